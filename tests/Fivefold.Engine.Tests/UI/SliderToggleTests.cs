/*
 * Drives a slider and toggles with simulated taps and drags and checks values, screen rectangles
 * and notifications. Listeners append to one log, so the assertions cover the order of events and
 * also events that must not happen. The slider numbers rest on a track that starts at x 460 and is
 * 1000 pixels wide for 100 units, so ten pixels make one unit.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class SliderToggleTests : UiTest
{
    private readonly List<string> log = [];

    /// <summary>A 1000 × 40 slider from 0 to 100 whose track spans x 460–1460 at y 520–560.</summary>
    private Slider MakeSlider()
    {
        var slider = Slider.Create("volume", Canvas.Transform, new Vector2(1000, 40), Color.Grey, Color.Green, Color.White);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(v => log.Add($"{v}"));
        return slider;
    }

    [Fact]
    public void A_press_on_the_track_sets_the_value_and_a_drag_follows_the_pointer_with_the_fill_and_handle()
    {
        var slider = MakeSlider();
        var fill = slider.FillRect!;
        var handle = slider.HandleRect!;

        // x 710 is 250 pixels into the track, hence value 25 and a 250-pixel fill. The 40-pixel
        // handle is centred there, so it starts at 690.
        Host.Tap(new Vector2(710, 540));
        Assert.Equal(25, slider.Value);
        Assert.Equal(new Rect(460, 520, 250, 40), fill.ScreenRect);
        Assert.Equal(new Rect(690, 520, 40, 40), handle.ScreenRect);

        Host.Drag(new Vector2(710, 540), new Vector2(2000, 540), steps: 4);
        Assert.Equal(100, slider.Value);
        // Steps of 322.5 pixels reach x 1032.5 (57.25, rounded to 57) and 1355 (89.5, rounded to
        // 90), then points past the track's end, which clamp to 100.
        Assert.Equal(["25", "57", "90", "100"], log.Distinct());
        Assert.Equal(new Rect(460, 520, 1000, 40), fill.ScreenRect);
    }

    [Fact]
    public void A_drag_that_starts_on_the_slider_stays_with_it_and_a_locked_slider_ignores_the_pointer()
    {
        var slider = MakeSlider();
        BoxButton("below", Canvas.Transform, 0, 600, 1920, 200, log);

        // The pointer is released over the button, yet the log holds slider values only.
        Host.Drag(new Vector2(960, 540), new Vector2(1160, 700), steps: 2);
        Assert.Equal(70, slider.Value);
        Assert.Equal(["50", "60", "70"], log);

        slider.Interactable = false;
        Host.Drag(new Vector2(960, 540), new Vector2(460, 540), steps: 2);
        Host.Tap(new Vector2(460, 540));
        Assert.Equal(70, slider.Value);

        // Code can still set a locked slider. Both ways clamp, but only the first notifies: 150
        // logs 100, while -3 becomes 0 silently.
        slider.Value = 150;
        slider.SetValueWithoutNotify(-3);
        Assert.Equal(0, slider.Value);
        Assert.Equal(["50", "60", "70", "100"], log);
    }

    [Fact]
    public void A_toggle_flips_on_tap_shows_its_checkmark_and_a_group_keeps_one_on()
    {
        var group = RectTransform.Create("group", Canvas.Transform).GameObject.AddComponent<ToggleGroup>();
        Toggle Make(string name, float x)
        {
            var toggle = BoxImage(name, Canvas.Transform, x, 0, 100, 100).GameObject.AddComponent<Toggle>();
            toggle.Checkmark = BoxImage("check", toggle.Transform, 10, 10, 80, 80);
            toggle.OnValueChanged.AddListener(on => log.Add($"{name} {(on ? "on" : "off")}"));
            return toggle;
        }
        var normal = Make("normal", 0);
        var hard = Make("hard", 200);
        var sound = Make("sound", 400);
        normal.Group = group;
        hard.Group = group;

        // The group switches normal off before hard reports on. Tapping hard again does nothing,
        // as one must stay on; sound has no group and switches off freely.
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(250, 50));
        Host.Tap(new Vector2(250, 50));
        Host.Tap(new Vector2(450, 50));
        Host.Tap(new Vector2(450, 50));
        Assert.Equal(["normal on", "normal off", "hard on", "sound on", "sound off"], log);
        Assert.Same(hard, group.ActiveToggle);
        Assert.Equal((false, true), (normal.Checkmark!.Enabled, hard.Checkmark!.Enabled));

        group.AllowSwitchOff = true;
        Host.Tap(new Vector2(250, 50));
        Assert.Null(group.ActiveToggle);
    }
}
