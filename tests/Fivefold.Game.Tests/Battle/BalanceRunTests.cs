/*
 * Drives the simulator as its command line would and judges it by its output lines and exit code.
 * Run passes the arguments in and captures the text, Pairs splits a line into its key=value
 * fields, and the tests compare those fields with each other and with fixed values. The cut-down
 * catalogue is loaded once and shared by the tests. The save test also redirects the static data
 * folder, so it must put that back before it ends.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Battle;

/// <summary>The simulator's whole-table verbs on a small catalogue: the shipped content cut to its first two raids.</summary>
public sealed class BalanceRunTests
{
    /// <summary>
    /// Load asks for each file by name through this callback; only the raids file is changed, by
    /// dropping entries from the end so the first two keep their order.
    /// </summary>
    private static readonly ContentCatalog TwoRaids = ContentCatalog.Load(file =>
    {
        var text = File.ReadAllText(Path.Combine(ContentCatalog.DefaultFolder, file));
        if (file != ContentCatalog.RaidsFile)
            return text;
        var raids = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsArray();
        while (raids.Count > 2)
            raids.RemoveAt(raids.Count - 1);
        return raids.ToJsonString();
    });

    private static (int Code, string[] Lines) Run(params string[] args)
    {
        // Each reading of this clock moves it on by 0.25 s, so what the simulator times with it
        // does not depend on the speed of the machine.
        var clock = 0.0;
        var output = new StringWriter();
        var code = new BattleSimulator(() => clock += 0.25).Run(args, output, TwoRaids);
        // Dropping empty entries removes the blank piece after the final newline, so lines[^1] is
        // the last line written.
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A value is either a quoted run, which may hold spaces, or a run without blanks. The quotes
    /// stay in the value, so raid="Goblin Warcamp" is compared with its quotes on. A key that
    /// occurs twice in a line makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Pairs(string line) =>
        System.Text.RegularExpressions.Regex.Matches(line, "(\\w+)=(\"[^\"]*\"|\\S+)").ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);

    [Fact]
    public void Balance_writes_a_line_per_raid_and_goal_and_the_tally_and_its_exit_code_says_whether_all_were_met()
    {
        var (code, lines) = Run("--balance", "--battles", "2", "--seed", "1");

        var goals = lines[..^1].Select(Pairs).ToList();
        // Four goals for each of the two raids and two closing "alike" lines make 4 + 4 + 2 = 10,
        // the total the tally must show.
        Assert.Equal(["first", "farm", "hard", "hard-wall", "first", "farm", "hard", "hard-wall", "alike", "alike"], goals.Select(g => g["goal"]));
        Assert.Equal(["\"Black Knight's Keep\"", "\"Goblin Warcamp\""], goals.Select(g => g["raid"]).Distinct());
        Assert.Equal(["T0/L1", "T1/L1", "T3/L18", "T1/L1"], goals.Take(4).Select(g => g["party"]));
        Assert.Equal(["normal", "normal", "hard", "hard"], goals.Take(4).Select(g => g["mode"]));
        Assert.All(goals, g => Assert.Equal(2, int.Parse(g["victories"], CultureInfo.InvariantCulture) + int.Parse(g["defeats"], CultureInfo.InvariantCulture)));
        Assert.All(goals, g => Assert.Contains(g["met"], new[] { "yes", "no" }));

        var tally = Pairs(lines[^1]);
        var missed = goals.Count(g => g["met"] == "no");
        Assert.Equal((10, 10 - missed, missed), (int.Parse(tally["goals"]), int.Parse(tally["met"]), int.Parse(tally["missed"])));
        // The exit code is derived from the goals reported as missed, so the test holds whether or
        // not the balance meets them.
        Assert.Equal(missed == 0 ? 0 : BalanceGoals.MissedCode, code);
    }

    [Fact]
    public void All_writes_a_line_per_raid_with_its_rates_then_the_summary()
    {
        var (code, lines) = Run("--all", "--hard", "--battles", "2", "--seed", "3", "--level", "18", "--gear-tier", "3");

        Assert.Equal(0, code);
        Assert.Equal(3, lines.Length);
        var row = Pairs(lines[0]);
        // The keys are compared in order, so a renamed, moved or added column fails here.
        Assert.Equal(["raid", "tier", "kind", "mode", "victories", "defeats", "mean_seconds", "p10_seconds", "p90_seconds", "boss_hit_rate", "hero_hit_rate", "deaths_per_battle", "sim_speed"], row.Keys);
        Assert.Equal(("\"Black Knight's Keep\"", "BlackKnight", "hard"), (row["raid"], row["kind"], row["mode"]));
        Assert.InRange(double.Parse(row["hero_hit_rate"], CultureInfo.InvariantCulture), 0.01, 1);
        Assert.True(double.Parse(row["p10_seconds"], CultureInfo.InvariantCulture) <= double.Parse(row["p90_seconds"], CultureInfo.InvariantCulture));
        Assert.Equal(["raids", "battles", "victories", "faults", "sim_speed", "bytes_per_frame"], Pairs(lines[^1]).Keys);
        Assert.Equal("0", Pairs(lines[^1])["faults"]);
    }

    [Fact]
    public void Save_party_writes_the_party_as_the_save_and_replaces_one_only_when_forced()
    {
        // A new folder name for each run means that no save exists before the first write, which
        // therefore needs no --force.
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-balance-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Override(folder);
        try
        {
            Assert.Equal(0, Run("--save-party", "--level", "27", "--gear-tier", "4").Code);
            var save = Path.Combine(folder, SaveFile.FileName);
            var written = File.ReadAllBytes(save);

            var (refused, lines) = Run("--save-party", "--level", "9", "--gear-tier", "2");
            Assert.Equal(1, refused);
            Assert.Contains("--force", lines[0]);
            Assert.Equal(written, File.ReadAllBytes(save));

            Assert.Equal(0, Run("--save-party", "--level", "9", "--gear-tier", "2", "--force").Code);
            // Level 9 and gear tier 2 differ from the first party's 27 and 4, so reading them back
            // proves that the forced write replaced the save. The unlocked tier reads 3, one above
            // the gear's.
            using var host = new HeadlessHost { DrawEnabled = false };
            BattleParty.FromSave(TwoRaids);
            Assert.Equal((9, 3), (DataCollector.GetExpLevel(), DataCollector.GetTierUnlocked()));
            Assert.All(DataCollector.GetMageGear(), g => Assert.Equal(2, g.tier));
            Assert.Equal(6, DataCollector.GetMageGear().Count);
        }
        finally
        {
            // Null ends the redirection; in the finally block it also happens after a failed
            // assertion, which would otherwise leave later tests on this folder.
            DataFolder.Override(null);
        }
    }
}
