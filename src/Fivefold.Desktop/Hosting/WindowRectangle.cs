namespace Fivefold.Desktop;

/// <summary>A rectangle of the desktop in screen pixels: top-left corner and size.</summary>
internal readonly record struct WindowRectangle(int X, int Y, int Width, int Height)
{
    /// <summary>Width × height of the part of this rectangle inside <paramref name="other"/>, as whole pixels
    /// along each side (0 when apart). Computed in 64 bits, so stored values near the limits cannot wrap.</summary>
    public (long Width, long Height) Overlap(WindowRectangle other)
    {
        var left = Math.Max((long)X, other.X);
        var top = Math.Max((long)Y, other.Y);
        var right = Math.Min((long)X + Width, (long)other.X + other.Width);
        var bottom = Math.Min((long)Y + Height, (long)other.Y + other.Height);
        return (Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
