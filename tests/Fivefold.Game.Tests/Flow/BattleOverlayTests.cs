/*
 * Checks the battle overlay from the player's side: the Space key, the settings opened from the
 * pause panel, the tabs of the defeat panel and the sounds that mark a raid's start and end. Each
 * test enters the first raid, brings the overlay into a state by taps, KillBoss or ShowDefeat, and
 * reads the visible objects, the time scale or the clips recorded by the audio output. Space is
 * sent as a queued key press, which takes effect on the next Host.Step.
 */
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Tests.Flow;

public class BattleOverlayTests : FlowFixture
{
    /// <summary>
    /// The state of the overlay when Space is pressed.
    /// </summary>
    public enum Moment
    {
        Fighting,
        Paused,
        VictoryPanel,
        DefeatPanel,
        TutorialPart,
        SettingsOpen,
    }

    /// <summary>
    /// Evaluated afresh at each use, so it includes clips played since the last look. Looping music
    /// is listed along with the effects.
    /// </summary>
    private static IEnumerable<SoundClip> Played => ((RecordingAudioOutput)Engine.Audio.Output).Played.Select(p => p.Clip);

    /// <summary>
    /// Ends the raid as lost without harming the party, then waits 0.1 s beyond the panel's delay
    /// so that it is up on return.
    /// </summary>
    private void ShowDefeat(RaiderSpawner spawner)
    {
        spawner.players[0].StartRoutine(Boss.ShowRaidFailureObj());
        Host.RunFor(RaiderSpawner.DefeatPanelDelay + 0.1f);
    }

    /// <summary>
    /// Space toggles only in a running or paused battle. SettingsOpen expects true because the
    /// battle was paused beforehand and the key must leave it so; the end panels and a tutorial
    /// part expect false because no pause may begin.
    /// </summary>
    [Theory]
    [InlineData(Moment.Fighting, true)]
    [InlineData(Moment.Paused, false)]
    [InlineData(Moment.VictoryPanel, false)]
    [InlineData(Moment.DefeatPanel, false)]
    [InlineData(Moment.TutorialPart, false)]
    [InlineData(Moment.SettingsOpen, true)]
    public void Space_pauses_and_resumes_until_the_battle_ends_and_never_in_a_tutorial_part_or_under_the_settings(Moment moment, bool pausedAfter)
    {
        var spawner = EnterRaid(RegisterRaid(0));
        Host.RunFor(1f);
        switch (moment)
        {
            case Moment.Paused:
                Host.TapOn("Pause Button");
                break;
            case Moment.VictoryPanel:
                KillBoss();
                Host.RunFor(RaiderSpawner.VictoryPanelDelay + 0.1f);
                break;
            case Moment.DefeatPanel:
                ShowDefeat(spawner);
                break;
            case Moment.TutorialPart:
                BattleOverlay.TutorialPartShown = true;
                break;
            case Moment.SettingsOpen:
                Host.TapOn("Pause Button");
                Host.TapOn("Pause Settings Button");
                Assert.True(SettingsScreen.Current!.IsOpen);
                break;
        }

        Host.Enqueue(InputEvent.Press(Key.Space));
        Host.Step();

        Assert.Equal(pausedAfter, Host.IsShown("Pause Canvas"));
        Assert.Equal(pausedAfter ? 0f : 1f, Time.Scale);
    }

    [Fact]
    public void The_pause_panels_settings_open_over_the_battle_and_close_to_the_pause_panel()
    {
        EnterRaid(RegisterRaid(0));
        Host.TapOn("Pause Button");
        Host.TapOn("Pause Settings Button");
        Assert.True(SettingsScreen.Current!.IsOpen);

        Host.TapOn("Settings Close Button");

        Assert.False(SettingsScreen.Current.IsOpen);
        Assert.True(Host.IsShown("Pause Canvas"));
        // Closing the settings must not restart time, since the pause panel beneath them is still
        // open.
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void The_defeat_panel_shows_its_summary_first_and_the_tabs_switch_to_the_damage_and_back()
    {
        var spawner = EnterRaid(RegisterRaid(0));
        Host.RunFor(1f);
        ShowDefeat(spawner);
        // The toggler sits on the panel's box and tells which view is chosen; the two named
        // objects stand for the summary and the damage view.
        var toggler = GameObject.Find("Defeat Panel Box")!.GetComponent<DisplayToggler>()!;
        Assert.True(Host.IsShown("Defeat Line"));
        Assert.False(Host.IsShown("Warrior Track"));

        Host.TapOn("Damage Tab");
        Assert.True(toggler.ShowsDamage);
        Assert.False(Host.IsShown("Defeat Line"));
        Assert.True(Host.IsShown("Warrior Track"));

        Host.TapOn(BattleOverlay.SummaryLabel + " Tab");
        Assert.True(Host.IsShown("Defeat Line"));
        Assert.False(Host.IsShown("Warrior Track"));
    }

    [Fact]
    public void The_raid_horn_sounds_as_the_raid_starts_and_the_victory_stinger_as_its_panel_shows()
    {
        EnterRaid(RegisterRaid(0));
        // Matching by reference and demanding a single hit also catches a horn that sounds twice.
        Assert.Single(Played, c => ReferenceEquals(c, GameSounds.RaidHorn));

        KillBoss();
        // Ends 0.1 s before the panel is due; the following 0.2 s takes the clock 0.1 s past it.
        Host.RunFor(RaiderSpawner.VictoryPanelDelay - 0.1f);
        Assert.DoesNotContain(GameSounds.Victory, Played);
        Host.RunFor(0.2f);
        Assert.Single(Played, c => ReferenceEquals(c, GameSounds.Victory));
        Assert.DoesNotContain(GameSounds.Defeat, Played);
    }

    [Fact]
    public void The_defeat_stinger_sounds_as_the_defeat_panel_shows()
    {
        var spawner = EnterRaid(RegisterRaid(0));
        ShowDefeat(spawner);

        Assert.Single(Played, c => ReferenceEquals(c, GameSounds.Defeat));
        Assert.DoesNotContain(GameSounds.Victory, Played);
    }
}
