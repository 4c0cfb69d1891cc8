/*
 * Checks that a landed hit turns the boss's pictures white for a short time and that an evaded one
 * does not.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses.Bodies;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class BossHitFlashTests : RaidTest
{
    [Fact]
    public void A_hit_draws_the_boss_white_for_a_moment_and_a_miss_does_not()
    {
        LoadRaid(display: true);
        var pictures = Boss.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(p => p.Sprite is not null).ToList();
        Assert.NotEmpty(pictures);

        Boss.evasion = Boss.fixedEvasion = 1e9f;
        Boss.AttackEnemy(new Damage(10f, 1f, false, true, Warrior));
        Host.Step();
        Assert.DoesNotContain(pictures, p => p.Flash);

        // Evasion is still 1e9 here, so this hit lands because damage built this way is not
        // stopped by it.
        Boss.AttackEnemy(new Damage(10f, Warrior));
        Host.Step();
        Assert.All(pictures, p => Assert.True(p.Flash));
        Assert.Contains(Host.DrawList.Commands.ToArray(), c => c.Sprite == pictures[0].Sprite!.Flashed);

        // The extra 0.02 s carries the run just past the flash's end.
        Host.RunFor(BossHitFlash.Seconds + 0.02f);
        Assert.DoesNotContain(pictures, p => p.Flash);
    }
}
