/*
 * Holds the shore theme and its Skyline callback, which paints from far to near: water, glints,
 * temple, then reeds. The water fills the band from 20 above the horizon down to the ground line,
 * and the temple is measured from the water's top edge. Later shapes cover earlier ones, so the
 * reeds must stay last.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A shore: open water to the horizon, a drowned temple's columns standing in it, reeds on the bank.</summary>
internal static class ShoreTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Shore", Color.FromHex("#4a7aa0"), Color.FromHex("#b8d4d8"), Color.FromHex("#2e5a6e"), Color.FromHex("#1c3440"), Color.FromHex("#8ff0e0"),
        Color.FromHex("#6a6a4a"), Color.FromHex("#3e4430"), Color.FromHex("#58704a"), Ambience.Drips, Skyline);

    private static void Skyline(PictureCanvas c, Color stone, Color shimmer)
    {
        var ground = Battlefields.GroundLine;
        var seaTop = Battlefields.Horizon - 20;
        c.Fill(Shape.Rectangle(0, seaTop, Battlefields.Width, ground - seaTop), Paint.Linear(new(0, seaTop), new(0, ground), Color.Lerp(stone, shimmer, 0.3f), Color.Lerp(stone, shimmer, 0.12f)));
        for (var i = 0; i < 30; i++)
        {
            var x = (i * 89) % Battlefields.Width;
            // Keeps glints at least 6 inside the band; the cast divisor must be 1 or more, so the
            // band needs a depth of 13.
            var y = seaTop + 6 + (i * 17) % (int)(ground - seaTop - 12);
            c.Fill(Shape.Line(new(x, y), new(x + 18 + i % 4 * 6, y), 1.5f), shimmer.WithAlpha(0.35f));
        }
        // The temple: a broken pediment on five columns, two of them snapped.
        c.Fill(Shape.Rectangle(500, seaTop - 70, 170, 10), stone);
        c.Fill(Shape.Polygon(new(500, seaTop - 70), new(585, seaTop - 100), new(640, seaTop - 80), new(632, seaTop - 70)), stone);
        for (var i = 0; i < 5; i++)
        {
            var x = 508 + i * 36;
            // Whole columns meet the beam's underside at seaTop - 60; the snapped ones stop at
            // seaTop - 34 and seaTop - 46.
            var top = i is 1 or 4 ? seaTop - 30 - i * 4 : seaTop - 60;
            // Height is worked out from top, so each column ends 10 below the water's edge.
            c.Fill(Shape.Rectangle(x, top, 14, seaTop + 10 - top), stone);
        }
        for (var x = 20f; x < Battlefields.Width; x += 9f)
        {
            var h = 18 + x * 13 % 20;
            // As x starts at 20 and steps by 9, x % 3 stays 2 and each reed leans 3 right; a step
            // not divisible by 3 would vary it.
            c.Fill(Shape.Line(new(x, ground + 4), new(x + (x % 3 - 1) * 3, ground - h), 2), stone);
        }
    }
}
