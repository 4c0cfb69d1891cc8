namespace Fivefold.Desktop;

/// <summary>Width of a run of text in pixels at the font size being laid out.</summary>
internal delegate float MeasureText(ReadOnlySpan<char> text);

/// <summary>Breaks a text into lines: always at line breaks, and with wrapping also between words so that each
/// line fits the width. A word wider than the whole width is cut between letters rather than left sticking out.</summary>
internal static class TextWrapper
{
    public static List<string> Lines(string text, float maxWidth, bool wrap, MeasureText measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap)
                WrapParagraph(paragraph, maxWidth, measure, lines);
            else
                lines.Add(paragraph);
        }
        return lines;
    }

    private static void WrapParagraph(string p, float maxWidth, MeasureText measure, List<string> lines)
    {
        if (p.Length == 0 || measure(p) <= maxWidth)
        {
            lines.Add(p);
            return;
        }
        var lineStart = 0;
        var lineEnd = -1; // end of the last whole word that fits on the current line
        var i = 0;
        while (i < p.Length)
        {
            var wordStart = i;
            while (wordStart < p.Length && p[wordStart] == ' ')
                wordStart++;
            if (wordStart == p.Length)
                break;
            var wordEnd = wordStart;
            while (wordEnd < p.Length && p[wordEnd] != ' ')
                wordEnd++;

            if (measure(p.AsSpan(lineStart, wordEnd - lineStart)) <= maxWidth)
            {
                lineEnd = wordEnd;
                i = wordEnd;
                continue;
            }
            if (lineEnd > lineStart)
            {
                lines.Add(p[lineStart..lineEnd]);
                lineStart = wordStart;
                lineEnd = -1;
                i = wordStart;
                continue;
            }
            // The word alone is too wide: cut off the longest head that fits, at least one letter.
            var cut = wordStart + 1;
            while (cut < wordEnd && measure(p.AsSpan(wordStart, cut + 1 - wordStart)) <= maxWidth)
                cut++;
            lines.Add(p[wordStart..cut]);
            lineStart = cut;
            lineEnd = -1;
            i = cut;
        }
        if (lineEnd > lineStart)
            lines.Add(p[lineStart..lineEnd]);
    }
}
