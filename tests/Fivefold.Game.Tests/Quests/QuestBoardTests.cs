/*
 * Runs the tavern's quest board in its real scene: scrolling the row, claiming, showing rewards,
 * taking new quests and refusing a claim. Each test stores quests and kills in DataCollector,
 * enters the tavern, and then taps, drags or calls the board directly. The main quest is scroll 0
 * and the others follow, so a stored normal quest is found at index 1. A claim changes the stored
 * data at once, while the scrolls follow over the next moments, so the tests wait before they read
 * the row again.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class QuestBoardTests : FlowFixture
{
    /// <summary>
    /// QuestManager needs the raids and the reward chain before a tavern is loaded, because the
    /// board's main quest is built from them.
    /// </summary>
    public QuestBoardTests()
    {
        QuestManager.Configure(Content.Raids, MainQuestRewards.Load(MainQuestRewards.DefaultPath, Content));
        TavernScene.Register();
    }

    /// <summary>
    /// Searched for at each use, so it finds the board of the scene that is loaded now.
    /// </summary>
    private QuestBoard Board => GameObject.FindObjectOfType<QuestBoard>()!;

    private QuestBoard EnterTavern()
    {
        Scenes.Load(TavernScene.Name);
        Host.Step();
        Host.RunFor(0.5f);
        return Board;
    }

    /// <summary>
    /// The wait after the drag lets the row come to rest, so RowPosition is read as a final value.
    /// </summary>
    private void DragRow(float pixels)
    {
        Host.Drag(new Vector2(960f, 300f), new Vector2(960f + pixels, 300f), steps: 12);
        Host.RunFor(1.5f);
    }

    [Fact]
    public void Three_scrolls_never_move_and_five_reach_minus_one_thousand()
    {
        var board = EnterTavern();
        // The main quest and these two make three scrolls, the most that fit without scrolling.
        board.SpawnNewNormalQuest();
        board.SpawnNewNormalQuest();
        Host.RunFor(0.5f);

        DragRow(-900f);
        board.MoveQuestsLeft();
        Host.RunFor(0.5f);
        Assert.Equal(0f, board.RowPosition);

        board.SpawnNewNormalQuest();
        board.SpawnNewChallenge();
        Assert.Equal(5, board.scrolls.Count);
        // Scrolls stand 500 apart with index 1 at 0, so index 4 is at 3 * 500 = 1500.
        Assert.Equal(1500f, ((RectTransform)board.scrolls[4].Transform).AnchoredPosition.X);
        DragRow(-1800f);
        // The drag asks for more than the row allows. The limit is 500 for each scroll beyond
        // three: (5 - 3) * 500 = 1000.
        Assert.Equal(-1000f, board.RowPosition);

        board.MoveQuestsLeft();
        Host.RunFor(0.5f);
        Assert.Equal(-1000f, board.RowPosition);
        // The Left key moves the row back from its limit by 100, while MoveQuestsLeft just above
        // could go no further.
        Host.Enqueue(InputEvent.Press(Key.Left));
        Host.Step();
        Host.RunFor(0.5f);
        Assert.Equal(-900f, board.RowPosition);
    }

    [Fact]
    public void Claiming_the_main_quest_moves_the_chain_at_once_and_shows_the_next_after_a_moment()
    {
        DataCollector.AddBossKillRaid(0);
        var board = EnterTavern();
        var main = board.scrolls[0];
        Assert.True(main.claimBtn!.Interactable);

        Host.TapOn(main.claimBtn.GameObject);
        // Quest number, raid number and the three pieces of gear are all stored before the scroll
        // has been replaced.
        Assert.Equal((1, 1, 3), (DataCollector.GetMainQuestRaidNr(), DataCollector.GetMainQuestNr(), DataCollector.GetGearInInv().Count));
        Assert.False(QuestScroll.Clickable());

        // Back is pressed while the claim still blocks input, so the tavern must stay open. The
        // same press at the end of the test does leave.
        Host.PressBack();
        Host.RunFor(0.3f);
        Assert.Equal(TavernScene.Name, Scenes.ActiveScene.Name);
        Host.RunFor(0.6f);

        var next = board.scrolls[0];
        // The next quest gets a new scroll object; the claimed one is not refilled.
        Assert.NotSame(main, next);
        Assert.Equal((QuestType.MainQuest, 1), (next.questData!.questType, next.questData.raidArrayID));
        Assert.True(QuestScroll.Clickable());
        Assert.False(next.claimBtn!.Interactable);

        Host.PressBack();
        Host.Step(3);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_loaded_normal_quest_shows_gold_in_box_one_and_opens_the_gold_card()
    {
        var quest = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2);
        quest.SetRewards(480, Content.ItemList[3], 5);
        DataCollector.AddQuestData(quest);
        // Saving and loading first makes the boxes draw from a restored quest, not from the object
        // built above.
        SaveNow();
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);

        var scroll = EnterTavern().scrolls[1];
        Assert.Same(QuestPictures.GoldSprite, scroll.boxes[0].itemImage.Sprite);
        // Gold fills the first box and the item the second; the third has no reward, so its amount
        // is blank.
        Assert.Equal(("480", "5", ""), (scroll.boxes[0].amount.Value, scroll.boxes[1].amount.Value, scroll.boxes[2].amount.Value));

        Host.TapOn(scroll.boxes[2].frame.GameObject);
        // A tap on the empty box must not open a card.
        Assert.Null(PreviewParent.Find()!.OpenCard);
        Host.TapOn(scroll.boxes[0].frame.GameObject);
        Host.Step();

        Assert.NotNull(PreviewParent.Find()!.OpenCard);
        Assert.Contains(QuestPictures.GoldName, Host.VisibleTexts());
    }

    [Fact]
    public void Gear_rewards_show_their_sockets_and_a_count_of_one()
    {
        // Rings are left out of the choice because each box below is expected to show two sockets.
        var tierSix = Content.GearList.Where(g => g.tier == 6 && g.gearType != Gear.Type.Ring).Take(3).Select(g => new GearData(g, randomize: false)).ToArray();
        var main = new QuestData(QuestType.MainQuest, Content.Raids[0]);
        main.SetRewards(tierSix[0], tierSix[1], tierSix[2]);
        DataCollector.SetMainQuestData(main);

        var scroll = EnterTavern().scrolls[0];

        Assert.All(scroll.boxes, box =>
        {
            Assert.Equal("1", box.amount.Value);
            Assert.True(box.gearIcon.GameObject.ActiveSelf);
            Assert.True(box.gemImage1.GameObject.ActiveSelf && box.gemImage2.GameObject.ActiveSelf);
            Assert.Same(QuestPictures.Socket, box.gemImage1.Sprite);
        });
    }

    [Fact]
    public void Progress_made_while_shown_turns_complete_after_the_next_claim_and_the_row_closes_up()
    {
        var done = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 1);
        var later = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2);
        DataCollector.AddQuestData(done);
        DataCollector.AddQuestData(later);
        // This kill completes the first quest and leaves the second at 1 of 2.
        DataCollector.AddBossKill(1);
        var board = EnterTavern();
        DataCollector.AddBossKill(1);
        // The second kill came while the board was on show, and the scroll does not notice it
        // until something refreshes the row.
        Assert.False(board.scrolls[2].claimBtn!.Interactable);

        Host.TapOn(board.scrolls[1].claimBtn!.GameObject);
        // Claiming one quest tracks the others again, so this button turns on without a wait.
        Assert.True(board.scrolls[2].claimBtn!.Interactable);
        Host.RunFor(1f);

        Assert.Equal(2, board.scrolls.Count);
        // The remaining normal quest moves up into index 1, whose place is 0.
        Assert.Equal(new Vector2(0f, 0f), ((RectTransform)board.scrolls[1].Transform).AnchoredPosition);
        // The counter shows free slots: three, less the one quest left.
        Assert.Equal("2", board.normalCounter!.Value);
    }

    [Fact]
    public void A_row_of_five_that_loses_one_cannot_be_dragged_onto_the_empty_slot()
    {
        var board = EnterTavern();
        for (var i = 0; i < 3; i++)
            board.SpawnNewNormalQuest();
        board.SpawnNewChallenge();
        DataCollector.SetChallengeComplete(true);
        board.RePosition();
        DragRow(-1800f);
        Assert.Equal(-1000f, board.RowPosition);

        Host.TapOn(board.scrolls[4].claimBtn!.GameObject);
        Host.RunFor(1f);
        DragRow(-1800f);

        // With four scrolls left the limit shrinks to (4 - 3) * 500 = 500, although the row had
        // stood at -1000 before the claim.
        Assert.Equal(-500f, board.RowPosition);
        Assert.Equal(4, board.scrolls.Count);
    }

    [Fact]
    public void A_full_bag_refuses_the_gear_with_its_reason_and_takes_nothing()
    {
        DataCollector.AddBossKillRaid(0);
        // Leaves one free place for three pieces of gear. The claim is all or nothing, so not even
        // the piece that would fit is added and the chain does not move.
        FillBag(DataCollector.BagCapacity - 1, 0);
        var board = EnterTavern();

        Host.TapOn(board.scrolls[0].claimBtn!.GameObject);

        Assert.Contains("Make room in your bag for 3 pieces of gear", Host.VisibleTexts());
        Assert.Equal((0, DataCollector.BagCapacity - 1), (DataCollector.GetMainQuestNr(), DataCollector.GetGearInInv().Count));
        // A refused claim must not leave the board blocked, or the player could not try again.
        Assert.True(QuestScroll.Clickable());
    }

    [Fact]
    public void The_take_buttons_grey_out_when_their_slots_are_full()
    {
        var board = EnterTavern();
        Assert.Equal(("3", "1"), (board.normalCounter!.Value, board.challengeCounter!.Value));

        // Four taps for three free slots: the last finds the button disabled and must add nothing,
        // so the list stays at three.
        for (var i = 0; i < 4; i++)
            Host.TapOn("New Quest Button");

        Assert.Equal("0", board.normalCounter.Value);
        Assert.False(board.newQuestButton!.Interactable);
        Assert.True(board.normalHint!.GameObject.ActiveSelf);
        Assert.Equal(3, DataCollector.GetQuestDataList().Count);
        // None of the new quests is complete, so there is nothing to claim together.
        Assert.False(board.claimAllButton!.Interactable);
    }
}
