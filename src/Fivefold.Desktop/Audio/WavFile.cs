using System.Buffers.Binary;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>Writes a clip as a 16-bit PCM WAV file, the form every sound tool reads.</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>The file's bytes: the RIFF header, then each sample clamped to -1…1 and rounded to 16 bits.</summary>
    public static byte[] Encode(SoundClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var value = (short)MathF.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>The file name of a clip: its name in lower case, words joined by dashes.</summary>
    public static string FileName(SoundClip clip) =>
        string.Join('-', clip.Name.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries)) + ".wav";
}
