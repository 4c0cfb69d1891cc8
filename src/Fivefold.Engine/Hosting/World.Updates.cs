/*
 * Calls the per-frame updates and focus changes on components, guarding each call so that one
 * fault need not stop the rest. Reflection finds which updates a type overrides, and the answer is
 * cached by type. AddUpdater files a component into the matching lists, which RunUpdates then
 * walks. Destroyed components stay listed until RemoveDestroyedUpdaters runs.
 */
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

    // The components that override each update, in creation order: most components (pictures, texts, layout)
    // override none, and a frame should not walk past them three times.
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> frameUpdaters = [];
    private readonly List<Component> lateUpdaters = [];

    /// <summary>
    /// The kinds are flags, so a component overriding both Update and LateUpdate joins two lists.
    /// Appending keeps each list in the order of these calls.
    /// </summary>
    private void AddUpdater(Component c)
    {
        var kinds = (UpdateKinds)c.UpdateKinds;
        if ((kinds & UpdateKinds.Fixed) != 0)
            fixedUpdaters.Add(c);
        if ((kinds & UpdateKinds.Frame) != 0)
            frameUpdaters.Add(c);
        if ((kinds & UpdateKinds.Late) != 0)
            lateUpdaters.Add(c);
    }

    /// <summary>
    /// Must not run while RunUpdates walks a list: removal shifts later entries down, so the walk
    /// would skip some and index past the end.
    /// </summary>
    private void RemoveDestroyedUpdaters()
    {
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        frameUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private void ClearUpdaters()
    {
        fixedUpdaters.Clear();
        frameUpdaters.Clear();
        lateUpdaters.Clear();
    }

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
        var list = kind switch
        {
            UpdateKind.Fixed => fixedUpdaters,
            UpdateKind.Frame => frameUpdaters,
            _ => lateUpdaters,
        };
        // Fixed before the loop, so components appended by an update lie beyond it and are not
        // reached in this pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            // Tested just before each call, so a component disabled by an earlier one in the same
            // pass is skipped.
            if (!c.Started || !c.IsActiveAndEnabled)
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
                // Catch returns false when faults are to be rethrown. Otherwise the loop goes on,
                // and Catch may disable the component: one that throws in frames 10, 11 and 12 is
                // disabled in 12.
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
            // Asks for Awoken, not Started, so a component still waiting for its Start hears of
            // the focus change too.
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

    /// <summary>
    /// Compares where the parameterless method found on the type is declared. If A overrides Update
    /// and B derives from A without its own, B's lookup yields A, which is not Component, so B
    /// counts as overriding.
    /// </summary>
    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
