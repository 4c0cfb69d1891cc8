using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Fivefold.Game.Battle;

/// <summary>The active-skill operations of a controller, by the skill's <c>methodName</c> and the caster's class
/// suffix ("_02FireBall" with "M" is <c>_02FireBallM</c>). The operations of a controller kind are found once,
/// and each controller binds them once, so casting a skill costs a table look-up and no reflection.</summary>
internal static class SkillCalls
{
    /// <summary>The class suffixes of the skill operations; the archer's is two letters.</summary>
    public static readonly string[] Suffixes = ["W", "A", "M", "Ar", "P"];

    private static readonly ConcurrentDictionary<Type, (string BaseName, string Suffix, MethodInfo Method)[]> Kinds = new();

    /// <summary>The skill operations of <paramref name="controller"/>, bound to it.</summary>
    public static Dictionary<(string BaseName, string Suffix), Action> For(CombatManager controller)
    {
        var calls = new Dictionary<(string, string), Action>();
        foreach (var (baseName, suffix, method) in Kinds.GetOrAdd(controller.GetType(), Find))
            calls[(baseName, suffix)] = method.CreateDelegate<Action>(controller);
        return calls;
    }

    // A skill operation is a parameterless method whose name starts with an underscore and ends in a class
    // suffix; the normal attacks take their wait and so are never mistaken for one.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Controller kinds are kept whole.")]
    private static (string, string, MethodInfo)[] Find(Type type)
    {
        var found = new List<(string, string, MethodInfo)>();
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!method.Name.StartsWith('_') || method.GetParameters().Length != 0 || method.ReturnType != typeof(void))
                continue;
            foreach (var suffix in Suffixes)
            {
                if (method.Name.Length > suffix.Length + 1 && method.Name.EndsWith(suffix, StringComparison.Ordinal))
                    found.Add((method.Name[..^suffix.Length], suffix, method));
            }
        }
        return [.. found];
    }
}
