/*
 * Paints a hero's head, hair and two faces as separate pictures on the same head canvas, so shared
 * coordinates make them line up. HeroPictures.Draw requests them for each class, and the rig
 * stacks them on the head bone: head, then hair, then face. That order ties the methods together,
 * since anything in the face shows on top of a beard or mask in the hair picture. The class picks
 * the hair shape and a few extras.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using S = Fivefold.Game.Art.BodyShapes;

namespace Fivefold.Game.Battle;

public static partial class HeroPictures
{
    // The head in profile, facing +x: the neck, the skull with a jaw, the nose and an ear.
    private static void DrawHead(PictureCanvas c, Player.ClassType classType)
    {
        // The neck goes first so the jaw, which dips to about y -8.5, covers its top edge at -12.
        c.Fill(Shape.RoundedRectangle(-5f, -12f, 11f, 18f, 3f), Skin.Darken(0.12f));
        var skin = Paint.Radial(new(6f, -34f), 30f, Skin.Lighten(0.14f), Skin.Darken(0.1f));
        c.Fill(S.Skull(), skin);
        // Reuses the skull's paint, so the shading runs on across both shapes without a seam.
        c.Fill(Shape.Path(new(-6f, -14f)).CubicTo(new(0f, -7f), new(10f, -7f), new(15f, -12f)).LineTo(new(16f, -24f)).LineTo(new(-6f, -24f)).ToShape(), skin);
        // Centred at x 17.5, ahead of the jaw's front edge at 16, so the nose sticks out of the
        // profile.
        c.Fill(Shape.Ellipse(new(17.5f, -23f), 2.6f, 3.4f), Skin.Darken(0.04f));
        c.Fill(Shape.Ellipse(new(-3f, -25f), 3.2f, 4.4f), Skin.Darken(0.08f));
        // The warrior's beard shadow belongs to the head picture, unlike the mage's beard and the
        // assassin's mask, which are part of the hair. Its brown is the same as his hair colour in
        // HairOf, so change both together.
        if (classType == Player.ClassType.Warrior)
            c.Fill(Shape.Path(new(-4f, -22f)).CubicTo(new(-2f, -10f), new(10f, -6f), new(15f, -11f)).LineTo(new(15f, -16f))
                .CubicTo(new(8f, -14f), new(2f, -16f), new(0f, -22f)).ToShape(), Color.FromHex("#5a3418").WithAlpha(0.55f));
    }

    private static Sprite HairOf(string name, Player.ClassType classType) => BodyPart.Head.Draw(name + "_hair", c =>
    {
        switch (classType)
        {
            case Player.ClassType.Warrior:
                // Short and swept back.
                Hair(c, Color.FromHex("#5a3418"), Shape.Path(new(-13f, -20f)).CubicTo(new(-20f, -40f), new(0f, -52f), new(16f, -38f))
                    .LineTo(new(9f, -36f)).LineTo(new(3f, -39f)).CubicTo(new(0f, -34f), new(-6f, -30f), new(-8f, -20f)).ToShape());
                break;
            case Player.ClassType.Assassin:
                // Dark hair under a hood-like wrap, the lower face hidden by a mask.
                Hair(c, Color.FromHex("#1e1b24"), Shape.Path(new(-14f, -16f)).CubicTo(new(-20f, -44f), new(8f, -54f), new(18f, -34f))
                    .LineTo(new(6f, -36f)).CubicTo(new(-2f, -34f), new(-6f, -28f), new(-9f, -16f)).ToShape());
                // Covers the place where DrawFace would put the mouth, which is why that method
                // leaves it out for this class.
                c.Fill(Shape.Path(new(-2f, -20f)).LineTo(new(19f, -21f)).LineTo(new(17f, -10f)).CubicTo(new(10f, -5f), new(0f, -6f), new(-5f, -12f)).ToShape(),
                    S.Across(-5f, 24f, Palette.Assassin.Darken(0.35f)));
                c.Fill(Shape.Rectangle(-15f, -36f, 33f, 4.5f), Palette.Assassin.Darken(0.1f));
                c.Fill(Shape.Path(new(-14f, -35f)).LineTo(new(-24f, -30f)).LineTo(new(-22f, -25f)).LineTo(new(-13f, -31f)).ToShape(), Palette.Assassin.Darken(0.1f));
                break;
            case Player.ClassType.Mage:
                // Long white hair and a beard.
                var white = Color.FromHex("#dcdce6");
                Hair(c, white, Shape.Path(new(-15f, -4f)).CubicTo(new(-22f, -36f), new(-4f, -52f), new(14f, -40f))
                    .LineTo(new(6f, -37f)).CubicTo(new(-2f, -34f), new(-7f, -24f), new(-6f, -4f)).ToShape());
                // The beard runs from y -18 to 10, the span given to its paint, and hangs past the
                // neck's lower end at 6. The mouth still shows, as the face lies above the hair.
                c.Fill(Shape.Path(new(0f, -18f)).CubicTo(new(4f, -12f), new(12f, -13f), new(17f, -17f)).CubicTo(new(18f, -6f), new(14f, 6f), new(8f, 10f))
                    .CubicTo(new(4f, 2f), new(0f, -6f), new(0f, -18f)).ToShape(), S.Down(-18f, 28f, white, 0.1f, 0.2f));
                break;
            case Player.ClassType.Priest:
                // Golden, to the jaw, with a fringe.
                Hair(c, Color.FromHex("#e8c36a"), Shape.Path(new(-15f, -12f)).CubicTo(new(-22f, -42f), new(4f, -54f), new(17f, -36f))
                    .CubicTo(new(12f, -33f), new(8f, -34f), new(4f, -37f)).CubicTo(new(0f, -32f), new(-6f, -26f), new(-7f, -10f)).ToShape());
                break;
            default:
                // Brown, tied back in a tail.
                var brown = Color.FromHex("#7a4a22");
                // Serves the archer and any class without a case above, like the last case of
                // Outfit.Of.
                Hair(c, brown, Shape.Path(new(-13f, -20f)).CubicTo(new(-20f, -42f), new(4f, -52f), new(17f, -37f))
                    .LineTo(new(8f, -36f)).CubicTo(new(0f, -34f), new(-6f, -30f), new(-8f, -20f)).ToShape());
                c.Fill(Shape.Path(new(-14f, -30f)).CubicTo(new(-26f, -26f), new(-26f, -12f), new(-20f, -4f)).CubicTo(new(-19f, -14f), new(-16f, -22f), new(-11f, -25f)).ToShape(),
                    S.Across(-26f, 14f, brown));
                break;
        }
    });

    private static void Hair(PictureCanvas c, Color colour, Shape shape)
    {
        // Lightest at the crown, (0, -46), and darkest 30 units away, for example at (0, -16).
        c.Fill(shape, Paint.Radial(new(0f, -46f), 30f, colour.Lighten(0.25f), colour.Darken(0.2f)));
        c.Fill(shape.Stroke(1f), colour.Darken(0.35f).WithAlpha(0.5f));
    }

    // The face in profile, looking toward +x: a brow, one eye (open, or crossed out) and the mouth.
    private static void DrawFace(PictureCanvas c, Player.ClassType classType, bool dead)
    {
        // A mouth in the face layer would appear on top of the mask, so both expressions skip it.
        var masked = classType == Player.ClassType.Assassin;
        c.Fill(Shape.Line(new(6f, -33f), new(13f, -32f), 1.6f), Palette.Ink.Lighten(0.15f));
        if (dead)
        {
            // The two strokes cross at (10, -27), almost where the open eye has its centre.
            c.Fill(Shape.Line(new(7f, -30f), new(13f, -24f), 1.6f), Palette.Ink);
            c.Fill(Shape.Line(new(13f, -30f), new(7f, -24f), 1.6f), Palette.Ink);
            if (!masked)
                c.Fill(Shape.Line(new(9f, -13f), new(15f, -14f), 1.4f), Palette.Ink);
            // Leaves before the open eye is painted; only the brow above is common to both
            // expressions.
            return;
        }
        c.Fill(Shape.Ellipse(new(10.5f, -27f), 2.6f, 3f), Color.White);
        // The pupil sits one unit ahead of the eye's centre, so the hero looks toward +x. White,
        // pupil and glint must keep this order, each lying on the one before.
        c.Fill(Shape.Circle(new(11.5f, -27f), 1.7f), Palette.Ink);
        c.Fill(Shape.Circle(new(12f, -27.8f), 0.6f), Color.White);
        if (!masked)
            c.Fill(Shape.Polyline(1.3f, new(9f, -14f), new(12f, -13f), new(15f, -14.5f)), Palette.Ink.Lighten(0.2f));
    }
}
