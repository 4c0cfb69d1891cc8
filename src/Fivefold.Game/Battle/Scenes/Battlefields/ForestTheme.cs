/*
 * Builds the forest theme, whose Skyline callback paints two bands of pines through the shared
 * helper Row. The far band goes first, with lightened colour and smaller, closer trees, so the
 * near band covers it and gives depth.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A clearing in deep woods: two rows of pines, the far one paler, and a mossy floor.</summary>
internal static class ForestTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Forest", Color.FromHex("#3a5670"), Color.FromHex("#9ab0a0"), Color.FromHex("#2c4034"), Color.FromHex("#16241c"), Color.FromHex("#d8f080"),
        Color.FromHex("#3f5632"), Color.FromHex("#26341e"), Color.FromHex("#4d6a3a"), Ambience.Fireflies, Skyline);

    private static void Skyline(PictureCanvas c, Color pine, Color glow)
    {
        var far = pine * new Color(1.7f, 1.7f, 1.7f);
        Row(c, far, Battlefields.Horizon - 10, 22, 50, 0);
        Row(c, pine, Battlefields.GroundLine, 34, 80, 17);
    }

    private static void Row(PictureCanvas c, Color colour, float foot, float spacing, float height, int shift)
    {
        // Runs one spacing past the width so that the last tree still covers the right edge.
        for (var i = 0; i * spacing < Battlefields.Width + spacing; i++)
        {
            var x = i * spacing + shift - 10;
            // Scales height by 0.75 to 1.15; in the near row i = 0 gives 17 % 5 = 2, so 0.95 * 80
            // = 76.
            var h = height * (0.75f + (i * 7 + shift) % 5 * 0.1f);
            for (var tier = 0; tier < 3; tier++)
            {
                // Tiers start 0.22h apart but are 0.42h tall, so they overlap, and the lowest
                // reaches into the trunk.
                var top = foot - h + tier * h * 0.22f;
                var half = spacing * (0.45f + tier * 0.22f);
                c.Fill(Shape.Polygon(new(x, top), new(x + half, top + h * 0.42f), new(x - half, top + h * 0.42f)), colour);
            }
            c.Fill(Shape.Rectangle(x - 2, foot - h * 0.2f, 4, h * 0.2f), colour);
        }
    }
}
