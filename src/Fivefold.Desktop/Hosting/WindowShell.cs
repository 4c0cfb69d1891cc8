using System.Diagnostics;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>The window's side of the game's application requests: quitting, the frame rate, links, the
/// clipboard and the window's mode.</summary>
internal sealed class WindowShell(bool paced, WindowModes modes) : IApplicationShell
{
    /// <summary>Frames per second when the game sets no rate and the monitor does not say its own.</summary>
    private const int FallbackFrameRate = 60;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (!paced)
            return;
        if (framesPerSecond > 0)
        {
            Raylib.SetTargetFPS(framesPerSecond);
            return;
        }
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackFrameRate);
    }

    /// <summary>Hands the checked address to the system's opener as a single argument; no command shell sees it.</summary>
    public bool OpenUrl(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
            start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    public string? GetClipboardText()
    {
        var text = Raylib.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text);

    public void SetWindowMode(WindowMode mode) => modes.Show(mode);
}
