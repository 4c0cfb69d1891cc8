/*
 * Opens the inventory scene headless with a filled bag and measures four things in turn: refilling
 * the gear tab, a frame at rest, a frame with the pointer moving, and a frame during a drag. Run
 * wraps it all in a temporary data folder. The static lists and the bag must be filled before the
 * scene loads, and the phases share one host, so each starts from the state the last one left.
 */
using System.Diagnostics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>The inventory's gear tab refilled with 52 pieces that carry gems (the pictures it creates counted
/// against those the first fill made), and a frame of a piece being dragged over the screen.</summary>
internal static class InventoryBenchmark
{
    public static string Run()
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-bench-inventory-").FullName;
        DataFolder.Override(folder);
        // The finally block lifts the override before it deletes the folder, and does both even
        // when the measurement throws.
        try
        {
            return Measure();
        }
        finally
        {
            DataFolder.Override(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Measure()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var icons = new IconFactory();
        icons.DressCatalog(content);
        DataCollector.ResetToDefaults();
        SaveFileLoader.staticGearList = content.GearList;
        SaveFileLoader.staticItemList = content.ItemList;
        // Position in the list equals the gem picture's index.
        SaveFileLoader.staticGemListSprites = [.. Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture)];
        for (var i = 0; i < InventoryManager.SlotCount; i++)
        {
            // Gears are taken in steps of seven, wrapping round, and not randomized; the first
            // slot cycles through the gem catalogue, the second gets no gem.
            var piece = new GearData(content.GearList[(i * 7) % content.GearList.Count], false)
            {
                firstGemSlot = new GemData(content.Gems[i % content.Gems.Count]),
                secondGemSlot = new GemData(socket: true),
            };
            DataCollector.AddGear(piece);
        }

        using var host = new HeadlessHost();
        Scenes.Register(InventoryScene.Name, InventoryScene.BuildIndex, InventoryScene.Build);
        Scenes.Load(InventoryScene.Name);
        host.Step(3);
        // The steps above let the requested scene get built; before that there may be no instance
        // to read.
        var manager = InventoryManager.instance!;
        host.Step(1);
        var sprites = SpritesShown(host);

        var times = new List<double>();
        for (var round = 0; round < 60; round++)
        {
            // Only the refill is inside the clock. The step after it runs untimed, so each round
            // starts from a processed frame.
            var start = Stopwatch.GetTimestamp();
            manager.ShowGearsInSlots();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            host.Step(1);
        }
        times.Sort();
        // Ids on screen after the last refill that were not there before the first; 0 means the
        // shown pictures were reused.
        var newSprites = SpritesShown(host).Except(sprites).Count();

        // The full name is needed because this class has its own Measure method, which hides the
        // Measure class.
        var rest = Fivefold.Bench.Measure.Run(() => host.Step(1), warmup: 300, samples: 300, callsPerSample: 10);
        var hover = 0;
        var moving = Fivefold.Bench.Measure.Run(() =>
        {
            hover++;
            // Moves one pixel on each axis per frame, x within 600 to 999 and y within 500 to 699,
            // then jumps back to the low end.
            host.Enqueue(InputEvent.Move(new System.Numerics.Vector2(600f + hover % 400, 500f + hover % 200)));
            host.Step(1);
        }, warmup: 300, samples: 300, callsPerSample: 10);

        // A drag under way: pressed on the first piece, carried past the follow delay, then one move a frame.
        var from = InventoryScene.GridCell(0);
        host.Enqueue(InputEvent.Down(from));
        host.Step(1);
        host.Enqueue(InputEvent.Move(from + new System.Numerics.Vector2(30f, 30f)));
        host.RunFor(0.2f);
        var step = 0;
        var drag = Fivefold.Bench.Measure.Run(() =>
        {
            step++;
            host.Enqueue(InputEvent.Move(new System.Numerics.Vector2(600f + step % 400, 300f + step % 600)));
            host.Step(1);
        }, warmup: 300, samples: 300, callsPerSample: 10);
        host.Enqueue(InputEvent.Up(new System.Numerics.Vector2(1500f, 1000f)));
        host.Step(1);

        return $"inventory gear tab refill (52 pieces with gems): median {times[times.Count / 2]:0.00} ms, worst {times[^1]:0.00} ms, new pictures {newSprites}\n" +
            $"inventory drag frame (drawn): median {drag.MedianNanoseconds / 1000:0.0} µs, {drag.BytesPerCall:0.##} bytes a frame; " +
            $"hovering over pieces and lines (which works out their changes and breakdowns) {moving.BytesPerCall:0.##} bytes, at rest {rest.BytesPerCall:0.##} bytes";
    }

    /// <summary>
    /// Anything that is not an image, or has no sprite, becomes -1 and is filtered out; the set
    /// keeps one entry for each id.
    /// </summary>
    private static HashSet<int> SpritesShown(HeadlessHost host) =>
        [.. host.Drawn().Select(d => (d.Graphic as Image)?.Sprite?.Id ?? -1).Where(id => id >= 0)];
}
