/*
 * Checks the queue that carries actions from many threads to the thread that calls RunPending. The
 * queue is static, so the constructor and Dispose clear it around each test to keep leftovers out
 * of the next one. The tests post actions that record themselves, drain the queue and compare the
 * record.
 */
namespace Fivefold.Engine.Tests.Platform;

public sealed class MainThreadQueueTests : IDisposable
{
    public MainThreadQueueTests() => MainThreadQueue.Clear();

    public void Dispose() => MainThreadQueue.Clear();

    [Fact]
    public void Actions_run_in_order_and_what_they_post_waits_for_the_next_frame()
    {
        var log = new List<string>();
        MainThreadQueue.Post(() =>
        {
            log.Add("a");
            MainThreadQueue.Post(() => log.Add("c"));
        });
        MainThreadQueue.Post(() => log.Add("b"));

        MainThreadQueue.RunPending();
        Assert.Equal(["a", "b"], log);
        MainThreadQueue.RunPending();
        Assert.Equal(["a", "b", "c"], log);
    }

    [Fact]
    public void Posts_from_many_threads_all_run_once()
    {
        var count = 0;
        // The plain count++ needs no lock, because Post just stores the action and RunPending runs
        // the increments one after another on this thread.
        Parallel.For(0, 1000, _ => MainThreadQueue.Post(() => count++));

        MainThreadQueue.RunPending();
        MainThreadQueue.RunPending();

        Assert.Equal(1000, count);
    }

    [Fact]
    public void A_throwing_action_keeps_the_ones_after_it_for_the_next_frame()
    {
        var log = new List<string>();
        MainThreadQueue.Post(() => log.Add("a"));
        MainThreadQueue.Post(() => throw new InvalidOperationException("boom"));
        MainThreadQueue.Post(() => log.Add("b"));

        // The throw ends this drain after "a"; "b" stays queued, ahead of the "c" posted later.
        Assert.Throws<InvalidOperationException>(MainThreadQueue.RunPending);
        Assert.Equal(["a"], log);
        MainThreadQueue.Post(() => log.Add("c"));
        MainThreadQueue.RunPending();
        Assert.Equal(["a", "b", "c"], log);
    }
}
