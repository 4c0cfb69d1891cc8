namespace Fivefold.Game.Battle.Flow;

/// <summary>The sandbag battle's countdown, started by the raid spawner when the heroes set off.</summary>
public interface ISandbagTimer
{
    void StartTimer();

    /// <summary>Ends the battle now: the sandbag ending runs, once.</summary>
    void EndRaid();
}
