using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art.Zones;

/// <summary>Draws the farm zones' vignettes: a sky, a far and a near ridge of hills and a feature of the
/// landscape (trees, crags, toadstools, spires, floating isles), laid out differently in each of the six
/// variations. Each key is drawn once per run and kept.</summary>
public static class ZoneVignettePictures
{
    public const int Width = 250;
    public const int Height = 150;

    private static readonly Dictionary<string, Sprite> Cache = [];

    private static readonly PictureCanvas?[] Skies = new PictureCanvas?[ZoneVignettes.Landscapes.Length];

    // Sky top, sky bottom, far ridge, near ridge, feature, light.
    private static readonly Color[][] Palettes =
    [
        [Color.FromHex("#6fb4e8"), Color.FromHex("#d6eefa"), Color.FromHex("#7fae6a"), Color.FromHex("#4f8f3e"), Color.FromHex("#2f6a2c"), Color.FromHex("#fff3b0")],
        [Color.FromHex("#e89a5c"), Color.FromHex("#f8dca0"), Color.FromHex("#a87a4a"), Color.FromHex("#7d5a34"), Color.FromHex("#c0562a"), Color.FromHex("#fff0c0")],
        [Color.FromHex("#1f2450"), Color.FromHex("#4e4f8e"), Color.FromHex("#36407a"), Color.FromHex("#232a55"), Color.FromHex("#8fa8ff"), Color.FromHex("#e6ecff")],
        [Color.FromHex("#3a1414"), Color.FromHex("#9a3a1e"), Color.FromHex("#4a2a26"), Color.FromHex("#2a1a18"), Color.FromHex("#ff7a2e"), Color.FromHex("#ffb070")],
        [Color.FromHex("#2a1650"), Color.FromHex("#c48ad8"), Color.FromHex("#5a4a8a"), Color.FromHex("#3a2e66"), Color.FromHex("#f2d46b"), Color.FromHex("#fff4c8")],
    ];

    /// <summary>The vignette of <paramref name="key"/> ("meadow 0" …); an unknown key shows the first meadow.
    /// </summary>
    public static Sprite For(string key)
    {
        if (Cache.TryGetValue(key, out var sprite))
            return sprite;
        if (!ZoneVignettes.TryParse(key, out var landscape, out var variation))
            (landscape, variation) = (0, 0);
        sprite = Draw(landscape, variation).ToSprite($"zone_{landscape}_{variation}", 1f);
        Cache[key] = sprite;
        return sprite;
    }

    private static PictureCanvas Draw(int landscape, int variation)
    {
        var p = Palettes[landscape];
        var c = (Skies[landscape] ??= DrawSky(landscape)).Copy();

        var lightX = 40f + variation * 34f;
        var lightY = 34f + variation % 3 * 8f;
        c.Fill(Shape.Circle(new(lightX, lightY), 34f), Paint.Radial(new(lightX, lightY), 34f, p[5].WithAlpha(0.55f), p[5].WithAlpha(0f)));
        c.Fill(Shape.Circle(new(lightX, lightY), 13f), p[5]);

        c.Fill(Ridge(92f + variation * 2f, 14f, 0.9f + variation * 0.37f, variation * 0.8f), Paint.Linear(new(0, 70), new(0, Height), p[2].Lighten(0.12f), p[2]));
        Features(c, landscape, variation, p[4]);
        c.Fill(Ridge(122f - variation % 2 * 6f, 10f, 1.6f + variation * 0.21f, 2f + variation), Paint.Linear(new(0, 100), new(0, Height), p[3].Lighten(0.1f), p[3].Darken(0.25f)));
        Frame(c);
        return c;
    }

    // The sky's gradient is the same in all six variations of a landscape, so it is painted once.
    private static PictureCanvas DrawSky(int landscape)
    {
        var p = Palettes[landscape];
        return new PictureCanvas(Width, Height).Fill(Shape.Rectangle(0, 0, Width, Height), Paint.Linear(new(0, 0), new(0, Height), p[0], p[1]));
    }

    // A 2-pixel ink edge as four bands that meet without overlapping: the rasterizer then only walks the edge,
    // not every row of a ring the size of the picture.
    private static void Frame(PictureCanvas c)
    {
        var ink = Palette.Ink.WithAlpha(0.6f);
        c.Fill(Shape.Rectangle(0, 0, Width, 2), ink);
        c.Fill(Shape.Rectangle(0, Height - 2, Width, 2), ink);
        c.Fill(Shape.Rectangle(0, 2, 2, Height - 4), ink);
        c.Fill(Shape.Rectangle(Width - 2, 2, 2, Height - 4), ink);
    }

    // A rolling ridge from its base line up, filled to the bottom edge.
    private static Shape Ridge(float baseY, float amplitude, float frequency, float phase)
    {
        var points = new List<Vector2> { new(0, Height) };
        for (var x = 0; x <= Width; x += 10)
        {
            var (s1, _) = ArtMath.SinCos(x * frequency + phase * 57.3f);
            var (s2, _) = ArtMath.SinCos(x * frequency * 2.3f + phase * 31f);
            points.Add(new(x, baseY - amplitude * (s1 * 0.7f + s2 * 0.3f)));
        }
        points.Add(new(Width, Height));
        return Shape.Polygon([.. points]);
    }

    private static void Features(PictureCanvas c, int landscape, int variation, Color colour)
    {
        for (var i = 0; i < 3 + variation % 3; i++)
        {
            var x = 24f + (i * 67 + variation * 29) % 210;
            var y = 104f + (i + variation) % 3 * 4f;
            var size = 16f + (i * 7 + variation * 5) % 12;
            switch (landscape)
            {
                case 0: // round trees
                    c.Fill(Shape.Rectangle(x - 2, y - size * 0.4f, 4, size * 0.6f), Color.FromHex("#5a3a1e"));
                    c.Fill(Shape.Circle(new(x, y - size * 0.8f), size * 0.55f), Paint.Radial(new(x - 3, y - size), size * 0.7f, colour.Lighten(0.25f), colour));
                    break;
                case 1: // crags
                    c.Fill(Shape.Polygon(new(x - size * 0.7f, y), new(x - size * 0.2f, y - size * 1.3f), new(x + size * 0.3f, y - size), new(x + size * 0.7f, y)), Paint.Linear(new(x, y - size), new(x, y), colour.Lighten(0.2f), colour.Darken(0.3f)));
                    break;
                case 2: // glowing toadstools
                    c.Fill(Shape.Rectangle(x - 2, y - size * 0.5f, 4, size * 0.5f), Color.FromHex("#d8d4e8"));
                    c.Fill(Shape.Ellipse(new(x, y - size * 0.55f), size * 0.45f, size * 0.25f), colour);
                    c.Fill(Shape.Circle(new(x, y - size * 0.55f), size * 0.7f), Paint.Radial(new(x, y - size * 0.55f), size * 0.7f, colour.WithAlpha(0.35f), colour.WithAlpha(0f)));
                    break;
                case 3: // burning spires
                    c.Fill(Shape.Polygon(new(x - size * 0.3f, y), new(x, y - size * 1.6f), new(x + size * 0.3f, y)), Color.FromHex("#1a0e0c"));
                    c.Fill(Shape.Circle(new(x, y - size * 1.6f), size * 0.35f), Paint.Radial(new(x, y - size * 1.6f), size * 0.35f, colour, colour.WithAlpha(0f)));
                    break;
                default: // floating isles with a gold glint
                    var iy = y - 40f - i % 2 * 14f;
                    c.Fill(Shape.Polygon(new(x - size * 0.8f, iy), new(x + size * 0.8f, iy), new(x, iy + size * 0.9f)), Color.FromHex("#4a3a6a"));
                    c.Fill(Shape.Ellipse(new(x, iy), size * 0.8f, size * 0.18f), Color.FromHex("#7ac07a"));
                    c.Fill(Shape.Star(new(x, iy - 8f), 4f, 1.6f, 4), colour);
                    break;
            }
        }
    }
}
