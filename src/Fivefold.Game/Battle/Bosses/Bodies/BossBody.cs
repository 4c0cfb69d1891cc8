using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>Puts a boss body on a boss: a child object "Body" with the boss animation and a character body of the
/// kind's rig, drawn in the "Characters" layer. The body faces +x at a positive horizontal scale of the boss,
/// so a raid scene that has its heroes come from the left gives the boss a negative x scale.</summary>
public static class BossBody
{
    public const string SortingLayer = "Characters";

    /// <param name="scale">World units per body unit: the humanoid skeleton stands about 2 units tall.</param>
    public static CharacterBody Create(Transform boss, BodyRig rig, float scale)
    {
        var obj = new GameObject("Body", boss);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = BossAnimations.CreateController(rig.Name);
        var body = obj.AddComponent<CharacterBody>();
        body.Rig = rig;
        body.SortingGroup.SortingLayerName = SortingLayer;
        return body;
    }

    /// <summary>A rig on the humanoid skeleton with the boss clips; the kind adds its picture layers.</summary>
    internal static BodyRig NewRig(string name)
    {
        var rig = new BodyRig(name, Skeleton.Humanoid());
        foreach (var pose in BossPoses.Fighter())
            rig.AddPose(pose);
        return rig;
    }
}
