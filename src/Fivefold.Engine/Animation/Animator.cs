namespace Fivefold.Engine;

/// <summary>Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values and each
/// layer's current state, advances them every Update by the frame's scaled time (a time scale of 0 freezes
/// them), takes transitions and raises the clips' events. An event calls the parameterless method of the same
/// name on every enabled component of this object, then <see cref="EventRaised"/>; an event nobody receives
/// is an authoring mistake and throws.</summary>
public sealed partial class Animator : Component
{
    private readonly AnimationEventReceivers receivers = new();
    private AnimatorController? controller;
    private LayerPlayback[] layers = [];
    private bool[] flags = [];
    private float[] floats = [];
    private int[] integers = [];
    private int generation;

    /// <summary>Raised after the receiving methods of an event have run.</summary>
    public event Action<Animator, AnimationEventInfo>? EventRaised;

    /// <summary>The controller played. Setting one starts every layer in its default state with the
    /// parameters at their starting values; the controller can no longer be changed afterwards.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller)
                return;
            value?.MarkInUse();
            controller = value;
            generation++;
            var parameters = value?.Parameters ?? [];
            flags = new bool[parameters.Count];
            floats = new float[parameters.Count];
            integers = new int[parameters.Count];
            for (var i = 0; i < parameters.Count; i++)
            {
                flags[i] = parameters[i].DefaultBool;
                floats[i] = parameters[i].DefaultFloat;
                integers[i] = parameters[i].DefaultInteger;
            }
            layers = value is null ? [] : new LayerPlayback[value.Layers.Count];
            for (var i = 0; i < layers.Length; i++)
                layers[i] = new LayerPlayback(this, value!.Layers[i]);
        }
    }

    public int LayerCount => layers.Length;

    protected internal override void Update()
    {
        var delta = Time.Delta;
        if (delta <= 0f || layers.Length == 0)
            return;
        var g = generation;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Advance(delta) && (g != generation || !IsActiveAndEnabled))
                return;
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => flags[Index(name, AnimatorParameterType.Trigger)] = true;

    public void ResetTrigger(string name) => flags[Index(name, AnimatorParameterType.Trigger)] = false;

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool GetTrigger(string name) => flags[Index(name, AnimatorParameterType.Trigger)];

    public void SetBool(string name, bool value) => flags[Index(name, AnimatorParameterType.Bool)] = value;

    public bool GetBool(string name) => flags[Index(name, AnimatorParameterType.Bool)];

    /// <summary>Sets a float parameter; it must be a finite number.</summary>
    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Parameter \"{name}\" on \"{Name}\" needs a finite number.");
        floats[Index(name, AnimatorParameterType.Float)] = value;
    }

    public float GetFloat(string name) => floats[Index(name, AnimatorParameterType.Float)];

    public void SetInteger(string name, int value) => integers[Index(name, AnimatorParameterType.Integer)] = value;

    public int GetInteger(string name) => integers[Index(name, AnimatorParameterType.Integer)];

    /// <summary>Whether the controller has a parameter of this name (of any type).</summary>
    public bool HasParameter(string name) => controller is not null && controller.TryIndexOf(name, out _);

    /// <summary>Jumps a layer into a state at its start, without a blend. Its events at time 0 fire on the
    /// next update; called from an event handler, it ends that layer's update for this frame.</summary>
    public void Play(string stateName, int layer = 0)
    {
        var playback = Layer(layer);
        var state = playback.Layer.FindState(stateName)
            ?? throw new ArgumentException($"Layer \"{playback.Layer.Name}\" of controller \"{controller!.Name}\" on \"{Name}\" has no state \"{stateName}\".", nameof(stateName));
        playback.Enter(state, 0f);
    }

    /// <summary>The state a layer is in and where its play head stands.</summary>
    public AnimatorStateInfo CurrentState(int layer = 0)
    {
        var p = Layer(layer);
        return new AnimatorStateInfo(p.State, p.Head.Time, p.Head.Loops, RateOf(p.State));
    }

    /// <summary>Whether a layer is still fading its pose out of the state it left.</summary>
    public bool IsInTransition(int layer = 0) => Layer(layer).From is not null;

    /// <summary>The state a layer is fading out of (valid while <see cref="IsInTransition"/>).</summary>
    public AnimatorStateInfo PreviousState(int layer = 0)
    {
        var p = Layer(layer);
        if (p.From is null)
            throw new InvalidOperationException($"Layer {layer} of \"{Name}\" is not in a transition; check IsInTransition first.");
        return new AnimatorStateInfo(p.From, p.FromHead.Time, p.FromHead.Loops, RateOf(p.From));
    }

    /// <summary>How far a layer's fade into its current state has come: 0 just after the transition, 1 when done.</summary>
    public float TransitionProgress(int layer = 0) => Layer(layer).FadeProgress;

    /// <summary>The index of a layer by name, or −1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Layer.Name == layerName)
                return i;
        }
        return -1;
    }

    /// <summary>How strongly a layer covers those below it, 0 to 1; the base layer always counts fully.</summary>
    public float GetLayerWeight(int layer) => layer == 0 ? 1f : Layer(layer).Weight;

    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(float.IsNaN(weight) ? 0f : weight, 0f, 1f);

    private LayerPlayback Layer(int layer)
    {
        if (controller is null)
            throw new InvalidOperationException($"The animator on \"{Name}\" has no controller; set Controller first.");
        if ((uint)layer >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Controller \"{controller.Name}\" has {layers.Length} layer(s).");
        return layers[layer];
    }

    private int Index(string name, AnimatorParameterType type)
    {
        if (controller is null)
            throw new InvalidOperationException($"The animator on \"{Name}\" has no controller; set Controller before setting \"{name}\".");
        if (!controller.TryIndexOf(name, out var index))
            throw new ArgumentException($"Controller \"{controller.Name}\" on \"{Name}\" has no parameter \"{name}\"; add it to the controller.", nameof(name));
        var actual = controller.Parameters[index].Type;
        if (actual != type)
            throw new ArgumentException($"Parameter \"{name}\" of controller \"{controller.Name}\" is a {actual}, not a {type}.", nameof(name));
        return index;
    }
}
