using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>The hair a helmet leaves showing: the hair picture with every pixel taken out that lies under the
/// helmet or above its lower edge in the same column, so no hair pokes through the top or sides of a helmet
/// while a tail or long hair below its rim still shows. Both pictures share the head's frame. Each pair is cut
/// once and kept.</summary>
public static class HelmetHair
{
    // A helmet pixel at least this opaque covers the hair.
    private const byte Covering = 40;

    private static readonly Dictionary<(int Hair, int Helmet), Sprite> Cuts = [];

    /// <summary>The hair to show under <paramref name="helmet"/>; the hair itself without one (or when the two
    /// pictures are not of one frame).</summary>
    public static Sprite? Under(Sprite? hair, Sprite? helmet)
    {
        if (hair is null || helmet is null || hair.Width != helmet.Width || hair.Height != helmet.Height)
            return hair;
        lock (Cuts)
        {
            if (!Cuts.TryGetValue((hair.Id, helmet.Id), out var cut))
                Cuts[(hair.Id, helmet.Id)] = cut = Cut(hair, helmet);
            return cut;
        }
    }

    private static Sprite Cut(Sprite hair, Sprite helmet)
    {
        var pixels = (byte[])hair.Pixels.Clone();
        for (var x = 0; x < hair.Width; x++)
        {
            var lowest = -1;
            for (var y = hair.Height - 1; y >= 0 && lowest < 0; y--)
            {
                if (helmet.Pixels[(y * hair.Width + x) * 4 + 3] >= Covering)
                    lowest = y;
            }
            for (var y = 0; y <= lowest; y++)
                Array.Clear(pixels, (y * hair.Width + x) * 4, 4);
        }
        return new Sprite(hair.Name + "_under_" + helmet.Name, hair.Width, hair.Height, pixels, hair.PixelsPerUnit, hair.Pivot);
    }
}
