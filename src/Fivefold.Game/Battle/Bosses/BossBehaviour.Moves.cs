using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The moves several boss kinds share.</summary>
public abstract partial class BossBehaviour
{
    /// <summary>Hits the round's hero with the boss's plain physical blow.</summary>
    protected void NormalAttack() => playerTarget?.AttackPlayer(enemy.GetPhysicalDamage(), null);

    /// <summary>Hits every living hero in a band ±<paramref name="yTolerance"/> ahead of the boss. The reach is
    /// <paramref name="reachWhenTurned"/> while the boss faces the other way than at the start, else
    /// <paramref name="reachAsStarted"/> (negative values reach to the left).</summary>
    protected void LineAttack(float yTolerance, float reachWhenTurned, float reachAsStarted, Damage blow)
    {
        var turned = MathF.Sign(enemy.Transform.LocalScale.X) != MathF.Sign(startXscale);
        HitEach(Arena.GetPlayersInLine(enemy.Transform, yTolerance, turned ? reachWhenTurned : reachAsStarted), blow);
    }

    /// <summary>Hits every living hero within <paramref name="range"/> units of the boss.</summary>
    protected void AreaAttack(float range, Damage blow) => HitEach(Arena.GetPlayersInRange(enemy.Transform, range), blow);

    /// <summary>Hits every living hero of the party.</summary>
    protected void PartyAttack(Damage blow)
    {
        FillPlayers();
        HitEach(players, blow);
    }

    /// <summary>A living hero drawn uniformly, other than <paramref name="except"/>; null when there is none.</summary>
    protected Player? RandomLivingHero(Player? except = null)
    {
        FillPlayers();
        var living = 0;
        foreach (var player in players)
        {
            if (!player.IsDead() && player != except)
                living++;
        }
        if (living == 0)
            return null;
        var pick = GameRandom.Range(0, living);
        foreach (var player in players)
        {
            if (player.IsDead() || player == except)
                continue;
            if (pick-- == 0)
                return player;
        }
        return null;
    }

    /// <summary>Puts a debuff on a random living hero and shows <paramref name="effect"/> at its body (behind it
    /// when <paramref name="behind"/>). Returns the hero, or null when nobody lives.</summary>
    protected Player? DebuffRandomHero(Skill skill, Template? effect, bool behind = false, Player? except = null)
    {
        var hero = RandomLivingHero(except);
        if (hero is null)
            return null;
        var body = Arena.GetRaider(hero);
        if (effect is not null && body is not null)
        {
            if (behind)
                Arena.TargetEffectBehind(effect, body);
            else
                Arena.TargetEffect(effect, body);
        }
        StartRoutine(Arena.BuffPlayer(hero, skill));
        return hero;
    }

    /// <summary>Hits the round's hero with <paramref name="multiplier"/> × the attack and the debuff; only when it
    /// lands the skill's damage over time follows, from the boss's current attack. True when it landed.</summary>
    protected bool Wound(float multiplier, Skill skill, bool magical = false)
    {
        var hero = playerTarget;
        if (hero is null)
            return false;
        var blow = magical ? enemy.GetMagicalDamage(multiplier) : enemy.GetPhysicalDamage(multiplier);
        if (!hero.AttackPlayer(blow, skill))
            return false;
        StartRoutine(hero.DamageOverTime(skill, magical ? enemy.magicalAttack : enemy.physicalAttack));
        return true;
    }

    /// <summary>Fires a projectile from <paramref name="origin"/>; the hero is hit when it arrives.</summary>
    protected void Spell(Template projectile, Transform origin, float fireSpeed, Damage blow, Player target) =>
        Arena.FireEnemySpell(projectile, origin.Position, target, fireSpeed, blow);

    /// <summary>Raise, in world units, of the point a beam aims at above the hero body's position.</summary>
    private const float BeamAimHeight = 20f;

    /// <summary>Seconds a beam stays.</summary>
    private const float BeamTime = 1f;

    /// <summary>A beam from <paramref name="origin"/> to the hero: <paramref name="effect"/> is turned towards the
    /// hero's body (20 units up), its particle boxes stretched to the distance / <paramref name="divisor"/> (in
    /// the effect's own units) and moved to start at the origin; the hero is hit at once and the beam goes
    /// after a second. A hero without a body in the scene is not hit.</summary>
    protected void Beam(Template effect, Transform origin, Player hero, float divisor, Damage blow, Skill? debuff)
    {
        var body = Arena.GetRaider(hero);
        if (body is null)
            return;
        var from = origin.Position;
        var to = body.Transform.Position + new Vector3(0f, BeamAimHeight, 0f);
        var line = new Vector2(to.X - from.X, to.Y - from.Y);
        var beam = effect.Instantiate(from);
        beam.Transform.Rotation += MathF.Atan2(line.Y, line.X) * (180f / MathF.PI);
        var length = line.Length() / divisor;
        foreach (var emitter in beam.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.ShapeSize = new Vector2(length, emitter.ShapeSize.Y);
            if (emitter.GameObject == beam)
                beam.Transform.Position = beam.Transform.TransformPoint(new Vector3(length / 2f, 0f, 0f));
            else
                emitter.Transform.LocalPosition = new Vector3(length / 2f, emitter.Transform.LocalPosition.Y, emitter.Transform.LocalPosition.Z);
        }
        hero.AttackPlayer(blow, debuff);
        GameObject.Destroy(beam, BeamTime);
    }

    /// <summary>Sets off a quake wave at <paramref name="position"/>: 0.4 s later every living hero near it is hit.</summary>
    protected WaveExplode? QuakeWave(Template wave, Vector3 position, Damage damage)
    {
        FillPlayers();
        var obj = wave.Instantiate(position);
        var explode = obj.GetComponent<WaveExplode>() ?? obj.AddComponent<WaveExplode>();
        explode.Initialize(damage, Arena, players);
        return explode;
    }

    /// <summary>Starts a buff (or debuff) on the boss itself; this behaviour hosts it.</summary>
    protected void SelfBuff(Skill skill) => StartRoutine(enemy.BuffEnemy(skill));

    protected void RemoveSelfBuff(Skill skill) => enemy.RemoveBuff(skill);

    /// <summary>The chance that grows with lost health: true when r from [0, 100] is at most s from [0, percent of
    /// health lost]. The s drawn is kept in <see cref="skill2Percentage"/>.</summary>
    protected bool ChanceGrowsWithLostHealth()
    {
        var r = GameRandom.Range(0f, 100f);
        skill2Percentage = GameRandom.Range(0f, 100f - 100f * enemy.currentHealth / maxHealth);
        return r <= skill2Percentage;
    }

    private static void HitEach(Player?[] heroes, Damage blow)
    {
        foreach (var hero in heroes)
        {
            if (hero is not null && !hero.IsDead())
                hero.AttackPlayer(blow, null);
        }
    }
}
