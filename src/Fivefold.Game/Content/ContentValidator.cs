/*
 * Validate passes one problem list through the catalogue checks in turn and returns it, so a
 * broken rule is collected and does not stop the run. The checks share helpers for list positions,
 * names, pictures and the entry label that opens most messages. CheckSkillShop is not part of that
 * run: it takes the pool's names and the skills directly and needs its own call.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

/// <summary>Checks the rules the game relies on: positions the save file and the starting gifts depend on,
/// references between catalogues, and values the battle and the shops can use.</summary>
internal static partial class ContentValidator
{
    /// <summary>How many item amounts the store keeps.</summary>
    public const int ItemCount = 30;

    /// <summary>How many artifacts hand out a skill.</summary>
    public const int ArtifactSkillCount = 6;

    /// <summary>How many per-raid kill counters the store keeps.</summary>
    public const int RaidCounterCount = 32;

    /// <summary>
    /// Highest gear tier, itself allowed: CheckGear accepts 10 and reports 11.
    /// </summary>
    public const int MaxTier = 10;

    /// <summary>Every broken rule, each naming its file and entry; empty when the content is sound.</summary>
    public static List<string> Validate(ContentCatalog catalog)
    {
        // The order of the calls below is the order in which problems appear in the result.
        var problems = new List<string>();
        CheckItems(catalog.ItemList, problems);
        CheckGear(catalog.GearList, problems);
        CheckSkills(catalog.SkillList, problems);
        CheckArtifactSkills(catalog.ArtifactSkills, problems);
        CheckConsumables(catalog.Consumables, problems);
        CheckGems(catalog.Gems, problems);
        CheckBlueprints(catalog.Blueprints, problems);
        CheckRaids(catalog.Raids, problems);
        CheckBosses(catalog.Bosses, problems);
        CheckFarmZones(catalog.FarmZones, problems);
        return problems;
    }

    private static string Entry(string file, int position, string name) => $"{file} entry {position} \"{name}\"";

    /// <summary>
    /// The accessors let one loop serve different template types. Swapping entries 4 and 5 without
    /// renumbering them gives two problems, one for each.
    /// </summary>
    private static void CheckListIndexes<T>(string file, List<T> list, Func<T, int> listIndex, Func<T, string> name, List<string> problems)
    {
        for (var i = 0; i < list.Count; i++)
            if (listIndex(list[i]) != i)
                problems.Add($"{Entry(file, i, name(list[i]))}: listIndex is {listIndex(list[i])} but must equal its position {i}");
    }

    private static void CheckNames<T>(string file, List<T> list, Func<T, string> name, List<string> problems)
    {
        // Maps each name to the position where it first appeared. TryAdd keeps that first
        // position, so with one name at 2, 5 and 9, both later entries point back to 2. Case
        // counts, so names that differ only in case are distinct.
        var first = new Dictionary<string, int>();
        for (var i = 0; i < list.Count; i++)
        {
            var n = name(list[i]);
            // Blank names are caught before the dictionary is touched, since a null key would
            // throw; several blank names are therefore not reported as duplicates.
            if (string.IsNullOrWhiteSpace(n))
                problems.Add($"{Entry(file, i, n)}: has no name");
            else if (!first.TryAdd(n, i))
                problems.Add($"{Entry(file, i, n)}: the name is already used by entry {first[n]}");
        }
    }

    private static void CheckPicture(string entry, PictureKey? picture, List<string> problems)
    {
        if (picture is null || string.IsNullOrWhiteSpace(picture.shape))
        {
            problems.Add($"{entry}: has no picture shape");
            // Leaving here keeps a null picture from being read below; a picture without a shape
            // does not have its colour checked.
            return;
        }
        // The parsed colour is thrown away, as only success or failure matters. The listed
        // exceptions become a problem, while other kinds still reach the caller.
        try
        {
            Color.FromHex(picture.colour);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            problems.Add($"{entry}: picture colour \"{picture.colour}\" is not a colour such as \"#a0b0c0\"");
        }
    }

    private static void CheckItems(List<Item> items, List<string> problems)
    {
        const string file = ContentCatalog.ItemsFile;
        if (items.Count != ItemCount)
            problems.Add($"{file}: holds {items.Count} items but the bag counts exactly {ItemCount}");
        CheckListIndexes(file, items, i => i.listIndex, i => i.name, problems);
        CheckNames(file, items, i => i.name, problems);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = Entry(file, i, item.name);
            if (string.IsNullOrWhiteSpace(item.description))
                problems.Add($"{entry}: has no description");
            // Zero is a valid rate and no upper limit is applied; NaN and infinity are caught by
            // the finite test.
            if (!float.IsFinite(item.dropRatePercentage) || item.dropRatePercentage < 0f)
                problems.Add($"{entry}: dropRatePercentage {item.dropRatePercentage} must be a number of 0 or more");
            CheckPicture(entry, item.picture, problems);
        }
    }
}
