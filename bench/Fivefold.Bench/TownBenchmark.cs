using System.Diagnostics;
using Fivefold.Desktop;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The town with every building, as the program starts it (the clock offline): entering it the first
/// time in the process (its pictures drawn then) and again from the town, each to its first drawn frame, and a
/// steady town frame with the time and bytes it takes.</summary>
internal static class TownBenchmark
{
    private const int Entries = 30;
    private const int SteadyFrames = 3000;

    public static string Run()
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-bench-town-").FullName;
        DataFolder.Override(folder);
        File.WriteAllText(Path.Combine(folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        Engine.Audio.Output = new SilentAudioOutput();
        GameRandom.Seed(1);
        DataCollector.ResetToDefaults();
        using var host = new HeadlessHost();
        GameBoot.Start(GameBoot.LoadContent());

        var first = FirstEntry(host);
        var buildings = GameObject.FindObjectsOfType<Building>().Count;
        host.RunFor(2f);
        var again = new double[Entries];
        for (var i = 0; i < again.Length; i++)
            again[i] = Enter(host);
        Array.Sort(again);

        host.RunFor(5f);
        var (median, p99, bytes, allocating) = Steady(host);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        return $"entering the town ({buildings} buildings), to its first drawn frame: first {first:0.0} ms, again median {again[Entries / 2]:0.00} ms, slowest {again[^1]:0.00} ms\n" +
            $"steady town frame (drawn): median {median / 1000:0.0} µs, p99 {p99 / 1000:0.0} µs, {bytes:0.##} bytes a frame, " +
            $"allocating in {allocating} of {SteadyFrames} frames (the clock's request is due in {SteadyFrames / 60 / 5})";
    }

    // The start scene loads the town by itself: the frame at whose end the town is built, and the next one, which
    // starts and draws it.
    private static double FirstEntry(HeadlessHost host)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            if (Scenes.ActiveScene.Name != HomeScene.Name)
                continue;
            host.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        throw new InvalidOperationException("the game did not reach the town");
    }

    private static double Enter(HeadlessHost host)
    {
        var start = Stopwatch.GetTimestamp();
        Scenes.Load(HomeScene.Name);
        host.Step(2);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.RunFor(0.5f);
        return elapsed;
    }

    // The clock asks its time source every 5 s even while offline; the frames that start a request are counted
    // apart, so a town frame that allocates shows as more of them than the clock's.
    private static (double Median, double P99, double Bytes, int Allocating) Steady(HeadlessHost host)
    {
        var times = new double[SteadyFrames];
        var allocating = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < SteadyFrames; f++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[f] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            if (GC.GetAllocatedBytesForCurrentThread() > allocated)
                allocating++;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times[SteadyFrames / 2], times[(int)(SteadyFrames * 0.99)], bytes / (double)SteadyFrames, allocating);
    }
}
