/*
 * Checks the numbers a boss fights with: how hard mode scales them, how buffs, bleeding and damage
 * over time change them, and which accuracy its blows carry. Timed effects are coroutines started
 * on the boss, so a test starts one and then runs the host to just before and just after the
 * moment of change. The expected values follow from the round statistics that the shared helper
 * authors before the boss wakes.
 */
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class BossStatisticsTests : BossTest
{
    /// <summary>
    /// These values are in place before waking, when hard mode scales them and the fixed copies and
    /// current health are taken.
    /// </summary>
    private Enemy Boss(int tier = 1, bool sandbag = false) => SpawnBoss<AI_General>(e =>
    {
        (e.maxHealth, e.accuracy, e.evasion, e.armor, e.magicResist) = (1000f, 20f, 5f, 100f, 50f);
        (e.physicalAttack, e.magicalAttack, e.attackSpeed, e.movementSpeed) = (40f, 30f, 100f, 100f);
        e.raid = new Raid { tier = tier };
        e.isSandbag = sandbag;
    });

    /// <summary>
    /// Health grows fivefold, accuracy threefold, evasion and both defences twofold and attack
    /// speed by a tenth, whatever the tier. Only the attack factor depends on it: 40 becomes 120 at
    /// tier 3 but 80 at tier 9.
    /// </summary>
    [Theory]
    [InlineData(3, 3f)]
    [InlineData(9, 2f)]
    public void Hard_mode_scales_the_authored_statistics_once(int tier, float attackFactor)
    {
        Flow.HardMode = true;
        var boss = Boss(tier);

        Assert.Equal((5000f, 60f, 10f, 200f, 100f), (boss.maxHealth, boss.accuracy, boss.evasion, boss.armor, boss.magicResist));
        Assert.Equal(110f, boss.attackSpeed, 3);
        Assert.Equal((40f * attackFactor, 30f * attackFactor), (boss.physicalAttack, boss.magicalAttack));
        Assert.Equal((5000f, 60f, 200f), (boss.currentHealth, boss.fixedAccuracy, boss.fixedArmor));
    }

    [Fact]
    public void The_sandbag_is_never_scaled()
    {
        Flow.HardMode = true;
        var boss = Boss(sandbag: true);

        Assert.Equal((1000f, 40f, 100f), (boss.maxHealth, boss.physicalAttack, boss.attackSpeed));
    }

    [Fact]
    public void A_buff_takes_hold_after_half_a_second_and_wears_off_after_its_time()
    {
        var boss = Boss();
        // Percentages count from the starting value, so armour loses 30 and attack gains 20.
        // Damage reduction starts at 0 and takes its 15 as points. CritChance must leave the other
        // four as expected.
        var curse = new Skill
        {
            name = "Curse",
            buffTime = 3f,
            attributes = [Skill.Attribute.Armor, Skill.Attribute.PhysicalAttack, Skill.Attribute.AttackSpeed, Skill.Attribute.DamageReduction, Skill.Attribute.CritChance],
            buffAmountPercentage = [-30f, 50f, -10f, 15f, 99f],
        };

        boss.StartRoutine(boss.BuffEnemy(curse));
        Host.RunFor(0.45f);
        Assert.Equal(100f, boss.armor);
        Host.RunFor(0.1f);
        Assert.Equal((70f, 60f, 90f, 15f), (boss.armor, boss.physicalAttack, boss.attackSpeed, boss.damageReduction));
        Assert.Single(Bar.spawnedBuffs, b => b is not null);

        // The buff took hold at 0.5 seconds and lasts 3, so at 3.55 seconds it has just ended.
        Host.RunFor(3f);
        Assert.Equal((100f, 40f, 100f, 0f), (boss.armor, boss.physicalAttack, boss.attackSpeed, boss.damageReduction));
    }

    [Fact]
    public void A_stackable_debuff_at_its_maximum_adds_nothing_and_removal_takes_the_stacks_off()
    {
        var boss = Boss();
        var sunder = new Skill
        {
            name = "Sunder",
            maxStacks = 2,
            attributes = [Skill.Attribute.Armor, Skill.Attribute.MovementSpeed],
            buffAmountPercentage = [-10f, 5f],
        };

        // All three start in the same frame, before the first has taken hold, so the limit must
        // count stacks still on their way. Two stacks of 10 % leave 80 armour.
        for (var i = 0; i < 3; i++)
            boss.StartRoutine(boss.BuffEnemy(sunder));
        Host.RunFor(1f);
        Assert.Equal(80f, boss.armor);

        // The second argument is the number of stacks to take off: 2 × 10 armour comes back.
        boss.RemoveBuff(sunder, 2f);
        Assert.Equal(100f, boss.armor);
        Assert.Equal(90f, boss.movementSpeed); // removal lowers the speed the buff never raised
        Assert.Empty(Bar.stackableSkills);
    }

    [Fact]
    public void Damage_over_time_ticks_round_of_time_over_delay_times_and_credits_its_class()
    {
        var boss = Boss();
        // A tick takes 50 % of the 20 passed in, so 10 health. The first comes after half a second
        // plus one delay of 2 seconds.
        var poison = new Skill { name = "Poison", buffTime = 5f, DoTdelay = 2f, DoTdamagePercentage = 50f };

        boss.StartRoutine(boss.DamageOverTime(poison, 20f, Player.ClassType.Assassin));
        Host.RunFor(2.45f);
        Assert.Equal(1000f, boss.currentHealth);
        Host.RunFor(0.1f);
        Assert.Equal(990f, boss.currentHealth);
        Host.RunFor(10f);

        Assert.Equal(980f, boss.currentHealth); // 5 / 2 rounds to 2 ticks
        Assert.Equal(20f, Arena.Meter[Player.ClassType.Assassin]);
    }

    [Fact]
    public void Overlapping_bleeds_last_until_the_last_one_ends()
    {
        var boss = Boss();

        // The first bleed ends at 2 seconds and the second at 3. The check at 2.5 fails if the
        // first one's end clears the bleeding for both.
        boss.SetBleeding(2f);
        Host.RunFor(1f);
        boss.SetBleeding(2f);
        Host.RunFor(1.5f);
        Assert.True(boss.IsBleeding());
        Host.RunFor(1f);
        Assert.False(boss.IsBleeding());
        // Counts the bleeds still running, so it must return to zero.
        Assert.Equal(0, boss.bleedingHelpVar);
    }

    [Fact]
    public void Boss_blows_carry_the_capped_or_the_current_accuracy()
    {
        var boss = Boss();
        boss.accuracy = 1f; // debuffed far below its start of 20

        // The plain physical blow and the magical one carry at least 20 % of the starting
        // accuracy, here 4, while the physical blow with a factor carries the current 1.
        Assert.Equal((40f, 4f, true), (boss.GetPhysicalDamage().attackDmg, boss.GetPhysicalDamage().accuracy, boss.GetPhysicalDamage().isPhysical));
        Assert.Equal((60f, 1f), (boss.GetPhysicalDamage(1.5f).attackDmg, boss.GetPhysicalDamage(1.5f).accuracy));
        Assert.Equal((15f, 4f, false), (boss.GetMagicalDamage(0.5f).attackDmg, boss.GetMagicalDamage(0.5f).accuracy, boss.GetMagicalDamage(0.5f).isPhysical));
        Assert.Equal(Player.ClassType.Any, boss.GetMagicalDamage().classType);
        Assert.False(boss.GetMagicalDamage().isCritical || boss.GetMagicalDamage().trueDamage);
    }
}
