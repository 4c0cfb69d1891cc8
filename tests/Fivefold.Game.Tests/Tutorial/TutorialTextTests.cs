/*
 * Tests the hint panels for town and farm, and the smith's chatter, in a bare scene with one
 * target image. The constructor loads that scene; Panel then builds either kind of hint panel with
 * three fixed hints and switches it on, after which tests tap it or let time run. Reading the
 * hints changes static flags in DataCollector and LevelManager, so the tests check those along
 * with the panel itself.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

/// <summary>The hint panels and the smith's chatter in a small scene with a target button at (500, 400).</summary>
public class TutorialTextTests : FlowFixture
{
    private static readonly Vector2 TargetAt = new(500f, 400f);

    public TutorialTextTests()
    {
        Scenes.Register("Hints Test", 986, () =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = Screen.Height / 2f;
            var canvas = Canvas.Create("Test Canvas");
            ShellLayout.Place(Image.Create("Target", canvas.Transform, Color.White), new(0f, 1f), new(TargetAt.X, -TargetAt.Y), new(100f, 100f));
        });
        Scenes.Load("Hints Test");
        Host.Step(2);
    }

    private static TutorialText Panel(bool farm)
    {
        // The first and last hints point at the target and the middle one at nothing, so moving
        // through them shows the arrow both present and hidden.
        TutorialScript.Hint[] hints = [new("First hint.", "Test Canvas/Target"), new("Second hint.", ""), new("Last hint.", "Test Canvas/Target")];
        var text = farm ? TutorialPanels.BuildFarmHintsFor(GameObject.Find("Test Canvas")!.Transform, hints) : TutorialPanels.BuildTownHints(hints);
        text.GameObject.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData(false, -60f)]
    [InlineData(true, 50f)]
    public void The_arrow_sits_on_the_target_60_above_in_town_and_50_below_on_the_farm_and_hides_without_one(bool farm, float dy)
    {
        var panel = Panel(farm);
        Host.Step();
        Assert.True(panel.arrow!.GameObject.ActiveSelf);
        // Screen y grows downwards, so -60 puts the arrow above the target at 340 and 50 puts it
        // below at 450.
        Assert.Equal(new Vector2(TargetAt.X, TargetAt.Y + dy), panel.arrow.ScreenRect.Center);
        // The hint has to finish typing first; otherwise the tap would only complete it and the
        // arrow would stay.
        Host.RunFor(1f);
        panel.Tap();
        Assert.False(panel.arrow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_to_the_end_marks_the_hints_read_hides_the_panel_and_puts_the_lock_back_as_found(bool farm)
    {
        // The town starts unlocked so that both the lock while reading and its release at the end
        // can be seen.
        LevelManager.SetTownBuildingsClickable(true);
        var panel = Panel(farm);
        Assert.False(LevelManager.townBuildingsClickable);
        for (var i = 0; i < 2; i++)
        {
            // After 0.05 seconds the hint is still typing, so the first tap completes it without
            // moving the index and the second goes on to the next.
            Host.RunFor(0.05f);
            panel.Tap();
            Assert.Equal(i, panel.index);
            Assert.True(panel.IsComplete);
            panel.Tap();
        }
        // The flag is set once the last hint is showing, before it is tapped away. Each panel sets
        // its own flag and leaves the other unset.
        Assert.Equal(farm, DataCollector.farmZoneTutorialDone);
        Assert.Equal(!farm, DataCollector.homeTutorialDone);
        Host.RunFor(1f);
        panel.Tap();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void Hints_type_in_game_time()
    {
        var panel = Panel(farm: false);
        // These hints stand still with the game, unlike the knight's lines, which type in real
        // time. A full second at scale 0 must not complete one.
        Time.Scale = 0f;
        Host.RunFor(1f);
        Assert.False(panel.IsComplete);
        Time.Scale = 1f;
        Host.RunFor(1f);
        Assert.True(panel.IsComplete);
        Assert.Equal("First hint.", panel.text!.Value);
    }

    [Fact]
    public void The_smiths_chatter_starts_anywhere_and_wraps_round_after_the_last_line()
    {
        var smith = ShellLayout.Place(Image.Create("Smith", GameObject.Find("Test Canvas")!.Transform, Color.White), new(1f, 0f), Vector2.Zero, new(300f, 400f));
        // The shared static script is cleared before building, and the test gives the chatter
        // three known lines of its own.
        TutorialScript.Shipped = null;
        var chatter = TutorialPanels.BuildBlacksmithText(GameObject.Find("Test Canvas")!.Transform, smith.RectTransform);
        chatter.allTexts = ["One.", "Two.", "Three."];
        // Each switch from off to on picks a new starting line, so the loop needs the chatter off
        // before it begins.
        chatter.GameObject.SetActive(false);
        var starts = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            chatter.GameObject.SetActive(true);
            starts.Add(chatter.index);
            chatter.GameObject.SetActive(false);
        }
        // With an even choice among three lines, 30 tries would miss one of them only about once
        // in 64,000 runs.
        Assert.Equal(3, starts.Count);
        chatter.GameObject.SetActive(true);
        // Set to the last of the three lines, so the next one has to wrap from 2 to 0.
        chatter.index = 2;
        chatter.DisplayNextHint();
        Assert.Equal(0, chatter.index);
        Host.RunFor(1f);
        Assert.Equal("One.", chatter.text!.Value);
    }
}
