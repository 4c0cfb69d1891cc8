using System.Diagnostics;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;

namespace Fivefold.Bench;

/// <summary>The raids' battlefields drawn cold, one picture per look (theme, light and landmark): what the first
/// raid of each look adds to its loading screen, and the time a look already drawn costs again.</summary>
internal static class BattlefieldBenchmark
{
    public static string Run()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var times = new List<double>();
        foreach (var raid in content.Raids)
        {
            var start = Stopwatch.GetTimestamp();
            Battlefields.Picture(raid);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        var first = times[0];
        var again = Stopwatch.GetTimestamp();
        Battlefields.Picture(content.Raids[0]);
        var shared = Stopwatch.GetElapsedTime(again).TotalMicroseconds;
        times.Sort();
        return $"battlefield drawn cold ({times.Count} raids): first {first:0.0} ms, median {times[times.Count / 2]:0.0} ms, slowest {times[^1]:0.0} ms; drawn again {shared:0.0} µs";
    }
}
