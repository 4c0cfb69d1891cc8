using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>The trader's skill shop: a stock of six skills drawn from the pool, each for sale once. The stock
/// renews for free once every 240 minutes of game clock, or at any time for 100 crystals. The status line follows
/// the clock while the screen is open.</summary>
public sealed class SkillShop : Component
{
    public const int RefreshMinutes = 240;
    public const int RefreshCrystals = 100;
    public const string NoConnectionText = "No connection...";
    public const string RefreshPossibleText = "Refresh possible";
    public const string RenewTitle = "Renew the Stock";
    public const string RenewQuestion = "Renew the stock for 100 crystals?";

    /// <summary>The trader's screen that is open, if any.</summary>
    public static SkillShop? skillShop;

    public Text? timerText;
    public RuneForSale[] runesForSale = [];

    /// <summary>The pool the stock is drawn from.</summary>
    public List<Skill> skills = [];

    public Button? freeRefreshButton;
    public Button? crystalsRefreshButton;
    public CrystalsDisplay? crystalsDisplay;

    /// <summary>Asks before a paid renewal when set.</summary>
    public ConfirmationDialog? confirmation;

    /// <summary>The stock as shown.</summary>
    public List<Skill> skillsInShop = [];

    public bool _timedRefreshPossible;

    /// <summary>"Next free refresh in 2h 5m" for 125 minutes left.</summary>
    public static string NextRefreshText(long minutesLeft) =>
        string.Create(CultureInfo.InvariantCulture, $"Next free refresh in {minutesLeft / 60}h {minutesLeft % 60}m");

    /// <summary>Shows the stored stock: a slot bought shows "Purchased", a slot past the stock's end stays empty.
    /// </summary>
    public void LoadFromDC()
    {
        skillsInShop = DataCollector.GetSkillsInShop();
        for (var i = 0; i < runesForSale.Length; i++)
        {
            if (i >= skillsInShop.Count)
                runesForSale[i].SetEmpty();
            else if (DataCollector.GetPurchasedInShop(i))
                runesForSale[i].InitializeAsPurchased(skillsInShop[i]);
            else
                runesForSale[i].SetSkill(skillsInShop[i]);
        }
    }

    /// <summary>A new stock: each slot draws a skill from the pool alike (repeats allowed) and is for sale again.
    /// </summary>
    public void RefreshSkillShop()
    {
        var stock = new List<Skill>(runesForSale.Length);
        for (var i = 0; i < runesForSale.Length && skills.Count > 0; i++)
        {
            var skill = skills[GameRandom.Range(0, skills.Count)];
            DataCollector.SetPurchasedInShop(i, false);
            stock.Add(skill);
        }
        skillsInShop = stock;
        DataCollector.SetSkillsInShop(stock);
        LoadFromDC();
    }

    public void SetTimeSensitiveUI()
    {
        var minutes = DataCollector.GetMinutesPassedSinceLastRefresh();
        if (!TimeSystem.isOnline && !_timedRefreshPossible)
        {
            SetStatus(NoConnectionText, free: false);
        }
        else if (minutes >= RefreshMinutes || _timedRefreshPossible)
        {
            _timedRefreshPossible = true;
            SetStatus(RefreshPossibleText, free: true);
        }
        else
        {
            // A clock set back (a renewal in the future) waits one whole period, not longer.
            SetStatus(NextRefreshText(Math.Min(RefreshMinutes - minutes, RefreshMinutes)), free: false);
        }
    }

    /// <summary>The free renewal: the new stock is made before the new period starts, so the period's save holds
    /// both.</summary>
    public void StartRefresh()
    {
        if (!_timedRefreshPossible)
            return;
        _timedRefreshPossible = false;
        RefreshSkillShop();
        TimeManager.SetNewSkillShopDateTime();
        SetTimeSensitiveUI();
    }

    /// <summary>The crystal renewal's button: asks first when there is a dialog and the crystals suffice.</summary>
    public void AskToRefreshWithCrystals()
    {
        if (confirmation is null || DataCollector.GetCrystalsAmount() < RefreshCrystals)
            StartRefreshWithCrystals();
        else
            confirmation.Show(RenewTitle, RenewQuestion, StartRefreshWithCrystals);
    }

    /// <summary>The paid renewal; the free renewal's timer stays where it is.</summary>
    public void StartRefreshWithCrystals()
    {
        if (DataCollector.GetCrystalsAmount() < RefreshCrystals)
        {
            SoundEffects.Play(ShopSounds.NoMoney);
            return;
        }
        DataCollector.AddCrystals(-RefreshCrystals);
        crystalsDisplay?.UpdateCrystalDisplay();
        RefreshSkillShop();
        SoundEffects.Play(ShopSounds.Purchase);
        RedrawPrices();
    }

    /// <summary>New stock and status line, for other screens: neither the timer nor the crystals change.</summary>
    public void Refresh()
    {
        RefreshSkillShop();
        SetTimeSensitiveUI();
    }

    /// <summary>Redraws what the player can afford and owns, after crystals or the bag changed.</summary>
    public void RedrawPrices()
    {
        foreach (var rune in runesForSale)
            rune.Redraw();
        if (crystalsRefreshButton?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = DataCollector.GetCrystalsAmount() >= RefreshCrystals ? 1f : 0.5f;
    }

    protected override void Awake() => skillShop = this;

    protected override void Start()
    {
        LoadFromDC();
        if (DataCollector.GetNeverRefreshed())
        {
            DataCollector.SetNeverRefreshed(false);
            RefreshSkillShop();
        }
        RedrawPrices();
        SetTimeSensitiveUI();
    }

    protected override void OnEnable()
    {
        TimeSystem.TimeUpdated += SetTimeSensitiveUI;
        TimeSystem.ConnectivityStatusUpdated += SetTimeSensitiveUI;
    }

    protected override void OnDisable()
    {
        TimeSystem.TimeUpdated -= SetTimeSensitiveUI;
        TimeSystem.ConnectivityStatusUpdated -= SetTimeSensitiveUI;
    }

    protected override void OnDestroy()
    {
        if (skillShop == this)
            skillShop = null;
    }

    private void SetStatus(string line, bool free)
    {
        if (timerText is not null)
            timerText.Value = line;
        freeRefreshButton?.GameObject.SetActive(free);
        crystalsRefreshButton?.GameObject.SetActive(!free);
    }
}
