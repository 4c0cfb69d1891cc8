using System.Text.Json;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>The main quest chain's rewards: three entries per main quest, each a gear or an item template named
/// in <c>Content/Quests/mainQuests.json</c>. Main quest n pays entries 3n to 3n + 2; the chain ends where the
/// list does.</summary>
public sealed class MainQuestRewards
{
    public const string FileName = "mainQuests.json";

    /// <summary>One entry: exactly one of the two is set.</summary>
    public readonly record struct Reward(Gear? Gear, Item? Item);

    private MainQuestRewards(List<Reward> entries) => Entries = entries;

    public IReadOnlyList<Reward> Entries { get; }

    /// <summary>How many main quests the chain holds.</summary>
    public int QuestCount => Entries.Count / 3;

    public static string DefaultPath => Path.Combine(ContentCatalog.DefaultFolder, "Quests", FileName);

    /// <summary>The main quests that beat a raid, among the first <paramref name="questCount"/>: two of every
    /// three.</summary>
    public static int BeatRaidSteps(int questCount) => questCount - questCount / 3;

    /// <summary>Reads and checks the reward list against the catalogues.</summary>
    /// <exception cref="ContentException">The file cannot be read or breaks a rule; the message names each entry
    /// at fault.</exception>
    public static MainQuestRewards Load(string path, ContentCatalog content)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException([$"{FileName}: cannot be read ({e.Message})"]);
        }
        return Parse(text, content);
    }

    public static MainQuestRewards Parse(string json, ContentCatalog content)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException([$"{FileName}: is not valid content ({e.Message})"]);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new ContentException([$"{FileName}: must be a list of rewards"]);
            var problems = new List<string>();
            var entries = new List<Reward>();
            foreach (var element in document.RootElement.EnumerateArray())
                entries.Add(ReadEntry(element, entries.Count, content, problems));
            CheckChain(entries, content.Raids.Count, problems);
            return problems.Count == 0 ? new MainQuestRewards(entries) : throw new ContentException(problems);
        }
    }

    private static Reward ReadEntry(JsonElement e, int index, ContentCatalog content, List<string> problems)
    {
        var entry = $"{FileName} entry {index}";
        if (e.ValueKind != JsonValueKind.Object || e.EnumerateObject().Count() != 1)
        {
            problems.Add($"{entry}: must be {{\"gear\": name}} or {{\"item\": name}}");
            return default;
        }
        var property = e.EnumerateObject().First();
        var name = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
        switch (property.Name)
        {
            case "gear":
                var gear = content.GearList.FirstOrDefault(g => g.name == name);
                if (gear is null)
                    problems.Add($"{entry}: names gear \"{name}\", which the gear catalogue lacks");
                return new Reward(gear, null);
            case "item":
                var item = content.ItemList.FirstOrDefault(i => i.name == name);
                if (item is null)
                    problems.Add($"{entry}: names item \"{name}\", which the item catalogue lacks");
                return new Reward(null, item);
            default:
                problems.Add($"{entry}: \"{property.Name}\" is neither \"gear\" nor \"item\"");
                return default;
        }
    }

    private static void CheckChain(List<Reward> entries, int raidCount, List<string> problems)
    {
        if (entries.Count % 3 != 0)
            problems.Add($"{FileName}: holds {entries.Count} entries, which is not three per main quest");
        for (var n = 0; 3 * n + 2 < entries.Count; n++)
        {
            var gear = entries.Skip(3 * n).Take(3).Count(r => r.Gear is not null);
            var items = entries.Skip(3 * n).Take(3).Count(r => r.Item is not null);
            if (gear + items == 3 && gear != 0 && items != 0)
                problems.Add($"{FileName} main quest {n} (entries {3 * n} to {3 * n + 2}): mixes gear and items");
        }
        var steps = BeatRaidSteps(entries.Count / 3);
        if (steps > raidCount)
            problems.Add($"{FileName}: has {steps} main quests that beat a raid, but the game has {raidCount} raids");
    }
}
