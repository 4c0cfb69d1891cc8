using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Idle.Well;

/// <summary>The well: a ring of grey stones around dark water, a shingled roof on two timber posts, a crank and
/// a wooden bucket hanging from its rope. Drawn once, 240×260 at full size, standing on its bottom centre.</summary>
public static class WellPicture
{
    public const int Width = 240;
    public const int Height = 260;

    /// <summary>Height of the stone ring's top, from the bottom: the part of the picture that takes taps.</summary>
    public const float RingTop = 120f;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var wood = Palette.Wood;
        var dark = Color.FromHex("#4a2c18");
        var stone = Color.FromHex("#9a958c");
        var mortar = Color.FromHex("#4a463f");

        var body = c.NewLayer();
        // Posts, behind the ring.
        foreach (var x in new[] { 36f, 190f })
            body.Fill(Shape.Rectangle(x, 62, 14, 150), Paint.Linear(new(x, 0), new(x + 14, 0), wood.Lighten(0.15f), dark));

        // The crank's beam, the rope and the bucket.
        body.Fill(Shape.Rectangle(40, 78, 160, 10), Paint.Linear(new(0, 78), new(0, 88), wood.Lighten(0.1f), dark));
        body.Fill(Shape.Line(new(204, 83), new(220, 100), 5), dark);
        body.Fill(Shape.Line(new(120, 88), new(120, 102), 2), Color.FromHex("#c9b48a"));
        var bucket = Shape.Polygon(new(104, 100), new(136, 100), new(132, 128), new(108, 128));
        body.Fill(bucket, Paint.Linear(new(104, 0), new(136, 0), Color.FromHex("#a0703f"), Color.FromHex("#6e4524")))
            .Stroke(bucket, 2f, dark);
        body.Fill(Shape.Line(new(105, 108), new(135, 108), 2.5f), Palette.SteelDark)
            .Fill(Shape.Line(new(107, 121), new(133, 121), 2.5f), Palette.SteelDark);

        // The ring: dark water behind a wall of stones in three courses.
        body.Fill(Shape.Ellipse(new(120, 142), 92, 20), Color.FromHex("#1d2b3f"));
        body.Fill(Shape.Ellipse(new(120, 144), 70, 12), Paint.Linear(new(0, 134), new(0, 156), Color.FromHex("#3f6f9a"), Color.FromHex("#1d2b3f")));
        var wall = Shape.RoundedRectangle(24, 146, 192, 106, 14f);
        body.Fill(wall, Paint.Linear(new(0, 146), new(0, 252), stone, stone.Darken(0.35f)));
        for (var row = 0; row < 3; row++)
        {
            var y = 150 + row * 34f;
            body.Fill(Shape.Line(new(26, y + 32), new(214, y + 32), 2.5f), mortar);
            var shift = row % 2 == 0 ? 0f : 24f;
            for (var x = 48f + shift; x < 214f; x += 48f)
                body.Fill(Shape.Line(new(x, y), new(x, y + 32), 2.5f), mortar);
        }
        body.Stroke(wall, 3f, mortar);

        // The roof, with its shingles and ridge.
        var roof = Shape.Polygon(new(8, 74), new(120, 12), new(232, 74), new(216, 82), new(120, 32), new(24, 82));
        body.Fill(Shape.Polygon(new(22, 76), new(120, 22), new(218, 76)), Paint.Linear(new(0, 22), new(0, 76), Color.FromHex("#b34a3c"), Color.FromHex("#6f2a24")));
        for (var i = 1; i < 4; i++)
        {
            var y = 22 + i * 13f;
            var half = (y - 22) * 98f / 54f;
            body.Fill(Shape.Line(new(120 - half, y), new(120 + half, y), 2f), Color.FromHex("#4f1c18").WithAlpha(0.7f));
        }
        body.Fill(roof, Paint.Linear(new(0, 12), new(0, 82), wood.Lighten(0.1f), dark));

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("town_well", 1f, new Vector2(0.5f, 0f));
    }
}
