/*
 * Checks how a CharacterBody turns its rig, its animator and its own picture, face and aim
 * settings into posed bones and drawn layers. Apart from the scale test, which makes its own host
 * and rig, the tests take a new BodyFixture, change a setting, step the host by seconds and read
 * the result back. Expected numbers come from the fixture's keys, so a changed key there needs new
 * numbers here.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.Bodies;

public sealed class CharacterBodyTests
{
    /// <summary>
    /// No step is taken before the reads, so this also shows that setting the rig builds the bones
    /// and layers at once.
    /// </summary>
    [Fact]
    public void The_body_builds_bones_and_layers_with_the_rigs_pictures_in_one_sorting_group()
    {
        using var f = new BodyFixture();
        var head = f.Body.GetBone(HumanoidBones.Head);
        Assert.Equal("Head", head.GameObject.Name);
        Assert.Same(f.Body.GetBone(HumanoidBones.Torso), head.Parent);
        Assert.Same(head, f.Body.GetLayerRenderer("Face").Transform.Parent);
        Assert.Same(BodyFixture.Normal, f.Body.GetLayerRenderer("Face").Sprite);
        Assert.Null(f.Body.GetLayerRenderer("Helmet").Sprite);
        Assert.Equal(-1, f.Body.GetLayerRenderer("Bow").SortingOrder);
        Assert.Same(f.Object.GetComponent<SortingGroup>(), f.Body.SortingGroup);
        Assert.Equal("Normal", f.Body.Face);
    }

    /// <summary>
    /// Slash rises 300° a second to 120° at 0.4 s, then falls to 40° at 0.8 s: 0.2 s gives 60°, 0.6
    /// s is halfway down at 80°, and 1.0 s lies past the end and holds 40°.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 60f)]
    [InlineData(0.4f, 120f)]
    [InlineData(0.6f, 80f)]
    [InlineData(1.0f, 40f)]
    public void Bones_take_the_pose_of_the_clip_at_its_play_head(float seconds, float armRotation)
    {
        using var f = new BodyFixture();
        f.Animator.SetBool("Slash B", true);
        // Rounding matters: the float quotient can land just under a whole number, and a bare cast
        // would then drop a step.
        for (var i = 0; i < (int)Math.Round(seconds / 0.05f); i++)
            f.Host.Step(0.05f);
        Assert.Equal(seconds, f.Animator.CurrentState(0).Time, 4);
        // The time since the first step is the full play head, so the transition into Slash costs
        // no frame.
        Assert.Equal(armRotation, f.Body.GetBone(HumanoidBones.RightUpperArm).LocalRotation, 3);
        // The base layer breathes underneath: the torso turns 10° and rises 0.1 over 2 s.
        var torso = f.Body.GetBone(HumanoidBones.Torso);
        Assert.Equal(5f * seconds, torso.LocalRotation, 3);
        Assert.Equal(0.08f + 0.05f * seconds, torso.LocalPosition.Y, 4);
    }

    [Fact]
    public void Doubling_the_upper_body_speed_halves_the_time_to_each_pose()
    {
        using var f = new BodyFixture();
        f.Animator.SetFloat("UpperBodySpeed", 2f);
        f.Animator.SetBool("Slash B", true);
        f.Host.Step(0.1f);
        f.Host.Step(0.1f);
        // Two steps of 0.1 s at double speed put the play head at 0.4 s, the 120° key.
        Assert.Equal(120f, f.Body.GetBone(HumanoidBones.RightUpperArm).LocalRotation, 3);
        f.Animator.SetBool("Slash B", false);
        f.Host.Step(0.1f);
        // Rest takes over without a blend, so a single step clears the arm.
        Assert.Equal(0f, f.Body.GetBone(HumanoidBones.RightUpperArm).LocalRotation, 3);
    }

    [Fact]
    public void Pictures_change_on_reinitialise_and_the_face_swaps_at_once_and_stays()
    {
        using var f = new BodyFixture();
        var helmet = f.Body.GetLayerRenderer("Helmet");
        f.Body.SetPicture("Helmet", BodyFixture.Helmet);
        // Null is a real choice, not "leave as it is": the head's picture is gone after
        // Reinitialize.
        f.Body.SetPicture("Head", null);
        // SetPicture only stores the choice, which GetPicture reports at once; the renderers keep
        // their old pictures until Reinitialize.
        Assert.Null(helmet.Sprite);
        Assert.Same(BodyFixture.Head, f.Body.GetLayerRenderer("Head").Sprite);
        Assert.Same(BodyFixture.Helmet, f.Body.GetPicture("Helmet"));

        f.Body.SetFace("Dead");
        Assert.Same(BodyFixture.Dead, f.Body.GetLayerRenderer("Face").Sprite);
        // Swapping the face must not bring in the helmet that is still waiting.
        Assert.Null(helmet.Sprite);

        f.Body.Reinitialize();
        Assert.Same(BodyFixture.Helmet, helmet.Sprite);
        Assert.Null(f.Body.GetLayerRenderer("Head").Sprite);
        Assert.Same(BodyFixture.Dead, f.Body.GetLayerRenderer("Face").Sprite);
        Assert.Equal("Dead", f.Body.Face);

        var e = Assert.Throws<ArgumentException>(() => f.Body.SetFace("Angry"));
        // The message lists the expressions the rig does have.
        Assert.Contains("Normal, Dead", e.Message);
        Assert.Throws<ArgumentException>(() => f.Body.SetPicture("Cape", BodyFixture.Helmet));
    }

    [Fact]
    public void Reinitialised_pictures_are_what_the_world_draws_in_the_rigs_order()
    {
        using var f = new BodyFixture();
        new GameObject("Camera").AddComponent<Camera>();
        f.Body.SetPicture("Helmet", BodyFixture.Helmet);
        f.Body.Reinitialize();
        f.Host.Step(0.05f);
        var drawn = new List<string>();
        foreach (var c in f.Host.DrawList.Commands)
        {
            // Plain white sprites are left out, so that just the body's own pictures are compared.
            if (c.Kind == DrawKind.Sprite && c.Sprite != Sprite.White)
                drawn.Add(c.Sprite!.Name);
        }
        // Follows the sorting orders in the fixture's rig: -1, 0, 2, 3 and 4.
        Assert.Equal(["bow", "torso", "head", "normal", "helmet"], drawn);
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(135f)]
    [InlineData(-60f)]
    public void The_aim_turns_the_bow_arm_to_its_angle_over_the_pose_and_lets_go_again(float angle)
    {
        using var f = new BodyFixture();
        f.Body.AimBlendSeconds = 0.2f;
        f.Body.Aim(angle);
        f.Host.Step(0.1f);
        Assert.Equal(0.5f, f.Body.AimWeight, 4);
        // Half the blend time gives half the weight. The torso has turned 0.5° after 0.1 s and
        // carries the arm with it, so an aim of 45° gives 22.5 + 0.25 = 22.75°.
        Assert.Equal(0.5f * angle + 0.5f * 0.5f, f.BodyRotation(HumanoidBones.LeftUpperArm), 3);
        f.Host.Step(0.1f);
        f.Host.Step(0.5f);
        // The torso keeps breathing, yet the arm holds its angle to the body, and the bow rides on it.
        Assert.Equal(angle, f.BodyRotation(HumanoidBones.LeftUpperArm), 3);
        Assert.Equal(angle, f.BodyRotation(HumanoidBones.Offhand), 3);
        Assert.NotEqual(0f, f.BodyRotation(HumanoidBones.Torso));

        f.Body.StopAiming();
        f.Host.Step(0.2f);
        Assert.Equal(0f, f.Body.AimWeight);
        // With the aim gone, the arm has no turn of its own left and simply follows the torso.
        Assert.Equal(f.BodyRotation(HumanoidBones.Torso), f.BodyRotation(HumanoidBones.LeftUpperArm), 3);
    }

    [Fact]
    public void A_mirrored_body_mirrors_its_bones()
    {
        using var f = new BodyFixture();
        f.Object.Transform.LocalScale = new Vector3(-40f, 40f, 1f);
        f.Host.Step(0.05f);
        // Read before the scale is flipped back. No step lies between the two reads, so both see
        // the same breathing pose and differ by the mirror alone.
        var hand = f.Body.GetBone(HumanoidBones.LeftHand).Position;
        f.Object.Transform.LocalScale = new Vector3(40f, 40f, 1f);
        Assert.Equal(-f.Body.GetBone(HumanoidBones.LeftHand).Position.X, hand.X, 3);
    }

    [Fact]
    public void A_layer_drawn_at_its_own_scale_keeps_it_and_a_scale_that_is_not_above_zero_is_refused()
    {
        using var host = new HeadlessHost();
        var rig = new BodyRig("Scaled", Skeleton.Humanoid()).AddLayer("Arrow", HumanoidBones.Offhand, 0, scale: 0.25f);
        var body = new GameObject("Body").AddComponent<CharacterBody>();
        body.Rig = rig;
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), body.GetLayerRenderer("Arrow").Transform.LocalScale);
        // NaN and infinity are refused as well as zero and negative scales.
        foreach (var bad in new[] { 0f, -1f, float.NaN, float.PositiveInfinity })
            Assert.Throws<ArgumentOutOfRangeException>(() => new BodyRig("Bad", Skeleton.Humanoid()).AddLayer("Arrow", HumanoidBones.Offhand, 0, scale: bad));
    }
}
