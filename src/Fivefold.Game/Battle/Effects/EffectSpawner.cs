using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>Makes the battle's projectiles and effects, for the heroes and for the boss. Everything it makes is
/// created under it and drawn in <see cref="sortingLayerName"/>. Distances are world units, speeds world units
/// per second.</summary>
public sealed class EffectSpawner : Component
{
    /// <summary>Seconds a spent arrow stays on the ground.</summary>
    public const float SpentArrowSeconds = 0.5f;

    /// <summary>Seconds a particle effect on a target lasts.</summary>
    public const float ParticleEffectSeconds = 1.9f;

    /// <summary>How far above a hero's position a boss spell aims.</summary>
    public const float HeroAimHeight = 30f;

    /// <summary>Offset of particle effects from their target.</summary>
    public Vector3 buffOrigin = new(0f, 30f, 0f);

    /// <summary>The raid's spawner, found when first needed; effects it knows are depth-sorted with the bodies.</summary>
    public IRaiderSpawner? raiderSpawner;

    public CombatManager? combatManager;

    public string sortingLayerName = "Projectiles";

    /// <summary>Shoots an arrow from <paramref name="from"/> at the boss's centre (its height varied by ±20 %):
    /// it flies in real time, hits with <paramref name="totalAttack"/> on arrival, and lies spent for 0.5 s.</summary>
    public void ShootArrow(Template arrow, Sprite? arrowSprite, Vector3 from, Enemy target, float arrowSpeed, Damage totalAttack)
    {
        var aim = target.Transform.Position + new Vector3(0f, target.GetCenterYOffset() * GameRandom.Range(0.8f, 1.2f), 0f);
        var obj = MakeShot(arrow, from);
        if (arrowSprite is not null && obj.GetComponent<SpriteRenderer>() is { } picture)
            picture.Sprite = arrowSprite;
        var flight = Launch(obj, aim, arrowSpeed, realTime: true, out var seconds);
        flight.StartUnheldRoutine(ArrowFlight(flight, seconds, target, totalAttack, IsUnseen(arrow)));
    }

    private IEnumerator<Wait> ArrowFlight(Projectile arrow, float seconds, Enemy target, Damage totalAttack, bool unseen)
    {
        yield return Wait.RealSeconds(seconds);
        arrow.velocity = Vector2.Zero;
        ClearPicture(arrow.GameObject.GetComponent<SpriteRenderer>());
        if (CombatManager.Alive(target) is { } boss)
            boss.AttackEnemy(totalAttack, null);
        ClearPicture(SecondPicture(arrow.GameObject));
        if (unseen)
        {
            Spare(arrow);
            yield break;
        }
        if (arrow.GameObject.GetComponentInChildren<ParticleEmitter>() is { } particles && particles.GameObject != arrow.GameObject)
            particles.GameObject.SetActive(false);
        GameObject.Destroy(arrow.GameObject, SpentArrowSeconds);
    }

    /// <summary>Fires a hero's spell at the boss's centre; it flies in game time and hits on arrival.</summary>
    public void FireSpell(Template projectile, Vector3 from, Enemy target, float fireSpeed, Damage totalAttack)
    {
        var aim = target.Transform.Position + new Vector3(0f, target.GetCenterYOffset(), 0f);
        var flight = Launch(MakeShot(projectile, from), aim, fireSpeed, realTime: false, out var seconds);
        flight.StartUnheldRoutine(SpellFlight(flight, seconds, target, totalAttack, IsUnseen(projectile)));
    }

    private IEnumerator<Wait> SpellFlight(Projectile spell, float seconds, Enemy target, Damage totalAttack, bool unseen)
    {
        yield return Wait.Seconds(seconds);
        if (CombatManager.Alive(target) is { } boss)
            boss.AttackEnemy(totalAttack, null);
        Spend(spell, unseen);
    }

    /// <summary>Fires a boss spell at a hero's body (30 units above its position); it flies in game time and the
    /// hero takes <paramref name="totalAttack"/> on arrival. Nothing is fired at a hero without a body.</summary>
    public void FireEnemySpell(Template projectile, Vector3 from, Player target, float fireSpeed, Damage totalAttack)
    {
        if (FindCombatManager()?.GetRaider(target) is not { } body)
            return;
        var aim = body.Transform.Position + new Vector3(0f, HeroAimHeight, 0f);
        var flight = Launch(MakeShot(projectile, from), aim, fireSpeed, realTime: false, out var seconds);
        flight.StartUnheldRoutine(EnemySpellFlight(flight, seconds, target, totalAttack, IsUnseen(projectile)));
    }

    private IEnumerator<Wait> EnemySpellFlight(Projectile spell, float seconds, Player target, Damage totalAttack, bool unseen)
    {
        yield return Wait.Seconds(seconds);
        target.AttackPlayer(totalAttack, null);
        Spend(spell, unseen);
    }

    /// <summary>A copy of <paramref name="effect"/> one unit below the target, so the depth order draws it in
    /// front of the target.</summary>
    public GameObject TargetEffect(Template effect, GameObject target) => Sorted(Make(effect, target.Transform.Position - Vector3.UnitY));

    /// <summary>As <see cref="TargetEffect"/>, mirrored left to right.</summary>
    public GameObject TargetEffectInverse(Template effect, GameObject target)
    {
        var obj = TargetEffect(effect, target);
        var s = obj.Transform.LocalScale;
        obj.Transform.LocalScale = s with { X = -s.X };
        return obj;
    }

    /// <summary>A copy of <paramref name="effect"/> one unit above the target, so it is drawn behind it.</summary>
    public GameObject TargetEffectBehind(Template effect, GameObject target) => Sorted(Make(effect, target.Transform.Position + Vector3.UnitY));

    /// <summary>A copy of a particle effect at the target plus <see cref="buffOrigin"/>, removed after 1.9 s.</summary>
    public GameObject TargetParticleEffect(Template effect, GameObject target)
    {
        var obj = Make(effect, target.Transform.Position + buffOrigin);
        GameObject.Destroy(obj, ParticleEffectSeconds);
        return obj;
    }

    /// <summary>A copy of a particle effect at the target plus <paramref name="offset"/>; it removes itself.</summary>
    public GameObject TargetParticleEffectWithOffset(Template effect, GameObject target, Vector3 offset) =>
        Make(effect, target.Transform.Position + offset);

    /// <summary>A copy of <paramref name="effect"/> at the target plus <paramref name="originOffset"/>, turned a
    /// further <paramref name="rotationOffset"/> degrees.</summary>
    public GameObject TargetEffectWithOffset(Template effect, GameObject target, float rotationOffset, Vector3 originOffset)
    {
        var obj = Make(effect, target.Transform.Position + originOffset);
        obj.Transform.LocalRotation += rotationOffset;
        return obj;
    }

    /// <summary>The bound artifact's sign where a hero fell: a copy of <paramref name="effect"/> whose first
    /// picture shows <paramref name="artifact"/>.</summary>
    public GameObject ShowArtifactEffect(Template effect, Sprite artifact, Vector3 position)
    {
        var obj = Make(effect, position);
        if (obj.GetComponentInChildren<SpriteRenderer>() is { } picture)
            picture.Sprite = artifact;
        return obj;
    }

    private readonly List<Renderer> renderers = [];

    // An unwatched fight fires shots with nothing to draw: a landed one waits hidden here for the next shot
    // instead of being built anew, so a long fight does not allocate an object per shot.
    private readonly Stack<GameObject> spareShots = new();

    private GameObject MakeShot(Template template, Vector3 position)
    {
        while (IsUnseen(template) && spareShots.TryPop(out var spare))
        {
            if (spare.IsDestroyed)
                continue;
            spare.Transform.Position = position;
            spare.SetActive(true);
            return spare;
        }
        return Make(template, position);
    }

    private static bool IsUnseen(Template shot) => shot == BattleTemplates.UnseenProjectile;

    private void Spend(Projectile shot, bool unseen)
    {
        if (unseen)
            Spare(shot);
        else
            GameObject.Destroy(shot.GameObject);
    }

    // Hiding the shot also ends the flight that asks for it, which is the flight's last step anyway.
    private void Spare(Projectile shot)
    {
        shot.velocity = Vector2.Zero;
        shot.GameObject.SetActive(false);
        spareShots.Push(shot.GameObject);
    }

    // A copy under the spawner at a world position, every picture of it in the spawner's layer.
    private GameObject Make(Template template, Vector3 position)
    {
        var obj = template.Instantiate(position, Transform);
        PutInLayer(obj.Transform);
        return obj;
    }

    // Walks the copy by index, so a shot allocates nothing beyond the copy itself.
    private void PutInLayer(Transform t)
    {
        t.GameObject.GetComponents(renderers);
        foreach (var renderer in renderers)
            renderer.SortingLayerName = sortingLayerName;
        for (var i = 0; i < t.ChildCount; i++)
            PutInLayer(t.GetChild(i));
    }

    private GameObject Sorted(GameObject obj)
    {
        FindRaiderSpawner()?.AddEffect(obj);
        return obj;
    }

    // Points the object at the aim and sets it flying; returns its mover and the flight time.
    private static Projectile Launch(GameObject obj, Vector3 aim, float speed, bool realTime, out float seconds)
    {
        var d = AutomaticMovement.Flat(aim - obj.Transform.Position);
        var length = d.Length();
        obj.Transform.LocalRotation = length > 0f ? MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) : 0f;
        var mover = obj.GetComponent<Projectile>() ?? obj.AddComponent<Projectile>();
        mover.realTime = realTime;
        var safeSpeed = MathF.Max(speed, 1f);
        mover.velocity = length > 0f ? d / length * safeSpeed : Vector2.Zero;
        seconds = length / safeSpeed;
        return mover;
    }

    private static void ClearPicture(SpriteRenderer? picture)
    {
        if (picture is not null)
            picture.Sprite = null;
    }

    // The arrow's second picture (a glow or trail) is the first sprite below its root.
    private static SpriteRenderer? SecondPicture(GameObject arrow)
    {
        var t = arrow.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } picture)
                return picture;
        }
        return null;
    }

    private CombatManager? FindCombatManager() => combatManager = CombatManager.Alive(combatManager) ?? GameObject.FindObjectOfType<CombatManager>();

    private IRaiderSpawner? FindRaiderSpawner() =>
        raiderSpawner = raiderSpawner is Component { IsDestroyed: true } or null ? GameObject.FindObjectOfType<IRaiderSpawner>() : raiderSpawner;
}
