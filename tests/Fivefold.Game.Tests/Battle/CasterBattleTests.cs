using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Tests.Battle;

/// <summary>One seeded whole battle of each caster kind, at the tier of its first raid, with a new game's party.</summary>
public sealed class CasterBattleTests : RaidTest
{
    [Theory]
    [InlineData(nameof(BlueMage), 1)]
    [InlineData(nameof(FireMage), 2)]
    [InlineData(nameof(IceMage), 3)]
    [InlineData(nameof(DevilWoman), 4)]
    [InlineData(nameof(DemonSkull), 5)]
    public void A_battle_of_each_kind_runs_to_its_end(string bossKind, int seed)
    {
        GameRandom.Seed(seed);
        var raid = Content.Raids.Where(r => r.bossKind == bossKind).MinBy(r => r.tier)!;
        var result = BattleRun.Fight(RaidSetup.For(raid, Content), hardMode: false, () => BattleParty.NewGame(Content));

        Assert.InRange(result.Seconds, 5f, BattleRun.TimeLimit - 1f);
    }
}
