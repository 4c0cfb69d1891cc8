using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The heroes' side of the battlefield as the boss sees it: the party's bodies, the heroes'
/// controller and its effect spawner, the floating texts and the damage meter. One per raid scene, handed to
/// the <see cref="Enemy"/> by the scene; the boss and its behaviour reach the rest of the battle only through
/// it, so both run headless against a small fake.</summary>
public interface IBossArena
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with every hero body of the scene, shown or
    /// not, in a fixed order.</summary>
    void GetHeroCharacters(List<GameObject> results);

    /// <summary>The class recorded in a hero body's movement part; false when the object is no hero body (a
    /// collider child of a body counts as the body).</summary>
    bool TryGetClassOf(GameObject character, out Player.ClassType classType);

    /// <summary>The body of a hero in this scene, or null.</summary>
    GameObject? GetRaider(Player player);

    /// <summary>Five slots (warrior, archer, assassin, mage, priest); a slot is null where that hero's body is
    /// outside the band of ±<paramref name="yTolerance"/> ahead of <paramref name="tf"/> up to
    /// <paramref name="xRange"/> units (negative: to the left). Dead heroes are included.</summary>
    Player?[] GetPlayersInLine(Transform tf, float yTolerance, float xRange);

    /// <summary>Five slots as <see cref="GetPlayersInLine"/>; a hero is in when its body is at most
    /// <paramref name="range"/> units from <paramref name="tf"/>. Dead heroes are included.</summary>
    Player?[] GetPlayersInRange(Transform tf, float range);

    /// <summary>The body of the living hero furthest from a point (the warrior's body when none is further).</summary>
    GameObject? GetFurthestPlayer(Vector3 enemyPos);

    /// <summary>The buff routine that puts <paramref name="skill"/> on a hero; the caller hosts it.</summary>
    IEnumerator<Wait> BuffPlayer(Player player, Skill skill);

    /// <summary>Fires a boss projectile from <paramref name="from"/> at the hero's body (raised by 30 units); the
    /// hero takes <paramref name="totalAttack"/> on arrival, in scaled time.</summary>
    void FireEnemySpell(Template projectile, Vector3 from, Player target, float fireSpeed, Damage totalAttack);

    /// <summary>A copy of <paramref name="effect"/> one unit below the body, depth-sorted with the bodies.</summary>
    GameObject TargetEffect(Template effect, GameObject target);

    /// <summary>A copy of <paramref name="effect"/> one unit above the body, so it is drawn behind it.</summary>
    GameObject TargetEffectBehind(Template effect, GameObject target);

    /// <summary>A copy of <paramref name="effect"/> at the body plus <paramref name="originOffset"/>, turned by
    /// <paramref name="rotationOffset"/> degrees, drawn in the projectile layer.</summary>
    GameObject TargetEffectWithOffset(Template effect, GameObject target, float rotationOffset, Vector3 originOffset);

    /// <summary>Has an object made by a boss move depth-sorted with the bodies.</summary>
    void AddEffect(GameObject effect);

    /// <summary>The battle is over: no hero decides a new move.</summary>
    void StopAllAnimations();

    /// <summary>The boss is below 80 % of its health.</summary>
    void EnergizedStop();

    /// <summary>The boss is below 35 % of its health.</summary>
    void ExecutionersMarkTrigger();

    void ShowEnemyEvadeText();

    void ShowEnemyCriticalTextPhy(float damage);

    void ShowEnemyCriticalTextMagic(float damage);

    /// <summary>Adds damage the boss took to the meter total of the attacker's class (never called for
    /// <see cref="Player.ClassType.Any"/>).</summary>
    void AddDamage(Player.ClassType classType, float amount);
}
