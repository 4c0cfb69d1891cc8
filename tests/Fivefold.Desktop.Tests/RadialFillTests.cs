/*
 * Checks the outline that RadialFill.Outline traces along the edge of a unit square for a part of
 * a full turn. In these points y grows downwards, and an origin of 0 degrees is the middle of the
 * top edge, 90 the middle of the right edge.
 */
using System.Numerics;

namespace Fivefold.Desktop.Tests;

public class RadialFillTests
{
    /// <summary>
    /// Keeps only the points written to the buffer and rounds them to four decimals, so that float
    /// error does not upset the exact comparisons.
    /// </summary>
    private static Vector2[] Outline(float fill, float origin, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Outline(fill, origin, clockwise, points);
        return [.. points.Take(n).Select(p => new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4)))];
    }

    [Fact]
    public void A_quarter_from_the_top_covers_the_top_right_clockwise_and_the_top_left_the_other_way()
    {
        Assert.Equal([new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], Outline(0.25f, 0f, clockwise: true));
        Assert.Equal([new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f)], Outline(0.25f, 0f, clockwise: false));
    }

    [Fact]
    public void Starting_from_the_right_an_eighth_ends_on_the_bottom_right_corner()
    {
        // An eighth is 45 degrees, so the outline ends at 135, right on the corner, which must be
        // listed once and not twice.
        Assert.Equal([new(1f, 0.5f), new(1f, 1f)], Outline(0.125f, 90f, clockwise: true));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(45f)]
    [InlineData(12.5f)]
    public void A_full_fill_goes_all_the_way_round_through_every_corner(float origin)
    {
        var points = Outline(1f, origin, clockwise: true);

        // A full turn closes by repeating its first point, even at 45 degrees, where that point is
        // a corner.
        Assert.Equal(points[0], points[^1]);
        foreach (var corner in new Vector2[] { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) })
            Assert.Contains(corner, points);
        Assert.True(points.Length <= RadialFill.MaxPoints);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void Nothing_shows_at_no_fill(float fill)
    {
        Assert.Empty(Outline(fill, 0f, clockwise: true));
    }

    [Fact]
    public void Overfull_is_full()
    {
        Assert.Equal(Outline(1f, 0f, true), Outline(3f, 0f, true));
    }
}
