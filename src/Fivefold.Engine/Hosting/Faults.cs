namespace Fivefold.Engine;

/// <summary>What happens when game code that the engine calls throws. Each call is guarded on its own: the
/// fault ends only that routine or skips only that call, and the game goes on; a component whose own calls
/// (updates, lifecycle, events, delayed calls) throw in <see cref="FramesBeforeDisable"/> frames in a row is
/// disabled. With <see cref="Rethrow"/> the exception goes on to whoever stepped the frame instead, as tests
/// want. The guards catch and rethrow rather than filter, so the faulty code's finally blocks have run before
/// the fault is reported and before a component is disabled.</summary>
public sealed class Faults
{
    /// <summary>Consecutive frames with a fault after which a component is disabled.</summary>
    public const int FramesBeforeDisable = 3;

    // The calls the engine makes into game code, as the reports name them.
    internal const string Awake = "Awake";
    internal const string OnEnable = "OnEnable";
    internal const string Start = "Start";
    internal const string FixedUpdate = "FixedUpdate";
    internal const string Update = "Update";
    internal const string LateUpdate = "LateUpdate";
    internal const string OnDisable = "OnDisable";
    internal const string OnDestroy = "OnDestroy";
    internal const string OnApplicationFocus = "OnApplicationFocus";
    internal const string OnTriggerEnter2D = "OnTriggerEnter2D";
    internal const string OnTriggerExit2D = "OnTriggerExit2D";
    internal const string RoutineStep = "routine step";
    internal const string RoutineEnd = "routine end";
    internal const string WaitCondition = "wait condition";
    internal const string DelayedCall = "delayed call";
    internal const string EventListener = "event listener";
    internal const string AnimationEvent = "animation event";
    internal const string PointerEvent = "pointer event";
    internal const string SceneLoaded = "scene loaded listener";
    internal const string SceneBuilding = "scene building listener";
    internal const string PostedAction = "posted action";
    internal const string Drawing = "drawing";

    // A fault seen by an inner guard is seen again by the outer ones while it travels up to the caller.
    private Exception? lastCaught;

    /// <summary>True sends every fault on to the caller of the frame (after counting and reporting it);
    /// false keeps the game going. The headless host rethrows by default, the window does not.</summary>
    public bool Rethrow { get; set; }

    /// <summary>Faults caught since the host started.</summary>
    public int Count { get; private set; }

    /// <summary>Raised for every fault caught, at the place it was caught (the log listens).</summary>
    public event Action<Fault>? Caught;

    /// <summary>Takes a fault of game code called for <paramref name="component"/> (null when the call belongs to
    /// none); returns true when the caller goes on, false when it must rethrow.</summary>
    internal bool Catch(Exception e, Component? component, string call)
    {
        // A faulty routine ends, so it cannot go on failing; its host (often one controller for many routines)
        // is not blamed for it.
        var counts = call is not (RoutineStep or RoutineEnd or WaitCondition);
        if (ReferenceEquals(e, lastCaught))
            return !Rethrow;
        lastCaught = e;
        Count++;
        var disable = !Rethrow && counts && component is not null && EndsStreak(component);
        var fault = Fault.Of(e, component, call, disable);
        try
        {
            Caught?.Invoke(fault);
        }
        catch (Exception listenerFault)
        {
            Console.Error.WriteLine("Fivefold: a fault listener threw " + listenerFault);
        }
        if (disable)
            component!.Enabled = false;
        return !Rethrow;
    }

    /// <summary>As <see cref="Catch"/> for the running game; without one, the fault always goes on.</summary>
    internal static bool CatchInCurrent(Exception e, Component? component, string call) =>
        World.Exists && World.Current.Faults.Catch(e, component, call);

    /// <summary>Counts the frame of a fault; true when it is the last one the component is allowed in a row.</summary>
    private static bool EndsStreak(Component c)
    {
        var frame = Time.FrameCount;
        if (c.FaultFrame == frame)
            return false;
        c.FaultStreak = c.FaultFrame == frame - 1 ? c.FaultStreak + 1 : 1;
        c.FaultFrame = frame;
        return c.FaultStreak >= FramesBeforeDisable && c.Enabled && !c.IsDestroyed;
    }
}
