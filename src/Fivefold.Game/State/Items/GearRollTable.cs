/*
 * Decides which statistics GearData.CalculateValues rolls for a piece that is not a ring. StatsFor
 * picks one Line through LineFor and yields its statistics one by one; the caller scales each from
 * GearBaseValues and draws one random spread for it. The order of entries therefore decides which
 * draw a statistic gets, so reordering them changes the results of a seeded sequence.
 */
using Fivefold.Game.Heroes;
using static Fivefold.Game.State.GearStat;

namespace Fivefold.Game.State;

/// <summary>Which statistics a piece rolls, by kind, first class and rarity, in rolling order. Common rolls the
/// first statistic only, Uncommon one more, Rare two more and Legendary and Mythical three more (a helmet's
/// Rare adds only mana).</summary>
internal static class GearRollTable
{
    /// <summary>
    /// Each rarity's array is the complete list of additions, not a step on top of the lower one,
    /// so a statistic meant to persist upwards must be repeated in the later arrays.
    /// </summary>
    private sealed record Line(GearStat Always, GearStat[] Uncommon, GearStat[] Rare, GearStat[] Legendary);

    private static readonly Line PhysicalWeapon = new(PhysicalAttack, [Accuracy], [Accuracy, AttackSpeed], [Accuracy, AttackSpeed, CritDamage]);
    private static readonly Line MagicalWeapon = new(MagicalAttack, [CritChance], [CritChance, CritDamage], [CritChance, CritDamage, Accuracy]);
    private static readonly Line ArcherWeapon = new(PhysicalAttack, [MagicalAttack], [MagicalAttack, CritChance], [MagicalAttack, CritChance, CritDamage]);
    private static readonly Line GuardOffhand = new(MagicResist, [Armor], [Armor, Mana], [Armor, Mana, Health]);
    private static readonly Line AssassinOffhand = new(PhysicalAttack, [CritChance], [CritChance, CritDamage], [CritChance, CritDamage, AttackSpeed]);
    private static readonly Line ArcherOffhand = new(PhysicalAttack, [Accuracy], [Accuracy, CritChance], [Accuracy, CritChance, AttackSpeed]);
    /// <summary>
    /// Uncommon and Rare helmets roll the same two statistics and differ only by the rarity
    /// multiplier.
    /// </summary>
    private static readonly Line HelmetLine = new(Health, [Mana], [Mana], [Mana, Accuracy]);
    private static readonly Line ChestLine = new(Armor, [MagicResist], [MagicResist, Evasion], [MagicResist, Evasion, DamageReduction]);
    private static readonly Line GlovesLine = new(Accuracy, [AttackSpeed], [AttackSpeed, MagicResist], [AttackSpeed, MagicResist, Armor]);
    private static readonly Line BootsLine = new(Evasion, [MovementSpeed], [MovementSpeed, Armor], [MovementSpeed, Armor, Health]);

    /// <summary>
    /// A Legendary Archer weapon yields PhysicalAttack, MagicalAttack, CritChance, CritDamage: four
    /// statistics, four draws.
    /// </summary>
    public static IEnumerable<GearStat> StatsFor(Gear.Type kind, Player.ClassType firstClass, Gear.Rarity rarity)
    {
        var line = LineFor(kind, firstClass);
        // Without a line nothing is yielded, so the caller draws nothing and the statistics keep
        // the zeros it set beforehand.
        if (line is null)
            yield break;
        yield return line.Always;
        var adds = rarity switch
        {
            Gear.Rarity.Uncommon => line.Uncommon,
            Gear.Rarity.Rare => line.Rare,
            Gear.Rarity.Legendary or Gear.Rarity.Mythical => line.Legendary,
            _ => [],
        };
        foreach (var stat in adds)
            yield return stat;
    }

    /// <summary>
    /// Class matters only for weapons and offhands; there a class without an arm, such as Any,
    /// falls through to null, as do Ring and NONE.
    /// </summary>
    private static Line? LineFor(Gear.Type kind, Player.ClassType firstClass) => (kind, firstClass) switch
    {
        (Gear.Type.Weapon, Player.ClassType.Warrior or Player.ClassType.Assassin) => PhysicalWeapon,
        (Gear.Type.Weapon, Player.ClassType.Mage or Player.ClassType.Priest) => MagicalWeapon,
        (Gear.Type.Weapon, Player.ClassType.Archer) => ArcherWeapon,
        (Gear.Type.Offhand, Player.ClassType.Warrior or Player.ClassType.Mage or Player.ClassType.Priest) => GuardOffhand,
        (Gear.Type.Offhand, Player.ClassType.Assassin) => AssassinOffhand,
        (Gear.Type.Offhand, Player.ClassType.Archer) => ArcherOffhand,
        (Gear.Type.Helmet, _) => HelmetLine,
        (Gear.Type.Chest, _) => ChestLine,
        (Gear.Type.Gloves, _) => GlovesLine,
        (Gear.Type.Boots, _) => BootsLine,
        _ => null,
    };
}
