using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Shell.Away;

/// <summary>The town's "While you were away" panel. It opens once for each absence the run's watch finds, as soon
/// as the town takes taps and the clock has answered, and tells only what applies. "Collect" runs the farm check
/// as the farm screen does and lists what it paid; "Later" or the back key closes it. The "AwayReport" setting
/// turns it off.</summary>
public sealed class AwayReport : Component
{
    public const string Title = "While you were away";
    public const string CollectLabel = "Collect";
    public const string LaterLabel = "Later";
    public const string CloseLabel = "Close";

    /// <summary>Above the raid board's panels, below the quit panel.</summary>
    public const int SortOrder = 200;

    /// <summary>Real seconds after entering the town before the panel may open: the town fades in first.</summary>
    public const float OpenDelay = 0.5f;

    public GameObject? panel;

    /// <summary>The framed panel, as tall as its lines.</summary>
    public RectTransform? card;

    /// <summary>The line places, top to bottom; those not needed are hidden.</summary>
    public Text[] lines = [];

    public ItemBox[] lootBoxes = [];

    public Button? collectButton;

    public Text? laterText;

    /// <summary>The run's watch, whose absences the report tells of.</summary>
    public AwayWatch? watch;

    private Absence? absence;
    private int? autoBattleWins;
    private FarmPayout? collected;
    private string? farmNotice;
    private bool clockExists;
    private float openFrom;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The lines shown now.</summary>
    public IEnumerable<string> ShownLines => lines.Where(line => line.GameObject.ActiveSelf).Select(line => line.Value);

    /// <summary>The collect button: the farm check, then what it paid in place of what was waiting.</summary>
    public void Collect()
    {
        if (collected is not null)
            return;
        var minutes = TimeManager.GetMinutesDifference(TimeManager.currentDateTime, DataCollector.startFarmDateTime);
        FarmPayout? paid = null;
        void Take(FarmPayout payout) => paid = payout;
        FarmLootManager.Paid += Take;
        DataCollector.GetFarmTimeInMinutesTRIG();
        FarmLootManager.Paid -= Take;
        // Offline the clock shows its warning and the farm keeps its time: the offline line stays as it is.
        if (!TimeSystem.isOnline)
            return;
        if (paid is null)
        {
            farmNotice = FarmLootManager.NothingPaidText(minutes);
        }
        else
        {
            collected = paid;
            SoundEffects.Play(GameSounds.Coin);
            ShowLoot(paid);
            if (collectButton is not null)
                collectButton.Interactable = false;
            if (laterText is not null)
                laterText.Value = CloseLabel;
            GameObject.FindObjectOfType<ExpDisplay>()?.DisplayExp();
            GameObject.FindObjectOfType<GoldDisplay>()?.DisplayGold();
        }
        Redraw();
    }

    /// <summary>"Later", "Close" and the back key.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        panel!.SetActive(false);
        BackKey.StopAnswering(AnswerBack);
        LevelManager.SetTownBuildingsClickable(true);
    }

    protected override void Awake()
    {
        TimeSystem.TimeUpdated += Redraw;
        TimeSystem.ConnectivityStatusUpdated += Redraw;
    }

    protected override void Start()
    {
        clockExists = GameObject.FindObjectOfType<TimeSystem>(includeInactive: true) is not null;
        openFrom = Time.RealNow + OpenDelay;
        // Back in town with nothing to tell: the player has seen how any auto battle ended.
        if (watch?.Due is null)
            AwaySettings.ForgetAutoBattleStop();
    }

    protected override void Update()
    {
        if (!IsOpen && watch is { Due: { } due } && MayOpen())
            Open(watch, due);
    }

    protected override void OnDestroy()
    {
        TimeSystem.TimeUpdated -= Redraw;
        TimeSystem.ConnectivityStatusUpdated -= Redraw;
        BackKey.StopAnswering(AnswerBack);
    }

    private bool MayOpen() =>
        Time.RealNow >= openFrom
        && (TimeSystem.hasAnswered || !clockExists)
        && LevelManager.townBuildingsClickable
        && !LevelManager.IsChangingScene
        && GameObject.FindObjectOfType<PanelLoader>()?.quitGameCanvas is not { ActiveSelf: true };

    private void Open(AwayWatch told, Absence due)
    {
        told.Told();
        autoBattleWins = AwaySettings.AutoBattleStop;
        AwaySettings.ForgetAutoBattleStop();
        if (!AwaySettings.ReportOn)
            return;
        absence = due;
        collected = null;
        farmNotice = null;
        if (Compose().Count == 0)
            return;
        foreach (var box in lootBoxes)
            box.Clear();
        if (collectButton is not null)
        {
            collectButton.GameObject.SetActive(FarmLootManager.Zones.Count > 0);
            collectButton.Interactable = true;
        }
        if (laterText is not null)
            laterText.Value = LaterLabel;
        _ = PreviewParent.Find() ?? PreviewCards.BuildArea();
        panel!.SetActive(true);
        LevelManager.SetTownBuildingsClickable(false);
        BackKey.AnswerAbove(SortOrder, AnswerBack);
        Redraw();
    }

    private List<string> Compose() => AwayReportLines.Compose(absence?.MinutesNow(), autoBattleWins, collected, farmNotice);

    private void Redraw()
    {
        if (!IsOpen)
            return;
        var composed = Compose();
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].GameObject.SetActive(i < composed.Count);
            lines[i].Value = i < composed.Count ? composed[i] : "";
        }
        if (card is not null)
            AwayReportPanel.Stack(card, lines[..Math.Min(composed.Count, lines.Length)], collected is not null);
    }

    private void ShowLoot(FarmPayout payout)
    {
        for (var i = 0; i < lootBoxes.Length; i++)
        {
            var item = i < payout.Zone.Items.Length ? payout.Zone.Items[i] : null;
            lootBoxes[i].ShowOrClear(item, payout.CountOf(item));
        }
    }

    private bool AnswerBack()
    {
        if (!IsOpen)
            return false;
        Close();
        return true;
    }
}
