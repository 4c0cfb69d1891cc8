/*
 * Shows what the next research level of one consumable costs and carries it out. `ResearchButton`
 * calls `LoadConsumableData` before it activates the panel; that stores the consumable with its
 * item and ends in `SetGoldAndItemTexts`, which settles `upgradeable`. `UpgradeConsumable` relies
 * on that stored verdict, pays, raises the level and loads the same consumable again, so the panel
 * moves straight on to the following level. Gold, items and levels live in `DataCollector`; the
 * fields here only mirror the last load.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>The research pop-up of one consumable: its level now and next, the gold and items the next level costs
/// (red when short), and the research button.</summary>
public sealed class ResearchPanel : Component
{
    public const string MaxText = "LV: MAX";

    public Text? consumableName;
    public Image? consumableImage;
    public Text? oldEffectText;
    public Text? newEffectText;
    public Image? itemImage;
    public Text? itemName;
    public Text? goldCostText;
    public Text? itemCostText;
    public Button? upgradeButton;
    public PreviewParent? previewParent;
    /// <summary>
    /// Copied from the loaded consumable's `itemNeeded`; while it is null, research is refused.
    /// </summary>
    public Item? item;
    public Consumable? consumableToUpgrade;
    /// <summary>
    /// True when both costs exist and are covered as of the last `SetGoldAndItemTexts`. The level
    /// cap is not part of it, so users of this flag test the level separately.
    /// </summary>
    public bool upgradeable;

    /// <summary>Every research button of the tab; found on first use.</summary>
    public ResearchButton[]? researchButtons;

    public GoldDisplay? goldDisplay;

    /// <summary>"LV: 3\nModifier: 35% \nCooldown: 27 sec" for the owned level plus <paramref name="addLevel"/>.
    /// </summary>
    public static string EffectText(Consumable consumable, int addLevel) =>
        "LV: " + ShopNumbers.Whole(DataCollector.GetConsLevel(consumable) + addLevel)
        + "\nModifier: " + ShopNumbers.Whole(consumable.GetActualModifier(addLevel))
        + "% \nCooldown: " + ShopNumbers.Whole(consumable.GetActualCooldown(addLevel)) + " sec";

    public bool IsOpen => GameObject.ActiveSelf;

    public void LoadConsumableData(Consumable consumable)
    {
        consumableToUpgrade = consumable;
        item = consumable.itemNeeded;
        if (consumableName is not null)
            consumableName.Value = consumable.name;
        if (consumableImage is not null)
            consumableImage.Sprite = consumable.sprite;
        if (itemImage is not null)
            itemImage.Sprite = item?.sprite;
        if (itemName is not null)
            itemName.Value = item?.name ?? "";
        var level = DataCollector.GetConsLevel(consumable);
        if (oldEffectText is not null)
            oldEffectText.Value = EffectText(consumable, 0);
        // At level 8 this previews level 9; at level 9 there is nothing to preview and `MaxText`
        // stands instead.
        if (newEffectText is not null)
            newEffectText.Value = level + 1 > ConsumableResearch.MaxLevel ? MaxText : EffectText(consumable, 1);
        SetGoldAndItemTexts();
    }

    public void SetGoldAndItemTexts()
    {
        // Starts from true and is only ever lowered below: `SetCost` clears it for a cost that is
        // not covered, the check after it for a cost or item that is missing.
        upgradeable = true;
        if (consumableToUpgrade is not { } consumable)
        {
            upgradeable = false;
            return;
        }
        var level = DataCollector.GetConsLevel(consumable);
        var gold = DataCollector.GetGold();
        var goldCost = ConsumableResearch.GoldCost(consumable);
        // At level 9 the gold line is blanked even if the table still holds an entry for it.
        SetCost(goldCostText, level > ConsumableResearch.MaxLevel - 1 ? null : goldCost, gold);
        SetCost(itemCostText, ConsumableResearch.ItemCost(consumable), ConsumableResearch.OwnedItems(consumable));
        // A table without an entry, or no item to pay with, cannot be paid for.
        if (goldCost is null || ConsumableResearch.ItemCost(consumable) is null || item is null)
            upgradeable = false;
        if (upgradeButton is not null)
            upgradeButton.Interactable = upgradeable && level < ConsumableResearch.MaxLevel;
    }

    public void UpgradeConsumable()
    {
        if (consumableToUpgrade is not { } consumable || item is null)
            return;
        // Read before `AddConsLevel`, because the price belongs to the level being left: going
        // from 3 to 4 pays entry 2 of both tables.
        var level = DataCollector.GetConsLevel(consumable);
        if (level > ConsumableResearch.MaxLevel - 1 || !upgradeable)
            return;
        // Blocks a further purchase until `LoadConsumableData` has judged the next level's costs
        // against what is left.
        upgradeable = false;
        DataCollector.AddItems(item, -consumable.itemCostForLevelUp[level - 1]);
        DataCollector.AddGold(-consumable.goldCostForLevelUp[level - 1]);
        DataCollector.AddConsLevel(consumable);
        LoadConsumableData(consumable);
        // Searched once and kept, inactive buttons included. All of them are refreshed, not just
        // this consumable's, since the gold spent can make other research unaffordable.
        researchButtons ??= GameObject.FindObjectsOfType<ResearchButton>(includeInactive: true).ToArray();
        foreach (var button in researchButtons)
            button.Refresh();
        goldDisplay?.DisplayGold();
        SoundEffects.Play(ShopSounds.Upgrade);
    }

    public void ShowItem()
    {
        if (previewParent is not null && item is not null && itemImage is not null)
            previewParent.ShowPreview(item, itemImage.RectTransform, itemImage.GameObject);
    }

    public void ClosePanel()
    {
        previewParent?.DeleteExistingPreview();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Writes cost and stock, such as "500 (320)", and clears `upgradeable` when the stock is
    /// smaller. A null cost only blanks the text; the caller has to handle it.
    /// </summary>
    private void SetCost(Text? text, int? cost, int owned)
    {
        if (cost is not { } value)
        {
            if (text is not null)
                text.Value = "";
            return;
        }
        // Judged before the null check on `text`, so a missing label cannot let an uncovered cost
        // through.
        var enough = owned >= value;
        if (!enough)
            upgradeable = false;
        if (text is null)
            return;
        text.Value = ShopNumbers.Whole(value) + " (" + ShopNumbers.Whole(owned) + ")";
        text.Color = enough ? ShopColors.Enough : ShopColors.Short;
    }
}
