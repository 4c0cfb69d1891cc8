/*
 * Tests how a boss chooses its loot, in three layers: picking one entry for a given draw, deciding
 * how many draws to make, and storing the result after a kill. All tests share one drop table, and
 * hard mode switches from gear and skills to gems. The Black Knight has an extra rule for its
 * first kill, which depends on the boss kills recorded in the collector. Bonus, mode and earlier
 * kills are therefore set before the killing blow.
 */
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class LootTests : BossTest
{
    private static readonly Gear Axe = new() { name = "Axe" };
    private static readonly Gear Helm = new() { name = "Helm" };
    private static readonly Skill Rune = new() { name = "Rune" };
    private static readonly Gem Ruby = new() { gemType = GemData.GemType.PATK, gemLevel = 2 };
    private static readonly Gem Pearl = new() { gemType = GemData.GemType.MANA, gemLevel = 1 };

    /// <summary>
    /// In normal mode the running sums are 30 for Axe, 50 for Helm and 60 for Rune; in hard mode
    /// they are 40 for Ruby and 80 for Pearl. Draws above the last sum give nothing, so changing a
    /// rate here moves the boundaries the tests rely on.
    /// </summary>
    private Enemy SpawnWithDrops<T>()
        where T : BossBehaviour, new() => SpawnBoss<T>(e =>
    {
        e.maxHealth = 100f;
        (e.gearDrops, e.gearDropRates) = ([Axe, Helm], [30f, 20f]);
        (e.skillDrops, e.skillDropRates) = ([Rune], [10f]);
        (e.gemDrops, e.gemDropRates) = ([Ruby, Pearl], [40f, 40f]);
    });

    /// <summary>
    /// For a draw of 45 in normal mode, Axe's 30 is too small and 30 + 20 = 50 reaches it, so Helm
    /// drops. In hard mode the same draw passes Ruby's 40 and stops at Pearl's 80.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, "Axe")]
    [InlineData(false, 45f, "Helm")]
    [InlineData(false, 50f, "Helm")] // the running sum reaching r is enough
    [InlineData(false, 55f, "Rune")]
    [InlineData(false, 70f, null)]
    [InlineData(true, 45f, "MANA 1")]
    [InlineData(true, 85f, null)]
    public void A_drop_is_the_first_entry_whose_running_chance_reaches_the_draw(bool hardMode, float r, string? expected)
    {
        Flow.HardMode = hardMode;
        var boss = SpawnWithDrops<AI_General>();

        var drop = boss.PickDrop(r);

        Assert.Equal(expected, drop switch
        {
            Gear g => g.name,
            Skill s => s.name,
            Gem gem => $"{gem.gemType} {gem.gemLevel}",
            _ => null,
        });
    }

    /// <summary>
    /// One drop is certain and each full 100 of bonus adds another, while a remainder such as 60
    /// only sometimes adds one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(60f, 1, 2)]
    [InlineData(200f, 3, 3)]
    public void The_drop_rate_bonus_sets_the_number_of_drops(float bonus, int fewest, int most)
    {
        Flow.DropRateBonus = bonus;
        var boss = SpawnWithDrops<AI_General>();
        var counts = new HashSet<int>();

        // The count is random at a bonus of 60, so it takes many rolls to see both the smallest
        // and the largest.
        for (var i = 0; i < 40; i++)
        {
            boss.RollLoot();
            counts.Add(boss.droppedLoot.Count);
        }

        Assert.Equal(fewest, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    [Fact]
    public void The_first_Black_Knight_kill_always_drops_its_first_skill()
    {
        // This bonus would normally mean three drops, so finding exactly one shows that the
        // first-kill rule overrides the count too.
        Flow.DropRateBonus = 200f;
        var boss = SpawnWithDrops<BlackKnight>();

        boss.ReduceHealth(100f, Player.ClassType.Warrior);

        Assert.Equal([Rune], boss.droppedLoot);
        Assert.Equal([Rune], DataCollector.GetSkillsInInv());
        Assert.Empty(DataCollector.GetGearInInv());
    }

    [Fact]
    public void After_the_first_tier_1_kill_the_Black_Knight_rolls_like_any_boss()
    {
        // Recording a tier 1 kill beforehand switches off the guaranteed first skill.
        DataCollector.AddBossKill(1);
        Flow.DropRateBonus = 200f;
        var boss = SpawnWithDrops<BlackKnight>();

        boss.ReduceHealth(100f, Player.ClassType.Warrior);

        Assert.Equal(3, boss.droppedLoot.Count);
        // Empty drops are null and OfType skips them, so the gear and skill counts may add up to
        // less than three.
        var gear = boss.droppedLoot.OfType<Gear>().Count();
        var skills = boss.droppedLoot.OfType<Skill>().Count();
        Assert.Equal(gear, DataCollector.GetGearInInv().Count);
        Assert.Equal(skills, DataCollector.GetSkillsInInv().Count);
    }

    [Fact]
    public void Hard_mode_drops_gems_into_the_store()
    {
        Flow.HardMode = true;
        Flow.DropRateBonus = 200f;
        var boss = SpawnWithDrops<AI_General>();

        // Damage far above the base health of 100 makes sure the blow kills.
        boss.ReduceHealth(1e6f, Player.ClassType.Warrior);

        var gems = boss.droppedLoot.OfType<Gem>().ToList();
        // Everything that is not an empty drop must be a gem, so no gear or skill slips through in
        // hard mode.
        Assert.Equal(gems.Count, boss.droppedLoot.Count(d => d is not null));
        Assert.Equal(gems.Select(g => g.name), DataCollector.gemsInInventory.Select(g => g.GetName()));
    }
}
