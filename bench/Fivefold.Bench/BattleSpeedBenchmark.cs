using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;

namespace Fivefold.Bench;

/// <summary>A watched tier 1 raid at ×3, drawn as the window draws it: the time of each game step (three game
/// frames and one drawing), over whole battles one after another through auto battle, the first one a warm-up.
/// A ×3 battle holds 60 window frames a second while the step's 99th percentile stays under 16.7 ms.</summary>
internal static class BattleSpeedBenchmark
{
    private const int TimedBattles = 3;
    private const double WindowFrameMs = 1000.0 / 60.0;

    public static string Run()
    {
        DataFolder.Override(Path.Combine(Path.GetTempPath(), "fivefold-bench-speed"));
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        using var host = new HeadlessHost();
        Engine.Audio.Output = new SilentAudioOutput();
        GameRandom.Seed(1);
        BattleParty.NewGame(content);
        PersistentPlayers.CreateParty();
        host.Step();
        RaidFlowScenes.Register(content);
        AutoBattleButton._autoBattleActive = true;
        var raid = content.Raids.First(r => r.tier == 1);
        Scenes.Load(raid.scene);
        host.Step();
        BattleSpeed.Choose(BattleSpeed.Fastest);

        var times = new List<double>(4096);
        var before = 0L;
        for (var battle = 0; battle <= TimedBattles; battle++)
        {
            if (battle == 1)
                before = GC.GetAllocatedBytesForCurrentThread();
            var enemy = GameObject.FindObjectOfType<Enemy>()!;
            while (!enemy.IsDestroyed && !enemy.raidCompleteObj!.ActiveSelf && !enemy.raidFailureObj!.ActiveSelf)
                Timed(host, battle > 0 ? times : null);
            // Auto battle's second to the next battle.
            while (!enemy.IsDestroyed)
                Timed(host, battle > 0 ? times : null);
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        AutoBattleButton._autoBattleActive = false;

        times.Sort();
        var p50 = times[times.Count / 2];
        var p99 = times[(int)(times.Count * 0.99)];
        var max = times[^1];
        return $"battle at ×3, {TimedBattles} watched tier 1 battles ({times.Count} steps of 3 game frames, drawn): " +
            $"median {p50:0.00} ms, p99 {p99:0.00} ms, max {max:0.00} ms per step; {allocated / (double)times.Count:0} bytes per step; " +
            $"{(p99 < WindowFrameMs ? "holds" : "misses")} 60 window frames a second";
    }

    private static void Timed(HeadlessHost host, List<double>? times)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
