/*
 * Checks that wrong use of an animator or controller throws, and that many of the messages name
 * the mistake or its remedy. One test misuses an animator that has a controller and then one that
 * has none; the other misuses a controller while it is built, when it is assigned and once it is
 * in use. Messages are matched by fragments, so the wording around those may change.
 */
namespace Fivefold.Engine.Tests.Animation;

public sealed class AnimatorMisuseTests
{
    [Fact]
    public void Wrong_parameters_and_states_throw_with_the_name_and_the_remedy()
    {
        using var f = new AnimatorFixture(AnimatorFixture.Hero());
        Assert.Contains("no parameter \"Jump\"", Assert.Throws<ArgumentException>(() => f.Animator.SetTrigger("Jump")).Message);
        Assert.Contains("is a Trigger, not a Bool", Assert.Throws<ArgumentException>(() => f.Animator.SetBool("Attack", true)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.SetFloat("UpperBodySpeed", float.NaN));
        Assert.Contains("no state \"Fly\"", Assert.Throws<ArgumentException>(() => f.Animator.Play("Fly")).Message);
        // The hero has a single layer, index 0. No transition has begun either, so there is no
        // previous state to ask for.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.CurrentState(1));
        Assert.Throws<InvalidOperationException>(() => f.Animator.PreviousState());
        Assert.True(f.Animator.HasParameter("Run"));
        Assert.False(f.Animator.HasParameter("Jump"));

        // A second animator without a controller. "Run" is valid for the hero, so only the missing
        // controller can be to blame.
        var bare = f.Object.AddComponent<Animator>();
        Assert.Contains("set Controller", Assert.Throws<InvalidOperationException>(() => bare.SetBool("Run", true)).Message);
    }

    [Fact]
    public void Controllers_are_checked_while_authored_and_frozen_once_played()
    {
        var c = new AnimatorController("C").AddFloat("Speed").AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var clip = new AnimationClip("A", 1f);
        var a = layer.AddState("A", clip);
        Assert.Throws<ArgumentException>(() => c.AddBool("Speed"));
        Assert.Throws<ArgumentException>(() => layer.AddState("A", clip));
        // A condition must fit its parameter's type: Go is a trigger, not a bool. Floats also
        // refuse Equal, which integers accept.
        Assert.Throws<ArgumentException>(() => a.AddTransition(a).WhenBool("Go", true));
        Assert.Throws<ArgumentException>(() => a.AddTransition(a).WhenFloat("Speed", AnimatorComparison.Equal, 1f));
        // AddLayer succeeds before AddState throws, so "Upper" stays behind without a state. The
        // later "no state" assertion depends on this leftover layer.
        Assert.Throws<ArgumentException>(() => c.AddLayer("Upper").AddState("B", clip, speedParameter: "Go"));
        // The clip lasts 1 s, so an event at 1.5 s could never be reached.
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(1.5f, "Late"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));

        using var host = new HeadlessHost();
        var empty = new AnimatorController("Empty");
        var animator = new GameObject("Body").AddComponent<Animator>();
        Assert.Contains("has no layer", Assert.Throws<InvalidOperationException>(() => animator.Controller = empty).Message);
        Assert.Contains("no state", Assert.Throws<InvalidOperationException>(() => animator.Controller = c).Message);

        var ready = AnimatorFixture.Hero();
        // Assigning the controller is what freezes it; no frame has to run first.
        animator.Controller = ready;
        Assert.True(ready.InUse);
        Assert.Contains("build it completely", Assert.Throws<InvalidOperationException>(() => ready.AddTrigger("Late")).Message);
    }
}
