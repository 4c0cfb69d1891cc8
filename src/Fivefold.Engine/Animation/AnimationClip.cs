namespace Fivefold.Engine;

/// <summary>A named stretch of animation with a known length and the events raised at set times of it. The
/// pictures and bone motion that go with a clip live with the body that plays it; the clip itself only knows
/// time.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = [];

    /// <param name="length">Seconds the clip lasts at speed 1; must be above 0.</param>
    /// <param name="loop">A looping clip starts over at its end; one that does not loop holds its last frame.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Raises <paramref name="name"/> when the play head reaches <paramref name="time"/> seconds of the
    /// clip (0 to <see cref="Length"/>): once per loop, also when one long frame jumps over it.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event \"{name}\" must lie within clip \"{Name}\" (0 to {Length} s).");
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, new AnimationEvent(time, name));
        return this;
    }

    public override string ToString() => $"Clip \"{Name}\" {Length} s{(Loop ? " looping" : "")}";
}

/// <summary>A named signal at a time of a clip, in seconds from its start.</summary>
public sealed record AnimationEvent(float Time, string Name);
