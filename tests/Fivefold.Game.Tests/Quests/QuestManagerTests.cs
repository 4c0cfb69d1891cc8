/*
 * Follows quests over the board's life: StartBoard, taking quests, completing them through the
 * store's counters, claiming, and a save and reload. StartBoard returns the main quest first and
 * then the open quests, and it works out how many slots are taken. The manager keeps its slot
 * counts in static state next to the quest list in DataCollector, so a test that adds a quest to
 * the list by hand must bring the count in line itself. Most claims first need TrackProgress,
 * which records the completion.
 */
using Fivefold.Game.Quests;
using Fivefold.Game.State;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class QuestManagerTests : QuestFixture
{
    [Fact]
    public void Taking_quests_fills_three_normal_slots_and_one_challenge_slot()
    {
        QuestManager.StartBoard();
        Assert.Equal((3, 1), (QuestManager.NormalQuestsAvailable, QuestManager.ChallengesAvailable));

        // One quest more than there are slots is asked for of each kind, and the surplus request
        // returns null. ToList makes the spawns happen here, before the counts are read.
        var taken = Enumerable.Range(0, 4).Select(_ => QuestManager.SpawnNewNormalQuest()).ToList();
        var challenges = Enumerable.Range(0, 2).Select(_ => QuestManager.SpawnNewChallenge()).ToList();

        Assert.Equal((0, 0), (QuestManager.NormalQuestsAvailable, QuestManager.ChallengesAvailable));
        Assert.Null(taken[3]);
        Assert.Null(challenges[1]);
        // The main quest is not in this list, so four records are stored while the board shows
        // five. Starting the board again must neither free nor refill slots.
        Assert.Equal(4, DataCollector.GetQuestDataList().Count);
        Assert.Equal([QuestType.MainQuest, QuestType.NormalQuest, QuestType.NormalQuest, QuestType.NormalQuest, QuestType.Challenge], QuestManager.StartBoard().Select(q => q.questType));
        Assert.Equal((0, 0), (QuestManager.NormalQuestsAvailable, QuestManager.ChallengesAvailable));
    }

    [Fact]
    public void Claiming_a_normal_quest_pays_gold_and_items_and_frees_its_slot()
    {
        QuestManager.StartBoard();
        var quest = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 1);
        // The same item lies in two boxes, so the claim has to add both amounts: 4 + 3 = 7.
        quest.SetRewards(250, Content.ItemList[2], 4, Content.ItemList[2], 3);
        DataCollector.AddQuestData(quest);
        // The quest went straight into the store without a spawn, so its slot is marked as taken
        // by hand. The claim gives it back, which makes three available again.
        QuestManager.activeNormalQuests = 1;
        DataCollector.AddBossKill(1);
        quest.TrackProgress();

        Assert.Equal(QuestManager.ClaimOutcome.Claimed, QuestManager.Claim(quest));

        Assert.Equal((250, 7, 1), (DataCollector.GetGold(), DataCollector.GetItemAmount(Content.ItemList[2]), DataCollector.totalQuestsCompleted));
        Assert.Empty(DataCollector.GetQuestDataList());
        Assert.Equal(3, QuestManager.NormalQuestsAvailable);
    }

    [Fact]
    public void Incomplete_repeated_and_challenge_claims_follow_the_rules()
    {
        QuestManager.StartBoard();
        var open = QuestManager.SpawnNewChallenge()!;
        Assert.Equal(QuestManager.ClaimOutcome.Ignored, QuestManager.Claim(open));

        // The store's flag completes the challenge, and TrackProgress carries it over to the
        // record before the claim.
        DataCollector.SetChallengeComplete(true);
        open.TrackProgress();
        var gold = open.goldRewardAmount;
        Assert.Equal(QuestManager.ClaimOutcome.Claimed, QuestManager.Claim(open));
        Assert.Equal(QuestManager.ClaimOutcome.Ignored, QuestManager.Claim(open));

        // The store holds exactly one reward and one completed quest, which shows that neither the
        // early claim nor the repeated one paid.
        Assert.Equal((gold, 1, 1), (DataCollector.GetGold(), DataCollector.totalQuestsCompleted, QuestManager.ChallengesAvailable));
    }

    [Fact]
    public void A_main_quest_claimed_once_is_not_paid_again()
    {
        // The kill comes before the quest is started and still counts, because a raid goal starts
        // from zero.
        DataCollector.AddBossKillRaid(0);
        var main = QuestManager.StartBoard()[0];
        main.TrackProgress();

        // The claim moves the chain on to number 1, yet the test still holds the old completed
        // record. Claiming that record again must not pay three more pieces or skip the next
        // quest.
        QuestManager.Claim(main);
        Assert.Equal(QuestManager.ClaimOutcome.Ignored, QuestManager.Claim(main));

        Assert.Equal((3, 1, 1), (DataCollector.GetGearInInv().Count, DataCollector.GetMainQuestNr(), DataCollector.GetMainQuestRaidNr()));
    }

    /// <summary>
    /// The first main quest pays three pieces. Three free places are just enough; with two free the
    /// claim is refused as a whole.
    /// </summary>
    [Theory]
    [InlineData(DataCollector.BagCapacity - 3, QuestManager.ClaimOutcome.Claimed)]
    [InlineData(DataCollector.BagCapacity - 2, QuestManager.ClaimOutcome.BagFull)]
    [InlineData(DataCollector.BagCapacity, QuestManager.ClaimOutcome.BagFull)]
    public void Gear_rewards_wait_for_room_in_the_bag_and_take_nothing_meanwhile(int inBag, QuestManager.ClaimOutcome outcome)
    {
        DataCollector.AddBossKillRaid(0);
        var main = QuestManager.StartBoard()[0];
        main.TrackProgress();
        FillBag(inBag);

        Assert.Equal(outcome, QuestManager.Claim(main));

        var claimed = outcome == QuestManager.ClaimOutcome.Claimed;
        // On refusal no piece is handed over and the chain number stays 0, so the reward can still
        // be claimed once there is room.
        Assert.Equal(claimed ? inBag + 3 : inBag, DataCollector.GetGearInInv().Count);
        Assert.Equal(claimed ? 1 : 0, DataCollector.GetMainQuestNr());
        Assert.Equal("Make room in your bag for 3 pieces of gear", QuestManager.BagFullText(main.GearPieceCount()));
    }

    [Fact]
    public void A_challenge_whose_raid_name_was_lost_is_dropped_at_board_start()
    {
        DataCollector.AddQuestData(new QuestData(QuestType.Challenge, 0, 40));
        DataCollector.AddQuestData(new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2));
        DataCollector.AddQuestData(new QuestData { questType = QuestType.DailyQuest, isReal = true });
        // This must follow the creation of the challenge, whose constructor writes a raid name to
        // the store.
        DataCollector.SetChallengeRaid("");

        var board = QuestManager.StartBoard();

        Assert.Equal([QuestType.MainQuest, QuestType.NormalQuest], board.Select(q => q.questType));
        // The challenge leaves the store as well as the board, which frees its slot. The daily
        // quest is not shown on the board but stays stored.
        Assert.Equal([QuestType.NormalQuest, QuestType.DailyQuest], DataCollector.GetQuestDataList().Select(q => q.questType));
        Assert.Equal(1, QuestManager.ChallengesAvailable);
    }

    [Fact]
    public void Open_quests_a_challenge_and_a_gear_main_quest_survive_a_restart()
    {
        DataCollector.tierUnlocked = 3;
        QuestManager.StartBoard();
        QuestManager.SpawnNewNormalQuest();
        QuestManager.SpawnNewNormalQuest();
        QuestManager.SpawnNewChallenge();
        // The quests are turned into text before the reset, so the comparison rests on saved
        // values and not on records still in memory. The main quest is put in front to match the
        // board's order.
        var before = DataCollector.GetQuestDataList().Prepend(DataCollector.GetMainQuestData()!).Select(Describe).ToList();
        var challenge = (DataCollector.GetChallengeRaidName(), DataCollector.GetChallengeSeconds());

        SaveNow();
        // Without this reset the old state could still be in memory and hide a value that was not
        // saved.
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        var board = QuestManager.StartBoard();

        Assert.Equal(before, board.Select(Describe));
        Assert.Equal(challenge, (DataCollector.GetChallengeRaidName(), DataCollector.GetChallengeSeconds()));
        // The slots are counted again from the loaded quests: two of three normal ones and the
        // single challenge are taken.
        Assert.Equal((1, 0), (QuestManager.NormalQuestsAvailable, QuestManager.ChallengesAvailable));
    }

    /// <summary>
    /// Null and empty gear records are both left out, so a box that changes from one to the other
    /// on loading still compares equal. Progress and completion are not compared.
    /// </summary>
    private static string Describe(QuestData q) =>
        $"{q.questType} {q.questGoal} {q.reqAmount} {q.tier} {q.initialAmount} {q.goldRewardAmount} {q.item1Index}:{q.item1rewardAmount} {q.item2Index}:{q.item2rewardAmount} {q.item3Index}:{q.item3rewardAmount} {q.raidArrayID} "
        + string.Join(",", new[] { q.gearReward1, q.gearReward2, q.gearReward3 }.Where(IsGear).Select(g => $"{g!.name}/{g.physicalAttack}/{g.health}"));
}
