using Raylib_cs;

namespace Fivefold.Desktop.Tests;

/// <summary>A test that needs a sound device: skipped, not failed, on machines without one.</summary>
public sealed class AudioFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> HasDevice = new(() =>
    {
        // Where no sound system can exist, the sound library is never started in the test process: its failed
        // start-up on such machines leaves native state behind.
        if (!SoundSystemMayExist())
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
            Raylib.CloseAudioDevice();
        return ready;
    });

    public AudioFactAttribute()
    {
        if (!HasDevice.Value)
            Skip = "No sound device here.";
    }

    private static bool SoundSystemMayExist()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
