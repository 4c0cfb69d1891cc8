/*
 * Reads the boss bar's texts for a tier 5 Cyclops in both modes.
 */
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Tests.Battle;

public class BossNamePlateTests : RaidTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boss_bar_names_the_kind_and_the_tier_and_hard_mode_in_red(bool hardMode)
    {
        LoadRaid(TestRaid(tier: 5, bossKind: nameof(Cyclops)), hardMode, display: true);
        var bar = Boss.healthBar;

        Assert.Equal("Cyclops", bar.bossName!.Value);
        Assert.Equal("Tier 5", bar.tierText!.Value);
        // Only the label's active state follows the mode; its text and colour are the same in
        // both, so they are checked either way.
        Assert.Equal(hardMode, bar.hardText!.GameObject.ActiveSelf);
        Assert.Equal("Hard", bar.hardText.Value);
        Assert.True(bar.hardText.Color.R > 0.9f && bar.hardText.Color.G < 0.4f);
    }
}
