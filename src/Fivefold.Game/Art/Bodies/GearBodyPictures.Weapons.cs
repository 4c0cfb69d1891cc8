using System.Numerics;
using Fivefold.Engine;
using S = Fivefold.Game.Art.BodyShapes;

namespace Fivefold.Game.Art;

// Held things, drawn upright in the hand with the grip on the joint: blades and staffs point up (the rig turns
// them), shields and tomes face out, the bow stands with its belly forward (+x) and its string behind.
public static partial class GearBodyPictures
{
    /// <summary>Pixels from the grip to the tip: a sword, a dirk, a staff's head.</summary>
    private const float SwordReach = 84f;
    private const float DirkReach = 52f;
    private const float StaffReach = 92f;

    /// <summary>Where a staff's head sits above the grip, in pixels (the spells start there).</summary>
    public const float StaffHeadHeight = 86f;

    private static Sprite Sword(string name, GearLook look) => new BodyPart("sword", 34, 108, new(17, 92)).Draw(name, c =>
    {
        var half = 3.5f + 0.4f * look.Ornament;
        c.Fill(Shape.Polygon(new(-half, -8f), new(-half, -SwordReach + 12f), new(0f, -SwordReach), new(half, -SwordReach + 12f), new(half, -8f)),
            S.Across(-half, 2f * half, look.Main, 0.45f, 0.15f));
        c.Fill(Shape.Line(new(0f, -10f), new(0f, -SwordReach + 14f), 1.3f), look.Main.Darken(0.35f).WithAlpha(0.7f));
        Hilt(c, look, 12f + 1.5f * look.Ornament, 12f);
    });

    private static Sprite Dirk(string name, GearLook look) => new BodyPart("dirk", 28, 74, new(14, 60)).Draw(name, c =>
    {
        var half = 3f + 0.25f * look.Ornament;
        c.Fill(Shape.Polygon(new(-half, -6f), new(-half * 0.8f, -DirkReach + 10f), new(0f, -DirkReach), new(half, -DirkReach + 14f), new(half, -6f)),
            S.Across(-half, 2f * half, look.Main, 0.45f, 0.15f));
        Hilt(c, look, 8f + look.Ornament, 9f);
    });

    // The guard, the wrapped grip and the pommel, in the trim's metal; the finest add curled quillons and a jewel.
    private static void Hilt(PictureCanvas c, GearLook look, float guardHalf, float grip)
    {
        var metal = S.Down(-9f, 5f, look.Trim, 0.35f, 0.25f);
        c.Fill(Shape.RoundedRectangle(-guardHalf, -9f, 2f * guardHalf, 4.5f, 2f), metal);
        if (look.Ornament >= 3)
        {
            c.Fill(Shape.Circle(new(-guardHalf, -9.5f), 2.6f), metal);
            c.Fill(Shape.Circle(new(guardHalf, -9.5f), 2.6f), metal);
        }
        c.Fill(Shape.RoundedRectangle(-2.5f, -5f, 5f, grip, 1.5f), Palette.Leather.Darken(0.1f));
        for (var y = -3f; y < grip - 5f; y += 3f)
            c.Fill(Shape.Line(new(-2.5f, y), new(2.5f, y + 1.5f), 0.8f), Palette.Leather.Lighten(0.25f));
        c.Fill(Shape.Circle(new(0f, grip - 3f), 3.6f), metal);
        if (look.Ornament >= 4)
            Jewel(c, new(0f, -7f), 2.4f, look.Trim);
    }

    private static Sprite Staff(string name, GearLook look)
    {
        var head = new Vector2(0f, -StaffHeadHeight);
        // The stone glows in the rarity's light, paled toward crystal so that a plain staff's still shines.
        var stone = Color.Lerp(look.Trim, Palette.Crystal, 0.4f);
        return new BodyPart("staff", 40, 134, new(20, 104)).Draw(name, c =>
        {
            c.Fill(Shape.RoundedRectangle(-2.5f, -StaffHeadHeight + 6f, 5f, StaffHeadHeight + 32f, 2.5f), S.Across(-2.5f, 5f, look.Main, 0.35f, 0.3f));
            for (var i = 0; i < look.Ornament; i++)
                c.Fill(Shape.RoundedRectangle(-3.5f, -StaffHeadHeight + 14f + 9f * i, 7f, 3f, 1f), look.Trim.Darken(0.1f));
            // Prongs cradle the stone from the middle tiers on.
            if (look.Ornament >= 2)
            {
                c.Fill(Shape.Polyline(2.2f, new(-3f, -StaffHeadHeight + 8f), new(-9f, -StaffHeadHeight), new(-5f, -StaffHeadHeight - 9f)), look.Main.Darken(0.15f));
                c.Fill(Shape.Polyline(2.2f, new(3f, -StaffHeadHeight + 8f), new(9f, -StaffHeadHeight), new(5f, -StaffHeadHeight - 9f)), look.Main.Darken(0.15f));
            }
            Jewel(c, head, 5f + 0.5f * look.Ornament, stone);
        }, light: c =>
        {
            var radius = 11f + look.Ornament;
            c.Fill(Shape.Circle(head, radius), Paint.Radial(head, radius, stone.WithAlpha(0.5f), stone.WithAlpha(0f)));
        });
    }

    // The swing's sweep: a crescent on the side the blade comes from, brightest at the tip.
    private static Sprite Trail(string name, GearLook look, float reach)
    {
        var frame = new BodyPart("trail", (int)reach + 14, (int)reach + 16, new(reach + 6f, reach + 8f));
        return frame.Draw(name, c =>
        {
            var band = Shape.Arc(Vector2.Zero, reach * 0.7f, reach * 0.55f, 196f, 268f);
            var colour = look.Trim.Lighten(0.5f);
            c.Fill(band, Paint.Linear(new(0f, -reach), new(-reach, -reach * 0.2f), colour.WithAlpha(0.7f), colour.WithAlpha(0f)));
        }, outlined: false);
    }

    private static Sprite Shield(string name, GearLook look) => new BodyPart("shield", 48, 60, new(24, 28)).Draw(name, c =>
    {
        var outer = Shape.Path(new(-19f, -24f)).QuadraticTo(new(0f, -28f), new(19f, -24f)).CubicTo(new(20f, 2f), new(12f, 20f), new(0f, 29f))
            .CubicTo(new(-12f, 20f), new(-20f, 2f), new(-19f, -24f)).ToShape();
        c.Fill(outer, S.Across(-19f, 38f, look.Trim, 0.3f, 0.35f));
        c.Fill(outer.Scale(0.84f, new(0f, -1f)), S.Across(-19f, 38f, look.Main, 0.35f, 0.35f));
        if (look.Ornament >= 2)
        {
            c.Fill(Shape.Rectangle(-2f, -20f, 4f, 40f), look.Trim.Darken(0.1f));
            c.Fill(Shape.Rectangle(-14f, -8f, 28f, 4f), look.Trim.Darken(0.1f));
        }
        c.Fill(Shape.Circle(new(0f, -6f), 4f + 0.6f * look.Ornament), S.Across(-6f, 12f, look.Trim, 0.45f, 0.2f));
        if (look.Ornament >= 4)
            Jewel(c, new(0f, -6f), 2.6f, look.Main.Lighten(0.3f));
        if (look.Ornament >= 3)
            Studs(c, [new(-15f, -21f), new(15f, -21f), new(-14f, 2f), new(14f, 2f), new(0f, 22f)], 1.6f, look.Trim);
    });

    private static Sprite Tome(string name, GearLook look) => new BodyPart("tome", 40, 44, new(20, 22)).Draw(name, c =>
    {
        c.Fill(Shape.RoundedRectangle(-12f, -15f, 27f, 31f, 2f), Color.FromHex("#efe6cc"));
        c.Fill(Shape.RoundedRectangle(-14f, -17f, 26f, 34f, 2.5f), S.Across(-14f, 26f, look.Main, 0.3f, 0.35f));
        c.Fill(Shape.Rectangle(-14f, -17f, 5f, 34f), look.Main.Darken(0.35f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(12f, -17f), (12f, 17f)])
            c.Fill(Shape.Polygon(new(x, y), new(x - 7f, y), new(x, y + (y < 0 ? 7f : -7f))), look.Trim);
        c.Fill(Shape.RegularPolygon(new(1f, 0f), 4f + 0.8f * look.Ornament, look.Ornament >= 3 ? 6 : 4), S.Across(-4f, 10f, look.Trim, 0.4f, 0.2f));
        if (look.Ornament >= 4)
            Jewel(c, new(1f, 0f), 2.2f, look.Main.Lighten(0.4f));
    });

    /// <summary>The riser: the bow's middle, gripped at the joint, with the arrow rest in front.</summary>
    private static Sprite BowRiser(string name, GearLook look) => new BodyPart("bow_riser", 30, 64, new(15, 32)).Draw(name, c =>
    {
        c.Fill(Shape.Path(new(-2.5f, -24f)).CubicTo(new(3f, -14f), new(5f, -6f), new(5f, 0f)).CubicTo(new(5f, 6f), new(3f, 14f), new(-2.5f, 24f))
            .LineTo(new(-5f, 22f)).CubicTo(new(-2f, 10f), new(-2f, -10f), new(-5f, -22f)).ToShape(), S.Across(-5f, 10f, look.Main, 0.3f, 0.3f));
        c.Fill(Shape.RoundedRectangle(-4f, -6f, 9f, 12f, 2f), look.Trim.Darken(0.15f));
        if (look.Ornament >= 3)
            Jewel(c, new(1f, -12f), 1.8f, look.Trim);
    });

    /// <summary>The limbs and the string, curving back from the riser's ends to the tips behind the grip.</summary>
    private static Sprite BowLimb(string name, GearLook look) => new BodyPart("bow_limb", 44, 120, new(28, 60)).Draw(name, c =>
    {
        const float tip = 54f;
        c.Fill(Shape.Line(new(-15f, -tip), new(-15f, tip), 1.1f), Color.FromHex("#e6e0cf"));
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var limb = Curve(4.6f, new(-1f, sign * 20f), new(4f, sign * 36f), new(-2f, sign * 48f), new(-15f, sign * tip));
            c.Fill(limb, S.Across(-15f, 20f, look.Main, 0.3f, 0.25f));
            if (look.Ornament >= 2)
                c.Fill(Shape.Circle(new(-15f, sign * tip), 2.3f), look.Trim);
        }
    });

    /// <summary>The arrow at world size, pointing +x: a steel head in the piece's colour, fletching in its trim.</summary>
    private static Sprite Arrow(string name, GearLook look) => new BodyPart("arrow", 48, 14, new(24, 7)).Draw(name, c =>
    {
        c.Fill(Shape.Line(new(-19f, 0f), new(13f, 0f), 1.8f), Palette.Wood.Lighten(0.1f));
        c.Fill(Shape.Polygon(new(12f, -3.6f), new(22f, 0f), new(12f, 3.6f), new(14f, 0f)), S.Down(-4f, 8f, look.Main, 0.4f, 0.2f));
        c.Fill(Shape.Polygon(new(-22f, -4f), new(-13f, -0.6f), new(-17f, -0.6f)), look.Trim);
        c.Fill(Shape.Polygon(new(-22f, 4f), new(-13f, 0.6f), new(-17f, 0.6f)), look.Trim.Darken(0.15f));
    }, pixelsPerUnit: ArrowPixelsPerUnit);

    private static void Jewel(PictureCanvas c, Vector2 centre, float radius, Color colour)
    {
        c.Fill(Shape.Circle(centre, radius), Paint.Radial(centre - new Vector2(radius * 0.35f), radius * 1.3f, colour.Lighten(0.6f), colour.Darken(0.25f)));
        c.Fill(Shape.Circle(centre - new Vector2(radius * 0.35f), radius * 0.3f), Color.White.WithAlpha(0.8f));
    }

    private static void Studs(PictureCanvas c, ReadOnlySpan<Vector2> at, float radius, Color colour)
    {
        foreach (var p in at)
            c.Fill(Shape.Circle(p, radius), Paint.Radial(p - new Vector2(radius * 0.4f), radius * 1.4f, colour.Lighten(0.5f), colour.Darken(0.3f)));
    }

    /// <summary>An open cubic curve as a band of <paramref name="width"/> (a path's own stroke would close it).</summary>
    private static Shape Curve(float width, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        const int steps = 16;
        Span<Vector2> points = stackalloc Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            points[i] = u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
        }
        return Shape.Polyline(width, points);
    }
}
