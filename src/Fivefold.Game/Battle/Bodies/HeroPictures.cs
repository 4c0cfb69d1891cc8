using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The pictures of a hero body in plain clothes: a tunic in the class's colour, trousers, boots, a face
/// with its two expressions, and the class's plain weapon. Each part is drawn upright with its pivot on its
/// joint, at <see cref="PixelsPerUnit"/> pixels per body unit; pictures are drawn once per class and shared.</summary>
public static class HeroPictures
{
    /// <summary>Pixels per unit of the body's skeleton (a body is about 2 units tall).</summary>
    public const float PixelsPerUnit = 80f;

    private static readonly Color Skin = Color.FromHex("#e8b48f");
    private static readonly Color Trousers = Color.FromHex("#4a4a58");
    private static readonly Color Boots = Palette.Leather;
    private static readonly Dictionary<Player.ClassType, Set> Sets = [];

    /// <summary>The pictures of one class's body.</summary>
    public sealed record Set(
        Sprite Torso,
        Sprite Head,
        Sprite Hair,
        Sprite FaceNormal,
        Sprite FaceDead,
        Sprite UpperArm,
        Sprite LowerArm,
        Sprite Hand,
        Sprite Leg,
        Sprite Foot,
        Sprite? Weapon,
        Sprite? Offhand,
        Sprite[] BowSet);

    /// <summary>The pictures of <paramref name="classType"/>'s body, drawn on first use.</summary>
    public static Set For(Player.ClassType classType)
    {
        lock (Sets)
        {
            if (!Sets.TryGetValue(classType, out var set))
                Sets[classType] = set = Draw(classType);
            return set;
        }
    }

    /// <summary>A set of the same make-up as the class's, every picture an empty pixel: for bodies nobody sees.</summary>
    public static Set Bare(Player.ClassType classType)
    {
        var blank = Blank.Value;
        return new Set(blank, blank, blank, blank, blank, blank, blank, blank, blank, blank,
            Weapon: HasWeapon(classType) ? blank : null,
            Offhand: HasOffhand(classType) ? blank : null,
            BowSet: classType == Player.ClassType.Archer ? [blank, blank, blank] : []);
    }

    private static readonly Lazy<Sprite> Blank = new(() => new Sprite("hero_blank", 1, 1, new byte[4], PixelsPerUnit));

    private static bool HasWeapon(Player.ClassType classType) => classType is not Player.ClassType.Archer;

    private static bool HasOffhand(Player.ClassType classType) =>
        classType is Player.ClassType.Warrior or Player.ClassType.Assassin or Player.ClassType.Archer;

    private static Set Draw(Player.ClassType classType)
    {
        var cloth = ClassColour(classType);
        var name = classType.ToString();
        var bowSet = classType == Player.ClassType.Archer ? new[] { Bow(), BowString(), Arrow() } : [];
        return new Set(
            Torso: Torso(name, cloth),
            Head: Head(name),
            Hair: Hair(name, classType),
            FaceNormal: Face(name, dead: false),
            FaceDead: Face(name, dead: true),
            UpperArm: Limb(name + "_upper_arm", 12, 26, cloth),
            LowerArm: Limb(name + "_lower_arm", 10, 24, Skin),
            Hand: Part(name + "_hand", 10, 10, 0.5f, 0.5f, c => Outlined(c, Shape.Circle(new(5, 5), 3.6f), Skin)),
            Leg: Limb(name + "_leg", 14, 62, Trousers),
            Foot: Part(name + "_foot", 22, 12, 0.3f, 0.6f, c => Outlined(c, Shape.RoundedRectangle(2, 2, 18, 8, new CornerRadii(3f)), Boots)),
            Weapon: Weapon(classType),
            Offhand: Offhand(classType),
            BowSet: bowSet);
    }

    private static Color ClassColour(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => Palette.Warrior,
        Player.ClassType.Assassin => Palette.Assassin,
        Player.ClassType.Mage => Palette.Mage,
        Player.ClassType.Priest => Palette.Priest,
        Player.ClassType.Archer => Palette.Archer,
        _ => Palette.SteelDark,
    };

    /// <summary>A picture <paramref name="w"/>×<paramref name="h"/> pixels whose pivot is at
    /// (<paramref name="px"/>, <paramref name="py"/>), 0–1 from the lower-left corner.</summary>
    private static Sprite Part(string name, int w, int h, float px, float py, Action<PictureCanvas> draw) =>
        Part(name, w, h, px, py, PixelsPerUnit, draw);

    private static Sprite Part(string name, int w, int h, float px, float py, float pixelsPerUnit, Action<PictureCanvas> draw)
    {
        var canvas = new PictureCanvas(w, h);
        draw(canvas);
        return canvas.ToSprite("hero_" + name, pixelsPerUnit, new Vector2(px, py));
    }

    private static void Outlined(PictureCanvas canvas, Shape shape, Paint paint)
    {
        canvas.Fill(shape, paint);
        canvas.Stroke(shape, 1.2f, Palette.Ink);
    }

    // Torso: a tunic from the hips (pivot) up to the shoulders, with a belt.
    private static Sprite Torso(string name, Color cloth) => Part(name + "_torso", 36, 58, 0.5f, 0.12f, c =>
    {
        var tunic = Shape.RoundedRectangle(5, 4, 26, 48, new CornerRadii(9f, 9f, 4f, 4f));
        Outlined(c, tunic, Paint.Linear(new(5, 0), new(31, 0), cloth.Lighten(0.25f), cloth.Darken(0.2f)));
        c.Fill(Shape.Rectangle(5.5f, 40, 25, 5), Palette.Leather);
        c.Fill(Shape.Rectangle(16, 40, 4, 5), Palette.Gold);
    });

    // Head: the pivot is the neck, the head a round shape above it.
    private static Sprite Head(string name) => Part(name + "_head", 36, 40, 0.5f, 0.08f, c =>
    {
        c.Fill(Shape.Rectangle(14, 30, 8, 8), Skin.Darken(0.1f));
        Outlined(c, Shape.Ellipse(new(18, 18), 13, 14), Paint.Radial(new(14, 13), 18, Skin.Lighten(0.15f), Skin.Darken(0.08f)));
    });

    private static Sprite Hair(string name, Player.ClassType classType) => Part(name + "_hair", 36, 40, 0.5f, 0.08f, c =>
    {
        var colour = classType switch
        {
            Player.ClassType.Mage => Color.FromHex("#d8d8e0"),
            Player.ClassType.Priest => Color.FromHex("#e8c36a"),
            Player.ClassType.Assassin => Color.FromHex("#1e1b24"),
            Player.ClassType.Archer => Color.FromHex("#7a4a22"),
            _ => Color.FromHex("#5a3418"),
        };
        var hair = Shape.Path(new(5, 20)).CubicTo(new(4, 2), new(30, 0), new(31, 16)).LineTo(new(24, 12)).LineTo(new(14, 11)).LineTo(new(8, 22)).ToShape();
        Outlined(c, hair, colour);
        if (classType == Player.ClassType.Assassin)
            Outlined(c, Shape.Rectangle(6, 20, 25, 5), Palette.Assassin.Darken(0.3f));
    });

    // The face in profile, looking toward +x: one eye, open or crossed out.
    private static Sprite Face(string name, bool dead) => Part(name + (dead ? "_face_dead" : "_face"), 36, 40, 0.5f, 0.08f, c =>
    {
        if (dead)
        {
            c.Fill(Shape.Line(new(21, 15), new(27, 21), 1.6f), Palette.Ink);
            c.Fill(Shape.Line(new(27, 15), new(21, 21), 1.6f), Palette.Ink);
            c.Fill(Shape.Line(new(21, 27), new(27, 26), 1.4f), Palette.Ink);
        }
        else
        {
            c.Fill(Shape.Circle(new(24, 18), 2.2f), Palette.Ink);
            c.Fill(Shape.Circle(new(24.6f, 17.4f), 0.7f), Color.White);
            c.Fill(Shape.Line(new(21, 27), new(27, 26.5f), 1.3f), Palette.Ink.Lighten(0.2f));
        }
    });

    // A limb hanging from its joint (the pivot at the top).
    private static Sprite Limb(string name, int w, int h, Color colour) => Part(name, w, h, 0.5f, 1f - 3f / h, c =>
        Outlined(c, Shape.RoundedRectangle(1.5f, 1.5f, w - 3f, h - 3f, new CornerRadii((w - 3f) / 2f)), colour));

    private static Sprite? Weapon(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => Blade("hero_sword", 60, 5f, Palette.Steel),
        Player.ClassType.Assassin => Blade("hero_dagger", 34, 4f, Palette.Steel.Lighten(0.2f)),
        Player.ClassType.Mage => Staff("hero_staff_mage", Palette.Wood, Palette.Mage.Lighten(0.3f)),
        Player.ClassType.Priest => Staff("hero_staff_priest", Palette.Gold.Darken(0.2f), Color.White),
        _ => null,
    };

    private static Sprite? Offhand(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => Part("warrior_shield", 30, 36, 0.5f, 0.5f, c =>
        {
            var shield = Shape.Path(new(3, 4)).LineTo(new(27, 4)).LineTo(new(27, 18)).CubicTo(new(27, 28), new(18, 33), new(15, 34))
                .CubicTo(new(12, 33), new(3, 28), new(3, 18)).ToShape();
            Outlined(c, shield, Paint.Linear(new(0, 0), new(30, 36), Palette.Steel, Palette.SteelDark));
            c.Fill(Shape.Rectangle(13, 6, 4, 24), Palette.Warrior);
        }),
        Player.ClassType.Assassin => Blade("hero_dagger_left", 34, 4f, Palette.Steel.Lighten(0.2f)),
        Player.ClassType.Archer => Bow(),
        _ => null,
    };

    // A blade drawn point up with the grip (pivot) near the bottom.
    private static Sprite Blade(string name, int length, float width, Color steel) => Part(name, 14, length + 14, 0.5f, 6f / (length + 14), c =>
    {
        var top = 2f;
        var guard = length;
        var blade = Shape.Polygon(new(7 - width / 2, guard), new(7 - width / 2, top + 6), new(7, top), new(7 + width / 2, top + 6), new(7 + width / 2, guard));
        Outlined(c, blade, Paint.Linear(new(7 - width, 0), new(7 + width, 0), steel.Lighten(0.4f), steel.Darken(0.1f)));
        Outlined(c, Shape.Rectangle(1.5f, guard, 11, 3), Palette.Gold.Darken(0.15f));
        Outlined(c, Shape.Rectangle(5.5f, guard + 3, 3, 8), Palette.Leather);
    });

    // A staff held upright, the grip (pivot) a third of the way up, its head a glowing gem.
    private static Sprite Staff(string name, Color wood, Color gem) => Part(name, 20, 110, 0.5f, 0.35f, c =>
    {
        Outlined(c, Shape.RoundedRectangle(8, 12, 4, 96, new CornerRadii(2f)), wood);
        var glow = c.NewLayer();
        glow.Fill(Shape.Circle(new(10, 9), 6), Paint.Radial(new(8, 7), 8, gem.Lighten(0.5f), gem));
        glow.DropShadow(0, 0, 3, gem.WithAlpha(0.8f));
        c.Draw(glow);
        c.Stroke(Shape.Circle(new(10, 9), 6), 1.2f, Palette.Ink);
    });

    /// <summary>The archer's bow, curved toward +x, its grip the pivot (the first picture of the bow set).</summary>
    private static Sprite Bow() => Part("archer_bow", 22, 80, 0.35f, 0.5f, c =>
    {
        var limb = Shape.Path(new(14, 3)).CubicTo(new(2, 20), new(2, 60), new(14, 77)).ToShape();
        c.Fill(limb.Stroke(5f), Palette.Wood);
        c.Fill(limb.Stroke(5f).Stroke(1.2f), Palette.Ink);
        c.Fill(Shape.Rectangle(4, 35, 6, 10), Palette.Leather);
    });

    private static Sprite BowString() => Part("archer_bow_string", 22, 80, 0.35f, 0.5f, c =>
        c.Fill(Shape.Line(new(14, 4), new(14, 76), 1f), Color.FromHex("#e6e0cf")));

    /// <summary>The arrow in flight, pointing toward +x with its middle as the pivot; it flies free of the body,
    /// so it is drawn at one pixel per world unit.</summary>
    private static Sprite Arrow() => Part("archer_arrow", 44, 10, 0.5f, 0.5f, 1f, c =>
    {
        c.Fill(Shape.Line(new(4, 5), new(36, 5), 1.8f), Palette.Wood);
        Outlined(c, Shape.Polygon(new(34, 1.5f), new(43, 5), new(34, 8.5f)), Palette.Steel);
        c.Fill(Shape.Polygon(new(1, 1), new(8, 5), new(1, 9), new(4, 5)), Palette.Archer.Lighten(0.3f));
    });
}
