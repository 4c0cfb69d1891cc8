/*
 * Builds gear templates for the item tests and turns a rolled record into a dictionary of its
 * non-zero statistics, so that one comparison also catches a statistic that should not have been
 * rolled.
 */
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Items;

internal static class GearFixtures
{
    public static Gear Template(Gear.Type kind, Player.ClassType firstClass, Gear.Rarity rarity, int tier, string name = "Test Piece") => new()
    {
        name = name,
        gearType = kind,
        classType = [firstClass],
        rarity = rarity,
        tier = tier,
    };

    /// <summary>Every statistic of a record that is not zero, by member name.</summary>
    public static Dictionary<string, int> NonZeroStats(GearData g)
    {
        // The keys are spelled as in the expected strings of the tests. A statistic missing from
        // this table would go unnoticed in them.
        var all = new Dictionary<string, int>
        {
            ["physicalAttack"] = g.physicalAttack,
            ["magicalAttack"] = g.magicalAttack,
            ["critChance"] = g.critChance,
            ["critDamage"] = g.critDamage,
            ["accuracy"] = g.accuracy,
            ["attackSpeed"] = g.attackSpeed,
            ["health"] = g.health,
            ["mana"] = g.mana,
            ["armor"] = g.armor,
            ["magicResist"] = g.magicResist,
            ["evasion"] = g.evasion,
            ["movementSpeed"] = g.movementSpeed,
            ["damageReduction"] = g.damageReduction,
        };
        // Only zero is dropped; a negative value stays, such as the damage reduction of -20 on one
        // ring.
        return all.Where(kv => kv.Value != 0).ToDictionary();
    }
}
