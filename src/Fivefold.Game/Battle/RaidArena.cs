using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The heroes' side of a raid as the boss sees it: the bodies (through their hit boxes), the
/// controller's targeting and buffs, the effect spawner, the floating texts and the damage meter. One per raid
/// scene, beside the <see cref="CombatManager"/>; the parts the scene leaves unset are found in it on first
/// use (the texts and the depth order are optional).</summary>
public sealed class RaidArena : Component, IBossArena
{
    public CombatManager? combatManager;
    public EffectSpawner? effectSpawner;
    public TextSpawner? textSpawner;
    public DPSMeter? dpsMeter;
    public IRaiderSpawner? raiderSpawner;

    private CombatManager Controller => combatManager = CombatManager.Alive(combatManager)
        ?? GetComponent<CombatManager>() ?? GameObject.FindObjectOfType<CombatManager>()
        ?? throw new InvalidOperationException("The raid arena found no CombatManager; every raid scene needs one.");

    private EffectSpawner Effects => effectSpawner = CombatManager.Alive(effectSpawner) ?? GameObject.FindObjectOfType<EffectSpawner>()
        ?? throw new InvalidOperationException("The raid arena found no EffectSpawner; every raid scene needs one.");

    // The optional parts are looked up once: a scene without them (a simulation) must not search on every hit.
    private bool textsSearched;
    private bool meterSearched;
    private bool sorterSearched;

    private TextSpawner? Texts
    {
        get
        {
            if (textSpawner is null && !textsSearched)
                textSpawner = GameObject.FindObjectOfType<TextSpawner>();
            textsSearched = true;
            return CombatManager.Alive(textSpawner);
        }
    }

    private DPSMeter? Meter
    {
        get
        {
            if (dpsMeter is null && !meterSearched)
                dpsMeter = GameObject.FindObjectOfType<DPSMeter>();
            meterSearched = true;
            return CombatManager.Alive(dpsMeter);
        }
    }

    /// <summary>The hit box of every hero body (shown or not), in the order the bodies were made. A fallen
    /// hero's hit box is switched off at once, so the boss never walks to a body that lies dead.</summary>
    public void GetHeroCharacters(List<GameObject> results)
    {
        results.Clear();
        foreach (var movement in GameObject.FindObjectsOfType<AutomaticMovement>(includeInactive: true))
            results.Add(movement.GetComponent<HeroBody>()?.hitbox ?? movement.GameObject);
    }

    public bool TryGetClassOf(GameObject character, out Player.ClassType classType)
    {
        var movement = character.GetComponentInParent<AutomaticMovement>();
        classType = movement?.GetClassType() ?? Player.ClassType.Any;
        return movement is not null;
    }

    public GameObject? GetRaider(Player player) => Controller.GetRaider(player);

    public Player?[] GetPlayersInLine(Transform tf, float yTolerance, float xRange) => Controller.GetPlayersInLine(tf, yTolerance, xRange);

    public Player?[] GetPlayersInRange(Transform tf, float range) => Controller.GetPlayersInRange(tf, range);

    public GameObject? GetFurthestPlayer(Vector3 enemyPos) => Controller.GetFurthestPlayer(enemyPos);

    public IEnumerator<Wait> BuffPlayer(Player player, Skill skill) => Controller.BuffPlayer(player, skill);

    public void FireEnemySpell(Template projectile, Vector3 from, Player target, float fireSpeed, Damage totalAttack) =>
        Effects.FireEnemySpell(projectile, from, target, fireSpeed, totalAttack);

    public GameObject TargetEffect(Template effect, GameObject target) => Effects.TargetEffect(effect, target);

    public GameObject TargetEffectBehind(Template effect, GameObject target) => Effects.TargetEffectBehind(effect, target);

    public GameObject TargetEffectWithOffset(Template effect, GameObject target, float rotationOffset, Vector3 originOffset) =>
        Effects.TargetEffectWithOffset(effect, target, rotationOffset, originOffset);

    public void AddEffect(GameObject effect)
    {
        if (raiderSpawner is null && !sorterSearched)
            raiderSpawner = GameObject.FindObjectOfType<IRaiderSpawner>();
        sorterSearched = true;
        if (raiderSpawner is not Component { IsDestroyed: true })
            raiderSpawner?.AddEffect(effect);
    }

    public void StopAllAnimations() => Controller.StopAllAnimations();

    public void EnergizedStop() => Controller.EnergizedStop();

    public void ExecutionersMarkTrigger() => Controller.ExecutionersMarkTrigger();

    public void ShowEnemyEvadeText() => Texts?.ShowEnemyEvadeText();

    public void ShowEnemyCriticalTextPhy(float damage) => Texts?.ShowEnemyCriticalTextPhy(damage);

    public void ShowEnemyCriticalTextMagic(float damage) => Texts?.ShowEnemyCriticalTextMagic(damage);

    public void AddDamage(Player.ClassType classType, float amount) => Meter?.AddDamage(classType, amount);
}
