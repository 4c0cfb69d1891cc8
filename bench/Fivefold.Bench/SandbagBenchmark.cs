/*
 * Reports three figures as lines of text: the countdown's allocations, the whole battle's, and the
 * simulator's speed. The first two each use a host of their own with drawing off, so drawing adds
 * nothing, and both end in PerFrame once their scene has settled.
 */
using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Idle.Sandbag;

namespace Fivefold.Bench;

/// <summary>The sandbag battle: bytes allocated per frame by its countdown alone and by the whole watched
/// battle in its steady state (heroes fighting, countdown and damage meter running), and the simulator's
/// speed for it.</summary>
internal static class SandbagBenchmark
{
    /// <summary>
    /// Also the divisor, so a single allocation of 1200 bytes anywhere in the run adds 1 byte per
    /// frame.
    /// </summary>
    private const int Frames = 1200;

    public static string Run()
    {
        var lines = new List<string>();
        DataFolder.Override(Path.Combine(Path.GetTempPath(), "fivefold-bench-sandbag"));
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        lines.Add($"countdown alone: {TimerAlone():0.0} bytes per frame more than an empty frame");
        lines.Add($"watched sandbag battle, steady state: {WatchedBattle(content):0} bytes per frame");
        var output = new StringWriter();
        var start = Stopwatch.GetTimestamp();
        // The simulator gets its elapsed time from the callback and writes to the string writer.
        // The report takes the fourth line of that text, so it depends on the order in which the
        // simulator prints.
        SandbagSimulation.Simulate(300, 1, newParty: true, content, () => Stopwatch.GetElapsedTime(start).TotalSeconds, output);
        lines.Add("simulator, 300 battles of a new party: " + output.ToString().Split(Environment.NewLine)[3]);
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Measures the same host twice, without and then with a running timer, and returns the
    /// difference, which leaves out what the engine and canvas allocate anyway.
    /// </summary>
    private static double TimerAlone()
    {
        using var host = new HeadlessHost { DrawEnabled = false };
        var canvas = Canvas.Create("Canvas");
        host.Step(60);
        var empty = PerFrame(host);
        // A soul boost of 50 makes a 1000 s countdown, longer than the frames measured.
        Fivefold.Game.State.DataCollector.soulMultipliers[5] = 50;
        var timer = canvas.GameObject.AddComponent<SandbagTimer>();
        timer.timerText = Text.Create("Timer", canvas.Transform, "");
        host.Step();
        timer.StartTimer();
        host.Step(60);
        return PerFrame(host) - empty;
    }

    private static double WatchedBattle(ContentCatalog content)
    {
        using var host = new HeadlessHost { DrawEnabled = false };
        Engine.Audio.Output = new SilentAudioOutput();
        GameRandom.Seed(1);
        BattleParty.NewGame(content);
        Fivefold.Game.State.DataCollector.soulMultipliers[5] = 50;
        PersistentPlayers.CreateParty();
        host.Step();
        SandbagScene.Register(content);
        Scenes.Load(SandbagBattle.SceneName);
        // The wait has a limit of 10 s of running for the countdown to start; 5 s more then keep
        // the opening of the fight out of the figure.
        host.RunUntil(() => GameObject.FindObjectOfType<SandbagTimer>() is { started: true }, 10f);
        host.RunFor(5f);
        return PerFrame(host);
    }

    /// <summary>
    /// Counts this thread's allocations only, so work on other threads would not appear.
    /// </summary>
    private static double PerFrame(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
