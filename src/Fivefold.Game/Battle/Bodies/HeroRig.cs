using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using B = Fivefold.Engine.HumanoidBones;
using Clips = Fivefold.Game.Battle.HeroAnimatorController.Clips;

namespace Fivefold.Game.Battle;

/// <summary>The rig of a hero body: the humanoid skeleton, the plain-clothes picture layers of the class, the
/// two faces and the bone motion of every clip of <see cref="HeroAnimatorController"/>. The weapon arm and its
/// weapon are drawn in front of the torso, the offhand arm behind it; the archer aims with its bow arm. Built
/// once per class and shared by its bodies. Rotations are degrees counter-clockwise with the body facing +x
/// (an arm hangs down at rest, so +90 points it forward).</summary>
public static class HeroRig
{
    /// <summary>The layer that shows the face expressions.</summary>
    public const string FaceLayer = "Face";

    /// <summary>The bone the archer aims with.</summary>
    public const string AimBone = B.LeftUpperArm;

    /// <summary>Where a staff's head sits on the weapon bone, and the bow's grip on the offhand bone.</summary>
    public static readonly Vector2 StaffHead = new(0f, 0.86f);

    private static readonly Dictionary<(Player.ClassType, bool), BodyRig> Rigs = [];

    /// <summary>The rig of a class; a bare one (<paramref name="dressed"/> false) has the same bones, layers,
    /// faces and motion but no pictures, for bodies nobody sees (a simulation), which spares the drawing.</summary>
    public static BodyRig For(Player.ClassType classType, bool dressed = true)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue((classType, dressed), out var rig))
                Rigs[(classType, dressed)] = rig = Build(classType, dressed ? HeroPictures.For(classType) : HeroPictures.Bare(classType));
            return rig;
        }
    }

    private static BodyRig Build(Player.ClassType classType, HeroPictures.Set p)
    {
        var rig = new BodyRig("Hero " + classType, Skeleton.Humanoid())
            .AddLayer("LeftLeg", B.LeftLeg, 1, p.Leg)
            .AddLayer("LeftFoot", B.LeftFoot, 1, p.Foot)
            .AddLayer("LeftUpperArm", B.LeftUpperArm, 2, p.UpperArm)
            .AddLayer("LeftLowerArm", B.LeftLowerArm, 3, p.LowerArm)
            .AddLayer("LeftHand", B.LeftHand, 4, p.Hand)
            .AddLayer("RightLeg", B.RightLeg, 8, p.Leg)
            .AddLayer("RightFoot", B.RightFoot, 8, p.Foot)
            .AddLayer("Torso", B.Torso, 10, p.Torso)
            .AddLayer("Head", B.Head, 12, p.Head)
            .AddLayer("Hair", B.Head, 14, p.Hair)
            .AddLayer(FaceLayer, B.Head, 15, p.FaceNormal)
            .AddLayer("RightUpperArm", B.RightUpperArm, 20, p.UpperArm)
            .AddLayer("RightLowerArm", B.RightLowerArm, 21, p.LowerArm)
            .AddLayer("RightHand", B.RightHand, 22, p.Hand)
            .SetFaceLayer(FaceLayer)
            .AddExpression(HeroAnimations.NormalFace, p.FaceNormal)
            .AddExpression(HeroAnimations.DeadFace, p.FaceDead);
        if (p.Weapon is not null)
            rig.AddLayer("Weapon", B.Weapon, 19, p.Weapon, rotation: WeaponTurn(classType));
        if (classType == Player.ClassType.Archer)
        {
            // The bow lies across the arm, so it stands upright, belly forward, when the arm aims forward.
            rig.AddLayer("BowString", B.Offhand, 5, p.BowSet[1], rotation: -90f)
                .AddLayer("Bow", B.Offhand, 6, p.BowSet[0], rotation: -90f)
                .SetAimBone(AimBone);
        }
        else if (p.Offhand is not null)
        {
            rig.AddLayer("Offhand", B.Offhand, 5, p.Offhand, rotation: classType == Player.ClassType.Assassin ? -150f : 0f);
        }
        foreach (var pose in Poses(classType))
            rig.AddPose(pose);
        return rig;
    }

    // Blades point on from the hand, a little forward of the arm; staffs stand upright in the hand.
    private static float WeaponTurn(Player.ClassType classType) =>
        classType is Player.ClassType.Warrior or Player.ClassType.Assassin ? -150f : 0f;

    private static IEnumerable<PoseClip> Poses(Player.ClassType classType)
    {
        yield return new PoseClip(Clips.Idle)
            .Key(B.Hips, 0f, 0f).Key(B.Hips, 0.6f, 0f, new Vector2(0f, -0.015f)).Key(B.Hips, 1.2f, 0f)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.6f, 14f).Key(B.RightUpperArm, 1.2f, 10f)
            .Key(B.RightLowerArm, 0f, 15f)
            .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, 0.6f, -12f).Key(B.LeftUpperArm, 1.2f, -8f)
            .Key(B.LeftLowerArm, 0f, 10f);

        yield return new PoseClip(Clips.Run)
            .Key(B.Torso, 0f, -8f)
            .Key(B.Hips, 0f, 0f).Key(B.Hips, 0.15f, 0f, new Vector2(0f, 0.03f)).Key(B.Hips, 0.3f, 0f)
            .Key(B.Hips, 0.45f, 0f, new Vector2(0f, 0.03f)).Key(B.Hips, 0.6f, 0f)
            .Key(B.RightLeg, 0f, 32f).Key(B.RightLeg, 0.3f, -32f).Key(B.RightLeg, 0.6f, 32f)
            .Key(B.LeftLeg, 0f, -32f).Key(B.LeftLeg, 0.3f, 32f).Key(B.LeftLeg, 0.6f, -32f)
            .Key(B.RightUpperArm, 0f, -35f).Key(B.RightUpperArm, 0.3f, 35f).Key(B.RightUpperArm, 0.6f, -35f)
            .Key(B.RightLowerArm, 0f, 40f)
            .Key(B.LeftUpperArm, 0f, 35f).Key(B.LeftUpperArm, 0.3f, -35f).Key(B.LeftUpperArm, 0.6f, 35f)
            .Key(B.LeftLowerArm, 0f, 40f);

        yield return Fall(Clips.DieBack, 85f, -0.3f);
        yield return Fall(Clips.DieFront, -85f, 0.3f);

        yield return new PoseClip(Clips.Slash)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.55f, 200f).Key(B.RightUpperArm, 0.8f, 60f, ease: KeyEase.Linear).Key(B.RightUpperArm, 1f, 20f)
            .Key(B.RightLowerArm, 0f, 15f).Key(B.RightLowerArm, 0.55f, 30f).Key(B.RightLowerArm, 0.8f, 0f).Key(B.RightLowerArm, 1f, 15f)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.55f, 8f).Key(B.Torso, 0.8f, -12f).Key(B.Torso, 1f, 0f);

        yield return new PoseClip(Clips.Jab)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.6f, -40f).Key(B.RightUpperArm, 0.8f, 95f, ease: KeyEase.Linear).Key(B.RightUpperArm, 1f, 20f)
            .Key(B.RightLowerArm, 0f, 15f).Key(B.RightLowerArm, 0.6f, 100f).Key(B.RightLowerArm, 0.8f, 0f).Key(B.RightLowerArm, 1f, 15f)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.6f, 5f).Key(B.Torso, 0.8f, -10f).Key(B.Torso, 1f, 0f);

        yield return new PoseClip(Clips.Shoot)
            .Key(B.RightUpperArm, 0f, 80f).Key(B.RightUpperArm, 0.4f, 70f).Key(B.RightUpperArm, 0.5f, 80f)
            .Key(B.RightLowerArm, 0f, -120f).Key(B.RightLowerArm, 0.4f, -145f).Key(B.RightLowerArm, 0.45f, -60f, ease: KeyEase.Linear).Key(B.RightLowerArm, 0.5f, -120f);

        yield return new PoseClip(Clips.Cast)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.35f, 160f).Key(B.RightUpperArm, 0.55f, 95f).Key(B.RightUpperArm, 0.6f, 60f)
            .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, 0.35f, 140f).Key(B.LeftUpperArm, 0.55f, 80f).Key(B.LeftUpperArm, 0.6f, 30f)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.35f, 6f).Key(B.Torso, 0.55f, -6f).Key(B.Torso, 0.6f, 0f);

        yield return new PoseClip(Clips.Charge)
            .Key(B.Torso, 0f, 0f).Key(B.Torso, 0.3f, -15f).Key(B.Torso, 1f, 0f)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.3f, 80f).Key(B.RightUpperArm, 1f, 20f)
            .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, 0.3f, 70f).Key(B.LeftUpperArm, 1f, -8f);

        yield return new PoseClip(Clips.Victory)
            .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, 0.3f, 170f).Key(B.RightUpperArm, 0.6f, 20f)
            .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, 0.3f, 165f).Key(B.LeftUpperArm, 0.6f, -8f)
            .Key(B.RightLowerArm, 0f, 15f).Key(B.RightLowerArm, 0.3f, 10f).Key(B.RightLowerArm, 0.6f, 15f)
            .Key(B.Hips, 0f, 0f).Key(B.Hips, 0.3f, 0f, new Vector2(0f, 0.06f)).Key(B.Hips, 0.6f, 0f);

        if (classType == Player.ClassType.Archer)
        {
            yield return new PoseClip(Clips.BowReady)
                .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, 0.3f, 90f)
                .Key(B.LeftLowerArm, 0f, 10f).Key(B.LeftLowerArm, 0.3f, 0f);
        }
    }

    // The body tips over from the hips and lies down; the arms fall loose.
    private static PoseClip Fall(string clip, float turn, float shift) => new PoseClip(clip)
        .Key(B.Hips, 0f, 0f).Key(B.Hips, HeroAnimatorController.DeathSeconds, turn, new Vector2(shift, -0.7f))
        .Key(B.RightLeg, 0f, 0f).Key(B.RightLeg, HeroAnimatorController.DeathSeconds, -15f)
        .Key(B.LeftLeg, 0f, 0f).Key(B.LeftLeg, HeroAnimatorController.DeathSeconds, 10f)
        .Key(B.RightUpperArm, 0f, 10f).Key(B.RightUpperArm, HeroAnimatorController.DeathSeconds, 150f)
        .Key(B.LeftUpperArm, 0f, -8f).Key(B.LeftUpperArm, HeroAnimatorController.DeathSeconds, 130f);
}
