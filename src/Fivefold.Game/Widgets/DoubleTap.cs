using Fivefold.Engine;

namespace Fivefold.Game.Widgets;

/// <summary>Tells a second tap from a first: a tap within <see cref="doubleClickTime"/> real seconds of the
/// previous one is a double tap. Real time, so a paused or sped-up game does not change what the finger does.
/// </summary>
public struct DoubleTap
{
    /// <summary>Real seconds within which a second tap counts as a double tap.</summary>
    public const float doubleClickTime = 0.3f;

    private float lastTimeClicked;
    private bool tappedBefore;

    /// <summary>Records a tap now; true when it comes within <see cref="doubleClickTime"/> of the last one.</summary>
    public bool Tap()
    {
        var now = Time.RealNow;
        var twice = tappedBefore && now - lastTimeClicked <= doubleClickTime;
        lastTimeClicked = now;
        tappedBefore = true;
        return twice;
    }
}
