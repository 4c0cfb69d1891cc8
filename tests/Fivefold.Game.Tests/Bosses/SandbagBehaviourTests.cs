/*
 * Checks the practice target's attack loop and its refusal to die. Hero and SandbagAt set up the
 * fight, and Sweep advances it frame by frame while turning drops in hero health into timed
 * entries in hits. The tests then compare the number, times and victims of those entries with a
 * cycle of 2.3 s, and one test damages the boss directly instead.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.Idle.Sandbag;

namespace Fivefold.Game.Tests.Bosses;

public class SandbagBehaviourTests : BossTest
{
    /// <summary>
    /// Sweep only appends, so after several sweeps in one test the list covers them all.
    /// </summary>
    private readonly List<(float Time, Player.ClassType Hero)> hits = [];

    private Enemy SandbagAt()
    {
        // The combat range of 1e5 puts heroes at any distance used here within reach.
        var boss = SpawnBoss<Sandbag>(e => (e.isSandbag, e.physicalAttack, e.accuracy, e.maxHealth, e.combatRange, e.isRanged) = (true, 5f, 20f, 1e7f, 1e5f, true));
        boss.FindNewRaider();
        return boss;
    }

    private Player Hero(Player.ClassType classType, float x)
    {
        var hero = AddHero(classType, new Vector3(x, 0f, 0f));
        // One frame runs before the values are set, so they replace whatever that frame gave the
        // hero. Zero evasion keeps the hits from being dodged.
        Host.Step();
        (hero.maxHealth, hero.currentHealth, hero.evasion) = (1000, 1000, 0f);
        return hero;
    }

    // Sweeps time in frames, noting every hero whose health dropped in the frame.
    private void Sweep(float seconds, params Player[] heroes)
    {
        var health = heroes.Select(h => h.currentHealth).ToArray();
        for (var t = 0f; t < seconds; t += Host.FrameDelta)
        {
            Host.Step();
            for (var i = 0; i < heroes.Length; i++)
            {
                if (heroes[i].currentHealth < health[i])
                    hits.Add((Time.Now, heroes[i].classType));
                // The baseline moves on each frame, so one blow is noted once, and two blows in
                // the same frame would count as one entry.
                health[i] = heroes[i].currentHealth;
            }
        }
    }

    [Fact]
    public void Rounds_of_1_5_s_and_0_8_s_at_speed_100_each_end_in_one_hit_on_its_target()
    {
        var warrior = Hero(Player.ClassType.Warrior, -100f);
        var boss = SandbagAt();
        var start = Time.Now;

        // Hits are due at 2.3, 4.6 and 6.9 s, and the fourth at 9.2 s lies outside the sweep.
        Sweep(7.5f, warrior);

        Assert.Equal(3, hits.Count);
        for (var i = 0; i < hits.Count; i++)
            Assert.InRange(hits[i].Time - start, 2.3f * (i + 1) - 2 * Host.FrameDelta, 2.3f * (i + 1) + 2 * Host.FrameDelta);
        Assert.True(Behaviour<Sandbag>(boss).started);
    }

    [Fact]
    public void A_fallen_target_is_replaced_by_the_hero_of_the_class_of_the_bosss_new_target()
    {
        var warrior = Hero(Player.ClassType.Warrior, -100f);
        var archer = Hero(Player.ClassType.Archer, -400f);
        var boss = SandbagAt();
        var behaviour = Behaviour<Sandbag>(boss);
        Sweep(2.4f, warrior, archer);
        Assert.Equal(warrior, behaviour.playerTarget);

        warrior.isDead = true;
        // Bodies follow the order in which the heroes were added, so index 1 is the archer. The
        // behaviour must turn this body back into a hero through its class.
        boss.target = Arena.Bodies[1];
        Sweep(2.4f, warrior, archer);

        Assert.Equal(archer, behaviour.playerTarget);
        Assert.Equal([Player.ClassType.Warrior, Player.ClassType.Archer], hits.Select(h => h.Hero));
    }

    [Fact]
    public void Without_a_target_the_loop_stops()
    {
        var warrior = Hero(Player.ClassType.Warrior, -100f);
        var boss = SandbagAt();
        Sweep(2.4f, warrior);
        // Destroys the warrior's body, which was the boss's target, while the hero object keeps
        // its health and can still be hit.
        GameObject.Destroy(Arena.Bodies[0]);

        Sweep(5f, warrior);

        // The round under way when the target went still lands; none follows.
        Assert.Equal(2, hits.Count);
        Assert.False(Behaviour<Sandbag>(boss).started);
    }

    [Fact]
    public void Any_damage_counts_but_never_kills_the_sandbag()
    {
        var warrior = Hero(Player.ClassType.Warrior, -100f);
        var boss = SandbagAt();

        // The first blow alone exceeds the 1e7 health. Health stops at 1 while damageDealt goes on
        // adding the full amounts, 3e7 + 5e8 = 5.3e8.
        boss.ReduceHealth(3e7f, Player.ClassType.Warrior);
        boss.ReduceHealth(5e8f, Player.ClassType.Mage);

        Assert.False(boss.IsDead());
        Assert.Equal(1f, boss.GetCurrentHealth());
        Assert.Equal(5.3e8f, boss.damageDealt);
        Assert.DoesNotContain("victory", Flow.Log);
    }
}
