/*
 * Tests the online clock and the features that count time by it: farm loot, the well, the shop and
 * the sandbag. The constructor points a TimeSystem at a local server through the configuration
 * file and builds the TimeManager with its warning canvas. A test queues answers on the server,
 * calls NextAnswer once for each one it wants taken, and then reads the static clock or calls
 * DataCollector. Pauses run in game time by stepping the host, but answers arrive in real time.
 * Dispose clears the static hooks so that they do not reach the next test.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class ClockTests : StoreFixture
{
    /// <summary>
    /// What the source reports; the game clock then shows 14:00, which is why the tests compare
    /// with Noon plus two hours.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 7, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly LocalTimeServer server = new();
    private readonly HeadlessHost host = new();
    private readonly TimeSystem clock;
    private readonly TimeManager manager;
    private int timeUpdates;
    private int connectivityChanges;

    public ClockTests()
    {
        // Written before the TimeSystem is added, so that the clock finds the local address when
        // it starts.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), $$"""{"timeSource":"{{server.Address}}"}""");
        TimeSystem.TimeUpdated += () => timeUpdates++;
        TimeSystem.ConnectivityStatusUpdated += () => connectivityChanges++;
        var obj = new GameObject("Time Manager");
        clock = obj.AddComponent<TimeSystem>();
        // Long enough that a busy machine never turns a slow local answer into a failure; no test here hangs.
        clock.requestTimeout = 5f;
        manager = obj.AddComponent<TimeManager>();
        var canvas = Canvas.Create("No Connection Canvas", 50);
        canvas.Transform.SetParent(obj.Transform);
        manager.canvas = canvas.GameObject;
        manager.warningTextObj = Text.Create("Warning", canvas.Transform, "No connection").GameObject;
        var fade = Image.Create("Fade", canvas.Transform, new Color(0f, 0f, 0f, 0.6f));
        manager.fadePanel = fade.GameObject.AddComponent<FadePanel>();
        // The canvas starts hidden, so a warning seen later was brought up by the manager.
        canvas.GameObject.SetActive(false);
        // The farm loot test expects a save file to appear, which needs saving to be allowed.
        AllowSaving();
    }

    public override void Dispose()
    {
        // These are static and outlive the test; left in place, they would tie later tests to a
        // destroyed host and to old lists.
        TimeManager.sharedInstance = null;
        DataCollector.farmLootHandler = null;
        DataCollector.wellMarkHandler = null;
        host.Dispose();
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("2031-07-01T12:00:00", "2031-07-01T14:00:00")]
    [InlineData("2031-07-01T23:30:00", "2031-07-02T01:30:00")]
    [InlineData("2031-12-31T23:59:59", "2032-01-01T01:59:59")]
    public void The_clock_shows_the_source_time_plus_two_hours(string utc, string expected)
    {
        // The text has no time zone, so it is read as it stands and this machine's own zone does
        // not shift it.
        server.AnswerWith(DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal));

        NextAnswer();

        Assert.True(TimeSystem.isOnline);
        Assert.Equal(DateTime.Parse(expected), TimeSystem.currentDateTime);
        Assert.Equal(TimeSystem.currentDateTime, TimeManager.currentDateTime);
    }

    [Fact]
    public void Connectivity_is_reported_on_change_and_time_on_every_success()
    {
        // Answers are used up in the order they are queued, one for each request.
        server.AnswerWith(Noon);
        server.AnswerWithoutDate();
        server.AnswerWithoutDate();
        server.AnswerWith(Noon.AddMinutes(1));

        NextAnswer();
        // Going online for the first time counts as a change of connectivity.
        Assert.Equal((1, 1), (timeUpdates, connectivityChanges));
        NextAnswer();
        NextAnswer();
        // Two failures in a row raise one report, and neither raises a time update; the clock
        // keeps its last good time.
        Assert.Equal((1, 2, false), (timeUpdates, connectivityChanges, TimeSystem.isOnline));
        Assert.Equal(Noon.AddHours(2), TimeSystem.currentDateTime);
        NextAnswer();
        Assert.Equal((2, 3, true), (timeUpdates, connectivityChanges, TimeSystem.isOnline));
        Assert.Equal(Noon.AddHours(2).AddMinutes(1), TimeSystem.currentDateTime);
    }

    [Fact]
    public void The_next_request_goes_out_five_seconds_after_an_answer_and_never_overlaps()
    {
        server.AnswerWith(Noon);
        NextAnswer();

        // These frames stop just short of the five-second pause, and the 0.2 s after them carry
        // the clock past it.
        for (var frame = 0; frame < 294; frame++)
        {
            host.Step();
            Assert.False(clock.IsRequestPending);
        }
        host.RunFor(0.2f);

        Assert.True(clock.IsRequestPending);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_as_a_failure_and_polling_goes_on()
    {
        server.AnswerWith(Noon);
        server.NeverAnswer();
        server.AnswerWith(Noon.AddMinutes(10));
        NextAnswer();

        // This wait ends through requestTimeout, five real seconds, well inside the 15-second
        // deadline of NextAnswer.
        NextAnswer();
        Assert.False(TimeSystem.isOnline);
        Assert.Equal(Noon.AddHours(2), TimeSystem.currentDateTime);
        Assert.Equal(2, connectivityChanges);

        NextAnswer();
        Assert.True(TimeSystem.isOnline);
        Assert.Equal(Noon.AddHours(2).AddMinutes(10), TimeSystem.currentDateTime);
    }

    [Fact]
    public void Farm_loot_counts_whole_minutes_and_restarts_the_period_at_the_clock()
    {
        var farmed = new List<long>();
        DataCollector.farmLootHandler = farmed.Add;
        server.AnswerWith(Noon);
        NextAnswer();
        var now = Noon.AddHours(2);

        // 59.9 minutes count as 59, and the start moves to the clock itself, so the remaining 0.9
        // is dropped and not carried over.
        DataCollector.startFarmDateTime = now.AddMinutes(-59.9);
        DataCollector.GetFarmTimeInMinutesTRIG();

        Assert.Equal([59L], farmed);
        Assert.Equal(now, DataCollector.startFarmDateTime);
        Assert.True(File.Exists(SavePath));

        // A start three minutes ahead of the clock yields -3 and is left where it is, so the
        // period does not restart.
        DataCollector.startFarmDateTime = now.AddMinutes(3);
        DataCollector.GetFarmTimeInMinutesTRIG();
        Assert.Equal([59L, -3L], farmed);
        Assert.Equal(now.AddMinutes(3), DataCollector.startFarmDateTime);
    }

    [Fact]
    public void Asking_for_farm_loot_offline_shows_the_warning_once_for_a_second()
    {
        var farmed = new List<long>();
        DataCollector.farmLootHandler = farmed.Add;
        var start = DataCollector.startFarmDateTime;

        DataCollector.GetFarmTimeInMinutesTRIG();
        Assert.True(host.IsShown(manager.warningTextObj!));
        host.RunFor(0.5f);
        // Asking again halfway must not prolong the warning: it is still up at 0.95 s and gone at
        // 1.05 s, where a restarted second would last until 1.5 s.
        DataCollector.GetFarmTimeInMinutesTRIG();
        host.RunFor(0.45f);
        Assert.True(host.IsShown(manager.warningTextObj!));
        host.RunFor(0.1f);

        Assert.False(host.IsShown(manager.warningTextObj!));
        Assert.Empty(farmed);
        Assert.Equal(start, DataCollector.startFarmDateTime);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(301, true)]
    public void The_well_refills_after_five_hours(int minutesAgo, bool refills)
    {
        var marks = new List<bool>();
        DataCollector.wellMarkHandler = marks.Add;
        server.AnswerWith(Noon);
        NextAnswer();
        var start = Noon.AddHours(2).AddMinutes(-minutesAgo);
        DataCollector.startDateTimeWell = start;
        DataCollector.timesCollectable = 1;

        DataCollector.GetWellTimeTRIG();

        // Exactly 300 minutes is enough. A refill sets four uses, restarts the period at the clock
        // and reports one mark; at 299 minutes nothing changes.
        Assert.Equal(refills ? (4, Noon.AddHours(2)) : (1, start), (DataCollector.GetTimesCollectable(), DataCollector.startDateTimeWell));
        Assert.Equal(refills ? [true] : [], marks);
    }

    [Fact]
    public void Offline_the_well_waits_and_the_shop_and_sandbag_count_on_the_last_known_clock()
    {
        DataCollector.startDateTimeWell = DateTime.MinValue;
        DataCollector.timesCollectable = 0;
        // With no answer yet, the clock stands at the very start of year 1. This start lies one
        // hour later, hence the -60 minutes below.
        DataCollector.startDateTimeSandbag = new DateTime(1, 1, 1, 1, 0, 0);

        DataCollector.GetWellTimeTRIG();

        Assert.Equal(0, DataCollector.GetTimesCollectable());
        Assert.Equal(-60, DataCollector.GetSandbagTimeTRIG());
        Assert.Equal(0, DataCollector.GetMinutesPassedSinceLastRefresh());
    }

    [Fact]
    public void One_time_manager_serves_the_run_and_a_later_one_removes_itself()
    {
        var second = new GameObject("Second Time Manager");
        second.AddComponent<TimeSystem>();
        second.AddComponent<TimeManager>();

        host.Step();

        Assert.Same(manager, TimeManager.sharedInstance);
        Assert.True(second.IsDestroyed);
        // The surviving manager belongs to no scene, so it is not tied to the life of one.
        Assert.Null(manager.GameObject.Scene);
    }

    /// <summary>Steps the game until the time source's next answer has been taken, which takes real time.</summary>
    private void NextAnswer()
    {
        // Call this with no request under way: the loop waits for the count to rise above this
        // value, so an answer already pending would be passed over.
        var asked = server.Requests;
        var deadline = DateTime.UtcNow.AddSeconds(15);
        // First the pause before the request, in game time; then the answer, in real time.
        while (server.Requests == asked || clock.IsRequestPending)
        {
            Assert.True(DateTime.UtcNow < deadline, "The time source's answer did not arrive.");
            host.Step();
            // Once the request is out, only real time helps, so the thread gives way to let the
            // server work.
            if (server.Requests > asked)
                Thread.Yield();
        }
    }
}
