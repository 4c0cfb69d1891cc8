/*
 * Checks the animator controllers behind the boss bodies: which clip a trigger starts, how long it
 * holds and what ends it. Most tests drive an Animator directly, setting a trigger or a float,
 * stepping Host and reading the current state's name. One test lets a real Black Knight fight in
 * its body, so that the behaviour sets the animator's parameters. The guard, the feigned death and
 * the real death each hold their pose, but differ in what can end it.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Bosses;

public class BossBodyTests : BossTest
{
    /// <summary>
    /// Any kind other than "knight" gives the general's body, so a misspelt name would quietly test
    /// the general. The body hangs under a new boss object on each call.
    /// </summary>
    private static CharacterBody Body(string kind) =>
        kind == "knight" ? BlackKnightBody.Create(new GameObject("Boss").Transform) : GeneralBody.Create(new GameObject("Boss").Transform);

    [Theory]
    [InlineData("knight", "walk", "Walk")]
    [InlineData("knight", "idle_2", "Idle2")]
    [InlineData("knight", "skill_1", "Skill1")]
    [InlineData("knight", "skill_2", "Skill2")]
    [InlineData("general", "skill_3", "Skill3")]
    [InlineData("general", "skill_4", "Skill4")]
    [InlineData("general", "evade_1", "Evade")]
    [InlineData("general", "defensive_start", "DefensiveStart")]
    public void Each_trigger_plays_its_clip(string kind, string trigger, string state)
    {
        var animator = Body(kind).GetComponent<Animator>()!;
        // One frame passes first, so the animator is already running when the trigger arrives.
        Host.Step();

        animator.SetTrigger(trigger);
        Host.Step();

        Assert.Equal(state, animator.CurrentState().Name);
        // Using a trigger must clear it, or the clip would start again later.
        Assert.False(animator.GetTrigger(trigger));
    }

    [Fact]
    public void Attack_clips_play_at_the_boss_attack_speed_and_return_to_idle()
    {
        var animator = Body("knight").GetComponent<Animator>()!;
        animator.SetFloat("AttackSpeed", 2f);
        animator.SetTrigger("skill_1");
        Host.Step();

        // At double speed the sweep is still playing at 0.6 s and over by 0.8 s. At normal speed
        // it would last twice as long and fail the second check.
        Host.RunFor(0.6f);
        Assert.Equal("Skill1", animator.CurrentState().Name);
        Host.RunFor(0.2f);
        Assert.Equal("Idle", animator.CurrentState().Name);
    }

    [Fact]
    public void The_guard_holds_until_it_is_lowered()
    {
        var animator = Body("knight").GetComponent<Animator>()!;
        animator.SetTrigger("defensive_start");
        // Three seconds are there to show that the guard does not run out by itself; it takes
        // defensive_end to lower it.
        Host.RunFor(3f);
        Assert.Equal("Defensive", animator.CurrentState().Name);

        animator.SetTrigger("defensive_end");
        Host.RunFor(1f);
        Assert.Equal("Idle", animator.CurrentState().Name);
    }

    [Fact]
    public void A_dead_boss_lies_still_whatever_it_is_told()
    {
        var body = Body("general");
        var animator = body.GetComponent<Animator>()!;
        // Death is a bool here, so unlike a trigger it stays set, and later triggers cannot bring
        // the body back.
        animator.SetBool("death", true);
        Host.RunFor(2f);

        animator.SetTrigger("skill_1");
        animator.SetTrigger("walk");
        Host.RunFor(1f);

        Assert.Equal("Death", animator.CurrentState().Name);
        // The hip angle proves that the body is really lying down, not merely that the state has
        // the right name.
        Assert.True(body.GetBone(HumanoidBones.Hips).LocalRotation > 80f);
    }

    [Fact]
    public void The_Black_Knight_walks_rests_and_sweeps_in_its_body()
    {
        AddHero(Player.ClassType.Warrior, new Vector3(-400f, 0f, 0f));
        var boss = SpawnBoss<BlackKnight>(e =>
        {
            // The knight faces the warrior on its left from the start. The body is added while the
            // boss is being set up, and boss.animator is then read from the spawned boss.
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            BlackKnightBody.Create(e.Transform);
        });
        var animator = boss.animator!;
        Assert.Equal("Characters", boss.GetComponentInChildren<SortingGroup>()!.SortingLayerName);

        boss.FindNewRaider();
        // It has about 250 units to walk, 2.5 s at 100 a second, so after one second it is still
        // on its way.
        Host.RunFor(1f);
        Assert.Equal("Walk", animator.CurrentState().Name);

        Assert.True(Host.RunUntil(() => boss.targetReached, 5f));
        Host.Step();
        Assert.Equal("Idle", animator.CurrentState().Name);

        // Either sweep may come first, so both names are accepted.
        Assert.True(Host.RunUntil(() => animator.CurrentState().Name is "Skill1" or "Skill2", 3f));
        boss.ReduceHealth(1e6f, Player.ClassType.Warrior);
        Host.RunFor(2f);
        Assert.Equal("Death", animator.CurrentState().Name);
    }

    [Fact]
    public void A_feigned_death_lies_still_until_the_next_trigger()
    {
        var animator = Body("general").GetComponent<Animator>()!;
        animator.SetTrigger("fakedeath");
        Host.RunFor(4f);
        Assert.Equal(BossAnimations.FakeDeath, animator.CurrentState().Name);

        // A feigned death gives way to the next trigger, whereas the real one ignores it.
        animator.SetTrigger("skill_3");
        Host.RunFor(0.3f);
        Assert.Equal(BossAnimations.Skill3, animator.CurrentState().Name);
    }

    [Fact]
    public void A_clone_stays_hidden_until_spawned_fights_and_ends_on_its_death_trigger()
    {
        // A bare object is enough, since the test reads state names and no pose.
        var animator = new GameObject("Clone").AddComponent<Animator>();
        animator.Controller = BossAnimations.CreateCloneController("Clone");
        Host.RunFor(1f);
        Assert.Equal(BossAnimations.CloneHidden, animator.CurrentState().Name);

        animator.SetTrigger("cloneSpawned");
        Host.RunFor(1f);
        Assert.Equal(BossAnimations.Idle, animator.CurrentState().Name);
        animator.SetTrigger("skill_2");
        Host.RunFor(0.3f);
        Assert.Equal(BossAnimations.Skill2, animator.CurrentState().Name);
        // Skill2 is still playing at this point, so a new attack may cut into a running one
        // without passing through Idle.
        animator.SetTrigger("skill_1");
        Host.RunFor(0.3f);
        Assert.Equal(BossAnimations.Skill1, animator.CurrentState().Name);

        // For a clone death is a trigger, not a bool, yet it is just as final: the attack asked
        // for afterwards changes nothing.
        animator.SetTrigger("death");
        Host.RunFor(3f);
        animator.SetTrigger("skill_1");
        Host.RunFor(0.5f);
        Assert.Equal(BossAnimations.Death, animator.CurrentState().Name);
    }
}
