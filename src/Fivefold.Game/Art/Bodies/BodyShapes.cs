using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>The silhouettes of a hero's body parts in their <see cref="BodyPart"/> frames (origin on the joint,
/// x toward the front, y down, in pixels). Clothes and armour are drawn over or around these, so every outfit
/// keeps the body's proportions: a chest 34 pixels deep, arms 13 to 10 pixels thick, legs 18 to 11.</summary>
public static class BodyShapes
{
    /// <summary>The heroes' skin, for the parts that clothes and gear leave bare.</summary>
    public static readonly Color Skin = Color.FromHex("#e8b48f");

    /// <summary>The shoulders sit 52 pixels above the waist, the neck 62.</summary>
    public static Shape Torso(float grow = 0f) => Shape.Path(new(-12f - grow, 8f))
        .LineTo(new(-14f - grow, -20f))
        .CubicTo(new(-16f - grow, -40f), new(-15f - grow, -52f), new(-10f - grow, -57f - grow))
        .CubicTo(new(-5f, -61f - grow), new(6f, -61f - grow), new(11f + grow, -57f - grow))
        .CubicTo(new(16f + grow, -53f), new(18f + grow, -44f), new(18f + grow, -34f))
        .CubicTo(new(18f + grow, -22f), new(14f + grow, -12f), new(13f + grow, -4f))
        .LineTo(new(12f + grow, 8f)).ToShape();

    /// <summary>The pelvis, from the waist (8 pixels above the joint) to the crotch; the legs hang from ±10.</summary>
    public static Shape Hips(float grow = 0f) =>
        Shape.RoundedRectangle(-14f - grow, -12f - grow, 29f + 2f * grow, 27f + 2f * grow, new CornerRadii(4f, 4f, 10f, 10f));

    /// <summary>A limb segment: a tapered round-ended band from the joint down to <paramref name="length"/>.</summary>
    public static void Limb(PictureCanvas c, float length, float topRadius, float bottomRadius, Paint paint)
    {
        c.Fill(Shape.Polygon(new(-topRadius, 0f), new(topRadius, 0f), new(bottomRadius, length), new(-bottomRadius, length)), paint);
        c.Fill(Shape.Circle(new(0f, 0f), topRadius), paint);
        c.Fill(Shape.Circle(new(0f, length), bottomRadius), paint);
    }

    public const float UpperArmLength = 28f;
    public const float LowerArmLength = 26f;
    public const float LegLength = 76f;

    /// <summary>The leg: a full thigh narrowing to the knee at 38, the calf, the ankle at 76.</summary>
    public static Shape Leg(float grow = 0f) => Shape.Path(new(-9f - grow, -2f))
        .CubicTo(new(-4f, -8f - grow), new(5f, -8f - grow), new(9.5f + grow, -2f))
        .CubicTo(new(10f + grow, 14f), new(8f + grow, 30f), new(7f + grow, 38f))
        .CubicTo(new(8.5f + grow, 48f), new(7f + grow, 62f), new(5.5f + grow, 78f + grow))
        .LineTo(new(-5.5f - grow, 78f + grow))
        .CubicTo(new(-7f - grow, 60f), new(-7.5f - grow, 48f), new(-7f - grow, 38f))
        .CubicTo(new(-8.5f - grow, 28f), new(-10f - grow, 12f), new(-9f - grow, -2f)).ToShape();

    /// <summary>A shoe or boot: the heel behind the ankle, the toe 21 pixels in front, the sole at +5.</summary>
    public static Shape Foot(float shaftTop = -10f, float toe = 21f) => Shape.Path(new(-7.5f, shaftTop))
        .LineTo(new(6.5f, shaftTop))
        .LineTo(new(7.5f, -2f))
        .CubicTo(new(13f, -1.5f), new(toe, 0f), new(toe, 5f))
        .LineTo(new(-8.5f, 5f))
        .LineTo(new(-8.5f, -2f)).ToShape();

    /// <summary>A fist about the joint, with the thumb over the grip.</summary>
    public static void Hand(PictureCanvas c, Paint paint)
    {
        c.Fill(Shape.RoundedRectangle(-6.5f, -5.5f, 13f, 12.5f, 5f), paint);
        c.Fill(Shape.Ellipse(new(5.5f, -1f), 3f, 4f), paint);
    }

    /// <summary>The skull in profile, facing +x: its centre 24 pixels above the neck.</summary>
    public static readonly Vector2 SkullCentre = new(2f, -26f);

    public const float SkullRadiusX = 15.5f;
    public const float SkullRadiusY = 17.5f;

    public static Shape Skull(float grow = 0f) => Shape.Ellipse(SkullCentre, SkullRadiusX + grow, SkullRadiusY + grow);

    /// <summary>Light from the top left across a part whose left edge is at <paramref name="from"/>.</summary>
    public static Paint Across(float from, float width, Color colour, float light = 0.3f, float dark = 0.3f) =>
        Paint.Linear(new(from, 0f), new(from + width, 0f), colour.Lighten(light), colour.Darken(dark));

    /// <summary>Light from above down a part whose top is at <paramref name="from"/>.</summary>
    public static Paint Down(float from, float height, Color colour, float light = 0.3f, float dark = 0.3f) =>
        Paint.Linear(new(0f, from), new(0f, from + height), colour.Lighten(light), colour.Darken(dark));
}
