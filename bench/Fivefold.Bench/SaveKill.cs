using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The counts of one run of kills. After each kill start-up found the state of the last save the child
/// reported (old), of the save it was writing (new, written but not yet reported) or recovered one of these from
/// the backup; anything else is a failure. <paramref name="MidWrite"/> counts the kills that left a temporary
/// file behind, the child having died while writing it.</summary>
internal sealed record SaveKillReport(int Kills, int Old, int New, int FromBackup, int MidWrite, List<string> Failures);

/// <summary>`savekill N [SEED]`: starts a child that loads the save and then saves in a loop, changing the store
/// before each save, kills it with SIGKILL at a moment drawn from the seeded source, and lets start-up read the
/// data folder; N times over the same folder. Start-up must find the old or the new state, or recover it from the
/// backup: never the unreadable-save panel, never a lost save. Prints the counts.</summary>
internal static class SaveKill
{
    public const string ChildVerb = "savekill-child";

    /// <summary>The child is killed this many milliseconds at most after its first save.</summary>
    private const int LongestWaitMilliseconds = 25;

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length is < 1 or > 2 || !int.TryParse(args[0], out var kills) || kills < 1)
        {
            Console.Error.WriteLine("Usage: savekill KILLS [SEED]");
            return 2;
        }
        var seed = args.Length == 2 && int.TryParse(args[1], out var s) ? s : 1;
        var report = Kill(kills, seed);
        output.WriteLine($"savekill: {report.Kills} kills, seed {seed}: old state {report.Old}, new state {report.New}, "
            + $"recovered from the backup {report.FromBackup}, failed {report.Failures.Count} "
            + $"({report.MidWrite} kills came while the temporary file was being written)");
        foreach (var failure in report.Failures.Take(20))
            output.WriteLine($"  FAILED {failure}");
        return report.Failures.Count == 0 ? 0 : 1;
    }

    public static SaveKillReport Kill(int kills, int seed)
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-savekill", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.Override(folder);
        var file = SaveFile.InDataFolder();
        var random = new Random(seed);
        int old = 0, fresh = 0, fromBackup = 0, midWrite = 0;
        var failures = new List<string>();
        // The gold of the last save known to be on the disk; each save of the child adds one.
        var lastSaved = 0;
        try
        {
            for (var i = 0; i < kills; i++)
            {
                var reported = RunChildUntilKilled(folder, random.Next(LongestWaitMilliseconds + 1), out var problem);
                if (problem is not null)
                {
                    failures.Add($"kill {i}: {problem}");
                    break;
                }
                lastSaved = reported ?? lastSaved;
                if (File.Exists(file.TemporaryPath))
                    midWrite++;
                var hadSave = Path.Exists(file.Path) || Path.Exists(file.BackupPath);
                var backupOnly = hadSave && !Path.Exists(file.Path);
                var outcome = StartUpProbe.Run(content);
                var gold = DataCollector.GetGold();
                if (!outcome.Loaded)
                    failures.Add($"kill {i}: start-up found the save unreadable: {outcome.Reason}");
                else if (!hadSave)
                    failures.Add($"kill {i}: the save is gone (the last one held gold {lastSaved})");
                else if (gold != lastSaved && gold != lastSaved + 1)
                    failures.Add($"kill {i}: start-up found gold {gold}, but the last save held {lastSaved}");
                else if (backupOnly)
                    fromBackup++;
                else if (gold == lastSaved)
                    old++;
                else
                    fresh++;
                lastSaved = gold;
            }
        }
        finally
        {
            DataCollector.ResetToDefaults();
            SaveFileLoader.ResetShared();
            Directory.Delete(folder, recursive: true);
        }
        return new SaveKillReport(kills, old, fresh, fromBackup, midWrite, failures);
    }

    /// <summary>The child's loop: load the save (or fill a full store when there is none), then change the store
    /// and save, over and over, reporting each save's gold on its own line. It ends only when it is killed, or
    /// when a save is refused.</summary>
    public static int RunChild(string[] args)
    {
        DataFolder.Override(args[0]);
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        if (SaveFile.InDataFolder().Read() is null)
            FullStore.Fill(content);
        else
            DataCollector.LoadFromFile(content.GearList, content.ItemList, content.SkillList, content.Raids);
        SaveFileLoader.initialized = true;
        var output = Console.Out;
        for (var n = 0; ; n++)
        {
            DataCollector.AddGold(1);
            // The file grows and shrinks, so that a cut would show in its length as well as its content.
            if (DataCollector.gearInInventory.Count > 0 && n % 3 == 0)
                DataCollector.gearInInventory.RemoveAt(DataCollector.gearInInventory.Count - 1);
            else if (DataCollector.gearInInventory.Count < DataCollector.BagCapacity)
                DataCollector.AddGear(new GearData(content.GearList[n % content.GearList.Count], randomize: true));
            if (!DataCollector.SaveToFile())
            {
                Console.Error.WriteLine($"savekill-child: the save was refused: {DataCollector.SaveRefusal}");
                return 1;
            }
            // One write per line, so that a kill never leaves half a number in the pipe.
            output.Write($"{DataCollector.GetGold()}\n");
            output.Flush();
        }
    }

    /// <summary>Starts the child, waits for its first save, waits <paramref name="waitMilliseconds"/> more and
    /// kills it. Returns the gold of the last save it reported, null when it reported none.</summary>
    private static int? RunChildUntilKilled(string folder, int waitMilliseconds, out string? problem)
    {
        problem = null;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveKill).Assembly.Location);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        int? last = null;
        var first = child.StandardOutput.ReadLine();
        if (first is not null)
        {
            last = int.Parse(first);
            Thread.Sleep(waitMilliseconds);
            child.Kill();
        }
        // Saves reported before the kill are still in the pipe.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (int.TryParse(line, out var gold))
                last = gold;
        }
        child.WaitForExit();
        if (first is null)
            problem = $"the child ended before its first save (exit {child.ExitCode}): {errors.Result}";
        return last;
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
}
