namespace Fivefold.Game.Shell.Away;

/// <summary>Counts the wins of an auto battle and keeps it for the away report when it stops by itself: a won
/// battle after which no other may start (the bag is full).</summary>
public static class AutoBattleRecord
{
    /// <summary>Wins since auto battle was last seen off.</summary>
    public static int Wins { get; private set; }

    /// <summary>A battle ended: <paramref name="won"/> if the boss died, <paramref name="canGoOn"/> if another
    /// battle may follow, <paramref name="autoBattleOn"/> the switch as it stands.</summary>
    public static void BattleEnded(bool won, bool canGoOn, bool autoBattleOn)
    {
        if (!autoBattleOn)
        {
            Wins = 0;
            return;
        }
        if (won)
            Wins++;
        if (canGoOn)
            return;
        AwaySettings.RecordAutoBattleStop(Wins);
        Wins = 0;
    }

    /// <summary>No wins counted, as at the start of a run (between tests).</summary>
    public static void ResetShared() => Wins = 0;
}
