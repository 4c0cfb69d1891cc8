namespace Fivefold.Engine;

/// <summary>Hands work from other threads (answers of network requests) to the game thread. Posted actions run
/// at the start of the next frame, in the order they were posted.</summary>
public static class MainThreadQueue
{
    private static readonly Lock gate = new();
    private static List<Action> posted = [];
    private static List<Action> running = [];
    private static bool isRunning;

    /// <summary>Queues <paramref name="action"/> for the game thread. Safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
            posted.Add(action);
    }

    /// <summary>Runs, on the game thread, every action posted before this call; actions they post in turn wait
    /// for the next call. An action that throws is a fault of the game (see <see cref="Faults"/>): the others
    /// still run, or, where faults are rethrown, the ones after it are kept for the next call.</summary>
    internal static void RunPending()
    {
        if (isRunning)
            throw new InvalidOperationException("MainThreadQueue.RunPending was called from a posted action; post the work instead, it runs next frame.");
        lock (gate)
        {
            if (posted.Count == 0)
                return;
            (posted, running) = (running, posted);
        }

        var done = 0;
        isRunning = true;
        try
        {
            while (done < running.Count)
            {
                try
                {
                    running[done++]();
                }
                catch (Exception e)
                {
                    if (!Faults.CatchInCurrent(e, null, Faults.PostedAction))
                        throw;
                }
            }
        }
        finally
        {
            isRunning = false;
            if (done < running.Count)
                lock (gate)
                    posted.InsertRange(0, running.Skip(done));
            running.Clear();
        }
    }

    /// <summary>Drops everything posted and not yet run (between tests).</summary>
    internal static void Clear()
    {
        lock (gate)
            posted.Clear();
    }
}
