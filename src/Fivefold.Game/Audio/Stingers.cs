using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The moments that open and close a raid: the horn that starts it, the victory fanfare and the defeat
/// lament. Brass is detuned saws through a low pass that opens as each note swells.</summary>
internal static class Stingers
{
    /// <summary>A war horn: one long low note with its fifth, swelling in and dying away.</summary>
    public static SoundClip RaidHorn()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 1.9);
        var envelope = new Envelope(0.22, 0.4, 0.75, 0.5);
        Voices.Tone(c, 0, 0.22, Oscillator.Hz(45), new Envelope(0.05, 0.1, 0.4, 0.12), 0.25, Wave.Saw, endHz: Oscillator.Hz(50), cutoff: 900);
        Voices.Ensemble(c, 0.12, 1.2, Oscillator.Hz(50), envelope, 0.8, Wave.Saw, cutoff: 1500, spread: 0.005, vibrato: 0.003);
        Voices.Ensemble(c, 0.12, 1.2, Oscillator.Hz(57), envelope, 0.4, Wave.Saw, cutoff: 1300, spread: 0.005, vibrato: 0.003);
        Voices.Hiss(c, 0.1, 1.2, envelope, 0.04, seed: 81, hz: 1200, q: 1);
        return c.ToClip(GameSounds.RaidHornName, 0.8f);
    }

    /// <summary>A bright fanfare: a rising triplet call, then a held major chord with a shimmer of bells.</summary>
    public static SoundClip VictoryFanfare()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 2.6);
        var stab = new Envelope(0.02, 0.1, 0.7, 0.06);
        (double At, double Held, int Note)[] call = [(0, 0.11, 67), (0.13, 0.11, 67), (0.26, 0.11, 67), (0.4, 0.38, 72), (0.82, 0.14, 67), (1.0, 1.1, 76)];
        foreach (var (at, held, note) in call)
            Voices.Ensemble(c, at, held, Oscillator.Hz(note), stab, 0.5, Wave.Saw, cutoff: 3200, spread: 0.004);
        var chord = new Envelope(0.04, 0.3, 0.6, 0.45);
        foreach (var note in new[] { 60, 64, 67, 72 })
            Voices.Ensemble(c, 1.0, 1.05, Oscillator.Hz(note), chord, 0.3, Wave.Saw, cutoff: 2400, spread: 0.006, vibrato: 0.003);
        Voices.Thump(c, 1.0, 110, 50, 0.08, 0.5, 0.7);
        foreach (var (at, note) in new[] { (1.05, 88), (1.15, 91), (1.25, 96) })
            Voices.Bell(c, at, Oscillator.Hz(note), 0.7, 0.12, 1, 2.76);
        return c.ToClip(GameSounds.VictoryName, 0.85f);
    }

    /// <summary>A slow, falling minor line over a low drone: the party has fallen.</summary>
    public static SoundClip Defeat()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 2.8);
        var note = new Envelope(0.08, 0.3, 0.7, 0.25);
        (double At, double Held, int Note)[] line = [(0, 0.42, 67), (0.5, 0.42, 63), (1.0, 0.42, 62), (1.5, 0.7, 60)];
        foreach (var (at, held, pitch) in line)
            Voices.Ensemble(c, at, held, Oscillator.Hz(pitch), note, 0.45, Wave.Saw, cutoff: 1400, spread: 0.005, vibrato: 0.004);
        Voices.Ensemble(c, 0, 2.2, Oscillator.Hz(36), new Envelope(0.3, 0.5, 0.8, 0.5), 0.5, Wave.Saw, cutoff: 400, filterFollows: 0.3);
        Voices.Tone(c, 1.5, 1.0, Oscillator.Hz(48), new Envelope(0.1, 0.8, 0.4, 0.25), 0.3, Wave.Triangle);
        return c.ToClip(GameSounds.DefeatName, 0.75f);
    }
}
