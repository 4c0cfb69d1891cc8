/*
 * Proves that a damaged content file stops the catalogue from loading with a message that leads to
 * the faulty entry. A case names a file and a short change; Shipped wraps the disk reader so that
 * just this file passes through Mutate, and ContentCatalog.Load receives that reader. The tests
 * then search ContentException.Problems. Rule violations are gathered and reported together, while
 * the unreadable and malformed files tested here yield a single problem.
 */
using System.Text.Json.Nodes;
using Fivefold.Game.Content;

namespace Fivefold.Game.Tests.Content;

public class ContentValidationTests
{
    /// <summary>
    /// Each row holds the file, the change and a fragment of the expected problem. Numbers follow
    /// from the shipped values: the Healing Potion's cooldown is 30 seconds less one per level, so
    /// a cooldownGain of -4 gives 30 - 4 * 8 = -2 at level 8, the first level below zero. Editing
    /// an entry the rows rely on means updating the message too.
    /// </summary>
    public static TheoryData<string, string, string> BrokenCatalogues => new()
    {
        { "gear.json", "swap listIndex 3 4", "gear.json entry 3 \"Iron Cuirass\": listIndex is 4 but must equal its position 3" },
        { "gear.json", "92 classType Warrior", "gear.json entry 92 \"Oak Staff\": a new game gives it to the Priest as a Weapon" },
        { "blueprints.json", "0 gear Tin Sword", "blueprints.json: entry 0: there is no gear named \"Tin Sword\"" },
        { "blueprints.json", "1 amountItem3 4", "blueprints.json entry 1 (for \"Oak Staff\"): amountItem3 is 4 but item3Needed names no item" },
        { "skills.json", "21 isActive true", "skills.json entry 21 \"Alpha Raider\": a new game gives it to the Warrior as a passive skill" },
        { "skills.json", "1 classTypes Priest", "skills.json entry 1 \"Fire Ball\": the Priest cannot use _02FireBall" },
        { "skills.json", "8 classTypes Any", "skills.json entry 8 \"Cross Slash\": classTypes holds Any, but a skill slot only takes a skill that names its hero's class" },
        { "skills.json", "4 methodName _05StoneSkinn", "skills.json entry 4 \"Stone Skin\": methodName \"_05StoneSkinn\" is not an active skill" },
        { "artifactSkills.json", "0 buffAmountPercentage 25", "artifactSkills.json entry 0 \"Banner of the Fallen\": has 2 attributes but only 1 buffAmountPercentage" },
        { "items.json", "0 dropRate 3", "items.json: entry 0: The JSON property 'dropRate' could not be mapped" },
        { "items.json", "append Spare Pearl", "items.json: holds 31 items but the bag counts exactly 30" },
        { "consumables.json", "2 itemNeeded Four-Leaf Clover", "consumables.json: entry 2: there is no item named \"Four-Leaf Clover\"" },
        { "consumables.json", "0 cooldownGain -4", "consumables.json entry 0 \"Healing Potion\": the cooldown at research level 8 is -2 seconds" },
        { "raids.json", "4 uniqueArrayId 7", "raids.json entry 4 \"Bandit Fortress\": listIndex is 7 but must equal its position 4" },
        { "raids.json", "5 name Fallen Bastion", "raids.json entry 5 \"Fallen Bastion\": the name is already used by entry 3" },
        { "raids.json", "2 scene Thieves Den", "raids.json entry 2 \"Thieves' Den\": scene \"Thieves Den\" must be the raid's name" },
        { "raids.json", "5 battlefield Swamp", "raids.json entry 5 \"Howling Woods\": battlefield \"Swamp\" is none of Keep, Camp, Hideout, Forest, Crypt, Arena, Shore, Forge, Frost, Inferno" },
        { "raids.json", "0 light Noon", "raids.json entry 0 \"Black Knight's Keep\": light \"Noon\" is none of Day, Dusk, Night, Dawn, Storm" },
        { "raids.json", "23 landmark Red Moon", "raids.json entry 23 \"Blood Moon Glade\": landmark \"Red Moon\" is none of Blood Moon, Throne" },
        { "raids.json", "12 bossKind Cyclop", "raids.json entry 12 (Cyclops Quarry): boss kind \"Cyclop\" does not exist; the kinds are BlackKnight, AI_General, Berserker" },
        { "gems.json", "1 gemLevel 1", "gems.json entry 1 (PATK level 1): the same gem is already entry 0" },
        { "farmZones.json", "drop last", "farmZones.json: holds 29 zones but the farm screen shows exactly 30" },
        { "farmZones.json", "4 item2 Tin Nugget", "farmZones.json: entry 4: there is no item named \"Tin Nugget\"" },
        { "farmZones.json", "7 goldPerMin 3", "farmZones.json entry 7 \"Ironwood Grove\": pays less a minute than entry 6" },
        { "farmZones.json", "0 expPerMin 0", "farmZones.json entry 0 \"Meadow Road\": expPerMin and goldPerMin must be above 0" },
        { "farmZones.json", "12 zoneImage moonwood 6", "farmZones.json entry 12 \"Mithril Delve\": zoneImage \"moonwood 6\" is not a landscape" },
        { "farmZones.json", "3 name Misty Fen", "farmZones.json entry 5 \"Misty Fen\": the name is already used by entry 3" },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public void A_broken_catalogue_fails_naming_the_entry(string file, string change, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentCatalog.Load(Shipped(file, change)));

        // One change may upset several entries, as the listIndex swap does for both 3 and 4, so
        // the expected text need only be among the problems.
        Assert.Contains(error.Problems, p => p.Contains(expected));
    }

    [Fact]
    public void Every_broken_rule_is_reported_at_once()
    {
        var read = Shipped("gear.json", "92 classType Warrior");
        // The second change is layered on the first reader: gear.json arrives already altered from
        // read, and skills.json is altered here. Both files are broken in the same load, which
        // shows that the first violation does not hide the second.
        var readBoth = (string f) => f == "skills.json" ? Mutate(read(f), "1 classTypes Priest") : read(f);

        var error = Assert.Throws<ContentException>(() => ContentCatalog.Load(readBoth));

        Assert.Contains(error.Problems, p => p.StartsWith("gear.json entry 92"));
        Assert.Contains(error.Problems, p => p.StartsWith("skills.json entry 1"));
        Assert.Contains("gear.json entry 92", error.Message);
    }

    [Fact]
    public void A_missing_or_malformed_file_names_the_file()
    {
        // The whole folder is absent, yet exactly one problem is expected, the one for items.json:
        // a file that cannot be read ends the load instead of adding a problem for each further
        // file.
        var missing = Assert.Throws<ContentException>(() => ContentCatalog.Load(Path.Combine(ContentCatalog.DefaultFolder, "no such folder")));
        Assert.StartsWith("items.json: cannot be read", Assert.Single(missing.Problems));

        // The array is cut off after its first property, so the text fails in the JSON parser
        // before any rule about raids can be checked.
        var malformed = Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == "raids.json" ? "[{\"name\": \"Cut Short\"," : Read(f)));
        Assert.StartsWith("raids.json: ", Assert.Single(malformed.Problems));
    }

    private static string Read(string file) => File.ReadAllText(Path.Combine(ContentCatalog.DefaultFolder, file));

    /// <summary>
    /// The other files stay as they are on disk, so a reported problem stems from the change. A
    /// misspelt file name would alter nothing, and the test would fail because no exception is
    /// thrown.
    /// </summary>
    private static Func<string, string> Shipped(string brokenFile, string change) =>
        f => f == brokenFile ? Mutate(Read(f), change) : Read(f);

    // Changes are "<entry> <key> <value>", "swap <key> <a> <b>", "append <name>" (a copy of the last entry) or
    // "drop last".
    private static string Mutate(string text, string change)
    {
        var list = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsArray();
        var words = change.Split(' ');
        if (words[0] == "swap")
        {
            // Both values are cloned before either is assigned, because a JsonNode that already
            // has a parent cannot be placed under another one. Swapping keeps the set of values
            // intact, so the listIndex case breaks positions without creating a duplicate.
            var (a, b) = (int.Parse(words[2]), int.Parse(words[3]));
            (list[a]![words[1]], list[b]![words[1]]) = (list[b]![words[1]]!.DeepClone(), list[a]![words[1]]!.DeepClone());
        }
        else if (change == "drop last")
        {
            list.RemoveAt(list.Count - 1);
        }
        else if (words[0] == "append")
        {
            // The copy inherits valid values from the last entry and gets its own name and a
            // listIndex equal to its new position. With 30 items it becomes entry 30, leaving the
            // count of 31 as the fault under test.
            var copy = list[^1]!.DeepClone().AsObject();
            copy["name"] = string.Join(' ', words[1..]);
            // Must be read before the Add below, while the count still equals the position the
            // copy will take.
            copy["listIndex"] = list.Count;
            list.Add(copy);
        }
        else
        {
            var entry = list[int.Parse(words[0])]!.AsObject();
            // The value may contain spaces, as in "5 name Fallen Bastion", so the remaining words
            // are joined again; the key must be a single word.
            var value = string.Join(' ', words[2..]);
            // A list field stays a list but shrinks to one element, which is how an artifact skill
            // with 2 attributes ends up with 1 buffAmountPercentage. An absent key reads as null
            // and is added, so "0 dropRate 3" produces a property the loader cannot map.
            entry[words[1]] = entry[words[1]] is JsonArray ? new JsonArray(ValueOf(value)) : ValueOf(value);
        }
        return list.ToJsonString();
    }

    /// <summary>
    /// Numbers are parsed with the invariant culture, so the machine's decimal separator does not
    /// matter. A whole double is written without a fraction, 4 rather than 4.0, and can therefore
    /// still be read into an integer field.
    /// </summary>
    private static JsonNode ValueOf(string text) =>
        text is "true" or "false" ? JsonValue.Create(text == "true")
        : double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var number) ? JsonValue.Create(number)
        : JsonValue.Create(text);
}
