/*
 * Checks the party used as a yardstick for balance: its level at each tier, the gear it wears, the
 * statistics that follow and how it fares in a real battle. Prepare writes level and gear to the
 * shared DataCollector, and a party created afterwards takes its values from there, so the order
 * of these calls matters.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Battle;

public sealed class ReferencePartyTests : RaidTest
{
    [Fact]
    public void The_reference_levels_are_ten_normal_wins_at_each_lower_tier()
    {
        // The first entry is tier 1, so the 27 in fourth place is the level that AtTier(4, 4)
        // prints as L27.
        Assert.Equal([1, 9, 18, 27, 34, 40, 45, 50, 54, 58], Enumerable.Range(1, 10).Select(ReferenceParty.LevelOfTier));
        Assert.Equal("T4/L27", ReferenceParty.AtTier(4, 4).ToString());
    }

    // A level-27 warrior: 26 levels of growth (health 5, physical attack 2, magical attack 1, accuracy 3, evasion
    // 1 a level) on the base, plus the six unspread Mithril pieces of tier 4.
    [Fact]
    public void A_level_27_warrior_in_tier_4_gear_has_the_statistics_of_the_level_and_the_pieces()
    {
        var party = ReferenceParty.AtTier(4, 4);
        party.Prepare(Content);
        var worn = DataCollector.GetWarriorGear();
        Assert.Equal(["Mithril Sword", "Mithril Shield", "Mithril Helm", "Mithril Cuirass", "Mithril Gauntlets", "Mithril Sabatons"], worn.Select(g => g.name));
        Assert.All(worn, g => Assert.True(g.firstGemSlot?.gemType == GemData.GemType.SOCKET && g.secondGemSlot is null, g.name));

        var warrior = PersistentPlayers.CreateParty().GetPlayer(Player.ClassType.Warrior)!;
        Host.Step();
        warrior.CalculateFixedStats();

        Assert.Equal(27, DataCollector.GetExpLevel());
        // Growth over 26 levels on the base: health 30 + 26 * 5 = 160, physical attack 20 + 26 * 2
        // = 72, magical attack 20 + 26 = 46. In the same way accuracy is 20 + 26 * 3 = 98 and
        // evasion 5 + 26 = 31.
        Assert.Equal((160 + worn.Sum(g => g.health), 72 + worn.Sum(g => g.physicalAttack), 46 + worn.Sum(g => g.magicalAttack)), (warrior.maxHealth, warrior.physicalAttack, warrior.magicalAttack));
        Assert.Equal((98f + worn.Sum(g => g.accuracy), 31f + worn.Sum(g => g.evasion)), (warrior.accuracy, warrior.evasion));
        Assert.Equal((5f + worn.Sum(g => g.armor), 5f + worn.Sum(g => g.magicResist)), (warrior.armor, warrior.magicResist));
        // The totals as plain numbers, because the sums above would follow any change to the
        // pieces. Health is 160 from the level and 150 from the gear.
        Assert.Equal((310, 222, 46, 348f, 131f, 180f, 190f), (warrior.maxHealth, warrior.physicalAttack, warrior.magicalAttack, warrior.accuracy, warrior.evasion, warrior.armor, warrior.magicResist));
    }

    [Fact]
    public void A_class_no_piece_is_made_for_first_wears_the_first_piece_it_can_and_gear_tier_0_keeps_the_starting_gear()
    {
        var staff = new ReferenceParty(27, 4).PieceFor(Content.GearList, Player.ClassType.Priest, Gear.Type.Weapon);
        // The staff lists the mage first, yet the priest may wear it and gets it for want of a
        // piece of its own.
        Assert.Equal(("Ironwood Staff", Player.ClassType.Mage), (staff!.name, staff.classType[0]));

        new ReferenceParty(9, 0).Prepare(Content);
        Assert.Equal(9, DataCollector.GetExpLevel());
        Assert.Equal(["Oak Staff"], DataCollector.GetPriestGear().Select(g => g.name));
    }

    [Fact]
    public void The_tier_5_farm_party_beats_Cyclops_Quarry_and_loses_it_in_hard_mode()
    {
        var quarry = RaidSetup.For(Content.Raids.Single(r => r.name == "Cyclops Quarry"), Content);
        var party = ReferenceParty.AtTier(5, 5);

        // Seeded once for both fights: the second goes on from where the first left the random
        // source, so their order can affect the results.
        GameRandom.Seed(1);
        // The party is handed over as a callback, so that each fight prepares it afresh.
        var normal = BattleRun.Fight(quarry, hardMode: false, () => party.Prepare(Content));
        var hard = BattleRun.Fight(quarry, hardMode: true, () => party.Prepare(Content));

        Assert.True(normal.Victory);
        Assert.InRange(normal.Seconds, 20f, 45f);
        Assert.False(hard.Victory);
    }
}
