/*
 * Checks which music and effects a raid plays and how loudly, using an audio output that records
 * each clip with its volume and loop flag. The constructor clears the shared players, delivers the
 * themes and sets the volumes before any scene is entered, and Dispose clears the shared state
 * again. One test fights a real battle to the boss's death, the other moves from town to raid and
 * home.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class BattleSoundTests : FlowFixture
{
    /// <summary>
    /// The shared players are reset before the themes arrive, so nothing is left from an earlier
    /// test. The volumes multiply: 0.8 × 0.5 makes effects play at 0.4.
    /// </summary>
    public BattleSoundTests()
    {
        PersistentMusicPlayer.ResetShared();
        SoundEffects.ResetShared();
        var themes = GameSounds.Themes();
        GameSounds.Deliver(themes[0], themes[1]);
        SceneMusic.Register();
        SettingsStore.Current.SetFloat(OptionsMenu.masterVolume, 0.8f);
        SettingsStore.Current.SetFloat(OptionsMenu.soundVolume, 0.5f);
    }

    [Fact]
    public void A_won_raid_sounds_the_battle_theme_every_class_s_moves_the_hits_and_the_loot_at_the_sound_volume()
    {
        // The newcomer's skills and gear: the mage and the priest act only through their skills.
        foreach (var gift in StartingGifts.Skills)
            DataCollector.AddPlayerSkill(gift.Hero, Content.SkillList[gift.Position], gift.Slot);
        foreach (var gift in StartingGifts.Gear)
            DataCollector.AddPlayerGear(gift.Hero, new GearData(Content.GearList[gift.Position], randomize: false));
        var raid = RegisterRaid(0);
        Assert.Equal(1, raid.tier);
        EnterRaid(raid);
        // The battle is really fought, as killing the boss outright would skip the swings, spells
        // and hits to be heard. It must be won within 300 s.
        Assert.True(Host.RunUntil(() => Boss.dead, 300f));
        Host.RunFor(1f);

        var played = ((RecordingAudioOutput)Engine.Audio.Output).Played;
        // Only music loops, so a single looping entry means that the theme was started just once.
        var music = Assert.Single(played, p => p.Loop);
        Assert.Same(GameSounds.BattleThemeIfReady, music.Clip);

        SoundClip[] expected = [GameSounds.SwordSwing, GameSounds.SpellCast, GameSounds.Chime, GameSounds.BowRelease, GameSounds.HeroHit, GameSounds.BossHit];
        Assert.All(expected, clip => Assert.Contains(played, p => ReferenceEquals(p.Clip, clip)));
        // What drops varies, and either sound counts as loot.
        Assert.Contains(played, p => ReferenceEquals(p.Clip, GameSounds.LootDrop) || ReferenceEquals(p.Clip, GameSounds.Crystal));
        var soundVolume = 0.8f * 0.5f;
        // Boss hits are scaled once more by HitSoundVolume; every other effect plays at the plain
        // product.
        Assert.All(played.Where(p => !p.Loop), p =>
            Assert.Equal(ReferenceEquals(p.Clip, GameSounds.BossHit) ? soundVolume * Enemy.HitSoundVolume : soundVolume, p.Volume, 5));
    }

    [Fact]
    public void The_town_theme_gives_way_to_the_battle_theme_in_a_raid_and_comes_back_at_home()
    {
        var raid = RegisterRaid(0);
        EnterTown(raid);
        Host.RunFor(3f);
        Scenes.Load(raid.scene);
        Host.RunFor(3f);
        Assert.Same(GameSounds.BattleThemeIfReady, PersistentMusicPlayer.currentClip);
        KillBoss();
        Host.RunFor(1f);
        Scenes.Load(Game.Shell.HomeScene.Name);
        Host.RunFor(3f);

        // The recorded order of looping clips gives the sequence of themes, and a theme restarted
        // needlessly would show up as an extra entry.
        var music = ((RecordingAudioOutput)Engine.Audio.Output).Played.Where(p => p.Loop).Select(p => p.Clip.Name);
        Assert.Equal([GameSounds.TownThemeName, GameSounds.BattleThemeName, GameSounds.TownThemeName], music);
        Assert.Single(GameObject.FindObjectsOfType<PersistentMusicPlayer>());
    }

    /// <summary>
    /// The base fixture is torn down first, and only then are the shared players and sounds it may
    /// still use cleared.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        PersistentMusicPlayer.ResetShared();
        SoundEffects.ResetShared();
        GameSounds.ResetShared();
    }
}
