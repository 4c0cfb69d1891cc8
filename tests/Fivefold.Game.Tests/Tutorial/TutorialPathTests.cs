/*
 * Plays the tutorial from a new game to its end through the real scenes, using only the target
 * that is framed at each step, then reloads the save and checks that nothing shows again.
 * WaitForFrame and UseFramedTarget from the base fixture do each step; the farm scene has hints of
 * its own and is left through a separate helper.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

public class TutorialPathTests : TutorialFixture
{
    [Fact]
    public void A_new_game_finishes_every_part_by_using_only_what_is_framed_and_a_restart_shows_none()
    {
        StartNewGame();
        var parts = new List<int>();
        // The limit of 80 steps stops a stuck tutorial from looping for ever. The last part counts
        // as finished when its last task shows, so the loop goes on while the knight still has a
        // line to tap away.
        for (var step = 0; step < 80 && (DataCollector.tutorialPartsDone != TutorialManager.Finished || Manager is { KnightShown: true }); step++)
        {
            if (Scenes.ActiveScene.Name == FarmScene.Name)
            {
                LeaveFarmByItsHints();
                continue;
            }
            Assert.True(WaitForFrame(), $"no frame in \"{Scenes.ActiveScene.Name}\" after part {DataCollector.tutorialPartsDone}");
            UseFramedTarget();
            // Only a change in the count is noted. An empty list gives 0, so the opening steps
            // with nothing done add no entry.
            if (parts.LastOrDefault() != DataCollector.tutorialPartsDone)
                parts.Add(DataCollector.tutorialPartsDone);
        }
        Assert.Equal(TutorialManager.Finished, DataCollector.tutorialPartsDone);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, TutorialManager.Finished], parts);
        Assert.False(Manager!.FrameShown);
        Assert.False(Manager.KnightShown);
        Assert.False(DataCollector.disableSaving);
        Assert.False(DataCollector.disableEscape);
        Assert.True(LevelManager.townBuildingsClickable);
        Assert.Equal(1f, Time.Scale);

        // A restart reads the save written when the last part finished.
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        Assert.Equal(TutorialManager.Finished, DataCollector.tutorialPartsDone);
        Scenes.Load(HomeScene.Name);
        Host.RunFor(3f);
        Assert.False(Manager!.FrameShown);
        Assert.False(Manager.KnightShown);
        Assert.False(DataCollector.disableEscape);
    }

    // The farm is no part of the guided tutorial: its own hints are read to the end, the last one pointing home.
    private void LeaveFarmByItsHints()
    {
        Host.RunFor(0.5f);
        // A tap may complete a line or move on, so the number needed varies. The flag checked
        // afterwards shows that the hints were read to the end and the limit did not simply run
        // out.
        for (var i = 0; i < 20 && Host.IsShown(TutorialPanels.FarmHintsName); i++)
        {
            Host.Tap(new(960f, 540f));
            Host.RunFor(0.2f);
        }
        Assert.True(DataCollector.farmZoneTutorialDone);
        Host.TapOn("Home Button");
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 2f));
    }
}
