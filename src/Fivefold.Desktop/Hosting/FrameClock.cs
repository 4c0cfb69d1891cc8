namespace Fivefold.Desktop;

/// <summary>Turns the real time between window frames into whole game frames of a fixed length. Elapsed time
/// is capped, so a stall (a dragged window, a breakpoint, a slow machine) costs the game a short pause instead
/// of a burst of catch-up frames; what is left over carries into the next window frame.</summary>
internal sealed class FrameClock(float stepSeconds, float maxElapsedSeconds)
{
    private double accumulated;

    /// <summary>Real seconds one game frame stands for.</summary>
    public float StepSeconds { get; } = stepSeconds > 0f ? stepSeconds : throw new ArgumentOutOfRangeException(nameof(stepSeconds));

    public float MaxElapsedSeconds { get; } = maxElapsedSeconds >= stepSeconds ? maxElapsedSeconds : throw new ArgumentOutOfRangeException(nameof(maxElapsedSeconds));

    /// <summary>Adds the real seconds since the last call and returns how many game frames are now due.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (double.IsNaN(elapsedSeconds) || elapsedSeconds < 0)
            elapsedSeconds = 0;
        accumulated += Math.Min(elapsedSeconds, MaxElapsedSeconds);
        var steps = (int)(accumulated / StepSeconds);
        accumulated -= steps * (double)StepSeconds;
        return steps;
    }
}
