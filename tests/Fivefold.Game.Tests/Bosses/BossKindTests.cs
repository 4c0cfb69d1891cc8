/*
 * Runs the Black Knight and the general through simulated battles and checks which moves they
 * choose, how often, and when they enrage. Two helpers build the scene in the order it needs:
 * heroes first, then the boss with its skills authored before it wakes, then FindNewRaider, which
 * picks a target and sets the rounds going. Moves are read from the arena's log and its lists of
 * move times and buffs. As the moves are drawn at random, the counts are checked against ranges
 * and not exact numbers.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class BossKindTests : BossTest
{
    /// <summary>
    /// Without a buffTime it stays on. It lifts an attack of 2 to 3 or of 10 to 15, and a speed of
    /// 100 to 120.
    /// </summary>
    private static readonly Skill Enrage = new()
    {
        name = "Enrage",
        attributes = [Skill.Attribute.PhysicalAttack, Skill.Attribute.AttackSpeed],
        buffAmountPercentage = [50f, 20f],
    };

    private static readonly Skill Weaken = new() { name = "Weaken", buffTime = 8f };

    private static readonly Template WeakenEffect = new("Weaken Effect", parent => new GameObject("Weaken Effect", parent));

    /// <summary>
    /// Leaves the Black Knight facing left with a target chosen; the positions decide whether it
    /// has to turn round.
    /// </summary>
    private Enemy Knight(Vector3 heroLeft, Vector3 heroRight)
    {
        AddHero(Player.ClassType.Warrior, heroLeft);
        AddHero(Player.ClassType.Priest, heroRight);
        var boss = SpawnBoss<BlackKnight>(e =>
        {
            (e.maxHealth, e.physicalAttack, e.accuracy) = (1000f, 2f, 1e6f); // 1 health a sweep: the heroes live
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f); // faces the heroes on its left
            var knight = (BlackKnight)e.AIComponent;
            (knight.enrage, knight.weaken, knight.weakenEffect) = (Enrage, Weaken, WeakenEffect);
        });
        boss.FindNewRaider();
        return boss;
    }

    [Fact]
    public void The_Black_Knight_sweeps_ahead_and_now_and_then_weakens_a_hero_behind_its_effect()
    {
        var boss = Knight(new Vector3(-100f, 0f, 0f), new Vector3(-300f, 10f, 0f));

        Host.RunFor(60f);

        // A round is either a sweep or a Weaken, so the two counts together must equal the number
        // of moves. At 15 % of 26 rounds about four Weakens are expected.
        var sweeps = Arena.Count("line -350");
        Assert.Equal(Arena.MoveTimes.Count, sweeps + Arena.Buffed.Count);
        Assert.InRange(Arena.Buffed.Count, 1, 8); // about 15 % of 26 rounds
        Assert.All(Arena.Buffed, b => Assert.Same(Weaken, b.Skill));
        Assert.Equal(Arena.Buffed.Count, Arena.Log.Count(e => e.StartsWith("effect behind at ", StringComparison.Ordinal)));
        Assert.All(Arena.HeroOf.Values, hero => Assert.True(hero.currentHealth < hero.maxHealth));
        Assert.Equal(1000f, boss.currentHealth);
    }

    [Fact]
    public void The_Black_Knight_turned_round_sweeps_to_its_right()
    {
        // Both heroes stand behind a boss that starts out facing left, so it must turn before its
        // first sweep. The sweep's reach changes sign along with the scale.
        var boss = Knight(new Vector3(100f, 0f, 0f), new Vector3(1000f, 0f, 0f));

        Host.RunFor(5f);

        Assert.True(boss.Transform.LocalScale.X > 0f);
        Assert.Contains("line 350", Arena.Log);
        Assert.DoesNotContain("line -350", Arena.Log);
    }

    [Fact]
    public void The_Black_Knight_enrages_once_below_half_health()
    {
        var boss = Knight(new Vector3(-100f, 0f, 0f), new Vector3(-300f, 0f, 0f));
        // Leaves 499 of 1000, just under half.
        boss.ReduceHealth(501f, Player.ClassType.Warrior);

        Host.RunFor(5f);
        Assert.Equal(3f, boss.physicalAttack);
        Assert.Equal(120f, boss.attackSpeed);
        Assert.Equal([Enrage], Bar.spawnedBuffs.Where(b => b is not null).Select(b => b!.GetSkill()));

        // Long enough for many more rounds below half health; a second enrage would lift the
        // attack above 3.
        Host.RunFor(20f);
        Assert.Equal(3f, boss.physicalAttack);
    }

    private Enemy General(float health)
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 0f, 0f));
        // The warrior stands within the slam's 250 units and the mage outside them.
        AddHero(Player.ClassType.Mage, new Vector3(-340f, 0f, 0f));
        var boss = SpawnBoss<AI_General>(e =>
        {
            (e.maxHealth, e.physicalAttack, e.magicalAttack, e.accuracy) = (1000f, 10f, 10f, 1e6f);
            ((AI_General)e.AIComponent).skillBuff = Enrage;
        });
        // Set directly, so no blow is credited and no damage passive is called.
        boss.currentHealth = health;
        boss.FindNewRaider();
        return boss;
    }

    [Fact]
    public void The_general_below_half_health_enrages_in_a_round_of_its_own_that_is_not_counted()
    {
        var boss = General(400f);
        var general = Behaviour<AI_General>(boss);

        // The enrage has been chosen by now, but its buff needs another half second, so the attack
        // is read a second later.
        Host.RunFor(2.4f);

        Assert.True(general.enraged);
        Assert.Equal(0, general.roundsPassed);
        Assert.Empty(Arena.MoveTimes);
        Host.RunFor(1f);
        Assert.Equal(15f, boss.physicalAttack);
    }

    [Fact]
    public void The_general_enrages_after_40_seconds_of_battle_and_goes_on_with_its_round()
    {
        // At full health only the time in battle can bring the enrage on.
        var boss = General(1000f);
        var general = Behaviour<AI_General>(boss);

        Assert.True(Host.RunUntil(() => general.enraged, 45f));
        // The window allows 2.5 seconds past the limit, as the enrage comes with a round and not
        // on the exact second.
        Assert.InRange(Time.Now - boss.startTime, 40f, 42.5f);
        var rounds = general.roundsPassed;

        // Unlike the enrage for low health, this one does not use up the round, so the count must
        // go up by one.
        Assert.True(Host.RunUntil(() => general.roundsPassed != rounds, 5f));
        Assert.Equal(rounds + 1, general.roundsPassed);
        Host.RunFor(1f);
        Assert.Equal(15f, boss.physicalAttack);
    }

    [Fact]
    public void The_more_health_the_general_has_lost_the_likelier_its_slam_around_it()
    {
        var fresh = General(1000f);
        Host.RunFor(40f);
        var freshSlams = Arena.Count("range 250");

        // The same general goes on with 94 % of its health lost. Clearing the log keeps the two
        // phases apart.
        fresh.currentHealth = 60f;
        Arena.Log.Clear();
        Host.RunFor(40f);
        var lateSlams = Arena.Count("range 250");

        Assert.Equal(0, freshSlams);
        Assert.InRange(lateSlams, 6, 17); // about 45 % of the rounds
        var mage = Arena.HeroOf.Values.Single(h => h.GetClassType() == Player.ClassType.Mage);
        Assert.Equal(mage.maxHealth, mage.currentHealth); // 340 units away: out of the slam's reach
    }

    [Fact]
    public void The_general_pauses_every_four_or_five_rounds()
    {
        var boss = General(1000f);
        var general = Behaviour<AI_General>(boss);
        var counters = new List<int>();

        // Looking once a second is enough, as a value of randomCounter stands for several rounds.
        // Only changes are recorded, and neighbours must lie 5 or 6 apart.
        for (var i = 0; i < 60; i++)
        {
            Host.RunFor(1f);
            if (counters.Count == 0 || counters[^1] != general.randomCounter)
                counters.Add(general.randomCounter);
        }

        Assert.True(counters.Count >= 4);
        for (var i = 1; i < counters.Count; i++)
            Assert.InRange(counters[i] - counters[i - 1], 5, 6);
    }

    [Fact]
    public void The_kinds_start_with_well_formed_skills_and_an_effect_that_fades_away()
    {
        Skill[] skills = [BossSkills.DarkFury, BossSkills.Weaken, BossSkills.WarCry];
        Assert.All(skills, skill =>
        {
            Assert.Equal(skill.attributes.Length, skill.buffAmountPercentage.Length);
            Assert.Equal((64, 64), (skill.icon!.Width, skill.icon.Height));
        });
        Assert.True(BossSkills.Weaken.buffAmountPercentage.All(v => v < 0f));
        // Spawned without authoring, so this is the skill the behaviour brings by itself.
        Assert.Same(BossSkills.WarCry, Behaviour<AI_General>(SpawnBoss<AI_General>()).skillBuff);

        var effect = BossEffects.Weaken.Instantiate();
        // Halfway through its life the effect must be partly transparent; after 1.1 seconds it
        // must have destroyed itself.
        Host.RunFor(0.5f);
        Assert.InRange(effect.GetComponent<SpriteRenderer>()!.Color.A, 0.1f, 0.9f);
        Host.RunFor(0.6f);
        Assert.True(effect.IsDestroyed);
    }
}
