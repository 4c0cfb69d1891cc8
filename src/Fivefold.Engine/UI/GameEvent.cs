namespace Fivefold.Engine;

/// <summary>A list of calls made when something happens (a button's click). Listeners may add or remove
/// listeners while it fires; the change applies from the next firing. Persistent listeners are the ones a scene
/// wires when it is built: they run first and <see cref="RemoveAllListeners"/> keeps them. A listener that
/// throws is a fault of the game (see <see cref="Faults"/>); the listeners after it still run.</summary>
public sealed class GameEvent
{
    private Action[] persistent = [];
    private Action[] listeners = [];

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Removes one registration of <paramref name="listener"/> (persistent or not).</summary>
    public void RemoveListener(Action listener)
    {
        if (!ListenerArrays.TryRemove(ref listeners, listener))
            ListenerArrays.TryRemove(ref persistent, listener);
    }

    /// <summary>Removes every listener added with <see cref="AddListener"/>.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Adds a listener that belongs to the scene's wiring and survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener) => persistent = [.. persistent, listener];

    public int ListenerCount => persistent.Length + listeners.Length;

    public void Invoke()
    {
        var p = persistent;
        var l = listeners;
        for (var i = 0; i < p.Length; i++)
        {
            try
            {
                p[i]();
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, p[i].Target as Component, Faults.EventListener))
                    throw;
            }
        }
        for (var i = 0; i < l.Length; i++)
        {
            try
            {
                l[i]();
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, l[i].Target as Component, Faults.EventListener))
                    throw;
            }
        }
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T>
{
    private Action<T>[] persistent = [];
    private Action<T>[] listeners = [];

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    /// <summary>Removes one registration of <paramref name="listener"/> (persistent or not).</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (!ListenerArrays.TryRemove(ref listeners, listener))
            ListenerArrays.TryRemove(ref persistent, listener);
    }

    /// <summary>Removes every listener added with <see cref="AddListener"/>.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Adds a listener that belongs to the scene's wiring and survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action<T> listener) => persistent = [.. persistent, listener];

    public int ListenerCount => persistent.Length + listeners.Length;

    public void Invoke(T value)
    {
        var p = persistent;
        var l = listeners;
        for (var i = 0; i < p.Length; i++)
        {
            try
            {
                p[i](value);
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, p[i].Target as Component, Faults.EventListener))
                    throw;
            }
        }
        for (var i = 0; i < l.Length; i++)
        {
            try
            {
                l[i](value);
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, l[i].Target as Component, Faults.EventListener))
                    throw;
            }
        }
    }
}

/// <summary>Copy-on-write removal, so that an event firing over the old array is not disturbed.</summary>
internal static class ListenerArrays
{
    public static bool TryRemove<TDelegate>(ref TDelegate[] array, TDelegate listener)
        where TDelegate : Delegate
    {
        var i = Array.LastIndexOf(array, listener);
        if (i < 0)
            return false;
        var copy = new TDelegate[array.Length - 1];
        Array.Copy(array, 0, copy, 0, i);
        Array.Copy(array, i + 1, copy, i, array.Length - i - 1);
        array = copy;
        return true;
    }
}
