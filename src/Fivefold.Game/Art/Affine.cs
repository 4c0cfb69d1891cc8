using System.Numerics;

namespace Fivefold.Game.Art;

/// <summary>A turn, stretch and move of the plane: (x, y) → (A·x + C·y + E, B·x + D·y + F). Written out by hand
/// rather than taken from System.Numerics, whose matrices may fuse multiply-adds on some processors and so round
/// differently from machine to machine.</summary>
internal readonly record struct Affine(float A, float B, float C, float D, float E, float F)
{
    public static readonly Affine Identity = new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine Translation(float dx, float dy) => new(1f, 0f, 0f, 1f, dx, dy);

    /// <summary>A clockwise turn on screen (y down) around <paramref name="pivot"/>.</summary>
    public static Affine Rotation(float degrees, Vector2 pivot)
    {
        var (sin, cos) = ArtMath.SinCos(degrees);
        return new(cos, sin, -sin, cos, pivot.X - cos * pivot.X + sin * pivot.Y, pivot.Y - sin * pivot.X - cos * pivot.Y);
    }

    public static Affine Scaling(float factorX, float factorY, Vector2 pivot) =>
        new(factorX, 0f, 0f, factorY, pivot.X - factorX * pivot.X, pivot.Y - factorY * pivot.Y);

    /// <summary>True when the transform squashes the plane onto a line or a point, so nothing drawn through it
    /// covers any area.</summary>
    public bool IsFlat => !(A * D - B * C != 0f);

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + E, B * p.X + D * p.Y + F);

    /// <summary>This transform followed by <paramref name="next"/>.</summary>
    public Affine Then(Affine next) => new(
        next.A * A + next.C * B, next.B * A + next.D * B,
        next.A * C + next.C * D, next.B * C + next.D * D,
        next.A * E + next.C * F + next.E, next.B * E + next.D * F + next.F);

    public Affine Inverse()
    {
        var determinant = A * D - B * C;
        if (determinant == 0f || !float.IsFinite(determinant))
            throw new InvalidOperationException("A transform that squashes the plane flat cannot be undone.");
        var a = D / determinant;
        var b = -B / determinant;
        var c = -C / determinant;
        var d = A / determinant;
        return new(a, b, c, d, -(a * E + c * F), -(b * E + d * F));
    }
}
