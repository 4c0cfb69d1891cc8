/*
 * Builds the arena's entry in the table of battlefield themes: daylight colours, dust, and a
 * callback that paints the stands. Battlefields.Draw calls it with colours already tinted for the
 * hour, on a blank skyline canvas laid over sky and ridge.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The sand of a fighting pit inside a ring of arched stands hung with banners.</summary>
internal static class ArenaTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Arena", Color.FromHex("#5a80b0"), Color.FromHex("#e0c8a0"), Color.FromHex("#6a5848"), Color.FromHex("#4a3a2e"), Color.FromHex("#c8402e"),
        Color.FromHex("#b09060"), Color.FromHex("#7a5e3a"), Color.FromHex("#9a7c50"), Ambience.Dust, Skyline);

    private static void Skyline(PictureCanvas c, Color stone, Color banner)
    {
        var ground = Battlefields.GroundLine;
        var wallTop = ground - 100;
        // Erase cuts into whatever its canvas holds, so the wall gets a canvas of its own and c
        // receives it already pierced.
        var wall = new PictureCanvas(Battlefields.Width, Battlefields.Height);
        wall.Fill(Shape.Rectangle(0, wallTop, Battlefields.Width, ground - wallTop), stone);
        // Two storeys of arches let the sky through the stands.
        for (var x = 10f; x < Battlefields.Width; x += 44f)
        {
            wall.Erase(Shape.RoundedRectangle(x, wallTop + 12, 26, 34, new(13, 13, 0, 0)));
            // Inset by 4 to centre the 18-wide arch under the 26-wide one.
            wall.Erase(Shape.RoundedRectangle(x + 4, wallTop + 58, 18, 24, new(9, 9, 0, 0)));
        }
        c.Draw(wall);
        c.Fill(Shape.Rectangle(0, wallTop - 8, Battlefields.Width, 8), stone);
        // The step of 132 is three arch steps of 44, so each pole stands at an arch's left edge:
        // 54, 186 and so on.
        for (var x = 54f; x < Battlefields.Width; x += 132f)
        {
            c.Fill(Shape.Line(new(x, wallTop - 8), new(x, wallTop - 38), 2), stone);
            c.Fill(Shape.Polygon(new(x, wallTop - 38), new(x + 22, wallTop - 32), new(x, wallTop - 26)), banner);
            // The fifth point, 8 above the tips, notches the hem.
            c.Fill(Shape.Polygon(new(x + 10, wallTop + 2), new(x + 30, wallTop + 2), new(x + 30, wallTop + 40), new(x + 20, wallTop + 32), new(x + 10, wallTop + 40)), banner);
        }
        c.Fill(Shape.Rectangle(0, ground - 14, Battlefields.Width, 14), Color.Lerp(stone, Color.Black, 0.2f));
    }
}
