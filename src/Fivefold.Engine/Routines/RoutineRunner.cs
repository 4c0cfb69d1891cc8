namespace Fivefold.Engine;

/// <summary>Keeps every running routine and resumes those whose waits are over, in the order they started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private long pass;

    public int Count => running.Count;

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var r = new Routine(host, steps) { ScaledCursor = Time.Now, RealCursor = Time.RealNow };
        running.Add(r);
        pass++;
        Resume(r);
        return r;
    }

    /// <summary>Resumes every routine whose wait ended in this phase; routines started meanwhile wait for a later pass.</summary>
    public void Run(RoutinePhase phase)
    {
        var p = ++pass;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsFinished || !r.IsDue(phase, p))
                continue;
            Resume(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    // Index loops over the routines there were: a stopped routine's finally blocks may start new ones.
    public void StopAll(Component host)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            if (running[i].Host == host)
                running[i].Stop();
        }
    }

    public void StopAllOn(GameObject obj)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            if (running[i].Host.GameObject == obj)
                running[i].Stop();
        }
    }

    public void Clear()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Stop();
        running.Clear();
    }

    private void Resume(Routine r)
    {
        r.Advance();
        r.YieldFrame = Time.FrameCount;
        r.YieldPass = pass;
    }
}
