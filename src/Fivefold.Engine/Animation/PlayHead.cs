namespace Fivefold.Engine;

/// <summary>A point of a state's playback: whole loops done and seconds into the current one. Kept apart so
/// that a clip that loops for hours keeps its precision.</summary>
internal readonly record struct PlayHead(int Loops, float Time) : IComparable<PlayHead>
{
    public int CompareTo(PlayHead other) => Loops != other.Loops ? Loops.CompareTo(other.Loops) : Time.CompareTo(other.Time);

    public static bool operator <(PlayHead a, PlayHead b) => a.CompareTo(b) < 0;

    public static bool operator >(PlayHead a, PlayHead b) => a.CompareTo(b) > 0;

    public static bool operator <=(PlayHead a, PlayHead b) => a.CompareTo(b) <= 0;

    public static bool operator >=(PlayHead a, PlayHead b) => a.CompareTo(b) >= 0;

    /// <summary>Clip seconds from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static double Distance(PlayHead from, PlayHead to, float length) => (to.Loops - (double)from.Loops) * length + (to.Time - (double)from.Time);

    /// <summary>Where the head stands after <paramref name="clipSeconds"/> more of <paramref name="clip"/>: a
    /// looping clip wraps to 0 at its end, one that does not loop stops at its end.</summary>
    public PlayHead After(double clipSeconds, AnimationClip clip)
    {
        var length = clip.Length;
        var total = Time + clipSeconds;
        if (!clip.Loop)
            return new PlayHead(0, total >= length ? length : (float)total);
        var wraps = Math.Floor(total / length);
        var rest = (float)Math.Max(0.0, total - wraps * length);
        if (rest >= length)
        {
            wraps++;
            rest = 0f;
        }
        return new PlayHead((int)Math.Min(int.MaxValue, Loops + wraps), rest);
    }

    /// <summary>The first point of an exit time in a clip: for a looping clip it recurs at the same time of
    /// every later loop; for one that does not loop it is at most the clip's end.</summary>
    public static PlayHead ExitPoint(float exitTime, AnimationClip clip)
    {
        if (!clip.Loop)
            return new PlayHead(0, Math.Min(exitTime, 1f) * clip.Length);
        var loops = Math.Floor(exitTime);
        var time = (float)((exitTime - loops) * clip.Length);
        if (time >= clip.Length)
        {
            loops++;
            time = 0f;
        }
        return new PlayHead((int)Math.Min(int.MaxValue, loops), time);
    }
}
