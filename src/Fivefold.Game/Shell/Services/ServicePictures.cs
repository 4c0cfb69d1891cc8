using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell.Services;

/// <summary>The review prompt's star, drawn once.</summary>
public static class ServicePictures
{
    private static Sprite? star;

    /// <summary>A five-pointed star, 72 pixels square, white so that its image's colour tints it.</summary>
    public static Sprite Star() => star ??= DrawStar();

    private static Sprite DrawStar()
    {
        var c = new PictureCanvas(72, 72);
        var layer = c.NewLayer();
        layer.Fill(Shape.Star(new(36f, 38f), 32f, 14f, 5, -90f), Color.White);
        layer.Outline(2f, Palette.Ink);
        c.Draw(layer, 0, 0);
        return c.ToSprite("ui_review_star", 1f);
    }
}
