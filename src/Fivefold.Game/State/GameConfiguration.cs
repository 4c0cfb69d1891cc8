using System.Text.Json;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>The game's configuration: values a player or an operator may change without a new build, kept in
/// "config.json" of the data folder, for example <c>{"timeSource":"https://example.org/","saveKey":90}</c>.
/// The file is optional and only read; a missing file, a missing key or a value that cannot be used gives the
/// default.</summary>
public sealed class GameConfiguration
{
    public const string FileName = "config.json";

    /// <summary>Any server whose answers carry a <c>Date</c> header will do.</summary>
    public const string DefaultTimeSource = "https://www.google.com/";

    /// <summary>The byte every character of the save text is combined with. Changing it makes existing saves
    /// unreadable (they are then kept aside, never lost).</summary>
    public const byte DefaultSaveKey = 0x5A;

    private static GameConfiguration? current;

    /// <summary>The leaderboard the sandbag's damage goes to when the file names none.</summary>
    public const string DefaultLeaderboardId = "sandbag-damage";

    private GameConfiguration(string folder, Uri timeSource, byte saveKey)
    {
        Folder = folder;
        TimeSource = timeSource;
        SaveKey = saveKey;
    }

    /// <summary>The configuration of the current data folder, read on first use and again after the data folder
    /// moves.</summary>
    public static GameConfiguration Current
    {
        get
        {
            var folder = DataFolder.Path;
            if (current is null || current.Folder != folder)
                current = Read(folder);
            return current;
        }
    }

    /// <summary>Absolute http or https address of the time source.</summary>
    public Uri TimeSource { get; }

    public byte SaveKey { get; }

    /// <summary>The leaderboard of the sandbag's damage (<c>leaderboardId</c>).</summary>
    public string LeaderboardId { get; private init; } = DefaultLeaderboardId;

    /// <summary>This game's store page (<c>storePageLink</c>); null unless an absolute https address.</summary>
    public string? StorePageLink { get; private init; }

    /// <summary>The maker's page of games (<c>moreGamesLink</c>); null unless an absolute https address.</summary>
    public string? MoreGamesLink { get; private init; }

    /// <summary>The maker's other game (<c>otherGameLink</c>); null unless an absolute https address.</summary>
    public string? OtherGameLink { get; private init; }

    private string Folder { get; }

    private static GameConfiguration Read(string folder)
    {
        var timeSource = new Uri(DefaultTimeSource);
        var saveKey = DefaultSaveKey;
        var leaderboardId = DefaultLeaderboardId;
        string? storePage = null, moreGames = null, otherGame = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, FileName)));
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
            {
                if (root.TryGetProperty("timeSource", out var source) && source.ValueKind == JsonValueKind.String
                    && Uri.TryCreate(source.GetString(), UriKind.Absolute, out var uri)
                    && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                    timeSource = uri;
                // Key 0 would leave the text as it is, so it is no key.
                if (root.TryGetProperty("saveKey", out var key) && key.ValueKind == JsonValueKind.Number
                    && key.TryGetByte(out var b) && b != 0)
                    saveKey = b;
                if (root.TryGetProperty("leaderboardId", out var board) && board.ValueKind == JsonValueKind.String
                    && board.GetString() is { Length: > 0 and <= 64 } id && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
                    leaderboardId = id;
                storePage = Link(root, "storePageLink");
                moreGames = Link(root, "moreGamesLink");
                otherGame = Link(root, "otherGameLink");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // No configuration, or one that cannot be read: the defaults serve.
        }
        return new GameConfiguration(folder, timeSource, saveKey)
        {
            LeaderboardId = leaderboardId,
            StorePageLink = storePage,
            MoreGamesLink = moreGames,
            OtherGameLink = otherGame,
        };
    }

    // A link is kept only as an absolute https address with a host and no user name; anything else stays unset.
    private static string? Link(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
        && value.GetString() is { } text && !text.Any(char.IsControl)
        && Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && uri.Host.Length > 0 && uri.UserInfo.Length == 0
            ? uri.AbsoluteUri
            : null;
}
