/*
 * Checks when animation events fire as frames of different lengths move the play head, and who
 * receives them. Each test builds an AnimatorFixture, steps its host and compares the entries of
 * its EventLog, written as event@state:loops+time. The log reads the play head during the call, so
 * an entry also shows that the head stood at the event's own time and not at the frame's end. An
 * event name has to match a method of EventLog, such as Hit or End, to be logged.
 */
namespace Fivefold.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    private static AnimatorController Looping(AnimationClip clip)
    {
        var c = new AnimatorController("Loop");
        c.AddLayer("Base").AddState(clip.Name, clip);
        return c;
    }

    /// <summary>
    /// Each row covers about 3 s, from 180 short frames to a single one that must stop at three
    /// events. The events at 0.5, 1.5 and 2.5 s lie far enough from the end that rounding in the
    /// sum of frames does not matter.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 30)]
    [InlineData(1f / 60f, 180)]
    [InlineData(0.75f, 4)]
    [InlineData(3f, 1)]
    public void An_event_fires_once_per_loop_however_the_time_is_cut_into_frames(float delta, int frames)
    {
        using var f = new AnimatorFixture(Looping(new AnimationClip("Swing", 1f, loop: true).AddEvent(0.5f, "Hit")));
        for (var i = 0; i < frames; i++)
            f.Host.Step(delta);
        Assert.Equal(["Hit@Swing:0+0.5", "Hit@Swing:1+0.5", "Hit@Swing:2+0.5"], f.Log.Entries);
    }

    [Fact]
    public void Events_at_a_loops_start_and_end_both_fire_where_one_loop_meets_the_next()
    {
        // End is added before Start0, yet Start0 is expected first: time decides, not the order of
        // adding.
        using var f = new AnimatorFixture(Looping(new AnimationClip("Idle", 1f, loop: true).AddEvent(1f, "End").AddEvent(0f, "Start0")));
        f.Run(2f, 0.5f);
        // At 1 s the old loop reports End at 0+1 before the new one reports Start0 at 1+0. The
        // frame that lands on 2 s raises both as well.
        Assert.Equal(["Start0@Idle:0+0", "End@Idle:0+1", "Start0@Idle:1+0", "End@Idle:1+1", "Start0@Idle:2+0"], f.Log.Entries);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(3f)]
    public void A_sequence_of_states_plays_the_same_whatever_the_frame_length(float delta)
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Animator.SetTrigger("Attack");
        // Half a frame short of 3 s, so that rounding in Time.Now cannot add a frame. With 0.37
        // the loop stops after 8 frames at 2.96 s, past the last expected event at 2.8 s.
        var end = 3f - delta * 0.5f;
        while (Time.Now < end)
            f.Host.Step(delta);
        // The attack takes 0.8 s, so the idle loops end at 1.8 and 2.8 s; the next end would be at
        // 3.8 s.
        Assert.Equal(["Hit@Attack:0+0.4", "NextMove@Attack:0+0.8", "NextMove@Idle:0+1", "NextMove@Idle:1+1"], f.Log.Entries);
    }

    [Fact]
    public void A_clip_that_does_not_loop_raises_its_last_event_once_and_holds_its_last_frame()
    {
        var c = new AnimatorController("Die");
        c.AddLayer("Base").AddState("DieBack", new AnimationClip("DieBack", 0.5f).AddEvent(0.5f, "End"));
        using var f = new AnimatorFixture(c);
        f.Run(2f, 0.25f);
        // The clip ends after two of the eight frames; the other six must add nothing.
        Assert.Equal(["End@DieBack:0+0.5"], f.Log.Entries);
        Assert.Equal(0.5f, f.State.Time);
        Assert.Equal(1f, f.State.NormalizedTime);
    }

    [Fact]
    public void Events_reach_enabled_receivers_on_the_object_and_then_the_listeners()
    {
        using var f = new AnimatorFixture(Looping(new AnimationClip("Swing", 1f, loop: true).AddEvent(0.5f, "Hit")));
        var heard = new List<string>();
        // Noting how many entries the log has shows the order: a count of 1 at the first event
        // means the log was called before this listener.
        f.Animator.EventRaised += (a, e) => heard.Add($"{e.Name} {e.State.Name} layer {e.Layer} after {f.Log.Entries.Count}");
        f.Host.Step(0.75f);
        // Added after the first event, so it hears only loops 1 and 2. The first log is disabled
        // before the last step and misses loop 2, while the listener hears all three.
        var second = f.Object.AddComponent<EventLog>();
        f.Host.Step(1f);
        f.Log.Enabled = false;
        f.Host.Step(1f);

        Assert.Equal(["Hit@Swing:0+0.5", "Hit@Swing:1+0.5"], f.Log.Entries);
        Assert.Equal(["Hit@Swing:1+0.5", "Hit@Swing:2+0.5"], second.Entries);
        Assert.Equal(["Hit Swing layer 0 after 1", "Hit Swing layer 0 after 2", "Hit Swing layer 0 after 2"], heard);
    }

    [Fact]
    public void An_event_nobody_receives_fails_loudly_and_names_the_remedy()
    {
        using var f = new AnimatorFixture(Looping(new AnimationClip("Swing", 1f, loop: true).AddEvent(0.5f, "PlaySound")));
        // EventLog has no PlaySound method and no listener is attached, so nothing takes the event
        // and the exception leaves through Step.
        var e = Assert.Throws<InvalidOperationException>(() => f.Host.Step(0.75f));
        Assert.Contains("\"PlaySound\"", e.Message);
        Assert.Contains("PlaySound()", e.Message);
    }

    [Fact]
    public void A_handler_that_plays_another_state_ends_the_layers_frame_there()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Animator.EventRaised += (a, e) =>
        {
            if (e.Name == "Hit")
                a.Play("Idle");
        };
        f.Animator.SetTrigger("Attack");
        // Uninterrupted, this frame would pass NextMove at 0.8 s and end 0.2 s into Idle. Play
        // during Hit drops the remaining 0.6 s instead, so Idle stands at 0.
        f.Host.Step(1f);
        Assert.Equal("Idle", f.State.Name);
        Assert.Equal(0f, f.State.Time);
        Assert.Equal(["Hit@Attack:0+0.4"], f.Log.Entries);
    }
}
