namespace Fivefold.Desktop.Tests;

public class EdgeBleedTests
{
    [Fact]
    public void Invisible_pixels_beside_visible_ones_take_their_colour_and_stay_invisible()
    {
        // A row of four: opaque red, invisible black, invisible black, half-transparent blue.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 200, 128];

        var bled = EdgeBleed.Apply(pixels, 4, 1);

        Assert.Equal([255, 0, 0, 255, 255, 0, 0, 0, 0, 0, 200, 0, 0, 0, 200, 128], bled);
        Assert.Equal(0, pixels[4]);
    }

    [Fact]
    public void An_invisible_pixel_between_two_colours_takes_their_average_across_rows()
    {
        // 3×2: the middle of the top row sits between red on the left and green below.
        byte[] pixels =
        [
            200, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 100, 0, 255, 0, 0, 0, 0,
        ];

        var bled = EdgeBleed.Apply(pixels, 3, 2);

        Assert.Equal([100, 50, 0, 0], bled[4..8]);
        Assert.Equal([0, 100, 0, 0], bled[8..12]);
    }

    [Fact]
    public void A_picture_without_invisible_edges_is_passed_on_as_it_is()
    {
        byte[] pixels = [1, 2, 3, 255, 4, 5, 6, 255];

        Assert.Same(pixels, EdgeBleed.Apply(pixels, 2, 1));
    }
}
