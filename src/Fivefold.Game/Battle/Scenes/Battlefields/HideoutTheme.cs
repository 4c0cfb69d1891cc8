/*
 * Defines the hideout theme with two callbacks: Skyline lays houses side by side from left to
 * right, and Cobbles covers the ground beneath. House sizes, roof lean and lit windows come from
 * remainders of the house index, so the street looks irregular but never changes between drawings.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The back streets of a town: crooked roofs and chimneys, a few lit windows, wet cobbles.</summary>
internal static class HideoutTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Hideout", Color.FromHex("#2e3450"), Color.FromHex("#6a6278"), Color.FromHex("#2c2a36"), Color.FromHex("#1b1a24"), Color.FromHex("#f2c46a"),
        Color.FromHex("#4c4a50"), Color.FromHex("#2c2b30"), Color.FromHex("#5c5a62"), Ambience.Drips, Skyline, Cobbles);

    private static void Skyline(PictureCanvas c, Color roof, Color lamp)
    {
        var ground = Battlefields.GroundLine;
        var x = 40f;
        // Stops on x, not on i, since widths vary from 60 to 99; the last house may run past 780.
        for (var i = 0; x < 780f; i++)
        {
            var w = 60 + i * 23 % 40;
            var h = 70 + i * 37 % 60;
            var lean = (i % 3 - 1) * 6f;
            c.Fill(Shape.Rectangle(x, ground - h, w, h), roof);
            c.Fill(Shape.Polygon(new(x - 6, ground - h), new(x + w / 2f + lean, ground - h - 30 - i % 2 * 10), new(x + w + 6, ground - h)), roof);
            c.Fill(Shape.Rectangle(x + w * 0.7f, ground - h - 34, 8, 22), roof);
            if (i % 2 == 0)
                c.Fill(Shape.Rectangle(x + w * 0.3f, ground - h + 18, 8, 10), lamp);
            // With the test above, this repeats every six houses: number 4 has both windows lit, 3
            // and 5 have none.
            if (i % 3 == 1)
                c.Fill(Shape.Rectangle(x + w * 0.6f, ground - h + 34, 7, 9), lamp.WithAlpha(0.8f));
            // Leaves 14 between walls, of which the eaves take 6 on each side.
            x += w + 14;
        }
    }

    private static void Cobbles(PictureCanvas c, Color stone, Color lamp)
    {
        for (var i = 0; i < 70; i++)
        {
            var x = (i * 97) % Battlefields.Width;
            // The cast divisor must not be zero, so the ground has to be at least 21 deep; the
            // result keeps each stone's lower edge above the picture's bottom.
            var y = Battlefields.GroundLine + 12 + (i * 43) % (int)(Battlefields.Height - Battlefields.GroundLine - 20);
            c.Fill(Shape.RoundedRectangle(x, y, 16, 7, new(3)), stone.WithAlpha(0.55f));
        }
        c.Fill(Shape.Ellipse(new(260, Battlefields.GroundLine + 90), 70, 10), lamp.WithAlpha(0.12f));
    }
}
