/*
 * Checks the chain of main quests, in which two raid quests are followed by one level quest.
 * SpawnNewMainQuest builds a quest and stores it, StartBoard returns the quests to show with the
 * main quest first, and Claim pays out and moves the chain on. The quest number and the raid
 * number are stored separately, since level quests use no raid. The last tests check that
 * MainQuestRewards.Parse refuses broken reward lists and says where they are wrong.
 */
using Fivefold.Game.Content;
using Fivefold.Game.Quests;
using Fivefold.Game.State;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class MainQuestChainTests : QuestFixture
{
    [Fact]
    public void The_shipped_chain_walks_the_raids_in_order_paying_gear_of_their_tier_and_items_on_levels()
    {
        Assert.Equal(30, Chain.QuestCount);
        for (var n = 0; n < Chain.QuestCount; n++)
        {
            var quest = QuestManager.SpawnNewMainQuest(n)!;
            Assert.Same(quest, DataCollector.GetMainQuestData());
            Assert.Equal(0, quest.goldRewardAmount);
            if (n % 3 == 2)
            {
                // Quests 2, 5, 8 and so on ask for a level of five times their number: quest 2
                // asks for level 10, quest 5 for level 25.
                Assert.Equal((QuestGoal.ReachLevel, 5 * n), (quest.questGoal, quest.reqAmount));
                Assert.Equal(0, quest.GearPieceCount());
                var item = quest.GetItem1()!;
                // The amount grows with the quest number, rounds halves to even and is at least 1.
                // At quest 5 the factor is 10 / 5 = 2, so a rate of 10 pays 20, while a rate of
                // 0.25 gives 0.5, rounds to 0 and is lifted to 1.
                Assert.Equal(Math.Max(1, (int)MathF.Round(item.dropRatePercentage * (n + 5) / 5f, MidpointRounding.ToEven)), quest.item1rewardAmount);
            }
            else
            {
                Assert.Equal((QuestGoal.BeatRaid, DataCollector.GetMainQuestRaidNr()), (quest.questGoal, quest.raidArrayID));
                Assert.Equal(3, quest.GearPieceCount());
                var tier = Content.Raids[quest.raidArrayID].tier;
                // Reward gear has the tier of the raid to be beaten and is not randomized.
                Assert.All(new[] { quest.gearReward1!, quest.gearReward2!, quest.gearReward3! }, g => Assert.Equal((tier, false), (g.tier, g.randomize)));
                Assert.Equal((1, 1, 1), (quest.item1rewardAmount, quest.item2rewardAmount, quest.item3rewardAmount));
                // The loop claims nothing, so it advances the raid itself. Level quests skip this
                // step, so the 30 quests use only 20 raids.
                QuestManager.IncreaseRaidNumber();
            }
        }
    }

    [Fact]
    public void The_first_main_quests_beat_the_first_raids_then_ask_for_level_ten()
    {
        var board = QuestManager.StartBoard();
        Assert.Equal((QuestGoal.BeatRaid, 0), (board[0].questGoal, board[0].raidArrayID));

        DataCollector.AddBossKillRaid(0);
        Claim(board[0]);
        var second = QuestManager.StartBoard()[0];
        Assert.Equal((QuestGoal.BeatRaid, 1), (second.questGoal, second.raidArrayID));

        DataCollector.AddBossKillRaid(1);
        Claim(second);
        var third = QuestManager.StartBoard()[0];
        Assert.StartsWith("Reach raider level 10. \n(", third.GetDescription());
        // The raid number already points at the raid of the next raid quest and waits there while
        // the level quest runs.
        Assert.Equal(2, DataCollector.GetMainQuestRaidNr());
    }

    [Fact]
    public void A_main_quest_on_a_raid_beaten_before_is_complete_when_first_shown()
    {
        // The kill is recorded before the quest exists, so the quest has to count stored kills and
        // not just those made after it was given.
        DataCollector.AddBossKillRaid(0);

        var main = QuestManager.StartBoard()[0];
        main.TrackProgress();

        Assert.True(main.IsComplete());
    }

    [Fact]
    public void Past_the_last_main_quest_the_stored_record_is_marked_finished_and_nothing_is_shown()
    {
        DataCollector.mainQuestNr = Chain.QuestCount;

        // QuestCount is one past the last quest. The call returns null but still writes a finished
        // record, and that record keeps StartBoard from showing a main quest.
        Assert.Null(QuestManager.SpawnNewMainQuest(Chain.QuestCount));
        Assert.True(DataCollector.GetMainQuestData()!.IsMainQuestComplete());
        Assert.Empty(QuestManager.StartBoard());
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void A_finished_chain_is_tried_again_only_at_twenty_five(int mainQuestNr, bool shown)
    {
        DataCollector.mainQuestNr = mainQuestNr;
        DataCollector.SetMainQuestData(new QuestData { mainQuestComplete = true });
        // A normal quest is stored as well, so the board holds one entry without the main quest
        // and two with it, the main quest first.
        DataCollector.AddQuestData(new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2));

        var board = QuestManager.StartBoard();

        Assert.Equal(shown ? 2 : 1, board.Count);
        Assert.Equal(shown ? QuestType.MainQuest : QuestType.NormalQuest, board[0].questType);
    }

    [Fact]
    public void Claiming_a_main_quest_stores_a_placeholder_so_leaving_at_once_cannot_claim_it_twice()
    {
        DataCollector.AddBossKillRaid(0);
        var main = QuestManager.StartBoard()[0];
        main.TrackProgress();

        Assert.Equal(QuestManager.ClaimOutcome.Claimed, QuestManager.Claim(main));
        // The claimed quest is overwritten at once by a record that is not real. A save made
        // before the next quest appears therefore holds nothing that could be claimed again.
        Assert.False(DataCollector.GetMainQuestData()!.IsReal());
        // Counted after the payout, so the last check shows that reloading adds no gear.
        var bag = DataCollector.GetGearInInv().Count;

        SaveNow();
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(Content.GearList, Content.ItemList, Content.SkillList, Content.Raids);
        // The loaded placeholder makes StartBoard build the next quest from the stored quest and
        // raid numbers, both 1 by now.
        var next = QuestManager.StartBoard()[0];

        Assert.Equal((1, 1, 1), (DataCollector.GetMainQuestNr(), DataCollector.GetMainQuestRaidNr(), next.raidArrayID));
        Assert.Equal(bag, DataCollector.GetGearInInv().Count);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the JSON and a fragment of the expected
    /// error. The last one has 46 quests of three entries; 15 of them, numbers 2 to 44 in steps of
    /// three, are level quests, which leaves 31 raid quests for 30 raids.
    /// </summary>
    public static TheoryData<string, string, string> BrokenChains => new()
    {
        { "length", """[{"item":"Iron Ore"},{"item":"Iron Ore"}]""", "holds 2 entries, which is not three per main quest" },
        { "unknown gear", """[{"gear":"Iron Shield"},{"gear":"Tin Spoon"},{"gear":"Iron Helm"}]""", "entry 1: names gear \"Tin Spoon\"" },
        { "unknown item", """[{"item":"Moon Dust"},{"item":"Iron Ore"},{"item":"Iron Ore"}]""", "entry 0: names item \"Moon Dust\"" },
        { "mixed", """[{"gear":"Iron Shield"},{"item":"Iron Ore"},{"gear":"Iron Helm"}]""", "main quest 0 (entries 0 to 2): mixes gear and items" },
        { "other kind", """[{"gold":"Iron Ore"},{"item":"Iron Ore"},{"item":"Iron Ore"}]""", "entry 0: \"gold\" is neither" },
        { "two keys", """[{"gear":"Iron Shield","item":"Iron Ore"},{"item":"Iron Ore"},{"item":"Iron Ore"}]""", "entry 0: must be" },
        { "not a list", """{"gear":"Iron Shield"}""", "must be a list of rewards" },
        { "not json", """[{"gear":""", "is not valid content" },
        { "too many raids", "[" + string.Join(",", Enumerable.Repeat("""{"item":"Iron Ore"}""", 3 * 46)) + "]", "has 31 main quests that beat a raid, but the game has 30 raids" },
    };

    [Theory]
    [MemberData(nameof(BrokenChains))]
    public void A_broken_chain_is_refused_naming_the_entry(string @case, string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => MainQuestRewards.Parse(json, Content));

        // Assert.True is used with its own message so that a failure names the case and shows the
        // actual error.
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{@case}: {error.Message}");
    }

    /// <summary>
    /// Progress is tracked first because a quest's completeness is brought up to date there. The
    /// outcome is asserted so that a refused claim fails here and not in a later check.
    /// </summary>
    private static void Claim(QuestData quest)
    {
        quest.TrackProgress();
        Assert.Equal(QuestManager.ClaimOutcome.Claimed, QuestManager.Claim(quest));
    }
}
