namespace Fivefold.Bench;

/// <summary>Runs the benchmarks by name: `engine`, `save`, `desktop` (needs a display); without a name, all but
/// `desktop`.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        if (which is "engine" or "all")
            Console.WriteLine(EngineFrameBenchmark.Run());
        if (which is "save" or "all")
            Console.WriteLine(SaveBenchmark.Run());
        if (which == "desktop")
            return DesktopBenchmark.Run(args[1..]);
        if (which == "simulate")
            return SimulationSoak.Run(args[1..]);
        return 0;
    }
}
