using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The town's and the menus' sounds: button click, building tap, coin, crystal and the refusal buzz.
/// </summary>
internal static class InterfaceSounds
{
    /// <summary>A short, dry tick with a little body.</summary>
    public static SoundClip ButtonClick()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.07);
        Voices.Hiss(c, 0, 0.012, Envelope.Struck(0.012, 0.0005), 0.9, seed: 11, hz: 3800, q: 2);
        Voices.Tone(c, 0, 0.03, 1850, Envelope.Struck(0.03, 0.0005), 0.45, endHz: 1500);
        Voices.Thump(c, 0, 420, 260, 0.01, 0.035, 0.3);
        return c.ToClip(GameSounds.ButtonClickName, 0.7f);
    }

    /// <summary>A hollow wooden knock, a little deeper and fuller than the click.</summary>
    public static SoundClip BuildingTap()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.22);
        Voices.Thump(c, 0, 380, 210, 0.02, 0.12, 0.8);
        Voices.Tone(c, 0, 0.09, 620, Envelope.Struck(0.09, 0.001), 0.35);
        Voices.Tone(c, 0, 0.06, 1390, Envelope.Struck(0.06, 0.001), 0.15);
        Voices.Hiss(c, 0, 0.02, Envelope.Struck(0.02, 0.0005), 0.5, seed: 12, hz: 2400, q: 1.2);
        return c.ToClip(GameSounds.BuildingTapName, 0.75f);
    }

    /// <summary>Two bright metallic notes, the second a fourth above (B5, E6), each with its inharmonic ring.</summary>
    public static SoundClip Coin()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.5);
        Voices.Bell(c, 0, Oscillator.Hz(83), 0.09, 0.5, 1, 2.76, 4.1);
        Voices.Bell(c, 0.075, Oscillator.Hz(88), 0.38, 0.6, 1, 2.76, 4.1, 5.4);
        Voices.Tone(c, 0, 0.08, Oscillator.Hz(83), Envelope.Struck(0.08), 0.25, Wave.Square, cutoff: 5000);
        Voices.Tone(c, 0.075, 0.3, Oscillator.Hz(88), Envelope.Struck(0.3), 0.25, Wave.Square, cutoff: 5000);
        return c.ToClip(GameSounds.CoinName, 0.8f);
    }

    /// <summary>Glassy: a quick rising sparkle of high bell notes over a clear, shimmering tone.</summary>
    public static SoundClip Crystal()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.8);
        int[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
            Voices.Bell(c, i * 0.045, Oscillator.Hz(notes[i]), 0.5 - i * 0.06, 0.35, 1, 2.0, 3.01);
        Voices.Tone(c, 0, 0.55, Oscillator.Hz(100), new Envelope(0.02, 0.5, 0, 0.1), 0.12, vibrato: 0.004, vibratoHz: 9);
        Voices.Hiss(c, 0, 0.4, Envelope.Struck(0.4, 0.01), 0.05, seed: 13, hz: 7000, endHz: 9000, q: 4);
        return c.ToClip(GameSounds.CrystalName, 0.75f);
    }

    /// <summary>A soft, low "no": two short buzzes a semitone apart, their edges rounded by a low pass.</summary>
    public static SoundClip Refusal()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.34);
        var envelope = new Envelope(0.012, 0.05, 0.8, 0.04);
        Voices.Ensemble(c, 0, 0.1, 116.5, envelope, 0.5, Wave.Saw, cutoff: 700, spread: 0.01, filterFollows: 0.3);
        Voices.Ensemble(c, 0.15, 0.13, 110, envelope, 0.5, Wave.Saw, cutoff: 650, spread: 0.01, filterFollows: 0.3);
        return c.ToClip(GameSounds.RefusalName, 0.55f);
    }
}
