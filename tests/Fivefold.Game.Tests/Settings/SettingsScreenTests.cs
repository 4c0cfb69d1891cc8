/*
 * Exercises the settings screen as the player meets it: the keys that open and close it, its locks
 * on town and battle, and the pages for display, sound, notices and links. Most tests enter the
 * town or a raid, press keys or tap buttons through the host, and compare the screen with the
 * static state behind it. Some choices travel in the save and others in the settings file, so
 * tests reload whichever one should hold the value.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Settings;

public class SettingsScreenTests : SettingsFixture
{
    private string SettingsPath => Path.Combine(Folder, SettingsStore.FileName);

    [Fact]
    public void F10_opens_the_screen_over_the_town_locking_it_and_Escape_closes_it_before_the_town_hears_the_key()
    {
        EnterTown();

        Press(Key.F10);
        Assert.True(Screen.IsOpen);
        Assert.False(LevelManager.townBuildingsClickable);

        Host.PressBack();
        Assert.False(Screen.IsOpen);
        Assert.True(LevelManager.townBuildingsClickable);
        // The quit panel, the town's own answer to the key, did not open with the same press.
        Assert.False(Shown("Quit Panel"));

        // F1 opens the screen on its Keys tab, and F10 closes it although another key opened it.
        Press(Key.F1);
        Assert.Equal((true, SettingsTab.Keys), (Screen.IsOpen, Screen.ShownTab));
        Assert.Contains("Open or close the settings", Host.VisibleTexts());
        Press(Key.F10);
        Assert.False(Screen.IsOpen);
    }

    [Fact]
    public void While_escape_is_disabled_neither_key_opens_or_closes_the_screen()
    {
        EnterTown();
        DataCollector.disableEscape = true;
        Press(Key.F10);
        Assert.False(Screen.IsOpen);

        // The flag is lifted just long enough to open the screen, then set again to show that it
        // blocks closing as well as opening.
        DataCollector.disableEscape = false;
        Press(Key.F10);
        DataCollector.disableEscape = true;
        Host.PressBack();
        Press(Key.F10);
        Assert.True(Screen.IsOpen);
    }

    /// <summary>
    /// With guidedLock true the buildings are already locked when a panel opens, so closing it must
    /// leave them locked. Simply unlocking on close would pass the false case and fail this one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_and_the_thank_you_panel_put_the_buildings_lock_back_as_they_found_it(bool guidedLock)
    {
        DataCollector.tierUnlocked = 10;
        EnterTown();
        Assert.True(Host.IsShown("Thank You Panel"));
        Host.TapOn("Thank You Close Button");
        Assert.True(LevelManager.townBuildingsClickable);

        LevelManager.SetTownBuildingsClickable(!guidedLock);
        Screen.Open();
        Screen.Close();
        Assert.Equal(!guidedLock, LevelManager.townBuildingsClickable);

        // A guided part locks the town after it has started; the panel then opens over it.
        SettingsStore.Current.SetInt(ThankYouForPlayingCanvas.thankYouShown, 0);
        LevelManager.SetTownBuildingsClickable(!guidedLock);
        // Built a second time in the same town, on a canvas of its own. That works because the
        // stored mark from the first showing was set back to 0.
        ThankYouForPlayingCanvas.Build(Canvas.Create("Guided Canvas", 1040).Transform);
        Host.Step();
        Assert.True(Host.IsShown("Thank You Panel"));
        Host.TapOn("Thank You Close Button");
        Assert.Equal(!guidedLock, LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void In_a_battle_the_screen_pauses_and_closing_it_leaves_the_battle_paused()
    {
        EnterRaid(RegisterRaid(0));
        Host.RunFor(1f);

        Press(Key.F10);
        Assert.Equal(0f, Time.Scale);
        Assert.True(Shown("Pause Canvas") || GameObject.FindObjectOfType<OtherCanvasLoader>()!.pauseCanvas!.ActiveSelf);

        Host.PressBack();
        Assert.False(Screen.IsOpen);
        // Time stays at 0 after the screen closes, with the pause canvas still up, so the fight
        // does not go on under a player who has just left the settings.
        Assert.Equal(0f, Time.Scale);
        Assert.True(GameObject.FindObjectOfType<OtherCanvasLoader>()!.pauseCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_scale_chosen_on_the_display_page_lays_every_canvas_out_again_at_the_scale_it_has_room_for()
    {
        EnterTown();
        Screen.Open(SettingsTab.Display);
        var bar = (RectTransform)GameObject.Find("Top Bar")!.Transform;
        // Measured before any tap, as the height at 100 percent that later checks scale from.
        var barHeight = bar.ScreenRect.Height;

        Host.TapOn("UI Scale 125 Button");
        Assert.Equal(125, UiScale.Percent);
        var town = bar.GameObject.GetComponentInParent<Canvas>()!;
        // The chosen percentage and the one a canvas gets can differ, since a canvas takes a scale
        // it has room for. The expected height is therefore worked out from ScalePercent: a bar 40
        // high would be 50 at 125.
        Assert.Contains(town.ScalePercent, UiScale.Choices);
        Assert.Equal(barHeight * town.ScalePercent / 100f, bar.ScreenRect.Height, 3);
        // The button moved with its page, and the next tap finds it where it is now drawn.
        Host.TapOn("UI Scale 100 Button");
        Assert.Equal(100, UiScale.Percent);
        Assert.Equal(barHeight, bar.ScreenRect.Height, 3);
    }

    [Fact]
    public void The_sixty_frames_switch_sets_the_frame_rate_and_travels_with_the_save()
    {
        EnterTown();
        Screen.Open(SettingsTab.Display);

        Host.TapOn("Sixty Frames Switch");
        // The switch has to reach three places together: the saved value, the engine's frame rate
        // and the shell's.
        Assert.Equal((true, 60, 60), (DataCollector.enable60fps, Application.TargetFrameRate, Shell.TargetFrameRate));
        Assert.True(Host.IsShown("Sixty Frames Switch Tick"));

        DataCollector.SaveToFile();
        // Loading in a new run shows that the choice comes back from the save and not from memory.
        LoadInNewRun();
        Assert.True(DataCollector.enable60fps);

        Host.TapOn("Sixty Frames Switch");
        Assert.Equal((false, -1), (DataCollector.enable60fps, Shell.TargetFrameRate));
        Assert.False(Host.IsShown("Sixty Frames Switch Tick"));
    }

    [Fact]
    public void Volumes_change_the_music_at_once_and_reach_the_file_only_when_the_screen_closes()
    {
        EnterTown();
        Screen.Open(SettingsTab.Sound);
        var options = GameObject.FindObjectOfType<OptionsMenu>()!;

        // The two sliders multiply: 0.5 master times 0.5 music gives the player a volume of 0.25,
        // while the label shows the master's own 50 %.
        options.sliderMasterVol!.Value = 0.5f;
        options.sliderMusicVol!.Value = 0.5f;
        Assert.Equal(0.25f, PersistentMusicPlayer.masterVolume, 4);
        Assert.Equal("50 %", options.masterPercent!.Value);
        // The sound changes at once but nothing is on disk yet, so dragging a slider does not
        // write a file at each move.
        Assert.False(File.Exists(SettingsPath));

        Host.PressBack();
        Assert.Equal(0.5f, new SettingsStore(SettingsPath).GetFloat(OptionsMenu.masterVolume), 4);

        Screen.Open(SettingsTab.Sound);
        // Reopening must show the stored value on the slider again.
        Assert.Equal(0.5f, options.sliderMusicVol.Value, 4);
        options.sliderSoundVol!.Value = 0.2f;
        // Losing focus writes the values too while the screen is still open, as the player may
        // never come back to close it.
        Host.SetFocus(false);
        Assert.Equal(0.2f, new SettingsStore(SettingsPath).GetFloat(OptionsMenu.soundVolume), 4);
    }

    [Fact]
    public void A_kind_switched_off_on_the_notices_tab_shows_no_notice_and_the_away_report_has_its_switch()
    {
        // The toasts are made first, so a missing notice is due to the switch and not to there
        // being nothing to show it.
        Toasts.Ensure();
        EnterTown();
        Screen.Open(SettingsTab.Notifications);
        Assert.Contains(NotificationSwitches.AwayReportLabel, Host.VisibleTexts());

        Host.TapOn($"{Toasts.NotifyQuests} Switch");
        Host.TapOn($"{Fivefold.Game.Shell.Away.AwaySettings.ReportKey} Switch");
        Screen.Close();
        Toasts.Show(Toasts.NotifyQuests, "Quest complete", "Defeat any boss.");
        Host.RunFor(0.5f);

        Assert.DoesNotContain("Quest complete", Host.VisibleTexts());
        // The fallback of 1 means that a 0 can come from a stored value and not from a missing
        // key.
        Assert.Equal(0, SettingsStore.Current.GetInt(Fivefold.Game.Shell.Away.AwaySettings.ReportKey, 1));
    }

    [Fact]
    public void Link_buttons_show_only_for_links_the_configuration_gives_as_absolute_https()
    {
        // Of the three links, the first alone is absolute https. The plain http link and the
        // script link must behave as if they had not been given.
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName),
            """{"storePageLink":"https://example.org/fivefold","moreGamesLink":"http://example.org/","otherGameLink":"javascript:alert(1)"}""");
        EnterTown();
        Screen.Open();

        Assert.True(Host.IsShown("Rate Game Button"));
        Assert.False(Host.IsShown("More Games Button"));
        Host.TapOn("Rate Game Button");
        Assert.Equal([new Uri("https://example.org/fivefold")], Shell.OpenedUrls);
        // A link that fails the rule reads as null, so its button has nothing to open.
        Assert.Null(GameConfiguration.Current.OtherGameLink);
    }
}
