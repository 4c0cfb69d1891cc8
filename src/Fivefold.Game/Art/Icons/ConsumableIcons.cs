/*
 * Draws the bottle, scroll and bean figures by layering filled shapes, later ones covering earlier
 * ones. Both entry points parse the consumable's colour and find its figure by shape name; one
 * returns the figure by itself, the other sets it on a round badge. A figure method receives that
 * colour and uses it for the part that tells items apart: the liquid, the wax seal or the bean's
 * skin.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

/// <summary>Potions and scrolls: the bottle or scroll full size for the shop and the battle bar, and the same
/// figure on a round badge in its colour for the boost it gives a hero's portrait.</summary>
internal static class ConsumableIcons
{
    /// <summary>
    /// Keys are matched against a consumable's picture shape. The achievement medals merge this
    /// table too, and there a name already taken by gear or items hides the one here.
    /// </summary>
    public static IReadOnlyDictionary<string, IconFigure> Figures { get; } = new Dictionary<string, IconFigure>
    {
        ["flask"] = Flask,
        ["scroll"] = Scroll,
        ["bean"] = Bean,
    };

    public static PictureCanvas Draw(Consumable consumable) =>
        Figure(FigureOf(consumable), ParseColour(consumable.picture.colour));

    public static PictureCanvas DrawBuff(Consumable consumable)
    {
        var colour = ParseColour(consumable.picture.colour);
        var badge = new PictureCanvas(Size, Size)
            .Fill(Shape.Circle(Centre, 27), Paint.Radial(new(24, 22), 40, Color.Lerp(Palette.PanelRaised, colour, 0.5f), Palette.PanelFill.Darken(0.4f)))
            .Stroke(Shape.Circle(Centre, 27), 2.5f, Lit(colour, 8, 8, 56, 56, 0.5f, 0.2f));
        // Outline and shadow come before the figure is drawn, so they follow the badge's disc and
        // not the figure.
        return badge.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow).Draw(Figure(FigureOf(consumable), colour, 0.72f));
    }

    /// <summary>
    /// A shape name missing from the table gets the Unknown figure instead of an exception.
    /// </summary>
    private static IconFigure FigureOf(Consumable consumable) => Figures.GetValueOrDefault(consumable.picture.shape, Unknown);

    private static void Flask(PictureCanvas c, Color potion)
    {
        var belly = new Vector2(32, 40);
        // Glass goes first, then the liquid, then its paler surface. Liquid and surface share
        // their upper curve, which peaks at y = 39, so change both together; the surface's lower
        // curve reaches y = 44.5.
        c.Fill(Shape.RoundedRectangle(26, 12, 12, 16, 2), Palette.Crystal.Lighten(0.6f).WithAlpha(0.6f))
            .Fill(Shape.Circle(belly, 19), Palette.Crystal.Lighten(0.6f).WithAlpha(0.6f))
            .Fill(Shape.Path(new(14.5f, 42)).QuadraticTo(new(32, 36), new(49.5f, 42)).QuadraticTo(new(48, 57), new(32, 57))
                .QuadraticTo(new(16, 57), new(14.5f, 42)).ToShape(), Ball(potion, belly, 19))
            .Fill(Shape.Path(new(14.5f, 42)).QuadraticTo(new(32, 36), new(49.5f, 42)).QuadraticTo(new(32, 47), new(14.5f, 42)).ToShape(), potion.Lighten(0.35f))
            .Fill(Shape.Arc(belly, 14, 3, 200, 250), Color.White.WithAlpha(0.75f))
            .Fill(Shape.RoundedRectangle(24, 10, 16, 4, 1.5f), Lit(Palette.Steel, 24, 10, 40, 14))
            .Fill(Shape.RoundedRectangle(27, 3, 10, 8, 2), Lit(Palette.Wood, 27, 3, 37, 11, 0.35f));
        // Both bubbles sit below the surface's lower curve, inside the liquid.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(38, 48, 1.6f), (27, 51, 1.2f)])
            c.Fill(Shape.Circle(new(x, y), r), Color.White.WithAlpha(0.6f));
    }

    private static void Scroll(PictureCanvas canvas, Color seal)
    {
        // Coordinates below describe an upright scroll; drawing through the rotated canvas tilts
        // it as a whole.
        var c = canvas.Rotated(-15, Centre);
        // The rolls overlap the sheet by 3 pixels at top and bottom, hiding its edges, and their
        // radius is half their height, so the ends are round.
        c.Fill(Shape.Rectangle(16, 14, 32, 36), Lit(Palette.Parchment, 16, 14, 48, 50, 0.25f, 0.2f))
            .Fill(Shape.RoundedRectangle(11, 8, 42, 9, 4.5f), Lit(Palette.Parchment.Darken(0.15f), 11, 8, 11, 17, 0.35f, 0.35f))
            .Fill(Shape.RoundedRectangle(11, 47, 42, 9, 4.5f), Lit(Palette.Parchment.Darken(0.15f), 11, 47, 11, 56, 0.35f, 0.35f));
        foreach (var y in (ReadOnlySpan<float>)[22, 27, 32])
            c.Fill(Shape.Line(new(21, y), new(43, y), 1.2f), Palette.Parchment.Darken(0.45f));
        // The ribbon tails start at the seal's centre height, so the disc drawn after them must
        // cover their tops.
        c.Fill(Shape.Polygon(new(34, 40), new(30, 56), new(34, 53), new(37, 57)), seal.Darken(0.2f))
            .Fill(Shape.Polygon(new(38, 40), new(44, 55), new(40, 53), new(39, 57)), seal.Darken(0.3f))
            .Fill(Shape.Circle(new(36, 40), 6.5f), Ball(seal, new(36, 40), 6.5f))
            .Fill(Shape.Star(new(36, 40), 3.5f, 1.5f, 5), seal.Lighten(0.45f));
    }

    private static void Bean(PictureCanvas c, Color bean)
    {
        var sprout = new Vector2(40, 13);
        // The stem ends at (32, 30), the dip in the bean's top edge, and is drawn first so that
        // the bean overlaps its foot. Each leaf turns about its own centre, which keeps it in
        // place when the angle changes.
        c.Fill(Shape.Polyline(2.2f, new(32, 30), new(33, 21), new(38, 15)), Palette.Archer.Darken(0.2f))
            .Fill(Shape.Ellipse(sprout, 4.5f, 8.5f).Rotate(55, sprout), Lit(Palette.Archer.Lighten(0.2f), 34, 6, 48, 20, 0.4f))
            .Fill(Shape.Ellipse(new(26, 18), 3.5f, 6).Rotate(-50, new(26, 18)), Lit(Palette.Archer.Lighten(0.2f), 22, 12, 30, 24, 0.4f))
            .Fill(Shape.Path(new(8, 40)).CubicTo(new(6, 24), new(26, 22), new(32, 30)).CubicTo(new(38, 22), new(58, 24), new(56, 40))
                .CubicTo(new(54, 56), new(10, 58), new(8, 40)).ToShape(), Ball(bean, new(32, 40), 24))
            .Fill(Shape.Arc(new(22, 38), 8, 1.8f, 190, 260), Color.White.WithAlpha(0.7f))
            .Fill(Shape.Arc(new(32, 20), 18, 1.5f, 65, 115), bean.Darken(0.35f));
    }
}
