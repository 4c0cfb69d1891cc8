using Fivefold.Engine;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell.Toasts;

/// <summary>The notices that come with the game clock: the well refilled, the trader's free renewal due, the farm
/// full. Each is told once per start time of its period, only while the clock is online, and only when its
/// switch is on. The watcher reads the store and the clock and changes neither. The town's badges ask
/// <see cref="IsDue"/> too.</summary>
public sealed class TimedNotices : Component
{
    public const string NotifyWell = "NotifyWell";
    public const string NotifyShop = "NotifyShop";
    public const string NotifyFarm = "NotifyFarm";

    public const float CheckSeconds = 1f;

    public const int WellRefillMinutes = 300;

    /// <summary>One clock-driven notice: its switch, the switch's label, what it says, and when it is due.</summary>
    public sealed record Notice(string Kind, string Label, string Heading, string Text, long Minutes, Func<DateTime> Start);

    public static readonly IReadOnlyList<Notice> Notices =
    [
        new(NotifyWell, "Well notices", "Well", "The well has refilled.", WellRefillMinutes, () => DataCollector.startDateTimeWell),
        new(NotifyShop, "Trader notices", "Trader", "The trader has new runes.", SkillShop.RefreshMinutes, () => DataCollector.startDateTimeSkillShop),
        new(NotifyFarm, "Farm notices", "Farm Zones", "The farm is full.", FarmLootManager.MaxMinutes, () => DataCollector.startFarmDateTime),
    ];

    private readonly DateTime[] told = new DateTime[Notices.Count];
    private float nextCheck;

    /// <summary>Adds the notices' switches to the settings.</summary>
    public static void Register()
    {
        foreach (var notice in Notices)
            Toasts.AddKind(notice.Kind, notice.Label);
    }

    /// <summary>Keeps one watcher for the run, on the kept notice canvas.</summary>
    public static void Ensure()
    {
        Toasts.Ensure();
        if (GameObject.FindObjectOfType<TimedNotices>(includeInactive: true) is null)
            Toasts.Current!.GameObject.AddComponent<TimedNotices>();
    }

    /// <summary>True while the clock is online and the period of the notice of <paramref name="kind"/> has run
    /// out. A period that never started (no start time kept) is never due.</summary>
    public static bool IsDue(string kind)
    {
        var notice = Find(kind);
        var start = notice.Start();
        return TimeSystem.isOnline && start != DateTime.MinValue
            && TimeManager.GetMinutesDifference(TimeSystem.currentDateTime, start) >= notice.Minutes;
    }

    /// <summary>Tells each notice newly due.</summary>
    public void Check()
    {
        for (var i = 0; i < Notices.Count; i++)
        {
            var notice = Notices[i];
            var start = notice.Start();
            if (told[i] == start || !IsDue(notice.Kind))
                continue;
            told[i] = start;
            Toasts.Show(notice.Kind, notice.Heading, notice.Text);
        }
    }

    protected override void Update()
    {
        if (Time.RealNow < nextCheck)
            return;
        nextCheck = Time.RealNow + CheckSeconds;
        Check();
    }

    private static Notice Find(string kind)
    {
        for (var i = 0; i < Notices.Count; i++)
        {
            if (Notices[i].Kind == kind)
                return Notices[i];
        }
        throw new ArgumentException($"No timed notice is called {kind}.", nameof(kind));
    }
}
