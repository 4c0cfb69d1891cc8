using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A layered-picture character: the bones of its <see cref="Rig"/> as child objects, a picture layer
/// with a <see cref="SpriteRenderer"/> on each, and a <see cref="SortingGroup"/> so that the body's layers sort
/// as one unit among other bodies. Every LateUpdate it lays down the pose of the clips that the
/// <see cref="Engine.Animator"/> on the same object plays, then the aim on top. Pictures given with
/// <see cref="SetPicture"/> show after <see cref="Reinitialize"/>; a face expression shows at once. Disabling the
/// body freezes its pose, so leave it enabled while a last clip (a death) should still play.</summary>
public sealed class CharacterBody : Component
{
    private BodyRig? rig;
    private Transform[] bones = [];
    private SpriteRenderer[] renderers = [];
    private Sprite?[] pictures = [];
    private BonePose[] pose = [];
    private Animator? animator;
    private SortingGroup? group;
    private string? face;
    private float aimWeight;

    /// <summary>The rig the body is built from. Setting it builds the bone and layer objects under this object
    /// (replacing those of an earlier rig), puts on the rig's starting pictures and face, and poses the body.</summary>
    public BodyRig? Rig
    {
        get => rig;
        set
        {
            if (value == rig)
                return;
            value?.MarkInUse();
            foreach (var t in bones)
            {
                if (t.Parent == Transform)
                {
                    t.GameObject.SetActive(false);
                    GameObject.Destroy(t.GameObject);
                }
            }
            rig = value;
            bones = [];
            renderers = [];
            pictures = [];
            pose = [];
            face = null;
            if (value is not null)
                Build(value);
        }
    }

    /// <summary>The group the body's layers sort in (added with the rig unless the object has one); set its
    /// layer and order to place the whole body among the others.</summary>
    public SortingGroup SortingGroup => group ?? throw new InvalidOperationException($"The body on \"{Name}\" has no rig yet; set Rig first.");

    /// <summary>The animator whose clips pose the body: the one on the same object.</summary>
    public Animator? Animator
    {
        get
        {
            if (animator is null || animator.IsDestroyed)
                animator = GetComponent<Animator>();
            return animator;
        }
    }

    /// <summary>The expression shown on the face layer, or null when the rig has none.</summary>
    public string? Face => face;

    /// <summary>The angle the aim bone turns toward: its rotation relative to the body's root in degrees,
    /// counter-clockwise, before the body's own mirroring (0 = as at rest with no turns along the chain).</summary>
    public float AimAngle { get; private set; }

    public bool IsAiming { get; private set; }

    /// <summary>How much of the aim is laid over the pose now, 0 to 1; it follows <see cref="IsAiming"/> over
    /// <see cref="AimBlendSeconds"/>.</summary>
    public float AimWeight => aimWeight;

    /// <summary>Seconds of scaled time the aim takes to come in or go out; 0 switches at once.</summary>
    public float AimBlendSeconds { get; set; } = 0.15f;

    /// <summary>The picture a layer will show from the next <see cref="Reinitialize"/> on.</summary>
    public Sprite? GetPicture(string layer) => pictures[LayerIndex(layer)];

    /// <summary>Gives a layer a picture (null: none). It shows after <see cref="Reinitialize"/>, so a whole
    /// outfit can be changed at once.</summary>
    public void SetPicture(string layer, Sprite? picture) => pictures[LayerIndex(layer)] = picture;

    /// <summary>Rebuilds the layer renderers from the current picture set: each shows its layer's picture (the
    /// face layer its expression) at the rig's order within the body.</summary>
    public void Reinitialize()
    {
        var r = RequireRig();
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            renderer.SortingOrder = r.Layers[i].SortingOrder;
            renderer.Sprite = i == r.FaceLayerIndex && face is not null ? r.FindExpression(face) : pictures[i];
        }
    }

    /// <summary>Shows a face expression of the rig at once, and keeps it through later re-initialisations.</summary>
    public void SetFace(string expression)
    {
        var r = RequireRig();
        if (r.FaceLayerIndex < 0)
            throw new InvalidOperationException($"Rig \"{r.Name}\" has no face layer, so \"{Name}\" cannot show \"{expression}\".");
        var picture = r.FindExpression(expression)
            ?? throw new ArgumentException($"Rig \"{r.Name}\" has no expression \"{expression}\"; it has {string.Join(", ", r.Expressions)}.", nameof(expression));
        face = expression;
        renderers[r.FaceLayerIndex].Sprite = picture;
    }

    /// <summary>Turns the rig's aim bone toward <paramref name="degrees"/> (see <see cref="AimAngle"/>), laid
    /// over the pose; the turn comes in over <see cref="AimBlendSeconds"/>.</summary>
    public void Aim(float degrees)
    {
        if (RequireRig().AimBoneIndex < 0)
            throw new InvalidOperationException($"Rig \"{rig!.Name}\" has no aim bone; call SetAimBone on the rig.");
        AimAngle = degrees;
        IsAiming = true;
    }

    /// <summary>Lets the aim bone go back to the pose over <see cref="AimBlendSeconds"/>.</summary>
    public void StopAiming() => IsAiming = false;

    /// <summary>The object of a bone, for things that ride on the body (a spell origin, an arrow's start).</summary>
    public Transform GetBone(string bone) => bones[RequireRig().Skeleton.RequireIndex(bone, $"\"{Name}\"")];

    /// <summary>The renderer of a picture layer.</summary>
    public SpriteRenderer GetLayerRenderer(string layer) => renderers[LayerIndex(layer)];

    protected internal override void LateUpdate()
    {
        if (rig is null)
            return;
        var target = IsAiming ? 1f : 0f;
        aimWeight = AimBlendSeconds > 0f
            ? MoveTowards(aimWeight, target, Time.Delta / AimBlendSeconds)
            : target;
        ApplyPose();
    }

    /// <summary>Lays down the current pose now: the animator's clips at their play heads, then the aim.
    /// LateUpdate does this every frame; call it to pose a body at once after changing its animation.</summary>
    public void ApplyPose()
    {
        var r = RequireRig();
        PoseMixer.Mix(r, Animator, pose);
        if (r.AimBoneIndex >= 0)
            PoseMixer.Aim(r.Skeleton, pose, r.AimBoneIndex, AimAngle, aimWeight);
        var skeleton = r.Skeleton.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var rest = skeleton[i];
            var p = pose[i];
            bones[i].LocalPosition = new Vector3(rest.Position + p.Offset, 0f);
            bones[i].LocalRotation = rest.Rotation + p.Rotation;
        }
    }

    private void Build(BodyRig r)
    {
        group ??= GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        var skeleton = r.Skeleton.Bones;
        bones = new Transform[skeleton.Count];
        for (var i = 0; i < skeleton.Count; i++)
        {
            var parent = skeleton[i].Parent < 0 ? Transform : bones[skeleton[i].Parent];
            bones[i] = new GameObject(skeleton[i].Name, parent).Transform;
        }
        renderers = new SpriteRenderer[r.Layers.Count];
        pictures = new Sprite?[r.Layers.Count];
        for (var i = 0; i < r.Layers.Count; i++)
        {
            var layer = r.Layers[i];
            var obj = new GameObject(layer.Name, bones[r.Skeleton.IndexOf(layer.Bone)]);
            obj.Transform.LocalPosition = new Vector3(layer.Offset, 0f);
            obj.Transform.LocalRotation = layer.Rotation;
            obj.Transform.LocalScale = new Vector3(layer.Scale, layer.Scale, 1f);
            renderers[i] = obj.AddComponent<SpriteRenderer>();
            pictures[i] = layer.Picture;
        }
        pose = new BonePose[skeleton.Count];
        face = r.DefaultExpression;
        Reinitialize();
        ApplyPose();
    }

    private BodyRig RequireRig() =>
        rig ?? throw new InvalidOperationException($"The body on \"{Name}\" has no rig yet; set Rig first.");

    private int LayerIndex(string layer)
    {
        var r = RequireRig();
        var i = r.IndexOfLayer(layer);
        if (i < 0)
            throw new ArgumentException($"Rig \"{r.Name}\" of \"{Name}\" has no picture layer \"{layer}\".", nameof(layer));
        return i;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
