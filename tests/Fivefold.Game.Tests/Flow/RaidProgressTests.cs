/*
 * Checks the rules that turn kills, times and damage into a raid's progress and rewards. They need
 * only the store and no running scene, so the class builds on StoreFixture directly and works on
 * one made-up raid of tier 3.
 */
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Flow;

public class RaidProgressTests : StoreFixture
{
    private readonly Raid raid = new() { name = "Haunted Crypt", tier = 3, uniqueArrayId = 8, slayerPointsReward = 15 };

    /// <summary>
    /// Level n takes n more kills than the level before, so the levels start at 1, 3, 6 and so on
    /// up to 55 kills. The counter is the kills since the last level and its maximum is what the
    /// next one takes: 54 kills are 45 for level 9 plus 9 of 10. Level 10 is the last, and its
    /// counter stays full. A level is worth 20%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0f)]
    [InlineData(1, 1, 0, 2, 20f)]
    [InlineData(2, 1, 1, 2, 20f)]
    [InlineData(3, 2, 0, 3, 40f)]
    [InlineData(54, 9, 9, 10, 180f)]
    [InlineData(55, 10, 10, 10, 200f)]
    [InlineData(400, 10, 10, 10, 200f)]
    public void The_drop_rate_level_follows_the_raids_kills(int kills, int level, int counter, int counterMax, float bonus)
    {
        DataCollector.bossKillsPerRaid[raid.uniqueArrayId] = kills;

        Assert.Equal(bonus, raid.GetDropRateBonus());
        Assert.Equal((level, counter, counterMax), (raid.GetDropRateLevel(), raid.GetCounterValue(), raid.GetCounterMax()));
    }

    [Fact]
    public void A_kill_counts_for_the_raid_and_its_tier_and_opens_the_next_tier()
    {
        // Written straight into the raid's own count, so the tier's count and the total still
        // start at 0 and show 1 after the kill.
        DataCollector.bossKillsPerRaid[raid.uniqueArrayId] = 2;

        raid.AddKillCount();

        Assert.Equal(3, raid.GetKillCount());
        Assert.Equal((1, 1), (DataCollector.GetBossKillsByTier(3), DataCollector.GetTotalBossKills()));
        Assert.Equal(4, DataCollector.GetTierUnlocked());
        Assert.Equal(2, raid.GetDropRateLevel());

        // A tier 3 kill opens tier 4 but must not pull a higher unlocked tier back down.
        DataCollector.SetTierUnlocked(7);
        raid.AddKillCount();
        Assert.Equal(7, DataCollector.GetTierUnlocked());
    }

    /// <summary>
    /// The raid is matched by name, and the limit itself still counts: 90 seconds of 90 complete
    /// the challenge, 91 do not.
    /// </summary>
    [Theory]
    [InlineData("Haunted Crypt", 90, 90, true)]
    [InlineData("Haunted Crypt", 90, 91, false)]
    [InlineData("Goblin Warcamp", 90, 10, false)]
    public void The_challenge_is_completed_by_its_raid_within_its_time(string challengeRaid, int allowed, int taken, bool completed)
    {
        DataCollector.SetChallengeRaid(challengeRaid);
        DataCollector.SetChallengeSeconds(allowed);

        raid.SetCompletionTime(taken);

        Assert.Equal(completed, DataCollector.GetChallengeComplete());
    }

    [Theory]
    [InlineData(59, "0 m 59 s")]
    [InlineData(125, "2 m 5 s")]
    [InlineData(3600, "60 m 0 s")]
    public void The_victory_time_reads_in_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, RaiderSpawner.TimeText(seconds));

    /// <summary>
    /// The figures fit 500 plus a fifteenth of the damage, rounded down and capped at 99999: 30000
    /// gives 500 + 2000. 1492499 just reaches 99999 by rounding, and 1492500 would give 100000
    /// without the cap.
    /// </summary>
    [Theory]
    [InlineData(0, true, 500)]
    [InlineData(1492499, true, 99999)]
    [InlineData(1492500, true, 99999)]
    [InlineData(30000, true, 2500)]
    [InlineData(30000, false, 0)]
    public void Sandbag_damage_pays_gold_up_to_its_cap(int damage, bool forGold, int gold) =>
        Assert.Equal(gold, RaiderSpawner.SandbagGold(damage, forGold));
}
