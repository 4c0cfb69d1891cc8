/*
 * Draws quests and challenges in bulk and compares the tiers, amounts and rewards that turn up
 * with what the store's tierUnlocked allows. That value must be set before drawing, since the
 * generator scales its goals by it. Checks on a whole set of tiers or amounts rely on samples
 * large enough for each option to appear. Drawing a challenge also writes its raid name and
 * seconds to the store, which is where the tests read them back.
 */
using Fivefold.Engine;
using Fivefold.Game.Quests;
using Fivefold.Game.State;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class QuestGeneratorTests : QuestFixture
{
    /// <summary>
    /// The list is filled before returning, so the draws happen once, under this tier. A lazy query
    /// would draw new quests each time a test went through it.
    /// </summary>
    private static List<QuestData> Draw(int tierUnlocked, int count)
    {
        DataCollector.tierUnlocked = tierUnlocked;
        return [.. Enumerable.Range(0, count).Select(_ => QuestGenerator.GetRandomQuestData(QuestType.NormalQuest))];
    }

    /// <summary>
    /// The rows fit this rule: hold the open tier to 8 at most, take it and the tier below, and
    /// lift anything under 2 to 2. So 10 becomes 8 and gives 7 and 8, while 1 gives 2 alone.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(3, new[] { 2, 3 })]
    [InlineData(5, new[] { 4, 5 })]
    [InlineData(9, new[] { 7, 8 })]
    [InlineData(10, new[] { 7, 8 })]
    public void Crafting_quests_ask_for_a_tier_near_the_highest_open(int tierUnlocked, int[] tiers)
    {
        var crafted = Draw(tierUnlocked, 400).Where(q => q.questGoal == QuestGoal.CraftBlueprint).ToList();

        Assert.Equal(tiers, crafted.Select(q => q.tier).Distinct().Order());
        Assert.All(crafted, q => Assert.Equal(1, q.reqAmount));
    }

    /// <summary>
    /// The range runs from tier 1 to one below the open tier, but never ends under 1, so open tiers
    /// 1 and 2 give the same result.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(5, new[] { 1, 2, 3, 4 })]
    public void Slaying_quests_ask_for_a_tier_below_the_highest_open_from_tier_two(int tierUnlocked, int[] tiers)
    {
        var slay = Draw(tierUnlocked, 400).Where(q => q.questGoal == QuestGoal.SlayTier).ToList();

        Assert.Equal(tiers, slay.Select(q => q.tier).Distinct().Order());
        Assert.Equal([1, 2, 3], slay.Select(q => q.reqAmount).Distinct().Order());
    }

    [Fact]
    public void Every_goal_is_drawn_within_its_scaled_range()
    {
        var quests = Draw(4, 600);
        // The scale expected at open tier 4. It doubles the experience, gold and level ranges, so
        // experience runs from 6000 to 20000, but leaves the 2 to 6 bosses of SlayAll alone. The
        // last arm takes in crafting and tier slaying.
        const float f = 2f;

        Assert.Equal(6, quests.Select(q => q.questGoal).Distinct().Count());
        Assert.All(quests, q =>
        {
            Assert.True(q.IsReal());
            var (low, high) = q.questGoal switch
            {
                QuestGoal.CollectExp => (3000 * f, 10000 * f),
                QuestGoal.CollectGold => (1000 * f, 3000 * f),
                QuestGoal.SlayAll => (2, 6),
                QuestGoal.ReachLevel => (15 * f, 30 * f),
                _ => (1, 8),
            };
            Assert.InRange(q.reqAmount, low, high);
        });
    }

    [Fact]
    public void Quests_take_their_starting_value_when_drawn()
    {
        // Gold and kills must be in the store before the draw, because the quest copies them as
        // its start. ReachLevel keeps 0, since it counts the whole level.
        DataCollector.AddGold(5000);
        DataCollector.AddBossKill(1);

        var quests = Draw(2, 60);

        Assert.All(quests.Where(q => q.questGoal == QuestGoal.CollectGold), q => Assert.Equal(5000, q.initialAmount));
        Assert.All(quests.Where(q => q.questGoal == QuestGoal.SlayAll), q => Assert.Equal(1, q.initialAmount));
        Assert.All(quests.Where(q => q.questGoal == QuestGoal.ReachLevel), q => Assert.Equal(0, q.initialAmount));
    }

    /// <summary>
    /// The roll is raised to the power p: 200 to the power 1.04 is about 247.2 and gives 247. The
    /// last row goes past the limit and comes back as GoldCap.
    /// </summary>
    [Theory]
    [InlineData(200f, 1.04f, 247)]
    [InlineData(150f, 1.04f, 183)]
    [InlineData(4400f, 1.32f, 64470)]
    [InlineData(1e6f, 1f, QuestGenerator.GoldCap)]
    public void Gold_is_the_roll_raised_and_capped(float roll, float p, int gold) =>
        Assert.Equal(gold, QuestGenerator.Gold(roll, p));

    [Fact]
    public void Normal_quests_pay_gold_an_item_and_sometimes_a_second_item()
    {
        DataCollector.tierUnlocked = 1;
        var quests = Enumerable.Range(0, 300).Select(_ => QuestGenerator.GenerateNormalQuest()).ToList();

        Assert.All(quests, q =>
        {
            Assert.Equal(QuestType.NormalQuest, q.questType);
            Assert.InRange(q.goldRewardAmount, QuestGenerator.Gold(150f, 1.04f), QuestGenerator.Gold(250f, 1.04f));
            // Box one shows the gold, so it holds no item. Box three is either empty in both index
            // and amount or filled in both.
            Assert.Equal(-1, q.item1Index);
            Assert.NotNull(q.GetItem2());
            Assert.InRange(q.item2rewardAmount, 1, 20);
            Assert.True(q.item3Index == -1 ? q.item3rewardAmount == 0 : q.item3rewardAmount >= 1);
        });
        // Between 20 and 40 percent of 300 quests may carry the second item; the wide band leaves
        // room for chance.
        Assert.InRange(quests.Count(q => q.item3Index >= 0), 60, 120);
    }

    [Fact]
    public void A_seed_gives_the_same_quests()
    {
        DataCollector.tierUnlocked = 6;
        // The seed is set again before the second quest, which would otherwise carry on from where
        // the first left the random sequence.
        GameRandom.Seed(42);
        var first = QuestGenerator.GenerateNormalQuest();
        GameRandom.Seed(42);
        var second = QuestGenerator.GenerateNormalQuest();

        Assert.Equal(
            (first.questGoal, first.reqAmount, first.tier, first.goldRewardAmount, first.item2Index, first.item2rewardAmount, first.item3Index, first.item3rewardAmount),
            (second.questGoal, second.reqAmount, second.tier, second.goldRewardAmount, second.item2Index, second.item2rewardAmount, second.item3Index, second.item3rewardAmount));
    }

    /// <summary>
    /// The expected tier is one below the open tier, held between 1 and 8: 4 gives 3, 2 gives 1 and
    /// 10 gives 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(10, 8)]
    public void Challenges_name_a_fightable_raid_below_the_highest_tier(int tierUnlocked, int challengeTier)
    {
        DataCollector.tierUnlocked = tierUnlocked;
        // For challenge tier 3 the power is 1 + 3 / 25 = 1.12, so the gold lies between 1200 and
        // 1650, each raised to 1.12. The float divisor keeps the fraction.
        var p = 1f + challengeTier / 25f;

        for (var i = 0; i < 60; i++)
        {
            var challenge = QuestGenerator.GenerateChallenge(Content.Raids);
            var raid = Content.Raids[challenge.raidArrayID];

            Assert.InRange(raid.tier, 1, challengeTier);
            Assert.Equal(raid.name, DataCollector.GetChallengeRaidName());
            Assert.InRange(DataCollector.GetChallengeSeconds(), 35, 45);
            Assert.InRange(challenge.goldRewardAmount, QuestGenerator.Gold(400f * challengeTier, p), QuestGenerator.Gold(550f * challengeTier, p));
            Assert.Equal((-1, -1, -1), (challenge.item1Index, challenge.item2Index, challenge.item3Index));
            Assert.Equal(QuestGoal.TimeAttack, challenge.questGoal);
        }
    }

    [Fact]
    public void A_challenge_names_a_raid_of_the_open_tiers_and_says_so_when_there_is_none()
    {
        DataCollector.tierUnlocked = 1;
        // The tier 2 raid stands first, so a generator that ignored tiers would sometimes return
        // id 0. The manager gets the same list, so that id 1 means Keep in both.
        List<Raid> raids =
        [
            new() { name = "Later", tier = 2, uniqueArrayId = 0, bossKind = "BlackKnight" },
            new() { name = "Keep", tier = 1, uniqueArrayId = 1, bossKind = "BlackKnight" },
        ];
        QuestManager.Configure(raids, Chain);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, QuestGenerator.GenerateChallenge(raids).raidArrayID));
        // The slice leaves just the tier 2 raid, so no raid fits open tier 1 and the generator
        // must throw rather than name a closed one.
        var error = Assert.Throws<InvalidOperationException>(() => QuestGenerator.GenerateChallenge(raids[..1]));
        Assert.Contains("No raid of tier 1", error.Message);
    }
}
