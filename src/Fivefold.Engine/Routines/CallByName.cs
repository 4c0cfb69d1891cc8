/*
 * Turns a component and a method name into an Action bound to that component, caching the
 * reflection lookup but not the delegate.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Fivefold.Engine;

/// <summary>Finds a component's parameterless method by its name, looking each name up once per kind.</summary>
internal static class CallByName
{
    /// <summary>
    /// A null value records a failed lookup, so repeats throw without reflecting again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component kinds are kept whole.")]
    public static Action Resolve(Component target, string methodName)
    {
        var type = target.GetType();
        // Private methods declared on a base class are not found through a derived type.
        var method = Methods.GetOrAdd((type, methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
            throw new MissingMethodException($"{type.Name} has no parameterless method \"{methodName}\" to call by name.");
        // Binding throws ArgumentException if the method returns a value.
        return (Action)method.CreateDelegate(typeof(Action), target);
    }
}
