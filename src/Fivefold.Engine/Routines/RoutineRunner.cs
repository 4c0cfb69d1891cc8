namespace Fivefold.Engine;

/// <summary>Keeps every running routine and resumes those whose waits are over, in the order they started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private long pass;

    public int Count => running.Count;

    // Finished unheld routines, kept for the next unheld start.
    private readonly Stack<Routine> spare = new();

    public Routine Start(Component host, IEnumerator<Wait> steps) => Begin(new Routine(host, steps));

    public void StartUnheld(Component host, IEnumerator<Wait> steps) =>
        Begin(spare.TryPop(out var r) ? r.Reuse(host, steps) : new Routine(host, steps, unheld: true));

    private Routine Begin(Routine r)
    {
        r.ScaledCursor = Time.Now;
        r.RealCursor = Time.RealNow;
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
        RemoveFinished();
    }

    // Keeps the order of the rest; a finished unheld routine leaves the list here, once, so it is spared once.
    private void RemoveFinished()
    {
        var kept = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsFinished)
                running[kept++] = r;
            else if (r.Unheld)
                spare.Push(r);
        }
        running.RemoveRange(kept, count - kept);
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
