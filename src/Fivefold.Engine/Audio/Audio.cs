using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The game's way to its sound output: the output itself, the master volume and "play once at a
/// point". Game thread only.</summary>
public static class Audio
{
    private static IAudioOutput output = new RecordingAudioOutput();
    private static float masterVolume = 1f;

    /// <summary>Where sounds go; the desktop sets its device output at start. Headless runs keep the default
    /// <see cref="RecordingAudioOutput"/>. Setting it hands over the master volume; voices started on the old
    /// output stay there.</summary>
    public static IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            output = value;
            output.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Scales every sound, 0 (silent) to 1 (the default); values outside are clamped.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = CheckVolume(value);
            output.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once, to its end, at <paramref name="position"/> (world units) with
    /// <paramref name="volume"/> (0 to 1, clamped). Nothing can stop it.</summary>
    public static void PlayClipAtPoint(SoundClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        output.Play(clip, CheckVolume(volume), loop: false, position);
    }

    /// <summary>A fresh recording output and full master volume (between tests).</summary>
    internal static void Reset()
    {
        output = new RecordingAudioOutput();
        masterVolume = 1f;
    }

    /// <summary>Clamps a volume to 0–1; NaN is a caller's fault and is refused.</summary>
    internal static float CheckVolume(float volume, string name = "volume")
    {
        if (float.IsNaN(volume))
            throw new ArgumentOutOfRangeException(name, volume, "A volume is a number from 0 to 1, not NaN.");
        return Math.Clamp(volume, 0f, 1f);
    }
}
