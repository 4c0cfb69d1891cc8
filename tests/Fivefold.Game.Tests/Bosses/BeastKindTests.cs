/*
 * Checks when each of the six beasts uses its special moves, whom they hit and what they leave
 * behind. Boss builds the party and the beast and picks the target; a test then sets the
 * behaviour's counters, chances or health so that the wanted move comes up soon, and runs Host
 * until it shows. Outcomes are read from Arena's log of lines, spells and crits, from the heroes'
 * health and from the boss's stats. Rounds count from zero: round n is played while roundsPassed
 * equals n.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>The six beasts' decision lists on the fake arena: a boss at the origin facing the party on its left,
/// with health to spare, and heroes without defences who live through anything.</summary>
public class BeastKindTests : BossTest
{
    private static readonly Vector3 InFront = new(-100f, 0f, 0f);

    /// <summary>
    /// Filled by Boss and read by Hurt. The class is the key, so a party can hold one hero of each
    /// class.
    /// </summary>
    private readonly Dictionary<C, Player> heroes = [];

    private Enemy Boss(string kind, params (C Class, Vector3 At)[] party)
    {
        // Without a party of its own, a test gets a warrior in reach and a mage 300 away.
        foreach (var (classType, at) in party.Length > 0 ? party : [(C.Warrior, InFront), (C.Mage, new Vector3(-300f, 0f, 0f))])
            heroes[classType] = AddHero(classType, at);
        var boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.magicalAttack, e.accuracy, e.armor) = (1e6f, 10f, 10f, 1e6f, 100f);
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        });
        // Health is filled to the maximum and armor removed, so that even a small hit of the
        // boss's 10 attack shows up in Hurt.
        foreach (var hero in heroes.Values)
            (hero.maxHealth, hero.currentHealth, hero.armor, hero.fixedArmor) = (1_000_000, 1_000_000, 0f, 0f);
        boss.FindNewRaider();
        return boss;
    }

    private bool Hurt(C classType) => heroes[classType].currentHealth < heroes[classType].maxHealth;

    [Fact]
    public void The_bear_slashes_both_ways_after_four_landed_normal_attacks_and_a_miss_does_not_count()
    {
        var boss = Boss("CannibalBear");
        var bear = Behaviour<CannibalBear>(boss);
        // No roll can fall under a negative chance, which keeps the beam out of this test.
        bear.skill2Percentage = -1f;
        // Evasion of 2,000,000 against accuracy of 1,000,000 makes the blows miss; setting it to 0
        // later lets them land.
        heroes[C.Warrior].evasion = 2e6f;

        Host.RunFor(15f);
        Assert.Equal(0, bear.normalAtkCounter);
        Assert.Equal(0, Arena.Count("line 200"));
        Assert.Equal(10f, boss.physicalAttack);

        heroes[C.Warrior].evasion = 0f;
        Assert.True(Host.RunUntil(() => bear.normalAtkCounter == 4, 15f));
        Assert.Equal(0, Arena.Count("line 200"));
        // The counter reaches four first and the double slash follows as a separate move, one line
        // to each side, after which the counter starts again from zero.
        Assert.True(Host.RunUntil(() => Arena.Count("line 200") == 1, 3f));
        Assert.Equal(1, Arena.Count("line -200"));
        Assert.Equal(0, bear.normalAtkCounter);
        Host.RunFor(0.6f);
        // Each landed blow fed it: four stacks of its hunger.
        Assert.Equal(10f * (1f + 4f * BossSkills.CannibalBuff.buffAmountPercentage[0] / 100f), boss.physicalAttack, 3);
    }

    [Theory]
    [InlineData("CannibalBear", -1100f, true)]
    [InlineData("CannibalBear", 300f, false)]
    [InlineData("CannibalBear", -1300f, false)]
    [InlineData("Hydra", -1100f, true)]
    [InlineData("Hydra", 300f, false)]
    [InlineData("Hydra", -1300f, false)]
    public void The_bear_and_the_hydra_beam_only_the_furthest_hero_ahead_and_closer_than_1200(string kind, float x, bool beamed)
    {
        var boss = Boss(kind, (C.Warrior, InFront), (C.Archer, new Vector3(x, 0f, 0f)));
        // The two beasts decide on their beam differently: the bear by a chance, raised here to
        // certain, and the hydra by a counter, which is due at 0.
        if (boss.AIComponent is CannibalBear bear)
            bear.skill2Percentage = 100f;
        else
            boss.AIComponent.randomCounter = 0;

        Host.RunFor(12f);

        // Out of every line's reach, the archer can only be hurt by a beam.
        Assert.Equal(beamed, Hurt(C.Archer));
    }

    [Fact]
    public void The_glutton_with_90000_health_left_dies_of_its_own_meal_and_the_victory_and_loot_follow()
    {
        var boss = Boss("Glutton");
        var glutton = Behaviour<Glutton>(boss);
        Assert.Equal(100_000f, glutton.damage.attackDmg);
        // The meal costs 100,000, more than the 90,000 left, so it must kill. Setting roundsPassed
        // to 5 makes it due in the coming round.
        boss.currentHealth = 90_000f;
        glutton.roundsPassed = 5;

        Assert.True(Host.RunUntil(() => boss.dead, 3f));
        Host.RunFor(2f);

        Assert.Contains("victory", Flow.Log);
        Assert.NotEmpty(boss.droppedLoot);
        Assert.Contains("crit magic 100000", Arena.Log);
        // The glutton's damage to itself must not be credited to a hero on the meter.
        Assert.Empty(Arena.Meter);
        // A glutton killed by its meal gets no reward from it: the attack stays at 10 and no
        // EatSelf buff is shown.
        Assert.Equal(10f, boss.physicalAttack);
        Assert.DoesNotContain(BossSkills.EatSelf, Bar.spawnedBuffs.Where(b => b is not null).Select(b => b!.GetSkill()));
    }

    [Fact]
    public void The_glutton_s_rock_lands_a_moment_after_the_round_has_moved_on()
    {
        var boss = Boss("Glutton", (C.Warrior, InFront));
        var glutton = Behaviour<Glutton>(boss);
        glutton.skill2Percentage = -1f;

        Assert.True(Host.RunUntil(() => glutton.roundsPassed == 1, 4f));
        var hurtAt = heroes[C.Warrior].currentHealth;
        // The round is already counted while the rock is still falling, so the warrior has full
        // health here and is hurt only after RockFallTime.
        Assert.Equal(heroes[C.Warrior].maxHealth, hurtAt);
        Host.RunFor(Glutton.RockFallTime + 0.05f);
        Assert.True(Hurt(C.Warrior));
    }

    [Fact]
    public void The_golem_charges_in_rounds_3_7_11_15_19_and_in_round_23_releases_two_death_balls_and_its_stacks()
    {
        // The behaviour's own count and the buff's stacks must fill up together, or the release
        // would not match the stacks shown.
        Assert.Equal(Golem.FullCharge, BossSkills.ChargeBuff.maxStacks);
        var boss = Boss("Golem");
        var golem = Behaviour<Golem>(boss);
        golem.skill2Percentage = -1f;
        // Taken before the first charge, to prove that the release takes back all that the stacks
        // added.
        var start = (boss.armor, boss.physicalAttack, boss.magicalAttack);
        var chargedIn = new List<int>();
        var last = 0;
        var spellsBefore = 0;

        Assert.True(Host.RunUntil(() =>
        {
            // The charge and the count of its round come in the same frame.
            if (golem.chargedAmount > last)
                chargedIn.Add(golem.roundsPassed - 1);
            last = golem.chargedAmount;
            // One is added so that 0 can go on meaning "not taken yet". With no earlier spells it
            // stores 1, and the check below takes the one off again: 2 - (1 - 1) = 2.
            if (golem.roundsPassed == 23 && spellsBefore == 0)
                spellsBefore = Arena.Log.Count(e => e.StartsWith("spell", StringComparison.Ordinal)) + 1;
            return golem.roundsPassed == 24;
        }, 80f));

        Assert.Equal([3, 7, 11, 15, 19], chargedIn);
        Assert.Equal(0, golem.chargedAmount);
        Assert.Equal(2, Arena.Log.Count(e => e.StartsWith("spell", StringComparison.Ordinal)) - (spellsBefore - 1));
        Assert.Equal(2, Arena.Count("spell at Warrior"));
        Assert.Equal(start, (boss.armor, boss.physicalAttack, boss.magicalAttack));
        Assert.Empty(Bar.stackableSkills);
    }

    /// <summary>
    /// Health allows one sunburst at 70 percent, two at 50 and three at 30, and the number of
    /// living heroes caps that. One hero at 50 percent therefore gets one, not two.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 2)]
    [InlineData(1, 0.5f, 1)]
    [InlineData(3, 0.3f, 3)]
    [InlineData(2, 0.3f, 2)]
    [InlineData(3, 0.7f, 1)]
    public void The_golem_s_sunbursts_multiply_as_it_crumbles_one_per_living_hero_at_most(int living, float health, int expected)
    {
        var party = new[] { (C.Warrior, InFront), (C.Mage, new Vector3(-300f, 0f, 0f)), (C.Priest, new Vector3(-350f, 40f, 0f)) };
        // The slice keeps the front of the list, so the warrior is in the party for each row.
        var boss = Boss("Golem", party[..living]);
        var golem = Behaviour<Golem>(boss);
        golem.skill2Percentage = 100f;
        boss.currentHealth = health * boss.maxHealth;

        Assert.True(Host.RunUntil(() => golem.roundsPassed == 1, 4f));

        var spells = Arena.Log.Where(e => e.StartsWith("spell", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, spells.Count);
        // No two sunbursts may aim at the same hero.
        Assert.Equal(expected, spells.Distinct().Count());
        Assert.Contains("spell at Warrior", spells);
    }

    [Fact]
    public void The_hydra_hardens_its_scales_once_past_each_of_90_65_40_and_15_percent()
    {
        var boss = Boss("Hydra");
        var hydra = Behaviour<Hydra>(boss);
        var reductions = new List<float>();
        // The shares fall on both sides of the thresholds: 0.66 is still above 65 percent and adds
        // nothing to the step gained at 0.89, while 0.64 adds the second.
        foreach (var share in new[] { 0.95f, 0.89f, 0.66f, 0.64f, 0.39f, 0.14f, 0.01f })
        {
            boss.currentHealth = share * boss.maxHealth;
            Host.RunFor(12f);
            reductions.Add(boss.damageReduction);
        }

        var step = BossSkills.DragonsBlood.buffAmountPercentage[0];
        Assert.Equal([0f, step, step, 2 * step, 3 * step, 4 * step, 4 * step], reductions);
        // The threshold drops by 25 points a time, 90, 65, 40, 15, and ends below zero, where no
        // living hydra's health can reach it.
        Assert.True(hydra.healthThreshold < 0f);
    }

    [Fact]
    public void The_hydra_breathes_poison_every_fourth_round_far_along_the_line_ahead_and_bites_close()
    {
        // The mage stands 450 away, beyond the bite's 280 but within the breath's 500, so its
        // wound must come from the breath.
        var boss = Boss("Hydra", (C.Warrior, InFront), (C.Mage, new Vector3(-450f, 150f, 0f)));
        var hydra = Behaviour<Hydra>(boss);
        // A high counter keeps the beam from coming due, which would disturb the count of lines.
        hydra.randomCounter = 1000;

        // Eight rounds hold two breaths, one in four, and leave six bites.
        Assert.True(Host.RunUntil(() => hydra.roundsPassed == 8, 30f));

        Assert.Equal(2, Arena.Count("line -500"));
        Assert.Equal(6, Arena.Count("line -280"));
        Assert.True(Hurt(C.Mage));
    }

    [Fact]
    public void The_ice_beast_at_40_percent_feigns_death_and_rises_healed_to_65_percent_with_the_damage_total_back()
    {
        var boss = Boss("IceBeast");
        var beast = Behaviour<IceBeast>(boss);
        // Taking 60 percent through ReduceHealth, not by setting the health, also fills
        // damageDealt, which the rebirth must correct.
        boss.ReduceHealth(0.6f * boss.maxHealth, C.Warrior);
        var dealt = boss.damageDealt;

        Assert.True(Host.RunUntil(() => beast.reborn, 3f));
        Host.RunFor(2f);
        // While it lies there the beast takes 60 percent less damage, and this ends when it rises.
        Assert.Equal(60f, boss.damageReduction);
        Assert.True(Host.RunUntil(() => boss.currentHealth > 0.6f * boss.maxHealth, 6f));

        Assert.Equal(0.65f * boss.maxHealth, boss.currentHealth, 1f);
        Assert.Equal(boss.currentHealth, Bar.currentHP, 1f);
        // Healing from 40 to 65 percent takes 25 percent off the total: 600,000 dealt becomes
        // 350,000.
        Assert.Equal(dealt - 0.25f * boss.maxHealth, boss.damageDealt, 1f);
        Assert.Equal(0f, boss.damageReduction);
        Host.RunFor(60f);
        // Once a battle: below half again it fights on.
        boss.currentHealth = 0.3f * boss.maxHealth;
        Host.RunFor(10f);
        Assert.Equal(0.3f * boss.maxHealth, boss.currentHealth, 1f);
    }

    [Fact]
    public void An_ice_beast_killed_in_its_fake_death_never_rises_or_heals()
    {
        var boss = Boss("IceBeast");
        var beast = Behaviour<IceBeast>(boss);
        boss.currentHealth = 0.4f * boss.maxHealth;
        Assert.True(Host.RunUntil(() => beast.reborn, 3f));
        Host.RunFor(1f);

        // The blow lands in the middle of the feigned death, so the heal and the buffs still to
        // come must be dropped.
        boss.ReduceHealth(boss.currentHealth + 1f, C.Warrior);
        Host.RunFor(8f);

        Assert.Contains("victory", Flow.Log);
        Assert.True(boss.currentHealth < 0f);
        // Attack speed starts at 100, so its excess over 100 equals the percentage of the
        // rebirth's buff, had that been given.
        Assert.NotEqual(BossSkills.RebornSkill.buffAmountPercentage[2], boss.attackSpeed - 100f);
    }

    [Fact]
    public void The_ice_beast_casts_two_frost_implodes_from_the_spot_it_vanished_to_before_it_walks_back()
    {
        var boss = Boss("IceBeast", (C.Warrior, InFront));
        var beast = Behaviour<IceBeast>(boss);
        var waves = 0;
        // The replaced template counts how often a wave is created and hands back a bare object in
        // its place.
        beast.frostImplode = new Template("Counted Wave", parent =>
        {
            waves++;
            return new GameObject("Counted Wave", parent);
        });
        beast.randomCounter = -1;
        // The positions are copied out before the beast moves, so the spot it lands on can be
        // compared with them.
        var spots = beast.teleportLocations.Select(t => t.Position).ToList();
        Assert.True(spots.Count >= 4);

        Assert.True(Host.RunUntil(() => beast.teleported, 5f));
        var spot = boss.Transform.Position;
        // Depth is left out of the comparison; only the place on the plane has to match.
        Assert.Contains(spots, s => Vector2.Distance(new(s.X, s.Y), new(spot.X, spot.Y)) < 1f);
        Assert.Equal(0, waves);

        Assert.True(Host.RunUntil(() => !beast.teleported, 10f));
        // The two casts make four waves, all created before teleported is cleared and while the
        // beast is still on its spot.
        Assert.Equal(4, waves);
        Assert.Equal(spot, boss.Transform.Position);
        Assert.Null(beast.playerTarget);
        Assert.True(Host.RunUntil(() => boss.targetReached, 20f));
        Assert.InRange(Vector3.Distance(boss.Transform.Position, InFront), 0f, boss.combatRange + 5f);
    }

    [Fact]
    public void The_savage_with_one_living_hero_skips_its_leap_round()
    {
        var boss = Boss("Savage", (C.Warrior, InFront));
        var savage = Behaviour<Savage>(boss);
        // The negative counter makes a leap due at once. With nobody else to leap at, the round
        // passes without a move and the counter is drawn anew, from 6 to 8.
        savage.randomCounter = -1;
        var at = boss.Transform.Position;

        Assert.True(Host.RunUntil(() => savage.roundsPassed == 1, 4f));

        Assert.False(savage.jumpToRaider);
        Assert.Equal(at, boss.Transform.Position);
        Assert.Empty(Arena.MoveTimes);
        Assert.InRange(savage.randomCounter, 6, 8);
    }

    [Fact]
    public void The_savage_leaps_onto_another_hero_in_about_a_second_and_lands_within_60_units()
    {
        // The mage is about 612 units away, so landing within 60 means covering some 552 units in
        // about a second, far faster than a walk.
        var boss = Boss("Savage", (C.Warrior, InFront), (C.Mage, new Vector3(-600f, 120f, 0f)));
        var savage = Behaviour<Savage>(boss);
        savage.randomCounter = -1;
        var mage = Arena.Bodies[1];

        Assert.True(Host.RunUntil(() => savage.jumpToRaider, 4f));
        // The target changes as the leap begins, not on landing.
        Assert.Same(mage, boss.target);
        Assert.True(boss.isMoving);
        var start = Time.Now;
        Assert.True(Host.RunUntil(() => !savage.jumpToRaider, 3f));

        Assert.InRange(Time.Now - start, 0.85f, 1.05f);
        Assert.InRange(Vector3.Distance(boss.Transform.Position, mage.Transform.Position), 0f, Savage.LandingDistance);
        Assert.False(boss.isMoving);
        // The quick turning that goes with a leap must be off again, or later turns would lose
        // their short wait.
        Assert.False(boss.flipQuickly);
    }
}
