using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dravo.Common;
using Vantor.Net.Tcp;

namespace Vantor.Game.Tests.Net.Tcp;

/// <summary>A game server stand-in on 127.0.0.1 that a test drives frame by frame.</summary>
sealed class LoopbackServer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    TcpClient? _client;

    public LoopbackServer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public NetworkStream Stream => (_client ?? throw new InvalidOperationException("no client yet")).GetStream();

    public void Accept()
    {
        var accepting = _listener.AcceptTcpClientAsync();
        Assert.True(accepting.Wait(Patience), "the peer never connected");
        _client = accepting.Result;
        _client.NoDelay = true;
    }

    public (int Length, int Id, Message? Message) ReadFrame()
    {
        var header = new byte[8];
        Stream.ReadTimeout = (int)Patience.TotalMilliseconds;
        Stream.ReadExactly(header);
        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        var payload = new byte[length - 4];
        Stream.ReadExactly(payload);
        return (length, BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)), Message.Deserialize(payload));
    }

    public void Send(int id, Message? message) => Write(Frames.Build(id, Message.Serialize(message)));

    public void Write(byte[] bytes)
    {
        Stream.Write(bytes);
        Stream.Flush();
    }

    /// <summary>Drops the connection at once, the way a crashed server or a lost network does.</summary>
    public void Vanish()
    {
        _client?.Client.Close(0);
        _client?.Dispose();
    }

    public void Dispose()
    {
        _client?.Dispose();
        _listener.Stop();
    }
}

/// <summary>The frame loop's turn, taken by hand on the test's thread.</summary>
sealed class ManualDispatcher : IEventDispatcher
{
    public event Action? Dispatch;

    public void Pump() => Dispatch?.Invoke();

    /// <summary>Pumps until the condition holds; a bounded wait, never a hang.</summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < LoopbackServer.Patience, "gave up waiting for " + what);
            Pump();
            Thread.Sleep(1);
        }
    }
}
