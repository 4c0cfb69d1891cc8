/*
 * Keeps the live objects and components and takes each component through Awake, OnEnable, Start,
 * OnDisable and OnDestroy. Adding a component or showing an object leads to Wake, which queues the
 * component for RunStarts; inside a batch the waking waits for the outermost EndBatch.
 * ScheduleDestroy only queues, and RunDestroys later carries the destroys out and purges dead
 * components from the lists. Flags on the component (Awoken, EnabledCalled, StartQueued, Started,
 * IsDestroyed) record how far it has come, so a second pass over it repeats no callback.
 */
namespace Fivefold.Engine;

/// <summary>Everything alive in one running game: objects, components, routines, delayed calls and scenes.
/// The host creates one and drives it through the frame order; game code reaches it through the static
/// facades (GameObject.Find, Scenes, Time …).</summary>
internal sealed partial class World
{
    private static World? current;

    private readonly List<GameObject> sceneRoots = [];
    /// <summary>
    /// Roots that outlive ClearScene, which walks sceneRoots only.
    /// </summary>
    private readonly List<GameObject> keptRoots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> starting = [];
    /// <summary>
    /// May hold a component twice, for example when it is added and then re-enabled in one batch;
    /// Wake's flags absorb that.
    /// </summary>
    private readonly List<Component> waking = [];
    private readonly List<GameObject> destroying = [];
    private readonly List<Component> destroyingComponents = [];
    private readonly List<(GameObject Obj, float DueAt)> destroyLater = [];
    private int batchDepth;
    /// <summary>
    /// Set when a component is marked destroyed, so RunDestroys purges the lists once after the
    /// callbacks instead of per component.
    /// </summary>
    private bool componentsDirty;

    public static World Current => current ?? throw new InvalidOperationException("No game is running: create a GameHost (or a HeadlessHost in tests) first.");

    public static bool Exists => current is not null;

    public Faults Faults { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public DelayedCalls Calls { get; } = new();
    public SceneDirector Director { get; }
    public Scene ActiveScene { get; internal set; }

    public World()
    {
        // Assigned before `this` is handed to the director, whose constructor would otherwise see
        // a null scene.
        ActiveScene = new Scene("Untitled", -1);
        Director = new SceneDirector(this);
    }

    public static void MakeCurrent(World world) => current = world;

    public static void Forget(World world)
    {
        // Disposing an older world must not clear a newer one that has since become current.
        if (current == world)
            current = null;
    }

    public IReadOnlyList<GameObject> SceneRoots => sceneRoots;
    public IReadOnlyList<GameObject> KeptRoots => keptRoots;
    public IReadOnlyList<Component> AllComponents => components;

    public void AddRoot(GameObject obj)
    {
        if (obj.IsKept)
        {
            // A root is listed once: Remove takes out a single entry, so a duplicate would survive
            // RemoveRoot.
            if (!keptRoots.Contains(obj))
                keptRoots.Add(obj);
        }
        else if (!sceneRoots.Contains(obj))
            sceneRoots.Add(obj);
    }

    public void RemoveRoot(GameObject obj)
    {
        sceneRoots.Remove(obj);
        keptRoots.Remove(obj);
    }

    public void Keep(GameObject obj)
    {
        sceneRoots.Remove(obj);
        if (!keptRoots.Contains(obj))
            keptRoots.Add(obj);
    }

    /// <summary>Objects built inside a batch (a template or a scene) wake only once the whole tree exists,
    /// so their Awake can see every sibling and reference.</summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        // Batches nest: after two BeginBatch calls the first EndBatch leaves depth 1 and returns,
        // the second reaches 0 and wakes. Depth is already 0 during the loop, so a component added
        // by an Awake wakes at once.
        if (--batchDepth > 0)
            return;
        // An Awake that opens and closes its own batch walks and clears this same list, so the
        // count is read afresh each time.
        for (var i = 0; i < waking.Count; i++)
        {
            var c = waking[i];
            // The component may have been destroyed or hidden since it was queued; a hidden one is
            // woken later by Activated.
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                Wake(c);
        }
        waking.Clear();
    }

    public void ComponentAdded(Component c)
    {
        c.UpdateKinds = (byte)Overrides(c.GetType());
        components.Add(c);
        AddUpdater(c);
        // A component on a hidden object is registered but gets no Awake until Activated reaches
        // it.
        if (!c.GameObject.ActiveInHierarchy)
            return;
        if (batchDepth > 0)
            waking.Add(c);
        else
            Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run twice, and one
            // that faults is not retried.
            c.Awoken = true;
            CallAwake(c);
        }
        // Tested after Awake, which may have disabled, hidden or destroyed the component. One that
        // starts out disabled still gets Awake; OnEnable and Start wait for EnabledChanged.
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            CallOnEnable(c);
            QueueStart(c);
        }
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued)
            return;
        c.StartQueued = true;
        starting.Add(c);
    }

    public void EnabledChanged(Component c)
    {
        // Nothing is lost while hidden: Wake reads Enabled when the object is shown.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
        {
            if (batchDepth > 0)
                waking.Add(c);
            else
                Wake(c);
        }
        else if (c.EnabledCalled)
        {
            // Cleared first, so hiding the object from within OnDisable does not call it again.
            c.EnabledCalled = false;
            CallOnDisable(c);
        }
    }

    // Index loops: an OnEnable or OnDisable may add components or children on the way, and waking twice is harmless.
    public void Activated(GameObject obj)
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (batchDepth > 0)
                waking.Add(list[i]);
            else
                Wake(list[i]);
        }
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // A child switched off itself stays hidden, and its whole subtree with it.
            if (children[i].GameObject.ActiveSelf)
                Activated(children[i].GameObject);
        }
    }

    public void Deactivated(GameObject obj)
    {
        // Hiding ends routines, whereas disabling a component does not; the recursion below does
        // the same for each shown child.
        Routines.StopAllOn(obj);
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tests EnabledCalled rather than Enabled, so OnDisable only follows an earlier
            // OnEnable.
            if (!c.EnabledCalled)
                continue;
            c.EnabledCalled = false;
            CallOnDisable(c);
        }
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
                Deactivated(children[i].GameObject);
        }
    }

    /// <summary>Start runs once, just before a component's first update, while it is enabled and shown.</summary>
    public void RunStarts()
    {
        // The count is reread, so components queued by a Start are started in this same pass.
        for (var i = 0; i < starting.Count; i++)
        {
            var c = starting[i];
            // Cleared even when the entry is skipped: a component disabled before its Start drops
            // out here, and enabling it again queues it anew.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            CallStart(c);
        }
        starting.Clear();
    }

    public void ScheduleDestroy(GameObject obj, float delay)
    {
        // With Time.Now at 12 and a delay of 3 the object is due at 15. Zero or negative delays go
        // to the next RunDestroys.
        if (delay > 0f)
            destroyLater.Add((obj, Time.Now + delay));
        else if (!destroying.Contains(obj))
            destroying.Add(obj);
    }

    public void ScheduleDestroy(Component c)
    {
        if (!destroyingComponents.Contains(c))
            destroyingComponents.Add(c);
    }

    /// <summary>Carries out the destroys requested this frame (and those whose delay is over).</summary>
    public void RunDestroys()
    {
        // Backwards, so RemoveAt shifts only entries already checked.
        for (var i = destroyLater.Count - 1; i >= 0; i--)
        {
            if (destroyLater[i].DueAt <= Time.Now)
            {
                if (!destroying.Contains(destroyLater[i].Obj))
                    destroying.Add(destroyLater[i].Obj);
                destroyLater.RemoveAt(i);
            }
        }
        // Components go before objects, so an object scheduled by their callbacks is still
        // destroyed in this run. A component scheduled during the object loop waits for the next
        // one.
        for (var i = 0; i < destroyingComponents.Count; i++)
            DestroyComponentNow(destroyingComponents[i]);
        destroyingComponents.Clear();
        for (var i = 0; i < destroying.Count; i++)
            DestroyNow(destroying[i]);
        destroying.Clear();
        if (componentsDirty)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            RemoveDestroyedUpdaters();
            componentsDirty = false;
        }
    }

    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // Hiding first gives OnDisable to the whole shown subtree before any OnDestroy.
        if (obj.ActiveInHierarchy)
            Deactivated(obj);
        CallOnDestroy(obj);
        obj.MarkDestroyed();
        // A root is held by the world's lists, a child by its parent.
        if (obj.Transform.Parent is null)
            RemoveRoot(obj);
        else
            obj.Transform.DetachFromParentForDestroy();
    }

    private void CallOnDestroy(GameObject obj)
    {
        // Children hear OnDestroy before their parent's components do.
        foreach (var child in obj.Transform.ChildList)
            CallOnDestroy(child.GameObject);
        foreach (var c in obj.Components)
        {
            c.IsDestroyed = true;
            componentsDirty = true;
            // A component that never awoke is marked destroyed but hears no OnDestroy.
            if (c.Awoken)
                CallOnDestroy(c);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        // Stops this component's routines only, since its object and siblings live on.
        Routines.StopAll(c);
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            CallOnDisable(c);
        }
        c.IsDestroyed = true;
        componentsDirty = true;
        if (c.Awoken)
            CallOnDestroy(c);
        // Detached last, so the callbacks still find the component on its object.
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Destroys every object of the current scene (kept objects stay), running their callbacks.</summary>
    public void ClearScene()
    {
        // Backwards, because DestroyNow removes the root from this list.
        for (var i = sceneRoots.Count - 1; i >= 0; i--)
            DestroyNow(sceneRoots[i]);
        // Delayed destroys of kept objects remain pending.
        destroyLater.RemoveAll(static d => d.Obj.IsDestroyed);
        componentsDirty = true;
        RunDestroys();
    }

    // Each lifecycle call is guarded on its own: a fault skips that call only.
    private void CallAwake(Component c)
    {
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            // When Catch returns false the exception goes on to the caller with its stack trace
            // intact; the other guards do the same.
            if (!Faults.Catch(e, c, Faults.Awake))
                throw;
        }
    }

    private void CallOnEnable(Component c)
    {
        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            if (!Faults.Catch(e, c, Faults.OnEnable))
                throw;
        }
    }

    private void CallStart(Component c)
    {
        try
        {
            c.Start();
        }
        catch (Exception e)
        {
            if (!Faults.Catch(e, c, Faults.Start))
                throw;
        }
    }

    private void CallOnDisable(Component c)
    {
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            if (!Faults.Catch(e, c, Faults.OnDisable))
                throw;
        }
    }

    private void CallOnDestroy(Component c)
    {
        try
        {
            c.OnDestroy();
        }
        catch (Exception e)
        {
            // A fault that Catch accepts lets the teardown go on to the remaining components.
            if (!Faults.Catch(e, c, Faults.OnDestroy))
                throw;
        }
    }

    /// <summary>Drops everything without callbacks: the host is shutting down.</summary>
    public void Dispose()
    {
        Routines.Clear();
        Calls.Clear();
        sceneRoots.Clear();
        keptRoots.Clear();
        components.Clear();
        ClearUpdaters();
        starting.Clear();
        waking.Clear();
        destroying.Clear();
        destroyLater.Clear();
        // Comes last, so Current still answers while the lists are being emptied.
        Forget(this);
    }
}
