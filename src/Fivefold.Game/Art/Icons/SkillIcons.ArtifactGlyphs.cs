using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Glyphs of the three special artifacts, on the artifacts' gold hexagon like the buffs.
internal static partial class SkillIcons
{
    /// <summary>The artifact's glyph on the gold-rimmed hexagon, from its picture key.</summary>
    public static PictureCanvas DrawArtifact(PictureKey picture)
    {
        var colour = ParseColour(picture.colour);
        var figure = Figures.GetValueOrDefault(picture.shape, Unknown);
        return Backdrop(colour, Tile.Artifact).Draw(Figure(figure, AtLeast(colour, GlyphLuminance), GlyphScale));
    }

    // A drop of life with a small cross of light in it.
    private static void LifeEssence(PictureCanvas c, Color g)
    {
        c.Fill(DropShape(new(32, 38), 21), Ball(g, new(32, 38), 21))
            .Fill(Shape.Rectangle(29, 30, 6, 18), Color.White.WithAlpha(0.85f))
            .Fill(Shape.Rectangle(23, 36, 18, 6), Color.White.WithAlpha(0.85f))
            .Fill(Shape.Ellipse(new(24, 30), 3, 6).Rotate(25, new(24, 30)), Color.White.WithAlpha(0.55f));
    }

    // A sprout of two leaves out of a seed.
    private static void SeedOfGrowth(PictureCanvas c, Color g)
    {
        c.Fill(Shape.Ellipse(new(32, 50), 12, 8), Ball(g.Darken(0.45f), new(32, 50), 12))
            .Fill(Shape.Line(new(32, 46), new(32, 24), 3.5f), g.Darken(0.15f))
            .Fill(Leaf(new(32, 30), -1), Lit(g, 8, 14, 32, 36, 0.5f, 0.25f))
            .Fill(Leaf(new(32, 24), 1), Lit(g, 32, 8, 56, 30, 0.55f, 0.2f));
    }

    private static Shape Leaf(Vector2 stem, float side) =>
        Shape.Path(stem).CubicTo(stem + new Vector2(side * 6, -14), stem + new Vector2(side * 18, -12), stem + new Vector2(side * 22, -4))
            .CubicTo(stem + new Vector2(side * 16, 4), stem + new Vector2(side * 6, 4), stem).ToShape();

    // A crescent moon cradling a cut gem.
    private static void LunarGemstone(PictureCanvas c, Color g)
    {
        var moon = Shape.Path(new(30, 8)).CubicTo(new(6, 12), new(4, 46), new(28, 56))
            .CubicTo(new(18, 44), new(16, 22), new(30, 8)).ToShape();
        c.Fill(moon, Lit(Palette.Steel, 6, 8, 30, 56, 0.5f, 0.2f))
            .Fill(Shape.RegularPolygon(new(38, 34), 13, 4), Lit(g, 26, 22, 50, 46, 0.6f, 0.3f))
            .Fill(Shape.Polygon(new(38, 23), new(45, 34), new(38, 34)), Color.White.WithAlpha(0.45f))
            .Fill(Shape.Star(new(52, 16), 5, 1.5f, 4), Color.White.WithAlpha(0.8f));
    }
}
