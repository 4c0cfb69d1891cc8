namespace Fivefold.Engine;

/// <summary>The build list and scene loading. A load replaces every object that is not kept; it happens at the
/// end of the frame in which it was asked for (or, asynchronously, once the load is prepared and allowed).</summary>
public static class Scenes
{
    /// <summary>Raised after a new scene's objects have been built and woken (Awake and OnEnable have run).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene to the build list; names are unique, indices too.</summary>
    public static void Register(string name, int buildIndex, Action build) => Director.Register(new SceneEntry(name, buildIndex, build));

    public static Scene ActiveScene => World.Current.ActiveScene;

    public static bool IsRegistered(string name) => Director.Find(name) is not null;

    /// <summary>The names of every scene in the build list, in the order they were added.</summary>
    public static List<string> RegisteredNames() => SceneDirector.Names();

    /// <summary>Loads a scene by name at the end of this frame. A later request in the same frame wins.</summary>
    public static void Load(string name) => Director.Request(Director.Get(name), async: false);

    /// <summary>Loads a scene by build index at the end of this frame.</summary>
    public static void Load(int buildIndex) => Director.Request(Director.Get(buildIndex), async: false);

    /// <summary>Starts an asynchronous load; its progress reaches 0.9 on the next frame.</summary>
    public static SceneLoad LoadAsync(string name) => Director.Request(Director.Get(name), async: true);

    public static SceneLoad LoadAsync(int buildIndex) => Director.Request(Director.Get(buildIndex), async: true);

    /// <summary>True while a load has been asked for and the scene has not been replaced yet.</summary>
    public static bool IsLoading => Director.Pending is not null;

    internal static void Clear()
    {
        SceneLoaded = null;
        SceneBuilding = null;
    }

    /// <summary>Raised just before a new scene's builder runs, the old scene already gone: the moment to finish
    /// what the builder will need.</summary>
    public static event Action<Scene>? SceneBuilding;

    internal static void RaiseBuilding(Scene scene) => Raise(SceneBuilding, scene, Faults.SceneBuilding);

    internal static void RaiseLoaded(Scene scene) => Raise(SceneLoaded, scene, Faults.SceneLoaded);

    /// <summary>Each listener is called on its own, so one that throws does not keep the others from hearing.</summary>
    private static void Raise(Action<Scene>? listeners, Scene scene, string call)
    {
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<Scene>>())
        {
            try
            {
                listener(scene);
            }
            catch (Exception e)
            {
                if (!Faults.CatchInCurrent(e, listener.Target as Component, call))
                    throw;
            }
        }
    }

    private static SceneDirector Director => World.Current.Director;
}
