using System.Text.Json.Serialization;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Idle;

/// <summary>A place the party farms while the player is away: experience, gold and up to three crafting items
/// for every real minute. Zone i sits on tab i / 6 + 1 of the farm screen, in slot i mod 6.</summary>
public sealed class FarmZone
{
    /// <summary>Zones per tab of the farm screen.</summary>
    public const int ZonesPerTab = 6;

    /// <summary>The display name.</summary>
    public string name = "";

    /// <summary>Catalogue position; the store's <c>farmZoneNumber</c> refers to it.</summary>
    public int listIndex;

    /// <summary>Which vignette the zone shows: a landscape and its variation, such as "meadow 2".</summary>
    public string zoneImage = "";

    public int expPerMin;

    public int goldPerMin;

    public Item? item1;
    public Item? item2;
    public Item? item3;

    /// <summary>The vignette, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? sprite;

    public int Tab => listIndex / ZonesPerTab + 1;

    public int Slot => listIndex % ZonesPerTab;

    /// <summary>The three item places in order; absent items are null.</summary>
    public Item?[] Items => [item1, item2, item3];

    public override string ToString() => $"{name} (zone {listIndex})";
}
