using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>The rules of researching a consumable: levels 1 to 9, research possible from levels 1 to 8, each level
/// costing the entries L − 1 of the consumable's gold and item tables.</summary>
public static class ConsumableResearch
{
    public const int MaxLevel = 9;

    /// <summary>Gold to research from the owned level, or none at the top level or past the table's end.</summary>
    public static int? GoldCost(Consumable consumable) => Entry(consumable.goldCostForLevelUp, DataCollector.GetConsLevel(consumable));

    /// <summary>Items to research from the owned level, or none past the table's end.</summary>
    public static int? ItemCost(Consumable consumable) => Entry(consumable.itemCostForLevelUp, DataCollector.GetConsLevel(consumable));

    public static int OwnedItems(Consumable consumable) =>
        consumable.itemNeeded is { } item ? DataCollector.GetItemAmount(item) : 0;

    /// <summary>The next level can be researched now: below the top level, both costs in the tables, and the gold and
    /// items owned.</summary>
    public static bool IsAffordable(Consumable consumable) =>
        DataCollector.GetConsLevel(consumable) < MaxLevel
        && GoldCost(consumable) is { } gold && DataCollector.GetGold() >= gold
        && ItemCost(consumable) is { } items && consumable.itemNeeded is not null && OwnedItems(consumable) >= items;

    private static int? Entry(int[] table, int level) => level >= 1 && level - 1 < table.Length ? table[level - 1] : null;
}
