/*
 * Checks how wheel turns are routed through nested elements and that they do not disturb a tap. A
 * small component records the turns it handles, so each test can see which object got a turn and
 * which did not.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class WheelRoutingTests : UiTest
{
    private sealed class WheelLog : Component, IScrollHandler
    {
        public readonly List<(float Notches, Vector2 Position, string? Hit)> Turns = [];

        /// <summary>
        /// The name recorded is that of the object under the pointer, which can be a child of the
        /// one handling the turn, as "row" is for the list.
        /// </summary>
        public void OnScroll(PointerEventData e) => Turns.Add((e.WheelNotches, e.Position, e.CurrentTarget?.Name));
    }

    [Fact]
    public void The_wheel_goes_to_the_first_scroll_handler_from_the_top_most_hit_upwards_with_its_notches()
    {
        var outer = BoxImage("outer", Canvas.Transform, 0, 0, 1000, 1000).GameObject.AddComponent<WheelLog>();
        var list = BoxImage("list", outer.Transform, 100, 100, 400, 400).GameObject.AddComponent<WheelLog>();
        var log = new List<string>();
        BoxButton("row", list.Transform, 0, 0, 400, 100, log);

        // The row has no scroll handler, so its turn climbs to the list and stops there without
        // reaching outer. The last point lies outside outer: no handler runs, but the pointer
        // position still updates.
        Host.Wheel(new Vector2(200, 150), -2f);
        Host.Wheel(new Vector2(200, 300), 1f);
        Host.Wheel(new Vector2(800, 800), 0.5f);
        Host.Wheel(new Vector2(1500, 800), 1f);

        Assert.Equal([(-2f, new Vector2(200, 150), "row"), (1f, new Vector2(200, 300), "list")], list.Turns);
        Assert.Equal([(0.5f, new Vector2(800, 800), "outer")], outer.Turns);
        Assert.Empty(log);
        Assert.Equal(new Vector2(1500, 800), Input.PointerPosition);
    }

    [Fact]
    public void A_wheel_turn_while_a_button_is_held_leaves_its_tap_alone()
    {
        var log = new List<string>();
        var button = BoxButton("button", Canvas.Transform, 0, 0, 200, 200, log);
        var wheel = button.GameObject.AddComponent<WheelLog>();

        // Down and up are sent in separate steps so that the wheel turn falls within the press.
        Host.Enqueue(InputEvent.Down(new Vector2(100, 100)));
        Host.Step();
        Host.Wheel(new Vector2(100, 100), -1f);
        Host.Enqueue(InputEvent.Up(new Vector2(100, 100)));
        Host.Step();

        Assert.Equal(["button"], log);
        Assert.Single(wheel.Turns);
    }
}
