/*
 * Checks how the static Audio facade passes plays and volumes to its output, and how SoundClip
 * counts its samples. A RecordingAudioOutput lists what was played, so the tests can compare it.
 * The facade's state is shared by all tests, so the constructor resets it before each one.
 */
using System.Numerics;

// Not Fivefold.Engine.Tests.Audio: a namespace of that name would hide the Audio facade from these tests.
namespace Fivefold.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private static readonly SoundClip Click = new("click", 22050, 1, new float[2205]);

    public AudioTests() => Audio.Reset();

    [Fact]
    public void Clips_play_once_at_a_point_with_the_volume_clamped()
    {
        var output = Assert.IsType<RecordingAudioOutput>(Audio.Output);

        Audio.PlayClipAtPoint(Click, new Vector3(1, 2, -10), 1.5f);
        Audio.PlayClipAtPoint(Click, Vector3.Zero, -1f);

        // 1.5 is clamped to 1 and -1 to 0, and the silent clip is still sent. NaN cannot be
        // clamped and throws.
        Assert.Equal([(1f, false, new Vector3(1, 2, -10)), (0f, false, Vector3.Zero)],
            output.Played.Select(p => (p.Volume, p.Loop, p.Position)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Audio.PlayClipAtPoint(Click, Vector3.Zero, float.NaN));
    }

    [Fact]
    public void The_master_volume_reaches_the_output_and_follows_a_new_one()
    {
        Audio.MasterVolume = 0.25f;
        Assert.Equal(0.25f, ((RecordingAudioOutput)Audio.Output).MasterVolume);

        var replacement = new RecordingAudioOutput();
        Audio.Output = replacement;

        // The facade keeps the volume itself and hands it to an output set later.
        Assert.Equal(0.25f, replacement.MasterVolume);
    }

    [Fact]
    public void A_clip_counts_frames_per_channel()
    {
        var stereo = new SoundClip("stereo", 44100, 2, new float[88200]);

        // 88200 values in 2 channels make 44100 frames, or 1 s. Three values cannot be shared
        // evenly by two channels.
        Assert.Equal((44100, 1f), (stereo.SampleCount, stereo.Length));
        Assert.Throws<ArgumentException>(() => new SoundClip("odd", 44100, 2, new float[3]));
    }
}
