using System.Numerics;

namespace Fivefold.Engine;

/// <summary>How far a bone is moved from its rest placement: an offset in the parent's local units and a
/// rotation in degrees counter-clockwise, both added to the rest values.</summary>
public readonly record struct BonePose(Vector2 Offset, float Rotation)
{
    /// <summary>The rest placement itself.</summary>
    public static BonePose Rest => default;

    /// <summary>A straight blend; rotations blend as numbers, so a key of 350° turns the long way from 0°.</summary>
    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(Vector2.Lerp(a.Offset, b.Offset, t), a.Rotation + (b.Rotation - a.Rotation) * t);
}
