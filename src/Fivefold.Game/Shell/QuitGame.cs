using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>The quit panel: the back key while it is shown quits, as does its quit button.</summary>
public sealed class QuitGame : Component
{
    public const string Question = "Leave Fivefold?";
    public const string Detail = "Your progress is saved.";
    public const string QuitLabel = "Quit";
    public const string CancelLabel = "Stay";

    public void QuitApp() => Application.Quit();

    public void CancelQuitGame() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (BackKey.TryTake())
            QuitApp();
    }
}
