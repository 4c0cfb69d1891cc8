using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Ice Beast: a shaggy blue-white brute with icicles along its back, curled horns and glowing pale
/// eyes. It collapses for its fake death and rises with its arms thrown up. About 250 world units tall.</summary>
public static class IceBeastBody
{
    public const float Scale = 125f;

    private static readonly Color Fur = Color.FromHex("#8fb8d8");
    private static readonly Color Ice = Color.FromHex("#dff6ff");
    private static readonly Color Eye = Color.FromHex("#aef0ff");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    private static BodyRig Build() => BossBody.NewRig("Ice Beast")
        .Dress("ice_beast", Scale, Fur, Fur.Darken(0.1f), Fur.Darken(0.35f), 0.26f, clawed: true)
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("ice_beast_torso", Scale, 100, 96, Fur, Ice, Icicles), new Vector2(0.03f, -0.05f), -10f)
        .AddLayer("Head", B.Head, 13, BeastParts.Head("ice_beast_head", Scale, 66, 54, Fur.Lighten(0.1f), Eye, Horns), new Vector2(0.08f, -0.1f))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Strikes(BossAnimations.Skill1, BossAnimations.DoubleClawStrikes, alternate: true)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(Rise()));

    // From lying in its shell back to its feet, arms thrown up.
    private static PoseClip Rise() => BossPoses.Roar(BossAnimations.Skill3, 150f, 150f)
        .Move(B.Hips, (0f, 86f, -0.1f, -0.56f), (0.5f, 20f, 0f, -0.2f), (0.9f, 0f, 0f, 0f));

    private static void Icicles(PictureCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = 8f + i * 10f;
            c.Fill(Shape.Polygon(new Vector2(x, 10f + i * 6f), new Vector2(x - 10f, 2f + i * 6f), new Vector2(x + 2f, 0f + i * 6f)), Ice);
        }
    }

    private static void Horns(PictureCanvas c)
    {
        c.Fill(Shape.Arc(new Vector2(16f, 10f), 10f, 4f, 180f, 330f), Ice);
        c.Fill(Shape.Arc(new Vector2(30f, 6f), 9f, 4f, 180f, 330f), Ice.Darken(0.1f));
    }
}
