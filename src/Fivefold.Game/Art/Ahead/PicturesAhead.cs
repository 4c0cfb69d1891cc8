using System.Collections.Concurrent;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>Draws queued <see cref="LazyPicture"/>s ahead of need on the machine's other cores, in the order they
/// were queued, and hands each finished sprite to the game thread through <see cref="MainThreadQueue"/>. The
/// drawing threads touch nothing but the drawing code and its own canvases; what they finish before the game's
/// host runs is held until <see cref="HandOver"/>. Until <see cref="Start"/> is called
/// (the tests, the simulator) nothing is queued and every picture is drawn when it is first asked for.</summary>
public static class PicturesAhead
{
    private static readonly ConcurrentQueue<LazyPicture> Waiting = new();
    private static readonly SemaphoreSlim Queued = new(0);
    private static readonly Lock Gate = new();
    private static List<Action>? held = [];
    private static int started;

    /// <summary>Whether the drawing threads run.</summary>
    public static bool IsStarted => Volatile.Read(ref started) == 1;

    /// <summary>How many threads draw: every core but the game thread's, at least one.</summary>
    public static int ThreadCount { get; } = Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Starts the drawing threads, once per run. They sleep while nothing is queued and never keep the
    /// program from ending.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        for (var i = 0; i < ThreadCount; i++)
        {
            // Below the game thread, so that drawing ahead never takes a frame's time from it.
            new Thread(Work) { IsBackground = true, Name = $"Pictures ahead {i + 1}", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>Hands the pictures finished so far to the game thread, and each later one as soon as it is done.
    /// Until then they are held, because a new game host drops what was posted before it.</summary>
    public static void HandOver()
    {
        List<Action>? finished;
        lock (Gate)
            (finished, held) = (held, null);
        foreach (var store in finished ?? [])
            MainThreadQueue.Post(store);
    }

    private static void Finished(Action store)
    {
        lock (Gate)
        {
            if (held is not null)
            {
                held.Add(store);
                return;
            }
        }
        MainThreadQueue.Post(store);
    }

    /// <summary>Queues the pictures for drawing after those queued before; does nothing before <see cref="Start"/>.</summary>
    public static void Queue(IEnumerable<LazyPicture> pictures)
    {
        if (!IsStarted)
            return;
        foreach (var picture in pictures)
        {
            Waiting.Enqueue(picture);
            Queued.Release();
        }
    }

    private static void Work()
    {
        while (true)
        {
            Queued.Wait();
            if (!Waiting.TryDequeue(out var picture) || !picture.Claim())
                continue;
            try
            {
                var sprite = picture.Draw();
                Finished(() => picture.Store(sprite));
            }
            catch (Exception e)
            {
                // The game thread draws it again when it is needed, and meets the fault there; the log has it now.
                Finished(() => throw new InvalidOperationException("A picture drawn ahead of need failed; it is drawn again when needed.", e));
            }
        }
    }
}
