/*
 * Checks the drop tables that RaidSetup.For builds from the content catalog, without running a
 * battle. The tables are built once, in catalog order, and the tests only read them. Normal mode
 * draws on gear and skills, hard mode on gems. A rate is a percentage and belongs to the drop at
 * the same index, so each pair of arrays must keep equal length and order.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Battle;

public class RaidDropTableTests
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Content, which it
    /// reads.
    /// </summary>
    private static readonly RaidSetup[] Tables = [.. Content.Raids.Select(r => RaidSetup.For(r, Content))];

    [Fact]
    public void No_raid_offers_more_than_a_whole_roll_in_either_mode()
    {
        foreach (var table in Tables)
        {
            // Gear and skills share one roll, so their rates are summed together; whatever is left
            // below 100 is the chance of no drop.
            Assert.True(table.GearDropRates.Sum() + table.SkillDropRates.Sum() <= 100f, $"{table.Raid.name} in normal mode");
            Assert.True(table.GemDropRates.Sum() <= 100f, $"{table.Raid.name} in hard mode");
            Assert.Equal(table.GearDrops.Length, table.GearDropRates.Length);
            Assert.Equal(table.SkillDrops.Length, table.SkillDropRates.Length);
            Assert.Equal(table.GemDrops.Length, table.GemDropRates.Length);
        }
    }

    [Fact]
    public void Every_raid_drops_its_tiers_gear_and_rings_come_after_it()
    {
        foreach (var table in Tables)
        {
            var pieces = Content.GearList.Where(g => g.tier == table.Raid.tier && g.gearType != Gear.Type.Ring);
            // Compares sequences, so the pieces must also keep the catalog's order. The next check
            // makes sure that no other gear follows the first ring.
            Assert.Equal(pieces, table.GearDrops.TakeWhile(g => g.gearType != Gear.Type.Ring));
            Assert.All(table.GearDrops.SkipWhile(g => g.gearType != Gear.Type.Ring), g => Assert.Equal(Gear.Type.Ring, g.gearType));
            // The pieces split a fixed share, so more pieces mean a smaller rate for each, while
            // every ring adds its own RingChance on top.
            Assert.Equal(RaidSetup.GearShare, table.GearDropRates.Take(pieces.Count()).Sum(), 3);
            Assert.All(table.GearDropRates.Skip(pieces.Count()), rate => Assert.Equal(RaidSetup.RingChance, rate));
        }
    }

    [Fact]
    public void Each_ring_drops_from_exactly_one_raid_of_its_tier_the_first_from_the_tiers_first_raid()
    {
        foreach (var ring in Content.GearList.Where(g => g.gearType == Gear.Type.Ring))
        {
            var sources = Tables.Where(t => t.GearDrops.Contains(ring)).ToList();
            var source = Assert.Single(sources);
            Assert.Equal(ring.tier, source.Raid.tier);
        }
        // Relies on catalog order within the tier: the first ring goes to the first raid, the
        // second to the second, and the third raid is left without one.
        var tier5 = Tables.Where(t => t.Raid.tier == 5).ToList();
        Assert.Equal(["Coral Tearstone Ring"], tier5[0].GearDrops.Where(g => g.gearType == Gear.Type.Ring).Select(g => g.name));
        Assert.Equal(["Elegant Golden Ring"], tier5[1].GearDrops.Where(g => g.gearType == Gear.Type.Ring).Select(g => g.name));
        Assert.DoesNotContain(tier5[2].GearDrops, g => g.gearType == Gear.Type.Ring);
    }

    [Fact]
    public void The_raids_of_a_tier_offer_three_runes_each_none_of_them_shared()
    {
        foreach (var tier in Tables.GroupBy(t => t.Raid.tier))
        {
            Assert.All(tier, t => Assert.Equal(3, t.SkillDrops.Distinct().Count()));
            var runes = tier.SelectMany(t => t.SkillDrops).ToList();
            // Equal counts mean that no rune appears twice across the raids of the tier.
            Assert.Equal(runes.Count, runes.Distinct().Count());
        }
    }

    [Fact]
    public void The_Black_Knights_first_kill_rune_is_still_an_active_skill_a_new_party_can_cast()
    {
        var keep = Tables.Single(t => t.Raid.name == "Black Knight's Keep");

        Assert.Equal("Roar", keep.SkillDrops[0].name);
        Assert.True(keep.SkillDrops[0].isActive);
    }

    [Fact]
    public void Hard_mode_drops_the_gems_of_the_tiers_level()
    {
        // The division drops the remainder: tiers 1 and 2 give gem level 1, tiers 3 and 4 give
        // level 2.
        foreach (var table in Tables)
            Assert.All(table.GemDrops, g => Assert.Equal((table.Raid.tier + 1) / 2, g.gemLevel));
    }
}
