using Fivefold.Engine;
using Fivefold.Game.Shell;

namespace Fivefold.Game.State;

/// <summary>Turns the start times kept in the store into whole minutes on the game clock, starts new periods at
/// the clock's time, and warns briefly that there is no connection when farm loot is asked for offline. One
/// instance serves the whole run: it survives scene changes, and a later one destroys itself.</summary>
public sealed class TimeManager : Component
{
    /// <summary>The one live instance.</summary>
    public static TimeManager? sharedInstance;

    /// <summary>The no-connection panel and its text.</summary>
    public GameObject? canvas;

    public GameObject? warningTextObj;

    public FadePanel? fadePanel;

    private bool _noConnectionPanelShown;

    public static DateTime currentDateTime => TimeSystem.currentDateTime;

    /// <summary>Whole minutes from <paramref name="oldTime"/> to <paramref name="newTime"/>, truncated toward
    /// zero; negative when <paramref name="newTime"/> is earlier.</summary>
    public static long GetMinutesDifference(DateTime newTime, DateTime oldTime) => (long)(newTime - oldTime).TotalMinutes;

    /// <summary>The farm check: offline it shows the warning and grants nothing; otherwise it hands the whole
    /// minutes since <paramref name="lastDateTime"/> to the farm and starts the next period at the clock's
    /// time (the cut-off part of a minute is not carried over). A start later than the clock stays where it is;
    /// the farm hears the negative minutes and pays nothing.</summary>
    public static void GetMinutesPassedFarmLootTime(DateTime lastDateTime)
    {
        if (!TimeSystem.isOnline)
        {
            sharedInstance?.NoConnection();
            return;
        }
        var minutes = GetMinutesDifference(currentDateTime, lastDateTime);
        DataCollector.ProcessFarmTime(minutes);
        // A start ahead of the clock stays, so no minute is paid twice; the farm still takes the zone asked for.
        if (minutes >= 0)
            DataCollector.SetStartFarmDateTime(currentDateTime);
    }

    /// <summary>Starts the farm of a new game at the machine's UTC time, the clock having had no answer yet.
    /// </summary>
    public void InitializeFarmTimer() => DataCollector.SetStartFarmDateTime(DeviceClock.UtcNow);

    /// <summary>Whole minutes from <paramref name="lastDateTime"/> to the game clock, online or not.</summary>
    public static long GetMinutesPassedSkillShop(DateTime lastDateTime) => GetMinutesDifference(currentDateTime, lastDateTime);

    public static void SetNewSkillShopDateTime() => DataCollector.SetStartSkillShopDateTime(currentDateTime);

    /// <summary>Whole minutes from <paramref name="lastDateTime"/> to the game clock, online or not.</summary>
    public static long GetMinutesPassedSandbag(DateTime lastDateTime) => GetMinutesDifference(currentDateTime, lastDateTime);

    public static void SetNewSandbagDateTime() => DataCollector.SetStartSandbagDateTime(currentDateTime);

    /// <summary>The well check: online, the whole minutes since <paramref name="lastDateTime"/> go to the store,
    /// which starts a new period from 300 minutes on; offline nothing happens.</summary>
    public static void GetMinutesPassedWell(DateTime lastDateTime)
    {
        if (TimeSystem.isOnline)
            DataCollector.ProcessWellTime(GetMinutesDifference(currentDateTime, lastDateTime));
    }

    /// <summary>Starts a well period at the clock's time, which also refills the well.</summary>
    public static void SetNewWellDateTime() => DataCollector.SetStartWellDateTime(currentDateTime);

    /// <summary>Shows the no-connection warning for a second, unless it is already showing.</summary>
    public void NoConnection()
    {
        if (_noConnectionPanelShown || !GameObject.ActiveInHierarchy)
            return;
        StartRoutine(ShowNoConnection());
    }

    protected override void Awake()
    {
        if (sharedInstance is not null && sharedInstance != this && !sharedInstance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        sharedInstance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (sharedInstance == this)
            sharedInstance = null;
    }

    private IEnumerator<Wait> ShowNoConnection()
    {
        _noConnectionPanelShown = true;
        canvas?.SetActive(true);
        warningTextObj?.SetActive(true);
        fadePanel?.Darken();
        yield return Wait.Seconds(0.8f);
        fadePanel?.Brighten();
        yield return Wait.Seconds(0.2f);
        canvas?.SetActive(false);
        _noConnectionPanelShown = false;
    }
}
