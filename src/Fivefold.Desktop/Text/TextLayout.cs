namespace Fivefold.Desktop;

/// <summary>A text broken into lines for one font size and box width, each line ready for the native call
/// (UTF-8, zero-terminated) with its measured width in pixels.</summary>
internal sealed class TextLayout(byte[][] lines, float[] widths)
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public byte[][] Lines { get; } = lines;
    public float[] Widths { get; } = widths;

    /// <summary>Height of the block of lines in pixels: whole lines plus the gaps between them.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount == 0 ? 0f : (lineCount - 1) * fontSize * LineSpacing + fontSize;
}
