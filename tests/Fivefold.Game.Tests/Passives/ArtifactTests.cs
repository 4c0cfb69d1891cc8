/*
 * Tests the artifact effects that a hero's death sets off: the healing pulses of the Seed of
 * Growth and the buff of an artifact skill. The artifact is chosen on CombatManager before
 * StartBattle, and a hero is then killed with a blow far above its health. Times count from the
 * moment of that death.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Skills;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Passives;

public sealed class ArtifactTests : BattleTest
{
    /// <summary>
    /// Leaves room for 900 points of healing, so the single pulses can be told apart.
    /// </summary>
    private void Wounded()
    {
        foreach (var hero in Heroes)
            (hero.maxHealth, hero.currentHealth) = (1000, 100);
    }

    [Fact]
    public void Seed_of_growth_heals_the_living_five_times_a_second_apart_from_six_tenths_after_a_death()
    {
        CombatManager.SetSpecial(ArtifactSpecial.SeedOfGrowth, null);
        StartBattle();
        Wounded();
        var death = Time.Now;
        Hero(Mage).DecreaseHealth(10_000f);

        var seen = new List<int>();
        foreach (var pulse in new[] { 0.6f, 1.6f, 2.6f, 3.6f, 4.6f, 5.6f })
        {
            // Looks 0.05 seconds before each pulse is due, so a reading shows the pulses up to the
            // one before. Each adds 200: 100 at 0.55 seconds, 300 at 1.55. The fifth would reach
            // 1100 and stops at the maximum of 1000.
            RunUntil(death, pulse - 0.05f);
            seen.Add(Hero(Warrior).currentHealth);
        }
        RunUntil(death, 6f);

        Assert.Equal([100, 300, 500, 700, 900, 1000], seen);
        Assert.Equal(0, Hero(Mage).currentHealth);
        Assert.Equal(0, Controller.seedOfGrowthAmt);
    }

    [Fact]
    public void A_skill_artifact_buffs_the_survivors_a_tenth_of_a_second_after_the_first_death()
    {
        var banner = new Skill { name = "Banner", attributes = [Skill.Attribute.PhysicalAttack], buffAmountPercentage = [50f], buffTime = 0f };
        CombatManager.SetArtifactSkill(banner, null);
        StartBattle();
        var archer = Hero(Archer);
        var attack = archer.physicalAttack;
        var death = Time.Now;

        Hero(Priest).DecreaseHealth(10_000f);
        // The readings at 0.08 and 0.12 seconds enclose the tenth of a second.
        RunUntil(death, 0.08f);
        Assert.Equal(attack, archer.physicalAttack);
        RunUntil(death, 0.12f);

        // The 50 percent is taken from the fixed attack and added to the current one.
        Assert.Equal(attack + GameMath.RoundToInt(0.5f * archer.fixedPhysicalAttack), archer.physicalAttack);
        Assert.All(Heroes.Where(h => h.GetClassType() != Priest), hero => Assert.Contains(hero.GetAvatar()!.spawnedBuffs, icon => icon?.GetSkill() == banner));
        Assert.DoesNotContain(Hero(Priest).GetAvatar()!.spawnedBuffs, icon => icon?.GetSkill() == banner);
    }

    [Fact]
    public void The_fifth_death_ends_the_battle_without_an_artifact_effect()
    {
        CombatManager.SetSpecial(ArtifactSpecial.SeedOfGrowth, null);
        StartBattle();
        foreach (var classType in new[] { Warrior, Assassin, Mage, Archer })
            Hero(classType).DecreaseHealth(10_000f);
        // Four deaths add five pulses each, and no time has passed to use any up. A fifth that
        // counted would make 25.
        Assert.Equal(20, Controller.seedOfGrowthAmt);

        Hero(Priest).DecreaseHealth(10_000f);
        Host.Step();

        Assert.Equal(20, Controller.seedOfGrowthAmt);
        Assert.Contains("defeat", Flow.Log);
    }
}
