/*
 * Fills the details panel for an item, a gem or nothing. The public methods turn their subject
 * into strings and a colour, and the private Show writes these to whichever widgets are assigned.
 * Amounts are read from DataCollector at the call, so a later change appears only when the panel
 * is filled again.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

// The details panel of the items and gems tabs.
public sealed partial class InventoryManager
{
    public Text? itemName;
    public Text? description;
    public Text? rarity;
    public Text? amount;
    public Image? itemIcon;

    /// <summary>What an empty details panel shows.</summary>
    public Sprite? defaultSprite;

    public static readonly Color GemBonusColor = Color.Red;

    public void ShowItem(Item item)
    {
        Show(item.sprite, item.name, item.description, DataCollector.GetItemAmount(item).ToString(CultureInfo.InvariantCulture), item.GetRarityStr(), item.GetRarityColor());
    }

    public void ShowGem(GemData gem)
    {
        // The rarity text carries the bonus for gems: a value of 5 gives "+ 5" with the gem type
        // on the next line.
        var bonus = "+ " + gem.GetBonusValue().ToString(CultureInfo.InvariantCulture) + "\n" + gem.gemType;
        Show(IconOf(gem), gem.GetName(), gem.GetDescription(), DataCollector.GetGemsAmount(gem).ToString(CultureInfo.InvariantCulture), bonus, GemBonusColor);
    }

    public void ShowEmpty() => Show(defaultSprite, "", "", "", "", Color.White);

    private void Show(Sprite? icon, string name, string text, string count, string rarityText, Color rarityColor)
    {
        if (itemIcon is not null)
        {
            itemIcon.Sprite = icon;
            // A null icon, which IconOf gives for a SOCKET gem, makes the image clear instead of
            // white.
            itemIcon.Color = icon is null ? Color.Clear : Color.White;
        }
        if (itemName is not null)
            itemName.Value = name;
        if (description is not null)
            description.Value = text;
        if (amount is not null)
            amount.Value = count;
        if (rarity is not null)
        {
            rarity.Value = rarityText;
            rarity.Color = rarityColor;
        }
    }
}
