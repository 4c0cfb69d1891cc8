using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The mapping from world units (y up) to reference-screen pixels (y down, origin at the top left)
/// of an orthographic camera: the camera's position lands on the screen's centre.</summary>
internal readonly struct CameraView(Vector2 center, float pixelsPerUnit)
{
    public Vector2 Center { get; } = center;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 ToScreen(Vector2 world) => new(
        Screen.Width * 0.5f + (world.X - Center.X) * PixelsPerUnit,
        Screen.Height * 0.5f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) => new(
        Center.X + (screen.X - Screen.Width * 0.5f) / PixelsPerUnit,
        Center.Y - (screen.Y - Screen.Height * 0.5f) / PixelsPerUnit);

    /// <summary>False when a circle of <paramref name="radius"/> pixels around a screen point misses the screen.</summary>
    public static bool OnScreen(Vector2 screen, float radius) =>
        screen.X + radius >= 0f && screen.X - radius <= Screen.Width && screen.Y + radius >= 0f && screen.Y - radius <= Screen.Height;
}
