using System.Runtime.InteropServices;

namespace Fivefold.Desktop;

/// <summary>Whether a window can be opened at all. The window library kills the process when it cannot open its
/// window (it goes on drawing through a context it never made), so on Linux everything it would trip over is
/// asked first, with libX11 and libGLX themselves.</summary>
internal static partial class DisplayCheck
{
    /// <summary>Tries at the display in all before it counts as away.</summary>
    public const int Attempts = 3;

    /// <summary>Between tries: long enough for a virtual display that is starting or resetting to be back.</summary>
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(0.5);

    /// <summary>The X display a window would open on, as named by <c>DISPLAY</c>.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    /// <summary>Null where a display is named or none is needed, otherwise the reason in words for the player.</summary>
    public static string? Missing()
    {
        if (!NeedsX || !string.IsNullOrEmpty(Name))
            return null;
        return "No X display: the DISPLAY environment variable is not set. Start Fivefold from a graphical desktop, or under a virtual display (xvfb-run -a).";
    }

    /// <summary>Null when the display can be reached, otherwise the reason. Asks only libX11, so a process that
    /// never draws (the test host) never loads the OpenGL library.</summary>
    public static string? Problem()
    {
        if (Missing() is { } missing)
            return missing;
        string? problem = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(RetryPause);
            using var hold = Connect(out problem);
            if (hold is not null)
                return null;
        }
        return Unavailable(problem);
    }

    /// <summary>A connection of the program's own to the display, checked to offer OpenGL, or null with the
    /// reason. The caller keeps it open until the window is open: an X server resets itself when its last
    /// client leaves, and a reset between this check and the window library's own connection refuses that.</summary>
    public static DisplayHold? Reserve(out string? problem)
    {
        var hold = Connect(out problem);
        if (hold is null || !NeedsX)
            return hold;
        problem = OpenGlProblem(hold.Display);
        if (problem is null)
            return hold;
        hold.Dispose();
        return null;
    }

    /// <summary>The player's sentence for a window that cannot be opened, for the reason given.</summary>
    public static string Unavailable(string? problem) => $"Could not open a window on display {Name}: {problem}.";

    private static bool NeedsX => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    private static DisplayHold? Connect(out string? problem)
    {
        problem = null;
        if (!NeedsX)
            return new DisplayHold(IntPtr.Zero);
        try
        {
            var display = XOpenDisplay(null);
            if (display != IntPtr.Zero)
                return new DisplayHold(display);
            problem = "the X display cannot be reached. Check that it is running and that this user may use it";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"libX11 could not be loaded ({e.Message}). Install the X11 client libraries (libx11-6)";
        }
        return null;
    }

    private static string? OpenGlProblem(IntPtr display)
    {
        try
        {
            return GlxQueryExtension(display, out _, out _) != 0
                ? null
                : "the display offers no OpenGL (its GLX extension is missing)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the OpenGL library could not be loaded ({e.Message}). Install the OpenGL libraries (libgl1, libgl1-mesa-dri)";
        }
    }

    /// <summary>An open connection to the X display; closing it is the only thing it does.</summary>
    public sealed class DisplayHold(IntPtr display) : IDisposable
    {
        public IntPtr Display { get; private set; } = display;

        public void Dispose()
        {
            if (Display != IntPtr.Zero)
                _ = XCloseDisplay(Display);
            Display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    private static partial int GlxQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
