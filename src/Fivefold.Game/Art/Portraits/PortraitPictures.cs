using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using S = Fivefold.Game.Art.BodyShapes;

namespace Fivefold.Game.Art;

/// <summary>The faces on the heroes' portraits: each class's head as its body wears it (the skin, the class's
/// hair, the warrior's stubble, the mage's beard, the assassin's mask and headband), seen from the front on a
/// tile of the class's colour, and the same face greyed with closed eyes for a fallen hero. Drawn on first use
/// at twice the tile's size and kept for the run.</summary>
public static class PortraitPictures
{
    /// <summary>The tile's side in reference pixels; the picture holds twice as many.</summary>
    public const float TileSize = 88f;

    private const int Scale = 2;

    private static readonly Dictionary<(Player.ClassType, bool Dead), Sprite> Faces = [];
    private static Sprite? skull;

    /// <summary>The face tile of <paramref name="classType"/>, greyed with closed eyes when <paramref name="dead"/>.</summary>
    public static Sprite Face(Player.ClassType classType, bool dead = false)
    {
        lock (Faces)
        {
            if (!Faces.TryGetValue((classType, dead), out var face))
                Faces[(classType, dead)] = face = DrawFace(classType, dead);
            return face;
        }
    }

    /// <summary>The mark on a fallen hero's portrait: a bone-white skull on a dark disc.</summary>
    public static Sprite Skull => skull ??= DrawSkull();

    private static readonly Color WarriorHair = Color.FromHex("#5a3418");
    private static readonly Color AssassinHair = Color.FromHex("#1e1b24");
    private static readonly Color MageHair = Color.FromHex("#dcdce6");
    private static readonly Color PriestHair = Color.FromHex("#e8c36a");
    private static readonly Color ArcherHair = Color.FromHex("#7a4a22");

    private static Sprite DrawFace(Player.ClassType classType, bool dead)
    {
        var size = (int)TileSize * Scale;
        var picture = new PictureCanvas(size, size);
        var tile = picture.Scaled(Scale, Scale, Vector2.Zero);
        var colour = Palette.Classes[(int)classType];
        tile.Fill(Shape.RoundedRectangle(0f, 0f, TileSize, TileSize, 8f), Paint.Radial(new(44f, 34f), 62f, colour.Lighten(0.2f), colour.Darken(0.45f)));

        var figureLayer = picture.NewLayer();
        var figure = figureLayer.Scaled(Scale, Scale, Vector2.Zero);
        BackHair(figure, classType);
        Shoulders(figure, classType);
        figure.Fill(Shape.RoundedRectangle(37f, 54f, 14f, 16f, 4f), S.Skin.Darken(0.12f));
        figure.Fill(Shape.Ellipse(new(24.5f, 42f), 3.6f, 5.6f), S.Skin.Darken(0.08f))
            .Fill(Shape.Ellipse(new(63.5f, 42f), 3.6f, 5.6f), S.Skin.Darken(0.08f));
        figure.Fill(Shape.Ellipse(new(44f, 40f), 19.5f, 23f), Paint.Radial(new(38f, 30f), 30f, S.Skin.Lighten(0.14f), S.Skin.Darken(0.1f)));
        Features(figure, classType, dead);
        FrontHair(figure, classType);
        figureLayer.Outline(2.4f, Palette.Ink).DropShadow(0, 2, 3f, Palette.Shadow);
        picture.Draw(figureLayer);

        var name = $"portrait_{classType.ToString().ToLowerInvariant()}{(dead ? "_dead" : "")}";
        var sprite = picture.ToSprite(name);
        return dead ? Greyed(sprite) : sprite;
    }

    // The tunic's neckline and shoulders, in the colours the class wears without gear.
    private static void Shoulders(PictureCanvas c, Player.ClassType classType)
    {
        var (tunic, trim) = classType switch
        {
            Player.ClassType.Warrior => (Palette.Warrior, Palette.Gold.Darken(0.2f)),
            Player.ClassType.Assassin => (Palette.Assassin.Darken(0.15f), Color.FromHex("#2a2233")),
            Player.ClassType.Mage => (Palette.Mage, Color.FromHex("#d8c36a")),
            Player.ClassType.Priest => (Color.FromHex("#f3ead2"), Palette.Priest.Darken(0.1f)),
            _ => (Palette.Archer, Palette.Leather.Lighten(0.2f)),
        };
        var shoulders = Shape.Path(new(12f, 88f)).CubicTo(new(12f, 74f), new(24f, 66f), new(36f, 65f)).LineTo(new(52f, 65f))
            .CubicTo(new(64f, 66f), new(76f, 74f), new(76f, 88f)).ToShape();
        c.Fill(shoulders, S.Down(64f, 24f, tunic, 0.2f, 0.25f));
        c.Fill(Shape.Path(new(35f, 65f)).LineTo(new(44f, 76f)).LineTo(new(53f, 65f)).LineTo(new(49f, 65f)).LineTo(new(44f, 71f)).LineTo(new(39f, 65f)).ToShape(), trim);
    }

    // What hangs behind the head: the mage's long hair, the priest's hair to the jaw, the archer's tail.
    private static void BackHair(PictureCanvas c, Player.ClassType classType)
    {
        switch (classType)
        {
            case Player.ClassType.Mage:
                Hair(c, MageHair, Shape.Path(new(22f, 30f)).CubicTo(new(16f, 50f), new(16f, 70f), new(20f, 82f)).LineTo(new(68f, 82f))
                    .CubicTo(new(72f, 70f), new(72f, 50f), new(66f, 30f)).ToShape());
                break;
            case Player.ClassType.Priest:
                Hair(c, PriestHair, Shape.Path(new(22f, 30f)).CubicTo(new(18f, 44f), new(18f, 56f), new(22f, 64f)).LineTo(new(66f, 64f))
                    .CubicTo(new(70f, 56f), new(70f, 44f), new(66f, 30f)).ToShape());
                break;
            case Player.ClassType.Archer:
                Hair(c, ArcherHair, Shape.Path(new(60f, 26f)).CubicTo(new(76f, 28f), new(80f, 46f), new(74f, 62f))
                    .CubicTo(new(72f, 50f), new(68f, 40f), new(60f, 36f)).ToShape());
                break;
        }
    }

    // Brows, eyes (open, or crossed out for the fallen), the nose and, where no mask or beard hides it, the mouth.
    private static void Features(PictureCanvas c, Player.ClassType classType, bool dead)
    {
        var brow = classType == Player.ClassType.Mage ? MageHair.Darken(0.2f) : Palette.Ink.Lighten(0.15f);
        c.Fill(Shape.Line(new(31f, 33.5f), new(40f, 32.5f), 1.8f), brow)
            .Fill(Shape.Line(new(48f, 32.5f), new(57f, 33.5f), 1.8f), brow);
        foreach (var x in new[] { 36f, 52f })
        {
            if (dead)
            {
                c.Fill(Shape.Line(new(x - 3f, 37f), new(x + 3f, 43f), 1.7f), Palette.Ink)
                    .Fill(Shape.Line(new(x + 3f, 37f), new(x - 3f, 43f), 1.7f), Palette.Ink);
                continue;
            }
            c.Fill(Shape.Ellipse(new(x, 40f), 3.8f, 3f), Color.White)
                .Fill(Shape.Circle(new(x + 0.4f, 40.2f), 2f), Palette.Ink)
                .Fill(Shape.Circle(new(x + 1f, 39.4f), 0.7f), Color.White);
        }
        c.Fill(Shape.Polyline(1.4f, new(44f, 42f), new(42.5f, 48f), new(45f, 48.5f)), S.Skin.Darken(0.25f));
        if (classType == Player.ClassType.Warrior)
            c.Fill(Shape.Path(new(25.5f, 44f)).CubicTo(new(27f, 60f), new(36f, 64f), new(44f, 64f)).CubicTo(new(52f, 64f), new(61f, 60f), new(62.5f, 44f))
                .CubicTo(new(58f, 54f), new(52f, 57f), new(44f, 57f)).CubicTo(new(36f, 57f), new(30f, 54f), new(25.5f, 44f)).ToShape(), WarriorHair.WithAlpha(0.55f));
        if (classType is Player.ClassType.Assassin or Player.ClassType.Mage)
            return;
        if (dead)
            c.Fill(Shape.Line(new(40f, 54f), new(48f, 54f), 1.5f), Palette.Ink);
        else
            c.Fill(Shape.Polyline(1.5f, new(39.5f, 53f), new(44f, 55.5f), new(48.5f, 53f)), Palette.Ink.Lighten(0.2f));
    }

    // What lies over the face: each class's hair over the brow, the mage's beard, the assassin's mask and band.
    private static void FrontHair(PictureCanvas c, Player.ClassType classType)
    {
        switch (classType)
        {
            case Player.ClassType.Warrior:
                // Short and swept back.
                Hair(c, WarriorHair, Shape.Path(new(24.5f, 38f)).CubicTo(new(20f, 14f), new(50f, 8f), new(63.5f, 26f)).LineTo(new(63.5f, 36f))
                    .CubicTo(new(60f, 28f), new(54f, 24f), new(46f, 25f)).CubicTo(new(38f, 22f), new(30f, 26f), new(24.5f, 38f)).ToShape());
                break;
            case Player.ClassType.Assassin:
                // Dark hair under a wrap, the band's ends trailing, the lower face behind a mask.
                Hair(c, AssassinHair, Shape.Path(new(24.5f, 36f)).CubicTo(new(20f, 12f), new(68f, 12f), new(63.5f, 36f))
                    .CubicTo(new(56f, 27f), new(32f, 27f), new(24.5f, 36f)).ToShape());
                var band = Palette.Assassin.Darken(0.1f);
                c.Fill(Shape.Path(new(24f, 27f)).CubicTo(new(34f, 22f), new(54f, 22f), new(64f, 27f)).LineTo(new(64.5f, 31.5f))
                    .CubicTo(new(54f, 27f), new(34f, 27f), new(23.5f, 31.5f)).ToShape(), band);
                c.Fill(Shape.Polygon(new(24f, 28f), new(12f, 36f), new(14f, 41f), new(24.5f, 32f)), band);
                c.Fill(Shape.Path(new(25f, 44f)).LineTo(new(63f, 44f)).CubicTo(new(63f, 56f), new(56f, 64f), new(44f, 64f))
                    .CubicTo(new(32f, 64f), new(25f, 56f), new(25f, 44f)).ToShape(), S.Down(44f, 20f, Palette.Assassin.Darken(0.35f), 0.2f, 0.3f));
                break;
            case Player.ClassType.Mage:
                // White hair and a long beard from under the nose.
                Hair(c, MageHair, Shape.Path(new(24.5f, 40f)).CubicTo(new(18f, 12f), new(70f, 12f), new(63.5f, 40f))
                    .CubicTo(new(60f, 28f), new(52f, 24f), new(44f, 24f)).CubicTo(new(36f, 24f), new(28f, 28f), new(24.5f, 40f)).ToShape());
                c.Fill(Shape.Path(new(30f, 50f)).CubicTo(new(36f, 48f), new(52f, 48f), new(58f, 50f)).CubicTo(new(60f, 62f), new(54f, 76f), new(44f, 82f))
                    .CubicTo(new(34f, 76f), new(28f, 62f), new(30f, 50f)).ToShape(), S.Down(48f, 34f, MageHair, 0.1f, 0.2f));
                break;
            case Player.ClassType.Priest:
                // Golden, with a fringe across the brow.
                Hair(c, PriestHair, Shape.Path(new(23f, 42f)).CubicTo(new(18f, 10f), new(70f, 10f), new(65f, 42f))
                    .CubicTo(new(62f, 34f), new(60f, 30f), new(58f, 29f)).LineTo(new(52f, 31f)).LineTo(new(46f, 28f)).LineTo(new(40f, 31f))
                    .LineTo(new(34f, 28f)).LineTo(new(28f, 31f)).CubicTo(new(26f, 34f), new(24f, 38f), new(23f, 42f)).ToShape());
                break;
            default:
                // Brown, pulled back to the tail behind.
                Hair(c, ArcherHair, Shape.Path(new(24.5f, 38f)).CubicTo(new(20f, 12f), new(66f, 10f), new(63.5f, 36f))
                    .CubicTo(new(58f, 27f), new(48f, 24f), new(40f, 26f)).CubicTo(new(32f, 27f), new(27f, 31f), new(24.5f, 38f)).ToShape());
                break;
        }
    }

    private static void Hair(PictureCanvas c, Color colour, Shape shape)
    {
        c.Fill(shape, Paint.Radial(new(40f, 14f), 40f, colour.Lighten(0.25f), colour.Darken(0.2f)));
        c.Fill(shape.Stroke(1f), colour.Darken(0.35f).WithAlpha(0.5f));
    }

    // The fallen hero's tile in greys, a little darker, so the living stand out in a row.
    private static Sprite Greyed(Sprite face)
    {
        var pixels = (byte[])face.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var grey = (byte)((pixels[i] * 0.3f + pixels[i + 1] * 0.59f + pixels[i + 2] * 0.11f) * 0.7f);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
        }
        return new Sprite(face.Name, face.Width, face.Height, pixels, face.PixelsPerUnit, face.Pivot);
    }

    private static Sprite DrawSkull()
    {
        var picture = new PictureCanvas(48, 48);
        picture.Fill(Shape.Circle(new(24f, 24f), 23f), Palette.Ink.WithAlpha(0.85f));
        var bone = picture.NewLayer();
        var white = Paint.Radial(new(20f, 16f), 22f, Color.FromHex("#f4efe2"), Color.FromHex("#b9b2a0"));
        bone.Fill(Shape.Circle(new(24f, 21f), 12.5f), white)
            .Fill(Shape.RoundedRectangle(17f, 27f, 14f, 11f, 3f), white);
        bone.Erase(Shape.Ellipse(new(19.5f, 22f), 3.6f, 4f))
            .Erase(Shape.Ellipse(new(28.5f, 22f), 3.6f, 4f))
            .Erase(Shape.Polygon(new(24f, 26f), new(26f, 30f), new(22f, 30f)))
            .Erase(Shape.Rectangle(21f, 33f, 1.5f, 5f))
            .Erase(Shape.Rectangle(25.5f, 33f, 1.5f, 5f));
        bone.Outline(1.4f, Palette.Ink);
        return picture.Draw(bone).ToSprite("portrait_skull");
    }
}
