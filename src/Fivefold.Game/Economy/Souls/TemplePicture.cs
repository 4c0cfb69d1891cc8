using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The slayer temple: a pale stone shrine on three steps, four columns under a pediment that bears a red
/// skull, and a doorway glowing soul-blue. Drawn once, 200×190, standing on its bottom centre.</summary>
public static class TemplePicture
{
    public const int Width = 200;
    public const int Height = 190;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var stone = Color.FromHex("#d8d2c4");
        var shade = Color.FromHex("#8e8676");
        var soul = Color.FromHex("#7fe3ff");
        var door = new Vector2(100, 130);
        c.Fill(Shape.Circle(door, 56), Paint.Radial(door, 56, soul.WithAlpha(0.5f), soul.WithAlpha(0f)));

        var body = c.NewLayer();
        for (var i = 0; i < 3; i++)
            body.Fill(Shape.Rectangle(14 + i * 8, 176 - i * 10, 172 - i * 16, 10), Paint.Linear(new(0, 166 - i * 10), new(0, 186 - i * 10), stone, shade));
        body.Fill(Shape.Rectangle(34, 76, 132, 82), Paint.Linear(new(34, 0), new(166, 0), shade, stone.Darken(0.2f)));
        body.Fill(Shape.Path(new(84, 156)).LineTo(new(84, 120)).CubicTo(new(84, 100), new(116, 100), new(116, 120)).LineTo(new(116, 156)).ToShape(),
            Paint.Linear(new(0, 104), new(0, 156), Color.White, soul));
        foreach (var x in (ReadOnlySpan<float>)[30f, 58f, 128f, 156f])
        {
            body.Fill(Shape.Rectangle(x, 78, 14, 80), Paint.Linear(new(x, 0), new(x + 14, 0), Color.White, stone.Darken(0.1f)));
            body.Fill(Shape.Rectangle(x - 3, 74, 20, 6), stone);
            body.Fill(Shape.Rectangle(x - 3, 154, 20, 6), stone);
        }
        body.Fill(Shape.Rectangle(20, 64, 160, 12), Paint.Linear(new(0, 64), new(0, 76), Color.White, stone));
        body.Fill(Shape.Polygon(new(16, 64), new(100, 14), new(184, 64)), Paint.Linear(new(0, 14), new(0, 64), Color.White, stone.Darken(0.05f)));

        // The skull on the pediment.
        var red = Color.FromHex("#b3261e");
        body.Fill(Shape.Circle(new(100, 42), 12), red);
        body.Fill(Shape.RoundedRectangle(93, 48, 14, 9, 2f), red);
        body.Fill(Shape.Circle(new(95, 41), 3.4f), Palette.Ink).Fill(Shape.Circle(new(105, 41), 3.4f), Palette.Ink);

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("town_slayer_temple", 1f, new Vector2(0.5f, 0f));
    }
}
