/*
 * These tests drive a TutorialManager with taps, key presses and stepped time, in a scene that the
 * constructor registers. Enter puts a test's parts into the shared scene field and loads the
 * scene; the scene's builder hands that field to TutorialOverlay.Build, so the parts must be in
 * place before the load. Tests then act through Host or call SetInstructionUI to show a task
 * directly, and read the result from the manager and from static state such as DataCollector,
 * LevelManager, Time and BattleOverlay. Positions are screen pixels measured from the top left,
 * with y growing downwards.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

/// <summary>The manager in a small scene of its own: a camera, a button at (400, 300) and a building whose tap
/// area's middle is at (1400, 700) on the screen.</summary>
public class TutorialManagerTests : FlowFixture
{
    private const string SceneName = "Tutorial Test";
    private static readonly Vector2 ButtonAt = new(400f, 300f);
    private static readonly Vector2 BuildingAt = new(1400f, 700f);

    /// <summary>
    /// The scene builder captures this field, so what a test sets on it (tasks, startDelay,
    /// disableAvatarClick) reaches the overlay at the next Scenes.Load.
    /// </summary>
    private TutorialSceneScript scene = new() { scene = SceneName };

    public TutorialManagerTests()
    {
        Scenes.Register(SceneName, 985, () =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            // An orthographic size is half the visible height, so one world unit covers one screen
            // pixel. The building's world position below relies on that.
            camera.OrthographicSize = Screen.Height / 2f;
            var canvas = Canvas.Create("Test Canvas");
            // The anchor is the canvas's top left corner and canvas y grows upwards, so the
            // screen's y of 300 goes in as -300.
            ShellLayout.Place(Button.Create("Go Button", canvas.Transform, "Go", Color.White), new(0f, 1f), new(ButtonAt.X, -ButtonAt.Y), new(200f, 80f));
            var house = new GameObject("Test Building");
            // This turns screen pixels into world units around the screen's middle at (960, 540):
            // x is 1400 - 960 = 440 and y is 540 - 700 - 50 = -210. The area's offset of 50 raises
            // its middle to -160, which is 540 + 160 = 700 on the screen.
            house.Transform.Position = new Vector3(BuildingAt.X - 960f, 540f - BuildingAt.Y - 50f, 0f);
            var area = house.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(200f, 100f);
            // The tap area's middle is kept off the object's own position, so a frame placed on
            // the transform instead of the area would miss by 50 pixels.
            area.Offset = new Vector2(0f, 50f);
            house.AddComponent<Building>().sceneName = SceneName;
            TutorialOverlay.Build(scene, new TutorialScript(), Content.Consumables);
        });
    }

    /// <summary>
    /// Looked up afresh on each use, because a scene load brings a new manager. It must only be
    /// read once a loaded scene holds one.
    /// </summary>
    private static TutorialManager Manager => GameObject.FindObjectOfType<TutorialManager>()!;

    private static TutorialTask Knight(string text = "Hello there.", SpecialFunctionality f = SpecialFunctionality.None) =>
        new() { text = text, clickTarget = TutorialTask.KnightTarget, specialFunctionality = f };

    /// <summary>
    /// The target is either a canvas path such as "Test Canvas/Go Button" or the name of a world
    /// object such as "Test Building".
    /// </summary>
    private static TutorialTask On(string target, SpecialFunctionality f = SpecialFunctionality.None) =>
        new() { text = "Tap it.", clickTarget = target, specialFunctionality = f };

    private static TutorialTaskList Part(int number, bool flagged, params TutorialTask[] tasks) =>
        new() { tutorialPartNumber = number, nextPartNeedsCompletion = flagged, tutorialTasks = [.. tasks] };

    /// <summary>
    /// The list is assigned before the load because the builder reads it then. The three steps let
    /// the load go through and the manager start before it is looked up.
    /// </summary>
    private TutorialManager Enter(params TutorialTaskList[] parts)
    {
        scene.tutorialTasksList = [.. parts];
        Scenes.Load(SceneName);
        Host.Step(3);
        return Manager;
    }

    /// <summary>
    /// Two seconds let a short line finish typing. A tap on an unfinished line only completes it,
    /// so without the wait the task would stay.
    /// </summary>
    private void TapKnightLine()
    {
        Host.RunFor(2f);
        Host.Tap(Manager.FrameCentre);
    }

    /// <summary>
    /// The two middle rows differ only in the flag: with two parts done, a flagged part 2 is shown
    /// again, while an unflagged one gives way to part 3. The first two rows count as finished
    /// through other progress, and the last through its count of 99.
    /// </summary>
    public static TheoryData<bool, int, int, bool, int> StartCases => new()
    {
        // homeTutorialDone, tier 2 kills, parts done, part 2 flagged → the part shown (0: none)
        { true, 0, 2, true, 0 },
        { false, 1, 2, true, 0 },
        { false, 0, 2, true, 2 },
        { false, 0, 2, false, 3 },
        { false, 0, 99, true, 0 },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void Start_up_picks_the_part_the_progress_asks_for(bool homeDone, int tier2Kills, int done, bool flagged, int shown)
    {
        DataCollector.homeTutorialDone = homeDone;
        DataCollector.bossKillsPerTier[2] = tier2Kills;
        DataCollector.tutorialPartsDone = done;
        // The back key and the town are both taken away beforehand, so the checks at the end can
        // tell a manager that gives them back from one that leaves them alone.
        DataCollector.disableEscape = true;
        LevelManager.SetTownBuildingsClickable(false);
        var manager = Enter(Part(2, flagged, Knight("Part two.")), Part(3, false, Knight("Part three.")));
        Host.RunFor(2f);

        Assert.Equal(shown > 0, manager.KnightShown);
        if (shown > 0)
        {
            Assert.Equal(shown, manager.currentTaskList!.tutorialPartNumber);
            return;
        }
        // Home hints already read, or a tier 2 kill, raise the count to Finished. The row that
        // starts at 99 has neither and keeps its 99.
        Assert.Equal(homeDone || tier2Kills > 0 ? TutorialManager.Finished : done, DataCollector.tutorialPartsDone);
        // A tutorial judged finished gives the back key and the town back too.
        Assert.Equal(done <= TutorialManager.FinishedAbove, !DataCollector.disableEscape);
        // A count at or below FinishedAbove has its locks released during start-up; a count above
        // it leaves both flags as the test set them.
        Assert.Equal(done <= TutorialManager.FinishedAbove, LevelManager.townBuildingsClickable);
    }

    /// <summary>
    /// With two tasks, the part counts as done when task 1 shows, before its button is tapped.
    /// Progress goes from 0 to 1 and saving comes back at that moment; the tap that follows only
    /// closes the frame and the knight.
    /// </summary>
    [Fact]
    public void A_part_finishes_when_its_last_task_shows_and_saving_stays_off_until_then()
    {
        var manager = Enter(Part(1, false, Knight(), On("Test Canvas/Go Button")));
        Host.RunFor(1f);
        Assert.True(DataCollector.disableSaving);
        Assert.Equal(0, DataCollector.tutorialPartsDone);

        TapKnightLine();
        Assert.Equal(1, manager.CurrentTask);
        Assert.Equal(1, DataCollector.tutorialPartsDone);
        Assert.False(DataCollector.disableSaving);
        Assert.Equal(ButtonAt, manager.FrameCentre);

        Host.RunFor(0.5f);
        Host.Tap(ButtonAt);
        Assert.False(manager.FrameShown);
        Assert.False(manager.KnightShown);
    }

    [Fact]
    public void The_last_part_of_the_script_ends_the_tutorial_for_good()
    {
        // Three parts done makes part 4 the next one. Its single task is also its last, so the
        // part finishes as soon as it shows.
        DataCollector.tutorialPartsDone = 3;
        // The delay holds the part back beyond the frames that Enter steps, which leaves time to
        // set lastPart to 4 before the part shows and is judged.
        scene.startDelay = 0.5f;
        Enter(Part(4, false, Knight())).lastPart = 4;
        Host.RunFor(1f);
        Assert.Equal(TutorialManager.Finished, DataCollector.tutorialPartsDone);
        Assert.True(BattleOverlay.TutorialPartShown);

        // The battles after it get their speed and Space back once its scene has gone.
        scene.tutorialTasksList = [];
        Scenes.Load(SceneName);
        Host.Step(3);
        Assert.False(BattleOverlay.TutorialPartShown);
    }

    [Fact]
    public void The_frame_lands_on_a_button_middle_and_on_a_world_objects_tap_area_and_a_building_tap_advances()
    {
        var manager = Enter(Part(1, false, On("Test Building", SpecialFunctionality.DisableTownBuildingsClickable), On("Test Canvas/Go Button")));
        Host.RunFor(1f);
        // The building goes through the camera from world to screen, hence a tolerance of half a
        // pixel; the button's middle is compared exactly elsewhere.
        Assert.Equal(BuildingAt.X, manager.FrameCentre.X, 0.5f);
        Assert.Equal(BuildingAt.Y, manager.FrameCentre.Y, 0.5f);
        Assert.False(LevelManager.townBuildingsClickable);

        // A locked town: the building does not take the tap, so the task stays.
        Host.Tap(BuildingAt);
        Assert.Equal(0, manager.CurrentTask);
        // This lets the one building take taps while the town stays locked, so the same tap that
        // did nothing before now advances the task.
        GameObject.Find("Test Building")!.GetComponent<Building>()!.OverrideClickable();
        Host.Tap(BuildingAt);
        Assert.Equal(1, manager.CurrentTask);
    }

    [Fact]
    public void Only_the_tutorials_own_listener_goes_after_the_tap_the_buttons_action_stays()
    {
        var manager = Enter(Part(1, false, On("Test Canvas/Go Button"), Knight()));
        var taps = 0;
        // This listener stands for the button's own action. It must survive when the manager takes
        // its listener off after the tap.
        GameObject.Find("Go Button")!.GetComponent<Button>()!.OnClick.AddListener(() => taps++);
        Host.RunFor(1f);
        Host.Tap(ButtonAt);
        Assert.Equal(1, manager.CurrentTask);
        // Task 1 is the knight's line, so the button is no longer the target. Had the manager
        // cleared every listener, the count would stay at 1; had it left its own, the press would
        // move the task on from 1.
        manager.SetInstructionUI(1);
        // The mask is over the button now; a later tap through the button itself still runs its action once.
        GameObject.Find("Go Button")!.GetComponent<Button>()!.Press();
        Assert.Equal(2, taps);
        Assert.Equal(1, manager.CurrentTask);
    }

    [Fact]
    public void The_mask_keeps_taps_off_everything_but_the_frame()
    {
        // The button belongs to task 1 while the frame is still on the knight for task 0, so a tap
        // on the button falls outside the frame.
        var manager = Enter(Part(1, false, Knight(), On("Test Canvas/Go Button")));
        var taps = 0;
        GameObject.Find("Go Button")!.GetComponent<Button>()!.OnClick.AddListener(() => taps++);
        Host.RunFor(1f);
        Host.Tap(ButtonAt);
        Assert.Equal(0, taps);
        Assert.Equal(0, manager.CurrentTask);
    }

    /// <summary>
    /// The two durations lie on either side of the four-second wait: 3.9 must leave task 0 showing
    /// and 4.05 must have reached task 1.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 0)]
    [InlineData(4.05f, 1)]
    public void Automatic_tasks_go_on_after_four_seconds_of_game_time(float seconds, int task)
    {
        foreach (var f in new[] { SpecialFunctionality.AutoComplete, SpecialFunctionality.UnfreezeTime })
        {
            // Reaching the last task in the first round finishes part 1, so without this reset the
            // second round would find that part already done.
            DataCollector.tutorialPartsDone = 0;
            var manager = Enter(Part(1, false, new TutorialTask { text = "Wait.", specialFunctionality = f }, Knight()));
            Host.Step();
            // For UnfreezeTime the game is stopped before the task is shown again. The task must
            // set the scale back to 1, or a wait counted in game time would not end.
            Time.Scale = f == SpecialFunctionality.UnfreezeTime ? 0f : 1f;
            manager.SetInstructionUI(0);
            Assert.False(manager.quitButton!.GameObject.ActiveSelf);
            Host.RunFor(seconds);
            Assert.Equal(task, manager.CurrentTask);
            Assert.Equal(1f, Time.Scale);
        }
    }

    [Fact]
    public void The_knights_line_types_on_in_real_time_while_the_game_stands_still()
    {
        // Fifty characters take most of a second to type, so the line is still partial after the
        // first step and whole after another 0.98 seconds, although the scale is 0.
        var line = new string('a', 50);
        var manager = Enter(Part(1, false, Knight(line, SpecialFunctionality.FreezeTime)));
        Host.Step();
        Assert.Equal(0f, Time.Scale);
        Assert.NotEqual(line, manager.tutorialTextBox!.Shown);
        Host.RunFor(0.98f);
        Assert.Equal(line, manager.tutorialTextBox.Shown);
        Assert.True(manager.tutorialTextBox.IsComplete);
    }

    [Fact]
    public void A_tap_on_an_unfinished_line_shows_it_whole_and_enter_moves_on_like_a_tap()
    {
        var manager = Enter(Part(1, false, Knight("A rather long first line for the knight to say."), Knight("Second.")));
        // At 0.3 seconds the line is still being typed. Had it been complete, the tap would have
        // gone on to task 1 instead of showing the rest.
        Host.RunFor(0.3f);
        Host.Tap(manager.FrameCentre);
        Assert.Equal("A rather long first line for the knight to say.", manager.tutorialTextBox!.Shown);
        Assert.Equal(0, manager.CurrentTask);
        Host.Enqueue(InputEvent.Press(Key.Enter));
        Host.Step();
        Assert.Equal(1, manager.CurrentTask);
    }

    [Fact]
    public void Escape_during_a_part_tells_the_player_how_out_and_does_nothing_else()
    {
        var manager = Enter(Part(1, false, Knight()));
        Host.RunFor(1f);
        // Back opens only the note about how to leave; it hides itself again within three seconds.
        Host.PressBack();
        Assert.True(manager.escapeMessage!.GameObject.ActiveSelf);
        Assert.Equal(TutorialManager.EscapeMessage, manager.escapeMessage.Value);
        Host.RunFor(3f);
        Assert.False(manager.escapeMessage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Quitting_asks_first_then_gives_back_every_flag_control_the_lock_and_time()
    {
        scene.disableAvatarClick = true;
        // The second task keeps the part unfinished, so saving is still off when the player quits
        // and its return can be seen.
        var manager = Enter(Part(1, false, Knight(f: SpecialFunctionality.FreezeTime), Knight()));
        var pause = new GameObject("Pause Button");
        var collider = pause.AddComponent<BoxCollider2D>();
        // The small scene has no pause button or colliders to block, so the test supplies them and
        // has DisableComponents switch them off for quitting to restore.
        manager.pauseButton = pause;
        manager.boxColliders = [collider];
        manager.DisableComponents(true);
        LevelManager.SetTownBuildingsClickable(false);
        Host.RunFor(1f);
        // Opening the back-key note first gives the later check something to find hidden.
        Host.PressBack();

        manager.quitButton!.Press();
        Assert.True(manager.skipDialog!.IsOpen);
        manager.skipDialog.Cancel();
        // Cancelling leaves the part as it was, including the stopped time; only Confirm gives
        // things back.
        Assert.Equal(0f, Time.Scale);
        manager.quitButton.Press();
        manager.skipDialog.Confirm();

        (string What, bool Ok)[] restored =
        [
            ("progress 100", DataCollector.tutorialPartsDone == TutorialManager.Finished),
            ("saving on", !DataCollector.disableSaving),
            ("back key on", !DataCollector.disableEscape),
            ("town unlocked", LevelManager.townBuildingsClickable),
            ("time runs", Time.Scale == 1f),
            ("speed and Space back", !BattleOverlay.TutorialPartShown),
            ("pause shown", pause.ActiveSelf),
            ("colliders on", collider.Enabled),
            ("frame hidden", !manager.FrameShown),
            ("knight hidden", !manager.KnightShown),
            ("quit hidden", !manager.quitButton.GameObject.ActiveSelf),
            ("back-key note hidden", !manager.escapeMessage!.GameObject.ActiveSelf),
        ];
        // Each check carries a name, so a failure says which piece of state was not given back.
        Assert.All(restored, r => Assert.True(r.Ok, r.What));
        Host.RunFor(5f);
        Assert.False(manager.KnightShown);
    }

    [Fact]
    public void A_target_that_is_not_in_the_scene_is_refused_by_name()
    {
        // Enter is not used because the fault comes out of Host.Step, which has to run inside
        // Assert.Throws. The message must give scene, part, task index and target.
        scene.tutorialTasksList = [Part(1, false, On("Test Canvas/No Such Button"))];
        Scenes.Load(SceneName);
        var fault = Assert.Throws<Fivefold.Game.Content.ContentException>(() => Host.Step(3));
        Assert.Contains("\"Tutorial Test\" part 1 task 0: target \"Test Canvas/No Such Button\"", fault.Message);
    }
}
