/*
 * Paints the weapon, offhand and ring figures that Draw finds by shape name through the Figures
 * table. Each method fills its parts from back to front, so hidden ends and joins depend on the
 * order of the calls. Sword, staff, bow, dirk and quiver are described upright and painted through
 * a turned canvas that draws into the given one, which keeps their coordinates simple; shield,
 * tome and ring are painted straight. The given colour shades the main material, and most fittings
 * take fixed palette colours.
 */
using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

// Weapons, offhands and rings. The main colour is the material the name speaks of: the blade's metal, the
// staff's or bow's wood, the quiver's leather, the tome's cover, the ring's stone.
internal sealed partial class GearIcons
{
    private static void Sword(PictureCanvas canvas, Color metal)
    {
        // The parts overlap along the axis at x 32 so that no gap shows: the blade ends at y 41
        // under the guard, which starts at 40, the grip starts at 45 inside the guard, and the
        // pommel reaches up to 54.2 over the grip's end at 55. The blade's gradient runs across
        // its width, from the light left edge to the dark right one.
        canvas.Rotated(45, Centre)
            .Fill(Shape.Polygon(new(27.5f, 41), new(27.5f, 12), new(32, 4), new(36.5f, 12), new(36.5f, 41)),
                Paint.Linear(new(27.5f, 20), new(36.5f, 24), metal.Lighten(0.6f), metal.Darken(0.35f)))
            .Fill(Shape.Line(new(32, 13), new(32, 38), 1.5f), metal.Darken(0.45f))
            .Fill(Shape.RoundedRectangle(19, 40, 26, 5.5f, 2.75f), Lit(Palette.Gold, 32, 40, 32, 46))
            .Fill(Shape.RoundedRectangle(29.5f, 45, 5, 10, 1.5f), Lit(Palette.Leather, 29, 45, 35, 45))
            .Fill(Shape.Circle(new(32, 58), 3.8f), Ball(Palette.Gold, new(32, 58), 3.8f));
    }

    private static void Staff(PictureCanvas canvas, Color wood)
    {
        // The claw's arc and the orb share this centre, so moving it moves both; the shaft and the
        // prongs have coordinates of their own and must be moved to match.
        var orb = new Vector2(32, 14);
        // The orb is painted after the shaft, claw and prongs. It reaches down to y 21 and so
        // covers the top of the shaft, which starts at 18, and seems to sit in the claw.
        canvas.Rotated(40, Centre)
            .Fill(Shape.RoundedRectangle(29.5f, 18, 5, 42, 2.5f), Lit(wood, 29.5f, 30, 34.5f, 30))
            .Fill(Shape.Arc(orb, 8.5f, 3.5f, 10, 170), Lit(wood, 24, 14, 40, 24, 0.3f))
            .Fill(Shape.Polygon(new(22.5f, 15), new(24, 5), new(26.5f, 13)), wood.Darken(0.15f))
            .Fill(Shape.Polygon(new(41.5f, 15), new(40, 5), new(37.5f, 13)), wood.Darken(0.15f))
            .Fill(Shape.Circle(orb, 7), Ball(Palette.Crystal, orb, 7))
            .Fill(Shape.RoundedRectangle(28.5f, 27, 7, 3, 1), Lit(Palette.Gold, 29, 27, 35, 30))
            .Fill(Shape.RoundedRectangle(28.5f, 55, 7, 4, 1), Lit(Palette.Gold, 29, 55, 35, 59));
    }

    private static void Longbow(PictureCanvas canvas, Color wood)
    {
        var c = canvas.Rotated(40, Centre);
        // The string goes first so that the limbs and grip lie over it. The bow is the space
        // between two curves whose middles lie at x 19 and 26, halfway to their control points, so
        // it is 7 units thick at the grip and tapers to the tips. The grip, from x 17 to 26,
        // covers that thickest part.
        c.Fill(Shape.Line(new(35.5f, 6), new(35.5f, 58), 1.3f), Palette.Parchment.Lighten(0.4f))
            .Fill(Shape.Path(new(34, 4)).QuadraticTo(new(4, 32), new(34, 60)).LineTo(new(37, 58))
                .QuadraticTo(new(15, 32), new(37, 6)).ToShape(), Lit(wood, 16, 20, 30, 44, 0.4f))
            .Fill(Shape.RoundedRectangle(17, 26, 9, 12, 2), Lit(Palette.Leather, 17, 26, 26, 38))
            .Fill(Shape.Line(new(18, 29), new(25, 29), 0.8f), Palette.Leather.Darken(0.4f))
            .Fill(Shape.Line(new(18, 35), new(25, 35), 0.8f), Palette.Leather.Darken(0.4f));
    }

    private static void Shield(PictureCanvas c, Color metal)
    {
        // Body and face are two outlines, one inside the other, and the part of the body left
        // uncovered is the rim: 5 units at the upper corners' sides, 4 at the top and 5.5 at the
        // point. Reshape them together to keep the rim even.
        var body = Shape.Path(new(11, 9)).LineTo(new(53, 9)).QuadraticTo(new(54, 42), new(32, 59))
            .QuadraticTo(new(10, 42), new(11, 9)).ToShape();
        var face = Shape.Path(new(16, 13)).LineTo(new(48, 13)).QuadraticTo(new(48.5f, 39), new(32, 53.5f))
            .QuadraticTo(new(15.5f, 39), new(16, 13)).ToShape();
        // The bars of the cross stop 2 units inside the face at the top and sides, and the boss is
        // painted last to cover the point where they meet, (32, 27).
        c.Fill(body, Lit(metal.Darken(0.15f), 11, 9, 53, 59, 0.3f))
            .Fill(face, Lit(metal, 16, 13, 48, 53, 0.55f))
            .Fill(Shape.Line(new(32, 15), new(32, 50), 3), metal.Darken(0.3f))
            .Fill(Shape.Line(new(18, 27), new(46, 27), 3), metal.Darken(0.3f))
            .Fill(Shape.Circle(new(32, 27), 6), Ball(Palette.Gold, new(32, 27), 6));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(14, 12), (50, 12), (17, 40), (47, 40)])
            c.Fill(Shape.Circle(new(x, y), 1.5f), metal.Lighten(0.6f));
    }

    private static void Tome(PictureCanvas c, Color cover)
    {
        // The page block is set off to the right and down and painted before the cover, so only a
        // strip 5 units wide at the right and 3 at the bottom stays in view. The emblem is centred
        // at x 33.5, midway between the spine's edge at 19 and the cover's edge at 48, not on the
        // whole cover.
        c.Fill(Shape.RoundedRectangle(17, 10, 36, 48, new CornerRadii(2, 4, 4, 2)), Palette.Parchment.Darken(0.1f))
            .Fill(Shape.Line(new(50.5f, 14), new(50.5f, 54), 0.8f), Palette.Parchment.Darken(0.35f))
            .Fill(Shape.RoundedRectangle(12, 6, 36, 49, new CornerRadii(3, 5, 5, 3)), Lit(cover, 12, 6, 48, 55, 0.35f))
            .Fill(Shape.RoundedRectangle(12, 6, 7, 49, new CornerRadii(3, 0, 0, 3)), cover.Darken(0.35f))
            .Fill(Shape.Line(new(13, 15), new(18, 15), 1.2f), Palette.Gold)
            .Fill(Shape.Line(new(13, 46), new(18, 46), 1.2f), Palette.Gold)
            .Fill(Shape.RegularPolygon(new(33.5f, 30), 9, 4), Lit(Palette.Gold, 25, 21, 42, 39, 0.5f))
            .Fill(Shape.RegularPolygon(new(33.5f, 30), 4, 4), Ball(Palette.Crystal, new(33.5f, 30), 4))
            .Fill(Shape.Polygon(new(41, 6), new(48, 6), new(48, 13)), Palette.Gold)
            .Fill(Shape.Polygon(new(41, 55), new(48, 55), new(48, 48)), Palette.Gold.Darken(0.2f));
    }

    private static void Dirk(PictureCanvas canvas, Color metal)
    {
        // Leans the opposite way to the sword. The blade is 12 units wide at y 20 and narrows to 8
        // at its base, where the sword's edges run parallel. Only the blade follows the given
        // metal; guard, grip and pommel keep fixed colours.
        canvas.Rotated(-45, Centre)
            .Fill(Shape.Polygon(new(32, 7), new(38, 20), new(36, 37), new(28, 37), new(26, 20)),
                Paint.Linear(new(26, 20), new(38, 24), metal.Lighten(0.6f), metal.Darken(0.35f)))
            .Fill(Shape.Line(new(32, 14), new(32, 34), 1.4f), metal.Darken(0.45f))
            .Fill(Shape.Path(new(20, 35)).QuadraticTo(new(32, 41), new(44, 35)).LineTo(new(44, 39))
                .QuadraticTo(new(32, 44), new(20, 39)).ToShape(), Lit(Palette.SteelDark, 20, 35, 44, 42, 0.5f))
            .Fill(Shape.RoundedRectangle(29.5f, 41, 5, 11, 1.5f), Lit(Palette.Ink.Lighten(0.25f), 29, 41, 35, 41))
            .Fill(Shape.Line(new(30, 44.5f), new(34, 46), 0.8f), Palette.SteelDark)
            .Fill(Shape.Line(new(30, 48), new(34, 49.5f), 0.8f), Palette.SteelDark)
            .Fill(Shape.RegularPolygon(new(32, 55), 4.2f, 4), Lit(Palette.SteelDark, 28, 51, 36, 59, 0.6f));
    }

    private static void Quiver(PictureCanvas canvas, Color leather)
    {
        var c = canvas.Rotated(20, Centre);
        (float X, Color Feather)[] arrows = [(25, Palette.Legendary.Darken(0.1f)), (32, Palette.Parchment), (39, Palette.Legendary.Darken(0.1f))];
        // Arrows are painted before the quiver, whose collar and body hide the shafts' lower ends
        // at y 22. They stand 7 units apart and the feathers are 6 wide, which leaves a gap of one
        // unit between neighbours.
        foreach (var (x, feather) in arrows)
        {
            c.Fill(Shape.Line(new(x, 8), new(x, 22), 1.6f), Palette.Wood.Lighten(0.2f))
                .Fill(Shape.Polygon(new(x, 5), new(x + 3, 9), new(x + 3, 15), new(x, 12), new(x - 3, 15), new(x - 3, 9)), Lit(feather, x - 3, 5, x + 3, 15, 0.3f));
        }
        c.Fill(Shape.RoundedRectangle(21, 19, 22, 40, new CornerRadii(3, 3, 9, 9)), Lit(leather, 21, 19, 43, 59, 0.35f))
            .Fill(Shape.RoundedRectangle(19.5f, 17, 25, 6, 2), Lit(leather.Darken(0.3f), 20, 17, 44, 23, 0.35f))
            .Fill(Shape.RoundedRectangle(21, 50, 22, 4, 1), leather.Darken(0.35f))
            .Fill(Shape.Line(new(21, 30), new(43, 30), 2.5f), leather.Darken(0.35f));
        // The studs sit between the strap at y 30 and the lower band, which starts at 50.
        foreach (var y in (ReadOnlySpan<float>)[36, 43])
            c.Fill(Shape.Circle(new(32, y), 1.8f), Ball(Palette.Gold, new(32, y), 1.8f));
    }

    private static void Ring(PictureCanvas c, Color stone)
    {
        // The band is the stone's colour taken 45 percent of the way to gold, so rings with
        // different stones differ in their metal too.
        var band = Color.Lerp(stone, Palette.Gold, 0.45f);
        var centre = new Vector2(32, 39);
        // A full arc makes the hoop, and scaling its height by 0.9 about its own centre flattens
        // it without moving it: a radius of 16 becomes 14.4 upwards. The setting covers the hoop's
        // top, and the stone then covers the setting's upper edge. The pale inner facet is half
        // the stone's size with the same turn of 22.5 degrees, so its sides stay parallel to the
        // stone's.
        c.Fill(Shape.Arc(centre, 16, 6, 0, 360).Scale(1, 0.9f, centre), Paint.Linear(new(14, 24), new(50, 56),
                new GradientStop(0f, band.Lighten(0.6f)), new GradientStop(0.5f, band), new GradientStop(1f, band.Darken(0.45f))))
            .Fill(Shape.Polygon(new(25, 24), new(39, 24), new(36, 29), new(28, 29)), Lit(band, 25, 24, 39, 29, 0.4f))
            .Fill(Shape.RegularPolygon(new(32, 17), 9, 8, 22.5f), Lit(stone, 23, 8, 41, 26, 0.5f, 0.45f))
            .Fill(Shape.RegularPolygon(new(31, 16), 4.5f, 8, 22.5f), stone.Lighten(0.55f))
            .Fill(Shape.Circle(new(28.5f, 13.5f), 1.4f), Color.White);
    }
}
