/*
 * Builds a headless game holding one object with an Animator and a CharacterBody, so that body
 * tests can set a parameter, step the host and read bones or pictures back. The constructor makes
 * the rig and the controller separately; the names Breathe and Slash, used on both sides, tie a
 * playing clip to its keys. Rest has no keys in the rig, so the right arm goes back to its unposed
 * rotation there. Disposing the fixture disposes the host.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.Bodies;

/// <summary>A headless game with one archer-like body: a humanoid rig with a few picture layers, two faces, a
/// base layer that breathes and an upper-body layer that slashes while "Slash B" is set.</summary>
public sealed class BodyFixture : IDisposable
{
    /// <summary>
    /// Shared static instances, so tests can tell pictures apart by reference with Assert.Same.
    /// </summary>
    public static readonly Sprite Torso = Picture("torso");
    public static readonly Sprite Head = Picture("head");
    public static readonly Sprite Normal = Picture("normal");
    public static readonly Sprite Dead = Picture("dead");
    public static readonly Sprite Helmet = Picture("helmet");
    public static readonly Sprite Bow = Picture("bow");

    public BodyFixture()
    {
        Host = new HeadlessHost();
        Rig = new BodyRig("Archer", Skeleton.Humanoid())
            .AddLayer("Body", HumanoidBones.Torso, 0, Torso)
            .AddLayer("Head", HumanoidBones.Head, 2, Head, new Vector2(0f, 0.2f))
            .AddLayer("Face", HumanoidBones.Head, 3, offset: new Vector2(0.05f, 0.2f))
            .AddLayer("Helmet", HumanoidBones.Head, 4)
            .AddLayer("Bow", HumanoidBones.Offhand, -1, Bow)
            .SetFaceLayer("Face").AddExpression("Normal", Normal).AddExpression("Dead", Dead)
            .SetAimBone(HumanoidBones.LeftUpperArm)
            .AddPose(new PoseClip("Breathe")
                .Key(HumanoidBones.Torso, 0f, 0f, ease: KeyEase.Linear).Key(HumanoidBones.Torso, 2f, 10f, new Vector2(0f, 0.1f)))
            .AddPose(new PoseClip("Slash")
                .Key(HumanoidBones.RightUpperArm, 0f, 0f, ease: KeyEase.Linear)
                .Key(HumanoidBones.RightUpperArm, 0.4f, 120f, ease: KeyEase.Linear)
                .Key(HumanoidBones.RightUpperArm, 0.8f, 40f));
        var c = new AnimatorController("Archer").AddBool("Slash B").AddFloat("UpperBodySpeed", 1f);
        c.AddLayer("Base").AddState("Breathe", new AnimationClip("Breathe", 2f, loop: true));
        var upper = c.AddLayer("Upper", speedParameter: "UpperBodySpeed");
        var rest = upper.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        // Not looping, so after 0.8 s the arm stays at the last key, 40°.
        var slash = upper.AddState("Slash", new AnimationClip("Slash", 0.8f));
        rest.AddTransition(slash).WhenBool("Slash B", true);
        slash.AddTransition(rest).WhenBool("Slash B", false);

        Object = new GameObject("Archer");
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = c;
        // Nothing but the shared object links the body to the animator it follows.
        Body = Object.AddComponent<CharacterBody>();
        Body.Rig = Rig;
    }

    public HeadlessHost Host { get; }
    public BodyRig Rig { get; }
    public GameObject Object { get; }
    public Animator Animator { get; }
    public CharacterBody Body { get; }

    /// <summary>
    /// The bone's world rotation less the object's own, in degrees and not wrapped to a range.
    /// </summary>
    public float BodyRotation(string bone)
    {
        var t = Body.GetBone(bone);
        return t.Rotation - Object.Transform.Rotation;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Sixteen bytes make four for each of the 2 × 2 pixels.
    /// </summary>
    private static Sprite Picture(string name) => new(name, 2, 2, new byte[16]);
}
