using System.Numerics;

namespace Fivefold.Game.Art;

public sealed partial class Shape
{
    /// <summary>The band <paramref name="width"/> pixels wide centred on every outline of this shape (holes
    /// included), with round corners. Paint it after the fill for an outlined shape; half of the band lies
    /// outside the fill.</summary>
    public Shape Stroke(float width)
    {
        RequirePositive(width, nameof(width));
        var radius = width / 2f;
        var halfTurn = HalfTurn(radius);
        var capsules = new List<Vector2[]>();
        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Length; i++)
                AddCapsule(capsules, contour[i], contour[(i + 1) % contour.Length], radius, halfTurn);
        }
        return new Shape(FillRule.NonZero, [.. capsules]);
    }

    /// <summary>Unit directions from −90° to +90°, the round end of a segment seen along the segment.</summary>
    private static (float Sin, float Cos)[] HalfTurn(float radius)
    {
        var n = ArtMath.ArcSegments(radius, 180f);
        var turn = new (float Sin, float Cos)[n + 1];
        for (var i = 0; i <= n; i++)
            turn[i] = ArtMath.SinCos(-90.0 + 180.0 * i / n);
        return turn;
    }

    /// <summary>A segment widened into a capsule. Every capsule runs the same way round, so under the non-zero
    /// rule overlapping capsules join into one stroke with round joins instead of cancelling.</summary>
    private static void AddCapsule(List<Vector2[]> capsules, Vector2 a, Vector2 b, float radius, (float Sin, float Cos)[] halfTurn)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length == 0f)
            return;
        var along = new Vector2(dx / length, dy / length);
        var across = new Vector2(-along.Y, along.X);
        var points = new Vector2[halfTurn.Length * 2];
        for (var i = 0; i < halfTurn.Length; i++)
        {
            var (sin, cos) = halfTurn[i];
            var offset = new Vector2(radius * (along.X * cos + across.X * sin), radius * (along.Y * cos + across.Y * sin));
            points[i] = b + offset;
            points[halfTurn.Length + i] = a - offset;
        }
        capsules.Add(points);
    }
}
