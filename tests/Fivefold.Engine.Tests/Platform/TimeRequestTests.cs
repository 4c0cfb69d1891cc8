/*
 * Checks the request that asks an HTTP server for the time through the Date header of its reply. A
 * local RawHttpServer plays the server, and SendAndDrain plays the game thread: it sends, then
 * drains MainThreadQueue until the callback has run. The answer travels through that static queue,
 * so it is cleared before and after each test.
 */
namespace Fivefold.Engine.Tests.Platform;

public sealed class TimeRequestTests : IDisposable
{
    /// <summary>
    /// Short, so the test with the silent server ends quickly, and far below the wait that
    /// SendAndDrain allows.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(300);

    public TimeRequestTests() => MainThreadQueue.Clear();

    public void Dispose() => MainThreadQueue.Clear();

    [Fact]
    public async Task A_dated_answer_gives_the_servers_time_in_utc()
    {
        using var server = new RawHttpServer(Reply("200 OK", "Date: Tue, 15 Nov 1994 08:12:31 GMT"));

        var answer = await SendAndDrain(server.Address);

        Assert.True(answer.Success);
        Assert.Equal(TimeFailure.None, answer.Failure);
        Assert.Equal(new DateTime(1994, 11, 15, 8, 12, 31, DateTimeKind.Utc), answer.Date);
        Assert.Equal(DateTimeKind.Utc, answer.Date.Kind);
        Assert.Equal("HEAD / HTTP/1.1", server.LastRequestLine);
    }

    /// <summary>
    /// The Date header decides success, not the status code, so a server that refuses HEAD with 405
    /// is still usable.
    /// </summary>
    [Fact]
    public async Task An_error_status_that_carries_a_date_still_gives_the_time()
    {
        using var server = new RawHttpServer(Reply("405 Method Not Allowed", "Date: Sun, 06 Nov 1994 08:49:37 GMT"));

        var answer = await SendAndDrain(server.Address);

        Assert.True(answer.Success);
        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 37, DateTimeKind.Utc), answer.Date);
    }

    /// <summary>
    /// A missing date and an unreadable one both give NoDateHeader, whatever the status, and Date
    /// stays at DateTime.MinValue.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "Server: test")]
    [InlineData("200 OK", "Date: yesterday at noon")]
    [InlineData("503 Service Unavailable", "Retry-After: 5")]
    public async Task An_answer_without_a_readable_date_is_a_failure(string status, string header)
    {
        using var server = new RawHttpServer(Reply(status, header));

        var answer = await SendAndDrain(server.Address);

        Assert.False(answer.Success);
        Assert.Equal(TimeFailure.NoDateHeader, answer.Failure);
        Assert.Equal(DateTime.MinValue, answer.Date);
    }

    [Fact]
    public async Task A_server_that_is_down_is_unreachable()
    {
        var answer = await SendAndDrain(RawHttpServer.UnusedAddress());

        Assert.Equal(TimeFailure.Unreachable, answer.Failure);
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_by_the_timeout()
    {
        // With a null reply the server reads the request and leaves the connection open, so
        // nothing but the timeout can end the wait.
        using var server = new RawHttpServer(reply: null);

        var answer = await SendAndDrain(server.Address);

        Assert.Equal(TimeFailure.TimedOut, answer.Failure);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("/time")]
    public void Only_absolute_http_addresses_are_accepted(string address)
    {
        // The first address is absolute but not http. The second has no host, and on Unix it
        // parses as a file address, which must be refused as well.
        var uri = new Uri(address, UriKind.RelativeOrAbsolute);

        Assert.Throws<ArgumentException>(() => TimeRequest.Send(uri, Timeout, _ => { }));
    }

    /// <summary>
    /// Builds the raw reply. The empty line at the end closes the headers, and Content-Length 0
    /// says that no body follows.
    /// </summary>
    private static string Reply(string status, string header) =>
        $"HTTP/1.1 {status}\r\n{header}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    /// <summary>Sends a request and plays the game thread: drains the queue until the answer is delivered,
    /// checking that it arrives only from inside the drain.</summary>
    private static async Task<TimeAnswer> SendAndDrain(Uri address)
    {
        TimeAnswer? answer = null;
        var draining = false;
        var deliveredOutsideDrain = false;
        var request = TimeRequest.Send(address, Timeout, a =>
        {
            // Remembers a delivery made while no drain was running, as would happen if the
            // callback ran straight from a network thread.
            deliveredOutsideDrain |= !draining;
            answer = a;
        });
        Assert.True(request.IsPending);

        // Waits 10 ms per round for up to 1000 rounds, at least 10 seconds in all, so a lost
        // answer fails the assertion below instead of hanging the test run.
        for (var i = 0; i < 1000 && answer is null; i++)
        {
            await Task.Delay(10);
            draining = true;
            MainThreadQueue.RunPending();
            draining = false;
        }

        Assert.NotNull(answer);
        Assert.False(deliveredOutsideDrain);
        Assert.False(request.IsPending);
        return answer;
    }
}
