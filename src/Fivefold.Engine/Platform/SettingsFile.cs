using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Fivefold.Engine;

/// <summary>The settings held per type, as the file keeps them.</summary>
internal sealed class SettingsValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
}

/// <summary>Reads and writes the settings file: one JSON object with an object per type,
/// <c>{"ints":{…},"floats":{…},"strings":{…}}</c>, keys in ordinal order so the file diffs cleanly.</summary>
internal static class SettingsFile
{
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    // NaN and the infinities are written as JSON strings so that every float survives the trip.
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    /// <summary>The values in <paramref name="path"/>; an empty set when the file is missing, unreadable or not
    /// the expected shape. Single entries of the wrong kind are skipped, the rest is kept.</summary>
    public static SettingsValues Read(string path)
    {
        var values = new SettingsValues();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return values;
        }

        // The reader checks encoding only when a text is taken out; a file that is not UTF-8 is broken as a whole.
        if (!Utf8.IsValid(bytes))
            return values;

        try
        {
            // Editors that save with a byte order mark are forgiven; the reader itself refuses one.
            var text = bytes.AsMemory();
            if (text.Span.StartsWith(Encoding.UTF8.Preamble))
                text = text[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return values;
            foreach (var (name, value) in Section(root, IntsName))
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i))
                    values.Ints[name] = i;
            foreach (var (name, value) in Section(root, FloatsName))
                if (ReadFloat(value) is { } f)
                    values.Floats[name] = f;
            foreach (var (name, value) in Section(root, StringsName))
                if (value.ValueKind == JsonValueKind.String)
                    values.Strings[name] = value.GetString()!;
        }
        catch (JsonException)
        {
            return new SettingsValues();
        }
        return values;
    }

    /// <summary>Writes the values to a temporary file beside <paramref name="path"/>, flushes it to the disk and
    /// moves it over the old file. Returns false, leaving the old file untouched, when that fails.</summary>
    public static bool Write(string path, SettingsValues values)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize(values));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    internal static byte[] Serialize(SettingsValues values)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject(IntsName);
            foreach (var key in Sorted(values.Ints.Keys))
                json.WriteNumber(key, values.Ints[key]);
            json.WriteEndObject();
            json.WriteStartObject(FloatsName);
            foreach (var key in Sorted(values.Floats.Keys))
                WriteFloat(json, key, values.Floats[key]);
            json.WriteEndObject();
            json.WriteStartObject(StringsName);
            foreach (var key in Sorted(values.Strings.Keys))
                json.WriteString(key, values.Strings[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }

    private static IEnumerable<(string Name, JsonElement Value)> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
            yield break;
        foreach (var property in section.EnumerateObject())
            yield return (property.Name, property.Value);
    }

    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsNaN(value))
            json.WriteString(key, NaN);
        else if (float.IsPositiveInfinity(value))
            json.WriteString(key, PositiveInfinity);
        else if (float.IsNegativeInfinity(value))
            json.WriteString(key, NegativeInfinity);
        else
            json.WriteNumber(key, value);
    }

    private static float? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.TryGetSingle(out var f) && float.IsFinite(f) ? f : null,
        JsonValueKind.String => value.GetString() switch
        {
            NaN => float.NaN,
            PositiveInfinity => float.PositiveInfinity,
            NegativeInfinity => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private static string[] Sorted(IEnumerable<string> keys)
    {
        var sorted = keys.ToArray();
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stray temporary file is rewritten by the next save; nothing else reads it.
        }
    }
}
