namespace Fivefold.Bench;

/// <summary>Runs the benchmarks by name: `engine`, `save`, `sound`, `appearance`, `draglist`, `farm` (`farm fresh`: the
/// vignettes first thing in the process), `blacksmith`, `inventory`, `battlefields`, `quests`, `settings`, `sandbag`, `desktop` (needs a display);
/// without a name, all but `sandbag` and `desktop`. The reliability checks `savekill N [SEED]`, `savefuzz N SEED`,
/// `simulate N [SEED]` and the balance goals `balance [N [SEED]]` run only by name.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        if (which is "engine" or "all")
            Console.WriteLine(EngineFrameBenchmark.Run());
        if (which is "save" or "all")
            Console.WriteLine(SaveBenchmark.Run());
        if (which is "sound" or "all")
            Console.WriteLine(SoundBenchmark.Run());
        if (which is "appearance" or "all")
            Console.WriteLine(AppearanceBenchmark.Run());
        if (which is "draglist" or "all")
            Console.WriteLine(DragListBenchmark.Run());
        if (which == "sandbag")
            Console.WriteLine(SandbagBenchmark.Run());
        if (which is "farm" or "all")
            Console.WriteLine(FarmBenchmark.Run(fresh: args.Length > 1 && args[1] == "fresh"));
        if (which is "blacksmith" or "all")
            Console.WriteLine(BlacksmithBenchmark.Run());
        if (which is "inventory" or "all")
            Console.WriteLine(InventoryBenchmark.Run());
        if (which is "battlefields" or "all")
            Console.WriteLine(BattlefieldBenchmark.Run());
        if (which is "quests" or "all")
            Console.WriteLine(QuestBenchmark.Run());
        if (which is "settings" or "all")
            Console.WriteLine(SettingsBenchmark.Run());
        if (which == "desktop")
            return DesktopBenchmark.Run(args[1..]);
        if (which == "savekill")
            return SaveKill.Run(args[1..], Console.Out);
        if (which == SaveKill.ChildVerb)
            return SaveKill.RunChild(args[1..]);
        if (which == "savefuzz")
            return SaveFuzz.Run(args[1..], Console.Out);
        if (which == "simulate")
            return SimulationSoak.Run(args[1..]);
        if (which == "balance")
            return BalanceBenchmark.Run(args[1..]);
        return 0;
    }
}
