using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Battle;

/// <summary>Whole battles on the headless host with the seeded party of a new game.</summary>
public sealed class WholeBattleTests : RaidTest
{
    private static Raid ShippedRaid(string bossKind, int tier) => Content.Raids.First(r => r.bossKind == bossKind && r.tier == tier);

    [Theory]
    [InlineData(nameof(BlackKnight), 1)]
    [InlineData(nameof(BlackKnight), 2)]
    [InlineData(nameof(AI_General), 3)]
    [InlineData(nameof(Thief), 4)]
    public void ANewGamesPartyBeatsTheTierOneRaidInNormalMode(string bossKind, int seed)
    {
        GameRandom.Seed(seed);
        var setup = RaidSetup.For(ShippedRaid(bossKind, 1), Content);
        var result = BattleRun.Fight(setup, hardMode: false, () => BattleParty.NewGame(Content));

        Assert.True(result.Victory);
        Assert.InRange(result.Seconds, 20f, 40f);
        // The warrior, the assassin and the archer strike; the mage and the priest act through skills only.
        Assert.All([0, 1, 4], i => Assert.True(result.Damage[i] > 0f));
        Assert.Equal(1, DataCollector.GetBossKillsByTier(1));
        // The first Black Knight kill in tier 1 yields its first rune; a General rolls one drop (or nothing).
        var loot = DataCollector.GetSkillsInInv().Count + DataCollector.GetGearInInv().Count;
        if (bossKind == nameof(BlackKnight))
            Assert.Equal([setup.SkillDrops[0]], DataCollector.GetSkillsInInv());
        else
            Assert.InRange(loot, 0, 1);
    }

    // The assassin strikes from the boss's back, so a party that kills fast could leave it no share; levels far
    // past tier 1 do not weaken it: from a hard-mode Black Knight it takes about a fifth of the damage, as at
    // level 1, with its skill and its normal attacks.
    [Theory]
    [InlineData(21)]
    [InlineData(30)]
    public void ALevelledPartysAssassinDealsItsShareToABlackKnightThatOutlivesItsWalk(int level)
    {
        GameRandom.Seed(1);
        var setup = RaidSetup.For(ShippedRaid(nameof(BlackKnight), 1), Content);
        var result = BattleRun.Fight(setup, hardMode: true, () =>
        {
            BattleParty.NewGame(Content);
            DataCollector.SetExpLevel(level);
        });

        Assert.True(result.Victory);
        Assert.InRange(result.Damage[1] / result.Damage.Sum(), 0.2f, 0.4f);
    }

    [Fact]
    public void ANewGamesPartyLosesToAHardModeBossOfTierFive()
    {
        GameRandom.Seed(5);
        var raid = new Raid { name = "Battle Test Hard Raid", scene = "Battle Test Hard Raid", bossKind = nameof(BlackKnight), tier = 5, uniqueArrayId = 31 };
        var result = BattleRun.Fight(RaidSetup.For(raid, Content), hardMode: true, () => BattleParty.NewGame(Content));

        Assert.False(result.Victory);
        Assert.Equal(5, Player.deadPlayers);
        Assert.Equal(0, DataCollector.GetBossKillsByTier(5));
    }

    [Fact]
    public void AWatchedBattleRunsToItsVictoryPanelWithTheDamageShares()
    {
        BattleParty.NewGame(Content);
        LoadRaid(TestRaid(), display: true);
        foreach (var body in Stage.raiders)
            body.GetComponent<AutomaticMovement>()!.SetReadyToStart();

        Assert.True(Host.RunUntil(() => Stage.victoryPanel!.ActiveSelf || Stage.outcome == RaidStage.Outcome.Defeat, 120f));

        Assert.Equal(RaidStage.Outcome.Victory, Stage.outcome);
        var texts = Stage.victoryPanel!.GetComponentInChildren<DPSDisplayer>()!.texts;
        Assert.All(texts, t => Assert.EndsWith("%)", t!.Value));
        Assert.Equal(RaidStage.TimeText(GameMath.RoundToInt(Stage.battleSeconds)), Stage.timeText!.Value);
    }

    [Fact]
    public void ARaidOpenedDirectlyWithoutASaveFightsWithANewGamesPartyAndNeverSaves()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-raid-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Override(folder);
        try
        {
            RaidScenes.Register(Content);
            RaidScenes.Open("Black Knight's Keep", Content);
            Host.Step(2);

            Assert.Equal("Black Knight's Keep", Scenes.ActiveScene.Name);
            Assert.NotEmpty(DataCollector.GetWarriorGear());
            Assert.False(SaveFileLoader.initialized);
            Assert.False(DataCollector.SaveToFile());
            Assert.False(File.Exists(Path.Combine(folder, SaveFile.FileName)));
        }
        finally
        {
            DataFolder.Override(null);
        }
    }

    [Theory]
    [InlineData(125, "2 m 5 s")]
    [InlineData(59, "0 m 59 s")]
    [InlineData(3600, "60 m 0 s")]
    public void TheBattlesLengthReadsInMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, RaidStage.TimeText(seconds));
}
