using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fivefold.Desktop;
using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Bench;

/// <summary>The desktop's frame time: 2,000 sprites and 200 texts on the 1920×1080 reference screen through
/// our renderer, side by side with a raw Raylib loop drawing the same quads and glyphs. Run it on a display of
/// at least 1920×1080, e.g. <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c>. Software OpenGL is slow in
/// absolute terms, so the figures that matter are the ratio of the two loops and our CPU submission time.
/// Arguments: <c>--frames N</c> frames measured per loop (default 240).</summary>
internal static class DesktopBenchmark
{
    private const int Warmup = 30;
    private const int Rounds = 4;

    public static int Run(string[] args)
    {
        var frames = 240;
        var at = Array.IndexOf(args, "--frames");
        if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < Rounds))
        {
            Console.Error.WriteLine($"--frames needs a whole number of at least {Rounds}.");
            return 1;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Desktop benchmark: {problem}");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Fivefold desktop benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Desktop benchmark: the window could not be opened.");
            return 2;
        }
        Raylib.SetTargetFPS(0);
        var target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        var scene = new DesktopBenchmarkScene();
        var list = new DrawList();
        scene.Build(list, 0);
        var fonts = new FontLibrary(FontLocator.Find());
        var ours = new DrawListRenderer(fonts);
        var raw = new DesktopBenchmarkRawLoop(scene, list, fonts);

        var oursFrames = new List<double>();
        var oursCpu = new List<double>();
        var rawFrames = new List<double>();
        var rawCpu = new List<double>();
        long allocated = 0;
        var frame = 0;
        for (var i = 0; i < Warmup; i++)
        {
            Frame(ours, null, list, scene, target, ref frame);
            Frame(null, raw, list, scene, target, ref frame);
        }
        // Interleaved rounds, so that a machine growing busier or idler mid-run tilts both loops alike.
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < frames / Rounds; i++)
            {
                var (total, cpu, bytes) = Frame(ours, null, list, scene, target, ref frame);
                allocated += bytes;
                oursFrames.Add(total);
                oursCpu.Add(cpu);
            }
            for (var i = 0; i < frames / Rounds; i++)
            {
                var (total, cpu, _) = Frame(null, raw, list, scene, target, ref frame);
                rawFrames.Add(total);
                rawCpu.Add(cpu);
            }
        }
        var shot = Path.Combine(Path.GetTempPath(), "fivefold-desktop-benchmark.png");
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, shot);
        Raylib.UnloadImage(image);
        var fontFile = fonts.File ?? "built-in";
        // Textures and fonts go while the window's graphics context still exists.
        raw.Dispose();
        ours.Dispose();
        fonts.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();

        var measured = oursFrames.Count;
        var (oursMedian, rawMedian) = (Median(oursFrames), Median(rawFrames));
        Console.WriteLine($"Desktop frame time, {Screen.Width}×{Screen.Height}, {DesktopBenchmarkScene.SpriteCount:N0} sprites + {DesktopBenchmarkScene.TextCount} texts, {measured} frames per loop");
        Console.WriteLine($"  font: {fontFile}");
        Console.WriteLine("                           median frame   median CPU submission");
        Console.WriteLine($"  raw Raylib loop          {rawMedian,9:0.00} ms   {Median(rawCpu),9:0.00} ms");
        Console.WriteLine($"  Fivefold renderer        {oursMedian,9:0.00} ms   {Median(oursCpu),9:0.00} ms");
        Console.WriteLine($"  ratio to the raw loop    {oursMedian / rawMedian,9:0.00}      {Median(oursCpu) / Median(rawCpu),9:0.00}   (goal <= 1.2)");
        Console.WriteLine($"  renderer allocations     {allocated / (double)measured,9:0.0} bytes per frame");
        Console.WriteLine($"  last frame saved to {shot}");
        return 0;
    }

    /// <summary>One window frame: the scene drawn into the reference screen by our renderer or the raw loop,
    /// then shown letterboxed. Returns the whole frame and the drawing part in milliseconds, and the bytes the
    /// drawing allocated.</summary>
    private static (double Total, double Cpu, long Bytes) Frame(DrawListRenderer? ours, DesktopBenchmarkRawLoop? raw, DrawList list, DesktopBenchmarkScene scene, RenderTexture2D target, ref int frame)
    {
        scene.Build(list, frame++);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        if (ours is not null)
            ours.RenderTo(target, list, Fivefold.Engine.Color.Black);
        else
            raw!.RenderTo(target, list);
        var drawn = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);
        var (x, y, w, h) = box.Destination(Screen.Width, Screen.Height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Screen.Width, -Screen.Height), new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds, bytes);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
