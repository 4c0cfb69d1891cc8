using System.Text.Json.Serialization;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>A potion or scroll template: bought for gold, used on the battle bar, made stronger by research.
/// Identified by its asset name, which the store's consumable records carry.</summary>
public sealed partial class Consumable
{
    /// <summary>The asset name, shown as the consumable's name and matched by the store's records.</summary>
    public string name = "";

    /// <summary>Gold per piece.</summary>
    public int price;

    public string description = "";

    /// <summary>Effect strength in percent before research.</summary>
    public int modifierPercentage;

    /// <summary>Percent added per research level.</summary>
    public int modifierPercentageGain;

    /// <summary>Seconds between uses before research.</summary>
    public int cooldown;

    /// <summary>Seconds added per research level (negative shortens the cooldown).</summary>
    public int cooldownGain;

    /// <summary>The research tab's description around the modifier: "Restores " 30 "% of each hero's health".
    /// </summary>
    public string textBeforeModifier = "";

    public string textAfterModifier = "";

    /// <summary>Seconds the boost is described to last.</summary>
    public int duration;

    /// <summary>Entry L − 1 is the gold cost of researching from level L.</summary>
    public int[] goldCostForLevelUp = [200, 300, 300, 400, 500, 600, 700, 800, 900];

    /// <summary>The crafting item research consumes; written by name in the content.</summary>
    public Item? itemNeeded;

    /// <summary>Entry L − 1 is the item cost of researching from level L.</summary>
    public int[] itemCostForLevelUp = [20, 30, 40, 50, 60, 70, 80, 90];

    /// <summary>How the icon factory draws this consumable.</summary>
    public PictureKey picture = new();

    /// <summary>The picture, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? sprite;

    /// <summary>The portrait icon of its boost, set once the pictures are drawn.</summary>
    [JsonIgnore]
    public Sprite? buffIcon;

    /// <summary>Effect strength in percent at a research level.</summary>
    public int GetModifierAtLevel(int researchLevel) => modifierPercentage + modifierPercentageGain * researchLevel;

    /// <summary>Seconds between uses at a research level.</summary>
    public int GetCooldownAtLevel(int researchLevel) => cooldown + cooldownGain * researchLevel;

    public override string ToString() => $"{name} (consumable)";
}
