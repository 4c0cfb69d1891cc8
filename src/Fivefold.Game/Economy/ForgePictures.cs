using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy;

/// <summary>The blacksmith screen's own pictures: the smith at her anvil, the anvil mark of a blueprint the
/// player can pay for, and the soft glow behind a new piece or an empty slot.</summary>
public static class ForgePictures
{
    public const int SmithWidth = 360;
    public const int SmithHeight = 480;

    private static Sprite? smith;
    private static Sprite? anvilMark;
    private static Sprite? glow;
    private static Sprite? emptyGear;

    /// <summary>The smith standing beside her anvil, hammer raised to her shoulder.</summary>
    public static Sprite Smith => smith ??= DrawSmith();

    /// <summary>A small anvil, 48 pixels square.</summary>
    public static Sprite AnvilMark => anvilMark ??= DrawAnvilMark();

    /// <summary>A white glow fading to nothing at its edge, tinted where it is used.</summary>
    public static Sprite Glow => glow ??= DrawGlow();

    /// <summary>The gear slot's empty picture: the outline of a sword and a shield, shown faint.</summary>
    public static Sprite EmptyGear => emptyGear ??= DrawEmptyGear();

    private static Sprite DrawEmptyGear()
    {
        var c = new PictureCanvas(64, 64);
        var shield = Shape.Path(new(36, 18)).LineTo(new(58, 18)).LineTo(new(58, 36)).CubicTo(new(58, 48), new(47, 56), new(47, 56)).CubicTo(new(47, 56), new(36, 48), new(36, 36)).ToShape();
        c.Stroke(shield, 3f, Palette.Parchment);
        c.Fill(Shape.Line(new(10, 54), new(34, 14), 4f), Palette.Parchment);
        c.Fill(Shape.Line(new(6, 44), new(20, 52), 4f), Palette.Parchment);
        return c.ToSprite("forge_empty_gear", 1f);
    }

    private static Sprite DrawAnvilMark()
    {
        var c = new PictureCanvas(48, 48);
        var layer = c.NewLayer();
        var anvil = Shape.Polygon(new(4, 14), new(44, 14), new(44, 20), new(34, 25), new(30, 34), new(36, 40), new(12, 40), new(18, 34), new(14, 25), new(8, 22));
        layer.Fill(anvil, Paint.Linear(new(0, 14), new(0, 40), Palette.Steel, Palette.SteelDark));
        layer.Fill(Shape.Line(new(6, 16), new(42, 16), 1.5f), Color.White.WithAlpha(0.8f));
        layer.Outline(1.5f, Palette.Ink);
        return c.Draw(layer).ToSprite("forge_anvil_mark", 1f);
    }

    private static Sprite DrawGlow()
    {
        var c = new PictureCanvas(128, 128);
        c.Fill(Shape.Circle(new(64, 64), 63.5f), Paint.Radial(new(64, 64), 63.5f, Color.White, Color.White.WithAlpha(0f)));
        return c.ToSprite("forge_glow", 1f);
    }

    private static Sprite DrawSmith()
    {
        var c = new PictureCanvas(SmithWidth, SmithHeight);
        var skin = Color.FromHex("#e0a77c");
        var hair = Color.FromHex("#8a3b1f");
        var shirt = Color.FromHex("#c9b79a");
        var apron = Color.FromHex("#5a3a24");
        var trousers = Color.FromHex("#3b3f4d");

        // The hearth's light on the floor behind her.
        c.Fill(Shape.Ellipse(new(180, 440), 170, 40), Paint.Radial(new(180, 440), 170, Color.FromHex("#ff8a2b").WithAlpha(0.35f), Color.FromHex("#ff8a2b").WithAlpha(0f)));

        var body = c.NewLayer();
        // Legs and boots.
        body.Fill(Shape.RoundedRectangle(100, 300, 34, 140, 8f), trousers).Fill(Shape.RoundedRectangle(140, 300, 34, 140, 8f), trousers);
        body.Fill(Shape.RoundedRectangle(92, 430, 46, 26, 8f), Palette.Leather).Fill(Shape.RoundedRectangle(138, 430, 46, 26, 8f), Palette.Leather);
        // Torso, the apron over it, the belt.
        body.Fill(Shape.RoundedRectangle(88, 170, 100, 150, 26f), Paint.Linear(new(88, 0), new(188, 0), shirt.Lighten(0.1f), shirt.Darken(0.2f)));
        var apronShape = Shape.Path(new(102, 196)).LineTo(new(174, 196)).LineTo(new(184, 390)).LineTo(new(92, 390)).ToShape();
        body.Fill(apronShape, Paint.Linear(new(0, 196), new(0, 390), apron.Lighten(0.15f), apron.Darken(0.3f)));
        body.Fill(Shape.Rectangle(90, 266, 96, 12), Palette.Leather.Darken(0.3f)).Fill(Shape.RoundedRectangle(128, 264, 18, 16, 3f), Palette.Gold);
        // The left arm hangs; the right one holds the hammer on her shoulder.
        body.Fill(Shape.Line(new(96, 190), new(80, 300), 26f), shirt.Darken(0.1f)).Fill(Shape.Circle(new(80, 306), 14f), skin);
        body.Fill(Shape.Line(new(182, 190), new(220, 250), 26f), shirt.Darken(0.1f)).Fill(Shape.Line(new(220, 250), new(204, 190), 22f), skin);
        body.Fill(Shape.Line(new(206, 196), new(170, 96), 9f), Palette.Wood);
        body.Fill(Shape.RoundedRectangle(140, 70, 64, 34, 5f).Rotate(20f, new(172, 87)), Paint.Linear(new(140, 0), new(204, 0), Palette.Steel, Palette.SteelDark));
        body.Fill(Shape.Circle(new(206, 196), 13f), skin);
        // Head, hair tied in a bun, a scarf.
        body.Fill(Shape.RoundedRectangle(124, 150, 28, 30, 6f), skin.Darken(0.1f));
        body.Fill(Shape.Circle(new(138, 98), 48f), hair.Darken(0.1f)).Fill(Shape.Circle(new(112, 52), 22f), hair);
        body.Fill(Shape.Ellipse(new(140, 118), 38, 44), skin);
        body.Fill(Shape.Path(new(100, 104)).CubicTo(new(104, 64), new(170, 56), new(180, 100)).CubicTo(new(160, 84), new(120, 84), new(100, 104)).ToShape(), hair);
        body.Fill(Shape.Circle(new(126, 118), 4f), Palette.Ink).Fill(Shape.Circle(new(154, 118), 4f), Palette.Ink);
        body.Fill(Shape.Arc(new(140, 134), 12f, 3f, 20f, 160f), Color.FromHex("#8a3b2f"));
        body.Fill(Shape.Circle(new(118, 134), 7f), Color.FromHex("#e86a5a").WithAlpha(0.35f)).Fill(Shape.Circle(new(162, 134), 7f), Color.FromHex("#e86a5a").WithAlpha(0.35f));
        body.Fill(Shape.RoundedRectangle(112, 164, 56, 16, 7f), Palette.Warrior);

        // Her anvil on its stump, at her right.
        body.Fill(Shape.RoundedRectangle(252, 392, 70, 64, 6f), Paint.Linear(new(252, 0), new(322, 0), Palette.Wood.Lighten(0.2f), Palette.Wood.Darken(0.4f)));
        var anvil = Shape.Polygon(new(218, 330), new(342, 330), new(342, 344), new(314, 356), new(306, 392), new(264, 392), new(258, 356), new(236, 348));
        body.Fill(anvil, Paint.Linear(new(0, 330), new(0, 392), Palette.Steel, Palette.SteelDark.Darken(0.3f)));
        body.Fill(Shape.Line(new(222, 333), new(340, 333), 2.5f), Color.White.WithAlpha(0.7f));

        body.Outline(2.5f, Palette.Ink).DropShadow(4, 6, 8, Palette.Shadow);
        return c.Draw(body).ToSprite("forge_smith", 1f);
    }
}
