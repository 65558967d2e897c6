using System.Net.Sockets;
using System.Threading.Channels;
using Dravo.Common;
using Vantor.Logger;

namespace Vantor.Net.Tcp;

/// <summary>What a connection tells its peer, from its worker threads.</summary>
interface IConnectionOwner
{
    void OnMessage(TcpConnection connection, int requestId, Message? message);
    void OnSendFailed(int requestId, string reason);
    void OnClosed(TcpConnection connection, string reason);
    /// <summary>Work queued for the main thread and not yet run.</summary>
    int Backlog { get; }
}

/// <summary>
/// One open socket: a receive loop and a send loop on worker threads. Frames are sent one after another in the order
/// they were handed over, so two requests never interleave their bytes. Any failure closes the connection once.
/// </summary>
sealed class TcpConnection
{
    /// <summary>
    /// While this much work waits for the main thread, the receive loop stops reading: the socket's own flow control
    /// then holds the server back, so a stalled game or a flooding server cannot grow the queue without end.
    /// </summary>
    public const int MaxBacklog = 1024;
    const string LogChannel = "Net";
    const int BacklogPollMilliseconds = 2;

    readonly TcpClient _client;
    readonly NetworkStream _stream;
    readonly IConnectionOwner _owner;
    readonly Channel<(int Id, byte[] Frame)> _outgoing =
        System.Threading.Channels.Channel.CreateUnbounded<(int, byte[])>(new UnboundedChannelOptions { SingleReader = true });
    readonly CancellationTokenSource _closing = new();
    int _closed;

    public TcpConnection(TcpClient client, NetworkStream stream, IConnectionOwner owner)
    {
        _client = client;
        _stream = stream;
        _owner = owner;
    }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    public void Start()
    {
        _ = Task.Run(ReceiveLoop);
        _ = Task.Run(SendLoop);
    }

    /// <summary>Queues a frame; false once the connection is closing, when it will never be sent.</summary>
    public bool TrySend(int requestId, byte[] frame) => _outgoing.Writer.TryWrite((requestId, frame));

    public void Close(string reason)
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        _closing.Cancel();
        _outgoing.Writer.TryComplete();
        _stream.Dispose();
        _client.Dispose();
        _owner.OnClosed(this, reason);
    }

    async Task ReceiveLoop()
    {
        var header = new byte[Frames.HeaderBytes];
        string reason;
        try
        {
            while (true)
            {
                while (_owner.Backlog >= MaxBacklog)
                    await Task.Delay(BacklogPollMilliseconds, _closing.Token).ConfigureAwait(false);
                await _stream.ReadExactlyAsync(header, _closing.Token).ConfigureAwait(false);
                var length = Frames.ReadLength(header);
                var requestId = Frames.ReadRequestId(header);
                if (Frames.RefuseLength(length) is { } refused)
                {
                    reason = refused;
                    break;
                }
                var payload = new byte[length - 4];
                await _stream.ReadExactlyAsync(payload, _closing.Token).ConfigureAwait(false);
                Message? message;
                try
                {
                    message = Message.Deserialize(payload);
                }
                catch (Exception e)
                {
                    // The frame's bounds are known, but a server that sends what it cannot mean is not to be trusted
                    // with the requests still waiting: end the connection and fail them.
                    reason = "Undecodable frame: " + Innermost(e).Message;
                    break;
                }
                _owner.OnMessage(this, requestId, message);
            }
        }
        catch (EndOfStreamException)
        {
            reason = "The server closed the connection";
        }
        catch (OperationCanceledException)
        {
            reason = "Disconnected";
        }
        catch (Exception e)
        {
            // Whatever ends the loop must also end the connection, or its requests would wait for ever.
            reason = Innermost(e).Message;
        }
        Close(reason);
    }

    async Task SendLoop()
    {
        // Reads on after the connection closes, so every frame still queued is failed rather than forgotten.
        await foreach (var (id, frame) in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            if (IsClosed)
            {
                _owner.OnSendFailed(id, "Net Error: the connection is closed");
                continue;
            }
            try
            {
                await _stream.WriteAsync(frame, _closing.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
                var reason = "Net Error: " + Innermost(e).Message;
                _owner.OnSendFailed(id, reason);
                Close(reason);
            }
            finally
            {
                // Said once the write has ended, whether or not it went through.
                Log.Info(LogChannel, frame.Length + " bytes sent!");
            }
        }
    }

    static Exception Innermost(Exception e)
    {
        while (e.InnerException is not null) e = e.InnerException;
        return e;
    }
}
