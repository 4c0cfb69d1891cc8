using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>A time of day over a battlefield: it tints the land, blends the sky toward its own and puts its sun
/// or moon in the sky. Lit parts of a skyline keep their colour at night, so windows and fires stand out.</summary>
internal sealed record BattlefieldLight(string Name, Color LandTint, Color SkyTop, Color SkyBottom, float SkyBlend, Action<PictureCanvas> DrawSkyLight)
{
    private static readonly Vector2 SunHigh = new(620, 60);
    private static readonly Vector2 SunLow = new(560, 150);
    private static readonly Vector2 SunEast = new(180, 140);

    public static readonly BattlefieldLight[] All =
    [
        new("Day", Color.White, Color.FromHex("#6f9fd0"), Color.FromHex("#cfe0ea"), 0.35f, c => Disc(c, SunHigh, 22, "#fffbe8", "#fff0b0")),
        new("Dusk", Color.FromHex("#e0c6c0"), Color.FromHex("#1d2238"), Color.FromHex("#7a5a6e"), 0.5f, c => Disc(c, SunLow, 26, "#ffe9c4", "#f2b38a")),
        new("Night", Color.FromHex("#7c86a8"), Color.FromHex("#070a18"), Color.FromHex("#27304f"), 0.65f, Night),
        new("Dawn", Color.FromHex("#f0d4cc"), Color.FromHex("#3d4a78"), Color.FromHex("#f2a987"), 0.5f, c => Disc(c, SunEast, 24, "#fff3d6", "#f7b48c")),
        new("Storm", Color.FromHex("#9a9fa4"), Color.FromHex("#1b1f24"), Color.FromHex("#4d545c"), 0.6f, Storm),
    ];

    /// <summary>The theme's sky, blended toward this light's.</summary>
    public (Color Top, Color Bottom) Sky(BattlefieldTheme theme) =>
        (Color.Lerp(theme.SkyTop, SkyTop, SkyBlend), Color.Lerp(theme.SkyBottom, SkyBottom, SkyBlend));

    public Color Tint(Color color) => color * LandTint;

    /// <summary>Lit things dim only a little, whatever the hour.</summary>
    public Color Glow(Color color) => Color.Lerp(color, color * LandTint, 0.3f);

    private static void Disc(PictureCanvas c, Vector2 at, float radius, string inner, string outer)
    {
        c.Fill(Shape.Circle(at, radius * 2.2f), Paint.Radial(at, radius * 2.2f, Color.FromHex(inner).WithAlpha(0.35f), Color.FromHex(outer).WithAlpha(0f)));
        c.Fill(Shape.Circle(at, radius), Paint.Radial(at, radius * 1.5f, Color.FromHex(inner), Color.FromHex(outer)));
    }

    private static void Night(PictureCanvas c)
    {
        for (var i = 0; i < 60; i++)
        {
            var x = (i * 151 + 37) % Battlefields.Width;
            var y = 20 + (i * 83) % (int)(Battlefields.Horizon - 70);
            c.Fill(Shape.Circle(new(x, y), 0.8f + i % 3 * 0.5f), Color.FromHex("#e8ecff").WithAlpha(0.5f + i % 4 * 0.12f));
        }
        c.Fill(Shape.Circle(new(640, 70), 18), Paint.Radial(new(640, 70), 26, Color.FromHex("#f4f6ff"), Color.FromHex("#b9c3e0")));
    }

    private static void Storm(PictureCanvas c)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = i * 100 - 20 + i % 2 * 30;
            var y = 40 + i % 3 * 22;
            c.Fill(Shape.Ellipse(new(x, y), 90, 26), Color.FromHex("#2a3038").WithAlpha(0.75f));
        }
        c.Fill(Shape.Polyline(3, new(520, 70), new(505, 105), new(522, 112), new(500, 160)), Color.FromHex("#dfe8ff").WithAlpha(0.8f));
    }
}
