namespace Fivefold.Engine;

/// <summary>A piece of behaviour on a scene object. Override the entry points you need; the engine calls
/// Awake when the object first becomes active, OnEnable/OnDisable as it is shown and hidden, Start just before
/// the first Update, Update every frame, FixedUpdate every 0.02 s of scaled time, LateUpdate after all
/// Updates and due routines, and OnDestroy when it is destroyed.</summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no updates; its routines go on (hiding the object ends them).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            World.Current.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>The updates this component's kind overrides, so the frame loop skips the others cheaply.</summary>
    internal byte UpdateKinds;

    /// <summary>The frame of this component's last fault and how many frames in a row had one (see Faults).</summary>
    internal int FaultFrame = int.MinValue;
    internal int FaultStreak;

    internal void Attach(GameObject obj) => GameObject = obj;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called on every active component when the window gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>Called when another trigger area starts touching one of this object's trigger areas.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Called when another trigger area stops touching one of this object's trigger areas.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine hosted by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        EnsureCanHostRoutines();
        return World.Current.Routines.Start(this, steps);
    }

    /// <summary>Starts a timed routine as <see cref="StartRoutine"/> does, for callers that never stop it or wait
    /// for it by handle: with no handle to go stale, its bookkeeping is reused once it has ended, so starting one
    /// per blow of a fight allocates only its steps.</summary>
    public void StartUnheldRoutine(IEnumerator<Wait> steps)
    {
        EnsureCanHostRoutines();
        World.Current.Routines.StartUnheld(this, steps);
    }

    private void EnsureCanHostRoutines()
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"\"{Name}\" is hidden or destroyed, so it cannot host a routine; show it first or start the routine on an active object.");
    }

    /// <summary>Ends a routine at once, without its remaining steps. Harmless on a finished routine.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine this component hosts.</summary>
    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of scaled time, unless this
    /// component is destroyed or its object hidden first.</summary>
    public void Invoke(Action call, float delay) => World.Current.Calls.Add(this, call, delay);

    /// <summary>Calls this component's parameterless method named <paramref name="methodName"/> after
    /// <paramref name="delay"/> seconds of scaled time (on the next frame for 0).</summary>
    public void Invoke(string methodName, float delay) => World.Current.Calls.Add(this, CallByName.Resolve(this, methodName), delay);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Current.Calls.Cancel(this);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        World.Current.ScheduleDestroy(component);
    }

    public override string ToString() => $"{GetType().Name} on \"{GameObject.Name}\"";
}
