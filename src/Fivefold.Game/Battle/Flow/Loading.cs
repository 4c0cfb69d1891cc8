using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The loading screen: when it starts it saves and loads <see cref="lvl"/> in the background with its
/// activation held back, fades in over the scene it replaces, shows the load's progress on its bar, and lets the
/// scene in (the screen fading to black first) once the load waits at 0.9 and the screen has been up for
/// <see cref="MinimumSeconds"/>: a load of a frame or two would otherwise read as a flicker.</summary>
public sealed class Loading : Component
{
    /// <summary>The point at which a held-back load waits for activation.</summary>
    public const float HeldProgress = 0.9f;

    /// <summary>Seconds of real time the screen stays up at the least, its bar filling evenly meanwhile.</summary>
    public const float MinimumSeconds = 0.4f;

    public Slider? slider;

    /// <summary>The whole screen, faded in over the scene it replaces.</summary>
    public CanvasGroup? group;

    /// <summary>Shows the name of the scene being loaded, when set.</summary>
    public Text? levelText;

    /// <summary>The scene the next loading screen loads.</summary>
    public static string lvl = LevelManager.HomeSceneName;

    private SceneLoad? operation;
    private float shownFor;
    private bool lettingIn;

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

    // The bar shows the load's share of the way to its held point, but never runs ahead of the time shown.
    protected override void Update()
    {
        if (operation is null || operation.IsDone || lettingIn)
            return;
        shownFor += Time.RealDelta;
        if (group is not null)
            group.Alpha = MathF.Min(1f, shownFor / FadePanel.DEFAULT_FADE_TIME);
        var loaded = operation.Progress / HeldProgress;
        var ready = operation.Progress == HeldProgress && shownFor >= MinimumSeconds;
        if (slider is not null)
            slider.Value = ready ? 1f : MathF.Min(loaded, shownFor / MinimumSeconds);
        if (!ready)
            return;
        lettingIn = true;
        var load = operation;
        SceneFade.Leave(() => load.AllowActivation = true);
    }
}
