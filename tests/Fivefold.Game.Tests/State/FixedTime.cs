namespace Fivefold.Game.Tests.State;

/// <summary>A machine clock that always shows the same moment.</summary>
internal sealed class FixedTime(DateTime utc) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(utc);
}
