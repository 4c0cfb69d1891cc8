/*
 * Keeps the saved loadouts in memory as one array of slots per hero class and carries them to and
 * from JSON. Load fetches the text and hands it to Parse, which checks its shape and builds the
 * slots through ReadLoadout and Named; Save turns them back into text through ToJson and
 * WriteLoadout. Callers change a slot by assigning into the array that Of returns, and the change
 * reaches the disk only with the next Save. Reading is all or nothing: one bad entry empties the
 * whole result and fills Refusal.
 */
using System.Text;
using System.Text.Json;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>The loadouts of all five heroes in <c>loadouts.json</c> in the data folder: three per hero, each
/// empty or a <see cref="Loadout"/>. A file that cannot be read gives empty loadouts and stays as it is until
/// the next save; a save replaces the file whole (written beside it, then moved over it).</summary>
public sealed class LoadoutFile
{
    public const string FileName = "loadouts.json";
    public const int PerHero = 3;

    /// <summary>
    /// An entry appears when Of is first asked for a hero, even just to look, so ToJson can write a
    /// hero whose slots are all null. Of hands out the stored array itself, not a copy.
    /// </summary>
    private readonly Dictionary<Player.ClassType, Loadout?[]> heroes = [];

    /// <summary>Why the file was not read, or null.</summary>
    public string? Refusal { get; private set; }

    public static string PathInDataFolder => System.IO.Path.Combine(DataFolder.Path, FileName);

    /// <summary>The three loadouts of <paramref name="hero"/>; an entry is null while empty.</summary>
    public Loadout?[] Of(Player.ClassType hero) => heroes.TryGetValue(hero, out var list) ? list : heroes[hero] = new Loadout?[PerHero];

    public static LoadoutFile Load()
    {
        string text;
        try
        {
            // A missing file is no error: it gives empty loadouts and leaves Refusal null.
            if (!File.Exists(PathInDataFolder))
                return new LoadoutFile();
            text = File.ReadAllText(PathInDataFolder, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadoutFile { Refusal = "The loadouts could not be read: " + e.Message };
        }
        return Parse(text);
    }

    /// <summary>Reads a file's text; anything wrong gives empty loadouts and says why.</summary>
    public static LoadoutFile Parse(string text)
    {
        var file = new LoadoutFile();
        try
        {
            // Elements are readable only until the document is disposed, so ReadLoadout copies
            // numbers and strings out of them.
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("the file is no JSON object");
            foreach (var hero in document.RootElement.EnumerateObject())
            {
                // Any is a member of the enum too and would parse, so it has to be turned away by
                // name.
                if (!Enum.TryParse<Player.ClassType>(hero.Name, out var classType) || classType == Player.ClassType.Any || hero.Value.ValueKind != JsonValueKind.Array)
                    throw new FormatException($"\"{hero.Name}\" is no hero with a list of loadouts");
                var list = file.Of(classType);
                var i = 0;
                foreach (var entry in hero.Value.EnumerateArray())
                {
                    // A list of two entries leaves the third slot null; a fourth entry arrives
                    // with i at 3 and is refused before it could run past the array.
                    if (i >= PerHero)
                        throw new FormatException($"{hero.Name} has more than {PerHero} loadouts");
                    list[i++] = entry.ValueKind == JsonValueKind.Null ? null : ReadLoadout(entry);
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // Malformed JSON, a missing property, a value of the wrong kind and a number that does
            // not fit an int all end here. The answer is a new object because the one being filled
            // may already hold heroes read before the error.
            return new LoadoutFile { Refusal = "The loadouts could not be read: " + e.Message };
        }
        return file;
    }

    /// <summary>Writes every loadout; false when the file could not be written.</summary>
    public bool Save()
    {
        var path = PathInDataFolder;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            // The full text goes to the side file first, so a write that breaks off leaves the
            // previous loadouts.json untouched. The encoding writes no byte order mark.
            File.WriteAllText(temporary, ToJson(), new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
            // The file on disk now holds what is in memory, so an earlier reading error no longer
            // applies.
            Refusal = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public string ToJson()
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so the buffer may be read only after
        // this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            // Sorting by enum value makes the text independent of the order in which heroes were
            // first asked for.
            foreach (var (hero, list) in heroes.OrderBy(entry => entry.Key))
            {
                json.WriteStartArray(hero.ToString());
                foreach (var loadout in list)
                {
                    if (loadout is null)
                        json.WriteNullValue();
                    else
                        WriteLoadout(json, loadout);
                }
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The property names here must match those ReadLoadout asks for. Enum values are stored by
    /// member name, so reordering an enum keeps old files readable, while renaming a stored member
    /// makes Parse refuse them.
    /// </summary>
    private static void WriteLoadout(Utf8JsonWriter json, Loadout loadout)
    {
        json.WriteStartObject();
        json.WriteStartArray("gear");
        foreach (var piece in loadout.gear)
        {
            json.WriteStartObject();
            json.WriteNumber("listIndex", piece.listIndex);
            json.WriteString("name", piece.name);
            json.WriteString("gearType", piece.gearType.ToString());
            json.WriteNumber("tier", piece.tier);
            json.WriteString("rarity", piece.rarity.ToString());
            json.WriteString("ringSlot", piece.ringSlot.ToString());
            // The numbers carry no names, only the order set by SavedPiece.StatsOf; changing that
            // order would give stored values another meaning.
            json.WriteStartArray("stats");
            foreach (var value in piece.stats)
                json.WriteNumberValue(value);
            json.WriteEndArray();
            json.WriteStartArray("gems");
            foreach (var (type, level) in piece.gems)
            {
                json.WriteStartObject();
                json.WriteString("type", type.ToString());
                json.WriteNumber("level", level);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("skills");
        foreach (var skill in loadout.skills)
            json.WriteNumberValue(skill);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static Loadout ReadLoadout(JsonElement entry)
    {
        var loadout = new Loadout();
        foreach (var piece in entry.GetProperty("gear").EnumerateArray())
        {
            var stats = piece.GetProperty("stats").EnumerateArray().Select(value => value.GetInt32()).ToArray();
            // SavedPiece.Is compares the whole sequence, so a piece with 12 numbers could never
            // match a real one.
            if (stats.Length != SavedPiece.StatCount)
                throw new FormatException($"a piece has {stats.Length} statistics, not {SavedPiece.StatCount}");
            var gems = piece.GetProperty("gems").EnumerateArray().Select(gem => (Named<GemData.GemType>(gem.GetProperty("type")), gem.GetProperty("level").GetInt32())).ToArray();
            // SavedPiece.Is reads gems[0] and gems[1] directly, so both must exist; a slot without
            // a gem is stored as type NONE with level 1.
            if (gems.Length != 2)
                throw new FormatException("a piece has two gem slots");
            loadout.gear.Add(new SavedPiece(piece.GetProperty("listIndex").GetInt32(), piece.GetProperty("name").GetString() ?? "",
                Named<Gear.Type>(piece.GetProperty("gearType")), piece.GetProperty("tier").GetInt32(), Named<Gear.Rarity>(piece.GetProperty("rarity")),
                Named<GearData.RingSlot>(piece.GetProperty("ringSlot")), stats, gems));
        }
        var skills = entry.GetProperty("skills").EnumerateArray().Select(value => value.GetInt32()).ToArray();
        // The position in the array is the skill slot, with the active slots 0 to 3 first and the
        // passive ones after them, so a shorter or longer list cannot be placed.
        if (skills.Length != DataCollector.LoadoutSlots)
            throw new FormatException($"a loadout has {skills.Length} skill slots, not {DataCollector.LoadoutSlots}");
        loadout.skills = skills;
        return loadout;
    }

    /// <summary>
    /// TryParse also accepts digits in a string, even when no member has that value; IsDefined
    /// rejects those.
    /// </summary>
    private static T Named<T>(JsonElement value)
        where T : struct, Enum =>
        value.ValueKind == JsonValueKind.String && Enum.TryParse<T>(value.GetString(), out var parsed) && Enum.IsDefined(parsed)
            ? parsed : throw new FormatException($"\"{value}\" is no {typeof(T).Name}");
}
