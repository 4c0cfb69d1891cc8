using System.Numerics;
using Fivefold.Engine;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The bone motion of the boss clips on the humanoid skeleton, for a fighter with a weapon in the
/// right hand and a guard in the left. Angles are degrees counter-clockwise: with the body facing +x a positive
/// turn swings a hanging limb forward. Blows land at <see cref="BossAnimations.StrikeTime"/>.</summary>
internal static class BossPoses
{
    /// <summary>Where the arms rest while the boss stands ready: the weapon forward, the guard before the chest.</summary>
    public const float WeaponUpper = 15f, WeaponLower = 40f, GuardUpper = 10f, GuardLower = 35f;

    /// <summary>Every boss clip; arms a clip leaves alone keep the ready pose rather than dropping to rest.</summary>
    public static IEnumerable<PoseClip> Fighter() => Clips().Select(WithReadyArms);

    /// <summary>Gives the arms a clip does not move the ready pose.</summary>
    public static PoseClip WithReadyArms(PoseClip clip)
    {
        var keyed = clip.Bones.ToHashSet();
        foreach (var (bone, degrees) in ReadyArms)
        {
            if (!keyed.Contains(bone))
                clip.Key(bone, 0f, degrees);
        }
        return clip;
    }

    private static readonly (string Bone, float Degrees)[] ReadyArms =
        [(B.RightUpperArm, WeaponUpper), (B.RightLowerArm, WeaponLower), (B.LeftUpperArm, GuardUpper), (B.LeftLowerArm, GuardLower)];

    private static IEnumerable<PoseClip> Clips()
    {
        yield return new PoseClip(BossAnimations.Idle)
            .Turn(B.Torso, (0f, 0f), (1f, 2f), (2f, 0f))
            .Turn(B.Head, (0f, 0f), (1f, -2f), (2f, 0f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper), (1f, WeaponUpper + 4f), (2f, WeaponUpper))
            .Turn(B.RightLowerArm, (0f, WeaponLower))
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (1f, GuardUpper + 3f), (2f, GuardUpper))
            .Turn(B.LeftLowerArm, (0f, GuardLower))
            .Move(B.Hips, (0f, 0f, 0f, 0f), (1f, 0f, 0f, -0.012f), (2f, 0f, 0f, 0f));

        yield return new PoseClip(BossAnimations.Walk)
            .Turn(B.RightLeg, (0f, 24f), (0.5f, -24f), (1f, 24f))
            .Turn(B.LeftLeg, (0f, -24f), (0.5f, 24f), (1f, -24f))
            .Turn(B.RightFoot, (0f, -8f), (0.5f, 6f), (1f, -8f))
            .Turn(B.LeftFoot, (0f, 6f), (0.5f, -8f), (1f, 6f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper - 8f), (0.5f, WeaponUpper + 14f), (1f, WeaponUpper - 8f))
            .Turn(B.RightLowerArm, (0f, WeaponLower))
            .Turn(B.LeftUpperArm, (0f, GuardUpper + 14f), (0.5f, GuardUpper - 8f), (1f, GuardUpper + 14f))
            .Turn(B.LeftLowerArm, (0f, GuardLower))
            .Turn(B.Torso, (0f, -4f))
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.25f, 0f, 0f, 0.03f), (0.5f, 0f, 0f, 0f), (0.75f, 0f, 0f, 0.03f), (1f, 0f, 0f, 0f));

        yield return Roar(BossAnimations.Idle2, 130f, 110f);

        yield return Sweep(BossAnimations.Skill1);

        // A curse cast with the open guard hand towards the heroes.
        yield return new PoseClip(BossAnimations.Skill2)
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.6f, 95f), (0.9f, 95f), (1.2f, GuardUpper))
            .Turn(B.LeftLowerArm, (0f, GuardLower), (0.6f, 0f), (0.9f, 0f), (1.2f, GuardLower))
            .Turn(B.Head, (0f, 0f), (0.6f, -6f), (1.2f, 0f))
            .Turn(B.Torso, (0f, 0f), (0.6f, -6f), (1.2f, 0f));

        yield return Chop(BossAnimations.Skill3);

        yield return Lunge(BossAnimations.Skill4);

        yield return new PoseClip(BossAnimations.Evade)
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.25f, 0f, -0.16f, 0.02f), (0.6f, 0f, 0f, 0f))
            .Turn(B.Torso, (0f, 0f), (0.25f, 12f), (0.6f, 0f))
            .Turn(B.Head, (0f, 0f), (0.25f, 8f), (0.6f, 0f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.25f, -10f), (0.6f, WeaponUpper));

        const float guardUpper = 80f, guardLower = 60f;
        yield return new PoseClip(BossAnimations.DefensiveStart)
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.4f, guardUpper))
            .Turn(B.LeftLowerArm, (0f, GuardLower), (0.4f, guardLower))
            .Turn(B.Torso, (0f, 0f), (0.4f, -6f))
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.4f, 0f, 0f, -0.06f));
        yield return new PoseClip(BossAnimations.Defensive)
            .Turn(B.LeftUpperArm, (0f, guardUpper))
            .Turn(B.LeftLowerArm, (0f, guardLower))
            .Turn(B.Torso, (0f, -6f))
            .Move(B.Hips, (0f, 0f, 0f, -0.06f), (0.5f, 0f, 0f, -0.07f), (1f, 0f, 0f, -0.06f));
        yield return new PoseClip(BossAnimations.DefensiveEnd)
            .Turn(B.LeftUpperArm, (0f, guardUpper), (0.4f, GuardUpper))
            .Turn(B.LeftLowerArm, (0f, guardLower), (0.4f, GuardLower))
            .Turn(B.Torso, (0f, -6f), (0.4f, 0f))
            .Move(B.Hips, (0f, 0f, 0f, -0.06f), (0.4f, 0f, 0f, 0f));

        // Crouches, springs with the legs tucked and lands on bent knees.
        yield return new PoseClip(BossAnimations.Jump)
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.2f, 0f, 0f, -0.12f), (0.5f, -8f, 0.05f, 0.35f), (0.85f, 0f, 0f, -0.08f), (1f, 0f, 0f, 0f))
            .Turn(B.RightLeg, (0f, 0f), (0.2f, 25f), (0.5f, 50f), (0.85f, 20f), (1f, 0f))
            .Turn(B.LeftLeg, (0f, 0f), (0.2f, 20f), (0.5f, 40f), (0.85f, 15f), (1f, 0f))
            .Turn(B.RightFoot, (0f, 0f), (0.2f, -30f), (0.5f, -60f), (0.85f, -25f), (1f, 0f))
            .Turn(B.LeftFoot, (0f, 0f), (0.2f, -25f), (0.5f, -50f), (0.85f, -20f), (1f, 0f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.2f, -30f), (0.5f, 140f), (1f, WeaponUpper))
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.2f, -25f), (0.5f, 120f), (1f, GuardUpper));

        // Falls as in death, then lies still until told otherwise.
        yield return new PoseClip(BossAnimations.FakeDeath)
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.3f, 15f, 0f, -0.1f), (1f, 80f, -0.1f, -0.52f), (1.2f, 86f, -0.1f, -0.56f))
            .Turn(B.Head, (0f, 0f), (1.2f, 28f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.4f, 50f), (1.2f, 8f))
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.4f, 40f), (1.2f, 2f));

        // Falls on its back: the hips turn back and drop, so the legs come to lie forward along the ground and
        // the arms fall along the sides.
        yield return new PoseClip(BossAnimations.Death)
            .Move(B.Hips, (0f, 0f, 0f, 0f), (0.3f, 15f, 0f, -0.1f), (1f, 80f, -0.1f, -0.52f), (1.4f, 86f, -0.1f, -0.56f))
            .Turn(B.RightLeg, (0f, 0f), (0.3f, 12f), (1f, 6f), (1.4f, 2f))
            .Turn(B.LeftLeg, (0f, 0f), (0.3f, -6f), (1f, 0f), (1.4f, -3f))
            .Turn(B.Head, (0f, 0f), (0.3f, 20f), (1.4f, 28f))
            .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.4f, 50f), (1.4f, 8f))
            .Turn(B.RightLowerArm, (0f, WeaponLower), (1.4f, -45f)) // the weapon comes to lie forward on the ground
            .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.4f, 40f), (1.4f, 2f))
            .Turn(B.LeftLowerArm, (0f, GuardLower), (1.4f, 4f));
    }

    /// <summary>A wide sweep: the weapon goes far back, then across the front at the strike.</summary>
    public static PoseClip Sweep(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.55f, -55f), (0.85f, 110f), (1.1f, 80f), (1.4f, WeaponUpper))
        .Turn(B.RightLowerArm, (0f, WeaponLower), (0.55f, 70f), (0.85f, 10f), (1.1f, 20f), (1.4f, WeaponLower))
        .Turn(B.Torso, (0f, 0f), (0.55f, 8f), (0.85f, -10f), (1.1f, -5f), (1.4f, 0f))
        .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.85f, -10f), (1.4f, GuardUpper))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.55f, 0f, -0.03f, 0f), (0.85f, 0f, 0.07f, -0.02f), (1.4f, 0f, 0f, 0f));

    /// <summary>A lunge with the weapon point first.</summary>
    public static PoseClip Lunge(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.5f, -20f), (0.8f, 75f), (1f, 40f), (1.2f, WeaponUpper))
        .Turn(B.RightLowerArm, (0f, WeaponLower), (0.5f, 100f), (0.8f, 15f), (1f, 30f), (1.2f, WeaponLower))
        .Turn(B.RightLeg, (0f, 0f), (0.8f, 30f), (1.2f, 0f))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.5f, 0f, -0.04f, 0f), (0.8f, 0f, 0.1f, -0.04f), (1.2f, 0f, 0f, 0f));

    /// <summary>Blows that land at each of <paramref name="strikes"/> (seconds at speed 1), the weapon arm and
    /// the guard arm taking turns when <paramref name="alternate"/>, each drawn back just before it falls; the
    /// clip rests 0.35 s after the last.</summary>
    public static PoseClip Strikes(string clip, IReadOnlyList<float> strikes, bool alternate)
    {
        var pose = new PoseClip(clip)
            .Turn(B.RightUpperArm, (0f, WeaponUpper))
            .Turn(B.LeftUpperArm, (0f, GuardUpper))
            .Turn(B.Torso, (0f, 0f));
        var end = strikes[^1] + 0.35f;
        for (var i = 0; i < strikes.Count; i++)
        {
            var guardArm = alternate && i % 2 == 1;
            var arm = guardArm ? B.LeftUpperArm : B.RightUpperArm;
            var rest = guardArm ? GuardUpper : WeaponUpper;
            var windUp = strikes[i] - (i == 0 ? strikes[0] * 0.6f : (strikes[i] - strikes[i - 1]) * 0.6f);
            pose.Key(arm, windUp, 160f).Key(arm, strikes[i], 40f).Key(arm, MathF.Min(strikes[i] + 0.2f, end), rest)
                .Key(B.Torso, windUp, 8f).Key(B.Torso, strikes[i], -12f);
        }
        return pose.Key(B.Torso, end, 0f).Key(B.RightUpperArm, end, WeaponUpper).Key(B.LeftUpperArm, end, GuardUpper);
    }

    /// <summary>Arms thrown up, head back: a roar or a war cry.</summary>
    public static PoseClip Roar(string clip, float weaponArm, float guardArm) => new PoseClip(clip)
        .Turn(B.Torso, (0f, 0f), (0.3f, 10f), (0.9f, 10f), (1.2f, 0f))
        .Turn(B.Head, (0f, 0f), (0.3f, 16f), (0.9f, 16f), (1.2f, 0f))
        .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.3f, weaponArm), (0.9f, weaponArm), (1.2f, WeaponUpper))
        .Turn(B.RightLowerArm, (0f, WeaponLower), (0.3f, 10f), (0.9f, 10f), (1.2f, WeaponLower))
        .Turn(B.LeftUpperArm, (0f, GuardUpper), (0.3f, guardArm), (0.9f, guardArm), (1.2f, GuardUpper))
        .Turn(B.LeftLowerArm, (0f, GuardLower), (0.3f, 10f), (0.9f, 10f), (1.2f, GuardLower));

    /// <summary>The weapon raised high behind the head and brought down hard at the strike.</summary>
    public static PoseClip Chop(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, WeaponUpper), (0.55f, 170f), (0.85f, 60f), (1.1f, 30f), (1.4f, WeaponUpper))
        .Turn(B.RightLowerArm, (0f, WeaponLower), (0.55f, 30f), (0.85f, 20f), (1.4f, WeaponLower))
        .Turn(B.Torso, (0f, 0f), (0.55f, 10f), (0.85f, -15f), (1.1f, -5f), (1.4f, 0f))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.55f, 0f, 0f, 0.01f), (0.85f, 0f, 0.03f, -0.05f), (1.1f, 0f, 0.02f, -0.03f), (1.4f, 0f, 0f, 0f));

    public static PoseClip Turn(this PoseClip clip, string bone, params ReadOnlySpan<(float Time, float Degrees)> keys)
    {
        foreach (var (time, degrees) in keys)
            clip.Key(bone, time, degrees);
        return clip;
    }

    public static PoseClip Move(this PoseClip clip, string bone, params ReadOnlySpan<(float Time, float Degrees, float X, float Y)> keys)
    {
        foreach (var (time, degrees, x, y) in keys)
            clip.Key(bone, time, degrees, new Vector2(x, y));
        return clip;
    }
}
