/*
 * Drives a fade overlay frame by frame on a headless host and checks its colour, its visibility
 * and its two hooks. The constructor builds a stretched black image of alpha 0.8 and adds the
 * panel to it, so 0.8 is the full strength that the fades start from or return to. Frames are
 * fixed at 0.05 s, which lets the tests count steps instead of waiting.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Tests.Shell;

public class FadePanelTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.05f };
    private readonly Image image;
    private readonly FadePanel panel;

    public FadePanelTests()
    {
        image = Image.Create("Fade", Canvas.Create("Canvas").Transform, new Color(0f, 0f, 0f, 0.8f));
        image.RectTransform.Stretch();
        panel = image.GameObject.AddComponent<FadePanel>();
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Brightening_blends_linearly_to_clear_then_fires_its_hook_and_hides()
    {
        // Counts calls, since the hook must fire exactly once although a frame more than the fade
        // needs is run.
        var deactivated = 0;
        panel.OnDeactivate = () => deactivated++;

        panel.Brighten(0.5f);

        Assert.Equal(0.8f, image.Color.A);
        for (var step = 1; step <= 9; step++)
        {
            host.Step();
            // Half a second is ten frames, so each takes off a tenth of 0.8: after step 3 the
            // alpha is 0.8 * 0.7 = 0.56.
            Assert.Equal(0.8f * (1f - step / 10f), image.Color.A, 3);
            Assert.True(panel.GameObject.ActiveSelf);
        }
        // The tenth frame reaches zero; one more leaves room for rounding in the summed frame
        // times.
        host.Step(2);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(1, deactivated);
        // The hook is dropped after firing, so a caller has to set it again for another fade.
        Assert.Null(panel.OnDeactivate);
    }

    [Fact]
    public void Darkening_shows_the_overlay_and_ends_at_its_own_colour()
    {
        panel.Hide();

        panel.Darken();
        Assert.Equal(0f, image.Color.A);
        // Five frames are 0.25 s, by which time the default fade must be over.
        host.Step(5);

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Color(0f, 0f, 0f, 0.8f), image.Color);
        Assert.False(panel.IsFading);
    }

    [Fact]
    public void Every_tap_fires_the_click_hook_while_no_fade_runs()
    {
        var clicks = 0;
        panel.OnClick = () => clicks++;

        // The one-second fade is still running at the first tap, which must therefore not count.
        panel.Darken(1f);
        host.TapOn(panel.GameObject);
        Assert.Equal(0, clicks);
        host.RunFor(1f);
        host.TapOn(panel.GameObject);
        host.TapOn(panel.GameObject);
        host.TapOn(panel.GameObject);

        Assert.Equal(3, clicks);
        // Unlike OnDeactivate, the click hook stays set after it has fired.
        Assert.NotNull(panel.OnClick);
    }

    [Fact]
    public void A_real_time_fade_ends_while_the_game_is_paused()
    {
        panel.realTime = true;
        Time.Scale = 0f;
        try
        {
            panel.Brighten();
            host.RunFor(FadePanel.DEFAULT_FADE_TIME + 0.1f);
            Assert.False(panel.GameObject.ActiveSelf);
        }
        finally
        {
            // The scale is static and would otherwise stay at zero after a failed assertion.
            Time.Scale = 1f;
        }
    }
}
