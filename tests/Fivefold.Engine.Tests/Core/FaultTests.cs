/*
 * Makes game code throw at a chosen place and checks what the engine reports and what keeps
 * running. Stage builds a scene with one Faulty component and a Healthy one beside it, Provoke
 * steps the host and performs the act that some sites need, and the faults list collects what
 * Host.Faults announces. The two theories run this path over every row of the Sites table, once
 * with rethrowing off and once with the default. The remaining tests cover disabling after
 * repeated faults and the end of a single routine.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

/// <summary>A fault in game code that the engine calls skips that call or ends that routine, and the game goes
/// on; the headless host rethrows unless told otherwise.</summary>
public class FaultTests : EngineTest
{
    private readonly List<Fault> faults = [];

    /// <summary>
    /// The base constructor has finished by now, so Host exists and faults from the first frame on
    /// are collected.
    /// </summary>
    public FaultTests() => Host.Faults.Caught += faults.Add;

    /// <summary>Where the faulty game code sits.</summary>
    public enum Site
    {
        Awake,
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        RoutineStep,
        WaitCondition,
        DelayedCall,
        EventListener,
        PointerClick,
        SceneBuilder,
        SceneLoadedListener,
        SceneBuildingListener,
        PostedAction,
        OnDisable,
        OnDestroy,
    }

    /// <summary>
    /// Sends each of its entry points through Fail, which throws at most once per instance and only
    /// at the site chosen in Where.
    /// </summary>
    private sealed class Faulty : Component, IPointerClickHandler
    {
        /// <summary>
        /// Static because it must be set before the component exists: Awake may be the very call
        /// that has to fail.
        /// </summary>
        public static Site Where;
        private bool failed;

        // Once: a call that keeps failing is the business of the three-frames rule.
        private void Fail(Site site)
        {
            if (site != Where || failed)
                return;
            // Set before the throw, since nothing after it would run.
            failed = true;
            throw new InvalidOperationException($"broken {site}");
        }

        protected internal override void Awake() => Fail(Site.Awake);
        protected internal override void Start() => Fail(Site.Start);
        protected internal override void FixedUpdate() => Fail(Site.FixedUpdate);
        protected internal override void Update() => Fail(Site.Update);
        protected internal override void LateUpdate() => Fail(Site.LateUpdate);
        protected internal override void OnDisable() => Fail(Site.OnDisable);
        protected internal override void OnDestroy() => Fail(Site.OnDestroy);
        public void OnPointerClick(PointerEventData e) => Fail(Site.PointerClick);

        /// <summary>
        /// Offers two places to fail: its own body after the first wait, and the condition that the
        /// engine evaluates for the second wait. The log line at the end is reached only if neither
        /// threw.
        /// </summary>
        public IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Fail(Site.RoutineStep);
            yield return Wait.Until(() =>
            {
                Fail(Site.WaitCondition);
                return true;
            });
            Log.Add("routine went on");
        }

        public void Called() => Fail(Site.DelayedCall);

        public void Heard() => Fail(Site.EventListener);
    }

    /// <summary>Counts the frames that keep running and proves its own calls go on beside the faulty one.</summary>
    private sealed class Healthy : Component
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Pairs each site with the call name the engine reports and with whether the fault belongs to
    /// a component. AllSites takes the theory's cases from this table, so a new Site without a row
    /// here would go untested, and a second row for one site would make the Single lookup throw.
    /// </summary>
    private static readonly (Site Site, string Call, bool OnComponent)[] Sites =
    [
        (Site.Awake, "Awake", true),
        (Site.Start, "Start", true),
        (Site.FixedUpdate, "FixedUpdate", true),
        (Site.Update, "Update", true),
        (Site.LateUpdate, "LateUpdate", true),
        (Site.RoutineStep, "routine step", true),
        (Site.WaitCondition, "wait condition", true),
        (Site.DelayedCall, "delayed call", true),
        (Site.EventListener, "event listener", true),
        (Site.PointerClick, "pointer event", true),
        (Site.SceneBuilder, "building scene \"Faulty\"", false),
        (Site.SceneLoadedListener, "scene loaded listener", false),
        (Site.SceneBuildingListener, "scene building listener", false),
        (Site.PostedAction, "posted action", false),
        (Site.OnDisable, "OnDisable", true),
        (Site.OnDestroy, "OnDestroy", true),
    ];

    public static TheoryData<Site> AllSites() => [.. Sites.Select(s => s.Site)];

    /// <summary>Builds a scene whose faulty component fails at <paramref name="site"/> within the first frames.</summary>
    private (Faulty Faulty, Healthy Healthy) Stage(Site site)
    {
        // Must come before the load, which creates the Faulty component.
        Faulty.Where = site;
        Faulty? faulty = null;
        Scenes.Register("Faulty", 40, () =>
        {
            var canvas = Canvas.Create("screen");
            var button = Image.Create("button", canvas.Transform, Color.White);
            ((RectTransform)button.Transform).SizeDelta = new Vector2(200, 200);
            faulty = button.GameObject.AddComponent<Faulty>();
            // Thrown last, after the component is stored, so that Stage can still use it when the
            // builder itself fails.
            if (site == Site.SceneBuilder)
                throw new InvalidOperationException("broken builder");
        });
        // Both scene listeners are attached before Load, or they would miss the scene they are
        // meant to fail on.
        Scenes.SceneLoaded += _ =>
        {
            if (site == Site.SceneLoadedListener)
                throw new InvalidOperationException("broken listener");
        };
        Scenes.SceneBuilding += _ =>
        {
            if (site == Site.SceneBuildingListener)
                throw new InvalidOperationException("broken listener");
        };
        var healthy = new GameObject("healthy").AddComponent<Healthy>();
        // Keeps the healthy object through the scene change, so its count covers the frames after
        // it.
        GameObject.DontDestroyOnLoad(healthy.GameObject);
        Scenes.Load("Faulty");
        Host.Step(1);
        // Filled in by the builder, which has run by the end of the step above.
        var f = faulty!;
        f.StartRoutine(f.Steps());
        f.Invoke(f.Called, 0f);
        // Queued in every case, but it throws only for its own site; the steps in Provoke run it.
        MainThreadQueue.Post(() =>
        {
            if (site == Site.PostedAction)
                throw new InvalidOperationException("broken posted action");
        });
        return (f, healthy);
    }

    /// <summary>
    /// The first two steps give the frame calls, the routine, the delayed call and the posted
    /// action their turn. The sites in the switch need something done to them; the others have
    /// already failed and pass through. The last steps let the effects of that act play out.
    /// </summary>
    private void Provoke(Site site, Faulty faulty)
    {
        Host.Step(2);
        switch (site)
        {
            case Site.EventListener:
                var clicked = new GameEvent();
                clicked.AddListener(faulty.Heard);
                // Added after the faulty listener, to show that a throwing listener does not keep
                // later ones from hearing the event.
                clicked.AddListener(() => Log.Add("next listener heard"));
                clicked.Invoke();
                break;
            case Site.PointerClick:
                // The tap has to land on the 200 by 200 button that Stage creates.
                Host.Tap(new Vector2(960, 540));
                break;
            case Site.OnDisable:
                faulty.GameObject.SetActive(false);
                break;
            case Site.OnDestroy:
                GameObject.Destroy(faulty.GameObject);
                break;
        }
        Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(AllSites))]
    public void A_fault_anywhere_is_reported_with_its_place_and_the_game_goes_on(Site site)
    {
        // Turned off before Stage, because Awake and the scene sites already fail in there.
        Host.Faults.Rethrow = false;
        var (faulty, healthy) = Stage(site);
        Provoke(site, faulty);
        var updatesBefore = healthy.Updates;
        Host.Step(3);

        var expected = Sites.Single(s => s.Site == site);
        // One fault exactly: Faulty throws once, and no other call may fail as a result.
        var fault = Assert.Single(faults);
        Assert.Equal(1, Host.Faults.Count);
        Assert.Equal(expected.Call, fault.Call);
        Assert.IsType<InvalidOperationException>(fault.Exception);
        Assert.InRange(fault.Frame, 1, Time.FrameCount);
        if (expected.OnComponent)
        {
            Assert.Equal("screen/button", fault.ObjectPath);
            Assert.Equal(typeof(Faulty).FullName, fault.ComponentType);
            Assert.Contains($"on \"screen/button\" in frame {fault.Frame} threw InvalidOperationException", fault.Summary);
        }
        // Three steps must give three updates, so the fault cost the healthy component no frame.
        Assert.Equal(updatesBefore + 3, healthy.Updates);
        if (site == Site.EventListener)
            Assert.Contains("next listener heard", Log);
        // The first two sites break the routine itself, and the last two take its object away;
        // after a fault elsewhere it must reach its end.
        if (site is not (Site.RoutineStep or Site.WaitCondition or Site.OnDisable or Site.OnDestroy))
            Assert.Contains("routine went on", Log);
    }

    [Theory]
    [MemberData(nameof(AllSites))]
    public void The_headless_host_rethrows_by_default(Site site)
    {
        // The exception may leave either Stage or Provoke, depending on the site, so both are
        // inside the recorded call.
        var thrown = Record.Exception(() =>
        {
            var (faulty, _) = Stage(site);
            Provoke(site, faulty);
        });

        Assert.IsType<InvalidOperationException>(thrown);
        // The very same exception comes out, not a wrapper, and it is still announced to Caught.
        Assert.Same(thrown, Assert.Single(faults).Exception);
    }

    private sealed class Sometimes : Component
    {
        /// <summary>
        /// Decides by frame number whether Update throws; by default it does so in every frame.
        /// </summary>
        public Func<int, bool> FailsIn = _ => true;

        protected internal override void Update()
        {
            if (FailsIn(Time.FrameCount))
                throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void A_component_that_throws_in_three_frames_in_a_row_is_disabled_and_one_that_recovers_is_not()
    {
        Host.Faults.Rethrow = false;
        var always = new GameObject("always").AddComponent<Sometimes>();
        var everyOther = new GameObject("every other").AddComponent<Sometimes>();
        // Fails in even frames only, so it never has two faulty frames in a row.
        everyOther.FailsIn = frame => frame % 2 == 0;
        // A host is not blamed for its routines: each faulty one has ended already.
        var controller = new GameObject("controller").AddComponent<Healthy>();
        static IEnumerator<Wait> FailsAt(int frame)
        {
            yield return Wait.Until(() => Time.FrameCount == frame);
            throw new InvalidOperationException("broken routine");
        }
        // Five routines on one component fail in frames 1 to 5, a longer run than the three that
        // disable a component.
        for (var frame = 1; frame <= 5; frame++)
            controller.StartRoutine(FailsAt(frame));

        // Stops one frame short of the limit, to show that two faults in a row are still allowed.
        Host.Step(2);
        Assert.True(always.Enabled);
        Host.Step(1);
        Assert.False(always.Enabled);
        Host.Step(10);

        Assert.Equal(3, faults.Count(f => f.ObjectPath == "always"));
        var last = faults.Single(f => f.ObjectPath == "always" && f.Frame == 3);
        Assert.True(last.DisabledComponent);
        Assert.EndsWith("(it threw in 3 frames in a row and is now disabled)", last.Summary);
        Assert.True(everyOther.Enabled);
        // Thirteen frames have run, and 2, 4, 6, 8, 10 and 12 are the even ones.
        Assert.Equal(6, faults.Count(f => f.ObjectPath == "every other"));
        Assert.Equal(5, faults.Count(f => f.ObjectPath == "controller"));
        Assert.True(controller.Enabled);
    }

    [Fact]
    public void A_faulty_routine_ends_alone_and_its_finally_block_runs()
    {
        Host.Faults.Rethrow = false;
        var host = new GameObject("host").AddComponent<Healthy>();
        static IEnumerator<Wait> Broken()
        {
            try
            {
                yield return Wait.NextFrame;
                throw new InvalidOperationException("broken step");
            }
            finally
            {
                Log.Add("broken disposed");
            }
        }
        static IEnumerator<Wait> Ticking()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.NextFrame;
                Log.Add($"tick {i}");
            }
        }
        // Started first, so its fault comes before the other routine's tick in the same frame.
        var broken = host.StartRoutine(Broken());
        var ticking = host.StartRoutine(Ticking());

        Host.Step(4);

        // A routine ended by a fault counts as Stopped, not Complete.
        Assert.Equal(Routine.State.Stopped, broken.Status);
        Assert.Equal(Routine.State.Complete, ticking.Status);
        // The finally block ran once, before the first tick, and the ticks are all there.
        Assert.Equal(["broken disposed", "tick 0", "tick 1", "tick 2"], Log);
        Assert.Equal("routine step", Assert.Single(faults).Call);
    }
}
