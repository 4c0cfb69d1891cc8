/*
 * Covers the arcane tower: its tabs, the wait between gold battles and the way into the sandbag
 * battle. The tests set the static clock and the start time of the last gold period, enter from
 * the town, and read the manager's texts, flag and button. Since this state is static, the
 * constructor sets the clock anew and Dispose clears the gold mark on Enemy.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Economy;

public class ArcaneTowerTests : FlowFixture
{
    /// <summary>
    /// A fixed moment stands in for the present, so waiting times can be given as exact minutes
    /// before it.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 7, 1, 12, 0, 0);

    public ArcaneTowerTests()
    {
        AchievementsSetup.Configure(AchievementsCatalog.Load(AchievementsCatalog.DefaultFolder, Content.ArtifactSkills), Content.FarmZones);
        ArcaneTowerScene.Register();
        Scenes.Register(SandbagBattle.SceneName, SandbagBattle.BuildIndex, () => SandbagScene.Build(Content.Consumables));
        TimeSystem.currentDateTime = Noon;
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise carry over from a gold battle into later tests.
        Enemy.SetForGold(false);
        base.Dispose();
    }

    private static ArcaneTowerManager Tower => ArcaneTowerManager.arcaneTowerManager!;

    private void OpenTower()
    {
        EnterTown();
        Host.Tap(TowerTown.TapPoint);
        Host.Step(2);
        Assert.Equal(ArcaneTowerScene.Name, Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// A period lasts 300 minutes: 175 minutes ago leaves 125, shown as 2h 5m, and exactly 300 is
    /// already due. A start 45 minutes in the future shows the full 5h 0m, not 5h 45m. Offline,
    /// even 5000 minutes earn nothing new, but a reward that was already due stays available.
    /// </summary>
    [Theory]
    [InlineData(true, 299, false, "Next gold reward in 0h 1m", false)]
    [InlineData(true, 0, false, "Next gold reward in 5h 0m", false)]
    [InlineData(true, 175, false, "Next gold reward in 2h 5m", false)]
    [InlineData(true, 300, false, ArcaneTowerManager.GoldAvailableText, true)]
    [InlineData(true, -45, false, "Next gold reward in 5h 0m", false)]
    [InlineData(false, 5000, false, ArcaneTowerManager.NoConnectionText, false)]
    [InlineData(false, 5000, true, ArcaneTowerManager.GoldAvailableText, true)]
    public void The_status_follows_the_minutes_since_the_last_gold_battle(bool online, int minutesAgo, bool alreadyDue, string line, bool goldBattle)
    {
        OpenTower();
        TimeSystem.isOnline = online;
        DataCollector.startDateTimeSandbag = Noon.AddMinutes(-minutesAgo);
        Tower._goldRewardAvailable = alreadyDue;

        // The state above is changed after the tower has opened, so the display has to be
        // refreshed by hand before it is read.
        Tower.SetTimeSensitiveUI();

        Assert.Equal((line, goldBattle), (Tower.timerText!.Value, Tower.goldBattle!.Interactable));
        // The flag must end up equal to the button's state, whatever it was before the call.
        Assert.Equal(goldBattle, Tower._goldRewardAvailable);
    }

    [Fact]
    public void The_tower_opens_on_the_artifacts_tab_and_the_back_key_goes_home()
    {
        OpenTower();
        Assert.True(Shown("Artifacts Tab") && Shown("Achievements Tab Button"));
        Assert.False(Shown("Sandbag Tab") || Shown("Achievements Tab"));
        // The time line scales 20 seconds by its argument: 1.5 * 20 = 30.
        Assert.Equal("Time: 20 s", ArcaneTowerScene.TimeLine(1.0));
        Assert.Equal("Time: 30 s", ArcaneTowerScene.TimeLine(1.5));

        Tower.ShowAchievements();
        Assert.Equal((false, true, false), (Shown("Sandbag Tab"), Shown("Achievements Tab"), Shown("Artifacts Tab")));

        Host.PressBack();
        Host.Step(2);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        // Leaving the scene must clear the static reference, or later code would reach a manager
        // that is gone.
        Assert.Null(ArcaneTowerManager.arcaneTowerManager);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_from_the_tower_loads_the_sandbag_and_only_a_gold_one_starts_a_new_period(bool forGold)
    {
        TimeSystem.isOnline = true;
        // 400 minutes exceed the 300 of a period, so the gold button is enabled in both cases and
        // only the choice of battle differs.
        DataCollector.startDateTimeSandbag = Noon.AddMinutes(-400);
        OpenTower();
        ScreenReader.TapOn(Host, "Sandbag Tab Button");
        Assert.True(Tower.goldBattle!.Interactable);

        Host.Tap(forGold ? ArcaneTowerScene.GoldBattleTapPoint : ArcaneTowerScene.PracticeTapPoint);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == SandbagBattle.SceneName, 15f));

        Assert.Equal(forGold, Enemy.forGold);
        // A gold battle moves the start to the current time, which begins a new wait; practice
        // leaves the old start and with it the reward.
        Assert.Equal(forGold ? Noon : Noon.AddMinutes(-400), DataCollector.startDateTimeSandbag);
    }
}
