using System.Numerics;

namespace Fivefold.Engine;

/// <summary>How the segment after a key moves toward the next key.</summary>
public enum KeyEase : byte
{
    /// <summary>Eases out of the key and into the next one (no sudden starts and stops).</summary>
    Smooth,

    /// <summary>Constant speed between the keys.</summary>
    Linear,
}

/// <summary>The bone motion of one animation clip: per bone, keys of offset and rotation at clip times. It is
/// matched to the clip of the same name that the body's animator plays. Before the first key a bone holds the
/// first key, after the last it holds the last, so a looping clip closes its loop with a last key equal to the
/// first. Bones without keys are left to the layers below.</summary>
public sealed class PoseClip(string clipName)
{
    private readonly List<(string Bone, List<PoseKey> Keys)> tracks = [];

    /// <summary>The name of the animation clip this pose goes with.</summary>
    public string ClipName { get; } = clipName;

    /// <summary>The bones this clip moves.</summary>
    public IEnumerable<string> Bones => tracks.Select(t => t.Bone);

    /// <summary>Sets a key: at <paramref name="time"/> seconds of the clip, <paramref name="bone"/> is turned by
    /// <paramref name="rotation"/> degrees and moved by <paramref name="offset"/> from its rest placement. A
    /// second key at the same time replaces the first.</summary>
    public PoseClip Key(string bone, float time, float rotation, Vector2 offset = default, KeyEase ease = KeyEase.Smooth)
    {
        if (!(time >= 0f) || float.IsInfinity(time))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Key of \"{bone}\" in pose \"{ClipName}\" needs a time of 0 seconds or more.");
        var keys = Track(bone);
        var key = new PoseKey(time, new BonePose(offset, rotation), ease);
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        if (at > 0 && keys[at - 1].Time == time)
            keys[at - 1] = key;
        else
            keys.Insert(at, key);
        return this;
    }

    /// <summary>The pose of a bone at <paramref name="time"/> seconds of the clip, or null when the clip does
    /// not move that bone.</summary>
    public BonePose? Sample(string bone, float time)
    {
        foreach (var (name, keys) in tracks)
        {
            if (name == bone)
                return Sample(keys, time);
        }
        return null;
    }

    internal IReadOnlyList<PoseKey>? KeysOf(string bone)
    {
        foreach (var (name, keys) in tracks)
        {
            if (name == bone)
                return keys;
        }
        return null;
    }

    internal static BonePose Sample(IReadOnlyList<PoseKey> keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Pose;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time >= b.Time)
                continue;
            var a = keys[i - 1];
            var u = (time - a.Time) / (b.Time - a.Time);
            if (a.Ease == KeyEase.Smooth)
                u = u * u * (3f - 2f * u);
            return BonePose.Lerp(a.Pose, b.Pose, u);
        }
        return keys[^1].Pose;
    }

    private List<PoseKey> Track(string bone)
    {
        foreach (var (name, keys) in tracks)
        {
            if (name == bone)
                return keys;
        }
        var track = new List<PoseKey>();
        tracks.Add((bone, track));
        return track;
    }

    public override string ToString() => $"Pose \"{ClipName}\"";
}

/// <summary>One key of a bone track.</summary>
internal readonly record struct PoseKey(float Time, BonePose Pose, KeyEase Ease);
