namespace Fivefold.Engine.Tests;

/// <summary>A routine ended from inside its own step (it stops itself, its host's routines, or hides or
/// destroys its host): the step runs on to its next wait and nothing after that runs; the steps are disposed
/// only once the step has returned.</summary>
public class RoutineStopTests : EngineTest
{
    private sealed class Host_ : Component
    {
    }

    /// <summary>How a step ends its own routine.</summary>
    public enum Ending
    {
        StopRoutine,
        StopAllRoutines,
        HideHost,
        HideParent,
        DestroyHostAtOnce,
    }

    private static void End(Ending how, Component host, Routine self)
    {
        switch (how)
        {
            case Ending.StopRoutine:
                host.StopRoutine(self);
                break;
            case Ending.StopAllRoutines:
                host.StopAllRoutines();
                break;
            case Ending.HideHost:
                host.GameObject.SetActive(false);
                break;
            case Ending.HideParent:
                host.Transform.Parent!.GameObject.SetActive(false);
                break;
            case Ending.DestroyHostAtOnce:
                World.Current.DestroyNow(host.GameObject);
                break;
        }
    }

    private sealed class Holder
    {
        public Routine? Self;
    }

    // The target is kept across a wait, so it lives in the iterator's fields in every build; disposing the
    // iterator while this step still runs would clear it under the step's feet.
    private static IEnumerator<Wait> Strike(Ending how, Component host, Holder holder)
    {
        var target = new List<string> { "boss" };
        try
        {
            yield return Wait.NextFrame;
            End(how, host, holder.Self!);
            Log.Add($"hit {target[0]}");
            yield return Wait.NextFrame;
            Log.Add("after the next wait");
        }
        finally
        {
            Log.Add($"disposed with {target.Count} target");
        }
    }

    [Theory]
    [InlineData(Ending.StopRoutine)]
    [InlineData(Ending.StopAllRoutines)]
    [InlineData(Ending.HideHost)]
    [InlineData(Ending.HideParent)]
    [InlineData(Ending.DestroyHostAtOnce)]
    public void A_step_that_ends_its_own_routine_runs_to_its_next_wait_and_no_further(Ending how)
    {
        var parent = new GameObject("parent");
        var obj = new GameObject("host");
        obj.Transform.SetParent(parent.Transform);
        var host = obj.AddComponent<Host_>();
        var holder = new Holder();
        var routine = holder.Self = host.StartRoutine(Strike(how, host, holder));

        Host.Step(5);

        Assert.Equal(["hit boss", "disposed with 1 target"], Log);
        Assert.Equal(Routine.State.Stopped, routine.Status);
    }

    private static IEnumerator<Wait> Inner(Ending how, Component host, Holder holder)
    {
        var target = new List<string> { "boss" };
        try
        {
            yield return Wait.NextFrame;
            End(how, host, holder.Self!);
            Log.Add($"inner hit {target[0]}");
            yield return Wait.NextFrame;
            Log.Add("inner after the next wait");
        }
        finally
        {
            Log.Add("inner disposed");
        }
    }

    private static IEnumerator<Wait> Outer(Ending how, Component host, Holder holder)
    {
        try
        {
            yield return Wait.For(Inner(how, host, holder));
            Log.Add("outer went on");
        }
        finally
        {
            Log.Add("outer disposed");
        }
    }

    [Theory]
    [InlineData(Ending.StopRoutine)]
    [InlineData(Ending.StopAllRoutines)]
    [InlineData(Ending.HideHost)]
    public void A_nested_step_that_ends_the_routine_ends_both_levels_innermost_first(Ending how)
    {
        var parent = new GameObject("parent");
        var obj = new GameObject("host");
        obj.Transform.SetParent(parent.Transform);
        var host = obj.AddComponent<Host_>();
        var holder = new Holder();
        var routine = holder.Self = host.StartRoutine(Outer(how, host, holder));

        Host.Step(5);

        Assert.Equal(["inner hit boss", "inner disposed", "outer disposed"], Log);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void A_step_that_stops_its_hosts_routines_ends_the_others_at_once_and_itself_after_the_step()
    {
        var host = new GameObject("host").AddComponent<Host_>();
        static IEnumerator<Wait> Waiting()
        {
            try
            {
                yield return Wait.Seconds(10f);
                Log.Add("waiting went on");
            }
            finally
            {
                Log.Add("waiting disposed");
            }
        }
        IEnumerator<Wait> Stopper()
        {
            yield return Wait.NextFrame;
            host.StopAllRoutines();
            Log.Add("stopper step ends");
            yield return Wait.NextFrame;
            Log.Add("stopper went on");
        }
        var waiting = host.StartRoutine(Waiting());
        var stopper = host.StartRoutine(Stopper());

        Host.Step(3);

        Assert.Equal(["waiting disposed", "stopper step ends"], Log);
        Assert.True(waiting.IsFinished && stopper.IsFinished);
    }

    [Fact]
    public void A_routine_started_by_the_step_that_stopped_its_host_runs()
    {
        var host = new GameObject("host").AddComponent<Host_>();
        static IEnumerator<Wait> Fresh()
        {
            yield return Wait.NextFrame;
            Log.Add("fresh ran");
        }
        IEnumerator<Wait> Restarter()
        {
            yield return Wait.NextFrame;
            host.StopAllRoutines();
            host.StartRoutine(Fresh());
            Log.Add("restarter step ends");
            yield return Wait.NextFrame;
            Log.Add("restarter went on");
        }
        host.StartRoutine(Restarter());

        Host.Step(4);

        Assert.Equal(["restarter step ends", "fresh ran"], Log);
    }
}
