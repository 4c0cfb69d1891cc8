using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class ButtonTests : UiTest
{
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
        Host.Tap(new Vector2(960, 540));
        Assert.Equal(["scene", "run-time", "scene"], log);
    }

    [Fact]
    public void A_listener_that_removes_listeners_while_the_click_runs_does_not_disturb_that_click()
    {
        var button = BoxButton("next", Canvas.Transform, 0, 0, 100, 100, log);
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

        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(550, 50));
        Host.Tap(new Vector2(150, 150));
        Assert.Equal(["beneath"], log);
        Assert.False(inGroup.IsInteractable());
        Assert.Equal(locked.DisabledColor, Host.DrawList.Commands[1].Color);

        locked.Interactable = true;
        group.Interactable = true;
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(550, 50));
        Assert.Equal(["beneath", "locked", "in group"], log);
    }

    [Fact]
    public void The_target_image_is_tinted_under_the_mouse_and_while_held_over_the_button()
    {
        var button = BoxButton("button", Canvas.Transform, 0, 0, 100, 100, log);
        button.TargetGraphic!.Color = new Color(1, 0.5f, 1);
        var seen = new List<Color>();
        foreach (var e in new[]
        {
            InputEvent.Move(new Vector2(500, 500)), InputEvent.Move(new Vector2(50, 50)), InputEvent.Down(new Vector2(50, 50)),
            InputEvent.Move(new Vector2(500, 500)), InputEvent.Move(new Vector2(60, 60)), InputEvent.Up(new Vector2(60, 60)),
        })
        {
            Host.Enqueue(e);
            Host.Step();
            seen.Add(Host.DrawList.Commands[0].Color);
        }

        Color Tinted(Color tint) => new Color(1, 0.5f, 1) * tint;
        Assert.Equal(
            [Tinted(button.NormalColor), Tinted(button.HighlightedColor), Tinted(button.PressedColor), Tinted(button.NormalColor), Tinted(button.PressedColor), Tinted(button.HighlightedColor)],
            seen);
        Assert.Equal(["button"], log);
    }

    [Fact]
    public void The_top_most_of_overlapping_buttons_gets_the_tap_by_canvas_order_then_drawing_order()
    {
        BoxButton("first", Canvas.Transform, 0, 0, 300, 300, log);
        var second = BoxButton("second", Canvas.Transform, 100, 100, 300, 300, log);
        var overlay = Canvas.Create("overlay", sortOrder: 1);
        BoxButton("overlay", overlay.Transform, 250, 250, 300, 300, log);
        var passThrough = Canvas.Create("pass through", sortOrder: 2);
        passThrough.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        BoxButton("ignored", passThrough.Transform, 0, 0, 1920, 1080, log);

        Host.Tap(new Vector2(150, 150));
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(260, 260));
        second.Transform.SetAsFirstSibling();
        Host.Tap(new Vector2(150, 150));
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
        view.RaycastTarget = false;
        BoxButton("row", view.Transform, 0, 150, 200, 100, log);

        Host.Tap(new Vector2(150, 320));
        Host.Tap(new Vector2(150, 280));
        Assert.Equal(["row"], log);

        var hits = new List<GameObject>();
        BoxImage("backdrop", Canvas.Transform, 0, 0, 1920, 1080).Transform.SetAsFirstSibling();
        Canvas.RaycastAll(new Vector2(150, 280), hits);
        Assert.Equal(["row", "backdrop"], hits.Select(h => h.Name));
    }
}
