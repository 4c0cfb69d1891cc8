using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tutorial;

/// <summary>The frame's picture: a gold rounded border with a soft glow, drawn once and shown at any size in nine
/// parts.</summary>
public static class TutorialPictures
{
    public const int FrameSide = 96;
    public const float FrameBorder = FrameSide / 3f;

    private static Sprite? frame;

    public static Sprite Frame => frame ??= DrawFrame();

    private static Sprite DrawFrame()
    {
        var canvas = new PictureCanvas(FrameSide, FrameSide);
        var ring = canvas.NewLayer();
        var outline = Shape.RoundedRectangle(8f, 8f, FrameSide - 16f, FrameSide - 16f, new CornerRadii(18f));
        ring.Stroke(outline, 6f, Paint.Linear(new(0f, 0f), new(FrameSide, FrameSide), Palette.Gold.Lighten(0.3f), Palette.Gold.Darken(0.15f)));
        ring.DropShadow(0, 0, 4f, Palette.Gold.WithAlpha(0.8f));
        canvas.Draw(ring);
        return canvas.ToSprite("tutorial_frame", 1f, new Vector2(0.5f, 0.5f));
    }
}
