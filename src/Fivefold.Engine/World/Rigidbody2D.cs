using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Moves its object by its velocity on every fixed step (0.02 s of scaled game time), so motion does
/// not depend on the frame rate and stops at a time scale of 0. There are no collisions: colliders only report
/// trigger contacts. A body also makes its object's colliders (and those below it) able to touch colliders
/// without a body.</summary>
public sealed class Rigidbody2D : Component, IWorldListed
{
    private Vector2? pendingMove;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>How strongly <see cref="Physics2D.Gravity"/> pulls this body; 0 (the default) floats.</summary>
    public float GravityScale { get; set; }

    /// <summary>A kinematic body ignores gravity; it still moves by its velocity and by <see cref="MovePosition"/>.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The body's position in the world's x/y plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    int IWorldListed.ListIndex { get; set; } = -1;

    /// <summary>Puts the body at <paramref name="position"/> (world units) on the next fixed step, in place of
    /// that step's velocity movement; contacts are then checked there.</summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

    internal void Integrate(float seconds, Vector2 gravity)
    {
        if (!IsKinematic && GravityScale != 0f)
            Velocity += gravity * (GravityScale * seconds);
        var p = Transform.Position;
        var next = pendingMove ?? new Vector2(p.X, p.Y) + Velocity * seconds;
        pendingMove = null;
        if (next.X != p.X || next.Y != p.Y)
            Transform.Position = new Vector3(next, p.Z);
        if (AngularVelocity != 0f)
            Transform.Rotation += AngularVelocity * seconds;
    }

    protected internal override void OnEnable() => WorldRegistry.Bodies.Add(this);

    protected internal override void OnDisable()
    {
        pendingMove = null;
        WorldRegistry.Bodies.Remove(this);
    }

    /// <summary>The enabled body on <paramref name="obj"/> or the nearest one above it.</summary>
    internal static Rigidbody2D? Around(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Enabled: true, IsDestroyed: false } body)
                    return body;
            }
        }
        return null;
    }
}
