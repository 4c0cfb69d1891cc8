using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Shrinks a fixed-size panel, keeping its aspect, while it is larger than its parent's rectangle less
/// <see cref="Margin"/> on every side, and shows it at its own size otherwise: a panel laid out for the whole
/// 1920×1080 screen still shows whole on the smaller canvas of a larger user-interface scale. The fit rule
/// (<see cref="UiScaleFit"/>) measures the panel as it would be shrunk at each scale.</summary>
public sealed class ScaleToFit : Component
{
    /// <summary>Canvas pixels kept free around the panel, on each side.</summary>
    public float Margin { get; set; } = 50f;

    /// <summary>The factor a panel of <paramref name="size"/> takes inside <paramref name="room"/>: at most 1.</summary>
    public float FactorFor(Vector2 size, Vector2 room)
    {
        if (size.X <= 0f || size.Y <= 0f)
            return 1f;
        return MathF.Max(0f, MathF.Min(1f, MathF.Min((room.X - 2f * Margin) / size.X, (room.Y - 2f * Margin) / size.Y)));
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Transform is not RectTransform { Parent: RectTransform parent } rect)
            return;
        var factor = FactorFor(rect.Size, parent.Size);
        if (rect.LocalScale.X != factor || rect.LocalScale.Y != factor)
            rect.LocalScale = new Vector3(factor, factor, 1f);
    }
}
