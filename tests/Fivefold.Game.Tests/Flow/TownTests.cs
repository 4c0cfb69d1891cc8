/*
 * Checks the town as the player meets it: when its buildings take taps, what the back key does,
 * and the way through the loading screen into a raid. The board and the town's lock belong
 * together, since opening the board locks the buildings and closing it frees them. Most tests
 * start with EnterTown, which waits out the buildings' first moments; the test of that delay loads
 * the scene itself.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class TownTests : FlowFixture
{
    /// <summary>
    /// What is open, or switched off, when the back key is pressed in the theory below.
    /// </summary>
    public enum Context
    {
        Town,
        QuitPanel,
        RaidBoard,
        ProgressOverBoard,
        EscapeDisabled,
    }

    [Fact]
    public void The_board_takes_no_tap_in_the_towns_first_0_3_s_and_then_opens_the_raid_selection_and_locks_the_town()
    {
        Scenes.Load(HomeScene.Name);
        Host.Step();
        var start = Time.Now;

        Host.Tap(HomeScene.RaidBoardTapPoint);
        // Guards the check after it: had the tap itself outlasted the delay, a closed board would
        // be the wrong thing to expect.
        Assert.True(Time.Now - start < Building.ColliderDelay);
        Assert.False(Shown("Raid Selection Canvas"));

        Host.RunFor(Building.ColliderDelay);
        Host.Tap(HomeScene.RaidBoardTapPoint);
        Assert.True(Shown("Raid Selection Canvas"));
        Assert.False(LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void A_locked_town_ignores_the_board_until_it_is_overridden_and_the_hook_fires_once()
    {
        EnterTown();
        var board = GameObject.FindObjectOfType<Building>()!;
        var clicks = 0;
        // The hook fires for the first tap that gets through and is then cleared. The tap on the
        // locked board must not use it up.
        board.OnClick = () => clicks++;
        LevelManager.SetTownBuildingsClickable(false);

        Host.Tap(HomeScene.RaidBoardTapPoint);
        Assert.False(Shown("Raid Selection Canvas"));
        Assert.Equal(0, clicks);

        // Lets this building take taps although the town as a whole stays locked.
        board.OverrideClickable();
        Host.Tap(HomeScene.RaidBoardTapPoint);
        Assert.True(Shown("Raid Selection Canvas"));
        Assert.Equal(1, clicks);
        Assert.Null(board.OnClick);
    }

    /// <summary>
    /// A press closes the topmost thing only. With nothing open it brings up the quit panel, and a
    /// second press there quits; the progress overview closes before the board under it; with
    /// escape disabled nothing closes.
    /// </summary>
    [Theory]
    [InlineData(Context.Town, true, false, false)]
    [InlineData(Context.QuitPanel, true, false, true)]
    [InlineData(Context.RaidBoard, false, false, false)]
    [InlineData(Context.ProgressOverBoard, false, true, false)]
    [InlineData(Context.EscapeDisabled, false, true, false)]
    public void The_back_key_in_town(Context context, bool quitPanelAfter, bool boardAfter, bool quits)
    {
        EnterTown(RegisterRaid(0));
        if (context is Context.QuitPanel)
            Host.PressBack();
        // Both the progress overview and the disabled key are tried with the board open beneath,
        // so the test can see that the board survives.
        if (context is Context.RaidBoard or Context.ProgressOverBoard or Context.EscapeDisabled)
            Host.Tap(HomeScene.RaidBoardTapPoint);
        if (context is Context.ProgressOverBoard)
            Host.TapOn("Progress Button");
        // Set last, just before the press that is being tested.
        DataCollector.disableEscape = context is Context.EscapeDisabled;

        Host.PressBack();

        Assert.Equal(quitPanelAfter, Shown("Quit Canvas"));
        Assert.Equal(boardAfter, Shown("Raid Selection Canvas"));
        Assert.False(Shown("Raid Progress Canvas"));
        Assert.Equal(quits, Application.IsQuitRequested);
        // The town is locked exactly while the board is open; the quit panel does not lock it.
        Assert.Equal(!boardAfter, LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void The_quit_panel_stays_open_until_the_player_chooses()
    {
        EnterTown();
        Host.PressBack();

        // Staying closes the panel without quitting, and the next press of the key brings it up
        // again.
        Host.TapOn("Stay Button");
        Assert.False(Shown("Quit Canvas"));
        Assert.False(Application.IsQuitRequested);

        Host.PressBack();
        Host.TapOn("Quit Button");
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void A_raid_from_the_board_goes_through_the_loading_screen_once_however_often_it_is_tapped()
    {
        var raid = RegisterRaid(0);
        EnterTown(raid);
        Host.Tap(HomeScene.RaidBoardTapPoint);
        var button = GameObject.Find("Raid Button 1")!;
        Assert.Equal(raid.name, button.GetComponentInChildren<Text>()!.Value);
        // Other tests tap this fixed point without looking up the button, so it has to match the
        // button's real centre.
        Assert.Equal(RaidSelectionPanel.FirstRaidButtonTapPoint, ((RectTransform)button.Transform).ScreenRect.Center);

        Host.TapOn(button);
        Assert.True(Host.IsShown("Loading Canvas"));
        Assert.Equal(raid.scene, GameObject.Find("Loading Level")!.GetComponent<Text>()!.Value);
        Assert.True(LevelManager.IsChangingScene);
        // The second tap lands in the same place while the change is already running and must not
        // start another.
        Host.Tap(RaidSelectionPanel.FirstRaidButtonTapPoint);

        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == raid.scene, 1f));
        // A few more frames give a second load the chance to show up before the builds are
        // counted.
        Host.Step(5);
        Assert.Equal(1, Builds[raid.scene]);
        Assert.False(LevelManager.IsChangingScene);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void The_loading_screen_fades_in_stays_up_its_minimum_time_with_an_even_bar_and_the_raid_opens_from_black()
    {
        var raid = RegisterRaid(0);
        EnterTown(raid);
        Host.Tap(HomeScene.RaidBoardTapPoint);
        Host.TapOn(GameObject.Find("Raid Button 1")!);
        var loading = GameObject.FindObjectOfType<Loading>()!;
        var group = loading.GetComponent<CanvasGroup>()!;
        var bar = loading.slider!;
        var shown = 0f;
        var lastBar = 0f;
        // Stops 0.01 s short of the minimum, so that rounding in the summed frame times cannot
        // carry the loop past the scene change.
        while (shown < Loading.MinimumSeconds - 0.01f)
        {
            Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
            // The bar may not run backwards nor get more than 0.05 ahead of the elapsed share:
            // halfway through the minimum time it may read 0.55 at most.
            Assert.InRange(bar.Value, lastBar, shown / Loading.MinimumSeconds + 0.05f);
            lastBar = bar.Value;
            Host.Step();
            shown += Host.FrameDelta;
        }
        Assert.Equal(1f, group.Alpha);

        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == raid.scene, 1f));
        var black = GameObject.Find("Scene Fade")!.GetComponent<Image>()!;
        Host.Step();
        // One frame into the raid the black has hardly begun to fade; once the fade time is over
        // its object is switched off, not just transparent.
        Assert.True(black.Color.A > 0.8f, "the raid should open from black");
        Host.RunFor(FadePanel.DEFAULT_FADE_TIME + 0.05f);
        Assert.False(black.GameObject.ActiveInHierarchy);
    }
}
