using System.Text.Json.Serialization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>A crafting material. Owned items are amounts per catalogue position in the store.</summary>
public sealed class Item
{
    private static readonly Color VeryRareColor = Color.FromBytes(138, 43, 226);
    private static readonly Color Cyan = new(0f, 1f, 1f);

    /// <summary>The asset name, shown as the item's name.</summary>
    public string name = "";

    /// <summary>Catalogue position; the store counts the item at this position.</summary>
    public int listIndex;

    public string description = "";

    /// <summary>Chance in percent per drop roll; also decides the rarity shown.</summary>
    public float dropRatePercentage = 1f;

    /// <summary>How the icon factory draws this item.</summary>
    public PictureKey picture = new();

    /// <summary>The picture, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? sprite;

    public string GetRarityStr() => dropRatePercentage switch
    {
        <= 1.5f => "Very Rare",
        <= 5f => "Rare",
        <= 10f => "Uncommon",
        _ => "Common",
    };

    public Color GetRarityColor() => dropRatePercentage switch
    {
        <= 1.5f => VeryRareColor,
        <= 5f => Cyan,
        <= 10f => Color.Green,
        _ => Color.White,
    };

    public override string ToString() => $"{name} (item {listIndex})";
}
