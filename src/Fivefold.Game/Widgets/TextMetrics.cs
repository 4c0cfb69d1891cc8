namespace Fivefold.Game.Widgets;

/// <summary>How much room a text takes on screen, without a font at hand: each letter's advance as a share of the
/// font size, taken from the widest sans-serif face the desktop picks (DejaVu Sans), so a text measured here is
/// never narrower than the window draws it. Lines break like the desktop's: at line breaks, and between words
/// when wrapping; a word wider than the whole width is cut between letters.</summary>
public static class TextMetrics
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size (the desktop's spacing).</summary>
    public const float LineSpacing = 1.2f;

    // Printable ASCII from the space on; letters beyond it take the widest advance of Latin-1.
    private static readonly float[] Advances =
    [
        0.273f, 0.344f, 0.395f, 0.72f, 0.547f, 0.816f, 0.67f, 0.236f, 0.335f, 0.335f, 0.43f, 0.72f, 0.273f, 0.31f,
        0.273f, 0.289f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.289f,
        0.289f, 0.72f, 0.72f, 0.72f, 0.456f, 0.859f, 0.588f, 0.589f, 0.6f, 0.661f, 0.543f, 0.494f, 0.666f, 0.646f,
        0.253f, 0.253f, 0.563f, 0.479f, 0.741f, 0.643f, 0.676f, 0.518f, 0.676f, 0.597f, 0.545f, 0.525f, 0.629f,
        0.588f, 0.849f, 0.589f, 0.525f, 0.589f, 0.335f, 0.289f, 0.335f, 0.72f, 0.43f, 0.43f, 0.526f, 0.545f,
        0.472f, 0.545f, 0.529f, 0.302f, 0.545f, 0.544f, 0.239f, 0.239f, 0.497f, 0.239f, 0.837f, 0.544f, 0.526f,
        0.545f, 0.545f, 0.353f, 0.448f, 0.337f, 0.544f, 0.508f, 0.703f, 0.508f, 0.508f, 0.451f, 0.547f, 0.289f,
        0.547f, 0.72f,
    ];

    private const float WidestAdvance = 0.859f;

    /// <summary>Width in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public static float Width(ReadOnlySpan<char> text, float fontSize)
    {
        var sum = 0f;
        foreach (var c in text)
            sum += c >= ' ' && c - ' ' < Advances.Length ? Advances[c - ' '] : WidestAdvance;
        return sum * fontSize;
    }

    /// <summary>Height in pixels of <paramref name="lineCount"/> lines: whole lines plus the gaps between them.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount == 0 ? 0f : (lineCount - 1) * fontSize * LineSpacing + fontSize;

    /// <summary>The lines <paramref name="text"/> is drawn in, in a box <paramref name="maxWidth"/> pixels wide.
    /// <paramref name="cutWords"/> tells whether a word had to be cut between letters to fit.</summary>
    public static List<string> Lines(string text, float maxWidth, float fontSize, bool wrap, out bool cutWords)
    {
        cutWords = false;
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || paragraph.Length == 0 || Width(paragraph, fontSize) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (Width(joined, fontSize) <= maxWidth)
                {
                    line = joined;
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line);
                line = word;
                while (line.Length > 1 && Width(line, fontSize) > maxWidth)
                {
                    cutWords = true;
                    var cut = 1;
                    while (cut < line.Length && Width(line.AsSpan(0, cut + 1), fontSize) <= maxWidth)
                        cut++;
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            if (line.Length > 0)
                lines.Add(line);
        }
        return lines;
    }

    /// <summary>The size in pixels of <paramref name="text"/> drawn in lines no wider than <paramref name="maxWidth"/>.
    /// </summary>
    public static System.Numerics.Vector2 Measure(string text, float maxWidth, float fontSize)
    {
        var lines = Lines(text, maxWidth, fontSize, wrap: true, out _);
        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, Width(line, fontSize));
        return new System.Numerics.Vector2(width, BlockHeight(lines.Count, fontSize));
    }
}
