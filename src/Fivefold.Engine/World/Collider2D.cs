using System.Numerics;

namespace Fivefold.Engine;

/// <summary>An area on an object, placed by the object's world transform (position, rotation, scale). Areas
/// report contacts through <see cref="Component.OnTriggerEnter2D"/> and <see cref="Component.OnTriggerExit2D"/>
/// and catch the pointer for world objects (a town building's area makes it clickable).
/// <para>A contact counts when the two areas overlap (touching edges included), at least one of them is a
/// trigger, and at least one of the two objects has a <see cref="Rigidbody2D"/> (on itself or a parent; two
/// areas of the same body never touch each other). Areas without a trigger are solid only for the pointer and
/// the overlap queries: the engine has no collision response.</para></summary>
public abstract class Collider2D : Component, IWorldListed
{
    private static long created;

    private protected Collider2D()
    {
    }

    /// <summary>Where the area's centre sits relative to the object, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Trigger areas report contacts; others only catch the pointer and overlap queries.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The axis-aligned box around the area in world units (lower-left corner and size).</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>The enabled body that moves this area: on its object or the nearest one above it.</summary>
    public Rigidbody2D? AttachedRigidbody => Rigidbody2D.Around(GameObject);

    /// <summary>True when the world point lies inside the area (on its edge included).</summary>
    public bool OverlapPoint(Vector2 point) => Shape.Contains(point);

    int IWorldListed.ListIndex { get; set; } = -1;

    /// <summary>Creation order, the last word among areas that nothing else ranks.</summary>
    internal long Serial { get; } = ++created;

    internal abstract WorldShape Shape { get; }

    protected internal sealed override void OnEnable() => WorldRegistry.Colliders.Add(this);

    protected internal sealed override void OnDisable() => WorldRegistry.Colliders.Remove(this);
}
