using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The party's portraits in a row along the bottom of the raid's canvas, with equal gaps between them
/// and at the ends. Where the canvas is too narrow for them at full size (a large user-interface scale) they
/// shrink together until the gaps are <see cref="MinimumGap"/>; the row follows the canvas's width at once.</summary>
public sealed class PortraitRow : Component
{
    public const float MinimumGap = 16f;

    /// <summary>Pixels from the bottom of the canvas.</summary>
    public const float Bottom = 16f;

    public RectTransform?[] portraits = [];

    private float laidWidth = -1f;

    protected override void LateUpdate()
    {
        if (Transform is RectTransform canvas && canvas.Size.X != laidWidth)
            Lay(canvas.Size.X);
    }

    /// <summary>Places the portraits for a canvas <paramref name="width"/> pixels wide.</summary>
    public void Lay(float width)
    {
        laidWidth = width;
        var n = portraits.Length;
        if (n == 0)
            return;
        var fit = Math.Clamp((width - (n + 1) * MinimumGap) / (n * AvatarLayout.Size.X), 0.1f, 1f);
        var size = AvatarLayout.Size.X * fit;
        var gap = (width - n * size) / (n + 1);
        for (var i = 0; i < n; i++)
        {
            if (portraits[i] is not { } rect)
                continue;
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.LocalScale = new Vector3(fit, fit, 1f);
            rect.AnchoredPosition = new Vector2(gap + i * (size + gap), Bottom);
        }
    }
}
