/*
 * Tests how the GearData constructors turn a Gear template into an owned piece: which statistics
 * are rolled, how they scale and stop at caps, which sockets come with the tier, and what is
 * copied. Most value tests pass randomize: false to get exact numbers. Those that depend on random
 * draws seed the shared GameRandom first, so their results repeat. GearFixtures supplies the
 * templates and the view of non-zero statistics.
 */
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;
using static Fivefold.Game.State.Gear.Rarity;
using static Fivefold.Game.State.Gear.Type;
using static Fivefold.Game.Tests.Items.GearFixtures;

namespace Fivefold.Game.Tests.Items;

public class GearRollTests
{
    [Theory]
    [InlineData(Common, 1, 26)]
    [InlineData(Rare, 4, 169)]
    [InlineData(Mythical, 10, 3446)]
    public void Warrior_weapon_attack_scales_with_tier_and_rarity(Gear.Rarity rarity, int tier, int expected)
    {
        var gear = new GearData(Template(Weapon, Warrior, rarity, tier), randomize: false);

        Assert.Equal(expected, gear.physicalAttack);
    }

    /// <summary>
    /// The last column names the complete set of non-zero statistics, so an extra one fails as
    /// well. Class Any rolls nothing on a weapon or offhand but does roll on boots. Rarity can
    /// change the amount alone: the mage helmet of tier 2 goes from 54 health at Uncommon to 61 at
    /// Rare.
    /// </summary>
    public static TheoryData<Gear.Type, Heroes.Player.ClassType, Gear.Rarity, int, string> RolledStatistics => new()
    {
        { Weapon, Assassin, Common, 1, "physicalAttack=26" },
        { Weapon, Mage, Legendary, 2, "magicalAttack=72 critChance=4 critDamage=9 accuracy=50" },
        { Weapon, Archer, Rare, 1, "physicalAttack=36 magicalAttack=38 critChance=2" },
        { Offhand, Priest, Mythical, 1, "magicResist=25 armor=22 mana=9 health=25" },
        { Offhand, Assassin, Uncommon, 2, "physicalAttack=25 critChance=3" },
        { Offhand, Archer, Legendary, 1, "physicalAttack=18 accuracy=25 critChance=2 attackSpeed=2" },
        { Helmet, Mage, Uncommon, 2, "health=54 mana=13" },
        { Helmet, Mage, Rare, 2, "health=61 mana=14" },
        { Chest, Warrior, Legendary, 7, "armor=528 magicResist=528 evasion=423 damageReduction=29" },
        { Gloves, Archer, Rare, 1, "accuracy=33 attackSpeed=3 magicResist=17" },
        { Boots, Any, Mythical, 6, "evasion=363 movementSpeed=54 armor=254 health=327" },
        { Weapon, Any, Mythical, 10, "" },
        { Offhand, Any, Rare, 5, "" },
    };

    [Theory]
    [MemberData(nameof(RolledStatistics))]
    public void Kind_first_class_and_rarity_choose_the_rolled_statistics(Gear.Type kind, Heroes.Player.ClassType firstClass, Gear.Rarity rarity, int tier, string expected)
    {
        var gear = new GearData(Template(kind, firstClass, rarity, tier), randomize: false);

        var actual = string.Join(" ", NonZeroStats(gear).Select(kv => $"{kv.Key}={kv.Value}"));
        // Both sides are sorted because the rows list statistics in a different order from the
        // dictionary.
        Assert.Equal(Sorted(expected), Sorted(actual));
    }

    [Theory]
    [InlineData(Chest, Legendary, "damageReduction", 50)]
    [InlineData(Boots, Mythical, "movementSpeed", 100)]
    [InlineData(Gloves, Mythical, "attackSpeed", 100)]
    public void Statistics_above_their_cap_keep_the_cap(Gear.Type kind, Gear.Rarity rarity, string stat, int cap)
    {
        // Tier 10 pushes the value up to its limit: the table above has 29 damage reduction on a
        // Legendary warrior chest of tier 7, and here it stops at 50.
        var gear = new GearData(Template(kind, Warrior, rarity, 10), randomize: false);

        // The lookup throws when the statistic was not rolled at all, so a missing one fails too.
        Assert.Equal(cap, NonZeroStats(gear)[stat]);
    }

    [Fact]
    public void Critical_chance_is_capped_at_70()
    {
        var gear = new GearData(Template(Weapon, Mage, Mythical, 10), randomize: false);

        Assert.Equal(70, gear.critChance);
    }

    [Theory]
    [InlineData(1, Gemless.None, Gemless.None)]
    [InlineData(3, Gemless.None, Gemless.None)]
    [InlineData(4, Gemless.Socket, Gemless.None)]
    [InlineData(5, Gemless.Socket, Gemless.None)]
    [InlineData(6, Gemless.Socket, Gemless.Socket)]
    [InlineData(10, Gemless.Socket, Gemless.Socket)]
    public void Gem_sockets_come_with_tier(int tier, Gemless first, Gemless second)
    {
        // The rows stand on both sides of each step: tier 3 has no socket, tiers 4 and 5 have the
        // first, and tier 6 has both.
        var gear = new GearData(Template(Helmet, Warrior, Common, tier), randomize: true);

        Assert.Equal(first, Kind(gear.firstGemSlot));
        Assert.Equal(second, Kind(gear.secondGemSlot));
    }

    public enum Gemless { None, Socket }

    /// <summary>
    /// A missing slot and a slot of any type other than SOCKET both count as None, so the test does
    /// not depend on which of them a low tier leaves behind.
    /// </summary>
    private static Gemless Kind(GemData? slot) => slot?.gemType == GemData.GemType.SOCKET ? Gemless.Socket : Gemless.None;

    [Fact]
    public void Spread_stays_within_ten_percent_and_varies()
    {
        GameRandom.Seed(7);
        var template = Template(Weapon, Warrior, Common, 1);

        var rolls = Enumerable.Range(0, 200).Select(_ => new GearData(template, randomize: true).physicalAttack).ToList();

        // The same template gives 26 without spread. Both ends of the range are allowed, and the
        // count of distinct values below fails a roll that ignores the spread.
        Assert.All(rolls, v => Assert.InRange(v, 24, 29));
        Assert.True(rolls.Distinct().Count() >= 4, "the spread should give several values");
    }

    [Fact]
    public void A_fixed_roll_still_draws_once_per_statistic()
    {
        GameRandom.Seed(11);
        // This weapon rolls four statistics. With the spread off the draws are still made, so the
        // next value must be the fifth after the seed, which the loop below reaches by discarding
        // four. A change in the number of draws would shift every later random result under the
        // same seed.
        _ = new GearData(Template(Weapon, Warrior, Legendary, 1), randomize: false);
        var afterFixedRoll = GameRandom.Value;

        GameRandom.Seed(11);
        for (var i = 0; i < 4; i++)
            _ = GameRandom.Value;

        Assert.Equal(GameRandom.Value, afterFixedRoll);
    }

    [Fact]
    public void A_piece_copies_its_template_and_its_own_class_array()
    {
        var template = Template(Gloves, Archer, Uncommon, 2, "Fletcher's Grips");
        // Two classes show that the whole array is taken over, not just the first class that
        // chooses the statistics.
        template.classType = [Archer, Assassin];
        template.listIndex = 42;

        var gear = new GearData(template, randomize: true);

        Assert.Equal(("Fletcher's Grips", 42, Gloves, Uncommon, 2, true), (gear.name, gear.listIndex, gear.gearType, gear.rarity, gear.tier, gear.randomize));
        Assert.Equal([Archer, Assassin], gear.classTypes);
        // Equal content in a separate array: changing the classes of an owned piece must not
        // change the template, from which other pieces are made.
        Assert.NotSame(template.classType, gear.classTypes);
    }

    [Fact]
    public void A_copy_shares_the_gem_slots_and_starts_unworn_and_unrandomized()
    {
        // Tier 6 fills both gem slots, so the sameness checks compare real objects and not two
        // nulls. The ring slot and the randomize flag are set to values that the copy must reset.
        var original = new GearData(Template(Chest, Warrior, Rare, 6), randomize: true) { ringSlot = GearData.RingSlot.LEFT };

        var copy = new GearData(original);

        // Because the slot objects are shared, changing a gem's fields through one record also
        // changes it in the other.
        Assert.Same(original.firstGemSlot, copy.firstGemSlot);
        Assert.Same(original.secondGemSlot, copy.secondGemSlot);
        Assert.Equal(NonZeroStats(original), NonZeroStats(copy));
        Assert.Equal((false, GearData.RingSlot.NONE), (copy.randomize, copy.ringSlot));
    }

    [Fact]
    public void An_empty_record_is_a_tier_one_warrior_record_of_no_kind()
    {
        // No template is involved here, so these are the bare starting values: no statistics and
        // not even an empty slot object in the first gem slot.
        var gear = new GearData();

        Assert.Equal((NONE, 1, GearData.RingSlot.NONE), (gear.gearType, gear.tier, gear.ringSlot));
        Assert.Equal([Warrior], gear.classTypes);
        Assert.Empty(NonZeroStats(gear));
        Assert.Null(gear.firstGemSlot);
    }

    /// <summary>
    /// Removing empty entries turns an empty expectation into an empty string, which matches a
    /// record with no statistics.
    /// </summary>
    private static string Sorted(string stats) => string.Join(" ", stats.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order());
}
