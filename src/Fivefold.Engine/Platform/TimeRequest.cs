namespace Fivefold.Engine;

/// <summary>Asks an HTTP server for the current time: a <c>HEAD</c> request whose answer's <c>Date</c> header is
/// the time. Any answer with a readable <c>Date</c> counts, whatever its status (a 404 or 405 still carries the
/// server's clock, and the time is all that is wanted). The network work runs off the game thread; the answer is
/// handed over through <see cref="MainThreadQueue"/>, so the callback always runs on the game thread at the start
/// of a frame. Requests are independent: a caller that must not overlap them waits for
/// <see cref="IsPending"/> to turn false (or for its callback) before sending the next.</summary>
public sealed class TimeRequest
{
    // One client for the run, so connections are reused between polls; the per-request timeout is ours.
    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private TimeRequest(Uri address) => Address = address;

    public Uri Address { get; }

    /// <summary>True from <see cref="Send"/> until the answer has been handed to its callback.</summary>
    public bool IsPending { get; private set; } = true;

    /// <summary>Sends a request to <paramref name="address"/> (absolute http or https) and returns at once.
    /// <paramref name="onAnswer"/> is called exactly once, on the game thread: with the time, or with a failure
    /// at the latest when <paramref name="timeout"/> (real time, positive and finite) has passed.</summary>
    public static TimeRequest Send(Uri address, TimeSpan timeout, Action<TimeAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"The time source \"{address}\" must be an absolute http or https address.", nameof(address));
        if (timeout <= TimeSpan.Zero || timeout == Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "A time request needs a positive, finite timeout.");

        var request = new TimeRequest(address);
        _ = Task.Run(async () =>
        {
            var answer = await Ask(address, timeout).ConfigureAwait(false);
            MainThreadQueue.Post(() =>
            {
                request.IsPending = false;
                onAnswer(answer);
            });
        });
        return request;
    }

    private static async Task<TimeAnswer> Ask(Uri address, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Head, address);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            return response.Headers.Date is { } date ? TimeAnswer.Succeeded(date.UtcDateTime) : TimeAnswer.Failed(TimeFailure.NoDateHeader);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return TimeAnswer.Failed(TimeFailure.TimedOut);
        }
        catch (Exception)
        {
            // Whatever went wrong on the way (refused, reset, malformed answer, TLS), the caller is owed exactly
            // one answer, and for the clock every such case means the same: no time from this source.
            return TimeAnswer.Failed(TimeFailure.Unreachable);
        }
    }
}
