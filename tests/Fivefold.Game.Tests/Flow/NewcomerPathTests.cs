/*
 * Plays a new player's path in one run: start scene, town, board, first raid, victory and back to
 * town. The constructor sets a fixed, offline clock before a scene is loaded. At the end the
 * progress in memory is dropped and read back from the save file, so the last checks concern what
 * was written and not what was remembered.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Flow;

public class NewcomerPathTests : FlowFixture
{
    public NewcomerPathTests()
    {
        // Nothing listens there, so the clock is offline at once instead of asking the internet.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        DeviceClock.provider = new FixedTime(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc));
        SaveFileLoader.ResetShared();
    }

    public override void Dispose()
    {
        // The clock's provider is static, so it has to go back to the system's time before other
        // tests run.
        DeviceClock.provider = TimeProvider.System;
        TimeManager.sharedInstance = null;
        base.Dispose();
    }

    [Fact]
    public void A_new_player_goes_from_the_start_to_the_first_raid_wins_it_goes_home_and_finds_the_win_saved()
    {
        var raid = RegisterRaid(0);
        StartScene.Register(Content);
        // The fixture registers the town with an empty board, so it is registered again with the
        // raid listed.
        RegisterTown(raid);
        Scenes.Load(StartScene.Name);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));
        Host.RunFor(0.5f);

        Host.Tap(HomeScene.RaidBoardTapPoint);
        Host.Tap(RaidSelectionPanel.FirstRaidButtonTapPoint);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == raid.scene, 1f));
        // No tap is made during the battle; it has up to 180 seconds to be won.
        Assert.True(Host.RunUntil(() => Host.IsShown("Victory Panel"), 180f));
        Assert.Equal(raid.slayerPointsReward.ToString(), GameObject.FindObjectOfType<SlayerPointsText>()!.GetComponent<Text>()!.Value);
        var loot = DataCollector.GetSkillsInInv().Count + DataCollector.GetGearInInv().Count;

        // A button with a SetActiveDelay takes no tap until the delay has run out.
        Host.RunFor(SetActiveDelay.Delay + 0.1f);
        Host.Tap(BattleOverlay.HomeButtonTapPoint);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 1f));

        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        Assert.Equal(raid.slayerPointsReward, DataCollector.GetSlayerPoints());
        Assert.Equal(1, DataCollector.GetBossKillsByRaid(raid.uniqueArrayId));
        Assert.Equal(2, DataCollector.GetTierUnlocked());
        Assert.Equal(loot, DataCollector.GetSkillsInInv().Count + DataCollector.GetGearInInv().Count);
    }
}
