using System.Text.Json.Serialization;
using Fivefold.Game.Battle;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

// Content is hand-edited: comments and trailing commas are allowed, enumerations are written by name, and an
// unknown key is an error so that a misspelt field does not silently keep its default.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(List<Gear>))]
[JsonSerializable(typeof(List<Skill>))]
[JsonSerializable(typeof(List<Item>))]
[JsonSerializable(typeof(List<Consumable>))]
[JsonSerializable(typeof(List<Gem>))]
[JsonSerializable(typeof(List<Blueprint>))]
[JsonSerializable(typeof(List<Raid>))]
[JsonSerializable(typeof(List<FarmZone>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(BossTable))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
