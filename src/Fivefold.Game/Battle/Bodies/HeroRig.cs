using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;
using B = Fivefold.Engine.HumanoidBones;
using Clips = Fivefold.Game.Battle.HeroAnimatorController.Clips;

namespace Fivefold.Game.Battle;

/// <summary>The rig of a hero body: the humanoid skeleton, the picture layers the dressing writes (see
/// <see cref="HeroLayers"/>), the two faces and the bone motion of every clip of
/// <see cref="HeroAnimatorController"/>. The near arm (the right, with the weapon) is drawn in front of the torso,
/// the far arm with the offhand behind it; the archer aims with its bow arm. A rig starts with the class's plain
/// clothes; each body then dresses itself. Built once per class and shared by its bodies. Rotations are degrees
/// counter-clockwise with the body facing +x (an arm hangs down at rest, so +90 points it forward).</summary>
public static class HeroRig
{
    /// <summary>The layer that shows the face expressions.</summary>
    public const string FaceLayer = HeroLayers.Face;

    /// <summary>The bone the archer aims with.</summary>
    public const string AimBone = B.LeftUpperArm;

    /// <summary>Where a staff's head sits on the weapon bone (the spells start there).</summary>
    public static readonly Vector2 StaffHead = new(0f, GearBodyPictures.StaffHeadHeight / BodyPart.PixelsPerUnit);

    /// <summary>The arrow's picture is sized for the world (it also flies); on the bow it is scaled back to the
    /// same size.</summary>
    public const float ArrowScale = 1f / (AutomaticMovement.BodyScale * HeroBodies.CharacterScale);

    // The nocked arrow's middle lies ahead of the grip: its nock on the string, 15 pixels behind the grip.
    private static readonly Vector2 ArrowOffset = new(0f, -(22f * ArrowScale - 0.15f));

    private static readonly Dictionary<(Player.ClassType, bool), BodyRig> Rigs = [];

    /// <summary>The rig of a class; a bare one (<paramref name="dressed"/> false) has the same bones, layers,
    /// faces and motion but no pictures, for bodies nobody sees (a simulation), which spares the drawing.</summary>
    public static BodyRig For(Player.ClassType classType, bool dressed = true)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue((classType, dressed), out var rig))
                Rigs[(classType, dressed)] = rig = Build(classType, dressed ? HeroPictures.For(classType) : null);
            return rig;
        }
    }

    /// <summary>Whether the class's weapons are blades swung from the hand (the others hold a staff or a bow).</summary>
    public static bool SwingsBlades(Player.ClassType classType) => classType is Player.ClassType.Warrior or Player.ClassType.Assassin;

    private static BodyRig Build(Player.ClassType classType, HeroPictures.Set? p)
    {
        Sprite? Plain(int position) => p?.PeasantGear[position];
        var blade = SwingsBlades(classType) ? -150f : 0f;
        var rig = new BodyRig("Hero " + classType, Skeleton.Humanoid())
            .AddLayer(HeroLayers.LeftLeg, B.LeftLeg, 1, Plain(11))
            .AddLayer(HeroLayers.LeftFoot, B.LeftFoot, 2, Plain(9))
            .AddLayer(HeroLayers.LeftUpperArm, B.LeftUpperArm, 3, Plain(5))
            .AddLayer(HeroLayers.LeftLowerArm, B.LeftLowerArm, 4, Plain(6));
        if (classType == Player.ClassType.Archer)
        {
            // The bow lies across the arm, so it stands upright, belly forward, when the arm aims forward.
            rig.AddLayer(HeroLayers.BowLimb, B.Offhand, 5, p?.BowLimb, rotation: -90f)
                .AddLayer(HeroLayers.Arrow, B.Offhand, 6, p?.Arrow, ArrowOffset, -90f, ArrowScale)
                .AddLayer(HeroLayers.BowRiser, B.Offhand, 7, p?.BowRiser, rotation: -90f)
                .AddLayer(HeroLayers.BowShimmer, B.Offhand, 8, null, rotation: -90f)
                .SetAimBone(AimBone);
        }
        rig.AddLayer(HeroLayers.LeftHand, B.LeftHand, 9, Plain(10))
            .AddLayer(HeroLayers.SecondWeaponTrail, B.Offhand, 10, null, rotation: blade)
            .AddLayer(HeroLayers.SecondWeapon, B.Offhand, 11, null, rotation: blade)
            .AddLayer(HeroLayers.Shield, B.Offhand, 12)
            .AddLayer(HeroLayers.RightLeg, B.RightLeg, 14, Plain(8))
            .AddLayer(HeroLayers.RightFoot, B.RightFoot, 15, Plain(7))
            .AddLayer(HeroLayers.Hips, B.Hips, 16, Plain(1))
            .AddLayer(HeroLayers.Torso, B.Torso, 17, Plain(0))
            .AddLayer(HeroLayers.Head, B.Head, 18, p?.Head)
            .AddLayer(HeroLayers.Hair, B.Head, 19, p?.Hair)
            .AddLayer(HeroLayers.Face, B.Head, 20, p?.FaceNormal)
            .AddLayer(HeroLayers.Helmet, B.Head, 21)
            .AddLayer(HeroLayers.WeaponTrail, B.Weapon, 23, null, rotation: blade)
            .AddLayer(HeroLayers.Weapon, B.Weapon, 24, null, rotation: blade)
            .AddLayer(HeroLayers.WeaponShimmer, B.Weapon, 25, null, rotation: blade)
            .AddLayer(HeroLayers.RightUpperArm, B.RightUpperArm, 26, Plain(2))
            .AddLayer(HeroLayers.RightLowerArm, B.RightLowerArm, 27, Plain(3))
            .AddLayer(HeroLayers.RightHand, B.RightHand, 28, Plain(4))
            .SetFaceLayer(FaceLayer)
            .AddExpression(HeroAnimations.NormalFace, p?.FaceNormal ?? HeroPictures.Blank)
            .AddExpression(HeroAnimations.DeadFace, p?.FaceDead ?? HeroPictures.Blank);
        foreach (var pose in Poses(classType))
            rig.AddPose(pose);
        return rig;
    }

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
