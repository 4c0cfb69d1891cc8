namespace Fivefold.Game.Art;

/// <summary>A Gaussian blur approximated by three box blurs, in whole numbers so it is exact everywhere.
/// Values outside the picture count as zero.</summary>
internal static class Blur
{
    /// <summary>The whole number that stands for 1 (a fully covered pixel).</summary>
    public const int One = 1 << 16;

    private const int Passes = 3;

    /// <summary>Blurs <paramref name="values"/> (row by row, <paramref name="width"/> a row) in place with a
    /// Gaussian of standard deviation <paramref name="sigma"/> pixels.</summary>
    public static void Gaussian(int[] values, int width, int height, float sigma)
    {
        var scratch = new int[values.Length];
        foreach (var radius in BoxRadii(sigma, Math.Max(width, height)))
        {
            if (radius == 0)
                continue;
            Box(values, scratch, width, height, radius, 1, width);
            Box(scratch, values, height, width, radius, width, 1);
        }
    }

    /// <summary>One box pass along lines of <paramref name="length"/> values <paramref name="step"/> apart, the
    /// lines themselves <paramref name="lineStep"/> apart.</summary>
    private static void Box(int[] source, int[] target, int length, int lines, int radius, int step, int lineStep)
    {
        var size = 2 * radius + 1;
        for (var line = 0; line < lines; line++)
        {
            var start = line * lineStep;
            var sum = 0;
            for (var i = 0; i <= radius && i < length; i++)
                sum += source[start + i * step];
            for (var i = 0; i < length; i++)
            {
                target[start + i * step] = (sum + size / 2) / size;
                if (i + radius + 1 < length)
                    sum += source[start + (i + radius + 1) * step];
                if (i - radius >= 0)
                    sum -= source[start + (i - radius) * step];
            }
        }
    }

    /// <summary>Box radii whose three passes together spread like the Gaussian (the usual sizes that match its
    /// variance), each kept below the picture's size.</summary>
    private static int[] BoxRadii(float sigma, int limit)
    {
        var radii = new int[Passes];
        if (!(sigma > 0f))
            return radii;
        // Past the picture's size a wider blur changes nothing; capping keeps the arithmetic in range.
        var deviation = Math.Min(sigma, limit);
        var variance12 = 12.0 * deviation * deviation;
        var ideal = Math.Sqrt(variance12 / Passes + 1);
        var lower = (int)Math.Floor(ideal);
        if (lower % 2 == 0)
            lower--;
        var lowerCount = (int)Math.Round((variance12 - Passes * (double)lower * lower - 4.0 * Passes * lower - 3 * Passes) / (-4.0 * lower - 4));
        for (var i = 0; i < Passes; i++)
            radii[i] = Math.Min(((i < lowerCount ? lower : lower + 2) - 1) / 2, limit);
        return radii;
    }
}
