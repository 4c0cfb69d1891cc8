using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Game.Shell.Settings;

/// <summary>Opens and closes the settings screen: opening hides the scene's shop panel where there is one,
/// locks the town's buildings and pauses a running battle; closing puts the lock back as it was found, writes the
/// settings file and leaves a battle paused.</summary>
public sealed class OptionsButton : Component
{
    /// <summary>The settings screen.</summary>
    public GameObject? options;

    /// <summary>The town's hint panel, opened by "How to play"; the kept one of the tutorial unless set.</summary>
    public GameObject? tutorialObj;

    /// <summary>The scene's shop panel, hidden while the settings show.</summary>
    public GameObject? shop;

    private readonly BuildingLock buildings = new();

    public bool IsShown => options is { ActiveSelf: true };

    public void ShowOptions()
    {
        if (options is null || options.ActiveSelf)
            return;
        options.SetActive(true);
        shop?.SetActive(false);
        buildings.Take();
        PauseRunningBattle();
    }

    public void HideOptions()
    {
        if (options is null || !options.ActiveSelf)
            return;
        options.SetActive(false);
        buildings.Release();
        SettingsStore.Current.Save();
    }

    /// <summary>"How to play": the settings close and the town's hints open (they lock the town themselves).
    /// </summary>
    public void ShowTutorial()
    {
        tutorialObj ??= Tutorial.TutorialBoot.Running?.townHints?.GameObject;
        if (tutorialObj is null)
            return;
        HideOptions();
        tutorialObj.SetActive(true);
    }

    // The shop of one scene must not be hidden in the next.
    private void OnSceneLoaded(Scene scene) => shop = null;

    protected override void Awake() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    private static void PauseRunningBattle()
    {
        if (GameObject.FindObjectOfType<OtherCanvasLoader>() is { } battle
            && battle.raidCompleteObj is not { ActiveSelf: true } && battle.raidFailedObj is not { ActiveSelf: true })
            battle.PauseGame();
    }
}
