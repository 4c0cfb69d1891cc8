/*
 * Pins down which argument lists the desktop program accepts. Parse reports trouble through its
 * out parameter, so accepted lists must leave the error null and refused ones must set it. Frames
 * or a script make a run automated; an empty list does not.
 */
namespace Fivefold.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Without_verbs_it_plays_by_hand()
    {
        var c = CommandLine.Parse([], out var error);

        Assert.Null(error);
        Assert.False(c.IsAutomated);
        Assert.False(c.NoAudio);
    }

    [Fact]
    public void Reads_the_frames_and_screenshot_verbs()
    {
        var c = CommandLine.Parse(["--no-audio", "--frames", "120", "--screenshot", "out/shot.PNG"], out var error);

        Assert.Null(error);
        // Compares the whole result at once, so a verb that disturbs another option fails too; the
        // capital ".PNG" is accepted and kept as typed.
        Assert.Equal(new CommandLine(120, "out/shot.PNG", null, true, false), c);
        Assert.True(c.IsAutomated);
    }

    [Fact]
    public void Reads_the_script_verb()
    {
        var c = CommandLine.Parse(["--script", "path/play.txt"], out var error);

        Assert.Null(error);
        Assert.Equal("path/play.txt", c.Script);
        Assert.True(c.IsAutomated);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--frames")]
    [InlineData("--frames", "--no-audio")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--frames", "5", "--screenshot", "shot.jpg")]
    [InlineData("--script", "a.txt", "--frames", "5")]
    [InlineData("--script")]
    [InlineData("--fullscreen")]
    public void Refuses_arguments_that_make_no_sense(params string[] args)
    {
        // The returned value is ignored, as only the error matters for a refused list.
        CommandLine.Parse(args, out var error);

        Assert.NotNull(error);
    }
}
