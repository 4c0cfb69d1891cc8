namespace Fivefold.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip clip, float speed, int speedParameter)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameterIndex = speedParameter;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>The clip's playback rate (1 = as authored).</summary>
    public float Speed { get; }

    /// <summary>The float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter => SpeedParameterIndex < 0 ? null : Layer.Controller.Parameters[SpeedParameterIndex].Name;

    /// <summary>The transitions in the order they are tried (after the layer's transitions from any state).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int SpeedParameterIndex { get; }

    /// <summary>Adds a transition from this state to <paramref name="destination"/> of the same layer.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Layer.Controller.ThrowIfInUse();
        if (destination.Layer != Layer)
            throw new ArgumentException($"State \"{destination.Name}\" is on layer \"{destination.Layer.Name}\", not on \"{Layer.Name}\" with \"{Name}\".", nameof(destination));
        var t = new AnimatorTransition(Layer.Controller, this, destination);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => $"State \"{Name}\" ({Clip.Name})";
}
