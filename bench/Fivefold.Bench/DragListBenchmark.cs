using System.Diagnostics;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Bench;

/// <summary>Frames of a vertical drag list with 40 rows (an image and a text each), drawn: while a fling runs,
/// while a spring-back runs, and at rest, where the frame is set beside one with an empty update in the list's
/// place (drawing off, so that only the updates differ; the best of seven rounds each).</summary>
internal static class DragListBenchmark
{
    private static readonly Vector2 Centre = new(960, 540);

    public static string Run()
    {
        using var host = new HeadlessHost();
        var list = Build();
        host.Step(2);

        var fling = Sample(host, 200, () => Fling(host), framesEach: 16, () => list.IsFlinging);
        var spring = Sample(host, 200, () => list.SetYPosition(list.GetMaxLocYPos() + 200f), framesEach: 15, () => list.Position > list.GetMaxLocYPos());
        host.DrawEnabled = false;
        var idle = list.GameObject.AddComponent<Idle>();
        double atRest = double.MaxValue, bare = double.MaxValue, restBytes = 0;
        for (var round = 0; round < 7; round++)
        {
            // Switching the list off puts it back at its start; at rest is anywhere inside the limits.
            (list.Enabled, idle.Enabled) = (true, false);
            list.SetYPosition(100f);
            var with = Measure.Run(() => host.Step(1), warmup: 2000, samples: 400, callsPerSample: 50);
            (list.Enabled, idle.Enabled) = (false, true);
            var without = Measure.Run(() => host.Step(1), warmup: 2000, samples: 400, callsPerSample: 50);
            (atRest, bare, restBytes) = (Math.Min(atRest, with.MedianNanoseconds), Math.Min(bare, without.MedianNanoseconds), Math.Max(restBytes, with.BytesPerCall));
        }
        return $"drag list frame (40 rows, drawn): fling median {fling.Median / 1000:0.0} µs, {fling.Bytes:0.##} bytes a frame; " +
            $"spring-back median {spring.Median / 1000:0.0} µs, {spring.Bytes:0.##} bytes a frame\n" +
            $"drag list at rest (not drawn): median {atRest:0} ns a frame, {restBytes:0.##} bytes; " +
            $"the same frame with an empty update in its place {bare:0} ns";
    }

    /// <summary>A component whose update does nothing: the engine's own cost of calling one.</summary>
    private sealed class Idle : Component
    {
        protected internal override void Update()
        {
        }
    }

    /// <summary>Times the frames that follow each setup (not timed), checking the motion still runs in each.</summary>
    private static (double Median, double Bytes) Sample(HeadlessHost host, int rounds, Action setup, int framesEach, Func<bool> moving)
    {
        var times = new List<double>();
        long bytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            setup();
            for (var f = 0; f < framesEach; f++)
            {
                if (!moving())
                    throw new InvalidOperationException($"the motion ended before frame {f + 1}");
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.Step(1);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (r >= rounds / 4)
                    times.Add(elapsed);
            }
        }
        times.Sort();
        return (times[times.Count / 2], bytes / (double)(rounds * framesEach));
    }

    /// <summary>A quick 100-pixel drag from the list's top that ends with the fling's first frame.</summary>
    private static void Fling(HeadlessHost host)
    {
        GameObject.FindObjectOfType<DragController>()!.SetYPosition(0f);
        host.Enqueue(InputEvent.Down(Centre));
        host.Step(1);
        for (var i = 0; i < 12; i++)
        {
            host.Enqueue(InputEvent.Move(Centre - new Vector2(0, 10 + 100 * i / 12f)));
            host.Step(1);
        }
        host.Enqueue(InputEvent.Up(Centre - new Vector2(0, 110)));
        host.Step(1);
    }

    private static DragController Build()
    {
        var canvas = Canvas.Create("Canvas");
        var viewport = Image.Create("Viewport", canvas.Transform, Color.FromHex("#1C1C24")).RectTransform;
        viewport.SizeDelta = new Vector2(800, 600);
        var list = DragController.Create(viewport, 40 * 100);
        for (var i = 0; i < 40; i++)
        {
            var row = Image.Create($"Row {i}", list._mover!, Color.FromHex("#2E86C1"));
            row.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            row.RectTransform.Pivot = new Vector2(0.5f, 1f);
            row.RectTransform.AnchoredPosition = new Vector2(0, -i * 100);
            row.RectTransform.SizeDelta = new Vector2(-8, 92);
            Text.Create("Label", row.Transform, $"Row {i + 1}", 40f).RectTransform.Stretch();
        }
        return list;
    }
}
