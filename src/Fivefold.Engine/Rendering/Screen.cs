namespace Fivefold.Engine;

/// <summary>The reference screen that all layout and drawing use; the window scales it with letterboxing.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
}
