/*
 * Makes the Werewolf's rig from thick clawed limbs, a tail, torn breeches, a torso and a wolf's
 * head, with poses for its three skills and the second idle. Build runs on the first read of Rig,
 * and Create passes the kept result on, so bosses of this kind share their pictures. There are no
 * weapon layers, since the claws are drawn by Dress as part of the hands and feet. Howl takes the
 * common Roar clip and sets its own head angles at 0.3 and 0.9.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Werewolf: a hulking wolf-man in grey-brown fur with torn breeches, a wolf's head with a long
/// snout, fangs and amber eyes, and clawed hands and feet. Its double claw rakes with one hand, then the other.
/// About 240 world units tall.</summary>
public static class WerewolfBody
{
    /// <summary>
    /// With a limb thickness of 0.2 this gives arms 24 units wide at the shoulder and legs 27.6 at
    /// the hip. The pictures below are drawn in fixed units sized to suit it.
    /// </summary>
    public const float Scale = 120f;

    private static readonly Color Fur = Color.FromHex("#6e6258");
    private static readonly Color Belly = Color.FromHex("#a99a86");
    /// <summary>
    /// Colours the legs as well as the breeches, so the two read as one garment; change it here and
    /// both follow.
    /// </summary>
    private static readonly Color Cloth = Color.FromHex("#4a3b5c");
    private static readonly Color Eye = Color.FromHex("#ffb300");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>
    /// The tail at 0 stays behind both legs, and the breeches at 10 cover the tops of them. The
    /// claw strike times come from BossAnimations.DoubleClawStrikes, so the pose follows that list
    /// instead of holding its own copy.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Werewolf")
        .AddLayer("Tail", B.Hips, 0, Tail(), new Vector2(-0.12f, 0.04f))
        .Dress("werewolf", Scale, Fur, Cloth, Fur.Darken(0.2f), 0.2f, clawed: true)
        .AddLayer("Breeches", B.Hips, 10, Breeches(), new Vector2(0f, 0.1f))
        .AddLayer("Torso", B.Torso, 12, Chest(), new Vector2(0.03f, -0.05f), -8f)
        .AddLayer("Head", B.Head, 13, WolfHead(), new Vector2(0.06f, -0.08f))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, BossAnimations.DoubleClawStrikes, alternate: true)))
        .AddPose(BossPoses.WithReadyArms(Howl()))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Lunge(BossAnimations.Skill3)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 120f, 120f)));

    // Head thrown back to the moon, arms wide.
    private static PoseClip Howl() => BossPoses.Roar(BossAnimations.Skill2, 100f, 100f)
        .Key(B.Head, 0.3f, 40f).Key(B.Head, 0.9f, 42f);

    private static Sprite Chest() => BossPaint.Part("werewolf_torso", Scale, 80, 84, new Vector2(38f, 84f), c =>
    {
        var chest = Shape.Path(new Vector2(2f, 14f)).CubicTo(new Vector2(18f, 0f), new Vector2(62f, 0f), new Vector2(78f, 12f))
            .CubicTo(new Vector2(76f, 40f), new Vector2(64f, 66f), new Vector2(56f, 82f)).LineTo(new Vector2(22f, 82f))
            .CubicTo(new Vector2(14f, 66f), new Vector2(4f, 40f), new Vector2(2f, 14f)).ToShape();
        c.Fill(chest, BossPaint.Across(80f, Fur, 0.3f, 0.4f));
        // The ellipse runs from y 14 to 74, which is why its gradient starts at 14 and is 60 long.
        c.Fill(Shape.Ellipse(new Vector2(44f, 44f), 20f, 30f), BossPaint.Down(60f, Belly, from: 14f));
        // Six tufts, 12 units apart from x 10 to 70, each leaning 4 units back on its way down.
        for (var i = 0; i < 6; i++)
            c.Fill(Shape.Line(new Vector2(10f + i * 12f, 4f), new Vector2(6f + i * 12f, 14f), 2f), Fur.Darken(0.35f));
    });

    /// <summary>
    /// The ragged hem alternates between low points at y 34, 36 and 32 and notches at 26.
    /// </summary>
    private static Sprite Breeches() => BossPaint.Part("werewolf_breeches", Scale, 56, 36, new Vector2(28f, 0f), c =>
        c.Fill(Shape.Path(new Vector2(0f, 0f)).LineTo(new Vector2(56f, 0f)).LineTo(new Vector2(52f, 28f)).LineTo(new Vector2(44f, 34f))
            .LineTo(new Vector2(36f, 26f)).LineTo(new Vector2(26f, 36f)).LineTo(new Vector2(16f, 26f)).LineTo(new Vector2(4f, 32f)).ToShape(), BossPaint.Down(36f, Cloth)));

    private static Sprite WolfHead() => BossPaint.Part("werewolf_head", Scale, 72, 56, new Vector2(24f, 56f), c =>
    {
        // Ears back, the snout forward (+x) with the fangs showing.
        c.Fill(Shape.Polygon(new Vector2(8f, 18f), new Vector2(4f, 0f), new Vector2(20f, 12f)), Fur.Darken(0.2f));
        // The nearer ear is painted after the darker far one, and the skull after both, so the
        // skull hides their roots.
        c.Fill(Shape.Polygon(new Vector2(18f, 14f), new Vector2(20f, -2f), new Vector2(30f, 12f)), Fur);
        c.Fill(Shape.Ellipse(new Vector2(24f, 30f), 20f, 20f), BossPaint.Across(44f, Fur, from: 4f));
        // The curve bulges to x 69 at its tip, not to its control point at 72, so shading from 30
        // to 70 covers the whole snout.
        c.Fill(Shape.Path(new Vector2(30f, 20f)).LineTo(new Vector2(66f, 30f)).QuadraticTo(new Vector2(72f, 34f), new Vector2(66f, 38f))
            .LineTo(new Vector2(34f, 44f)).ToShape(), BossPaint.Across(40f, Fur.Lighten(0.05f), from: 30f));
        c.Fill(Shape.Circle(new Vector2(67f, 31f), 3.5f), Palette.Ink);
        c.Fill(Shape.Path(new Vector2(36f, 40f)).LineTo(new Vector2(64f, 38f)).LineTo(new Vector2(40f, 50f)).ToShape(), Color.FromHex("#5a1a1a"));
        // The fangs go on after the dark mouth so that they stand out against it. Each is 3 wide
        // at y 39 and ends in a centred point at y 46.
        foreach (var x in new[] { 44f, 52f, 60f })
            c.Fill(Shape.Polygon(new Vector2(x, 39f), new Vector2(x + 3f, 39f), new Vector2(x + 1.5f, 46f)), Palette.Parchment);
        BossPaint.Glow(c, new Vector2(36f, 24f), 7f, Eye);
        c.Fill(Shape.Ellipse(new Vector2(36f, 24f), 3.5f, 2.2f), Eye.Lighten(0.4f));
        // Comes after the glow, which reaches up to y 17 and would otherwise tint the brow. At the
        // eye's centre the line is at y 19.5, just clear of the eye's top at 21.8.
        c.Fill(Shape.Line(new Vector2(30f, 18f), new Vector2(42f, 21f), 2.5f), Fur.Darken(0.5f));
    });

    /// <summary>
    /// The tip at (4, 70) lies behind the root, as the body faces +x, so the tail trails down and
    /// backwards.
    /// </summary>
    private static Sprite Tail() => BossPaint.Part("werewolf_tail", Scale, 34, 70, new Vector2(26f, 4f), c =>
        c.Fill(Shape.Path(new Vector2(22f, 0f)).CubicTo(new Vector2(34f, 20f), new Vector2(20f, 50f), new Vector2(4f, 70f))
            .CubicTo(new Vector2(6f, 44f), new Vector2(10f, 20f), new Vector2(14f, 2f)).ToShape(), BossPaint.Across(34f, Fur, 0.3f, 0.45f)));
}
