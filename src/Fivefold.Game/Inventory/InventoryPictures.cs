using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Inventory;

/// <summary>The pictures the bag and the melting panel draw for themselves, drawn once and kept for the run.
/// </summary>
public static class InventoryPictures
{
    private static Sprite? sink;

    /// <summary>The melting pot: an iron crucible full of glowing metal over a bed of flames, 300 × 300.</summary>
    public static Sprite Sink => sink ??= DrawSink();

    private static Sprite? floor;

    /// <summary>The lit floor the hero's body stands on, 400 × 76, its pivot where the feet go.</summary>
    public static Sprite Floor => floor ??= DrawFloor();

    private static Sprite DrawFloor()
    {
        var canvas = new PictureCanvas(400, 76);
        canvas.Fill(Shape.Ellipse(new(200f, 38f), 196f, 36f), Paint.Radial(new(200f, 38f), 196f, new Color(1f, 0.86f, 0.55f, 0.5f), new Color(1f, 0.7f, 0.3f, 0f)));
        canvas.Fill(Shape.Ellipse(new(200f, 38f), 100f, 16f), new Color(0f, 0f, 0f, 0.35f));
        return canvas.ToSprite("inventory_floor", 1f, new System.Numerics.Vector2(0.5f, 0.5f));
    }

    private static Sprite DrawSink()
    {
        const int size = 300;
        var canvas = new PictureCanvas(size, size);
        var glow = canvas.NewLayer();
        glow.Fill(Shape.Circle(new(150f, 150f), 120f), Paint.Radial(new(150f, 150f), 120f, new Color(1f, 0.55f, 0.15f, 0.55f), new Color(1f, 0.3f, 0f, 0f)));
        canvas.Draw(glow, 0, 0, 1f);
        for (var i = 0; i < 5; i++)
        {
            var x = 80f + i * 35f;
            var height = i % 2 == 0 ? 90f : 70f;
            var flame = Shape.Polygon(new Vector2(x - 22f, 270f), new Vector2(x, 270f - height), new Vector2(x + 22f, 270f));
            canvas.Fill(flame, Paint.Linear(new(x, 270f), new(x, 270f - height), Color.FromHex("#ffdf6b"), Color.FromHex("#e0461b")));
        }
        var pot = Shape.Polygon(new Vector2(52f, 110f), new Vector2(248f, 110f), new Vector2(222f, 232f), new Vector2(78f, 232f));
        var body = canvas.NewLayer();
        body.Fill(pot, Paint.Linear(new(50f, 110f), new(250f, 232f), Palette.SteelDark, Palette.Ink))
            .Stroke(pot, 4f, Palette.Ink);
        body.Fill(Shape.Ellipse(new(150f, 110f), 100f, 26f), Palette.Ink)
            .Fill(Shape.Ellipse(new(150f, 112f), 88f, 19f), Paint.Radial(new(150f, 112f), 90f, Color.FromHex("#fff3a0"), Color.FromHex("#ff7a1a")));
        body.DropShadow(0, 0, 6f, new Color(1f, 0.5f, 0.1f, 0.8f));
        canvas.Draw(body, 0, 0, 1f);
        return canvas.ToSprite("inventory_sink", 1f);
    }
}
