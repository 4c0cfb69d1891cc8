namespace Fivefold.Game.Audio;

/// <summary>The instruments every clip is played on: each adds one note into a <see cref="SoundCanvas"/>.
/// Times are seconds from the canvas's start, lengths in seconds held (the release rings after that), gains in
/// sample units before the clip is levelled.</summary>
internal static class Voices
{
    /// <summary>An oscillator note. It glides from <paramref name="hz"/> to <paramref name="endHz"/> (when given)
    /// over the held time; <paramref name="vibrato"/> wobbles the pitch by that fraction; with a
    /// <paramref name="cutoff"/> it goes through a low pass that opens with the envelope
    /// (<paramref name="filterFollows"/> 0 keeps it still, 1 shuts it at silence).</summary>
    public static void Tone(SoundCanvas canvas, double start, double held, double hz, Envelope envelope, double gain,
        Wave wave = Wave.Sine, double endHz = 0, double vibrato = 0, double vibratoHz = 5.5,
        double cutoff = 0, double filterFollows = 0.6, double resonance = 0.9)
    {
        var rate = canvas.SampleRate;
        var first = canvas.IndexOf(start);
        var count = (int)((held + envelope.Release) * rate);
        var filter = new StateFilter(resonance);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / rate;
            var level = envelope.At(t, held);
            var f = endHz > 0 ? hz * Math.Pow(endHz / hz, Math.Min(t / held, 1)) : hz;
            if (vibrato > 0)
                f *= 1 + vibrato * Math.Sin(2 * Math.PI * vibratoHz * t) * Math.Min(t / 0.15, 1);
            var step = f / rate;
            var value = Oscillator.Sample(wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
            if (cutoff > 0)
            {
                filter.Run(value, cutoff * (1 - filterFollows + filterFollows * level), rate);
                value = filter.Low;
            }
            canvas.Add(first + i, (float)(value * level * gain));
        }
    }

    /// <summary>Several detuned oscillators on one pitch: the body of brass, pads and strings.</summary>
    public static void Ensemble(SoundCanvas canvas, double start, double held, double hz, Envelope envelope, double gain,
        Wave wave, double cutoff, double spread = 0.004, int voices = 3, double filterFollows = 0.6, double vibrato = 0)
    {
        for (var v = 0; v < voices; v++)
        {
            var detune = voices == 1 ? 1 : 1 + spread * (2.0 * v / (voices - 1) - 1);
            Tone(canvas, start, held, hz * detune, envelope, gain / voices, wave, cutoff: cutoff,
                filterFollows: filterFollows, vibrato: vibrato, vibratoHz: 4.5 + v * 0.7);
        }
    }

    /// <summary>Filtered noise: a hiss whose band moves from <paramref name="hz"/> to <paramref name="endHz"/>
    /// (band pass), or rumble and air when <paramref name="pass"/> says low or high.</summary>
    public static void Hiss(SoundCanvas canvas, double start, double held, Envelope envelope, double gain, uint seed,
        double hz, double endHz = 0, double q = 1.5, Pass pass = Pass.Band)
    {
        var rate = canvas.SampleRate;
        var first = canvas.IndexOf(start);
        var count = (int)((held + envelope.Release) * rate);
        var noise = new Noise(seed);
        var filter = new StateFilter(q);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / rate;
            var f = endHz > 0 ? hz * Math.Pow(endHz / hz, Math.Min(t / held, 1)) : hz;
            filter.Run(noise.Next(), f, rate);
            var value = pass switch
            {
                Pass.Low => filter.Low,
                Pass.High => filter.High,
                _ => filter.Band,
            };
            canvas.Add(first + i, (float)(value * envelope.At(t, held) * gain));
        }
    }

    /// <summary>A plucked string (Karplus–Strong): a burst of noise circling a delay line one period long, softened
    /// on every pass. <paramref name="brightness"/> (0 to 1) colours the pluck, <paramref name="sustain"/> (just
    /// under 1) sets how long it rings; it is cut off softly after <paramref name="held"/> seconds.</summary>
    public static void Pluck(SoundCanvas canvas, double start, double held, double hz, double gain, uint seed,
        double brightness = 0.6, double sustain = 0.996)
    {
        var rate = canvas.SampleRate;
        var first = canvas.IndexOf(start);
        var period = Math.Max(2, (int)Math.Round(rate / hz));
        var line = new double[period];
        var noise = new Noise(seed);
        var smooth = new Smoother();
        for (var i = 0; i < period; i++)
            line[i] = smooth.Run(noise.Next(), 800 + brightness * 6000, rate);
        var mean = line.Average();
        for (var i = 0; i < period; i++)
            line[i] -= mean;
        var envelope = new Envelope(0.003, 0, 1, 0.08);
        var count = (int)((held + envelope.Release) * rate);
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            var next = (at + 1) % period;
            var value = line[at];
            line[at] = sustain * 0.5 * (line[at] + line[next]);
            at = next;
            canvas.Add(first + i, (float)(value * envelope.At((double)i / rate, held) * gain));
        }
    }

    /// <summary>A drum's body: a sine that drops from <paramref name="hz"/> to <paramref name="endHz"/> within
    /// <paramref name="drop"/> seconds and dies over <paramref name="decay"/>.</summary>
    public static void Thump(SoundCanvas canvas, double start, double hz, double endHz, double drop, double decay, double gain)
    {
        var rate = canvas.SampleRate;
        var first = canvas.IndexOf(start);
        var envelope = Envelope.Struck(decay, 0.001);
        var count = (int)((decay + envelope.Release) * rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / rate;
            var f = endHz + (hz - endHz) * Math.Exp(-t / (drop / 3));
            phase += f / rate;
            canvas.Add(first + i, (float)(Math.Sin(2 * Math.PI * phase) * envelope.At(t, decay) * gain));
        }
    }

    /// <summary>A bell or chime: partials at the given ratios of <paramref name="hz"/>, the higher ones dying
    /// sooner.</summary>
    public static void Bell(SoundCanvas canvas, double start, double hz, double decay, double gain, params double[] ratios)
    {
        for (var p = 0; p < ratios.Length; p++)
        {
            var partialDecay = decay / (1 + 0.6 * p);
            Tone(canvas, start, partialDecay, hz * ratios[p], Envelope.Struck(partialDecay), gain / (1 + p));
        }
    }
}

/// <summary>Which part of the noise <see cref="Voices.Hiss"/> keeps.</summary>
internal enum Pass
{
    Low,
    Band,
    High,
}
