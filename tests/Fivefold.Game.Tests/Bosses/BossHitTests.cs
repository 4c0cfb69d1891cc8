/*
 * Follows a blow from the heroes into the boss: whether it lands, what armour and reduction leave
 * of it, and what the death or the health thresholds set off. Hits enter through AttackEnemy,
 * which rolls accuracy and applies defences, or through ReduceHealth, which takes a finished
 * amount. Results are read from the boss, from the health bar and from the fake arena and raid
 * flow, which log texts, credited damage and battle events.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class BossHitTests : BossTest
{
    private const Player.ClassType Warrior = Player.ClassType.Warrior;

    /// <summary>
    /// Damage is attack² / (attack + armour), times 1 − reduction / 100. In the last row armour is
    /// lifted from −50 to 40, which gives about 71.4; unlifted it would raise the damage to 200.
    /// </summary>
    [Theory]
    // attack, armour, fixed armour, damage reduction → damage
    [InlineData(100f, 300f, 300f, 100f, 5f)] // 100² / 400 × 0.2: the reduction counts at most 80
    [InlineData(100f, 100f, 100f, 0f, 50f)]
    [InlineData(100f, 0f, 0f, 0f, 100f)]
    [InlineData(100f, -50f, 200f, 0f, 100f * 100f / 140f)] // debuffed armour counts as 20 % of its start
    public void A_physical_hit_is_reduced_by_armour_and_damage_reduction(float attack, float armour, float fixedArmour, float reduction, float expected)
    {
        var boss = SpawnBoss<BlackKnight>(e => e.maxHealth = 10_000f);
        // Set after the spawn, because waking takes fixedArmor from armor and the two must differ
        // here.
        boss.fixedArmor = fixedArmour;
        boss.armor = armour;
        boss.damageReduction = reduction;

        Assert.True(boss.AttackEnemy(new Damage(attack, 1e6f, false, true, Warrior)));

        Assert.Equal(10_000f - expected, boss.currentHealth, 3);
        Assert.Equal(expected, Arena.Meter[Warrior], 3);
    }

    [Fact]
    public void A_magical_hit_uses_magic_resist_and_critical_hits_show_their_kind_of_text()
    {
        // The two defences differ tenfold, so the damage shows which one was used: 100² / 200 is
        // 50, and 100² / 1100 is about 9.1.
        var boss = SpawnBoss<BlackKnight>(e => (e.armor, e.magicResist) = (1000f, 100f));

        boss.AttackEnemy(new Damage(100f, 1e6f, true, false, Player.ClassType.Mage));
        boss.AttackEnemy(new Damage(100f, 1e6f, true, true, Warrior));
        // Neither of the expected texts is for this hit: it is not critical.
        boss.AttackEnemy(new Damage(100f, 1e6f, false, true, Warrior));

        Assert.Equal(["crit magic 50", $"crit phy {100f * 100f / 1100f}"], Arena.Log);
    }

    [Fact]
    public void True_damage_lands_on_an_evasive_boss_with_the_magical_text_and_no_debuff()
    {
        var boss = SpawnBoss<BlackKnight>(e => (e.evasion, e.armor) = (1e9f, 500f));
        var armourBreak = new Skill { attributes = [Skill.Attribute.Armor], buffAmountPercentage = [-50f] };

        Assert.True(boss.AttackEnemy(new Damage(70f, Player.ClassType.Priest), armourBreak));
        // A debuff takes half a second to take hold, so armour is read only after that time has
        // passed.
        Host.RunFor(1f);

        Assert.Equal(930f, boss.currentHealth);
        Assert.Equal(["crit magic 70"], Arena.Log);
        Assert.Equal(500f, boss.armor);
    }

    [Theory]
    [InlineData(60f, false)] // 10 × 5 < 60: always lands
    [InlineData(40f, true)] // a draw from [0, 40] must beat 5, about one in eight does not
    public void Accuracy_against_evasion(float accuracy, bool someMiss)
    {
        var boss = SpawnBoss<BlackKnight>(e => (e.evasion, e.maxHealth) = (5f, 1e9f));

        // At accuracy 40 a miss has a chance of 5 / 40, about 12 in 100. The seeded random source
        // keeps the count the same from run to run.
        var misses = Enumerable.Range(0, 100).Count(_ => !boss.AttackEnemy(new Damage(1f, accuracy, false, true, Warrior)));

        Assert.Equal(someMiss, misses > 0);
        Assert.InRange(misses, 0, 30);
        Assert.Equal(misses, Arena.Count("evade"));
    }

    [Fact]
    public void The_killing_blow_credits_only_the_health_left_and_later_blows_credit_nothing()
    {
        var boss = SpawnBoss<BlackKnight>(e => (e.maxHealth, e.raid) = (120f, new Raid { tier = 3 }));

        // The meter gets the 120 that were left, while damageDealt adds up the full blows, 500 and
        // then 30, even after death. The second blow must not bring a second victory.
        boss.ReduceHealth(500f, Warrior);
        boss.ReduceHealth(30f, Player.ClassType.Archer);

        Assert.Equal(120f, Arena.Meter[Warrior]);
        Assert.False(Arena.Meter.ContainsKey(Player.ClassType.Archer));
        Assert.Equal(530f, boss.damageDealt);
        Assert.Equal("0", Bar.currentHealth!.Value);
        Assert.Equal(0f, Bar.greenBar.RectTransform.Size.X);
        Assert.True(boss.IsDead());
        Assert.Equal(["victory"], Flow.Log);
        Assert.Equal(1, Arena.Count("heroes stop"));
        Assert.True(Behaviour<BlackKnight>(boss).dead);
    }

    /// <summary>
    /// Tier 3 and tier 4 stand on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_victory_from_tier_4_may_ask_for_a_rating(int tier, bool asks)
    {
        var boss = SpawnBoss<AI_General>(e => e.raid = new Raid { tier = tier });

        boss.ReduceHealth(1e6f, Warrior);

        Assert.Equal(asks, Flow.Log.Contains("rating"));
    }

    [Fact]
    public void Damage_below_80_and_35_percent_calls_the_passives_on_every_blow()
    {
        // With 100 health, points and percent are the same number. Both limits are strict: the
        // first passive is called at 79, 35 and 34, the second only at 34.
        var boss = SpawnBoss<BlackKnight>(e => e.maxHealth = 100f);

        boss.ReduceHealth(20f, Player.ClassType.Any); // 80: not below
        boss.ReduceHealth(1f, Player.ClassType.Any);  // 79
        boss.ReduceHealth(44f, Player.ClassType.Any); // 35: not below
        boss.ReduceHealth(1f, Player.ClassType.Any);  // 34

        Assert.Equal(3, Arena.Count("energized stop"));
        Assert.Equal(1, Arena.Count("executioner"));
        // Damage of class Any is credited to nobody.
        Assert.Empty(Arena.Meter);
    }
}
