using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The limbs the humanoid melee bodies share in shape: legs, feet, arms and hands in a kind's colours
/// and thickness, the far side darker. The kind adds its torso, head, weapons and whatever hangs on them.</summary>
internal static class MeleeLimbs
{
    /// <param name="key">Prefix of the pictures' names.</param>
    /// <param name="arm">Colour of the arms and hands (skin or sleeves).</param>
    /// <param name="leg">Colour of the legs.</param>
    /// <param name="foot">Colour of the feet (boots or bare).</param>
    /// <param name="thickness">Limb width in body units at the shoulder and the hip.</param>
    /// <param name="clawed">Hands end in claws.</param>
    public static BodyRig Dress(this BodyRig rig, string key, float scale, Color arm, Color leg, Color foot, float thickness, bool clawed = false)
    {
        var px = thickness * scale;
        var far = 0.25f;
        return rig
            .AddLayer("Left Leg", B.LeftLeg, 2, BossPaint.Limb(key + "_left_leg", scale, 0.76f * scale, px * 1.15f, px * 0.8f, leg.Darken(far)))
            .AddLayer("Left Foot", B.LeftFoot, 3, Foot(key + "_left_foot", scale, foot.Darken(far), clawed))
            .AddLayer("Left Upper Arm", B.LeftUpperArm, 4, BossPaint.Limb(key + "_left_upper_arm", scale, 0.28f * scale, px, px * 0.85f, arm.Darken(far)))
            .AddLayer("Left Lower Arm", B.LeftLowerArm, 5, BossPaint.Limb(key + "_left_lower_arm", scale, 0.26f * scale, px * 0.85f, px * 0.7f, arm.Darken(far)))
            .AddLayer("Left Hand", B.LeftHand, 6, Hand(key + "_left_hand", scale, arm.Darken(far), clawed))
            .AddLayer("Right Leg", B.RightLeg, 8, BossPaint.Limb(key + "_right_leg", scale, 0.76f * scale, px * 1.15f, px * 0.8f, leg))
            .AddLayer("Right Foot", B.RightFoot, 9, Foot(key + "_right_foot", scale, foot, clawed))
            .AddLayer("Right Upper Arm", B.RightUpperArm, 16, BossPaint.Limb(key + "_right_upper_arm", scale, 0.28f * scale, px, px * 0.85f, arm))
            .AddLayer("Right Lower Arm", B.RightLowerArm, 17, BossPaint.Limb(key + "_right_lower_arm", scale, 0.26f * scale, px * 0.85f, px * 0.7f, arm))
            .AddLayer("Right Hand", B.RightHand, 18, Hand(key + "_right_hand", scale, arm, clawed));
    }

    private static Sprite Foot(string name, float scale, Color colour, bool clawed)
    {
        var w = (int)(0.34f * scale);
        var h = (int)(0.14f * scale);
        return BossPaint.Part(name, scale, w, h, new Vector2(w * 0.3f, 2f), c =>
        {
            c.Fill(Shape.Path(new Vector2(0f, 0f)).LineTo(new Vector2(w * 0.55f, 0f)).CubicTo(new Vector2(w * 0.85f, h * 0.2f), new Vector2(w, h * 0.6f), new Vector2(w, h))
                .LineTo(new Vector2(0f, h)).ToShape(), BossPaint.Down(h, colour));
            if (clawed)
            {
                for (var i = 0; i < 3; i++)
                    c.Fill(Shape.Polygon(new Vector2(w - 2f, h - 2f - i * 3f), new Vector2(w + 5f, h - i * 3f), new Vector2(w - 2f, h - i * 3f)), Palette.Parchment);
            }
        });
    }

    private static Sprite Hand(string name, float scale, Color colour, bool clawed)
    {
        var size = (int)(0.16f * scale);
        return BossPaint.Part(name, scale, size, size + (clawed ? 8 : 0), new Vector2(size / 2f, size * 0.3f), c =>
        {
            c.Fill(Shape.Circle(new Vector2(size / 2f, size / 2f), size / 2f), BossPaint.Across(size, colour));
            if (clawed)
            {
                for (var i = 0; i < 3; i++)
                {
                    var x = size * (0.2f + 0.3f * i);
                    c.Fill(Shape.Polygon(new Vector2(x - 2f, size - 2f), new Vector2(x + 2f, size - 2f), new Vector2(x + 3f, size + 8f)), Palette.Parchment);
                }
            }
        });
    }
}
