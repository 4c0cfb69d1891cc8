/*
 * Checks the path of a hit through AttackPlayer, from the evasion draw to the damage taken and the
 * debuff, and also the records a hero makes for its own attacks and the ticks of damage over time.
 * Tough gives a hero 1000 health so that the loss can be read off without a death. Draws come from
 * GameRandom, which HeroTest seeds, and the BattleRecorder log shows which texts and reactions a
 * hit caused.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Party;

public class HitTests : HeroTest
{
    // A hit of d on defence def takes d² / (def + d), then damage reduction (at most 80) takes its share.
    [Theory]
    [InlineData(100f, true, 100f, 0f, 0f, 50)]
    [InlineData(100f, true, 0f, 0f, 0f, 100)]
    [InlineData(100f, false, 0f, 100f, 0f, 50)]
    [InlineData(100f, false, 100f, 0f, 0f, 100)]
    [InlineData(100f, true, 0f, 0f, 50f, 50)]
    [InlineData(100f, true, 0f, 0f, 95f, 20)]
    [InlineData(5f, true, 0f, 0f, 50f, 2)]
    public void A_landed_hit_is_reduced_by_armour_or_magic_resist_then_damage_reduction(float attack, bool physical, float armor, float magicResist, float damageReduction, int lost)
    {
        var w = Tough(Hero(Warrior));
        w.armor = armor;
        w.magicResist = magicResist;
        w.damageReduction = damageReduction;

        // An accuracy of 1000 against no evasion makes the hit land, so only the reductions decide
        // the loss. Reduction of 95 counts as 80 and leaves 20 of 100; a hit of 5 halved to 2.5
        // costs 2.
        Assert.True(w.AttackPlayer(new Damage(attack, 1000f, isCrit: false, physical, Any), null));

        Assert.Equal(1000 - lost, w.currentHealth);
        Assert.Contains($"Damage {lost} Warrior", Recorder.Log);
    }

    [Fact]
    public void Evasion_is_always_beaten_by_more_than_ten_times_its_value()
    {
        var w = Tough(Hero(Warrior));
        w.evasion = 10f;

        // The hits carry no damage, so 400 of them cannot wear the hero down. 101 is just above
        // ten times the evasion of 10 and lands without fail; 100 is not above it and has to win
        // the draw.
        var landedAt101 = Enumerable.Range(0, 200).Count(_ => w.AttackPlayer(new Damage(0f, 101f, false, true, Any), null));
        var landedAt100 = Enumerable.Range(0, 200).Count(_ => w.AttackPlayer(new Damage(0f, 100f, false, true, Any), null));

        Assert.Equal(200, landedAt101);
        // Against 100 a draw from 0 to 100 must beat 10: about nine hits in ten.
        Assert.InRange(landedAt100, 160, 195);
    }

    [Theory]
    [InlineData(Archer, "CombatAnalysisArcher")]
    [InlineData(Assassin, "CombatAnalysisAssassin")]
    [InlineData(Mage, null)]
    public void A_dodge_changes_nothing_shows_its_text_and_lets_combat_analysis_react(Player.ClassType classType, string? reaction)
    {
        var hero = Hero(classType);
        hero.evasion = 1e9f;
        var health = hero.currentHealth;

        // A debuff goes along with the attack to show that a dodge drops it too. The run of one
        // second below passes the half-second wait, so a debuff started by mistake would have its
        // icon by then.
        Assert.False(hero.AttackPlayer(new Damage(50f, 100f, false, true, Any), BuffTemplates.Get("temper")));

        Assert.Equal(health, hero.currentHealth);
        Assert.Equal(reaction is null ? [$"Evade {classType}"] : [$"Evade {classType}", reaction], Recorder.Log);
        Run(1f);
        Assert.Null(Portrait(classType).spawnedBuffs[0]);
    }

    [Fact]
    public void A_debuff_on_a_landed_hit_takes_hold_after_half_a_second()
    {
        var w = Hero(Warrior);
        var debuff = Buff(Skill.Attribute.Armor, -40f);

        w.AttackPlayer(new Damage(1f, 1000f, false, true, Any), debuff);
        Run(0.45f);
        Assert.Equal(5f, w.armor);
        Run(0.1f);

        // 40% of the fixed 5 is 2, so armour falls to 3.
        Assert.Equal(3f, w.armor);
    }

    [Fact]
    public void Attack_records_carry_the_multiplier_and_crit_when_the_draw_is_within_the_chance()
    {
        var w = Hero(Warrior);
        w.physicalAttack = 40;
        w.magicalAttack = 30;
        w.IncreaseDmgMultiplier(0.5f);

        w.CritChance = 100f;
        var crit = w.GetPhysicalAttackAfterCrit();
        // A chance below zero rules out a crit even on a draw of 0. The crit above is 40 × 1.5 ×
        // 150% = 90, and this attack is 30 × 1.5 = 45.
        w.CritChance = -1f;
        var normal = w.GetMagicalAttackAfterCrit();

        Assert.Equal((90f, 20f, true, true, Warrior, false), (crit.attackDmg, crit.accuracy, crit.isCritical, crit.isPhysical, crit.classType, crit.trueDamage));
        Assert.Equal((45f, false, false), (normal.attackDmg, normal.isCritical, normal.isPhysical));
    }

    [Fact]
    public void Damage_over_time_ticks_after_half_a_second_through_damage_reduction_only()
    {
        var w = Tough(Hero(Warrior));
        w.armor = 1000f;
        w.evasion = 1e9f;
        w.damageReduction = 50f;
        // Each tick is 20% of the 100 passed in, halved by damage reduction to 10. Three seconds
        // at one tick a second give three ticks, at 1.5, 2.5 and 3.5 seconds, so the total loss is
        // 30. The huge armour and evasion set above must not matter.
        var poison = new Skill { isDoT = true, buffTime = 3f, DoTdelay = 1f, DoTdamagePercentage = 20f };

        w.StartRoutine(w.DamageOverTime(poison, 100f));
        Run(1.45f);
        Assert.Equal(1000, w.currentHealth);
        Run(0.1f);
        Assert.Equal(990, w.currentHealth);
        Run(2f);

        Assert.Equal(970, w.currentHealth);
        Run(5f);
        Assert.Equal(970, w.currentHealth);
    }

    // Enough health that tests can hit without killing.
    private static Player Tough(Player hero)
    {
        hero.maxHealth = hero.currentHealth = 1000;
        // Overwrites evasion, so a test that needs its own value sets it after calling this.
        hero.evasion = 0f;
        return hero;
    }
}
