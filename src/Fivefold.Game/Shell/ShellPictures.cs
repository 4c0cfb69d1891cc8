/*
 * Draws two bag sprites through one routine that takes the cloth colour, the treasure colour and
 * whether a coin or a crystal sits on the front. The sprite properties and the list for drawing
 * ahead share the same two lazy pictures, so start-up can queue them with the town's.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The shell's own small pictures: the gold and crystal bags beside the balances, drawn once per run in
/// the game's icon style (64×64, light from the top left, ink outline and a soft shadow).</summary>
public static class ShellPictures
{
    private static readonly LazyPicture GoldBagPicture = new(() => DrawBag("icon_gold_bag", Palette.Leather, Palette.Gold, coin: true));
    private static readonly LazyPicture CrystalBagPicture = new(() => DrawBag("icon_crystal_bag", Palette.PanelRaised, Palette.Crystal, coin: false));

    /// <summary>Both bags, for drawing them ahead of need.</summary>
    public static IEnumerable<LazyPicture> All => [GoldBagPicture, CrystalBagPicture];

    public static Sprite GoldBag => GoldBagPicture.Sprite;

    public static Sprite CrystalBag => CrystalBagPicture.Sprite;

    private static Sprite DrawBag(string name, Color cloth, Color treasure, bool coin)
    {
        var icon = new PictureCanvas(64, 64);
        var bag = icon.NewLayer();
        // Y grows downward and the shape mirrors about x = 32. The sides stay inside their control
        // points: halfway down the right curve x is (44 + 3·58 + 3·58 + 32) / 8 = 53, not 58. The
        // neck band is filled after the body to cover its top edge at y = 24.
        bag.Fill(Shape.Path(new(20, 24)).LineTo(new(44, 24)).CubicTo(new(58, 34), new(58, 58), new(32, 58))
                .CubicTo(new(6, 58), new(6, 34), new(20, 24)).ToShape(),
                Paint.Linear(new(18, 26), new(46, 58), cloth.Lighten(0.35f), cloth.Darken(0.3f)))
            .Fill(Shape.RoundedRectangle(22, 18, 20, 7, 3f), cloth.Darken(0.15f))
            .Fill(Shape.Polygon(new(24, 18), new(22, 8), new(32, 14), new(42, 8), new(40, 18)), cloth.Lighten(0.1f));
        if (coin)
        {
            // The gradient's centre lies 3 pixels up and left of the coin's, which puts the
            // highlight towards the light.
            bag.Fill(Shape.Circle(new(32, 42), 9), Paint.Radial(new(29, 39), 11, treasure.Lighten(0.5f), treasure.Darken(0.25f)))
                .Stroke(Shape.Circle(new(32, 42), 6), 1.2f, treasure.Darken(0.35f));
        }
        else
        {
            // The narrower second polygon shares the top and bottom points, so it reads as a front
            // facet.
            bag.Fill(Shape.Polygon(new(32, 30), new(40, 40), new(32, 54), new(24, 40)),
                    Paint.Linear(new(26, 32), new(38, 52), treasure.Lighten(0.6f), treasure.Darken(0.3f)))
                .Fill(Shape.Polygon(new(32, 30), new(35, 40), new(32, 54), new(29, 40)), treasure.Lighten(0.3f).WithAlpha(0.6f));
        }
        bag.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow);
        return icon.Draw(bag).ToSprite(name);
    }
}
