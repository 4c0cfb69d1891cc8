using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Idle.Well;

/// <summary>The well in town: four taps per period, each paying gold or crystals; a new period starts 300
/// minutes of game clock after the last one began. Its mark reads "!" while taps are left, and an empty well
/// counts down to its refill.</summary>
public sealed class Well : Component, IPointerClickHandler
{
    public const string ReadyMark = "!";
    public const string EmptyMark = " ";
    public const string NoConnectionText = "No connection...";
    public const string JackpotText = "JACKPOT!";

    /// <summary>The well of the town that is shown, if any.</summary>
    public static Well? well;

    /// <summary>The reward pop-up; each tap builds one at the well and lets it rise, fade and go.</summary>
    public Template? collectAnimation;

    public GoldDisplay? goldDisplay;
    public CrystalsDisplay? crystalsDisplay;

    public Text? markText;

    /// <summary>The countdown under an empty well.</summary>
    public Text? refillText;

    public SoundEffects? audioSource;

    /// <summary>Taps count even while the town's buildings are locked (the tutorial's well step).</summary>
    public bool overrideClickable;

    /// <summary>Called once when the last tap of a period is used, then cleared.</summary>
    public Action? AllRewardsClaimed;

    /// <summary>Redraws the mark: "!" when <paramref name="state"/>, otherwise " ".</summary>
    public void UpdateWellMark(bool state)
    {
        if (markText is not null)
            markText.Value = state ? ReadyMark : EmptyMark;
        RedrawRefill();
    }

    /// <summary>The tutorial's well: full, and tappable whatever the town's lock says.</summary>
    public void OverrideClickable()
    {
        overrideClickable = true;
        DataCollector.SetTimesCollectible(DataCollector.WellCollections);
        UpdateWellMark(true);
    }

    public void OnPointerClick(PointerEventData e) => Collect();

    /// <summary>A tap: pays one reward when taps are left and the town (or the tutorial) allows it.</summary>
    public void Collect()
    {
        var before = DataCollector.GetTimesCollectable();
        if (before <= 0 || (!LevelManager.townBuildingsClickable && !overrideClickable))
            return;
        DataCollector.DecrementTimesCollectible();
        var reward = WellReward.Roll(DataCollector.GetTierUnlocked());
        var popup = collectAnimation?.Instantiate()?.GetComponent<CollectAnimation>();
        if (popup is not null)
        {
            popup.goldDisplay = goldDisplay;
            popup.crystalsDisplay = crystalsDisplay;
            popup.GetComponentInChildren<JackpotMark>(includeInactive: true)?.GameObject.SetActive(reward.IsJackpot);
            GameObject.Destroy(popup.GameObject, CollectAnimation.ShowSeconds + 0.1f);
        }
        Pay(popup, reward);
        audioSource?.PlayCustomClipAtPoint(IdleSounds.Splash);
        audioSource?.PlayCustomClipAtPoint(reward.IsGold ? GameSounds.Coin : GameSounds.Crystal);
        if (before == 1)
        {
            UpdateWellMark(false);
            overrideClickable = false;
            var hook = AllRewardsClaimed;
            AllRewardsClaimed = null;
            hook?.Invoke();
        }
        RedrawRefill();
    }

    private void Pay(CollectAnimation? popup, WellReward reward)
    {
        if (popup is not null)
        {
            if (reward.IsGold)
                popup.SetGoldAmount(reward.Amount);
            else
                popup.SetCrystalAmount(reward.Amount);
            return;
        }
        if (reward.IsGold)
        {
            DataCollector.AddGold(reward.Amount);
            goldDisplay?.DisplayGold();
        }
        else
        {
            DataCollector.AddCrystals(reward.Amount);
            crystalsDisplay?.UpdateCrystalDisplay();
        }
    }

    /// <summary>"Refills in 3h 12m" under an empty well, "No connection..." offline, nothing while taps are
    /// left.</summary>
    public static string RefillLine(int timesCollectable, bool online, long minutesSinceStart)
    {
        if (timesCollectable > 0)
            return "";
        if (!online)
            return NoConnectionText;
        var left = Math.Clamp(DataCollector.WellPeriodMinutes - minutesSinceStart, 0, DataCollector.WellPeriodMinutes);
        return string.Create(CultureInfo.InvariantCulture, $"Refills in {left / 60}h {left % 60}m");
    }

    protected override void Awake()
    {
        well = this;
        DataCollector.wellMarkHandler = UpdateWellMark;
    }

    protected override void OnEnable()
    {
        TimeSystem.TimeUpdated += CheckPeriod;
        TimeSystem.ConnectivityStatusUpdated += RedrawRefill;
    }

    protected override void Start()
    {
        UpdateWellMark(DataCollector.GetTimesCollectable() > 0);
        DataCollector.GetWellTimeTRIG();
    }

    protected override void OnDisable()
    {
        TimeSystem.TimeUpdated -= CheckPeriod;
        TimeSystem.ConnectivityStatusUpdated -= RedrawRefill;
    }

    protected override void OnDestroy()
    {
        if (well == this)
            well = null;
        if (DataCollector.wellMarkHandler == UpdateWellMark)
            DataCollector.wellMarkHandler = null;
    }

    // The town may open before the clock's first answer: every answer checks the period again.
    private void CheckPeriod()
    {
        DataCollector.GetWellTimeTRIG();
        RedrawRefill();
    }

    private void RedrawRefill()
    {
        if (refillText is null)
            return;
        var minutes = TimeManager.GetMinutesDifference(TimeSystem.currentDateTime, DataCollector.startDateTimeWell);
        refillText.Value = RefillLine(DataCollector.GetTimesCollectable(), TimeSystem.isOnline, minutes);
    }
}
