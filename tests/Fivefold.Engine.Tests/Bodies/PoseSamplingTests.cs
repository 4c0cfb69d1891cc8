/*
 * Checks the pose arithmetic without a CharacterBody: sampling one clip, mixing an animator's
 * layers into an array of bone poses, and turning an arm toward an aim. PoseClip.Sample gives a
 * bone's pose at a time, PoseMixer.Mix combines such poses by layer weight and blend, and
 * PoseMixer.Aim then changes the array in place. The array has one entry per bone, in the
 * skeleton's index order.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.Bodies;

public sealed class PoseSamplingTests
{
    /// <summary>
    /// A key's ease shapes the stretch that starts at it: linear up to 0.4 s, then the default
    /// smooth curve down to 0.8 s.
    /// </summary>
    private static readonly PoseClip Swing = new PoseClip("Slash")
        .Key(HumanoidBones.RightUpperArm, 0f, 0f, ease: KeyEase.Linear)
        .Key(HumanoidBones.RightUpperArm, 0.4f, 120f, new Vector2(0.1f, 0f))
        .Key(HumanoidBones.RightUpperArm, 0.8f, 20f);

    /// <summary>
    /// At 0.5 s a quarter of the second stretch has passed. The smooth curve makes that 3 × 0.25² −
    /// 2 × 0.25³ = 0.15625, so the rotation is 120 − 100 × 0.15625 = 104.375°.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 30f, 0.025f)]
    [InlineData(0.2f, 60f, 0.05f)]
    [InlineData(0.4f, 120f, 0.1f)]
    [InlineData(0.6f, 70f, 0.05f)]
    [InlineData(0.5f, 104.375f, 0.084375f)]
    [InlineData(0.8f, 20f, 0f)]
    [InlineData(5f, 20f, 0f)]
    public void Keys_hold_at_the_ends_and_blend_linearly_or_smoothly_between(float time, float rotation, float x)
    {
        var pose = Swing.Sample(HumanoidBones.RightUpperArm, time)!.Value;
        Assert.Equal(rotation, pose.Rotation, 3);
        Assert.Equal(x, pose.Offset.X, 5);
        // A bone without keys gives null rather than a zero pose, so a layer can leave it to the
        // layers below.
        Assert.Null(Swing.Sample(HumanoidBones.Head, 0.2f));
    }

    [Fact]
    public void Layers_lay_their_keyed_bones_over_the_base_and_blends_fade_between_clips()
    {
        var walk = new PoseClip("Walk")
            .Key(HumanoidBones.RightUpperArm, 0f, -20f, ease: KeyEase.Linear).Key(HumanoidBones.RightUpperArm, 1f, 20f)
            .Key(HumanoidBones.LeftLeg, 0f, 30f, ease: KeyEase.Linear).Key(HumanoidBones.LeftLeg, 1f, -30f);
        var rig = new BodyRig("Hero", Skeleton.Humanoid()).AddPose(walk).AddPose(Swing);
        var c = new AnimatorController("Hero").AddTrigger("Slash").AddBool("Stop");
        var baseLayer = c.AddLayer("Base");
        var walking = baseLayer.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        var standing = baseLayer.AddState("Stand", new AnimationClip("Stand", 1f, loop: true));
        walking.AddTransition(standing).WhenBool("Stop", true).BlendOver(0.5f);
        var upper = c.AddLayer("Upper");
        var empty = upper.AddState("Empty", new AnimationClip("Empty", 1f, loop: true));
        upper.AddState("Slash", new AnimationClip("Slash", 0.8f));
        empty.AddTransition(upper.FindState("Slash")!).WhenTrigger("Slash");

        using var host = new HeadlessHost();
        var animator = new GameObject("Body").AddComponent<Animator>();
        animator.Controller = c;
        rig.MarkInUse();
        var pose = new BonePose[rig.Skeleton.Count];
        var arm = rig.Skeleton.IndexOf(HumanoidBones.RightUpperArm);
        var leg = rig.Skeleton.IndexOf(HumanoidBones.LeftLeg);

        host.Step(0.25f);
        PoseMixer.Mix(rig, animator, pose);
        // A quarter of the way through the walk: −20 + 40 × 0.25 for the arm, 30 − 60 × 0.25 for
        // the leg.
        Assert.Equal(-10f, pose[arm].Rotation, 3);
        Assert.Equal(15f, pose[leg].Rotation, 3);

        animator.SetTrigger("Slash");
        host.Step(0.25f);
        PoseMixer.Mix(rig, animator, pose);
        // Slash at 0.25 s gives 120 × 0.25 / 0.4 and replaces the walk's arm; the leg, unkeyed in
        // Slash, still walks.
        Assert.Equal(75f, pose[arm].Rotation, 3);
        Assert.Equal(0f, pose[leg].Rotation, 3);

        animator.SetLayerWeight(1, 0.5f);
        PoseMixer.Mix(rig, animator, pose);
        // No step was taken, so this is half of 75° over the walk's 0° at 0.5 s.
        Assert.Equal(37.5f, pose[arm].Rotation, 3);

        // Standing has no keys: the legs fade from the walk's pose back to rest over the blend.
        animator.SetBool("Stop", true);
        host.Step(0.25f);
        PoseMixer.Mix(rig, animator, pose);
        // The walk plays on while it fades: −15° at 0.75 s, halved by a blend that is half done.
        Assert.Equal(-7.5f, pose[leg].Rotation, 3);
        host.Step(0.25f);
        PoseMixer.Mix(rig, animator, pose);
        Assert.Equal(0f, pose[leg].Rotation, 3);
    }

    /// <summary>
    /// The arm has no turn of its own, so it starts at the torso's angle. From 170° to −170° the
    /// short way is +20°, and the result stays 190° instead of wrapping; at weight 0.5, 30° toward
    /// 135° gives 30 + 52.5 = 82.5°.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f, 1f, 45f)]
    [InlineData(30f, 45f, 1f, 45f)]
    [InlineData(30f, 135f, 0.5f, 82.5f)]
    [InlineData(170f, -170f, 1f, 190f)]
    [InlineData(10f, 45f, 0f, 10f)]
    public void Aiming_turns_the_arm_toward_the_angle_the_short_way_over_the_posed_chain(float torso, float aim, float weight, float expected)
    {
        var skeleton = Skeleton.Humanoid();
        var pose = new BonePose[skeleton.Count];
        pose[skeleton.IndexOf(HumanoidBones.Torso)] = new BonePose(Vector2.Zero, torso);
        var arm = skeleton.IndexOf(HumanoidBones.LeftUpperArm);
        PoseMixer.Aim(skeleton, pose, arm, aim, weight);
        Assert.Equal(expected, PoseMixer.BodyRotation(skeleton, pose, arm), 3);
        // Aiming must change the arm alone and leave its parent's pose untouched.
        Assert.Equal(torso, PoseMixer.BodyRotation(skeleton, pose, skeleton.IndexOf(HumanoidBones.Torso)), 3);
    }
}
