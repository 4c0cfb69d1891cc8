namespace Fivefold.Game.State;

// Consumables are matched to their entries by the template's name; one without an entry has level 1 and
// amount 0, and changes to it are ignored.
public static partial class DataCollector
{
    /// <summary>One fresh entry per template of <paramref name="consumables"/>, in its order: amount 0,
    /// level 1.</summary>
    public static void InitializeConsDatas(IEnumerable<Consumable> consumables)
    {
        consDatas.Clear();
        foreach (var consumable in consumables)
            consDatas.Add(new ConsumableData(consumable.name));
    }

    /// <summary>Adds a fresh record (amount 0, level 1) for each template of <paramref name="consumables"/> that
    /// has none, as for content added after the save was made; records already there stay as they are.</summary>
    public static void AddMissingConsDatas(IEnumerable<Consumable> consumables)
    {
        foreach (var consumable in consumables)
            if (FirstEntry(consumable) is null)
                consDatas.Add(new ConsumableData(consumable.name));
    }

    public static void AddConsumable(Consumable cons, int amount)
    {
        foreach (var data in consDatas)
            if (data.consumableName == cons.name)
                data.amountInInv += amount;
    }

    public static void AddConsLevel(Consumable cons)
    {
        foreach (var data in consDatas)
            if (data.consumableName == cons.name)
                data.level++;
    }

    public static int GetConsLevel(Consumable cons) => FirstEntry(cons)?.level ?? 1;

    public static int GetConsAmount(Consumable cons) => FirstEntry(cons)?.amountInInv ?? 0;

    public static void AddTotalConsumablesUsed() => totalConsumablesUsed++;

    private static ConsumableData? FirstEntry(Consumable cons) =>
        consDatas.Find(data => data.consumableName == cons.name);
}
