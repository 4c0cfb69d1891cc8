namespace Fivefold.Game.Audio;

/// <summary>How a note's loudness moves: a linear attack to 1, a fall to <see cref="Sustain"/> over
/// <see cref="Decay"/> seconds (exponential, reaching about 5 % of the way left at its end), held while the note
/// is down, then a linear release to silence. Times in seconds.</summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick attack, then it dies away over <paramref name="decay"/> seconds and the
    /// last whisper fades over a third as long again (a shorter tail would be heard as a gate).</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, 0, decay / 3);

    /// <summary>Loudness <paramref name="t"/> seconds after the note starts, for a note held
    /// <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0)
            return 0;
        var level = Level(Math.Min(t, held));
        if (t <= held)
            return level;
        return Release <= 0 || t - held >= Release ? 0 : level * (1 - (t - held) / Release);
    }

    private double Level(double t)
    {
        if (t < Attack)
            return t / Attack;
        var falling = Decay <= 0 ? 1 : 1 - Math.Exp(-3 * (t - Attack) / Decay);
        return 1 - (1 - Sustain) * falling;
    }
}
