using Fivefold.Engine;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The pause panel of a battle: resume at the chosen speed, open the settings over it, or leave the raid
/// for town. Resuming and leaving both set game time running again.</summary>
public sealed class PauseMenu : Component
{
    public const string PausedText = "Paused";
    public const string ResumeLabel = "Resume";
    public const string ExitLabel = "Leave Raid";
    public const string SettingsLabel = "Settings";

    public void ExitRaid()
    {
        Time.Scale = 1f;
        LevelManager.Instance.LoadHome();
    }

    public void Resume()
    {
        Time.Scale = 1f;
        GameObject.SetActive(false);
        BattleSpeed.Apply();
    }

    /// <summary>The settings screen over the paused battle; closing it leaves the battle paused.</summary>
    public void ShowSettings()
    {
        var screen = SettingsScreen.Ensure();
        screen.Open(screen.ShownTab);
    }
}
