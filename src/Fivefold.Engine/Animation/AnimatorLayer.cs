namespace Fivefold.Engine;

/// <summary>One layer of a controller with its own current state: a base layer for the whole body, and for
/// example an upper-body layer whose speed follows the attack speed. Later layers are laid over earlier ones
/// with their weight.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];

    internal AnimatorLayer(AnimatorController controller, int index, string name, float weight, int speedParameter)
    {
        Controller = controller;
        Index = index;
        Name = name;
        DefaultWeight = weight;
        SpeedParameterIndex = speedParameter;
    }

    public AnimatorController Controller { get; }
    public int Index { get; }
    public string Name { get; }

    /// <summary>How strongly the layer covers the layers below it, 0 to 1 (the base layer always counts as 1).</summary>
    public float DefaultWeight { get; }

    /// <summary>The float parameter that multiplies the speed of every state of this layer, or null.</summary>
    public string? SpeedParameter => SpeedParameterIndex < 0 ? null : Controller.Parameters[SpeedParameterIndex].Name;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried from whatever state the layer is in, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state the layer starts in: the first one added unless chosen otherwise.</summary>
    public AnimatorState? DefaultState { get; private set; }

    internal int SpeedParameterIndex { get; }

    /// <param name="speed">Playback rate, 0 or more.</param>
    /// <param name="speedParameter">A float parameter that multiplies <paramref name="speed"/>.</param>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        Controller.ThrowIfInUse();
        if (FindState(name) is not null)
            throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        if (!(speed >= 0f) || float.IsInfinity(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State \"{name}\" needs a speed of 0 or more.");
        var index = speedParameter is null ? -1 : Controller.IndexOf(speedParameter, AnimatorParameterType.Float);
        var state = new AnimatorState(this, name, clip, speed, index);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Makes <paramref name="state"/> the one the layer starts in.</summary>
    public void SetDefaultState(AnimatorState state)
    {
        Controller.ThrowIfInUse();
        if (state.Layer != this)
            throw new ArgumentException($"State \"{state.Name}\" belongs to layer \"{state.Layer.Name}\", not \"{Name}\".", nameof(state));
        DefaultState = state;
    }

    /// <summary>Adds a transition from any state of this layer to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        Controller.ThrowIfInUse();
        if (destination.Layer != this)
            throw new ArgumentException($"State \"{destination.Name}\" is on layer \"{destination.Layer.Name}\", not \"{Name}\".", nameof(destination));
        var t = new AnimatorTransition(Controller, null, destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }

    public override string ToString() => $"Layer \"{Name}\"";
}
