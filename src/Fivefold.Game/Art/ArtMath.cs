namespace Fivefold.Game.Art;

/// <summary>The few functions the pictures need beyond + − × ÷ and square root, written out so that every machine
/// computes the very same pixels: the runtime's sine and cosine come from the platform's C library and may differ
/// in the last bit between systems.</summary>
internal static class ArtMath
{
    /// <summary>Largest distance, in pixels, between a curve and the straight segments that stand in for it.</summary>
    public const float CurveTolerance = 0.05f;

    private const int MaxCircleSegments = 1024;

    /// <summary>Sine and cosine of an angle in degrees. Whole multiples of 90° are exact, so shapes built from
    /// them stay exactly symmetric.</summary>
    public static (float Sin, float Cos) SinCos(double degrees)
    {
        var quarter = Math.Round(degrees / 90.0);
        var rest = (degrees - quarter * 90.0) * (Math.PI / 180.0);
        var r2 = rest * rest;
        // Taylor series on |rest| ≤ π/4: the first omitted term is below 1e-16.
        var sin = rest * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880
            + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800 + r2 * (-1.0 / 1307674368000))))))));
        var cos = 1 + r2 * (-1.0 / 2 + r2 * (1.0 / 24 + r2 * (-1.0 / 720 + r2 * (1.0 / 40320
            + r2 * (-1.0 / 3628800 + r2 * (1.0 / 479001600 + r2 * (-1.0 / 87178291200 + r2 * (1.0 / 20922789888000))))))));
        return ((long)quarter & 3) switch
        {
            0 => ((float)sin, (float)cos),
            1 => ((float)cos, (float)-sin),
            2 => ((float)-sin, (float)-cos),
            _ => ((float)-cos, (float)sin),
        };
    }

    /// <summary>How many straight segments a full circle of this radius (pixels) needs to stay within
    /// <see cref="CurveTolerance"/>; a multiple of 4 so circles keep their four-fold symmetry.</summary>
    public static int CircleSegments(float radius)
    {
        // A chord of angle θ strays r·(1 − cos θ/2) ≈ r·θ²/8 from its arc.
        var segments = 2 * Math.PI * Math.Sqrt(Math.Max(radius, 0f) / (8.0 * CurveTolerance));
        var n = (int)Math.Ceiling(Math.Min(segments, MaxCircleSegments) / 4.0) * 4;
        return Math.Max(n, 8);
    }

    /// <summary>Segments for an arc of <paramref name="sweepDegrees"/> on a circle of this radius.</summary>
    public static int ArcSegments(float radius, float sweepDegrees) =>
        Math.Max(1, (int)Math.Ceiling(CircleSegments(radius) * Math.Abs(sweepDegrees) / 360.0));
}
