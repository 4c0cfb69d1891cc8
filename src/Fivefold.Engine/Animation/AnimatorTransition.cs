namespace Fivefold.Engine;

/// <summary>A way from one state (or from any state of the layer) to another. It is taken as soon as all its
/// conditions hold and, when it has an exit time, the play head has reached that point of the clip. Taking it
/// clears the triggers it tests.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>The normalized time (1 = one clip length) at which the transition may be taken, or null when it
    /// may be taken at any moment. In a looping state the point comes back every loop from the first one on; in
    /// a state that does not loop it stays reached once passed (and is at most the clip's end).</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of scaled time over which the body's pose fades from the old state into the new one.
    /// The new state starts (and raises its events) at once.</summary>
    public float BlendSeconds { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Requires the trigger to be set; taking the transition clears it.</summary>
    public AnimatorTransition WhenTrigger(string trigger) =>
        Add(trigger, AnimatorParameterType.Trigger, c => new AnimatorCondition(c, AnimatorParameterType.Trigger, AnimatorComparison.Equal, true, 0));

    public AnimatorTransition WhenBool(string flag, bool value) =>
        Add(flag, AnimatorParameterType.Bool, c => new AnimatorCondition(c, AnimatorParameterType.Bool, AnimatorComparison.Equal, value, 0));

    /// <summary>Compares a float parameter strictly: <see cref="AnimatorComparison.Greater"/> or
    /// <see cref="AnimatorComparison.Less"/> only.</summary>
    public AnimatorTransition WhenFloat(string parameter, AnimatorComparison comparison, float threshold)
    {
        if (comparison is not (AnimatorComparison.Greater or AnimatorComparison.Less))
            throw new ArgumentException($"Float parameter \"{parameter}\" can only be compared with Greater or Less; use an integer parameter for equality.", nameof(comparison));
        return Add(parameter, AnimatorParameterType.Float, c => new AnimatorCondition(c, AnimatorParameterType.Float, comparison, false, threshold));
    }

    public AnimatorTransition WhenInteger(string parameter, AnimatorComparison comparison, int threshold) =>
        Add(parameter, AnimatorParameterType.Integer, c => new AnimatorCondition(c, AnimatorParameterType.Integer, comparison, false, threshold));

    /// <summary>Lets the transition happen only when the play head reaches <paramref name="normalizedTime"/>
    /// (0 = the clip's start, 1 = its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        controller.ThrowIfInUse();
        if (!(normalizedTime >= 0f) || float.IsInfinity(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalized time of 0 or more.");
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Fades the pose over <paramref name="seconds"/> of scaled time.</summary>
    public AnimatorTransition BlendOver(float seconds)
    {
        controller.ThrowIfInUse();
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A blend lasts 0 seconds or more.");
        BlendSeconds = seconds;
        return this;
    }

    /// <summary>Allows a transition from any state to restart its destination.</summary>
    public AnimatorTransition AllowTransitionToSelf()
    {
        controller.ThrowIfInUse();
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, Func<int, AnimatorCondition> make)
    {
        controller.ThrowIfInUse();
        var index = controller.IndexOf(parameter, type);
        conditions.Add(make(index));
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
