/*
 * Gives the frost battlefield its colours and a Skyline callback that paints distant peaks first,
 * then a row of ice spires before them. The peaks hang on a ridge 30 above the horizon, the spires
 * on the ground line, so the two layers move separately if either constant changes.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A frozen waste: white peaks, spires of ice along the ridge, packed snow underfoot.</summary>
internal static class FrostTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Frost", Color.FromHex("#6a90b8"), Color.FromHex("#d8e8f0"), Color.FromHex("#a8bccc"), Color.FromHex("#6e8aa4"), Color.FromHex("#c8f4ff"),
        Color.FromHex("#d4dee6"), Color.FromHex("#98a8b8"), Color.FromHex("#b8c8d6"), Ambience.Snow, Skyline);

    private static void Skyline(PictureCanvas c, Color ice, Color gleam)
    {
        var ridge = Battlefields.Horizon - 30;
        var peaks = Color.Lerp(ice, gleam, 0.35f);
        c.Fill(Shape.Polygon(new(60, ridge + 10), new(170, ridge - 90), new(290, ridge + 10)), peaks);
        // The cap shares the peak's summit and stays within its slopes; move both together.
        c.Fill(Shape.Polygon(new(150, ridge - 66), new(170, ridge - 90), new(192, ridge - 64), new(178, ridge - 70)), gleam);
        c.Fill(Shape.Polygon(new(480, ridge + 10), new(600, ridge - 110), new(740, ridge + 10)), peaks);
        c.Fill(Shape.Polygon(new(574, ridge - 84), new(600, ridge - 110), new(628, ridge - 82), new(604, ridge - 90)), gleam);
        var ground = Battlefields.GroundLine;
        for (var i = 0; i < 16; i++)
        {
            var x = 30 + i * 49 + i % 3 * 7;
            // Multiplies before taking the remainder, so heights run 26, 55, 38 and stay below 72.
            var h = 26 + i * 29 % 46;
            c.Fill(Shape.Polygon(new(x - 9, ground), new(x + (i % 2 - 0.5f) * 6, ground - h), new(x + 9, ground)), ice);
            // The highlight must use the same tip as the spire, 3 left or right of x by turns, or
            // it would slip off the ice.
            c.Fill(Shape.Polygon(new(x - 2, ground - 4), new(x + (i % 2 - 0.5f) * 6, ground - h), new(x + 3, ground - 4)), gleam.WithAlpha(0.6f));
        }
    }
}
