/*
 * Paints pictograms on a canvas in the glyph colour, with fixed palette colours for parts such as
 * wood, gold and steel. Figures are built back to front, so moving a fill changes what hides what.
 * Symmetrical ones either draw one half twice, the second time through a view mirrored by Scaled
 * with -1, or spell out both halves in coordinates that add up to 64. The outlines from
 * FlameShape, BoltShape, DropShape and CloudShape and the Arrow painter are reused here, so a
 * change to one of them alters these glyphs too.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Glyphs of the passives and of the artifacts' buffs.
internal static partial class SkillIcons
{
    private static void Orbs(PictureCanvas c, Color g)
    {
        // The upper orb sits on the middle axis and the other two mirror each other around x 32.
        // Each pupil is moved 1.5 pixels right and down and is sized from the radius: 4 pixels for
        // a radius of 10.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(32, 16, 10), (17, 43, 10), (47, 43, 10)])
        {
            var at = new Vector2(x, y);
            c.Fill(Shape.Circle(at, r), Ball(g, at, r))
                .Fill(Shape.Circle(at + new Vector2(1.5f, 1.5f), r * 0.4f), g.Darken(0.6f));
        }
        // Angles run clockwise from the right, and 410 means 50 degrees after a full turn. The
        // ring therefore covers 280 degrees and is open at the bottom, from 50 to 130. Drawn last,
        // it passes over the orbs.
        c.Fill(Shape.Arc(new(32, 35), 16, 2, 130, 410), g.Lighten(0.2f).WithAlpha(0.8f));
    }

    private static void Spark(PictureCanvas c, Color g)
    {
        c.Fill(Shape.Star(new(28, 34), 24, 6, 4), Lit(g, 4, 10, 52, 58, 0.6f, 0.2f))
            .Fill(Shape.Star(new(49, 14), 9, 2.5f, 4), g.Lighten(0.4f))
            .Fill(Shape.Star(new(50, 50), 6, 1.8f, 4), g.Lighten(0.2f));
    }

    private static void Ether(PictureCanvas c, Color g)
    {
        c.Fill(Shape.Circle(Centre, 11), Ball(g, Centre, 11));
        foreach (var angle in (ReadOnlySpan<float>)[0, 120, 240])
        {
            // Each trail covers 90 of its 120 degrees, so 30 stay free between neighbours. The
            // bead at (32, 12) lies on the trail's radius of 20 at 270 degrees, and the paint
            // brightens towards it, so that the faint end reads as the tail.
            c.Rotated(angle, Centre)
                .Fill(Shape.Arc(Centre, 20, 4, 200, 290), Paint.Linear(new(12, 32), new(32, 12), g.WithAlpha(0.35f), g.Lighten(0.4f)))
                .Fill(Shape.Circle(new(32, 12), 3), g.Lighten(0.5f));
        }
    }

    private static void Axe(PictureCanvas canvas, Color g)
    {
        // The blade covers part of the handle, so it is filled after it. The pale edge reuses the
        // blade's outer curve through (60, 22) and returns through (55, 22), which makes a sliver
        // about 2.5 pixels wide; change both curves together or the edge will leave the blade.
        canvas.Rotated(25, Centre)
            .Fill(Shape.RoundedRectangle(23, 6, 6, 54, 2.5f), Lit(Palette.Wood, 23, 6, 29, 6))
            .Fill(Shape.Path(new(28, 10)).QuadraticTo(new(44, 10), new(52, 4)).QuadraticTo(new(60, 22), new(52, 42))
                .QuadraticTo(new(44, 34), new(28, 34)).ToShape(), Lit(g, 28, 4, 58, 42, 0.6f, 0.25f))
            .Fill(Shape.Path(new(52, 4)).QuadraticTo(new(60, 22), new(52, 42)).QuadraticTo(new(55, 22), new(52, 4)).ToShape(), Palette.Steel.Lighten(0.4f))
            .Fill(Shape.RoundedRectangle(21, 54, 10, 5, 1.5f), Palette.Gold);
    }

    private static void MagicArrow(PictureCanvas canvas, Color g)
    {
        var c = canvas.Rotated(45, Centre);
        Arrow(c, 32, 14, 60, g.Darken(0.2f), g.Lighten(0.3f));
        // The star is centred one pixel above the arrow's tip at y 14 and covers it. It uses the
        // turned view, like the small sparkles, so they all stay beside the slanted shaft.
        c.Fill(Shape.Star(new(32, 13), 11, 4, 4), g.Lighten(0.6f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(22, 34), (42, 42), (24, 50)])
            c.Fill(Shape.Star(new(x, y), 4, 1.2f, 4), g.Lighten(0.5f));
    }

    private static void Mana(PictureCanvas c, Color g)
    {
        // The crystal is filled whole, then three facets that meet at (32, 30) are laid over it;
        // the upper left keeps the first paint. The facets repeat the outline's corners, so a
        // moved corner has to be changed in each polygon that uses it.
        c.Fill(Shape.Polygon(new(32, 4), new(50, 30), new(32, 60), new(14, 30)), Lit(g, 14, 4, 50, 60, 0.5f, 0.25f))
            .Fill(Shape.Polygon(new(32, 4), new(50, 30), new(32, 30)), g.Lighten(0.25f))
            .Fill(Shape.Polygon(new(32, 30), new(50, 30), new(32, 60)), g.Darken(0.35f))
            .Fill(Shape.Polygon(new(14, 30), new(32, 30), new(32, 60)), g.Darken(0.1f))
            .Fill(Shape.Star(new(25, 18), 5, 1.2f, 4), Color.White);
    }

    private static void Fist(PictureCanvas c, Color g)
    {
        // Palm and fingers share this paint, so the light runs on across them as over one surface.
        var skin = Lit(g, 12, 12, 52, 58, 0.45f);
        c.Fill(Shape.RoundedRectangle(20, 44, 24, 14, 3), Lit(g.Darken(0.2f), 20, 44, 44, 58, 0.3f))
            .Fill(Shape.RoundedRectangle(12, 22, 40, 26, 8), skin);
        // Four fingers of 10 pixels fill the palm's width exactly, from x 12 to 52. Each is
        // followed by a line on its right edge: for i = 1 the finger spans 22 to 32 and its line
        // stands at 32.
        for (var i = 0; i < 4; i++)
            c.Fill(Shape.RoundedRectangle(12 + i * 10, 12, 10, 18, 5), skin).Fill(Shape.Line(new(22 + i * 10, 16), new(22 + i * 10, 26), 1), g.Darken(0.4f));
        // The thumb lies across the palm and the lower part of the fingers, so it must come after
        // them.
        c.Fill(Shape.RoundedRectangle(12, 32, 28, 10, 5), Lit(g, 12, 32, 40, 42, 0.5f, 0.2f))
            .Fill(Shape.Line(new(22, 42), new(38, 42), 1), g.Darken(0.4f));
    }

    private static void Flames(PictureCanvas c, Color g)
    {
        // Side flames first, tips at y 26 and 22; the middle one rises to 6 in front of them, and
        // its white core to 33.
        c.Fill(FlameShape(new(17, 58), 32), Lit(g, 6, 26, 28, 58, 0.2f, 0.3f))
            .Fill(FlameShape(new(47, 58), 36), Lit(g, 36, 22, 58, 58, 0.2f, 0.3f))
            .Fill(FlameShape(new(32, 58), 52), Lit(g, 16, 6, 48, 58, 0.4f, 0.15f))
            .Fill(FlameShape(new(32, 57), 24), WhiteHot);
    }

    private static void Angel(PictureCanvas c, Color g)
    {
        // A full ring squashed to 0.4 of its height around its own centre, so it reads as a halo
        // seen from the side. Squashing also thins the band at its top and bottom.
        c.Fill(Shape.Arc(new(32, 12), 9, 3, 0, 360).Scale(1, 0.4f, new(32, 12)), Palette.Gold.Lighten(0.3f));
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            // Side 1 draws the left wing as written and -1 mirrors it. The inner edges at x 31 and
            // 33 leave a slit that the robe and head cover, so those are drawn after the loop.
            c.Scaled(side, 1, Centre)
                .Fill(Shape.Polygon(new(31, 30), new(18, 16), new(4, 13), new(8, 21), new(4, 25), new(11, 30), new(7, 35), new(17, 38), new(13, 43), new(30, 40)),
                    Lit(g, 4, 13, 31, 43, 0.6f, 0.2f))
                .Fill(Shape.Polyline(1, new(10, 22), new(24, 26)), g.Darken(0.3f))
                .Fill(Shape.Polyline(1, new(13, 31), new(26, 33)), g.Darken(0.3f));
        }
        c.Fill(Shape.Path(new(26, 32)).LineTo(new(38, 32)).LineTo(new(43, 56)).LineTo(new(21, 56)).ToShape(), Lit(g, 21, 32, 43, 56, 0.5f))
            .Fill(Shape.Circle(new(32, 25), 6.5f), Ball(g.Lighten(0.3f), new(32, 25), 6.5f));
    }

    private static void Crack(PictureCanvas c, Color g)
    {
        // The cracks are cut out, not painted dark. The main one runs from y 4 to 60, past the
        // disc's edges at 7 and 57, and so splits it fully. The branch starts at the main crack's
        // corner (36, 30) and stops inside the disc.
        c.Fill(Shape.Circle(Centre, 25), Ball(g, Centre, 25))
            .Erase(Shape.Polyline(4, new(30, 4), new(26, 20), new(36, 30), new(28, 42), new(34, 60)))
            .Erase(Shape.Polyline(3, new(36, 30), new(52, 36)));
    }

    private static void Wolf(PictureCanvas c, Color g)
    {
        // The face is symmetrical by its numbers alone: a point at x has its partner at 64 - x, as
        // with the ears at 11 and 53. Edit both sides together.
        c.Fill(Shape.Polygon(new(32, 58), new(22, 48), new(14, 34), new(11, 8), new(24, 20), new(40, 20), new(53, 8), new(50, 34), new(42, 48)),
                Lit(g, 11, 8, 53, 58, 0.45f))
            .Fill(Shape.Polygon(new(15, 14), new(22, 22), new(17, 28)), g.Darken(0.4f))
            .Fill(Shape.Polygon(new(49, 14), new(42, 22), new(47, 28)), g.Darken(0.4f))
            .Fill(Shape.Polygon(new(24, 40), new(40, 40), new(36, 56), new(28, 56)), g.Lighten(0.35f))
            .Fill(Shape.Polygon(new(20, 32), new(28, 34), new(22, 36)), Color.White)
            .Fill(Shape.Polygon(new(44, 32), new(36, 34), new(42, 36)), Color.White)
            .Fill(Shape.Ellipse(new(32, 45), 4, 3), Palette.Ink);
    }

    private static void Banner(PictureCanvas c, Color g)
    {
        // The pole covers x 13 to 17 and the cloth begins at 17, so they touch without
        // overlapping.
        c.Fill(Shape.RoundedRectangle(13, 6, 4, 54, 2), Lit(Palette.Wood, 13, 6, 17, 6))
            .Fill(Shape.Circle(new(15, 6), 3.5f), Ball(Palette.Gold, new(15, 6), 3.5f))
            .Fill(Shape.Polygon(new(17, 10), new(52, 10), new(52, 44), new(42, 36), new(32, 44), new(32, 40), new(17, 40)), Lit(g, 17, 10, 52, 44, 0.45f))
            .Fill(Shape.Star(new(34, 24), 8, 3.5f, 5), Palette.Gold.Lighten(0.2f));
    }

    // Leading the charge: a raised sword with rising chevrons (more attack) and a star at its tip (critical hits).
    private static void Charge(PictureCanvas c, Color g)
    {
        c.Fill(Shape.Polygon(new(22, 12), new(27, 4), new(32, 12), new(32, 44), new(22, 44)), Lit(Palette.Steel, 22, 4, 32, 44, 0.6f, 0.2f))
            .Fill(Shape.Line(new(27, 10), new(27, 42), 1.2f), Palette.Steel.Lighten(0.5f))
            .Fill(Shape.RoundedRectangle(14, 43, 26, 5, 2), Palette.Gold)
            .Fill(Shape.RoundedRectangle(24, 48, 6, 10, 2), Lit(Palette.Wood, 24, 48, 30, 58))
            .Fill(Shape.Star(new(27, 6), 7, 2.5f, 4), Color.White);
        // Chevrons stand 12 pixels apart and their arms are 5 thick, which leaves 7 pixels between
        // them. Each peaks 10 pixels above its y, so the first spans 16 to 31.
        foreach (var y in (ReadOnlySpan<float>)[26, 38, 50])
            c.Fill(Shape.Polygon(new(38, y), new(48, y - 10), new(58, y), new(58, y + 5), new(48, y - 5), new(38, y + 5)), Lit(g, 38, y - 10, 58, y + 5, 0.5f));
    }

    private static void Oath(PictureCanvas c, Color g)
    {
        var wreath = new Vector2(32, 31);
        // Six leaves go from 100 to 220 degrees, from just left of the bottom up the left side,
        // and each is mirrored at once. The wreath stays open at the top.
        for (var i = 0; i < 6; i++)
        {
            var angle = 100 + i * 24;
            // The pair comes as sine first, while the position needs cosine for x. For i = 0 the
            // leaf lands at about (27.8, 54.6).
            var (sin, cos) = ArtMath.SinCos(angle);
            var leaf = wreath + new Vector2(cos, sin) * 24;
            // Turning the tall ellipse by the angle alone would lay it along the ring; the extra
            // 20 degrees tilt it off, like a leaf from its stem.
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
                c.Scaled(side, 1, Centre).Fill(Shape.Ellipse(leaf, 2.8f, 6.5f).Rotate(angle + 20, leaf), Lit(Palette.Archer, 4, 8, 24, 56, 0.4f));
        }
        c.Fill(Shape.Path(new(21, 14)).QuadraticTo(new(32, 10), new(43, 14)).QuadraticTo(new(45, 38), new(32, 52))
                .QuadraticTo(new(19, 38), new(21, 14)).ToShape(), Lit(g, 20, 10, 44, 52, 0.5f))
            .Fill(Shape.Line(new(32, 18), new(32, 44), 3), g.Darken(0.35f))
            .Fill(Shape.Line(new(24, 26), new(40, 26), 3), g.Darken(0.35f));
    }

    private static void Tempest(PictureCanvas c, Color g)
    {
        // The bolt goes under the cloud: scaled and moved, it starts at y 27.2, while the cloud's
        // base is at about 36.6.
        c.Fill(BoltShape(new(2, 12), 0.6f), Lit(Palette.Gold, 20, 26, 44, 60, 0.5f))
            .Fill(CloudShape(new(32, 24), 1.05f), Lit(g, 6, 6, 58, 38, 0.35f, 0.3f))
            .Fill(Shape.Arc(new(30, 24), 7, 2.5f, 180, 450), g.Darken(0.35f));
    }

    private static void Hawk(PictureCanvas c, Color g)
    {
        // Both wings end at x 32, and the body filled after them hides that seam.
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            c.Scaled(side, 1, Centre)
                .Fill(Shape.Path(new(32, 24)).QuadraticTo(new(18, 12), new(4, 14)).LineTo(new(10, 20)).LineTo(new(6, 24)).LineTo(new(13, 28))
                    .LineTo(new(10, 33)).QuadraticTo(new(24, 34), new(32, 40)).ToShape(), Lit(g, 4, 12, 32, 40, 0.45f));
        }
        c.Fill(Shape.Polygon(new(26, 40), new(38, 40), new(40, 56), new(32, 52), new(24, 56)), g.Darken(0.2f))
            .Fill(Shape.Ellipse(new(32, 32), 7, 12), Lit(g, 25, 20, 39, 44, 0.5f))
            .Fill(Shape.Circle(new(32, 20), 6), Ball(g.Lighten(0.2f), new(32, 20), 6))
            .Fill(Shape.Polygon(new(30, 22), new(34, 22), new(32, 28)), Palette.Gold.Darken(0.1f))
            .Fill(Shape.Circle(new(29.5f, 18.5f), 1.3f), Palette.Ink)
            .Fill(Shape.Circle(new(34.5f, 18.5f), 1.3f), Palette.Ink);
    }

    private static void Stoneblood(PictureCanvas c, Color g)
    {
        var centre = new Vector2(32, 40);
        // The drop's tip is at 40 - 2.1 * 17 = 4.3, and its left side is at x 15. The light facet
        // uses that side and a point just below the tip, so it follows any change of centre or
        // radius only if edited too.
        c.Fill(DropShape(centre, 17), Lit(g, 15, 4, 49, 57, 0.45f))
            .Fill(Shape.Polygon(new(32, 6), new(32, 40), new(15, 40)), g.Lighten(0.2f))
            .Fill(Shape.Polyline(2, new(32, 16), new(28, 30), new(36, 40), new(30, 52)), g.Darken(0.5f))
            .Fill(Shape.Polyline(1.5f, new(36, 40), new(46, 44)), g.Darken(0.5f));
    }

    private static void LastStand(PictureCanvas c, Color g)
    {
        // Painted from the glow forward. The ground has to come last: its crest at y 46 buries the
        // blade's tapering end, which goes down to 52, so the sword looks planted.
        c.Fill(Shape.Star(new(32, 24), 24, 10, 8), g.WithAlpha(0.45f))
            .Fill(Shape.Circle(new(32, 8), 3.5f), Ball(Palette.Gold, new(32, 8), 3.5f))
            .Fill(Shape.RoundedRectangle(29.5f, 10, 5, 10, 1.5f), Palette.Leather.Lighten(0.2f))
            .Fill(Shape.RoundedRectangle(20, 19, 24, 5, 2.5f), Lit(Palette.Gold, 20, 19, 44, 24))
            .Fill(Shape.Polygon(new(28, 24), new(36, 24), new(36, 46), new(32, 52), new(28, 46)), Paint.Linear(new(28, 30), new(36, 34), Palette.Steel.Lighten(0.6f), Palette.SteelDark))
            .Fill(Shape.Path(new(6, 58)).QuadraticTo(new(14, 44), new(32, 46)).QuadraticTo(new(50, 44), new(58, 58)).ToShape(), Lit(g, 6, 44, 58, 58, 0.35f));
    }
}
