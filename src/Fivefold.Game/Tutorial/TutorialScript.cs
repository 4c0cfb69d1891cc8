/*
 * Turns the tutorial's hand-written JSON into a TutorialScript, gathering its faults in one shared
 * list instead of stopping at the first. Load fetches the text and hands it to Parse, which has
 * Read build the objects, then has Check test the rules that span several entries, and throws if
 * the list holds anything. ReadScene, ReadPart and ReadTask follow the nesting of the file, each
 * passing down a longer place name for the messages. Reader does the typed access: on a wrong
 * value it notes the problem and returns something usable, so a faulty script exists only while
 * Parse runs.
 */
using System.Numerics;
using System.Text.Json;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

/// <summary>The authored tutorial: the parts of every scene that takes part, the hint panels' lines, the
/// blacksmith's chatter and the gifts of the crafting part. <see cref="Parse"/> checks the rules that need no
/// scene (parts numbered 1 to N, each in one scene, no flagged part N beside part N + 1, the gifts afford the
/// framed blueprint) and names every entry at fault.</summary>
public sealed class TutorialScript
{
    public const string FileName = "tutorial.json";

    public static string DefaultFolder => Path.Combine(ContentCatalog.DefaultFolder, "Tutorial");

    /// <summary>One hint of a hint panel, with the object its arrow points at (empty for none).</summary>
    public readonly record struct Hint(string Text, string Target);

    /// <summary>
    /// The lists start empty rather than null, so the bare script that Read returns for a root that
    /// is no object still passes through Check and LastPart.
    /// </summary>
    public IReadOnlyList<TutorialSceneScript> Scenes { get; private init; } = [];
    public IReadOnlyList<Hint> TownHints { get; private init; } = [];
    /// <summary>
    /// May be empty: TutorialPanels.BuildFarmHints then builds no panel.
    /// </summary>
    public IReadOnlyList<Hint> FarmHints { get; private init; } = [];
    public IReadOnlyList<string> BlacksmithLines { get; private init; } = [];

    /// <summary>The blueprint the crafting part frames; the gifts afford it.</summary>
    public Blueprint? Blueprint { get; private init; }

    /// <summary>The two items of the framed blueprint, 40 of each given by the crafting part.</summary>
    public Item? CopperOre { get; private init; }
    public Item? SecondOre { get; private init; }

    /// <summary>Given when the Priest's portrait is framed and the bag holds no skill the Priest can take, so the
    /// skill steps that follow can always be done.</summary>
    public Skill? SkillGift { get; private init; }

    /// <summary>The highest part number: finishing it ends the tutorial.</summary>
    public int LastPart => Scenes.SelectMany(s => s.tutorialTasksList).Select(l => l.tutorialPartNumber).DefaultIfEmpty(0).Max();

    /// <summary>The script shipped with the game, once loaded.</summary>
    public static TutorialScript? Shipped { get; set; }

    /// <summary>
    /// Matches the name exactly, case included, and gives null for a scene with no entry.
    /// </summary>
    public TutorialSceneScript? ForScene(string scene) => Scenes.FirstOrDefault(s => s.scene == scene);

    /// <exception cref="ContentException">The file cannot be read or breaks a rule.</exception>
    public static TutorialScript Load(string folder, ContentCatalog content)
    {
        string json;
        try
        {
            json = File.ReadAllText(Path.Combine(folder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Wrapped so that a missing or locked file reaches the caller as the same exception
            // type as a broken rule.
            throw new ContentException([$"{FileName}: cannot be read ({e.Message})"]);
        }
        return Parse(json, content.Blueprints, content.SkillList);
    }

    /// <summary>
    /// The parser refuses comments and trailing commas by default, so without these options a file
    /// that uses them would fail as unreadable JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Returns a script only when nothing at all was noted; otherwise the exception carries the
    /// problems of both Read and Check. The blueprints and skills serve only to look up the two
    /// names the file gives.
    /// </summary>
    public static TutorialScript Parse(string json, IReadOnlyList<Blueprint> blueprints, IReadOnlyList<Skill> skills)
    {
        var problems = new List<string>();
        try
        {
            // The elements are valid only until the document is disposed at the end of this block.
            // Reader.List runs its callbacks at once, so the script holds finished strings and
            // numbers by then; a lazy sequence here would read a disposed document.
            using var document = JsonDocument.Parse(json, Options);
            var script = Read(document.RootElement, blueprints, skills, problems);
            Check(script, problems);
            return problems.Count == 0 ? script : throw new ContentException(problems);
        }
        catch (JsonException e)
        {
            throw new ContentException([$"{FileName}: not readable JSON ({e.Message})"]);
        }
    }

    private static TutorialScript Read(JsonElement root, IReadOnlyList<Blueprint> blueprints, IReadOnlyList<Skill> skills, List<string> problems)
    {
        var reader = new Reader(problems);
        // With a root that is no object, the only problem reported is that one, since Check finds
        // nothing to fault in an empty script.
        if (!reader.Object(root, FileName, ["blueprint", "skillGift", "townHints", "farmHints", "blacksmithLines", "scenes"]))
            return new TutorialScript();
        var blueprintName = reader.String(root, FileName, "blueprint");
        // Compares the name of the gear the blueprint makes, exactly and with case; a blueprint
        // without gear has a null name and cannot match.
        var blueprint = blueprints.FirstOrDefault(b => b.gear?.name == blueprintName);
        if (blueprint is null)
            problems.Add($"{FileName}: blueprint \"{blueprintName}\" is not in the catalogue");
        var skillName = reader.String(root, FileName, "skillGift");
        var skill = skills.FirstOrDefault(k => k.name == skillName);
        if (skill is null)
            problems.Add($"{FileName}: skillGift \"{skillName}\" is not in the catalogue");
        else if (Array.IndexOf(skill.classTypes, Heroes.Player.ClassType.Priest) < 0)
            problems.Add($"{FileName}: skillGift \"{skillName}\" is no skill the Priest can take");
        // A blueprint that was not found leaves both ores null, and reading goes on so that faults
        // in the hints and scenes are named in the same run.
        return new TutorialScript
        {
            Blueprint = blueprint,
            SkillGift = skill,
            CopperOre = blueprint?.item1Needed,
            SecondOre = blueprint?.item2Needed,
            TownHints = reader.List(root, FileName, "townHints", (e, at) => ReadHint(reader, e, at)),
            FarmHints = reader.List(root, FileName, "farmHints", (e, at) => ReadHint(reader, e, at)),
            BlacksmithLines = reader.List(root, FileName, "blacksmithLines", (e, at) => reader.Text(e, at)),
            Scenes = reader.List(root, FileName, "scenes", (e, at) => ReadScene(reader, e, at)),
        };
    }

    /// <summary>
    /// The default Hint has null texts, but it never leaves Parse, because Object has noted a
    /// problem by then.
    /// </summary>
    private static Hint ReadHint(Reader reader, JsonElement e, string at) =>
        reader.Object(e, at, ["text", "target"]) ? new Hint(reader.String(e, at, "text"), reader.String(e, at, "target", "")) : default;

    private static TutorialSceneScript ReadScene(Reader reader, JsonElement e, string at)
    {
        if (!reader.Object(e, at, ["scene", "startDelay", "disableSaving", "disableAvatarClick", "tutorialTasksList"]))
            return new TutorialSceneScript();
        var scene = reader.String(e, at, "scene");
        // The scene's name joins the place given to everything below it, so a message can read:
        // tutorial.json scenes[0] ("Town") tutorialTasksList[2] (part 3) tutorialTasks[1]: "text":
        // must be a text.
        var named = $"{at} (\"{scene}\")";
        return new TutorialSceneScript
        {
            scene = scene,
            startDelay = reader.Float(e, named, "startDelay", 0f),
            disableSaving = reader.Bool(e, named, "disableSaving", true),
            disableAvatarClick = reader.Bool(e, named, "disableAvatarClick", false),
            tutorialTasksList = reader.List(e, named, "tutorialTasksList", (l, lat) => ReadPart(reader, l, lat)),
        };
    }

    private static TutorialTaskList ReadPart(Reader reader, JsonElement e, string at)
    {
        // An entry that is no object becomes part 0 without tasks, so Check adds follow-on
        // messages about part 0 to the one noted here.
        if (!reader.Object(e, at, ["tutorialPartNumber", "nextPartNeedsCompletion", "tutorialTasks"]))
            return new TutorialTaskList();
        var number = reader.Int(e, at, "tutorialPartNumber");
        var named = $"{at} (part {number})";
        return new TutorialTaskList
        {
            tutorialPartNumber = number,
            nextPartNeedsCompletion = reader.Bool(e, named, "nextPartNeedsCompletion", false),
            tutorialTasks = reader.List(e, named, "tutorialTasks", (t, tat) => ReadTask(reader, t, tat)),
        };
    }

    private static TutorialTask ReadTask(Reader reader, JsonElement e, string at)
    {
        // Created before reading because its own field values are the fallbacks, as with
        // knightPosition below.
        var task = new TutorialTask();
        if (!reader.Object(e, at, ["text", "clickTarget", "dotSize", "knightPosition", "showKnight", "specialFunctionality"]))
            return task;
        task.text = reader.String(e, at, "text", "");
        task.clickTarget = reader.String(e, at, "clickTarget", "");
        task.dotSize = reader.Pair(e, at, "dotSize", TutorialTask.DefaultDotSize);
        task.knightPosition = reader.Pair(e, at, "knightPosition", task.knightPosition);
        task.showKnight = reader.Bool(e, at, "showKnight", true);
        var special = reader.String(e, at, "specialFunctionality", nameof(SpecialFunctionality.None));
        // TryParse also accepts numbers written as text, and comma lists of names. IsDefined turns
        // away values the enum does not declare, and the int test turns away a text such as "1"
        // even if a member has that value, so the file must use names.
        if (Enum.TryParse<SpecialFunctionality>(special, out var value) && Enum.IsDefined(value) && !int.TryParse(special, out _))
            task.specialFunctionality = value;
        else
            reader.Problems.Add($"{at}: specialFunctionality \"{special}\" is not one of {string.Join(", ", Enum.GetNames<SpecialFunctionality>())}");
        // The knight shows by default, so a step without a line has to set showKnight to false.
        if (task.showKnight && task.text.Length == 0)
            reader.Problems.Add($"{at}: shows the knight without a line");
        // Such a step is completed by a tap on the knight, which is impossible while it is hidden.
        if (task.TargetsKnight && !task.showKnight)
            reader.Problems.Add($"{at}: targets the knight but hides it");
        return task;
    }

    private static void Check(TutorialScript script, List<string> problems)
    {
        // Maps each part number to the scene where it was first met; later repeats are compared
        // with that scene.
        var where = new Dictionary<int, string>();
        foreach (var scene in script.Scenes)
        {
            // Collected before the loop so that part n + 1 is found whether it stands before or
            // after part n in the list.
            var numbers = scene.tutorialTasksList.Select(l => l.tutorialPartNumber).ToHashSet();
            foreach (var part in scene.tutorialTasksList)
            {
                var n = part.tutorialPartNumber;
                if (where.TryGetValue(n, out var other))
                    problems.Add(other == scene.scene
                        ? $"{FileName}: part {n} is written twice in \"{scene.scene}\""
                        : $"{FileName}: part {n} is split over \"{other}\" and \"{scene.scene}\"");
                else
                    where[n] = scene.scene;
                // With part 3 flagged, part 4 in the same scene is a fault, while part 4 in
                // another scene passes.
                if (part.nextPartNeedsCompletion && numbers.Contains(n + 1))
                    problems.Add($"{FileName}: \"{scene.scene}\" holds part {n}, which waits for the next part, and part {n + 1}: it would start part {n} again after it");
                if (part.tutorialTasks.Count == 0)
                    problems.Add($"{FileName}: part {n} has no tasks");
            }
        }
        // Counts distinct numbers, so a part written twice does not raise the expected total.
        // Parts 1, 2 and 4 give a count of 3, hence "missing 3; out of order 4". With no parts the
        // range is empty and nothing is reported.
        var count = where.Count;
        var missing = Enumerable.Range(1, count).Where(n => !where.ContainsKey(n)).ToList();
        var stray = where.Keys.Where(n => n < 1 || n > count).Order().ToList();
        if (missing.Count > 0 || stray.Count > 0)
            problems.Add($"{FileName}: parts must be numbered 1 to {count}; {(missing.Count > 0 ? "missing " + string.Join(", ", missing) : "")}{(missing.Count > 0 && stray.Count > 0 ? "; " : "")}{(stray.Count > 0 ? "out of order " + string.Join(", ", stray) : "")}");
        // The limits are inclusive: 1200 gold and 40 of an item pass, 1201 or 41 do not. A third
        // item fails at any amount because only two are given. A null blueprint is skipped, having
        // been reported in Read.
        if (script.Blueprint is { } bp && (bp.amountItem1 > Gifts.ItemAmount || bp.amountItem2 > Gifts.ItemAmount || bp.item3Needed is not null || bp.goldNeeded > Gifts.Gold))
            problems.Add($"{FileName}: blueprint \"{bp.gear?.name}\" needs more than the crafting part gives ({Gifts.Gold} gold, {Gifts.ItemAmount} of each of its two items)");
    }

    /// <summary>What the crafting part gives.</summary>
    public static class Gifts
    {
        /// <summary>
        /// Check measures the framed blueprint against these two amounts, so lowering either can
        /// stop an existing script from loading.
        /// </summary>
        public const int Gold = 1200;
        public const int ItemAmount = 40;
    }

    // Reads the tree, noting each wrong entry by its place and going on, so that one run names every fault.
    private sealed class Reader(List<string> problems)
    {
        public List<string> Problems => problems;

        /// <summary>
        /// Must succeed before the other methods read keys of the same element, since
        /// TryGetProperty throws on anything but an object. An unknown key is noted but still gives
        /// true. Optional keys fall back silently, so this is what exposes a misspelt one.
        /// </summary>
        public bool Object(JsonElement e, string at, string[] keys)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{at}: must be an object");
                return false;
            }
            foreach (var p in e.EnumerateObject())
            {
                if (Array.IndexOf(keys, p.Name) < 0)
                    problems.Add($"{at}: unknown key \"{p.Name}\"");
            }
            return true;
        }

        /// <summary>
        /// A null fallback makes the key required. The fallback covers only an absent key: a value
        /// of the wrong type, JSON null included, is noted and read as an empty text.
        /// </summary>
        public string String(JsonElement e, string at, string key, string? fallback = null)
        {
            if (!e.TryGetProperty(key, out var v))
            {
                if (fallback is null)
                    problems.Add($"{at}: \"{key}\" is missing");
                return fallback ?? "";
            }
            return Text(v, $"{at}: \"{key}\"");
        }

        public string Text(JsonElement v, string at)
        {
            if (v.ValueKind == JsonValueKind.String)
                return v.GetString()!;
            problems.Add($"{at}: must be a text");
            return "";
        }

        public bool Bool(JsonElement e, string at, string key, bool fallback)
        {
            if (!e.TryGetProperty(key, out var v))
                return fallback;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
                return v.GetBoolean();
            problems.Add($"{at}: \"{key}\" must be true or false");
            return fallback;
        }

        public int Int(JsonElement e, string at, string key)
        {
            // The kind is tested first because TryGetInt32 throws on a value that is no number; it
            // returns false for 2.5 or a number beyond the int range.
            if (e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
                return n;
            problems.Add($"{at}: \"{key}\" must be a whole number");
            return 0;
        }

        public float Float(JsonElement e, string at, string key, float fallback)
        {
            if (!e.TryGetProperty(key, out var v))
                return fallback;
            // A number too large for a float, such as 1e99, can come back as infinity, which
            // IsFinite rejects.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) && f >= 0f)
                return f;
            problems.Add($"{at}: \"{key}\" must be a number of 0 or more");
            return fallback;
        }

        public Vector2 Pair(JsonElement e, string at, string key, Vector2 fallback)
        {
            if (!e.TryGetProperty(key, out var v))
                return fallback;
            // The length is tested before the indexing, which would throw on a shorter array.
            // Negative coordinates are allowed, unlike in Float.
            if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
                && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
                && v[0].TryGetSingle(out var x) && v[1].TryGetSingle(out var y) && float.IsFinite(x) && float.IsFinite(y))
                return new Vector2(x, y);
            problems.Add($"{at}: \"{key}\" must be two numbers [x, y]");
            return fallback;
        }

        /// <summary>
        /// The key is required, but an empty list is accepted here; Check is what refuses a part
        /// without tasks.
        /// </summary>
        public List<T> List<T>(JsonElement e, string at, string key, Func<JsonElement, string, T> read)
        {
            var list = new List<T>();
            if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{at}: \"{key}\" must be a list");
                return list;
            }
            var i = 0;
            // Indices in messages count from 0, whereas part numbers start at 1. An entry at fault
            // is still added, in whatever form its read callback returns.
            foreach (var item in v.EnumerateArray())
                list.Add(read(item, $"{at} {key}[{i++}]"));
            return list;
        }
    }
}
