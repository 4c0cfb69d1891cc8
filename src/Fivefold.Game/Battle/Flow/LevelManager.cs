using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Changes scenes for the whole run of the game: raids go through the loading screen with the heroes'
/// statistics recorded first; every other scene is saved for and loaded at once. It also saves whenever the
/// window loses focus, sets the frame-rate target, and holds the town-wide lock on the buildings. Only one
/// exists; a second one removes itself when created.</summary>
public sealed class LevelManager : Component
{
    public const string HomeSceneName = "Home";

    /// <summary>Frames per second with the store's 60-frames switch on; off, the program's default.</summary>
    public const int HighFrameRate = 60;

    /// <summary>The loading screen shown for raids.</summary>
    public Template loadingCanvas = LoadingScreen.Template;

    /// <summary>The party's heroes, whose statistics are recorded before a raid.</summary>
    public List<Player> players = [];

    /// <summary>Whether the town's buildings react to taps; panels lock it while they are open.</summary>
    public static bool townBuildingsClickable { get; private set; } = true;

    public static void SetTownBuildingsClickable(bool value) => townBuildingsClickable = value;

    /// <summary>True from a scene change's request until the new scene is in place: a loading screen is up or
    /// the engine has a load pending. Further requests are ignored meanwhile.</summary>
    public static bool IsChangingScene => Scenes.IsLoading || Loading.IsShown;

    /// <summary>The level manager of the run, made (and kept across scenes) on first use.</summary>
    public static LevelManager Instance =>
        GameObject.FindObjectOfType<LevelManager>(includeInactive: true) ?? new GameObject("Level Manager").AddComponent<LevelManager>();

    /// <summary>Saves and loads a scene at once (it opens from black), unless a scene change is already under way
    /// (then nothing happens and false is returned).</summary>
    public static bool SaveAndLoad(string sceneName)
    {
        if (IsChangingScene)
            return false;
        DataCollector.SaveToFile();
        Scenes.Load(sceneName);
        SceneFade.Arrive();
        return true;
    }

    public void LoadLevel(string name) => LoadLevel(name, false);

    /// <summary>Goes to a scene: a raid (<paramref name="isRaid"/>) through the loading screen after the heroes'
    /// statistics are recorded, any other scene saved for and loaded at once. Ignored while a scene change is
    /// under way.</summary>
    public void LoadLevel(string name, bool isRaid)
    {
        if (IsChangingScene)
            return;
        if (!isRaid)
        {
            SaveAndLoad(name);
            return;
        }
        SaveFixedVariables();
        Loading.SetLevel(name);
        loadingCanvas.Instantiate();
    }

    public void LoadHome() => SaveAndLoad(HomeSceneName);

    /// <summary>Records every hero's current statistics as its fixed ones.</summary>
    public void SaveFixedVariables()
    {
        if (players.Count == 0 || players.Exists(p => p.IsDestroyed))
            players = GameObject.FindObjectsOfType<Player>(includeInactive: true);
        foreach (var player in players)
            player.SaveActualToFixed();
    }

    protected override void Awake()
    {
        // The oldest one is the run's; any later one leaves.
        if (GameObject.FindObjectOfType<LevelManager>(includeInactive: true) != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        Application.TargetFrameRate = DataCollector.enable60fps ? HighFrameRate : -1;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            DataCollector.SaveToFile();
    }
}
