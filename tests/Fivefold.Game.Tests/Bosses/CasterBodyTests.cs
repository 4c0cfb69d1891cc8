/*
 * Checks that the casters' animated bodies can play what their behaviours ask of them. A long
 * simulated battle collects the triggers set on each body, and the theory then looks up a
 * controller state and a rig pose for each one. This catches a trigger with no state or pose,
 * which would otherwise show only as a missing movement on screen. The Ice Mage brings a second
 * body, its clone, with some states of its own.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Bosses.Bodies;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

public class CasterBodyTests : BossTest
{
    /// <summary>Plays a long watched fake battle of a kind in its body — its specials hurried, its health
    /// brought down in steps — and records every trigger the behaviour set on a body: the boss's, and the
    /// clone's when it has one.</summary>
    private Dictionary<Animator, HashSet<string>> TriggersOfABattle(string kind, out Enemy boss)
    {
        AddHero(C.Warrior, new Vector3(-100f, 0f, 0f));
        AddHero(C.Mage, new Vector3(-250f, 0f, 0f));
        // The boss deals no damage, so the party lives through the whole battle. The body is added
        // here, before the boss wakes.
        boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.magicalAttack, e.accuracy) = (1e6f, 0f, 0f, 1e6f);
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            BossKinds.Get(kind).AddBody(e.GameObject);
        }, watched: true);
        foreach (var hero in Arena.HeroOf.Values)
            (hero.maxHealth, hero.currentHealth) = (1_000_000, 1_000_000);
        boss.FindNewRaider();
        var bodies = new List<Animator> { boss.animator! };
        // Matches only an Ice Mage that has a clone animator, so the other kinds go on with one
        // body.
        if (boss.AIComponent is IceMage { cloneAnimator: { } clone })
            bodies.Add(clone);
        var triggers = bodies.ToDictionary(b => b, _ => new HashSet<string>());
        // 150 seconds at 60 frames a second.
        for (var frame = 0; frame < 150 * 60; frame++)
        {
            // Brings the next special forward every ten seconds, so that rare moves turn up within
            // the battle.
            if (frame % 600 == 0)
                boss.AIComponent.randomCounter = -1;
            // Lowers health in eight steps, from full to about 7 % at frame 8400. It crosses the
            // limits at which moves change but never reaches zero.
            if (frame % (20 * 60) == 0)
                boss.currentHealth = (1f - frame / (150f * 60f)) * boss.maxHealth;
            Host.Step();
            // Read after each step, since a trigger is gone once a transition has used it.
            foreach (var body in bodies)
            {
                foreach (var name in body.Controller!.Parameters.Where(p => p.Type == AnimatorParameterType.Trigger).Select(p => p.Name))
                {
                    if (body.GetTrigger(name))
                        triggers[body].Add(name);
                }
            }
        }
        return triggers;
    }

    /// <summary>
    /// The listed moves are the least that must turn up. Other triggers may occur too, but they
    /// need a state and a pose just the same.
    /// </summary>
    [Theory]
    [InlineData(nameof(BlueMage), new[] { "skill_1", "skill_2", "skill_3", "idle_2" })]
    [InlineData(nameof(DemonSkull), new[] { "skill_1", "skill_2", "skill_3", "skill_4" })]
    [InlineData(nameof(DevilWoman), new[] { "skill_1", "skill_2", "skill_3", "idle_2" })]
    [InlineData(nameof(FireMage), new[] { "skill_1", "skill_3", "evade_1" })]
    [InlineData(nameof(IceMage), new[] { "skill_1", "skill_2", "skill_3", "evade_1" })]
    public void Every_trigger_a_kind_sets_has_a_state_in_its_controller_and_a_pose_in_its_rig(string kind, string[] moves)
    {
        var triggers = TriggersOfABattle(kind, out var boss);

        var main = boss.animator!;
        Assert.Superset(moves.ToHashSet(), triggers[main]);
        foreach (var (body, set) in triggers)
        {
            var rig = body.GetComponent<CharacterBody>()!.Rig!;
            var states = body.Controller!.Layers[0].States.Select(s => s.Name).ToHashSet();
            Assert.All(set, trigger =>
            {
                var state = body == main ? BossAnimations.StateOfTrigger[trigger] : CloneState(trigger);
                Assert.Contains(state, states);
                Assert.True(rig.HasPose(state), $"{kind}'s rig has no pose for {state}");
            });
            // The boss does not die in this battle, so the pose for death is checked separately.
            Assert.True(rig.HasPose(BossAnimations.Death));
        }
        // An Ice Mage has exactly two bodies here, so the one that is not the main body is the
        // clone.
        if (boss.AIComponent is IceMage)
            Assert.Superset(new HashSet<string> { "cloneSpawned", "skill_2", "death" }, triggers.Single(t => t.Key != main).Value);
    }

    /// <summary>
    /// Two of the clone's triggers lead to states outside the shared table; the rest use the same
    /// mapping as the bosses.
    /// </summary>
    private static string CloneState(string trigger) => trigger switch
    {
        "cloneSpawned" => BossAnimations.CloneSpawn,
        "death" => BossAnimations.Death,
        _ => BossAnimations.StateOfTrigger[trigger],
    };

    [Fact]
    public void A_mage_s_vanish_shrinks_and_fades_its_body_and_brings_it_back()
    {
        var body = FireMageBody.Create(new GameObject("Boss").Transform);
        var animator = body.GetComponent<Animator>()!;
        Host.Step();
        // Taken after the first frame, as the size the vanish must bring back exactly.
        var size = body.Transform.LocalScale.Y;

        animator.SetTrigger("evade_1");
        // Inside the vanish: under half height, with the head fully transparent. One more second
        // covers the return.
        Host.RunFor(0.4f);
        Assert.True(body.Transform.LocalScale.Y < 0.5f * size);
        Assert.Equal(0f, body.GetLayerRenderer("Head").Color.A);

        Host.RunFor(1f);
        Assert.Equal(size, body.Transform.LocalScale.Y);
        Assert.Equal(1f, body.GetLayerRenderer("Head").Color.A);
    }
}
