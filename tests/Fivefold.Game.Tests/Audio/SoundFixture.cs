using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Audio;

/// <summary>A headless host whose sounds are recorded, fresh stored settings, and the music and sound effects
/// as at the start of a run. Steps are one fixed step long (0.02 s), so one frame is one step of the fade.</summary>
public abstract class SoundFixture : StoreFixture
{
    protected static readonly SoundClip Town = Tone("Town");
    protected static readonly SoundClip Battle = Tone("Battle");

    protected SoundFixture()
    {
        ResetSound();
        Host = new HeadlessHost { FrameDelta = Time.FixedStep };
    }

    protected HeadlessHost Host { get; }

    protected static RecordingAudioOutput Output => (RecordingAudioOutput)Engine.Audio.Output;

    protected static SettingsStore Settings => SettingsStore.Current;

    /// <summary>A second of silence standing in for a clip.</summary>
    protected static SoundClip Tone(string name) => new(name, 1000, 1, new float[1000]);

    protected static void StoreVolumes(float master, float music, float sound)
    {
        Settings.SetFloat(OptionsMenu.masterVolume, master);
        Settings.SetFloat(OptionsMenu.musicVolume, music);
        Settings.SetFloat(OptionsMenu.soundVolume, sound);
    }

    protected static IEnumerable<PlayedSound> PlaysOf(SoundClip clip) => Output.Played.Where(p => ReferenceEquals(p.Clip, clip));

    public override void Dispose()
    {
        Host.Dispose();
        ResetSound();
        base.Dispose();
    }

    private static void ResetSound()
    {
        PersistentMusicPlayer.ResetShared();
        SoundEffects.ResetShared();
        GameSounds.ResetShared();
    }
}
