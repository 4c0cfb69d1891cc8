/*
 * Checks which object receives taps, drags and keys. Two AreaRaycasters stand in for the user
 * interface and the world, and small components write each pointer event they receive to the
 * shared log under their object's name. A test lays out areas, sends input through the host and
 * compares the log, so the order of entries is the order of delivery.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class InputRoutingTests : EngineTest
{
    /// <summary>Hits the last-added area containing the point, like a stack of panels.</summary>
    private sealed class AreaRaycaster : IPointerRaycaster
    {
        public readonly List<(Rect Area, GameObject Obj)> Areas = [];

        public GameObject? Raycast(Vector2 p)
        {
            // Runs from the end so that later areas lie on top. An inactive object is passed over,
            // which lets the point reach whatever lies beneath it.
            for (var i = Areas.Count - 1; i >= 0; i--)
            {
                if (Areas[i].Area.Contains(p) && Areas[i].Obj.ActiveInHierarchy)
                    return Areas[i].Obj;
            }
            return null;
        }
    }

    /// <summary>
    /// Handles both clicks and drags, so the log shows which of the two a movement became.
    /// </summary>
    private sealed class Pad : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}.down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}.up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
        public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}.begin");
        public void OnDrag(PointerEventData e) => Log.Add($"{Name}.drag");
        public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}.end");
    }

    /// <summary>
    /// Handles presses and clicks but no drags, so a release elsewhere shows up without drag
    /// entries.
    /// </summary>
    private sealed class Presser : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}.down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}.up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
    }

    private sealed class Clickable : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
    }

    /// <summary>Adds a second clickable to its own object the first time it is clicked.</summary>
    private sealed class Grower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e)
        {
            Log.Add($"{Name}.click");
            // Adds just one, so a second click finds two handlers and not three.
            if (GameObject.GetComponent<Clickable>() is null)
                GameObject.AddComponent<Clickable>();
        }
    }

    private readonly AreaRaycaster ui = new();
    private readonly AreaRaycaster world = new();

    public InputRoutingTests()
    {
        // Removes the host's own raycasters, so that only these two decide what is hit; ui goes in
        // first because the order of the list is the order of asking.
        Host.Raycasters.Clear();
        Host.Raycasters.Add(ui);
        Host.Raycasters.Add(world);
    }

    [Fact]
    public void The_user_interface_is_asked_before_the_world_and_the_top_most_target_gets_the_click()
    {
        var building = new GameObject("building");
        building.AddComponent<Clickable>();
        world.Areas.Add((new Rect(0, 0, 500, 500), building));
        var lower = new GameObject("lower");
        lower.AddComponent<Clickable>();
        var upper = new GameObject("upper");
        upper.AddComponent<Clickable>();
        ui.Areas.Add((new Rect(100, 100, 100, 100), lower));
        ui.Areas.Add((new Rect(150, 150, 100, 100), upper));

        // The first point lies in all three areas, the second in lower and building, the third in
        // building alone and the last in none, which is why four taps give three entries.
        Host.Tap(new Vector2(160, 160));
        Host.Tap(new Vector2(110, 110));
        Host.Tap(new Vector2(400, 400));
        Host.Tap(new Vector2(900, 900));

        Assert.Equal(["upper.click", "lower.click", "building.click"], Log);
    }

    [Fact]
    public void Events_bubble_from_the_hit_to_the_first_parent_that_handles_them()
    {
        var button = new GameObject("button");
        button.AddComponent<Clickable>();
        // The label is hit but has no handler, so the click has to climb to its parent.
        var label = new GameObject("label", button.Transform);
        ui.Areas.Add((new Rect(0, 0, 100, 100), label));

        Host.Tap(new Vector2(50, 50));
        Assert.Equal(["button.click"], Log);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_instead_of_clicking()
    {
        var pad = new GameObject("pad");
        pad.AddComponent<Pad>();
        ui.Areas.Add((new Rect(0, 0, 1000, 1000), pad));

        // A move of 4 by 3 is 5 units long and still counts as a click.
        Host.Drag(new Vector2(100, 100), new Vector2(104, 103), steps: 2);
        Assert.Equal(["pad.down", "pad.up", "pad.click"], Log);

        Log.Clear();
        Host.Drag(new Vector2(100, 100), new Vector2(300, 100), steps: 4);
        // Each of the four steps covers 50 units. The first already starts the drag and also
        // reports a move, so there are four drag entries; the release comes before the end, and no
        // click follows.
        Assert.Equal(["pad.down", "pad.begin", "pad.drag", "pad.drag", "pad.drag", "pad.drag", "pad.up", "pad.end"], Log);
    }

    [Fact]
    public void A_component_added_by_a_handler_hears_the_next_event_not_the_one_under_way()
    {
        var button = new GameObject("button");
        button.AddComponent<Grower>();
        ui.Areas.Add((new Rect(0, 0, 100, 100), button));

        Host.Tap(new Vector2(50, 50));
        Assert.Equal(["button.click"], Log);
        Host.Tap(new Vector2(50, 50));
        // One entry from the first tap and two from the second, as both components now log under
        // the same object name.
        Assert.Equal(["button.click", "button.click", "button.click"], Log);
    }

    [Fact]
    public void Releasing_elsewhere_is_not_a_click_and_a_hidden_target_gets_nothing()
    {
        var a = new GameObject("a");
        a.AddComponent<Presser>();
        var b = new GameObject("b");
        b.AddComponent<Clickable>();
        ui.Areas.Add((new Rect(0, 0, 100, 100), a));
        ui.Areas.Add((new Rect(200, 0, 100, 100), b));

        // Pressed over a and released over b within one step.
        Host.Enqueue(InputEvent.Down(new Vector2(50, 50)));
        Host.Enqueue(InputEvent.Up(new Vector2(250, 50)));
        Host.Step(1);
        // The release goes to the object that was pressed, and neither object gets a click.
        Assert.Equal(["a.down", "a.up"], Log);

        Log.Clear();
        b.SetActive(false);
        Host.Tap(new Vector2(250, 50));
        Assert.Empty(Log);
    }

    [Fact]
    public void The_back_key_is_seen_for_exactly_one_frame()
    {
        var seen = new List<bool>();
        // Queued once, before the loop: the first step shows the key, and the next one clears it
        // without a release event.
        Host.Enqueue(InputEvent.Press(Key.Back));
        for (var i = 0; i < 3; i++)
        {
            Host.Step(1);
            seen.Add(Input.BackKeyPressed);
        }
        Assert.Equal([true, false, false], seen);
    }
}
