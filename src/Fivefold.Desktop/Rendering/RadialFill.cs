using System.Numerics;

namespace Fivefold.Desktop;

/// <summary>The outline of a pie-slice reveal of a rectangle, in the rectangle's own 0–1 space (origin top
/// left, y down). Angles are in degrees, 0 pointing up and growing clockwise; the slice is cut from the
/// rectangle itself, so its edge follows the rectangle and corners come out square.</summary>
internal static class RadialFill
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The most points an outline can have: both ends and the four corners.</summary>
    public const int MaxPoints = 6;

    /// <summary>Writes the outline from the start edge to the end edge, corners in between, and returns the
    /// number of points (0 when nothing is shown). With the centre they make a triangle fan.</summary>
    public static int Outline(float fill, float originDegrees, bool clockwise, Span<Vector2> points)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill <= 0f)
            return 0;
        var start = originDegrees;
        var sweep = fill * 360f;
        var end = clockwise ? start + sweep : start - sweep;
        var n = 0;
        points[n++] = Edge(start);
        if (clockwise)
        {
            for (var c = 45f + 90f * (MathF.Floor((start - 45f) / 90f) + 1f); c < end && n < MaxPoints - 1; c += 90f)
                points[n++] = Edge(c);
        }
        else
        {
            for (var c = 45f + 90f * (MathF.Ceiling((start - 45f) / 90f) - 1f); c > end && n < MaxPoints - 1; c -= 90f)
                points[n++] = Edge(c);
        }
        points[n++] = Edge(end);
        return n;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    public static Vector2 Edge(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Center + d * t;
    }
}
