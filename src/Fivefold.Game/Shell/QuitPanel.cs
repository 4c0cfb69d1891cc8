/*
 * Builds the town's quit question as a canvas of its own and returns it hidden, for the caller to
 * show and hide. The QuitGame component sits on the canvas object itself, so staying hides
 * everything built here at once, and the back key is answered there only while the question shows.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The town's quit panel: a question, quit or stay.</summary>
internal static class QuitPanel
{
    public const int SortOrder = 300;

    /// <summary>Builds the panel's canvas, hidden.</summary>
    public static GameObject Build()
    {
        var canvas = Canvas.Create("Quit Canvas", SortOrder);
        canvas.GameObject.SetActive(false);
        var quit = canvas.GameObject.AddComponent<QuitGame>();
        Dim("Quit Dim", canvas.Transform);
        // Low enough that its ribbon clears the raid board's sign.
        var panel = Panel("Quit Panel", canvas.Transform, new(900f, 420f), new(0f, -100f));
        Title(panel.Transform, QuitGame.Question, 620f);
        Place(Label("Quit Detail", panel.Transform, QuitGame.Detail, 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 30f), new(800f, 60f));
        // The two buttons are 300 wide with centres at -180 and 180, which leaves a gap of 60
        // between them.
        var leave = Place(PictureButton("Quit Button", panel.Transform, QuitGame.QuitLabel, UiPictures.ButtonStyle.Red, new(300f, 96f)), new(0.5f, 0f), new(-180f, 90f), new(300f, 96f));
        leave.OnClick.AddListener(quit.QuitApp);
        var stay = Place(PictureButton("Stay Button", panel.Transform, QuitGame.CancelLabel, UiPictures.ButtonStyle.Gold, new(300f, 96f)), new(0.5f, 0f), new(180f, 90f), new(300f, 96f));
        stay.OnClick.AddListener(quit.CancelQuitGame);
        return canvas.GameObject;
    }
}
