namespace Fivefold.Game.State;

// The bag: owned gear and gems are compared by identity, skills by template, items counted by catalogue position.
public static partial class DataCollector
{
    public static void AddGear(GearData gear) => gearInInventory.Add(gear);

    public static void RemoveGear(GearData gear) => RemoveByIdentity(gearInInventory, gear);

    public static List<GearData> GetGearInInv() => gearInInventory;

    /// <summary>Adds (or with a negative amount spends) items; the collected-items counter moves by the same
    /// signed amount. An item outside the catalogue counts at position 0.</summary>
    public static void AddItems(Item item, int amount)
    {
        itemsInInventoryAmounts[SaveFileLoader.GetItemIndex(item)] += amount;
        AddTotalItemsCollected(amount);
    }

    public static int GetItemAmount(Item item) => itemsInInventoryAmounts[SaveFileLoader.GetItemIndex(item)];

    public static void AddGem(GemData gem) => gemsInInventory.Add(gem);

    public static void RemoveGem(GemData gem) => RemoveByIdentity(gemsInInventory, gem);

    /// <summary>How many owned gems carry the same name as <paramref name="gemToFind"/>.</summary>
    public static int GetGemsAmount(GemData gemToFind)
    {
        var name = gemToFind.GetName();
        var count = 0;
        foreach (var gem in gemsInInventory)
            if (gem.GetName() == name)
                count++;
        return count;
    }

    /// <summary>A new list with the first owned gem of each name, highest level first; gems of equal level keep
    /// the order in which their names first appear in the bag.</summary>
    public static List<GemData> GetGemsInInventoryUnique()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var unique = new List<GemData>();
        foreach (var gem in gemsInInventory)
            if (seen.Add(gem.GetName()))
                unique.Add(gem);
        return [.. unique.OrderByDescending(gem => gem.gemLevel)];
    }

    public static void AddSkill(Skill skill) => skillsInInventory.Add(skill);

    public static void RemoveSkill(Skill skill) => RemoveByIdentity(skillsInInventory, skill);

    public static List<Skill> GetSkillsInInv() => skillsInInventory;
}
