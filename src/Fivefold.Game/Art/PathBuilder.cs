using System.Numerics;

namespace Fivefold.Game.Art;

/// <summary>Builds a free outline from straight and curved pieces, in canvas pixels; made by
/// <see cref="Shape.Path"/>. Each outline closes back to its start by itself.</summary>
public sealed class PathBuilder
{
    private const int MaxCurveSegments = 256;

    private readonly List<Vector2[]> closed = [];
    private readonly List<Vector2> current = [];

    internal PathBuilder(Vector2 start) => current.Add(start);

    public PathBuilder LineTo(Vector2 end)
    {
        current.Add(end);
        return this;
    }

    /// <summary>A curve that leaves the current point towards <paramref name="control"/> and arrives at
    /// <paramref name="end"/> as if coming from it.</summary>
    public PathBuilder QuadraticTo(Vector2 control, Vector2 end)
    {
        var start = current[^1];
        // The flattening error of a degree-2 curve cut into n pieces is at most |start − 2·control + end| / (4n²).
        var n = Segments(0.25f * Length(start - 2f * control + end));
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1f - t;
            current.Add(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

    /// <summary>A curve that leaves the current point towards <paramref name="control1"/> and arrives at
    /// <paramref name="end"/> coming from <paramref name="control2"/>.</summary>
    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var start = current[^1];
        var bend = MathF.Max(Length(start - 2f * control1 + control2), Length(control1 - 2f * control2 + end));
        var n = Segments(0.75f * bend);
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1f - t;
            current.Add(u * u * u * start + 3f * u * u * t * control1 + 3f * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>Closes the current outline and starts another at <paramref name="start"/>: a hole (run it the
    /// other way round, or fill with <see cref="FillRule.EvenOdd"/>) or a separate part.</summary>
    public PathBuilder MoveTo(Vector2 start)
    {
        CloseCurrent();
        current.Add(start);
        return this;
    }

    public Shape ToShape(FillRule fillRule = FillRule.NonZero)
    {
        RequireEnclosing();
        return new Shape(fillRule, [.. closed, [.. current]]);
    }

    private void CloseCurrent()
    {
        RequireEnclosing();
        closed.Add([.. current]);
        current.Clear();
    }

    private void RequireEnclosing()
    {
        if (current.Count < 3)
            throw new InvalidOperationException($"An outline needs at least 3 points to enclose anything, not {current.Count}; use Shape.Polyline for an open line.");
    }

    private static float Length(Vector2 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);

    private static int Segments(float bendTimesDegreeFactor) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bendTimesDegreeFactor / ArtMath.CurveTolerance)), 1, MaxCurveSegments);
}
