using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;

namespace Fivefold.Bench;

/// <summary>`balance [N [SEED]]`: the balance goals of every raid (N battles a row, 100 by default) on one core,
/// with each row's speed, then the bytes an unwatched raid allocates per frame once its fight is under way.
/// Exits as <c>simulate --balance</c> does: 0 when every goal was met, 3 when some were missed.</summary>
internal static class BalanceBenchmark
{
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        var battles = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 100;
        var seed = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        DataFolder.Override(Path.Combine(Path.GetTempPath(), "fivefold-bench-balance"));
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        Console.WriteLine($"unwatched raid, steady state: {SteadyFrameBytes(content):0.0} bytes per frame");
        var start = Stopwatch.GetTimestamp();
        var code = BalanceGoals.Run(content, battles, seed, tier: null, () => Stopwatch.GetElapsedTime(start).TotalSeconds, Console.Out);
        Console.WriteLine($"balance: {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s of wall time on one core");
        return code;
    }

    // The tier's own party at Cyclops Quarry (a fight of about 30 s), measured for ten seconds from ten seconds
    // in, when every hero has reached the boss and the pools of effects, texts and projectiles have filled.
    private static double SteadyFrameBytes(ContentCatalog content)
    {
        using var host = new HeadlessHost { FrameDelta = BattleRun.FrameSeconds, DrawEnabled = false };
        Engine.Audio.Output = new SilentAudioOutput();
        GameRandom.Seed(1);
        var raid = content.Raids.Single(r => r.name == "Cyclops Quarry");
        ReferenceParty.AtTier(5, 5).Prepare(content);
        PersistentPlayers.CreateParty();
        host.Step();
        RaidStage? stage = null;
        Scenes.Register(raid.scene, RaidScenes.FirstBuildIndex + raid.uniqueArrayId, () => stage = RaidScene.Build(RaidSetup.For(raid, content), hardMode: false, display: false));
        Scenes.Load(raid.scene);
        host.RunFor(RaidStage.OpeningSeconds + 10f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        return stage!.outcome == RaidStage.Outcome.Fighting ? bytes : double.NaN;
    }
}
