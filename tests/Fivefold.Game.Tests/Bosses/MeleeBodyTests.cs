/*
 * Checks that the melee bosses' behaviours, animator controllers and rigs fit together. The main
 * test plays a long battle for each kind, collects the triggers its behaviour raises, and maps
 * each one to a state that both the controller and the rig must know. A second test runs two
 * bodies without any behaviour, setting triggers by hand to check clip length and the shield's
 * movement.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses.Bodies;
using C = Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Bosses;

public class MeleeBodyTests : BossTest
{
    /// <summary>Plays a long fake battle of a kind in its body — its specials hurried, its health brought low
    /// half-way, its target struck down near the end — and records every trigger the behaviour set.</summary>
    private HashSet<string> TriggersOfABattle(string kind, out Animator animator, out BodyRig rig)
    {
        var warrior = AddHero(C.Warrior, new Vector3(-100f, 0f, 0f));
        AddHero(C.Mage, new Vector3(-250f, 0f, 0f));
        var boss = SpawnKind(kind, e =>
        {
            (e.maxHealth, e.physicalAttack, e.accuracy) = (1e6f, 0f, 1e6f);
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            BossKinds.Get(kind).AddBody(e.GameObject);
        }, watched: true);
        // With this much health, and a boss whose physical attack is 0, the heroes last until the
        // loop marks one dead itself.
        foreach (var hero in Arena.HeroOf.Values)
            (hero.maxHealth, hero.currentHealth) = (1_000_000, 1_000_000);
        animator = boss.animator!;
        rig = boss.GetComponentInChildren<CharacterBody>()!.Rig!;
        boss.FindNewRaider();
        var triggers = new HashSet<string>();
        // Bools and numbers among the parameters are left out, as only triggers can be looked up
        // as moves.
        var names = animator.Controller!.Parameters.Where(p => p.Type == AnimatorParameterType.Trigger).Select(p => p.Name).ToArray();
        for (var frame = 0; frame < 120 * 60; frame++)
        {
            // Resets the counter at frame 0 and every 600 frames after that, twelve times in 7200
            // frames, so specials come round sooner than they would unaided.
            if (frame % 600 == 0)
                boss.AIComponent.randomCounter = -1;
            // From frame 3600 the boss is at a fifth of its health, which gives moves reserved for
            // low health half the battle to appear.
            if (frame == 60 * 60)
                boss.currentHealth = 0.2f * boss.maxHealth;
            // The warrior falls at frame 6000, leaving 1200 frames for the boss to react to losing
            // him.
            if (frame == 100 * 60)
                warrior.isDead = true;
            Host.Step();
            foreach (var name in names)
            {
                // Read after every step, because a trigger is cleared once a transition uses it
                // and would be missed by a single look at the end.
                if (animator.GetTrigger(name))
                    triggers.Add(name);
            }
        }
        return triggers;
    }

    [Theory]
    [InlineData("Berserker", new[] { "skill_1", "skill_3", "skill_4", "idle_2" })]
    [InlineData("Cyclops", new[] { "skill_1", "skill_2", "skill_3" })]
    [InlineData("Ghoul", new[] { "skill_1", "skill_2", "skill_3" })]
    [InlineData("ShieldKnight", new[] { "skill_1", "skill_2", "defensive_start", "defensive_end" })]
    [InlineData("Thief", new[] { "skill_1", "skill_2", "skill_3", "idle_2" })]
    [InlineData("Werewolf", new[] { "skill_1", "skill_2", "skill_3", "idle_2" })]
    public void Every_trigger_a_kind_sets_has_a_state_in_its_controller_and_a_pose_in_its_rig(string kind, string[] moves)
    {
        var triggers = TriggersOfABattle(kind, out var animator, out var rig);

        // The listed moves are a minimum: the battle must raise all of them and may raise others,
        // which are checked below as well.
        Assert.Superset(moves.ToHashSet(), triggers);
        var states = animator.Controller!.Layers[0].States.Select(s => s.Name).ToHashSet();
        Assert.All(triggers, trigger =>
        {
            // A trigger without an entry in this map throws, which also fails the test.
            var state = BossAnimations.StateOfTrigger[trigger];
            Assert.Contains(state, states);
            Assert.True(rig.HasPose(state), $"{kind}'s rig has no pose for {state}");
        });
        // The death pose is checked by name, whether or not the battle raised a trigger leading to
        // it.
        Assert.True(rig.HasPose(BossAnimations.Death));
    }

    [Fact]
    public void The_Berserker_s_combo_clip_lasts_past_its_third_blow_and_the_shield_rises_with_the_guard()
    {
        var berserker = BerserkerBody.Create(new GameObject("Boss").Transform).GetComponent<Animator>()!;
        var knight = ShieldKnightBody.Create(new GameObject("Boss").Transform);
        Host.Step();
        berserker.SetTrigger("skill_1");
        knight.GetComponent<Animator>()!.SetTrigger("defensive_start");
        var shield = knight.GetBone(HumanoidBones.Offhand);
        // Taken before any frame has run with the new trigger, so it is the height of the lowered
        // shield.
        var low = shield.Position.Y;

        // Runs up to the last blow of the combo. If the clip were shorter, the animator would
        // already have left the state checked next.
        Host.RunFor(BossAnimations.ComboStrikes[^1]);
        Assert.Equal(BossAnimations.Skill1, berserker.CurrentState().Name);
        // The required rise is a tenth of the body's scale, so the check still holds if the knight
        // is resized.
        Assert.True(shield.Position.Y > low + 0.1f * ShieldKnightBody.Scale);
    }
}
