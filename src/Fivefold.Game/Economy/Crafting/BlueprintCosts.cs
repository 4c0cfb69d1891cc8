using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Crafting;

/// <summary>What a blueprint costs and whether the player can pay it, read from the store.</summary>
public static class BlueprintCosts
{
    /// <summary>Owned amounts from this one on are written in thousands ("150k").</summary>
    public const int ThousandsFrom = 100000;

    /// <summary>The colour of a cost the player cannot pay, and of one they can.</summary>
    public static readonly Color Short = Color.FromHex("#ff5b4d");
    public static readonly Color Enough = Color.FromHex("#6fe36a");

    /// <summary>"2000 (1999)", or "2000 (150k)" for 150000 owned.</summary>
    public static string CostText(int needed, int owned) => owned >= ThousandsFrom
        ? string.Create(CultureInfo.InvariantCulture, $"{needed} ({owned / 1000}k)")
        : string.Create(CultureInfo.InvariantCulture, $"{needed} ({owned})");

    public static Color CostColor(int needed, int owned) => owned < needed ? Short : Enough;

    /// <summary>The blueprint's item needs in slot order (1 to 4), each with its slot number; absent items are
    /// left out.</summary>
    public static IEnumerable<(int Slot, Item Item, int Amount)> ItemsNeeded(Blueprint blueprint)
    {
        if (blueprint.item1Needed is { } a)
            yield return (1, a, blueprint.amountItem1);
        if (blueprint.item2Needed is { } b)
            yield return (2, b, blueprint.amountItem2);
        if (blueprint.item3Needed is { } c)
            yield return (3, c, blueprint.amountItem3);
        if (blueprint.item4Needed is { } d)
            yield return (4, d, blueprint.amountItem4);
    }

    /// <summary>True when the store holds the gold and every item the blueprint needs.</summary>
    public static bool CanPay(Blueprint blueprint)
    {
        if (DataCollector.GetGold() < blueprint.goldNeeded)
            return false;
        foreach (var (_, item, amount) in ItemsNeeded(blueprint))
            if (DataCollector.GetItemAmount(item) < amount)
                return false;
        return true;
    }

    /// <summary>Takes the blueprint's gold and items from the store (the items-collected counter drops with
    /// them). The caller has checked <see cref="CanPay"/>.</summary>
    public static void Pay(Blueprint blueprint)
    {
        DataCollector.AddGold(-blueprint.goldNeeded);
        foreach (var (_, item, amount) in ItemsNeeded(blueprint))
            DataCollector.AddItems(item, -amount);
    }
}
