/*
 * Tests passives that work by being equipped: how copies are counted, and what the counts do to
 * survival, healing, arrows, attack, speed and mana. Passives go into a hero's skill slots before
 * StartBattle, and the counts are then read from the controller or the hero. Health and mana are
 * often overwritten after the start with round numbers, so that percentages give exact results.
 * Timed effects are read just before and just after they are due.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.Tests.Skills;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Passives;

public sealed class PassiveTests : BattleTest
{
    /// <summary>
    /// Fills the slots from 4 upwards, so four copies take slots 4 to 7.
    /// </summary>
    private static void EquipCopies(Player.ClassType classType, string methodName, int copies)
    {
        for (var i = 0; i < copies; i++)
            Equip(classType, 4 + i, Passive(methodName));
    }

    [Fact]
    public void Every_copy_of_a_passive_counts_and_only_in_a_class_it_lists()
    {
        EquipCopies(Mage, "Pyromancy", 4);
        EquipCopies(Priest, "Pyromancy", 2);
        EquipCopies(Warrior, "SavingGrace", 2);
        EquipCopies(Priest, "SavingGrace", 2);
        // The two names differ only in the case of the first letter, and the expected count of 1
        // means that not both are accepted.
        Equip(Assassin, 5, Passive("WeaknessExploit"));
        Equip(Assassin, 7, Passive("weaknessExploit"));
        StartBattle();

        // The priest's two copies are not added to the mage's four. SavingGrace, in contrast,
        // counts for the warrior but not for the priest, whose class it does not list.
        Assert.Equal(4, Controller.pyromancyAmountMage);
        Assert.Equal(2, Hero(Warrior).savingGraceAmount);
        Assert.Equal(0, Hero(Priest).savingGraceAmount);
        Assert.Equal(1, Controller.weaknessExploitAmount);
    }

    [Fact]
    public void Two_saving_graces_let_the_warrior_survive_two_lethal_hits_at_one_health()
    {
        EquipCopies(Warrior, "SavingGrace", 2);
        StartBattle();
        var warrior = Hero(Warrior);

        var left = new List<int>();
        for (var hit = 0; hit < 3; hit++)
        {
            warrior.DecreaseHealth(10_000f);
            left.Add(warrior.currentHealth);
        }

        // A lethal hit uses up one copy and leaves 1 health, so the third hit finds none left and
        // kills.
        Assert.Equal([1, 1, 0], left);
        Assert.True(warrior.IsDead());
    }

    [Theory]
    [InlineData(Warrior, 2, 30)]
    [InlineData(Archer, 1, 25)]
    [InlineData(Assassin, 0, 20)]
    [InlineData(Mage, 2, 20)]
    public void Attunement_raises_the_healing_a_hero_receives_by_a_quarter_a_copy(Player.ClassType classType, int copies, int healed)
    {
        // A copy adds a quarter of the 20 points: 25 with one, 30 with two. The mage keeps 20 in
        // spite of two copies because the passive does not apply to that class.
        EquipCopies(classType, "Attunement", copies);
        StartBattle();
        var hero = Hero(classType);
        (hero.maxHealth, hero.currentHealth) = (1000, 500);

        hero.RecoverHealth(20f);

        Assert.Equal(500 + healed, hero.currentHealth);
    }

    [Theory]
    [InlineData(4, 20)]
    [InlineData(0, 0)]
    public void Magic_arrow_shoots_a_magical_arrow_first_with_a_quarter_chance_a_copy(int copies, int magicArrows)
    {
        EquipCopies(Archer, "MagicArrow", copies);
        StartBattle();
        // A template with its own name lets the magic arrows be counted apart from the normal
        // ones.
        Controller.magicArrow = new Template("Test Magic Arrow", parent => new GameObject("Test Magic Arrow", parent));
        Controller.enemyTarget[CombatManager.ArcherSlot] = Boss;

        // Four quarters make the chance certain and no copies make it zero, so the result does not
        // hang on random draws. The normal arrow is shot in both cases, which keeps its count at
        // 20.
        for (var shot = 0; shot < 20; shot++)
            Controller.StartRoutine(Controller._00ArcherNormalAttack(0f));
        Host.Step();

        Assert.Equal(magicArrows, Effects("Test Magic Arrow"));
        Assert.Equal(20, Effects("Test Arrow"));
    }

    [Fact]
    public void Maximum_power_is_on_above_99_percent_health_and_off_at_or_below()
    {
        Equip(Warrior, 6, Passive("MaximumPower"));
        StartBattle();
        var warrior = Hero(Warrior);
        var strength = warrior.fixedPhysicalAttack;
        // The boost is a fifth of the fixed attack, rounded to a whole number before it is added.
        var boosted = strength + GameMath.RoundToInt(0.2f * strength);
        (warrior.maxHealth, warrior.currentHealth) = (1000, 1000);

        var seen = new List<(int Health, int Attack)> { (warrior.currentHealth, warrior.physicalAttack) };
        warrior.DecreaseHealth(10f);
        seen.Add((warrior.currentHealth, warrior.physicalAttack));
        warrior.RecoverHealth(5f);
        seen.Add((warrior.currentHealth, warrior.physicalAttack));
        warrior.DecreaseHealth(1f);
        seen.Add((warrior.currentHealth, warrior.physicalAttack));

        // With a maximum of 1000 the limit is 990. Exactly 990 is off, 995 switches it on again,
        // and 994 must leave it on without adding the boost a second time.
        Assert.Equal([(1000, boosted), (990, strength), (995, boosted), (994, boosted)], seen);
        Assert.True(Controller.maximumPowerActiveWarrior);
    }

    [Fact]
    public void Energized_ends_when_the_boss_first_falls_below_80_percent_and_never_returns()
    {
        Equip(Archer, 4, Passive("Energized"));
        // A maximum of 1000 puts the 80 percent mark at 800 health.
        StartBattle(boss => boss.maxHealth = 1000f);
        var archer = Hero(Archer);
        var speed = archer.fixedAttackSpeed;
        Assert.Equal(speed + 15f, archer.AttackSpeed);

        // The boss keeps 850 health, still above the mark. The next hit leaves 790 and takes the
        // 15 points of speed away.
        Boss.ReduceHealth(150f, Warrior);
        Assert.Equal(speed + 15f, archer.AttackSpeed);
        Boss.ReduceHealth(60f, Warrior);
        Assert.Equal(speed, archer.AttackSpeed);

        // Refilling the boss and hitting it lightly puts it at 990, far above the mark. The speed
        // must stay at its fixed value, because the trigger has been spent.
        Boss.currentHealth = Boss.maxHealth;
        Boss.ReduceHealth(10f, Warrior);
        Host.RunFor(1f);
        Assert.Equal(speed, archer.AttackSpeed);
        Assert.True(Controller.energizedTriggered);
    }

    [Theory]
    [InlineData(2, 40)]
    [InlineData(0, 0)]
    public void Ether_absorption_restores_a_fifth_of_the_mana_per_copy_every_five_seconds(int copies, int perPulse)
    {
        EquipCopies(Archer, "EtherAbsorption", copies);
        StartBattle();
        var archer = Hero(Archer);
        (archer.maxMana, archer.currentMana) = (100, 0);
        // The pulses are timed from the start time kept by the boss, so the readings must use it
        // too.
        var start = Boss.startTime;

        var seen = new List<int>();
        foreach (var at in new[] { 4.9f, 5.1f, 9.9f, 10.1f })
        {
            RunUntil(start, at);
            seen.Add(archer.currentMana);
        }

        // Two copies restore 40 of the 100 mana at 5 seconds and again at 10, reaching 80. That
        // stays below the maximum, so no pulse is cut short.
        Assert.Equal([0, perPulse, perPulse, 2 * perPulse], seen);
    }
}
