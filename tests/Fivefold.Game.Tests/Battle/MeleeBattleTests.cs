using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Tests.Battle;

/// <summary>One seeded whole battle of each melee kind, at the tier of its first raid, with a new game's party.</summary>
public sealed class MeleeBattleTests : RaidTest
{
    [Theory]
    [InlineData(nameof(Thief), 1)]
    [InlineData(nameof(Werewolf), 2)]
    [InlineData(nameof(Ghoul), 3)]
    [InlineData(nameof(ShieldKnight), 4)]
    [InlineData(nameof(Berserker), 5)]
    [InlineData(nameof(Cyclops), 6)]
    public void A_battle_of_each_kind_runs_to_its_end(string bossKind, int seed)
    {
        GameRandom.Seed(seed);
        var raid = Content.Raids.Where(r => r.bossKind == bossKind).MinBy(r => r.tier)!;
        var result = BattleRun.Fight(RaidSetup.For(raid, Content), hardMode: false, () => BattleParty.NewGame(Content));

        Assert.InRange(result.Seconds, 5f, BattleRun.TimeLimit - 1f);
        // A new party beats the tier-1 kind; from tier 4 on it barely scratches the boss and falls.
        if (raid.tier == 1)
            Assert.True(result.Victory);
    }
}
