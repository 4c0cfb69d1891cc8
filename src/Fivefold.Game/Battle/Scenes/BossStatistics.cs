using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle;

/// <summary>The statistics of a raid's boss before hard-mode scaling: its tier's row of <c>bosses.json</c> shaped by
/// its kind's profile.</summary>
public sealed record BossStatistics(
    float MaxHealth,
    float PhysicalAttack,
    float MagicalAttack,
    float Armor,
    float MagicResist,
    float Accuracy,
    float Evasion,
    float AttackSpeed = 100f,
    float MovementSpeed = 100f,
    float CombatRange = 150f,
    float CenterYOffset = 60f,
    bool IsRanged = false)
{
    /// <summary>The boss of a raid of <paramref name="tier"/>'s row, shaped by its kind's <paramref name="profile"/>.</summary>
    public static BossStatistics Of(BossTier tier, BossProfile profile) => new(
        tier.health * profile.health,
        tier.physicalAttack * profile.physicalAttack,
        tier.magicalAttack * profile.magicalAttack,
        tier.armor * profile.armor,
        tier.magicResist * profile.magicResist,
        tier.accuracy * profile.accuracy,
        tier.evasion * profile.evasion,
        profile.attackSpeed,
        profile.movementSpeed,
        profile.combatRange,
        profile.centerYoffset,
        profile.isRanged);

    /// <summary>Writes the statistics into a boss that has not woken yet (hard mode scales them when it does).</summary>
    public void Apply(Enemy enemy)
    {
        enemy.maxHealth = MaxHealth;
        enemy.physicalAttack = PhysicalAttack;
        enemy.magicalAttack = MagicalAttack;
        enemy.armor = Armor;
        enemy.magicResist = MagicResist;
        enemy.accuracy = Accuracy;
        enemy.evasion = Evasion;
        enemy.attackSpeed = AttackSpeed;
        enemy.movementSpeed = MovementSpeed;
        enemy.combatRange = CombatRange;
        enemy.centerYoffset = CenterYOffset;
        enemy.isRanged = IsRanged;
    }
}
