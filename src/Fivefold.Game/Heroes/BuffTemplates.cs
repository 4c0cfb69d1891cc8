using System.Text.Json;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>The shared buff and debuff templates that fill every raid's <see cref="BuffList"/>, read from the
/// content file <c>Content/Buffs/buffs.json</c> (keyed by the buff table's field names) and checked once.</summary>
public static class BuffTemplates
{
    public const string FileName = "buffs.json";

    /// <summary>The buff table's field names, in its order.</summary>
    public static readonly string[] Names =
    [
        "acidRain", "bulwark", "earthquake", "flurry", "frostbite", "fury", "hemorrhage", "huntersMark", "hurricane",
        "stoneSkin", "temper", "heavyBlow", "silence", "alphaRaider", "combatAnalysis", "energized",
        "executionersMark", "maximumPower", "weaknessExploit",
    ];

    /// <summary>Buffs the battle takes off itself before their time, so they must not end on a timer too.</summary>
    public static readonly string[] RemovedEarly = ["energized", "maximumPower"];

    private static IReadOnlyDictionary<string, Skill>? shared;

    /// <summary>The templates of the shipped content, read on first use.</summary>
    /// <exception cref="ContentException">The file is missing or breaks a rule.</exception>
    public static IReadOnlyDictionary<string, Skill> Shared => shared ??= Load(DefaultPath);

    public static string DefaultPath => Path.Combine(ContentCatalog.DefaultFolder, "Buffs", FileName);

    /// <summary>The shipped template of a buff table field.</summary>
    public static Skill Get(string name) =>
        Shared.TryGetValue(name, out var skill) ? skill : throw new KeyNotFoundException($"There is no buff template \"{name}\"; the names are those of BuffTemplates.Names.");

    /// <summary>Reads and checks a buff file.</summary>
    /// <exception cref="ContentException">The file cannot be read, is not valid content or breaks a rule; the
    /// message names each template at fault.</exception>
    public static Dictionary<string, Skill> Load(string path)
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
        return Parse(text);
    }

    /// <summary>Reads and checks the text of a buff file.</summary>
    public static Dictionary<string, Skill> Parse(string json)
    {
        Dictionary<string, Skill>? templates;
        try
        {
            templates = JsonSerializer.Deserialize(json, BuffJsonContext.Default.DictionaryStringSkill);
        }
        catch (JsonException e)
        {
            throw new ContentException([$"{FileName}: is not valid content ({e.Message})"]);
        }
        if (templates is null)
            throw new ContentException([$"{FileName}: holds null instead of the buff templates"]);
        var problems = Validate(templates);
        return problems.Count == 0 ? templates : throw new ContentException(problems);
    }

    /// <summary>Every rule a buff file breaks, one message each; empty when it is sound.</summary>
    public static List<string> Validate(IReadOnlyDictionary<string, Skill> templates)
    {
        var problems = new List<string>();
        foreach (var name in Names)
        {
            if (!templates.ContainsKey(name))
                problems.Add($"{FileName}: has no template \"{name}\", which the buff table needs");
        }
        foreach (var (key, skill) in templates)
        {
            var entry = $"{FileName} template \"{key}\"";
            if (Array.IndexOf(Names, key) < 0)
            {
                problems.Add($"{entry}: is not a field of the buff table");
                continue;
            }
            if (skill is null)
            {
                problems.Add($"{entry}: is null");
                continue;
            }
            CheckTemplate(entry, key, skill, problems);
        }
        return problems;
    }

    private static void CheckTemplate(string entry, string key, Skill s, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(s.name))
            problems.Add($"{entry}: has no name");
        var attributes = s.attributes ?? [];
        var amounts = s.buffAmountPercentage ?? [];
        if (attributes.Length == 0)
            problems.Add($"{entry}: changes no attribute");
        if (amounts.Length < attributes.Length)
            problems.Add($"{entry}: has {attributes.Length} attributes but only {amounts.Length} buffAmountPercentage values; each attribute needs one");
        foreach (var a in attributes)
        {
            if (!Enum.IsDefined(a))
                problems.Add($"{entry}: attribute {a} is not a statistic");
        }
        foreach (var v in amounts)
        {
            if (!float.IsFinite(v))
                problems.Add($"{entry}: buffAmountPercentage {v} is not a number");
        }
        if (!float.IsFinite(s.buffTime) || s.buffTime < 0f)
            problems.Add($"{entry}: buffTime {s.buffTime} must be 0 seconds or more");
        if (Array.IndexOf(RemovedEarly, key) >= 0 && s.buffTime != 0f)
            problems.Add($"{entry}: buffTime must be 0, because the battle takes this buff off itself");
        if (s.maxStacks < 1)
            problems.Add($"{entry}: maxStacks {s.maxStacks} must be 1 (no stacking) or more");
        if (s.isDoT && (!float.IsFinite(s.DoTdelay) || s.DoTdelay <= 0f))
            problems.Add($"{entry}: a damage over time needs a DoTdelay above 0 seconds, not {s.DoTdelay}");
        if (s.isDoT && (!float.IsFinite(s.DoTdamagePercentage) || s.DoTdamagePercentage <= 0f))
            problems.Add($"{entry}: a damage over time needs a DoTdamagePercentage above 0, not {s.DoTdamagePercentage}");
        if (s.picture is null || string.IsNullOrWhiteSpace(s.picture.shape))
            problems.Add($"{entry}: has no picture shape");
        else if (!IsColour(s.picture.colour))
            problems.Add($"{entry}: picture colour \"{s.picture.colour}\" is not a colour such as \"#a0b0c0\"");
    }

    private static bool IsColour(string text)
    {
        try
        {
            Color.FromHex(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            return false;
        }
    }
}
