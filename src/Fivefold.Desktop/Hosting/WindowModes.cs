using System.Numerics;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>Switches the open window between its three modes, keeping the framed window's rectangle so that
/// coming back from either full-screen mode puts it where it was.</summary>
internal sealed class WindowModes
{
    private WindowMode shown = WindowMode.Window;

    /// <summary>The framed window's last rectangle in screen pixels (position, size).</summary>
    public WindowRectangle Framed { get; private set; }

    public WindowMode Shown => shown;

    /// <summary>Reads the framed window's rectangle while it is framed (before a switch, before storing).</summary>
    public void Remember()
    {
        if (shown != WindowMode.Window)
            return;
        var position = Raylib.GetWindowPosition();
        Framed = new((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Show(WindowMode mode)
    {
        if (mode == shown || !Raylib.IsWindowReady())
            return;
        Remember();
        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (shown == WindowMode.FullScreen)
            Place(Framed);
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.FullScreen:
                // Full screen takes the window's size as the resolution: the monitor's own keeps the picture sharp.
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
        shown = mode;
    }

    /// <summary>Moves and sizes the framed window.</summary>
    public void Place(WindowRectangle rectangle)
    {
        Raylib.SetWindowSize(rectangle.Width, rectangle.Height);
        Raylib.SetWindowPosition(rectangle.X, rectangle.Y);
        Framed = rectangle;
    }

    /// <summary>The connected monitors' rectangles, the primary one first.</summary>
    public static IReadOnlyList<WindowRectangle> Monitors()
    {
        var monitors = new List<WindowRectangle>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 position = Raylib.GetMonitorPosition(i);
            monitors.Add(new((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
