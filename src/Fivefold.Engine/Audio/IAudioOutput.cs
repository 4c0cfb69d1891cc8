using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Where sounds go: the desktop's sound device, or a recorder in headless runs. Volumes are 0 to 1
/// (already checked by the caller). Sounds are not placed in space: the position of a play is passed on for the
/// record and does not pan or fade the sound. Stopping, changing or asking about a voice that has ended, or that
/// another output handed out, is harmless. Game thread only.</summary>
public interface IAudioOutput
{
    /// <summary>Scales every voice, playing and future.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Starts <paramref name="clip"/> at once; a looping voice plays until stopped.</summary>
    SoundVoice Play(SoundClip clip, float volume, bool loop, Vector3 position);

    void Stop(SoundVoice voice);

    void SetVolume(SoundVoice voice, float volume);

    /// <summary>True until the voice was stopped or, when not looping, its clip has played to the end.</summary>
    bool IsPlaying(SoundVoice voice);
}
