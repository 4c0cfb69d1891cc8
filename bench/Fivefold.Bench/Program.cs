namespace Fivefold.Bench;

/// <summary>Runs the benchmarks by name: `engine`, `desktop`, `save`; none runs them all that need no window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        if (which is "engine" or "all")
            Console.WriteLine(EngineFrameBenchmark.Run());
        if (which is "save" or "all")
            Console.WriteLine(SaveBenchmark.Run());
        return 0;
    }
}
