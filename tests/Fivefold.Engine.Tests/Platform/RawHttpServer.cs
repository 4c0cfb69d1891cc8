using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fivefold.Engine.Tests.Platform;

/// <summary>A tiny HTTP server on 127.0.0.1 that sends one fixed raw reply to every request, or with a null
/// reply accepts connections and never answers. Raw text, so the reply can leave out the Date header.</summary>
internal sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> clients = [];
    private readonly string? reply;

    public RawHttpServer(string? reply)
    {
        this.reply = reply;
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = Task.Run(AcceptLoop);
    }

    public Uri Address { get; }

    /// <summary>The request line of the last request read, such as "HEAD / HTTP/1.1".</summary>
    public string? LastRequestLine { get; private set; }

    /// <summary>An address on which nothing listens: a port that was free a moment ago.</summary>
    public static Uri UnusedAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (clients)
            foreach (var client in clients)
                client.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (clients)
                clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1024];
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer, stop.Token);
                if (read == 0)
                    return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            LastRequestLine = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)];
            if (reply is null)
                return;
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }
}
