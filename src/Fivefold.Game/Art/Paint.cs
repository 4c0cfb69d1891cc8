using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>What fills a shape: one colour or a gradient. A <see cref="Color"/> converts to a paint by itself,
/// so <c>canvas.Fill(shape, Palette.Gold)</c> reads as it should. Gradient positions are canvas pixels: they do not
/// follow a shape's own Rotate or Scale, but they do follow a turned or scaled view of the canvas
/// (<see cref="PictureCanvas.Rotated"/>), which is the way to tilt a shaded figure. Gradients blend in
/// premultiplied colour, so fading into a transparent stop never darkens the edge.</summary>
public abstract class Paint
{
    private protected Paint()
    {
    }

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new SolidPaint(Premultiply(color));

    /// <summary>A gradient along the line from <paramref name="from"/> to <paramref name="to"/>, constant across
    /// it, and holding the end colours beyond both ends.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        Linear(from, to, new GradientStop(0f, start), new GradientStop(1f, end));

    /// <summary>A gradient along the line from <paramref name="from"/> (offset 0) to <paramref name="to"/>
    /// (offset 1) through the stops.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params ReadOnlySpan<GradientStop> stops) =>
        new LinearGradient(from, to, new GradientRamp(stops));

    /// <summary>A gradient in rings from <paramref name="center"/> (<paramref name="inner"/>) to
    /// <paramref name="radius"/> pixels away (<paramref name="outer"/>), holding the outer colour beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer));

    /// <summary>A gradient in rings from <paramref name="center"/> (offset 0) to <paramref name="radius"/>
    /// pixels away (offset 1) through the stops.</summary>
    public static Paint Radial(Vector2 center, float radius, params ReadOnlySpan<GradientStop> stops) =>
        new RadialGradient(center, radius, new GradientRamp(stops));

    /// <summary>The premultiplied colour at a point of the canvas, in pixels.</summary>
    internal abstract Vector4 Sample(float x, float y);

    /// <summary>The same paint with its geometry moved like the shapes drawn through a transformed canvas.</summary>
    internal abstract Paint Transform(Affine transform);

    internal static Vector4 Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}

internal sealed class SolidPaint(Vector4 premultiplied) : Paint
{
    public Vector4 Premultiplied { get; } = premultiplied;

    internal override Vector4 Sample(float x, float y) => Premultiplied;

    internal override Paint Transform(Affine transform) => this;
}
