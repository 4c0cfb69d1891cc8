using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The raid's battlefield behind everything: a dusk sky over a ridge and a keep's silhouette, and the
/// trampled ground the fight happens on. Drawn once at half a pixel per world unit and shared.</summary>
public static class RaidBackdrop
{
    private const int Width = 800;
    private const int Height = 480;
    private const float PixelsPerUnit = 0.5f;

    private static readonly Lazy<Sprite> Picture = new(Draw);

    /// <summary>Adds the backdrop in the "Background" layer, centred on the arena.</summary>
    public static GameObject Build()
    {
        var obj = new GameObject("Backdrop");
        obj.Transform.Position = new Vector3(-40f, 40f, 5f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture.Value;
        renderer.SortingLayerName = "Background";
        return obj;
    }

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var horizon = Height * 0.42f;
        c.Fill(Shape.Rectangle(0, 0, Width, horizon + 20), Paint.Linear(new(0, 0), new(0, horizon), Color.FromHex("#1d2238"), Color.FromHex("#7a5a6e")));
        c.Fill(Shape.Circle(new(Width * 0.78f, horizon * 0.45f), 26), Paint.Radial(new(Width * 0.78f, horizon * 0.45f), 40, Color.FromHex("#ffe9c4"), Color.FromHex("#f2b38a")));

        var ridge = Shape.Path(new(0, horizon)).CubicTo(new(160, horizon - 60), new(300, horizon - 20), new(430, horizon - 45))
            .CubicTo(new(560, horizon - 75), new(680, horizon - 10), new(Width, horizon - 35)).LineTo(new(Width, horizon + 30)).LineTo(new(0, horizon + 30)).ToShape();
        c.Fill(ridge, Color.FromHex("#3a3346"));

        // A distant keep on the ridge: a hall between two towers, crenellated, one window lit.
        var keep = new PictureCanvas(Width, Height);
        var stone = Color.FromHex("#231f2c");
        var baseY = horizon - 40;
        keep.Fill(Shape.Rectangle(590, baseY - 45, 50, 45), stone);
        keep.Fill(Shape.Rectangle(578, baseY - 62, 16, 62), stone);
        keep.Fill(Shape.Rectangle(636, baseY - 56, 15, 56), stone);
        for (var i = 0; i < 4; i++)
            keep.Fill(Shape.Rectangle(592 + i * 13, baseY - 51, 7, 7), stone);
        keep.Fill(Shape.Polygon(new(576, baseY - 62), new(586, baseY - 76), new(596, baseY - 62)), stone);
        keep.Fill(Shape.Polygon(new(634, baseY - 56), new(643.5f, baseY - 68), new(653, baseY - 56)), stone);
        keep.Fill(Shape.Rectangle(611, baseY - 30, 5, 8), Color.FromHex("#f0b860"));
        c.Draw(keep, 0, 0, 0.9f);

        c.Fill(Shape.Rectangle(0, horizon + 20, Width, Height - horizon - 20), Paint.Linear(new(0, horizon), new(0, Height), Color.FromHex("#5b5040"), Color.FromHex("#3a3226")));
        for (var i = 0; i < 40; i++)
        {
            var x = (i * 137) % Width;
            var y = horizon + 40 + (i * 61) % (int)(Height - horizon - 50);
            c.Fill(Shape.Ellipse(new(x, y), 14 + i % 5 * 3, 4), Color.FromHex("#4a4033").WithAlpha(0.7f));
        }
        return c.ToSprite("raid_backdrop", PixelsPerUnit);
    }
}
