using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Idle;

// The farm screen's side: the zone asked for, the loot panel, the collect and ticket buttons, and going home.
public sealed partial class FarmLootManager
{
    /// <summary>Seconds the loot panel takes to fold away before it hides.</summary>
    public const float HideSeconds = 0.4f;

    private const float PulseSeconds = 0.7f;

    /// <summary>The collect button, pulsing while the screen is open.</summary>
    public Button? collectButton;

    /// <summary>The time gathered and the cap, on the collect button ("3 h 12 min / 10 h").</summary>
    public Text? gatheredText;

    /// <summary>The loot panel: a time label, a reward label and three item boxes.</summary>
    public GameObject? rewardPanel;

    public RectTransform? rewardCard;

    public Text? timeText;

    public Text? rewardText;

    public ItemBox[] rewardBoxes = [];

    public Button? ticketButton;

    public Text? ticketText;

    /// <summary>The tickets held, in the top bar.</summary>
    public Text? ticketsHeld;

    /// <summary>Says why a collection paid nothing.</summary>
    public Text? noticeText;

    /// <summary>Any zone panel; with the others it shows the farmed zone's mark.</summary>
    public FarmZoneUI? farmZoneUI;

    public List<FarmZoneUI> farmZoneUIs = [];

    public FarmZoneUI? tempFzUi;

    public ExpDisplay? expDisplayObj;

    public GoldDisplay? goldDisplay;

    private bool hiding;

    public FarmZone? GetFarmZone() => farmZone;

    /// <summary>A panel's farm button asked for zone <paramref name="number"/>; the clock's answer applies it.
    /// </summary>
    public void RequestZone(int number, FarmZoneUI panel)
    {
        tempFzNr = number;
        tempFzUi = panel;
        DataCollector.GetFarmTimeInMinutesTRIG();
    }

    /// <summary>Collects for the zone now farmed, keeping the last panel that asked.</summary>
    public void CollectButtonClicked()
    {
        tempFzNr = DataCollector.GetFarmZoneNr();
        DataCollector.GetFarmTimeInMinutesTRIG();
    }

    /// <summary>The loot panel's button: the panel folds away and hides 0.4 s later, when previews open again.
    /// </summary>
    public void HideRewardPanel()
    {
        if (hiding || rewardPanel is not { ActiveSelf: true })
            return;
        hiding = true;
        if (rewardCard is not null)
            Tween.Scale(rewardCard, new Vector3(0.2f, 0.2f, 1f), HideSeconds, Ease.InQuad);
        Invoke(() =>
        {
            rewardPanel.SetActive(false);
            hiding = false;
            PreviewParent.allowPreview = true;
        }, HideSeconds);
    }

    /// <summary>The panel showing the farmed zone says "Farming..."; the others that are open say "Farm".</summary>
    public void RefreshFarmingMark()
    {
        var farming = farmZoneUIs.Find(panel => farmZone is not null && panel.selectedFarmZone == farmZone);
        if (farming is not null)
        {
            farming.MarkFarming();
            return;
        }
        foreach (var panel in farmZoneUIs)
            panel.ShowLock();
    }

    protected override void Awake()
    {
        farmLootManager = this;
        FarmZoneUI.farmLootManager = this;
    }

    protected override void Start()
    {
        farmZone = StoredZone();
        previousZone = farmZone;
        tempFzNr = farmZone.listIndex;
        ShowTickets();
        ShowGathered();
        TimeSystem.TimeUpdated += ShowGathered;
        TimeSystem.ConnectivityStatusUpdated += ShowGathered;
        if (collectButton is not null)
            StartRoutine(Pulse(collectButton.Transform));
        RefreshFarmingMark();
    }

    protected override void Update()
    {
        if (!(rewardPanel is { ActiveSelf: true }) && BackKey.TryTake())
            GoHome();
        else if (rewardPanel is { ActiveSelf: true } && BackKey.TryTake())
            HideRewardPanel();
    }

    protected override void OnDestroy()
    {
        TimeSystem.TimeUpdated -= ShowGathered;
        TimeSystem.ConnectivityStatusUpdated -= ShowGathered;
        PreviewParent.allowPreview = true;
        if (farmLootManager == this)
            farmLootManager = null;
        if (FarmZoneUI.farmLootManager == this)
            FarmZoneUI.farmLootManager = null;
    }

    /// <summary>The home button and the back key: home, saving.</summary>
    public void GoHome() => LevelManager.Instance.LoadHome();

    private void ShowPayout(FarmPayout payout)
    {
        totalExp = payout.Exp;
        totalGold = payout.Gold;
        if (noticeText is not null)
            noticeText.Value = "";
        if (timeText is not null)
            timeText.Value = payout.TimeText;
        if (rewardText is not null)
            rewardText.Value = payout.RewardText;
        for (var i = 0; i < rewardBoxes.Length; i++)
        {
            var item = payout.Zone.Items[i];
            rewardBoxes[i].ShowOrClear(item, payout.CountOf(item));
        }
        if (rewardPanel is not null)
        {
            rewardPanel.SetActive(true);
            hiding = false;
            if (rewardCard is not null)
            {
                rewardCard.LocalScale = new Vector3(0.6f, 0.6f, 1f);
                Tween.Scale(rewardCard, Vector3.One, 0.25f, Ease.OutBack);
            }
            PreviewParent.allowPreview = false;
        }
        expDisplayObj?.DisplayExp();
        goldDisplay?.DisplayGold();
        ShowTickets();
        // The clock stores the new farm start right after paying.
        Invoke(ShowGathered, 0f);
    }

    private void ShowNothingPaid(long minutes)
    {
        if (noticeText is not null)
            noticeText.Value = NothingPaidText(minutes);
        Invoke(ShowGathered, 0f);
    }

    private void ShowTickets()
    {
        var held = DataCollector.GetTimeWarpTicketAmount();
        if (ticketText is not null)
            ticketText.Value = "Use       (" + held + ")";
        if (ticketsHeld is not null)
            ticketsHeld.Value = held.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ticketButton is not null)
            ticketButton.Interactable = held > 0;
    }

    private void ShowGathered()
    {
        if (gatheredText is null)
            return;
        var minutes = TimeManager.GetMinutesDifference(TimeManager.currentDateTime, DataCollector.startFarmDateTime);
        gatheredText.Value = TimeSystem.isOnline ? GatheredLabel(minutes) : "Waiting for the clock";
    }

    /// <summary>"3 h 12 min / 10 h": the time gathered so far and the cap.</summary>
    public static string GatheredLabel(long minutes) => TimeLabel(Math.Clamp(minutes, 0, MaxMinutes)) + " / " + MaxMinutes / 60 + " h";

    // The collect button breathes slowly, telling the player loot is waiting.
    private static IEnumerator<Wait> Pulse(Transform button)
    {
        while (true)
        {
            Tween.Scale(button, new Vector3(1.05f, 1.05f, 1f), PulseSeconds, Ease.InOutQuad);
            yield return Wait.Seconds(PulseSeconds);
            Tween.Scale(button, Vector3.One, PulseSeconds, Ease.InOutQuad);
            yield return Wait.Seconds(PulseSeconds);
        }
    }
}
