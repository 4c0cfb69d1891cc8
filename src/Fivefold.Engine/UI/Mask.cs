namespace Fivefold.Engine;

/// <summary>Cuts what the object's children draw to the object's rectangle, and lets the pointer hit them only
/// inside it (scroll areas, bars that reveal part of a picture).</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphics on the mask's own object are drawn (they always count for the pointer).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
