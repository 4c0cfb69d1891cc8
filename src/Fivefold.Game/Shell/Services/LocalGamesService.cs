using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell.Services;

/// <summary>The games service of this machine: the boards live in "leaderboard.json" of the data folder, each
/// keeping its best <see cref="Kept"/> scores. An empty board starts with the sandbag's stored personal best. A
/// file that cannot be read is reported once, shown as empty, and moved aside before the next report, so it is
/// never overwritten. One serves the run (<see cref="Shared"/>).</summary>
public sealed class LocalGamesService : IGamesService
{
    public const int Kept = 20;
    public const string UnreadableText = "The leaderboard file could not be read.";

    private static LocalGamesService? shared;

    private Dictionary<string, List<LeaderboardEntry>> boards = new(StringComparer.Ordinal);
    private bool unreadable;

    public static LocalGamesService Shared => shared ??= new LocalGamesService();

    public string FilePath => Path.Combine(DataFolder.Path, LeaderboardFile.FileName);

    public bool IsSignedIn { get; private set; }

    /// <summary>What the player should know about the file (<see cref="UnreadableText"/>), or null.</summary>
    public string? Notice { get; private set; }

    /// <summary>Raised by <see cref="ShowBoard"/>: whoever shows boards opens this one.</summary>
    public event Action<string>? BoardRequested;

    public void Activate()
    {
    }

    /// <summary>Opens the file. A file that cannot be read still signs in (with <see cref="Notice"/> set and
    /// empty boards); only a data folder that cannot be made refuses.</summary>
    public void SignIn(Action<bool, string?> done)
    {
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            done(false, e.Message.TrimEnd('.', ' '));
            return;
        }
        var read = LeaderboardFile.Read(FilePath, out var refusal);
        unreadable = read is null;
        boards = read ?? new(StringComparer.Ordinal);
        Notice = unreadable ? UnreadableText : null;
        if (unreadable)
            GameLog.Write($"the leaderboard {FilePath} could not be read: {refusal}");
        IsSignedIn = true;
        done(true, null);
    }

    public void ReportScore(long score, string boardId, Action<bool, string?> done)
    {
        if (!IsSignedIn)
        {
            done(false, "not signed in");
            return;
        }
        if (unreadable)
        {
            try
            {
                var aside = LeaderboardFile.MoveAside(FilePath);
                GameLog.Write($"the unreadable leaderboard was kept as {aside}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                done(false, e.Message.TrimEnd('.', ' '));
                return;
            }
            unreadable = false;
        }
        var before = Entries(boardId);
        var after = new List<LeaderboardEntry>(before) { new(score, Today(), DataCollector.currentExpLevel, NextOrder()) };
        boards[boardId] = Best(after);
        if (!LeaderboardFile.Write(FilePath, boards, out var refusal))
        {
            boards[boardId] = before;
            done(false, refusal);
            return;
        }
        Notice = null;
        done(true, null);
    }

    public void ShowBoard(string boardId) => BoardRequested?.Invoke(boardId);

    /// <summary>The board's entries, best first; an empty board holds the sandbag's stored best, when there is
    /// one.</summary>
    public IReadOnlyList<LeaderboardEntry> Board(string boardId) => Entries(boardId);

    /// <summary>The newest entry's order on the board, or -1.</summary>
    public long NewestOrder(string boardId) => Entries(boardId).Select(e => e.Order).DefaultIfEmpty(-1).Max();

    /// <summary>Forgets the run's service (between tests; the next use reads the file again).</summary>
    public static void ResetShared() => shared = null;

    private List<LeaderboardEntry> Entries(string boardId)
    {
        if (boards.TryGetValue(boardId, out var entries) && entries.Count > 0)
            return Best(entries);
        var best = SandbagResult.StoredBest();
        return best > 0 ? [new LeaderboardEntry(best, "", 0, 0)] : [];
    }

    private long NextOrder() => boards.Values.SelectMany(b => b).Select(e => e.Order).DefaultIfEmpty(0).Max() + 1;

    // Highest first; among equal scores the earlier report keeps its place.
    private static List<LeaderboardEntry> Best(IEnumerable<LeaderboardEntry> entries) =>
        [.. entries.OrderByDescending(e => e.Score).ThenBy(e => e.Order).Take(Kept)];

    private static string Today() =>
        TimeSystem.currentDateTime == DateTime.MinValue ? "" : TimeSystem.currentDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
