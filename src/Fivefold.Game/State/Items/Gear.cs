using System.Text.Json.Serialization;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.State;

/// <summary>A gear template of the catalogue. Authored content, never changed by the game; owned gear is a
/// <see cref="GearData"/> made from it.</summary>
public sealed class Gear
{
    public enum Type
    {
        Weapon = 0,
        Offhand = 1,
        Helmet = 2,
        Chest = 3,
        Gloves = 4,
        Boots = 5,
        Ring = 6,
        NONE = 7,
    }

    public enum Rarity
    {
        Common = 0,
        Uncommon = 1,
        Rare = 2,
        Legendary = 3,
        Mythical = 4,
    }

    /// <summary>The template's asset name, which is also the gear's display name.</summary>
    public string name = "";

    /// <summary>Catalogue position; saved gear names its template by it.</summary>
    public int listIndex;

    public Type gearType;

    /// <summary>Classes that may wear it; the first entry decides which statistics roll.</summary>
    public Player.ClassType[] classType = [Player.ClassType.Warrior];

    /// <summary>1 to 10.</summary>
    public int tier = 1;

    public Rarity rarity;

    /// <summary>How the icon factory draws this gear.</summary>
    public PictureKey picture = new();

    /// <summary>The icon, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? skin;

    /// <summary>The layered pictures that dress a hero wearing it, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite[] sprites = [];

    public override string ToString() => $"{name} (gear {listIndex})";
}
