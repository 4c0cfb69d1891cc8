/*
 * Builds the General's body from painted sprites and poses. Create passes the shared rig to
 * BossBody, and the first read of Rig runs Build, which paints the parts and ties them to bones
 * with a draw order and an offset. The painting methods measure in pixels with y down, and a
 * part's pivot is the pixel placed at the bone; offsets are in body units with y up, so 0.01 is
 * one pixel at this Scale. Leg, Boot, Forearm and Fist are each called for both sides with
 * different names and shades.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The General: a goblin warlord in studded leather with a crimson sash and a horned iron helm, a
/// notched cleaver in the right hand and a wooden buckler on the left. Its strike is an overhead chop, its
/// enrage a war cry. About 200 world units tall.</summary>
public static class GeneralBody
{
    /// <summary>World units per body unit, and picture pixels per body unit, so one pixel is one world unit.</summary>
    public const float Scale = 100f;

    private static readonly Color Skin = Color.FromHex("#6f9a3a");
    private static readonly Color Hide = Color.FromHex("#6b4429");
    private static readonly Color Iron = Color.FromHex("#5d6470");
    private static readonly Color Sash = Color.FromHex("#a3212b");
    private static readonly Color Eye = Color.FromHex("#ffd23f");
    /// <summary>
    /// Shared by the shoulder spikes, the skull on the belt, the tooth and the helm's horns, so a
    /// change here alters them together.
    /// </summary>
    private static readonly Color Bone = Color.FromHex("#eadfc2");

    /// <summary>
    /// Null until the first read of Rig; after that the same rig goes to each Create call and
    /// nothing is painted twice.
    /// </summary>
    private static BodyRig? rig;

    /// <summary>The kind's rig, drawn once.</summary>
    public static BodyRig Rig => rig ??= Build();

    /// <summary>Gives <paramref name="boss"/> the General's body.</summary>
    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// Draw order puts the cloak at 0, the left limbs and buckler at 2 to 7, then the right leg,
    /// trunk, head and cleaver, and the right arm last, so the right hand at 18 covers the
    /// cleaver's grip at 15. Left parts get darker shades than right ones to set them back. Two
    /// clips use the same Roar pose with different arm values: 150 and 140 for Skill3, 60 and 40
    /// for Idle2.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("General")
        .AddLayer("Cloak", B.Torso, 0, Cloak(), new Vector2(-0.08f, 0.54f))
        .AddLayer("Left Leg", B.LeftLeg, 2, Leg("general_left_leg", Hide.Darken(0.3f)))
        .AddLayer("Left Foot", B.LeftFoot, 3, Boot("general_left_foot", Hide.Darken(0.45f)))
        .AddLayer("Left Upper Arm", B.LeftUpperArm, 4, BossPaint.Limb("general_left_upper_arm", Scale, 28f, 18f, 15f, Skin.Darken(0.25f)))
        .AddLayer("Left Lower Arm", B.LeftLowerArm, 5, Forearm("general_left_lower_arm", Skin.Darken(0.25f)))
        .AddLayer("Left Hand", B.LeftHand, 6, Fist("general_left_hand", Skin.Darken(0.25f)))
        .AddLayer("Buckler", B.Offhand, 7, Buckler(), new Vector2(0.04f, 0f))
        .AddLayer("Right Leg", B.RightLeg, 8, Leg("general_right_leg", Hide.Darken(0.1f)))
        .AddLayer("Right Foot", B.RightFoot, 9, Boot("general_right_foot", Hide.Darken(0.3f)))
        .AddLayer("Kilt", B.Hips, 10, Kilt(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Cuirass(), new Vector2(0.01f, -0.05f))
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.02f, -0.04f))
        .AddLayer("Helm", B.Head, 14, Helm(), new Vector2(0f, 0.31f))
        .AddLayer("Cleaver", B.Weapon, 15, Cleaver(), Vector2.Zero, 45f)
        .AddLayer("Right Upper Arm", B.RightUpperArm, 16, Shoulder())
        .AddLayer("Right Lower Arm", B.RightLowerArm, 17, Forearm("general_right_lower_arm", Skin))
        .AddLayer("Right Hand", B.RightHand, 18, Fist("general_right_hand", Skin))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 150f, 140f)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 60f, 40f)));

    /// <summary>
    /// The 76 pixels are 0.76 body units at Scale 100. Length and bone scale belong together: if
    /// Scale changes, this number has to change in proportion or the leg no longer meets the foot.
    /// </summary>
    private static Sprite Leg(string name, Color colour) => BossPaint.Limb(name, Scale, 76f, 22f, 15f, colour, (c, mid, top) =>
    {
        // Leather straps round the thigh and the shin.
        foreach (var y in new[] { 18f, 50f })
            c.Fill(Shape.Line(new Vector2(mid - 9f, top + y), new Vector2(mid + 9f, top + y + 3f), 3f), Hide.Darken(0.5f));
    });

    /// <summary>
    /// The ankle pivot is 9 pixels from the heel and 11 above the sole, leaving the toe to reach 21
    /// pixels forward.
    /// </summary>
    private static Sprite Boot(string name, Color colour) => BossPaint.Part(name, Scale, 30, 14, new Vector2(9f, 3f), c =>
        c.Fill(Shape.Path(new Vector2(0f, 0f)).LineTo(new Vector2(16f, 0f)).CubicTo(new Vector2(26f, 2f), new Vector2(30f, 8f), new Vector2(30f, 14f))
            .LineTo(new Vector2(0f, 14f)).ToShape(), BossPaint.Down(14f, colour)));

    /// <summary>
    /// Starts 15 wide, the width at which the upper arm ends, so the elbow shows no step. The
    /// bracer is 16 wide and therefore stands out slightly from the arm on both sides.
    /// </summary>
    private static Sprite Forearm(string name, Color colour) => BossPaint.Limb(name, Scale, 26f, 15f, 13f, colour, (c, mid, top) =>
        c.Fill(Shape.RoundedRectangle(mid - 8f, top + 10f, 16f, 12f, 3f), BossPaint.Across(16f, Hide, from: mid - 8f)));

    private static Sprite Fist(string name, Color colour) => BossPaint.Part(name, Scale, 15, 15, new Vector2(7.5f, 5f), c =>
        c.Fill(Shape.Circle(new Vector2(7.5f, 7.5f), 7.5f), BossPaint.Across(15f, colour)));

    /// <summary>
    /// Uses the left upper arm's measures, 28 long and 18 to 15 wide, and adds the armour on top.
    /// </summary>
    private static Sprite Shoulder() => BossPaint.Limb("general_right_upper_arm", Scale, 28f, 18f, 15f, Skin, (c, mid, top) =>
    {
        c.Fill(Shape.Ellipse(new Vector2(mid, top + 1f), 14f, 10f), BossPaint.Down(20f, Iron, from: top - 9f));
        // The spikes' bases at top - 6 lie on the plate, and their tips rise to top - 15, clear of
        // its upper edge at top - 9. They come after the plate so the bases stay visible.
        foreach (var x in new[] { -8f, 0f, 8f })
            c.Fill(Shape.Polygon(new Vector2(mid + x - 3f, top - 6f), new Vector2(mid + x, top - 15f), new Vector2(mid + x + 3f, top - 6f)), Bone);
    });

    private static Sprite Cuirass() => BossPaint.Part("general_torso", Scale, 60, 70, new Vector2(29f, 70f), c =>
    {
        var chest = Shape.Path(new Vector2(4f, 6f)).CubicTo(new Vector2(20f, 0f), new Vector2(42f, 0f), new Vector2(58f, 8f))
            .CubicTo(new Vector2(60f, 30f), new Vector2(56f, 56f), new Vector2(50f, 68f)).LineTo(new Vector2(10f, 68f))
            .CubicTo(new Vector2(4f, 50f), new Vector2(2f, 24f), new Vector2(4f, 6f)).ToShape();
        c.Fill(chest, BossPaint.Across(60f, Hide, 0.3f, 0.45f));
        // Drawn between the leather and the studs: it crosses from the left shoulder to the right
        // hip, and studs on its path still show on top.
        c.Fill(Shape.Polygon(new Vector2(8f, 10f), new Vector2(18f, 6f), new Vector2(54f, 56f), new Vector2(44f, 64f)), BossPaint.Across(60f, Sash));
        // Nine studs, 16 pixels apart, each row shifted 2 to the right. The first is at (14, 20)
        // and the last at (14 + 32 + 4, 20 + 32) = (50, 52), still inside the chest outline.
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
                c.Fill(Shape.Circle(new Vector2(14f + col * 16f + row * 2f, 20f + row * 16f), 2f), Iron.Lighten(0.4f));
        }
    });

    private static Sprite Kilt() => BossPaint.Part("general_kilt", Scale, 52, 34, new Vector2(26f, 0f), c =>
    {
        // Strips 11 wide every 10 pixels overlap by one, so no gap opens between them. Even strips
        // are 26 long, odd ones 32 and darker. The belt is painted afterwards to hide their upper
        // ends.
        for (var i = 0; i < 5; i++)
            c.Fill(Shape.RoundedRectangle(1f + i * 10f, 0f, 11f, 26f + (i % 2) * 6f, 3f), BossPaint.Down(32f, Hide.Darken(0.1f * (i % 2))));
        c.Fill(Shape.RoundedRectangle(0f, 0f, 52f, 7f, 2f), Hide.Darken(0.5f));
        c.Fill(Shape.Circle(new Vector2(30f, 4f), 5f), Bone);
        c.Fill(Shape.Circle(new Vector2(28.5f, 3.5f), 1.2f), Palette.Ink);
        c.Fill(Shape.Circle(new Vector2(31.5f, 3.5f), 1.2f), Palette.Ink);
    });

    private static Sprite Head() => BossPaint.Part("general_head", Scale, 50, 44, new Vector2(22f, 44f), c =>
    {
        // The long ear sweeps back from behind the face.
        c.Fill(Shape.Polygon(new Vector2(14f, 18f), new Vector2(0f, 8f), new Vector2(16f, 28f)), BossPaint.Across(16f, Skin.Darken(0.15f)));
        // Painted over the ear's base at x 14 to 16, so only the part behind the face remains
        // visible.
        c.Fill(Shape.Ellipse(new Vector2(24f, 24f), 17f, 18f), BossPaint.Across(40f, Skin, from: 6f));
        c.Fill(Shape.Path(new Vector2(36f, 18f)).QuadraticTo(new Vector2(50f, 24f), new Vector2(40f, 30f)).LineTo(new Vector2(36f, 28f)).ToShape(), Skin.Darken(0.1f));
        c.Fill(Shape.Ellipse(new Vector2(33f, 18f), 4f, 3f), Eye);
        c.Fill(Shape.Circle(new Vector2(34f, 18f), 1.4f), Palette.Ink);
        c.Fill(Shape.Line(new Vector2(27f, 14f), new Vector2(38f, 13f), 2f), Skin.Darken(0.5f));
        c.Fill(Shape.Line(new Vector2(28f, 34f), new Vector2(39f, 33f), 1.5f), Palette.Ink);
        // The tooth stands on the mouth line at y 33 and points up to 27, so it must follow that
        // line.
        c.Fill(Shape.Polygon(new Vector2(35f, 33f), new Vector2(37f, 27f), new Vector2(39f, 33f)), Bone);
    });

    /// <summary>
    /// The pivot at y 30 is the open lower edge of the dome. Raised 31 pixels above the head bone,
    /// the band lies 29 to 35 pixels up, while the eye is 22 up, so the helm covers the crown and
    /// leaves the face free.
    /// </summary>
    private static Sprite Helm() => BossPaint.Part("general_helm", Scale, 56, 34, new Vector2(26f, 30f), c =>
    {
        c.Fill(Shape.Path(new Vector2(8f, 30f)).CubicTo(new Vector2(8f, 12f), new Vector2(44f, 10f), new Vector2(46f, 30f)).ToShape(), BossPaint.Across(40f, Iron, from: 8f));
        c.Fill(Shape.RoundedRectangle(6f, 26f, 42f, 6f, 2f), Iron.Darken(0.3f));
        // Two horns curving up and back.
        c.Fill(Shape.Path(new Vector2(12f, 20f)).QuadraticTo(new Vector2(0f, 14f), new Vector2(2f, 0f)).QuadraticTo(new Vector2(8f, 12f), new Vector2(18f, 16f)).ToShape(), Bone);
        c.Fill(Shape.Path(new Vector2(38f, 16f)).QuadraticTo(new Vector2(48f, 10f), new Vector2(54f, 0f)).QuadraticTo(new Vector2(54f, 14f), new Vector2(42f, 22f)).ToShape(), Bone.Darken(0.1f));
    });

    /// <summary>
    /// Hangs from a pivot on its top edge, 54 pixels above the torso bone and 8 behind it.
    /// </summary>
    private static Sprite Cloak() => BossPaint.Part("general_cloak", Scale, 64, 106, new Vector2(36f, 0f), c =>
    {
        var olive = Color.FromHex("#4a4a26");
        // The hem is a zigzag of straight lines between notches at y 92 to 94 and points at 100 to
        // 106; the longest point sets the picture's height of 106.
        c.Fill(Shape.Path(new Vector2(24f, 0f)).LineTo(new Vector2(48f, 0f)).CubicTo(new Vector2(58f, 40f), new Vector2(62f, 80f), new Vector2(64f, 100f))
            .LineTo(new Vector2(54f, 92f)).LineTo(new Vector2(46f, 106f)).LineTo(new Vector2(36f, 94f)).LineTo(new Vector2(26f, 104f))
            .LineTo(new Vector2(16f, 92f)).LineTo(new Vector2(4f, 100f)).CubicTo(new Vector2(8f, 60f), new Vector2(14f, 30f), new Vector2(24f, 0f)).ToShape(),
            BossPaint.Across(64f, olive, 0.25f, 0.4f));
    });

    private static Sprite Buckler() => BossPaint.Part("general_buckler", Scale, 44, 44, new Vector2(22f, 22f), c =>
    {
        c.Fill(Shape.Circle(new Vector2(22f, 22f), 22f), BossPaint.Across(44f, Iron));
        // With radius 18 on a 22-pixel iron disc, the wood leaves a rim of 4 pixels.
        c.Fill(Shape.Circle(new Vector2(22f, 22f), 18f), BossPaint.Across(44f, Palette.Wood));
        foreach (var x in new[] { 13f, 22f, 31f })
            c.Fill(Shape.Line(new Vector2(x, 6f), new Vector2(x, 38f), 1f), Palette.Wood.Darken(0.4f));
        // Covers the middle of the centre plank line. The gradient's centre is two pixels up and
        // left of the circle's, so the highlight sits off centre and the boss looks domed.
        c.Fill(Shape.Circle(new Vector2(22f, 22f), 6f), Paint.Radial(new Vector2(20f, 20f), 7f, Iron.Lighten(0.5f), Iron.Darken(0.3f)));
    });

    /// <summary>
    /// The pivot is halfway across the handle and 16 pixels from its end, so the weapon turns in
    /// the hand.
    /// </summary>
    private static Sprite Cleaver() => BossPaint.Part("general_cleaver", Scale, 42, 112, new Vector2(10f, 16f), c =>
    {
        c.Fill(Shape.RoundedRectangle(7f, 0f, 6f, 30f, 2f), Palette.Leather.Darken(0.2f));
        c.Fill(Shape.Circle(new Vector2(10f, 2f), 3.5f), Iron);
        // Starts at y 28, two pixels over the handle, so the two join without a gap. The step back
        // to (30, 96) between (34, 104) and (24, 108) cuts the notch in the blade's end.
        var blade = Shape.Path(new Vector2(4f, 28f)).LineTo(new Vector2(30f, 30f)).LineTo(new Vector2(42f, 100f))
            .LineTo(new Vector2(34f, 104f)).LineTo(new Vector2(30f, 96f)).LineTo(new Vector2(24f, 108f)).LineTo(new Vector2(10f, 112f))
            .LineTo(new Vector2(4f, 28f)).ToShape();
        c.Fill(blade, BossPaint.Across(38f, Palette.Steel, 0.3f, 0.5f, from: 4f));
        c.Fill(Shape.Line(new Vector2(8f, 34f), new Vector2(14f, 104f), 2.5f), Palette.SteelDark);
    });
}
