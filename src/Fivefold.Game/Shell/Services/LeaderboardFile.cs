using System.Globalization;
using System.Text.Json;

namespace Fivefold.Game.Shell.Services;

/// <summary>The local leaderboard's file, "leaderboard.json" in the data folder:
/// <c>{"boards":{"sandbag-damage":[{"score":1,"date":"2030-01-01","level":3,"order":1}]}}</c>. Reading never
/// changes the file and refuses anything that is not exactly that shape with a reason; writing replaces it
/// atomically.</summary>
public static class LeaderboardFile
{
    public const string FileName = "leaderboard.json";

    /// <summary>A board of 20 entries is a few kilobytes; anything far larger is not ours.</summary>
    public const long MaxLength = 1024 * 1024;

    /// <summary>The boards in <paramref name="path"/>: empty when there is no file; null with
    /// <paramref name="refusal"/> when something is there that cannot be read.</summary>
    public static Dictionary<string, List<LeaderboardEntry>>? Read(string path, out string? refusal)
    {
        refusal = null;
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                refusal = "it is a folder, not a file";
                return null;
            }
            if (!File.Exists(path))
                return new(StringComparer.Ordinal);
            if (new FileInfo(path).Length > MaxLength)
            {
                refusal = "the file is far larger than a leaderboard can be";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message.TrimEnd('.', ' ');
            return null;
        }
        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            refusal = e.Message.TrimEnd('.', ' ');
            return null;
        }
    }

    /// <summary>Writes the boards beside the file and moves them over it; false with the reason when the disk
    /// refuses (the old file is then untouched).</summary>
    public static bool Write(string path, IReadOnlyDictionary<string, List<LeaderboardEntry>> boards, out string refusal)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Serialize(json, boards);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            refusal = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file is rewritten by the next report; nothing reads it.
            }
            refusal = e.Message.TrimEnd('.', ' ');
            return false;
        }
    }

    /// <summary>Moves an unreadable file (or folder) aside as "leaderboard.unreadable-N.json" under the first free
    /// N, so that it is never overwritten. Returns the new path.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    public static string MoveAside(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        for (var n = 1; ; n++)
        {
            var aside = Path.Combine(folder, $"leaderboard.unreadable-{n}.json");
            if (Path.Exists(aside))
                continue;
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
    }

    private static Dictionary<string, List<LeaderboardEntry>> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("boards", out var boards) || boards.ValueKind != JsonValueKind.Object)
            throw new FormatException("it holds no \"boards\" object");
        var result = new Dictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        foreach (var board in boards.EnumerateObject())
        {
            if (board.Value.ValueKind != JsonValueKind.Array)
                throw new FormatException($"the board \"{board.Name}\" is not a list");
            var entries = new List<LeaderboardEntry>();
            foreach (var entry in board.Value.EnumerateArray())
                entries.Add(Entry(board.Name, entry));
            result[board.Name] = entries;
        }
        return result;
    }

    private static LeaderboardEntry Entry(string board, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException($"an entry of \"{board}\" is not an object");
        var score = Number(board, e, "score");
        var level = Number(board, e, "level");
        var order = Number(board, e, "order");
        if (level > int.MaxValue)
            throw new FormatException($"an entry of \"{board}\" has a level out of range");
        if (!e.TryGetProperty("date", out var date) || date.ValueKind != JsonValueKind.String)
            throw new FormatException($"an entry of \"{board}\" has no date");
        var text = date.GetString()!;
        if (text.Length > 0 && !DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            throw new FormatException($"an entry of \"{board}\" has the date \"{text}\", not a date");
        return new LeaderboardEntry(score, text, (int)level, order);
    }

    private static long Number(string board, JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var n) || n < 0)
            throw new FormatException($"an entry of \"{board}\" has no whole {name} of 0 or more");
        return n;
    }

    private static void Serialize(Utf8JsonWriter json, IReadOnlyDictionary<string, List<LeaderboardEntry>> boards)
    {
        json.WriteStartObject();
        json.WriteStartObject("boards");
        foreach (var name in boards.Keys.Order(StringComparer.Ordinal))
        {
            json.WriteStartArray(name);
            foreach (var entry in boards[name])
            {
                json.WriteStartObject();
                json.WriteNumber("score", entry.Score);
                json.WriteString("date", entry.Date);
                json.WriteNumber("level", entry.Level);
                json.WriteNumber("order", entry.Order);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
