using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>One hero of the party. The five heroes live under the one <see cref="PersistentPlayers"/> object and
/// survive every scene load. Statistics are in percent points where they are rates (attack speed 100 is the
/// base speed, critical chance and damage reduction are percentages). The current statistics carry every battle
/// effect; the fixed copies are the values with gear and gems only, from which buffs compute their changes.</summary>
public partial class Player : Component
{
    public int currentHealth;
    public int maxHealth;
    public int currentMana;
    public int maxMana;
    public int physicalAttack;
    public int magicalAttack;

    /// <summary>Raw critical chance in percent; read it capped through <see cref="critChance"/>.</summary>
    public float CritChance;

    /// <summary>Raw attack speed in percent of the base speed; read it capped through <see cref="attackSpeed"/>.</summary>
    public float AttackSpeed;

    /// <summary>Critical damage in percent of a normal hit (150 is one and a half times).</summary>
    public float critDamage;

    public float accuracy;
    public float evasion;
    public float armor;
    public float magicResist;

    /// <summary>Walking speed in percent (100 is the base).</summary>
    public float movementSpeed;

    /// <summary>Percent of incoming damage removed; at most 80 takes effect.</summary>
    public float damageReduction;

    public int fixedPhysicalAttack;
    public int fixedMagicalAttack;
    public float fixedCritChance;
    public float fixedCritDamage;
    public float fixedAccuracy;
    public float fixedAttackSpeed;
    public float fixedArmor;
    public float fixedMagicResist;
    public float fixedEvasion;
    public float fixedMovementSpeed;
    public float fixedDamageReduction;

    /// <summary>Factor on every outgoing attack value.</summary>
    public float dmgMultiplier = 1f;

    /// <summary>Factor on every heal received.</summary>
    public float healingReceived = 1f;

    public float healthGrowth;
    public float manaGrowth;
    public float physicalAttackGrowth;
    public float magicalAttackGrowth;
    public float accuracyGrowth;
    public float evasionGrowth;

    /// <summary>The portrait of the current scene; looked up by name when unknown.</summary>
    public Avatar? avatar;

    /// <summary>The hero's body object in the current scene.</summary>
    public GameObject? character;

    public ClassType classType;

    /// <summary>The heroes' controller of the current scene; none outside battles.</summary>
    public IHeroController? combatManager;

    /// <summary>Charges that let the hero survive a lethal hit with 1 health.</summary>
    public int savingGraceAmount;

    /// <summary>Stacks of mana regained from damage taken (3 % of the damage per stack).</summary>
    public int blessingOfAgonyAmount;

    /// <summary>The hero died in the current battle.</summary>
    public bool isDead;

    /// <summary>The floating-text spawner of the current scene, looked up when first needed.</summary>
    public static IHeroTextSpawner? textSpawner;

    /// <summary>The statistics panel of the current scene, looked up when first needed.</summary>
    public static IStatsPanel? statsNumbers;

    /// <summary>Heroes dead in the current battle, shared by all five.</summary>
    public static int deadPlayers;

    public const float CritChanceCap = 100f;
    public const float AttackSpeedCap = 400f;
    public const float DamageReductionCap = 80f;

    /// <summary>Critical chance capped at 100; setting it stores the raw value.</summary>
    public float critChance
    {
        get => MathF.Min(CritChance, CritChanceCap);
        set => CritChance = value;
    }

    /// <summary>Attack speed capped at 400; setting it stores the raw value.</summary>
    public float attackSpeed
    {
        get => MathF.Min(AttackSpeed, AttackSpeedCap);
        set => AttackSpeed = value;
    }

    public bool IsDead() => isDead;

    public ClassType GetClassType() => classType;

    public Avatar? GetAvatar() => SceneLookup.Alive(avatar);

    public GameObject? GetCharacter() => SceneLookup.Alive(character);

    public float GetDamageMultiplier() => dmgMultiplier;

    public float GetFixedPhyAttack() => fixedPhysicalAttack;

    public float GetFixedMagAttack() => fixedMagicalAttack;

    public float GetFixedCritChance() => fixedCritChance;

    public float GetFixedCritDamage() => fixedCritDamage;

    public float GetFixedAccuracy() => fixedAccuracy;

    public float GetFixedAttackspeed() => fixedAttackSpeed;

    public float GetFixedArmor() => fixedArmor;

    public float GetFixedMagicResist() => fixedMagicResist;

    public float GetFixedEvasion() => fixedEvasion;

    public float GetFixedMovementSpeed() => fixedMovementSpeed;

    public float GetFixedDamageReduction() => fixedDamageReduction;

    /// <summary>Current over maximum health, a fraction from 0 to 1 (not a percentage).</summary>
    public float GetHealthPercentage() => currentHealth / (float)maxHealth;

    /// <summary>Current over maximum mana, a fraction from 0 to 1 (not a percentage).</summary>
    public float GetManaPercentage() => currentMana / (float)maxMana;

    /// <summary>Adds to the outgoing damage factor: 0.25 means +25 %.</summary>
    public void IncreaseDmgMultiplier(float amountNormalized) => dmgMultiplier += amountNormalized;

    public void SetHealingReceived(float multiplier) => healingReceived = multiplier;

    public void IncrementSavingGraceAmount() => savingGraceAmount++;

    public void IncrementBlessingOfAgonyAmount() => blessingOfAgonyAmount++;

    public override string ToString() => $"{classType} hero {currentHealth}/{maxHealth} HP, {currentMana}/{maxMana} MP{(isDead ? ", dead" : "")}";
}
