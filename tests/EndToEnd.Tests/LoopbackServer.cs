/*
 * Accepts connections on the loopback address and answers each with status 200 and a JSON body,
 * both body and delay coming from the delegate given to the constructor. The constructor starts
 * the accept loop, which hands each client to a task of its own, so a paused reply does not hold
 * up the next client. Callers connect to BaseAddress and read Paths, a list shared between tasks
 * and therefore locked. One token source ends accepting, reading and pausing, on Dispose or when
 * its minute is up.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 only, on a free port, answering every request with one canned
/// reply (optionally after a pause). It stops itself when disposed and after a minute at most.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromMinutes(1));
    private readonly Func<string, (string Body, TimeSpan Pause)> reply;
    private readonly List<string> paths = new();

    public LoopbackServer(Func<string, (string Body, TimeSpan Pause)> reply)
    {
        this.reply = reply;
        // Port 0 becomes a real port number here, so this has to come before accepting and before
        // BaseAddress is read.
        listener.Start();
        _ = Serve();
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Request targets seen so far ("/index.php/…?id=…").</summary>
    public IReadOnlyList<string> Paths { get { lock (paths) return paths.ToArray(); } }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Answer(client);
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                // "GET /a?id=1 HTTP/1.1" gives "/a?id=1"; a client that closes without sending a
                // line is recorded as an empty target.
                var first = await reader.ReadLineAsync(stop.Token) ?? "";
                string target = first.Split(' ').Skip(1).FirstOrDefault() ?? "";
                lock (paths) paths.Add(target);
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                var (body, pause) = reply(target);
                if (pause > TimeSpan.Zero) await Task.Delay(pause, stop.Token);
                var bytes = Encoding.UTF8.GetBytes(body);
                // No length is sent, so closing the connection is what marks the end of the body.
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
