using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Tests.Battle;

/// <summary>One seeded whole battle of each beast, at the tier of its first raid, with a new game's party.</summary>
public sealed class BeastBattleTests : RaidTest
{
    [Theory]
    [InlineData(nameof(CannibalBear), 1)]
    [InlineData(nameof(Glutton), 2)]
    [InlineData(nameof(Golem), 3)]
    [InlineData(nameof(Hydra), 4)]
    [InlineData(nameof(IceBeast), 5)]
    [InlineData(nameof(Savage), 6)]
    public void A_battle_of_each_beast_runs_to_its_end(string bossKind, int seed)
    {
        GameRandom.Seed(seed);
        var raid = Content.Raids.Where(r => r.bossKind == bossKind).MinBy(r => r.tier)!;
        var result = BattleRun.Fight(RaidSetup.For(raid, Content), hardMode: false, () => BattleParty.NewGame(Content));

        // A new party falls to every beast (tier 5 and up) well before the time limit.
        Assert.False(result.Victory);
        Assert.InRange(result.Seconds, 5f, BattleRun.TimeLimit - 1f);
    }
}
