/*
 * Tests the mage's DarkOrbs passive over time: orbs gather around the mage in rounds, then leave
 * one after another for the target. Orbit objects in the scene are counted by their attackEnemy
 * flag, which separates circling orbs from launched ones. The tests equip the passive before
 * StartBattle and set the mage's target by hand, since orbs are only launched at a target.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Tests.Skills;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Passives;

public sealed class DarkOrbsTests : BattleTest
{
    private static int Circling => GameObject.FindObjectsOfType<Orbit>().Count(o => !o.attackEnemy);

    private static int Flying => GameObject.FindObjectsOfType<Orbit>().Count(o => o.attackEnemy);

    [Fact]
    public void Two_copies_gather_two_four_and_six_orbs_and_fire_them_from_the_thirteenth_second()
    {
        Equip(Mage, 4, Passive("DarkOrbs"));
        Equip(Mage, 5, Passive("DarkOrbs"));
        StartBattle();
        Steady(Hero(Mage));
        Controller.enemyTarget[CombatManager.MageSlot] = Boss;
        Assert.Equal(2, Controller.darkOrbsSkillAmount);
        var start = Time.Now;

        // Two copies add two orbs at 4, 8 and 12 seconds. From 13 seconds on they leave one by
        // one, so 13.1 shows one in flight and 13.3 shows two. By 16.1 all six are gone and the
        // first two of the next gathering circle.
        var expected = new (float At, int Circling, int Flying)[]
        {
            (3.9f, 0, 0), (4.1f, 2, 0), (7.9f, 2, 0), (8.1f, 4, 0), (12.1f, 6, 0), (12.9f, 6, 0),
            (13.1f, 5, 1), (13.3f, 4, 2), (16.1f, 2, 0),
        };
        foreach (var (at, circling, flying) in expected)
        {
            RunUntil(start, at);
            // The time is part of the compared tuple so that a failure names the moment.
            Assert.Equal((at, circling, flying), (at, Circling, Flying));
        }
        // Only the six launched orbs have hit, at 80 each; the two new ones have done nothing yet.
        Assert.Equal(6 * 80f, Taken, 0.01f);
        Assert.Equal(1, Controller.darkOrbsRound);
    }

    [Fact]
    public void Orbs_circle_the_mage_in_body_units_and_launched_orbs_fly_free_of_it()
    {
        Equip(Mage, 4, Passive("DarkOrbs"));
        StartBattle();
        Controller.enemyTarget[CombatManager.MageSlot] = Boss;
        var start = Time.Now;
        RunUntil(start, 4.5f);

        var orb = Assert.Single(GameObject.FindObjectsOfType<Orbit>());
        // The circle's centre lies one body unit above the mage's position and its radius is two
        // units, so both grow with BodyScale.
        var centre = BodyPositions[Mage] + new Vector3(0f, AutomaticMovement.BodyScale, 0f);
        Assert.Equal(2f * AutomaticMovement.BodyScale, Vector3.Distance(centre, orb.Transform.Position), 0.1f);

        RunUntil(start, 13.05f);
        // One copy has gathered three orbs by now, and just one of them has been launched.
        var launched = Assert.Single(GameObject.FindObjectsOfType<Orbit>(), o => o.attackEnemy);
        // Without a parent the orb no longer moves with the mage, and it has to carry the body
        // scale itself.
        Assert.Null(launched.Transform.Parent);
        Assert.Equal(AutomaticMovement.BodyScale, launched.Transform.LocalScale.X);
        Assert.True(launched.GetComponent<Rigidbody2D>()!.Velocity.X > 0f);
    }

    [Fact]
    public void Without_a_target_three_rounds_wait_and_no_more_orbs_are_made()
    {
        Equip(Mage, 4, Passive("DarkOrbs"));
        StartBattle();
        Steady(Hero(Mage));
        var start = Time.Now;

        // One copy makes an orb at 4, 8 and 12 seconds. The times 16 and 20 have passed as well,
        // and the count must still be three.
        RunUntil(start, 20.1f);
        Assert.Equal(3, Circling);

        Controller.enemyTarget[CombatManager.MageSlot] = Boss;
        // Long enough for the three waiting orbs to be fired and to land, 240 damage in all, with
        // no new orb in the scene yet.
        RunUntil(start, 26.5f);
        Assert.Equal(0, Circling + Flying);
        Assert.Equal(3 * 80f, Taken, 0.01f);
    }
}
