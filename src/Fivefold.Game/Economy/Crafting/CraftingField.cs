using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Economy.Crafting;

/// <summary>The blacksmith's crafting tab: the blueprints five to a page, the chosen one's costs and product,
/// and the forge. Blueprints above the unlocked tier cannot be chosen from the page; one chosen through
/// <see cref="LoadBlueprint"/> forges whatever its tier.</summary>
public sealed partial class CraftingField : Component
{
    /// <summary>Most gear pieces the bag may hold before the forge refuses: the bag's grid shows no more.</summary>
    public const int BagRoom = 52;

    public const string BagFullText = "Your bag is full. Melt or equip gear to make room.";

    public List<Button> buttons = [];

    /// <summary>The anvil mark on each blueprint button, shown while its costs can be paid.</summary>
    public List<Image> forgeableMarks = [];

    public IReadOnlyList<Blueprint> blueprints = [];

    public int pageNr;

    public Blueprint? blueprint;

    public Image? goldImage;
    public Text? goldAmountText;

    public Image? item1Image;
    public Image? item2Image;
    public Image? item3Image;
    public Image? item4Image;
    public Text? item1AmountText;
    public Text? item2AmountText;
    public Text? item3AmountText;
    public Text? item4AmountText;

    public Image? gearImage;
    public Image? gemImage1;
    public Image? gemImage2;
    public Sprite? socketSprite;

    public PreviewParent? previewParent;

    /// <summary>The product's rectangle: its gear card opens below it.</summary>
    public RectTransform? rectTransform;

    public CongratulationsImage? congratulationsPanel;

    public GoldDisplay? goldDisplay;

    public Text? pageText;

    /// <summary>The tier jumps T1 … T10, shown for unlocked tiers only.</summary>
    public List<Button> tierButtons = [];

    /// <summary>Dimmed while a cost is red or nothing is chosen; it still takes the tap, to refuse it aloud.</summary>
    public CanvasGroup? forgeButtonGroup;

    /// <summary>The chosen blueprint's gear name, in its rarity's colour.</summary>
    public Text? productName;

    /// <summary>The line that asks for a blueprint while none is chosen.</summary>
    public GameObject? chooseHint;

    /// <summary>The bag-full warning, hidden until the forge refuses for it.</summary>
    public GameObject? warningText;

    /// <summary>The un-rolled record of the chosen blueprint's gear, as the product's card shows it.</summary>
    private GearData? productPreview;

    /// <summary>Labels and enables the page's buttons, the page line and the tier jumps.</summary>
    public void LoadButtonTexts()
    {
        var unlocked = DataCollector.GetTierUnlocked();
        for (var i = 0; i < buttons.Count; i++)
        {
            var index = i + pageNr * BlueprintPages.PerPage;
            var label = buttons[i].GetComponentInChildren<Text>();
            var shown = index < blueprints.Count ? blueprints[index] : null;
            if (label is not null)
                label.Value = shown is null ? "" : BlueprintPages.ButtonText(shown);
            buttons[i].Interactable = shown is not null && unlocked >= shown.gear.tier;
            if (i < forgeableMarks.Count)
                forgeableMarks[i].GameObject.SetActive(shown is not null && buttons[i].Interactable && BlueprintCosts.CanPay(shown));
        }
        if (pageText is not null)
            pageText.Value = BlueprintPages.PageLine(pageNr, blueprints.Count);
        for (var tier = 1; tier <= tierButtons.Count; tier++)
            tierButtons[tier - 1].GameObject.SetActive(tier <= unlocked && BlueprintPages.FirstPageOfTier(blueprints, tier) >= 0);
    }

    public void NextPage()
    {
        if (pageNr >= BlueprintPages.LastPage(blueprints.Count))
            return;
        pageNr++;
        LoadButtonTexts();
    }

    public void PreviousPage()
    {
        if (pageNr <= 0)
            return;
        pageNr--;
        LoadButtonTexts();
    }

    /// <summary>Jumps to the first page of <paramref name="tier"/>, when that tier is unlocked.</summary>
    public void ShowTier(int tier)
    {
        var page = BlueprintPages.FirstPageOfTier(blueprints, tier);
        if (page < 0 || tier > DataCollector.GetTierUnlocked())
            return;
        pageNr = page;
        LoadButtonTexts();
    }

    /// <summary>Chooses blueprint <paramref name="index"/> of the page (0 to 4) and shows it.</summary>
    public void ClickButton(int index)
    {
        var at = index + pageNr * BlueprintPages.PerPage;
        if (at >= 0 && at < blueprints.Count)
            LoadBlueprint(blueprints[at]);
    }

    /// <summary>Chooses <paramref name="bp2"/>, whatever its tier, and shows it.</summary>
    public void LoadBlueprint(Blueprint bp2)
    {
        blueprint = bp2;
        LoadSprites();
    }

    /// <summary>Forges the chosen blueprint when the bag has room and the player can pay: the costs are paid, a
    /// rolled piece goes into the bag and the congratulations panel shows it. Otherwise nothing changes and the
    /// refusal sounds.</summary>
    public void ForgeWeapon()
    {
        if (blueprint is null)
            return;
        if (DataCollector.GetGearInInv().Count >= BagRoom)
        {
            SoundEffects.Play(GameSounds.Refusal);
            // Shown afresh, so a second refusal keeps the warning up for its full time.
            warningText?.SetActive(false);
            warningText?.SetActive(true);
            return;
        }
        if (!BlueprintCosts.CanPay(blueprint))
        {
            SoundEffects.Play(GameSounds.Refusal);
            return;
        }
        BlueprintCosts.Pay(blueprint);
        var gear = new GearData(blueprint.gear, randomize: true);
        DataCollector.AddGear(gear);
        DataCollector.AddCraftedGear(gear.tier);
        SoundEffects.Play(ForgeSounds.AnvilStrike);

        LoadSprites();
        LoadButtonTexts();
        goldDisplay?.DisplayGold();
        congratulationsPanel?.ShowGear(gear);
    }

    /// <summary>The product's gear card, below it: the blueprint's gear without the random spread.</summary>
    public void PointerDown()
    {
        if (previewParent is null || rectTransform is null || gearImage is null)
            return;
        previewParent.ShowPreview(productPreview, rectTransform, gearImage.GameObject, PreviewPosition.Down);
    }

    public void ShowItem1() => ShowItem(item1Image, blueprint?.item1Needed);

    public void ShowItem2() => ShowItem(item2Image, blueprint?.item2Needed);

    public void ShowItem3() => ShowItem(item3Image, blueprint?.item3Needed);

    public void ShowItem4() => ShowItem(item4Image, blueprint?.item4Needed);

    protected override void Start()
    {
        socketSprite ??= WidgetPictures.Socket();
        LoadButtonTexts();
        LoadSprites();
    }

    private void ShowItem(Image? icon, Item? item)
    {
        if (previewParent is null || icon is null || item is null)
            return;
        previewParent.ShowPreview(item, icon.RectTransform, icon.GameObject);
    }
}
