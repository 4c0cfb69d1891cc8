/*
 * Covers two ways a boss battle ends without the boss being killed: the sandbag timer running out
 * and the raid being defeated. Both tests call the ending directly on a spawned boss and read the
 * result from the fake flow's log.
 */
using System.Numerics;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Bosses;

public class EndingTests : BossTest
{
    [Fact]
    public void The_sandbag_time_running_out_stops_everybody_and_hands_over_to_the_sandbag_ending()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-100f, 0f, 0f));
        var boss = SpawnBoss<AI_General>(e =>
        {
            e.isSandbag = true;
            GeneralBody.Create(e.Transform);
        });
        boss.FindNewRaider();
        Host.RunFor(1f);

        boss.SandbagTimerEnds();
        Host.Step();

        Assert.Equal("Evade", boss.animator!.CurrentState().Name);
        Assert.Equal(["sandbag"], Flow.Log);
        Assert.Equal(1, Arena.Count("heroes stop"));
        // The behaviour's own flag stops the boss acting, while the enemy itself still counts as
        // alive.
        Assert.True(Behaviour<AI_General>(boss).dead);
        Assert.False(boss.IsDead());
    }

    [Fact]
    public void The_defeat_ending_is_a_routine_the_last_hero_hosts()
    {
        var boss = SpawnBoss<BlackKnight>();
        var hero = AddHero(Player.ClassType.Priest, Vector3.Zero);

        hero.StartRoutine(boss.ShowRaidFailureObj());

        Assert.Equal(["defeat"], Flow.Log);
    }
}
