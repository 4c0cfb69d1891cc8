/*
 * Checks the confirmation dialog, the progress bar and the badge on the fixture's headless screen.
 * Each test builds its widget, steps the host so that the widget is laid out, and then drives it
 * by taps, back presses or direct calls. Callbacks are recorded in local counters or lists, which
 * shows both that the right one ran and how often.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Widgets;

public class SharedWidgetTests : PreviewFixture
{
    [Theory]
    [InlineData("Confirm Button", "confirmed")]
    [InlineData("Cancel Button", "cancelled")]
    public void The_dialog_calls_back_once_for_the_button_tapped_and_closes(string button, string expected)
    {
        var dialog = ConfirmationDialog.Build();
        var said = new List<string>();
        dialog.Show("Sell this ring?", "It is gone for good.", () => said.Add("confirmed"), () => said.Add("cancelled"), "Sell");
        Host.Step();
        Assert.NotNull(Host.FindText("Sell this ring?"));
        Assert.Equal("Sell", dialog.confirmText!.Value);
        Host.TapOn(button);
        Host.Step();
        // Comparing the whole list proves two things at once: the chosen callback ran exactly
        // once, and the other one did not run.
        Assert.Equal([expected], said);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void The_back_key_cancels_the_dialog_and_no_screen_beneath_hears_that_press()
    {
        // The counter polls the back key every frame like a screen beneath the dialog would. It is
        // created before the dialog, so creation order does not favour the dialog.
        var screen = new GameObject("Screen").AddComponent<BackCounter>();
        var dialog = ConfirmationDialog.Build();
        var cancelled = 0;
        dialog.Show("Melt?", "", () => { }, () => cancelled++);
        Host.Step();
        Host.PressBack();
        Assert.Equal((1, 0, false), (cancelled, screen.Presses, dialog.IsOpen));
        // With the dialog closed, the second press reaches the counter and the cancel count stays
        // at one.
        Host.PressBack();
        Assert.Equal((1, 1), (cancelled, screen.Presses));
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 10, 0.3f)]
    [InlineData(10, 10, 1f)]
    [InlineData(15, 10, 1f)]
    [InlineData(-2, 10, 0f)]
    public void The_progress_bar_fills_by_the_share_done_and_reads_n_of_m(int done, int total, float share)
    {
        var bar = ProgressBar.Create("Quest Bar", Canvas.Transform, new Vector2(412f, 40f));
        bar.Set(done, total);
        Host.Step();
        // The label shows the raw numbers even where the fill is clamped, so 15 of 10 reads "15 /
        // 10" over a full bar.
        Assert.Equal($"{done} / {total}", bar.label!.Value);
        // A bar 412 wide leaves 400 for the fill: 3 of 10 gives 120, 15 of 10 stops at 400, and
        // both -2 of 10 and 0 of 0 give zero without a division problem.
        Assert.Equal(400f * share, bar.fill!.RectTransform.SizeDelta.X, 3);
        Assert.Equal(share > 0f, bar.fill.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_badge_sits_on_its_owners_top_right_corner_and_lets_taps_through()
    {
        var owner = Button.Create("Tavern Tab", Canvas.Transform, "Tavern", Color.White);
        owner.RectTransform.SizeDelta = new Vector2(200f, 80f);
        var taps = 0;
        owner.OnClick.AddListener(() => taps++);
        var badge = Badge.Attach(owner.RectTransform);
        Host.Step();
        // A badge starts hidden after Attach and appears only once Visible is set.
        Assert.False(Host.IsShown(badge.GameObject));
        badge.Visible = true;
        Host.Step();
        var corner = new Vector2(owner.RectTransform.ScreenRect.XMax, owner.RectTransform.ScreenRect.Y);
        var rect = ((RectTransform)badge.Transform).ScreenRect;
        // Screen y runs downwards, so subtracting (2, -2) moves the point two units left and two
        // down, just inside the owner's top right corner.
        Assert.True(rect.Contains(corner - new Vector2(2f, -2f)));
        // The tap lands on the badge's own centre, yet the owner must count it.
        Host.Tap(rect.Center);
        Assert.Equal(1, taps);
    }

    private sealed class BackCounter : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            // TryTake succeeds only for a press that no one else has taken, so Presses counts what
            // got past the dialog.
            if (BackKey.TryTake())
                Presses++;
        }
    }
}
