using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>The output of a run without sound (no device, or --no-audio): every play is accepted and nothing is
/// heard or kept, however long the run.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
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
