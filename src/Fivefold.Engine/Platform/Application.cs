namespace Fivefold.Engine;

/// <summary>The game's requests to the program around it: quitting, the frame rate, opening a link. Game thread
/// only.</summary>
public static class Application
{
    private static IApplicationShell shell = new HeadlessApplicationShell();
    private static int targetFrameRate = -1;
    private static WindowMode windowMode = WindowMode.Window;

    /// <summary>The program's side; set by the desktop at start. Setting it hands over the current target frame
    /// rate. Headless runs keep the default <see cref="HeadlessApplicationShell"/>.</summary>
    public static IApplicationShell Shell
    {
        get => shell;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            shell = value;
            shell.SetTargetFrameRate(targetFrameRate);
            shell.SetWindowMode(windowMode);
        }
    }

    /// <summary>True once <see cref="Quit"/> was called; headless hosts stop on it.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Frames per second to aim for, or -1 (the default) for no limit of the game's own, where the
    /// desktop follows the display. Other values below 1 are refused.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value < 1 && value != -1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The target frame rate is a positive number of frames per second, or -1 for no limit.");
            targetFrameRate = value;
            shell.SetTargetFrameRate(value);
        }
    }

    /// <summary>How the window stands; setting it changes the window at once.</summary>
    public static WindowMode WindowMode
    {
        get => windowMode;
        set
        {
            if (value is WindowMode.Borderless or WindowMode.FullScreen)
                LastFullScreenMode = value;
            if (value == windowMode)
                return;
            windowMode = value;
            shell.SetWindowMode(value);
        }
    }

    /// <summary>The full-screen mode chosen last (borderless until one is), which the full-screen key returns to.
    /// </summary>
    public static WindowMode LastFullScreenMode { get; private set; } = WindowMode.Borderless;

    /// <summary>Switches between the window and the last full-screen mode chosen.</summary>
    public static void ToggleFullScreen() =>
        WindowMode = windowMode == WindowMode.Window ? LastFullScreenMode : WindowMode.Window;

    /// <summary>The clipboard's text; null when it holds none.</summary>
    public static string? GetClipboardText() => shell.GetClipboardText();

    public static void SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        shell.SetClipboardText(text);
    }

    /// <summary>Asks the program to close after the current frame.</summary>
    public static void Quit()
    {
        IsQuitRequested = true;
        shell.Quit();
    }

    /// <summary>Opens <paramref name="url"/> in the user's browser when it is an absolute https address with a
    /// host and no user name; anything else (http, file, javascript, relative or malformed text) is refused and
    /// gives false. The shell receives the parsed address, never the raw text.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!TryParseLink(url, out var address))
            return false;
        return shell.OpenUrl(address);
    }

    /// <summary>Back to a fresh headless shell, no quit request and no frame limit (between tests).</summary>
    internal static void Reset()
    {
        shell = new HeadlessApplicationShell();
        targetFrameRate = -1;
        windowMode = WindowMode.Window;
        LastFullScreenMode = WindowMode.Borderless;
        IsQuitRequested = false;
    }

    private static bool TryParseLink(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host) || parsed.UserInfo.Length > 0)
            return false;
        address = parsed;
        return true;
    }
}
