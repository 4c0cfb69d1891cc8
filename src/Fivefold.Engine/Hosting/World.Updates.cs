using System.Collections.Concurrent;
using System.Reflection;

namespace Fivefold.Engine;

internal enum UpdateKind
{
    Fixed,
    Frame,
    Late,
}

internal sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, UpdateKinds> OverridesByType = new();

    [Flags]
    internal enum UpdateKinds : byte
    {
        None = 0,
        Fixed = 1,
        Frame = 2,
        Late = 4,
    }

    /// <summary>Calls one kind of update on every started, enabled and shown component, in creation order.
    /// Components added meanwhile wait for the next frame.</summary>
    public void RunUpdates(UpdateKind kind)
    {
        var want = kind switch
        {
            UpdateKind.Fixed => UpdateKinds.Fixed,
            UpdateKind.Frame => UpdateKinds.Frame,
            _ => UpdateKinds.Late,
        };
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.UpdateKinds & (byte)want) == 0 || !c.Started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case UpdateKind.Fixed:
                        c.FixedUpdate();
                        break;
                    case UpdateKind.Frame:
                        c.Update();
                        break;
                    default:
                        c.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                if (!Faults.Catch(e, c, CallName(kind)))
                    throw;
            }
        }
    }

    private static string CallName(UpdateKind kind) => kind switch
    {
        UpdateKind.Fixed => Faults.FixedUpdate,
        UpdateKind.Frame => Faults.Update,
        _ => Faults.LateUpdate,
    };

    /// <summary>Tells every shown component that the window gained or lost focus.</summary>
    public void SendFocus(bool hasFocus)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.Awoken || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.OnApplicationFocus(hasFocus);
            }
            catch (Exception e)
            {
                if (!Faults.Catch(e, c, Faults.OnApplicationFocus))
                    throw;
            }
        }
    }

    /// <summary>Which updates a component kind overrides, looked up once per kind.</summary>
    internal static UpdateKinds Overrides(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        var kinds = UpdateKinds.None;
        if (IsOverridden(t, nameof(Component.FixedUpdate)))
            kinds |= UpdateKinds.Fixed;
        if (IsOverridden(t, nameof(Component.Update)))
            kinds |= UpdateKinds.Frame;
        if (IsOverridden(t, nameof(Component.LateUpdate)))
            kinds |= UpdateKinds.Late;
        return kinds;
    });

    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
