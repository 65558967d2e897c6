using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Game.Tests.Services.Platform;

/// <summary>
/// A content server on a loopback port that answers each path with the bytes it is given, or fails the way it
/// is told to: an error status, a body cut short, a body that stops half-way and never ends.
/// </summary>
public sealed class LoopbackContentServer : IDisposable
{
    /// <summary>How a path is answered: whole, with an error, cut short, stalled halfway, or paced (half, a pause, the rest).</summary>
    public enum Fault { None, Error, CutShort, Stall, Paced }

    /// <summary>How long a paced answer waits halfway, long enough for a progress bar to be seen part full on a busy machine.</summary>
    static readonly TimeSpan PacedPause = TimeSpan.FromSeconds(1.5);

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Dictionary<string, (byte[] Body, Fault Fault)> _paths = [];
    int _requests;

    public LoopbackContentServer()
    {
        _listener.Start();
        _ = Accept();
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";
    public int Requests => Volatile.Read(ref _requests);

    public void Serve(string path, byte[] body, Fault fault = Fault.None)
    {
        lock (_paths) _paths[path] = (body, fault);
    }

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                Interlocked.Increment(ref _requests);
                var path = head.Split(' ') is [_, var p, ..] ? p.TrimStart('/') : "";
                (byte[] Body, Fault Fault) found;
                bool known;
                lock (_paths) known = _paths.TryGetValue(path, out found);
                if (!known || found.Fault == Fault.Error)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 500 Broken\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), _stop.Token);
                    return;
                }
                var body = found.Body;
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\nContent-Length: " +
                    body.Length + "\r\n\r\n"), _stop.Token);
                var sent = found.Fault is Fault.CutShort or Fault.Stall or Fault.Paced ? body.Length / 2 : body.Length;
                await stream.WriteAsync(body.AsMemory(0, sent), _stop.Token);
                await stream.FlushAsync(_stop.Token);
                if (found.Fault == Fault.Paced)
                {
                    await Task.Delay(PacedPause, _stop.Token);
                    await stream.WriteAsync(body.AsMemory(sent), _stop.Token);
                    await stream.FlushAsync(_stop.Token);
                }
                if (found.Fault == Fault.Stall) await Task.Delay(Timeout.Infinite, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    static async Task<string> ReadHead(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[4096];
        while (!text.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return text.ToString();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
