using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The farm portal: a stone arch on a low step whose opening swirls with the colours of the five farm
/// landscapes. Drawn once, 300×340, standing on its bottom centre.</summary>
public static class FarmPortalPicture
{
    public const int Width = 300;
    public const int Height = 340;

    private static readonly Color[] ZoneColours =
    [
        Color.FromHex("#7fd36a"), Color.FromHex("#ffb347"), Color.FromHex("#8fa8ff"), Color.FromHex("#ff7a2e"), Color.FromHex("#f2d46b"),
    ];

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var centre = new Vector2(150, 150);

        // The glow spills a little beyond the arch.
        c.Fill(Shape.Circle(centre, 140), Paint.Radial(centre, 140, Color.FromHex("#c9a0ff").WithAlpha(0.45f), Color.FromHex("#c9a0ff").WithAlpha(0f)));

        // The opening: rings of the zones' colours, brightest in the middle.
        var opening = Shape.Path(new(78, 300)).LineTo(new(78, 150)).CubicTo(new(78, 80), new(222, 80), new(222, 150)).LineTo(new(222, 300)).ToShape();
        c.Fill(opening, Paint.Radial(new(150, 190), 150, new GradientStop(0f, Color.White.WithAlpha(0.95f)), new GradientStop(0.25f, ZoneColours[0]),
            new GradientStop(0.45f, ZoneColours[2]), new GradientStop(0.65f, ZoneColours[4]), new GradientStop(0.85f, ZoneColours[3]), new GradientStop(1f, ZoneColours[1])));
        for (var i = 0; i < ZoneColours.Length; i++)
            c.Fill(Shape.Arc(new(150, 196), 22 + i * 14, 4, 200 + i * 31, 320 + i * 31), ZoneColours[i].WithAlpha(0.8f));

        // The stone arch: two pillars and the curved lintel, each stone outlined.
        var stones = c.NewLayer();
        var stone = Paint.Linear(new(0, 40), new(0, 310), Color.FromHex("#b8b2a6"), Color.FromHex("#6d685f"));
        foreach (var x in new[] { 40f, 222f })
        {
            for (var row = 0; row < 5; row++)
                stones.Fill(Shape.RoundedRectangle(x, 150 + row * 30, 38, 28, 4f), stone);
        }
        for (var i = 0; i < 7; i++)
        {
            var from = 180f + i * 180f / 7f;
            stones.Fill(Shape.Arc(centre, 92, 38, from + 1.5f, from + 180f / 7f - 1.5f), stone);
        }
        stones.Fill(Shape.Arc(centre, 92, 38, 262, 278), Paint.Linear(new(0, 40), new(0, 90), Palette.Gold.Lighten(0.2f), Palette.Gold.Darken(0.2f)));
        stones.Fill(Shape.RoundedRectangle(20, 300, 260, 34, 8f), Paint.Linear(new(0, 300), new(0, 334), Color.FromHex("#9a958c"), Color.FromHex("#5f5a52")));
        stones.Outline(2f, Palette.Ink);
        stones.DropShadow(3, 3, 4, new Color(0f, 0f, 0f, 0.4f));
        c.Draw(stones);
        return c.ToSprite("town_farm_portal", 1f, new Vector2(0.5f, 0f));
    }
}
