/*
 * Runs tweens on one panel frame by frame and checks where they are, when they finish and how
 * often they report completion. The frame counts rely on the host's default of 60 frames a second,
 * so 30 steps are half a second. Completion callbacks add to a shared counter, which shows both
 * missing and surplus calls.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class TweenTests : UiTest
{
    private readonly RectTransform panel;
    private int completed;

    public TweenTests() => panel = Image.Create("panel", Canvas.Transform, Color.White).RectTransform;

    [Fact]
    public void A_tween_advances_every_frame_and_lands_on_its_end_on_the_frame_its_duration_is_over()
    {
        var tween = Tween.Move(panel, new Vector2(300, 0), 0.5f, Ease.Linear).OnComplete(() => completed++);

        // The loop stops one frame short of the 30 that 0.5 s takes, so the next step must be the
        // one that lands and completes.
        for (var frame = 1; frame <= 29; frame++)
        {
            Host.Step();
            Assert.Equal(300f * frame / 30f, panel.AnchoredPosition.X, 3);
            Assert.True(tween.IsPlaying);
        }
        Host.Step();
        Assert.Equal(new Vector2(300, 0), panel.AnchoredPosition);
        Assert.Equal((false, 1, 0.5f), (tween.IsPlaying, completed, tween.Elapsed));
        Host.Step(10);
        Assert.Equal(1, completed);

        Tween.Move(panel, Vector2.Zero, 1f, Ease.OutQuad);
        Host.Step(30);
        // Halfway through, OutQuad has (1 - 0.5)² = 0.25 of the way left, so 75 of the 300 units
        // remain.
        Assert.Equal(300f * 0.25f, panel.AnchoredPosition.X, 3);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_wait_and_real_time_tweens_run()
    {
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        Time.Scale = 0f;
        var fade = Tween.Fade(group, 0f, 0.25f).OnComplete(() => completed++);
        // Adding 10 here and 1 for the fade lets one number tell which of them completed: 10 is
        // this one alone, 11 is both.
        var pop = Tween.Scale(panel, new Vector3(2, 2, 1), 0.25f, Ease.OutBack).InRealTime().OnComplete(() => completed += 10);

        Host.Step(15);
        Assert.Equal((1f, new Vector3(2, 2, 1), 10), (group.Alpha, panel.LocalScale, completed));
        Assert.True(fade.IsPlaying);
        Assert.False(pop.IsPlaying);

        Time.Scale = 1f;
        Host.Step(15);
        Assert.Equal((0f, 11), (group.Alpha, completed));
    }

    [Fact]
    public void Stopping_replacing_or_hiding_ends_a_tween_where_it_is_without_its_completion()
    {
        var image = panel.GameObject.GetComponent<Image>()!;
        var stopped = Tween.Fade(image, 0f, 1f).OnComplete(() => completed++);
        Host.Step(30);
        stopped.Stop();
        stopped.Stop();
        Host.Step(60);
        Assert.Equal(0.5f, image.Color.A, 3);

        var older = Tween.Move(panel, new Vector2(0, 500), 2f, Ease.Linear).OnComplete(() => completed++);
        Host.Step(6);
        var newer = Tween.Move(panel, new Vector2(100, 0), 0.1f, Ease.Linear).OnComplete(() => completed++);
        // Two seconds would let the older move finish too if it were still running. A count of 1
        // shows that the newer move replaced it and that the stopped fade never completed.
        Host.Step(120);
        Assert.False(older.IsPlaying);
        Assert.Equal((new Vector2(100, 0), 1), (panel.AnchoredPosition, completed));

        var hidden = Tween.Scale(panel, Vector3.Zero, 1f).OnComplete(() => completed++);
        Host.Step();
        // Hiding ends the tween for good: showing the panel again does not resume it, though 90
        // frames outlast its one second.
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        Host.Step(90);
        Assert.False(hidden.IsPlaying);
        Assert.Equal(1, completed);
        Assert.NotEqual(Vector3.Zero, panel.LocalScale);
        Assert.Equal(newer.Duration, newer.Elapsed);
    }
}
