/*
 * Turns a crafting material's picture key into its finished icon. Draw looks the shape name up in
 * Figures, parses the colour and hands both to Figure, which runs the chosen method on a fresh
 * layer and adds outline and shadow. IconFactory calls Draw and keeps the sprites; here nothing is
 * cached. The drawing methods share one pattern: large body first, then facets, marks and
 * highlights on top, so reordering fills changes what is visible. They must stay free of shared
 * changing state, since icons may also be drawn ahead on another thread.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

/// <summary>Crafting material icons: the material on its own, full size, in its colour. Raw goods (ore, logs,
/// hides, cloth) are drawn here; the rarer, stranger ones in the second half.</summary>
internal static partial class ItemIcons
{
    /// <summary>
    /// The vocabulary of item shapes, which IconFactory.ItemShapes also publishes. Names are
    /// matched exactly, including case: "ore" finds Ore, "Ore" gets the question mark. A name
    /// entered twice raises no error; the later entry replaces the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, IconFigure> Figures { get; } = new Dictionary<string, IconFigure>
    {
        ["ore"] = Ore,
        ["log"] = Log,
        ["hide"] = Hide,
        ["cloth"] = Cloth,
        ["lump"] = Lump,
        ["feather"] = Feather,
        ["herb"] = Herb,
        ["bone"] = Bone,
        ["blob"] = Blob,
        ["fang"] = Fang,
        ["thread"] = Thread,
        ["dust"] = Dust,
        ["clover"] = Clover,
        ["vial"] = Vial,
        ["crystal"] = Crystal,
        ["scale"] = Scale,
        ["wisp"] = Wisp,
        ["tablet"] = Tablet,
        ["heart"] = Heart,
        ["pearl"] = Pearl,
    };

    /// <summary>
    /// An unknown shape falls back to the question mark and an unreadable colour to grey, so
    /// neither stops the game. The shape must not be null, because the dictionary lookup throws on
    /// a null key. The scale stays at 1, so figures land at the size they are drawn.
    /// </summary>
    public static PictureCanvas Draw(Item item) =>
        Figure(Figures.GetValueOrDefault(item.picture.shape, Unknown), ParseColour(item.picture.colour));

    /// <summary>
    /// The stone of the ore and of the crystals' base. It is initialised after Figures, which works
    /// because Figures merely refers to the methods and runs none of them.
    /// </summary>
    private static readonly Color Rock = Color.FromHex("#5e554d");

    /// <summary>
    /// The template's colour goes to the nuggets alone; the boulder is always Rock. Its lit top and
    /// dark right facet reuse corners of the outline, so a moved corner has to be changed in both
    /// places.
    /// </summary>
    private static void Ore(PictureCanvas c, Color metal)
    {
        c.Fill(Shape.Polygon(new(8, 42), new(14, 22), new(28, 12), new(46, 14), new(57, 30), new(54, 50), new(36, 57), new(16, 54)),
                Lit(Rock, 10, 12, 56, 57, 0.3f, 0.4f))
            .Fill(Shape.Polygon(new(14, 22), new(28, 12), new(46, 14), new(34, 24)), Rock.Lighten(0.25f))
            .Fill(Shape.Polygon(new(46, 14), new(57, 30), new(54, 50), new(42, 34)), Rock.Darken(0.3f));
        // Each nugget has a gradient box of its own: (24, 34, 6) is lit from (18, 28) to (30, 40).
        // Its x is also the polygon's last argument, so moving a nugget sideways changes that too.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(24, 34, 6), (40, 42, 5), (36, 22, 3.5f), (21, 47, 3.5f)])
            c.Fill(Shape.RegularPolygon(new(x, y), r, 5, x), Lit(metal, x - r, y - r, x + r, y + r, 0.6f, 0.3f));
    }

    private static void Log(PictureCanvas c, Color bark)
    {
        // Centre of the cut face, shared by the ellipses and rings. The rings are circles squeezed
        // to 0.55 of their width about this point, close to the face's own proportions (5.5 to
        // 10.5).
        var end = new Vector2(18, 40);
        // The log is laid out horizontally and the rotated canvas tilts it as a whole. Drawing
        // through it still lands on the caller's layer. The bark's gradient has equal x values, so
        // it shades across the thickness and not along the length.
        c.Rotated(-25, Centre)
            .Fill(Shape.RoundedRectangle(12, 27, 44, 24, new CornerRadii(0, 12, 12, 0)), Lit(bark, 20, 27, 20, 51, 0.3f, 0.4f))
            .Fill(Shape.Line(new(24, 33), new(48, 33), 1.2f), bark.Darken(0.4f))
            .Fill(Shape.Line(new(28, 44), new(52, 44), 1.2f), bark.Darken(0.4f))
            .Fill(Shape.Ellipse(end, 7, 12), bark.Darken(0.2f))
            .Fill(Shape.Ellipse(end, 5.5f, 10.5f), Lit(Color.Lerp(bark, Palette.Parchment, 0.55f), 12, 30, 24, 50, 0.2f))
            .Fill(Shape.Arc(end, 3, 1, 0, 360).Scale(0.55f, 1, end), bark.Darken(0.1f))
            .Fill(Shape.Arc(end, 6.5f, 1, 0, 360).Scale(0.55f, 1, end), bark.Darken(0.1f));
    }

    /// <summary>
    /// The outline mirrors itself about x = 32; a point moved on one side needs its partner moved
    /// too, for example (52, 6) and (12, 6).
    /// </summary>
    private static void Hide(PictureCanvas c, Color leather)
    {
        c.Fill(Shape.Path(new(20, 10)).QuadraticTo(new(32, 16), new(44, 10)).LineTo(new(52, 6)).LineTo(new(48, 20))
                .QuadraticTo(new(52, 32), new(48, 44)).LineTo(new(56, 56)).LineTo(new(42, 52)).QuadraticTo(new(32, 58), new(22, 52))
                .LineTo(new(8, 56)).LineTo(new(16, 44)).QuadraticTo(new(12, 32), new(16, 20)).LineTo(new(12, 6)).ToShape(),
                Lit(leather, 10, 6, 54, 56, 0.35f))
            .Fill(Shape.Ellipse(new(32, 32), 11, 15), Lit(leather, 21, 17, 43, 47, 0.55f, 0.1f));
        // Six short strokes down the spine, y = 18 to 48.
        for (var y = 18f; y < 50f; y += 6f)
            c.Fill(Shape.Line(new(30, y), new(34, y + 2), 1), leather.Darken(0.3f));
    }

    private static void Cloth(PictureCanvas c, Color linen)
    {
        // Rounds the left corners by 7 px, where the cloth folds over, and the right ones by 2.
        var fold = new CornerRadii(7, 2, 2, 7);
        // Stacked from the bottom up, each layer overlapping the one below by 1 px (39 over 38, 23
        // over 22), so no gap opens between them.
        c.Fill(Shape.RoundedRectangle(7, 38, 50, 16, fold), Lit(linen.Darken(0.12f), 7, 38, 57, 54, 0.3f))
            .Fill(Shape.RoundedRectangle(10, 22, 46, 17, fold), Lit(linen, 10, 22, 56, 39, 0.35f))
            .Fill(Shape.RoundedRectangle(13, 10, 40, 13, fold), Lit(linen, 13, 10, 53, 23, 0.45f));
        // Each entry is the left, top and height of a crease. (13, 41, 10) gives centre (17, 46)
        // and radius 5; 100 to 260 degrees passes through 180, so the curve bulges to the left
        // like the fold.
        foreach (var (x, y, h) in (ReadOnlySpan<(float, float, float)>)[(13, 41, 10), (16, 25, 11), (19, 12, 9)])
            c.Fill(Shape.Arc(new(x + 4, y + h / 2), h / 2, 1.2f, 100, 260), linen.Darken(0.35f));
        // The ribbon comes last, across all three layers, and sticks out 2 px above and below the
        // stack (8 to 56 against 10 to 54).
        c.Fill(Shape.RoundedRectangle(36, 8, 6, 48, 1), Lit(Palette.Legendary.Darken(0.25f), 36, 8, 42, 56, 0.3f));
    }

    /// <summary>
    /// The three facets meet at (32, 30) and must keep that corner in common. What they leave
    /// uncovered is the front, showing the body's gradient.
    /// </summary>
    private static void Lump(PictureCanvas c, Color coal)
    {
        c.Fill(Shape.Polygon(new(10, 40), new(18, 20), new(34, 12), new(50, 20), new(56, 38), new(46, 54), new(24, 56)), Lit(coal, 10, 12, 56, 56, 0.35f))
            .Fill(Shape.Polygon(new(18, 20), new(34, 12), new(50, 20), new(32, 30)), coal.Lighten(0.3f))
            .Fill(Shape.Polygon(new(10, 40), new(18, 20), new(32, 30), new(24, 44)), coal.Lighten(0.15f))
            .Fill(Shape.Polygon(new(32, 30), new(50, 20), new(56, 38), new(40, 42)), coal.Darken(0.2f))
            .Fill(Shape.Star(new(26, 20), 4, 1, 4), Color.White.WithAlpha(0.85f));
    }

    private static void Feather(PictureCanvas canvas, Color vane)
    {
        canvas.Rotated(35, Centre)
            .Fill(Shape.Path(new(32, 5)).QuadraticTo(new(44, 18), new(38, 44)).LineTo(new(32, 48)).LineTo(new(26, 44))
                .QuadraticTo(new(20, 18), new(32, 5)).ToShape(), Lit(vane, 22, 8, 42, 44, 0.4f))
            .Erase(Shape.Polygon(new(40, 26), new(44, 25), new(40, 30)))
            .Erase(Shape.Polygon(new(23, 34), new(19, 33), new(23, 38)))
            .Fill(Shape.Polyline(1.5f, new(32, 8), new(32, 46), new(32, 59)), Palette.Parchment.Darken(0.25f));
        for (var y = 14f; y < 44f; y += 6f)
        {
            // Rotated starts from the unrotated canvas on each pass, so the angle stays at 35 and
            // does not add up. The barbs thus line up with the vane and shaft above.
            canvas.Rotated(35, Centre)
                .Fill(Shape.Line(new(32, y + 4), new(38, y), 0.8f), vane.Darken(0.25f))
                .Fill(Shape.Line(new(32, y + 4), new(26, y), 0.8f), vane.Darken(0.25f));
        }
    }

    private static void Herb(PictureCanvas c, Color leaf)
    {
        // Drawn before the leaves, which cover it where they join.
        c.Fill(Shape.Polyline(2.5f, new(30, 60), new(32, 40), new(34, 14)), leaf.Darken(0.35f));
        (Vector2 At, float Angle)[] leaves = [(new(22, 46), -55), (new(43, 38), 55), (new(23, 28), -50), (new(42, 22), 45), (new(34, 10), 5)];
        // Leaf and vein turn about the leaf's own centre, so an angle can change without shifting
        // the leaf. The vein reaches 7 px each way inside a half-length of 10.
        foreach (var (at, angle) in leaves)
        {
            c.Fill(Shape.Ellipse(at, 5.5f, 10).Rotate(angle, at), Lit(leaf, at.X - 6, at.Y - 8, at.X + 6, at.Y + 8, 0.4f))
                .Fill(Shape.Line(at - new Vector2(0, 7), at + new Vector2(0, 7), 0.8f).Rotate(angle, at), leaf.Darken(0.35f));
        }
    }

    private static void Bone(PictureCanvas canvas, Color bone)
    {
        var c = canvas.Rotated(-40, Centre);
        // The knobs sit on the shaft's four corners and are drawn first, so the shaft hides the
        // seams between them. Changing the shaft's size means moving them as well.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(27, 10), (37, 10), (27, 54), (37, 54)])
            c.Fill(Shape.Circle(new(x, y), 6), Ball(bone, new(x, y), 6));
        c.Fill(Shape.RoundedRectangle(27, 10, 10, 44, 3), Lit(bone, 27, 20, 37, 20, 0.4f, 0.25f));
    }

    /// <summary>
    /// Eyes follow the body and glints follow the eyes. Each glint sits 1 px right of and above its
    /// pupil's centre, which makes both eyes look lit from the same side.
    /// </summary>
    private static void Blob(PictureCanvas c, Color slime)
    {
        c.Fill(Shape.Path(new(8, 52)).QuadraticTo(new(6, 36), new(20, 28)).QuadraticTo(new(26, 10), new(38, 16)).QuadraticTo(new(54, 20), new(54, 38))
                .QuadraticTo(new(60, 50), new(56, 54)).QuadraticTo(new(32, 58), new(8, 52)).ToShape(), Ball(slime, new(32, 36), 26))
            .Fill(Shape.Ellipse(new(27, 24), 5, 3).Rotate(-30, new(27, 24)), Color.White.WithAlpha(0.7f))
            .Fill(Shape.Circle(new(25, 40), 3), Palette.Ink)
            .Fill(Shape.Circle(new(38, 40), 3), Palette.Ink)
            .Fill(Shape.Circle(new(26, 39), 1), Color.White)
            .Fill(Shape.Circle(new(39, 39), 1), Color.White);
    }

    /// <summary>
    /// The leather-coloured root lies over the tooth and shares its left corners (18, 10) and (18,
    /// 22), so the two outlines must be changed together. The pale streak comes last, inside the
    /// right edge.
    /// </summary>
    private static void Fang(PictureCanvas c, Color ivory)
    {
        c.Fill(Shape.Path(new(18, 10)).QuadraticTo(new(36, 6), new(44, 14)).QuadraticTo(new(50, 36), new(28, 58))
                .QuadraticTo(new(34, 32), new(18, 22)).ToShape(), Lit(ivory, 18, 8, 48, 56, 0.4f, 0.4f))
            .Fill(Shape.Path(new(18, 10)).QuadraticTo(new(30, 8), new(36, 12)).QuadraticTo(new(26, 16), new(18, 22)).ToShape(), Palette.Leather.Lighten(0.3f))
            .Fill(Shape.Path(new(40, 18)).QuadraticTo(new(44, 34), new(31, 52)).QuadraticTo(new(39, 34), new(36, 20)).ToShape(), ivory.Lighten(0.6f));
    }
}
