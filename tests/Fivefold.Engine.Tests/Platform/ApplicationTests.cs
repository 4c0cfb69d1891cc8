namespace Fivefold.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessApplicationShell shell = new();

    public ApplicationTests()
    {
        Application.Reset();
        Application.Shell = shell;
    }

    public void Dispose() => Application.Reset();

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("//example.com/page")]
    [InlineData("/store/page")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_absolute_https_links_are_opened(string? url)
    {
        Assert.False(Application.OpenUrl(url));
        Assert.Empty(shell.OpenedUrls);
    }

    [Fact]
    public void An_https_link_reaches_the_shell_as_a_parsed_address()
    {
        Assert.True(Application.OpenUrl("https://store.example.com/app?id=fivefold&x=a b"));

        var opened = Assert.Single(shell.OpenedUrls);
        Assert.Equal("https://store.example.com/app?id=fivefold&x=a%20b", opened.AbsoluteUri);
    }

    [Fact]
    public void Quit_and_the_frame_rate_reach_the_shell()
    {
        Application.TargetFrameRate = 60;
        Application.Quit();

        Assert.True(Application.IsQuitRequested);
        Assert.Equal(1, shell.QuitCalls);
        Assert.Equal(60, shell.TargetFrameRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => Application.TargetFrameRate = 0);
        Application.TargetFrameRate = -1;
        Assert.Equal(-1, shell.TargetFrameRate);
    }
}
