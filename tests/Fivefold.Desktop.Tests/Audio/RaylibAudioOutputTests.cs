/*
 * Exercises the sound output through handles: each test plays a generated tone or an empty clip,
 * keeps the voice it gets back, and asks about or stops the sound through it. xUnit builds a new
 * instance per test, so each test opens its own output and Dispose closes it. The same device
 * probe decides both whether a test is skipped and whether an output is opened.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

/// <summary>The sound output on a real device. Nothing here depends on how fast the device plays (a silent
/// null device may play a clip of seconds in an instant).</summary>
public sealed class RaylibAudioOutputTests : IDisposable
{
    private readonly RaylibAudioOutput? output = AudioFact() ? RaylibAudioOutput.TryOpen() : null;

    private RaylibAudioOutput Output => output ?? throw new InvalidOperationException("The sound device went away.");

    private static SoundClip Tone(string name, float seconds, int channels = 1)
    {
        var frames = (int)(44100 * seconds);
        var samples = new float[frames * channels];
        // Samples of one frame lie side by side, so the integer division gives each channel the
        // same value: in stereo, samples 0 and 1 both take frame 0, samples 2 and 3 frame 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.1f * MathF.Sin(i / channels * 0.05f);
        return new SoundClip(name, 44100, channels, samples);
    }

    [AudioFact]
    public void A_stopped_play_is_silent_and_stopping_twice_is_harmless()
    {
        var voice = Output.Play(Tone("tone", 3f), 0.5f, loop: false, Vector3.Zero);

        Output.SetVolume(voice, 0.2f);
        Output.Stop(voice);
        Assert.False(Output.IsPlaying(voice));
        // From here on the handles are stale or were never handed out, and the calls must pass
        // without an exception.
        Output.Stop(voice);
        Output.SetVolume(voice, 1f);
        Assert.False(Output.IsPlaying(new SoundVoice(12345)));
    }

    [AudioFact]
    public void A_loop_streams_until_stopped()
    {
        var voice = Output.Play(Tone("stereo loop", 0.5f, channels: 2), 0.3f, loop: true, Vector3.Zero);

        for (var i = 0; i < 10; i++)
        {
            // Streaming needs regular updates; the voice must still count as playing after each
            // one.
            Output.Update();
            Assert.True(Output.IsPlaying(voice));
        }
        Output.SetVolume(voice, 0.1f);
        Output.Stop(voice);
        Assert.False(Output.IsPlaying(voice));
    }

    [AudioFact]
    public void Many_plays_of_one_clip_each_get_their_own_voice()
    {
        var clip = Tone("hit", 3f);
        var voices = Enumerable.Range(0, 12).Select(_ => Output.Play(clip, 0.1f, loop: false, Vector3.Zero)).ToList();
        Output.Update();

        Assert.Equal(12, voices.Distinct().Count());
        foreach (var voice in voices)
            Output.Stop(voice);
        Assert.All(voices, v => Assert.False(Output.IsPlaying(v)));
    }

    [AudioFact]
    public void An_empty_clip_gives_a_silent_voice()
    {
        // With no samples there is nothing to play, yet the caller still gets a real handle rather
        // than the none value.
        var voice = Output.Play(new SoundClip("empty", 44100, 1, []), 1f, loop: false, Vector3.Zero);

        Assert.False(voice.IsNone);
        Assert.False(Output.IsPlaying(voice));
    }

    private static bool AudioFact() => new AudioFactAttribute().Skip is null;

    public void Dispose() => output?.Dispose();
}
