namespace Fivefold.Game.Shell.Settings;

/// <summary>The settings screen's tabs, in the order of their buttons.</summary>
public enum SettingsTab
{
    Sound,
    Display,
    Notifications,
    Keys,
    Saves,
    Leaderboard,
}
