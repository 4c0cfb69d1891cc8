/*
 * Writes short byte sequences to a temporary file and checks which of them FontFileCheck accepts
 * as a font. xUnit makes a new instance for each case, so each has its own folder, deleted again
 * in Dispose.
 */
namespace Fivefold.Desktop.Tests;

public sealed class FontFileCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-fonts-").FullName;

    [Theory]
    [InlineData(new byte[] { (byte)'n', (byte)'o', (byte)'t', (byte)' ', (byte)'a', (byte)' ', (byte)'f', (byte)'o', (byte)'n', (byte)'t' }, false)]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 }, true)]
    public void Only_files_shaped_like_fonts_reach_the_rasteriser(byte[] content, bool looksLikeFont)
    {
        // The name ends in .ttf for every row, so only the content can decide the result.
        var path = Path.Combine(folder, "candidate.ttf");
        File.WriteAllBytes(path, content);
        Assert.Equal(looksLikeFont, FontFileCheck.LooksLikeFont(path));
    }

    [Fact]
    public void The_system_font_passes_and_a_missing_file_does_not()
    {
        // Where no system font is found, this half is skipped and only the missing file is
        // checked.
        if (FontLocator.Find() is { } system)
            Assert.True(FontFileCheck.LooksLikeFont(system));
        Assert.False(FontFileCheck.LooksLikeFont(Path.Combine(folder, "missing.ttf")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
