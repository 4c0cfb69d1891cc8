using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy;

/// <summary>The blacksmith's forge: a stone smithy under a slate roof with a brick chimney, its open hearth
/// glowing orange, and an anvil on a stump before it. Drawn once, 280×300 at full size, standing on its bottom
/// centre; the body (walls, roof and chimney) fills <see cref="Body"/>.</summary>
public static class BlacksmithPicture
{
    public const int Width = 280;
    public const int Height = 300;

    /// <summary>Where smoke leaves the chimney, from the bottom centre (world units, y up).</summary>
    public static readonly Vector2 ChimneyTop = new(64f, 280f);

    /// <summary>The drawn body from the bottom centre (world units, y up): the building's tap area.</summary>
    public static readonly Rect Body = new(-132f, 4f, 264f, 290f);

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var stone = Color.FromHex("#8d8a84");
        var stoneDark = Color.FromHex("#55524d");
        var slate = Color.FromHex("#4b5466");
        var brick = Color.FromHex("#9a4a32");
        var ember = Color.FromHex("#ff8a2b");
        var hearth = new Vector2(92, 238);

        var body = c.NewLayer();
        // The chimney behind the roof's right slope.
        body.Fill(Shape.Rectangle(186, 20, 44, 110), Paint.Linear(new(186, 0), new(230, 0), brick.Lighten(0.12f), brick.Darken(0.35f)));
        for (var i = 0; i < 6; i++)
            body.Fill(Shape.Line(new(186, 36 + i * 16f), new(230, 36 + i * 16f), 1.5f), brick.Darken(0.5f).WithAlpha(0.7f));
        body.Fill(Shape.RoundedRectangle(180, 12, 56, 14, 3f), Paint.Linear(new(0, 12), new(0, 26), stone.Lighten(0.2f), stoneDark));

        // Walls of stone blocks.
        body.Fill(Shape.Rectangle(22, 120, 236, 176), Paint.Linear(new(0, 120), new(0, 296), stone, stoneDark));
        for (var row = 0; row < 6; row++)
        {
            var y = 146 + row * 26f;
            body.Fill(Shape.Line(new(22, y), new(258, y), 2f), stoneDark.Darken(0.35f).WithAlpha(0.8f));
            for (var x = 22 + (row % 2) * 24f + 30f; x < 258; x += 48f)
                body.Fill(Shape.Line(new(x, y - 26), new(x, y), 2f), stoneDark.Darken(0.35f).WithAlpha(0.8f));
        }

        // The slate roof.
        var roof = Shape.Polygon(new(6, 132), new(140, 44), new(274, 132));
        body.Fill(roof, Paint.Linear(new(0, 44), new(0, 132), slate.Lighten(0.18f), slate.Darken(0.35f)));
        for (var i = 1; i < 4; i++)
        {
            var y = 44 + i * 22f;
            var half = (y - 44) * 134f / 88f;
            body.Fill(Shape.Line(new(140 - half, y), new(140 + half, y), 2f), slate.Darken(0.5f).WithAlpha(0.8f));
        }
        body.Fill(Shape.RoundedRectangle(2, 128, 276, 12, 4f), Paint.Linear(new(0, 128), new(0, 140), Palette.Wood.Lighten(0.1f), Palette.Wood.Darken(0.4f)));

        // The open hearth: a dark arch with glowing coals.
        var arch = Shape.Path(new(40, 292)).LineTo(new(40, 210)).CubicTo(new(40, 168), new(144, 168), new(144, 210)).LineTo(new(144, 292)).ToShape();
        body.Fill(arch, Paint.Linear(new(0, 176), new(0, 292), Color.FromHex("#2a1710"), Color.FromHex("#120906")));
        body.Fill(Shape.Ellipse(hearth, 46, 40), Paint.Radial(hearth, 46, Color.FromHex("#ffe08a"), ember.WithAlpha(0f)));
        foreach (var (x, y, r) in new[] { (70f, 262f, 9f), (88f, 266f, 11f), (108f, 263f, 9f), (124f, 268f, 7f), (58f, 270f, 6f) })
            body.Fill(Shape.Circle(new(x, y), r), Paint.Radial(new(x, y - 2), r, Color.FromHex("#fff1b0"), ember.Darken(0.2f)));
        body.Fill(Shape.RoundedRectangle(34, 276, 116, 18, 4f), Paint.Linear(new(0, 276), new(0, 294), stone.Lighten(0.1f), stoneDark.Darken(0.2f)));

        // The anvil on its stump.
        body.Fill(Shape.RoundedRectangle(184, 262, 50, 34, 5f), Paint.Linear(new(184, 0), new(234, 0), Palette.Wood.Lighten(0.2f), Palette.Wood.Darken(0.4f)));
        var anvil = Shape.Polygon(new(164, 226), new(252, 226), new(252, 236), new(232, 244), new(224, 262), new(194, 262), new(188, 244), new(176, 238));
        body.Fill(anvil, Paint.Linear(new(0, 226), new(0, 262), Palette.Steel, Palette.SteelDark.Darken(0.3f)));
        body.Fill(Shape.Line(new(168, 228), new(250, 228), 2f), Color.White.WithAlpha(0.7f));
        // A hammer resting on it.
        body.Fill(Shape.Line(new(212, 224), new(246, 196), 4f), Palette.Wood);
        body.Fill(Shape.RoundedRectangle(200, 212, 24, 14, 2f).Rotate(-40f, new(212, 219)), Palette.SteelDark);

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        c.Draw(body);
        // The hearth's light spills out over the ground.
        c.Fill(Shape.Ellipse(new(92, 292), 70, 10), Paint.Radial(new(92, 292), 70, ember.WithAlpha(0.35f), ember.WithAlpha(0f)));
        return c.ToSprite("town_blacksmith", 1f, new Vector2(0.5f, 0f));
    }
}
