using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A round area of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>. It stays round under
/// any scale: the radius grows with the larger of the object's two scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>In the object's local units (0.5 at first).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle needs a radius of 0 or more.");
            radius = value;
        }
    }

    internal override WorldShape Shape
    {
        get
        {
            var m = Transform.WorldMatrix;
            var center = Vector2.Transform(Offset, m);
            var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
            return WorldShape.Circle(center, radius * scale);
        }
    }
}
