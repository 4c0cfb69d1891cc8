namespace Fivefold.Engine;

/// <summary>A scene object: a name, an active flag, a layer, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an active object at the root of the current scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    private GameObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        Scene = World.Current.ActiveScene;
        if (parent is null)
            AddToRoots();
        else
            transform.SetParent(parent);
    }

    /// <summary>Creates an object whose transform is of a special kind (the user interface's rectangles).</summary>
    public static GameObject CreateWith<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, new TTransform(), parent);

    public string Name { get; set; }

    /// <summary>A free number that colliders and cameras filter on.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null once it is kept across scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>True once the object has been destroyed (or will be at the end of this frame).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsKept { get; private set; }

    internal List<Component> Components => components;

    public T AddComponent<T>()
        where T : Component, new()
    {
        ThrowIfDestroyed();
        var c = new T();
        c.Attach(this);
        components.Add(c);
        World.Current.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> with this object's components of a kind (cleared first).</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>The first component of a kind on this object or below it, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a kind on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>The first component of a kind on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Shows or hides the object. Hiding disables its components (OnDisable) and ends the timed
    /// routines they host; showing enables them again (Awake first, the first time).</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        HierarchyActiveChanged(was);
    }

    internal void HierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            World.Current.Activated(this);
        else
            World.Current.Deactivated(this);
    }

    /// <summary>Destroys the object and its children at the end of this frame (after <paramref name="delay"/>
    /// seconds of scaled time when given). OnDisable and OnDestroy run then.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Keeps a root object (and its children) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Transform.Parent is not null)
            obj.Transform.SetParent(null, true);
        obj.IsKept = true;
        obj.SetScene(null);
        World.Current.Keep(obj);
    }

    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>The first active component of a kind in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => World.Current.FindOfType<T>(includeInactive);

    /// <summary>Every active component of a kind in the loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => World.Current.FindAllOfType<T>(includeInactive);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in Transform.ChildList)
            child.GameObject.MarkDestroyed();
    }

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"\"{Name}\" has been destroyed; keep no references to destroyed objects (check IsDestroyed first).");
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void AddToRoots() => World.Current.AddRoot(this);

    internal void RemoveFromRoots() => World.Current.RemoveRoot(this);

    internal void JoinParent(GameObject parent)
    {
        IsKept = parent.IsKept;
        SetScene(parent.Scene);
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.GameObject.SetScene(scene);
    }

    public override string ToString() => $"GameObject \"{Name}\"";
}
