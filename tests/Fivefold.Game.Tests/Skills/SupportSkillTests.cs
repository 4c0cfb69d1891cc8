/*
 * Checks the skills that restore health and mana: who is chosen, how much is given and when. Each
 * test starts a battle, fills all pools to known values with FullPools, lowers the few that matter
 * and then runs an operation of the priest for a set time. FullPools overwrites current values, so
 * it has to come before a test's own changes.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Skills;

public sealed class SupportSkillTests : BattleTest
{
    /// <summary>
    /// Sets maximum and current to the same number, so a hero lacks only what the test takes away
    /// afterwards.
    /// </summary>
    private void FullPools(int health = 1000, int mana = 100)
    {
        foreach (var hero in Heroes)
            (hero.maxHealth, hero.currentHealth, hero.maxMana, hero.currentMana) = (health, health, mana, mana);
    }

    [Fact]
    public void Soul_recovery_passes_over_the_priest_for_the_emptiest_other_hero()
    {
        StartBattle();
        FullPools();
        // The priest is the emptiest of all at 0, so filling the archer (40, against the mage's
        // 50) proves that the caster is left out.
        Hero(Priest).currentMana = 0;
        Hero(Mage).currentMana = 50;
        Hero(Archer).currentMana = 40;

        Controller._21SoulRecoveryP();
        Host.RunFor(0.55f);

        Assert.Equal(0, Hero(Priest).currentMana);
        Assert.Equal(100, Hero(Archer).currentMana);
        Assert.Equal(50, Hero(Mage).currentMana);
        Assert.Equal(1, Effects("Soul Recovery"));
    }

    [Fact]
    public void Soul_recovery_with_only_the_priest_alive_chooses_the_dead_warrior_and_gives_nothing()
    {
        StartBattle();
        FullPools();
        foreach (var hero in Heroes.Where(h => h.GetClassType() != Priest))
            (hero.currentMana, hero.isDead) = (10, true);
        Hero(Priest).currentMana = 0;

        Controller._21SoulRecoveryP();
        Host.RunFor(0.55f);

        // The choice still returns a hero when all candidates are dead and level at 10, so the
        // operation itself must withhold the mana and the effect.
        Assert.Equal(Hero(Warrior), Controller.GetLowestManaPlayer());
        Assert.All(Heroes, hero => Assert.Equal(hero.GetClassType() == Priest ? 0 : 10, hero.currentMana));
        Assert.Equal(0, Effects("Soul Recovery"));
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(10, 60)]
    public void Heal_lights_up_the_weakest_hero_and_heals_it_a_moment_later(int criticalHeal, int healed)
    {
        StartBattle();
        FullPools();
        Steady(Hero(Priest));
        Controller.criticalHealAmount = criticalHeal;
        Hero(Mage).currentHealth = 400;
        Hero(Archer).currentHealth = 500;
        var start = Time.Now;

        Controller._16HealP();
        // At 0.65 s the effect shows but health is unchanged; by 0.95 s the mage has 430, or 460
        // when criticalHealAmount is 10.
        RunUntil(start, 0.65f);
        Assert.Equal(1, Effects("Heal"));
        Assert.Equal(400, Hero(Mage).currentHealth);
        RunUntil(start, 0.95f);

        Assert.Equal(400 + healed, Hero(Mage).currentHealth);
        Assert.Equal(500, Hero(Archer).currentHealth);
    }

    [Fact]
    public void Mass_heal_heals_every_living_hero_with_its_own_record()
    {
        StartBattle();
        FullPools();
        Steady(Hero(Priest));
        foreach (var hero in Heroes)
            hero.currentHealth = 500;
        Hero(Assassin).isDead = true;

        Controller._17MassHealP();
        Host.RunFor(0.95f);

        // Five heroes but four effects: the dead assassin gets none and stays at 500, while the
        // others gain 40.
        Assert.Equal(4, Effects("Heal"));
        Assert.All(Heroes, hero => Assert.Equal(hero.IsDead() ? 500 : 540, hero.currentHealth));
    }

    [Fact]
    public void Charged_bolt_gives_mana_back_per_mana_mastery()
    {
        Equip(Priest, 5, Passive("ManaMastery"));
        Equip(Priest, 7, Passive("ManaMastery"));
        StartBattle();
        FullPools();
        var priest = Hero(Priest);
        Steady(priest);
        priest.currentMana = 50;
        Controller.enemyTarget[CombatManager.PriestSlot] = Boss;

        Controller._04ChargedBoltP();
        Host.RunFor(0.65f);
        // Two equipped masteries return 20 mana together, 50 to 70. Damage is read two seconds
        // later, to give the bolt time to arrive.
        Assert.Equal(70, priest.currentMana);
        Host.RunFor(2f);

        Assert.Equal(100f, Taken);
    }
}
