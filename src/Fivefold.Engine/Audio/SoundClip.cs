namespace Fivefold.Engine;

/// <summary>A sound made of PCM samples: 32-bit floats from -1 to 1, channels interleaved (left, right, left, …
/// for stereo). Immutable once built: the desktop uploads each clip once and keys it by <see cref="Id"/>.
/// </summary>
public sealed class SoundClip
{
    private static int nextId;

    public SoundClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sound \"{name}\" needs a positive sample rate.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Sound \"{name}\" must be mono (1) or stereo (2).");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Sound \"{name}\" has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique for the run; the audio output's cache key.</summary>
    public int Id { get; }

    public string Name { get; }

    /// <summary>Frames per second, in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>All samples, channels interleaved; <see cref="SampleCount"/> × <see cref="Channels"/> long.</summary>
    public float[] Samples { get; }

    /// <summary>Frames per channel: how many samples each channel has.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>Length in seconds of real time when played at its sample rate.</summary>
    public float Length => (float)((double)SampleCount / SampleRate);

    public override string ToString() => $"SoundClip \"{Name}\" {Length:0.###} s";
}
