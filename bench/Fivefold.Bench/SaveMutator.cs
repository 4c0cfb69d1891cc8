/*
 * Builds one damaged save per call of Write, drawing every choice from one random source, so
 * adding, dropping or reordering a draw changes all later cases of a seed. Damage to the file
 * itself is done on the scrambled bytes or on the path. The other kinds go through Changed, which
 * parses the good JSON afresh, lets Change alter the tree one or more times, and scrambles the
 * resulting text with the right key. Tokens that a JSON tree cannot hold travel through it as
 * marker strings, and raw keeps their real text until the tree is written out.
 */
using System.Text;
using System.Text.Json.Nodes;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>Breaks a good save in the ways files break: bits flipped and files cut short on the disk, the wrong
/// scrambling key, values of the wrong JSON kind, huge, negative and not-a-number numbers, missing and extra keys,
/// deep nesting, lone halves of character pairs, an empty file, a folder or a huge file in its place, and several
/// of these at once. Each case is drawn from the seeded source alone, so a seed gives the same cases everywhere.
/// </summary>
internal sealed class SaveMutator(string goodJson, byte key, Random random)
{
    /// <summary>
    /// The order counts: Weights runs parallel to this list, and "several at once" draws from
    /// indexes 3 to 8, the kinds that Change knows. The fuzz report also prints its rows in this
    /// order.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "bit flips", "cut short", "wrong key", "kind swapped", "odd number", "missing key", "extra key",
        "deep nesting", "lone surrogate", "several at once", "empty file", "folder in its place", "huge file",
    ];

    // The last three are rare: they are single cases that need no repeating.
    private static readonly int[] Weights = [4, 4, 2, 4, 4, 4, 3, 2, 3, 4, 1, 1, 1];

    /// <summary>
    /// Kept as text because some, such as NaN, 0x10 and 01, are not valid JSON numbers and others
    /// overflow int, long or double.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        "-1", "-5", "99999", "2147483647", "-2147483648", "2147483648", "9223372036854775807", "9223372036854775808",
        "-9223372036854775809", "1e308", "-1e308", "1e400", "1e-400", "1.5", "-0", "NaN", "Infinity", "-Infinity",
        "0x10", "01", "1e39", "3.4028236e38",
    ];

    private static readonly string[] LoneSurrogates =
        ["\"\\uD800\"", "\"Ja\\uD800mes\"", "\"\\uDC00\"", "\"\\uDBFF\\uDBFF\"", "\"\\uD800\\u0041\"", "\"a\\uDFFFb\""];

    private static readonly string[] KeyNames =
        ["currentGold", "listIndex", "gearType", "raidArrayID", "spriteIndex", "item1Index", "firstGemSlot", "questDatas", "month", "tier", "extra"];

    private readonly List<string> raw = [];

    /// <summary>Writes the next broken case at <paramref name="savePath"/> and returns its kind.</summary>
    public string Write(string savePath)
    {
        var kind = Kinds[Pick(Weights)];
        switch (kind)
        {
            case "bit flips":
                var flipped = Scrambled(goodJson, key);
                // One to eight flips; the same bit can be drawn twice, which puts it back.
                for (var i = random.Next(1, 9); i > 0; i--)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(savePath, flipped);
                break;
            case "cut short":
                var whole = Scrambled(goodJson, key);
                // The drawn length is below the full one, so at least one byte is lost; a draw of
                // 0 leaves an empty file.
                File.WriteAllBytes(savePath, whole[..random.Next(whole.Length)]);
                break;
            case "wrong key":
                // The XOR operand is 1 to 255, never 0, so the result always differs from the
                // right key.
                File.WriteAllBytes(savePath, Scrambled(goodJson, (byte)(key ^ random.Next(1, 256))));
                break;
            case "empty file":
                File.WriteAllBytes(savePath, []);
                break;
            case "folder in its place":
                // Creating the inner folder also creates savePath as a folder, one that is not
                // empty.
                Directory.CreateDirectory(Path.Combine(savePath, "inside"));
                break;
            case "huge file":
                // The length is set without writing content, 1 to 1000 bytes past the limit.
                using (var stream = File.Create(savePath))
                    stream.SetLength(SaveFile.MaxLength + 1 + random.Next(1000));
                break;
            default:
                File.WriteAllBytes(savePath, Scrambled(Changed(kind), key));
                break;
        }
        return kind;
    }

    private string Changed(string kind)
    {
        // Markers are numbered by position in this list, so it must start empty for each case.
        raw.Clear();
        var root = JsonNode.Parse(goodJson);
        var rounds = kind == "several at once" ? random.Next(2, 5) : 1;
        // The upper bound 9 is exclusive: it keeps out "several at once" itself, for which Change
        // would throw.
        for (var i = 0; i < rounds; i++)
            root = Change(root, kind == "several at once" ? Kinds[random.Next(3, 9)] : kind);
        // JSON null is a C# null here, so a root that was swapped for null has to be written by
        // hand.
        var text = root?.ToJsonString() ?? "null";
        for (var i = 0; i < raw.Count; i++)
            text = text.Replace($"\"@@RAW{i}@@\"", raw[i], StringComparison.Ordinal);
        return text;
    }

    private JsonNode? Change(JsonNode? root, string kind)
    {
        var slots = new List<Slot>();
        // Collected anew for each round, since the round before may have replaced or removed
        // nodes.
        Collect(null, null, -1, root, slots);
        switch (kind)
        {
            case "kind swapped":
                return Replace(root, slots[random.Next(slots.Count)], AnyValue());
            case "odd number":
                var numbers = slots.FindAll(s => s.Node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number);
                return numbers.Count == 0 ? root : Replace(root, numbers[random.Next(numbers.Count)], Raw(OddNumbers[random.Next(OddNumbers.Length)]));
            case "missing key":
                // Empty objects are left out because there would be no key to draw.
                var records = slots.FindAll(s => s.Node is JsonObject { Count: > 0 });
                if (records.Count > 0)
                {
                    var record = (JsonObject)records[random.Next(records.Count)].Node!;
                    record.Remove(record.ElementAt(random.Next(record.Count)).Key);
                }
                return root;
            case "extra key":
                var hosts = slots.FindAll(s => s.Node is JsonObject);
                if (hosts.Count > 0)
                {
                    var host = (JsonObject)hosts[random.Next(hosts.Count)].Node!;
                    var name = KeyNames[random.Next(KeyNames.Length)];
                    // A key already there is dropped first, so this case can also swap a real
                    // value for one of another kind.
                    host.Remove(name);
                    host[name] = AnyValue();
                }
                return root;
            case "deep nesting":
                // Depth is 5 to 199; depth 5 with brackets gives [[[[[1]]]]]. As a raw token it is
                // a single string to later rounds, which do not walk into it.
                var depth = random.Next(5, 200);
                var (open, close) = random.Next(2) == 0 ? ("[", "]") : ("{\"a\":", "}");
                var nested = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
                return Replace(root, slots[random.Next(slots.Count)], Raw(nested));
            case "lone surrogate":
                var surrogate = LoneSurrogates[random.Next(LoneSurrogates.Length)];
                var texts = slots.FindAll(s => s.Node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String);
                // Two times in three a string value is broken; otherwise, or when there are no
                // strings, a key is.
                if (texts.Count > 0 && random.Next(3) > 0)
                    return Replace(root, texts[random.Next(texts.Count)], Raw(surrogate));
                // Or as a key: a new key whose name is broken.
                var owners = slots.FindAll(s => s.Node is JsonObject);
                if (owners.Count > 0)
                {
                    // Added before the marker is built, so its index is Count - 1. A property name
                    // is written in quotes too, so the same text swap covers it.
                    raw.Add(surrogate);
                    ((JsonObject)owners[random.Next(owners.Count)].Node!)[$"@@RAW{raw.Count - 1}@@"] = 1;
                }
                return root;
            default:
                throw new InvalidOperationException($"no change of kind {kind}");
        }
    }

    /// <summary>A marker that the finished text swaps for <paramref name="token"/>, which no JSON library would
    /// write itself.</summary>
    private JsonValue Raw(string token)
    {
        raw.Add(token);
        return JsonValue.Create($"@@RAW{raw.Count - 1}@@");
    }

    private JsonNode? AnyValue() => random.Next(7) switch
    {
        0 => JsonValue.Create("text"),
        1 => JsonValue.Create(random.Next(-3, 100000)),
        2 => JsonValue.Create(random.Next(2) == 0),
        3 => null,
        4 => new JsonArray(1, 2, 3),
        5 => new JsonObject { ["a"] = 1 },
        _ => Raw(OddNumbers[random.Next(OddNumbers.Length)]),
    };

    /// <summary>
    /// Returns the root to go on with: the same one after a change inside the tree, or the value
    /// itself when the slot is the root, which has no parent.
    /// </summary>
    private static JsonNode? Replace(JsonNode? root, Slot slot, JsonNode? value)
    {
        switch (slot.Parent)
        {
            case JsonObject record:
                record[slot.Key!] = value;
                return root;
            case JsonArray list:
                list[slot.Index] = value;
                return root;
            default:
                return value;
        }
    }

    /// <summary>
    /// Walks depth first and records every node, the root first. Key is set only for members of
    /// objects, and index is -1 except in arrays.
    /// </summary>
    private static void Collect(JsonNode? parent, string? key, int index, JsonNode? node, List<Slot> slots)
    {
        slots.Add(new Slot(parent, key, index, node));
        if (node is JsonObject record)
        {
            foreach (var (name, child) in record)
                Collect(node, name, -1, child, slots);
        }
        else if (node is JsonArray list)
        {
            for (var i = 0; i < list.Count; i++)
                Collect(node, null, i, list[i], slots);
        }
    }

    /// <summary>
    /// Weighted draw by subtraction. The weights add up to 37; a roll of 9 goes to 5, then 1, then
    /// -1, and so picks index 2, "wrong key". The roll is below the sum, so the loop ends inside
    /// the array.
    /// </summary>
    private int Pick(int[] weights)
    {
        var roll = random.Next(weights.Sum());
        for (var i = 0; ; i++)
        {
            roll -= weights[i];
            if (roll < 0)
                return i;
        }
    }

    /// <summary>
    /// The key is a parameter so that "wrong key" can pass another one.
    /// </summary>
    private static byte[] Scrambled(string json, byte key) => SaveScrambler.ScrambleUtf8(Encoding.UTF8.GetBytes(json), key);

    /// <summary>
    /// The place is stored beside the node because a JSON null is a C# null and cannot tell where
    /// it sits.
    /// </summary>
    private readonly record struct Slot(JsonNode? Parent, string? Key, int Index, JsonNode? Node);
}
