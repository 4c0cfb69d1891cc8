using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Fivefold.Engine;

/// <summary>Delivers animation events to the components of an animator's object: the parameterless method
/// named like the event, on every enabled component that has one. Methods are looked up once per component
/// kind and bound once per object; the binding is rebuilt only when the object's components change.</summary>
internal sealed class AnimationEventReceivers
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Dictionary<string, Binding> bindings = [];

    private sealed class Binding
    {
        public Component[] Components = [];
        public Action?[] Calls = [];
    }

    /// <summary>Calls every receiver of <paramref name="eventName"/> on <paramref name="obj"/>; returns how many
    /// components have such a method (enabled or not).</summary>
    public int Deliver(GameObject obj, string eventName)
    {
        if (!bindings.TryGetValue(eventName, out var binding))
        {
            binding = new Binding();
            bindings.Add(eventName, binding);
        }
        if (!Matches(binding.Components, obj.Components))
            Bind(binding, obj.Components, eventName);
        var receivers = 0;
        for (var i = 0; i < binding.Calls.Length; i++)
        {
            var call = binding.Calls[i];
            if (call is null)
                continue;
            receivers++;
            var c = binding.Components[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            try
            {
                call();
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, c, Faults.AnimationEvent))
                    throw;
            }
        }
        return receivers;
    }

    private static bool Matches(Component[] bound, IReadOnlyList<Component> now)
    {
        if (bound.Length != now.Count)
            return false;
        for (var i = 0; i < bound.Length; i++)
        {
            if (!ReferenceEquals(bound[i], now[i]))
                return false;
        }
        return true;
    }

    private static void Bind(Binding binding, IReadOnlyList<Component> components, string eventName)
    {
        binding.Components = [.. components];
        binding.Calls = new Action?[components.Count];
        for (var i = 0; i < components.Count; i++)
        {
            var method = Find(components[i].GetType(), eventName);
            binding.Calls[i] = method?.CreateDelegate<Action>(components[i]);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component kinds are kept whole.")]
    private static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The engine's own members (ToString, StopAllRoutines …) are never event receivers.
        return m is null || m.ReturnType != typeof(void) || m.DeclaringType == typeof(Component) || m.DeclaringType == typeof(object) || m.DeclaringType == typeof(Animator)
            ? null
            : m;
    });
}
