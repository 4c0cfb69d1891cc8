/*
 * Turns a canvas point into a colour for linear and radial gradients. A paint reduces the point to
 * one number, 0 at the gradient's start and 1 at its end, and its ramp looks up the premultiplied
 * colour there. Constructors check geometry and stops up front, so sampling can divide without
 * checks. Transforming a paint leaves it as it is and returns a new one that shares the ramp and
 * carries an extended canvas-to-gradient map.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>A colour at a place of a gradient: <paramref name="Offset"/> runs from 0 (the gradient's start)
/// to 1 (its end).</summary>
public readonly record struct GradientStop(float Offset, Color Color);

/// <summary>The stops of a gradient turned into a lookup from offset to premultiplied colour.</summary>
internal sealed class GradientRamp
{
    private readonly float[] offsets;
    private readonly Vector4[] colours;

    public GradientRamp(ReadOnlySpan<GradientStop> stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        offsets = new float[stops.Length];
        colours = new Vector4[stops.Length];
        for (var i = 0; i < stops.Length; i++)
        {
            var offset = stops[i].Offset;
            // Written as a negated range test so that NaN, which fails both comparisons, is
            // rejected too.
            if (!(offset >= 0f && offset <= 1f))
                throw new ArgumentException($"Gradient stop {i} is at {offset}; offsets run from 0 to 1.", nameof(stops));
            if (i > 0 && offset < offsets[i - 1])
                throw new ArgumentException($"Gradient stop {i} at {offset} comes before stop {i - 1} at {offsets[i - 1]}; list stops in rising order.", nameof(stops));
            offsets[i] = offset;
            colours[i] = Paint.Premultiply(stops[i].Color);
        }
    }

    public Vector4 At(float t)
    {
        // The negation sends NaN to the first colour as well. Past this line t lies above the
        // first offset, which the loop relies on.
        if (!(t > offsets[0]))
            return colours[0];
        // With offsets 0, 0.5, 0.5, 1 and t = 0.5, the first two spans are passed over and the
        // third gives f = 0, so the later of two stops at one offset wins.
        for (var i = 1; i < offsets.Length; i++)
        {
            if (t < offsets[i])
            {
                // Stops at one offset make a hard edge: the span between them is empty, never divided by.
                var f = (t - offsets[i - 1]) / (offsets[i] - offsets[i - 1]);
                return colours[i - 1] + (colours[i] - colours[i - 1]) * f;
            }
        }
        // Reached at or beyond the last offset, and for a ramp of one stop.
        return colours[^1];
    }
}

internal sealed class LinearGradient : Paint
{
    private readonly Vector2 from;
    private readonly Vector2 direction;
    private readonly GradientRamp ramp;
    private readonly Affine canvasToGradient = Affine.Identity;

    public LinearGradient(Vector2 from, Vector2 to, GradientRamp ramp)
    {
        var d = to - from;
        var lengthSquared = d.X * d.X + d.Y * d.Y;
        if (!(lengthSquared > 0f) || !float.IsFinite(lengthSquared))
            throw new ArgumentException($"A linear gradient needs two different finite points, not {from} and {to}.");
        this.from = from;
        // Dividing by the squared length makes the dot product in Sample run from 0 to 1: from
        // (0,0) to (10,0) gives (0.1,0), so x = 5 yields 0.5.
        direction = d / lengthSquared;
        this.ramp = ramp;
    }

    private LinearGradient(LinearGradient source, Affine canvasToGradient)
    {
        from = source.from;
        direction = source.direction;
        ramp = source.ramp;
        this.canvasToGradient = canvasToGradient;
    }

    internal override Vector4 Sample(float x, float y)
    {
        var p = canvasToGradient.Apply(new Vector2(x, y));
        return ramp.At((p.X - from.X) * direction.X + (p.Y - from.Y) * direction.Y);
    }

    /// <summary>
    /// The newest transform is undone first, then the map held so far; swapping them would misplace
    /// a paint transformed twice.
    /// </summary>
    internal override Paint Transform(Affine transform) => new LinearGradient(this, transform.Inverse().Then(canvasToGradient));
}

internal sealed class RadialGradient : Paint
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly GradientRamp ramp;
    private readonly Affine canvasToGradient = Affine.Identity;

    public RadialGradient(Vector2 center, float radius, GradientRamp ramp)
    {
        if (!(radius > 0f) || !float.IsFinite(radius) || !float.IsFinite(center.X) || !float.IsFinite(center.Y))
            throw new ArgumentException($"A radial gradient needs a finite centre and a radius above zero, not {center} and {radius}.");
        this.center = center;
        this.radius = radius;
        this.ramp = ramp;
    }

    private RadialGradient(RadialGradient source, Affine canvasToGradient)
    {
        center = source.center;
        radius = source.radius;
        ramp = source.ramp;
        this.canvasToGradient = canvasToGradient;
    }

    internal override Vector4 Sample(float x, float y)
    {
        var p = canvasToGradient.Apply(new Vector2(x, y));
        var dx = p.X - center.X;
        var dy = p.Y - center.Y;
        // Distance in radii: 3 across and 4 down with radius 10 gives 0.5. Beyond the rim the last
        // colour carries on.
        return ramp.At(MathF.Sqrt(dx * dx + dy * dy) / radius);
    }

    internal override Paint Transform(Affine transform) => new RadialGradient(this, transform.Inverse().Then(canvasToGradient));
}
