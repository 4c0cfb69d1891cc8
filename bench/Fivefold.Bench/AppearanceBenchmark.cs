/*
 * Measures what dressing heroes costs, from the pictures of one gear template to a raid scene with
 * a whole party, and returns the figures as text. Run times the template drawings first, before
 * any hero is dressed, so the later stages cannot have warmed them. It then resets the shared
 * DataCollector and gives each hero a full set of gear, which has to happen before the single
 * warrior and the raid are timed. Those last two stages share one HeadlessHost and step its frames
 * themselves.
 */
using System.Diagnostics;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The heroes' dressing: one body dressed again with its pictures drawn, every shipped template's set
/// drawn cold, the change into a raid with five dressed bodies (the first, which draws the pictures, and the
/// next), and a steady frame of that raid with the five standing dressed.</summary>
internal static class AppearanceBenchmark
{
    private const string SceneName = "Appearance Bench Raid";

    public static string Run()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var report = new StringBuilder();
        report.AppendLine(SetsDrawnCold(content));
        using var host = new HeadlessHost();
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticGearList = content.GearList;
        EquipEveryone(content);
        report.AppendLine(Dressing(host));
        report.Append(RaidChange(host, content));
        return report.ToString();
    }

    private static string SetsDrawnCold(ContentCatalog content)
    {
        var times = new List<double>();
        // Rings and the NONE type are left out, and the result of each drawing is dropped because
        // only its time counts.
        foreach (var template in content.GearList.Where(g => g.gearType is not Gear.Type.Ring and not Gear.Type.NONE))
        {
            var start = Stopwatch.GetTimestamp();
            GearBodyPictures.Draw(template);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // The first time is read before the sort moves it, and it can also carry one-off costs
        // such as JIT compilation. Once sorted, Count / 2 picks the upper middle of an even count:
        // index 2 of 4.
        var first = times[0];
        times.Sort();
        return $"gear body set drawn cold ({times.Count} templates): first {first:0.0} ms, median {times[times.Count / 2]:0.00} ms, slowest {times[^1]:0.00} ms";
    }

    // Every hero wears a full set of mixed tiers.
    private static void EquipEveryone(ContentCatalog content)
    {
        var tiers = new Dictionary<Player.ClassType, int> { [Player.ClassType.Warrior] = 9, [Player.ClassType.Assassin] = 6, [Player.ClassType.Mage] = 4, [Player.ClassType.Priest] = 2, [Player.ClassType.Archer] = 10 };
        foreach (var (hero, tier) in tiers)
        {
            foreach (var type in new[] { Gear.Type.Weapon, Gear.Type.Offhand, Gear.Type.Helmet, Gear.Type.Chest, Gear.Type.Gloves, Gear.Type.Boots, Gear.Type.Ring })
            {
                // Picks the piece whose tier is nearest the wanted one, among those for this hero
                // or for any class. OrderBy is stable, so a tie goes to the piece listed earlier:
                // for tier 9, an 8 listed before a 10. First throws when nothing fits.
                var fits = content.GearList.Where(g => g.gearType == type && (g.classType.Contains(hero) || g.classType.Contains(Player.ClassType.Any)))
                    .OrderBy(g => Math.Abs(g.tier - tier)).First();
                DataCollector.AddPlayerGear(hero, new GearData(fits, false));
            }
        }
    }

    private static string Dressing(HeadlessHost host)
    {
        var body = HeroBodies.Build(Player.ClassType.Warrior, null).GetComponent<HeroBody>()!;
        host.Step();
        var result = Measure.Run(body.ShowGears, warmup: 200, samples: 200, callsPerSample: 10);
        GameObject.Destroy(body.GameObject);
        host.Step();
        return $"dressing one warrior in 7 pieces (pictures drawn): median {result.MedianNanoseconds / 1000:0.0} µs, p99 {result.P99Nanoseconds / 1000:0.0} µs";
    }

    private static string RaidChange(HeadlessHost host, ContentCatalog content)
    {
        PersistentPlayers.CreateParty();
        host.Step();
        var raid = content.Raids.First(r => r.name == "Black Knight's Keep");
        RaidStage? stage = null;
        // The builder leaves the stage it builds in the captured variable, which stays null until
        // a load has run it, so the loads must come before the stage is used below.
        Scenes.Register(SceneName, 970, () => stage = RaidScene.Build(RaidSetup.For(raid, content), false, display: true));
        var first = LoadTime(host);
        var next = LoadTime(host);
        // Stopping the stage's routines and letting ten frames pass keeps the raid's own progress
        // out of the steady frame.
        stage!.StopAllRoutines();
        host.Step(10);
        var frame = Measure.Run(() => host.Step(1), warmup: 300, samples: 200, callsPerSample: 5);
        return $"change into a raid with five dressed bodies: first {first:0.0} ms (draws the pictures), next {next:0.0} ms; " +
            $"steady frame with the five standing: median {frame.MedianNanoseconds / 1000:0.0} µs, {frame.BytesPerCall:0.##} bytes allocated per frame";
    }

    // From the request to the first frame in which the new bodies have dressed.
    private static double LoadTime(HeadlessHost host)
    {
        var start = Stopwatch.GetTimestamp();
        Scenes.Load(SceneName);
        // Both frames fall inside the timed span, so the figure is the load plus two steps.
        host.Step(2);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
