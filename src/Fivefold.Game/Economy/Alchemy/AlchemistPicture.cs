/*
 * Draws the hut from vector shapes on a 200 by 190 canvas whose y grows downwards, and hands it
 * out through one shared LazyPicture. Draw paints the window's glow on the canvas, builds the hut
 * on a separate layer from back to front, then outlines that layer and merges it.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>The alchemist's hut: a round stone hut under a violet dome, a green-glowing window, a crooked chimney
/// puffing and a big flask by the door. Drawn once, 200×190, standing on its bottom centre.</summary>
public static class AlchemistPicture
{
    public const int Width = 200;
    public const int Height = 190;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var green = Color.FromHex("#7dff8a");
        var window = new Vector2(80, 118);
        // The glow goes on the canvas and not on the hut's layer, so the outline and drop shadow
        // applied to that layer leave it out.
        c.Fill(Shape.Circle(window, 44), Paint.Radial(window, 44, green.WithAlpha(0.45f), green.WithAlpha(0f)));

        var body = c.NewLayer();
        // The chimney comes first because the dome, filled later, has to cover its foot at y 70.
        body.Fill(Shape.Polygon(new(138, 18), new(154, 18), new(150, 70), new(134, 70)), Color.FromHex("#6f6a63"));
        body.Fill(Shape.Circle(new(150, 12), 8), Color.FromHex("#dfe8e0").WithAlpha(0.8f)).Fill(Shape.Circle(new(160, 4), 5), Color.FromHex("#dfe8e0").WithAlpha(0.6f));
        body.Fill(Shape.Rectangle(26, 84, 148, 104), Paint.Linear(new(26, 0), new(174, 0), Color.FromHex("#a19a8d"), Color.FromHex("#5f5a52")));
        // The four joints lie at y 110, 132, 154 and 176, inside the wall's 84 to 188. The window
        // and door are painted later and cover them.
        for (var row = 0; row < 4; row++)
            body.Fill(Shape.Line(new(28, 110 + row * 22), new(172, 110 + row * 22), 2f), Color.FromHex("#4a463f").WithAlpha(0.7f));
        // The curve does not reach its control points at y 20: halfway it is at (90 + 3 × 20 + 3 ×
        // 20 + 90) / 8 = 37.5, which is why the star centred at y 32 sits on the tip.
        body.Fill(Shape.Path(new(18, 90)).CubicTo(new(24, 20), new(176, 20), new(182, 90)).ToShape(),
            Paint.Linear(new(0, 36), new(0, 90), Color.FromHex("#8e5cc9"), Color.FromHex("#3f2766")));
        body.Fill(Shape.Star(new(100, 32), 9, 4, 5, -90f), Palette.Gold);

        body.Fill(Shape.Circle(window, 17), Paint.Radial(window, 17, Color.FromHex("#eaffd9"), green.Darken(0.2f)));
        // The bars cross at the window's centre (80, 118) and reach 17 each way, its radius.
        body.Fill(Shape.Line(new(63, 118), new(97, 118), 3f), Palette.Ink).Fill(Shape.Line(new(80, 101), new(80, 135), 3f), Palette.Ink);
        body.Fill(Shape.Path(new(112, 188)).LineTo(new(112, 146)).CubicTo(new(112, 126), new(146, 126), new(146, 146)).LineTo(new(146, 188)).ToShape(),
            Paint.Linear(new(0, 130), new(0, 188), Palette.Wood, Color.FromHex("#4a2c18")));

        // The flask by the door.
        body.Fill(Shape.Rectangle(166, 134, 12, 18), Color.FromHex("#cfe9f1"));
        body.Fill(Shape.Circle(new(172, 168), 20), Paint.Linear(new(0, 150), new(0, 188), Color.FromHex("#e53935").Lighten(0.3f), Color.FromHex("#8e1c1a")));

        // This must follow the last fill, so that the outline goes round the finished hut, flask
        // included.
        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("town_alchemist", 1f, new Vector2(0.5f, 0f));
    }
}
