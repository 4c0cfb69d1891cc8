using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The icons of the boss buffs, in the game's icon style: 64 × 64, lit from the top left, an ink
/// outline and a soft shadow.</summary>
internal static class BossSkillIcons
{
    private const int Size = 64;

    /// <summary>A violet flame.</summary>
    public static Sprite Fury => fury ??= Icon("icon_dark_fury", Color.FromHex("#8a4fd6"), c =>
    {
        var flame = Shape.Path(new Vector2(32f, 6f)).CubicTo(new Vector2(44f, 20f), new Vector2(54f, 30f), new Vector2(50f, 44f))
            .CubicTo(new Vector2(47f, 55f), new Vector2(38f, 59f), new Vector2(32f, 59f))
            .CubicTo(new Vector2(22f, 59f), new Vector2(13f, 52f), new Vector2(14f, 40f))
            .CubicTo(new Vector2(15f, 30f), new Vector2(22f, 26f), new Vector2(24f, 16f))
            .CubicTo(new Vector2(28f, 22f), new Vector2(30f, 26f), new Vector2(30f, 30f))
            .CubicTo(new Vector2(34f, 24f), new Vector2(34f, 14f), new Vector2(32f, 6f)).ToShape();
        c.Fill(flame, Paint.Linear(new Vector2(20f, 10f), new Vector2(44f, 58f), Color.FromHex("#d9b8ff"), Color.FromHex("#4a1f80")));
        c.Fill(Shape.Ellipse(new Vector2(32f, 47f), 7f, 9f), Color.FromHex("#f2e6ff").WithAlpha(0.8f));
    });

    /// <summary>A sword broken in two, falling.</summary>
    public static Sprite Weaken => weaken ??= Icon("icon_weaken", Color.FromHex("#6a3fa0"), c =>
    {
        var steel = Paint.Linear(new Vector2(20f, 10f), new Vector2(40f, 40f), Palette.Steel.Lighten(0.5f), Palette.SteelDark);
        c.Rotated(35f, new Vector2(32f, 32f))
            .Fill(Shape.Polygon(new Vector2(29f, 10f), new Vector2(35f, 10f), new Vector2(35f, 26f), new Vector2(29f, 29f)), steel)
            .Fill(Shape.Polygon(new Vector2(29f, 33f), new Vector2(35f, 30f), new Vector2(35f, 44f), new Vector2(29f, 44f)), steel)
            .Fill(Shape.RoundedRectangle(22f, 44f, 20f, 4f, 2f), Palette.Gold.Darken(0.2f))
            .Fill(Shape.RoundedRectangle(30f, 48f, 4f, 8f, 1.5f), Palette.Leather);
        c.Fill(Shape.Polygon(new Vector2(46f, 40f), new Vector2(56f, 40f), new Vector2(51f, 52f)), Color.FromHex("#b48cff"));
    });

    /// <summary>A war horn.</summary>
    public static Sprite WarCry => warCry ??= Icon("icon_war_cry", Color.FromHex("#c0392b"), c =>
    {
        var horn = Shape.Path(new Vector2(10f, 20f)).CubicTo(new Vector2(24f, 40f), new Vector2(40f, 44f), new Vector2(52f, 36f))
            .LineTo(new Vector2(56f, 50f)).CubicTo(new Vector2(38f, 58f), new Vector2(18f, 46f), new Vector2(8f, 26f)).ToShape();
        c.Fill(horn, Paint.Linear(new Vector2(10f, 20f), new Vector2(56f, 50f), Color.FromHex("#f4ead0"), Color.FromHex("#b89b62")));
        c.Fill(Shape.Line(new Vector2(30f, 44f), new Vector2(34f, 50f), 3f), Palette.Leather);
        c.Fill(Shape.Arc(new Vector2(56f, 43f), 6f, 2f, -60f, 60f), Palette.Gold);
    });

    private static Sprite? fury;
    private static Sprite? weaken;
    private static Sprite? warCry;

    private static Sprite Icon(string name, Color backdrop, Action<PictureCanvas> figure)
    {
        var icon = new PictureCanvas(Size, Size);
        icon.Fill(Shape.RoundedRectangle(2f, 2f, Size - 4f, Size - 4f, 10f),
            Paint.Radial(new Vector2(24f, 20f), 52f, backdrop.Darken(0.35f), backdrop.Darken(0.8f)));
        var layer = icon.NewLayer();
        figure(layer);
        layer.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3f, Palette.Shadow);
        return icon.Draw(layer).ToSprite(name);
    }
}
