/*
 * Holds the crypt battlefield's colours in one theme object and passes it Skyline, which paints
 * the scenery from the back forward: building, tree, then headstones. Coordinates are fixed across
 * the picture and measured up from the ground line. Variety among the stones comes from remainders
 * of the loop index, so each drawing has the same layout.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A graveyard before a mausoleum: leaning headstones, a dead tree, a pale lamp at the door.</summary>
internal static class CryptTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Crypt", Color.FromHex("#2a3040"), Color.FromHex("#6a7080"), Color.FromHex("#2a2c34"), Color.FromHex("#15161c"), Color.FromHex("#9ae0c0"),
        Color.FromHex("#44443e"), Color.FromHex("#28281f"), Color.FromHex("#55554a"), Ambience.Drips, Skyline);

    private static void Skyline(PictureCanvas c, Color stone, Color lamp)
    {
        var ground = Battlefields.GroundLine;
        // The mausoleum: a pediment on four columns, a dark door with a lamp.
        c.Fill(Shape.Rectangle(470, ground - 90, 150, 80), stone);
        c.Fill(Shape.Polygon(new(460, ground - 90), new(545, ground - 130), new(630, ground - 90)), stone);
        c.Fill(Shape.Line(new(545, ground - 130), new(545, ground - 150), 3), stone);
        c.Fill(Shape.Line(new(535, ground - 142), new(555, ground - 142), 3), stone);
        // The gradient's radius equals the circle's, so the glow reaches zero alpha at the rim and
        // shows no edge.
        c.Fill(Shape.Circle(new(545, ground - 56), 16), Paint.Radial(new(545, ground - 56), 16, lamp.WithAlpha(0.55f), lamp.WithAlpha(0f)));
        c.Fill(Shape.Circle(new(545, ground - 56), 3), lamp);

        // The dead tree's trunk and bare branches.
        c.Fill(Shape.Polygon(new(196, ground - 10), new(204, ground - 110), new(212, ground - 10)), stone);
        c.Fill(Shape.Polyline(4, new(205, ground - 80), new(180, ground - 110), new(168, ground - 112)), stone);
        c.Fill(Shape.Polyline(3, new(206, ground - 96), new(236, ground - 126), new(250, ground - 124)), stone);
        c.Fill(Shape.Polyline(3, new(205, ground - 60), new(232, ground - 74)), stone);

        for (var i = 0; i < 12; i++)
        {
            var x = 80 + i * 60 + i % 3 * 9;
            // Keeps graves off the mausoleum: i = 7, 8 and 9 give x = 509, 578 and 620 and are
            // skipped, while i = 6 at 440 ends at 458, just short of the pediment.
            if (x is > 460 and < 630)
                continue;
            // Even stones are slabs whose corner radius of 9 is half their width, which closes the
            // top into an arch; odd ones are crosses. Both are 18 wide and end at ground - 8, as
            // the rotation below relies on.
            var stoneShape = i % 2 == 0
                ? Shape.RoundedRectangle(x, ground - 36, 18, 28, new(9, 9, 0, 0))
                : Shape.Polygon(new(x + 7, ground - 42), new(x + 11, ground - 42), new(x + 11, ground - 32), new(x + 18, ground - 32), new(x + 18, ground - 28), new(x + 11, ground - 28), new(x + 11, ground - 8), new(x + 7, ground - 8), new(x + 7, ground - 28), new(x, ground - 28), new(x, ground - 32), new(x + 7, ground - 32));
            // Turns by -6, 0 or 6 about the middle of the foot, so a leaning stone stays planted.
            c.Fill(stoneShape.Rotate((i % 3 - 1) * 6f, new(x + 9, ground - 8)), stone);
        }
    }
}
