using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>References the persistent heroes keep to objects of the current scene. Such an object is gone once
/// its scene unloads, so a destroyed reference counts as none.</summary>
internal static class SceneLookup
{
    public static T? Alive<T>(T? cached)
        where T : class => cached is Component { IsDestroyed: true } ? null : cached;

    public static GameObject? Alive(GameObject? cached) => cached is { IsDestroyed: true } ? null : cached;

    /// <summary>The cached object while it lives, otherwise the first one in the loaded scenes (cached again).</summary>
    public static T? Find<T>(ref T? cache)
        where T : class
    {
        if (Alive(cache) is null)
            cache = GameObject.FindObjectOfType<T>();
        return cache;
    }
}
