using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The boss of a raid scene: its statistics and health, its walk to the hero it targets, every hit
/// it takes, its own buffs, its death and loot. What it does on its turn is its <see cref="AIComponent"/>.
/// The sandbag of the training battle is an <see cref="Enemy"/> too.</summary>
public sealed partial class Enemy : Component, IRaidBoss
{
    /// <summary>Seconds before a buff or a damage-over-time effect takes hold.</summary>
    public const float fixedBuffDelay = 0.5f;

    public float maxHealth = 1000f;
    public float accuracy = 20f;
    public float evasion = 5f;
    public float armor;
    public float magicResist;
    public float physicalAttack;
    public float magicalAttack;

    /// <summary>Percent of normal speed; the behaviour divides its delays by it.</summary>
    public float attackSpeed = 100f;

    /// <summary>Percent taken off every hit that is not true damage; effective at most 80.</summary>
    public float damageReduction;

    /// <summary>Horizontal distance in world units at which the boss stops walking.</summary>
    public float combatRange = 150f;

    /// <summary>World units per second.</summary>
    public float movementSpeed = 100f;

    /// <summary>Height of the boss's centre above its position; heroes aim there.</summary>
    public float centerYoffset = 50f;

    /// <summary>Widens the vertical tolerance of the approach to half the combat range.</summary>
    public bool isRanged;

    /// <summary>The training boss of the sandbag battle: never scaled for hard mode.</summary>
    public bool isSandbag;

    public BossBehaviour AIComponent = null!;
    public Raid raid = new();

    /// <summary>The heroes' side of the battle; set by the scene.</summary>
    public IBossArena arena = null!;

    /// <summary>The raid flow around the battle; set by the scene.</summary>
    public IRaidFlow raidFlow = null!;

    /// <summary>The body's animation; the first animator among the boss's children when the scene leaves it unset.</summary>
    public Animator? animator;

    /// <summary>The scene's boss health bar, found when the battle starts if the scene leaves it unset.</summary>
    public BossHealthBar healthBar = null!;

    /// <summary>The victory and defeat panels, shown by the raid flow.</summary>
    public GameObject? raidCompleteObj;
    public GameObject? raidFailureObj;

    /// <summary>Raised by the raid flow at the end of a battle; true when another battle may follow.</summary>
    public Action<bool>? BattleFinished;

    /// <summary>The sandbag battle pays gold; set before that battle is loaded.</summary>
    public static bool forGold;

    public float currentHealth;
    public float fixedAccuracy;
    public float fixedEvasion;
    public float fixedArmor;
    public float fixedMagicResist;
    public float fixedPhysicalAttack;
    public float fixedMagicalAttack;

    /// <summary>Game time in seconds when the battle started.</summary>
    public float startTime;

    /// <summary>Flashes the body white at each hit; only a watched boss has one.</summary>
    public Bodies.BossHitFlash? hitFlash;

    /// <summary>Every point of damage the boss took, overkill included.</summary>
    public float damageDealt;

    public bool dead;

    /// <summary>The battle is in hard mode: taken from the raid flow when the boss is created.</summary>
    public bool IsHardMode { get; private set; }

    public float GetCurrentHealth() => currentHealth;
    public float GetMaxHealth() => maxHealth;
    public float GetAttackSpeed() => attackSpeed;
    public float GetMovementSpeed() => movementSpeed;
    public float GetCombatRange() => combatRange;
    public float GetCenterYOffset() => centerYoffset;
    public GameObject? Target => target;
    public bool IsDead() => dead;
    public bool IsMoving() => isMoving;
    public void SetMoving(bool state) => isMoving = state;
    public void SetFlipQuickly(bool state) => flipQuickly = state;
    public static void SetForGold(bool state) => forGold = state;

    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>(true);
        AIComponent ??= GetComponent<BossBehaviour>()!;
        IsHardMode = raidFlow is not null && raidFlow.HardMode;
        if (IsHardMode && !isSandbag)
            ScaleForHardMode();
    }

    protected override void Start()
    {
        if (arena is null || raidFlow is null)
            throw new InvalidOperationException($"Boss \"{Name}\" needs its arena and raid flow; the raid scene sets Enemy.arena and Enemy.raidFlow when it builds the boss.");
        healthBar ??= GameObject.FindObjectOfType<BossHealthBar>()
            ?? throw new InvalidOperationException($"Boss \"{Name}\" found no BossHealthBar; every raid scene needs one.");
        if (AIComponent is null)
            throw new InvalidOperationException($"Boss \"{Name}\" has no behaviour; add a BossBehaviour beside its Enemy.");

        startTime = Time.Now;
        currentHealth = maxHealth;
        healthBar.InitialiseHealthBar(maxHealth);
        originalScale = Transform.LocalScale;
        xScale = originalScale.X;
        fixedAccuracy = accuracy;
        fixedEvasion = evasion;
        fixedArmor = armor;
        fixedMagicResist = magicResist;
        fixedPhysicalAttack = physicalAttack;
        fixedMagicalAttack = magicalAttack;
    }

    protected override void Update()
    {
        ApproachStep();
        if (animator is not null && animator.HasParameter("AttackSpeed"))
            animator.SetFloat("AttackSpeed", attackSpeed / 100f);
    }

    /// <summary>Hard mode multiplies the authored statistics once, before the battle starts.</summary>
    private void ScaleForHardMode()
    {
        maxHealth *= 5f;
        accuracy *= 3f;
        evasion *= 2f;
        armor *= 2f;
        magicResist *= 2f;
        attackSpeed *= 1.1f;
        var attackFactor = raid.tier == 9 ? 2f : 3f;
        physicalAttack *= attackFactor;
        magicalAttack *= attackFactor;
    }

    private void SetTrigger(string name)
    {
        if (animator is not null && animator.HasParameter(name))
            animator.SetTrigger(name);
    }

    private static Vector3 WithX(Vector3 v, float x) => new(x, v.Y, v.Z);
}
