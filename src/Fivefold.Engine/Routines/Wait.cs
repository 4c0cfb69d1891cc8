namespace Fivefold.Engine;

/// <summary>What a timed routine waits for before its next step. Routines are iterator methods returning
/// <c>IEnumerator&lt;Wait&gt;</c>; a wait is a small value, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte
    {
        NextFrame,
        Seconds,
        RealSeconds,
        EndOfFrame,
        FixedStep,
        Until,
        Nested,
        Routine,
    }

    internal readonly Kind What;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Steps;
    internal readonly Routine? Other;

    private Wait(Kind what, float duration = 0f, Func<bool>? condition = null, IEnumerator<Wait>? steps = null, Routine? other = null)
    {
        What = what;
        Duration = duration;
        Condition = condition;
        Steps = steps;
        Other = other;
    }

    /// <summary>Resume on the next frame, after the Updates.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once <paramref name="seconds"/> of scaled game time have passed (frozen at time scale 0).
    /// Leftover time is kept: the next wait counts from when this one was due, not from when it resumed.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resume after the next fixed step (after FixedUpdate and physics).</summary>
    public static Wait FixedStep => new(Kind.FixedStep);

    /// <summary>Resume on the first frame (checked after the Updates) on which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Run another routine's steps as part of this one; resume when they end. Stopping this routine
    /// stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, steps: steps);

    /// <summary>Resume when an already started routine has completed or been stopped.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, other: routine);
}
