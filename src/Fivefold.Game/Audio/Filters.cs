namespace Fivefold.Game.Audio;

/// <summary>A resonant state-variable filter (Chamberlin): low, band and high pass from one state. Keep the cut-off
/// below a sixth of the sample rate, where this form stays stable.</summary>
internal struct StateFilter(double q)
{
    private readonly double damping = 1 / q;
    private double low;
    private double band;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    public void Run(double input, double cutoff, int sampleRate)
    {
        // The sine of at most π/6, by its series: exact to a few millionths and far cheaper per sample.
        var x = Math.PI * Math.Min(cutoff, sampleRate / 6.0) / sampleRate;
        var x2 = x * x;
        var f = 2 * x * (1 - x2 / 6 * (1 - x2 / 20));
        low += f * band;
        var high = input - low - damping * band;
        band += f * high;
        Low = low;
        Band = band;
        High = high;
    }
}

/// <summary>A gentle one-pole low pass.</summary>
internal struct Smoother
{
    private double value;

    public double Run(double input, double cutoff, int sampleRate)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
        value += a * (input - value);
        return value;
    }
}
