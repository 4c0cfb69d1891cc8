namespace Fivefold.Engine.Tests;

public class SpritePixelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_sprite_marked_as_only_shown_lets_its_pixels_go_once_uploaded(bool marked)
    {
        var sprite = new Sprite("dot", 1, 1, [1, 2, 3, 4]);
        if (marked)
            Assert.Same(sprite, sprite.LetPixelsGoWhenShown());

        sprite.LetPixelsGo();

        Assert.Equal(!marked, sprite.HoldsPixels);
        if (marked)
            Assert.Contains("let its pixels go", Assert.Throws<InvalidOperationException>(() => sprite.Pixels).Message);
        else
            Assert.Equal([1, 2, 3, 4], sprite.Pixels);
    }
}
