using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Hydra: a squat scaled body on thick legs with three long necks, each ending in a horned head.
/// The middle head rides on its neck; the two outer necks are the arm chains, so the heads strike in turn for a
/// bite and rise together for the fire beams. About 260 world units tall.</summary>
public static class HydraBody
{
    public const float Scale = 130f;

    /// <summary>Where its three mouths are while it beams, from the boss's feet in world units facing +x.</summary>
    public static readonly Vector3[] Mouths = [new(110f, 250f, 0f), new(60f, 280f, 0f), new(20f, 240f, 0f)];

    private static readonly Color Scales = Color.FromHex("#3f7a4a");
    private static readonly Color Belly = Color.FromHex("#c7c27a");
    private static readonly Color Eye = Color.FromHex("#ffd23f");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Hydra")
        .Dress("hydra", Scale, Scales, Scales.Darken(0.1f), Scales.Darken(0.3f), 0.3f, clawed: true)
        .AddLayer("Tail", B.Hips, 0, Tail(), new Vector2(-0.14f, 0.06f))
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("hydra_torso", Scale, 116, 96, Scales, Belly), new Vector2(0.02f, -0.02f))
        .AddLayer("Middle Neck", B.Head, 13, Neck("hydra_neck_middle"), Vector2.Zero, 180f)
        .AddLayer("Middle Head", B.Head, 14, HydraHead("hydra_head_middle"), new Vector2(0.06f, 0.34f))
        .AddLayer("Left Head", B.LeftHand, 7, HydraHead("hydra_head_left"), Vector2.Zero, -90f)
        .AddLayer("Right Head", B.RightHand, 19, HydraHead("hydra_head_right"), Vector2.Zero, -90f)
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, BossAnimations.ComboStrikes, alternate: true)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill2, 95f, 95f).Turn(B.Head, (0.3f, -20f), (0.9f, -20f))))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 120f, 110f)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 150f, 150f)));

    private static Sprite Neck(string name) => BossPaint.Limb(name, Scale, 0.3f * Scale, 26f, 20f, Scales);

    private static Sprite HydraHead(string name) => BeastParts.Head(name, Scale, 58, 44, Scales.Lighten(0.05f), Eye, c =>
    {
        c.Fill(Shape.Polygon(new Vector2(8f, 14f), new Vector2(0f, 0f), new Vector2(18f, 10f)), Palette.Parchment);
        c.Fill(Shape.Polygon(new Vector2(18f, 10f), new Vector2(16f, -2f), new Vector2(26f, 8f)), Palette.Parchment);
    });

    private static Sprite Tail() => BossPaint.Part("hydra_tail", Scale, 40, 90, new Vector2(30f, 4f), c =>
        c.Fill(Shape.Path(new Vector2(26f, 0f)).CubicTo(new Vector2(40f, 30f), new Vector2(24f, 60f), new Vector2(2f, 90f))
            .CubicTo(new Vector2(8f, 56f), new Vector2(12f, 26f), new Vector2(14f, 2f)).ToShape(), BossPaint.Across(40f, Scales, 0.3f, 0.45f)));
}
