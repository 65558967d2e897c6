/*
 * Lets the network tests use real sockets without an outside server. The constructor starts
 * listening and runs the accept loop in the background; each connection gets its own task, which
 * reads one request, records it, calls Answer and writes the returned text unchanged before
 * closing. Answer therefore runs off the test's thread. Dispose cancels _stop, which ends the loop
 * and releases stalled connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Game.Tests.Net.Http;

/// <summary>
/// A raw HTTP server on 127.0.0.1 that records each request and answers by script: any bytes at all, a cut-off
/// body, or nothing ever (a stall).
/// </summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Target, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, which Address reads back, so servers alive together
    /// do not clash.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly List<Request> _requests = [];
    /// <summary>
    /// Returns the whole raw response, status line and headers included; null holds the connection
    /// open without a reply.
    /// </summary>
    public Func<Request, string?> Answer = _ => Ok("");

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public List<Request> Requests
    {
        // Returns a copy made under the lock, because Serve adds requests from other threads while
        // a test reads.
        get { lock (_requests) return [.. _requests]; }
    }

    public static string Ok(string body, string type = "application/json") =>
        "HTTP/1.1 200 OK\r\nContent-Type: " + type + "; charset=utf-8\r\nContent-Length: " + Encoding.UTF8.GetByteCount(body) +
        "\r\nConnection: close\r\n\r\n" + body;

    public static string Status(int code, string body) =>
        "HTTP/1.1 " + code + " Oops\r\nContent-Length: " + Encoding.UTF8.GetByteCount(body) + "\r\nConnection: close\r\n\r\n" + body;

    /// <summary>Declares a longer body than it sends, then hangs up.</summary>
    public static string Cut(string body) =>
        "HTTP/1.1 200 OK\r\nContent-Length: " + (Encoding.UTF8.GetByteCount(body) + 100) + "\r\nConnection: close\r\n\r\n" + body;

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            // Reading one byte at a time stops exactly after the blank line, so no body bytes are
            // swallowed with the head. The 65536 limit ends a head that has no blank line.
            var buffer = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 65536)
            {
                if (await stream.ReadAsync(buffer, _stop.Token) == 0) return;
                head.Append((char)buffer[0]);
            }
            var lines = head.ToString().Split("\r\n");
            var first = lines[0].Split(' ');
            var length = 0;
            foreach (var line in lines)
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
            // Capped at 4 MiB (1 << 22 bytes); without a Content-Length the body stays empty.
            var body = new byte[Math.Min(length, 1 << 22)];
            var read = 0;
            while (read < body.Length)
            {
                var n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                if (n == 0) break;
                read += n;
            }
            var request = new Request(first[0], first[1], Encoding.UTF8.GetString(body, 0, read));
            // Recorded before the answer is sent, so a client that has its reply is already in the
            // list, and stalled requests count too.
            lock (_requests) _requests.Add(request);
            var answer = Answer(request);
            if (answer is null)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(answer), _stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
