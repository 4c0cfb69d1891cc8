/*
 * Checks how a boss picks a hero, walks up to it, turns towards it and stops when killed. Each
 * test adds heroes, spawns a Black Knight, calls FindNewRaider or FindRandomRaider and, where
 * movement matters, steps Host so that simulated time passes. Results are read from the boss's
 * position, from the sign of its X scale, which gives its facing, and from its target.
 * Arena.Bodies lists the heroes in the order they were added, so the indexes used here depend on
 * the AddHero calls.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Bosses;

public class ApproachTests : BossTest
{
    [Fact]
    public void The_boss_walks_to_combat_range_and_level_then_turns_to_attack()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-500f, 50f, 0f));
        var boss = SpawnBoss<BlackKnight>();
        var behaviour = Behaviour<BlackKnight>(boss);
        boss.FindNewRaider();

        Host.RunFor(0.2f);
        Assert.True(boss.Transform.LocalScale.X < 0f);
        Assert.True(boss.IsMoving());

        // 350 units across at 100 a second; 47 up at 100 / 1.5 a second.
        Assert.True(Host.RunUntil(() => boss.targetReached, 5f));
        // The longer leg decides the arrival: 350 / 100 = 3.5 s across, against 47 / 66.7 = about
        // 0.7 s up. The boss ends about 150 short of the hero and about 3 below it.
        Assert.InRange(Time.Now, 3.5f, 3.6f);
        Assert.InRange(boss.Transform.Position.X, -352f, -349f);
        Assert.InRange(boss.Transform.Position.Y, 47f, 53f);
        Assert.False(boss.IsMoving());
        Assert.True(behaviour.started);
    }

    [Theory]
    [InlineData(false, 0.1f, 0.2f)]
    [InlineData(true, 0f, 0.02f)]
    public void A_turn_waits_a_moment_unless_the_boss_turns_quickly(bool quickly, float stillFacing, float turned)
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 0f, 0f));
        // The uneven scale of 2 by 3 shows that a turn changes the sign of X and keeps the sizes.
        var boss = SpawnBoss<BlackKnight>(e => (e.Transform.LocalScale, e.flipQuickly) = (new Vector3(2f, 3f, 1f), quickly));
        boss.FindNewRaider();

        // For the quick row this runs for no time, so the old facing is checked before any frame
        // has passed.
        Host.RunFor(stillFacing);
        Assert.Equal(2f, boss.Transform.LocalScale.X);
        Host.RunFor(turned - stillFacing);
        Assert.Equal(new Vector3(-2f, 3f, 1f), boss.Transform.LocalScale);
    }

    [Fact]
    public void A_ranged_boss_stops_within_half_its_range_in_height()
    {
        // The boss halts about 150 away, so half its range is 75 and a height gap of 70 already
        // counts as level. A melee boss would climb until about 3 units were left.
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 70f, 0f));
        var boss = SpawnBoss<BlackKnight>(e => e.isRanged = true);
        boss.FindNewRaider();

        Host.Step(2);

        Assert.True(boss.targetReached);
        Assert.Equal(0f, boss.Transform.Position.Y);
    }

    [Fact]
    public void The_nearest_shown_hero_is_the_target_and_the_earlier_one_wins_a_tie()
    {
        var warrior = AddHero(Player.ClassType.Warrior, new Vector3(-200f, 0f, 0f));
        AddHero(Player.ClassType.Archer, new Vector3(200f, 0f, 0f));
        AddHero(Player.ClassType.Mage, new Vector3(-150f, 0f, 0f));
        var boss = SpawnBoss<BlackKnight>();
        var bodies = Arena.Bodies;

        boss.FindNewRaider();
        Assert.Same(bodies[2], boss.Target);

        // With the mage hidden, the warrior and the archer are both 200 away, and the warrior was
        // added earlier.
        bodies[2].SetActive(false);
        boss.FindNewRaider();
        Assert.Same(bodies[0], boss.Target);

        // Only the death of the boss's own target makes it look again.
        boss.FindNewRaider(Player.ClassType.Archer);
        Assert.Same(bodies[0], boss.Target);
        bodies[0].SetActive(false);
        boss.FindNewRaider(warrior.GetClassType());
        Assert.Same(bodies[1], boss.Target);
    }

    [Fact]
    public void A_random_retarget_picks_another_shown_hero_and_keeps_the_only_one()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 0f, 0f));
        AddHero(Player.ClassType.Archer, new Vector3(-200f, 0f, 0f));
        AddHero(Player.ClassType.Mage, new Vector3(-300f, 0f, 0f));
        var boss = SpawnBoss<BlackKnight>();
        var bodies = Arena.Bodies;
        boss.FindNewRaider();

        // The pick is random, so ten draws make it unlikely that a repeat of the current target
        // slips through.
        for (var i = 0; i < 10; i++)
        {
            var before = boss.Target;
            boss.FindRandomRaider();
            Assert.NotSame(before, boss.Target);
            Assert.NotNull(boss.Target);
        }

        bodies[1].SetActive(false);
        bodies[2].SetActive(false);
        // The last random pick may be one of the heroes just hidden, so the target is set by hand
        // to the one still shown.
        boss.target = bodies[0];
        boss.FindRandomRaider();
        Assert.Same(bodies[0], boss.Target);
    }

    [Fact]
    public void A_fallen_boss_stays_where_it_fell()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-500f, 0f, 0f));
        var boss = SpawnBoss<BlackKnight>();
        boss.FindNewRaider();
        Host.RunFor(1f);
        var fallen = boss.Transform.Position;

        boss.ReduceHealth(1e6f, Player.ClassType.Warrior);
        // Moving the hero to the other side would make a living boss both turn and walk, so the
        // two checks below cover both.
        Arena.Bodies[0].Transform.Position = new Vector3(500f, 0f, 0f);
        Host.RunFor(2f);

        Assert.Equal(fallen, boss.Transform.Position);
        Assert.True(boss.Transform.LocalScale.X < 0f);
    }
}
