using System.Numerics;

namespace Fivefold.Engine;

/// <summary>An output for runs nobody listens to (no sound device, --no-audio, simulated battles): every play is
/// accepted and nothing is heard or kept, however long the run. No voice reads as playing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int lastVoice;

    public void SetMasterVolume(float volume)
    {
    }

    public SoundVoice Play(SoundClip clip, float volume, bool loop, Vector3 position) => new(++lastVoice);

    public void Stop(SoundVoice voice)
    {
    }

    public void SetVolume(SoundVoice voice, float volume)
    {
    }

    public bool IsPlaying(SoundVoice voice) => false;
}
