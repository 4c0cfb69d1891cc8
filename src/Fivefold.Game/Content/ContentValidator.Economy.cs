/*
 * Checks consumables, gems, blueprints and raids against the rules that the game's economy and
 * progress rely on. Each Check method walks one catalogue and adds messages to the shared problem
 * list without changing the entries or stopping at the first fault, so one run can report several
 * problems of one entry. CheckCost and CheckOneOf hold rules that are applied to several fields of
 * an entry. Messages name an entry by its position counted from 0, as the catalogue reader does.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    /// <summary>Research runs from level 1 to 9.</summary>
    private const int MaxResearchLevel = 9;

    private static void CheckConsumables(List<Consumable> consumables, List<string> problems)
    {
        const string file = ContentCatalog.ConsumablesFile;
        CheckNames(file, consumables, c => c.name, problems);
        // A new game hands out consumables by position, so the list must be long enough for each
        // of those positions.
        foreach (var position in StartingGifts.Consumables.Where(p => p >= consumables.Count))
            problems.Add($"{file}: has no entry {position}, of which a new game gives {StartingGifts.ConsumableAmount}");
        for (var i = 0; i < consumables.Count; i++)
        {
            var c = consumables[i];
            var entry = Entry(file, i, c.name);
            if (c.price <= 0)
                problems.Add($"{entry}: price {c.price} must be above 0 gold");
            if (string.IsNullOrWhiteSpace(c.description))
                problems.Add($"{entry}: has no description");
            if (c.itemNeeded is null)
                problems.Add($"{entry}: names no itemNeeded for its research");
            // Costs belong to the steps between levels, so 9 levels need 8 of each. A missing
            // array counts as length 0, and longer arrays are accepted.
            if ((c.goldCostForLevelUp?.Length ?? 0) < MaxResearchLevel - 1 || (c.itemCostForLevelUp?.Length ?? 0) < MaxResearchLevel - 1)
                problems.Add($"{entry}: research from levels 1 to {MaxResearchLevel - 1} needs {MaxResearchLevel - 1} gold and item costs");
            // The values are computed for each level, so a cooldown that is fine at level 1 but
            // falls to 0 at level 9 is still found.
            for (var level = 1; level <= MaxResearchLevel; level++)
            {
                if (c.GetCooldownAtLevel(level) <= 0)
                    problems.Add($"{entry}: the cooldown at research level {level} is {c.GetCooldownAtLevel(level)} seconds; it must stay above 0");
                if (c.GetModifierAtLevel(level) < 0)
                    problems.Add($"{entry}: the modifier at research level {level} is {c.GetModifierAtLevel(level)}; it must not be negative");
            }
            CheckPicture(entry, c.picture, problems);
        }
    }

    private static void CheckGems(List<Gem> gems, List<string> problems)
    {
        const string file = ContentCatalog.GemsFile;
        // Maps each type and level to the entry that used it first. TryAdd leaves that entry in
        // place, so if entries 2, 5 and 7 hold the same gem, the messages for 5 and 7 both point
        // to 2.
        var seen = new Dictionary<(GemData.GemType, int), int>();
        for (var i = 0; i < gems.Count; i++)
        {
            var g = gems[i];
            var entry = $"{file} entry {i} ({g.gemType} level {g.gemLevel})";
            // IsDefined is needed besides the two named values because an enumeration can hold a
            // number that has no name.
            if (g.gemType is GemData.GemType.NONE or GemData.GemType.SOCKET || !Enum.IsDefined(g.gemType))
                problems.Add($"{entry}: {g.gemType} is not a kind of gem");
            if (g.gemLevel is < 1 or > 6)
                problems.Add($"{entry}: gemLevel must be 1 to 6");
            if (!seen.TryAdd((g.gemType, g.gemLevel), i))
                problems.Add($"{entry}: the same gem is already entry {seen[(g.gemType, g.gemLevel)]}");
        }
    }

    private static void CheckBlueprints(List<Blueprint> blueprints, List<string> problems)
    {
        const string file = ContentCatalog.BlueprintsFile;
        var firstForGear = new Dictionary<Gear, int>();
        for (var i = 0; i < blueprints.Count; i++)
        {
            var b = blueprints[i];
            // This must come before the dictionary is used, since a null key would throw, and
            // before the entry text, which reads the gear's name. The other checks are skipped for
            // such a blueprint.
            if (b.gear is null)
            {
                problems.Add($"{file} entry {i}: names no gear");
                continue;
            }
            var entry = $"{file} entry {i} (for \"{b.gear.name}\")";
            if (!firstForGear.TryAdd(b.gear, i))
                problems.Add($"{entry}: entry {firstForGear[b.gear]} already makes this gear");
            if (b.goldNeeded < 0)
                problems.Add($"{entry}: goldNeeded {b.goldNeeded} must be 0 or more");
            CheckCost(entry, 1, b.item1Needed, b.amountItem1, problems);
            CheckCost(entry, 2, b.item2Needed, b.amountItem2, problems);
            CheckCost(entry, 3, b.item3Needed, b.amountItem3, problems);
            CheckCost(entry, 4, b.item4Needed, b.amountItem4, problems);
        }
    }

    /// <summary>
    /// An item and its amount must be given together. No item with amount 0 is an unused slot and
    /// passes; no item with amount 3, or an item with amount 0, is reported. The slot number only
    /// serves to name the keys in the message.
    /// </summary>
    private static void CheckCost(string entry, int slot, Item? item, int amount, List<string> problems)
    {
        if (item is null && amount != 0)
            problems.Add($"{entry}: amountItem{slot} is {amount} but item{slot}Needed names no item");
        else if (item is not null && amount <= 0)
            problems.Add($"{entry}: item{slot}Needed \"{item.name}\" needs an amountItem{slot} above 0");
    }

    /// <summary>
    /// The names are read a second time for the message when the value is not among them, so pass a
    /// collection that can be enumerated repeatedly.
    /// </summary>
    private static void CheckOneOf(string entry, string key, string value, IEnumerable<string> names, List<string> problems)
    {
        if (!names.Contains(value))
            problems.Add($"{entry}: {key} \"{value}\" is none of {string.Join(", ", names)}");
    }

    private static void CheckRaids(List<Raid> raids, List<string> problems)
    {
        const string file = ContentCatalog.RaidsFile;
        CheckNames(file, raids, r => r.name, problems);
        // Only too many raids are a problem here; fewer than the number of counters are accepted.
        if (raids.Count > RaidCounterCount)
            problems.Add($"{file}: holds {raids.Count} raids but the store counts kills for {RaidCounterCount}");
        CheckListIndexes(file, raids, r => r.uniqueArrayId, r => r.name, problems);
        for (var i = 0; i < raids.Count; i++)
        {
            var r = raids[i];
            var entry = Entry(file, i, r.name);
            if (r.tier is < 1 or > MaxTier)
                problems.Add($"{entry}: tier {r.tier} must be 1 to {MaxTier}");
            if (r.scene != r.name)
                problems.Add($"{entry}: scene \"{r.scene}\" must be the raid's name, which is also its scene's name");
            // A blank kind gets its own message and skips the lookup, so it is not also reported
            // as an unknown kind.
            if (string.IsNullOrWhiteSpace(r.bossKind))
                problems.Add($"{entry}: names no bossKind");
            else if (!BossKinds.Exists(r.bossKind))
                problems.Add($"{file} entry {i} ({r.name}): boss kind \"{r.bossKind}\" does not exist; the kinds are {string.Join(", ", BossKinds.Names)}");
            if (r.slayerPointsReward < 0)
                problems.Add($"{entry}: slayerPointsReward {r.slayerPointsReward} must be 0 or more");
            CheckOneOf(entry, "battlefield", r.battlefield, Battlefields.Themes, problems);
            CheckOneOf(entry, "light", r.light, Battlefields.Lights, problems);
            // The landmark is optional and an empty text means none, while the battlefield and the
            // light must be named.
            if (r.landmark != "")
                CheckOneOf(entry, "landmark", r.landmark, Battlefields.Landmarks, problems);
        }
        // Max throws on an empty list, so no raids count as highest tier 0 and the loop does not
        // run.
        var highest = raids.Count == 0 ? 0 : raids.Max(r => r.tier);
        // Looks for gaps below the highest tier in use: raids of tiers 1, 2 and 4 give a message
        // for 3. The limit keeps a mistyped tier such as 1000 from adding a message for each
        // number up to it.
        for (var tier = 1; tier <= Math.Min(highest, MaxTier); tier++)
            if (!raids.Any(r => r.tier == tier))
                problems.Add($"{file}: has no raid of tier {tier}, so tiers above it could never be unlocked");
    }
}
