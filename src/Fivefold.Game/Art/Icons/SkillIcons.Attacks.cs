/*
 * Paints pictograms from filled polygons, curves and lines in icon pixels, with y growing
 * downward. Each figure method takes a canvas and the glyph colour, returns nothing and leaves its
 * result on the canvas, so later fills cover earlier ones and the order of calls is the stacking
 * order. Rotated gives a view that draws onto the same picture, which lets a figure be laid out
 * upright and then turned as a whole. FlameShape, BoltShape, DropShape and CloudShape only build
 * outlines for the figures to fill, while Arrow paints directly.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Glyphs of the skills that strike the boss: fire, lightning, weapons, arrows and the elements.
internal static partial class SkillIcons
{
    private static readonly Color WhiteHot = Color.FromHex("#fff3b0");

    /// <summary>
    /// The sound waves are arcs around the mouth's own centre, from -40 to 40 and from -32 to 32
    /// degrees, so they open to the right. The dark ellipse spans y 20 to 44, and the teeth start
    /// half a pixel inside it: the upper tips end at 28.5 and the lower at 35.5, leaving a gap of 7
    /// pixels.
    /// </summary>
    private static void Roar(PictureCanvas c, Color g)
    {
        var mouth = new Vector2(25, 32);
        c.Fill(Shape.Arc(mouth, 22, 3.5f, -40, 40), g)
            .Fill(Shape.Arc(mouth, 30, 3.5f, -32, 32), g.Darken(0.15f))
            .Fill(Shape.Ellipse(mouth, 15, 17), Lit(g, 10, 15, 40, 49))
            .Fill(Shape.Ellipse(mouth + new Vector2(1, 0), 10, 12), Palette.Ink.Lighten(0.2f));
        foreach (var (x, down) in (ReadOnlySpan<(float, bool)>)[(20, true), (30, true), (20, false), (30, false)])
        {
            var y = down ? 20.5f : 43.5f;
            var tip = down ? y + 8 : y - 8;
            c.Fill(Shape.Polygon(new(x - 3, y), new(x + 3, y), new(x, tip)), Color.White);
        }
    }

    private static void Flame(PictureCanvas c, Color g)
    {
        // The outer flame reaches from y 58 up to 4, and the core from 57 up to 29. The core has
        // to come second or the larger flame would hide it.
        c.Fill(FlameShape(new(32, 58), 54), Lit(g, 14, 8, 50, 58, 0.35f, 0.2f))
            .Fill(FlameShape(new(32, 57), 28), Lit(WhiteHot, 24, 30, 40, 57, 0.2f, 0.1f));
    }

    private static void Hammer(PictureCanvas canvas, Color g)
    {
        // Head, handle and bands are laid out upright and share one turned view, so they tilt
        // together. The handle starts at y 20 and the head ends at 23, which hides the handle's
        // top end.
        canvas.Rotated(35, Centre)
            .Fill(Shape.RoundedRectangle(29, 20, 6, 40, 2), Lit(Palette.Wood, 29, 20, 35, 20))
            .Fill(Shape.RoundedRectangle(14, 6, 36, 17, 3), Lit(g, 14, 6, 50, 23, 0.5f))
            .Fill(Shape.Rectangle(27, 6, 10, 17), g.Darken(0.3f))
            .Fill(Shape.RoundedRectangle(28, 52, 8, 4, 1), Palette.Gold);
    }

    private static void Bolt(PictureCanvas c, Color g) => c.Fill(BoltShape(new(0, 0), 1), Lit(g, 18, 4, 46, 60, 0.55f, 0.2f));

    private static void BoltDouble(PictureCanvas c, Color g)
    {
        // The rear bolt goes first, down and to the left; the brighter one overlaps it. BoltShape
        // scales before it moves, so the offsets are whole icon pixels and are not shrunk by 0.85.
        c.Fill(BoltShape(new(-9, 2), 0.85f), Lit(g, 10, 8, 40, 58, 0.3f, 0.3f))
            .Fill(BoltShape(new(9, -2), 0.85f), Lit(g, 24, 4, 54, 56, 0.6f, 0.15f));
    }

    private static void Rain(PictureCanvas c, Color g)
    {
        // Drops come before the cloud so that it can cover their tips. A drop at y 42 with radius
        // 3.2 has its tip at 42 - 6.72 = 35.28, just above the cloud's base at 36.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(18, 42), (32, 46), (46, 42), (25, 54), (39, 56)])
            c.Fill(DropShape(new(x, y), 3.2f), Lit(g, x - 3, y - 6, x + 3, y + 3, 0.4f));
        c.Fill(CloudShape(new(32, 24), 1), Lit(Palette.Steel, 8, 8, 56, 36, 0.3f, 0.35f));
    }

    private static void Missiles(PictureCanvas canvas, Color g)
    {
        // The missiles fly straight up in this view, with tails trailing 30 pixels below the
        // heads; the view's turn gives them their slant.
        var c = canvas.Rotated(45, Centre);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(20, 22), (32, 12), (44, 22)])
        {
            var head = new Vector2(x, y);
            c.Fill(Shape.Polygon(new(x - 5, y), new(x + 5, y), new(x, y + 30)), Paint.Linear(head, new(x, y + 30), g, g.WithAlpha(0.25f)))
                .Fill(Shape.Circle(head, 6), Ball(g, head, 6));
        }
    }

    private static void CrossBlades(PictureCanvas c, Color g)
    {
        // Each pass paints a whole sword, hilt included, so the one at -45 degrees lies on top
        // where they cross.
        foreach (var angle in (ReadOnlySpan<float>)[45, -45])
        {
            c.Rotated(angle, Centre)
                .Fill(Shape.Polygon(new(29, 42), new(29, 10), new(32, 4), new(35, 10), new(35, 42)), Paint.Linear(new(29, 20), new(35, 24), g.Lighten(0.5f), g.Darken(0.3f)))
                .Fill(Shape.RoundedRectangle(22, 42, 20, 4, 2), Palette.Gold)
                .Fill(Shape.RoundedRectangle(30, 46, 4, 10, 1.5f), Palette.Leather.Lighten(0.2f));
        }
    }

    private static void Bomb(PictureCanvas c, Color g)
    {
        var body = new Vector2(29, 39);
        // The fuse goes first because the neck must cover its lower end at (38, 20). The spark
        // sits at (51, 13), next to the fuse's other end, so these points have to move together.
        c.Fill(Shape.Polyline(2.5f, new(38, 20), new(44, 14), new(50, 14)), Palette.Parchment.Darken(0.3f))
            .Fill(Shape.Circle(body, 18), Ball(Palette.SteelDark.Darken(0.3f), body, 18))
            .Fill(Shape.RoundedRectangle(33, 18, 9, 8, 2).Rotate(45, new(37, 22)), Lit(g, 33, 18, 42, 26, 0.3f))
            .Fill(Shape.Star(new(51, 13), 8, 3, 8), g.Lighten(0.3f))
            .Fill(Shape.Star(new(51, 13), 4, 1.5f, 8, 22.5f), WhiteHot);
    }

    private static void Arrows(PictureCanvas c, Color g)
    {
        // The pivot lies 2 pixels below the tails at y 56, so the tails stay bunched while the
        // points, 50 pixels away, swing about 20 pixels to each side. The upright arrow is last in
        // the list and lies in front.
        var pivot = new Vector2(32, 58);
        foreach (var angle in (ReadOnlySpan<float>)[-24, 24, 0])
            Arrow(c.Rotated(angle, pivot), 32, 8, 56, g, Palette.Steel);
    }

    private static void FlameArrow(PictureCanvas canvas, Color g)
    {
        var c = canvas.Rotated(45, Centre);
        Arrow(c, 32, 22, 60, Palette.Wood.Lighten(0.3f), Palette.Steel);
        // The flame's base at y 32 is where the arrowhead, which starts at 22, ends. The fire
        // therefore covers the head and must be drawn after it, in the same turned view.
        c.Fill(FlameShape(new(32, 32), 28), Lit(g, 24, 4, 40, 32, 0.35f, 0.15f))
            .Fill(FlameShape(new(32, 31), 14), WhiteHot);
    }

    private static void Whirl(PictureCanvas c, Color g)
    {
        (float Y, float Width, float Shift)[] bands = [(10, 44, 0), (19, 36, 3), (28, 28, 5), (37, 20, 3), (46, 13, -1), (54, 7, -4)];
        // Width and shift place each band around x 32: the last runs from 32 - 4 - 3.5 = 24.5 to
        // 31.5. Bands are 7 pixels high at steps of 9, then 8, so the gaps are 2 pixels and
        // finally 1.
        foreach (var (y, width, shift) in bands)
            c.Fill(Shape.RoundedRectangle(32 + shift - width / 2, y - 3.5f, width, 7, 3.5f), Lit(g, 10, y - 4, 54, y + 4, 0.5f, 0.25f));
    }

    private static void Drop(PictureCanvas c, Color g)
    {
        c.Fill(DropShape(new(30, 40), 16), Ball(g, new(30, 40), 16))
            .Fill(DropShape(new(49, 48), 5.5f), Ball(g, new(49, 48), 5.5f))
            .Fill(Shape.Ellipse(new(24, 38), 3, 6).Rotate(20, new(24, 38)), Color.White.WithAlpha(0.6f));
    }

    private static void Wound(PictureCanvas c, Color g)
    {
        foreach (var dx in (ReadOnlySpan<float>)[-13, 0, 13])
        {
            var top = new Vector2(38 + dx, 8);
            var bottom = new Vector2(24 + dx, 56);
            // Two curves join the same end points with different control points, which makes a
            // gash pointed at both ends. For dx 0 their midpoints are at x 27.5 and 31.5, so it is
            // about 4 pixels wide there.
            c.Fill(Shape.Path(top).QuadraticTo(new(24 + dx, 24), bottom).QuadraticTo(new(32 + dx, 28), top).ToShape(), Lit(g, 20 + dx, 8, 40 + dx, 56, 0.45f));
        }
    }

    private static void Spear(PictureCanvas canvas, Color g)
    {
        // The spear is laid out point up; 215 degrees is 35 past upside down, so it strikes
        // downward.
        var c = canvas.Rotated(215, Centre);
        c.Fill(Shape.RoundedRectangle(30, 30, 4, 30, 2), Lit(Palette.Gold, 30, 30, 34, 30))
            .Fill(Shape.Polygon(new(32, 1), new(40, 19), new(32, 33), new(24, 19)), Lit(g, 24, 1, 40, 33, 0.6f, 0.2f))
            .Fill(Shape.Polygon(new(32, 1), new(40, 19), new(32, 33)), g.Darken(0.2f))
            .Fill(Shape.RoundedRectangle(28, 31, 8, 4, 1.5f), Palette.Gold.Darken(0.1f));
        // The impact sparks fan around the point at (32, 1). Their negative y values are positions
        // beyond the point in the turned view, not on the upright icon.
        foreach (var angle in (ReadOnlySpan<float>)[-45, 0, 45])
            c.Rotated(angle, new(32, 1)).Fill(Shape.Line(new(32, -4), new(32, -10), 2.5f), WhiteHot);
    }

    private static void Quake(PictureCanvas c, Color g)
    {
        c.Fill(Shape.Polygon(new(4, 46), new(60, 46), new(56, 58), new(8, 58)), Lit(g, 4, 46, 60, 58, 0.35f))
            .Erase(Shape.Polyline(3, new(30, 45), new(34, 50), new(29, 54), new(33, 59)))
            .Fill(Shape.Polygon(new(14, 30), new(22, 26), new(24, 34), new(16, 38)), Lit(g, 14, 26, 24, 38, 0.4f))
            .Fill(Shape.Polygon(new(40, 22), new(50, 24), new(46, 32)), Lit(g, 40, 22, 50, 32, 0.4f))
            .Fill(Shape.Polygon(new(28, 14), new(34, 12), new(34, 20)), Lit(g, 28, 12, 34, 20, 0.4f));
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(new(8, 40), new(12, 34)), (new(56, 40), new(52, 34)), (new(32, 40), new(32, 32))])
            c.Fill(Shape.Line(from, to, 2.5f), g.Lighten(0.5f));
    }

    private static void Snowflake(PictureCanvas c, Color g)
    {
        for (var arm = 0; arm < 6; arm++)
        {
            c.Rotated(arm * 60, Centre)
                .Fill(Shape.Line(Centre, new(32, 6), 4), Lit(g, 30, 6, 34, 32, 0.5f))
                .Fill(Shape.Polyline(3, new(25, 13), new(32, 18), new(39, 13)), g.Lighten(0.3f));
        }
        // The six arms all start at the centre, and this hexagon covers their joint, so it comes
        // last.
        c.Fill(Shape.RegularPolygon(Centre, 6, 6), g.Lighten(0.5f));
    }

    /// <summary>A flame standing on <paramref name="bottom"/>, <paramref name="height"/> pixels tall, its tip
    /// licking a little to the right.</summary>
    private static Shape FlameShape(Vector2 bottom, float height)
    {
        // Maps flame units to pixels: (0, 0) is the bottom, y -1 the top, and widths grow with the
        // height. For height 54 on (32, 58), P(0.08, -1) gives about (36.3, 4).
        Vector2 P(float x, float y) => bottom + new Vector2(x, y) * height;
        // The outline runs from the tip down the right side, around the base, up the left to a
        // small notch, and back to the tip.
        return Shape.Path(P(0.08f, -1)).CubicTo(P(0.2f, -0.72f), P(0.46f, -0.62f), P(0.42f, -0.3f))
            .CubicTo(P(0.42f, -0.08f), P(0.24f, 0), P(0, 0)).CubicTo(P(-0.24f, 0), P(-0.42f, -0.08f), P(-0.42f, -0.3f))
            .CubicTo(P(-0.42f, -0.5f), P(-0.28f, -0.56f), P(-0.2f, -0.66f)).QuadraticTo(P(-0.1f, -0.5f), P(-0.04f, -0.58f))
            .CubicTo(P(0.06f, -0.7f), P(0, -0.86f), P(0.08f, -1)).ToShape();
    }

    /// <summary>A lightning bolt from the top right to the bottom left, moved by <paramref name="offset"/> and
    /// scaled by <paramref name="scale"/> around the icon's centre.</summary>
    private static Shape BoltShape(Vector2 offset, float scale) =>
        Shape.Polygon(new(38, 4), new(20, 34), new(31, 34), new(25, 60), new(46, 26), new(34, 26), new(45, 4)).Scale(scale, Centre).Translate(offset);

    /// <summary>A drop whose round part is centred on <paramref name="centre"/>, tip up.</summary>
    private static Shape DropShape(Vector2 centre, float r)
    {
        // Control point distance, as a share of the radius, with which a cubic curve closely
        // follows a quarter circle.
        const float k = 0.5523f;
        var (x, y) = (centre.X, centre.Y);
        // Only the lower half is round; the sides above it taper to a tip 2.1 radii over the
        // centre. The whole drop is thus 3.1 radii tall: radius 16 at y 40 reaches from 6.4 to 56.
        return Shape.Path(new(x, y - 2.1f * r)).CubicTo(new(x + 0.25f * r, y - 1.5f * r), new(x + r, y - 0.7f * r), new(x + r, y))
            .CubicTo(new(x + r, y + k * r), new(x + k * r, y + r), new(x, y + r)).CubicTo(new(x - k * r, y + r), new(x - r, y + k * r), new(x - r, y))
            .CubicTo(new(x - r, y - 0.7f * r), new(x - 0.25f * r, y - 1.5f * r), new(x, y - 2.1f * r)).ToShape();
    }

    /// <summary>A cloud about 48 by 28 pixels at <paramref name="scale"/> 1, centred on <paramref name="centre"/>.</summary>
    private static Shape CloudShape(Vector2 centre, float scale) =>
        Shape.Path(centre + new Vector2(-20, 12) * scale).CubicTo(centre + new Vector2(-30, 12) * scale, centre + new Vector2(-28, -4) * scale,
                centre + new Vector2(-16, -2) * scale)
            .CubicTo(centre + new Vector2(-14, -16) * scale, centre + new Vector2(6, -18) * scale, centre + new Vector2(8, -6) * scale)
            .CubicTo(centre + new Vector2(16, -14) * scale, centre + new Vector2(30, -6) * scale, centre + new Vector2(22, 4) * scale)
            .CubicTo(centre + new Vector2(30, 6) * scale, centre + new Vector2(28, 14) * scale, centre + new Vector2(20, 12) * scale).ToShape();

    /// <summary>An upright arrow at <paramref name="x"/>, its point at <paramref name="tip"/> and its fletching
    /// ending at <paramref name="tail"/>; draw it through a turned view to aim it.</summary>
    private static void Arrow(PictureCanvas c, float x, float tip, float tail, Color shaft, Color head)
    {
        // Needs tail well below tip: the head takes 10 pixels and the fletching 12, so a length of
        // 22 or less shows no bare shaft. The shaft goes first so that both cover it, and it ends
        // 3 pixels below the fletching's notch as a nock.
        c.Fill(Shape.Line(new(x, tip + 8), new(x, tail - 2), 2.5f), shaft)
            .Fill(Shape.Polygon(new(x, tip), new(x + 5, tip + 10), new(x, tip + 8), new(x - 5, tip + 10)), Lit(head, x - 5, tip, x + 5, tip + 10, 0.5f))
            .Fill(Shape.Polygon(new(x, tail - 12), new(x + 5, tail - 6), new(x + 5, tail), new(x, tail - 5), new(x - 5, tail), new(x - 5, tail - 6)),
                Lit(Palette.Parchment, x - 5, tail - 12, x + 5, tail, 0.2f));
    }
}
