using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>Where a card stands: at the tapped control moved by its kind's offset, then shifted inside the screen
/// so a control at the edge still shows all of its card.</summary>
public static class PreviewPlacement
{
    /// <summary>Pixels a card keeps from every edge of the screen.</summary>
    public const float ScreenMargin = 16f;

    /// <summary>The card's position (its pivot, pixels from the bottom-left corner of the screen, y up) moved
    /// the least that keeps the whole card inside the screen's margin.</summary>
    public static Vector2 KeepOnScreen(RectTransform card, Vector2 position)
    {
        var size = card.SizeDelta;
        var pivot = card.Pivot;
        var left = Math.Clamp(position.X - pivot.X * size.X, ScreenMargin, Math.Max(ScreenMargin, Screen.Width - ScreenMargin - size.X));
        var bottom = Math.Clamp(position.Y - pivot.Y * size.Y, ScreenMargin, Math.Max(ScreenMargin, Screen.Height - ScreenMargin - size.Y));
        return new Vector2(left + pivot.X * size.X, bottom + pivot.Y * size.Y);
    }
}
