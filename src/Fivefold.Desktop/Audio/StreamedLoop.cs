using Fivefold.Engine;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>A looping voice fed to the device block by block, wrapping from the clip's end to its start without
/// a gap (raylib's sounds cannot loop by themselves, and restarting one each frame would click).</summary>
internal sealed unsafe class StreamedLoop : IDisposable
{
    /// <summary>Frames per block: about 0.19 s at 44.1 kHz, so a slow frame or two never starves the device.</summary>
    public const int BlockFrames = 8192;

    private readonly SoundClip clip;
    private readonly float[] block;
    private int position;

    public StreamedLoop(SoundClip clip, float volume)
    {
        this.clip = clip;
        block = new float[BlockFrames * clip.Channels];
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Raylib.SetAudioStreamVolume(Stream, volume);
        Feed();
        Raylib.PlayAudioStream(Stream);
    }

    public AudioStream Stream { get; }

    public bool IsValid => Raylib.IsAudioStreamValid(Stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(Stream, volume);

    /// <summary>Refills every block the device has finished with; called once a window frame.</summary>
    public void Feed()
    {
        var samples = clip.Samples;
        if (samples.Length == 0)
            return;
        while (Raylib.IsAudioStreamProcessed(Stream))
        {
            for (var i = 0; i < block.Length; i++)
            {
                block[i] = samples[position];
                if (++position == samples.Length)
                    position = 0;
            }
            fixed (float* data = block)
                Raylib.UpdateAudioStream(Stream, data, BlockFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(Stream);
        Raylib.UnloadAudioStream(Stream);
    }
}
