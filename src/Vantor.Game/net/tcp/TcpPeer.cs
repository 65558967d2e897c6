/*
 * Matches replies to requests, hands push events to typed handlers and keeps track of the current
 * connection. Request registers a callback under an id in PendingRequests and queues a frame; the
 * reply enters through OnMessage, is looked up by id and posted, and Answer runs the callback in a
 * later DrainEvents. Connecting takes the same route: ConnectAsync opens the socket and posts
 * Opened, which adopts the connection and starts its loops. The connection fields have no lock, so
 * Connect, Disconnect and Request belong on the thread that drains, whereas _events is guarded by
 * a lock on itself.
 */
using System.Net;
using System.Net.Sockets;
using Dravo.Common;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Net.Tcp;

/// <summary>
/// The client end of the framed TCP channel to the game server. Worker threads read and write the socket; whatever
/// they learn is appended to a locked queue that the dispatcher drains on the main thread once a frame, where every
/// request callback, push-event handler and connection callback runs.
/// </summary>
public sealed class TcpPeer : IPeer, IConnectionOwner
{
    /// <summary>How long a connection may take to open before the attempt fails.</summary>
    public const int ConnectTimeoutMilliseconds = 500;

    const string Channel = "Net";

    readonly List<Action> _events = [];
    readonly List<Action> _draining = [];
    readonly PendingRequests _requestQueue = new();
    readonly Dictionary<Type, IEventHandlers> _eventHandlers = [];
    int _nextRequestId = 1;
    TcpConnection? _connection;
    bool _isConnected;
    /// <summary>
    /// Raised by Connect and Disconnect, so that Opened can tell when an attempt has gone out of
    /// date.
    /// </summary>
    int _connectAttempt;

    public TcpPeer(IEventDispatcher dispatcher) => dispatcher.Dispatch += DrainEvents;

    public event Action? Connected;
    /// <summary>Raised by <see cref="Disconnect"/>, and when an open connection is lost.</summary>
    public event Action? Disconnected;

    public bool IsConnected => _isConnected;

    /// <summary>Requests sent and not yet answered.</summary>
    public int PendingCount => _requestQueue.Count;

    /// <summary>Work the workers have queued for the next drain.</summary>
    internal int QueuedCount
    {
        get { lock (_events) return _events.Count; }
    }

    /// <summary>
    /// Read by the receive loop on a worker thread. Work already moved to _draining no longer
    /// counts, so reading can resume once a drain has begun.
    /// </summary>
    int IConnectionOwner.Backlog => QueuedCount;

    public void Connect(string address, int port, Action? onSuccess, Action<BaseErrorMessage>? onError)
    {
        var attempt = ++_connectAttempt;
        _isConnected = false;
        // The field is emptied before the close, so the work that OnClosed posts no longer finds
        // this connection current and raises no Disconnected.
        var old = _connection;
        _connection = null;
        old?.Close("Reconnecting");
        // An address that is no host name at all cannot be resolved: the caller hears so at once, in this call.
        if (string.IsNullOrWhiteSpace(address) || Uri.CheckHostName(address) == UriHostNameType.Unknown)
        {
            onError?.Invoke(new ErrorMessage(new SocketException((int)SocketError.HostNotFound).Message));
            return;
        }
        _ = ConnectAsync(attempt, address, port, onSuccess, onError);
    }

    public void Disconnect()
    {
        // Outdates an attempt that is still opening, which Opened then closes. Disconnected is
        // raised within this call, even with nothing open, and OnClosed does not raise it again.
        _connectAttempt++;
        _isConnected = false;
        var old = _connection;
        _connection = null;
        old?.Close("Disconnected");
        Disconnected?.Invoke();
    }

    public void Request<TRequest, TResponse>(TRequest request, Action<BaseErrorMessage?, TResponse?> callback)
        where TRequest : Message where TResponse : Message
    {
        // Ids stay positive, running from 1 to int.MaxValue and round again, because a reply
        // carries the negated id: request 7 is answered by a frame with id -7.
        var id = _nextRequestId;
        _nextRequestId = id == int.MaxValue ? 1 : id + 1;
        var connection = _isConnected ? _connection : null;
        // Registered before the frame is queued, so a quick reply finds its entry. Post makes even
        // an immediate failure reach the callback in a drain, not inside this call.
        _requestQueue.Add(id, connection, (error, reply) => Post(() => Answer(callback, error, reply)));

        byte[] payload;
        try
        {
            payload = Message.Serialize(request);
        }
        catch (Exception e)
        {
            _requestQueue.Answer(id, new ErrorMessage(e.Message), null);
            return;
        }
        if (connection is null)
        {
            _requestQueue.Answer(id, new ErrorMessage("Net Error: not connected"), null);
            return;
        }
        // A worker may have closed the connection since it was read above; the refused frame never
        // reaches the send loop, so the request is answered here.
        if (!connection.TrySend(id, Frames.Build(id, payload)))
            _requestQueue.Answer(id, new ErrorMessage("Net Error: the connection is closed"), null);
    }

    public void Subscribe<T>(EventHandler<T> handler) where T : Message
    {
        // The key typeof(T) is stored only with an EventHandlers<T>, which is why the casts here
        // and in Unsubscribe hold.
        if (!_eventHandlers.TryGetValue(typeof(T), out var list))
            _eventHandlers.Add(typeof(T), list = new EventHandlers<T>());
        ((EventHandlers<T>)list).Handlers += handler;
    }

    public void Unsubscribe<T>(EventHandler<T> handler) where T : Message
    {
        if (_eventHandlers.TryGetValue(typeof(T), out var list)) ((EventHandlers<T>)list).Handlers -= handler;
    }

    static void Answer<TResponse>(Action<BaseErrorMessage?, TResponse?> callback, BaseErrorMessage? error, Message? reply)
        where TResponse : Message
    {
        if (error is not null) callback(error, null);
        else if (reply is TResponse expected) callback(null, expected);
        else
            callback(new ErrorMessage(
                $"Unexpected reply {reply?.GetType().Name ?? "nil"} to a request that expects {typeof(TResponse).Name}"), null);
    }

    async Task ConnectAsync(int attempt, string address, int port, Action? onSuccess, Action<BaseErrorMessage>? onError)
    {
        TcpClient? client = null;
        try
        {
            var ip = await ResolveIPv4(address).ConfigureAwait(false)
                ?? throw new SocketException((int)SocketError.HostNotFound);
            client = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
            Log.Info(Channel, $"Connecting to {address}:{port}");
            var connecting = client.ConnectAsync(ip, port);
            // The time limit covers the connect alone; the name lookup above is not counted in it.
            var first = await Task.WhenAny(connecting, Task.Delay(ConnectTimeoutMilliseconds)).ConfigureAwait(false);
            // Awaiting rethrows a failed connect. After a timeout the task is left running, and
            // reading its exception in the continuation keeps a late failure from going
            // unobserved.
            if (first == connecting) await connecting.ConfigureAwait(false);
            else _ = connecting.ContinueWith(static t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
            // Not connected yet after the wait: the platform's own "not connected" failure is the answer.
            var connection = new TcpConnection(client, client.GetStream(), this);
            Post(() => Opened(attempt, connection, onSuccess, onError));
        }
        catch (Exception e)
        {
            client?.Dispose();
            var message = (e.InnerException ?? e).Message;
            Post(() => onError?.Invoke(new ErrorMessage(message)));
        }
    }

    void Opened(int attempt, TcpConnection connection, Action? onSuccess, Action<BaseErrorMessage>? onError)
    {
        // If a second Connect raises the count to 2 while attempt 1 is opening, attempt 1 ends
        // here: its loops never start and its caller gets an error.
        if (attempt != _connectAttempt)
        {
            connection.Close("Superseded");
            onError?.Invoke(new ErrorMessage("Net Error: a newer connection replaced this one"));
            return;
        }
        _connection = connection;
        Connected?.Invoke();
        _isConnected = true;
        connection.Start();
        onSuccess?.Invoke();
    }

    static async Task<IPAddress?> ResolveIPv4(string address)
    {
        // The socket is created for IPv4 only, so an IPv6 literal gives null, which ConnectAsync
        // reports as host not found.
        if (IPAddress.TryParse(address, out var literal))
            return literal.AddressFamily == AddressFamily.InterNetwork ? literal : null;
        foreach (var ip in await Dns.GetHostAddressesAsync(address).ConfigureAwait(false))
            if (ip.AddressFamily == AddressFamily.InterNetwork) return ip;
        return null;
    }

    void IConnectionOwner.OnMessage(TcpConnection connection, int requestId, Message? message)
    {
        // The sign tells the two kinds of frame apart: negative ids are replies, zero and above
        // are push events.
        if (requestId < 0)
        {
            // int.MinValue has no positive twin, so it answers nothing; neither does an id answered already.
            if (requestId == int.MinValue) return;
            if (message is BaseErrorMessage error) _requestQueue.Answer(-requestId, error, null);
            else _requestQueue.Answer(-requestId, null, message);
            return;
        }
        if (message is not null) Post(() => DispatchEvent(message));
    }

    void IConnectionOwner.OnSendFailed(int requestId, string reason) =>
        _requestQueue.Answer(requestId, new ErrorMessage(reason), null);

    void IConnectionOwner.OnClosed(TcpConnection connection, string reason)
    {
        // Requests are failed at once on the closing thread, while the connection fields wait for
        // the drain.
        _requestQueue.FailAll(connection, reason);
        Post(() =>
        {
            if (_connection != connection) return;
            EngineLog.Warning("[Net] connection lost: " + reason);
            _connection = null;
            _isConnected = false;
            Disconnected?.Invoke();
        });
    }

    void DispatchEvent(Message message)
    {
        // The lookup uses the exact runtime type, so handlers subscribed to a base type are not
        // called.
        if (_eventHandlers.TryGetValue(message.GetType(), out var handlers)) handlers.Handle(message);
    }

    void Post(Action work)
    {
        lock (_events) _events.Add(work);
    }

    /// <summary>Runs what the workers queued, outside the lock so a worker never waits for game code.</summary>
    void DrainEvents()
    {
        // A drain re-entered from running work returns here, since the outer one is still walking
        // the list.
        if (_draining.Count > 0) return;
        lock (_events)
        {
            if (_events.Count == 0) return;
            _draining.AddRange(_events);
            _events.Clear();
        }
        Exception? failure = null;
        try
        {
            foreach (var work in _draining)
            {
                // A failing item does not stop those after it; the first failure is kept and
                // reported after the loop.
                try { work(); }
                catch (Exception e) { failure ??= e; }
            }
        }
        finally
        {
            // Must happen even on failure, or the count check at the top would block every later
            // drain.
            _draining.Clear();
        }
        if (failure is null) return;
        if (World.Current is { } world) world.Report(failure, "_EventDispatcher");
        else EngineLog.Error("[Net] " + failure);
    }
}
