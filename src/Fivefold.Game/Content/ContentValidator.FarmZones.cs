/*
 * Checks the farm zones for their fixed count, list positions, names, rates and picture keys. Each
 * breach adds a line to the caller's problem list and the checking goes on, so one run can report
 * several faults in the same zone.
 */
using Fivefold.Game.Art.Zones;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    private static void CheckFarmZones(List<FarmZone> zones, List<string> problems)
    {
        const string file = ContentCatalog.FarmZonesFile;
        if (zones.Count != DataCollector.FarmZoneCount)
            problems.Add($"{file}: holds {zones.Count} zones but the farm screen shows exactly {DataCollector.FarmZoneCount}");
        CheckListIndexes(file, zones, z => z.listIndex, z => z.name, problems);
        CheckNames(file, zones, z => z.name, problems);
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            var entry = Entry(file, i, zone.name);
            if (zone.expPerMin <= 0 || zone.goldPerMin <= 0)
                problems.Add($"{entry}: expPerMin and goldPerMin must be above 0");
            // Only a drop in either rate is reported, so equal rates pass: after 10 exp and 5
            // gold, 12 exp and 4 gold fails on gold. The i > 0 test keeps the first zone from
            // reading index -1.
            if (i > 0 && (zone.expPerMin < zones[i - 1].expPerMin || zone.goldPerMin < zones[i - 1].goldPerMin))
                problems.Add($"{entry}: pays less a minute than entry {i - 1}; a later zone never pays less");
            if (!ZoneVignettes.TryParse(zone.zoneImage, out _, out _))
                problems.Add($"{entry}: zoneImage \"{zone.zoneImage}\" is not a landscape and variation such as \"meadow 0\" ({ZoneVignettes.KeyRule})");
        }
    }
}
