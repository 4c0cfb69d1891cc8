using System.Globalization;

namespace Fivefold.Engine;

/// <summary>One exception thrown by game code that the engine called: which call, on which object and
/// component, in which frame.</summary>
/// <param name="Call">The engine's call that threw: "Update", "routine step", "delayed call" …</param>
/// <param name="ObjectPath">The object's place in the hierarchy ("Canvas/Panel/Button"), or null when the call
/// belongs to no component (a scene builder, a posted action).</param>
/// <param name="ComponentType">The component's kind, or null as for <paramref name="ObjectPath"/>.</param>
/// <param name="Frame">The frame in which it threw (<see cref="Time.FrameCount"/>).</param>
/// <param name="DisabledComponent">True when this fault was the component's last in a row allowed, so the
/// engine disables it.</param>
public sealed record Fault(string Call, string? ObjectPath, string? ComponentType, int Frame, Exception Exception, bool DisabledComponent = false)
{
    /// <summary>The first line of the report: call, place, frame and the exception's kind and message.</summary>
    public string Summary => ObjectPath is null
        ? string.Create(CultureInfo.InvariantCulture, $"{Call} in frame {Frame} threw {Exception.GetType().Name}: {Exception.Message}")
        : string.Create(CultureInfo.InvariantCulture, $"{Call} of {ComponentType} on \"{ObjectPath}\" in frame {Frame} threw {Exception.GetType().Name}: {Exception.Message}")
            + (DisabledComponent ? $" (it threw in {Faults.FramesBeforeDisable} frames in a row and is now disabled)" : "");

    /// <summary>The summary, then the exception in full (its stack trace and inner exceptions).</summary>
    public override string ToString() => Summary + Environment.NewLine + Exception;

    internal static Fault Of(Exception e, Component? component, string call, bool disabled) => component is null
        ? new Fault(call, null, null, Time.FrameCount, e)
        : new Fault(call, PathOf(component), component.GetType().FullName, Time.FrameCount, e, disabled);

    private static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.GameObject.Transform; t is not null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
