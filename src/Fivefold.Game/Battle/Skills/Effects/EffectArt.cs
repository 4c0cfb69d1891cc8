using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The figures the skill effects are drawn from: soft glows, rings, bursts, chevrons, bolts, flames,
/// slashes and drops. Pictures are in world units (one pixel per unit) unless a caller asks for another scale;
/// a picture that points somewhere points right (+x) unless its name says otherwise. Irregular figures use a
/// fixed private sequence, never the game's random source, so the same picture comes out every time.</summary>
internal static class EffectArt
{
    public const float WorldPixelsPerUnit = 1f;

    /// <summary>Draws a picture of <paramref name="width"/> × <paramref name="height"/> pixels into a sprite.</summary>
    public static Sprite Make(string name, int width, int height, Action<PictureCanvas> draw, float pixelsPerUnit = WorldPixelsPerUnit, Vector2? pivot = null)
    {
        var canvas = new PictureCanvas(width, height);
        draw(canvas);
        return canvas.ToSprite("effect_" + name, pixelsPerUnit, pivot);
    }

    /// <summary>A light that fades from <paramref name="inner"/> at the centre to nothing at the radius.</summary>
    public static void Glow(PictureCanvas c, Vector2 centre, float radius, Color inner) =>
        c.Fill(Shape.Circle(centre, radius), Paint.Radial(centre, radius, new GradientStop(0f, inner), new GradientStop(0.45f, inner.WithAlpha(inner.A * 0.45f)), new GradientStop(1f, inner.WithAlpha(0f))));

    /// <summary>A ring with a soft inner edge, brightest at its rim.</summary>
    public static void Ring(PictureCanvas c, Vector2 centre, float radius, float thickness, Color colour)
    {
        c.Fill(Shape.Circle(centre, radius), Paint.Radial(centre, radius, new GradientStop(0f, colour.WithAlpha(0f)), new GradientStop(0.7f, colour.WithAlpha(0.15f)), new GradientStop(1f, colour.WithAlpha(0.55f))));
        c.Fill(Shape.Arc(centre, radius - thickness / 2f, thickness, 0f, 360f), colour);
    }

    /// <summary>A jagged star of light with a white core.</summary>
    public static void Burst(PictureCanvas c, Vector2 centre, float radius, int points, Color colour, float turn = 0f)
    {
        Glow(c, centre, radius, colour.WithAlpha(0.6f));
        c.Fill(Shape.Star(centre, radius * 0.95f, radius * 0.38f, points, turn), colour);
        c.Fill(Shape.Star(centre, radius * 0.6f, radius * 0.22f, points, turn + 180f / points), colour.Lighten(0.5f));
        c.Fill(Shape.Circle(centre, radius * 0.2f), Color.White);
    }

    /// <summary>A chevron pointing up (<paramref name="down"/> false) or down, <paramref name="width"/> wide.</summary>
    public static void Chevron(PictureCanvas c, Vector2 centre, float width, float thickness, Color colour, bool down = false)
    {
        var h = width * 0.45f * (down ? 1f : -1f);
        var shape = Shape.Polyline(thickness, centre + new Vector2(-width / 2f, -h / 2f), centre + new Vector2(0f, h / 2f), centre + new Vector2(width / 2f, -h / 2f));
        c.Fill(shape, colour);
    }

    /// <summary>A zigzag of lightning from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Bolt(PictureCanvas c, Vector2 from, Vector2 to, int kinks, float amplitude, float thickness, Color colour, int seed)
    {
        var rng = new Sequence(seed);
        var points = new Vector2[kinks + 2];
        var normal = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X));
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            var off = i == 0 || i == points.Length - 1 ? 0f : rng.Next(-amplitude, amplitude);
            points[i] = Vector2.Lerp(from, to, t) + normal * off;
        }
        c.Fill(Shape.Polyline(thickness * 2.6f, points), colour.WithAlpha(0.35f));
        c.Fill(Shape.Polyline(thickness, points), colour);
        c.Fill(Shape.Polyline(thickness * 0.4f, points), Color.White);
    }

    /// <summary>A flame lying along +x: its round head at <paramref name="head"/>, its tongue trailing left.</summary>
    public static void Flame(PictureCanvas c, Vector2 head, float length, float radius, Color outer, Color inner, float flicker)
    {
        var tail = head - new Vector2(length, flicker * radius * 0.5f);
        var shape = Shape.Path(head + new Vector2(radius, 0f))
            .CubicTo(head + new Vector2(radius, radius * 1.1f), head + new Vector2(-length * 0.4f, radius * (0.9f + flicker * 0.3f)), tail)
            .CubicTo(head + new Vector2(-length * 0.4f, -radius * (0.9f - flicker * 0.3f)), head + new Vector2(radius, -radius * 1.1f), head + new Vector2(radius, 0f))
            .ToShape();
        c.Fill(shape, Paint.Radial(head, length, new GradientStop(0f, inner), new GradientStop(0.35f, outer), new GradientStop(1f, outer.WithAlpha(0f))));
        c.Fill(Shape.Circle(head, radius * 0.45f), inner.Lighten(0.6f));
    }

    /// <summary>A crescent slash across the picture from lower left to upper right, thinning to both ends.</summary>
    public static void Slash(PictureCanvas c, Vector2 from, Vector2 to, float bulge, float thickness, Color colour)
    {
        var mid = (from + to) / 2f;
        var normal = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X));
        var outerControl = mid + normal * (bulge + thickness);
        var innerControl = mid + normal * bulge;
        var shape = Shape.Path(from).QuadraticTo(outerControl, to).QuadraticTo(innerControl, from).ToShape();
        c.Fill(shape, colour.WithAlpha(0.4f));
        var core = Shape.Path(from).QuadraticTo(mid + normal * (bulge + thickness * 0.65f), to).QuadraticTo(innerControl + normal * thickness * 0.2f, from).ToShape();
        c.Fill(core, colour.Lighten(0.6f));
    }

    /// <summary>A falling drop, its point up.</summary>
    public static void Drop(PictureCanvas c, Vector2 centre, float radius, Color colour)
    {
        var shape = Shape.Path(centre + new Vector2(0f, -radius * 2.2f))
            .CubicTo(centre + new Vector2(radius * 0.6f, -radius), centre + new Vector2(radius, -radius * 0.2f), centre + new Vector2(radius, radius * 0.2f))
            .CubicTo(centre + new Vector2(radius, radius * 1.2f), centre + new Vector2(-radius, radius * 1.2f), centre + new Vector2(-radius, radius * 0.2f))
            .CubicTo(centre + new Vector2(-radius, -radius * 0.2f), centre + new Vector2(-radius * 0.6f, -radius), centre + new Vector2(0f, -radius * 2.2f))
            .ToShape();
        c.Fill(shape, colour);
        c.Fill(Shape.Circle(centre + new Vector2(-radius * 0.35f, 0f), radius * 0.25f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A splash of drops flung out from the centre.</summary>
    public static void Splash(PictureCanvas c, Vector2 centre, float radius, Color colour, int seed)
    {
        var rng = new Sequence(seed);
        c.Fill(Shape.Circle(centre, radius * 0.35f), colour);
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 40f + rng.Next(-12f, 12f);
            var reach = radius * rng.Next(0.55f, 0.95f);
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            c.Fill(Shape.Polyline(radius * 0.12f, centre + dir * radius * 0.3f, centre + dir * reach), colour);
            c.Fill(Shape.Circle(centre + dir * (reach + radius * 0.08f), radius * rng.Next(0.06f, 0.11f)), colour);
        }
    }

    /// <summary>A spiral of <paramref name="arms"/> arms turning about the centre.</summary>
    public static void Swirl(PictureCanvas c, Vector2 centre, float radius, int arms, float thickness, Color colour, float turn = 0f)
    {
        for (var arm = 0; arm < arms; arm++)
        {
            var view = c.Rotated(turn + arm * 360f / arms, centre);
            var path = Shape.Path(centre + new Vector2(radius * 0.12f, 0f))
                .CubicTo(centre + new Vector2(radius * 0.5f, -radius * 0.35f), centre + new Vector2(radius * 0.95f, -radius * 0.1f), centre + new Vector2(radius * 0.9f, radius * 0.45f))
                .ToShape();
            view.Fill(path.Stroke(thickness), colour);
        }
    }

    /// <summary>A small deterministic number sequence for irregular figures.</summary>
    public struct Sequence(int seed)
    {
        private uint state = (uint)seed * 2654435761u + 1u;

        public float Next(float min, float max)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return min + (max - min) * (state & 0xFFFFFF) / 16777215f;
        }
    }
}
