/*
 * Checks which objects hear that the pointer entered or left them. HoverLog components write each
 * call into one shared list, MoveTo moves the pointer and runs one step, and the tests compare the
 * list at the end. An object counts as entered while the pointer is over it or over one of its
 * children.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class HoverRoutingTests : UiTest
{
    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Watch sets this right after adding the component; it must be set before the pointer
        /// reaches the object.
        /// </summary>
        public List<string>? log;

        /// <summary>
        /// Logs the handler's own object and then CurrentTarget, which is the object hit: the panel
        /// logs "enter panel at left".
        /// </summary>
        public void OnPointerEnter(PointerEventData e) => log!.Add("enter " + GameObject.Name + " at " + e.CurrentTarget?.Name);

        public void OnPointerExit(PointerEventData e) => log!.Add("exit " + GameObject.Name);
    }

    private readonly List<string> log = [];

    private HoverLog Watch(Image image)
    {
        var hover = image.GameObject.AddComponent<HoverLog>();
        hover.log = log;
        return hover;
    }

    private void MoveTo(float x, float y)
    {
        Host.Enqueue(InputEvent.Move(new Vector2(x, y)));
        Host.Step();
    }

    [Fact]
    public void Enter_and_exit_go_to_every_object_gained_or_lost_between_the_old_hit_and_the_new_one()
    {
        var panel = BoxImage("panel", Canvas.Transform, 0, 0, 600, 600);
        var left = BoxImage("left", panel.Transform, 0, 0, 200, 200);
        var right = BoxImage("right", panel.Transform, 300, 0, 200, 200);
        Watch(panel);
        Watch(left);
        Watch(right);
        Watch(BoxImage("other", Canvas.Transform, 1000, 0, 200, 200));

        MoveTo(100, 100);
        // Still inside "left", so nothing is logged.
        MoveTo(150, 120);
        // The panel is the parent of both boxes, so it hears nothing on the way from "left" to
        // "right".
        MoveTo(400, 100);
        MoveTo(250, 400);
        MoveTo(1100, 100);
        MoveTo(1800, 1000);

        Assert.Equal(
        [
            "enter left at left", "enter panel at left",
            "exit left", "enter right at right",
            "exit right",
            "exit panel", "enter other at other",
            "exit other",
        ], log);
    }

    [Fact]
    public void Hover_follows_the_pointer_while_pressed_and_a_destroyed_object_hears_no_exit()
    {
        var a = Watch(BoxImage("a", Canvas.Transform, 0, 0, 200, 200));
        Watch(BoxImage("b", Canvas.Transform, 300, 0, 200, 200));

        // Ends on "b" with the button held on the way; "a" has already had its exit by then.
        Host.Drag(new Vector2(100, 100), new Vector2(400, 100), steps: 4);
        GameObject.Destroy(a.GameObject);
        Host.Step();
        // The place where "a" was: "b" hears its exit, and the destroyed "a" logs no new enter.
        MoveTo(100, 100);
        MoveTo(1500, 900);

        Assert.Equal(["enter a at a", "exit a", "enter b at b", "exit b"], log);
    }
}
