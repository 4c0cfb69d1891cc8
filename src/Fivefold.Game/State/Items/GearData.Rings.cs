namespace Fivefold.Game.State;

public sealed partial class GearData
{
    /// <summary>A ring's fixed statistics by its name; a ring of any other name has none.</summary>
    private void MakeRingStats()
    {
        switch (name)
        {
            case "Blood Tearstone Ring": critChance = 10; critDamage = 20; break;
            case "Coral Tearstone Ring": damageReduction = 10; break;
            case "Elegant Golden Ring": movementSpeed = 10; attackSpeed = 10; break;
            case "Cat Eye Ring": critChance = 5; break;
            case "Celestial Ring": critChance = 5; critDamage = 5; attackSpeed = 5; break;
            case "Azure Tearstone Ring": attackSpeed = 25; break;
            case "Bronze Ring": movementSpeed = 10; break;
            case "Golden Ring": movementSpeed = 20; break;
            case "Adamantium Ring": damageReduction = 5; break;
            case "Ring of Sacrifice": critDamage = 30; damageReduction = -20; break;
            case "Royal Golden Ring": movementSpeed = 30; break;
        }
    }

    /// <summary>The names of the rings that carry fixed statistics.</summary>
    internal static readonly string[] NamedRings =
    [
        "Blood Tearstone Ring", "Coral Tearstone Ring", "Elegant Golden Ring", "Cat Eye Ring", "Celestial Ring",
        "Azure Tearstone Ring", "Bronze Ring", "Golden Ring", "Adamantium Ring", "Ring of Sacrifice", "Royal Golden Ring",
    ];
}
