/*
 * Checks how speed parameters and Time.Scale act on play heads, state lengths, events and
 * transitions. A state's speed is its own factor times its parameter and its layer's parameter,
 * held at zero or above, and its length is the clip's length divided by that speed. Most tests
 * play the hero controller, whose attack reads UpperBodySpeed. The frame lengths are binary
 * fractions such as 0.125, so that times can be compared exactly.
 */
namespace Fivefold.Engine.Tests.Animation;

public sealed class AnimatorSpeedTests
{
    [Fact]
    public void The_speed_parameter_shortens_the_attack_and_its_wind_up()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Animator.SetFloat("UpperBodySpeed", 2f);
        f.Animator.SetTrigger("Attack");
        f.Host.Step(0.125f);
        // At speed 2 the 0.8 s clip lasts 0.4 s, and a 0.125 s frame moves the head by 0.25 s of
        // clip time.
        Assert.Equal(2f, f.State.Speed);
        Assert.Equal(0.4f, f.State.Length);
        Assert.Equal(0.25f, f.State.Time);
        // Two more frames bring the head to 0.75, past Hit at 0.4 but short of the end at 0.8. The
        // fourth frame crosses the end.
        f.Run(0.25f, 0.125f);
        Assert.Equal(["Hit@Attack:0+0.4"], f.Log.Entries);
        f.Host.Step(0.125f);
        Assert.Equal("Idle", f.State.Name);
    }

    /// <summary>
    /// Expected is layerSpeed * stateSpeed * 0.5, the last being the fixed speed given to Slash: 2
    /// * 0.5 * 0.5 = 0.5. A negative product gives 0, so the state stands still and does not run
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void A_layers_speed_parameter_multiplies_its_states_speeds(float layerSpeed, float stateSpeed, float expected)
    {
        var c = new AnimatorController("Layers").AddFloat("UpperBodySpeed", 1f).AddFloat("Swing", 1f);
        c.AddLayer("Base").AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        c.AddLayer("Upper", speedParameter: "UpperBodySpeed").AddState("Slash", new AnimationClip("Slash", 4f, loop: true), 0.5f, "Swing");
        using var f = new AnimatorFixture(c);
        f.Animator.SetFloat("UpperBodySpeed", layerSpeed);
        f.Animator.SetFloat("Swing", stateSpeed);
        f.Host.Step(0.5f);
        // Base has no speed parameter, so it moves by the full frame whatever the upper layer
        // does.
        Assert.Equal(0.5f, f.Animator.CurrentState(0).Time);
        Assert.Equal(expected, f.Animator.CurrentState(1).Speed);
        Assert.Equal(expected * 0.5f, f.Animator.CurrentState(1).Time);
        Assert.Equal(1, f.Animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void A_state_standing_still_at_speed_zero_still_leaves_on_its_conditions()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Animator.SetFloat("UpperBodySpeed", 0f);
        f.Animator.SetTrigger("Attack");
        f.Run(1f, 0.25f);
        // The trigger is taken even though Attack cannot move; at speed 0 its length is infinite.
        Assert.Equal("Attack", f.State.Name);
        Assert.Equal(0f, f.State.Time);
        Assert.True(float.IsPositiveInfinity(f.State.Length));
        f.Animator.SetFloat("UpperBodySpeed", 1f);
        f.Run(1f, 0.25f);
        Assert.Equal("Idle", f.State.Name);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_play_heads_events_and_transitions()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        f.Host.Step(0.5f);
        Time.Scale = 0f;
        f.Animator.SetTrigger("Attack");
        // Twenty frames pass with no scaled time, and the trigger must be kept, not used up or
        // lost.
        f.Run(5f, 0.25f);
        Assert.Equal("Idle", f.State.Name);
        Assert.Equal(0.5f, f.State.Time);
        Assert.True(f.Animator.GetTrigger("Attack"));
        Assert.Empty(f.Log.Entries);

        Time.Scale = 1f;
        f.Host.Step(0.5f);
        Assert.Equal("Attack", f.State.Name);
        // The waiting trigger is taken at the frame's start, so Attack gets all 0.5 s and passes
        // Hit. Idle never reaches its end, hence no NextMove from it.
        Assert.Equal(0.5f, f.State.Time);
        Assert.Equal(["Hit@Attack:0+0.4"], f.Log.Entries);
    }
}
