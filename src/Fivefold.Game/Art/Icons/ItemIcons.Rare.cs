/*
 * Paints ten crafting materials, from thread to pearl, as stacks of filled shapes in the 64 × 64
 * icon space, with y running downwards. Draw picks one of these methods from Figures by shape
 * name, and Figure then adds the outline and shadow, so neither is drawn here. A later fill covers
 * an earlier one, so the order of the calls decides what lies in front. The colour passed in is
 * the template's; parts painted from Palette or Rock look alike whatever the template. The methods
 * keep nothing between calls, so icons can be drawn ahead on another thread.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// The rarer materials: threads and dusts, things in glass, crystals, scales and the treasures of the last tiers.
internal static partial class ItemIcons
{
    /// <summary>
    /// The loose end is drawn first so that the wound silk hides its start at (44, 40). The silk
    /// also overlaps both wooden bars by 1 px (14 to 50 against bars ending at 15 and starting at
    /// 49), which leaves no gap.
    /// </summary>
    private static void Thread(PictureCanvas c, Color silk)
    {
        c.Fill(Shape.Polyline(1.5f, new(44, 40), new(52, 48), new(46, 56), new(56, 59)), silk.Darken(0.2f))
            .Fill(Shape.RoundedRectangle(14, 8, 36, 7, 2), Lit(Palette.Wood, 14, 8, 50, 15, 0.35f))
            .Fill(Shape.RoundedRectangle(14, 49, 36, 7, 2), Lit(Palette.Wood, 14, 49, 50, 56, 0.35f))
            .Fill(Shape.RoundedRectangle(17, 14, 30, 36, 5), Lit(silk, 17, 14, 47, 50, 0.3f, 0.3f));
        // Eight windings, y = 18 to 46. Each drops 2 px to the right, so the last ends at y = 48,
        // just above the lower bar.
        for (var y = 18f; y < 48f; y += 4f)
            c.Fill(Shape.Line(new(18, y), new(46, y + 2), 0.8f), silk.Darken(0.25f));
    }

    private static void Dust(PictureCanvas c, Color dust)
    {
        c.Fill(Shape.Path(new(6, 54)).QuadraticTo(new(14, 34), new(32, 24)).QuadraticTo(new(50, 34), new(58, 54)).ToShape(), Lit(dust, 10, 26, 54, 54, 0.4f, 0.4f));
        // Grains lie inside the mound; the stars of the next loop hang in the air above its
        // outline.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(24, 42, 1.5f), (36, 36, 1.2f), (42, 47, 1.5f), (30, 50, 1.2f), (18, 50, 1.2f)])
            c.Fill(Shape.Circle(new(x, y), r), dust.Lighten(0.7f));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(44, 16, 6), (20, 16, 4), (52, 32, 3.5f)])
            c.Fill(Shape.Star(new(x, y), r, r * 0.3f, 4), dust.Lighten(0.6f));
    }

    /// <summary>
    /// The stalk goes first, so the leaves cover its upper end. Each leaf is built upright and then
    /// turned about the shared tip, which keeps the four tips together at (32, 28).
    /// </summary>
    private static void Clover(PictureCanvas c, Color leaf)
    {
        var heart = new Vector2(32, 28);
        c.Fill(Shape.Polyline(3, new(32, 30), new(36, 46), new(44, 58)), leaf.Darken(0.35f));
        for (var i = 0; i < 4; i++)
        {
            // Gives 45, 135, 225 and 315 degrees, a diagonal cross. The vein needs the same angle
            // and pivot as its leaf; at 10 px it stops about 1 px short of the leaf's notch (13 ×
            // 0.85 = 11.05).
            var angle = 45 + 90 * i;
            c.Fill(Leaf(heart, 13).Rotate(angle, heart), Lit(leaf, 14, 10, 50, 46, 0.4f))
                .Fill(Shape.Line(heart, heart + new Vector2(0, -10), 0.9f).Rotate(angle, heart), leaf.Darken(0.3f));
        }
    }

    /// <summary>A heart-shaped leaf with its tip at <paramref name="tip"/>, growing upwards.</summary>
    private static Shape Leaf(Vector2 tip, float size) =>
        Shape.Path(tip).CubicTo(tip + new Vector2(-size, -size * 0.4f), tip + new Vector2(-size * 0.7f, -size * 1.3f), tip + new Vector2(0, -size * 0.85f))
            .CubicTo(tip + new Vector2(size * 0.7f, -size * 1.3f), tip + new Vector2(size, -size * 0.4f), tip).ToShape();

    private static void Vial(PictureCanvas c, Color liquid)
    {
        // Translucent, and painted beneath the liquid. The liquid is inset 2 px at the sides and
        // bottom so a rim of glass shows, and its level is fixed at y = 30.
        var glass = Palette.Crystal.Lighten(0.6f).WithAlpha(0.55f);
        c.Fill(Shape.RoundedRectangle(23, 18, 18, 40, new CornerRadii(3, 3, 9, 9)), glass)
            .Fill(Shape.RoundedRectangle(25, 30, 14, 26, new CornerRadii(1, 1, 7, 7)), Lit(liquid, 25, 30, 39, 56, 0.35f))
            .Fill(Shape.Line(new(27.5f, 22), new(27.5f, 50), 1.6f), Color.White.WithAlpha(0.7f))
            .Fill(Shape.RoundedRectangle(21, 14, 22, 5, 2), Lit(Palette.Steel, 21, 14, 43, 19))
            .Fill(Shape.RoundedRectangle(25, 6, 14, 9, 2), Lit(Palette.Wood, 25, 6, 39, 15, 0.3f));
    }

    /// <summary>
    /// The upright prism is listed last because it stands in front of the two tilted ones.
    /// </summary>
    private static void Crystal(PictureCanvas c, Color crystal)
    {
        (float X, float Top, float Width, float Tilt)[] prisms = [(20, 22, 10, -22), (44, 24, 9, 24), (32, 8, 12, 0)];
        foreach (var (x, top, width, tilt) in prisms)
        {
            // Body, shaded right half and glint all turn about this foot, so they stay aligned.
            // For the middle prism (x 32, top 8, width 12) half is 6, which puts the shoulders at
            // y = 14 and the tip at (32, 8).
            var foot = new Vector2(x, 56);
            var half = width / 2;
            var prism = Shape.Polygon(new(x - half, 56), new(x - half, top + half), new(x, top), new(x + half, top + half), new(x + half, 56));
            c.Fill(prism.Rotate(tilt, foot), Lit(crystal, x - half, top, x + half, 56, 0.5f))
                .Fill(Shape.Polygon(new(x, top), new(x + half, top + half), new(x + half, 56), new(x, 56)).Rotate(tilt, foot), crystal.Darken(0.25f))
                .Fill(Shape.Line(new(x - half + 2, top + half + 2), new(x - half + 2, 50), 1).Rotate(tilt, foot), Color.White.WithAlpha(0.6f));
        }
        // Painted last to hide the prisms' feet, which end at y = 56 inside this slab (53 to 59).
        c.Fill(Shape.RoundedRectangle(10, 53, 44, 6, 3), Lit(Rock, 10, 53, 54, 59, 0.2f));
    }

    private static void Scale(PictureCanvas c, Color scale)
    {
        c.Fill(Shape.Path(new(12, 14)).QuadraticTo(new(32, 4), new(52, 14)).QuadraticTo(new(54, 44), new(32, 58))
                .QuadraticTo(new(10, 44), new(12, 14)).ToShape(), Lit(scale, 12, 8, 52, 58, 0.45f))
            .Fill(Shape.Line(new(32, 12), new(32, 52), 2), scale.Lighten(0.35f));
        // Arc angles run clockwise from the right, so 60 to 120 is the bottom of the circle. For y
        // = 24 the centre is (32, 10): the ridge ends near y = 24 and sags to 26 in the middle.
        foreach (var y in (ReadOnlySpan<float>)[24, 34, 44])
            c.Fill(Shape.Arc(new(32, y - 14), 16, 1.2f, 60, 120), scale.Darken(0.35f));
    }

    private static void Wisp(PictureCanvas c, Color shadow)
    {
        // Half of the glow comes from a fixed palette colour, so the core differs in hue from the
        // body around it. The eyes go on after the core, which would otherwise cover them.
        var glow = Color.Lerp(shadow, Palette.Mythical, 0.5f).Lighten(0.3f);
        c.Fill(Shape.Path(new(32, 58)).CubicTo(new(14, 58), new(12, 40), new(22, 30)).CubicTo(new(28, 24), new(22, 14), new(30, 6))
                .CubicTo(new(32, 16), new(40, 18), new(44, 28)).CubicTo(new(54, 40), new(48, 58), new(32, 58)).ToShape(), Ball(shadow, new(32, 42), 20))
            .Fill(Shape.Path(new(32, 52)).CubicTo(new(22, 52), new(22, 40), new(30, 34)).CubicTo(new(30, 42), new(38, 42), new(40, 36))
                .CubicTo(new(44, 44), new(40, 52), new(32, 52)).ToShape(), glow)
            .Fill(Shape.Circle(new(27, 44), 2), Color.White.WithAlpha(0.8f))
            .Fill(Shape.Circle(new(36, 44), 2), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The face is the slab inset by 4 px, its upper corner radius reduced to match (18 − 4 = 14).
    /// Its weaker gradient makes it look flat. The signs keep the palette's crystal colour whatever
    /// the stone.
    /// </summary>
    private static void Tablet(PictureCanvas c, Color stone)
    {
        c.Fill(Shape.RoundedRectangle(12, 6, 40, 52, new CornerRadii(18, 18, 4, 4)), Lit(stone, 12, 6, 52, 58, 0.35f, 0.4f))
            .Fill(Shape.RoundedRectangle(16, 10, 32, 44, new CornerRadii(14, 14, 2, 2)), Lit(stone, 16, 10, 48, 54, 0.1f, 0.15f))
            .Fill(Shape.Polyline(3, new(32, 16), new(32, 48)), Palette.Crystal)
            .Fill(Shape.Polyline(3, new(23, 24), new(32, 32), new(41, 24)), Palette.Crystal)
            .Fill(Shape.Polyline(3, new(24, 46), new(32, 40), new(40, 46)), Palette.Crystal);
    }

    /// <summary>
    /// The two vessels come first so that the body covers their lower ends. The right one turns
    /// about (36, 18), its own foot, and so stays attached when the angle changes.
    /// </summary>
    private static void Heart(PictureCanvas c, Color flesh)
    {
        c.Fill(Shape.RoundedRectangle(24, 6, 6, 14, 2.5f), flesh.Darken(0.3f))
            .Fill(Shape.RoundedRectangle(33, 4, 6, 14, 2.5f).Rotate(15, new(36, 18)), flesh.Darken(0.15f))
            .Fill(Shape.Path(new(32, 58)).CubicTo(new(10, 46), new(6, 26), new(18, 16)).CubicTo(new(26, 10), new(32, 16), new(34, 20))
                .CubicTo(new(40, 12), new(54, 14), new(54, 28)).CubicTo(new(54, 42), new(44, 52), new(32, 58)).ToShape(), Ball(flesh, new(32, 34), 24))
            .Fill(Shape.Polyline(1.5f, new(22, 30), new(28, 38), new(26, 46)), flesh.Darken(0.4f))
            .Fill(Shape.Polyline(1.5f, new(42, 26), new(38, 34), new(42, 42)), flesh.Darken(0.4f));
    }

    private static void Pearl(PictureCanvas c, Color pearl)
    {
        // The shell has a fixed colour; the template's colours the pearl.
        var shell = Color.FromHex("#d9c7b0");
        // Makes the pearl rest on the shell: its lowest point is 30 + 17 = 47, and the shell's
        // upper edge also dips to 47 in the middle (a quarter of 44, half of 50, a quarter of 44).
        // Move or resize the two together.
        var centre = new Vector2(32, 30);
        c.Fill(Shape.Path(new(6, 44)).QuadraticTo(new(32, 64), new(58, 44)).QuadraticTo(new(32, 50), new(6, 44)).ToShape(), Lit(shell, 6, 44, 58, 58, 0.3f))
            .Fill(Shape.Circle(centre, 17), Ball(pearl, centre, 17))
            .Fill(Shape.Arc(centre, 12, 2, 200, 250), Color.Lerp(pearl, Palette.Crystal, 0.6f).Lighten(0.4f))
            .Fill(Shape.Circle(new(25, 23), 3.5f), Color.White.WithAlpha(0.85f));
    }
}
