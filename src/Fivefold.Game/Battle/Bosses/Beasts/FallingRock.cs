using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The Glutton's rock dropping onto its shadow: it falls from where it was placed to the ground under it
/// in <see cref="FallTime"/> seconds, speeding up as it goes.</summary>
public sealed class FallingRock : Component
{
    /// <summary>Seconds from the picture's start to the rock's landing (the round's wait and the rock's fall).</summary>
    public const float FallTime = 0.8f;

    private Vector3 start;
    private float age;

    protected override void Start() => start = Transform.LocalPosition;

    protected override void Update()
    {
        age = MathF.Min(age + Time.Delta, FallTime);
        var left = 1f - age / FallTime * (age / FallTime);
        Transform.LocalPosition = new Vector3(start.X, start.Y * left, start.Z);
    }
}
