using System.Numerics;
using Fivefold.Game.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Skills;

public sealed class UnseenShotTests : BattleTest
{
    // A landed unseen shot is hidden and fired again; a reused one must fly and hit like a new one, whether the
    // next shot is an arrow (real time) or a spell (game time).
    [Fact]
    public void Landed_unseen_shots_are_fired_again_and_still_hit()
    {
        StartBattle();
        var blow = new Damage(100f, 1e6f, false, true, Archer);
        var from = BodyPositions[Archer];

        Spawner.ShootArrow(BattleTemplates.UnseenProjectile, null, from, Boss, CombatManager.ArrowSpeed, blow);
        var shot = Assert.Single(Spawner.Transform.Children).GameObject;
        Host.RunFor(1f);
        Assert.Equal(100f, Taken);
        Assert.False(shot.ActiveSelf);

        Spawner.FireSpell(BattleTemplates.UnseenProjectile, from, Boss, CombatManager.BoltSpeed, blow);
        Spawner.ShootArrow(BattleTemplates.UnseenProjectile, null, from, Boss, CombatManager.ArrowSpeed, blow);
        Assert.Equal(2, Spawner.Transform.Children.Count);
        Assert.True(shot.ActiveSelf);
        Assert.NotEqual(Vector2.Zero, shot.GetComponent<Projectile>()!.velocity);
        Host.RunFor(2f);

        Assert.Equal(300f, Taken);
        Assert.All(Spawner.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
