/*
 * Checks a quest record from three sides: the texts it shows, the progress it reads from the
 * counters in DataCollector, and the rewards it holds. Records made with an object initializer get
 * their fields by hand, while the constructors take a starting value from the store, so it matters
 * whether a counter is raised before or after the quest is made. TrackProgress writes
 * progressAmount and the completion that IsComplete reports; WouldBeComplete answers from the
 * store without writing. The catalogues and raid list come from the fixture.
 */
using Fivefold.Game.Quests;
using Fivefold.Game.State;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class QuestDataTests : QuestFixture
{
    /// <summary>
    /// The texts are compared exactly, including the space before the line break that the two raid
    /// goals lack. A goal outside the enum gives an empty text, without even the count line.
    /// </summary>
    public static TheoryData<QuestGoal, string> Descriptions => new()
    {
        { QuestGoal.SlayAll, "Defeat any boss. \n(4 / 5)" },
        { QuestGoal.SlayTier, "Defeat tier 3 bosses. \n(4 / 5)" },
        { QuestGoal.BeatRaid, "Beat raid Goblin Warcamp once.\n(4 / 5)" },
        { QuestGoal.CollectExp, "Collect exp. \n(4 / 5)" },
        { QuestGoal.CollectGold, "Collect gold. \n(4 / 5)" },
        { QuestGoal.CraftBlueprint, "Craft any piece of tier 3 equipment. \n(4 / 5)" },
        { QuestGoal.TimeAttack, "Complete raid Howling Woods within 41 seconds.\n(4 / 5)" },
        { QuestGoal.ReachLevel, "Reach raider level 5. \n(4 / 5)" },
        { (QuestGoal)99, "" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Descriptions_read_as_written(QuestGoal goal, string expected)
    {
        // The time attack text takes its raid and seconds from the store, while the BeatRaid text
        // finds its raid through raidArrayID. That is why one record with id 1 names Goblin
        // Warcamp in one row and Howling Woods in another.
        DataCollector.SetChallengeRaid("Howling Woods");
        DataCollector.SetChallengeSeconds(41);
        var quest = new QuestData { questGoal = goal, reqAmount = 5, tier = 3, raidArrayID = 1, progressAmount = 4 };

        Assert.Equal(expected, quest.GetDescription());
    }

    [Fact]
    public void Progress_above_the_requirement_shows_the_requirement()
    {
        // The cap applies to the shown number: 15000 collected against 12000 reads 12000 / 12000.
        var quest = new QuestData { questGoal = QuestGoal.CollectGold, reqAmount = 12000, progressAmount = 15000 };

        Assert.Equal("Collect gold. \n(12000 / 12000)", quest.GetDescription());
    }

    [Theory]
    [InlineData(QuestType.MainQuest, "Main Quest")]
    [InlineData(QuestType.DailyQuest, "Daily Quest")]
    [InlineData(QuestType.Challenge, "Challenge")]
    [InlineData(QuestType.NormalQuest, "Normal Quest")]
    [InlineData((QuestType)7, "Quest")]
    public void Headers_name_the_kind(QuestType type, string header) =>
        Assert.Equal(header, new QuestData { questType = type }.GetHeaderText());

    [Fact]
    public void Amount_texts_leave_empty_boxes_blank_and_gold_takes_box_one()
    {
        // Gold and item one share the first box and gold wins, so the 9 is not shown. Zero and
        // negative amounts both come out as an empty text rather than as a number.
        var quest = new QuestData { goldRewardAmount = 300, item1rewardAmount = 9, item2rewardAmount = 0, item3rewardAmount = -2 };
        Assert.Equal(("300", "", ""), (quest.GetItem1orGoldAmountStr(), quest.GetItem2AmountStr(), quest.GetItem3AmountStr()));

        quest = new QuestData { item1rewardAmount = 9, item2rewardAmount = 4, item3rewardAmount = 1 };
        Assert.Equal(("9", "4", "1"), (quest.GetItem1orGoldAmountStr(), quest.GetItem2AmountStr(), quest.GetItem3AmountStr()));
    }

    [Fact]
    public void Goals_that_start_from_zero_count_what_was_done_before_the_quest()
    {
        // These counters must rise before the quests are made. The raid and level goals start from
        // zero and so count them, while SlayAll stores the present kill count as its start and
        // still stands at 0.
        DataCollector.AddBossKill(1);
        DataCollector.AddBossKillRaid(2);
        DataCollector.SetExpLevel(12);

        var beat = new QuestData(QuestType.MainQuest, Content.Raids[2]);
        var level = new QuestData(QuestType.NormalQuest, QuestGoal.ReachLevel, 20);
        var slay = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 1);
        foreach (var q in new[] { beat, level, slay })
            q.TrackProgress();

        Assert.True(beat.IsComplete());
        Assert.False(level.IsComplete());
        Assert.Equal(12, level.progressAmount);
        Assert.False(slay.IsComplete());
        Assert.Equal(0, slay.progressAmount);

        // Level is compared as a whole, 20 against 20. The slaying goal needs just one kill more
        // than its stored start to reach 1 of 1.
        DataCollector.SetExpLevel(20);
        DataCollector.AddBossKill(1);
        level.TrackProgress();
        slay.TrackProgress();
        Assert.True(level.IsComplete());
        Assert.True(slay.IsComplete());
    }

    [Fact]
    public void A_tier_goal_counts_only_its_tier_and_stays_complete_when_the_counter_falls()
    {
        // The quest asks for one piece of tier 3, so tier 2 pieces made before or after it leave
        // it open.
        DataCollector.AddCraftedGear(2);
        var craft = new QuestData(QuestType.NormalQuest, QuestGoal.CraftBlueprint, 1, 3);
        DataCollector.AddCraftedGear(2);
        craft.TrackProgress();
        Assert.False(craft.IsComplete());

        DataCollector.AddCraftedGear(3);
        craft.TrackProgress();
        Assert.True(craft.IsComplete());

        // The counter is lowered directly in the array. Progress follows it down to 0, but
        // TrackProgress does not take back a completion once it is recorded.
        DataCollector.craftedGearPerTier[3] = 0;
        craft.TrackProgress();
        Assert.True(craft.IsComplete());
        Assert.Equal(0, craft.progressAmount);
    }

    [Fact]
    public void A_challenge_writes_the_stores_challenge_and_completes_from_its_flag()
    {
        // The flag stands as if left over from an earlier challenge. The constructor has to clear
        // it, or the new challenge would complete on its first TrackProgress.
        DataCollector.SetChallengeComplete(true);

        var challenge = new QuestData(QuestType.Challenge, 5, 38);
        Assert.Equal(("Howling Woods", 38, false), (DataCollector.GetChallengeRaidName(), DataCollector.GetChallengeSeconds(), DataCollector.GetChallengeComplete()));
        challenge.TrackProgress();
        Assert.False(challenge.IsComplete());
        Assert.False(challenge.WouldBeComplete());

        // The flag alone changes the answer of WouldBeComplete; the record itself changes at the
        // next TrackProgress, which also sets progress to 1.
        DataCollector.SetChallengeComplete(true);
        Assert.True(challenge.WouldBeComplete());
        Assert.False(challenge.IsComplete());
        challenge.TrackProgress();
        Assert.True(challenge.IsComplete());
        Assert.Equal(1, challenge.progressAmount);
    }

    [Fact]
    public void Would_be_complete_writes_nothing()
    {
        var slay = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2);
        DataCollector.AddBossKill(1);
        DataCollector.AddBossKill(1);

        Assert.True(slay.WouldBeComplete());
        Assert.Equal((0L, 0L, false), (slay.currentAmount, slay.progressAmount, slay.questComplete));
    }

    [Fact]
    public void Gear_rewards_count_one_each_except_empty_records()
    {
        var quest = new QuestData();
        var piece = new GearData(Content.GearList[3], randomize: false);

        // Box two gets a record without gear and box three gets null. Both must count as 0, so a
        // null check is not enough to tell whether a box holds gear.
        quest.SetRewards(piece, new GearData(), null);

        Assert.Equal((1, 0, 0), (quest.item1rewardAmount, quest.item2rewardAmount, quest.item3rewardAmount));
        Assert.Equal(1, quest.GearPieceCount());
    }

    [Fact]
    public void Item_rewards_keep_the_catalogue_position_and_an_absent_item_leaves_its_box()
    {
        var quest = new QuestData();
        // The amount 5 belongs to an absent item, so it is dropped: the index stays -1 and the
        // amount 0. Index 4 leads back to the very same catalogue object.
        quest.SetRewards(120, Content.ItemList[4], 7, null, 5);

        Assert.Equal((120, 4, 7, -1, 0), (quest.goldRewardAmount, quest.item2Index, quest.item2rewardAmount, quest.item3Index, quest.item3rewardAmount));
        Assert.Same(Content.ItemList[4], quest.GetItem2());
        Assert.Null(quest.GetItem3());
    }

    /// <summary>
    /// A lost item shows as a negative index with an amount above zero. Index 0 is a valid item,
    /// and a gear box also has index -1 with amount 1, so the repair must look at the gear's kind
    /// before drawing a new item.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Repairs => new()
    {
        // case, index, amount, gear record of kind NONE, real gear → repaired?
        { "lost item", -1, 3, false, false },
        { "lost item of a loaded quest", -1, 3, true, false },
        { "catalogue item 0", 0, 3, false, false },
        { "no reward", -1, 0, false, false },
        { "a gear box", -1, 1, false, true },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Only_a_lost_item_reward_is_drawn_again(string @case, int index, int amount, bool emptyGear, bool realGear)
    {
        var gear = realGear ? new GearData(Content.GearList[3], randomize: false) : emptyGear ? new GearData() : null;
        var quest = new QuestData { item2Index = index, item2rewardAmount = amount, item3Index = index, item3rewardAmount = amount, gearReward2 = gear, gearReward3 = gear };

        quest.SetRandomItemRewardsIfBugged();

        // Row two gives -1, 3 and an empty gear record, so it is repaired; the last row has real
        // gear and keeps -1. The new item is random, so the check asks just for an index of 0 or
        // more.
        var repaired = index < 0 && amount > 0 && !realGear;
        Assert.True(repaired ? quest.item2Index >= 0 && quest.item3Index >= 0 : quest.item2Index == index && quest.item3Index == index, @case);
    }
}
