using Fivefold.Engine;

namespace Fivefold.Game.Shell.Settings;

/// <summary>The settings screen. This part holds the three stored volumes and the effective ones the music and
/// the sound effects play at.</summary>
public sealed partial class OptionsMenu : Component
{
    /// <summary>The stored settings' keys of the volumes, each a float from 0 to 1 (1 when missing).</summary>
    public const string masterVolume = "MasterVolume";
    public const string musicVolume = "MusicVolume";
    public const string soundVolume = "SoundVolume";

    /// <summary>Master × music: what the music plays at. The master counts only here and in
    /// <see cref="GetSoundVolume"/>; the engine's own master volume stays at 1.</summary>
    public static float GetMusicVolume() => StoredVolume(masterVolume) * StoredVolume(musicVolume);

    /// <summary>Master × sound: what sound effects play at.</summary>
    public static float GetSoundVolume() => StoredVolume(masterVolume) * StoredVolume(soundVolume);

    /// <summary>A stored volume from 0 to 1. An edited file may hold anything: values outside are clamped, and
    /// NaN, the infinities or text read as 1, so a broken file never reaches the sound output.</summary>
    public static float StoredVolume(string key)
    {
        var value = SettingsStore.Current.GetFloat(key, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
