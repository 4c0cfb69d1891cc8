using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Widgets;

/// <summary>The pictures of the shared widgets, drawn once per size and kept for the run.</summary>
public static class WidgetPictures
{
    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>A red disc in a gold ring with a white "!" drawn in shapes, so it reads at any size.</summary>
    public static Sprite Badge(int size) => Cached($"widget_badge_{size}", () =>
    {
        var canvas = new PictureCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        var r = size / 2f - 2f;
        canvas.Fill(Shape.Circle(c, r), Palette.Gold)
            .Fill(Shape.Circle(c, r - size * 0.08f), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#ff6b57"), Color.FromHex("#b3241b")))
            .Stroke(Shape.Circle(c, r), 2f, Palette.Ink)
            .Fill(Shape.Line(new(c.X, c.Y - r * 0.5f), new(c.X, c.Y + r * 0.12f), size * 0.14f), Color.White)
            .Fill(Shape.Circle(new(c.X, c.Y + r * 0.45f), size * 0.08f), Color.White);
        return canvas;
    });

    /// <summary>Corner size of <see cref="Edge"/> when it is shown cut into nine parts.</summary>
    public const int EdgeBorder = 24;

    /// <summary>A white rounded ring, 3 × <see cref="EdgeBorder"/> square, tinted and shown in nine parts around a
    /// panel (a gear card's edge in its rarity's colour).</summary>
    public static Sprite Edge() => Cached("widget_edge", () =>
    {
        const int size = 3 * EdgeBorder;
        var canvas = new PictureCanvas(size, size);
        canvas.Stroke(Shape.RoundedRectangle(2.5f, 2.5f, size - 5f, size - 5f, 20f), 4f, Color.White);
        return canvas;
    });

    /// <summary>An empty gem socket in a piece of gear, the same drawing as the gem icons' socket.</summary>
    public static Sprite Socket() => Cached("widget_socket", GemIcons.DrawSocket);

    private static Sprite Cached(string name, Func<PictureCanvas> draw)
    {
        if (!Cache.TryGetValue(name, out var sprite))
        {
            sprite = draw().ToSprite(name, 1f);
            Cache[name] = sprite;
        }
        return sprite;
    }
}
