/*
 * Checks how 2D bodies move: by velocity, gravity, direct placement and under a transformed
 * parent. Movement happens on fixed steps of 0.02 s, not on frames, so expected positions are
 * velocity times 0.02 times the number of steps. Several tests set the frame length to the fixed
 * step, which makes each host step exactly one physics step.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class BodyTests : WorldTest
{
    private sealed class StepCounter : Component
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.007f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void Velocity_moves_a_body_on_fixed_steps_whatever_the_frame_rate(float frameDelta)
    {
        var body = new GameObject("arrow").AddComponent<Rigidbody2D>();
        var steps = body.GameObject.AddComponent<StepCounter>();
        body.Transform.Position = new Vector3(2f, 3f, 7f);
        body.Velocity = new Vector2(1f, -2f);
        body.AngularVelocity = 90f;
        Host.FrameDelta = frameDelta;

        // The frames need not divide the second: 0.007 s frames end it 0.001 s late, with no step more.
        Host.RunFor(1f);
        // One second holds 50 steps of 0.02 s, whether a frame is shorter than a step or spans
        // several. The body moves by (1, -2) from (2, 3) and turns 90 degrees, while its depth
        // stays 7.
        Assert.Equal(50, steps.Steps);
        AssertNear(new Vector2(3f, 1f), body.Position);
        Assert.Equal(7f, body.Transform.Position.Z);
        Assert.Equal(90f, body.Transform.Rotation, 2);
    }

    [Fact]
    public void Gravity_pulls_only_scaled_dynamic_bodies_and_move_position_replaces_one_step()
    {
        var floating = new GameObject("floating").AddComponent<Rigidbody2D>();
        var falling = new GameObject("falling").AddComponent<Rigidbody2D>();
        falling.GravityScale = 2f;
        var kinematic = new GameObject("kinematic").AddComponent<Rigidbody2D>();
        kinematic.GravityScale = 2f;
        kinematic.IsKinematic = true;
        kinematic.Velocity = new Vector2(10f, 0f);
        Host.FrameDelta = Time.FixedStep;

        Host.Step(50);
        AssertNear(Vector2.Zero, floating.Position);
        Assert.Equal(-9.81f * 2f, falling.Velocity.Y, 3);
        // Velocity is updated before moving on each step: 50 steps fall 0.02² · 9.81 · 2 · (1 + … + 50).
        Assert.Equal(-0.0004f * 9.81f * 2f * 1275f, falling.Position.Y, 2);
        // A kinematic body ignores its gravity scale but still follows its velocity: 10 units a
        // second over 50 steps is 10 units.
        AssertNear(new Vector2(10f, 0f), kinematic.Position);

        // The move waits for the next fixed step and takes the place of velocity there, so the
        // body lands on -5 exactly. The step after adds 10 · 0.02 = 0.2 again, giving -4.8.
        kinematic.MovePosition(new Vector2(-5f, 5f));
        Assert.Equal(10f, kinematic.Position.X, 3);
        Host.Step();
        AssertNear(new Vector2(-5f, 5f), kinematic.Position);
        Host.Step();
        AssertNear(new Vector2(-4.8f, 5f), kinematic.Position);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero_and_hidden_or_disabled_bodies_stay_put()
    {
        var body = new GameObject("orb").AddComponent<Rigidbody2D>();
        // Fast enough that a single step shows: 500 · 0.02 = 10 units.
        body.Velocity = new Vector2(500f, 0f);
        var hidden = new GameObject("hidden").AddComponent<Rigidbody2D>();
        hidden.Velocity = Vector2.One;
        hidden.GameObject.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<Rigidbody2D>();
        disabled.Velocity = Vector2.One;
        disabled.Enabled = false;

        Time.Scale = 0f;
        Host.Step(30);
        AssertNear(Vector2.Zero, body.Position);

        Time.Scale = 1f;
        Host.FrameDelta = Time.FixedStep;
        Host.Step();
        AssertNear(new Vector2(10f, 0f), body.Position);
        AssertNear(Vector2.Zero, hidden.Position);
        AssertNear(Vector2.Zero, disabled.Position);
    }

    [Fact]
    public void A_body_under_a_moved_parent_moves_in_world_units()
    {
        var parent = new GameObject("spawner");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        // The mirrored, doubled scale separates world from local movement. Ten steps at 50 units a
        // second move the body 10 world units to x 110, which is (110 - 100) / -2 = -5 in the
        // parent's space.
        parent.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var body = new GameObject("projectile", parent.Transform).AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(50f, 0f);
        Host.FrameDelta = Time.FixedStep;

        Host.Step(10);
        AssertNear(new Vector2(110f, 0f), body.Position);
        AssertNear(new Vector2(-5f, 0f), new Vector2(body.Transform.LocalPosition.X, body.Transform.LocalPosition.Y));
    }
}
