using System.Runtime.InteropServices;

namespace Fivefold.Desktop;

/// <summary>Whether a window can be opened at all. Opening one without a reachable X display kills the process
/// inside the native library, so on Linux the display is tried first with libX11 itself.</summary>
internal static partial class DisplayCheck
{
    private const int Attempts = 3;

    /// <summary>Null when a window can be opened, otherwise the reason in words for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No X display: the DISPLAY environment variable is not set. Start Fivefold from a graphical desktop, or under a virtual display (xvfb-run -a).";
        try
        {
            // A busy server now and then refuses one connection among many; only a repeated refusal counts.
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var handle = XOpenDisplay(null);
                if (handle != IntPtr.Zero)
                {
                    _ = XCloseDisplay(handle);
                    return null;
                }
            }
            return $"The X display \"{display}\" cannot be reached. Check that it is running and that this user may use it.";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"libX11 could not be loaded ({e.Message}). Install the X11 client libraries (libx11-6).";
        }
    }

    public static bool IsReachable => Problem() is null;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
