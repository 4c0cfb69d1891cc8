using System.Numerics;

namespace Fivefold.Desktop;

/// <summary>Where the reference screen sits in a window of any size: scaled uniformly to fit, centred, with
/// black bars on the sides that do not fit. Window and reference positions are both in pixels, y down.</summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0f, 0f, 0f);
        var scale = MathF.Min(windowWidth / (float)referenceWidth, windowHeight / (float)referenceHeight);
        // Whole-pixel offsets keep the picture from sampling between window pixels.
        var offsetX = MathF.Floor((windowWidth - referenceWidth * scale) / 2f);
        var offsetY = MathF.Floor((windowHeight - referenceHeight * scale) / 2f);
        return new Letterbox(scale, offsetX, offsetY);
    }

    /// <summary>A minimised window has no area to draw into.</summary>
    public bool IsEmpty => Scale <= 0f;

    public Vector2 ToReference(Vector2 windowPoint) =>
        IsEmpty ? Vector2.Zero : new Vector2((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 referencePoint) =>
        new(referencePoint.X * Scale + OffsetX, referencePoint.Y * Scale + OffsetY);

    /// <summary>The window rectangle the reference screen fills: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) Destination(int referenceWidth, int referenceHeight) =>
        (OffsetX, OffsetY, referenceWidth * Scale, referenceHeight * Scale);
}
