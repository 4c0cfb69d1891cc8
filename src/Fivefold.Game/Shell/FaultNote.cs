using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>The small note low on the left, above the town's and the battle's portraits, that tells
/// the player something failed and the game went on. The program shows it at the first fault of a run. It lets taps through, outlasts scene changes and goes
/// by itself after <see cref="ShownSeconds"/> of real time (a paused game still sees it go).</summary>
public sealed class FaultNote : Component
{
    public const string Message = "Something went wrong; details are in fivefold.log";

    public const float ShownSeconds = 10f;

    /// <summary>Above every screen of the game.</summary>
    public const int SortOrder = 1000;

    public static FaultNote Show()
    {
        var canvas = Canvas.Create("Fault Note Canvas", SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var strip = ShellLayout.Place(Image.Create("Fault Note", canvas.Transform, new Color(0.05f, 0.05f, 0.08f, 0.72f)),
            Vector2.Zero, new Vector2(84f, 136f), new Vector2(540f, 44f), Vector2.Zero);
        strip.RaycastTarget = false;
        var text = ShellLayout.Label("Fault Note Text", strip.Transform, Message, 24f, TextAlign.Left, ShellLayout.Muted);
        text.RectTransform.Stretch(12f);
        return canvas.GameObject.AddComponent<FaultNote>();
    }

    protected override void Start() => StartRoutine(GoAfterAWhile());

    private IEnumerator<Wait> GoAfterAWhile()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        GameObject.Destroy(GameObject);
    }
}
