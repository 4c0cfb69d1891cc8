namespace Fivefold.Engine;

/// <summary>The animator's side of playback: rates, conditions and event delivery for its layers.</summary>
public sealed partial class Animator
{
    /// <summary>The clip rate of a state now: its speed, times its speed parameter, times its layer's.</summary>
    internal float RateOf(AnimatorState state)
    {
        var rate = state.Speed;
        if (state.SpeedParameterIndex >= 0)
            rate *= floats[state.SpeedParameterIndex];
        if (state.Layer.SpeedParameterIndex >= 0)
            rate *= floats[state.Layer.SpeedParameterIndex];
        // A negative or runaway speed parameter stands the clip still rather than running it backwards.
        return rate > 0f && float.IsFinite(rate) ? rate : 0f;
    }

    internal bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var ok = c.Type switch
            {
                AnimatorParameterType.Trigger => flags[c.Parameter],
                AnimatorParameterType.Bool => flags[c.Parameter] == c.Flag,
                AnimatorParameterType.Float => Compare(floats[c.Parameter], c.Comparison, c.Threshold),
                _ => Compare(integers[c.Parameter], c.Comparison, c.Threshold),
            };
            if (!ok)
                return false;
        }
        return true;
    }

    /// <summary>Clears the triggers a transition used.</summary>
    internal void Consume(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Type == AnimatorParameterType.Trigger)
                flags[conditions[i].Parameter] = false;
        }
    }

    /// <summary>Delivers one event; false when the handlers replaced the controller or hid the animator.</summary>
    internal bool Raise(LayerPlayback layer, AnimationEvent e)
    {
        var g = generation;
        var heard = receivers.Deliver(GameObject, e.Name);
        var listeners = EventRaised;
        if (heard == 0 && listeners is null)
            throw new InvalidOperationException($"Animation event \"{e.Name}\" of clip \"{layer.State.Clip.Name}\" on \"{Name}\" has no receiver; add a component with a parameterless method {e.Name}() to \"{Name}\" or listen to Animator.EventRaised.");
        listeners?.Invoke(this, new AnimationEventInfo(e, layer.State, layer.Layer.Index));
        return g == generation && IsActiveAndEnabled;
    }

    private static bool Compare(double value, AnimatorComparison comparison, double threshold) => comparison switch
    {
        AnimatorComparison.Greater => value > threshold,
        AnimatorComparison.Less => value < threshold,
        AnimatorComparison.Equal => value == threshold,
        _ => value != threshold,
    };
}
