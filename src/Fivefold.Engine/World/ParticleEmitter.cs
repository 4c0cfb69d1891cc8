using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Emits and draws short-lived particles (sparks, smoke, glows). Each cycle of <see cref="Duration"/>
/// seconds emits <see cref="RateOverTime"/> particles a second plus its <see cref="Bursts"/>; a looping emitter
/// starts the next cycle, another one stops emitting. Particles move in seconds of scaled game time, in the
/// emitter's local space (they travel with it) or, with <see cref="SimulateInWorldSpace"/>, in the world (they
/// stay behind when it moves). Every random value comes from <see cref="GameRandom"/>. All particles are drawn
/// at the emitter's sorting place, oldest first; the particle storage is made once, so emitting allocates
/// nothing.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private Particle[]? particles;
    private int maxParticles = 1000;
    private int count;
    private float duration = 5f;
    private FloatRange lifetime = 1f;
    private bool worldSpace;

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Starts the emitter from the beginning whenever it is shown (also when first added).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter's cycle must last a positive number of seconds.");
            duration = value;
        }
    }

    public bool Looping { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Extra particles at set times of each cycle.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives, drawn per particle; both bounds above 0.</summary>
    public FloatRange Lifetime
    {
        get => lifetime;
        set
        {
            if (!(value.Min > 0f) || !(value.Max > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Particles must live a positive number of seconds.");
            lifetime = value;
        }
    }

    /// <summary>Units per second at birth, drawn per particle.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>The width of a particle at birth in units (a dot's diameter; a sprite keeps its proportions).</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>The size at the end of a particle's life as a share of its start size (1 keeps it; 0 shrinks it away).</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Colour at birth, fading linearly to <see cref="EndColor"/> at death (times the renderer's colour).</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The middle of the directions particles fly off in, degrees counter-clockwise from the emitter's
    /// x axis (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the cone of directions in degrees (0 sends all one way, 360 every way).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public EmitShape Shape { get; set; }

    /// <summary>The radius of <see cref="EmitShape.Circle"/>, in units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The width and height of <see cref="EmitShape.Box"/>, in units.</summary>
    public Vector2 ShapeSize { get; set; }

    /// <summary>At most this many particles live at once; further ones are not emitted. Room for them all is
    /// made when the emitter first plays.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter needs room for at least one particle.");
            maxParticles = value;
            if (particles is not null && particles.Length != value)
            {
                Array.Resize(ref particles, value);
                count = Math.Min(count, value);
            }
        }
    }

    /// <summary>False (the default): particles live in the emitter's local space and its units, and follow it.
    /// True: they are set free in the world at birth and use world units. Changing it clears the particles.</summary>
    public bool SimulateInWorldSpace
    {
        get => worldSpace;
        set
        {
            if (worldSpace == value)
                return;
            worldSpace = value;
            count = 0;
        }
    }

    /// <summary>True while the emitter emits (from <see cref="Play"/> until <see cref="Stop"/> or the end of a
    /// cycle that does not loop).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while the emitter emits or any particle still lives.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime { get; private set; }

    /// <summary>Starts emitting from the beginning of a cycle; particles already alive go on. Does nothing
    /// while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        particles ??= new Particle[maxParticles];
        IsEmitting = true;
        CycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, whether the emitter is playing or not.</summary>
    public void Emit(int amount)
    {
        particles ??= new Particle[maxParticles];
        EmitFrom(Transform.WorldMatrix, amount);
    }

    internal override bool HasSomethingToDraw => count > 0 && Color.A > 0f;

    private protected override void Shown()
    {
        if (!PlayOnAwake)
            return;
        Clear();
        IsEmitting = false;
        Play();
    }

    protected internal override void Update() => Simulate(Time.Delta);
}
