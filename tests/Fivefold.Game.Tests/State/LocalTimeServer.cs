using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fivefold.Game.Tests.State;

/// <summary>An HTTP server on 127.0.0.1 that answers each request with the next scripted reply: a time in its
/// <c>Date</c> header, an answer without one, or no answer at all. With no reply scripted it gives the standing
/// one (at first, an answer without a date).</summary>
internal sealed class LocalTimeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Queue<Reply> replies = new();
    private readonly List<TcpClient> hanging = [];
    private readonly CancellationTokenSource stopping = new();
    private int requests;
    private Reply standing = new(null, Hang: false);

    public LocalTimeServer()
    {
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = Task.Run(Serve);
    }

    public Uri Address { get; }

    /// <summary>Requests received so far.</summary>
    public int Requests => Volatile.Read(ref requests);

    public void AnswerWith(DateTime utc) => Enqueue(new Reply(utc, Hang: false));

    public void AnswerWithoutDate() => Enqueue(new Reply(null, Hang: false));

    public void NeverAnswer() => Enqueue(new Reply(null, Hang: true));

    /// <summary>Every request that finds no scripted reply is answered with <paramref name="utc"/>, or without a
    /// date when it is null.</summary>
    public void KeepAnsweringWith(DateTime? utc)
    {
        lock (replies)
            standing = new Reply(utc, Hang: false);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        lock (hanging)
            hanging.ForEach(client => client.Dispose());
    }

    private void Enqueue(Reply reply)
    {
        lock (replies)
            replies.Enqueue(reply);
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        var keepOpen = false;
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var request = new StringBuilder();
            // One connection may carry several requests, one after the other.
            while (true)
            {
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    var read = await stream.ReadAsync(buffer, stopping.Token);
                    if (read == 0)
                        return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                request.Remove(0, request.ToString().IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4);
                Interlocked.Increment(ref requests);
                Reply reply;
                lock (replies)
                    reply = replies.Count > 0 ? replies.Dequeue() : standing;
                if (reply.Hang)
                {
                    keepOpen = true;
                    lock (hanging)
                        hanging.Add(client);
                    return;
                }
                var date = reply.Date is { } d ? $"Date: {d.ToUniversalTime():R}\r\n" : "";
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{date}Content-Length: 0\r\n\r\n"), stopping.Token);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // The client went away or the server is stopping.
        }
        finally
        {
            if (!keepOpen)
                client.Dispose();
        }
    }

    private readonly record struct Reply(DateTime? Date, bool Hang);
}
