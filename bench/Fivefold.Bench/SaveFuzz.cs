using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The counts of one fuzzing run: how many cases of each kind start-up loaded or refused as unreadable,
/// and every case that went wrong (an exception that escaped start-up, a changed file, a loaded game that names
/// something outside a catalogue or could not be saved again).</summary>
internal sealed class SaveFuzzReport
{
    public Dictionary<string, (int Loaded, int Unreadable)> ByKind { get; } = [];

    public List<string> Failures { get; } = [];

    public int Cases => ByKind.Values.Sum(c => c.Loaded + c.Unreadable) + Failures.Count;

    public int Loaded => ByKind.Values.Sum(c => c.Loaded);

    public int Unreadable => ByKind.Values.Sum(c => c.Unreadable);
}

/// <summary>`savefuzz N SEED`: N broken saves, made by <see cref="SaveMutator"/> from a full save, each put
/// through the start-up loader in a fresh data folder. No exception may escape and no case may hang; the data
/// folder must be exactly as it was; a game that loads must name only what the catalogues hold and must save
/// again. Prints the counts by outcome and by kind of damage.</summary>
internal static class SaveFuzz
{
    /// <summary>A case that takes longer than this is taken for a hang and ends the run.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length != 2 || !int.TryParse(args[0], out var cases) || cases < 1 || !int.TryParse(args[1], out var seed))
        {
            Console.Error.WriteLine("Usage: savefuzz CASES SEED");
            return 2;
        }
        var report = Fuzz(cases, seed);
        output.WriteLine($"savefuzz: {report.Cases} cases, seed {seed}: loaded {report.Loaded}, unreadable {report.Unreadable}, failed {report.Failures.Count}");
        foreach (var (kind, counts) in report.ByKind.OrderBy(k => Array.IndexOf(SaveMutator.Kinds, k.Key)))
            output.WriteLine($"  {kind,-20} {counts.Loaded + counts.Unreadable,7} cases: loaded {counts.Loaded,6}, unreadable {counts.Unreadable,6}");
        foreach (var failure in report.Failures.Take(20))
            output.WriteLine($"  FAILED {failure}");
        return report.Failures.Count == 0 ? 0 : 1;
    }

    public static SaveFuzzReport Fuzz(int cases, int seed)
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-savefuzz", Guid.NewGuid().ToString("N"));
        DataFolder.Override(folder);
        var savePath = Path.Combine(folder, SaveFile.FileName);
        var report = new SaveFuzzReport();
        using var watchdog = new Watchdog(HangLimit);
        try
        {
            var mutator = new SaveMutator(GoodSaveJson(content), GameConfiguration.DefaultSaveKey, new Random(seed));
            for (var i = 0; i < cases; i++)
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
                Directory.CreateDirectory(folder);
                var kind = mutator.Write(savePath);
                watchdog.Begin($"case {i} ({kind})");
                var failure = Try(content, folder, out var loaded);
                watchdog.End();
                if (failure is not null)
                {
                    report.Failures.Add($"case {i} ({kind}): {failure}");
                    continue;
                }
                var counts = report.ByKind.GetValueOrDefault(kind);
                report.ByKind[kind] = loaded ? (counts.Loaded + 1, counts.Unreadable) : (counts.Loaded, counts.Unreadable + 1);
            }
        }
        finally
        {
            DataCollector.ResetToDefaults();
            SaveFileLoader.ResetShared();
            Directory.Delete(folder, recursive: true);
        }
        return report;
    }

    /// <summary>One case through start-up: null when all went as it must, else what went wrong.</summary>
    private static string? Try(ContentCatalog content, string folder, out bool loaded)
    {
        loaded = false;
        var before = Snapshot(folder);
        StartUpOutcome outcome;
        try
        {
            outcome = StartUpProbe.Run(content);
        }
        catch (Exception e)
        {
            return $"start-up threw {e.GetType().Name}: {e.Message}";
        }
        if (Snapshot(folder) != before)
            return "the data folder changed";
        if (!outcome.Loaded)
            return string.IsNullOrWhiteSpace(outcome.Reason) ? "refused without a reason" : null;
        loaded = true;
        try
        {
            var references = new SaveReferences(content.GearList.Count, content.ItemList.Count, content.SkillList.Count, content.Raids.Count);
            references.Check(GameData.FromStore());
            var again = GameDataReader.Read(GameDataWriter.ToUtf8(GameData.FromStore()));
            again.RebuildDateTimes();
            references.Check(again);
            return null;
        }
        catch (Exception e)
        {
            return $"the loaded game is not sound ({e.GetType().Name}: {e.Message})";
        }
    }

    private static string GoodSaveJson(ContentCatalog content)
    {
        FullStore.Fill(content);
        return Encoding.UTF8.GetString(GameDataWriter.ToUtf8(GameData.FromStore()));
    }

    /// <summary>Every entry of the folder with its kind, size and (for small files) content hash.</summary>
    private static string Snapshot(string folder)
    {
        var entries = new StringBuilder();
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            entries.Append(path);
            if (Directory.Exists(path))
            {
                entries.Append(" folder\n");
                continue;
            }
            var length = new FileInfo(path).Length;
            entries.Append(' ').Append(length);
            if (length <= 1 << 20)
                entries.Append(' ').Append(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));
            entries.Append('\n');
        }
        return entries.ToString();
    }

    /// <summary>Ends the process when one case runs past the limit: a hang must not pass as a slow run.</summary>
    private sealed class Watchdog : IDisposable
    {
        private readonly Thread thread;
        private readonly TimeSpan limit;
        private readonly CancellationTokenSource stop = new();
        private readonly Stopwatch clock = new();
        private volatile string? running;

        public Watchdog(TimeSpan limit)
        {
            this.limit = limit;
            thread = new Thread(Watch) { IsBackground = true, Name = "savefuzz watchdog" };
            thread.Start();
        }

        public void Begin(string what)
        {
            clock.Restart();
            running = what;
        }

        public void End() => running = null;

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
        }

        private void Watch()
        {
            while (!stop.Token.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(250)))
            {
                if (running is { } what && clock.Elapsed > limit)
                {
                    Console.Error.WriteLine($"savefuzz: {what} still runs after {limit.TotalSeconds} s: start-up hangs");
                    Environment.Exit(3);
                }
            }
        }
    }
}
