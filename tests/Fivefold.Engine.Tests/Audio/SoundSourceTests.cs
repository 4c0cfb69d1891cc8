/*
 * Checks when a SoundSource starts, changes and stops voices on the audio output. Each test gets
 * its own RecordingAudioOutput, makes a source through NewSource and compares the source's
 * IsPlaying with what the output recorded. Played keeps every start in order, so an index into it
 * finds a voice even after that voice has stopped. Steps of the host are needed only where time
 * must pass or a waiting start or destruction must take effect.
 */
using System.Numerics;

// Not Fivefold.Engine.Tests.Audio: a namespace of that name would hide the Audio facade from these tests.
namespace Fivefold.Engine.Tests;

public sealed class SoundSourceTests : EngineTest
{
    // An eighth of a second of mono silence, a length that frames of 1/32 s reach without rounding.
    private static readonly SoundClip Blip = new("blip", 1000, 1, new float[125]);
    /// <summary>
    /// 2000 values in 2 channels at 1000 Hz last 1 s.
    /// </summary>
    private static readonly SoundClip Theme = new("theme", 1000, 2, new float[2000]);

    private readonly RecordingAudioOutput output = new();

    public SoundSourceTests()
    {
        Audio.Reset();
        // Set after the reset, so that this output is the one in force when the test begins.
        Audio.Output = output;
    }

    /// <summary>
    /// The position is away from the origin, so a test can tell that it was really passed on. No
    /// frame runs here, so a play on awake is still pending on return.
    /// </summary>
    private static SoundSource NewSource(SoundClip? clip, bool playOnAwake = false)
    {
        var obj = new GameObject("speaker");
        obj.Transform.Position = new Vector3(3, 4, 0);
        var source = obj.AddComponent<SoundSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Play_sends_the_clip_with_volume_loop_and_position_and_volume_changes_reach_the_voice()
    {
        var source = NewSource(Theme);
        source.Volume = 0.5f;
        source.Loop = true;

        source.Play();

        var played = Assert.Single(output.Played);
        Assert.Equal((Theme, 0.5f, true, new Vector3(3, 4, 0)), (played.Clip, played.Volume, played.Loop, played.Position));
        // Five times the clip's length: only looping can keep it playing.
        Host.RunFor(5f);
        Assert.True(source.IsPlaying);
        source.Volume = 2f;
        // The change reaches the voice already playing, clamped from 2 to 1.
        Assert.Equal(1f, output.VolumeOf(played.Voice));
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_playing_after_its_length_in_real_time()
    {
        var source = NewSource(Blip);
        // Game time stands still, so only real time can end the clip.
        Time.Scale = 0f;
        source.Play();
        Host.FrameDelta = 1f / 32f;

        // Three frames make 0.09375 s, short of the clip's 0.125 s; the fourth reaches it exactly.
        Host.Step(3);
        Assert.True(source.IsPlaying);
        Host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_waits_for_the_builder_and_plays_again_on_each_enable()
    {
        var source = NewSource(Theme, playOnAwake: true);
        Assert.Empty(output.Played);

        Host.Step();
        Assert.True(source.IsPlaying);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        // Unlike the first start, enabling again plays at once, without a step.
        Assert.True(source.IsPlaying);
        Assert.Equal(2, output.Played.Count);
    }

    [Fact]
    public void Disabling_or_destroying_the_source_stops_its_clip_and_one_shots()
    {
        var source = NewSource(Theme);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Theme, 0.5f);
        var voices = output.Played.Select(p => p.Voice).ToList();

        source.Enabled = false;
        Assert.All(voices, v => Assert.False(output.IsPlaying(v)));
        source.Play();
        // Play on a disabled source starts nothing, so the count stays at the clip and its
        // one-shot.
        Assert.Equal(2, output.Played.Count);

        source.Enabled = true;
        source.Play();
        GameObject.Destroy(source.GameObject);
        Host.Step();
        // The last entry is the voice started after enabling again, not one of the two already
        // stopped.
        Assert.False(output.IsPlaying(output.Played[^1].Voice));
    }

    [Fact]
    public void One_shots_play_beside_the_clip_at_the_scaled_volume()
    {
        var source = NewSource(Theme);
        source.Volume = 0.8f;
        source.Play();

        source.PlayOneShot(Blip, 0.5f);

        var shot = output.Played[^1];
        // The source's volume times the shot's scale: 0.8 * 0.5 = 0.4.
        Assert.Equal((Blip, 0.4f, false), (shot.Clip, shot.Volume, shot.Loop));
        Assert.True(output.IsPlaying(output.Played[0].Voice));
        source.Volume = 0.4f;
        // The shot keeps its scale of 0.5 and follows the source's new volume: 0.4 * 0.5 = 0.2.
        Assert.Equal(0.2f, output.VolumeOf(shot.Voice));
        source.Stop();
        Assert.False(output.IsPlaying(shot.Voice));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_that_plays()
    {
        var source = NewSource(Theme);
        source.Play();

        // Setting a clip does not start it; the source is silent until Play is called.
        source.Clip = Blip;

        Assert.False(source.IsPlaying);
        Assert.False(output.IsPlaying(output.Played[0].Voice));
    }
}
