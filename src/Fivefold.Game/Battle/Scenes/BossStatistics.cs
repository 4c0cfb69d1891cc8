using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle;

/// <summary>The authored statistics of a raid's boss, by tier, before hard-mode scaling. A tier-1 boss is beaten
/// by a new game's party in plain starting gear; each tier asks for roughly a tier of better gear and levels.</summary>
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
    float CenterYOffset = 60f)
{
    private static readonly BossStatistics[] Tiers =
    [
        new(1200f, 6f, 4f, 5f, 5f, 20f, 4f),
        new(2600f, 11f, 8f, 12f, 12f, 45f, 8f),
        new(6500f, 20f, 15f, 22f, 22f, 80f, 14f),
        new(13000f, 34f, 24f, 35f, 35f, 120f, 20f),
        new(24000f, 52f, 36f, 50f, 50f, 170f, 28f),
        new(40000f, 75f, 52f, 70f, 70f, 230f, 36f),
        new(65000f, 105f, 72f, 95f, 95f, 300f, 46f),
        new(100000f, 140f, 96f, 125f, 125f, 380f, 58f),
        new(150000f, 185f, 125f, 160f, 160f, 470f, 70f),
        new(220000f, 240f, 160f, 200f, 200f, 570f, 85f),
    ];

    /// <summary>The statistics of a boss of <paramref name="tier"/> (1 to 10; outside, the nearest tier).</summary>
    public static BossStatistics ForTier(int tier) => Tiers[Math.Clamp(tier, 1, Tiers.Length) - 1];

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
    }
}
