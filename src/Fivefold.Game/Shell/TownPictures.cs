using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The town's painted scenery, drawn once per run: an evening sky, the mountains with a far castle,
/// green hills, the houses of the town and a cobbled square. The wide pieces are painted at half size and shown
/// twice as large (their soft shapes need no more); houses and trees at full size.</summary>
public static class TownPictures
{
    /// <summary>World units per picture pixel of the half-size pieces.</summary>
    public const float HalfSize = 0.5f;

    /// <summary>How many kinds of house there are.</summary>
    public const int HouseKinds = 3;

    private static readonly LazyPicture SkyPicture = new(DrawSky);
    private static readonly LazyPicture MountainsPicture = new(DrawMountains);
    private static readonly LazyPicture HillsPicture = new(DrawHills);
    private static readonly LazyPicture SquarePicture = new(DrawSquare);
    private static readonly LazyPicture[] HousePictures = [.. Enumerable.Range(0, HouseKinds).Select(kind => new LazyPicture(() => DrawHouse(kind)))];
    private static readonly LazyPicture PinePicture = new(DrawPine);

    /// <summary>Every picture of the scenery, for drawing them ahead of need.</summary>
    public static IEnumerable<LazyPicture> All => [SkyPicture, MountainsPicture, HillsPicture, SquarePicture, .. HousePictures, PinePicture];

    private static readonly Color SkyTop = Color.FromHex("#1d2b57");
    private static readonly Color SkyMiddle = Color.FromHex("#5a6fa8");
    private static readonly Color Horizon = Color.FromHex("#f4c48a");

    /// <summary>960×540 at half size: the whole screen.</summary>
    public static Sprite Sky => SkyPicture.Sprite;

    /// <summary>960×230 at half size, standing on its bottom edge.</summary>
    public static Sprite Mountains => MountainsPicture.Sprite;

    /// <summary>960×200 at half size, standing on its bottom edge.</summary>
    public static Sprite Hills => HillsPicture.Sprite;

    /// <summary>960×230 at half size, hanging from its top edge: the square in front of the houses.</summary>
    public static Sprite Square => SquarePicture.Sprite;

    /// <summary>A house, 240×260 at full size, standing on its bottom centre; three kinds (0 to 2).</summary>
    public static Sprite House(int kind) => HousePictures[kind].Sprite;

    /// <summary>A pine, 150×260 at full size, standing on its bottom centre.</summary>
    public static Sprite Pine => PinePicture.Sprite;

    private static Sprite DrawSky()
    {
        var c = new PictureCanvas(960, 540);
        c.Fill(Shape.Rectangle(0, 0, 960, 540), Paint.Linear(new(0, 0), new(0, 330),
            new GradientStop(0f, SkyTop), new GradientStop(0.55f, SkyMiddle), new GradientStop(1f, Horizon)));
        // The low sun behind the hills, and its glow.
        c.Fill(Shape.Circle(new(700, 300), 260), Paint.Radial(new(700, 300), 260, Color.FromHex("#ffe3a6").WithAlpha(0.55f), Horizon.WithAlpha(0f)))
            .Fill(Shape.Circle(new(700, 300), 46), Paint.Radial(new(690, 290), 50, Color.FromHex("#fff6d8"), Color.FromHex("#ffd38a")));
        var seed = 11u;
        for (var i = 0; i < 60; i++)
        {
            var x = Next(ref seed) % 960;
            var y = Next(ref seed) % 150;
            var r = 0.6f + Next(ref seed) % 10 / 10f;
            c.Fill(Shape.Circle(new(x, y), r), Color.White.WithAlpha(0.35f + (150 - y) / 300f));
        }
        Cloud(c, new(180, 120), 1.1f);
        Cloud(c, new(520, 80), 0.8f);
        Cloud(c, new(850, 150), 1.3f);
        return c.ToSprite("town_sky", HalfSize);
    }

    // A long evening cloud: soft puffs lit from below by the low sun, on a darker base.
    private static void Cloud(PictureCanvas c, Vector2 at, float size)
    {
        var layer = c.NewLayer();
        var lit = Color.FromHex("#f9d7bd");
        var shade = Color.FromHex("#9a8cb6");
        foreach (var (dx, dy, rx, ry) in new[] { (-70f, 4f, 40f, 13f), (-30f, -6f, 46f, 18f), (18f, -10f, 52f, 20f), (66f, 0f, 40f, 14f), (0f, 8f, 110f, 10f) })
        {
            var centre = at + new Vector2(dx, dy) * size;
            layer.Fill(Shape.Ellipse(centre, rx * size, ry * size),
                Paint.Linear(centre - new Vector2(0, ry * size), centre + new Vector2(0, ry * size), shade, lit));
        }
        c.Draw(layer, 0, 0, 0.7f);
    }

    private static Sprite DrawMountains()
    {
        var c = new PictureCanvas(960, 230);
        var far = Color.FromHex("#6d6f9e");
        c.Fill(Ridge(230, [(0, 150), (90, 80), (170, 130), (260, 40), (360, 120), (450, 70), (560, 140), (650, 60), (760, 120), (860, 50), (960, 110)]),
            Paint.Linear(new(0, 40), new(0, 230), far.Lighten(0.15f), far.Darken(0.1f)));
        // Snow on the highest peaks.
        foreach (var (x, y) in new[] { (260f, 40f), (650f, 60f), (860f, 50f) })
            c.Fill(Shape.Polygon(new(x, y), new(x + 24, y + 22), new(x + 10, y + 18), new(x, y + 26), new(x - 12, y + 16), new(x - 22, y + 21)), Color.FromHex("#e8e4f2").WithAlpha(0.85f));
        var near = Color.FromHex("#4d5282");
        c.Fill(Ridge(230, [(0, 190), (120, 150), (230, 175), (330, 130), (470, 180), (600, 145), (720, 185), (840, 140), (960, 170)]), near);
        // A far castle on the ridge.
        var castle = near.Darken(0.2f);
        c.Fill(Shape.Rectangle(434, 72, 34, 30), castle).Fill(Shape.Rectangle(426, 60, 12, 42), castle).Fill(Shape.Rectangle(464, 64, 12, 38), castle)
            .Fill(Shape.Polygon(new(424, 60), new(432, 46), new(440, 60)), castle).Fill(Shape.Polygon(new(462, 64), new(470, 50), new(478, 64)), castle)
            .Fill(Shape.Rectangle(448, 80, 5, 7), Color.FromHex("#ffd27a"));
        return c.ToSprite("town_mountains", HalfSize, new Vector2(0.5f, 0f));
    }

    private static Sprite DrawHills()
    {
        var c = new PictureCanvas(960, 200);
        c.Fill(Ridge(200, [(0, 90), (160, 50), (330, 95), (520, 40), (700, 90), (860, 60), (960, 80)]),
            Paint.Linear(new(0, 40), new(0, 200), Color.FromHex("#4f8a4e"), Color.FromHex("#2f5a3a")));
        c.Fill(Ridge(200, [(0, 140), (200, 110), (420, 150), (640, 105), (820, 140), (960, 120)]),
            Paint.Linear(new(0, 100), new(0, 200), Color.FromHex("#3d7a44"), Color.FromHex("#24452d")));
        var seed = 5u;
        for (var i = 0; i < 26; i++)
        {
            var x = Next(ref seed) % 960;
            var y = 70 + Next(ref seed) % 60;
            var r = 8 + Next(ref seed) % 8;
            c.Fill(Shape.Circle(new(x, y), r), Color.FromHex("#2a5236").WithAlpha(0.9f));
            c.Fill(Shape.Circle(new(x - r * 0.3f, y - r * 0.3f), r * 0.55f), Color.FromHex("#4d8c55").WithAlpha(0.7f));
        }
        return c.ToSprite("town_hills", HalfSize, new Vector2(0.5f, 0f));
    }

    private static Sprite DrawSquare()
    {
        var c = new PictureCanvas(960, 230);
        c.Fill(Shape.Rectangle(0, 0, 960, 230), Paint.Linear(new(0, 0), new(0, 230), Color.FromHex("#8a7a5c"), Color.FromHex("#4f4332")));
        // Rows of cobbles, smaller towards the back.
        var seed = 3u;
        for (var row = 0; row < 12; row++)
        {
            var y = 6f + row * (6f + row * 1.6f);
            var h = 4f + row * 1.1f;
            var w = h * 2.1f;
            var offset = row % 2 * w * 0.5f;
            for (var x = -offset; x < 960; x += w + 3f)
            {
                var tone = Next(ref seed) % 100 / 100f;
                var stone = Color.Lerp(Color.FromHex("#a3926e"), Color.FromHex("#6d5f47"), tone);
                c.Fill(Shape.RoundedRectangle(x, y, w, h, h * 0.4f), stone);
                c.Fill(Shape.RoundedRectangle(x + 1, y + 1, w - 2, h * 0.35f, h * 0.2f), Color.White.WithAlpha(0.08f));
            }
        }
        // The grass edge where the square meets the hills.
        c.Fill(Shape.Rectangle(0, 0, 960, 5), Color.FromHex("#2f5a3a"));
        return c.ToSprite("town_square", HalfSize, new Vector2(0.5f, 1f));
    }

    private static Sprite DrawHouse(int kind)
    {
        const int w = 240, h = 260;
        var c = new PictureCanvas(w, h);
        var layer = c.NewLayer();
        var (wall, roof) = kind switch
        {
            0 => (Color.FromHex("#e7d6b0"), Color.FromHex("#a8433a")),
            1 => (Color.FromHex("#d9c7a1"), Color.FromHex("#3f5f8f")),
            _ => (Color.FromHex("#cdb892"), Color.FromHex("#6b4f83")),
        };
        var top = kind == 1 ? 70f : 90f;
        // Walls with timber framing.
        layer.Fill(Shape.Rectangle(34, top + 40, 172, h - top - 44), Paint.Linear(new(34, 0), new(206, 0), wall.Lighten(0.1f), wall.Darken(0.12f)));
        var timber = Color.FromHex("#5a3a22");
        foreach (var x in new[] { 34f, 116f, 198f })
            layer.Fill(Shape.Rectangle(x, top + 40, 8, h - top - 44), timber);
        layer.Fill(Shape.Rectangle(34, top + 40, 172, 8), timber).Fill(Shape.Rectangle(34, top + 110, 172, 7), timber);
        layer.Fill(Shape.Line(new(38, top + 48), new(116, top + 110), 5), timber).Fill(Shape.Line(new(202, top + 48), new(124, top + 110), 5), timber);
        // Roof and chimney.
        layer.Fill(Shape.Rectangle(kind == 2 ? 150 : 60, top - 10, 22, 50), Color.FromHex("#6e5b4c"));
        layer.Fill(Shape.Polygon(new(12, top + 46), new(120, top - 40), new(228, top + 46)), Paint.Linear(new(0, top - 40), new(0, top + 46), roof.Lighten(0.15f), roof.Darken(0.2f)));
        for (var i = 1; i < 5; i++)
        {
            var y = top - 40 + i * 17f;
            var half = (y - (top - 40)) * 108f / 86f;
            layer.Fill(Shape.Line(new(120 - half, y), new(120 + half, y), 2), roof.Darken(0.35f).WithAlpha(0.6f));
        }
        // Lit windows and the door.
        var glow = Color.FromHex("#ffd77a");
        foreach (var x in new[] { 58f, 150f })
        {
            layer.Fill(Shape.RoundedRectangle(x, top + 60, 32, 36, new CornerRadii(14, 14, 2, 2)), Paint.Linear(new(0, top + 60), new(0, top + 96), glow.Lighten(0.4f), glow.Darken(0.15f)))
                .Fill(Shape.Rectangle(x + 14, top + 60, 4, 36), timber).Fill(Shape.Rectangle(x, top + 78, 32, 3), timber);
        }
        layer.Fill(Shape.RoundedRectangle(100, h - 70, 40, 66, new CornerRadii(20, 20, 0, 0)), Paint.Linear(new(0, h - 70), new(0, h), Color.FromHex("#7a4b2a"), Color.FromHex("#4a2c18")))
            .Fill(Shape.Circle(new(131, h - 36), 3), Palette.Gold);
        layer.Outline(2f, Palette.Ink.WithAlpha(0.8f));
        return c.Draw(layer).ToSprite("town_house_" + kind, 1f, new Vector2(0.5f, 0f));
    }

    private static Sprite DrawPine()
    {
        const int w = 150, h = 260;
        var c = new PictureCanvas(w, h);
        var layer = c.NewLayer();
        layer.Fill(Shape.Rectangle(67, 200, 16, 58), Color.FromHex("#5a3a22"));
        for (var i = 0; i < 4; i++)
        {
            var y = 20f + i * 48f;
            var half = 34f + i * 12f;
            layer.Fill(Shape.Polygon(new(75, y - 10), new(75 + half, y + 74), new(75 - half, y + 74)),
                Paint.Linear(new(40, 0), new(110, 0), Color.FromHex("#3f7d4a"), Color.FromHex("#1f4a2d")));
        }
        layer.Outline(2f, Palette.Ink.WithAlpha(0.8f));
        return c.Draw(layer).ToSprite("town_pine", 1f, new Vector2(0.5f, 0f));
    }

    // A filled ridge line over the bottom of a picture of height h.
    private static Shape Ridge(float h, (float X, float Y)[] points)
    {
        var path = Shape.Path(new(points[0].X, h)).LineTo(new(points[0].X, points[0].Y));
        for (var i = 1; i < points.Length; i++)
        {
            var (px, py) = points[i - 1];
            var (x, y) = points[i];
            path.QuadraticTo(new((px + x) / 2f, Math.Min(py, y) - 6f), new(x, y));
        }
        return path.LineTo(new(points[^1].X, h)).ToShape();
    }

    // A small fixed sequence for scattering stars and stones, the same on every run.
    private static uint Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        return state >> 8;
    }
}
