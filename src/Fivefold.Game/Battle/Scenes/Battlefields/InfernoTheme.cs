/*
 * Sets the inferno theme's colours and its two callbacks. Skyline lays the lava light along the
 * ground line before the black spires, so they stand out against it, and Cracks draws glowing
 * lines on the ground below. Shapes vary only by loop index, with no random numbers.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A burning land: black spires against a red glow, lava seeping along the horizon and through cracks
/// in the scorched ground.</summary>
internal static class InfernoTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Inferno", Color.FromHex("#3a1418"), Color.FromHex("#c0502a"), Color.FromHex("#2e1a1a"), Color.FromHex("#170c0c"), Color.FromHex("#ff7a22"),
        Color.FromHex("#4a2e26"), Color.FromHex("#261612"), Color.FromHex("#5a3628"), Ambience.Embers, Skyline, Cracks);

    private static void Skyline(PictureCanvas c, Color rock, Color lava)
    {
        var ground = Battlefields.GroundLine;
        c.Fill(Shape.Rectangle(0, ground - 8, Battlefields.Width, 8), lava.WithAlpha(0.7f));
        // The gradient spans exactly the rectangle's 36 units and starts at zero alpha, so the
        // glow has no upper edge.
        c.Fill(Shape.Rectangle(0, ground - 40, Battlefields.Width, 36), Paint.Linear(new(0, ground - 40), new(0, ground - 4), lava.WithAlpha(0f), lava.WithAlpha(0.35f)));
        float[] spires = [90, 220, 330, 470, 560, 690];
        for (var i = 0; i < spires.Length; i++)
        {
            var x = spires[i];
            // Gives 70, 107, 74, 111, 78 and 115 for the six spires.
            var h = 70 + i * 37 % 70;
            var w = 22 + i % 3 * 8;
            // Feet stop at ground - 6, which leaves a line of lava showing in front of them.
            c.Fill(Shape.Polygon(new(x - w, ground - 6), new(x - w * 0.4f, ground - h * 0.6f), new(x + (i % 2 - 0.5f) * 10, ground - h), new(x + w * 0.3f, ground - h * 0.5f), new(x + w, ground - 6)), rock);
        }
    }

    private static void Cracks(PictureCanvas c, Color rock, Color lava)
    {
        for (var i = 0; i < 8; i++)
        {
            var x = 40 + i * 97 % 700;
            // The remainder wraps the depth: i = 4 gives 212 % 190 = 22, so y is 62 below the
            // ground line.
            var y = Battlefields.GroundLine + 40 + i * 53 % 190;
            c.Fill(Shape.Polyline(2.5f, new(x, y), new(x + 16, y + 6), new(x + 30, y + 2), new(x + 48, y + 9)), lava.WithAlpha(0.75f));
        }
    }
}
