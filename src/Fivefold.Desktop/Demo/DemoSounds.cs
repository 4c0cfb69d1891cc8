using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>The demo's sounds, made in code: a soft chord that loops without a seam and the button's click.</summary>
internal static class DemoSounds
{
    private const int SampleRate = 44100;

    /// <summary>Four seconds of an A major chord with a slow swell. Every partial and the swell complete whole
    /// cycles in the loop, so its end joins its start seamlessly.</summary>
    public static SoundClip Pad()
    {
        const float seconds = 4f;
        (float Hz, float Level)[] partials = [(110f, 0.35f), (164.75f, 0.25f), (220f, 0.2f), (277.25f, 0.12f)];
        var samples = new float[(int)(SampleRate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var swell = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 0.5f * t);
            var sum = 0f;
            foreach (var (hz, level) in partials)
                sum += level * MathF.Sin(2f * MathF.PI * hz * t);
            samples[i] = 0.85f * swell * sum;
        }
        return new SoundClip("demo_pad", SampleRate, 1, samples);
    }

    /// <summary>A short rising blip with a quick attack and a fast fade.</summary>
    public static SoundClip Click()
    {
        const float seconds = 0.09f;
        var samples = new float[(int)(SampleRate * seconds)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = 660f + 330f * t / seconds;
            phase += 2f * MathF.PI * hz / SampleRate;
            var envelope = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.025f);
            samples[i] = 0.8f * envelope * MathF.Sin(phase);
        }
        return new SoundClip("demo_click", SampleRate, 1, samples);
    }
}
