/*
 * Paints pictograms onto a canvas in layers, where each fill covers the ones before it and Erase
 * cuts through what has been painted so far. Wave and HeartShape return outlines for a figure to
 * fill, while Plus paints its sign itself and serves both Cross and Crosses. Repeated parts are
 * drawn once in coordinates and placed through turned or mirrored views of the same canvas. Angles
 * run clockwise from the right, since y grows downward.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Glyphs of the skills that heal, guard, hinder or restore.
internal static partial class SkillIcons
{
    private static void Stone(PictureCanvas c, Color g)
    {
        // The lighter top and darker side reuse corners of the outline, and the crack starts at
        // the top's front corner (32, 26). Moving a shared corner means changing every shape that
        // names it.
        c.Fill(Shape.Polygon(new(8, 44), new(14, 22), new(30, 10), new(48, 14), new(57, 32), new(52, 52), new(30, 58), new(14, 54)), Lit(g, 8, 10, 57, 58, 0.4f))
            .Fill(Shape.Polygon(new(14, 22), new(30, 10), new(48, 14), new(32, 26)), g.Lighten(0.3f))
            .Fill(Shape.Polygon(new(48, 14), new(57, 32), new(52, 52), new(40, 32)), g.Darken(0.3f))
            .Fill(Shape.Polyline(2, new(32, 26), new(28, 36), new(34, 44), new(30, 54)), g.Darken(0.5f))
            .Fill(Shape.Polyline(1.5f, new(28, 36), new(18, 40)), g.Darken(0.5f));
    }

    private static void Calm(PictureCanvas c, Color g)
    {
        var moon = new Vector2(32, 18);
        // A crescent is left when a smaller disc is cut from the moon. The cut is shifted by (6,
        // -4), about 7.2 pixels, so it breaks through the upper right edge, and the widest part
        // left is about 11 - (9 - 7.2) = 9.2 pixels.
        c.Fill(Shape.Circle(moon, 11), Lit(g, 21, 7, 43, 29, 0.5f))
            .Erase(Shape.Circle(moon + new Vector2(6, -4), 9));
        foreach (var y in (ReadOnlySpan<float>)[40, 51])
            c.Fill(Wave(y, 3), Lit(g, 8, y - 4, 56, y + 4, 0.4f, 0.2f));
    }

    /// <summary>A gentle wave across the icon at height <paramref name="y"/>.</summary>
    private static Shape Wave(float y, float amplitude)
    {
        // Twenty-one points make 20 steps of 36 degrees, which is two full periods, and 20 steps
        // of 2.2 pixels, from x 10 to 54. The count, angle and step belong together: changing one
        // alone alters the length or leaves the wave unfinished.
        var points = new Vector2[21];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, _) = ArtMath.SinCos(i * 36.0);
            points[i] = new Vector2(10 + i * 2.2f, y + amplitude * sin);
        }
        return Shape.Polyline(4.5f, points);
    }

    private static void Cross(PictureCanvas c, Color g) => Plus(c, Centre, 25, 10, g);

    private static void Crosses(PictureCanvas c, Color g)
    {
        // The lower signs reach up to y 31.5 and the upper one down to 31, so they come close
        // without overlapping. A larger reach would make them collide.
        Plus(c, new(18, 43), 11.5f, 4.5f, g);
        Plus(c, new(46, 43), 11.5f, 4.5f, g);
        Plus(c, new(32, 18), 13, 5, g.Lighten(0.2f));
    }

    /// <summary>A plus sign <paramref name="reach"/> pixels from the centre to each tip.</summary>
    private static void Plus(PictureCanvas c, Vector2 at, float reach, float half, Color g)
    {
        // Both bars use one paint laid over the whole sign, so no seam shows where they cross.
        // Here half is half a bar's thickness: reach 25 and half 10 at (32, 32) give an upright
        // bar from x 22 to 42 and y 7 to 57.
        var paint = Lit(g, at.X - reach, at.Y - reach, at.X + reach, at.Y + reach, 0.5f, 0.25f);
        c.Fill(Shape.RoundedRectangle(at.X - half, at.Y - reach, 2 * half, 2 * reach, half * 0.4f), paint)
            .Fill(Shape.RoundedRectangle(at.X - reach, at.Y - half, 2 * reach, 2 * half, half * 0.4f), paint);
    }

    private static void Wind(PictureCanvas c, Color g)
    {
        (float Y, float From, float To)[] gusts = [(16, 10, 38), (31, 4, 46), (46, 14, 34)];
        foreach (var (y, from, to) in gusts)
        {
            // The curl's centre lies exactly one radius, 6 pixels, above the line's end, so the
            // arc's end at 90 degrees meets the line at (to, y). Its sweep is 270 degrees, and the
            // equal width of 4.5 keeps the join smooth.
            c.Fill(Shape.Line(new(from, y), new(to, y), 4.5f), Lit(g, from, y, to, y, 0.1f, 0.3f))
                .Fill(Shape.Arc(new(to, y - 6), 6, 4.5f, -180, 90), g.Lighten(0.3f));
        }
    }

    private static void Soul(PictureCanvas c, Color g)
    {
        // The path returns to its start at (20, 24) after running down to the tail at (14, 58).
        // The head spans x 20 to 48, so the eyes at 29 and 39 sit evenly around its middle, 34.
        c.Fill(Shape.Path(new(20, 24)).CubicTo(new(20, 8), new(48, 6), new(48, 24)).CubicTo(new(48, 40), new(36, 44), new(28, 50))
                .QuadraticTo(new(22, 56), new(14, 58)).QuadraticTo(new(24, 50), new(22, 42)).CubicTo(new(20, 36), new(20, 30), new(20, 24)).ToShape(),
                Ball(g, new(34, 26), 18))
            .Fill(Shape.Ellipse(new(29, 24), 2.5f, 4), Palette.Ink)
            .Fill(Shape.Ellipse(new(39, 24), 2.5f, 4), Palette.Ink);
    }

    private static void Crosshair(PictureCanvas c, Color g)
    {
        var paint = Lit(g, 6, 6, 58, 58, 0.5f, 0.2f);
        c.Fill(Shape.Arc(Centre, 19, 5, 0, 360), paint)
            .Fill(Shape.Circle(Centre, 4), g.Lighten(0.3f));
        // Each bar reaches from 28 to 10 pixels from the centre, which crosses the ring and leaves
        // 6 pixels free around the dot of radius 4.
        foreach (var angle in (ReadOnlySpan<float>)[0, 90, 180, 270])
            c.Rotated(angle, Centre).Fill(Shape.RoundedRectangle(30, 4, 4, 18, 1.5f), paint);
    }

    private static void Shield(PictureCanvas c, Color g)
    {
        // The faint arc is centred on the top, at 270 degrees, and lies behind the shield. The
        // last path starts and ends on x 32 and darkens only the right half, like a ridge down the
        // middle.
        c.Fill(Shape.Arc(Centre, 27, 3, 200, 340), g.WithAlpha(0.7f))
            .Fill(Shape.Path(new(14, 14)).QuadraticTo(new(32, 8), new(50, 14)).QuadraticTo(new(52, 42), new(32, 58))
                .QuadraticTo(new(12, 42), new(14, 14)).ToShape(), Lit(g, 14, 10, 50, 58, 0.5f))
            .Fill(Shape.Path(new(32, 13)).QuadraticTo(new(42, 14), new(45, 17)).QuadraticTo(new(46, 40), new(32, 52)).ToShape(), g.Darken(0.2f));
    }

    private static void Hush(PictureCanvas c, Color g)
    {
        c.Fill(Shape.RoundedRectangle(8, 10, 48, 34, 12), Lit(g, 8, 10, 56, 44, 0.45f))
            .Fill(Shape.Polygon(new(16, 40), new(28, 40), new(14, 54)), g.Darken(0.2f))
            .Erase(Shape.Line(new(14, 50), new(52, 6), 7))
            .Fill(Shape.Line(new(16, 47), new(50, 8), 4), Palette.Legendary.Lighten(0.2f));
    }

    private static void Hands(PictureCanvas c, Color g)
    {
        var heart = new Vector2(32, 22);
        c.Fill(HeartShape(heart, 9), Lit(Palette.Legendary.Lighten(0.3f), 23, 13, 41, 31, 0.4f));
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            // The hand is drawn up to x 33, one pixel past the middle, so it overlaps its mirror
            // image and no gap shows between the two.
            c.Scaled(side, 1, Centre)
                .Fill(Shape.Path(new(33, 56)).LineTo(new(33, 46)).QuadraticTo(new(16, 46), new(8, 34)).LineTo(new(12, 30))
                    .QuadraticTo(new(20, 38), new(33, 40)).ToShape(), Lit(g, 8, 30, 33, 56, 0.45f))
                .Fill(Shape.Line(new(14, 38), new(24, 44), 1), g.Darken(0.35f));
        }
    }

    private static void Thorn(PictureCanvas c, Color g)
    {
        var vine = new Vector2(34, 34);
        // The vine ends at 380, which is 20 degrees after a full turn, so it is open from 20 to
        // 110. A new thorn angle should stay within the covered part or it will float free.
        c.Fill(Shape.Arc(vine, 20, 5, 110, 380), Lit(g, 12, 12, 56, 56, 0.4f));
        // The thorn is laid out at angle 0, its base at x 54 = 34 + 20 on the vine's radius, and
        // turned about the vine's centre, not the icon's.
        foreach (var angle in (ReadOnlySpan<float>)[130, 185, 240, 295, 350])
            c.Rotated(angle, vine).Fill(Shape.Polygon(new(54, 31), new(62, 34), new(54, 37)), g.Lighten(0.3f));
        c.Fill(Shape.Ellipse(new(18, 50), 4, 7).Rotate(-50, new(18, 50)), g.Darken(0.2f));
    }

    private static void Pact(PictureCanvas c, Color g)
    {
        // Fourteen points with radii as close as 26 and 23 give the scalloped rim of a seal. The
        // drop is centred 5 pixels low because its tip is longer than its round part: it spans y
        // 20.2 to 45.
        c.Fill(Shape.Star(Centre, 26, 23, 14), Lit(g, 6, 6, 58, 58, 0.4f))
            .Fill(Shape.Circle(Centre, 18), g.Darken(0.25f))
            .Stroke(Shape.Circle(Centre, 18), 1.5f, g.Lighten(0.3f))
            .Fill(DropShape(new(32, 37), 8), Lit(g, 24, 20, 40, 45, 0.6f, 0.1f));
    }

    private static void Eye(PictureCanvas c, Color g)
    {
        // A quadratic curve goes only halfway to its control point, so the lids reach y 19 and 45
        // and the white 22.5 and 41.5. The iris, from 22 to 42, thus just touches the lids.
        c.Fill(Shape.Path(new(4, 32)).QuadraticTo(new(32, 6), new(60, 32)).QuadraticTo(new(32, 58), new(4, 32)).ToShape(), Lit(g, 4, 12, 60, 52, 0.3f))
            .Fill(Shape.Path(new(10, 32)).QuadraticTo(new(32, 13), new(54, 32)).QuadraticTo(new(32, 51), new(10, 32)).ToShape(), Palette.Parchment.Lighten(0.5f))
            .Fill(Shape.Circle(Centre, 10), Ball(g, Centre, 10))
            .Fill(Shape.Circle(Centre, 4.5f), Palette.Ink)
            .Fill(Shape.Circle(new(28.5f, 28.5f), 2), Color.White);
    }

    private static void Heart(PictureCanvas c, Color g)
    {
        c.Fill(HeartShape(new(32, 34), 25), Ball(g, new(32, 30), 24))
            .Fill(Shape.Ellipse(new(21, 22), 4, 6).Rotate(-35, new(21, 22)), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A heart of about twice <paramref name="size"/> across, centred on <paramref name="centre"/>.</summary>
    private static Shape HeartShape(Vector2 centre, float size)
    {
        // Maps heart units to pixels around the centre: x from -1 to 1, the notch at y -0.5 and
        // the point at 0.95. For size 25 at (32, 34) the heart is 50 pixels wide and ends at y
        // 57.75. The two halves are written out separately, so keep them mirrored.
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * size;
        return Shape.Path(P(0, 0.95f)).CubicTo(P(-0.5f, 0.6f), P(-1, 0.2f), P(-1, -0.3f)).CubicTo(P(-1, -0.8f), P(-0.3f, -1), P(0, -0.5f))
            .CubicTo(P(0.3f, -1), P(1, -0.8f), P(1, -0.3f)).CubicTo(P(1, 0.2f), P(0.5f, 0.6f), P(0, 0.95f)).ToShape();
    }
}
