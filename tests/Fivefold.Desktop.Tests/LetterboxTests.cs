/*
 * Checks how a 1920 by 1080 reference screen is fitted into windows of different shapes, and how
 * points map between the window and that screen. The tests take a box from Letterbox.Fit and
 * compare its numbers, so they need no window and share no state.
 */
using System.Numerics;

namespace Fivefold.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the spare room is halved. A
    /// 1000 by 1000 window gives 1000 / 1920, a picture 562.5 high and 437.5 to spare; half is
    /// 218.75, expected as 218.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)] // wider: bars left and right
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218f)] // taller: bars top and bottom, whole pixels
    [InlineData(3840, 2400, 2f, 0f, 120f)]
    public void Fits_the_reference_screen_centred_with_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height, 1920, 1080);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        var (x, y, w, h) = box.Destination(1920, 1080);
        // The small allowance absorbs float rounding in the scaled size.
        Assert.True(x >= 0 && y >= 0 && x + w <= width + 0.01f && y + h <= height + 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(801, 603)]
    public void Mouse_positions_map_back_to_reference_pixels_after_a_resize(int width, int height)
    {
        var box = Letterbox.Fit(width, height, 1920, 1080);

        Assert.Equal(Vector2.Zero, box.ToReference(new Vector2(box.OffsetX, box.OffsetY)));
        var corner = box.ToReference(new Vector2(box.OffsetX + 1920 * box.Scale, box.OffsetY + 1080 * box.Scale));
        Assert.Equal(1920f, corner.X, 3);
        Assert.Equal(1080f, corner.Y, 3);
        var button = new Vector2(960f, 820f);
        var back = box.ToReference(box.ToWindow(button));
        Assert.Equal(button.X, back.X, 3);
        Assert.Equal(button.Y, back.Y, 3);
    }

    [Fact]
    public void A_click_on_a_bar_lands_off_the_reference_screen()
    {
        // The bars here are 320 wide at scale 1, so x = 100 maps to -220 and x = 2500 to 2180.
        var box = Letterbox.Fit(2560, 1080, 1920, 1080);

        Assert.True(box.ToReference(new Vector2(100f, 500f)).X < 0f);
        Assert.True(box.ToReference(new Vector2(2500f, 500f)).X > 1920f);
    }

    [Fact]
    public void A_minimised_window_is_empty_and_maps_nothing()
    {
        // A window without size gives no usable scale to divide by, so the mapping has to answer
        // zero.
        var box = Letterbox.Fit(0, 0, 1920, 1080);

        Assert.True(box.IsEmpty);
        Assert.Equal(Vector2.Zero, box.ToReference(new Vector2(10f, 10f)));
    }
}
