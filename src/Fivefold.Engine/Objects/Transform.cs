using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Where an object is: local position, z-rotation in degrees and scale relative to its parent, and its
/// place among its siblings. A negative x scale mirrors the object (how bodies face left).</summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order (earlier ones are drawn first on a canvas).</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The same children as a list, so the engine's own walks enumerate without allocating.</summary>
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Changed(); }
    }

    /// <summary>Rotation around z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Changed(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Changed(); }
    }

    /// <summary>The position in world units (z is kept as it is summed down the hierarchy).</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return localPosition;
            var m = Parent.WorldMatrix;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), m);
            return new Vector3(p, Parent.Position.Z + localPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>The rotation around z in world space, in degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales down the hierarchy (signs included).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local-to-world transform of the x/y plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p, Position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - Position.Z);
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the scene's root). With
    /// <paramref name="keepWorldPosition"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"\"{GameObject.Name}\" cannot become a child of its own descendant \"{parent!.GameObject.Name}\".");
        }
        var world = Position;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        if (Parent is null)
            GameObject.RemoveFromRoots();
        Parent = parent;
        if (parent is null)
            GameObject.AddToRoots();
        else
        {
            parent.children.Add(this);
            GameObject.JoinParent(parent.GameObject);
        }
        if (keepWorldPosition)
        {
            Position = world;
            Rotation = worldRotation;
        }
        GameObject.HierarchyActiveChanged(wasActive);
        Changed();
    }

    /// <summary>This transform's index among its siblings.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first child with this name, searched one level deep (a path "a/b" descends).</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void Changed() => OnChanged();

    /// <summary>Called after a local value changed; layout transforms override it.</summary>
    protected virtual void OnChanged()
    {
    }
}
