namespace Fivefold.Game.State;

/// <summary>The machine's own clock, read only where the game has no other: the first farm start of a new game,
/// taken before the game clock has had its first answer. Everything else runs on the engine's time or on the
/// game clock. Tests put a fixed provider here.</summary>
public static class DeviceClock
{
    public static TimeProvider provider = TimeProvider.System;

    /// <summary>The machine's current time in UTC.</summary>
    public static DateTime UtcNow => provider.GetUtcNow().UtcDateTime;
}
