/*
 * Paints the knight's bust in code and hands it out as one shared sprite. The first read of the
 * property runs the drawing, and later reads return the kept result. All shapes go onto a single
 * layer from back to front, so the order of the calls decides what covers what. The finished layer
 * is shadowed, put on the canvas and turned into a sprite.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tutorial;

/// <summary>The tutorial's guide: a knight's bust drawn like the heroes — a steel great helm with a gold-trimmed
/// visor and a red plume, round pauldrons and a blue tabard with the town's gold star, inked and shadowed.
/// </summary>
public static class KnightPicture
{
    /// <summary>
    /// The drawing uses fixed coordinates, so changing the width or height moves the canvas edges
    /// but does not scale the knight.
    /// </summary>
    public const int Width = 220;
    public const int Height = 260;

    private static readonly Color Tabard = Color.FromHex("#2f4f9e");
    private static readonly Color Plume = Color.FromHex("#c8473d");

    /// <summary>
    /// Null until the first read; nothing here clears it afterwards.
    /// </summary>
    private static Sprite? sprite;

    public static Sprite Sprite => sprite ??= Draw();

    private static Sprite Draw()
    {
        var canvas = new PictureCanvas(Width, Height);
        var body = canvas.NewLayer();

        // Shoulders and chest.
        var chest = Shape.RoundedRectangle(38f, 170f, 144f, 90f, new CornerRadii(40f, 40f, 0f, 0f));
        body.Fill(chest, Paint.Linear(new(38f, 170f), new(182f, 260f), Palette.Steel, Palette.SteelDark));
        // The tabard and chest both end at y 260, the canvas height, so the bust is cut off flat
        // at the bottom edge.
        var tabard = Shape.Polygon(new Vector2(74f, 176f), new Vector2(146f, 176f), new Vector2(140f, 260f), new Vector2(80f, 260f));
        body.Fill(tabard, Paint.Linear(new(74f, 176f), new(146f, 260f), Tabard.Lighten(0.15f), Tabard.Darken(0.2f)));
        body.Fill(Shape.Star(new(110f, 216f), 18f, 8f, 5, -90f), Palette.Gold);
        body.Stroke(tabard, 2f, Palette.Ink);
        // The centres mirror each other about the middle, x 110: 110 - 62 = 48 and 110 + 62 = 172.
        foreach (var x in new[] { 48f, 172f })
        {
            var pauldron = Shape.Ellipse(new(x, 184f), 34f, 24f);
            body.Fill(pauldron, Paint.Radial(new(x - 8f, 176f), 40f, Palette.Steel.Lighten(0.2f), Palette.SteelDark));
            body.Stroke(pauldron, 3f, Palette.Ink);
        }

        // The plume, behind the helm's crest.
        var plume = Shape.Path(new(106f, 44f)).CubicTo(new(96f, 8f), new(150f, -4f), new(176f, 28f)).CubicTo(new(150f, 22f), new(132f, 34f), new(122f, 52f)).ToShape();
        body.Fill(plume, Paint.Linear(new(106f, 10f), new(176f, 52f), Plume.Lighten(0.2f), Plume.Darken(0.25f)));
        body.Stroke(plume, 2.5f, Palette.Ink);

        // The great helm with its visor slit and breaths.
        var helm = Shape.RoundedRectangle(60f, 40f, 100f, 138f, new CornerRadii(46f, 46f, 18f, 18f));
        body.Fill(helm, Paint.Linear(new(60f, 40f), new(160f, 178f), Palette.Steel.Lighten(0.25f), Palette.SteelDark.Darken(0.1f)));
        body.Fill(Shape.Rectangle(104f, 44f, 12f, 132f), Palette.Gold.Darken(0.1f));
        var visor = Shape.RoundedRectangle(70f, 96f, 80f, 16f, new CornerRadii(6f));
        body.Fill(visor, Palette.Ink);
        body.Fill(Shape.Rectangle(70f, 100f, 80f, 3f), Palette.Crystal.WithAlpha(0.55f));
        // The holes sit at y 132, 144 and 156, right of the gold band.
        for (var i = 0; i < 3; i++)
            body.Fill(Shape.Circle(new(132f, 132f + i * 12f), 2.5f), Palette.Ink);
        body.Stroke(helm, 3f, Palette.Ink);
        body.Stroke(chest, 3f, Palette.Ink);
        body.Fill(Shape.Ellipse(new(84f, 66f), 10f, 18f), Color.White.WithAlpha(0.35f));

        body.DropShadow(2, 2, 3f, Palette.Shadow);
        canvas.Draw(body);
        return canvas.ToSprite("tutorial_knight", 1f, new Vector2(0.5f, 0.5f));
    }
}
