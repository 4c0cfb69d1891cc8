using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The loading screen: when it starts it saves and loads <see cref="lvl"/> in the background with its
/// activation held back, shows the load's progress on its bar, and lets the scene in once the load waits at 0.9.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The point at which a held-back load waits for activation.</summary>
    public const float HeldProgress = 0.9f;

    public Slider? slider;

    /// <summary>Shows the name of the scene being loaded, when set.</summary>
    public Text? levelText;

    /// <summary>The scene the next loading screen loads.</summary>
    public static string lvl = LevelManager.HomeSceneName;

    private SceneLoad? operation;

    public static void SetLevel(string levelName) => lvl = levelName;

    /// <summary>True while a loading screen exists in the scene; it goes with the scene it replaces.</summary>
    public static bool IsShown => GameObject.FindObjectOfType<Loading>(includeInactive: true) is not null;

    protected override void Start()
    {
        if (levelText is not null)
            levelText.Value = lvl;
        DataCollector.SaveToFile();
        operation = Scenes.LoadAsync(lvl);
        operation.AllowActivation = false;
    }

    protected override void Update()
    {
        if (operation is null || operation.IsDone)
            return;
        if (slider is not null)
            slider.Value = operation.Progress;
        if (operation.Progress == HeldProgress)
        {
            if (slider is not null)
                slider.Value = 1f;
            operation.AllowActivation = true;
        }
    }
}
