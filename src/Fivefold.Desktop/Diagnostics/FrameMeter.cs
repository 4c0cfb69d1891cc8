namespace Fivefold.Desktop;

/// <summary>Sums what the window frames cost and, every half second of real time, turns the sums into one
/// reading: frames a second, milliseconds per game step and per drawing, bytes allocated per frame.</summary>
internal sealed class FrameMeter
{
    /// <summary>Real seconds a reading covers: long enough to read calmly, short enough to follow a change.</summary>
    public const double ReadingSeconds = 0.5;

    private double elapsed;
    private int frames;
    private int steps;
    private double stepSeconds;
    private int drawings;
    private double drawSeconds;
    private long bytes;

    /// <summary>The latest reading; none before the first half second has passed.</summary>
    public FrameReading? Reading { get; private set; }

    /// <summary>One window frame: <paramref name="frameSeconds"/> since the previous one, <paramref name="stepCount"/>
    /// game steps that took <paramref name="stepsTook"/> seconds together, a drawing that took
    /// <paramref name="drawTook"/> seconds (none when <paramref name="drew"/> is false), and the bytes both
    /// allocated. Returns true when the frame completed a new reading.</summary>
    public bool Add(double frameSeconds, int stepCount, double stepsTook, bool drew, double drawTook, long allocated)
    {
        elapsed += frameSeconds;
        frames++;
        steps += stepCount;
        stepSeconds += stepsTook;
        if (drew)
        {
            drawings++;
            drawSeconds += drawTook;
        }
        bytes += allocated;
        if (elapsed < ReadingSeconds)
            return false;
        Reading = new FrameReading(
            frames / elapsed,
            steps > 0 ? stepSeconds * 1000.0 / steps : 0.0,
            drawings > 0 ? drawSeconds * 1000.0 / drawings : 0.0,
            bytes / (double)frames);
        elapsed = 0;
        frames = steps = drawings = 0;
        stepSeconds = drawSeconds = 0;
        bytes = 0;
        return true;
    }
}

/// <summary>Half a second of window frames: how many a second, the milliseconds of one game step and of one
/// drawing, and the bytes a frame allocated.</summary>
internal readonly record struct FrameReading(double FramesPerSecond, double StepMilliseconds, double DrawMilliseconds, double BytesPerFrame);
