namespace Fivefold.Engine;

/// <summary>The round, soft-edged white picture of particles that have no sprite of their own.</summary>
internal static class ParticleDot
{
    private const int Size = 32;

    public static Sprite Sprite { get; } = Make();

    private static Sprite Make()
    {
        var pixels = new byte[Size * Size * 4];
        const float radius = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                // A one-pixel ramp at the rim keeps small dots round instead of square.
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        return new Sprite("particle dot", Size, Size, pixels, Size);
    }
}
