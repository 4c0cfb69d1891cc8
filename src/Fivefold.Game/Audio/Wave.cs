namespace Fivefold.Game.Audio;

/// <summary>The shapes an oscillator can take.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>One cycle of each <see cref="Wave"/>; the saw and square are smoothed at their jumps (PolyBLEP) so
/// high notes do not fold back as harsh overtones.</summary>
internal static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0 to 1.</param>
    /// <param name="step">Cycles per sample (frequency over sample rate).</param>
    public static double Sample(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
    };

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>The frequency in hertz of MIDI note <paramref name="note"/> (69 is A4, 440 Hz).</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}
