namespace Fivefold.Engine;

/// <summary>Turns an animator's layers into one pose of a rig's bones. Each animator layer, from the base up,
/// samples the pose of its current clip (faded in from the state it left, while a blended transition runs) and
/// covers the pose so far with its weight; bones its clip does not key show what lies below.</summary>
internal static class PoseMixer
{
    public static void Mix(BodyRig rig, Animator? animator, Span<BonePose> pose)
    {
        pose.Clear();
        if (animator?.Controller is null)
            return;
        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            var weight = animator.GetLayerWeight(layer);
            if (weight <= 0f)
                continue;
            var current = animator.CurrentState(layer);
            rig.ResolvedPoses.TryGetValue(current.Clip.Name, out var currentKeys);
            IReadOnlyList<PoseKey>?[]? fromKeys = null;
            var fromTime = 0f;
            var progress = 1f;
            if (animator.IsInTransition(layer))
            {
                var from = animator.PreviousState(layer);
                rig.ResolvedPoses.TryGetValue(from.Clip.Name, out fromKeys);
                fromTime = from.Time;
                progress = animator.TransitionProgress(layer);
            }
            if (currentKeys is null && fromKeys is null)
                continue;
            for (var bone = 0; bone < pose.Length; bone++)
            {
                var below = pose[bone];
                var target = currentKeys?[bone] is { } keys ? PoseClip.Sample(keys, current.Time) : below;
                if (progress < 1f)
                {
                    var old = fromKeys?[bone] is { } oldKeys ? PoseClip.Sample(oldKeys, fromTime) : below;
                    target = BonePose.Lerp(old, target, progress);
                }
                pose[bone] = weight >= 1f ? target : BonePose.Lerp(below, target, weight);
            }
        }
    }

    /// <summary>Turns <paramref name="bone"/> so that its rotation relative to the body's root moves from the
    /// posed one toward <paramref name="angle"/> degrees by <paramref name="weight"/> (0 to 1), the short way
    /// round. The bones it carries turn with it.</summary>
    public static void Aim(Skeleton skeleton, Span<BonePose> pose, int bone, float angle, float weight)
    {
        if (weight <= 0f)
            return;
        var posed = BodyRotation(skeleton, pose, bone);
        var turn = DeltaAngle(posed, angle) * Math.Min(weight, 1f);
        pose[bone] = pose[bone] with { Rotation = pose[bone].Rotation + turn };
    }

    /// <summary>A bone's rotation relative to the body's root: the rest and posed turns down its chain.</summary>
    public static float BodyRotation(Skeleton skeleton, ReadOnlySpan<BonePose> pose, int bone)
    {
        var sum = 0f;
        for (var i = bone; i >= 0; i = skeleton.Bones[i].Parent)
            sum += skeleton.Bones[i].Rotation + pose[i].Rotation;
        return sum;
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> degrees, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }
}
