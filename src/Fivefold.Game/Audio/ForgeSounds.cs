using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>The blacksmith's own sound: the hammer on the anvil when a piece is forged. Setting a gem chimes and
/// a refusal buzzes with the shared clips of <see cref="GameSounds"/>.</summary>
public static class ForgeSounds
{
    public const string AnvilStrikeName = "Anvil Strike";

    private static readonly Lazy<SoundClip> anvilStrike = new(MakeAnvilStrike);

    /// <summary>A hammer on an anvil: a bright metallic clang with a short ring, then a lighter second blow.</summary>
    public static SoundClip AnvilStrike => anvilStrike.Value;

    private static SoundClip MakeAnvilStrike()
    {
        var c = new SoundCanvas(GameSounds.EffectRate, 0.9);
        Voices.Bell(c, 0, 1180, 0.55, 0.55, 1, 2.76, 5.4, 8.93);
        Voices.Hiss(c, 0, 0.03, Envelope.Struck(0.03, 0.0005), 0.5, seed: 71, hz: 5200, q: 1.2);
        Voices.Thump(c, 0, 220, 110, 0.02, 0.08, 0.35);
        Voices.Bell(c, 0.32, 1180, 0.3, 0.22, 1, 2.76, 5.4);
        Voices.Hiss(c, 0.32, 0.02, Envelope.Struck(0.02, 0.0005), 0.2, seed: 72, hz: 5200, q: 1.2);
        return c.ToClip(AnvilStrikeName, 0.7f);
    }
}
