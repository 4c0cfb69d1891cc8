namespace Fivefold.Engine.Tests;

public class RoutineTests : EngineTest
{
    private sealed class Host_ : Component
    {
    }

    private Component NewHost(string name = "host") => new GameObject(name).AddComponent<Host_>();

    private static IEnumerator<Wait> Ticks(string tag, Func<Wait> wait, int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            yield return wait();
            Log.Add($"{tag}{i}@{Time.Now:0.00}");
        }
    }

    [Fact]
    public void Waits_keep_their_leftover_time()
    {
        var host = NewHost();
        Host.FrameDelta = 0.4f;
        host.StartRoutine(Ticks("t", () => Wait.Seconds(1f)));
        Host.Step(8);
        // Due at 1.0, 2.0 and 3.0; seen at the first frame at or after each: 1.2, 2.0, 3.2.
        Assert.Equal(["t0@1.20", "t1@2.00", "t2@3.20"], Log);
    }

    [Fact]
    public void Sweeping_time_in_small_steps_resumes_on_the_first_frame_at_or_after_the_due_time()
    {
        var host = NewHost();
        Host.FrameDelta = 0.01f;
        var routine = host.StartRoutine(Ticks("t", () => Wait.Seconds(0.25f), 1));
        for (var frame = 1; frame <= 30; frame++)
        {
            Host.Step(1);
            var expectDone = Time.Now >= 0.25f - 1e-5f;
            Assert.Equal(expectDone, routine.IsFinished);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_while_real_waits_go_on()
    {
        var host = NewHost();
        host.StartRoutine(Ticks("scaled", () => Wait.Seconds(0.5f), 1));
        host.StartRoutine(Ticks("real", () => Wait.RealSeconds(0.5f), 1));
        Time.Scale = 0f;
        Host.FrameDelta = 0.1f;
        Host.Step(10);
        Assert.Equal(["real0@0.00"], Log);

        Time.Scale = 1f;
        Host.Step(5);
        Assert.Equal(["real0@0.00", "scaled0@0.50"], Log);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_frame_waits_end_on_a_later_frame()
    {
        var host = NewHost();
        static IEnumerator<Wait> Steps()
        {
            Log.Add($"first@{Time.FrameCount}");
            yield return Wait.NextFrame;
            Log.Add($"second@{Time.FrameCount}");
            yield return Wait.EndOfFrame;
            Log.Add($"end@{Time.FrameCount}");
            yield return Wait.Seconds(0f);
            Log.Add($"zero@{Time.FrameCount}");
        }
        Host.Step(1);
        host.StartRoutine(Steps());
        Assert.Equal(["first@1"], Log);
        Host.Step(3);
        Assert.Equal(["first@1", "second@2", "end@2", "zero@3"], Log);
    }

    [Fact]
    public void Stopping_ends_a_routine_without_its_remaining_steps()
    {
        var host = NewHost();
        Host.FrameDelta = 0.1f;
        var a = host.StartRoutine(Ticks("a", () => Wait.Seconds(0.1f)));
        var b = host.StartRoutine(Ticks("b", () => Wait.Seconds(0.1f)));
        Host.Step(1);
        host.StopRoutine(a);
        host.StopRoutine(a);
        Host.Step(1);
        host.StopAllRoutines();
        Host.Step(3);

        Assert.Equal(["a0@0.10", "b0@0.10", "b1@0.20"], Log);
        Assert.Equal(Routine.State.Stopped, a.Status);
        Assert.Equal(Routine.State.Stopped, b.Status);
    }

    [Fact]
    public void Hiding_or_destroying_the_host_ends_its_routines_and_hosts_must_be_shown_to_start_one()
    {
        var hidden = NewHost("hidden");
        var destroyed = NewHost("destroyed");
        Host.FrameDelta = 0.1f;
        var r1 = hidden.StartRoutine(Ticks("h", () => Wait.Seconds(0.1f)));
        var r2 = destroyed.StartRoutine(Ticks("d", () => Wait.Seconds(0.1f)));
        hidden.GameObject.SetActive(false);
        GameObject.Destroy(destroyed.GameObject);
        Host.Step(5);

        // The destroy takes effect at the end of the frame it was asked in, after that frame's due step.
        Assert.Equal(["d0@0.10"], Log);
        Assert.True(r1.IsFinished && r2.IsFinished);
        var ex = Assert.Throws<InvalidOperationException>(() => hidden.StartRoutine(Ticks("x", () => Wait.NextFrame)));
        Assert.Contains("show it first", ex.Message);
    }

    [Fact]
    public void Nested_routines_run_inline_and_stop_with_their_parent()
    {
        var host = NewHost();
        Host.FrameDelta = 0.1f;
        static IEnumerator<Wait> Outer()
        {
            Log.Add("outer start");
            yield return Wait.For(Ticks("inner", () => Wait.Seconds(0.1f), 2));
            Log.Add($"outer end@{Time.Now:0.00}");
        }
        host.StartRoutine(Outer());
        Host.Step(3);
        Assert.Equal(["outer start", "inner0@0.10", "inner1@0.20", "outer end@0.20"], Log);

        Log.Clear();
        var stopped = host.StartRoutine(Outer());
        Host.Step(1);
        stopped.Stop();
        Host.Step(3);
        Assert.Equal(["outer start", "inner0@0.40"], Log);
    }

    [Fact]
    public void Until_fixed_step_and_waiting_for_another_routine()
    {
        var host = NewHost();
        var flag = false;
        Host.FrameDelta = 0.02f;
        var waiter = host.StartRoutine(Ticks("until", () => Wait.Until(() => flag), 1));
        var fixedOne = host.StartRoutine(Ticks("fixed", () => Wait.FixedStep, 2));
        static IEnumerator<Wait> After(Routine other)
        {
            yield return Wait.For(other);
            Log.Add("after");
        }
        host.StartRoutine(After(waiter));
        Host.Step(3);
        Assert.Equal(["fixed0@0.02", "fixed1@0.04"], Log);
        flag = true;
        Host.Step(2);
        Assert.Equal(["fixed0@0.02", "fixed1@0.04", "until0@0.08", "after"], Log);
        Assert.True(fixedOne.IsFinished);
    }

    private sealed class Caller : Component
    {
        public void Ping() => Log.Add($"ping@{Time.Now:0.00}");
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_and_by_name_and_die_with_their_object()
    {
        var caller = new GameObject("c").AddComponent<Caller>();
        Host.FrameDelta = 0.1f;
        caller.Invoke(() => Log.Add("late"), 0.3f);
        caller.Invoke(nameof(Caller.Ping), 0.2f);
        caller.Invoke(() => Log.Add("next frame"), 0f);
        Host.Step(4);
        Assert.Equal(["next frame", "ping@0.20", "late"], Log);

        Log.Clear();
        caller.Invoke(nameof(Caller.Ping), 0.1f);
        caller.GameObject.SetActive(false);
        Host.Step(3);
        Assert.Empty(Log);
        Assert.Throws<MissingMethodException>(() => caller.Invoke("Nope", 0f));
    }
}
