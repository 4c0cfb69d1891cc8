using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets;

/// <summary>Moving user-interface pictures to the pointer.</summary>
public static class UiDrag
{
    /// <summary>Moves <paramref name="rect"/> so that its centre lies on <paramref name="screenPoint"/>
    /// (reference pixels, y down), whatever its anchors. Allocates nothing.</summary>
    public static void MoveCentreTo(RectTransform rect, Vector2 screenPoint)
    {
        var by = rect.ScreenToParent(screenPoint) - rect.ScreenToParent(rect.ScreenRect.Center);
        if (by != Vector2.Zero)
            rect.AnchoredPosition += by;
    }

    /// <summary>A reference-screen point in fractions of the screen (0–1 each way).</summary>
    public static Vector2 Viewport(Vector2 screenPoint) => new(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height);
}
