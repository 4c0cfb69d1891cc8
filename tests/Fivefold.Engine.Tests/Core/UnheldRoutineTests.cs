namespace Fivefold.Engine.Tests;

public class UnheldRoutineTests : EngineTest
{
    private sealed class Host_ : Component
    {
    }

    private static IEnumerator<Wait> Ticks(string tag, float seconds, int count)
    {
        try
        {
            for (var i = 0; i < count; i++)
            {
                yield return Wait.Seconds(seconds);
                Log.Add($"{tag}{i}@{Time.Now:0.00}");
            }
        }
        finally
        {
            Log.Add($"{tag} end");
        }
    }

    private static IEnumerator<Wait> Nest(int levels)
    {
        Log.Add($"in {levels}");
        if (levels > 1)
            yield return Wait.For(Nest(levels - 1));
        else
            yield return Wait.Seconds(0.1f);
        Log.Add($"out {levels}");
    }

    // A reused routine must carry nothing of its last life: not a stop, a due time or a host.
    [Fact]
    public void Routines_reused_after_finishing_or_stopping_run_like_new_ones()
    {
        var first = new GameObject("first").AddComponent<Host_>();
        var second = new GameObject("second").AddComponent<Host_>();
        Host.FrameDelta = 0.1f;
        first.StartUnheldRoutine(Ticks("done", 0.1f, 1));
        first.StartUnheldRoutine(Ticks("stopped", 5f, 1));
        Host.Step(2);
        first.StopAllRoutines();
        Host.Step(1);
        Assert.Equal(["done0@0.10", "done end", "stopped end"], Log);

        Log.Clear();
        second.StartUnheldRoutine(Ticks("a", 0.3f, 2));
        second.StartUnheldRoutine(Nest(6));
        first.StopAllRoutines();
        Host.Step(7);
        Assert.Equal(
            ["in 6", "in 5", "in 4", "in 3", "in 2", "in 1", "out 1", "out 2", "out 3", "out 4", "out 5", "out 6",
             "a0@0.60", "a1@0.90", "a end"],
            Log);

        Log.Clear();
        second.StartUnheldRoutine(Nest(6));
        second.GameObject.SetActive(false);
        Host.Step(2);
        Assert.Equal(["in 6", "in 5", "in 4", "in 3", "in 2", "in 1"], Log);
    }
}
