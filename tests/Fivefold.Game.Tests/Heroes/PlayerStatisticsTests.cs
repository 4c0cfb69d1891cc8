/*
 * Checks how a hero's statistics are built from the party level, the soul boosts and the gear and
 * gems in DataCollector, and how the capped snapshot of them is saved and restored. Gear reaches a
 * hero through the store: a test adds pieces under the hero's class, the statistics are
 * recalculated, and the hero returned by Hero shows the result. DataCollector is static, so a test
 * writes level, boosts and gear there before it reads any statistic that depends on them.
 */
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Party;

public class PlayerStatisticsTests : HeroTest
{
    [Fact]
    public void A_level_one_warrior_without_gear_has_the_base_statistics()
    {
        var w = Hero(Warrior);

        Assert.Equal((30, 30, 20, 20, 20, 20), (w.currentHealth, w.maxHealth, w.currentMana, w.maxMana, w.physicalAttack, w.magicalAttack));
        Assert.Equal((20f, 5f, 5f, 5f, 5f, 100f, 150f, 100f, 0f),
            (w.accuracy, w.evasion, w.armor, w.magicResist, w.CritChance, w.AttackSpeed, w.critDamage, w.movementSpeed, w.damageReduction));
        Assert.Equal((20, 20, 5f, 100f), (w.fixedPhysicalAttack, w.fixedMagicalAttack, w.fixedCritChance, w.fixedAttackSpeed));
    }

    // Level 11 gives n = 10; with health and attack boosts of 1.25 halves come up (5 × 10 × 1.25 + 30 = 92.5)
    // and go to the even neighbour. A movement boost of 1.1 gives (1.1 − 1) × 100 + 100 in single precision.
    [Theory]
    [InlineData(Warrior, 92, 30, 45, 32, 50f, 15f)]
    [InlineData(Assassin, 68, 40, 82, 45, 50f, 45f)]
    [InlineData(Mage, 55, 50, 32, 82, 40f, 15f)]
    [InlineData(Priest, 68, 50, 32, 70, 50f, 25f)]
    [InlineData(Archer, 55, 40, 70, 58, 70f, 35f)]
    public void Statistics_grow_with_the_party_level_and_the_soul_boosts(Player.ClassType classType, int health, int mana, int physical, int magical, float accuracy, float evasion)
    {
        // The boosts multiply the growth per level and leave the base alone: the Warrior's
        // physical attack is 20 + 10 × 2 × 1.25 = 45, and his magical attack 20 + 10 × 1.25 =
        // 32.5, which rounds to the even 32.
        DataCollector.currentExpLevel = 11;
        DataCollector.soulMultipliers[1] = 1.25;
        DataCollector.soulMultipliers[2] = 1.25;
        DataCollector.soulMultipliers[3] = 1.1;
        var hero = Hero(classType);

        hero.CalculateFixedStats();

        Assert.Equal((health, health, mana, mana, physical, magical), (hero.maxHealth, hero.currentHealth, hero.maxMana, hero.currentMana, hero.physicalAttack, hero.magicalAttack));
        Assert.Equal((accuracy, evasion), (hero.accuracy, hero.evasion));
        Assert.Equal((1.1f - 1f) * 100f + 100f, hero.movementSpeed);
    }

    [Fact]
    public void Critical_chance_and_attack_speed_are_capped_before_each_piece_and_in_the_snapshot()
    {
        // The order of the pieces matters. The second one lifts critical chance over 100, so the
        // third shows where the cap acts: a cap after each piece would end at 100, and no cap at
        // all at 135.
        Equip(Hero(Warrior), new GearData { critChance = 60, attackSpeed = 10 }, new GearData { critChance = 60, attackSpeed = 200 }, new GearData { critChance = 10, attackSpeed = 200 });
        var w = Hero(Warrior);

        // 5 + 60 = 65, + 60 = 125, then min(125, 100) + 10 = 110; 100 + 10 = 110, + 200 = 310, + 200 = 510.
        Assert.Equal((110f, 100f, 100f), (w.CritChance, w.critChance, w.fixedCritChance));
        // Attack speed stands at 310 before the last piece, under its cap of 400, so the raw sum
        // stays whole and only the capped readings stop at 400.
        Assert.Equal((510f, 400f, 400f), (w.AttackSpeed, w.attackSpeed, w.fixedAttackSpeed));
    }

    [Fact]
    public void Gear_and_gems_add_to_the_statistics_and_a_health_gem_refills_health()
    {
        var helm = new GearData { health = 10, mana = 5, physicalAttack = 3, armor = 4, damageReduction = 2, firstGemSlot = Gem(GemData.GemType.PATK, 1) };
        var chest = new GearData { health = 20, evasion = 7, secondGemSlot = Gem(GemData.GemType.HEALTH, 1) };
        Equip(Hero(Warrior), helm, chest);
        var w = Hero(Warrior);

        // The bonus is read from the gem itself, so the test holds whatever value a level 1 gem
        // has. One gem sits in a first slot and the other in a second, which proves that both
        // slots count.
        var healthGem = chest.secondGemSlot!.GetBonusValue();
        Assert.Equal(30 + 10 + 20 + healthGem, w.maxHealth);
        Assert.Equal(w.maxHealth, w.currentHealth);
        Assert.Equal((25, 20 + 3 + helm.firstGemSlot!.GetBonusValue(), 9f, 12f, 2f), (w.maxMana, w.physicalAttack, w.armor, w.evasion, w.damageReduction));
    }

    [Fact]
    public void The_snapshot_restores_the_statistics_and_clears_the_battle_factors()
    {
        var w = Hero(Warrior);
        w.physicalAttack = 99;
        w.CritChance = 150f;
        w.armor = 1f;
        w.IncreaseDmgMultiplier(0.25f);
        w.SetHealingReceived(1.5f);
        w.IncrementSavingGraceAmount();
        w.IncrementBlessingOfAgonyAmount();

        // Restoring overwrites the statistics changed above with the saved ones but leaves the
        // battle factors as they are; the multiplier still reads 1 + 0.25 = 1.25.
        w.SaveFixedToActual();

        Assert.Equal((20, 5f, 5f), (w.physicalAttack, w.CritChance, w.armor));
        Assert.Equal((1.25f, 1.5f, 1, 1), (w.dmgMultiplier, w.healingReceived, w.savingGraceAmount, w.blessingOfAgonyAmount));

        // Saving in the other direction is what puts the factors back to their neutral values, 1
        // for the multipliers and 0 for the counters.
        w.SaveActualToFixed();
        Assert.Equal((1f, 1f, 0, 0), (w.dmgMultiplier, w.healingReceived, w.savingGraceAmount, w.blessingOfAgonyAmount));
    }

    [Fact]
    public void Equipping_replaces_a_piece_through_the_store_and_returns_the_old_one()
    {
        var oldSword = new GearData { physicalAttack = 5 };
        var newSword = new GearData { physicalAttack = 9 };
        DataCollector.AddPlayerGear(Warrior, oldSword);

        var returned = Hero(Warrior).EquipAndReplaceGear(newSword, oldSword);

        Assert.Same(oldSword, returned);
        Assert.Equal([newSword], DataCollector.GetWarriorGear());
        // 20 base + 9 from the new sword; 34 would mean that the old piece still counted.
        Assert.Equal(29, Hero(Warrior).physicalAttack);
    }

    /// <summary>
    /// Stores the pieces in the given order and only then recalculates, because the calculation
    /// takes its gear from the store and would miss a piece added later.
    /// </summary>
    private void Equip(Player hero, params GearData[] pieces)
    {
        foreach (var piece in pieces)
            DataCollector.AddPlayerGear(hero.classType, piece);
        hero.CalculateFixedStats();
    }

    private static GemData Gem(GemData.GemType type, int level) => new(new Gem { gemType = type, gemLevel = level });
}
