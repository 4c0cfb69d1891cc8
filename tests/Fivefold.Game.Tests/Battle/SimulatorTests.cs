/*
 * Runs the battle simulator's command line in memory and checks its exit code and its text. Run
 * passes the arguments, a made-up clock and the content catalog, and returns the output split into
 * lines. The tests cover the raid list, the closing summary line of key=value pairs, repeatable
 * results for a seed and the refusal of bad arguments.
 */
using Fivefold.Game.Battle;

namespace Fivefold.Game.Tests.Battle;

public sealed class SimulatorTests
{
    private static readonly Fivefold.Game.Content.ContentCatalog Content = Fivefold.Game.Content.ContentCatalog.Load(Fivefold.Game.Content.ContentCatalog.DefaultFolder);

    private static (int Code, string[] Lines) Run(params string[] args)
    {
        // Each reading of the clock moves it on by a quarter of a second, so measured time depends
        // on the number of readings and not on the speed of the machine.
        var clock = 0.0;
        var output = new StringWriter();
        var code = new BattleSimulator(() => clock += 0.25).Run(args, output, Content);
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ListsTheRaidsItCanSimulateOneALine()
    {
        var (code, lines) = Run("--list");
        Assert.Equal(0, code);
        Assert.Equal(Content.Raids.Select(r => r.name), lines);
        Assert.Contains("Black Knight's Keep", lines);
    }

    [Fact]
    public void EndsWithOneLineOfKeyValuePairs()
    {
        var (code, lines) = Run("--raid", "Black Knight's Keep", "--battles", "2", "--seed", "4", "--new-party");
        Assert.Equal(0, code);
        // Parsing is part of the check: a value that is no number with a decimal point, or a key
        // that appears twice, throws.
        var pairs = lines[^1].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["victories", "defeats", "mean_seconds", "sim_speed", "warrior", "assassin", "mage", "priest", "archer", "faults"], pairs.Keys);
        Assert.Equal(0, pairs["faults"]);
        Assert.Equal(2, pairs["victories"] + pairs["defeats"]);
        // The heroes' values are shares of the damage, so they add up to 1; two decimals leave
        // room for rounding in the printed text.
        Assert.Equal(1.0, pairs["warrior"] + pairs["assassin"] + pairs["mage"] + pairs["priest"] + pairs["archer"], 2);
    }

    [Fact]
    public void TheSandbagRunsReportTheDamageAndTheGoldTheSameWayForTheSameSeed()
    {
        var (code, lines) = Run("--sandbag", "--battles", "2", "--seed", "3", "--new-party");
        var (_, again) = Run("--sandbag", "--battles", "2", "--seed", "3", "--new-party");

        Assert.Equal(0, code);
        var pairs = lines[^1].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["damage_mean", "damage_spread", "gold_mean", "gold_spread", "sim_speed"], pairs.Keys);
        Assert.True(pairs["damage_mean"] > 0);
        // Gold is a fifteenth of the damage plus 500, give or take 1 for rounding: a mean damage
        // of 15000 must give between 1499 and 1501.
        Assert.InRange(pairs["gold_mean"], pairs["damage_mean"] / 15 + 499, pairs["damage_mean"] / 15 + 501);
        Assert.Equal(lines[..3], again[..3]);
    }

    /// <summary>
    /// Each row breaks one rule: a battle count that is missing or 0, an unknown raid or option, a
    /// number out of range, an option without its value, or two options that exclude each other,
    /// such as --level with --new-party.
    /// </summary>
    [Theory]
    [InlineData("--sandbag", "--battles", "0", "--seed", "1")]
    [InlineData("--sandbag", "--seed", "1")]
    [InlineData("--raid", "Nowhere", "--battles", "1", "--seed", "1")]
    [InlineData("--raid", "Black Knight's Keep", "--battles", "0", "--seed", "1")]
    [InlineData("--raid", "Black Knight's Keep", "--seed", "1")]
    [InlineData("--fast")]
    [InlineData("--all", "--battles", "1", "--seed", "1", "--gear-tier", "11")]
    [InlineData("--all", "--battles", "1", "--seed", "1", "--gear-tier", "-1")]
    [InlineData("--all", "--battles", "1", "--seed", "1", "--level", "0")]
    [InlineData("--all", "--battles", "1", "--seed", "1", "--level", "27", "--new-party")]
    [InlineData("--all", "--seed", "1")]
    [InlineData("--all", "--raid", "Black Knight's Keep", "--battles", "1", "--seed", "1")]
    [InlineData("--balance", "--battles", "1", "--seed", "1", "--level", "9")]
    [InlineData("--balance", "--battles", "1", "--seed", "1", "--tier", "11")]
    [InlineData("--save-party")]
    [InlineData("--save-party", "--gear-tier")]
    [InlineData("--raid", "Black Knight's Keep", "--battles", "1", "--seed", "1", "--force")]
    public void RefusesABadCommandLineWithItsReason(params string[] args)
    {
        var (code, lines) = Run(args);
        Assert.Equal(1, code);
        Assert.StartsWith("simulate: ", lines[0]);
        // The reason stands alone or is followed by the usage text.
        Assert.True(lines.Length == 1 || lines[1].StartsWith("Usage: simulate", StringComparison.Ordinal));
    }
}
