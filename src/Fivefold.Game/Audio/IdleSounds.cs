using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The sounds of the idle activities: the well's splash and the sandbag's thud. Made once, on first
/// use, from fixed seeds like every other clip.</summary>
public static class IdleSounds
{
    public const string SplashName = "Well Splash";
    public const string ThudName = "Sandbag Thud";

    private static readonly Lazy<SoundClip> splash = new(MakeSplash);
    private static readonly Lazy<SoundClip> thud = new(MakeThud);

    /// <summary>A bucket dropped into the well: a hollow plop, then water spraying and settling.</summary>
    public static SoundClip Splash => splash.Value;

    /// <summary>A sack of straw swung against a shield: a soft, heavy, dull blow.</summary>
    public static SoundClip Thud => thud.Value;

    private static SoundClip MakeSplash()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.6);
        Voices.Tone(c, 0, 0.06, 900, Envelope.Struck(0.06, 0.001), 0.45, Wave.Sine, endHz: 380);
        Voices.Thump(c, 0, 240, 120, 0.03, 0.12, 0.35);
        Voices.Hiss(c, 0.02, 0.3, new Envelope(0.01, 0.28, 0, 0.12), 0.7, seed: 61, hz: 2600, endHz: 1200, q: 1.1);
        Voices.Hiss(c, 0.05, 0.25, new Envelope(0.03, 0.2, 0, 0.1), 0.3, seed: 62, hz: 5200, endHz: 3000, q: 2);
        for (var i = 0; i < 3; i++)
            Voices.Tone(c, 0.12 + i * 0.07, 0.04, 1300 + i * 260, Envelope.Struck(0.04, 0.001), 0.12, Wave.Sine, endHz: 700 + i * 200);
        return c.ToClip(SplashName, 0.7f);
    }

    private static SoundClip MakeThud()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.35);
        Voices.Thump(c, 0, 160, 70, 0.04, 0.2, 1.0);
        Voices.Hiss(c, 0, 0.08, Envelope.Struck(0.08, 0.002), 0.45, seed: 63, hz: 900, endHz: 400, q: 0.8);
        Voices.Hiss(c, 0.01, 0.12, new Envelope(0.005, 0.1, 0, 0.05), 0.2, seed: 64, hz: 3000, q: 1.5);
        return c.ToClip(ThudName, 0.75f);
    }
}
