/*
 * Checks shapes by how much of a pixel they cover: outlines, fill rules, curves, strokes, arcs,
 * rounded corners, transforms and refused input. Alpha fills the shape in opaque white on a fresh
 * canvas, so the alpha read back is the coverage, from 0 to 1. Pixel (x, y) is the square from (x,
 * y) to (x + 1, y + 1), with y growing downwards. Expected values of 0 and 1 are therefore taken
 * from pixels that lie wholly outside or inside the shape.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Tests.Art;

public class ShapeCoverageTests
{
    private static float Alpha(Shape shape, int x, int y, int size = 64) =>
        new PictureCanvas(size, size).Fill(shape, Color.White).GetPixel(x, y).A;

    [Fact]
    public void Circle_is_solid_inside_clear_outside_and_soft_on_its_edge()
    {
        var circle = Shape.Circle(new(32, 32), 10.5f);
        Assert.Equal(1f, Alpha(circle, 32, 32));
        // The far corner (42, 31) is about 10.05 from the centre, still within 10.5, so the pixel
        // is full. For pixel (40, 40) the nearest corner is already about 11.3 away.
        Assert.Equal(1f, Alpha(circle, 41, 31));
        Assert.Equal(0f, Alpha(circle, 50, 32));
        Assert.Equal(0f, Alpha(circle, 40, 40));
        // The edge crosses the middle of pixel 42 on the rows beside the centre line.
        Assert.InRange(Alpha(circle, 42, 31), 0.4f, 0.6f);
        // Pixel (21, 32) is pixel (42, 31) mirrored through the centre (32, 32) in both axes.
        Assert.Equal(Alpha(circle, 42, 31), Alpha(circle, 21, 32), 0.01f);
    }

    [Theory]
    [InlineData(10.5f, 4f, 10, 1, 0.5f)]
    [InlineData(10.25f, 4f, 10, 1, 0.25f)]
    [InlineData(4f, 10.5f, 1, 10, 0.5f)]
    [InlineData(10.5f, 10.5f, 10, 10, 0.25f)]
    [InlineData(10f, 4f, 10, 1, 0f)]
    public void Edges_cover_exactly_the_part_of_the_pixel_inside(float width, float height, int x, int y, float expected)
    {
        // Coverage is the area inside: a width and height of 10.5 leave half of pixel (10, 10) in
        // each direction, 0.5 × 0.5 = 0.25. A width of 10 ends exactly at the pixel's left side
        // and gives 0.
        Assert.Equal(expected, Alpha(Shape.Rectangle(0, 0, width, height), x, y));
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void Self_crossing_polygon_fills_its_doubly_wound_middle_by_the_rule(FillRule rule, float middle)
    {
        // A pentagram drawn in one stroke winds twice around its centre and once around each tip.
        var star = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var angle = (-90 + 144 * i) * MathF.PI / 180;
            // The first point is the top tip at (32, 4), and steps of 144° skip one tip each time,
            // which makes the stroke cross itself.
            star[i] = new Vector2(32 + 28 * MathF.Cos(angle), 32 + 28 * MathF.Sin(angle));
        }
        var shape = Shape.Polygon(star).WithFillRule(rule);
        Assert.Equal(middle, Alpha(shape, 32, 32));
        Assert.Equal(1f, Alpha(shape, 31, 9));
    }

    [Fact]
    public void Hole_running_the_other_way_stays_empty_under_non_zero()
    {
        // The outer square runs clockwise on screen and the inner one anticlockwise, so the
        // windings in the middle add up to 1 - 1 = 0. Reversing the inner points would make it 2
        // and fill the hole.
        var frame = Shape.Path(new(8, 8)).LineTo(new(56, 8)).LineTo(new(56, 56)).LineTo(new(8, 56))
            .MoveTo(new(20, 20)).LineTo(new(20, 44)).LineTo(new(44, 44)).LineTo(new(44, 20))
            .ToShape();
        Assert.Equal(0f, Alpha(frame, 32, 32));
        Assert.Equal(1f, Alpha(frame, 12, 32));
    }

    [Theory]
    [InlineData(false, 21, 18)]
    [InlineData(true, 17, 14)]
    public void Curves_bulge_towards_their_control_points(bool cubic, int insideY, int outsideY)
    {
        // The quadratic's apex lies at y = 20, the cubic's at y = 16.
        var path = Shape.Path(new(8, 40));
        // At the middle of the curve the quadratic gives 0.25 × 40 + 0.5 × 0 + 0.25 × 40 = 20, and
        // the cubic gives 0.125 × 40 + 0.375 × 8 + 0.375 × 8 + 0.125 × 40 = 16.
        path = cubic ? path.CubicTo(new(8, 8), new(56, 8), new(56, 40)) : path.QuadraticTo(new(32, 0), new(56, 40));
        var shape = path.ToShape();
        Assert.Equal(1f, Alpha(shape, 31, insideY));
        Assert.Equal(0f, Alpha(shape, 31, outsideY));
        // The path is closed by a straight edge at y = 40, so row 41 lies below the shape.
        Assert.Equal(0f, Alpha(shape, 31, 41));
    }

    [Fact]
    public void Stroke_is_a_band_centred_on_the_outline()
    {
        // A width of 4 on a radius of 20 covers distances from 18 to 22: pixel 51 lies at 19 to
        // 20, pixel 55 beyond the band and pixel 46 within the hollow.
        var ring = Shape.Circle(new(32, 32), 20).Stroke(4);
        Assert.Equal(1f, Alpha(ring, 51, 32));
        Assert.Equal(1f, Alpha(ring, 32, 12));
        Assert.Equal(0f, Alpha(ring, 32, 32));
        Assert.Equal(0f, Alpha(ring, 55, 32));
        Assert.Equal(0f, Alpha(ring, 46, 32));
    }

    [Fact]
    public void Line_has_round_caps_reaching_half_its_width_past_the_ends()
    {
        var line = Shape.Line(new(16, 32.5f), new(48, 32.5f), 6);
        Assert.Equal(1f, Alpha(line, 14, 32));
        // The cap has radius 3 and reaches x = 13, but this pixel's nearest point to the line's
        // end is about 3.2 away. A square cap would cover part of it.
        Assert.Equal(0f, Alpha(line, 13, 29));
        Assert.Equal(0f, Alpha(line, 52, 32));
    }

    [Fact]
    public void Arc_runs_clockwise_on_screen_from_its_start_angle()
    {
        // 0° is to the right of the centre and 90° below it.
        var quarter = Shape.Arc(new(32, 32), 20, 6, 0, 90);
        Assert.Equal(1f, Alpha(quarter, 46, 46));
        Assert.Equal(0f, Alpha(quarter, 46, 17));
        Assert.Equal(0f, Alpha(quarter, 17, 46));
        Assert.Equal(0f, Alpha(quarter, 32, 32));

        var ring = Shape.Arc(new(32, 32), 20, 6, 30, 390);
        // Pixel (17, 17) lies up and to the left, at about 225°, so it shows that the angles 30
        // and 390 go all the way round.
        Assert.Equal(1f, Alpha(ring, 17, 17));
        Assert.Equal(0f, Alpha(ring, 32, 32));
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(63, 0, 1f)]
    [InlineData(63, 63, 0f)]
    [InlineData(0, 63, 1f)]
    public void Rounded_rectangle_rounds_each_corner_by_its_own_radius(int x, int y, float expected)
    {
        // The radius of 12 applies at the top left and bottom right, while the other two corners
        // stay square and fill their corner pixels.
        var card = Shape.RoundedRectangle(0, 0, 64, 64, new CornerRadii(12, 0, 12, 0));
        Assert.Equal(expected, Alpha(card, x, y));
    }

    [Fact]
    public void Transforms_turn_and_mirror_about_the_pivot()
    {
        var bar = Shape.Rectangle(32, 30, 24, 4);
        Assert.Equal(1f, Alpha(bar.Rotate(90, new(32, 32)), 32, 50));
        // The unturned bar covers this pixel, so an empty one proves that the bar moved and was
        // not merely added to.
        Assert.Equal(0f, Alpha(bar.Rotate(90, new(32, 32)), 50, 32));
        Assert.Equal(1f, Alpha(bar.Scale(-1, 1, new(32, 32)), 12, 31));
        Assert.Equal(1f, Alpha(bar.Translate(-30, 10), 4, 41));
    }

    [Fact]
    public void Misuse_is_refused_with_the_remedy()
    {
        Assert.Contains("at least 3 points", Assert.Throws<ArgumentException>(() => Shape.Polygon(new(0, 0), new(1, 1))).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Shape.Circle(new(0, 0), -1));
        Assert.Throws<ArgumentException>(() => Shape.Polygon(new(0, 0), new(float.NaN, 1), new(2, 2)));
        // A single LineTo leaves a path of only two points, which encloses no area.
        Assert.Throws<InvalidOperationException>(() => Shape.Path(new(0, 0)).LineTo(new(4, 4)).ToShape());
    }
}
