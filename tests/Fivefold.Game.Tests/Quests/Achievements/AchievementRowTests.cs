/*
 * Checks the achievement rows of the arcane tower by writing counters and ranks into
 * DataCollector, opening the town or tower through the fixture, and reading the rows, stars,
 * badges and toasts back. The stored values are set before the scene opens, so the rows start from
 * them. Some tests press the rank-up button as a player would, others call RankUpButton directly
 * when only its effects matter. Star totals are shared by the rows, which is why one row can show
 * stars earned by another.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Quests.Achievements;

public class AchievementRowTests : AchievementsFixture
{
    /// <summary>
    /// Ranks count from 1 and GoalAmounts from 0, so rank 1 reads element 0 and rank 5 reads
    /// element 4.
    /// </summary>
    private static int Goal(int index, int rank) => Catalog.Achievements[index].GoalAmounts[rank - 1];

    /// <summary>
    /// Interactable and RaycastTarget are read separately, so a button that looks disabled but
    /// still catches taps fails the comparison.
    /// </summary>
    private static (string Text, bool Interactable, bool TakesTaps) State(Achievement row) =>
        (row.progressText!.Value, row.rankUpButton!.Interactable, row.rankUpButton.TargetGraphic!.RaycastTarget);

    [Fact]
    public void The_button_takes_taps_exactly_when_the_next_goal_is_met()
    {
        // One kill short of the first goal, the highest count that must leave the button off.
        DataCollector.bossKillsPerTier[0] = Goal(0, 1) - 1;
        // Exactly the first goal, the lowest count that must turn the button on.
        DataCollector.totalQuestsCompleted = Goal(5, 1);
        DataCollector.totalConsumablesUsed = 987654;
        DataCollector.achievementLevels[7] = Achievement.MaxLevel;
        OpenTower();
        ShowAchievements();

        Assert.Equal(($"{Goal(0, 1) - 1} / {Goal(0, 1)}", false, false), State(Row(0)));
        Assert.Equal(($"{Goal(5, 1)} / {Goal(5, 1)}", true, true), State(Row(5)));
        // No soul boost upgraded: the six boosts' starting levels do not count.
        Assert.Equal(($"0 / {Goal(3, 1)}", false, false), State(Row(3)));
        // Rank 5 keeps the last goal and offers no rank-up.
        Assert.Equal(($"987654 / {Goal(7, 5)}", false, false), State(Row(7)));
        Assert.True(Row(7).completeLabel!.ActiveInHierarchy);
        Assert.False(Row(7).rankUpButton!.GameObject.ActiveInHierarchy);
        // Row 0 has no rank of its own here; the 5 is the shared total and comes from achievement
        // 7's stored rank.
        Assert.Equal("5", Row(0).starsDisplay!.Value);
    }

    [Fact]
    public void A_counter_past_three_goals_needs_three_presses_and_a_fourth_does_nothing()
    {
        // Goals rise strictly, so this count meets goals 1 to 3 and falls short of goal 4.
        DataCollector.bossKillsPerTier[0] = Goal(0, 3);
        OpenTower();
        ShowAchievements();
        var row = Row(0);

        for (var press = 1; press <= 4; press++)
        {
            // Each press takes one rank even when several goals are already met. The fourth press
            // finds goal 4 unmet and must change nothing.
            ScreenReader.TapOn(Host, row.rankUpButton!.GameObject);
            Host.Step();
        }

        Assert.Equal(3, DataCollector.GetAchievementLevel(0));
        Assert.Equal(3, Achievement.totalStars);
        Assert.Equal("3", row.starsDisplay!.Value);
        Assert.Equal([Color.White, Color.White, Color.White, row.dark, row.dark], new[] { row.star1, row.star2, row.star3, row.star4, row.star5 }.Select(s => s!.Color));
        Assert.Equal(($"{Goal(0, 3)} / {Goal(0, 4)}", false, false), State(row));
        // The third star opened a farm zone; the fourth will bring artifact 1.
        Assert.Equal(9, DataCollector.GetFarmZonesUnlocked());
        Assert.Equal("Get 4 stars to unlock:\nArtifact: " + Catalog.Artifacts[1].Name, NextUnlockText);
    }

    [Fact]
    public void The_fourth_star_opens_the_next_artifact_on_the_artifacts_tab()
    {
        // Puts all three stars on achievement 0, so achievement 5 is still at rank 0 and its first
        // goal is ready to claim as star 4.
        HoldStars(3);
        DataCollector.totalQuestsCompleted = Goal(5, 1);
        OpenTower();
        ShowAchievements();

        Row(5).RankUpButton();
        ArcaneTowerManager.arcaneTowerManager!.ShowArtifacts();
        Host.Step(3);

        Assert.True(Entries[1].isUnlocked);
        // Hidden means unlocked with its details closed. Four stars open two artifacts, so the
        // entry at index 2 must still be Locked.
        Assert.Equal(ArtifactAnimation.Hidden, Entries[1].animator!.CurrentState().Name);
        Assert.Equal(ArtifactAnimation.Locked, Entries[2].animator!.CurrentState().Name);
    }

    [Fact]
    public void Dragging_and_the_wheel_scroll_the_rows_within_their_window()
    {
        OpenTower();
        ShowAchievements();
        var holder = Manager.transformAchievementCollection!;
        var inside = new Vector2(700f, 700f);

        Host.Drag(inside, inside - new Vector2(0f, 300f), steps: 30);
        Host.Step();
        var afterUp = holder.AnchoredPosition.Y;
        // 900 is more than the travel left, so the drag ends at the lower limit, not where the
        // pointer stops.
        Host.Drag(inside, inside - new Vector2(0f, 900f), steps: 30);
        Host.Step();
        var atEnd = holder.AnchoredPosition.Y;
        Host.Wheel(inside, 1f);
        Host.Step();
        var afterNotch = holder.AnchoredPosition.Y;
        // Drags back further than the row's offset, to show that the position stops at 0.
        Host.Drag(inside, inside + new Vector2(0f, 900f), steps: 30);
        Host.Step();

        // The rows follow the pointer only after the first tenth of a second of the drag.
        Assert.InRange(afterUp, 200f, 300f);
        Assert.Equal(Manager.MaxYpos, atEnd);
        // The travel is the height of eight rows less the height of the window, so the last row
        // ends at the window's edge.
        Assert.Equal(8 * AchievementsManager.RowHeight - AchievementsTab.ViewportSize.Y, Manager.MaxYpos);
        Assert.Equal(atEnd - AchievementsManager.RowHeight, afterNotch);
        Assert.Equal(0f, holder.AnchoredPosition.Y);
    }

    [Fact]
    public void A_ready_rank_up_marks_the_tower_and_the_tab_and_is_told_once_per_rank()
    {
        Toasts.Ensure();
        // Makes ranks 1 and 2 ready together, which is why it takes two rank-ups to clear the
        // tab's badge.
        DataCollector.bossKillsPerTier[0] = Goal(0, 2);
        EnterTown();
        Host.RunFor(1.5f);
        var toasts = Toasts.Current!;

        Assert.True(Host.IsShown("Badge"));
        Assert.Equal((AchievementToastWatcher.Heading, Catalog.Achievements[0].Title), (toasts.title!.Value, toasts.body!.Value));
        toasts.Dismiss();
        // The rank is still unclaimed during these three seconds, so a watcher that repeated
        // itself would show the card again.
        Host.RunFor(3f);
        Assert.False(Host.IsShown(toasts.card!.GameObject));

        Host.Tap(TowerTown.TapPoint);
        Host.Step(2);
        ShowAchievements();
        var tabBadge = GameObject.Find("Achievements Tab Button")!.GetComponent<AchievementBadge>()!.badge!;
        Assert.True(tabBadge.Visible);
        Row(0).RankUpButton();
        Host.Step();
        // Goal 2 is still met after the first rank-up, so the badge has to stay until the second.
        Assert.True(tabBadge.Visible);
        Row(0).RankUpButton();
        Host.Step();
        Assert.False(tabBadge.Visible);
    }
}
