using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tests.Art;

/// <summary>How the game's icons are drawn, shown on a sword:
/// <list type="bullet">
/// <item>Draw at the final size (64×64 for an icon) and keep about 4 px free at the border for the outline and
/// the shadow.</item>
/// <item>Build the figure upright around the centre from a few simple shapes and draw it through a turned view
/// of its layer (here 45°, tip to the top right), so shapes and shading tilt together.</item>
/// <item>Light falls from the top left of the upright figure: gradients run from a lightened colour there to a
/// darkened one.</item>
/// <item>The figure goes on its own layer and gets a 1.5 px <see cref="Palette.Ink"/> outline and a shadow
/// moved by (2, 2) and blurred by 3 px, so both follow the whole silhouette.</item>
/// </list></summary>
public class SwordIconExample
{
    internal static Sprite Draw()
    {
        var icon = new PictureCanvas(64, 64);
        var sword = icon.NewLayer();
        sword.Rotated(45, new(32, 32))
            .Fill(Shape.Polygon(new(28.5f, 42), new(28.5f, 13), new(32, 6), new(35.5f, 13), new(35.5f, 42)),
                Paint.Linear(new(28.5f, 20), new(35.5f, 24), Palette.Steel.Lighten(0.6f), Palette.SteelDark))
            .Fill(Shape.Line(new(32, 14), new(32, 39), 1.5f), Palette.SteelDark.Darken(0.2f))
            .Fill(Shape.RoundedRectangle(21, 41, 22, 5, 2.5f),
                Paint.Linear(new(32, 41), new(32, 46), Palette.Gold.Lighten(0.3f), Palette.Gold.Darken(0.3f)))
            .Fill(Shape.RoundedRectangle(29.5f, 46, 5, 9, 1.5f), Palette.Leather)
            .Fill(Shape.Circle(new(32, 57.5f), 3.5f),
                Paint.Radial(new(30.5f, 56), 5, Palette.Gold.Lighten(0.5f), Palette.Gold.Darken(0.2f)));
        sword.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow);
        return icon.Draw(sword).ToSprite("icon_sword");
    }

    [Fact]
    public void Sword_icon_is_a_tilted_outlined_blade_with_its_shadow()
    {
        var sprite = Draw();
        Color At(int x, int y)
        {
            var i = (y * sprite.Width + x) * 4;
            return Color.FromBytes(sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
        }

        Assert.Equal((64, 64), (sprite.Width, sprite.Height));
        var blade = At(32, 32);
        Assert.Equal(1f, blade.A);
        Assert.True(blade.B > blade.R, $"the blade should be steel blue-grey, not {blade}");
        Assert.Equal(1f, At(46, 18).A);
        Assert.Equal(0f, At(18, 18).A);
        Assert.Equal(0f, At(0, 0).A);
        Assert.Equal(Palette.Ink, At(37, 32));
    }
}
