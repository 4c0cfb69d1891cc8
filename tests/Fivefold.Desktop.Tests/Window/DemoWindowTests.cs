/*
 * Starts the desktop program through ProgramRun with chosen arguments and environment, then judges
 * it by exit code, error text and screenshots. The click test writes a script into a temporary
 * folder, lets the program play it and compares the pictures it saved. The other tests cover
 * starts that must fail cleanly: exit code 1 for a faulty script, 2 when no usable display is
 * found.
 */
using System.Globalization;

namespace Fivefold.Desktop.Tests;

/// <summary>The program itself, in a real window, driven by a script: the demo shows, and a click on its button
/// changes what is on screen.</summary>
public sealed class DemoWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-window-").FullName;

    [WindowFact]
    public void A_scripted_click_on_the_demo_button_changes_the_screen()
    {
        // The invariant culture keeps a decimal point in the script's numbers; a comma from the
        // machine's locale would change how they read.
        var (x, y) = (DemoScene.ButtonCenter.X.ToString(CultureInfo.InvariantCulture), DemoScene.ButtonCenter.Y.ToString(CultureInfo.InvariantCulture));
        var script = Path.Combine(folder, "click.txt");
        File.WriteAllText(script, $"""
            # let the fade finish, then press the button
            wait 60
            screenshot {Path.Combine(folder, "before.png")}
            click {x} {y}
            wait 3
            screenshot {Path.Combine(folder, "after.png")}
            """);

        var run = ProgramRun.Start(["--no-audio", "--demo", "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var before = Picture.Load(Path.Combine(folder, "before.png"));
        var after = Picture.Load(Path.Combine(folder, "after.png"));
        // The rectangles below are fixed in 1920 by 1080 pixels, so the size is checked before
        // them.
        Assert.Equal((1920, 1080), (before.Width, before.Height));
        Assert.True(before.DistinctColours() > 500, "the demo screen is blank or nearly so");
        Assert.True(before.BrightPixels(560, 60, 800, 140, 180) > 3000, "the title is not drawn");
        var star = before.Mean(940, 505, 40, 30);
        Assert.True(star.R > 150 && star.B < 150, $"the toolkit's emblem is missing from the middle: {star}");

        // A rectangle of 400 by 80 centred on the button. Its area is 32000 pixels, so more than
        // 16000 must change with the click.
        var (bx, by, bw, bh) = ((int)(DemoScene.ButtonCenter.X - 200), (int)(DemoScene.ButtonCenter.Y - 40), 400, 80);
        var gold = before.Mean(bx, by, bw, bh);
        var green = after.Mean(bx, by, bw, bh);
        Assert.True(gold.R > 150 && gold.B < 120, $"the button should start gold: {gold}");
        Assert.True(green.G > green.R + 20 && green.G > green.B + 20, $"the pressed button should be green: {green}");
        Assert.True(after.ChangedPixels(before, bx, by, bw, bh) > bw * bh / 2, "the click did not change the button");
        // The title's rectangle must stay the same, which shows that the change belongs to the
        // button and not to the whole screen.
        Assert.Equal(0, after.ChangedPixels(before, 560, 60, 800, 140));
    }

    [Fact]
    public void A_faulty_script_stops_before_a_window_opens_and_names_its_line()
    {
        var script = Path.Combine(folder, "faulty.txt");
        File.WriteAllText(script, "wait 10\nclick 5000 10\n");

        var run = ProgramRun.Start(["--script", script]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("faulty.txt line 2: x = 5000 is off the reference screen", run.Errors);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_code_2()
    {
        // On other systems the test returns at once and passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;

        // Both variables are passed as null, since a display inherited from the developer's
        // session would let the window open.
        var run = ProgramRun.Start(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("No X display", run.Errors);
    }

    [Fact]
    public void An_unreachable_display_is_reported_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var run = ProgramRun.Start(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = ":4711" });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Could not open a window on display :4711: the X display cannot be reached", run.Errors);
    }

    [Fact]
    public void A_display_without_OpenGL_is_reported_instead_of_crashing()
    {
        // Starts an X server with its GLX extension switched off. Where no such server can be
        // started, the test ends without checking anything.
        if (!OperatingSystem.IsLinux() || VirtualDisplay.Start("-extension", "GLX") is not { } display)
            return;
        using (display)
        {
            // The run must finish inside the using block, because disposing the display takes away
            // the server the program connects to.
            var run = ProgramRun.Start(["--no-audio", "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

            Assert.True(run.ExitCode == 2, run.ToString());
            Assert.Contains($"Could not open a window on display {display.Name}: the display offers no OpenGL", run.Errors);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
