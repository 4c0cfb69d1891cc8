/*
 * Checks the boss table both as a loader input and as game data. The failure tests pass
 * ContentCatalog.Load a reader delegate that swaps in altered bosses.json text and returns the
 * other files from disk, then look at ContentException.Problems. The remaining tests share one
 * catalogue loaded from the default folder and compare its tier rows and kind profiles with each
 * other and with the boss RaidSetup builds from them.
 */
using System.Text.Json.Nodes;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;

namespace Fivefold.Game.Tests.Content;

public class BossTableTests
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    /// <summary>
    /// Each pair is a change for Mutate and a fragment of the problem it must cause. Entry numbers
    /// in the messages count from 0, so tier 3 is entry 2. Renaming Hydra to Dragon leaves the
    /// entry in place, which is why entry 18 is reported under its new name.
    /// </summary>
    public static TheoryData<string, string> BrokenTables => new()
    {
        { "drop kind Golem", "bosses.json: holds 0 profiles for boss kind \"Golem\" but needs exactly one" },
        { "drop tier 7", "bosses.json: holds 0 rows for tier 7 but needs exactly one" },
        { "tier 3 armor -1", "bosses.json tier entry 2 (tier 3): armor -1 must be a number of 0 or more" },
        { "tier 4 health 0", "bosses.json tier entry 3 (tier 4): health 0 must be above 0" },
        { "kind Thief evasion -0.5", "bosses.json kind entry 6 (Thief): evasion -0.5 must be a number of 0 or more" },
        { "kind Hydra kind Dragon", "bosses.json kind entry 18 (Dragon): boss kind \"Dragon\" does not exist" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_boss_table_fails_naming_the_entry(string change, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == ContentCatalog.BossesFile ? Mutate(Read(f), change) : Read(f)));

        // A substring match among the problems is enough, because one change can break more than
        // one rule: renaming a kind also leaves the old kind without a profile.
        Assert.Contains(error.Problems, p => p.Contains(expected));
    }

    [Fact]
    public void A_table_that_is_not_a_table_names_the_file()
    {
        var error = Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == ContentCatalog.BossesFile ? "{\"tiers\": [], \"kinds\": [], \"dragons\": 1}" : Read(f)));

        Assert.StartsWith("bosses.json: ", error.Problems[0]);
    }

    [Fact]
    public void A_raids_boss_is_its_tiers_row_shaped_by_its_kinds_profile()
    {
        var quarry = Content.Raids.Single(r => r.name == "Cyclops Quarry");
        var row = Content.Bosses.Tier(5);
        var cyclops = Content.Bosses.Kind("Cyclops");

        var boss = RaidSetup.For(quarry, Content).Boss;

        // Health, physical attack and evasion are the tier's number times the kind's factor. The
        // comparison is exact, so the product here must be formed from the same two floats as in
        // RaidSetup.
        Assert.Equal(row.health * cyclops.health, boss.MaxHealth);
        Assert.Equal(row.physicalAttack * cyclops.physicalAttack, boss.PhysicalAttack);
        Assert.Equal(row.evasion * cyclops.evasion, boss.Evasion);
        // These four come straight from the kind's profile; the tier has no say in them.
        Assert.Equal((cyclops.attackSpeed, cyclops.movementSpeed, cyclops.combatRange, cyclops.isRanged), (boss.AttackSpeed, boss.MovementSpeed, boss.CombatRange, boss.IsRanged));
    }

    [Fact]
    public void The_kinds_have_their_character()
    {
        var kinds = Content.Bosses;
        Assert.All(kinds.kinds.Where(k => k.kind is "BlueMage" or "FireMage" or "IceMage" or "DevilWoman" or "DemonSkull"), k =>
        {
            Assert.True(k.isRanged, k.kind);
            Assert.True(k.combatRange > kinds.Kind("BlackKnight").combatRange, k.kind);
            Assert.True(k.magicalAttack > k.physicalAttack, k.kind);
        });
        Assert.True(kinds.Kind("ShieldKnight").armor > 1f);
        Assert.True(kinds.Kind("Thief").evasion > 1f);
        Assert.True(kinds.Kind("Golem").health > 1f && kinds.Kind("Golem").movementSpeed < 100f);
    }

    // The Glutton bites itself for 100000 true damage a meal (500000 in hard mode, as hard mode multiplies its
    // health by five): its health holds more than one meal, so the meals shorten its fight but do not make it.
    [Fact]
    public void The_gluttons_health_outlasts_its_first_meal()
    {
        var larder = Content.Raids.Single(r => r.bossKind == "Glutton");

        // With more than two meals of health, a boss at full health keeps over half of it after
        // the first meal.
        Assert.True(RaidSetup.For(larder, Content).Boss.MaxHealth > 2 * 100_000f);
    }

    private static string Read(string file) => File.ReadAllText(Path.Combine(ContentCatalog.DefaultFolder, file));

    // Changes are "drop kind K", "drop tier T", "tier T key value" or "kind K key value".
    private static string Mutate(string text, string change)
    {
        // The parser rejects comments by default, so they are skipped here; the text returned no
        // longer holds them.
        var table = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        var w = change.Split(' ');
        // A drop shifts the words by one: "drop tier 7" takes its list from word 1 and its match
        // from word 2, while "tier 3 armor -1" takes them from words 0 and 1.
        var (list, match) = w[0] == "drop"
            ? (table[w[1] == "kind" ? "kinds" : "tiers"]!.AsArray(), w[2])
            : (table[w[0] == "kind" ? "kinds" : "tiers"]!.AsArray(), w[1]);
        var key = (w[0] == "drop" ? w[1] : w[0]) == "kind" ? "kind" : "tier";
        // ToString lets a numeric tier and a text kind be matched the same way. First throws if
        // nothing matches, so a mistyped change cannot pass as an unaltered table.
        var entry = list.First(e => e![key]!.ToString() == match)!;
        if (w[0] == "drop")
            list.Remove(entry);
        else
            entry[w[2]] = double.TryParse(w[3], System.Globalization.CultureInfo.InvariantCulture, out var n) ? JsonValue.Create(n) : JsonValue.Create(w[3]);
        return table.ToJsonString();
    }
}
