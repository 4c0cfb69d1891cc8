using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The moves several boss kinds share.</summary>
public abstract partial class BossBehaviour
{
    /// <summary>Hits the round's hero with the boss's plain physical blow.</summary>
    protected void NormalAttack() => Strike(playerTarget, enemy.GetPhysicalDamage());

    /// <summary>Hits <paramref name="hero"/> (when it lives) with <paramref name="blow"/> and the debuff, and shows
    /// <paramref name="picture"/> at it when the blow lands. True when it landed.</summary>
    protected bool Strike(Player? hero, Damage blow, Template? picture = null, Skill? debuff = null)
    {
        if (hero is null || hero.IsDead() || !hero.AttackPlayer(blow, debuff))
            return false;
        ShowAt(picture, hero);
        return true;
    }

    /// <summary>Hits every living hero in a band ±<paramref name="yTolerance"/> ahead of the boss. The reach is
    /// <paramref name="reachWhenTurned"/> while the boss faces the other way than at the start, else
    /// <paramref name="reachAsStarted"/> (negative values reach to the left).</summary>
    protected void LineAttack(float yTolerance, float reachWhenTurned, float reachAsStarted, Damage blow)
    {
        HitEach(Arena.GetPlayersInLine(enemy.Transform, yTolerance, ReachOf(reachWhenTurned, reachAsStarted)), blow);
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
    protected Player? DebuffRandomHero(Skill? skill, Template? effect, bool behind = false, Player? except = null)
    {
        var hero = skill is null ? null : RandomLivingHero(except);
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
        StartUnheldRoutine(Arena.BuffPlayer(hero, skill!));
        return hero;
    }

    /// <summary>Hits the round's hero with <paramref name="multiplier"/> × the attack and the debuff; only when it
    /// lands the skill's damage over time follows, from the boss's current attack. True when it landed; without a
    /// living hero, or without its skill, the move does nothing.</summary>
    protected bool Wound(float multiplier, Skill? skill, bool magical = false)
    {
        var hero = playerTarget;
        if (hero is null || hero.IsDead() || skill is null)
            return false;
        var blow = magical ? enemy.GetMagicalDamage(multiplier) : enemy.GetPhysicalDamage(multiplier);
        if (!hero.AttackPlayer(blow, skill))
            return false;
        StartUnheldRoutine(hero.DamageOverTime(skill, magical ? enemy.magicalAttack : enemy.physicalAttack));
        return true;
    }

    /// <summary>Fires a projectile from <paramref name="origin"/>; the hero is hit when it arrives.</summary>
    protected void Spell(Template projectile, Transform origin, float fireSpeed, Damage blow, Player target) =>
        Arena.FireEnemySpell(projectile, origin.Position, target, fireSpeed, blow);

    /// <summary>Raise, in world units, of the point a beam aims at above the hero body's position.</summary>
    private const float BeamAimHeight = 20f;

    /// <summary>Seconds a beam stays.</summary>
    private const float BeamTime = 1f;

    /// <summary>A beam from <paramref name="origin"/> to the hero: <see cref="BeamPicture"/>, and the hero is hit
    /// at once. A hero without a body in the scene is not hit.</summary>
    protected void Beam(Template effect, Transform origin, Player hero, float divisor, Damage blow, Skill? debuff)
    {
        if (BeamPicture(effect, origin, hero, divisor) is not null)
            hero.AttackPlayer(blow, debuff);
    }

    /// <summary>The picture of a beam without its hit (a boss that draws several beams and hits once):
    /// <paramref name="effect"/> is turned towards the hero's body (20 units up), its particle boxes stretched to
    /// the distance / <paramref name="divisor"/> (in the effect's own units) and moved to start at the origin; it
    /// goes after a second. Null when the hero has no body in the scene.</summary>
    protected GameObject? BeamPicture(Template effect, Transform origin, Player hero, float divisor)
    {
        var body = Arena.GetRaider(hero);
        if (body is null)
            return null;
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
        GameObject.Destroy(beam, BeamTime);
        return beam;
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

    /// <summary>Starts a buff (or debuff) on the boss itself; this behaviour hosts it. A scene that left the
    /// skill out loses that move only.</summary>
    protected void SelfBuff(Skill? skill)
    {
        if (skill is not null)
            StartUnheldRoutine(enemy.BuffEnemy(skill));
    }

    protected void RemoveSelfBuff(Skill? skill)
    {
        if (skill is not null)
            enemy.RemoveBuff(skill);
    }

    /// <summary>The chance that grows with lost health: true when r from [0, 100] is at most s from [0, percent of
    /// health lost]. The s drawn is kept in <see cref="skill2Percentage"/>.</summary>
    protected bool ChanceGrowsWithLostHealth()
    {
        var r = GameRandom.Range(0f, 100f);
        skill2Percentage = GameRandom.Range(0f, 100f - 100f * enemy.currentHealth / maxHealth);
        return r <= skill2Percentage;
    }

    /// <summary>The living heroes of the party.</summary>
    protected int LivingHeroCount()
    {
        FillPlayers();
        var living = 0;
        foreach (var player in players)
        {
            if (!player.IsDead())
                living++;
        }
        return living;
    }

    /// <summary>Hits <paramref name="hero"/> with <paramref name="blow"/> <paramref name="seconds"/> from now (a
    /// rock that is still falling). The round does not wait for it; the behaviour hosts it, so the end of the
    /// battle cancels it, while a retarget does not.</summary>
    protected void HitLater(Player hero, Damage blow, float seconds) => StartUnheldRoutine(HitAfter(hero, blow, seconds));

    private static IEnumerator<Wait> HitAfter(Player hero, Damage blow, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!hero.IsDead())
            hero.AttackPlayer(blow, null);
    }

    /// <summary>Seconds the boss stays marked as moving after it arrives at a new spot.</summary>
    private const float TeleportSettle = 0.5f;

    /// <summary>The boss vanishes and appears at another of <paramref name="locations"/>: it is marked as moving,
    /// a spot other than <paramref name="lastSpot"/> is picked uniformly (and kept there), "evade_1" plays, after
    /// <paramref name="wait"/> / attack speed the boss stands at the spot, <paramref name="arrived"/> runs, and
    /// 0.5 s later it is no longer moving. The round yields the returned steps to wait for all of it. With no
    /// other spot to go to the move does nothing.</summary>
    protected IEnumerator<Wait> Teleport(Transform[] locations, ref int lastSpot, float wait, Action? arrived = null)
    {
        var candidates = lastSpot >= 0 && lastSpot < locations.Length ? locations.Length - 1 : locations.Length;
        if (candidates <= 0)
            return Enumerable.Empty<Wait>().GetEnumerator();
        var spot = GameRandom.Range(0, candidates);
        if (candidates < locations.Length && spot >= lastSpot)
            spot++;
        lastSpot = spot;
        enemy.SetMoving(true);
        return TeleportTo(locations[spot], wait, arrived);
    }

    private IEnumerator<Wait> TeleportTo(Transform spot, float wait, Action? arrived)
    {
        try
        {
            Trigger("evade_1");
            yield return Delay(wait);
            var position = spot.Position;
            enemy.Transform.Position = new Vector3(position.X, position.Y, enemy.Transform.Position.Z);
            arrived?.Invoke();
            yield return Wait.Seconds(TeleportSettle);
        }
        finally
        {
            // Stopped half-way (a retarget, the end of the battle), the boss must not stay marked as moving.
            enemy.SetMoving(false);
        }
    }

    /// <summary>Shows <paramref name="effect"/> at the hero's body (nothing in an unwatched battle, whose kinds
    /// have no pictures, or for a hero without a body); it stays <paramref name="seconds"/> on the body,
    /// following it, when given.</summary>
    protected GameObject? ShowAt(Template? effect, Player? hero, float seconds = 0f)
    {
        if (effect is null || hero is null || Arena.GetRaider(hero) is not { } body)
            return null;
        var shown = Arena.TargetEffect(effect, body);
        if (seconds > 0f)
        {
            (shown.GetComponent<FollowBody>() ?? shown.AddComponent<FollowBody>()).Follow(body.Transform);
            GameObject.Destroy(shown, seconds);
        }
        return shown;
    }

    /// <summary>Shows <paramref name="effect"/> on the boss, following it; it stays <paramref name="seconds"/>
    /// when given, else as long as the effect lives by itself.</summary>
    protected GameObject? ShowOnBoss(Template? effect, float seconds = 0f)
    {
        if (effect is null)
            return null;
        var shown = effect.Instantiate(Transform);
        if (seconds > 0f)
            GameObject.Destroy(shown, seconds);
        return shown;
    }

    /// <summary>Length in world units, along +x, of a picture made to lie along a line attack.</summary>
    public const float LinePictureLength = 100f;

    /// <summary>Lays <paramref name="effect"/> (a picture <see cref="LinePictureLength"/> long, pointing +x, its
    /// pivot at its start) along a line attack's real reach from the boss, at the height of its centre.</summary>
    protected GameObject? ShowAlongLine(Template? effect, float reach)
    {
        if (effect is null || reach == 0f)
            return null;
        var at = enemy.Transform.Position + new Vector3(0f, enemy.centerYoffset, 0f);
        var shown = effect.Instantiate(at);
        var scale = shown.Transform.LocalScale;
        shown.Transform.LocalScale = new Vector3(reach / LinePictureLength * MathF.Abs(scale.X), scale.Y, scale.Z);
        return shown;
    }

    /// <summary>The reach a line attack of the reach pair uses now (see <see cref="LineAttack"/>).</summary>
    protected float ReachOf(float reachWhenTurned, float reachAsStarted) =>
        MathF.Sign(enemy.Transform.LocalScale.X) != MathF.Sign(startXscale) ? reachWhenTurned : reachAsStarted;

    private static void HitEach(Player?[] heroes, Damage blow)
    {
        foreach (var hero in heroes)
        {
            if (hero is not null && !hero.IsDead())
                hero.AttackPlayer(blow, null);
        }
    }
}
