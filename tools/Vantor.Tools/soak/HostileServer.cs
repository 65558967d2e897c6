/*
 * Opens a listener on a free loopback port and gives each connection its own task, which reads one
 * request, counts it, answers as the chosen kind says and closes. Kinds that need timing,
 * streaming or an abrupt close are played out in Serve; the others are whole texts built by
 * Answer. One cancellation source ends the accept loop and the connections still being served, so
 * a caller takes Address, sends its requests and disposes the server when done.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tools.Soak;

/// <summary>
/// A game server on the loopback that answers every request in one hostile way: failures, silence, cut and
/// endless bodies, bytes that are no HTTP, replies of the wrong shape, a degenerate copy of the profile.
/// </summary>
sealed class HostileServer : IDisposable
{
    /// <summary>The ways it answers; <see cref="Kind"/> picks one.</summary>
    public static readonly string[] Kinds =
    [
        "status 500", "status 404", "silence", "a cut body", "an empty reply", "a web page", "100 MB", "no HTTP at all",
        "a hang-up", "wrong types", "null", "a degenerate profile copy", "the word error", "a slow trickle",
        "endless nesting", "a redirect",
    ];

    /// <summary>
    /// 104,857,600 bytes, an exact 1,600 chunks of 65,536, so the body sent matches the declared
    /// length.
    /// </summary>
    const int HugeBytes = 100 << 20;
    /// <summary>
    /// Port 0 lets the system pick a free port.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    int _requests;

    /// <summary>
    /// The listener must be started before Address is read, since only then does its endpoint hold
    /// the real port.
    /// </summary>
    public HostileServer(string kind)
    {
        Kind = kind;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Kind { get; }
    public string Address => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// Runs until Dispose: cancelling the pending accept, or stopping the listener under it, throws
    /// one of the caught exceptions and ends the loop.
    /// </summary>
    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            // Not awaited, so a connection held open by a silent or slow answer doesn't keep the
            // next from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        // Closes the connection on every way out, which is also what carries out the hang-up.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            await ReadRequest(stream).ConfigureAwait(false);
            // Counted before the answer, so a request left in silence counts too; connections run
            // at once, hence the interlocked add.
            Interlocked.Increment(ref _requests);
            switch (Kind)
            {
                case "silence":
                    await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                    return;
                case "a hang-up":
                    // Lingering for zero seconds makes the close a reset, so the client sees a
                    // broken connection, not an orderly end.
                    client.Client.LingerState = new LingerOption(true, 0);
                    return;
                case "a slow trickle":
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 4000\r\nConnection: close\r\n\r\n").ConfigureAwait(false);
                    // One byte each 50 ms takes at least 200 seconds for the whole body, yet the
                    // client is never idle for long.
                    for (var i = 0; i < 4000 && !_stop.IsCancellationRequested; i++)
                    {
                        await stream.WriteAsync("{"u8.ToArray(), _stop.Token).ConfigureAwait(false);
                        await Task.Delay(50, _stop.Token).ConfigureAwait(false);
                    }
                    return;
                case "100 MB":
                    await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {HugeBytes}\r\nConnection: close\r\n\r\n").ConfigureAwait(false);
                    var chunk = Encoding.ASCII.GetBytes(new string(' ', 1 << 16));
                    for (var sent = 0; sent < HugeBytes; sent += chunk.Length) await stream.WriteAsync(chunk, _stop.Token).ConfigureAwait(false);
                    return;
                default:
                    await Write(stream, Answer(Kind)).ConfigureAwait(false);
                    return;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
    }

    /// <summary>
    /// A new kind needs an entry in Kinds and either an arm here or a case in Serve. The cut body
    /// declares 500 bytes and sends 17.
    /// </summary>
    static string Answer(string kind) => kind switch
    {
        "status 500" => Reply("500 Oops", "{\"message\":\"down\"}"),
        "status 404" => Reply("404 Not Found", ""),
        "a cut body" => "HTTP/1.1 200 OK\r\nContent-Length: 500\r\nConnection: close\r\n\r\n{\"MaximumEnergy\":",
        "an empty reply" => Reply("200 OK", ""),
        "a web page" => Reply("200 OK", "<html><body>sign in to the hotel network</body></html>", "text/html"),
        "no HTTP at all" => "\u0016\u0003\u0001garbage that is no reply\r\n\r\n",
        "wrong types" => Reply("200 OK", "[{\"key\":1,\"value\":{}}, {\"GroupName\":[1,2]}, {\"MaximumEnergy\":\"many\"}]"),
        "null" => Reply("200 OK", "null"),
        "a degenerate profile copy" => Reply("200 OK", "{\"ID\":\"someone\",\"SavedData\":\"{\\\"Wallet\\\":{},\\\"State\\\":{}}\",\"GroupName\":\"\",\"MaximumEnergy\":0}"),
        "the word error" => Reply("200 OK", "{\"error\":\"none\",\"GroupName\":\"error\"}"),
        "endless nesting" => Reply("200 OK", new string('[', 200_000)),
        "a redirect" => "HTTP/1.1 302 Found\r\nLocation: http://127.0.0.1:1/elsewhere\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
        _ => throw new ArgumentException("no such kind: " + kind),
    };

    /// <summary>
    /// The length is counted in UTF-8 bytes, not characters, to match what Write sends.
    /// </summary>
    static string Reply(string status, string body, string type = "application/json") =>
        $"HTTP/1.1 {status}\r\nContent-Type: {type}; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.UTF8.GetBytes(text), _stop.Token).AsTask();

    /// <summary>Reads the request's head and as much of its body as it declares.</summary>
    async Task ReadRequest(NetworkStream stream)
    {
        // Read byte by byte so that nothing past the blank line is taken: the body's read then
        // starts at its first byte.
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 65536)
        {
            if (await stream.ReadAsync(one, _stop.Token).ConfigureAwait(false) == 0) return;
            head.Add(one[0]);
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n') break;
        }
        var text = Encoding.ASCII.GetString([.. head]);
        var at = text.IndexOf("Content-Length:", StringComparison.OrdinalIgnoreCase);
        if (at < 0) return;
        var end = text.IndexOf('\r', at);
        // 15 is the length of "Content-Length:".
        if (!int.TryParse(text[(at + 15)..end].Trim(), out var length)) return;
        // At most 64 MB is read, whatever length the request declares.
        var body = new byte[Math.Min(length, 64 << 20)];
        var read = 0;
        while (read < body.Length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), _stop.Token).ConfigureAwait(false);
            if (n == 0) return;
            read += n;
        }
    }

    public void Dispose()
    {
        // Cancelled first, so waiting tasks wake; they aren't awaited, and one that touches the
        // disposed source ends in Serve's catch.
        _stop.Cancel();
        _listener.Stop();
        _listener.Dispose();
        _stop.Dispose();
    }
}
