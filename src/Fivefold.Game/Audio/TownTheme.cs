using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The town's calm theme: a plucked melody with its echo over a soft pad and a slow bass, sixteen bars
/// of D major at 80 beats a minute (48 s). The last bar lets the tonic ring out, so the loop breathes once and
/// starts again from its first note.</summary>
internal static class TownTheme
{
    private const double Beat = 60.0 / 80;
    private const double Bar = 4 * Beat;

    /// <summary>The chord of each bar: its root (MIDI note) and whether it is minor.</summary>
    private static readonly (int Root, bool Minor)[] Chords =
    [
        (62, false), (59, true), (55, false), (57, false),
        (62, false), (54, true), (55, false), (57, false),
        (59, true), (55, false), (62, false), (57, false),
        (55, false), (52, true), (57, false), (62, false),
    ];

    /// <summary>The melody's rhythms: beats from the bar's start and how many beats each note lasts.</summary>
    private static readonly (double At, double Beats)[][] Rhythms =
    [
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1)],
        [(0, 1), (1, 1), (2, 2)],
        [(0, 0.5), (0.5, 0.5), (1, 1.5), (2.5, 0.5), (3, 1)],
        [(0, 2), (2, 1), (3, 0.5), (3.5, 0.5)],
    ];

    /// <summary>D major pentatonic over two octaves from D5: the notes the melody walks on.</summary>
    private static readonly int[] Scale = [74, 76, 78, 81, 83, 86, 88, 90, 93];

    public static SoundClip Make()
    {
        var c = new SoundCanvas(GameSounds.ThemeRate, Chords.Length * Bar, loops: true);
        var last = Chords.Length - 1;
        var noise = new Noise(101);
        var degree = 2;
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            var (root, minor) = Chords[bar];
            int[] triad = [root, root + (minor ? 3 : 4), root + 7];
            Pad(c, start, bar == last ? 2.6 * Beat : Bar, triad);
            Bass(c, start, root, bar == last);
            if (bar == last)
            {
                Voices.Pluck(c, start, 3.75 * Beat, Oscillator.Hz(74), 0.32, (uint)(bar * 8), brightness: 0.45, sustain: 0.997);
                continue;
            }
            var rhythm = Rhythms[(bar + bar / 4) % Rhythms.Length];
            for (var n = 0; n < rhythm.Length; n++)
            {
                degree = NextDegree(degree, triad, strong: rhythm[n].At % 2 == 0, ref noise);
                Note(c, start + rhythm[n].At * Beat, rhythm[n].Beats * Beat, Scale[degree], (uint)(bar * 8 + n + 1));
            }
        }
        return c.ToClip(GameSounds.TownThemeName, 0.7f);
    }

    // A step or two along the scale, landing on the nearest chord tone on the strong beats.
    private static int NextDegree(int degree, int[] triad, bool strong, ref Noise noise)
    {
        var next = Math.Clamp(degree + noise.Pick(5) - 2, 0, Scale.Length - 1);
        if (!strong)
            return next;
        var best = -1;
        for (var d = 0; d < Scale.Length; d++)
        {
            if (Array.Exists(triad, t => (Scale[d] - t) % 12 == 0) && (best < 0 || Math.Abs(d - next) < Math.Abs(best - next)))
                best = d;
        }
        return best;
    }

    // The pluck and two softer echoes, a dotted eighth apart.
    private static void Note(SoundCanvas c, double at, double held, int note, uint seed)
    {
        var hz = Oscillator.Hz(note);
        var ring = Math.Max(held, 0.9);
        Voices.Pluck(c, at, ring, hz, 0.32, seed, brightness: 0.45, sustain: 0.997);
        Voices.Pluck(c, at + 0.75 * Beat, ring, hz, 0.11, seed + 1000, brightness: 0.3, sustain: 0.996);
        Voices.Pluck(c, at + 1.5 * Beat, ring, hz, 0.045, seed + 2000, brightness: 0.2, sustain: 0.995);
    }

    private static void Pad(SoundCanvas c, double at, double held, int[] triad)
    {
        var envelope = new Envelope(0.7, 1.2, 0.7, 0.9);
        foreach (var note in triad)
            Voices.Ensemble(c, at, held, Oscillator.Hz(note - 12), envelope, 0.09, Wave.Triangle, cutoff: 900, spread: 0.003, voices: 2, filterFollows: 0.4);
    }

    private static void Bass(SoundCanvas c, double at, int root, bool lastBar)
    {
        var hz = Oscillator.Hz(root - 24);
        var envelope = new Envelope(0.03, 0.6, 0.6, 0.35);
        var held = lastBar ? 2.5 * Beat : 1.6 * Beat;
        Voices.Tone(c, at, held, hz, envelope, 0.28);
        Voices.Tone(c, at, held, hz * 2, envelope, 0.06, Wave.Triangle);
        if (lastBar)
            return;
        Voices.Tone(c, at + 2 * Beat, 1.6 * Beat, hz * 1.5, envelope, 0.22);
    }
}
