namespace Fivefold.Engine;

/// <summary>The authored animation logic of a kind of object: parameters, layers, states and transitions.
/// Build it completely in code, then hand it to any number of <see cref="Animator"/>s; each keeps its own
/// parameter values and play heads. Once an animator uses it, the controller can no longer change.</summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<string, int> parameterIndex = [];
    private readonly List<AnimatorLayer> layers = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>True once an animator plays it; from then on it cannot change.</summary>
    public bool InUse { get; private set; }

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public AnimatorController AddBool(string name, bool initial = false) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: initial));

    public AnimatorController AddFloat(string name, float initial = 0f) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: initial));

    public AnimatorController AddInteger(string name, int initial = 0) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Integer, DefaultInteger: initial));

    /// <summary>Adds a layer; the first one added is the base layer.</summary>
    /// <param name="weight">How strongly it covers the layers below, 0 to 1.</param>
    /// <param name="speedParameter">A float parameter that multiplies the speed of all its states.</param>
    public AnimatorLayer AddLayer(string name, float weight = 1f, string? speedParameter = null)
    {
        ThrowIfInUse();
        if (FindLayer(name) is not null)
            throw new ArgumentException($"Controller \"{Name}\" already has a layer \"{name}\".", nameof(name));
        var index = speedParameter is null ? -1 : IndexOf(speedParameter, AnimatorParameterType.Float);
        var layer = new AnimatorLayer(this, layers.Count, name, Math.Clamp(weight, 0f, 1f), index);
        layers.Add(layer);
        return layer;
    }

    public AnimatorLayer? FindLayer(string name)
    {
        foreach (var l in layers)
        {
            if (l.Name == name)
                return l;
        }
        return null;
    }

    internal bool TryIndexOf(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    /// <summary>The index of a parameter that must exist with the given type.</summary>
    internal int IndexOf(string name, AnimatorParameterType type)
    {
        if (!parameterIndex.TryGetValue(name, out var index))
            throw new ArgumentException($"Controller \"{Name}\" has no parameter \"{name}\"; add it with Add{type} first.", nameof(name));
        if (parameters[index].Type != type)
            throw new ArgumentException($"Parameter \"{name}\" of controller \"{Name}\" is a {parameters[index].Type}, not a {type}.", nameof(name));
        return index;
    }

    internal void MarkInUse()
    {
        if (layers.Count == 0)
            throw new InvalidOperationException($"Controller \"{Name}\" has no layer; add a layer with at least one state before giving it to an animator.");
        foreach (var l in layers)
        {
            if (l.DefaultState is null)
                throw new InvalidOperationException($"Layer \"{l.Name}\" of controller \"{Name}\" has no state; add one before giving the controller to an animator.");
        }
        InUse = true;
    }

    internal void ThrowIfInUse()
    {
        if (InUse)
            throw new InvalidOperationException($"Controller \"{Name}\" is already played by an animator; build it completely before handing it over (or build a new one).");
    }

    private AnimatorController AddParameter(AnimatorParameter p)
    {
        ThrowIfInUse();
        if (!parameterIndex.TryAdd(p.Name, parameters.Count))
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{p.Name}\".", nameof(p));
        parameters.Add(p);
        return this;
    }

    public override string ToString() => $"Controller \"{Name}\"";
}
