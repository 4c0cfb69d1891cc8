/*
 * Plays one scripted run of the built program and compares its screenshots by the number of
 * changed pixels, with the town before the settings as the reference. Script, pictures and game
 * data share one temporary folder, which is deleted after the test.
 */
namespace Fivefold.Desktop.Tests;

/// <summary>The settings in the real program: F10 opens them over the town, Escape closes them, and a scripted
/// run leaves the stored window alone.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-settings-").FullName;

    [WindowFact]
    public void F10_opens_the_settings_Escape_closes_them_and_an_automated_run_stores_no_window()
    {
        var script = Path.Combine(folder, "settings.txt");
        File.WriteAllText(script, $"""
            {ProgramRun.SkipTutorial}
            wait 150
            screenshot {Shot("town")}
            key f10
            wait 10
            screenshot {Shot("open")}
            key back
            wait 10
            screenshot {Shot("closed")}
            """);
        var data = Path.Combine(folder, "data");
        var run = ProgramRun.Start(["--no-audio", "--script", script], new Dictionary<string, string?> { ["FIVEFOLD_DATA_DIR"] = data });
        Assert.True(run.ExitCode == 0, run.ToString());

        var (town, open, closed) = (Picture.Load(Shot("town")), Picture.Load(Shot("open")), Picture.Load(Shot("closed")));
        // More than half of the screen, 1,036,800 pixels, has to differ from the town.
        Assert.True(open.ChangedPixels(town, 0, 0, 1920, 1080) > 1920 * 1080 / 2, "the settings did not open");
        // Up to a tenth of the band from y = 200 to 900 may differ, since the town is never quite
        // still.
        Assert.True(closed.ChangedPixels(town, 0, 200, 1920, 700) < 1920 * 700 / 10, "the settings did not close");
        var settings = Path.Combine(data, "settings.json");
        // A missing file passes too. The "is var" pattern matches whatever was read and only names
        // it, so both searches use one read.
        Assert.False(File.Exists(settings) && File.ReadAllText(settings) is var stored
            && (stored.Contains("WindowWidth", StringComparison.Ordinal) || stored.Contains("UiScale", StringComparison.Ordinal)), "a scripted run stored the window");
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
