using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The overlay of a battle scene: the back key goes home once the battle has ended, and otherwise
/// pauses or resumes; losing focus mid-battle pauses too.</summary>
public sealed class OtherCanvasLoader : Component
{
    /// <summary>The portraits' canvas, copied under the overlay when it is created.</summary>
    public Template? avatarCanvas;

    public GameObject? pauseCanvas;
    public GameObject? raidCompleteObj;
    public GameObject? raidFailedObj;

    /// <summary>Goes home after the battle (or where the scene has no victory panel); else resumes a paused
    /// battle or pauses a running one.</summary>
    public void CloseDialogs()
    {
        if (raidCompleteObj is null || raidCompleteObj.ActiveSelf || raidFailedObj is { ActiveSelf: true })
            LevelManager.Instance.LoadHome();
        else if (pauseCanvas is { ActiveSelf: true })
            ResumeGame();
        else
            PauseGame();
    }

    public void PauseGame()
    {
        pauseCanvas?.SetActive(true);
        Time.Scale = 0f;
    }

    public void ResumeGame()
    {
        pauseCanvas?.SetActive(false);
        Time.Scale = 1f;
    }

    protected override void Awake()
    {
        if (avatarCanvas is not null)
            avatarCanvas.Instantiate(Transform).Transform.LocalPosition = new Vector3(0f, 0f, 10f);
    }

    protected override void Update()
    {
        if (BackKey.TryTake())
            CloseDialogs();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && raidCompleteObj is not { ActiveSelf: true } && raidFailedObj is not { ActiveSelf: true } && !DataCollector.disableEscape)
            PauseGame();
    }
}
