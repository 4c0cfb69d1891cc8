namespace Fivefold.Engine;

/// <summary>A range of values drawn from the game's random source, both bounds included. A single number
/// converts to a range that always gives it (and draws nothing).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Draw() => Min == Max ? Min : GameRandom.Range(Min, Max);
}

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds into each cycle of the emitter
/// (from 0 up to, not including, its duration).</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where new particles appear, around the emitter's position and turned with it.</summary>
public enum EmitShape : byte
{
    /// <summary>All at the emitter's position.</summary>
    Point,

    /// <summary>Anywhere inside a disc of <see cref="ParticleEmitter.ShapeRadius"/>.</summary>
    Circle,

    /// <summary>Anywhere inside a rectangle of <see cref="ParticleEmitter.ShapeSize"/> centred on the emitter;
    /// a height of 0 makes a line.</summary>
    Box,
}

/// <summary>One live particle: in the emitter's local space, or in the world when it simulates there.</summary>
internal struct Particle
{
    public System.Numerics.Vector2 Position;
    public System.Numerics.Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
