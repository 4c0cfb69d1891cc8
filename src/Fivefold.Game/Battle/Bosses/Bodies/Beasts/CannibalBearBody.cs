using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Cannibal Bear: a hunched white bear on its hind legs with heavy clawed paws, a blood-stained
/// muzzle and frost curling from its jaws. Its beam is breathed from the mouth. About 250 world units tall.</summary>
public static class CannibalBearBody
{
    public const float Scale = 125f;

    /// <summary>Where its mouth is, from the boss's feet in world units facing +x: the ice beam starts there.</summary>
    public static readonly Vector3 Mouth = new(70f, 200f, 0f);

    private static readonly Color Fur = Color.FromHex("#e8eef2");
    private static readonly Color Shade = Color.FromHex("#b9c6d0");
    private static readonly Color Frost = Color.FromHex("#9fe3ff");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Cannibal Bear")
        .Dress("cannibal_bear", Scale, Fur, Fur.Darken(0.05f), Shade, 0.26f, clawed: true)
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("cannibal_bear_torso", Scale, 96, 96, Fur, Color.White, c =>
            c.Fill(Shape.Ellipse(new Vector2(70f, 14f), 10f, 6f), Color.FromHex("#b3121f").WithAlpha(0.6f))), new Vector2(0.04f, -0.06f), -14f)
        .AddLayer("Head", B.Head, 13, BeastParts.Head("cannibal_bear_head", Scale, 70, 56, Fur, Color.FromHex("#ff4d4d"), c =>
        {
            c.Fill(Shape.Circle(new Vector2(12f, 8f), 8f), Fur.Darken(0.1f));
            BossPaint.Glow(c, new Vector2(66f, 46f), 10f, Frost.WithAlpha(0.8f));
        }), new Vector2(0.1f, -0.1f))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, BossAnimations.DoubleClawStrikes, alternate: true)))
        .AddPose(BossPoses.WithReadyArms(TwoWaySlash()))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill3, 60f, 60f).Turn(B.Head, (0.3f, -14f), (0.9f, -14f))));

    // Both paws out wide at the strike, one forward, one back.
    private static PoseClip TwoWaySlash() => new PoseClip(BossAnimations.Skill2)
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.5f, 150f), (0.8f, 90f), (1.2f, BossPoses.WeaponUpper))
        .Turn(B.LeftUpperArm, (0f, BossPoses.GuardUpper), (0.5f, -40f), (0.8f, -100f), (1.2f, BossPoses.GuardUpper))
        .Turn(B.Torso, (0f, 0f), (0.5f, 10f), (0.8f, -8f), (1.2f, 0f));
}
