using System.Diagnostics;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;

namespace Fivefold.Bench;

/// <summary>`simulate [N [SEED]]`: N battles (1000 by default) of every raid that can be fought, with the
/// faults counted and the peak memory noted after 100 and N battles. Fails (exit code 1) on any fault, or when
/// the managed heap after the last battle has grown past the one after the hundredth by more than
/// <see cref="HeapGrowthAllowed"/>.</summary>
internal static class SimulationSoak
{
    /// <summary>What the heap may differ by between two checkpoints: the collector's own slack, not a leak.</summary>
    private const double HeapGrowthAllowed = 0.10;

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1000;
        var seed = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var soak = new BattleSoak(() =>
        {
            using var process = Process.GetCurrentProcess();
            return process.PeakWorkingSet64;
        });
        var started = Stopwatch.GetTimestamp();
        var report = soak.Run(content, rounds, seed, Console.Out);
        Console.WriteLine($"simulate: {report.Battles} battles in {Stopwatch.GetElapsedTime(started).TotalSeconds:0} s");
        var grew = HeapGrew(report);
        if (grew)
            Console.WriteLine("simulate: the managed heap grew with the battles.");
        return report.Faults == 0 && !grew ? 0 : 1;
    }

    private static bool HeapGrew(BattleSoak.Report report)
    {
        var hundredth = report.Checkpoints.FirstOrDefault(p => p.Rounds == 100);
        var last = report.Checkpoints[^1];
        return hundredth is not null && last.HeapBytes > hundredth.HeapBytes * (1 + HeapGrowthAllowed);
    }
}
