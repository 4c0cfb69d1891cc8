/*
 * Casts single hero skills at a boss that stands still and checks the damage, its timing and the
 * effect objects left in the scene. A test equips passives if it needs them, starts the battle,
 * sets the boss as the hero's target, calls the skill on the controller and runs game time
 * forward. Steady sets the attack to 100 and takes the worth out of critical hits, so 100 damage
 * is one record. Equipping has to come before StartBattle, where the passives are counted.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Skills;

public sealed class DamageSkillTests : BattleTest
{
    /// <summary>
    /// 350 is the base and each Pyromancy adds 75, so three give 350 + 225 = 575 and four give 650.
    /// </summary>
    [Theory]
    [InlineData(0, 350f)]
    [InlineData(3, 575f)]
    [InlineData(4, 650f)]
    public void Fire_ball_deals_three_and_a_half_records_and_three_quarters_more_per_pyromancy(int pyromancy, float damage)
    {
        // Passives sit in slots 4 to 7, so four copies fill them all.
        for (var slot = 4; slot < 4 + pyromancy; slot++)
            Equip(Mage, slot, Passive("Pyromancy"));
        StartBattle();
        Steady(Hero(Mage));
        Controller.enemyTarget[CombatManager.MageSlot] = Boss;

        Controller._02FireBallM();
        Host.RunFor(0.9f);
        // At 0.9 s the ball is in the scene; two seconds later it has hit and must be gone.
        Assert.Single(Spawner.Transform.Children);
        Host.RunFor(2f);

        Assert.Equal(pyromancy, Controller.pyromancyAmountMage);
        Assert.Equal(damage, Taken, 0.01f);
        Assert.Empty(Spawner.Transform.Children);
    }

    [Fact]
    public void Blood_missiles_with_two_blood_pacts_fire_five_missiles_then_cost_a_tenth_of_the_mages_health()
    {
        Equip(Mage, 4, Passive("BloodPact"));
        Equip(Mage, 6, Passive("BloodPact"));
        StartBattle();
        var mage = Hero(Mage);
        Steady(mage);
        (mage.maxHealth, mage.currentHealth) = (1000, 1000);
        Controller.enemyTarget[CombatManager.MageSlot] = Boss;
        // Times are measured from the cast, so the checks below do not drift with the length of
        // earlier runs.
        var start = Time.Now;

        Controller._09BloodMissilesM();
        RunUntil(start, 0.95f);
        Assert.Equal(1000, mage.currentHealth);
        // The cost, 10 % of 1000 health, is taken between 0.95 s and 1.05 s, after the volley has
        // been fired.
        RunUntil(start, 1.05f);
        Assert.Equal(900, mage.currentHealth);

        var missiles = Spawner.Transform.Children.Select(t => t.GameObject).Where(o => o.Name == "Blood Missile").ToList();
        // Three angles and heights are used in turn, so the fourth and fifth missiles repeat the
        // first two. The mage stands at Y 30, which puts them 30, 20 and 10 above it.
        Assert.Equal([-10f, -30f, -50f, -10f, -30f], missiles.Select(m => m.Transform.LocalRotation));
        Assert.Equal([60f, 50f, 40f, 60f, 50f], missiles.Select(m => MathF.Round(m.Transform.Position.Y, 3)));
        Assert.Equal(0f, Taken);

        RunUntil(start, 2.05f);
        Assert.Equal(5 * 200f, Taken);
    }

    [Fact]
    public void Divine_piercer_falls_from_ten_records_to_one_over_a_battle()
    {
        StartBattle();
        var archer = Hero(Archer);
        Steady(archer);
        Controller.enemyTarget[CombatManager.ArcherSlot] = Boss;
        var hits = new List<float>();

        // Twelve casts go past the tenth to show that the strength stops at one record. Each gets
        // 3.3 s to land, so a hit is counted under its own cast.
        for (var cast = 0; cast < 12; cast++)
        {
            var before = Taken;
            Controller._15DivinePiercerAr();
            Host.RunFor(3.3f);
            hits.Add((Taken - before) / 100f);
        }

        Assert.Equal([10f, 9f, 8f, 7f, 6f, 5f, 4f, 3f, 2f, 1f, 1f, 1f], hits);
    }

    [Fact]
    public void Divine_piercer_aims_high_and_sends_its_light_up_on_the_bosss_side()
    {
        StartBattle();
        Controller.enemyTarget[CombatManager.ArcherSlot] = Boss;

        Controller._15DivinePiercerAr();
        // The raised arm is set by the call itself, before any frame runs, and is back at zero by
        // 1.05 s.
        Assert.Equal(300f, Controller.amArcher!.armOffset.Y);
        Host.RunFor(0.55f);

        var shaft = Assert.Single(Spawner.Transform.Children).GameObject;
        Assert.Equal(170f, shaft.Transform.LocalRotation);
        Assert.Equal(BattleTest.BodyPositions[Archer] + CombatManager.DivinePiercerSkyOffset, shaft.Transform.Position);
        Host.RunFor(0.5f);
        Assert.Equal(0f, Controller.amArcher.armOffset.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hemorrhage_bleeds_the_boss_only_when_it_lands(bool misses)
    {
        // Evasion is set while the boss is being built; 1000 makes the hit miss, 0 makes it land.
        StartBattle(boss => boss.evasion = misses ? 1000f : 0f);
        var warrior = Hero(Warrior);
        Steady(warrior);
        Controller.enemyTarget[CombatManager.WarriorSlot] = Boss;
        var start = Time.Now;

        Controller._12HemorrhageW();
        RunUntil(start, 0.55f);
        Assert.Equal(!misses, Boss.IsBleeding());
        Assert.Equal(misses ? 0f : 150f, Taken);
        RunUntil(start, 11.45f);
        Assert.Equal(!misses, Boss.IsBleeding());
        RunUntil(start, 11.6f);
        Assert.False(Boss.IsBleeding());
        // With the hit at about 0.5 s, the ticks run from 2 s to 12 s, so the last one lands after
        // the bleeding state has ended. The total is 150 + 330 = 480.
        RunUntil(start, 12.1f);

        // Eleven ticks of 30 % of the physical attack, a second apart from 1.5 s after the hit.
        Assert.Equal(misses ? 0f : 150f + 11 * 30f, Taken, 0.01f);
    }

    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 500f)]
    public void Deep_wound_strikes_a_bleeding_boss_five_times_as_hard(bool bleeding, float damage)
    {
        StartBattle();
        Steady(Hero(Assassin));
        Controller.enemyTarget[CombatManager.AssassinSlot] = Boss;
        // Five seconds of bleeding outlast the 1.05 s in which the strike lands.
        if (bleeding)
            Boss.SetBleeding(5f);

        Controller._13DeepWoundA();
        Host.RunFor(1.05f);

        Assert.Equal(damage, Taken);
        Assert.Equal(bleeding ? 1 : 0, Effects("Blood Attack"));
    }

    /// <summary>
    /// A cut is worth 220, or 330 as a critical hit at 150 %. The first is 330 even at zero chance;
    /// at full chance the second is 330 too and a further 100 comes on top.
    /// </summary>
    [Theory]
    [InlineData(0f, 330f + 220f)]
    [InlineData(100f, 330f + 330f + 100f)]
    public void Cross_slash_always_lands_a_critical_first_cut(float critChance, float damage)
    {
        StartBattle();
        var assassin = Hero(Assassin);
        Steady(assassin);
        (assassin.critDamage, assassin.CritChance) = (150f, critChance);
        Controller.enemyTarget[CombatManager.AssassinSlot] = Boss;

        Assert.True(CombatManager.CrossSlashFirstCut(assassin).isCritical);
        Controller._18CrossSlashA();
        Host.RunFor(1.05f);

        Assert.Equal(damage, Taken, 0.01f);
        // The boss stands right of the assassin: the cuts are not mirrored.
        Assert.True(Assert.Single(Spawner.Transform.Children).LocalScale.X > 0f);
    }

    [Fact]
    public void Time_bomb_goes_off_three_seconds_after_its_arrow()
    {
        StartBattle();
        var archer = Hero(Archer);
        Steady(archer);
        Controller.enemyTarget[CombatManager.ArcherSlot] = Boss;
        var start = Time.Now;

        Controller._08TimeBombAr();
        RunUntil(start, 1.5f);
        Assert.Equal(100f, Taken);
        // The arrow alone deals 100. The bomb adds 300 between 3.45 s and 3.55 s, and the two
        // checks close in on that moment from both sides.
        RunUntil(start, 3.45f);
        Assert.Equal(100f, Taken);
        RunUntil(start, 3.55f);

        Assert.Equal(400f, Taken);
        Assert.Equal(1, Effects("Bomb"));
    }
}
