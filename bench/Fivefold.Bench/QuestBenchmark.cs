using System.Diagnostics;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The tavern with a full board (the main quest, three quests, a challenge): the change from the town to
/// its first drawn frame, the first of the run and the warm ones after it; a drawn frame while the row is being
/// dragged back and forth; and the quest watcher's once-a-second look at the quests.</summary>
internal static class QuestBenchmark
{
    private const int WarmOpenings = 30;
    private const int DragFrames = 3000;

    private static readonly Vector2 RowPoint = new(960f, 540f - TavernScene.RowY);

    public static string Run()
    {
        DataFolder.Override(Path.Combine(Path.GetTempPath(), "fivefold-bench-quests"));
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        QuestManager.Configure(content.Raids, MainQuestRewards.Load(MainQuestRewards.DefaultPath, content));
        new IconFactory().DressCatalog(content);
        Engine.Audio.Output = new SilentAudioOutput();
        GameRandom.Seed(1);
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticItemList = content.ItemList;
        SaveFileLoader.staticGearList = content.GearList;

        using var host = new HeadlessHost();
        HomeScene.Register(content.Raids);
        TavernScene.Register();
        var first = Open(host);
        var board = GameObject.FindObjectOfType<QuestBoard>()!;
        board.SpawnNewNormalQuest();
        board.SpawnNewNormalQuest();
        board.SpawnNewNormalQuest();
        board.SpawnNewChallenge();
        host.RunFor(1f);
        var warm = new double[WarmOpenings];
        for (var i = 0; i < warm.Length; i++)
            warm[i] = Open(host);
        Array.Sort(warm);
        var scrolls = GameObject.FindObjectOfType<QuestBoard>()!.scrolls.Count;

        var (dragMedian, dragSlowest, dragBytes) = Drag(host);
        var watch = Watcher(host);
        return $"town → tavern ({scrolls} scrolls), to the first drawn frame: first {first:0.0} ms, warm median {warm[warm.Length / 2]:0.00} ms, slowest {warm[^1]:0.00} ms\n" +
            $"tavern frame while dragging the row (drawn): median {dragMedian / 1000:0.0} µs, slowest {dragSlowest / 1000:0.0} µs, {dragBytes:0.##} bytes a frame\n" +
            $"quest watcher's check (main quest, three quests, a challenge): median {watch.MedianNanoseconds / 1000:0.000} µs, p99 {watch.P99Nanoseconds / 1000:0.000} µs, {watch.BytesPerCall:0.##} bytes a call";
    }

    // From the town, settled, to the tavern's first drawn frame: the frame that asks for it builds the scene at
    // its end, and the next one starts and draws it.
    private static double Open(HeadlessHost host)
    {
        Scenes.Load(HomeScene.Name);
        host.RunFor(0.5f);
        var start = Stopwatch.GetTimestamp();
        Scenes.Load(TavernScene.Name);
        host.Step(2);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.RunFor(0.5f);
        return elapsed;
    }

    // The pointer held down on the row and swept 600 pixels left and right, 10 a frame, for the whole run: the
    // drag list moves the row, the board watches the drag to close an open card.
    private static (double Median, double Slowest, double Bytes) Drag(HeadlessHost host)
    {
        host.Enqueue(InputEvent.Down(RowPoint));
        host.Step(1);
        var times = new double[DragFrames];
        long bytes = 0;
        for (var f = -300; f < DragFrames; f++)
        {
            var phase = ((f % 120) + 120) % 120;
            var x = phase < 60 ? -10f * phase : -10f * (120 - phase);
            host.Enqueue(InputEvent.Move(RowPoint + new Vector2(x, 0f)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step(1);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (f < 0)
                continue;
            times[f] = elapsed;
            bytes += after - before;
        }
        if (GameObject.FindObjectOfType<QuestBoard>()!.dragController is not { IsDragging: true })
            throw new InvalidOperationException("the row was not being dragged");
        host.Enqueue(InputEvent.Up(RowPoint));
        host.RunFor(1f);
        Array.Sort(times);
        return (times[DragFrames / 2], times[^1], bytes / (double)DragFrames);
    }

    // Every quest told of or not yet complete: the look that runs once a second for the whole game.
    private static Measure.Result Watcher(HeadlessHost host)
    {
        var watcher = Toasts.Current!.GameObject.GetComponent<QuestToastWatcher>()!;
        DataCollector.GetQuestDataList()[0].questComplete = true;
        watcher.Check();
        host.Step(1);
        return Measure.Run(watcher.Check, warmup: 10_000, samples: 400, callsPerSample: 1000);
    }
}
