using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The pause panel of a battle: resume, or leave the raid for town. Both set game time running again.
/// </summary>
public sealed class PauseMenu : Component
{
    public const string PausedText = "Paused";
    public const string ResumeLabel = "Resume";
    public const string ExitLabel = "Leave Raid";

    public void ExitRaid()
    {
        Time.Scale = 1f;
        LevelManager.Instance.LoadHome();
    }

    public void Resume()
    {
        Time.Scale = 1f;
        GameObject.SetActive(false);
    }
}
