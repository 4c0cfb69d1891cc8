/*
 * Checks how linear and radial gradients colour a canvas and which gradient definitions are
 * refused. Painted fills a whole 32×8 canvas with one paint, and the tests read single pixels
 * back. A pixel takes the colour at its centre, so pixel x stands for x + 0.5; the gradients start
 * and end on such centres, which makes the colours expected there exact.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tests.Art;

public class PaintTests
{
    private static readonly Color Blue = new(0f, 0f, 1f);

    private static PictureCanvas Painted(Paint paint) =>
        new PictureCanvas(32, 8).Fill(Shape.Rectangle(0, 0, 32, 8), paint);

    [Fact]
    public void Linear_gradient_meets_its_colours_at_its_ends_and_holds_them_beyond()
    {
        // From the centre of pixel 4 to the centre of pixel 20.
        var canvas = Painted(Paint.Linear(new(4.5f, 0), new(20.5f, 0), Color.Red, Blue));
        Assert.Equal(Color.Red, canvas.GetPixel(4, 3));
        Assert.Equal(Color.Red, canvas.GetPixel(0, 3));
        Assert.Equal(Blue, canvas.GetPixel(20, 3));
        Assert.Equal(Blue, canvas.GetPixel(31, 3));
        // Pixel 12 has its centre at 12.5, which is (12.5 - 4.5) / 16 = 0.5 of the way, so both
        // colours count half.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), canvas.GetPixel(12, 5));
    }

    [Fact]
    public void Gradient_passes_through_every_stop_and_fades_in_premultiplied_colour()
    {
        var canvas = Painted(Paint.Linear(new(0.5f, 0), new(16.5f, 0),
            new GradientStop(0f, Color.Red), new GradientStop(0.5f, Color.White), new GradientStop(1f, Color.Clear)));
        Assert.Equal(Color.Red, canvas.GetPixel(0, 0));
        // The stops fall on pixels 0, 8 and 16, so pixel 4 is halfway between red and white.
        Assert.Equal(new Color(1f, 0.5f, 0.5f), canvas.GetPixel(4, 0));
        Assert.Equal(Color.White, canvas.GetPixel(8, 0));
        // Halfway to transparent black the colour fades out without turning grey.
        Assert.Equal(Color.White.WithAlpha(0.5f), canvas.GetPixel(12, 0));
    }

    [Fact]
    public void Radial_gradient_runs_from_its_centre_to_its_radius()
    {
        var canvas = Painted(Paint.Radial(new(4.5f, 4.5f), 16, Color.White, Color.Black));
        Assert.Equal(Color.White, canvas.GetPixel(4, 4));
        Assert.Equal(Color.Black, canvas.GetPixel(20, 4));
        Assert.Equal(Color.Black, canvas.GetPixel(31, 7));
        // Pixel 12 lies 8 from the centre, half of the radius of 16.
        Assert.Equal(0.5f, canvas.GetPixel(12, 4).R, 0.0001f);
    }

    [Fact]
    public void Gradient_turns_with_a_rotated_view_of_the_canvas()
    {
        var canvas = new PictureCanvas(32, 32);
        // Left to right before the quarter turn, so top to bottom after it.
        canvas.Rotated(90, new(16, 16)).Fill(Shape.Rectangle(0, 0, 32, 32), Paint.Linear(new(0.5f, 0), new(31.5f, 0), Color.Red, Blue));
        Assert.Equal(Color.Red, canvas.GetPixel(5, 0));
        Assert.Equal(Blue, canvas.GetPixel(5, 31));
        // After the turn the colour changes only from row to row, so both ends of row 12 must
        // match.
        Assert.Equal(canvas.GetPixel(0, 12), canvas.GetPixel(31, 12));
    }

    [Fact]
    public void Malformed_gradients_are_refused()
    {
        // Assert.Throws accepts only the exact type, so a derived ArgumentOutOfRangeException
        // would fail this test.
        Assert.Contains("rising order", Assert.Throws<ArgumentException>(() =>
            Paint.Linear(new(0, 0), new(1, 0), new GradientStop(0.6f, Color.Red), new GradientStop(0.2f, Blue))).Message);
        Assert.Throws<ArgumentException>(() => Paint.Linear(new(0, 0), new(1, 0), new GradientStop(1.5f, Color.Red)));
        // Ends that coincide give a linear gradient no direction, and a radius of 0 gives a radial
        // one no length to spread over.
        Assert.Throws<ArgumentException>(() => Paint.Linear(new(3, 3), new(3, 3), Color.Red, Blue));
        Assert.Throws<ArgumentException>(() => Paint.Radial(new(3, 3), 0, Color.Red, Blue));
    }
}
