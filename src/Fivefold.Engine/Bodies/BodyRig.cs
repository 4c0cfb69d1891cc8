using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The authored make-up of a kind of body: its skeleton, the named picture layers on its bones, the
/// face pictures it can show and the bone motion of each animation clip. One rig serves every body of its kind;
/// each <see cref="CharacterBody"/> keeps its own pictures, face and aim. Once a body uses the rig it can no
/// longer change.</summary>
public sealed class BodyRig(string name, Skeleton skeleton)
{
    private readonly List<BodyLayer> layers = [];
    private readonly List<(string Name, Sprite Picture)> expressions = [];
    private readonly Dictionary<string, PoseClip> poses = [];

    public string Name { get; } = name;
    public Skeleton Skeleton { get; } = skeleton;

    /// <summary>The picture layers in the order they were added.</summary>
    public IReadOnlyList<BodyLayer> Layers => layers;

    /// <summary>The layer that shows the face expressions, or null.</summary>
    public string? FaceLayer { get; private set; }

    /// <summary>The bone that <see cref="CharacterBody.Aim"/> turns, or null.</summary>
    public string? AimBone { get; private set; }

    public bool InUse { get; private set; }

    internal int AimBoneIndex { get; private set; } = -1;
    internal int FaceLayerIndex { get; private set; } = -1;

    /// <summary>Per clip name, per bone index: the keys that move the bone, or null.</summary>
    internal Dictionary<string, IReadOnlyList<PoseKey>?[]> ResolvedPoses { get; } = [];

    /// <summary>Adds a picture layer on <paramref name="bone"/>.</summary>
    /// <param name="sortingOrder">Drawing order within the body: higher is drawn over lower.</param>
    /// <param name="picture">The picture it starts with (none when null).</param>
    /// <param name="offset">Where the picture's pivot sits relative to the bone, in local units.</param>
    /// <param name="rotation">The picture's turn relative to the bone, degrees counter-clockwise.</param>
    /// <param name="scale">How much larger than the body's units the picture is drawn (a picture sized for the
    /// world, such as a projectile shown in the hand, takes the inverse of the body's scale).</param>
    public BodyRig AddLayer(string name, string bone, int sortingOrder, Sprite? picture = null, Vector2 offset = default, float rotation = 0f, float scale = 1f)
    {
        ThrowIfInUse();
        if (IndexOfLayer(name) >= 0)
            throw new ArgumentException($"Rig \"{Name}\" already has a layer \"{name}\".", nameof(name));
        Skeleton.RequireIndex(bone, $"Layer \"{name}\" of rig \"{Name}\"");
        if (!(scale > 0f) || float.IsInfinity(scale))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, $"Layer \"{name}\" of rig \"{Name}\" needs a scale above 0.");
        layers.Add(new BodyLayer(name, bone, sortingOrder, picture, offset, rotation, scale));
        return this;
    }

    /// <summary>Names the layer on which the expressions are shown.</summary>
    public BodyRig SetFaceLayer(string layer)
    {
        ThrowIfInUse();
        if (IndexOfLayer(layer) < 0)
            throw new ArgumentException($"Rig \"{Name}\" has no layer \"{layer}\" for the face.", nameof(layer));
        FaceLayer = layer;
        return this;
    }

    /// <summary>Adds a face expression; the first one added is the face a body starts with.</summary>
    public BodyRig AddExpression(string name, Sprite picture)
    {
        ThrowIfInUse();
        if (FindExpression(name) is not null)
            throw new ArgumentException($"Rig \"{Name}\" already has an expression \"{name}\".", nameof(name));
        expressions.Add((name, picture));
        return this;
    }

    /// <summary>Adds the bone motion of one clip; a later pose for the same clip replaces the earlier one.</summary>
    public BodyRig AddPose(PoseClip pose)
    {
        ThrowIfInUse();
        poses[pose.ClipName] = pose;
        return this;
    }

    /// <summary>Names the bone that aiming turns (the archer's bow arm).</summary>
    public BodyRig SetAimBone(string bone)
    {
        ThrowIfInUse();
        Skeleton.RequireIndex(bone, $"The aim of rig \"{Name}\"");
        AimBone = bone;
        return this;
    }

    /// <summary>Whether the rig moves its bones in clip <paramref name="clip"/>.</summary>
    public bool HasPose(string clip) => poses.ContainsKey(clip);

    /// <summary>The expressions' names in the order they were added.</summary>
    public IEnumerable<string> Expressions => expressions.Select(e => e.Name);

    public int IndexOfLayer(string name)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Name == name)
                return i;
        }
        return -1;
    }

    internal Sprite? FindExpression(string name)
    {
        foreach (var (n, picture) in expressions)
        {
            if (n == name)
                return picture;
        }
        return null;
    }

    internal string? DefaultExpression => expressions.Count > 0 ? expressions[0].Name : null;

    /// <summary>Checks the rig, resolves its poses to bone indices and freezes it.</summary>
    internal void MarkInUse()
    {
        if (InUse)
            return;
        if (expressions.Count > 0 && FaceLayer is null)
            throw new InvalidOperationException($"Rig \"{Name}\" has expressions but no face layer; call SetFaceLayer.");
        foreach (var pose in poses.Values)
        {
            var byBone = new IReadOnlyList<PoseKey>?[Skeleton.Count];
            foreach (var bone in pose.Bones)
            {
                var i = Skeleton.RequireIndex(bone, $"Pose \"{pose.ClipName}\" of rig \"{Name}\"");
                byBone[i] = pose.KeysOf(bone);
            }
            ResolvedPoses[pose.ClipName] = byBone;
        }
        AimBoneIndex = AimBone is null ? -1 : Skeleton.IndexOf(AimBone);
        FaceLayerIndex = FaceLayer is null ? -1 : IndexOfLayer(FaceLayer);
        InUse = true;
    }

    private void ThrowIfInUse()
    {
        if (InUse)
            throw new InvalidOperationException($"Rig \"{Name}\" is already worn by a body; build it completely before the first body uses it (or build a new one).");
    }

    public override string ToString() => $"Rig \"{Name}\"";
}

/// <summary>A named picture layer of a rig: the bone it rides on, its drawing order within the body, the
/// picture it starts with and its placement (offset, turn and scale) on the bone.</summary>
public sealed record BodyLayer(string Name, string Bone, int SortingOrder, Sprite? Picture, Vector2 Offset, float Rotation, float Scale = 1f);
