using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Away;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Shell;

/// <summary>The game started as the program starts it, quit, its time source moved on, and started again: only
/// the files and the time source outlive a run.</summary>
public class AwayRestartTests : StoreFixture
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
    private static readonly DateTime Now = new(2031, 7, 1, 14, 0, 0, DateTimeKind.Utc);

    private readonly LocalTimeServer server = new();
    private HeadlessHost host = new();

    public AwayRestartTests()
    {
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), $$"""{"timeSource":"{{server.Address}}"}""");
        // The machine's clock agrees with the game clock, so the first period brings no welcome haul.
        DeviceClock.provider = new FixedTime(Now);
        ResetRun();
    }

    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        host.Dispose();
        ResetRun();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void After_a_quit_and_three_hours_the_next_start_reports_them_and_collects_them()
    {
        var zone = Content.FarmZones[1];
        Launch(Now);
        Assert.False(Report.IsOpen);
        host.Tap(FarmPortal.TapPoint);
        host.RunFor(1f);
        host.TapOn(GameObject.FindObjectsOfType<FarmButton>()[1].GameObject);
        Assert.Equal((zone.listIndex, Now), (DataCollector.GetFarmZoneNr(), DataCollector.startFarmDateTime));
        host.TapOn("Home Button");
        host.RunFor(1f);
        // Closing the window is the last loss of focus.
        host.SetFocus(false);
        host.Step();

        Restart();
        Launch(Now.AddMinutes(192));

        Assert.True(Report.IsOpen);
        var (exp, gold) = (192 * zone.expPerMin, 192 * zone.goldPerMin);
        Assert.Equal(
        [
            "You were away for 3 h 12 min",
            $"Farming {zone.name}: 3 h 12 min of loot waiting",
            $"Waiting: {exp} Exp and {gold} Gold",
            "Time-warp tickets held: 6",
        ], Report.ShownLines);

        host.TapOn("Away Collect Button");
        Assert.Equal(10000 + gold, DataCollector.GetGold());
        Assert.Equal(Now.AddMinutes(192), DataCollector.startFarmDateTime);
    }

    private static AwayReport Report => GameObject.FindObjectOfType<AwayReport>()!;

    /// <summary>Starts the game with its time source answering <paramref name="clock"/> (the game clock's time)
    /// and steps until the town is in place, the clock has answered and the report has had its moment.</summary>
    private void Launch(DateTime clock)
    {
        server.KeepAnsweringWith(clock.AddHours(-2));
        StartScene.Register(Content);
        HomeScene.Register();
        FarmScene.Register(Content.FarmZones);
        Scenes.Load(StartScene.Name);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (Scenes.ActiveScene.Name != HomeScene.Name || !TimeSystem.hasAnswered)
        {
            Assert.True(DateTime.UtcNow < deadline, "The game did not reach the town with the clock's answer.");
            host.Step();
            Thread.Yield();
        }
        host.RunFor(AwayReport.OpenDelay + 0.1f);
    }

    /// <summary>The game closes and opens again.</summary>
    private void Restart()
    {
        host.Dispose();
        ResetRun();
        host = new HeadlessHost();
    }

    private static void ResetRun()
    {
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        TimeSystem.ResetShared();
        TimeManager.sharedInstance = null;
        FarmLootManager.ResetShared();
        DataCollector.farmLootHandler = null;
        BackKey.ResetShared();
        LevelManager.SetTownBuildingsClickable(true);
    }
}
