/*
 * Loads the home scene in a headless host over a fresh temporary data folder, then times the
 * settings screen in three stages: building it, opening each tab in turn, and stepping frames
 * while one tab stays open. The build must come first, as the later stages use the screen it
 * returns. The result is returned as two lines of text.
 */
using System.Diagnostics;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The settings screen over the town: the time to build it (once a run), to open it, and a frame while it
/// is open, with the bytes allocated per frame (the goal is none).</summary>
internal static class SettingsBenchmark
{
    public static string Run()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        using var host = new HeadlessHost();
        DataFolder.Override(Directory.CreateTempSubdirectory("fivefold-settings-bench-").FullName);
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticItemList = content.ItemList;
        HomeScene.Register(content.Raids);
        Scenes.Load(HomeScene.Name);
        host.Step(3);

        var start = Stopwatch.GetTimestamp();
        var screen = SettingsScreen.Ensure();
        var build = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Step(2);

        var report = new StringBuilder();
        var opens = new List<double>();
        foreach (var tab in Enum.GetValues<SettingsTab>())
        {
            // Covers the opening and the one frame that follows; closing, and the frame after it,
            // fall outside the timing.
            var one = Stopwatch.GetTimestamp();
            screen.Open(tab);
            host.Step();
            opens.Add(Stopwatch.GetElapsedTime(one).TotalMilliseconds);
            screen.Close();
            host.Step();
        }
        // Left open on purpose, since the measured frames below must include the screen.
        screen.Open(SettingsTab.Sound);
        var frame = Measure.Run(() => host.Step(), warmup: 120, samples: 200, callsPerSample: 5);
        report.AppendLine($"settings screen: built in {build:0.0} ms; opened and drawn: {string.Join(", ", Enum.GetValues<SettingsTab>().Zip(opens, (t, ms) => $"{t} {ms:0.00} ms"))}");
        report.Append($"a frame with it open (Sound): median {frame.MedianNanoseconds / 1000:0.0} µs, p99 {frame.P99Nanoseconds / 1000:0.0} µs, {frame.BytesPerCall:0.0} bytes");
        return report.ToString();
    }
}
