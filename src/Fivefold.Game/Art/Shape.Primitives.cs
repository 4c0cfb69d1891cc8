using System.Numerics;

namespace Fivefold.Game.Art;

public sealed partial class Shape
{
    public static Shape Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    /// <summary>An axis-aligned ellipse; <see cref="Rotate"/> it for a tilted one.</summary>
    public static Shape Ellipse(Vector2 center, float radiusX, float radiusY)
    {
        RequireNotNegative(radiusX, nameof(radiusX));
        RequireNotNegative(radiusY, nameof(radiusY));
        var n = ArtMath.CircleSegments(MathF.Max(radiusX, radiusY));
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = ArtMath.SinCos(360.0 * i / n);
            points[i] = new Vector2(center.X + radiusX * cos, center.Y + radiusY * sin);
        }
        return new Shape(FillRule.NonZero, [points]);
    }

    /// <summary>A rectangle from its top-left corner (x, y) and its size, in pixels.</summary>
    public static Shape Rectangle(float x, float y, float width, float height)
    {
        RequireNotNegative(width, nameof(width));
        RequireNotNegative(height, nameof(height));
        return new Shape(FillRule.NonZero, [[new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]]);
    }

    /// <summary>A rectangle from its top-left corner (x, y) and its size with rounded corners. A single number
    /// rounds every corner alike; radii too large for the sides shrink together, as in a web page's
    /// border-radius, so a radius of half the height gives a pill.</summary>
    public static Shape RoundedRectangle(float x, float y, float width, float height, CornerRadii radii)
    {
        RequireNotNegative(width, nameof(width));
        RequireNotNegative(height, nameof(height));
        var (tl, tr, br, bl) = radii;
        foreach (var r in (ReadOnlySpan<float>)[tl, tr, br, bl])
            RequireNotNegative(r, nameof(radii));
        var fit = MathF.Min(1f, MathF.Min(MathF.Min(Fit(width, tl + tr), Fit(width, bl + br)), MathF.Min(Fit(height, tl + bl), Fit(height, tr + br))));
        var points = new List<Vector2>();
        AddCorner(points, new(x + tl * fit, y + tl * fit), tl * fit, 180);
        AddCorner(points, new(x + width - tr * fit, y + tr * fit), tr * fit, 270);
        AddCorner(points, new(x + width - br * fit, y + height - br * fit), br * fit, 0);
        AddCorner(points, new(x + bl * fit, y + height - bl * fit), bl * fit, 90);
        return new Shape(FillRule.NonZero, [[.. points]]);

        static float Fit(float side, float radii) => radii > 0 ? side / radii : 1f;
    }

    /// <summary>A polygon through the points in order, closed back to the first. Its sides may cross; it fills
    /// by the non-zero rule unless <see cref="WithFillRule"/> says otherwise.</summary>
    public static Shape Polygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            throw new ArgumentException($"A polygon needs at least 3 points, not {points.Length}; use Line or Polyline for strokes.", nameof(points));
        return new Shape(FillRule.NonZero, [points.ToArray()]);
    }

    /// <summary>A polygon with equal sides around <paramref name="center"/>; its first corner points up, turned
    /// clockwise by <paramref name="rotationDegrees"/>.</summary>
    public static Shape RegularPolygon(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        if (sides < 3)
            throw new ArgumentOutOfRangeException(nameof(sides), $"A regular polygon needs at least 3 sides, not {sides}.");
        RequireNotNegative(radius, nameof(radius));
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
            points[i] = OnCircle(center, radius, -90.0 + rotationDegrees + 360.0 * i / sides);
        return new Shape(FillRule.NonZero, [points]);
    }

    /// <summary>A star with <paramref name="points"/> tips at <paramref name="outerRadius"/> and notches at
    /// <paramref name="innerRadius"/>; its first tip points up, turned clockwise by
    /// <paramref name="rotationDegrees"/>.</summary>
    public static Shape Star(Vector2 center, float outerRadius, float innerRadius, int points, float rotationDegrees = 0f)
    {
        if (points < 2)
            throw new ArgumentOutOfRangeException(nameof(points), $"A star needs at least 2 tips, not {points}.");
        RequireNotNegative(outerRadius, nameof(outerRadius));
        RequireNotNegative(innerRadius, nameof(innerRadius));
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = OnCircle(center, i % 2 == 0 ? outerRadius : innerRadius, -90.0 + rotationDegrees + 180.0 * i / points);
        return new Shape(FillRule.NonZero, [corners]);
    }

    /// <summary>A straight line <paramref name="width"/> pixels thick with round ends.</summary>
    public static Shape Line(Vector2 from, Vector2 to, float width) => Polyline(width, from, to);

    /// <summary>A line through the points, <paramref name="width"/> pixels thick, with round ends and round
    /// corners; a single point gives a dot.</summary>
    public static Shape Polyline(float width, params ReadOnlySpan<Vector2> points)
    {
        RequirePositive(width, nameof(width));
        if (points.Length == 0)
            throw new ArgumentException("A polyline needs at least one point.", nameof(points));
        var radius = width / 2f;
        var halfTurn = HalfTurn(radius);
        var capsules = new List<Vector2[]>();
        for (var i = 0; i + 1 < points.Length; i++)
            AddCapsule(capsules, points[i], points[i + 1], radius, halfTurn);
        if (capsules.Count == 0)
            return Circle(points[0], radius);
        return new Shape(FillRule.NonZero, [.. capsules]);
    }

    /// <summary>A thick ring segment: the band of <paramref name="thickness"/> pixels centred on the circle of
    /// <paramref name="radius"/>, from <paramref name="startDegrees"/> clockwise to <paramref name="endDegrees"/>
    /// (0° right, 90° down), with straight ends. A sweep of 360° or more gives a full ring; a thickness of twice
    /// the radius or more gives a pie slice.</summary>
    public static Shape Arc(Vector2 center, float radius, float thickness, float startDegrees, float endDegrees)
    {
        RequireNotNegative(radius, nameof(radius));
        RequirePositive(thickness, nameof(thickness));
        var start = MathF.Min(startDegrees, endDegrees);
        var sweep = MathF.Abs(endDegrees - startDegrees);
        var outer = radius + thickness / 2f;
        var inner = MathF.Max(0f, radius - thickness / 2f);
        if (sweep >= 360f)
        {
            var outerRing = Circle(center, outer).contours[0];
            if (inner <= 0f)
                return new Shape(FillRule.NonZero, [outerRing]);
            var hole = Circle(center, inner).contours[0];
            Array.Reverse(hole);
            return new Shape(FillRule.NonZero, [outerRing, hole]);
        }
        if (sweep == 0f)
            return new Shape(FillRule.NonZero, []);
        var points = new List<Vector2>();
        AddArc(points, center, outer, start, sweep);
        if (inner <= 0f)
            points.Add(center);
        else
            AddArc(points, center, inner, start + sweep, -sweep);
        return new Shape(FillRule.NonZero, [[.. points]]);
    }

    /// <summary>Starts a free outline at <paramref name="start"/> made of straight and curved pieces.</summary>
    public static PathBuilder Path(Vector2 start) => new(start);

    private static void AddCorner(List<Vector2> points, Vector2 center, float radius, float fromDegrees)
    {
        if (radius <= 0f)
            points.Add(center);
        else
            AddArc(points, center, radius, fromDegrees, 90f);
    }

    private static void AddArc(List<Vector2> points, Vector2 center, float radius, float fromDegrees, float sweepDegrees)
    {
        var n = ArtMath.ArcSegments(radius, sweepDegrees);
        for (var i = 0; i <= n; i++)
            points.Add(OnCircle(center, radius, fromDegrees + (double)sweepDegrees * i / n));
    }

    private static Vector2 OnCircle(Vector2 center, float radius, double degrees)
    {
        var (sin, cos) = ArtMath.SinCos(degrees);
        return new Vector2(center.X + radius * cos, center.Y + radius * sin);
    }

    private static void RequireNotNegative(float value, string name)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, $"{name} must be a finite number of pixels, zero or more, not {value}.");
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, $"{name} must be a finite number of pixels above zero, not {value}.");
    }
}
