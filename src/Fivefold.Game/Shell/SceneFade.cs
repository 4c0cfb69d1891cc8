using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>The black over a scene change: a kept <see cref="FadePanel"/> above every screen that opens over each
/// new scene, and closes before a held load is let in (the loading screen's). It fades by real time, so a paused
/// or sped-up game changes scenes the same, and never takes the pointer.</summary>
public sealed class SceneFade : Component
{
    public const string CanvasName = "Scene Fade Canvas";

    /// <summary>Above the loading screen, so the loading screen fades out too.</summary>
    public const int SortOrder = 6000;

    public FadePanel? fadePanel;

    /// <summary>Opens the black over the scene a load under way brings, once it is in place.</summary>
    public static void Arrive() => Leave(null);

    /// <summary>Closes the black, makes <paramref name="change"/> (a held load let in), then opens the black over
    /// what the load brings.</summary>
    public static void Leave(Action? change)
    {
        var fade = GameObject.FindObjectOfType<SceneFade>() ?? Build();
        fade.StopAllRoutines();
        fade.StartRoutine(fade.Run(change));
    }

    private IEnumerator<Wait> Run(Action? change)
    {
        var panel = fadePanel!;
        if (change is not null)
        {
            panel.Darken();
            yield return Wait.Until(() => !panel.IsFading);
            change();
        }
        // The request's own frame still shows the old scene; the black opens from the new scene's first frame.
        do
            yield return Wait.NextFrame;
        while (Scenes.IsLoading);
        panel.Brighten();
    }

    private static SceneFade Build()
    {
        var canvas = Canvas.Create(CanvasName, SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var cover = ShellLayout.Cover("Scene Fade", canvas.Transform, Color.Black);
        cover.RaycastTarget = false;
        var panel = cover.GameObject.AddComponent<FadePanel>();
        panel.realTime = true;
        panel.Hide();
        var fade = canvas.GameObject.AddComponent<SceneFade>();
        fade.fadePanel = panel;
        return fade;
    }
}
