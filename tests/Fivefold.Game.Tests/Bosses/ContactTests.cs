/*
 * Checks what touching a boss does, by moving colliders onto it and stepping the host. Two heroes
 * and a stray circle start far to the left, so the first second passes without contact. The
 * circle, the archer and the warrior then arrive in turn, and after each one the test reads the
 * boss's target and the flow log.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Bosses;

public class ContactTests : BossTest
{
    [Fact]
    public void The_first_hero_to_touch_the_boss_starts_the_fight_and_anything_touching_it_turns_the_camera()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-600f, 0f, 0f));
        AddHero(Player.ClassType.Archer, new Vector3(-650f, 0f, 0f));
        foreach (var body in Arena.Bodies)
            body.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 120f);
        var boss = SpawnBoss<BlackKnight>(e => GeneralBody.Create(e.Transform));
        var stray = new GameObject("Arrow");
        stray.Transform.Position = new Vector3(-800f, 50f, 0f);
        stray.AddComponent<CircleCollider2D>().Radius = 5f;

        Host.RunFor(1f);
        Assert.Null(boss.Target);
        Assert.False(Bar.maskImage.GameObject.ActiveSelf);

        stray.Transform.Position = new Vector3(0f, 50f, 0f);
        Host.Step(2);
        Assert.Equal(["focus"], Flow.Log);
        Assert.True(Bar.maskImage.GameObject.ActiveSelf);
        Assert.Null(boss.Target); // only a hero picks the target

        Arena.Bodies[1].Transform.Position = new Vector3(-80f, 0f, 0f);
        Host.Step(2);
        Assert.Same(Arena.Bodies[1], boss.Target);

        Arena.Bodies[0].Transform.Position = new Vector3(-70f, 0f, 0f);
        Host.Step(2);
        Assert.Same(Arena.Bodies[1], boss.Target); // later contacts leave the target alone
        // One entry for each arrival: the arrow, the archer, then the warrior, whose contact left
        // the target unchanged.
        Assert.Equal(3, Flow.Log.Count(e => e == "focus"));
    }
}
