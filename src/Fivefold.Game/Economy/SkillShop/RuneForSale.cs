using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>One sale slot of the skill shop: a skill's rune for its crystals value × 5, bought once. A tap on the
/// rune shows the skill's card; a second tap hides it.</summary>
public sealed class RuneForSale : Component
{
    public const int MostSkillsBeforePurchase = 51;
    public const int PriceFactor = 5;
    public const string BuyLabel = "Buy";
    public const string PurchasedLabel = "Purchased";
    public const string EmptyLabel = "Empty";

    public Rune? rune;
    public Text? nameText;
    public Text? priceText;
    public Button? button;
    public Text? buttonText;

    /// <summary>"Owned: 2" while the player has the skill in the bag or on a hero.</summary>
    public Text? ownedText;

    /// <summary>Its slot, 0 to 5 (the store's <c>purchasedInShop</c> entry).</summary>
    public int index;

    public SkillPreview? skillPreview;
    public Skill? skill;
    public int price = 100;
    public CrystalsDisplay? crystalsDisplay;
    public SkillShop? shop;

    public bool IsPurchased { get; private set; }

    public void SetSkill(Skill sk) => Show(sk, purchased: false);

    public void InitializeAsPurchased(Skill sk) => Show(sk, purchased: true);

    /// <summary>A slot without a skill (a stock shorter than the slots): nothing to show or buy.</summary>
    public void SetEmpty()
    {
        skill = null;
        IsPurchased = false;
        rune?.GameObject.SetActive(false);
        if (nameText is not null)
            nameText.Value = "";
        if (priceText is not null)
            priceText.Value = "";
        SetButton(EmptyLabel, false);
        Redraw();
    }

    public void PurchaseRune()
    {
        if (skill is null || IsPurchased)
            return;
        if (DataCollector.GetCrystalsAmount() < price || DataCollector.GetSkillsInInv().Count > MostSkillsBeforePurchase)
        {
            SoundEffects.Play(ShopSounds.NoMoney);
            return;
        }
        DataCollector.AddCrystals(-price);
        DataCollector.AddSkill(skill);
        DataCollector.SetPurchasedInShop(index, true);
        IsPurchased = true;
        SetButton(PurchasedLabel, false);
        (crystalsDisplay ??= GameObject.FindObjectOfType<CrystalsDisplay>())?.UpdateCrystalDisplay();
        SoundEffects.Play(ShopSounds.Purchase);
        if (shop is not null)
            shop.RedrawPrices();
        else
            Redraw();
    }

    public void ShowPreview()
    {
        if (skill is not null && rune is not null)
            skillPreview?.ShowPreviewFromRuneForSale(skill, (RectTransform)rune.Transform);
    }

    /// <summary>How many of the skill the player has: in the bag and on the heroes.</summary>
    public static int Owned(Skill skill)
    {
        var count = DataCollector.GetSkillsInInv().Count(s => s == skill);
        foreach (var hero in (ReadOnlySpan<List<Skill?>>)[DataCollector.warriorSkills, DataCollector.assassinSkills, DataCollector.mageSkills, DataCollector.priestSkills, DataCollector.archerSkills])
            count += hero.Count(s => s == skill);
        return count;
    }

    /// <summary>Redraws the price's colour (red when the crystals are short) and the owned count.</summary>
    public void Redraw()
    {
        if (priceText is not null)
            priceText.Color = DataCollector.GetCrystalsAmount() >= price || IsPurchased ? Palette.Crystal : ShopColors.Short;
        var owned = skill is null ? 0 : Owned(skill);
        if (ownedText is not null)
            ownedText.Value = owned > 0 ? "Owned: " + ShopNumbers.Whole(owned) : "";
        if (button?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = IsPurchased || skill is null || DataCollector.GetCrystalsAmount() >= price ? 1f : 0.5f;
    }

    private void Show(Skill sk, bool purchased)
    {
        skill = sk;
        IsPurchased = purchased;
        rune?.GameObject.SetActive(true);
        rune?.SetSkill(sk);
        price = sk.crystalsValue * PriceFactor;
        if (nameText is not null)
            nameText.Value = sk.name;
        if (priceText is not null)
            priceText.Value = ShopNumbers.Whole(price);
        SetButton(purchased ? PurchasedLabel : BuyLabel, !purchased);
        Redraw();
    }

    private void SetButton(string label, bool usable)
    {
        if (buttonText is not null)
            buttonText.Value = label;
        if (button is not null)
            button.Interactable = usable;
    }
}
