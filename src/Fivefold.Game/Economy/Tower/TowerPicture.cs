using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy.Tower;

/// <summary>The arcane tower: a tall violet stone tower narrowing upward, a pointed roof with a star on its tip,
/// a glowing arched window and a door at its foot. Drawn once, 200×400 at full size, standing on its bottom
/// centre.</summary>
public static class TowerPicture
{
    public const int Width = 200;
    public const int Height = 400;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var violet = Color.FromHex("#6a4fa3");
        var deep = Color.FromHex("#3a2766");
        var glow = Color.FromHex("#c9a8ff");
        var window = new Vector2(100, 190);

        c.Fill(Shape.Circle(window, 60), Paint.Radial(window, 60, glow.WithAlpha(0.45f), glow.WithAlpha(0f)));

        var body = c.NewLayer();
        var wall = Shape.Polygon(new(40, 396), new(58, 130), new(142, 130), new(160, 396));
        body.Fill(wall, Paint.Linear(new(40, 0), new(160, 0), violet.Lighten(0.15f), deep));
        for (var i = 0; i < 9; i++)
        {
            var y = 150 + i * 28f;
            var inset = 58 - (y - 130) * 18f / 266f;
            body.Fill(Shape.Line(new(inset, y), new(200 - inset, y), 2f), deep.Darken(0.3f).WithAlpha(0.7f));
        }
        body.Fill(Shape.RoundedRectangle(48, 124, 104, 16, 4f), Paint.Linear(new(0, 124), new(0, 140), violet.Lighten(0.25f), deep));

        // The roof and the star on its tip.
        var roof = Shape.Polygon(new(38, 128), new(100, 24), new(162, 128));
        body.Fill(roof, Paint.Linear(new(38, 0), new(162, 0), Color.FromHex("#4b3a8f"), Color.FromHex("#241a4a")));
        body.Fill(Shape.Star(new(100, 18), 16, 7, 5, -90f), Palette.Gold);

        // The glowing window, the door and its step.
        var arch = Shape.Path(new(84, 214)).LineTo(new(84, 180)).CubicTo(new(84, 160), new(116, 160), new(116, 180)).LineTo(new(116, 214)).ToShape();
        body.Fill(arch, Paint.Linear(new(0, 162), new(0, 214), Color.FromHex("#fff2c4"), glow));
        body.Fill(Shape.Line(new(100, 166), new(100, 214), 3f), deep).Fill(Shape.Line(new(84, 192), new(116, 192), 3f), deep);
        var door = Shape.Path(new(80, 396)).LineTo(new(80, 346)).CubicTo(new(80, 322), new(120, 322), new(120, 346)).LineTo(new(120, 396)).ToShape();
        body.Fill(door, Paint.Linear(new(0, 324), new(0, 396), Palette.Wood, Color.FromHex("#4a2c18")));
        body.Fill(Shape.Circle(new(112, 362), 3f), Palette.Gold);

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("town_arcane_tower", 1f, new Vector2(0.5f, 0f));
    }
}
