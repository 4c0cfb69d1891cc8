/*
 * Puts together the Thief's rig: cloak, leather, hood and two daggers around the shared limbs,
 * with poses for three skills and a crouch. Rig caches what Build returns, and Create binds it to
 * a boss at this class's scale. Crouch repeats its key values at 0.3 and 0.9, which holds the low
 * stance between those times, and returns to the starting values at 1.2. Its weapon arm begins and
 * ends on BossPoses.WeaponUpper, to match the ready stance.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Thief: a lean figure in a dark hooded cloak and leather, a mask over the lower face with only
/// the eyes showing, and a curved dagger in each hand. About 195 world units tall.</summary>
public static class ThiefBody
{
    /// <summary>
    /// Sizes that Dress derives from this can lose their fraction: a hand is 0.16 * 98 = 15.68, cut
    /// to 15 units, and a foot is 33 by 13.
    /// </summary>
    public const float Scale = 98f;

    private static readonly Color Cloth = Color.FromHex("#2f3442");
    /// <summary>
    /// Hides nothing of Palette.Leather, which is a separate colour: the chest, pouch and legs use
    /// this one, while strap, belt and dagger grips use the palette's.
    /// </summary>
    private static readonly Color Leather = Color.FromHex("#5a3f2a");
    private static readonly Color Skin = Color.FromHex("#d9a27a");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// The cloak at 0 falls behind all the limbs. The daggers share one drawing and one angle but
    /// hang at different depths: the left at 7, over its hand and behind the right leg, the right
    /// at 15, beneath the hand that holds it.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Thief")
        .AddLayer("Cloak", B.Torso, 0, Cloak(), new Vector2(-0.07f, 0.56f))
        .Dress("thief", Scale, Cloth.Lighten(0.1f), Leather.Darken(0.1f), Leather.Darken(0.4f), 0.15f)
        .AddLayer("Left Dagger", B.Offhand, 7, Dagger("thief_left_dagger"), Vector2.Zero, 80f)
        .AddLayer("Belt", B.Hips, 10, Belt(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Jerkin(), new Vector2(0.01f, -0.05f))
        .AddLayer("Head", B.Head, 13, Hood(), new Vector2(0.02f, -0.04f))
        .AddLayer("Right Dagger", B.Weapon, 15, Dagger("thief_right_dagger"), Vector2.Zero, 80f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Lunge(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Lunge(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill3, [0.6f, BossAnimations.StrikeTime], alternate: true)))
        .AddPose(BossPoses.WithReadyArms(Crouch()));

    // Drops low and pulls the cloak around it: the shadow step.
    private static PoseClip Crouch() => new PoseClip(BossAnimations.Idle2)
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.3f, 0f, -0.05f, -0.18f), (0.9f, 0f, -0.05f, -0.18f), (1.2f, 0f, 0f, 0f))
        .Turn(B.RightLeg, (0f, 0f), (0.3f, 40f), (0.9f, 40f), (1.2f, 0f))
        .Turn(B.RightFoot, (0f, 0f), (0.3f, -40f), (0.9f, -40f), (1.2f, 0f))
        .Turn(B.LeftLeg, (0f, 0f), (0.3f, -20f), (0.9f, -20f), (1.2f, 0f))
        .Turn(B.Torso, (0f, 0f), (0.3f, -20f), (0.9f, -20f), (1.2f, 0f))
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.3f, 70f), (0.9f, 70f), (1.2f, BossPoses.WeaponUpper));

    private static Sprite Jerkin() => BossPaint.Part("thief_torso", Scale, 52, 70, new Vector2(25f, 70f), c =>
    {
        var chest = Shape.Path(new Vector2(4f, 6f)).CubicTo(new Vector2(18f, 0f), new Vector2(34f, 0f), new Vector2(48f, 6f))
            .LineTo(new Vector2(42f, 68f)).LineTo(new Vector2(10f, 68f)).ToShape();
        c.Fill(chest, BossPaint.Across(52f, Leather, 0.3f, 0.4f));
        c.Fill(Shape.Line(new Vector2(8f, 10f), new Vector2(42f, 60f), 4f), Palette.Leather.Darken(0.5f));
        // Places three buckles along the strap by repeating its end points: x is 8 + 34t and y is
        // 10 + 50t, less half the buckle's size. At t 0.5 the centre is (25, 35) and the corner
        // (22, 31). If the strap moves, these numbers must move too.
        foreach (var t in new[] { 0.3f, 0.5f, 0.7f })
            c.Fill(Shape.RoundedRectangle(8f + 34f * t - 3f, 10f + 50f * t - 4f, 6f, 8f, 1.5f), Palette.Steel);
    });

    private static Sprite Belt() => BossPaint.Part("thief_belt", Scale, 44, 26, new Vector2(22f, 0f), c =>
    {
        c.Fill(Shape.RoundedRectangle(0f, 0f, 44f, 8f, 3f), Palette.Leather.Darken(0.5f));
        // The pouch reaches up to y 7, just over the belt's lower edge at 8, so it looks attached.
        c.Fill(Shape.Ellipse(new Vector2(12f, 16f), 7f, 9f), BossPaint.Down(18f, Leather.Lighten(0.1f), from: 8f));
        c.Fill(Shape.RoundedRectangle(26f, 2f, 6f, 4f, 1f), Palette.Gold);
    });

    private static Sprite Hood() => BossPaint.Part("thief_hood", Scale, 46, 50, new Vector2(20f, 50f), c =>
    {
        c.Fill(Shape.Path(new Vector2(4f, 50f)).CubicTo(new Vector2(-2f, 20f), new Vector2(10f, 0f), new Vector2(26f, 0f))
            .CubicTo(new Vector2(40f, 2f), new Vector2(46f, 24f), new Vector2(44f, 50f)).ToShape(), BossPaint.Across(46f, Cloth, 0.25f, 0.45f));
        // Shadow first, then skin, eye and mask on top of it; painted later, it would darken the
        // face. At 0.85 alpha a little of the hood's cloth still shows.
        c.Fill(Shape.Ellipse(new Vector2(30f, 28f), 12f, 14f), Palette.Ink.WithAlpha(0.85f));
        c.Fill(Shape.RoundedRectangle(24f, 20f, 14f, 7f, 3f), Skin);
        c.Fill(Shape.Ellipse(new Vector2(34f, 23f), 2.5f, 1.6f), Color.FromHex("#f0e0a0"));
        // Starts at y 28, one unit below the strip of skin, so a thin line of shadow separates
        // mask and face.
        c.Fill(Shape.Path(new Vector2(20f, 28f)).LineTo(new Vector2(42f, 28f)).LineTo(new Vector2(38f, 40f)).LineTo(new Vector2(22f, 42f)).ToShape(), Cloth.Darken(0.3f));
    });

    /// <summary>
    /// The hem's control points at y 104 and 106 lie higher than its ends at 110, 116 and 112,
    /// which draws the cloth up into two shallow scallops.
    /// </summary>
    private static Sprite Cloak() => BossPaint.Part("thief_cloak", Scale, 66, 116, new Vector2(36f, 0f), c =>
        c.Fill(Shape.Path(new Vector2(22f, 0f)).LineTo(new Vector2(48f, 0f)).CubicTo(new Vector2(58f, 40f), new Vector2(64f, 80f), new Vector2(66f, 110f))
            .QuadraticTo(new Vector2(50f, 104f), new Vector2(36f, 116f)).QuadraticTo(new Vector2(22f, 106f), new Vector2(2f, 112f))
            .CubicTo(new Vector2(6f, 70f), new Vector2(12f, 30f), new Vector2(22f, 0f)).ToShape(), BossPaint.Across(66f, Cloth, 0.2f, 0.45f)));

    /// <summary>
    /// The name differs per hand while the shape is the same. The anchor at (11, 12) is inside the
    /// grip, so the blade swings about the hand.
    /// </summary>
    private static Sprite Dagger(string name) => BossPaint.Part(name, Scale, 22, 64, new Vector2(11f, 12f), c =>
    {
        c.Fill(Shape.RoundedRectangle(8f, 0f, 6f, 14f, 2f), Palette.Leather.Darken(0.3f));
        c.Fill(Shape.RoundedRectangle(2f, 13f, 18f, 4f, 2f), Palette.Gold.Darken(0.25f));
        // Both edges bow towards +x before meeting at the tip (8, 64), which gives the blade its
        // curve.
        c.Fill(Shape.Path(new Vector2(7f, 17f)).LineTo(new Vector2(15f, 17f)).QuadraticTo(new Vector2(18f, 44f), new Vector2(8f, 64f))
            .QuadraticTo(new Vector2(10f, 40f), new Vector2(7f, 17f)).ToShape(), BossPaint.Across(11f, Palette.Steel, 0.5f, 0.3f, from: 7f));
    });
}
