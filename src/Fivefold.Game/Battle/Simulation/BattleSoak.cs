using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Content;

namespace Fivefold.Game.Battle;

/// <summary>The long run of the reliability checks: a number of battles of every raid that can be fought
/// (normal mode, a new game's party, one seeded sequence), round by round: one battle of each raid per round.
/// It counts the faults of game code (each is logged, see <see cref="GameLog"/>) and notes the memory after
/// rounds 10, 100, 1000 … and the last, which must not grow with the battles. The game has no view of the
/// process, so the caller hands it a reading of the peak memory.</summary>
/// <param name="peakBytes">The process's peak memory so far, in bytes.</param>
public sealed class BattleSoak(Func<long> peakBytes)
{
    /// <summary>The memory after a round: the process's peak and the managed heap after a full collection.</summary>
    public sealed record Checkpoint(int Rounds, long PeakBytes, long HeapBytes);

    /// <summary>What one raid came to over the run.</summary>
    public sealed record RaidTally(string Raid, int Victories, int Defeats, int Faults);

    public sealed record Report(IReadOnlyList<RaidTally> Raids, IReadOnlyList<Checkpoint> Checkpoints)
    {
        public int Battles => Raids.Sum(r => r.Victories + r.Defeats);
        public int Faults => Raids.Sum(r => r.Faults);
    }

    /// <summary>Fights <paramref name="rounds"/> rounds and writes a line per checkpoint and per raid, then
    /// one line of key=value pairs.</summary>
    public Report Run(ContentCatalog content, int rounds, int seed, TextWriter output)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rounds, 1);
        var raids = content.Raids.Select(r => RaidSetup.For(r, content)).ToArray();
        var victories = new int[raids.Length];
        var faults = new int[raids.Length];
        var checkpoints = new List<Checkpoint>();
        GameRandom.Seed(seed);
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < raids.Length; i++)
            {
                var result = BattleRun.Fight(raids[i], hardMode: false, () => BattleParty.NewGame(content), GameLog.Write);
                victories[i] += result.Victory ? 1 : 0;
                faults[i] += result.Faults;
            }
            if (round == rounds || IsPowerOfTen(round))
                checkpoints.Add(Note(round, raids.Length, output));
        }
        var tallies = raids.Select((r, i) => new RaidTally(r.Raid.name, victories[i], rounds - victories[i], faults[i])).ToArray();
        var report = new Report(tallies, checkpoints);
        Write(report, output);
        return report;
    }

    private Checkpoint Note(int round, int raidCount, TextWriter output)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var checkpoint = new Checkpoint(round, peakBytes(), GC.GetTotalMemory(forceFullCollection: true));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after {round} battles of each raid ({round * raidCount} in all): peak memory {Mib(checkpoint.PeakBytes):0.0} MiB, managed heap {Mib(checkpoint.HeapBytes):0.0} MiB"));
        return checkpoint;
    }

    private static void Write(Report report, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var raid in report.Raids)
            output.WriteLine(string.Create(c, $"{raid.Raid}: victories {raid.Victories}, defeats {raid.Defeats}, faults {raid.Faults}"));
        var pairs = new List<string>
        {
            string.Create(c, $"battles={report.Battles}"),
            string.Create(c, $"raids={report.Raids.Count}"),
            string.Create(c, $"victories={report.Raids.Sum(r => r.Victories)}"),
            string.Create(c, $"faults={report.Faults}"),
        };
        foreach (var point in report.Checkpoints.Where(p => p.Rounds >= 100 || p == report.Checkpoints[^1]))
        {
            pairs.Add(string.Create(c, $"peak_mib_{point.Rounds}={Mib(point.PeakBytes):0.0}"));
            pairs.Add(string.Create(c, $"heap_mib_{point.Rounds}={Mib(point.HeapBytes):0.0}"));
        }
        output.WriteLine(string.Join(' ', pairs));
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024.0);

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
            n /= 10;
        return n == 1;
    }
}
