using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>A mono sound being made: voices are added into its samples at times in seconds. A looping canvas
/// wraps what rings past its end back onto its start, so the loop joins without a jump.</summary>
internal sealed class SoundCanvas
{
    /// <summary>Seconds over which a clip's very first and last samples are brought to silence, so starting or
    /// cutting it never clicks.</summary>
    private const double EdgeSeconds = 0.004;

    public SoundCanvas(int sampleRate, double seconds, bool loops = false)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
        Loops = loops;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public bool Loops { get; }

    private float Loudest()
    {
        var loudest = 0f;
        foreach (var s in Samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        return loudest;
    }

    public double Seconds => (double)Samples.Length / SampleRate;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>; outside the canvas it wraps
    /// (looping) or is dropped.</summary>
    public void Add(int index, float value)
    {
        var length = Samples.Length;
        if (Loops)
            index = ((index % length) + length) % length;
        else if ((uint)index >= (uint)length)
            return;
        Samples[index] += value;
    }

    /// <summary>The finished clip: scaled so its loudest sample is <paramref name="peak"/>, its edges eased to
    /// silence. A <paramref name="drive"/> above 0 first rounds the loudest moments off (a soft limiter), so
    /// sharp drum hits do not keep the rest of a mix quiet.</summary>
    public SoundClip ToClip(string name, float peak = 0.9f, float drive = 0f)
    {
        var loudest = Loudest();
        if (drive > 0f && loudest > 0f)
        {
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] = MathF.Tanh(drive * Samples[i] / loudest);
            loudest = Loudest();
        }
        var gain = loudest > 0f ? peak / loudest : 0f;
        var edge = Math.Min(Samples.Length / 2, (int)(EdgeSeconds * SampleRate));
        for (var i = 0; i < Samples.Length; i++)
        {
            var fromEdge = Math.Min(i, Samples.Length - 1 - i);
            var ease = fromEdge >= edge ? 1f : (float)fromEdge / edge;
            Samples[i] *= gain * ease;
        }
        return new SoundClip(name, SampleRate, 1, Samples);
    }
}
