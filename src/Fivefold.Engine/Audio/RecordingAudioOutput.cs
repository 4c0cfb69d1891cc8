using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The output of headless runs: plays nothing and writes down every play, for tests to check. A voice
/// that does not loop counts as playing until its clip's length has passed in the engine's real time
/// (<see cref="Time.RealNow"/>). The record grows with every play; long runs that need no record call
/// <see cref="Clear"/> now and then.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<PlayedSound> played = [];
    private readonly Dictionary<SoundVoice, Voice> voices = [];
    private int lastId;

    /// <summary>Every play since the start or the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Forgets the record of past plays; voices that still play go on.</summary>
    public void Clear() => played.Clear();

    /// <summary>The voice's volume now (before the master volume), or 0 once it has ended.</summary>
    public float VolumeOf(SoundVoice voice) => IsPlaying(voice) ? voices[voice].Volume : 0f;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public SoundVoice Play(SoundClip clip, float volume, bool loop, Vector3 position)
    {
        ForgetEnded();
        var voice = new SoundVoice(++lastId);
        voices[voice] = new Voice(clip, loop, Time.RealNow) { Volume = volume };
        played.Add(new PlayedSound(voice, clip, volume, loop, position));
        return voice;
    }

    public void Stop(SoundVoice voice) => voices.Remove(voice);

    public void SetVolume(SoundVoice voice, float volume)
    {
        if (IsPlaying(voice))
            voices[voice].Volume = volume;
    }

    public bool IsPlaying(SoundVoice voice) => voices.TryGetValue(voice, out var v) && !v.HasEnded;

    private void ForgetEnded()
    {
        foreach (var (voice, state) in voices)
            if (state.HasEnded)
                voices.Remove(voice);
    }

    private sealed class Voice(SoundClip clip, bool loop, float startedAt)
    {
        public float Volume { get; set; }

        public bool HasEnded => !loop && Time.RealNow - startedAt >= clip.Length;
    }
}

/// <summary>One play written down by <see cref="RecordingAudioOutput"/>, with the volume it started at.</summary>
public sealed record PlayedSound(SoundVoice Voice, SoundClip Clip, float Volume, bool Loop, Vector3 Position);
