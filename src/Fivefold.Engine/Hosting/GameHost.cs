namespace Fivefold.Engine;

/// <summary>Runs the game one frame at a time in a fixed order: input events, fixed steps (FixedUpdate,
/// physics, fixed-step routines), Start of new components and Update, due routines and delayed calls,
/// LateUpdate, drawing, end-of-frame routines, then deferred destroys and scene changes. The window and the
/// headless test host both drive this same order. At a <see cref="Time.Speed"/> above 1 a step runs that many
/// such frames and only the last one draws.</summary>
public class GameHost : IDisposable
{
    private readonly World world = new();
    private readonly List<InputEvent> events = [];
    private readonly InputRouter router;
    private readonly IRenderPass[] passes = [new WorldRenderPass(), new CanvasRenderPass()];
    private float fixedAccumulator;

    public GameHost()
    {
        World.MakeCurrent(world);
        Time.Reset();
        Input.Reset();
        Scenes.Clear();
        MainThreadQueue.Clear();
        Application.Reset();
        Audio.Reset();
        UiScale.Reset();
        router = new InputRouter(Raycasters);
    }

    /// <summary>Asked in order for the top-most object under the pointer: the user interface, then the world.</summary>
    internal List<IPointerRaycaster> Raycasters { get; } = [new CanvasRaycaster(), new ColliderRaycaster()];

    /// <summary>Faults of game code caught while stepping: counted, reported, and by default not rethrown.</summary>
    public Faults Faults => world.Faults;

    /// <summary>The drawing built by the last frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>False skips building the drawing (headless simulations that nobody watches).</summary>
    public bool DrawEnabled { get; set; } = true;

    /// <summary>Queues a raw input event for the next frame.</summary>
    public void Enqueue(in InputEvent e) => events.Add(e);

    /// <summary>The top-most object under a screen point (user interface first, then the world).</summary>
    public GameObject? ObjectAt(System.Numerics.Vector2 screenPoint) => router.Raycast(screenPoint);

    /// <summary>Runs <see cref="Time.Speed"/> game frames that each took <paramref name="realSeconds"/> of real
    /// time, and draws the last. Input queued since the last call reaches the first of them. The speed is read
    /// in each frame before drawing, so a frame that changes it (leaving a fast battle, say) ends or lengthens
    /// the run.
    /// </summary>
    public void Step(float realSeconds)
    {
        World.MakeCurrent(world);
        var frame = 1;
        while (!RunFrame(realSeconds, frame))
            frame++;
    }

    // One game frame; it draws and returns true when it is the last of this step.
    private bool RunFrame(float realSeconds, int frame)
    {
        Time.BeginFrame(realSeconds);

        MainThreadQueue.RunPending();
        Input.BeginFrame();
        for (var i = 0; i < events.Count; i++)
            router.Handle(events[i], world);
        events.Clear();

        fixedAccumulator += Time.Delta;
        while (fixedAccumulator >= Time.FixedStep)
        {
            fixedAccumulator -= Time.FixedStep;
            world.RunStarts();
            world.RunUpdates(UpdateKind.Fixed);
            Physics2D.Step(Time.FixedStep);
            world.Routines.Run(RoutinePhase.FixedStep);
        }

        world.RunStarts();
        world.RunUpdates(UpdateKind.Frame);
        world.Routines.Run(RoutinePhase.Frame);
        world.Calls.Run();
        world.RunUpdates(UpdateKind.Late);

        var last = frame >= Time.Speed;
        if (last)
            Draw();

        world.Routines.Run(RoutinePhase.EndOfFrame);
        world.RunDestroys();
        world.Director.EndOfFrame();
        return last;
    }

    private void Draw()
    {
        DrawList.Clear();
        if (!DrawEnabled)
            return;
        foreach (var pass in passes)
        {
            try
            {
                pass.Render(DrawList);
            }
            catch (Exception e)
            {
                if (!world.Faults.Catch(e, null, Faults.Drawing))
                    throw;
            }
        }
    }

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
