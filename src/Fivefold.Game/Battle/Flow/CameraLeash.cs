using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>A point for a virtual camera to follow: it goes where its target goes (plus an offset), but stays within a box, so
/// the view never runs past the edges of the painted battlefield.</summary>
public sealed class CameraLeash : Component
{
    public Transform? target;

    /// <summary>Added to the target's position before it is kept within <see cref="bounds"/>.</summary>
    public Vector2 offset;

    /// <summary>Where the point may go, in world units (lower-left corner and size).</summary>
    public Rect bounds;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed)
            return;
        var p = target.Position + new Vector3(offset, 0f);
        var x = Math.Clamp(p.X, bounds.X, bounds.X + bounds.Width);
        var y = Math.Clamp(p.Y, bounds.Y, bounds.Y + bounds.Height);
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }
}
