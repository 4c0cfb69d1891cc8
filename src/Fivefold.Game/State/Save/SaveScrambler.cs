using System.Buffers;
using System.Text;

namespace Fivefold.Game.State;

/// <summary>Scrambles the save text so that it is not plain JSON on disk: every UTF-16 unit is combined with a
/// one-byte key by exclusive-or. Only the low byte of a unit changes, so surrogate pairs stay pairs, and doing it
/// twice gives back the text.</summary>
public static class SaveScrambler
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Scramble(string text, byte key) =>
        string.Create(text.Length, (text, key), static (units, state) =>
        {
            state.text.AsSpan().CopyTo(units);
            Xor(units, state.key);
        });

    /// <summary>UTF-8 JSON in, the scrambled text out as UTF-8 without a byte order mark.</summary>
    internal static byte[] ScrambleUtf8(ReadOnlySpan<byte> json, byte key)
    {
        var units = ArrayPool<char>.Shared.Rent(Utf8.GetMaxCharCount(json.Length));
        try
        {
            var count = Utf8.GetChars(json, units);
            Xor(units.AsSpan(0, count), key);
            return Utf8.GetBytes(units, 0, count);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(units);
        }
    }

    /// <summary>The file's bytes in, the JSON text out as UTF-8. Throws <see cref="DecoderFallbackException"/>
    /// for bytes that are not UTF-8.</summary>
    internal static byte[] UnscrambleUtf8(ReadOnlySpan<byte> file, byte key) => ScrambleUtf8(file, key);

    private static void Xor(Span<char> units, byte key)
    {
        for (var i = 0; i < units.Length; i++)
            units[i] = (char)(units[i] ^ key);
    }
}
