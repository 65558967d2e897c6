/*
 * Drives a real TcpPeer over a loopback socket, with LoopbackServer at the far end and
 * ManualDispatcher in place of the frame loop. Requests and replies cross the socket in the
 * background, but the peer's callbacks are expected to run only inside a Pump, so a test decides
 * when a frame happens and can look at the state between two of them. Most tests call Connect,
 * send with Echo, let the server read or write raw frames, then pump until the recorded answers
 * reach the wanted count. xUnit builds a new instance for each test case, so the sockets, counters
 * and answers are never shared between cases.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dravo.Common;
using Vantor.Game.Tests.Net.Messages;
using Vantor.Net.Tcp;

namespace Vantor.Game.Tests.Net.Tcp;

public sealed class TcpPeerTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly ManualDispatcher _frames = new();
    readonly TcpPeer _peer;
    /// <summary>
    /// Outcomes in the order the callbacks ran, which lets a test check order and count with one
    /// comparison.
    /// </summary>
    readonly List<string> _answers = [];
    int _disconnects;
    /// <summary>
    /// Callbacks that ran on a foreign thread are counted here and asserted later on the test's
    /// thread, and Connect has to record _mainThread before any of them can run.
    /// </summary>
    int _offMainThread;
    int _mainThread;

    public TcpPeerTests()
    {
        _peer = new TcpPeer(_frames);
        _peer.Disconnected += () => _disconnects++;
    }

    /// <summary>
    /// Disconnect also runs for tests that never connected or have already lost the connection, so
    /// it has to tolerate an idle peer.
    /// </summary>
    public void Dispose()
    {
        _peer.Disconnect();
        _server.Dispose();
    }

    /// <summary>
    /// Accept blocks the test's thread without pumping, so the peer must reach the listener with no
    /// help from the frame loop. The outcome is then awaited by pumping, and a failure shows up as
    /// its message in the comparison with "connected" instead of as a time-out.
    /// </summary>
    void Connect()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        string? outcome = null;
        _peer.Connect("127.0.0.1", _server.Port, () => outcome = "connected", e => outcome = "failed: " + e.Message);
        _server.Accept();
        _frames.PumpUntil(() => outcome is not null, "the connection");
        Assert.Equal("connected", outcome);
        Assert.True(_peer.IsConnected);
    }

    /// <summary>Sends an echo whose answer is written down as text: "reply 7", "error ...".</summary>
    void Echo(int data) => _peer.Request<EchoArgs, EchoRes>(new EchoArgs { Data = data }, (error, reply) =>
    {
        if (Environment.CurrentManagedThreadId != _mainThread) _offMainThread++;
        _answers.Add(error is not null ? "error " + error.Message : "reply " + reply!.Data);
    });

    [Fact]
    public void A_request_goes_out_as_its_length_id_and_payload_and_the_negative_id_answers_it()
    {
        // The length counts the four id bytes as well as the payload, so 10 payload bytes give 14,
        // written as 0e 00 00 00 in little-endian order, followed by id 1.
        Assert.Equal(Wire.Hex("0e 00 00 00 01 00 00 00"), Frames.Build(1, new byte[10])[..8]);
        Connect();
        Echo(41);
        Echo(42);
        Echo(43);
        var frames = new[] { _server.ReadFrame(), _server.ReadFrame(), _server.ReadFrame() };
        Assert.Equal([1, 2, 3], frames.Select(f => f.Id));
        Assert.Equal(Message.Serialize(new EchoArgs { Data = 41 }).Length + 4, frames[0].Length);

        // Replies go out in the order 3, 1, 2, so the answers can match only if each is paired
        // with its request by the negated id and not by its position. An ErrorMessage reply
        // reaches the callback as its error.
        _server.Send(-3, new EchoRes { Data = 3 });
        _server.Send(-1, new EchoRes { Data = 1 });
        _server.Send(-2, new ErrorMessage("nope"));
        _frames.PumpUntil(() => _answers.Count == 3, "three answers");
        Assert.Equal(["reply 3", "reply 1", "error nope"], _answers);
        Assert.Equal(0, _offMainThread);
        Assert.Equal(0, _peer.PendingCount);
    }

    [Fact]
    public void A_repeated_or_stray_reply_answers_nothing_more_and_a_reply_of_the_wrong_type_is_an_error()
    {
        Connect();
        Echo(1);
        Echo(2);
        _server.ReadFrame();
        _server.ReadFrame();
        // The duplicate and the stray id are sent ahead of the reply to request 2. Since the
        // stream keeps its order, the peer has met both of them by the time the second answer
        // appears.
        _server.Send(-1, new EchoRes { Data = 10 });
        _server.Send(-1, new EchoRes { Data = 11 });
        _server.Send(-99, new EchoRes { Data = 99 });
        _server.Send(-2, new SuccessMessage());
        _frames.PumpUntil(() => _answers.Count == 2, "two answers");
        // Whatever was still in flight has arrived once the connection is closed and drained.
        _server.Vanish();
        _frames.PumpUntil(() => !_peer.IsConnected, "the end of the connection");
        Assert.Equal(["reply 10", "error Unexpected reply SuccessMessage to a request that expects EchoRes"], _answers);
    }

    [Fact]
    public void Push_events_that_arrive_between_two_frames_are_handled_in_the_next_in_arrival_order()
    {
        Connect();
        List<string> handled = [];
        _peer.Subscribe<EchoArgs>(e => handled.Add("echo " + e.Data));
        // Kept in a variable because Unsubscribe needs the same delegate that was given to
        // Subscribe; a second lambda with the same body would be a different one.
        Vantor.Net.Tcp.EventHandler<MaintenanceEvent> dropped = _ => handled.Add("maintenance");
        _peer.Subscribe(dropped);
        _peer.Unsubscribe(dropped);

        // Nobody subscribes to SuccessMessage, and the handler for MaintenanceEvent is gone, so
        // both must pass without effect and without holding up the events behind them. The last
        // frame has id 5, which shows that a positive id is an event just as zero is.
        _server.Send(0, new SuccessMessage());
        _server.Send(0, new MaintenanceEvent());
        _server.Send(0, new EchoArgs { Data = 1 });
        _server.Send(5, new EchoArgs { Data = 2 });
        // This wait must not pump, because the point is that events only queue up between frames.
        // All four frames count towards QueuedCount, including the two without a handler, and one
        // Pump then has to deal with them all.
        var clock = Stopwatch.StartNew();
        while (_peer.QueuedCount < 4 && clock.Elapsed < LoopbackServer.Patience) Thread.Sleep(1);
        Assert.Empty(handled);

        _frames.Pump();
        Assert.Equal(["echo 1", "echo 2"], handled);
    }

    [Fact]
    public void Split_and_joined_frames_read_the_same_as_whole_ones()
    {
        Connect();
        Echo(1);
        Echo(2);
        Echo(3);
        for (var i = 0; i < 3; i++) _server.ReadFrame();
        // One byte per write, with a pause and NoDelay set in Accept, makes the peer gather both
        // header and payload from many small reads.
        foreach (var b in Frames.Build(-1, Message.Serialize(new EchoRes { Data = 1 })))
        {
            _server.Write([b]);
            Thread.Sleep(1);
        }
        // Two whole frames in a single write, so one read may return the end of one frame together
        // with the start of the next.
        _server.Write([
            .. Frames.Build(-2, Message.Serialize(new EchoRes { Data = 2 })),
            .. Frames.Build(-3, Message.Serialize(new EchoRes { Data = 3 })),
        ]);
        _frames.PumpUntil(() => _answers.Count == 3, "three answers");
        Assert.Equal(["reply 1", "reply 2", "reply 3"], _answers);
    }

    /// <summary>
    /// Each row holds a name, the raw bytes and whether the server then drops the connection. The
    /// first four bytes are the little-endian length: 02 is less than the 4 bytes the id needs, 04
    /// leaves no payload, ff ff ff 7f is int.MaxValue and 05 00 40 00 is 4,194,309. In the cut-off
    /// rows 64 announces 100 bytes, of which only the id and two more arrive, or the header stops
    /// after three bytes.
    /// </summary>
    public static TheoryData<string, string, bool> BrokenFrames() => new()
    {
        { "negative length", "ff ff ff ff ff ff ff ff", false },
        { "length shorter than the id", "02 00 00 00 ff ff ff ff", false },
        { "oversized length", "ff ff ff 7f ff ff ff ff", false },
        { "just over the limit", "05 00 40 00 ff ff ff ff", false },
        { "empty payload", "04 00 00 00 ff ff ff ff", false },
        { "union of one", "06 00 00 00 ff ff ff ff 91 0d", false },
        { "text where a number belongs", "10 00 00 00 ff ff ff ff 92 0d 81 a6 55 73 65 72 49 64 a1 78", false },
        { "payload cut off by a vanishing peer", "64 00 00 00 ff ff ff ff 92 0d", true },
        { "header cut off by a vanishing peer", "64 00 00", true },
        { "peer vanishes without a word", "", true },
    };

    [Theory]
    [MemberData(nameof(BrokenFrames))]
    public void A_broken_frame_or_a_vanishing_peer_ends_the_connection_and_fails_every_waiting_request(
        string what, string bytes, bool vanish)
    {
        Connect();
        Echo(1);
        Echo(2);
        _server.ReadFrame();
        _server.Write(Wire.Hex(bytes));
        // Unless the peer vanishes, the server stays, so only the client's own checks can end the wait.
        if (vanish) _server.Vanish();

        // PumpUntil tests its condition after each pump, so the state below is read right after
        // the frame that delivered the second failure. By then the peer must already report itself
        // closed and have raised Disconnected, once for the connection and not once per request.
        _frames.PumpUntil(() => _answers.Count == 2, "both requests to be failed: " + what);
        Assert.All(_answers, a => Assert.StartsWith("error ", a));
        Assert.False(_peer.IsConnected);
        Assert.Equal(1, _disconnects);

        // A request made after the end must still get an answer, and must not stay behind in the
        // pending table.
        Echo(3);
        _frames.PumpUntil(() => _answers.Count == 3, "a request after the end");
        Assert.Equal("error Net Error: not connected", _answers[2]);
        Assert.Equal(0, _peer.PendingCount);
    }

    [Fact]
    public void Disconnecting_fails_the_waiting_requests_once_and_says_so_once()
    {
        Connect();
        Echo(1);
        _server.ReadFrame();
        _peer.Disconnect();
        _frames.PumpUntil(() => _answers.Count == 1, "the failed request");
        // The extra frames give a second failure or a second Disconnected event the chance to
        // appear before the counts are checked.
        for (var i = 0; i < 5; i++) _frames.Pump();
        Assert.Equal(["error Disconnected"], _answers);
        Assert.Equal(1, _disconnects);
    }

    [Fact]
    public void A_request_without_a_connection_is_failed_in_a_later_frame_not_inside_the_call()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        Echo(1);
        // Empty before the pump and filled after it: a caller can rely on its callback not running
        // before Request has returned, even when the failure is known at once.
        Assert.Empty(_answers);
        _frames.Pump();
        Assert.Equal(["error Net Error: not connected"], _answers);
    }

    [Fact]
    public void Ten_thousand_interleaved_requests_and_push_events_each_arrive_once_on_the_main_thread()
    {
        const int Count = 10_000;
        Connect();
        // ReadFrame and Write block, so the server runs on a pool thread while the test's thread
        // keeps pumping; on one thread the two sides would wait for each other.
        var server = Task.Run(() =>
        {
            for (var i = 0; i < Count; i++)
            {
                var (_, id, message) = _server.ReadFrame();
                var data = ((EchoArgs)message!).Data;
                // A reply and an event in one write, so frames also arrive joined.
                _server.Write([
                    .. Frames.Build(-id, Message.Serialize(new EchoRes { Data = data })),
                    .. Frames.Build(i, Message.Serialize(new EchoArgs { Data = i })),
                ]);
            }
        });
        var replies = new int[Count];
        var wrong = 0;
        List<int> events = [];
        _peer.Subscribe<EchoArgs>(e =>
        {
            if (Environment.CurrentManagedThreadId != _mainThread) _offMainThread++;
            events.Add(e.Data);
        });
        var sent = 0;
        var answered = 0;
        // The condition also does the sending, up to 64 requests per turn, so new requests,
        // replies and events overlap. 10,000 requests take at least 157 turns, all within the one
        // Patience limit.
        _frames.PumpUntil(() =>
        {
            for (var n = 0; n < 64 && sent < Count; n++, sent++)
            {
                // A copy for each request, because the callback runs later and would otherwise see
                // whatever value the shared counter sent has reached by then.
                var data = sent;
                _peer.Request<EchoArgs, EchoRes>(new EchoArgs { Data = data }, (error, reply) =>
                {
                    if (Environment.CurrentManagedThreadId != _mainThread) _offMainThread++;
                    if (error is not null || reply!.Data != data) wrong++;
                    replies[data]++;
                    answered++;
                });
            }
            return answered == Count && events.Count == Count;
        }, "every reply and event");
        // The last reply and event can be handled before the server's task has finished returning
        // from its final write.
        _frames.PumpUntil(() => server.IsCompleted, "the server's last frame");
        Assert.True(server.IsCompletedSuccessfully);
        for (var i = 0; i < 10; i++) _frames.Pump();

        Assert.Equal(0, wrong);
        Assert.Equal(0, _offMainThread);
        Assert.All(replies, r => Assert.Equal(1, r));
        // Compares the whole sequence, so a lost, doubled or reordered event fails here.
        Assert.Equal(Enumerable.Range(0, Count), events);
        Assert.Equal(0, _peer.PendingCount);
    }

    [Fact]
    public void A_flood_of_push_events_while_the_game_stalls_waits_in_the_socket_not_in_memory()
    {
        const int Count = 10_000;
        Connect();
        var handled = 0;
        _peer.Subscribe<EchoArgs>(_ => handled++);
        // Written from another thread because the write blocks once the peer stops reading and the
        // socket buffers are full, and it goes on only when the pumping below makes room.
        var flood = Task.Run(() =>
        {
            var one = Frames.Build(0, Message.Serialize(new EchoArgs { Data = 1 }));
            for (var i = 0; i < Count; i++) _server.Write(one);
        });
        var clock = Stopwatch.StartNew();
        while (_peer.QueuedCount < TcpConnection.MaxBacklog && clock.Elapsed < LoopbackServer.Patience) Thread.Sleep(1);
        // Time for the peer to overshoot if it kept reading past the limit. The range below has
        // equal ends, so the backlog must be exactly MaxBacklog, which says something only while
        // Count is larger.
        Thread.Sleep(50);
        Assert.InRange(_peer.QueuedCount, TcpConnection.MaxBacklog, TcpConnection.MaxBacklog);

        _frames.PumpUntil(() => handled == Count && flood.IsCompleted, "the whole flood");
        Assert.Equal(Count, handled);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a host")]
    [InlineData("bad_name!")]
    public void An_address_that_is_no_host_name_fails_inside_the_call_and_only_once(string address)
    {
        List<string> outcomes = [];
        _peer.Connect(address, _server.Port, () => outcomes.Add("connected"), e => outcomes.Add("failed " + e.Message));
        // Checked before any pump, so the failure callback must have run inside Connect itself,
        // unlike a failed request, which waits for a frame.
        Assert.Single(outcomes);
        Assert.StartsWith("failed ", outcomes[0]);
        for (var i = 0; i < 5; i++) _frames.Pump();
        Assert.Single(outcomes);
        Assert.False(_peer.IsConnected);
    }

    [Fact]
    public void A_refused_connection_reports_its_error_once()
    {
        // Binding to port 0 lets the system pick a free port; stopping the listener then leaves a
        // port number on which nothing listens.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        List<string> outcomes = [];
        _peer.Connect("127.0.0.1", port, () => outcomes.Add("connected"), e => outcomes.Add("failed " + e.Message));
        _frames.PumpUntil(() => outcomes.Count > 0, "the refusal");
        for (var i = 0; i < 5; i++) _frames.Pump();
        Assert.Single(outcomes);
        Assert.StartsWith("failed ", outcomes[0]);
        Assert.False(_peer.IsConnected);
    }

    [Fact]
    public void A_connection_that_takes_longer_than_half_a_second_fails_as_not_connected()
    {
        // A listener that never accepts, with its queue filled, leaves the next connection waiting on its handshake.
        var stalled = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        stalled.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        stalled.Listen(0);
        var port = ((IPEndPoint)stalled.LocalEndPoint!).Port;
        List<Socket> fillers = [];
        try
        {
            // Eight pending connections are more than the queue of Listen(0) is expected to hold.
            // Each is polled for at most 200,000 microseconds, so settling them takes 1.6 seconds
            // at the longest, before the clock starts.
            for (var i = 0; i < 8; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                fillers.Add(filler);
                filler.Blocking = false;
                // A non-blocking connect throws at once while its handshake is still in progress,
                // so the exception is the normal case here.
                try { filler.Connect(IPAddress.Loopback, port); }
                catch (SocketException) { }
            }
            // Let every handshake that can complete do so first, so that ours cannot take a freed place in the queue
            // when the machine is busy.
            foreach (var filler in fillers) filler.Poll(200_000, SelectMode.SelectWrite);
            string? outcome = null;
            var clock = Stopwatch.StartNew();
            _peer.Connect("127.0.0.1", port, () => outcome = "connected", e => outcome = e.Message);
            _frames.PumpUntil(() => outcome is not null, "the time-out");
            // The platform's timers may fire a tick early; the wait is what matters, not its last millisecond.
            Assert.InRange(clock.ElapsedMilliseconds, TcpPeer.ConnectTimeoutMilliseconds - 20, 10_000);
            Assert.Equal("The operation is not allowed on non-connected sockets.", outcome);
        }
        finally
        {
            foreach (var f in fillers) f.Dispose();
            stalled.Dispose();
        }
    }
}
