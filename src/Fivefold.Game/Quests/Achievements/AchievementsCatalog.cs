/*
 * Turns two authored JSON lists into typed achievement and artifact records, or into a
 * ContentException that lists what is wrong with them. Load reads both texts and hands them to
 * Parse, which runs each through ReadList with its own entry reader. The readers and checks share
 * one problem list and carry on after a bad entry, so one run can report several mistakes. Parse
 * builds a catalogue only while that list is empty, so a reader that returns null without adding a
 * problem would make an entry vanish silently.
 */
using System.Text.Json;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>One achievement as authored: its title, its picture and the counter values of ranks 1 to 5.</summary>
public sealed record AchievementTemplate(string Title, PictureKey Picture, IReadOnlyList<int> GoalAmounts);

/// <summary>One artifact as authored: the number the save keeps, the texts the tower shows, and what it does in
/// battle (a buff, or one of the special effects). A buff artifact's picture is its buff's; a special one has its own.</summary>
public sealed record ArtifactTemplate(int ArtifactNr, string Name, string Effect, Skill? Skill, ArtifactSpecial Special, PictureKey Picture);

/// <summary>The achievements and the artifacts (<c>Content/Achievements/</c>): eight achievements by counter and
/// the nine artifacts in unlock order, checked as they are read.</summary>
public sealed class AchievementsCatalog
{
    public const string AchievementsFile = "achievements.json";
    public const string ArtifactsFile = "artifacts.json";
    /// <summary>
    /// Bounds the artifact number, sets the expected length of the list and sizes the picture array
    /// in AchievementPictures, so the three move together.
    /// </summary>
    public const int ArtifactCount = 9;

    /// <summary>
    /// Lets authors keep comments and a trailing comma in the files; without these options the
    /// parser throws on both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Private, so an instance comes only from Parse, after the checks have passed.
    /// </summary>
    private AchievementsCatalog(List<AchievementTemplate> achievements, List<ArtifactTemplate> artifacts)
    {
        Achievements = achievements;
        Artifacts = artifacts;
    }

    /// <summary>
    /// The position is the achievement's index: AchievementWatch uses the same number for the
    /// stored counter, the stored level and this list, so reordering the file would pair goals with
    /// another counter.
    /// </summary>
    public IReadOnlyList<AchievementTemplate> Achievements { get; }

    /// <summary>In unlock order: the first is open from the start, the next every 4 stars.</summary>
    public IReadOnlyList<ArtifactTemplate> Artifacts { get; }

    public static string DefaultFolder => Path.Combine(ContentCatalog.DefaultFolder, "Achievements");

    /// <exception cref="ContentException">A file cannot be read or breaks a rule; the message names each entry at
    /// fault.</exception>
    public static AchievementsCatalog Load(string folder, IReadOnlyList<Skill> artifactSkills) =>
        Parse(Read(folder, AchievementsFile), Read(folder, ArtifactsFile), artifactSkills);

    /// <param name="artifactSkills">The six artifact buffs in file order (artifacts 1, 2, 3, 7, 8, 9).</param>
    public static AchievementsCatalog Parse(string achievementsJson, string artifactsJson, IReadOnlyList<Skill> artifactSkills)
    {
        var problems = new List<string>();
        var achievements = ReadList(achievementsJson, AchievementsFile, problems, ReadAchievement);
        var artifacts = ReadList(artifactsJson, ArtifactsFile, problems, (e, entry, p) => ReadArtifact(e, entry, artifactSkills, p));
        // Counts the entries in the file rather than those read well, so a faulty entry is not
        // reported a second time as a missing one. A null list is skipped because ReadList has
        // already reported it.
        if (achievements is { Entries: var count } && count != Achievement.amountOfAchievements)
            problems.Add($"{AchievementsFile}: holds {count} achievements, not {Achievement.amountOfAchievements}");
        if (artifacts is not null)
            CheckArtifacts(artifacts.Value, problems);
        // The null-forgiving marks hold because ReadList adds a problem on both paths that return
        // null, so an empty problem list means both lists exist.
        return problems.Count == 0 ? new AchievementsCatalog(achievements!.Value.Read, artifacts!.Value.Read) : throw new ContentException(problems);
    }

    private static string Read(string folder, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Thrown at once instead of joining the problem list, so when the first file cannot be
            // read the second is not opened. Other exception types pass through unchanged.
            throw new ContentException([$"{file}: cannot be read ({e.Message})"]);
        }
    }

    /// <summary>
    /// A reader that returns null must have added a problem first. It may also return a value after
    /// adding one, since Parse then refuses the whole catalogue.
    /// </summary>
    private delegate T? EntryReader<T>(JsonElement element, string entry, List<string> problems);

    /// <returns>The entries read well, and how many entries the list holds; null when it is no list.</returns>
    private static (List<T> Read, int Entries)? ReadList<T>(string json, string file, List<string> problems, EntryReader<T> read)
        where T : class
    {
        try
        {
            // The document is disposed on return, so readers must copy out strings and numbers and
            // not keep a JsonElement.
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{file}: must be a list");
                return null;
            }
            var list = new List<T>();
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                // Counts from 0, so the first entry is reported as "entry 0". The increment comes
                // before any check, which leaves index equal to the number of entries at the end,
                // faulty ones included.
                var entry = $"{file} entry {index++}";
                if (element.ValueKind != JsonValueKind.Object)
                    problems.Add($"{entry}: must be an object");
                else if (read(element, entry, problems) is { } value)
                    list.Add(value);
            }
            return (list, index);
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: is not valid content ({e.Message})");
            return null;
        }
    }

    private static AchievementTemplate? ReadAchievement(JsonElement e, string entry, List<string> problems)
    {
        // The problem list already holds earlier entries' faults, so this entry is judged by
        // whether the count grows from here.
        var before = problems.Count;
        RefuseUnknownKeys(e, entry, problems, "title", "picture", "goalAmounts");
        var title = Text(e, "title", entry, problems);
        var picture = ReadPicture(e, entry, IconFactory.AchievementShapes, problems);
        var goals = new List<int>();
        if (!e.TryGetProperty("goalAmounts", out var list) || list.ValueKind != JsonValueKind.Array)
            problems.Add($"{entry}: needs \"goalAmounts\", a list of 5 whole numbers");
        else
        {
            foreach (var goal in list.EnumerateArray())
            {
                // A fraction or a number beyond the int range fails here too. The bad goal is left
                // out of the list, so five goals with one bad also bring "has 4 goals, not 5".
                if (goal.ValueKind == JsonValueKind.Number && goal.TryGetInt32(out var amount))
                    goals.Add(amount);
                else
                    problems.Add($"{entry} ({title}): a goal is not a whole number");
            }
            if (goals.Count != Achievement.GoalCount)
                problems.Add($"{entry} ({title}): has {goals.Count} goals, not {Achievement.GoalCount}");
            // Together with the strict rise below, this keeps all goals above 0, so a counter at 0
            // cannot be ready to rank up.
            if (goals.Count > 0 && goals[0] <= 0)
                problems.Add($"{entry} ({title}): the first goal must be above 0");
            for (var r = 1; r < goals.Count; r++)
            {
                // With 10, 20, 20 the third goal is reported as "20 follows 20".
                if (goals[r] <= goals[r - 1])
                    problems.Add($"{entry} ({title}): goals must rise strictly, but {goals[r]} follows {goals[r - 1]}");
            }
        }
        return problems.Count == before ? new AchievementTemplate(title!, picture!, goals) : null;
    }

    private static PictureKey? ReadPicture(JsonElement e, string entry, IReadOnlyCollection<string> shapes, List<string> problems)
    {
        if (!e.TryGetProperty("picture", out var p) || p.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{entry}: needs \"picture\" with a \"shape\" and a \"colour\"");
            return null;
        }
        RefuseUnknownKeys(p, entry + " picture", problems, "shape", "colour");
        var shape = Text(p, "shape", entry + " picture", problems);
        var colour = Text(p, "colour", entry + " picture", problems);
        if (shape is not null && !shapes.Contains(shape))
            problems.Add($"{entry}: the picture's shape \"{shape}\" has no drawing");
        if (colour is not null && !IsColour(colour))
            problems.Add($"{entry}: the picture's colour \"{colour}\" is not a #rrggbb colour");
        // A wrong shape or colour still yields a key; the problem added above is what stops the
        // catalogue.
        return shape is null || colour is null ? null : new PictureKey { shape = shape, colour = colour };
    }

    private static ArtifactTemplate? ReadArtifact(JsonElement e, string entry, IReadOnlyList<Skill> artifactSkills, List<string> problems)
    {
        RefuseUnknownKeys(e, entry, problems, "artifactNr", "buff", "name", "effect", "picture");
        // The number is read first because it decides which other keys the entry must have or must
        // not have.
        if (!e.TryGetProperty("artifactNr", out var n) || n.ValueKind != JsonValueKind.Number || !n.TryGetInt32(out var nr) || nr is < 1 or > ArtifactCount)
        {
            problems.Add($"{entry}: needs \"artifactNr\", a number from 1 to {ArtifactCount}");
            return null;
        }
        // Numbers 4, 5 and 6 give the enum values 1, 2 and 3; the rest give None and take the buff
        // branch.
        var special = SpecialOf(nr);
        if (special == ArtifactSpecial.None)
        {
            var buff = Text(e, "buff", entry, problems);
            if (e.TryGetProperty("name", out _) || e.TryGetProperty("effect", out _) || e.TryGetProperty("picture", out _))
                problems.Add($"{entry} (artifact {nr}): a buff artifact takes its name, effect and picture from its buff");
            // The buff is found by position, not by name: artifact 7 takes position 3. A list that
            // is too short gives null instead of throwing.
            var skill = artifactSkills.ElementAtOrDefault(SkillPosition(nr));
            if (buff is null)
                return null;
            // The authored name is only a cross-check: if the skills file is reordered, loading
            // fails instead of giving an artifact the wrong buff.
            if (skill is null || skill.name != buff)
            {
                problems.Add($"{entry} (artifact {nr}): names the buff \"{buff}\", but artifact {nr} is "
                    + (skill is null ? "missing from artifactSkills.json" : $"\"{skill.name}\""));
                return null;
            }
            return new ArtifactTemplate(nr, skill.name, skill.onClickDescription, skill, ArtifactSpecial.None, skill.picture);
        }
        if (e.TryGetProperty("buff", out _))
            problems.Add($"{entry} (artifact {nr}): a special artifact has no buff");
        var name = Text(e, "name", entry, problems);
        var effect = Text(e, "effect", entry, problems);
        var picture = ReadPicture(e, entry, IconFactory.SkillShapes, problems);
        return name is null || effect is null || picture is null ? null : new ArtifactTemplate(nr, name, effect, null, special, picture);
    }

    private static void CheckArtifacts((List<ArtifactTemplate> Read, int Entries) artifacts, List<string> problems)
    {
        // Nine entries, numbers from 1 to 9 and no repeats mean that each number occurs exactly
        // once, which fills every slot when the pictures are drawn. The order is left free, as it
        // is the unlock order.
        if (artifacts.Entries != ArtifactCount)
            problems.Add($"{ArtifactsFile}: holds {artifacts.Entries} artifacts, not {ArtifactCount}");
        foreach (var twice in artifacts.Read.GroupBy(a => a.ArtifactNr).Where(g => g.Count() > 1))
            problems.Add($"{ArtifactsFile}: artifact number {twice.Key} is used {twice.Count()} times");
    }

    /// <summary>Artifacts 4, 5 and 6 are the specials; the others are buffs.</summary>
    public static ArtifactSpecial SpecialOf(int artifactNr) =>
        artifactNr is >= 4 and <= 6 ? (ArtifactSpecial)(artifactNr - 3) : ArtifactSpecial.None;

    /// <summary>Where a buff artifact's buff sits in <c>artifactSkills.json</c>: 1, 2, 3 → 0, 1, 2; 7, 8, 9 → 3, 4, 5.
    /// </summary>
    private static int SkillPosition(int artifactNr) => artifactNr <= 3 ? artifactNr - 1 : artifactNr - 4;

    private static string? Text(JsonElement e, string key, string entry, List<string> problems)
    {
        // The kind is tested before GetString, which throws on a number or an object. A missing
        // key, a wrong kind and "" share one message; a text of spaces passes.
        if (e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } text)
            return text;
        problems.Add($"{entry}: needs \"{key}\", a text that is not empty");
        return null;
    }

    /// <summary>
    /// The element must be an object, which callers check first. Names are compared exactly, so
    /// "Title" is refused where "title" is known.
    /// </summary>
    private static void RefuseUnknownKeys(JsonElement e, string entry, List<string> problems, params string[] known)
    {
        foreach (var property in e.EnumerateObject())
        {
            if (!known.Contains(property.Name))
                problems.Add($"{entry}: unknown key \"{property.Name}\"");
        }
    }

    /// <summary>
    /// Digits of either case pass, as in "#FFcc00"; "#fc0" fails on length, which is tested first
    /// so that an empty text is not indexed.
    /// </summary>
    private static bool IsColour(string text) =>
        text.Length == 7 && text[0] == '#' && !text.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF");
}
