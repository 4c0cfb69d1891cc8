using System.Text.Json.Serialization;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

// The same reading rules as the other catalogues: comments and trailing commas allowed, enumerations by name,
// and an unknown key is an error so that a misspelt field does not silently keep its default.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Dictionary<string, Skill>))]
internal sealed partial class BuffJsonContext : JsonSerializerContext;
