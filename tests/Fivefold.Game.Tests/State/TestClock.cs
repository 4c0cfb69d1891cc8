using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

/// <summary>The game clock as the start scene makes it (the clock, its manager and the no-connection warning,
/// kept across scenes), asking a time source on 127.0.0.1 whose answers a test chooses.</summary>
internal sealed class TestClock : IDisposable
{
    private readonly LocalTimeServer server;
    private readonly HeadlessHost host;

    /// <summary>Points the configuration in <paramref name="dataFolder"/> at a new local time source; with
    /// <paramref name="makeClock"/> also makes the clock objects (leave it off where the start scene makes them).
    /// </summary>
    public TestClock(string dataFolder, HeadlessHost host, bool makeClock = true)
    {
        server = new LocalTimeServer();
        this.host = host;
        File.WriteAllText(Path.Combine(dataFolder, GameConfiguration.FileName), $$"""{"timeSource":"{{server.Address}}"}""");
        if (!makeClock)
            return;
        var obj = new GameObject("Time Manager");
        Clock = obj.AddComponent<TimeSystem>();
        // Generous: the local source always answers, and a loaded machine can take longer than a player's
        // network would before the test's request is served; a timeout would read as going offline.
        Clock.requestTimeout = 5f;
        Warning = obj.AddComponent<TimeManager>();
        var canvas = Canvas.Create("No Connection Canvas", 50);
        canvas.Transform.SetParent(obj.Transform);
        Warning.canvas = canvas.GameObject;
        Warning.warningTextObj = Text.Create("Warning", canvas.Transform, "No connection").GameObject;
        canvas.GameObject.SetActive(false);
    }

    public TimeSystem? Clock { get; private set; }

    public TimeManager? Warning { get; }

    /// <summary>From now on the source answers <paramref name="gameClock"/> less the clock's 2 hours, so the game
    /// clock reads <paramref name="gameClock"/>; with <paramref name="wait"/> the host steps until it has.
    /// </summary>
    public void At(DateTime gameClock, bool wait = true)
    {
        server.KeepAnsweringWith(gameClock.AddHours(-2));
        if (wait)
            NextAnswer();
    }

    /// <summary>From now on the source answers without a date; the host steps until the clock has heard it.
    /// </summary>
    public void GoOffline()
    {
        server.KeepAnsweringWith(null);
        NextAnswer();
    }

    /// <summary>Steps the host until the clock has asked again and been answered.</summary>
    public void NextAnswer()
    {
        var asked = server.Requests;
        Clock ??= GameObject.FindObjectOfType<TimeSystem>(includeInactive: true);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        // First the pause before the request, in game time; then the answer, in real time.
        while (server.Requests == asked || Clock is null || Clock.IsRequestPending)
        {
            Assert.True(DateTime.UtcNow < deadline, "The time source's answer did not arrive.");
            host.Step();
            Clock ??= GameObject.FindObjectOfType<TimeSystem>(includeInactive: true);
            if (server.Requests > asked)
                Thread.Yield();
        }
    }

    /// <summary>Call before the host goes: a request still on the way is answered and taken first, else its late
    /// answer would reach the next test's game (the online state is shared) and take it offline.</summary>
    public void Dispose()
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (Clock is { IsRequestPending: true } && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Yield();
        }
        TimeManager.sharedInstance = null;
        server.Dispose();
    }
}
