using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell.Away;

/// <summary>An absence the away report tells of: since a time on the game clock (the player last seen in an
/// earlier run), or of a length measured while the window had no focus. Either may be unknown.</summary>
public sealed record Absence(DateTime? Since, long? Minutes)
{
    /// <summary>How long the player was away, in whole minutes; null when it cannot be told (the clock is offline,
    /// the last sighting unknown, or a clock moved back).</summary>
    public long? MinutesNow()
    {
        if (Minutes is { } measured)
            return measured;
        if (Since is not { } since || !TimeSystem.isOnline)
            return null;
        var minutes = TimeManager.GetMinutesDifference(TimeSystem.currentDateTime, since);
        return minutes >= 0 ? minutes : null;
    }
}

/// <summary>Watches for the player's absences for the whole run, made at the first town visit. That visit is due
/// a report when the run carries on a saved game (never at a new game's first start); later, the window kept out of focus for 10 minutes or more makes
/// one due. It also keeps the time the player was last seen in the settings store for the next run.</summary>
public sealed class AwayWatch : Component
{
    /// <summary>The shortest time out of focus that counts as an absence.</summary>
    public const long AbsenceMinutes = 10;

    /// <summary>Real seconds between two writes of the last sighting while the player plays on.</summary>
    public const float SeenSaveSeconds = 60f;

    private bool unfocused;
    private float lostAtReal;
    private DateTime? lostAtClock;
    private bool measureAtNextAnswer;
    private float nextSeenSave;

    /// <summary>The run's watch; null before the first town visit.</summary>
    public static AwayWatch? Current => GameObject.FindObjectOfType<AwayWatch>(includeInactive: true);

    /// <summary>The absence a report is due for; null when none is.</summary>
    public Absence? Due { get; private set; }

    /// <summary>The run's watch, made now if this is the first town visit.</summary>
    public static AwayWatch Ensure()
    {
        if (Current is { } watch)
            return watch;
        var obj = new GameObject("Away Watch");
        GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<AwayWatch>();
    }

    /// <summary>The report told of the absence, or was not wanted: the next report needs a new one.</summary>
    public void Told() => Due = null;

    protected override void Awake()
    {
        // Read before this run's clock answers write over it.
        if (SaveFileLoader.savedGameThisRun)
            Due = new Absence(AwaySettings.LastSeen, null);
        // Seen now: a run that ends before the clock's next answer still counts from here.
        if (TimeSystem.isOnline)
            AwaySettings.SeenAt(TimeSystem.currentDateTime, save: true);
        nextSeenSave = Time.RealNow + SeenSaveSeconds;
        TimeSystem.TimeUpdated += ClockAnswered;
    }

    protected override void OnDestroy() => TimeSystem.TimeUpdated -= ClockAnswered;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && !unfocused)
        {
            unfocused = true;
            measureAtNextAnswer = false;
            lostAtReal = Time.RealNow;
            lostAtClock = TimeSystem.isOnline ? TimeSystem.currentDateTime : null;
            // Closing the window loses the focus too: this is the sighting the next run counts from.
            if (lostAtClock is { } clock)
                AwaySettings.SeenAt(clock, save: true);
        }
        else if (hasFocus && unfocused)
        {
            unfocused = false;
            // A machine that slept has a stale clock until its next answer; that answer measures again.
            measureAtNextAnswer = !Measure();
        }
    }

    private void ClockAnswered()
    {
        if (measureAtNextAnswer)
        {
            measureAtNextAnswer = false;
            Measure();
        }
        if (unfocused)
            return;
        var save = Time.RealNow >= nextSeenSave;
        AwaySettings.SeenAt(TimeSystem.currentDateTime, save);
        if (save)
            nextSeenSave = Time.RealNow + SeenSaveSeconds;
    }

    // The longer of the real time and the game clock's time out of focus: the clock also counts a machine that
    // slept, the real time also a clock that was offline.
    private bool Measure()
    {
        var minutes = (long)((Time.RealNow - lostAtReal) / 60f);
        if (TimeSystem.isOnline && lostAtClock is { } before)
            minutes = Math.Max(minutes, TimeManager.GetMinutesDifference(TimeSystem.currentDateTime, before));
        if (minutes < AbsenceMinutes)
            return false;
        Due ??= new Absence(null, minutes);
        return true;
    }
}
