/*
 * Times the blacksmith screen through the same taps a player makes and returns the figures as
 * text. Run first fills the static lists, the gem pictures and the player's gems, then registers
 * the town and blacksmith scenes, because Open travels from one to the other. Two calls of Open
 * give the first and the repeated opening, and the second leaves the blacksmith active for the
 * idle frames and the gem list measured after it.
 */
using System.Diagnostics;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The blacksmith: the tap on the forge in town to the screen's first frame (the first of the run, which
/// draws the screen's pictures, and the next), a gem list of 35 boxes opened and drawn, and an idle frame of
/// each tab.</summary>
internal static class BlacksmithBenchmark
{
    public static string Run()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var icons = new IconFactory();
        icons.DressCatalog(content);
        using var host = new HeadlessHost();
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticItemList = content.ItemList;
        SaveFileLoader.staticGearList = content.GearList;
        SaveFileLoader.staticGemListSprites = [.. Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture)];
        HomeScene.Register(content.Raids);
        BlacksmithScene.Register(content.Blueprints);
        // Enum values compare by number, so types at or above NONE are skipped; each remaining
        // type gets one gem of each level from 1 to 6.
        foreach (var type in Enum.GetValues<GemData.GemType>().Where(t => t < GemData.GemType.NONE))
            for (var level = 1; level <= 6; level++)
                DataCollector.AddGem(new GemData { gemType = type, gemLevel = level, spriteIndex = GemData.SpriteIndexOf(type, level) });

        var report = new StringBuilder();
        // The order matters: only the first opening pays for what is drawn once, and the second
        // goes back through town by itself.
        var first = Open(host);
        var next = Open(host);
        report.AppendLine($"town → blacksmith, tap to first frame: first {first:0.0} ms, next {next:0.0} ms");

        var field = GameObject.FindObjectOfType<Fivefold.Game.Economy.Crafting.CraftingField>()!;
        field.LoadBlueprint(content.Blueprints[0]);
        // The crafting tab has to be measured before the tap below switches to the gems.
        var craftIdle = Measure.Run(() => host.Step(), 60, 200, 5);
        ScreenReader.TapOn(host, "Gems Tab Button");
        host.Step();
        var gemIdle = Measure.Run(() => host.Step(), 60, 200, 5);

        var gems = GameObject.FindObjectOfType<GemUpgradeManager>()!;
        // Opened once untimed to count its boxes, then closed so that each measured round starts
        // from a closed panel.
        gems.ShowGemSelectionPanel();
        var boxes = gems._spawnedObjects.Count;
        gems.ClosePanel();
        // One call covers two frames, one with the list open and one after it has closed, so the
        // figure is for the whole round trip.
        var list = Measure.Run(() =>
        {
            gems.ShowGemSelectionPanel();
            host.Step();
            gems.ClosePanel();
            host.Step();
        }, 5, 40, 1);
        report.AppendLine($"gem list of {boxes} boxes, opened, drawn and closed: median {list.MedianNanoseconds / 1e6:0.00} ms, p99 {list.P99Nanoseconds / 1e6:0.00} ms");
        report.Append($"idle frame: crafting tab {craftIdle.MedianNanoseconds / 1e3:0.0} µs, {craftIdle.BytesPerCall:0} B; gem tab {gemIdle.MedianNanoseconds / 1e3:0.0} µs, {gemIdle.BytesPerCall:0} B");
        return report.ToString();
    }

    // From a tap on the forge in town to the blacksmith's first frame drawn.
    private static double Open(HeadlessHost host)
    {
        // The town's loading and its first second run before the clock starts, so they stay out of
        // the result.
        Scenes.Load(HomeScene.Name);
        host.Step();
        host.RunFor(1f);
        var start = Stopwatch.GetTimestamp();
        host.Tap(BlacksmithBuilding.TapPoint);
        // The frames spent waiting for the scene change count towards the time. If it has not come
        // within 5 seconds the run throws rather than report a false figure.
        if (!host.RunUntil(() => Scenes.ActiveScene.Name == BlacksmithScene.Name, 5f))
            throw new InvalidOperationException("The tap on the forge did not open the blacksmith.");
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
