/*
 * Checks the timing of a boss's attack loop: how long a round lasts, and how retargets, a lost
 * target, the end of battle and a speed buff affect it. KnightAtItsTarget puts the hero within
 * reach, so the loop starts without a walk. Arena.MoveTimes then gains one time per round, and the
 * tests count its entries or measure the gaps between them. The behaviour's started flag tells
 * whether the loop is on, and dead marks it as ended for good.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class AttackLoopTests : BossTest
{
    /// <summary>A Black Knight with a warrior standing right in front of it, so it attacks from its first frame.</summary>
    private Enemy KnightAtItsTarget(float attackSpeed = 100f)
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 0f, 0f));
        // The huge health keeps the knight alive through long runs, and the attack speed sets the
        // round length: 230 / 100 = 2.3 s by default.
        var boss = SpawnBoss<BlackKnight>(e => (e.attackSpeed, e.maxHealth) = (attackSpeed, 1e6f));
        boss.FindNewRaider();
        return boss;
    }

    [Fact]
    public void A_round_of_150_and_80_at_attack_speed_110_takes_about_2_09_seconds()
    {
        var boss = KnightAtItsTarget(110f);

        Host.RunFor(12f);

        const float round = (150f + 80f) / 110f;
        // A round takes 230 / 110 = 2.09 s, so 12 s hold five full rounds and part of a sixth.
        Assert.Equal(5, Arena.MoveTimes.Count);
        for (var i = 1; i < Arena.MoveTimes.Count; i++)
            Assert.InRange(Arena.MoveTimes[i] - Arena.MoveTimes[i - 1], round - Host.FrameDelta, round + Host.FrameDelta);
        Assert.True(Behaviour<BlackKnight>(boss).started);
    }

    [Fact]
    public void Two_quick_retargets_leave_one_loop_running()
    {
        var boss = KnightAtItsTarget();
        Host.RunFor(1f);

        boss.FindNewRaider();
        Host.Step();
        // Two calls in one frame, a frame after another call, cover restarts both within a frame
        // and across frames. A leftover second loop would roughly double the count of ten below.
        boss.FindNewRaider();
        boss.FindNewRaider();
        Host.Step();
        var from = Time.Now;
        Host.RunFor(23f);

        // One loop plays a round every 2.3 s.
        Assert.Equal(10, Arena.MoveTimes.Count(t => t > from));
    }

    [Fact]
    public void A_retarget_pauses_the_loop_until_the_boss_reaches_its_new_target()
    {
        var boss = KnightAtItsTarget();
        var behaviour = Behaviour<BlackKnight>(boss);
        // From 600 away the boss has 450 units to walk, which takes 4.5 s at 100 a second. It is
        // therefore still moving after 3 s and has arrived after 5 s.
        Arena.Bodies[0].Transform.Position = new Vector3(-600f, 0f, 0f);

        boss.FindNewRaider();
        Assert.False(behaviour.started);
        Host.RunFor(3f);

        Assert.Empty(Arena.MoveTimes);
        Assert.True(boss.IsMoving());
        Host.RunFor(2f);
        Assert.True(behaviour.started);
        Assert.False(boss.IsMoving());
        Host.RunFor(3f);
        Assert.NotEmpty(Arena.MoveTimes);
    }

    [Fact]
    public void A_boss_that_lost_its_target_stops_its_loop_and_the_end_of_battle_stops_it_for_good()
    {
        var boss = KnightAtItsTarget();
        var behaviour = Behaviour<BlackKnight>(boss);
        Host.RunFor(1f);

        boss.target = null;
        Host.RunFor(6f);
        Assert.False(behaviour.started);
        Assert.Single(Arena.MoveTimes); // the round under way when the target went still ends
        Arena.MoveTimes.Clear();

        behaviour.StopAllEnemyAnimations();
        // StartToAttack is called after the stop to prove that a later request cannot revive the
        // loop.
        behaviour.StartToAttack();
        Host.RunFor(5f);
        Assert.True(behaviour.dead);
        Assert.Empty(Arena.MoveTimes);
    }

    [Fact]
    public void Rounds_wait_for_the_attack_speed_of_the_moment()
    {
        var boss = KnightAtItsTarget();
        // A buff of 130 percent lifts the speed from 100 to 230, so a round shrinks from 2.3 s to
        // 230 / 230 = 1 s, giving ten rounds in 10 s.
        var haste = new Skill { name = "Haste", attributes = [Skill.Attribute.AttackSpeed], buffAmountPercentage = [130f] };

        boss.StartRoutine(boss.BuffEnemy(haste));
        Host.RunFor(1f);
        Assert.Equal(230f, boss.attackSpeed);
        var from = Time.Now;
        Host.RunFor(10f);

        Assert.Equal(10, Arena.MoveTimes.Count(t => t > from));
    }
}
