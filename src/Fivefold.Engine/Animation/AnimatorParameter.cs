namespace Fivefold.Engine;

public enum AnimatorParameterType : byte
{
    /// <summary>A one-shot flag: set by the game, cleared by the transition that uses it (or by ResetTrigger).</summary>
    Trigger,
    Bool,
    Float,
    Integer,
}

/// <summary>A named input of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInteger = 0, bool DefaultBool = false);

/// <summary>How a number parameter is compared with a transition's threshold. Float parameters allow only
/// <see cref="Greater"/> and <see cref="Less"/>.</summary>
public enum AnimatorComparison : byte
{
    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>One test a transition makes on a parameter, resolved to the parameter's index when authored.</summary>
internal readonly record struct AnimatorCondition(int Parameter, AnimatorParameterType Type, AnimatorComparison Comparison, bool Flag, double Threshold);
