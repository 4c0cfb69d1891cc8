/*
 * Follows the report that greets a player back in town: what it says, when it opens and what its
 * collect button pays. Tests set the farm start, the time last seen and the clock, enter the town,
 * wait out the opening delay, and compare the shown lines and the stored gold. An absence comes
 * either from the settings file at the first visit or from time spent out of focus. The saved
 * state has to be in place before the town loads, and the farm's static state is cleared on
 * dispose.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Away;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Shell;

public class AwayReportTests : FlowFixture
{
    private static readonly DateTime Now = new(2031, 7, 1, 14, 0, 0);

    private readonly TestClock clock;

    public AwayReportTests()
    {
        clock = new TestClock(Folder, Host);
        FarmScene.Register(Content.FarmZones);
        clock.At(Now);
    }

    private static FarmZone Zone4 => Content.FarmZones[4];

    /// <summary>
    /// Looked up at each use, because loading the town again brings a new report object.
    /// </summary>
    private static AwayReport Report => GameObject.FindObjectOfType<AwayReport>()!;

    private static List<string> Lines => [.. Report.ShownLines];

    public override void Dispose()
    {
        FarmLootManager.ResetShared();
        DataCollector.farmLootHandler = null;
        clock.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_saved_games_first_town_visit_tells_what_waits_and_collect_pays_exactly_that()
    {
        // Set before the town is entered, because the first visit measures the absence from this
        // time.
        ASavedGameLastSeen(Now.AddHours(-11));
        DataCollector.SetFarmZoneNr(4);
        DataCollector.startFarmDateTime = Now.AddHours(-11);
        DataCollector.timeWarpTicketAmount = 2;
        // Eleven hours away are 660 minutes, but the zone holds 10 hours. Loot is therefore
        // counted for 600 minutes and the other 60 are reported as unfarmed.
        var (exp, gold) = (600 * Zone4.expPerMin, 600 * Zone4.goldPerMin);

        EnterTown();
        Host.RunFor(AwayReport.OpenDelay);

        Assert.True(Report.IsOpen);
        Assert.False(LevelManager.townBuildingsClickable);
        Assert.Equal(
        [
            "You were away for 11 h 0 min",
            $"Farming {Zone4.name}: 10 h 0 min of loot waiting",
            "The zone holds 10 hours at most: 1 h 0 min went unfarmed",
            $"Waiting: {exp} Exp and {gold} Gold",
            "Time-warp tickets held: 2",
        ], Lines);

        Host.TapOn("Away Collect Button");

        var payout = FarmLootManager.LastPayout!;
        Assert.Equal((Zone4, 600L, exp, gold), (payout.Zone, payout.Minutes, payout.Exp, payout.Gold));
        // Collecting moves the farm's start to now, so the same ten hours cannot be paid again.
        Assert.Equal((gold, Now), (DataCollector.GetGold(), DataCollector.startFarmDateTime));
        Assert.Equal($"Collected 10 h 0 min: {exp} Exp and {gold} Gold", Lines[1]);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), GameObject.Find("Gold")!.GetComponent<Text>()!.Value);
        var boxes = Report.lootBoxes;
        // A loot box shows when the payout holds at least one of its item, in the order of the
        // zone's items.
        Assert.Equal(Zone4.Items.Select(item => payout.CountOf(item) > 0), boxes.Select(box => box.IsShown));
        Assert.Equal((false, AwayReport.CloseLabel), (Report.collectButton!.Interactable, Report.laterText!.Value));

        Host.PressBack();
        Host.Step();
        Assert.False(Report.IsOpen);
        Assert.True(LevelManager.townBuildingsClickable);

        // The absence has been told, so another visit in the same run must not open the report
        // again.
        EnterTown();
        Host.RunFor(1f);
        Assert.False(Report.IsOpen);
    }

    [Fact]
    public void Offline_the_report_says_the_farm_keeps_its_time_and_collect_only_warns()
    {
        ASavedGameLastSeen(Now.AddHours(-3));
        DataCollector.startFarmDateTime = Now.AddHours(-3);
        // Goes offline after the farm start is set, so there is waiting loot that cannot be
        // confirmed.
        clock.GoOffline();

        EnterTown();
        Host.RunFor(AwayReport.OpenDelay);
        Assert.Equal([AwayReportLines.OfflineLine], Lines);

        Host.TapOn("Away Collect Button");

        Assert.True(Host.IsShown(clock.Warning!.warningTextObj!));
        // No gold is paid and the farm's start stays three hours back, so the loot is still there
        // once the clock answers.
        Assert.Equal((0, Now.AddHours(-3)), (DataCollector.GetGold(), DataCollector.startFarmDateTime));
        Assert.Equal([AwayReportLines.OfflineLine], Lines);
        Assert.True(Report.collectButton!.Interactable);
    }

    /// <summary>
    /// The limit is ten minutes: 15 opens the report with "0 h 15 min", while 9.5 stays below it
    /// and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(15, "You were away for 0 h 15 min")]
    [InlineData(9.5, null)]
    public void Ten_minutes_or_more_out_of_focus_is_an_absence_told_on_return(double minutes, string? firstLine)
    {
        DataCollector.startFarmDateTime = Now;
        EnterTown();
        Host.RunFor(1f);
        Assert.False(Report.IsOpen);

        Host.SetFocus(false);
        // A frame runs before the clock moves, so the loss of focus is noted at the old time.
        Host.Step();
        clock.At(Now.AddMinutes(minutes));
        Host.SetFocus(true);
        Host.RunFor(0.2f);

        Assert.Equal(firstLine is not null, Report.IsOpen);
        if (firstLine is null)
            return;
        Assert.Equal(firstLine, Lines[0]);
        Assert.Equal($"Farming {Content.FarmZones[0].name}: 0 h 15 min of loot waiting", Lines[1]);
    }

    [Fact]
    public void A_machine_that_slept_is_measured_at_the_clocks_next_answer()
    {
        EnterTown();
        Host.SetFocus(false);
        Host.Step();
        Host.SetFocus(true);
        Host.Step();
        // Focus is back but the clock has not moved yet, so the absence still measures zero.
        Assert.False(Report.IsOpen);

        // The clock jumps two hours after focus has returned. The absence must still be counted
        // from when focus was lost, not dropped at the first reading.
        clock.At(Now.AddHours(2));
        Host.RunFor(0.2f);

        Assert.Equal("You were away for 2 h 0 min", Lines[0]);
    }

    [Fact]
    public void A_report_waits_while_the_town_is_locked()
    {
        ASavedGameLastSeen(Now.AddHours(-1));
        // Loaded directly and stepped twice, so the town can be locked before the report has had
        // its time to open.
        Scenes.Load(HomeScene.Name);
        Host.Step(2);
        LevelManager.SetTownBuildingsClickable(false);

        Host.RunFor(1f);
        Assert.False(Report.IsOpen);

        LevelManager.SetTownBuildingsClickable(true);
        // The delay has run out behind the lock, so one frame after unlocking is enough.
        Host.Step();
        Assert.True(Report.IsOpen);
    }

    [Fact]
    public void With_the_setting_off_no_report_shows_and_the_absence_is_not_kept_for_later()
    {
        ASavedGameLastSeen(Now.AddHours(-1));
        AwaySettings.ReportOn = false;

        EnterTown();
        Host.RunFor(1f);
        Assert.False(Report.IsOpen);

        // Switching the setting back on must not bring up the old absence, which was used up while
        // it was off.
        AwaySettings.ReportOn = true;
        EnterTown();
        Host.RunFor(1f);
        Assert.False(Report.IsOpen);
    }

    [Fact]
    public void A_full_bag_and_an_auto_battle_that_stopped_are_told_once()
    {
        FillBag(0, AwayReportLines.BagSize);
        // Two wins and a loss: the loss neither ends the run nor counts as a win. The last battle
        // stops it because it cannot go on, which gives "after 2 wins".
        AutoBattleRecord.BattleEnded(won: true, canGoOn: true, autoBattleOn: true);
        AutoBattleRecord.BattleEnded(won: false, canGoOn: true, autoBattleOn: true);
        AutoBattleRecord.BattleEnded(won: true, canGoOn: false, autoBattleOn: true);
        // With no time last seen there is no line about being away; the full bag and the stopped
        // auto battle open the report by themselves.
        ASavedGameLastSeen(null);
        DataCollector.startFarmDateTime = Now;

        EnterTown();
        Host.RunFor(AwayReport.OpenDelay);

        Assert.Equal(
        [
            "Nothing to collect yet: loot builds up every minute",
            "Your bag is full (52/52): raids and auto battle wait until you make room",
            "Auto battle stopped after 2 wins: the bag was full",
        ], Lines);
        // Telling the stop clears its record, so the next visit does not repeat it.
        Assert.Null(AwaySettings.AutoBattleStop);
    }

    /// <summary>The run carries on a saved game whose player was last seen at <paramref name="lastSeen"/> (or
    /// never), kept in the settings file as an earlier run left it.</summary>
    private static void ASavedGameLastSeen(DateTime? lastSeen)
    {
        // Marks the run as carrying on a saved game, even when no time is given. A null leaves the
        // settings file without a time last seen.
        SaveFileLoader.savedGameThisRun = true;
        if (lastSeen is { } seen)
            AwaySettings.SeenAt(seen, save: true);
    }
}
