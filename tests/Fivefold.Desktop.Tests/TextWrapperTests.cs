/*
 * Checks how TextWrapper.Lines splits text into lines, with a fixed-width measure so that each
 * expected break can be counted in characters.
 */
namespace Fivefold.Desktop.Tests;

public class TextWrapperTests
{
    // Every character 10 pixels wide: a box of 100 pixels holds ten.
    private static float Measure(ReadOnlySpan<char> text) => text.Length * 10f;

    /// <summary>
    /// A line of exactly 100 pixels still fits, so "exactly10c" stays whole. Spaces inside a line
    /// are kept ("a    lot") and those at a break are dropped. In the 5-pixel box not even one
    /// character fits, yet each line still takes one.
    /// </summary>
    [Theory]
    [InlineData("Short", 100f, new[] { "Short" })]
    [InlineData("The quick brown fox", 100f, new[] { "The quick", "brown fox" })]
    [InlineData("exactly10c next", 100f, new[] { "exactly10c", "next" })]
    [InlineData("a    lot    of space", 100f, new[] { "a    lot", "of space" })]
    [InlineData("Unbreakablewordhere ok", 100f, new[] { "Unbreakabl", "ewordhere", "ok" })]
    [InlineData("one\ntwo three four", 100f, new[] { "one", "two three", "four" })]
    [InlineData("line\r\n\r\nafter a gap", 100f, new[] { "line", "", "after a", "gap" })]
    [InlineData("trailing spaces     ", 100f, new[] { "trailing", "spaces" })]
    [InlineData("tiny box", 5f, new[] { "t", "i", "n", "y", "b", "o", "x" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wraps_between_words_and_cuts_words_wider_than_the_box(string text, float width, string[] lines)
    {
        Assert.Equal(lines, TextWrapper.Lines(text, width, wrap: true, Measure));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_make_lines()
    {
        Assert.Equal(["The quick brown fox jumps", "over"], TextWrapper.Lines("The quick brown fox jumps\nover", 100f, wrap: false, Measure));
    }
}
