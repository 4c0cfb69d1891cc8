using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The pictures of the boss health bar, drawn once: a glossy strip per bar colour, so that a cut bar
/// shows the left part of its picture rather than a squeezed one, and the frame around them.</summary>
internal static class BossBarPictures
{
    public const int StripWidth = 450;
    public const int StripHeight = 18;

    private static Sprite? red;
    private static Sprite? orange;
    private static Sprite? green;
    private static Sprite? frame;

    public static Sprite Red => red ??= Strip("boss_bar_red", Color.FromHex("#5c1418"));
    public static Sprite Orange => orange ??= Strip("boss_bar_orange", Color.FromHex("#f08a24"));
    public static Sprite Green => green ??= Strip("boss_bar_green", Color.FromHex("#3fbf4a"));
    public static Sprite Frame => frame ??= DrawFrame();

    private static Sprite Strip(string name, Color colour)
    {
        var canvas = new PictureCanvas(StripWidth, StripHeight);
        canvas.Fill(Shape.Rectangle(0, 0, StripWidth, StripHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, StripHeight),
            new GradientStop(0f, colour.Lighten(0.45f)),
            new GradientStop(0.45f, colour),
            new GradientStop(1f, colour.Darken(0.35f))));
        // A faint band of light along the top edge makes the strip read as a rounded tube.
        canvas.Fill(Shape.Rectangle(0, 2, StripWidth, 3), colour.Lighten(0.7f).WithAlpha(0.35f));
        return canvas.ToSprite(name);
    }

    private static Sprite DrawFrame()
    {
        const int w = 472, h = 30;
        var canvas = new PictureCanvas(w, h);
        var plate = canvas.NewLayer();
        plate.Fill(Shape.RoundedRectangle(2, 2, w - 4, h - 4, 8f),
            Paint.Linear(new Vector2(0, 2), new Vector2(0, h - 2), Palette.PanelRaised, Palette.PanelFill.Darken(0.3f)));
        plate.Outline(1.5f, Palette.PanelBorder);
        return canvas.Draw(plate).ToSprite("boss_bar_frame");
    }
}
