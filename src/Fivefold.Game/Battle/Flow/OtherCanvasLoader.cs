using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The overlay of a battle scene: the back key goes home once the battle has ended, and otherwise
/// pauses or resumes; Space pauses and resumes until the battle has ended; losing focus mid-battle pauses too.
/// </summary>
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

    /// <summary>True once the victory or the defeat panel shows.</summary>
    public bool BattleEnded => raidCompleteObj is { ActiveSelf: true } || raidFailedObj is { ActiveSelf: true };

    public void PauseGame()
    {
        pauseCanvas?.SetActive(true);
        Time.Scale = 0f;
        BattleSpeed.Apply();
    }

    public void ResumeGame()
    {
        pauseCanvas?.SetActive(false);
        Time.Scale = 1f;
        BattleSpeed.Apply();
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
        else if (Hotkeys.Pressed(Key.Space))
            SpacePressed();
    }

    // The tutorial speaks its lines with Space, and the settings screen over the battle keeps it paused.
    private void SpacePressed()
    {
        if (BattleEnded || BattleOverlay.TutorialPartShown || SettingsScreen.Current is { IsOpen: true })
            return;
        if (pauseCanvas is { ActiveSelf: true })
            ResumeGame();
        else
            PauseGame();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && !BattleEnded && !DataCollector.disableEscape)
            PauseGame();
    }
}
