using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Art;

/// <summary>Gem pictures by picture number (type × 3 + grade, the grade being levels 1–2, 3–4 or 5–6). Each
/// stone type has its own colour and cut outline; the grade shows in size and cut: a small stone shaped to a
/// point, a larger one with a flat table, and the largest with a table, a glow and a sparkle.</summary>
internal static class GemIcons
{
    public const int PicturesPerType = 3;
    public const int PictureCount = 8 * PicturesPerType;

    private static readonly Vector2 Middle = new(32, 33);

    // Light falls from the top left: a facet facing that way is lit, one facing away is shaded.
    private static readonly Vector2 Light = Vector2.Normalize(new(-0.6f, -0.8f));

    private static readonly (Color Stone, Vector2[] Cut)[] Types =
    [
        (Color.FromHex("#d61e3c"), Ring(8, 22.5f, 0.82f, 1f)),
        (Color.FromHex("#2a5fd6"), Ring(6, 0, 1f, 0.88f)),
        (Color.FromHex("#9a4fd0"), [new(0, -1), new(0.6f, -0.5f), new(0.6f, 0.5f), new(0, 1), new(-0.6f, 0.5f), new(-0.6f, -0.5f)]),
        (Color.FromHex("#22b8b0"), [new(0, -1), new(0.5f, -0.55f), new(0.78f, 0.05f), new(0.7f, 0.55f), new(0.35f, 0.88f), new(-0.35f, 0.88f),
            new(-0.7f, 0.55f), new(-0.78f, 0.05f), new(-0.5f, -0.55f)]),
        (Color.FromHex("#1faa59"), [new(-0.5f, -0.92f), new(0.5f, -0.92f), new(0.74f, -0.68f), new(0.74f, 0.68f), new(0.5f, 0.92f),
            new(-0.5f, 0.92f), new(-0.74f, 0.68f), new(-0.74f, -0.68f)]),
        (Color.FromHex("#f09a28"), Ring(10, 0, 1f, 0.84f)),
        (Color.FromHex("#e8c22a"), [new(-0.2f, -0.95f), new(0.2f, -0.95f), new(0.92f, -0.15f), new(0.92f, 0.15f), new(0.2f, 0.95f),
            new(-0.2f, 0.95f), new(-0.92f, 0.15f), new(-0.92f, -0.15f)]),
        (Color.FromHex("#d8f0ff"), [new(-0.5f, -0.72f), new(0.5f, -0.72f), new(1, -0.25f), new(0, 1), new(-1, -0.25f)]),
    ];

    public static PictureCanvas Draw(int spriteIndex)
    {
        var (stone, cut) = Types[spriteIndex / PicturesPerType];
        var grade = spriteIndex % PicturesPerType;
        var radius = 15f + 5f * grade;
        var outer = Array.ConvertAll(cut, p => Middle + p * radius);
        var layer = new PictureCanvas(IconStyle.Size, IconStyle.Size);
        layer.Fill(Shape.Polygon(outer), stone);
        if (grade == 0)
            Pointed(layer, outer, stone);
        else
            Tabled(layer, outer, stone);
        layer.Outline(1.5f, Palette.Ink);
        if (grade == 2)
        {
            layer.DropShadow(0, 0, 7, stone.Lighten(0.3f).WithAlpha(0.9f));
            var spark = Middle + new Vector2(-0.45f, -0.55f) * radius;
            layer.Fill(Shape.Star(spark, 6, 1.3f, 4), Color.White).Fill(Shape.Star(spark, 3, 0.8f, 4, 45), Color.White);
        }
        return layer.DropShadow(2, 2, 3, Palette.Shadow);
    }

    /// <summary>An empty socket in a piece of gear: a dark hollow in a steel rim.</summary>
    public static PictureCanvas DrawSocket()
    {
        var centre = new Vector2(32, 32);
        var layer = new PictureCanvas(IconStyle.Size, IconStyle.Size)
            .Fill(Shape.Circle(centre, 20), IconStyle.Lit(Palette.Steel, 12, 12, 52, 52, 0.5f, 0.45f))
            .Fill(Shape.Circle(centre, 14), Paint.Radial(centre + new Vector2(4, 5), 16, Palette.Ink.Lighten(0.25f), Palette.Ink))
            .Fill(Shape.Arc(centre, 14, 1.5f, 20, 110), Palette.SteelDark.Lighten(0.3f));
        return layer.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow);
    }

    /// <summary>The picture number of a gem; <see cref="GemData.SpriteIndexOf"/> with the checks callers
    /// need before they index the pictures.</summary>
    public static int PictureOf(GemData.GemType type, int level)
    {
        if (type is GemData.GemType.NONE or GemData.GemType.SOCKET || !Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), $"Only a stone has a gem picture, not {type}.");
        if (level is < 1 or > 6)
            throw new ArgumentOutOfRangeException(nameof(level), $"Gem levels run from 1 to 6, not {level}.");
        return GemData.SpriteIndexOf(type, level);
    }

    /// <summary>A cut shaped to a point: every side slopes up to a peak off the centre towards the light.</summary>
    private static void Pointed(PictureCanvas layer, Vector2[] outer, Color stone)
    {
        var peak = Centroid(outer) + new Vector2(-2, -2.5f);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = outer[(i + 1) % outer.Length];
            layer.Fill(Shape.Polygon(outer[i], next, peak), Facet(stone, outer[i], next));
        }
    }

    /// <summary>A cut with a flat table in the middle and a sloping facet on every side.</summary>
    private static void Tabled(PictureCanvas layer, Vector2[] outer, Color stone)
    {
        var centre = Centroid(outer) + new Vector2(-1, -1.5f);
        var table = Array.ConvertAll(outer, p => centre + (p - centre) * 0.52f);
        for (var i = 0; i < outer.Length; i++)
        {
            var j = (i + 1) % outer.Length;
            layer.Fill(Shape.Polygon(outer[i], outer[j], table[j], table[i]), Facet(stone, outer[i], outer[j]));
        }
        var top = table.Aggregate(Vector2.Min);
        var bottom = table.Aggregate(Vector2.Max);
        layer.Fill(Shape.Polygon(table), Paint.Linear(top, bottom, stone.Lighten(0.45f), stone.Lighten(0.05f)))
            .Fill(Shape.Line(table[0], table[1], 1), Color.White.WithAlpha(0.5f));
    }

    /// <summary>The colour of the facet that slopes down to the edge from a to b, by how much it faces the light.</summary>
    private static Color Facet(Color stone, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a);
        var facing = Vector2.Dot(new Vector2(along.Y, -along.X), Light);
        return facing >= 0 ? stone.Lighten(0.55f * facing) : stone.Darken(0.5f * -facing);
    }

    private static Vector2 Centroid(Vector2[] points) => points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length;

    /// <summary>A regular outline of <paramref name="sides"/> corners, the first turned
    /// <paramref name="degrees"/> clockwise from the top, squeezed to the given width and height (unit radius).</summary>
    private static Vector2[] Ring(int sides, float degrees, float width, float height)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = ArtMath.SinCos(-90.0 + degrees + 360.0 * i / sides);
            points[i] = new Vector2(cos * width, sin * height);
        }
        return points;
    }
}
