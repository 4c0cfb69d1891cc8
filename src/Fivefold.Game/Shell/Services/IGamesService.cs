namespace Fivefold.Game.Shell.Services;

/// <summary>A games service as the leaderboard panel uses it: activated once, signed in, sent scores, asked to
/// show a board. Every answer comes through a callback with success and, on failure, the reason in the player's
/// words.</summary>
public interface IGamesService
{
    void Activate();

    void SignIn(Action<bool, string?> done);

    bool IsSignedIn { get; }

    void ReportScore(long score, string boardId, Action<bool, string?> done);

    /// <summary>Opens the board's screen.</summary>
    void ShowBoard(string boardId);
}
