/*
 * Checks how a stored window rectangle, window mode and UI scale become usable values, and that
 * the key table in the README matches Hotkeys.All. The rectangle tests hand WindowPlacement.Choose
 * two made-up monitors, so they need no real display. The mode and scale tests write settings into
 * a temporary folder and read them back through a SettingsStore, deleting the folder once their
 * assertions have passed. Random inputs come from fixed seeds, so that a failing run can be
 * repeated.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// The monitors touch at x = 0: Left spans -2560 to 0, so a negative x is a valid place and not
    /// an error.
    /// </summary>
    private static readonly WindowRectangle Primary = new(0, 0, 1920, 1080);
    private static readonly WindowRectangle Left = new(-2560, 0, 2560, 1440);
    /// <summary>
    /// The fallback, 1280 by 720 in the middle of Primary: (1920 - 1280) / 2 = 320 and (1080 - 720)
    /// / 2 = 180.
    /// </summary>
    private static readonly WindowRectangle Centred = new(320, 180, 1280, 720);

    /// <summary>
    /// The rejected rectangle at x = 1800 shows only 1920 - 1800 = 120 pixels of its width. With
    /// int.MaxValue, x + width no longer fits an int, so the overlap must not be fooled by a
    /// wrapped sum. The 100000 square covers Primary entirely and is still refused, so visibility
    /// alone is not enough.
    /// </summary>
    private static readonly (WindowRectangle? Stored, WindowRectangle Expected)[] Choices =
    [
        (null, Centred),
        (new(100, 100, 800, 600), new(100, 100, 800, 600)),
        (new(-2000, 300, 1000, 700), new(-2000, 300, 1000, 700)),
        // A monitor unplugged since: the window would open where nothing shows it.
        (new(5000, 100, 1000, 700), Centred),
        // Only a sliver on screen.
        (new(1800, 100, 1000, 700), Centred),
        (new(100, 100, 150, 600), Centred),
        (new(100, 100, -800, 600), Centred),
        (new(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), Centred),
        (new(0, 0, 100000, 100000), Centred),
    ];

    [Fact]
    public void A_stored_rectangle_is_kept_only_while_enough_of_it_shows_on_a_monitor()
    {
        // The stored rectangle stands on both sides so that a failure message tells which case
        // broke.
        foreach (var (stored, expected) in Choices)
            Assert.Equal((stored, expected), (stored, WindowPlacement.Choose(stored, [Primary, Left])));
    }

    [Fact]
    public void Any_stored_numbers_give_a_window_that_shows_on_the_primary_monitor_or_on_another()
    {
        var random = new Random(1234);
        var monitors = new[] { Primary, Left };
        for (var i = 0; i < 2000; i++)
        {
            // Mixes huge, negative, near-monitor and plausible window numbers, so that both kept
            // and refused rectangles occur. Random.Next() is never negative, so its negation
            // cannot overflow.
            int Any() => random.Next(4) switch { 0 => random.Next(), 1 => -random.Next(), 2 => random.Next(-3000, 3000), _ => random.Next(150, 2600) };
            var chosen = WindowPlacement.Choose(new(Any(), Any(), Any(), Any()), monitors);
            // One monitor must show the minimum in both directions; slivers on two monitors do not
            // add up.
            Assert.Contains(monitors, m => chosen.Overlap(m) is { Width: >= WindowPlacement.MinimumVisible, Height: >= WindowPlacement.MinimumVisible });
        }
    }

    /// <summary>
    /// A number or another casing is refused although Enum.TryParse could accept it, and an unknown
    /// or empty name gives Window.
    /// </summary>
    [Theory]
    [InlineData("Borderless", WindowMode.Borderless)]
    [InlineData("FullScreen", WindowMode.FullScreen)]
    [InlineData("2", WindowMode.Window)]
    [InlineData("fullscreen", WindowMode.Window)]
    [InlineData("", WindowMode.Window)]
    public void The_stored_mode_is_read_by_its_name_only(string stored, WindowMode expected)
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-placement-").FullName;
        var settings = new SettingsStore(Path.Combine(folder, SettingsStore.FileName));
        settings.SetString(WindowPlacement.ModeKey, stored);
        Assert.Equal(expected, WindowPlacement.StoredMode(settings));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Only "ints" is the right place for the scale; the same key under another section must be
    /// ignored.
    /// </summary>
    private static readonly string[] Sections = ["ints", "floats", "strings", "UiScale"];

    [Fact]
    public void A_stored_scale_is_kept_only_when_it_is_one_of_the_choices()
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-placement-").FullName;
        var path = Path.Combine(folder, SettingsStore.FileName);
        var random = new Random(77);
        string[] fixedValues = ["110", "125", "100", "120", "0", "-125", "2147483647", "1.25", "\"125\"", "true", "null", "[125]"];
        for (var i = 0; i < 400; i++)
        {
            // The fixed values run first and in "ints", so the wrong JSON types are certain to be
            // tried there. Random strings lose quotes and backslashes, which would otherwise break
            // the JSON around them.
            var value = i < fixedValues.Length ? fixedValues[i] : random.Next(3) switch
            {
                0 => random.Next(-200, 300).ToString(System.Globalization.CultureInfo.InvariantCulture),
                1 => (random.NextDouble() * 3).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                _ => "\"" + new string((char)random.Next(32, 127), random.Next(0, 5)).Replace("\"", "").Replace("\\", "") + "\"",
            };
            var section = i < fixedValues.Length ? "ints" : Sections[random.Next(Sections.Length)];
            var content = "{\"" + section + "\":{\"UiScale\":" + value + "}}";
            File.WriteAllText(path, content);
            var scale = WindowPlacement.StoredUiScale(new SettingsStore(path));
            // Parses the raw JSON text, so 125 counts as a number while "125" in quotes does not
            // and is expected to give 100.
            var expected = section == "ints" && int.TryParse(value, out var n) && UiScale.Choices.Contains(n) ? n : 100;
            Assert.True(expected == scale, $"{content} gave {scale}");
            // Reading must leave the file as it was, even when its value is refused.
            Assert.Equal(content, File.ReadAllText(path));
        }
        File.Delete(path);
        Assert.Equal(100, WindowPlacement.StoredUiScale(new SettingsStore(path)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_readme_lists_every_hotkey()
    {
        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        var start = Array.IndexOf(readme, "## Keys");
        var rows = readme.Skip(start + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal))
            .Where(l => l.StartsWith("| ", StringComparison.Ordinal) && !l.StartsWith("| Key ", StringComparison.Ordinal) && !l.StartsWith("| Mouse ", StringComparison.Ordinal));
        // Order and text must match exactly; the place is added in brackets only for a hotkey that
        // does not work everywhere.
        var expected = Hotkeys.All.Select(h => $"| {h.Keys} | {h.Action}{(h.Where == Hotkeys.Everywhere ? "" : $" ({h.Where})")} |");
        Assert.Equal(expected, rows);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder contains Fivefold.slnx. Outside such a tree the
    /// loop ends on null and the last line throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Fivefold.slnx")))
            folder = folder.Parent;
        return folder!.FullName;
    }
}
