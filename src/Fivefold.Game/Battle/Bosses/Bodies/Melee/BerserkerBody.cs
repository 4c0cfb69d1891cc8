/*
 * Builds the Berserker's body from painted parts hung on humanoid bones. Create passes BossBody
 * the rig, the scale and a clip length; the first read of Rig runs Build, which paints the sprites
 * and adds layers and poses, and later reads return the same rig. The painting methods work in
 * pixels with y running down, while layer offsets are in body units with y running up. A part's
 * pivot is the pixel that is placed at its bone, shifted by the layer's offset.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Berserker: a bare-chested brute in a fur kilt, red war paint across chest and face, a braided
/// beard, and a bearded axe in each hand. Its combo is three blows, the axes taking turns. About 210 world
/// units tall.</summary>
public static class BerserkerBody
{
    /// <summary>
    /// Serves both as world units per body unit and as the pixel density of the parts, so the
    /// 68-pixel chest is 68 world units wide. The pixel sizes below are fixed numbers: a larger
    /// Scale would spread bones and offsets without enlarging the pictures.
    /// </summary>
    public const float Scale = 105f;

    private static readonly Color Skin = Color.FromHex("#c98b5e");
    private static readonly Color Paint = Color.FromHex("#c0182a");
    private static readonly Color Fur = Color.FromHex("#6b4a2b");
    private static readonly Color Hair = Color.FromHex("#a0461e");

    /// <summary>
    /// Ends the combo clip 0.4 after its last strike. Build gives the same ComboStrikes array to
    /// the pose, so clip and pose stay in step when a strike moves. The array needs at least one
    /// entry for [^1] to work.
    /// </summary>
    private static readonly Dictionary<string, float> LongerClips = new() { [BossAnimations.Skill1] = BossAnimations.ComboStrikes[^1] + 0.4f };

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale, LongerClips);

    /// <summary>
    /// The number after each bone is the draw order: the left axe at 7 lies behind kilt, torso and
    /// head, the right axe at 15 in front of them.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Berserker")
        .Dress("berserker", Scale, Skin, Fur.Darken(0.2f), Palette.Leather.Darken(0.2f), 0.22f)
        .AddLayer("Left Axe", B.Offhand, 7, Axe("berserker_left_axe"), Vector2.Zero, 45f)
        .AddLayer("Kilt", B.Hips, 10, Kilt(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Chest(), new Vector2(0.01f, -0.05f))
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.02f, -0.04f))
        .AddLayer("Right Axe", B.Weapon, 15, Axe("berserker_right_axe"), Vector2.Zero, 45f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, BossAnimations.ComboStrikes, alternate: true)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill3)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Sweep(BossAnimations.Skill4)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 160f, 150f)));

    private static Sprite Chest() => BossPaint.Part("berserker_torso", Scale, 68, 74, new Vector2(33f, 74f), c =>
    {
        var chest = Shape.Path(new Vector2(2f, 8f)).CubicTo(new Vector2(20f, 0f), new Vector2(48f, 0f), new Vector2(66f, 8f))
            .CubicTo(new Vector2(64f, 34f), new Vector2(56f, 58f), new Vector2(50f, 72f)).LineTo(new Vector2(16f, 72f))
            .CubicTo(new Vector2(10f, 58f), new Vector2(4f, 34f), new Vector2(2f, 8f)).ToShape();
        c.Fill(chest, BossPaint.Across(68f, Skin, 0.3f, 0.35f));
        // Muscles, then the war paint: three claw stripes across the chest.
        c.Fill(Shape.Arc(new Vector2(24f, 22f), 11f, 1.5f, 20f, 160f), Skin.Darken(0.35f));
        c.Fill(Shape.Arc(new Vector2(44f, 22f), 11f, 1.5f, 20f, 160f), Skin.Darken(0.35f));
        // The stripes step 14 pixels; the last ends at x 54, inside the chest's right edge, which
        // is near x 59 at that height.
        for (var i = 0; i < 3; i++)
            c.Fill(Shape.Line(new Vector2(14f + i * 14f, 12f), new Vector2(26f + i * 14f, 46f), 4f), Paint);
        c.Fill(Shape.RoundedRectangle(12f, 62f, 44f, 8f, 3f), Palette.Leather.Darken(0.3f));
        c.Fill(Shape.Circle(new Vector2(34f, 66f), 5f), Palette.Gold.Darken(0.2f));
    });

    private static Sprite Kilt() => BossPaint.Part("berserker_kilt", Scale, 58, 34, new Vector2(29f, 0f), c =>
    {
        // Strips are 11 wide at the waist but step 9.6, so neighbours overlap by 1.4 and leave no
        // gap there. Odd strips are darker and reach y 34 instead of 30, which makes the hem
        // ragged.
        for (var i = 0; i < 6; i++)
            c.Fill(Shape.Polygon(new Vector2(i * 9.6f, 0f), new Vector2(i * 9.6f + 11f, 0f), new Vector2(i * 9.6f + 7f, 30f + (i % 2) * 4f), new Vector2(i * 9.6f + 2f, 28f)),
                BossPaint.Down(34f, Fur.Darken(0.1f * (i % 2))));
    });

    private static Sprite Head() => BossPaint.Part("berserker_head", Scale, 46, 50, new Vector2(20f, 50f), c =>
    {
        // A ridge of wild hair, the face looking forward (+x), a braided beard.
        c.Fill(Shape.Path(new Vector2(4f, 18f)).QuadraticTo(new Vector2(10f, -2f), new Vector2(34f, 2f)).LineTo(new Vector2(28f, 12f)).ToShape(), Hair);
        c.Fill(Shape.Ellipse(new Vector2(24f, 24f), 16f, 17f), BossPaint.Across(36f, Skin, from: 8f));
        c.Fill(Shape.Polygon(new Vector2(24f, 18f), new Vector2(40f, 16f), new Vector2(40f, 22f), new Vector2(24f, 24f)), Paint);
        // Painted after the war paint, whose band crosses this spot and would cover the eye.
        c.Fill(Shape.Circle(new Vector2(33f, 19f), 2f), Color.FromHex("#fff3c4"));
        c.Fill(Shape.Line(new Vector2(28f, 13f), new Vector2(39f, 15f), 2.5f), Hair.Darken(0.3f));
        c.Fill(Shape.Path(new Vector2(18f, 32f)).QuadraticTo(new Vector2(30f, 30f), new Vector2(40f, 30f))
            .QuadraticTo(new Vector2(36f, 44f), new Vector2(30f, 50f)).QuadraticTo(new Vector2(24f, 42f), new Vector2(18f, 32f)).ToShape(), Hair.Darken(0.1f));
        c.Fill(Shape.Line(new Vector2(28f, 40f), new Vector2(32f, 40f), 2f), Palette.Gold);
    });

    /// <summary>
    /// The pivot is on the handle's centre line, 14 pixels from the butt, so the hand holds it
    /// there and the blade lies beyond the grip.
    /// </summary>
    private static Sprite Axe(string name) => BossPaint.Part(name, Scale, 48, 104, new Vector2(14f, 14f), c =>
    {
        c.Fill(Shape.RoundedRectangle(11f, 0f, 6f, 104f, 2f), BossPaint.Across(6f, Palette.Wood, from: 11f));
        c.Fill(Shape.Path(new Vector2(16f, 64f)).QuadraticTo(new Vector2(40f, 58f), new Vector2(48f, 70f)).LineTo(new Vector2(46f, 100f))
            .QuadraticTo(new Vector2(34f, 92f), new Vector2(16f, 90f)).ToShape(), BossPaint.Across(32f, Palette.Steel, 0.4f, 0.4f, from: 16f));
        c.Fill(Shape.Line(new Vector2(44f, 72f), new Vector2(43f, 96f), 2f), Palette.Steel.Lighten(0.6f));
        c.Fill(Shape.RoundedRectangle(10f, 60f, 8f, 6f, 2f), Palette.Leather);
    });
}
