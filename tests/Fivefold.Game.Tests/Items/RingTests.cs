/*
 * Tests rings, which take their statistics from a table by name instead of rolling them. The first
 * test compares complete sets of statistics; the second shows that making a ring leaves the gem
 * slots null and the random sequence untouched.
 */
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;
using static Fivefold.Game.Tests.Items.GearFixtures;

namespace Fivefold.Game.Tests.Items;

public class RingTests
{
    [Theory]
    [InlineData("Blood Tearstone Ring", "critChance=10 critDamage=20")]
    [InlineData("Coral Tearstone Ring", "damageReduction=10")]
    [InlineData("Elegant Golden Ring", "attackSpeed=10 movementSpeed=10")]
    [InlineData("Cat Eye Ring", "critChance=5")]
    [InlineData("Celestial Ring", "critChance=5 critDamage=5 attackSpeed=5")]
    [InlineData("Azure Tearstone Ring", "attackSpeed=25")]
    [InlineData("Bronze Ring", "movementSpeed=10")]
    [InlineData("Golden Ring", "movementSpeed=20")]
    [InlineData("Adamantium Ring", "damageReduction=5")]
    [InlineData("Ring of Sacrifice", "critDamage=30 damageReduction=-20")]
    [InlineData("Royal Golden Ring", "movementSpeed=30")]
    [InlineData("Plain Ring", "")]
    public void Rings_have_fixed_statistics_by_name(string name, string expected)
    {
        // Mythical, tier 10 and randomize are all set, yet the small exact numbers must come out:
        // none of them scales or spreads a ring. A name without an entry gives no statistics.
        var ring = new GearData(Template(Gear.Type.Ring, Any, Gear.Rarity.Mythical, 10, name), randomize: true);

        var actual = NonZeroStats(ring).Select(kv => $"{kv.Key}={kv.Value}").Order();
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), actual);
    }

    [Fact]
    public void A_ring_has_no_gem_slots_and_draws_nothing()
    {
        // Notes the first value after seed 3 and seeds again. If making the ring drew anything,
        // the value read at the end would be a later one.
        GameRandom.Seed(3);
        var expectedNext = GameRandom.Value;
        GameRandom.Seed(3);

        var ring = new GearData(Template(Gear.Type.Ring, Any, Gear.Rarity.Legendary, 8, "Golden Ring"), randomize: true);

        Assert.Null(ring.firstGemSlot);
        Assert.Null(ring.secondGemSlot);
        Assert.Equal(expectedNext, GameRandom.Value);
    }
}
