/*
 * Checks sound effects played by a component, by a direct call and by a shell button. The
 * constructor places a tracked camera and stores a master volume of 0.8 and a sound volume of 0.5,
 * so an effect is heard at 0.8 × 0.5 = 0.4 unless a test changes them. The fixture records what is
 * played, and one frame lasts 0.02 s, which turns delays and repeat gaps into frame counts.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Tests.Audio;

public class SoundEffectsTests : SoundFixture
{
    private static readonly Vector3 CameraAt = new(30f, -12f, -10f);

    public SoundEffectsTests()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = CameraAt;
        camera.AddComponent<Camera>();
        camera.AddComponent<MainCameraTracker>();
        StoreVolumes(master: 0.8f, music: 1f, sound: 0.5f);
    }

    /// <summary>
    /// Builds the holder inactive, so that clip and delay are set before the component wakes up and
    /// starts.
    /// </summary>
    private static SoundEffects Effect(SoundClip clip, float delay = 0f)
    {
        var holder = new GameObject("Sound " + clip.Name);
        holder.SetActive(false);
        var effect = holder.AddComponent<SoundEffects>();
        effect.audioClip = clip;
        effect.delay = delay;
        holder.SetActive(true);
        return effect;
    }

    [Fact]
    public void An_effect_plays_its_clip_once_when_it_starts_at_the_camera_with_the_sound_volume()
    {
        Effect(Town);
        Host.Step(20);

        var play = Assert.Single(Output.Played);
        Assert.Same(Town, play.Clip);
        Assert.Equal(CameraAt, play.Position);
        Assert.Equal(0.4f, play.Volume, 5);
        Assert.False(play.Loop);
    }

    [Fact]
    public void A_delay_holds_the_sound_back_by_that_many_seconds()
    {
        Effect(Town, delay: 0.5f);
        // 0.5 s is 25 frames: after 24 frames (0.48 s) nothing may sound, after 26 (0.52 s) it
        // must have. The 50 frames that follow show that it does not repeat.
        Host.Step(24);
        Assert.Empty(Output.Played);
        Host.Step(2);
        Assert.Single(Output.Played);
        Host.Step(50);
        Assert.Single(Output.Played);
    }

    [Fact]
    public void No_sound_plays_at_sound_volume_0_and_a_changed_volume_counts_from_the_next_sound()
    {
        var effect = Effect(Town);
        // Set before the first frame, so that the effect's own clip does not play at the start and
        // get into the record.
        effect.playOnStart = false;
        Settings.SetFloat(OptionsMenu.soundVolume, 0f);
        effect.PlayCustomClipAtPoint(Battle);
        Host.Step();
        Assert.Empty(Output.Played);

        Settings.SetFloat(OptionsMenu.soundVolume, 1f);
        // Comes one frame after the muted request for the same clip, which must not hold this one
        // back.
        effect.PlayCustomClipAtPoint(Battle);
        Settings.SetFloat(OptionsMenu.masterVolume, 0.25f);
        // Leaves 0.1 s between the two plays, more than the 0.05 s within which a repeated clip is
        // dropped.
        Host.Step(5);
        effect.PlayCustomClipAtPoint(Battle);

        Assert.Equal([0.8f, 0.25f], Output.Played.Select(p => p.Volume));
    }

    [Fact]
    public void A_button_of_the_shell_clicks_when_pressed_and_keeps_clicking_after_its_listeners_are_cleared()
    {
        var canvas = Canvas.Create("Screen");
        var button = ShellLayout.PictureButton("Go", canvas.Transform, "Go", UiPictures.ButtonStyle.Gold, new(240f, 90f));
        // Clears what listens to the click event, so the sound has to come from somewhere other
        // than that list.
        button.OnClick.RemoveAllListeners();
        Host.Step();
        Host.TapOn(button.GameObject);
        Host.Step();

        var click = Assert.Single(Output.Played);
        Assert.Same(GameSounds.Click, click.Clip);
        Assert.Equal(0.4f, click.Volume, 5);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void The_same_clip_asked_for_again_within_0_05_s_sounds_once(int framesApart, int plays)
    {
        SoundEffects.Play(Town);
        SoundEffects.Play(Battle);
        // One frame is 0.02 s and falls within the gap; three are 0.06 s and fall outside it. The
        // other clip, asked for at the same moment as the first, still sounds, so the gap is kept
        // per clip.
        Host.Step(framesApart);
        SoundEffects.Play(Town);

        Assert.Equal(plays, PlaysOf(Town).Count());
        Assert.Single(PlaysOf(Battle));
    }
}
