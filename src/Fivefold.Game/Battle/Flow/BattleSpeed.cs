using Fivefold.Engine;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Game.Battle.Flow;

/// <summary>How fast a battle plays: ×1, ×2 or ×3 whole game frames for each frame drawn, so a fast battle is
/// the same battle, frame for frame. The button beside auto battle shows the speed and steps it; "+" (or "=") is
/// faster and "−" slower. The choice holds through battle again and auto battle and is forgotten on leaving the
/// raid; it is never saved. A paused battle and a tutorial part run at ×1, and the town always does. The button
/// and keys stand aside during a tutorial part and once an end panel covers the battle.</summary>
public sealed class BattleSpeed : Component
{
    public const int Slowest = 1;
    public const int Fastest = 3;
    public const string Where = "Battle";

    private static int chosen = Slowest;
    private static string? raidScene;

    /// <summary>The button, hidden while a tutorial part or an end panel shows.</summary>
    public GameObject? button;

    /// <summary>The overlay whose end panels hide the button.</summary>
    public OtherCanvasLoader? overlay;

    public Text? label;

    private int shownSpeed;

    /// <summary>The speed the player chose for this raid.</summary>
    public static int Chosen => chosen;

    /// <summary>"×2".</summary>
    public static string Label(int speed) => "×" + speed;

    /// <summary>The button: ×1, ×2, ×3, then ×1 again.</summary>
    public void StepSpeed() => Choose(chosen >= Fastest ? Slowest : chosen + 1);

    public static void Faster() => Choose(chosen + 1);

    public static void Slower() => Choose(chosen - 1);

    public static void Choose(int speed)
    {
        chosen = Math.Clamp(speed, Slowest, Fastest);
        Apply();
    }

    /// <summary>Sets the engine's speed from the choice: ×1 while the battle is paused (time scale 0) or a
    /// tutorial part shows.</summary>
    public static void Apply() => Time.Speed = Time.Scale == 0f || BattleOverlay.TutorialPartShown ? Slowest : chosen;

    protected override void Awake()
    {
        raidScene = Scenes.ActiveScene.Name;
        Scenes.SceneLoaded -= ForgetOutsideRaid;
        Scenes.SceneLoaded += ForgetOutsideRaid;
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        var shown = !BattleOverlay.TutorialPartShown && overlay is not { BattleEnded: true };
        if (shown && Time.Scale > 0f)
        {
            if (Hotkeys.Pressed(Key.Plus))
                Faster();
            else if (Hotkeys.Pressed(Key.Minus))
                Slower();
        }
        // A tutorial part or a pause may begin or end without a word to the speed.
        Apply();
        button?.SetActive(shown);
        if (shownSpeed != chosen && label is not null)
        {
            shownSpeed = chosen;
            label.Value = Label(chosen);
        }
    }

    // The next scene starts at ×1 unless it is this raid again.
    protected override void OnDestroy() => Time.Speed = Slowest;

    private static void ForgetOutsideRaid(Scene scene)
    {
        if (scene.Name == raidScene)
            return;
        chosen = Slowest;
        raidScene = null;
        Scenes.SceneLoaded -= ForgetOutsideRaid;
    }

    /// <summary>Back to ×1 with nothing remembered (between tests).</summary>
    internal static void ResetShared()
    {
        chosen = Slowest;
        raidScene = null;
    }
}
