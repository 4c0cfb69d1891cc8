using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The battle simulator behind the program's <c>simulate</c> verb: whole battles of a raid on the
/// headless host, as fast as they run, with the party of the current save (or of a new game), and their
/// statistics. It is the balancing tool and the performance yardstick. A fault of game code does not end
/// the run: it is logged (see <see cref="GameLog"/>) and counted, as the game would go on past it. The game has
/// no clock of its own, so the program hands it one to time the runs with.</summary>
/// <param name="wallSeconds">Seconds of real time from any fixed origin (the program's stopwatch).</param>
public sealed class BattleSimulator(Func<double> wallSeconds)
{
    public const string Usage = """
        Usage: simulate --raid NAME [--hard] --battles N --seed S [--new-party]
               simulate --sandbag --battles N --seed S [--new-party]
               simulate --list

          --raid NAME    the raid to fight, by its name (see --list)
          --hard         fight it in hard mode
          --sandbag      fight the sandbag battle instead of a raid, for its damage and gold
          --battles N    how many battles to run, one after another
          --seed S       the seed of the game's random source for the first battle
          --new-party    fight with the party of a new game instead of the current save's
          --list         list the raids that can be simulated, one a line
        """;

    private sealed record Options(string? Raid, bool Hard, int Battles, int Seed, bool NewParty, bool List, bool Sandbag = false);

    /// <summary>Runs the verb with its arguments (those after "simulate"); returns 0 when done, 1 on a bad
    /// command line, an unknown raid or an unreadable save.</summary>
    public int Run(string[] args, TextWriter output) => Run(args, output, ContentCatalog.Load(ContentCatalog.DefaultFolder));

    /// <summary>As <see cref="Run(string[], TextWriter)"/> with given catalogues.</summary>
    public int Run(string[] args, TextWriter output, ContentCatalog content)
    {
        if (Parse(args, out var error) is not { } options)
        {
            output.WriteLine("simulate: " + error);
            output.WriteLine(Usage);
            return 1;
        }
        if (options.List)
        {
            foreach (var raid in RaidScenes.Fieldable(content))
                output.WriteLine(raid.name);
            return 0;
        }
        var chosen = RaidScenes.Fieldable(content).FirstOrDefault(r => r.name == options.Raid);
        if (chosen is null && !options.Sandbag)
        {
            output.WriteLine($"simulate: there is no raid \"{options.Raid}\" to simulate; simulate --list shows the raids.");
            return 1;
        }
        try
        {
            if (options.Sandbag)
                SandbagSimulation.Simulate(options.Battles, options.Seed, options.NewParty, content, wallSeconds, output);
            else
                Simulate(RaidSetup.For(chosen!, content), options, content, output);
            return 0;
        }
        catch (SaveFileException e)
        {
            output.WriteLine("simulate: the save file cannot be read (" + e.Message + "); use --new-party to fight with a new game's party.");
            return 1;
        }
    }

    private void Simulate(RaidSetup setup, Options options, ContentCatalog content, TextWriter output)
    {
        GameRandom.Seed(options.Seed);
        Action party = options.NewParty ? () => BattleParty.NewGame(content) : () => BattleParty.FromSave(content);
        var results = new List<BattleRun.Result>(options.Battles);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = wallSeconds();
        for (var i = 0; i < options.Battles; i++)
            results.Add(BattleRun.Fight(setup, options.Hard, party, GameLog.Write));
        var wall = wallSeconds() - started;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Report(setup, options, results, wall, allocated, output);
    }

    private static void Report(RaidSetup setup, Options options, List<BattleRun.Result> results, double wall, long allocated, TextWriter output)
    {
        var victories = results.Count(r => r.Victory);
        var defeats = results.Count - victories;
        var mean = results.Average(r => (double)r.Seconds);
        var spread = Math.Sqrt(results.Average(r => (r.Seconds - mean) * (r.Seconds - mean)));
        var simulated = results.Sum(r => (double)r.Frames * BattleRun.FrameSeconds);
        var frames = results.Sum(r => (long)r.Frames);
        var speed = wall > 0 ? simulated / wall : double.PositiveInfinity;
        var shares = Shares(results);
        var faults = results.Sum(r => r.Faults);

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{setup.Raid.name} ({(options.Hard ? "hard" : "normal")} mode, tier {setup.Raid.tier}), {results.Count} battles from seed {options.Seed}, {(options.NewParty ? "a new game's party" : "the saved party")}"));
        output.WriteLine(string.Create(c, $"victories {victories}, defeats {defeats}"));
        output.WriteLine(string.Create(c, $"duration: mean {mean:0.00} s, spread {spread:0.00} s"));
        output.WriteLine("damage share: " + string.Join(", ", BattleRun.DamageOrder.Select((cls, i) => string.Create(c, $"{cls} {shares[i] * 100:0.0} %"))));
        output.WriteLine(faults == 0 ? "faults: none" : string.Create(c, $"faults: {faults}, in {results.Count(r => r.Faults > 0)} battles; the log has each ({GameLog.FilePath})"));
        output.WriteLine(string.Create(c, $"speed: {simulated:0.0} simulated s in {wall:0.000} s, {speed:0}x real time; {(frames > 0 ? allocated / (double)frames : 0):0} bytes allocated per frame"));
        output.WriteLine(string.Create(c,
            $"victories={victories} defeats={defeats} mean_seconds={mean:0.00} sim_speed={speed:0} warrior={shares[0]:0.000} assassin={shares[1]:0.000} mage={shares[2]:0.000} priest={shares[3]:0.000} archer={shares[4]:0.000} faults={faults}"));
    }

    // Each class's share of all the damage dealt in every battle, in the order warrior, assassin, mage,
    // priest, archer; all 0 when nobody dealt any.
    private static double[] Shares(List<BattleRun.Result> results)
    {
        var totals = new double[BattleRun.DamageOrder.Length];
        foreach (var result in results)
        {
            for (var i = 0; i < totals.Length; i++)
                totals[i] += result.Damage[i];
        }
        var sum = totals.Sum();
        return [.. totals.Select(t => sum > 0 ? t / sum : 0)];
    }

    private static Options? Parse(string[] args, out string? error)
    {
        error = null;
        string? raid = null;
        var hard = false;
        var newParty = false;
        var list = false;
        var sandbag = false;
        int? battles = null;
        int? seed = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--raid" when i + 1 < args.Length:
                    raid = args[++i];
                    break;
                case "--battles" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        error = $"--battles needs a whole number of at least 1, not \"{args[i]}\".";
                    battles = n;
                    break;
                case "--seed" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        error = $"--seed needs a whole number, not \"{args[i]}\".";
                    seed = s;
                    break;
                case "--hard":
                    hard = true;
                    break;
                case "--new-party":
                    newParty = true;
                    break;
                case "--list":
                    list = true;
                    break;
                case "--sandbag":
                    sandbag = true;
                    break;
                case "--raid" or "--battles" or "--seed":
                    error = $"{args[i]} needs a value.";
                    break;
                default:
                    error = $"unknown argument \"{args[i]}\".";
                    break;
            }
            if (error is not null)
                return null;
        }
        if (list)
            return new Options(null, false, 0, 0, false, List: true);
        if ((raid is null && !sandbag) || battles is null || seed is null)
        {
            error = "give --raid (or --sandbag), --battles and --seed (or --list).";
            return null;
        }
        return new Options(raid, hard, battles.Value, seed.Value, newParty, List: false, sandbag);
    }
}
