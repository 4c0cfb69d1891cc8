using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.Shell.Away;

/// <summary>What the away report keeps between runs, in the settings store and never in the save file: whether
/// it is wanted at all, when the game last saw its player, and an auto battle that stopped by itself.</summary>
public static class AwaySettings
{
    /// <summary>The switch: 1 (or missing) shows the report, 0 never does.</summary>
    public const string ReportKey = "AwayReport";

    /// <summary>The game clock's time when the player was last seen, written as a round-trip date and time.
    /// </summary>
    public const string LastSeenKey = "AwayLastSeen";

    /// <summary>The wins of an auto battle that stopped because the bag was full, until a report has told of it.
    /// </summary>
    public const string AutoBattleWinsKey = "AwayAutoBattleWins";

    public static bool ReportOn
    {
        get => SettingsStore.Current.GetInt(ReportKey, 1) != 0;
        set
        {
            SettingsStore.Current.SetInt(ReportKey, value ? 1 : 0);
            SettingsStore.Current.Save();
        }
    }

    /// <summary>The last time kept, or null when none is kept or the kept text is not a time (the log says so).
    /// </summary>
    public static DateTime? LastSeen
    {
        get
        {
            var store = SettingsStore.Current;
            if (!store.HasKey(LastSeenKey))
                return null;
            var kept = store.GetString(LastSeenKey, "");
            if (DateTime.TryParseExact(kept, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
                return time;
            GameLog.Write($"The away report leaves out the time away: \"{LastSeenKey}\" in {SettingsStore.FileName} is not a date and time.");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="clock"/> as the time the player was last seen; <paramref name="save"/> writes
    /// the settings file at once.</summary>
    public static void SeenAt(DateTime clock, bool save)
    {
        SettingsStore.Current.SetString(LastSeenKey, clock.ToString("o", CultureInfo.InvariantCulture));
        if (save)
            SettingsStore.Current.Save();
    }

    /// <summary>The wins of the auto battle that stopped unattended, or null when none waits to be told.</summary>
    public static int? AutoBattleStop =>
        SettingsStore.Current.HasKey(AutoBattleWinsKey) ? Math.Max(0, SettingsStore.Current.GetInt(AutoBattleWinsKey, 0)) : null;

    /// <summary>Keeps an auto battle that stopped after <paramref name="wins"/> wins, saved at once: the game may be
    /// closed before anybody looks.</summary>
    public static void RecordAutoBattleStop(int wins)
    {
        SettingsStore.Current.SetInt(AutoBattleWinsKey, wins);
        SettingsStore.Current.Save();
    }

    /// <summary>Forgets the stopped auto battle: a report told of it, or the player came back to it.</summary>
    public static void ForgetAutoBattleStop()
    {
        if (!SettingsStore.Current.HasKey(AutoBattleWinsKey))
            return;
        SettingsStore.Current.DeleteKey(AutoBattleWinsKey);
        SettingsStore.Current.Save();
    }
}
