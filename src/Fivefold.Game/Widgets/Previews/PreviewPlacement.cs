using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>Where a card stands: at the tapped control moved by its kind's offset, then shifted inside the screen
/// so a control at the edge still shows all of its card.</summary>
public static class PreviewPlacement
{
    /// <summary>Pixels a card keeps from every edge of the screen.</summary>
    public const float ScreenMargin = 16f;

    /// <summary>The card's position (its pivot, canvas pixels from the lower-left corner of its parent, y up, as
    /// anchors at (0, 0) take it) moved the least that keeps the whole card inside the screen's margin.</summary>
    public static Vector2 KeepOnScreen(RectTransform card, Vector2 position)
    {
        var size = card.SizeDelta;
        var pivot = card.Pivot;
        var screenMin = card.ScreenToParent(new Vector2(0f, Screen.Height));
        var screenMax = card.ScreenToParent(new Vector2(Screen.Width, 0f));
        var left = Math.Clamp(position.X - pivot.X * size.X, screenMin.X + ScreenMargin, Math.Max(screenMin.X + ScreenMargin, screenMax.X - ScreenMargin - size.X));
        var bottom = Math.Clamp(position.Y - pivot.Y * size.Y, screenMin.Y + ScreenMargin, Math.Max(screenMin.Y + ScreenMargin, screenMax.Y - ScreenMargin - size.Y));
        return new Vector2(left + pivot.X * size.X, bottom + pivot.Y * size.Y);
    }
}
