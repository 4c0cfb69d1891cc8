using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>The alchemist's screen: the store tab sells consumables for gold, one or ten at a time, up to 99 of
/// each; the research tab makes them stronger. The back key closes the research pop-up, or saves and goes home.
/// </summary>
public sealed class AlchemyStoreManager : Component
{
    public const int MostOwned = 99;
    public const int BatchSize = 10;
    public const string LimitWarning = "You can carry at most 99.";

    public GameObject? storeTab;
    public GameObject? researchTab;

    /// <summary>The consumables on sale, in display order.</summary>
    public List<Consumable> consumables = [];

    /// <summary>Per consumable: "12 / 99".</summary>
    public Text?[] amountTexts = [];
    public Button?[] buyButtons = [];
    public Button?[] buyTenButtons = [];

    public ResearchPanel? researchPanel;
    public ResearchButton[] researchButtons = [];
    public GoldDisplay? goldDisplay;

    /// <summary>Shown when a purchase would pass the limit; it hides itself.</summary>
    public GameObject? warningText;

    /// <summary>"Buy 150".</summary>
    public static string BuyOnceLabel(Consumable c) => "Buy " + ShopNumbers.Whole(c.price);

    /// <summary>"Buy 10 – 1500".</summary>
    public static string BuyTenLabel(Consumable c) => "Buy 10 – " + ShopNumbers.Whole((long)c.price * BatchSize);

    public static string AmountText(int owned) => ShopNumbers.Whole(owned) + " / " + ShopNumbers.Whole(MostOwned);

    public void ShowStore()
    {
        storeTab?.SetActive(true);
        researchTab?.SetActive(false);
        UpdateAmountsDisplay();
    }

    public void ShowResearch()
    {
        storeTab?.SetActive(false);
        researchTab?.SetActive(true);
        foreach (var button in researchButtons)
            button.Refresh();
    }

    public void BuyConsumableOnce(int index) => Buy(index, 1, MostOwned);

    public void BuyConsumableTenTimes(int index) => Buy(index, BatchSize, MostOwned - BatchSize + 1);

    public void UpdateAmountsDisplay()
    {
        var gold = DataCollector.GetGold();
        for (var i = 0; i < consumables.Count; i++)
        {
            var owned = DataCollector.GetConsAmount(consumables[i]);
            if (i < amountTexts.Length && amountTexts[i] is { } amount)
                amount.Value = AmountText(owned);
            Dim(At(buyButtons, i), gold >= consumables[i].price && owned < MostOwned);
            Dim(At(buyTenButtons, i), gold >= consumables[i].price * BatchSize && owned <= MostOwned - BatchSize);
        }
    }

    // Refused when the gold is short or when `refusedFrom` or more are owned already, so no purchase passes 99.
    private void Buy(int index, int count, int refusedFrom)
    {
        if (index < 0 || index >= consumables.Count)
            return;
        var consumable = consumables[index];
        var owned = DataCollector.GetConsAmount(consumable);
        if (DataCollector.GetGold() < consumable.price * count || owned >= refusedFrom)
        {
            SoundEffects.Play(ShopSounds.NoMoney);
            if (owned >= refusedFrom)
                warningText?.SetActive(true);
            return;
        }
        DataCollector.AddGold(-consumable.price * count);
        DataCollector.AddConsumable(consumable, count);
        SoundEffects.Play(ShopSounds.Purchase);
        goldDisplay?.DisplayGold();
        UpdateAmountsDisplay();
    }

    private static Button? At(Button?[] buttons, int index) => index < buttons.Length ? buttons[index] : null;

    // A purchase the player cannot make looks dimmed but still answers a tap with the refusal.
    private static void Dim(Button? button, bool possible)
    {
        if (button?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = possible ? 1f : 0.5f;
    }

    protected override void Awake() => DataCollector.AddMissingConsDatas(consumables);

    protected override void Start() => ShowStore();

    protected override void Update()
    {
        if (!BackKey.TryTake())
            return;
        if (researchPanel is { IsOpen: true })
            researchPanel.ClosePanel();
        else
            LevelManager.Instance.LoadHome();
    }
}
