/*
 * Plays skill operations in a running battle and checks what reaches the boss, the scene and the
 * caster. A typical test starts the battle, steadies a hero, puts the boss in that hero's slot of
 * enemyTarget, calls an operation and then steps the host, because a hit lands only as game time
 * passes. The operations are called directly, through SkillCalls.For by name and class suffix, or
 * through a skill equipped before the battle.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Skills;

public sealed class SkillCastTests : BattleTest
{
    /// <summary>
    /// The ending of an operation's name and the second half of its key in SkillCalls:
    /// "_03HeavyBlow" with "W" stands for _03HeavyBlowW.
    /// </summary>
    private static readonly Dictionary<Player.ClassType, string> Suffix = new()
    {
        [Warrior] = "W",
        [Assassin] = "A",
        [Mage] = "M",
        [Archer] = "Ar",
        [Priest] = "P",
    };

    [Fact]
    public void Every_skill_a_class_may_use_has_its_operation()
    {
        StartBattle();
        var calls = SkillCalls.For(Controller);

        var missing = SkillMethods.Active
            .SelectMany(entry => entry.Value.Select(c => (entry.Key, Suffix[c])))
            .Where(call => !calls.ContainsKey(call))
            .ToList();

        Assert.Empty(missing);
        // The check above finds listed pairs without a call; equal counts rule out calls that no
        // listed pair accounts for.
        Assert.Equal(SkillMethods.Active.Sum(e => e.Value.Length), calls.Count);
    }

    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(200f, 0.5f)]
    public void Heavy_blow_shows_halfway_through_the_swing_and_hits_at_its_end(float attackSpeed, float hitAt)
    {
        StartBattle();
        var warrior = Hero(Warrior);
        Steady(warrior);
        warrior.AttackSpeed = attackSpeed;
        Controller.enemyTarget[CombatManager.WarriorSlot] = Boss;
        var start = Time.Now;

        Controller._03HeavyBlowW();
        Assert.True(Controller.warriorAnimator!.GetBool(HeroAnimations.SlashFlag));

        while (Time.Now - start < hitAt + 0.2f)
        {
            Host.Step();
            var t = Time.Now - start;
            // Float frame times can fall on either side of the midpoint or the hit, so frames
            // within a millisecond of them are not judged. With attack speed 200 those moments are
            // 0.25 s and 0.5 s.
            if (MathF.Abs(t - hitAt) < 0.001f || MathF.Abs(t - hitAt / 2f) < 0.001f)
                continue;
            Assert.Equal(t > hitAt ? 250f : 0f, Taken);
            // The effect is counted only before the hit, which leaves open how long it stays
            // afterwards.
            if (t < hitAt)
                Assert.Equal(t > hitAt / 2f ? 1 : 0, Effects("Heavy Blow"));
        }
        Assert.False(Controller.warriorAnimator.GetBool(HeroAnimations.SlashFlag));
    }

    [Fact]
    public void A_ready_skill_is_cast_by_name_on_the_next_frame_with_its_mana_and_cooldown_spent()
    {
        var heavyBlow = new Skill { name = "Heavy Blow", methodName = "_03HeavyBlow", isActive = true, cooldown = 8f, MP_cost = 5 };
        Equip(Warrior, 0, heavyBlow);
        StartBattle();
        var warrior = Hero(Warrior);
        Steady(warrior);
        var mana = warrior.currentMana;

        Controller.NextMoveWarrior(Boss);
        // Mana is paid inside the call, while the animator flag waits for the next frame, so both
        // are read before the step.
        Assert.Equal(mana - 5, warrior.currentMana);
        Assert.False(Controller.warriorAnimator!.GetBool(HeroAnimations.SlashFlag));
        Host.Step();
        Assert.True(Controller.warriorAnimator.GetBool(HeroAnimations.SlashFlag));

        Host.RunFor(1.1f);
        Assert.Equal(250f, Taken);
    }

    [Fact]
    public void A_routine_whose_boss_is_gone_ends_and_lets_the_caster_out_of_its_pose()
    {
        StartBattle();
        Controller.enemyTarget[CombatManager.WarriorSlot] = Boss;
        Controller._03HeavyBlowW();
        Host.RunFor(0.6f);
        // The target vanishes after the cast; if the flag were not cleared, the warrior would be
        // stuck in the slash.
        GameObject.Destroy(Boss.GameObject);

        Host.RunFor(1f);

        Assert.False(Controller.warriorAnimator!.GetBool(HeroAnimations.SlashFlag));
    }

    [Fact]
    public void Unseen_skill_effects_still_fly_and_hit_with_nothing_to_draw()
    {
        StartBattle();
        Controller.UseUnseenSkillEffects();
        Steady(Hero(Mage));
        Steady(Hero(Warrior));
        Controller.enemyTarget[CombatManager.MageSlot] = Boss;
        Controller.enemyTarget[CombatManager.WarriorSlot] = Boss;

        Controller._02FireBallM();
        Controller._03HeavyBlowW();
        Host.RunFor(0.9f);
        // Two skills were cast but the spawner has one child, since Heavy Blow sends no projectile
        // from there.
        var spell = Assert.Single(Spawner.Transform.Children);
        Assert.Empty(spell.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true));
        Host.RunFor(2f);

        Assert.Equal(350f + 250f, Taken);
        // A landed projectile stays under the spawner, switched off instead of destroyed.
        var spent = Assert.Single(Spawner.Transform.Children);
        Assert.False(spent.GameObject.ActiveSelf);
    }

    public static TheoryData<string, Player.ClassType, string> SelfBuffs => new()
    {
        { "_01RoarW", Warrior, "Fury" },
        { "_05StoneSkinA", Assassin, "Stone Skin" },
        { "_14FlurryAr", Archer, "Flurry" },
        { "_23BulwarkP", Priest, "Bulwark" },
    };

    [Theory]
    [MemberData(nameof(SelfBuffs))]
    public void A_self_buff_shows_on_the_body_and_puts_the_buff_on_the_caster(string operation, Player.ClassType caster, string buff)
    {
        StartBattle();
        var hero = Hero(caster);
        hero.AttackSpeed = 100f;

        // Cuts the suffix off to build the key: "_14FlurryAr" loses two characters and becomes
        // ("_14Flurry", "Ar").
        SkillCalls.For(Controller)[(operation[..^Suffix[caster].Length], Suffix[caster])]();
        Host.RunFor(0.65f);
        Assert.Single(Spawner.Transform.Children);
        Host.RunFor(0.5f);

        // Entries in spawnedBuffs may be null, hence the null-tolerant search.
        Assert.Contains(hero.GetAvatar()!.spawnedBuffs, icon => icon?.GetSkill()?.name == buff);
    }
}
