/*
 * Paints the armour figures that the Figures table offers by shape name and that Draw lays over
 * the rarity plate and under the tier studs. A figure method gets a canvas and one material
 * colour, and builds its piece from the back forward, so a later fill covers an earlier one and
 * the order of the calls is part of the picture. The given colour, lightened or darkened, shades
 * the material, while trim, buckles, laces and eyes take fixed palette colours. Torso, Hand and
 * Boot hold outlines that two figures share, told apart by a parameter. Nothing is kept between
 * calls.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Armour in three materials, one silhouette per piece: plate (helm, cuirass, gauntlets, sabatons) has rivets and
// lames, leather (cap, jerkin, gloves, boots) has stitches and straps, cloth (hood, robe, wraps, slippers) has
// soft folds and trim.
internal sealed partial class GearIcons
{
    /// <summary>
    /// The sight and the breath slot are two overlapping ink bars: the sight ends at y 36 and the
    /// slot starts at 35, so they join into one T. Moving either by more than that one unit splits
    /// them.
    /// </summary>
    private static void Helm(PictureCanvas c, Color metal)
    {
        c.Fill(Shape.Path(new(13, 38)).CubicTo(new(12, 8), new(52, 8), new(51, 38)).LineTo(new(48, 57)).LineTo(new(16, 57)).ToShape(),
                Lit(metal, 13, 10, 51, 57, 0.55f))
            .Fill(Shape.Line(new(32, 10), new(32, 28), 2.5f), metal.Lighten(0.45f))
            .Fill(Shape.RoundedRectangle(17, 31, 30, 5, 2.5f), Palette.Ink)
            .Fill(Shape.RoundedRectangle(30, 35, 4, 14, 1.5f), Palette.Ink)
            .Fill(Shape.Line(new(17, 52), new(47, 52), 1.5f), metal.Darken(0.4f));
        // The rivets sit 12 units to each side of the middle line at x 32, clear of the breath
        // slot, which spans 30 to 34.
        foreach (var x in (ReadOnlySpan<float>)[20, 44])
            c.Fill(Shape.Circle(new(x, 44), 1.8f), metal.Lighten(0.6f));
    }

    private static void Cap(PictureCanvas c, Color leather)
    {
        // The centre is kept in a variable because the ellipse is both placed at it and turned
        // about it. The quill's slope, 13.5 across for 23 up, is about 30 degrees and so follows
        // the feather's tilt; change the two together. Both are painted before the crown, which
        // then hides the quill's lower end.
        var feather = new Vector2(47, 22);
        c.Fill(Shape.Ellipse(feather, 4.5f, 14).Rotate(30, feather), Lit(Palette.Parchment, 42, 8, 52, 36, 0.2f))
            .Fill(Shape.Line(new(40, 34), new(53.5f, 11), 1), Palette.Parchment.Darken(0.4f))
            .Fill(Shape.Path(new(11, 42)).CubicTo(new(10, 12), new(54, 12), new(53, 42)).ToShape(), Lit(leather, 11, 14, 53, 42, 0.4f))
            .Fill(Shape.RoundedRectangle(8, 38, 48, 10, 4), Lit(leather.Darken(0.25f), 8, 38, 56, 48, 0.3f))
            .Fill(Shape.Path(new(8, 46)).LineTo(new(56, 46)).QuadraticTo(new(44, 56), new(30, 53)).ToShape(), leather.Darken(0.4f));
        // The crown seam starts dashes at y 18, 22, 26, 30 and 34. The last one ends at 36, just
        // above the band, whose top is at 38.
        for (var y = 18f; y < 38f; y += 4f)
            c.Fill(Shape.Line(new(32, y), new(32, y + 2), 1), leather.Lighten(0.4f));
        // Nine dashes run along the band from x 12 to 52, and the last ends at 54.5, inside the
        // band's right edge at 56.
        for (var x = 12f; x < 54f; x += 5f)
            c.Fill(Shape.Line(new(x, 43), new(x + 2.5f, 43), 1), leather.Lighten(0.3f));
    }

    private static void Hood(PictureCanvas c, Color cloth)
    {
        // The ink hollow is smaller than the lining oval and shifted by (0.5, 1), so the rim left
        // showing is uneven: 2.5 units at the left and top, 1.5 at the right and 0.5 at the
        // bottom. That reads as depth under the hood.
        var face = new Vector2(32, 35);
        c.Fill(Shape.Path(new(32, 5)).CubicTo(new(48, 9), new(54, 30), new(51, 50)).LineTo(new(58, 58)).LineTo(new(6, 58))
                .LineTo(new(13, 50)).CubicTo(new(10, 30), new(16, 9), new(32, 5)).ToShape(), Lit(cloth, 10, 6, 54, 58, 0.35f))
            .Fill(Shape.Ellipse(face, 12, 14), cloth.Darken(0.35f))
            .Fill(Shape.Ellipse(face + new Vector2(0.5f, 1), 10, 12.5f), Paint.Radial(face, 13, Palette.Ink.Lighten(0.2f), Palette.Ink))
            .Fill(Shape.Line(new(14, 55), new(20, 51), 1.2f), cloth.Darken(0.3f))
            .Fill(Shape.Line(new(50, 55), new(44, 51), 1.2f), cloth.Darken(0.3f));
        // The eyes lie 5 units to each side of the face centre and level with it, so they must
        // move along with it. Their colour is fixed and does not follow the cloth.
        foreach (var x in (ReadOnlySpan<float>)[27, 37])
            c.Fill(Shape.Circle(new(x, 35), 1.4f), Palette.Crystal.Lighten(0.3f));
    }

    /// <summary>
    /// The body outline shared by cuirass and jerkin. The neck depth places the curve's control
    /// point, and the curve itself falls only half as far: 10 gives a neckline with its lowest
    /// point at y 13, and 20 gives one at y 18. Details on the middle line must start below that.
    /// </summary>
    private static Shape Torso(float neckDepth) =>
        Shape.Path(new(12, 12)).LineTo(new(24, 8)).QuadraticTo(new(32, 8 + neckDepth), new(40, 8)).LineTo(new(52, 12))
            .QuadraticTo(new(46, 22), new(48, 34)).LineTo(new(47, 55)).QuadraticTo(new(32, 59), new(17, 55)).LineTo(new(16, 34))
            .QuadraticTo(new(18, 22), new(12, 12)).ToShape();

    private static void Cuirass(PictureCanvas c, Color metal)
    {
        // The two breast arcs have centres 8 units off the middle line and reach about 7.8
        // sideways (9 times the cosine of 30 degrees), so they all but meet at the central ridge.
        c.Fill(Torso(10), Lit(metal, 12, 8, 52, 58, 0.55f))
            .Fill(Shape.Line(new(32, 17), new(32, 54), 2), metal.Lighten(0.45f))
            .Fill(Shape.Arc(new(24, 19), 9, 1.5f, 30, 150), metal.Darken(0.35f))
            .Fill(Shape.Arc(new(40, 19), 9, 1.5f, 30, 150), metal.Darken(0.35f))
            .Fill(Shape.Line(new(18, 42), new(46, 42), 1.5f), metal.Darken(0.4f))
            .Fill(Shape.Line(new(18, 48), new(46, 48), 1.5f), metal.Darken(0.4f));
        // Rivets are mirrored about x 32: one pair on the shoulders, 16 units out, and one pair
        // below the lower lame, 12 units out.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(16, 14), (48, 14), (20, 52), (44, 52)])
            c.Fill(Shape.Circle(new(x, y), 1.6f), metal.Lighten(0.6f));
    }

    private static void Jerkin(PictureCanvas c, Color leather)
    {
        c.Fill(Torso(20), Lit(leather, 12, 8, 52, 58, 0.4f))
            .Fill(Shape.Line(new(32, 29), new(32, 56), 1.5f), leather.Darken(0.45f))
            .Fill(Shape.RoundedRectangle(16, 44, 32, 6, 1.5f), leather.Darken(0.4f))
            .Fill(Shape.RoundedRectangle(29, 43, 6, 8, 1.5f), Lit(Palette.Gold, 29, 43, 35, 51, 0.4f));
        // Crossed laces start at y 30, 35 and 40. The last cross ends at 43, exactly where the
        // buckle begins, so a longer loop would run over the buckle.
        for (var y = 30f; y < 42f; y += 5f)
        {
            c.Fill(Shape.Line(new(29, y), new(35, y + 3), 1), Palette.Parchment)
                .Fill(Shape.Line(new(35, y), new(29, y + 3), 1), Palette.Parchment);
        }
        // Eight stitches run down each side, from y 20 to 51.5, at 12.5 units from the middle
        // line.
        for (var y = 20f; y < 52f; y += 4.5f)
        {
            c.Fill(Shape.Line(new(19.5f, y), new(19.5f, y + 2), 1), leather.Lighten(0.35f))
                .Fill(Shape.Line(new(44.5f, y), new(44.5f, y + 2), 1), leather.Lighten(0.35f));
        }
    }

    private static void Robe(PictureCanvas c, Color cloth)
    {
        // Sleeves and skirt are one polygon; the inward corners at (19, 26) and (45, 26) are the
        // armpits that part them. The corners mirror about x 32, so a change on one side needs its
        // twin. The sash comes after the front seam in order to cover it, and the seam starts at y
        // 18, at the tip of the neck opening.
        c.Fill(Shape.Polygon(new(25, 7), new(39, 7), new(51, 14), new(59, 36), new(50, 38), new(45, 26), new(51, 59),
                new(13, 59), new(19, 26), new(14, 38), new(5, 36), new(13, 14)), Lit(cloth, 10, 7, 54, 59, 0.35f))
            .Fill(Shape.Polygon(new(25, 7), new(32, 18), new(39, 7)), cloth.Darken(0.5f))
            .Fill(Shape.Line(new(32, 18), new(32, 58), 1.2f), cloth.Darken(0.3f))
            .Fill(Shape.RoundedRectangle(18.5f, 28, 27, 5, 2), Lit(Palette.Gold, 18, 28, 46, 33, 0.35f))
            .Fill(Shape.Line(new(14, 56), new(50, 56), 2), Palette.Gold)
            .Fill(Shape.Line(new(51, 36), new(58, 34), 1.5f), Palette.Gold)
            .Fill(Shape.Line(new(13, 36), new(6, 34), 1.5f), Palette.Gold)
            .Fill(Shape.Line(new(24, 40), new(21, 54), 1), cloth.Darken(0.25f))
            .Fill(Shape.Line(new(40, 40), new(43, 54), 1), cloth.Darken(0.25f));
    }

    /// <summary>A hand seen from the back, fingers up and spread by <paramref name="spread"/> degrees each,
    /// with the thumb out to the left; the caller adds the cuff.</summary>
    private static void Hand(PictureCanvas c, Paint skin, float fingerWidth, float spread)
    {
        // Fingers turn about this one point, so they fan out instead of tilting each on its own.
        // The factor i - 1.5 makes the fan even: a spread of 4 turns them by -6, -2, 2 and 6
        // degrees.
        var knuckles = new Vector2(31, 34);
        for (var i = 0; i < 4; i++)
        {
            var x = 19.5f + i * 7f;
            // The two middle fingers are longer. Since the top is 31 - length and the height is
            // length + 6, each finger ends at y 37 before it is turned, well inside the palm,
            // which starts at 26.
            var length = i is 1 or 2 ? 19f : 16f;
            c.Fill(Shape.RoundedRectangle(x, 31 - length, fingerWidth, length + 6, fingerWidth / 2).Rotate((i - 1.5f) * spread, knuckles), skin);
        }
        // The palm is painted last so that it covers the roots of the thumb and the fingers.
        c.Fill(Shape.RoundedRectangle(9, 30, 16, 6.5f, 3.25f).Rotate(-40, new(22, 36)), skin)
            .Fill(Shape.RoundedRectangle(18, 26, 28, 20, new CornerRadii(5, 5, 3, 3)), skin);
    }

    private static void Gauntlets(PictureCanvas c, Color metal)
    {
        // The hand goes first because the cuff starts at y 44, two units above the palm's lower
        // edge, and hides it. The small spread keeps the fingers nearly parallel, which suits the
        // straight lames drawn across all four of them.
        Hand(c, Lit(metal, 12, 10, 48, 48, 0.55f), 6.5f, 4);
        c.Fill(Shape.Polygon(new(20, 44), new(44, 44), new(48, 59), new(16, 59)), Lit(metal.Darken(0.1f), 16, 44, 48, 59, 0.45f))
            .Fill(Shape.Line(new(19, 49), new(45, 49), 1.5f), metal.Darken(0.4f));
        foreach (var y in (ReadOnlySpan<float>)[20, 26, 33])
            c.Fill(Shape.Line(new(20, y), new(44, y), 1), metal.Darken(0.35f));
        foreach (var x in (ReadOnlySpan<float>)[22, 42])
            c.Fill(Shape.Circle(new(x, 54), 1.6f), metal.Lighten(0.6f));
    }

    private static void Gloves(PictureCanvas c, Color leather)
    {
        // A spread of 9 opens the fingers to 13.5 degrees at the outside, so the glove looks
        // suppler than the gauntlet although both use the same hand.
        Hand(c, Lit(leather, 12, 10, 48, 48, 0.4f), 6.5f, 9);
        c.Fill(Shape.RoundedRectangle(19, 44, 26, 14, 3), Lit(leather.Darken(0.2f), 19, 44, 45, 58, 0.35f))
            .Fill(Shape.RoundedRectangle(17, 48, 30, 5, 1.5f), leather.Darken(0.45f))
            .Fill(Shape.RoundedRectangle(36, 47, 6, 7, 1.5f), Lit(Palette.Gold, 36, 47, 42, 54, 0.4f));
        foreach (var x in (ReadOnlySpan<float>)[26, 32, 38])
            c.Fill(Shape.Line(new(x, 30), new(x, 41), 1), leather.Lighten(0.35f));
    }

    private static void Wraps(PictureCanvas c, Color cloth)
    {
        // The two loose ends are painted first, so the wrist, which reaches x 42, overlaps their
        // inner edge at 40 to 41 and they seem to come from behind it. This figure has its own
        // closed hand and does not use Hand.
        c.Fill(Shape.Polygon(new(41, 47), new(57, 52), new(55, 57), new(41, 52)), cloth.Darken(0.2f))
            .Fill(Shape.Polygon(new(41, 51), new(53, 60), new(49, 62), new(40, 55)), cloth.Darken(0.3f))
            .Fill(Shape.RoundedRectangle(18, 9, 27, 38, new CornerRadii(12, 12, 5, 5)), Lit(cloth, 18, 9, 45, 47, 0.35f))
            .Fill(Shape.RoundedRectangle(10, 28, 15, 8, 4).Rotate(-35, new(21, 34)), Lit(cloth, 8, 24, 24, 40, 0.35f))
            .Fill(Shape.RoundedRectangle(20, 44, 22, 15, 2), Lit(cloth.Darken(0.1f), 20, 44, 42, 59, 0.35f));
        // Eight bands start at y 14 to 56, each three units higher at its right end, and so wind
        // over both hand and wrist.
        for (var y = 14f; y < 58f; y += 6f)
            c.Fill(Shape.Line(new(20, y + 3), new(43, y), 1.2f), cloth.Darken(0.35f));
        foreach (var x in (ReadOnlySpan<float>)[25.5f, 32, 38.5f])
            c.Fill(Shape.Line(new(x, 12), new(x, 22), 1), cloth.Darken(0.25f));
    }

    /// <summary>
    /// The boot outline shared by sabatons and boots, with the toe to the left. The lift raises
    /// only the top of the toe, from y 46 to 44 for a value of 2; the bottom stays at 56, where
    /// both callers lay a sole over it.
    /// </summary>
    private static Shape Boot(float toeLift) =>
        Shape.Path(new(24, 7)).LineTo(new(44, 7)).LineTo(new(45, 44)).QuadraticTo(new(47, 50), new(46, 56)).LineTo(new(10, 56))
            .QuadraticTo(new(8, 48 - toeLift), new(12, 46 - toeLift)).QuadraticTo(new(22, 44), new(25, 38)).ToShape();

    private static void Sabatons(PictureCanvas c, Color metal)
    {
        c.Fill(Boot(2), Lit(metal, 8, 7, 47, 56, 0.55f))
            .Fill(Shape.RoundedRectangle(22, 5, 24, 7, 2), Lit(metal, 22, 5, 46, 12, 0.6f))
            .Fill(Shape.RoundedRectangle(8, 53, 40, 5, 2), Palette.Ink.Lighten(0.2f));
        // Two level lames cross the shin and two slanted ones the foot; the slanted ones end at y
        // 51 and 52, just above the sole at 53.
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(new(25, 20), new(44, 20)), (new(25, 30), new(44, 30)),
            (new(21, 42), new(29, 51)), (new(15, 45), new(20, 52))])
            c.Fill(Shape.Line(from, to, 1.5f), metal.Darken(0.4f));
        c.Fill(Shape.Circle(new(38, 40), 4), Ball(metal, new(38, 40), 4));
    }

    private static void Boots(PictureCanvas c, Color leather)
    {
        // Sole and heel use the palette's leather, not the given colour, so they look the same on
        // boots of any colour. The heel is painted over the sole and both end at y 58.
        c.Fill(Boot(0), Lit(leather, 8, 7, 47, 56, 0.4f))
            .Fill(Shape.RoundedRectangle(21, 5, 26, 11, 3), Lit(leather.Darken(0.25f), 21, 5, 47, 16, 0.35f))
            .Fill(Shape.RoundedRectangle(8, 52, 39, 6, 2), Palette.Leather.Darken(0.45f))
            .Fill(Shape.RoundedRectangle(38, 50, 9, 8, 1.5f), Palette.Leather.Darken(0.55f));
        // Four crosses start at y 20 to 35; the last ends at 38, where the shaft's front edge
        // bends into the foot.
        for (var y = 20f; y < 40f; y += 5f)
        {
            c.Fill(Shape.Line(new(24.5f, y), new(29.5f, y + 3), 1), Palette.Parchment)
                .Fill(Shape.Line(new(29.5f, y), new(24.5f, y + 3), 1), Palette.Parchment);
        }
    }

    /// <summary>A pair seen from above, the toes turned slightly apart.</summary>
    private static void Slippers(PictureCanvas c, Color cloth)
    {
        // One body of code draws both slippers: all coordinates hang on x, the middle line of the
        // slipper. The right one also gets a drop of 3, so the pair is not an exact mirror image.
        foreach (var (x, turn, drop) in (ReadOnlySpan<(float, float, float)>)[(20, -10, 0), (44, 10, 3)])
        {
            // Fills on this turned canvas land in the given one, as nothing is copied back. The
            // order runs from sole to insole, upper, trim and button. In the middle the gold trim
            // covers y 31.5 to 34.25, which hides both the upper's edge at 32.5 and the insole's
            // top at 33.
            var pair = c.Rotated(turn, new(x, 32)).Translated(0, drop);
            pair.Fill(Shape.Path(new(x, 8)).CubicTo(new(x + 11, 8), new(x + 12, 24), new(x + 10, 34)).CubicTo(new(x + 9, 46), new(x + 8, 56), new(x, 56))
                    .CubicTo(new(x - 8, 56), new(x - 9, 46), new(x - 10, 34)).CubicTo(new(x - 12, 24), new(x - 11, 8), new(x, 8)).ToShape(),
                    cloth.Darken(0.35f))
                .Fill(Shape.Ellipse(new(x, 43), 6.5f, 10), Lit(cloth.Lighten(0.25f), x - 6, 33, x + 6, 53, 0.3f))
                .Fill(Shape.Path(new(x - 11.5f, 30)).QuadraticTo(new(x - 13, 5), new(x, 5)).QuadraticTo(new(x + 13, 5), new(x + 11.5f, 30))
                    .QuadraticTo(new(x, 35), new(x - 11.5f, 30)).ToShape(), Lit(cloth, x - 12, 5, x + 12, 33, 0.4f))
                .Fill(Shape.Path(new(x - 11.5f, 29)).QuadraticTo(new(x, 34), new(x + 11.5f, 29)).LineTo(new(x + 11.5f, 31.5f))
                    .QuadraticTo(new(x, 37), new(x - 11.5f, 31.5f)).ToShape(), Palette.Gold)
                .Fill(Shape.Circle(new(x, 24), 3.5f), Ball(Palette.Gold, new(x, 24), 3.5f));
        }
    }
}
