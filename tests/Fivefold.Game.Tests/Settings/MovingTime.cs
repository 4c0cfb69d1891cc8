namespace Fivefold.Game.Tests.Settings;

/// <summary>A machine clock the test moves on by hand, in UTC everywhere.</summary>
internal sealed class MovingTime(DateTime utc) : TimeProvider
{
    public DateTime Utc { get; set; } = utc;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Utc);
}
