using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>The light that plays over a Legendary or Mythical weapon in battle: the weapon's own shape in pale
/// gold, laid over it at a low, pulsing opacity. Made once per weapon picture and kept.</summary>
public static class WeaponShimmer
{
    private static readonly Dictionary<int, Sprite> Glints = [];

    /// <summary>The glint picture over <paramref name="weapon"/>.</summary>
    public static Sprite Over(Sprite weapon)
    {
        lock (Glints)
        {
            if (!Glints.TryGetValue(weapon.Id, out var glint))
                Glints[weapon.Id] = glint = Glint(weapon);
            return glint;
        }
    }

    /// <summary>The glint's opacity <paramref name="seconds"/> into a battle: a slow swell between 0.05 and 0.3.</summary>
    public static float Opacity(float seconds) => 0.175f + 0.125f * MathF.Sin(seconds * 2.4f);

    private static Sprite Glint(Sprite weapon)
    {
        var pixels = new byte[weapon.Pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 1] = 240;
            pixels[i + 2] = 200;
            pixels[i + 3] = weapon.Pixels[i + 3];
        }
        return new Sprite(weapon.Name + "_glint", weapon.Width, weapon.Height, pixels, weapon.PixelsPerUnit, weapon.Pivot);
    }
}
