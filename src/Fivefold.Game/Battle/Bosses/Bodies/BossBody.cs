using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>Puts a boss body on a boss: a child object "Body" with the boss animation and a character body of the
/// kind's rig, drawn in the "Characters" layer. The body faces +x at a positive horizontal scale of the boss,
/// so a raid scene that has its heroes come from the left gives the boss a negative x scale.</summary>
public static class BossBody
{
    public const string SortingLayer = "Characters";

    /// <summary>Body units: the width of the boss's contact area (wide enough for a hero at melee range to
    /// touch it) and the height of the skeleton.</summary>
    private const float AreaWidth = 1.6f, AreaHeight = 2f;

    /// <param name="scale">World units per body unit: the humanoid skeleton stands about 2 units tall.</param>
    /// <remarks>A boss without a contact area of its own gets a trigger box around its body, on a kinematic
    /// body, so the first hero that walks into it starts the fight.</remarks>
    /// <param name="longerClips">Clips of this kind that last longer than the shared lengths (see
    /// <see cref="BossAnimations.CreateController"/>).</param>
    public static CharacterBody Create(Transform boss, BodyRig rig, float scale, IReadOnlyDictionary<string, float>? longerClips = null)
    {
        if (boss.GameObject.GetComponent<Collider2D>() is null)
        {
            var area = boss.GameObject.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(AreaWidth * scale, AreaHeight * scale);
            area.Offset = new Vector2(0f, AreaHeight * scale / 2f);
            area.IsTrigger = true;
            if (boss.GameObject.GetComponent<Rigidbody2D>() is null)
                boss.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        }

        var obj = new GameObject("Body", boss);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = BossAnimations.CreateController(rig.Name, longerClips);
        var body = obj.AddComponent<CharacterBody>();
        body.Rig = rig;
        body.SortingGroup.SortingLayerName = SortingLayer;
        return body;
    }

    /// <summary>A rig on the humanoid skeleton with the boss clips; the kind adds its picture layers and may
    /// replace clips with poses of its own.</summary>
    internal static BodyRig NewRig(string name) => NewRig(name, Skeleton.Humanoid(), BossPoses.Fighter());

    /// <summary>A rig on any skeleton (a beast's) with the kind's own clips, one for every boss animation it
    /// plays.</summary>
    internal static BodyRig NewRig(string name, Skeleton skeleton, IEnumerable<PoseClip> clips)
    {
        var rig = new BodyRig(name, skeleton);
        foreach (var pose in clips)
            rig.AddPose(pose);
        return rig;
    }
}
