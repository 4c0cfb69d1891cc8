/*
 * Turns a name in the JSON into the template stored under it in byName, so that template must be
 * in the dictionary before the reference is read. References to one name share the same object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fivefold.Game.Content;

/// <summary>Reads a reference to another catalogue's template written as that template's name.</summary>
internal sealed class NamedTemplateConverter<T>(IReadOnlyDictionary<string, T> byName, string kind) : JsonConverter<T>
    where T : class
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null does not come here: the serializer handles it itself for a reference type
        // unless HandleNull is overridden.
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"a {kind} is named by a text, not by {reader.TokenType}");
        var name = reader.GetString()!;
        return byName.TryGetValue(name, out var template) ? template : throw new JsonException($"there is no {kind} named \"{name}\"");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Content is only read.");
}
