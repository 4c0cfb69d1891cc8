using System.Diagnostics;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Art.Zones;
using Fivefold.Game.Content;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The farm: the 30 zone vignettes drawn cold and again, and the change from the town into the farm
/// screen, the first of the run (which draws the vignettes) and the next. The vignettes are drawn as a run meets
/// them: after the program's start-up has drawn every icon, so the drawing code itself is already running at
/// speed (`farm fresh` draws them first thing in the process instead, its own start-up included).</summary>
internal static class FarmBenchmark
{
    public static string Run(bool fresh = false)
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var report = new StringBuilder();
        if (!fresh)
        {
            var icons = Stopwatch.GetTimestamp();
            new IconFactory().DressCatalog(content);
            report.AppendLine($"start-up's icons: {Stopwatch.GetElapsedTime(icons).TotalMilliseconds:0.0} ms");
        }
        var times = new List<double>();
        foreach (var zone in content.FarmZones)
        {
            var one = Stopwatch.GetTimestamp();
            ZoneVignettePictures.For(zone.zoneImage);
            times.Add(Stopwatch.GetElapsedTime(one).TotalMilliseconds);
        }
        var cold = times.Sum();
        var start = Stopwatch.GetTimestamp();
        foreach (var zone in content.FarmZones)
            ZoneVignettePictures.For(zone.zoneImage);
        var warm = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var when = fresh ? "first thing in the process" : "after the icons";
        report.AppendLine($"30 zone vignettes, {when}: cold {cold:0.0} ms (the first {times[0]:0.0} ms), warm {warm:0.000} ms");

        using var host = new HeadlessHost();
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticItemList = content.ItemList;
        HomeScene.Register(content.Raids);
        FarmScene.Register(content.FarmZones);
        var first = Change(host);
        var next = Change(host);
        report.Append($"town → farm scene change: first {first:0.0} ms, next {next:0.0} ms");
        return report.ToString();
    }

    // From the town to the first frame of the farm screen.
    private static double Change(HeadlessHost host)
    {
        Scenes.Load(HomeScene.Name);
        host.Step(3);
        var start = Stopwatch.GetTimestamp();
        Scenes.Load(FarmScene.Name);
        host.Step(2);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
