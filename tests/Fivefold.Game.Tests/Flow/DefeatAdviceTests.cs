/*
 * Plays the first raid to a real defeat in three ways and checks the advice on the defeat panel.
 * Each case alters the boss right after the raid is entered, lets the battle run until the panel
 * shows, and compares its text with the damage meter at hand.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Tests.Flow;

/// <summary>Whole seeded battles of the first raid lost three ways, the boss changed as each case needs: the
/// defeat panel names the cause its own figures show.</summary>
public sealed class DefeatAdviceTests : FlowFixture
{
    public enum Loss
    {
        NoHitLands,
        CrushingBlows,
        EndlessHealth,
    }

    [Theory]
    [InlineData(Loss.NoHitLands, DefeatAdvice.NoHitLanded)]
    [InlineData(Loss.CrushingBlows, DefeatAdvice.FellFast)]
    [InlineData(Loss.EndlessHealth, DefeatAdvice.Outlasted)]
    public void The_defeat_panel_names_the_likely_cause(Loss loss, string advice)
    {
        EnterRaid(RegisterRaid(0));
        var boss = Boss;
        switch (loss)
        {
            case Loss.NoHitLands:
                boss.evasion = boss.fixedEvasion = 1e6f;
                // With no hit landing the boss cannot lose, and the stronger blows bring the
                // defeat within the time limit.
                Strengthen(boss, 20f);
                break;
            case Loss.CrushingBlows:
                Strengthen(boss, 20f);
                boss.attackSpeed *= 3f;
                break;
            case Loss.EndlessHealth:
                // Far more health than the party can wear down, while the mild factor of 2.5 lets
                // it hold out for a while before it falls.
                boss.maxHealth = boss.currentHealth = 1e9f;
                Strengthen(boss, 2.5f);
                break;
        }

        Assert.True(Host.RunUntil(() => Host.IsShown("Defeat Panel"), 600f), "the party never fell");

        var meter = boss.GetComponent<DPSMeter>()!;
        // Confirms the setup: the meter must read zero when no hit lands, and above zero in the
        // other two cases.
        Assert.Equal(loss == Loss.NoHitLands, meter.GetTotalDamage() == 0f);
        Assert.Equal(advice, GameObject.Find("Defeat Advice")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Scales the fixed attack and copies the result to the current one, replacing whatever that
    /// held: a fixed value of 10 with factor 20 makes both 200.
    /// </summary>
    private static void Strengthen(Enemy boss, float factor)
    {
        boss.physicalAttack = boss.fixedPhysicalAttack *= factor;
        boss.magicalAttack = boss.fixedMagicalAttack *= factor;
    }
}
