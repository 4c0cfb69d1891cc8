using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The bones of a kind of body, each placed at rest relative to its parent. Parents come before their
/// children, so a pose can be laid down in one pass from the root. Units are the body's local units (before
/// the body's own scale); y points up and the body faces +x.</summary>
public sealed class Skeleton
{
    private readonly List<SkeletonBone> bones = [];

    public IReadOnlyList<SkeletonBone> Bones => bones;
    public int Count => bones.Count;

    /// <param name="parent">The parent bone's name, or null for a bone on the body's root.</param>
    /// <param name="position">Rest position relative to the parent, in local units.</param>
    /// <param name="rotation">Rest rotation relative to the parent, degrees counter-clockwise.</param>
    public Skeleton AddBone(string name, string? parent, Vector2 position, float rotation = 0f)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"The skeleton already has a bone \"{name}\".", nameof(name));
        var parentIndex = -1;
        if (parent is not null)
        {
            parentIndex = IndexOf(parent);
            if (parentIndex < 0)
                throw new ArgumentException($"Bone \"{name}\" hangs from \"{parent}\", which is not in the skeleton yet; add parents first.", nameof(parent));
        }
        bones.Add(new SkeletonBone(name, parentIndex, position, rotation));
        return this;
    }

    /// <summary>The index of a bone, or −1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Name == name)
                return i;
        }
        return -1;
    }

    internal int RequireIndex(string name, string user)
    {
        var i = IndexOf(name);
        if (i < 0)
            throw new ArgumentException($"{user} names bone \"{name}\", which the skeleton does not have.", nameof(name));
        return i;
    }

    /// <summary>A standing person about 2 units tall with the root between the feet: hips, torso and head, two
    /// arms of upper arm, lower arm and hand, two legs with feet, and the weapon and offhand slots in the right
    /// and left hand. Limbs hang straight down at rest. Names are in <see cref="HumanoidBones"/>.</summary>
    public static Skeleton Humanoid() => new Skeleton()
        .AddBone(HumanoidBones.Hips, null, new Vector2(0f, 0.85f))
        .AddBone(HumanoidBones.Torso, HumanoidBones.Hips, new Vector2(0f, 0.08f))
        .AddBone(HumanoidBones.Head, HumanoidBones.Torso, new Vector2(0f, 0.62f))
        .AddBone(HumanoidBones.RightUpperArm, HumanoidBones.Torso, new Vector2(-0.06f, 0.52f))
        .AddBone(HumanoidBones.RightLowerArm, HumanoidBones.RightUpperArm, new Vector2(0f, -0.28f))
        .AddBone(HumanoidBones.RightHand, HumanoidBones.RightLowerArm, new Vector2(0f, -0.26f))
        .AddBone(HumanoidBones.Weapon, HumanoidBones.RightHand, Vector2.Zero)
        .AddBone(HumanoidBones.LeftUpperArm, HumanoidBones.Torso, new Vector2(0.06f, 0.52f))
        .AddBone(HumanoidBones.LeftLowerArm, HumanoidBones.LeftUpperArm, new Vector2(0f, -0.28f))
        .AddBone(HumanoidBones.LeftHand, HumanoidBones.LeftLowerArm, new Vector2(0f, -0.26f))
        .AddBone(HumanoidBones.Offhand, HumanoidBones.LeftHand, Vector2.Zero)
        .AddBone(HumanoidBones.RightLeg, HumanoidBones.Hips, new Vector2(-0.1f, -0.04f))
        .AddBone(HumanoidBones.RightFoot, HumanoidBones.RightLeg, new Vector2(0f, -0.76f))
        .AddBone(HumanoidBones.LeftLeg, HumanoidBones.Hips, new Vector2(0.1f, -0.04f))
        .AddBone(HumanoidBones.LeftFoot, HumanoidBones.LeftLeg, new Vector2(0f, -0.76f));
}

/// <summary>One bone: its parent's index (−1 on the root) and its rest placement relative to the parent.</summary>
public sealed record SkeletonBone(string Name, int Parent, Vector2 Position, float Rotation);

/// <summary>The bone names of <see cref="Skeleton.Humanoid"/>.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightLeg = "RightLeg";
    public const string RightFoot = "RightFoot";
    public const string LeftLeg = "LeftLeg";
    public const string LeftFoot = "LeftFoot";

    /// <summary>The slot in the right hand that holds the main weapon.</summary>
    public const string Weapon = "Weapon";

    /// <summary>The slot in the left hand that holds a shield, a second weapon or the bow.</summary>
    public const string Offhand = "Offhand";
}
