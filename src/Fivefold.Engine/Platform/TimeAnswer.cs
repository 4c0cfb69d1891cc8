namespace Fivefold.Engine;

/// <summary>Why a time request gave no time.</summary>
public enum TimeFailure
{
    /// <summary>The request succeeded.</summary>
    None,

    /// <summary>The server answered without a readable <c>Date</c> header, whatever its status.</summary>
    NoDateHeader,

    /// <summary>No usable answer: name not found, connection refused or reset, no network, or a reply that is
    /// not HTTP.</summary>
    Unreachable,

    /// <summary>No answer arrived within the request's timeout.</summary>
    TimedOut,
}

/// <summary>The result of a <see cref="TimeRequest"/>: on success the server's time, otherwise the reason.
/// </summary>
public sealed record TimeAnswer
{
    private TimeAnswer(DateTime date, TimeFailure failure)
    {
        Date = date;
        Failure = failure;
    }

    public bool Success => Failure == TimeFailure.None;

    /// <summary>The server's time from its <c>Date</c> header, in UTC (<see cref="DateTimeKind.Utc"/>) and
    /// whole seconds as HTTP dates have them; <see cref="DateTime.MinValue"/> when the request failed.</summary>
    public DateTime Date { get; }

    public TimeFailure Failure { get; }

    internal static TimeAnswer Succeeded(DateTime utc) => new(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeFailure.None);

    internal static TimeAnswer Failed(TimeFailure reason) => new(DateTime.MinValue, reason);
}
