using System.Diagnostics;
using System.Globalization;
using Fivefold.Engine;
using Raylib_cs;
using Color = Fivefold.Engine.Color;

namespace Fivefold.Desktop;

/// <summary>The frame-time overlay, switched with F3 and off at the start: frames a second, the game step, the
/// drawing and the bytes allocated per frame, and the resident memory, in the top left corner over the game.
/// It measures every frame but only builds its texts while shown, twice a second, after the measured part of
/// the frame, so it never counts itself.</summary>
internal sealed class FrameOverlay
{
    private const float FontSize = 22f;
    private const float LineHeight = 28f;
    private static readonly Rect Panel = new(12f, 12f, 330f, 12f + 5 * LineHeight);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.72f);

    private readonly FrameMeter meter = new();
    private readonly DrawList drawing = new();
    private readonly string[] lines = ["", "", "", "", ""];
    private long frameStart;
    private long stepsEnd;
    private long bytesAtStart;
    private long previousFrameStart;
    private int steps;

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Starts measuring a window frame, before its game steps.</summary>
    public void BeginFrame()
    {
        previousFrameStart = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame's game steps are done.</summary>
    public void Stepped(int count)
    {
        steps = count;
        stepsEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>The frame's drawing is done (<paramref name="drew"/> false when nothing was drawn); then, while
    /// shown, draws the overlay over the game in <paramref name="target"/>.</summary>
    public void Drawn(bool drew, DrawListRenderer renderer, RenderTexture2D target)
    {
        var end = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        var frameSeconds = previousFrameStart == 0 ? 0.0 : Stopwatch.GetElapsedTime(previousFrameStart, frameStart).TotalSeconds;
        var read = meter.Add(frameSeconds, steps, Stopwatch.GetElapsedTime(frameStart, stepsEnd).TotalSeconds, drew,
            Stopwatch.GetElapsedTime(stepsEnd, end).TotalSeconds, allocated);
        if (!Shown || !drew)
            return;
        if (read || lines[0].Length == 0)
            Write(meter.Reading);
        drawing.Clear();
        drawing.AddRectangle(Panel, Shade);
        for (var i = 0; i < lines.Length; i++)
            drawing.AddText(lines[i], new Rect(Panel.X + 14f, Panel.Y + 6f + i * LineHeight, Panel.Width - 28f, LineHeight), FontSize, Color.White, TextAlign.Left, wrap: false);
        renderer.DrawOver(target, drawing);
    }

    private void Write(FrameReading? reading)
    {
        var c = CultureInfo.InvariantCulture;
        var resident = Environment.WorkingSet / (1024.0 * 1024.0);
        if (reading is not { } r)
        {
            lines[0] = "measuring…";
            lines[1] = lines[2] = lines[3] = "";
        }
        else
        {
            lines[0] = string.Create(c, $"{r.FramesPerSecond:0} frames a second");
            lines[1] = string.Create(c, $"game step {r.StepMilliseconds:0.00} ms");
            lines[2] = string.Create(c, $"drawing {r.DrawMilliseconds:0.00} ms");
            lines[3] = string.Create(c, $"allocated {r.BytesPerFrame:0} bytes a frame");
        }
        lines[4] = string.Create(c, $"resident memory {resident:0} MiB");
    }
}
