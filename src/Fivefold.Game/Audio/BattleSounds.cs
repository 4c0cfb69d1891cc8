using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The battle's sounds: the heroes' moves, hits, loot and potions.</summary>
internal static class BattleSounds
{
    /// <summary>A blade cutting air: a band of noise sweeping up and back, with a faint steel ring.</summary>
    public static SoundClip SwordSwing()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.34);
        Voices.Hiss(c, 0, 0.24, new Envelope(0.09, 0.15, 0, 0.05), 1.0, seed: 21, hz: 700, endHz: 3200, q: 2.2);
        Voices.Hiss(c, 0.02, 0.2, new Envelope(0.07, 0.13, 0, 0.04), 0.4, seed: 22, hz: 2400, endHz: 5200, q: 3);
        Voices.Tone(c, 0.08, 0.2, 3150, Envelope.Struck(0.2, 0.01), 0.04);
        return c.ToClip(GameSounds.SwordSwingName, 0.7f);
    }

    /// <summary>A bowstring let go: a low twang that bends flat, and the arrow's short hiss leaving.</summary>
    public static SoundClip BowRelease()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.4);
        Voices.Pluck(c, 0, 0.3, 98, 0.9, seed: 31, brightness: 0.8, sustain: 0.985);
        Voices.Tone(c, 0, 0.12, 196, Envelope.Struck(0.12, 0.001), 0.4, Wave.Triangle, endHz: 150);
        Voices.Hiss(c, 0.01, 0.12, new Envelope(0.02, 0.1, 0, 0.02), 0.35, seed: 32, hz: 4500, endHz: 2200, q: 2);
        return c.ToClip(GameSounds.BowReleaseName, 0.7f);
    }

    /// <summary>Magic gathering: a rising, shimmering run of soft tones over a hiss that sweeps up.</summary>
    public static SoundClip SpellCast()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.7);
        int[] notes = [69, 73, 76, 81, 85];
        for (var i = 0; i < notes.Length; i++)
            Voices.Tone(c, i * 0.06, 0.3, Oscillator.Hz(notes[i]), new Envelope(0.03, 0.3, 0, 0.05), 0.25, Wave.Triangle, vibrato: 0.01, vibratoHz: 11);
        Voices.Hiss(c, 0, 0.5, new Envelope(0.25, 0.25, 0, 0.1), 0.35, seed: 41, hz: 600, endHz: 5000, q: 5);
        return c.ToClip(GameSounds.SpellCastName, 0.7f);
    }

    /// <summary>A warm chime: two bell notes a fifth apart (E6, B6) that ring and fade.</summary>
    public static SoundClip HealChime()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 1.1);
        Voices.Bell(c, 0, Oscillator.Hz(88), 0.9, 0.5, 1, 2.0, 3.0, 4.2);
        Voices.Bell(c, 0.12, Oscillator.Hz(95), 0.85, 0.4, 1, 2.0, 3.0);
        Voices.Tone(c, 0, 0.8, Oscillator.Hz(76), new Envelope(0.05, 0.7, 0, 0.15), 0.12);
        return c.ToClip(GameSounds.HealChimeName, 0.7f);
    }

    /// <summary>A blow taken: a dull low thud with a crunch on top.</summary>
    public static SoundClip HeroHit()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.26);
        Voices.Thump(c, 0, 160, 55, 0.05, 0.2, 1.0);
        Voices.Hiss(c, 0, 0.07, Envelope.Struck(0.07, 0.001), 0.6, seed: 51, hz: 900, q: 0.8);
        Voices.Hiss(c, 0, 0.12, Envelope.Struck(0.12, 0.001), 0.5, seed: 52, hz: 300, pass: Pass.Low);
        return c.ToClip(GameSounds.HeroHitName, 0.8f);
    }

    /// <summary>A hit landing on the boss: a brighter, shorter smack than a hero's hurt.</summary>
    public static SoundClip BossHit()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.18);
        Voices.Hiss(c, 0, 0.05, Envelope.Struck(0.05, 0.0008), 1.0, seed: 61, hz: 1700, q: 1);
        Voices.Thump(c, 0, 240, 120, 0.03, 0.12, 0.7);
        return c.ToClip(GameSounds.BossHitName, 0.75f);
    }

    /// <summary>Something falling into the bag: a soft drop, then a quick bright glint.</summary>
    public static SoundClip LootDrop()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.6);
        Voices.Thump(c, 0, 300, 90, 0.06, 0.14, 0.7);
        Voices.Tone(c, 0.1, 0.3, Oscillator.Hz(79), Envelope.Struck(0.3), 0.25, Wave.Triangle);
        Voices.Tone(c, 0.16, 0.35, Oscillator.Hz(86), Envelope.Struck(0.35), 0.22, Wave.Triangle);
        Voices.Bell(c, 0.16, Oscillator.Hz(91), 0.3, 0.15, 1, 2.76);
        return c.ToClip(GameSounds.LootDropName, 0.7f);
    }

    /// <summary>A potion drunk: bubbles rising in pitch, then a soft swallow.</summary>
    public static SoundClip Potion()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.6);
        var noise = new Noise(71);
        for (var i = 0; i < 7; i++)
        {
            var hz = 500 + 120 * i + 80 * noise.Next();
            var at = i * 0.05 + 0.012 * noise.Next() + 0.012;
            Voices.Tone(c, at, 0.05, hz, new Envelope(0.004, 0.05, 0, 0.01), 0.4, endHz: hz * 1.9);
        }
        Voices.Thump(c, 0.4, 240, 110, 0.08, 0.14, 0.5);
        return c.ToClip(GameSounds.PotionName, 0.65f);
    }
}
