/*
 * Builds circles and parallelogram boxes in world units, and answers whether a point lies in one
 * or two of them meet. Both factories also work out the upright Bounds, which Overlaps compares
 * first so that the exact tests run only for near pairs. The two kinds then pick the test: summed
 * radii for circles, edge distances for a circle and a box, separating axes for two boxes. A shape
 * cannot change, so an area that moves needs a new one.
 */
using System.Numerics;

namespace Fivefold.Engine;

/// <summary>An area in world units: a circle, or a box given by its centre and two half-edge vectors (a
/// parallelogram, so a box under a stretched and turned parent stays exact). Edges count as inside.</summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isCircle, Vector2 center, Vector2 halfX, Vector2 halfY, float radius, Rect bounds)
    {
        IsCircle = isCircle;
        Center = center;
        HalfX = halfX;
        HalfY = halfY;
        Radius = radius;
        Bounds = bounds;
    }

    public bool IsCircle { get; }
    public Vector2 Center { get; }
    public Vector2 HalfX { get; }
    public Vector2 HalfY { get; }
    public float Radius { get; }
    public Rect Bounds { get; }

    public static WorldShape Circle(Vector2 center, float radius) =>
        new(true, center, default, default, radius, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f));

    public static WorldShape Box(Vector2 center, Vector2 halfX, Vector2 halfY)
    {
        // Corners lie at center ± halfX ± halfY, so the absolute parts add up to the furthest
        // reach: halves (3, 1) and (-1, 2) give ex 4 and ey 3, bounds of 8 by 6.
        var ex = MathF.Abs(halfX.X) + MathF.Abs(halfY.X);
        var ey = MathF.Abs(halfX.Y) + MathF.Abs(halfY.Y);
        return new(false, center, halfX, halfY, 0f, new Rect(center.X - ex, center.Y - ey, ex * 2f, ey * 2f));
    }

    public bool Contains(Vector2 p) => IsCircle ? Vector2.DistanceSquared(p, Center) <= Radius * Radius : BoxContains(p);

    public bool Overlaps(in WorldShape other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;
        if (IsCircle && other.IsCircle)
        {
            var reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) <= reach * reach;
        }
        if (IsCircle)
            return other.BoxTouchesCircle(Center, Radius);
        if (other.IsCircle)
            return BoxTouchesCircle(other.Center, other.Radius);
        return BoxesOverlap(this, other);
    }

    private bool BoxContains(Vector2 p)
    {
        // Signed, negative for a mirrored box; dividing by it below cancels the sign. A flat box
        // gives 0 and contains nothing, though its edges can still touch a circle.
        var area = Cross(HalfX, HalfY);
        if (area == 0f)
            return false;
        var d = p - Center;
        // d = a·HalfX + b·HalfY; inside when both a and b lie within ±1.
        var a = Cross(d, HalfY) / area;
        var b = Cross(HalfX, d) / area;
        const float edge = 1f + 1e-5f;
        return MathF.Abs(a) <= edge && MathF.Abs(b) <= edge;
    }

    private bool BoxTouchesCircle(Vector2 c, float r)
    {
        // Needed before the edge tests: a circle of radius 1 in the middle of a 10 by 10 box is 5
        // from every edge.
        if (BoxContains(c))
            return true;
        // Corners run around the outline, so consecutive ones share an edge; another order would
        // measure diagonals.
        var p0 = Center - HalfX - HalfY;
        var p1 = Center + HalfX - HalfY;
        var p2 = Center + HalfX + HalfY;
        var p3 = Center - HalfX + HalfY;
        var rr = r * r;
        return SegmentDistanceSquared(c, p0, p1) <= rr || SegmentDistanceSquared(c, p1, p2) <= rr
            || SegmentDistanceSquared(c, p2, p3) <= rr || SegmentDistanceSquared(c, p3, p0) <= rr;
    }

    /// <summary>Separating axes: the edge normals of both boxes.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        return !Separates(Perpendicular(a.HalfX), d, a, b) && !Separates(Perpendicular(a.HalfY), d, a, b)
            && !Separates(Perpendicular(b.HalfX), d, a, b) && !Separates(Perpendicular(b.HalfY), d, a, b);
    }

    /// <summary>
    /// The axis needs no unit length, since its length scales both sides of the comparison alike. A
    /// zero axis, from a zero half-edge, compares 0 &gt; 0 and separates nothing.
    /// </summary>
    private static bool Separates(Vector2 axis, Vector2 d, in WorldShape a, in WorldShape b)
    {
        var reachA = MathF.Abs(Vector2.Dot(a.HalfX, axis)) + MathF.Abs(Vector2.Dot(a.HalfY, axis));
        var reachB = MathF.Abs(Vector2.Dot(b.HalfX, axis)) + MathF.Abs(Vector2.Dot(b.HalfY, axis));
        // A small slack keeps boxes that merely touch touching, whatever the rounding.
        return MathF.Abs(Vector2.Dot(d, axis)) > (reachA + reachB) * (1f + 1e-5f);
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for (0, 0) to (4, 0) and p (6, 1), 24 /
        // 16 = 1.5 becomes 1, giving 5. A zero-length edge is measured from a.
        var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
