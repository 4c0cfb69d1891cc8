using System.Text;
using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>Lays texts out once and reuses the result while the same text is drawn at the same size in a box
/// of the same width, which is nearly every text in nearly every frame.</summary>
internal sealed unsafe class TextLayoutCache
{
    /// <summary>Beyond this many layouts (texts that keep changing, such as counters) the cache starts afresh.</summary>
    private const int Capacity = 4096;

    private readonly Dictionary<Key, TextLayout> layouts = [];

    /// <summary>The font's own size tells the built-in font, a borrowed size and the exact one apart.</summary>
    private readonly record struct Key(string Text, int Size, int FontBaseSize, int WrapWidth);

    public TextLayout Get(string text, FontFace face, float boxWidth, bool wrap)
    {
        var key = new Key(text, face.Size, face.Font.BaseSize, wrap ? (int)MathF.Floor(boxWidth) : -1);
        if (layouts.TryGetValue(key, out var layout))
            return layout;
        if (layouts.Count >= Capacity)
            layouts.Clear();
        layout = Build(text, face, key.WrapWidth, wrap);
        layouts[key] = layout;
        return layout;
    }

    private static TextLayout Build(string text, FontFace face, int width, bool wrap)
    {
        var lines = TextWrapper.Lines(text, width, wrap, s => Measure(face, s));
        var bytes = new byte[lines.Count][];
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            bytes[i] = ToUtf8(lines[i]);
            widths[i] = Measure(face, lines[i]);
        }
        return new TextLayout(bytes, widths);
    }

    /// <summary>Width in pixels of a run of text drawn with this face.</summary>
    public static float Measure(FontFace face, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return 0f;
        var length = Encoding.UTF8.GetByteCount(text);
        var buffer = length < 512 ? stackalloc byte[length + 1] : new byte[length + 1];
        Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        fixed (byte* p = buffer)
            return Raylib.MeasureTextEx(face.Font, (sbyte*)p, face.Size, face.Spacing).X;
    }

    private static byte[] ToUtf8(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }
}
