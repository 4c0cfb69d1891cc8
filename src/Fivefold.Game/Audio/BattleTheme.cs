using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The battle's driving theme: drums, a sixteenth-note ostinato, a pulsing bass and brass stabs,
/// twenty-four bars of D minor at 120 beats a minute (48 s). The last bar stops on its third beat and a
/// snare run leads back into the loop's downbeat.</summary>
internal static class BattleTheme
{
    private const double Beat = 0.5;
    private const double Sixteenth = Beat / 4;
    private const double Bar = 4 * Beat;

    private static readonly (int Root, bool Minor)[] Chords =
    [
        (50, true), (50, true), (46, false), (48, false),
        (50, true), (50, true), (55, true), (57, false),
        (50, true), (50, true), (46, false), (48, false),
        (55, true), (55, true), (57, false), (57, false),
        (46, false), (48, false), (50, true), (46, false),
        (55, true), (57, false), (50, true), (57, false),
    ];

    /// <summary>The ostinato's notes over the root, one per sixteenth: root, octave, fifth.</summary>
    private static readonly int[] Ostinato = [0, 0, 12, 0, 7, 0, 12, 7, 0, 0, 12, 0, 7, 12, 7, 3];

    public static SoundClip Make()
    {
        var c = new SoundCanvas(GameSounds.ThemeRate, Chords.Length * Bar, loops: true);
        var last = Chords.Length - 1;
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            var (root, minor) = Chords[bar];
            var third = minor ? 3 : 4;
            var sixteenths = bar == last ? 9 : 16;
            Drums(c, start, bar, bar == last);
            for (var s = 0; s < sixteenths; s++)
            {
                var interval = Ostinato[s] == 3 ? third : Ostinato[s];
                Voices.Tone(c, start + s * Sixteenth, Sixteenth * 0.7, Oscillator.Hz(root + 12 + interval),
                    new Envelope(0.003, 0.08, 0.3, 0.03), 0.09, Wave.Saw, cutoff: 1800, filterFollows: 0.8);
            }
            for (var e = 0; e < sixteenths / 2; e++)
                Voices.Tone(c, start + e * 2 * Sixteenth, Sixteenth * 1.6, Oscillator.Hz(root - 12),
                    new Envelope(0.005, 0.15, 0.6, 0.04), 0.22, Wave.Saw, cutoff: 500, filterFollows: 0.5);
            if (bar % 2 == 0 || bar == last)
                Stab(c, start, root, third, Beat * 0.55);
            if (bar % 4 == 1)
            {
                Stab(c, start + 1.5 * Beat, root, third, Beat * 0.3);
                Stab(c, start + 2 * Beat, root, third, Beat * 0.5);
            }
            if (bar % 8 == 7 && bar != last)
                Stab(c, start + 3.5 * Beat, root + 2, minor ? 4 : 3, Beat * 0.4);
        }
        return c.ToClip(GameSounds.BattleThemeName, 0.8f, drive: 2.5f);
    }

    // Kick on one and three (and the "and" of two every other bar), snare on two and four, eighth-note hats;
    // a tom run ends every eighth bar but the last.
    private static void Drums(SoundCanvas c, double start, int bar, bool lastBar)
    {
        var beats = lastBar ? 3 : 4;
        for (var b = 0; b < beats; b++)
        {
            var at = start + b * Beat;
            if (b % 2 == 0)
                Kick(c, at);
            else
                Snare(c, at, (uint)(bar * 4 + b));
            Hat(c, at, (uint)(bar * 16 + b * 2), 0.1);
            if (!(lastBar && b == beats - 1))
                Hat(c, at + 2 * Sixteenth, (uint)(bar * 16 + b * 2 + 1), 0.06);
        }
        if (!lastBar && bar % 2 == 1)
            Kick(c, start + 1.5 * Beat);
        if (lastBar)
        {
            for (var s = 0; s < 3; s++)
                Snare(c, start + 3.5 * Beat + s * Sixteenth, (uint)(bar * 4 + 10 + s), 0.5 + 0.25 * s);
        }
        else if (bar % 8 == 7)
        {
            for (var t = 0; t < 4; t++)
                Voices.Thump(c, start + 3 * Beat + t * Sixteenth, 220 - 30 * t, 90 - 10 * t, 0.05, 0.16, 0.35);
        }
    }

    private static void Kick(SoundCanvas c, double at)
    {
        Voices.Thump(c, at, 140, 48, 0.05, 0.28, 0.75);
        Voices.Hiss(c, at, 0.008, Envelope.Struck(0.008, 0.0005), 0.25, seed: 7, hz: 2000, q: 1);
    }

    private static void Snare(SoundCanvas c, double at, uint seed, double loudness = 1)
    {
        Voices.Thump(c, at, 240, 180, 0.02, 0.1, 0.3 * loudness);
        Voices.Hiss(c, at, 0.14, Envelope.Struck(0.14, 0.001), 0.45 * loudness, seed + 300, hz: 2600, q: 0.7);
    }

    private static void Hat(SoundCanvas c, double at, uint seed, double gain) =>
        Voices.Hiss(c, at, 0.035, Envelope.Struck(0.035, 0.0005), gain * 2.5, seed + 900, hz: 3200, q: 0.8, pass: Pass.High);

    // A brass chord: three detuned saws per note, their low pass opening with the swell.
    private static void Stab(SoundCanvas c, double at, int root, int third, double held)
    {
        var envelope = new Envelope(0.015, 0.12, 0.55, 0.08);
        foreach (var note in new[] { root + 12, root + 12 + third, root + 19, root + 24 })
            Voices.Ensemble(c, at, held, Oscillator.Hz(note), envelope, 0.09, Wave.Saw, cutoff: 2600, spread: 0.006);
    }
}
