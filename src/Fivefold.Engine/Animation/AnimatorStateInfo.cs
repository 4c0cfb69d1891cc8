namespace Fivefold.Engine;

/// <summary>Where a layer's play head stands in a state, as of the animator's last update.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float time, int loops, float speed)
    {
        State = state;
        Time = time;
        Loops = loops;
        Speed = speed;
    }

    public AnimatorState State { get; }
    public string Name => State.Name;
    public AnimationClip Clip => State.Clip;
    public bool Loop => State.Clip.Loop;

    /// <summary>Seconds into the clip's current loop (0 to its length; a clip that does not loop holds at its
    /// length once played).</summary>
    public float Time { get; }

    /// <summary>Loops completed so far (always 0 for a clip that does not loop).</summary>
    public int Loops { get; }

    /// <summary>Loops completed plus the part of the current one: 0.5 halfway through the first pass.</summary>
    public float NormalizedTime => Loops + Time / State.Clip.Length;

    /// <summary>The rate the clip plays at now: the state's speed times its speed parameter times the layer's.</summary>
    public float Speed { get; }

    /// <summary>Seconds one pass of the clip takes at the current <see cref="Speed"/>; infinite at speed 0.</summary>
    public float Length => Speed > 0f ? State.Clip.Length / Speed : float.PositiveInfinity;

    public bool IsName(string name) => State.Name == name;

    public override string ToString() => $"{State.Name} at {NormalizedTime:0.###}";
}

/// <summary>An animation event as it was raised: which event, in which state of which layer.</summary>
public readonly record struct AnimationEventInfo(AnimationEvent Event, AnimatorState State, int Layer)
{
    public string Name => Event.Name;
}
