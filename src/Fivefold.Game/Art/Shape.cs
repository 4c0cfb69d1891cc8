using System.Numerics;

namespace Fivefold.Game.Art;

/// <summary>An area bounded by closed outlines, ready to be painted on a <see cref="PictureCanvas"/>.
/// Coordinates are canvas pixels: x to the right, y down, (0, 0) the top-left corner of the picture, so the centre
/// of pixel (i, j) is (i + 0.5, j + 0.5). Angles are degrees with 0° pointing right (+x) and 90° pointing down
/// (+y), that is clockwise on screen. Curves are kept as short straight segments, within 0.05 px of the true curve
/// at the size they were made: enlarging a shape a lot afterwards shows facets. Shapes are immutable; every
/// transform returns a new one.</summary>
public sealed partial class Shape
{
    private readonly Vector2[][] contours;

    internal Shape(FillRule fillRule, Vector2[][] contours)
    {
        foreach (var contour in contours)
        {
            foreach (var p in contour)
            {
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
                    throw new ArgumentException($"A shape point is {p}; every coordinate must be a finite number of pixels.");
            }
        }
        FillRule = fillRule;
        this.contours = contours;
    }

    public FillRule FillRule { get; }

    internal Vector2[][] Contours => contours;

    /// <summary>The same outlines, filled by another rule.</summary>
    public Shape WithFillRule(FillRule fillRule) => new(fillRule, contours);

    public Shape Translate(float dx, float dy) => Transform(Affine.Translation(dx, dy));

    public Shape Translate(Vector2 offset) => Transform(Affine.Translation(offset.X, offset.Y));

    /// <summary>Turns the shape by <paramref name="degrees"/> clockwise on screen around <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot) => Transform(Affine.Rotation(degrees, pivot));

    public Shape Scale(float factor, Vector2 pivot) => Scale(factor, factor, pivot);

    /// <summary>Stretches the shape away from <paramref name="pivot"/>; a negative factor mirrors it, which is
    /// the quick way to draw a symmetric picture from one half.</summary>
    public Shape Scale(float factorX, float factorY, Vector2 pivot) => Transform(Affine.Scaling(factorX, factorY, pivot));

    internal Shape Transform(Affine transform)
    {
        var moved = new Vector2[contours.Length][];
        for (var c = 0; c < contours.Length; c++)
        {
            var source = contours[c];
            var target = new Vector2[source.Length];
            for (var i = 0; i < source.Length; i++)
                target[i] = transform.Apply(source[i]);
            moved[c] = target;
        }
        return new Shape(FillRule, moved);
    }
}
