using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>The trader's stall: a timber booth under a striped awning, a counter with runes glowing on it and a
/// crate beside. Drawn once, 200×190, standing on its bottom centre.</summary>
public static class TraderPicture
{
    public const int Width = 200;
    public const int Height = 190;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var dark = Color.FromHex("#4a2c18");
        var body = c.NewLayer();

        body.Fill(Shape.Rectangle(28, 70, 144, 118), Paint.Linear(new(0, 70), new(0, 188), Color.FromHex("#3b2a20"), Color.FromHex("#1e1510")));
        body.Fill(Shape.Rectangle(24, 52, 10, 136), Palette.Wood).Fill(Shape.Rectangle(166, 52, 10, 136), Palette.Wood);

        // The awning: alternating stripes with a scalloped edge.
        for (var i = 0; i < 8; i++)
        {
            var x = 12 + i * 22f;
            var colour = i % 2 == 0 ? Color.FromHex("#2e7d4f") : Color.FromHex("#efe3c2");
            body.Fill(Shape.Polygon(new(x + 6, 20), new(x + 28, 20), new(x + 22, 62), new(x, 62)), colour);
            body.Fill(Shape.Circle(new(x + 11, 62), 11), colour);
        }
        body.Fill(Shape.RoundedRectangle(14, 12, 172, 12, 4f), Palette.Wood);

        // The counter with three runes.
        body.Fill(Shape.Rectangle(20, 122, 160, 66), Paint.Linear(new(0, 122), new(0, 188), Palette.Wood.Lighten(0.15f), dark));
        body.Fill(Shape.Rectangle(16, 116, 168, 10), Palette.Wood.Lighten(0.25f));
        foreach (var (x, colour) in (ReadOnlySpan<(float, string)>)[(58f, "#48eaff"), (100f, "#ffca47"), (142f, "#c9a8ff")])
        {
            var glow = Color.FromHex(colour);
            var at = new Vector2(x, 100);
            body.Fill(Shape.Circle(at, 20), Paint.Radial(at, 20, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
            body.Fill(Shape.RegularPolygon(at, 12, 6, 30f), Paint.Linear(new(0, 88), new(0, 112), glow.Lighten(0.4f), glow.Darken(0.3f)));
        }
        body.Fill(Shape.Line(new(30, 146), new(170, 146), 2f), dark).Fill(Shape.Line(new(30, 168), new(170, 168), 2f), dark);

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("town_trader", 1f, new Vector2(0.5f, 0f));
    }
}
