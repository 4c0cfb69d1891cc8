using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Fivefold.Desktop;

namespace Fivefold.Bench;

/// <summary>`startup [N [PROGRAM]]` (needs a display): starts the game and a bare window alternately N times (7 by
/// default) as whole processes and prints the medians side by side: time to the first frame, to the first frame
/// on which the town takes taps, and the resident memory once the town has idled a few seconds (the bare window
/// idles as long after its first frame). PROGRAM is the game's executable, by default the Release build of
/// src/Fivefold.Desktop; a published folder's `Fivefold` measures what a player gets. Every run plays the same
/// saved game in a data folder of its own, made by a first run that is not counted.</summary>
internal static partial class StartUpBenchmark
{
    public const string BareVerb = "startup-bare";

    /// <summary>How long each process idles after its last mark before its memory is read.</summary>
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(4);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly record struct Sample(double FirstFrame, double Interactive, long ResidentBytes);

    public static int Run(string[] args)
    {
        var runs = 7;
        if (args.Length > 0 && (!int.TryParse(args[0], CultureInfo.InvariantCulture, out runs) || runs < 1))
        {
            Console.Error.WriteLine("Usage: startup [RUNS [PROGRAM]]");
            return 2;
        }
        var program = args.Length > 1 ? Path.GetFullPath(args[1]) : DefaultProgram();
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"startup: there is no game at {program}; build it with `dotnet build -c Release src/Fivefold.Desktop`.");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "fivefold-startup", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The first run makes the saved game every counted run loads, and warms the disk cache for both.
            if (Game(program, folder) is null || Bare() is null)
                return 1;
            var games = new List<Sample>();
            var bares = new List<Sample>();
            for (var i = 0; i < runs; i++)
            {
                if (Game(program, folder) is not { } game || Bare() is not { } bare)
                    return 1;
                games.Add(game);
                bares.Add(bare);
            }
            Report(program, runs, games, bares);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Report(string program, int runs, List<Sample> games, List<Sample> bares)
    {
        var firstFrame = Median(games, s => s.FirstFrame);
        var interactive = Median(games, s => s.Interactive);
        var bareFrame = Median(bares, s => s.FirstFrame);
        var gameMemory = Median(games, s => s.ResidentBytes) / (1024 * 1024);
        var bareMemory = Median(bares, s => s.ResidentBytes) / (1024 * 1024);
        Console.WriteLine($"startup: {program}, medians of {runs} runs each, game and bare window alternately");
        Console.WriteLine($"  first frame        {firstFrame:0.000} s   bare window {bareFrame:0.000} s   {firstFrame / bareFrame:0.00}×");
        Console.WriteLine($"  town takes taps    {interactive:0.000} s   bare window {bareFrame:0.000} s   {interactive / bareFrame:0.00}×");
        Console.WriteLine($"  resident in town   {gameMemory:0} MB   bare window {bareMemory:0} MB   {gameMemory / bareMemory:0.00}×");
    }

    private static double Median(List<Sample> samples, Func<Sample, double> pick)
    {
        var values = samples.Select(pick).Order().ToList();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    private static string DefaultProgram()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Fivefold.slnx")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root)) ?? throw new InvalidOperationException("the benchmark runs from inside the repository");
        var build = Path.Combine(root, "src", "Fivefold.Desktop", "bin", "Release", "net10.0", RuntimeInformation.RuntimeIdentifier);
        return Path.Combine(build, OperatingSystem.IsWindows() ? "Fivefold.exe" : "Fivefold");
    }

    private static Sample? Game(string program, string dataFolder)
    {
        var start = new ProcessStartInfo(program) { ArgumentList = { "--no-audio" } };
        start.Environment["FIVEFOLD_DATA_DIR"] = dataFolder;
        return Time(start, StartUpMarks.FirstFrame, StartUpMarks.TownTakesTaps);
    }

    private static Sample? Bare()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { ArgumentList = { BareVerb } };
        return Time(start, StartUpBareWindow.FirstFrame, StartUpBareWindow.FirstFrame);
    }

    /// <summary>Starts the process and times the two marks on its standard error from the moment of the start;
    /// then lets it idle, reads its resident memory and asks it to stop.</summary>
    private static Sample? Time(ProcessStartInfo start, string first, string second)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        double? firstAt = null, secondAt = null;
        var marks = new SemaphoreSlim(0);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            var at = clock.Elapsed.TotalSeconds;
            if (firstAt is null && e.Data.Contains(first, StringComparison.Ordinal))
            {
                firstAt = at;
                marks.Release();
            }
            if (secondAt is null && e.Data.Contains(second, StringComparison.Ordinal))
            {
                secondAt = at;
                marks.Release();
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            if (!marks.Wait(Patience) || !marks.Wait(Patience))
            {
                Console.Error.WriteLine($"startup: {Path.GetFileName(start.FileName)} {string.Join(' ', start.ArgumentList)} did not reach \"{(firstAt is null ? first : second)}\" within {Patience.TotalSeconds:0} s");
                return null;
            }
            Thread.Sleep(Idle);
            process.Refresh();
            var resident = process.WorkingSet64;
            return new Sample(firstAt!.Value, secondAt!.Value, resident);
        }
        finally
        {
            Stop(process);
        }
    }

    /// <summary>A stop signal lets the game save and close as it does on Ctrl+C; a process that will not go is killed.</summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited && !OperatingSystem.IsWindows())
            _ = SendSignal(process.Id, SigTerm);
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);
}
