/*
 * Tests how an effect made of several animated pieces shows and hides them and then destroys
 * itself. The controller picks as maxAnimation the piece with the latest end, its delay plus its
 * clip length, and the effect lasts until then. The tests fill in the list of pieces before the
 * first host step, after which maxAnimation can be read.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Sequences;

namespace Fivefold.Game.Tests.Sequences;

public class AnimationControllerTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.02f };

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void The_effect_goes_when_its_last_piece_ends_and_each_piece_hides_after_its_own_length()
    {
        var effect = new GameObject("Effect");
        var controller = effect.AddComponent<AnimationController>();
        // The first piece ends at 0 + 1 = 1 s and the second at 0.8 + 0.5 = 1.3 s, so the shorter
        // clip decides when the effect goes.
        var first = Piece(effect, "First", length: 1f, delay: 0f);
        var second = Piece(effect, "Second", length: 0.5f, delay: 0.8f);
        controller.animations = [first, second];

        host.Step();
        var start = Time.Now;
        Assert.Same(second, controller.maxAnimation);
        // Sweep in 20 ms frames: the first piece plays from the start, the second from 0.8 s to 1.3 s.
        while (Time.Now - start < 1.5f)
        {
            var now = Time.Now - start;
            Before(now, 1.3f, !effect.IsDestroyed);
            // The pieces are children of the effect, so their state is not read once it is
            // destroyed.
            if (effect.IsDestroyed)
                break;
            Before(now, 1f, first.animationObject!.ActiveSelf);
            Before(now, 0.8f, !second.animationObject!.ActiveSelf);
            host.Step();
        }
        Assert.True(effect.IsDestroyed);
        Assert.Equal(1.3f, Time.Now - start, 1);
    }

    // True before the moment, false after it; the frame that lands on it may go either way by rounding.
    private static void Before(float now, float moment, bool state)
    {
        // The tolerance is a quarter of a 20 ms frame, so it skips just the frame that lands on
        // the moment. The comparison with the moment binds tighter than the equality: state must
        // equal (now < moment).
        if (Math.Abs(now - moment) > 0.005f)
            Assert.True(state == now < moment, $"at {now:0.000} s");
    }

    [Fact]
    public void Of_pieces_ending_together_the_first_is_the_last_and_an_empty_effect_stays()
    {
        var effect = new GameObject("Effect");
        var controller = effect.AddComponent<AnimationController>();
        // Both pieces end at 1 s, 0.4 + 0.6 and 0.8 + 0.2, so a later piece must end strictly
        // later to replace an earlier one.
        var early = Piece(effect, "Early", length: 0.6f, delay: 0.4f);
        var late = Piece(effect, "Late", length: 0.2f, delay: 0.8f);
        controller.animations = [early, late];
        var empty = new GameObject("Empty Effect").AddComponent<AnimationController>();

        host.Step();
        Assert.Same(early, controller.maxAnimation);
        Assert.DoesNotContain(empty.maxAnimation, empty.animations);

        host.RunFor(5f);
        Assert.True(effect.IsDestroyed);
        Assert.False(empty.GameObject.IsDestroyed);
    }

    private static Animation Piece(GameObject effect, string name, float length, float delay)
    {
        var piece = new GameObject(name, effect.Transform);
        var controller = new AnimatorController(name + " Controller");
        // The clip sits under the AppearState name that the controller class defines, and its
        // length is the playing time the tests count on.
        controller.AddLayer("Base").AddState(AnimationController.AppearState, new AnimationClip(name, length));
        piece.AddComponent<Animator>().Controller = controller;
        return new Animation { animationObject = piece, delay = delay };
    }
}
