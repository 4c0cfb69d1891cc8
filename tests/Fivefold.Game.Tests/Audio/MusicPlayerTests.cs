/*
 * Follows the background music through scene loads: which theme plays, how it fades out and in,
 * and at what volume it is heard. The constructor registers scenes, delivers two silent clips as
 * themes and then registers SceneMusic; Enter loads a scene and steps one frame so that the load
 * takes effect. Fades advance by one fixed step per frame, so the tests count frames to check
 * exact levels. The player's state is partly static, and the base fixture resets it around each
 * test.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Tests.Audio;

/// <summary>The music across scene loads, one fixed step per frame: the town's scenes play the town's theme, a
/// raid the battle's, the start scene keeps what plays.</summary>
public class MusicPlayerTests : SoundFixture
{
    private const string Raid = "Black Knight's Keep";

    public MusicPlayerTests()
    {
        Scenes.Register("Start", 2, () => { });
        Scenes.Register("Home", 0, () => { });
        Scenes.Register("Inventory", 1, () => { });
        Scenes.Register(Raid, RaidScenes.FirstBuildIndex, () => { });
        GameSounds.Deliver(Town, Battle);
        SceneMusic.Register();
    }

    /// <summary>The player that survives (a new one is still there, marked, until the end of its next frame).</summary>
    private static PersistentMusicPlayer Player => Assert.Single(GameObject.FindObjectsOfType<PersistentMusicPlayer>(), p => !p.willBeDestroyed);

    /// <summary>
    /// The level of the fade alone, before the stored volumes. It equals Heard only while master
    /// and music volume are both 1, as they are with nothing stored.
    /// </summary>
    private static float Level => Player.normalVolume;

    /// <summary>The volume the music's voice plays at now.</summary>
    private static float Heard => Output.VolumeOf(PlaysOf(PersistentMusicPlayer.currentClip!).Last().Voice);

    private void Enter(string scene)
    {
        Scenes.Load(scene);
        Host.Step();
    }

    /// <summary>In town with the music faded in and then set to full level.</summary>
    private PersistentMusicPlayer InTownAtFullLevel()
    {
        Enter("Home");
        // A full fade in takes 100 steps, so 200 surely finish it. The level is then set to
        // exactly 1, because the sum of many small steps only comes close to it and later tests
        // count down from here.
        Host.Step(200);
        var player = Player;
        player.normalVolume = 1f;
        return player;
    }

    [Fact]
    public void The_first_theme_fades_in_from_silence_and_the_start_scene_plays_nothing()
    {
        Enter("Start");
        Host.Step(10);
        // The start scene has no theme of its own, so with nothing playing yet not even a player
        // is created.
        Assert.Empty(Output.Played);
        Assert.Empty(GameObject.FindObjectsOfType<PersistentMusicPlayer>());

        Enter("Home");
        Host.Step();
        var play = Assert.Single(Output.Played);
        Assert.Same(Town, play.Clip);
        Assert.True(play.Loop);
        Assert.Equal(0.01f, Level, 5);
        // Starts at 1 for the step already taken above. At 0.01 per step the level reaches 1 after
        // 100 steps.
        var steps = 1;
        for (; PersistentMusicPlayer.startFadeIn; steps++)
            Host.Step();
        Assert.Equal(100, steps);
        Assert.Equal(1f, Level, 4);
    }

    [Fact]
    public void Another_theme_switches_at_the_65th_step_and_ends_its_fade_in_at_the_161st_at_0_995()
    {
        InTownAtFullLevel();
        Enter(Raid);
        for (var step = 1; step <= 161; step++)
        {
            Host.Step();
            // Compared by reference, since the two test clips hold the same silent samples. Step 1
            // is the first one after the frame that Enter itself steps.
            Assert.True(ReferenceEquals(step >= 65 ? Battle : Town, PersistentMusicPlayer.currentClip), $"clip after step {step}");
            Assert.True(PersistentMusicPlayer.startFadeIn == step is >= 65 and < 161, $"fading in after step {step}");
            Assert.True(PersistentMusicPlayer.startFadeOut == step < 65, $"fading out after step {step}");
            Assert.Equal(Level, Heard, 5);
        }
        // The 96 steps from 65 to 161 add 0.96, so the new theme was at about 0.035 when it took
        // over and did not start from silence.
        Assert.Equal(0.995f, Level, 4);
        Assert.Single(PlaysOf(Battle));
        Assert.Equal(0f, Output.VolumeOf(PlaysOf(Town).Single().Voice));
    }

    [Fact]
    public void Entering_a_scene_with_the_same_theme_keeps_the_clip_and_its_level()
    {
        var player = InTownAtFullLevel();
        Enter("Inventory");
        Host.Step(100);
        Enter("Start");
        Host.Step(100);

        Assert.Same(player, Player);
        Assert.Same(Town, PersistentMusicPlayer.currentClip);
        Assert.Equal(1f, Level);
        // A single recorded play shows that the theme was not started again by either scene.
        Assert.Single(Output.Played);
    }

    [Fact]
    public void Going_back_to_town_while_the_town_theme_fades_out_fades_it_back_in_and_never_plays_the_raid_theme()
    {
        InTownAtFullLevel();
        Enter(Raid);
        // 30 steps are fewer than the 65 needed for the switch, so the town's clip is still the
        // one playing.
        Host.Step(30);
        Enter("Home");
        // Entering has already turned the fade round; the next step adds to the level reached and
        // does not start over from 0.
        var reached = Level;
        Assert.True(PersistentMusicPlayer.startFadeIn);
        Assert.False(PersistentMusicPlayer.startFadeOut);
        Host.Step();
        Assert.Equal(reached + PersistentMusicPlayer.FadeInStep, Level, 5);
        Host.Step(200);

        Assert.Same(Town, PersistentMusicPlayer.currentClip);
        Assert.Empty(PlaysOf(Battle));
        Assert.True(Level >= PersistentMusicPlayer.FadeInEnd);
    }

    [Fact]
    public void A_second_player_removes_itself_and_the_first_survives_every_load()
    {
        var first = InTownAtFullLevel();
        Enter(Raid);
        // The player that came with the new scene stays until the end of its next frame, so one
        // more step lets it go.
        Host.Step();
        Assert.Same(first, Player);
        Enter("Home");
        Host.Step();
        Assert.Same(first, Player);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void A_time_scale_of_0_holds_the_fade_where_it_is()
    {
        InTownAtFullLevel();
        Enter(Raid);
        Host.Step(20);
        var held = Level;
        // With a scale of 0 no fixed steps run, although frames go on, and the fade moves only in
        // fixed steps.
        Time.Scale = 0f;
        Host.Step(100);
        Assert.Equal(held, Level);
        Time.Scale = 1f;
        Host.Step();
        Assert.Equal(held - PersistentMusicPlayer.FadeOutStep, Level, 5);
    }

    [Fact]
    public void The_music_plays_at_master_times_music_and_a_moved_master_counts_at_once()
    {
        StoreVolumes(master: 0.5f, music: 0.5f, sound: 1f);
        InTownAtFullLevel();
        // The level was set to 1 after the last frame, and the voice takes it over only in this
        // one: 1 × 0.5 × 0.5 = 0.25.
        Host.Step();
        Assert.Equal(0.25f, Heard, 5);

        Settings.SetFloat(OptionsMenu.masterVolume, 1f);
        // Applies the new master to the playing voice directly, so no step is needed before the
        // check.
        PersistentMusicPlayer.SetMasterVolume();
        Assert.Equal(0.5f, Heard, 5);
    }

    [Fact]
    public void Themes_that_are_not_made_yet_start_in_the_scene_that_is_loaded_when_they_arrive()
    {
        // Drops the themes delivered by the constructor, as if they were still being made when the
        // scene loads.
        GameSounds.ResetShared();
        Enter("Home");
        Host.Step(10);
        Assert.Empty(Output.Played);

        SceneMusic.Register();
        GameSounds.Deliver(Town, Battle);
        Host.Step();
        Assert.Same(Town, Assert.Single(Output.Played).Clip);
    }
}
