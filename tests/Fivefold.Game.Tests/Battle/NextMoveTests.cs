/*
 * Checks how CombatManager picks a hero's next move: an equipped active skill if mana and cooldown
 * allow it, otherwise a normal attack for the warrior, assassin and archer and nothing for the
 * mage and priest. Skills are equipped before the party is created, because the loadout is set up
 * first. The tests then call the decision methods directly and read mana, cooldown stamps,
 * animator flags and the damage on the boss. A probe controller records the skill methods that are
 * called by name.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Battle;

public sealed class NextMoveTests : RaidTest
{
    /// <summary>A controller with skill operations of its own, to see the calls by name arrive.</summary>
    private sealed class ProbeController : CombatManager
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Reached only by name, built from the skill's methodName and a class suffix: _99Probe
        /// becomes _99ProbeW for the warrior and _99ProbeAr for the archer. Renaming a method here
        /// breaks that lookup.
        /// </summary>
        public void _99ProbeW() => Calls.Add(nameof(_99ProbeW));

        public void _99ProbeAr() => Calls.Add(nameof(_99ProbeAr));

        /// <summary>
        /// No skill equipped here leads to this method, so a wrong lookup would show as an extra
        /// entry in Calls.
        /// </summary>
        public void _98OtherW() => Calls.Add(nameof(_98OtherW));
    }

    /// <summary>
    /// Shared by all classes, so it accepts whichever attack flag the class at hand sets.
    /// </summary>
    private static bool MoveFlagSet(Animator animator) =>
        animator.GetBool(HeroAnimations.SlashFlag) || animator.GetBool(HeroAnimations.JabFlag) || animator.GetBool(HeroAnimations.ShootFlag);

    private void NextMove(Player.ClassType classType)
    {
        switch (classType)
        {
            case Warrior: Controller.NextMoveWarrior(Boss); break;
            case Assassin: Controller.NextMoveAssassin(Boss); break;
            case Mage: Controller.NextMoveMage(Boss); break;
            case Priest: Controller.NextMovePriest(Boss); break;
            default: Controller.NextMoveArcher(Boss); break;
        }
    }

    [Theory]
    [InlineData(Warrior, true)]
    [InlineData(Assassin, true)]
    [InlineData(Archer, true)]
    [InlineData(Mage, false)]
    [InlineData(Priest, false)]
    public void NineManaNeverPaysForATenManaSkillAndTheClassFallsBack(Player.ClassType classType, bool attacks)
    {
        Equip(classType, Active("_03HeavyBlow", cost: 10));
        LoadRaid();
        // Without evasion the boss cannot dodge, so the damage check does not depend on a roll.
        Boss.evasion = Boss.fixedEvasion = 0f;
        var hero = Hero(classType);
        hero.currentMana = 9;

        NextMove(classType);

        Assert.Equal(9, hero.currentMana);
        // The flag is set by the decision itself, before any frame has run; the damage follows
        // only while the host runs.
        Assert.Equal(attacks, MoveFlagSet(AnimatorOf(classType)));
        // The archer's arrow still has the whole arena to cross.
        Host.RunFor(3.5f);
        Assert.Equal(attacks, Boss.damageDealt > 0f);
        Assert.False(MoveFlagSet(AnimatorOf(classType)));
    }

    [Fact]
    public void ACooldownIsOverOnlyStrictlyAfterItsLength()
    {
        // A cost of 1 makes each cast visible in the mana: one below the maximum after the first,
        // unchanged when refused, two below after the second.
        Equip(Warrior, Active("_03HeavyBlow", cooldown: 8f, cost: 1));
        LoadRaid();
        var warrior = Hero(Warrior);
        var c = Controller;

        c.NextMoveWarrior(Boss);
        Assert.Equal(warrior.maxMana - 1, warrior.currentMana);
        Assert.Equal(Time.Now + c.timeOffset, c.lastWarriorTime[0]);

        // Exactly the cooldown later (the stamp moved back so that now + offset = stamp + cooldown): no cast.
        Host.RunFor(1.5f);
        c.lastWarriorTime[0] = Time.Now + c.timeOffset - 8f;
        c.NextMoveWarrior(Boss);
        Assert.Equal(warrior.maxMana - 1, warrior.currentMana);

        Host.RunFor(1.5f);
        // Now 8.01 seconds have passed since the stamp, just over the cooldown of 8, so the skill
        // fires.
        c.lastWarriorTime[0] = Time.Now + c.timeOffset - 8.01f;
        c.NextMoveWarrior(Boss);
        Assert.Equal(warrior.maxMana - 2, warrior.currentMana);
    }

    [Fact]
    public void EveryEquippedActiveFiresOnTheFirstMovesInSlotOrderOnePerMove()
    {
        // The different costs tell which slot fired: full - 2 after slot 0, full - 5 after slot 1,
        // and full - 7 when slot 0 fires again.
        Equip(Warrior, Active("_01Roar", cost: 2), Active("_03HeavyBlow", cost: 3));
        LoadRaid();
        var warrior = Hero(Warrior);
        var full = warrior.currentMana;

        Controller.NextMoveWarrior(Boss);
        Assert.Equal(full - 2, warrior.currentMana);
        // A stamp still at 0 means the slot has not fired, and such a slot counts as ready.
        Assert.Equal(0f, Controller.lastWarriorTime[1]);
        Controller.NextMoveWarrior(Boss);
        Assert.Equal(full - 5, warrior.currentMana);
        Assert.NotEqual(0f, Controller.lastWarriorTime[1]);

        // No time has passed, so without this reset both slots would still be cooling down.
        Controller.ResetCooldowns();
        Controller.NextMoveWarrior(Boss);
        Assert.Equal(full - 7, warrior.currentMana);
    }

    [Fact]
    public void ASkillIsCalledByItsNameAndClassSuffixOnTheNextFrame_AnUnknownNameStillSpendsManaAndCooldown()
    {
        // The second skill's name matches no method of the probe.
        Equip(Warrior, Active("_99Probe", cost: 1), Active("_77Nowhere", cost: 2));
        Equip(Archer, Active("_99Probe"));
        PersistentPlayers.CreateParty();
        Host.Step();
        // Replaces LoadRaid: this scene has only the party and the probe and no boss, which is why
        // the moves get a null target.
        var probe = new GameObject("Probe Controller").AddComponent<ProbeController>();
        Host.Step();

        probe.NextMoveWarrior(null!);
        probe.NextMoveArcher(null!);
        // The call by name is put off to the next frame, so nothing has arrived yet.
        Assert.Empty(probe.Calls);
        Host.Step();
        Assert.Equal(["_99ProbeW", "_99ProbeAr"], probe.Calls);

        var warrior = Hero(Warrior);
        var mana = warrior.currentMana;
        // Slot 0 is cooling down, so slot 1 is chosen. Its cost of 2 and its stamp are taken
        // although no method answers, and Calls stays at two entries.
        probe.NextMoveWarrior(null!);
        Host.Step(2);
        Assert.Equal(mana - 2, warrior.currentMana);
        Assert.NotEqual(0f, probe.lastWarriorTime[1]);
        Assert.Equal(2, probe.Calls.Count);
    }

    [Fact]
    public void AfterTheBattleNoHeroMovesAndPendingAttacksAreCancelled()
    {
        Equip(Warrior, Active("_03HeavyBlow", cost: 1));
        LoadRaid();
        Boss.evasion = Boss.fixedEvasion = 0f;
        // With no mana the warrior falls back to a normal attack, which leaves a hit pending along
        // with the archer's shot.
        Hero(Warrior).currentMana = 0;
        Controller.NextMoveWarrior(Boss);
        Controller.NextMoveArcher(Boss);
        Controller.StopAllAnimations();
        // Enough for the skill's cost of 1, so the refusal further down cannot come from a lack of
        // mana.
        Hero(Warrior).currentMana = 5;
        Host.RunFor(2f);
        Assert.Equal(0f, Boss.damageDealt);

        var mana = Hero(Warrior).currentMana;
        Controller.NextMoveWarrior(Boss);
        Host.RunFor(2f);
        Assert.Equal(0f, Boss.damageDealt);
        Assert.Equal(mana, Hero(Warrior).currentMana);
    }

    [Fact]
    public void ADeadHeroDecidesNothing()
    {
        LoadRaid();
        var warrior = Hero(Warrior);
        warrior.isDead = true;
        Controller.NextMoveWarrior(Boss);
        // The decision ends before the target is stored, so the slot stays null.
        Assert.Null(Controller.enemyTarget[CombatManager.WarriorSlot]);
        Assert.False(MoveFlagSet(AnimatorOf(Warrior)));
    }
}
