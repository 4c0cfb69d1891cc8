/*
 * Checks buttons from pointer input to click listeners and drawn colours. Tests build boxes on the
 * base canvas, feed taps or single input events to Host, and then compare the names the listeners
 * logged or the commands in Host.DrawList. Coordinates are screen pixels with y down on a 1920 by
 * 1080 screen. Host.Tap aims at a point, so whatever lies on top there gets it, while Host.TapOn
 * aims at a given object.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class ButtonTests : UiTest
{
    /// <summary>
    /// Listeners append here in call order. xUnit builds a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_tap_on_a_button_or_its_label_runs_its_listeners_in_order_persistent_ones_first()
    {
        var button = Button.Create("Play", Canvas.Transform, "Play", Color.White);
        button.RectTransform.SizeDelta = new Vector2(300, 80);
        button.OnClick.AddListener(() => log.Add("run-time"));
        button.OnClick.AddPersistentListener(() => log.Add("scene"));

        Host.TapOn(button.GameObject);
        Assert.Equal(["scene", "run-time"], log);

        button.OnClick.RemoveAllListeners();
        // The middle of the screen, where the button sits. RemoveAllListeners dropped the run-time
        // listener but left the persistent one, so just "scene" is added.
        Host.Tap(new Vector2(960, 540));
        Assert.Equal(["scene", "run-time", "scene"], log);
    }

    [Fact]
    public void A_listener_that_removes_listeners_while_the_click_runs_does_not_disturb_that_click()
    {
        var button = BoxButton("next", Canvas.Transform, 0, 0, 100, 100, log);
        // Removes the listeners, itself included, in the middle of a click. The first tap still
        // reaches "after", because that click goes on with the listeners it started with; the
        // second tap finds none and logs nothing.
        void Once()
        {
            log.Add("once");
            button.OnClick.RemoveAllListeners();
        }
        button.OnClick.AddListener(Once);
        button.OnClick.AddListener(() => log.Add("after"));

        Host.TapOn(button.GameObject);
        Host.TapOn(button.GameObject);
        Assert.Equal(["next", "once", "after"], log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_but_still_hides_what_lies_beneath()
    {
        BoxButton("beneath", Canvas.Transform, 0, 0, 200, 200, log);
        var locked = BoxButton("locked", Canvas.Transform, 0, 0, 100, 100, log);
        locked.Interactable = false;
        var panel = RectTransform.Create("panel", Canvas.Transform);
        panel.Stretch();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var inGroup = BoxButton("in group", panel, 500, 0, 100, 100, log);

        // The first tap hits "locked", which covers "beneath" there and swallows it. The second
        // hits the button switched off by its group. The third lies outside "locked", so "beneath"
        // gets it; the stretched panel has no graphic and does not block.
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(550, 50));
        Host.Tap(new Vector2(150, 150));
        Assert.Equal(["beneath"], log);
        Assert.False(inGroup.IsInteractable());
        // Command 1 is "locked", since "beneath" is drawn first.
        Assert.Equal(locked.DisabledColor, Host.DrawList.Commands[1].Color);

        locked.Interactable = true;
        group.Interactable = true;
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(550, 50));
        Assert.Equal(["beneath", "locked", "in group"], log);
    }

    [Fact]
    public void Under_the_mouse_a_button_is_drawn_lit_and_while_held_over_it_it_sinks_with_its_label()
    {
        var button = BoxButton("button", Canvas.Transform, 0, 0, 100, 100, log);
        // Green is below 1, so that mixing towards white gives a visible change; a white face
        // would look the same lit or not.
        button.TargetGraphic!.Color = new Color(1, 0.5f, 1);
        var label = Text.Create("label", button.Transform, "Go");
        label.RectTransform.Stretch();
        var seen = new List<(Color Face, float FaceY, float LabelY)>();
        // In order: away from the button, over it, pressed, dragged off while held, dragged back,
        // released over it. Each event gets its own step so that the look after it can be
        // recorded.
        foreach (var e in new[]
        {
            InputEvent.Move(new Vector2(500, 500)), InputEvent.Move(new Vector2(50, 50)), InputEvent.Down(new Vector2(50, 50)),
            InputEvent.Move(new Vector2(500, 500)), InputEvent.Move(new Vector2(60, 60)), InputEvent.Up(new Vector2(60, 60)),
        })
        {
            Host.Enqueue(e);
            Host.Step();
            var face = Host.DrawList.Commands[0];
            seen.Add((face.Color, face.Position.Y, Host.DrawList.Commands[1].Box.Y));
        }

        var normal = new Color(1, 0.5f, 1);
        var lit = Color.Lerp(normal, Color.White, Selectable.LitShare);
        var pressed = normal * button.PressedColor;
        const float sunk = Selectable.SinkPixels;
        // Dragging off restores the normal look and position although the pointer is still down,
        // and coming back sinks the button again. The release over it leaves it lit and counts as
        // one click.
        Assert.Equal([(normal, 0f, 0f), (lit, 0f, 0f), (pressed, sunk, sunk), (normal, 0f, 0f), (pressed, sunk, sunk), (lit, 0f, 0f)], seen);
        Assert.Equal(["button"], log);
    }

    [Fact]
    public void A_picture_button_under_the_mouse_shows_its_picture_lit_and_a_disabled_one_does_not()
    {
        // Two pixels of four bytes, the last being alpha. Lighting moves each colour a fifth of
        // the way to 255: 0 becomes 51, 100 becomes 131 and 200 becomes 211. White stays white,
        // and both alphas are kept.
        var picture = new Sprite("face", 2, 1, [0, 100, 200, 255, 255, 255, 255, 128]);
        var button = BoxButton("button", Canvas.Transform, 0, 0, 100, 100, log);
        ((Image)button.TargetGraphic!).Sprite = picture;
        Host.Enqueue(InputEvent.Move(new Vector2(50, 50)));
        Host.Step();

        var lit = Host.DrawList.Commands[0].Sprite!;
        // The same object must come back, so the lit copy is not rebuilt for each frame.
        Assert.Same(picture.Lit, lit);
        Assert.Equal([51, 131, 211, 255, 255, 255, 255, 128], lit.Pixels);

        button.Interactable = false;
        Host.Step();
        Assert.Same(picture, Host.DrawList.Commands[0].Sprite);
    }

    [Fact]
    public void The_top_most_of_overlapping_buttons_gets_the_tap_by_canvas_order_then_drawing_order()
    {
        BoxButton("first", Canvas.Transform, 0, 0, 300, 300, log);
        var second = BoxButton("second", Canvas.Transform, 100, 100, 300, 300, log);
        var overlay = Canvas.Create("overlay", sortOrder: 1);
        BoxButton("overlay", overlay.Transform, 250, 250, 300, 300, log);
        // Covers the whole screen on the highest canvas, yet its group lets the pointer through,
        // so "ignored" never appears in the log.
        var passThrough = Canvas.Create("pass through", sortOrder: 2);
        passThrough.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        BoxButton("ignored", passThrough.Transform, 0, 0, 1920, 1080, log);

        Host.Tap(new Vector2(150, 150));
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(260, 260));
        // Drawn first, "second" now lies under "first", which takes the tap at (150, 150).
        second.Transform.SetAsFirstSibling();
        Host.Tap(new Vector2(150, 150));
        // Puts the overlay beneath the base canvas, so (260, 260) goes to "first" instead.
        overlay.SortOrder = -1;
        Host.Tap(new Vector2(260, 260));
        Assert.Equal(["second", "first", "overlay", "first", "first"], log);
    }

    [Fact]
    public void A_release_away_from_the_button_is_not_a_click_and_press_clicks_from_code()
    {
        var button = BoxButton("button", Canvas.Transform, 0, 0, 400, 400, log);

        Host.Enqueue(InputEvent.Down(new Vector2(50, 50)));
        Host.Step();
        Host.Enqueue(InputEvent.Up(new Vector2(900, 900)));
        Host.Step();
        Assert.Empty(log);

        button.Press();
        Assert.Equal(["button"], log);
    }

    [Fact]
    public void A_mask_lets_the_pointer_reach_its_children_only_inside_it()
    {
        var view = BoxImage("view", Canvas.Transform, 100, 100, 200, 200);
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // The image itself takes no pointer hits, but its mask still limits its children.
        view.RaycastTarget = false;
        // The mask spans y 100 to 300 on the screen and the row spans 250 to 350. A tap at 320 is
        // on the row but outside the mask; one at 280 is inside both.
        BoxButton("row", view.Transform, 0, 150, 200, 100, log);

        Host.Tap(new Vector2(150, 320));
        Host.Tap(new Vector2(150, 280));
        Assert.Equal(["row"], log);

        var hits = new List<GameObject>();
        BoxImage("backdrop", Canvas.Transform, 0, 0, 1920, 1080).Transform.SetAsFirstSibling();
        Canvas.RaycastAll(new Vector2(150, 280), hits);
        // Hits are listed from front to back, and "view" is missing because it is no raycast
        // target.
        Assert.Equal(["row", "backdrop"], hits.Select(h => h.Name));
    }
}
