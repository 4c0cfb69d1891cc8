using Raylib_cs;

namespace Fivefold.Desktop.Tests;

/// <summary>A test that needs a sound device: skipped, not failed, on machines without one.</summary>
public sealed class AudioFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> HasDevice = new(() =>
    {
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
}
