namespace Fivefold.Game.Art;

/// <summary>The four corner radii of a rounded rectangle, in pixels, clockwise from the top-left corner.</summary>
public readonly record struct CornerRadii(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>The same radius at every corner.</summary>
    public CornerRadii(float all) : this(all, all, all, all)
    {
    }

    public static implicit operator CornerRadii(float all) => new(all);
}
