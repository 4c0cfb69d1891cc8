/*
 * Paints small canvases and reads single pixels or raw bytes back, to pin down how PictureCanvas
 * blends colours, places layers, erases and repeats a drawing. The expected values are worked out
 * by hand from coverage and alpha, except for the reference drawing, which is held to a stored
 * hash.
 */
using System.Security.Cryptography;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tests.Art;

public class CompositingTests
{
    private static readonly Color Blue = new(0f, 0f, 1f);

    private static Shape Whole(PictureCanvas canvas) => Shape.Rectangle(0, 0, canvas.Width, canvas.Height);

    [Fact]
    public void Half_transparent_colour_over_opaque_blends_and_stays_opaque()
    {
        var canvas = new PictureCanvas(4, 4);
        canvas.Fill(Whole(canvas), Blue).Fill(Whole(canvas), Color.Red.WithAlpha(0.5f));
        var sprite = canvas.ToSprite("blend");
        // Half of red and half of blue are 127.5 each, rounded to 128; alpha is 0.5 + 1 * 0.5 = 1,
        // stored as 255.
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, sprite.Pixels[..4]);
    }

    [Fact]
    public void Half_transparent_colours_stack_to_three_quarters()
    {
        var canvas = new PictureCanvas(4, 4);
        canvas.Fill(Whole(canvas), Color.Red.WithAlpha(0.5f)).Fill(Whole(canvas), Color.Red.WithAlpha(0.5f));
        // The second coat covers half of what the first let through: 0.5 + 0.5 * 0.5 = 0.75. The
        // colour stays full red, since GetPixel returns it not multiplied by alpha.
        Assert.Equal(Color.Red.WithAlpha(0.75f), canvas.GetPixel(1, 1));
    }

    [Fact]
    public void Layer_composites_at_its_place_and_opacity()
    {
        var canvas = new PictureCanvas(8, 8).Fill(Shape.Rectangle(0, 0, 8, 8), Blue);
        var layer = new PictureCanvas(4, 4).Fill(Shape.Rectangle(0, 0, 4, 4), Color.Red);
        canvas.Draw(layer, 6, 2, opacity: 0.5f);
        // Placed at (6, 2), the layer spans columns 6 to 9 and rows 2 to 5, and the canvas ends at
        // column 7. So (7, 5) is the last blended corner, while (5, 2) and (7, 6) lie just
        // outside.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), canvas.GetPixel(6, 2));
        Assert.Equal(new Color(0.5f, 0f, 0.5f), canvas.GetPixel(7, 5));
        Assert.Equal(Blue, canvas.GetPixel(5, 2));
        Assert.Equal(Blue, canvas.GetPixel(7, 6));
    }

    [Fact]
    public void Erase_cuts_through_with_a_soft_edge()
    {
        var canvas = new PictureCanvas(8, 4).Fill(Shape.Rectangle(0, 0, 8, 4), Color.Red);
        // The cut begins in the middle of column 4, so that column keeps half its alpha and those
        // to its right lose all of it.
        canvas.Erase(Shape.Rectangle(4.5f, 0, 8, 4));
        Assert.Equal(Color.Red, canvas.GetPixel(3, 1));
        Assert.Equal(Color.Red.WithAlpha(0.5f), canvas.GetPixel(4, 1));
        Assert.Equal(Color.Clear, canvas.GetPixel(6, 1));
        // Byte offset of pixel (6, 1), which is 56. The colour bytes must be zero as well as the
        // alpha, so no red is left in an erased pixel.
        var erased = (1 * 8 + 6) * 4;
        Assert.Equal(new byte[4], canvas.ToSprite("cut").Pixels[erased..(erased + 4)]);
    }

    [Fact]
    public void Same_drawing_gives_the_same_bytes_on_every_run_and_machine()
    {
        var first = SHA256.HashData(Reference().ToSprite("a").Pixels);
        var second = SHA256.HashData(Reference().ToSprite("b").Pixels);
        Assert.Equal(first, second);
        // Pinned so that a drift between machines or runtimes shows; a deliberate change to the drawing code
        // updates it.
        Assert.Equal(ReferenceHash, Convert.ToHexString(first));
    }

    private const string ReferenceHash = "E0CA1AA8F75F26C1CCE48469E9A8F264F5D5C15382A2F0131F3CAA91266240C3";

    private static PictureCanvas Reference()
    {
        // The figure is built on its own layer so that outline and shadow follow the figure and
        // not the panel. The outline comes before the shadow, so the shadow includes it; swapping
        // steps or changing any number changes the pinned hash.
        var canvas = new PictureCanvas(96, 96);
        var figure = canvas.NewLayer()
            .Fill(Shape.Circle(new(40, 40), 25), Paint.Radial(new(32, 32), 30, Palette.Mage.Lighten(0.5f), Palette.Mage))
            .Fill(Shape.Star(new(60, 60), 22, 9, 5, 10), Paint.Linear(new(40, 40), new(80, 80), Palette.Gold, Palette.Warrior))
            .Stroke(Shape.Ellipse(new(48, 48), 30, 14).Rotate(-30, new(48, 48)), 2.5f, Palette.Ink)
            .Fill(Shape.Arc(new(48, 48), 36, 4, 200, 320), Palette.Archer)
            .Fill(Shape.Polyline(3, new(12, 80), new(30, 70), new(44, 84)), Palette.Crystal)
            .Outline(1.5f, Palette.Ink)
            .DropShadow(3, 4, 5, Palette.Shadow);
        return canvas.Fill(Shape.RoundedRectangle(2, 2, 92, 92, 10), Palette.PanelFill).Draw(figure);
    }
}
