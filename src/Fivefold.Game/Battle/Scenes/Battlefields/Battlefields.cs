using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The raids' battlefields, drawn behind the fight: one of ten themes seen in one of five lights, with
/// a landmark of the raid's own where it has one. Every theme shares the horizon and the ground band, so the
/// party's path, the boss's place and the camera shots hold on all of them. A picture is drawn once, on the
/// first raid that shows it (behind the loading screen), and shared by every raid that looks the same.</summary>
public static class Battlefields
{
    internal const int Width = 800;
    internal const int Height = 480;
    internal const float Horizon = Height * 0.42f;

    /// <summary>Where the ground band starts: the skylines stand on it.</summary>
    internal const float GroundLine = Horizon + 20f;

    private const float PixelsPerUnit = 0.5f;

    private static readonly BattlefieldTheme[] themes =
    [
        KeepTheme.Theme, CampTheme.Theme, HideoutTheme.Theme, ForestTheme.Theme, CryptTheme.Theme,
        ArenaTheme.Theme, ShoreTheme.Theme, ForgeTheme.Theme, FrostTheme.Theme, InfernoTheme.Theme,
    ];

    private static readonly Dictionary<(string, string, string), Sprite> pictures = [];

    /// <summary>The themes a raid's <c>battlefield</c> may name.</summary>
    public static IEnumerable<string> Themes => themes.Select(t => t.Name);

    /// <summary>The lights a raid's <c>light</c> may name.</summary>
    public static IEnumerable<string> Lights => BattlefieldLight.All.Select(l => l.Name);

    /// <summary>The landmarks a raid's <c>landmark</c> may name (or none).</summary>
    public static IEnumerable<string> Landmarks => BattlefieldLandmarks.Names;

    /// <summary>Adds the battlefield of <paramref name="raid"/> in the "Background" layer, centred on the
    /// arena, with its theme's slow ambience in front of it.</summary>
    public static GameObject Build(Raid raid)
    {
        var theme = ThemeOf(raid);
        var obj = new GameObject("Battlefield " + theme.Name);
        obj.Transform.Position = new Vector3(-40f, 40f, 5f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture(raid);
        renderer.SortingLayerName = "Background";
        BattlefieldAmbience.Add(obj, theme.Ambience);
        return obj;
    }

    /// <summary>The picture of <paramref name="raid"/>'s battlefield, drawn on first use.</summary>
    public static Sprite Picture(Raid raid)
    {
        var key = (raid.battlefield, raid.light, raid.landmark);
        if (!pictures.TryGetValue(key, out var picture))
        {
            picture = Draw(ThemeOf(raid), LightOf(raid), raid.landmark);
            pictures[key] = picture;
        }
        return picture;
    }

    /// <summary>The picture of <paramref name="raid"/>'s battlefield as one to draw ahead of need; when it arrives it
    /// is kept as if drawn on first use (unless that came first).</summary>
    public static LazyPicture Ahead(Raid raid)
    {
        var key = (raid.battlefield, raid.light, raid.landmark);
        var theme = ThemeOf(raid);
        var light = LightOf(raid);
        return new LazyPicture(() => Draw(theme, light, raid.landmark), picture => pictures.TryAdd(key, picture));
    }

    private static BattlefieldTheme ThemeOf(Raid raid) =>
        themes.FirstOrDefault(t => t.Name == raid.battlefield)
        ?? throw new ArgumentException($"{raid} names battlefield \"{raid.battlefield}\"; the themes are {string.Join(", ", Themes)}.", nameof(raid));

    private static BattlefieldLight LightOf(Raid raid) =>
        BattlefieldLight.All.FirstOrDefault(l => l.Name == raid.light)
        ?? throw new ArgumentException($"{raid} names light \"{raid.light}\"; the lights are {string.Join(", ", Lights)}.", nameof(raid));

    private static Sprite Draw(BattlefieldTheme theme, BattlefieldLight light, string landmark)
    {
        var c = new PictureCanvas(Width, Height);
        var sky = light.Sky(theme);
        c.Fill(Shape.Rectangle(0, 0, Width, Horizon + 20), Paint.Linear(new(0, 0), new(0, Horizon), sky.Top, sky.Bottom));
        if (landmark == BattlefieldLandmarks.BloodMoon)
            BattlefieldLandmarks.DrawBloodMoon(c);
        else
            light.DrawSkyLight(c);

        var ridge = Shape.Path(new(0, Horizon)).CubicTo(new(160, Horizon - 60), new(300, Horizon - 20), new(430, Horizon - 45))
            .CubicTo(new(560, Horizon - 75), new(680, Horizon - 10), new(Width, Horizon - 35)).LineTo(new(Width, Horizon + 30)).LineTo(new(0, Horizon + 30)).ToShape();
        c.Fill(ridge, light.Tint(theme.Ridge));

        var skyline = new PictureCanvas(Width, Height);
        theme.Skyline(skyline, light.Tint(theme.Silhouette), light.Glow(theme.Glow));
        if (landmark == BattlefieldLandmarks.Throne)
            BattlefieldLandmarks.DrawThrone(skyline, light.Tint(theme.Silhouette), light.Glow(theme.Glow));
        c.Draw(skyline, 0, 0, 0.92f);

        c.Fill(Shape.Rectangle(0, GroundLine, Width, Height - GroundLine), Paint.Linear(new(0, Horizon), new(0, Height), light.Tint(theme.GroundTop), light.Tint(theme.GroundBottom)));
        var mottle = light.Tint(theme.Mottle).WithAlpha(0.7f);
        for (var i = 0; i < 40; i++)
        {
            var x = (i * 137) % Width;
            var y = GroundLine + 20 + (i * 61) % (int)(Height - GroundLine - 30);
            c.Fill(Shape.Ellipse(new(x, y), 14 + i % 5 * 3, 4), mottle);
        }
        theme.Ground?.Invoke(c, light.Tint(theme.Mottle), light.Glow(theme.Glow));
        return c.ToSprite($"battlefield_{theme.Name}_{light.Name}_{landmark}", PixelsPerUnit);
    }
}
