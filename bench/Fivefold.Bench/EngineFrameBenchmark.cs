/*
 * Builds a scene in code, warms it up, then times steps of a headless host and returns one line of
 * text. Run creates the host before Build fills the scene; Build returns nothing, since stepping
 * the host is what drives the components it made. The draw command count is read after the last
 * timed step.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Bench;

/// <summary>The engine's own cost of one frame: 200 turning objects with sprites, 20 running routines and a canvas of 50 elements,
/// with the drawing built, stepped headless (no window).</summary>
internal static class EngineFrameBenchmark
{
    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation += 90f * Time.Delta;
    }

    private sealed class Pulse : Component
    {
        /// <summary>
        /// One value serves every pulse, so the endless loop never calls Wait.Seconds again.
        /// </summary>
        private static readonly Wait Beat = Wait.Seconds(0.25f);

        protected internal override void Start() => StartRoutine(Beating());

        private IEnumerator<Wait> Beating()
        {
            while (true)
            {
                yield return Beat;
                Transform.LocalScale = new Vector3(-Transform.LocalScale.X, 1f, 1f);
            }
        }
    }

    public static string Run()
    {
        using var host = new HeadlessHost();
        Build();
        // 400 samples of 50 steps make 20,000 timed frames. A sample is the mean of its 50, so the
        // p99 ranks those means, not single frames.
        var result = Measure.Run(() => host.Step(1), warmup: 2000, samples: 400, callsPerSample: 50);
        return $"engine frame (200 objects with sprites, 20 routines, 50 UI elements): median {result.MedianNanoseconds / 1000:0.0} µs, " +
            $"p99 {result.P99Nanoseconds / 1000:0.0} µs, {result.BytesPerCall:0.##} bytes allocated per frame, " +
            $"{host.DrawList.Count} draw commands";
    }

    private static void Build()
    {
        var dot = new Sprite("dot", 8, 8, Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray());
        new GameObject("camera").AddComponent<Camera>();
        for (var i = 0; i < 200; i++)
        {
            var obj = new GameObject($"object {i}");
            // Twenty columns by ten rows: object 0 sits at (-10, -5), object 199 at (9, 4).
            obj.Transform.LocalPosition = new Vector3(i % 20 - 10, i / 20 - 5, 0);
            obj.AddComponent<Spinner>();
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Sprite = dot;
            sprite.SortingOrder = i % 7;
            if (i < 20)
                obj.AddComponent<Pulse>();
        }
        var canvas = Canvas.Create("hud");
        for (var i = 0; i < 25; i++)
        {
            // Each pass adds an image and a label parented to it, so 25 passes give the 50
            // elements.
            var image = Image.Create($"panel {i}", canvas.Transform, Color.FromHex("#334455"), dot);
            ((RectTransform)image.Transform).AnchoredPosition = new Vector2(i * 60, 0);
            ((RectTransform)image.Transform).SizeDelta = new Vector2(50, 50);
            var text = Text.Create($"label {i}", image.Transform, $"{i * 100}");
            ((RectTransform)text.Transform).SizeDelta = new Vector2(50, 20);
        }
    }
}
