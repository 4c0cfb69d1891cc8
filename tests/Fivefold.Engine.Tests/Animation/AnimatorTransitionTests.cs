/*
 * Checks which transition an animator takes, at which moment inside a frame, and what becomes of
 * the time left over. Tests either play the hero controller or build a small one, set parameters,
 * step the fixture and read the current state and its play head. Conditions already met are acted
 * on at the start of a frame, while an exit time is taken where the head passes it; the new state
 * then plays for the rest of the frame. Parameters must therefore be set before the step that
 * should react to them.
 */
namespace Fivefold.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_starts_the_attack_once_and_exit_time_returns_to_idle()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Host.Step(0.25f);
        Assert.Equal("Idle", f.State.Name);

        f.Animator.SetTrigger("Attack");
        f.Host.Step(0.25f);
        Assert.Equal("Attack", f.State.Name);
        // The transition comes at the frame's start, so Attack receives the whole 0.25 s, and
        // taking it uses up the trigger.
        Assert.Equal(0.25f, f.State.Time);
        Assert.False(f.Animator.GetTrigger("Attack"));

        // Sweep in small steps: the attack lasts exactly 0.8 s, then idle starts over.
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            f.Host.Step(0.125f);
            seen.Add($"{f.State.Name}:{f.State.Time:0.###}");
        }
        // The fifth step would bring Attack from 0.75 to 0.875. It leaves at 0.8, and the
        // remaining 0.075 s are played in Idle.
        Assert.Equal(["Attack:0.375", "Attack:0.5", "Attack:0.625", "Attack:0.75", "Idle:0.075", "Idle:0.2", "Idle:0.325", "Idle:0.45"], seen);
        Assert.Equal(["Hit@Attack:0+0.4", "NextMove@Attack:0+0.8"], f.Log.Entries);
    }

    [Fact]
    public void A_bool_holds_a_state_for_as_long_as_it_is_set()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Animator.SetBool("Run", true);
        // Seven frames give 1.75 s of a 0.5 s clip: 3.5 loops, of which Loops counts the three
        // completed ones.
        f.Run(1.75f, 0.25f);
        Assert.Equal("Run", f.State.Name);
        Assert.Equal(3, f.State.Loops);
        Assert.Equal(3.5f, f.State.NormalizedTime);

        f.Animator.SetBool("Run", false);
        f.Host.Step(0.25f);
        Assert.Equal("Idle", f.State.Name);
        // Idle starts afresh and gets the whole frame; it does not resume from an earlier play
        // head.
        Assert.Equal(0.25f, f.State.Time);
    }

    /// <summary>
    /// The rows with value equal to threshold are the ones that matter: neither Greater nor Less
    /// may move on them.
    /// </summary>
    [Theory]
    [InlineData(AnimatorComparison.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorComparison.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorComparison.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorComparison.Less, 0.5f, 0.5f, false)]
    public void Float_conditions_compare_strictly(AnimatorComparison comparison, float threshold, float value, bool moves)
    {
        var c = new AnimatorController("F").AddFloat("Speed");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 1f, loop: true));
        var b = layer.AddState("B", new AnimationClip("B", 1f, loop: true));
        // No transition leads back from B, so the state after one frame tells plainly whether the
        // condition held.
        a.AddTransition(b).WhenFloat("Speed", comparison, threshold);
        using var f = new AnimatorFixture(c);
        f.Animator.SetFloat("Speed", value);
        f.Host.Step(0.1f);
        Assert.Equal(moves ? "B" : "A", f.State.Name);
    }

    /// <summary>
    /// Integers also allow Equal and NotEqual, which are exact for them.
    /// </summary>
    [Theory]
    [InlineData(AnimatorComparison.Equal, 3, 3, true)]
    [InlineData(AnimatorComparison.Equal, 3, 4, false)]
    [InlineData(AnimatorComparison.NotEqual, 3, 4, true)]
    [InlineData(AnimatorComparison.NotEqual, 3, 3, false)]
    [InlineData(AnimatorComparison.Greater, 3, 4, true)]
    [InlineData(AnimatorComparison.Less, 3, 3, false)]
    public void Integer_conditions(AnimatorComparison comparison, int threshold, int value, bool moves)
    {
        var c = new AnimatorController("I").AddInteger("Combo");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 1f, loop: true));
        var b = layer.AddState("B", new AnimationClip("B", 1f, loop: true));
        a.AddTransition(b).WhenInteger("Combo", comparison, threshold);
        using var f = new AnimatorFixture(c);
        f.Animator.SetInteger("Combo", value);
        f.Host.Step(0.1f);
        Assert.Equal(moves ? "B" : "A", f.State.Name);
    }

    [Fact]
    public void Any_state_transitions_win_over_the_states_own_and_do_not_restart_their_destination()
    {
        var c = new AnimatorController("D").AddBool("DieBack").AddTrigger("Attack");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attack = layer.AddState("Attack", new AnimationClip("Attack", 1f));
        var die = layer.AddState("DieBack", new AnimationClip("DieBack", 0.5f));
        idle.AddTransition(attack).WhenTrigger("Attack");
        // The bool stays true, so this transition's condition keeps holding while DieBack plays.
        // Were it taken again each frame, the head would never reach the end at 0.5.
        layer.AddAnyStateTransition(die).WhenBool("DieBack", true);
        using var f = new AnimatorFixture(c);
        f.Animator.SetTrigger("Attack");
        f.Animator.SetBool("DieBack", true);
        f.Run(1f, 0.25f);
        Assert.Equal("DieBack", f.State.Name);
        Assert.Equal(0.5f, f.State.Time);
        Assert.Equal(1f, f.State.NormalizedTime);
        // The attack was never taken, so its trigger is still waiting.
        Assert.True(f.Animator.GetTrigger("Attack"));
    }

    [Fact]
    public void A_looping_state_takes_its_exit_time_only_where_a_loop_passes_it()
    {
        var c = new AnimatorController("L").AddBool("Go");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 1f, loop: true));
        var b = layer.AddState("B", new AnimationClip("B", 1f, loop: true));
        // Both parts must hold at once: Go is set and the head passes half of a loop.
        a.AddTransition(b).WhenBool("Go", true).AfterExitTime(0.5f);
        using var f = new AnimatorFixture(c);
        // The first loop's midpoint is already behind when Go is set. The next two frames run from
        // 0.75 to 1.25 without meeting another one, so A must stay.
        f.Run(0.75f, 0.25f);
        f.Animator.SetBool("Go", true);
        f.Run(0.5f, 0.25f);
        Assert.Equal("A", f.State.Name);
        Assert.Equal(1.25f, f.State.NormalizedTime);
        // The next loop's midpoint lies inside this frame; the rest of the frame is spent in B.
        f.Host.Step(0.375f);
        Assert.Equal("B", f.State.Name);
        // A needs 0.25 s to go from 1.25 to 1.5, which leaves 0.375 - 0.25 = 0.125 s for B.
        Assert.Equal(0.125f, f.State.Time);
    }

    [Fact]
    public void Play_jumps_into_a_state_and_a_blended_transition_fades_the_old_one_out()
    {
        var c = new AnimatorController("B").AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 1f, loop: true));
        var b = layer.AddState("B", new AnimationClip("B", 1f, loop: true));
        a.AddTransition(b).WhenTrigger("Go").BlendOver(0.5f);
        using var f = new AnimatorFixture(c);
        f.Host.Step(0.25f);
        f.Animator.SetTrigger("Go");
        f.Host.Step(0.25f);
        Assert.True(f.Animator.IsInTransition());
        Assert.Equal("A", f.Animator.PreviousState().Name);
        // The old state keeps playing while it fades: A moves from 0.25 to 0.5. A quarter second
        // of the 0.5 s blend gives progress 0.5.
        Assert.Equal(0.5f, f.Animator.PreviousState().Time);
        Assert.Equal(0.5f, f.Animator.TransitionProgress());
        f.Host.Step(0.25f);
        Assert.False(f.Animator.IsInTransition());
        // With no blend running the progress reads 1, not 0.
        Assert.Equal(1f, f.Animator.TransitionProgress());

        // Play works at once, without a step, and cuts to the state's start with no blend.
        f.Animator.Play("A");
        Assert.Equal("A", f.State.Name);
        Assert.Equal(0f, f.State.NormalizedTime);
        Assert.False(f.Animator.IsInTransition());
    }

    [Fact]
    public void States_handing_over_forever_without_time_passing_fail_loudly()
    {
        var c = new AnimatorController("Loop").AddBool("On", true);
        var layer = c.AddLayer("Base");
        var a = layer.AddState("A", new AnimationClip("A", 1f));
        var b = layer.AddState("B", new AnimationClip("B", 1f));
        // Both conditions are true from the start and neither transition has an exit time, so A
        // and B would swap forever within one instant. The animator has to notice this, or Step
        // would never return.
        a.AddTransition(b).WhenBool("On", true);
        b.AddTransition(a).WhenBool("On", true);
        using var f = new AnimatorFixture(c);
        var e = Assert.Throws<InvalidOperationException>(() => f.Host.Step(0.1f));
        Assert.Contains("without time passing", e.Message);
    }
}
