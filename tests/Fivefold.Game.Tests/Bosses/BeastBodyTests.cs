/*
 * Checks that the beasts' behaviours, animator controllers and rigs agree on their animation
 * names, and that the golem's glow follows its charge. TriggersOfABattle fights a long battle with
 * a beast in its body and gathers the triggers seen. The theory then maps each of them through
 * BossAnimations.StateOfTrigger to a state, which must exist in the controller's first layer and
 * have a pose in the rig. A move added to a behaviour therefore needs its entry in all three
 * places.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

public class BeastBodyTests : BossTest
{
    /// <summary>Plays a long watched fake battle of a beast in its body — its specials hurried, every chance
    /// taken for a while now and then, its health brought low half-way — and records every trigger the behaviour set.</summary>
    private HashSet<string> TriggersOfABattle(string kind, out Animator animator, out BodyRig rig)
    {
        AddHero(C.Warrior, new Vector3(-100f, 0f, 0f));
        AddHero(C.Mage, new Vector3(-450f, 0f, 0f));
        // Zero attack and huge health pools on both sides let the fight run its full length, while
        // the high accuracy makes the blows land.
        var boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.magicalAttack, e.accuracy) = (1e6f, 0f, 0f, 1e6f);
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            BossKinds.Get(kind).AddBody(e.GameObject);
        }, watched: true);
        foreach (var hero in Arena.HeroOf.Values)
            (hero.maxHealth, hero.currentHealth) = (1_000_000, 1_000_000);
        animator = boss.animator!;
        rig = boss.GetComponentInChildren<CharacterBody>()!.Rig!;
        boss.FindNewRaider();
        var triggers = new HashSet<string>();
        var chance = 0f;
        var names = animator.Controller!.Parameters.Where(p => p.Type == AnimatorParameterType.Trigger).Select(p => p.Name).ToArray();
        // The battle lasts 7200 frames, and the health drops to a fifth at frame 3600, so moves
        // tied to low health get the second half to appear.
        for (var frame = 0; frame < 120 * 60; frame++)
        {
            // A counter below zero makes the special that waits on it due, here once every 600
            // frames.
            if (frame % 600 == 0)
                boss.AIComponent.randomCounter = -1;
            // The right side is read before anything is assigned, so chance keeps the old
            // percentage. The raised one holds for 150 frames, for example from frame 450 to 600,
            // and is then put back.
            if (frame % 900 == 450)
                (chance, boss.AIComponent.skill2Percentage) = (boss.AIComponent.skill2Percentage, 100f);
            if (frame % 900 == 600)
                boss.AIComponent.skill2Percentage = chance;
            if (frame == 60 * 60)
                boss.currentHealth = 0.2f * boss.maxHealth;
            Host.Step();
            foreach (var name in names)
            {
                // The animator clears a trigger when it uses it, so the triggers are polled after
                // each step and not once at the end.
                if (animator.GetTrigger(name))
                    triggers.Add(name);
            }
        }
        return triggers;
    }

    [Theory]
    [InlineData("CannibalBear", new[] { "skill_1", "skill_2", "skill_3" })]
    [InlineData("Glutton", new[] { "skill_1", "skill_2", "skill_3" })]
    [InlineData("Golem", new[] { "skill_1", "skill_2", "idle_2" })]
    [InlineData("Hydra", new[] { "skill_1", "skill_2", "skill_3", "idle_2" })]
    [InlineData("IceBeast", new[] { "skill_1", "skill_2", "skill_3", "evade_1", "fakedeath" })]
    [InlineData("Savage", new[] { "skill_1", "skill_2", "jump" })]
    public void Every_trigger_a_beast_sets_has_a_state_in_its_controller_and_a_pose_in_its_rig(string kind, string[] moves)
    {
        var triggers = TriggersOfABattle(kind, out var animator, out var rig);

        // The expected moves must be among those seen. Without this, a battle in which nothing was
        // triggered would pass the loop below.
        Assert.Superset(moves.ToHashSet(), triggers);
        var states = animator.Controller!.Layers[0].States.Select(s => s.Name).ToHashSet();
        Assert.All(triggers, trigger =>
        {
            var state = BossAnimations.StateOfTrigger[trigger];
            Assert.Contains(state, states);
            Assert.True(rig.HasPose(state), $"{kind}'s rig has no pose for {state}");
        });
        // The battle's list covers only what was triggered, so the death pose gets a check of its
        // own.
        Assert.True(rig.HasPose(BossAnimations.Death));
    }

    [Fact]
    public void The_golem_s_core_brightens_with_each_charge()
    {
        var boss = SpawnKind(nameof(Golem), e => BossKinds.Get(nameof(Golem)).AddBody(e.GameObject), watched: true);
        var golem = Behaviour<Golem>(boss);
        var core = boss.Transform.Find("Core Glow")!.GameObject.GetComponent<SpriteRenderer>()!;
        var glow = new List<float>();
        // The loop includes both zero and FullCharge, so the uncharged core is sampled too.
        for (var charges = 0; charges <= Golem.FullCharge; charges++)
        {
            golem.chargedAmount = charges;
            Host.Step();
            glow.Add(core.Color.A);
        }

        Assert.Equal(glow.Order(), glow);
        // Sorted order alone would allow equal neighbours; with no duplicates as well, each charge
        // must be brighter than the one before.
        Assert.Equal(glow.Count, glow.Distinct().Count());
        Assert.Equal(1f, glow[^1], 3);
    }
}
