/*
 * Checks the drop shadow and the outline of PictureCanvas by reading pixels on and just beyond the
 * edges where each effect should end. Most tests start from the same white square, and the
 * expected positions follow from its edges plus the offset, blur or width passed in.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tests.Art;

public class EffectTests
{
    /// <summary>
    /// The square covers columns and rows 4 to 11, so its far edges lie at coordinate 12.
    /// </summary>
    private static PictureCanvas Square() =>
        new PictureCanvas(32, 32).Fill(Shape.Rectangle(4, 4, 8, 8), Color.White);

    [Fact]
    public void Hard_shadow_is_the_figure_moved_by_the_offset_and_placed_behind_it()
    {
        // The shadow covers columns 10 to 17 and rows 8 to 15. Pixel (11, 11) lies in both and
        // must stay white, which shows the shadow is behind; (18, 10) and (15, 16) are the first
        // pixels past it.
        var canvas = Square().DropShadow(6, 4, 0, Color.Black);
        Assert.Equal(Color.White, canvas.GetPixel(5, 5));
        Assert.Equal(Color.White, canvas.GetPixel(11, 11));
        Assert.Equal(Color.Black, canvas.GetPixel(15, 14));
        Assert.Equal(Color.Black, canvas.GetPixel(11, 13));
        Assert.Equal(Color.Clear, canvas.GetPixel(3, 3));
        Assert.Equal(Color.Clear, canvas.GetPixel(18, 10));
        Assert.Equal(Color.Clear, canvas.GetPixel(15, 16));
    }

    [Fact]
    public void Blurred_shadow_spreads_evenly_around_the_moved_figure_and_no_further_than_its_blur()
    {
        var canvas = Square().DropShadow(6, 4, 4, Color.Black);
        // Row 14 lies below the figure; the moved square spans columns 10 to 17, centred between 13 and 14.
        for (var k = 0; k < 9; k++)
            Assert.Equal(canvas.GetPixel(14 + k, 14).A, canvas.GetPixel(13 - k, 14).A);
        // The last step compares column 21 with 22, which must be clear, so the shadow still has
        // to show in 21: the square's last column 17 plus the blur of 4.
        for (var x = 14; x < 22; x++)
            Assert.True(canvas.GetPixel(x, 14).A > canvas.GetPixel(x + 1, 14).A, $"alpha should fall off at column {x}");
        Assert.InRange(canvas.GetPixel(18, 14).A, 0.05f, 0.95f);
        Assert.Equal(0f, canvas.GetPixel(22, 14).A);
        Assert.Equal(0f, canvas.GetPixel(2, 2).A);
        Assert.Equal(Color.White, canvas.GetPixel(5, 5));
    }

    [Fact]
    public void Outline_grows_the_drawn_area_by_its_width_behind_the_figure_with_round_corners()
    {
        // From the edge at 12, a width of 2.5 fills columns 12 and 13 and half of 14; on the left
        // it fills 3 and 2 and half of 1.
        var canvas = Square().Outline(2.5f, Color.Black);
        Assert.Equal(Color.White, canvas.GetPixel(11, 8));
        Assert.Equal(Color.Black, canvas.GetPixel(13, 8));
        Assert.Equal(Color.Black.WithAlpha(0.5f), canvas.GetPixel(14, 8));
        Assert.Equal(Color.Clear, canvas.GetPixel(15, 8));
        Assert.Equal(Color.Black, canvas.GetPixel(2, 8));
        Assert.Equal(Color.Black.WithAlpha(0.5f), canvas.GetPixel(1, 8));
        // The centre of (13, 13) is about 2.1 from the square's corner, inside the width of 2.5;
        // that of (14, 14) is about 3.5 away, so a round corner leaves it clear.
        Assert.InRange(canvas.GetPixel(13, 13).A, 0.3f, 0.95f);
        Assert.Equal(Color.Clear, canvas.GetPixel(14, 14));
    }

    [Fact]
    public void Outline_follows_a_curved_edge_to_its_full_width()
    {
        // Radius 10 plus width 3 ends at coordinate 45. Column 44 just touches that curve and may
        // lose a little alpha, and column 45 is clear.
        var canvas = new PictureCanvas(64, 64).Fill(Shape.Circle(new(32, 32), 10), Color.Red).Outline(3, Color.Black);
        Assert.Equal(Color.Red, canvas.GetPixel(32, 32));
        Assert.Equal(Color.Black, canvas.GetPixel(43, 32));
        Assert.Equal(Color.Black, canvas.GetPixel(32, 20));
        Assert.InRange(canvas.GetPixel(44, 32).A, 0.9f, 1f);
        Assert.Equal(Color.Clear, canvas.GetPixel(45, 32));
        Assert.Equal(Color.Clear, canvas.GetPixel(43, 43));
    }
}
