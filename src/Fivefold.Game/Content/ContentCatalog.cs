using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Fivefold.Game.Battle;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

/// <summary>Every catalogue of the game, read from the content folder's JSON files at start and checked
/// before the game uses any of it. Positions in these lists are what the save file refers to, so entries are
/// only ever appended.</summary>
public sealed class ContentCatalog
{
    public const string GearFile = "gear.json";
    public const string SkillsFile = "skills.json";
    public const string ArtifactSkillsFile = "artifactSkills.json";
    public const string ItemsFile = "items.json";
    public const string ConsumablesFile = "consumables.json";
    public const string GemsFile = "gems.json";
    public const string BlueprintsFile = "blueprints.json";
    public const string RaidsFile = "raids.json";
    public const string FarmZonesFile = "farmZones.json";
    public const string SkillShopFile = "skillShop.json";
    public const string BossesFile = "bosses.json";

    private ContentCatalog(List<Gear> gear, List<Skill> skills, List<Skill> artifactSkills, List<Item> items,
        List<Consumable> consumables, List<Gem> gems, List<Blueprint> blueprints, List<Raid> raids, List<FarmZone> farmZones, BossTable bosses)
    {
        GearList = gear;
        SkillList = skills;
        ArtifactSkills = artifactSkills;
        ItemList = items;
        Consumables = consumables;
        Gems = gems;
        Blueprints = blueprints;
        Raids = raids;
        FarmZones = farmZones;
        Bosses = bosses;
    }

    /// <summary>Gear templates; a template's position is its <c>listIndex</c>.</summary>
    public List<Gear> GearList { get; }

    /// <summary>The 26 active skills and 16 passives; a template's position is its <c>listIndex</c>.</summary>
    public List<Skill> SkillList { get; }

    /// <summary>The buffs of the six skill artifacts, in artifact order (artifacts 1, 2, 3, 7, 8 and 9).</summary>
    public List<Skill> ArtifactSkills { get; }

    /// <summary>The 30 crafting items; position i is the store's item amount i.</summary>
    public List<Item> ItemList { get; }

    /// <summary>Potions and scrolls in battle-bar order.</summary>
    public List<Consumable> Consumables { get; }

    /// <summary>One template per gem type and level.</summary>
    public List<Gem> Gems { get; }

    /// <summary>Forging recipes in the blacksmith's display order.</summary>
    public List<Blueprint> Blueprints { get; }

    /// <summary>Raids in the raid board's display order; a raid's position is its <c>uniqueArrayId</c>.</summary>
    public List<Raid> Raids { get; }

    /// <summary>The 30 farm zones in farm-screen order; a zone's position is its <c>listIndex</c>.</summary>
    public List<FarmZone> FarmZones { get; }

    /// <summary>The skills the trader's shop may offer (one entry per name of the pool, repeats kept).</summary>
    public List<Skill> SkillShopPool { get; private init; } = [];
    /// <summary>Each tier's boss statistics and each boss kind's profile.</summary>
    public BossTable Bosses { get; }

    /// <summary>The content folder next to the game's program files.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Reads and checks every catalogue in <paramref name="folder"/>.</summary>
    /// <exception cref="ContentException">A file is missing, unreadable or not valid content, or a catalogue
    /// breaks a rule; the message names each file and entry at fault.</exception>
    public static ContentCatalog Load(string folder) => Load(file => File.ReadAllText(Path.Combine(folder, file)));

    /// <summary>Reads and checks the catalogues whose texts <paramref name="readFile"/> gives by file name.</summary>
    internal static ContentCatalog Load(Func<string, string> readFile)
    {
        var plain = ContentJsonContext.Default;
        var items = Read(readFile, ItemsFile, plain.ListItem);
        var gear = Read(readFile, GearFile, plain.ListGear);
        var skills = Read(readFile, SkillsFile, plain.ListSkill);
        var artifactSkills = Read(readFile, ArtifactSkillsFile, plain.ListSkill);
        var gems = Read(readFile, GemsFile, plain.ListGem);
        var raids = Read(readFile, RaidsFile, plain.ListRaid);
        var bosses = ReadTable(readFile, BossesFile, plain.BossTable);

        var referencing = WithReferences(items, gear);
        var consumables = Read(readFile, ConsumablesFile, referencing.ListConsumable);
        var blueprints = Read(readFile, BlueprintsFile, referencing.ListBlueprint);
        var farmZones = Read(readFile, FarmZonesFile, referencing.ListFarmZone);

        var shopNames = Read(readFile, SkillShopFile, plain.ListString);

        var catalog = new ContentCatalog(gear, skills, artifactSkills, items, consumables, gems, blueprints, raids, farmZones, bosses)
        {
            SkillShopPool = [.. shopNames.Select(n => skills.Find(s => s.name == n)).OfType<Skill>()],
        };
        var problems = ContentValidator.Validate(catalog);
        ContentValidator.CheckSkillShop(shopNames, skills, problems);
        return problems.Count == 0 ? catalog : throw new ContentException(problems);
    }

    // Blueprints, consumables and farm zones name their gear and items; the first template of a name wins here and the
    // validator reports the duplicate.
    private static ContentJsonContext WithReferences(List<Item> items, List<Gear> gear)
    {
        var options = new JsonSerializerOptions(ContentJsonContext.Default.Options);
        options.Converters.Add(new NamedTemplateConverter<Item>(ByName(items, i => i.name), "item"));
        options.Converters.Add(new NamedTemplateConverter<Gear>(ByName(gear, g => g.name), "gear"));
        return new ContentJsonContext(options);
    }

    private static Dictionary<string, T> ByName<T>(List<T> templates, Func<T, string> name)
    {
        var byName = new Dictionary<string, T>();
        foreach (var template in templates)
            byName.TryAdd(name(template), template);
        return byName;
    }

    private static List<T> Read<T>(Func<string, string> readFile, string file, JsonTypeInfo<List<T>> info)
        where T : class
    {
        var text = ReadText(readFile, file);
        try
        {
            var list = JsonSerializer.Deserialize(text, info) ?? throw new JsonException("the file holds null instead of a list");
            var missing = list.FindIndex(entry => entry is null);
            if (missing >= 0)
                throw new JsonException($"entry {missing} is null instead of a template");
            return list;
        }
        catch (JsonException e)
        {
            throw new ContentException([$"{file}: {Describe(e)}"]);
        }
    }

    private static BossTable ReadTable(Func<string, string> readFile, string file, JsonTypeInfo<BossTable> info)
    {
        var text = ReadText(readFile, file);
        try
        {
            var table = JsonSerializer.Deserialize(text, info) ?? throw new JsonException("the file holds null instead of the table");
            if (table.tiers.Contains(null!) || table.kinds.Contains(null!))
                throw new JsonException("a row is null instead of statistics");
            return table;
        }
        catch (JsonException e)
        {
            throw new ContentException([$"{file}: {Describe(e)}"]);
        }
    }

    private static string ReadText(Func<string, string> readFile, string file)
    {
        try
        {
            return readFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException([$"{file}: cannot be read ({e.Message})"]);
        }
    }

    // "$[12].gear" names entry 12. The reader's own messages already carry the path and line (counted from 0);
    // messages of the name converter do not.
    private static string Describe(JsonException e)
    {
        var path = e.Path ?? "";
        var entry = path.StartsWith("$[") && path.IndexOf(']') is var end and > 2 ? $"entry {path[2..end]}: " : "";
        var place = e.Message.Contains("LineNumber") || e.Path is null ? "" : $" (at {path}, line {e.LineNumber + 1})";
        return entry + e.Message + place;
    }
}
