using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A rectangular area: <see cref="Size"/> in the object's local units around <see cref="Collider2D.Offset"/>,
/// turned and stretched with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units (1 × 1 at first).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (value.X < 0f || value.Y < 0f || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a width and height of 0 or more.");
            size = value;
        }
    }

    internal override WorldShape Shape
    {
        get
        {
            var m = Transform.WorldMatrix;
            var center = Vector2.Transform(Offset, m);
            var halfX = new Vector2(m.M11, m.M12) * (size.X * 0.5f);
            var halfY = new Vector2(m.M21, m.M22) * (size.Y * 0.5f);
            return WorldShape.Box(center, halfX, halfY);
        }
    }
}
