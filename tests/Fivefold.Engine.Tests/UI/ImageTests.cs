/*
 * Checks how an image's fill, texture cut and aspect settings turn into draw commands. Each test
 * places a box on the canvas, sets the image's properties, runs one step and inspects the single
 * command expected. Plain and horizontally filled images become Sprite commands with a reduced
 * rectangle, while a radial fill keeps its full rectangle and passes the fill on in the command.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class ImageTests : UiTest
{
    /// <summary>
    /// 200 by 20 pixels of four bytes each. The tests compare its size and identity, so the pixel
    /// content does not matter.
    /// </summary>
    private static readonly Sprite Bar = new("bar", 200, 20, new byte[200 * 20 * 4]);

    /// <summary>
    /// The box is 400 by 40 at (100, 50), twice the size of the sprite. A quarter from the right is
    /// 100 wide and starts at 500 - 100 = 400, showing the sprite's last 50 pixels from 150. In the
    /// last row the cut leaves pixels 100 to 200, and half of them, 50 from 100, fill 200 on the
    /// screen. Without a fill method the amount 0.3 is ignored.
    /// </summary>
    public static TheoryData<string, FillMethod, FillOrigin, float, Rect, Rect, Rect> Fills => new()
    {
        // name, method, origin, amount, uv rect → drawn position/size, sprite source rectangle
        { "whole", FillMethod.None, FillOrigin.Left, 0.3f, new(0, 0, 1, 1), new(100, 50, 400, 40), new(0, 0, 200, 20) },
        { "from the left", FillMethod.Horizontal, FillOrigin.Left, 0.25f, new(0, 0, 1, 1), new(100, 50, 100, 40), new(0, 0, 50, 20) },
        { "from the right", FillMethod.Horizontal, FillOrigin.Right, 0.25f, new(0, 0, 1, 1), new(400, 50, 100, 40), new(150, 0, 50, 20) },
        { "texture cut", FillMethod.None, FillOrigin.Left, 1f, new(0, 0, 0.5f, 1), new(100, 50, 400, 40), new(0, 0, 100, 20) },
        { "cut and filled", FillMethod.Horizontal, FillOrigin.Left, 0.5f, new(0.5f, 0, 0.5f, 1), new(100, 50, 200, 40), new(100, 0, 50, 20) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Horizontal_fills_and_texture_cuts_draw_part_of_the_rectangle_with_the_same_part_of_the_picture(string name, FillMethod method, FillOrigin origin, float amount, Rect uv, Rect drawn, Rect source)
    {
        var image = BoxImage(name, Canvas.Transform, 100, 50, 400, 40);
        image.Sprite = Bar;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.UvRect = uv;

        Host.Step();
        var c = Assert.Single(Host.DrawList.Commands.ToArray());
        Assert.Equal(DrawKind.Sprite, c.Kind);
        Assert.Same(Bar, c.Sprite);
        Assert.Equal(drawn, new Rect(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y));
        // With a zero pivot, Position is the top-left corner, so the rectangle built above is the
        // drawn one.
        Assert.Equal(Vector2.Zero, c.Pivot);
        Assert.Equal(source, c.Source);
    }

    /// <summary>
    /// The start angle runs clockwise from the top whichever way the fill turns: Right gives 90
    /// even with clockwise false.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0f)]
    [InlineData(FillOrigin.Right, false, 90f)]
    [InlineData(FillOrigin.Bottom, true, 180f)]
    [InlineData(FillOrigin.Left, true, 270f)]
    public void A_radial_fill_is_one_pie_command_in_the_rectangle(FillOrigin origin, bool clockwise, float degrees)
    {
        var image = BoxImage("cooldown", Canvas.Transform, 10, 20, 64, 64);
        image.Color = new Color(0, 0, 0, 0.6f);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.Clockwise = clockwise;
        image.FillAmount = 0.4f;

        Host.Step();
        var c = Assert.Single(Host.DrawList.Commands.ToArray());
        Assert.Equal(DrawKind.RadialSprite, c.Kind);
        // No sprite was set, so the plain white one carries the colour.
        Assert.Same(Sprite.White, c.Sprite);
        Assert.Equal((new Vector2(10, 20), new Vector2(64, 64), new Rect(10, 20, 64, 64)), (c.Position, c.Size, c.Box));
        Assert.Equal((0.4f, degrees, clockwise), (c.Fill, c.FillOrigin, c.Clockwise));
        Assert.Equal(new Color(0, 0, 0, 0.6f), c.Color);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_preserve_aspect_centres_the_picture()
    {
        var empty = BoxImage("empty", Canvas.Transform, 0, 0, 100, 100);
        empty.FillMethod = FillMethod.Horizontal;
        // Clamped to 0, so this image adds no command and the single one below must be the icon's.
        empty.FillAmount = -1f;
        var icon = BoxImage("icon", Canvas.Transform, 0, 0, 100, 100);
        icon.Sprite = Bar;
        icon.PreserveAspect = true;

        Host.Step();
        var c = Assert.Single(Host.DrawList.Commands.ToArray());
        Assert.Equal(0f, empty.FillAmount);
        // The 200 by 20 picture shrinks by half to 100 by 10, and the 90 pixels left over are
        // split evenly, which puts it at y 45.
        Assert.Equal((new Vector2(0, 45), new Vector2(100, 10)), (c.Position, c.Size));
    }
}
