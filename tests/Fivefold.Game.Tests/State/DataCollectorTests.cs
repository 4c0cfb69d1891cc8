/*
 * Checks the rules of DataCollector, the static store of a player's progress: defaults,
 * experience, counters, loadouts, gear, gems, consumables, items and achievements. Each test
 * changes the store through its static methods or lists and reads the result back through the
 * getters. The exact numbers assume a store with the defaults that the first test lists. Catalogue
 * entries such as Skills, Items and Consumables come from the fixture.
 */
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.State;

public class DataCollectorTests : StoreFixture
{
    [Fact]
    public void A_new_store_holds_the_defaults_of_a_new_game()
    {
        Assert.Equal((1, 200, 0, 6, 1), (DataCollector.GetExpLevel(), DataCollector.GetCrystalsAmount(), DataCollector.GetGold(), DataCollector.GetFarmZonesUnlocked(), DataCollector.GetTierUnlocked()));
        Assert.Equal(["James", "Bella", "Margaret", "Sigmund", "Liam"], [DataCollector.GetWarriorName(), DataCollector.GetArcherName(), DataCollector.GetMageName(), DataCollector.GetPriestName(), DataCollector.GetAssassinName()]);
        foreach (var loadout in new[] { DataCollector.warriorSkills, DataCollector.archerSkills, DataCollector.mageSkills, DataCollector.priestSkills, DataCollector.assassinSkills })
            Assert.Equal(new Skill?[8], loadout);
        Assert.All(DataCollector.soulUpgradeLevels, level => Assert.Equal(1, level));
        Assert.All(DataCollector.soulMultipliers, multiplier => Assert.Equal(1.0, multiplier));
        // The per-tier lists have eleven entries because position 0 holds the total and 1 to 10
        // the tiers.
        Assert.Equal((30, 11, 11, 32, 8, 6), (DataCollector.itemsInInventoryAmounts.Count, DataCollector.bossKillsPerTier.Count, DataCollector.craftedGearPerTier.Count, DataCollector.bossKillsPerRaid.Count, DataCollector.achievementLevels.Count, DataCollector.purchasedInShop.Count));
        Assert.True(DataCollector.firstBoot);
        Assert.Equal(DateTime.MinValue, DataCollector.startFarmDateTime);
    }

    /// <summary>
    /// Level 2 costs 100, level 3 another 106 and level 4 another 112.36, so the thresholds are
    /// 100, 206 and 318.36. Reaching a threshold exactly is enough, and negative experience still
    /// gives level 1.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 1)]
    [InlineData(100f, 2)]
    [InlineData(205.99f, 2)]
    [InlineData(206f, 3)]
    [InlineData(318.36f, 4)]
    [InlineData(-10f, 1)]
    public void The_level_walk_costs_six_percent_more_each_level(float exp, int level)
    {
        DataCollector.AddExp(exp);

        Assert.Equal(level, DataCollector.GetExpLevel());
    }

    [Fact]
    public void Gaining_the_last_tenth_reaches_level_two_and_the_bar_starts_over()
    {
        DataCollector.AddExp(99.9f);
        DataCollector.AddExp(0.1f);

        Assert.Equal(2, DataCollector.GetExpLevel());
        // Half of the next level's cost is added to the 100 already gained: 153 is level 2 with 53
        // left over out of 106.
        var walk = ExpLevel.Of(DataCollector.GetExp() + 53f);
        Assert.Equal((2, 53f, 106f), (walk.Level, walk.Rest, walk.Cost), new ApproximateWalk());
    }

    [Fact]
    public void Only_gains_count_towards_the_totals_ever_gained()
    {
        DataCollector.AddGold(30);
        DataCollector.AddGold(-50);
        DataCollector.AddExp(2.9f);
        DataCollector.AddExp(-10f);

        Assert.Equal((-20, 30L), (DataCollector.GetGold(), DataCollector.GetAccumulatedGold()));
        // The total counts whole points, so a gain of 2.9 adds 2, and the later loss of 10 takes
        // nothing away.
        Assert.Equal(2L, DataCollector.GetAccumulatedExp());
        Assert.Equal(-7.1f, DataCollector.GetExp(), 4);
    }

    [Fact]
    public void Tier_counters_raise_the_total_first()
    {
        DataCollector.AddBossKill(3);
        DataCollector.AddBossKill(3);
        // Tier 0 is the total's own position, so this call raises it twice: two kills in tier 3
        // plus these two make 4.
        DataCollector.AddBossKill(0);
        DataCollector.AddCraftedGear(5);

        Assert.Equal((4, 2), (DataCollector.GetTotalBossKills(), DataCollector.GetBossKillsByTier(3)));
        Assert.Equal((1, 1), (DataCollector.GetCraftedGears(0), DataCollector.GetCraftedGears(5)));
        Assert.Throws<ArgumentOutOfRangeException>(() => DataCollector.AddBossKill(11));
    }

    [Fact]
    public void The_unlocked_tier_never_goes_down()
    {
        DataCollector.SetTierUnlocked(5);
        DataCollector.SetTierUnlocked(2);

        Assert.Equal(5, DataCollector.GetTierUnlocked());
    }

    [Fact]
    public void Loadouts_stay_eight_slots_and_other_classes_change_nothing()
    {
        var skill = Skills[4];
        DataCollector.AddPlayerSkill(Mage, skill, 1);
        // Slots 0 to 3 are active and 4 to 7 passive, so slot 5 appears as position 1 of the
        // passive skills.
        DataCollector.AddPlayerSkill(Mage, Skills[30], 5);
        // A class without a loadout is ignored when writing and gives null when reading; neither
        // throws.
        DataCollector.AddPlayerSkill(Any, skill, 0);
        DataCollector.AddPlayerGear(Any, new GearData());

        Assert.Equal(8, DataCollector.mageSkills.Count);
        Assert.Equal([null, skill, null, null], DataCollector.GetActiveSkills(Mage)!);
        Assert.Equal([null, Skills[30], null, null], DataCollector.GetMagePassiveSkills());
        Assert.Null(DataCollector.GetActiveSkills(Any));
        Assert.Null(DataCollector.GetPassiveSkills((Heroes.Player.ClassType)9));
        Assert.All(new[] { DataCollector.warriorGear, DataCollector.archerGear, DataCollector.mageGear, DataCollector.priestGear, DataCollector.assassinGear }, Assert.Empty);
    }

    [Fact]
    public void Owned_records_are_removed_by_identity()
    {
        var first = new GearData();
        var twin = new GearData();
        DataCollector.AddGear(first);
        DataCollector.AddGear(twin);

        // This record has the same content but is not owned, so nothing goes; removing by content
        // would have taken one of the two.
        DataCollector.RemoveGear(new GearData());
        DataCollector.RemoveGear(twin);

        Assert.Same(first, Assert.Single(DataCollector.GetGearInInv()));
    }

    [Fact]
    public void Unique_gems_keep_the_first_of_each_name_highest_level_first()
    {
        var a = Gem(GemData.GemType.PATK, 2);
        var b = Gem(GemData.GemType.MATK, 5);
        DataCollector.AddGem(a);
        DataCollector.AddGem(b);
        DataCollector.AddGem(Gem(GemData.GemType.PATK, 2));

        // The level 5 gem comes first although it was added second, and of the two equal gems only
        // the first stays.
        Assert.Equal([b, a], DataCollector.GetGemsInInventoryUnique());
        // Counting goes by name too, so a newly made gem finds both owned ones.
        Assert.Equal(2, DataCollector.GetGemsAmount(Gem(GemData.GemType.PATK, 2)));
    }

    [Fact]
    public void Consumables_are_matched_by_name_and_unknown_ones_are_level_one_and_none()
    {
        DataCollector.consDatas.Add(new ConsumableData("Potion 1"));
        // A second record with the same name shows that adding and reading both stop at the first
        // match: it gets the 3, while the 9 set by hand stays in the other.
        DataCollector.consDatas.Add(new ConsumableData("Potion 1"));

        DataCollector.AddConsumable(Consumables[1], 3);
        DataCollector.AddConsLevel(Consumables[1]);
        DataCollector.consDatas[1].amountInInv = 9;
        // No record has this name, and adding does not create one; reading it then falls back to
        // amount 0 and level 1.
        DataCollector.AddConsumable(Consumables[2], 5);

        Assert.Equal([3, 9], DataCollector.consDatas.Select(data => data.amountInInv));
        Assert.Equal((3, 2), (DataCollector.GetConsAmount(Consumables[1]), DataCollector.GetConsLevel(Consumables[1])));
        Assert.Equal((0, 1), (DataCollector.GetConsAmount(Consumables[2]), DataCollector.GetConsLevel(Consumables[2])));

        // Rebuilds the list with one fresh record per catalogue entry, in catalogue order, so the
        // earlier amounts and levels are gone.
        DataCollector.InitializeConsDatas(Consumables);
        Assert.Equal(Consumables.Select(c => c.name), DataCollector.consDatas.Select(data => data.consumableName));
        Assert.All(DataCollector.consDatas, data => Assert.Equal((0, 1), (data.amountInInv, data.level)));
    }

    [Fact]
    public void A_consumable_grows_with_its_owned_research_level()
    {
        var potion = new Consumable { name = "Potion 1", modifierPercentage = 30, modifierPercentageGain = 5, cooldown = 30, cooldownGain = -1 };
        // Without an owned record the level counts as 1, and the gain applies from there: 30 + 5 =
        // 35 and 30 - 1 = 29.
        Assert.Equal((35, 29), (potion.GetActualModifier(0), potion.GetActualCooldown(0)));

        DataCollector.consDatas.Add(new ConsumableData("Potion 1"));
        DataCollector.AddConsLevel(potion);
        DataCollector.AddConsLevel(potion);
        Assert.Equal((45, 27), (potion.GetActualModifier(0), potion.GetActualCooldown(0)));
        // The argument is added to the owned level. Level 3 gives 30 + 15 = 45, and one level
        // further gives 50, with the cooldown down to 26.
        Assert.Equal((50, 26), (potion.GetActualModifier(1), potion.GetActualCooldown(1)));
    }

    [Fact]
    public void Spending_items_lowers_the_collected_counter_and_strangers_count_at_position_zero()
    {
        DataCollector.AddItems(Items[4], 5);
        DataCollector.AddItems(Items[4], -3);
        // An item missing from the catalogue is booked on position 0 instead of being refused. The
        // collected counter takes each change with its sign: 5 - 3 + 2 = 4.
        DataCollector.AddItems(new Item { name = "Stranger" }, 2);

        Assert.Equal((2, 2, 4), (DataCollector.GetItemAmount(Items[4]), DataCollector.GetItemAmount(Items[0]), DataCollector.totalItemsCollected));
    }

    [Fact]
    public void The_well_always_refills_to_four()
    {
        // The argument has no effect on the result: passing 0 still gives four uses.
        DataCollector.SetTimesCollectible(0);

        Assert.Equal(4, DataCollector.GetTimesCollectable());
    }

    [Fact]
    public void Achievement_progress_reads_its_counter()
    {
        DataCollector.AddBossKill(1);
        DataCollector.UpgradeSoulLevel(2);
        DataCollector.UpgradeSoulLevel(2);
        DataCollector.AddTotalItemsCollected(-4);

        // Position 0 reads boss kills, 3 the soul upgrades and 6 the items collected, which may be
        // negative. Position 8 lies past the eight achievement levels and still reads 0.
        Assert.Equal([1, 0, 0, 2, 0, 0, -4, 0, 0], Enumerable.Range(0, 9).Select(DataCollector.GetAchievementProgress));
    }

    private static GemData Gem(GemData.GemType type, int level) => new(new Gem { gemType = type, gemLevel = level });

    /// <summary>
    /// Sums of floats such as 99.9 and 0.1 need not be exact, so the leftover and the cost may
    /// differ by less than a thousandth, while the level must match.
    /// </summary>
    private sealed class ApproximateWalk : IEqualityComparer<(int, float, float)>
    {
        public bool Equals((int, float, float) x, (int, float, float) y) =>
            x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash, so only the exact part, the level, goes
        /// into it.
        /// </summary>
        public int GetHashCode((int, float, float) obj) => obj.Item1;
    }
}
