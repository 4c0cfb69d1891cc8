/*
 * Describes the keep battlefield through its colours and a Skyline callback that builds a distant
 * silhouette from overlapping shapes in one stone colour. Everything is measured from a base 40
 * above the horizon, so the castle moves as a whole with it. Windows are filled after the walls
 * they sit in, or the stone would cover them.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A dark keep on the ridge, a curtain wall running off from it, and trampled earth.</summary>
internal static class KeepTheme
{
    public static readonly BattlefieldTheme Theme = new(
        "Keep", Color.FromHex("#3a4260"), Color.FromHex("#8a7a8e"), Color.FromHex("#3a3346"), Color.FromHex("#231f2c"), Color.FromHex("#f0b860"),
        Color.FromHex("#5b5040"), Color.FromHex("#3a3226"), Color.FromHex("#4a4033"), Ambience.Dust, Skyline);

    private static void Skyline(PictureCanvas c, Color stone, Color glow)
    {
        var baseY = Battlefields.Horizon - 40;
        c.Fill(Shape.Rectangle(590, baseY - 45, 50, 45), stone);
        c.Fill(Shape.Rectangle(578, baseY - 62, 16, 62), stone);
        c.Fill(Shape.Rectangle(636, baseY - 56, 15, 56), stone);
        // Four merlons, 7 wide with gaps of 6, sink 1 into the keep's top so no seam shows.
        for (var i = 0; i < 4; i++)
            c.Fill(Shape.Rectangle(592 + i * 13, baseY - 51, 7, 7), stone);
        c.Fill(Shape.Polygon(new(576, baseY - 62), new(586, baseY - 76), new(596, baseY - 62)), stone);
        c.Fill(Shape.Polygon(new(634, baseY - 56), new(643.5f, baseY - 68), new(653, baseY - 56)), stone);
        c.Fill(Shape.Rectangle(611, baseY - 30, 5, 8), glow);
        c.Fill(Shape.Rectangle(583, baseY - 48, 4, 6), glow);

        // The curtain wall, low and crenellated, with a second tower at its far end.
        c.Fill(Shape.Rectangle(120, baseY + 8, 460, 18), stone);
        // The last merlon starts at 568 and ends at 576, inside the wall's end at 580.
        for (var x = 120; x < 580; x += 14)
            c.Fill(Shape.Rectangle(x, baseY + 2, 8, 7), stone);
        // Reaches down to baseY + 26, the same foot as the wall.
        c.Fill(Shape.Rectangle(150, baseY - 24, 22, 50), stone);
        c.Fill(Shape.Polygon(new(146, baseY - 24), new(161, baseY - 42), new(176, baseY - 24)), stone);
        c.Fill(Shape.Rectangle(159, baseY - 10, 4, 6), glow);
    }
}
