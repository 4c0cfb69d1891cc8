using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Tower;

/// <summary>The arcane tower's screen: three tabs (artifacts, achievements, the sandbag) of which one shows,
/// and the sandbag tab's gold battle, due once every 300 minutes of game clock. The status line follows the
/// clock while the screen is open.</summary>
public sealed class ArcaneTowerManager : Component
{
    public const int GoldBattleMinutes = 300;
    public const string NoConnectionText = "No connection...";
    public const string GoldAvailableText = "Gold reward available!";

    /// <summary>The tower screen that is open, if any.</summary>
    public static ArcaneTowerManager? arcaneTowerManager;

    public GameObject? sandbagTab;
    public GameObject? achievementsTab;
    public GameObject? artifactsTab;

    /// <summary>The tab buttons of the artifacts and the achievements; the tower opens on the artifacts while
    /// theirs shows.</summary>
    public GameObject? artifactsTabButton;
    public GameObject? achievementsTabButton;

    public Button? goldBattle;
    public Text? timerText;

    public bool _goldRewardAvailable;

    public void ShowArtifacts() => Show(artifactsTab);

    public void ShowAchievements() => Show(achievementsTab);

    public void ShowSandbag() => Show(sandbagTab);

    /// <summary>"Next gold reward in 2h 5m" for 125 minutes left.</summary>
    public static string NextRewardText(long minutesLeft) =>
        string.Create(CultureInfo.InvariantCulture, $"Next gold reward in {minutesLeft / 60}h {minutesLeft % 60}m");

    /// <summary>Redraws the gold battle's state from the minutes since the last one began.</summary>
    public void SetTimeSensitiveUI()
    {
        var minutes = DataCollector.GetSandbagTimeTRIG();
        if (!TimeSystem.isOnline && !_goldRewardAvailable)
        {
            SetGoldBattle(false, NoConnectionText);
        }
        else if (minutes >= GoldBattleMinutes)
        {
            SetGoldBattle(true, GoldAvailableText);
            _goldRewardAvailable = true;
        }
        else
        {
            // A clock set back (a start in the future) waits one whole period, not longer.
            SetGoldBattle(false, NextRewardText(Math.Min(GoldBattleMinutes - minutes, GoldBattleMinutes)));
        }
    }

    /// <summary>Starts the sandbag battle: for gold it begins a new 300-minute period (and saves); a practice
    /// battle leaves the period running.</summary>
    public void LoadSandBagBattle(bool forGold)
    {
        if (LevelManager.IsChangingScene)
            return;
        _goldRewardAvailable = false;
        if (forGold)
            TimeManager.SetNewSandbagDateTime();
        SandbagBattle.Load(forGold);
    }

    protected override void Awake() => arcaneTowerManager = this;

    protected override void Start()
    {
        if (goldBattle is not null)
            goldBattle.Interactable = false;
        SetTimeSensitiveUI();
        if (artifactsTabButton is { ActiveSelf: true })
            ShowArtifacts();
        else
            ShowSandbag();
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
        if (arcaneTowerManager == this)
            arcaneTowerManager = null;
    }

    private void Show(GameObject? tab)
    {
        foreach (var each in (ReadOnlySpan<GameObject?>)[artifactsTab, achievementsTab, sandbagTab])
            each?.SetActive(each == tab);
    }

    private void SetGoldBattle(bool enabled, string line)
    {
        if (goldBattle is not null)
            goldBattle.Interactable = enabled;
        if (timerText is not null)
            timerText.Value = line;
    }
}
