namespace Fivefold.Game.Shell.Services;

/// <summary>One score on a board: the damage, the game clock's date when it was reported ("yyyy-MM-dd", empty
/// when the clock was offline), the party's level then, and the report's place in the order of reports (the
/// highest is the newest).</summary>
public sealed record LeaderboardEntry(long Score, string Date, int Level, long Order);
