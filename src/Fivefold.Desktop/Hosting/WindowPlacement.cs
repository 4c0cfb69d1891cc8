using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>Where the window opens and how it stands, remembered in the settings between runs ("WindowX",
/// "WindowY", "WindowWidth", "WindowHeight", "WindowMode"), with the user interface's scale ("UiScale"). The stored values are outside input: a rectangle
/// that shows less than <see cref="MinimumVisible"/> × <see cref="MinimumVisible"/> pixels on a connected monitor
/// (a monitor unplugged since, an edited file) gives way to the default size centred on the primary monitor.
/// </summary>
internal static class WindowPlacement
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string ModeKey = "WindowMode";
    public const string UiScaleKey = "UiScale";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumVisible = 200;

    /// <summary>No monitor is larger; a bigger stored size is an edited file.</summary>
    public const int LargestSide = 16384;

    /// <summary>The stored rectangle, or null when a key is missing.</summary>
    public static WindowRectangle? Stored(SettingsStore settings)
    {
        if (!settings.HasKey(XKey) || !settings.HasKey(YKey) || !settings.HasKey(WidthKey) || !settings.HasKey(HeightKey))
            return null;
        return new(settings.GetInt(XKey), settings.GetInt(YKey), settings.GetInt(WidthKey), settings.GetInt(HeightKey));
    }

    /// <summary>The stored mode; the framed window when it is missing or names no mode.</summary>
    public static WindowMode StoredMode(SettingsStore settings) =>
        Enum.TryParse<WindowMode>(settings.GetString(ModeKey), ignoreCase: false, out var mode)
        && Enum.IsDefined(mode) && !int.TryParse(settings.GetString(ModeKey), out _)
            ? mode
            : WindowMode.Window;

    /// <summary>The stored user-interface scale in percent; 100 when it is missing or not one of the choices.</summary>
    public static int StoredUiScale(SettingsStore settings) =>
        settings.GetInt(UiScaleKey, UiScale.Choices[0]) is var percent && UiScale.Choices.Contains(percent) ? percent : UiScale.Choices[0];

    /// <summary>The rectangle to open: <paramref name="stored"/> when it shows enough on one of
    /// <paramref name="monitors"/> (the primary one first), otherwise the default size centred on the primary
    /// monitor.</summary>
    public static WindowRectangle Choose(WindowRectangle? stored, IReadOnlyList<WindowRectangle> monitors)
    {
        if (stored is { } r && r.Width >= MinimumVisible && r.Height >= MinimumVisible
            && r.Width <= LargestSide && r.Height <= LargestSide
            && monitors.Any(m => r.Overlap(m) is { Width: >= MinimumVisible, Height: >= MinimumVisible }))
            return r;
        if (monitors.Count == 0)
            return new(0, 0, DefaultWidth, DefaultHeight);
        var primary = monitors[0];
        var width = Math.Min(DefaultWidth, Math.Max(MinimumVisible, primary.Width));
        var height = Math.Min(DefaultHeight, Math.Max(MinimumVisible, primary.Height));
        return new(primary.X + (primary.Width - width) / 2, primary.Y + (primary.Height - height) / 2, width, height);
    }

    public static void Store(SettingsStore settings, WindowRectangle framed, WindowMode mode, int uiScale)
    {
        settings.SetInt(UiScaleKey, uiScale);
        settings.SetInt(XKey, framed.X);
        settings.SetInt(YKey, framed.Y);
        settings.SetInt(WidthKey, framed.Width);
        settings.SetInt(HeightKey, framed.Height);
        settings.SetString(ModeKey, mode.ToString());
    }
}
