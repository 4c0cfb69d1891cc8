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
        Usage: simulate --raid NAME [--hard] --battles N --seed S [PARTY]
               simulate --all [--hard] --battles N --seed S [--tier T] [PARTY]
               simulate --balance --battles N --seed S [--tier T]
               simulate --save-party --level L --gear-tier G [--force]
               simulate --sandbag --battles N --seed S [--new-party]
               simulate --list

          --raid NAME      the raid to fight, by its name (see --list)
          --all            fight every raid, one line each
          --balance        fight every raid's balance goals with their reference parties; exit code 3 when
                           some goal is missed
          --save-party     write the reference party of --level and --gear-tier as the save in the data folder
          --force          let --save-party replace a save that is there
          --hard           fight in hard mode
          --sandbag        fight the sandbag battle instead of a raid, for its damage and gold
          --battles N      how many battles to run, one after another
          --seed S         the seed of the game's random source for the first battle
          --tier T         only the raids of tier T (1 to 10)
          --list           list the raids that can be simulated, one a line
        PARTY (the current save's party when none is given):
          --new-party      the party of a new game
          --level L        a new game's party at level L (1 to 300) ...
          --gear-tier G    ... wearing the first pieces of gear tier G (0 to 10; 0 keeps the starting gear)
        """;

    /// <summary>Runs the verb with its arguments (those after "simulate"); returns 0 when done, 1 on a bad
    /// command line, an unknown raid, an unreadable save or a save <c>--save-party</c> may not replace, and
    /// <see cref="BalanceGoals.MissedCode"/> when <c>--balance</c> missed a goal.</summary>
    public int Run(string[] args, TextWriter output) => Run(args, output, ContentCatalog.Load(ContentCatalog.DefaultFolder));

    /// <summary>As <see cref="Run(string[], TextWriter)"/> with given catalogues.</summary>
    public int Run(string[] args, TextWriter output, ContentCatalog content)
    {
        if (SimulatorOptions.Parse(args, out var error) is not { } options)
            return Refuse(error!, output);
        switch (options.Action)
        {
            case SimulatorOptions.Verb.List:
                foreach (var raid in content.Raids)
                    output.WriteLine(raid.name);
                return 0;
            case SimulatorOptions.Verb.Balance:
                return BalanceGoals.Run(content, options.Battles, options.Seed, options.Tier, wallSeconds, output);
            case SimulatorOptions.Verb.SaveParty:
                return SaveParty(options.Party!, options.Force, content, output);
        }
        var chosen = content.Raids.FirstOrDefault(r => r.name == options.Raid);
        if (chosen is null && options.Action == SimulatorOptions.Verb.Raid)
        {
            output.WriteLine($"simulate: there is no raid \"{options.Raid}\" to simulate; simulate --list shows the raids.");
            return 1;
        }
        try
        {
            if (options.Action == SimulatorOptions.Verb.Sandbag)
                SandbagSimulation.Simulate(options.Battles, options.Seed, options.NewParty, content, wallSeconds, output);
            else if (options.Action == SimulatorOptions.Verb.All)
                SimulateAll(options, content, output);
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

    private static int Refuse(string error, TextWriter output)
    {
        output.WriteLine("simulate: " + error);
        output.WriteLine(Usage);
        return 1;
    }

    private static Action PartyOf(SimulatorOptions options, ContentCatalog content) =>
        options.Party is { } party ? () => party.Prepare(content)
        : options.NewParty ? () => BattleParty.NewGame(content)
        : () => BattleParty.FromSave(content);

    private void SimulateAll(SimulatorOptions options, ContentCatalog content, TextWriter output)
    {
        var party = PartyOf(options, content);
        var rows = new List<RaidRow>();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        foreach (var raid in content.Raids.Where(r => options.Tier is null || r.tier == options.Tier))
        {
            var row = RaidRow.Fight(RaidSetup.For(raid, content), options.Hard, party, options.Battles, options.Seed, wallSeconds);
            output.WriteLine(row.Line());
            rows.Add(row);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var wall = rows.Sum(r => r.WallSeconds);
        var frames = rows.Sum(r => r.Frames);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"raids={rows.Count} battles={rows.Sum(r => r.Battles)} victories={rows.Sum(r => r.Victories)} faults={rows.Sum(r => r.Faults)} sim_speed={(wall > 0 ? rows.Sum(r => r.SimulatedSeconds) / wall : 0):0} bytes_per_frame={(frames > 0 ? allocated / (double)frames : 0):0}"));
    }

    // The save is written as the game writes it, so the window opens on this party; a save that is there is
    // the player's progress and is only replaced when asked. A raid drops only its own tier's gear, so a party in
    // gear of tier G has beaten a boss of tier G: the board opens the tiers up to G + 1.
    private static int SaveParty(ReferenceParty party, bool force, ContentCatalog content, TextWriter output)
    {
        var file = SaveFile.InDataFolder();
        if (!force && (Path.Exists(file.Path) || Path.Exists(file.BackupPath)))
            return Refuse($"there is a save already ({file.Path}); give --force to replace it.", output);
        using var host = new HeadlessHost { DrawEnabled = false };
        party.Prepare(content);
        DataCollector.SetTierUnlocked(Math.Min(party.GearTier + 1, ReferenceParty.MaxGearTier));
        SaveFileLoader.initialized = true;
        DataCollector.disableSaving = false;
        var written = DataCollector.SaveToFile();
        SaveFileLoader.initialized = false;
        if (!written)
        {
            output.WriteLine($"simulate: the party could not be saved to {file.Path}: {DataCollector.SaveRefusal}.");
            return 1;
        }
        output.WriteLine($"saved the party {party} (level {party.Level}, gear tier {party.GearTier}, raids open to tier {DataCollector.GetTierUnlocked()}) to {file.Path}");
        return 0;
    }

    private void Simulate(RaidSetup setup, SimulatorOptions options, ContentCatalog content, TextWriter output)
    {
        GameRandom.Seed(options.Seed);
        var party = PartyOf(options, content);
        var results = new List<BattleRun.Result>(options.Battles);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = wallSeconds();
        for (var i = 0; i < options.Battles; i++)
            results.Add(BattleRun.Fight(setup, options.Hard, party, GameLog.Write));
        var wall = wallSeconds() - started;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Report(setup, options, results, wall, allocated, output);
    }

    private static void Report(RaidSetup setup, SimulatorOptions options, List<BattleRun.Result> results, double wall, long allocated, TextWriter output)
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
        output.WriteLine(string.Create(c, $"{setup.Raid.name} ({(options.Hard ? "hard" : "normal")} mode, tier {setup.Raid.tier}), {results.Count} battles from seed {options.Seed}, {(options.Party is { } p ? $"the reference party {p}" : options.NewParty ? "a new game's party" : "the saved party")}"));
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
}
