/*
 * Redraws the crafting tab for the chosen blueprint without changing what the player owns.
 * LoadSprites runs at Start, when a blueprint is chosen and after a forge, and reads the owned
 * amounts afresh each time. It empties the item slots, has ShowProduct rebuild the preview record
 * that PointerDown later shows, then fills the slots that are needed.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Economy.Crafting;

// Showing the chosen blueprint: its gold and item costs against what the player owns, and its product.
public sealed partial class CraftingField
{
    /// <summary>Writes a cost: "needed (owned)", red when the owned amount falls short, else green.</summary>
    public static void SetItemText(Text text, int needed, int owned)
    {
        // The colour compares exact amounts even when the text is shortened: 150999 owned reads
        // "150k". Owning exactly the needed amount counts as enough.
        text.Value = BlueprintCosts.CostText(needed, owned);
        text.Color = BlueprintCosts.CostColor(needed, owned);
    }

    /// <summary>Shows the chosen blueprint: the gold cost, then every item slot emptied, the product with its
    /// gem slots, and each needed item's cost and icon.</summary>
    public void LoadSprites()
    {
        var chosen = blueprint;
        if (goldImage is not null)
            goldImage.Color = chosen is null ? Color.Clear : Color.White;
        if (goldAmountText is not null)
        {
            if (chosen is null)
                goldAmountText.Value = "";
            else
                SetItemText(goldAmountText, chosen.goldNeeded, DataCollector.GetGold());
        }

        var icons = ItemImages;
        var texts = ItemTexts;
        // ItemsNeeded skips absent items, so without this pass a two-item blueprint chosen after a
        // four-item one would keep the old third and fourth costs.
        for (var i = 0; i < icons.Length; i++)
        {
            if (texts[i] is { } text)
                text.Value = "";
            if (icons[i] is { } icon)
                icon.Color = Color.Clear;
        }

        ShowProduct(chosen);
        chooseHint?.SetActive(chosen is null);
        if (chosen is not null)
        {
            foreach (var (slot, item, amount) in BlueprintCosts.ItemsNeeded(chosen))
            {
                // Slots count from 1 and the arrays from 0.
                if (texts[slot - 1] is { } text)
                    SetItemText(text, amount, DataCollector.GetItemAmount(item));
                if (icons[slot - 1] is { } icon)
                {
                    icon.Sprite = item.sprite;
                    icon.Color = Color.White;
                }
            }
        }
        if (forgeButtonGroup is not null)
            forgeButtonGroup.Alpha = chosen is not null && BlueprintCosts.CanPay(chosen) ? 1f : 0.5f;
    }

    /// <summary>
    /// The order must match the slot numbers from ItemsNeeded. Each read makes a new array, so
    /// LoadSprites keeps it in a local.
    /// </summary>
    private Image?[] ItemImages => [item1Image, item2Image, item3Image, item4Image];

    private Text?[] ItemTexts => [item1AmountText, item2AmountText, item3AmountText, item4AmountText];

    private void ShowProduct(Blueprint? chosen)
    {
        // This record is for display only; ForgeWeapon makes a separate, rolled one.
        productPreview = chosen is null ? null : new GearData(chosen.gear, randomize: false);
        if (gearImage is not null)
        {
            gearImage.Sprite = chosen?.gear.skin;
            gearImage.Color = chosen is null ? Color.Clear : Color.White;
        }
        if (productName is not null)
        {
            productName.Value = chosen?.gear.name ?? "";
            // Clamping keeps the lookup in range: a rarity past the end of the palette takes its
            // last colour.
            productName.Color = chosen is null ? Color.White : Palette.Rarities[Math.Clamp((int)chosen.gear.rarity, 0, Palette.Rarities.Count - 1)];
        }
        DraggableSkin.ShowGem(gemImage1, productPreview?.firstGemSlot, socketSprite);
        DraggableSkin.ShowGem(gemImage2, productPreview?.secondGemSlot, socketSprite);
    }
}
