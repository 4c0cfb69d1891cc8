using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Desktop;

/// <summary>Notes in the log how long the player waited: when the first frame reached the screen and when the
/// town first took taps. `bench … startup` reads these lines to time the start side by side with a bare
/// window.</summary>
internal sealed class StartUpMarks
{
    public const string FirstFrame = "the first frame is on screen";
    public const string TownTakesTaps = "the town takes taps";

    private bool frameShown;
    private bool townShown;

    /// <summary>Called after each presented frame.</summary>
    public void Presented()
    {
        if (!frameShown)
        {
            frameShown = true;
            GameLog.Write(FirstFrame);
        }
        if (!townShown && Scenes.ActiveScene.Name == LevelManager.HomeSceneName && !LevelManager.IsChangingScene
            && LevelManager.townBuildingsClickable)
        {
            townShown = true;
            GameLog.Write(TownTakesTaps);
        }
    }
}
