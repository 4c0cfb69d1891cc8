using static Fivefold.Game.State.GearStat;

namespace Fivefold.Game.State;

public sealed partial class GearData
{
    private static readonly Dictionary<string, (GearStat Stat, int Value)[]> RingStats = new()
    {
        ["Blood Tearstone Ring"] = [(CritChance, 10), (CritDamage, 20)],
        ["Coral Tearstone Ring"] = [(DamageReduction, 10)],
        ["Elegant Golden Ring"] = [(MovementSpeed, 10), (AttackSpeed, 10)],
        ["Cat Eye Ring"] = [(CritChance, 5)],
        ["Celestial Ring"] = [(CritChance, 5), (CritDamage, 5), (AttackSpeed, 5)],
        ["Azure Tearstone Ring"] = [(AttackSpeed, 25)],
        ["Bronze Ring"] = [(MovementSpeed, 10)],
        ["Golden Ring"] = [(MovementSpeed, 20)],
        ["Adamantium Ring"] = [(DamageReduction, 5)],
        ["Ring of Sacrifice"] = [(CritDamage, 30), (DamageReduction, -20)],
        ["Royal Golden Ring"] = [(MovementSpeed, 30)],
    };

    /// <summary>The names of the rings that carry fixed statistics.</summary>
    internal static IEnumerable<string> NamedRings => RingStats.Keys;

    /// <summary>A ring's fixed statistics by its name; a ring of any other name has none. The caps of rolled
    /// gear do not apply.</summary>
    private void MakeRingStats()
    {
        if (!RingStats.TryGetValue(name, out var stats))
            return;
        foreach (var (stat, value) in stats)
            Set(stat, value);
    }
}
