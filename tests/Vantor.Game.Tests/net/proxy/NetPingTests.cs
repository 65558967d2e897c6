/*
 * Drives NetPing by hand through a fake peer that records each request and lets the test choose
 * when and how to answer it. The test runs as one sequence: later checks index into the recorded
 * pings and count timeouts from the start, so adding a Tick shifts what follows.
 */
using Dravo.Common;
using Vantor.Net.Proxy;
using Vantor.Net.Tcp;

namespace Vantor.Game.Tests.Net.Proxy;

public class NetPingTests
{
    /// <summary>A peer whose requests the test answers by hand.</summary>
    sealed class HandPeer : IPeer
    {
        public readonly List<(int Data, Action<BaseErrorMessage?, EchoRes?> Answer)> Pings = [];
        /// <summary>
        /// The empty accessors satisfy the interface; this peer raises no connection events.
        /// </summary>
        public event Action? Connected { add { } remove { } }
        public event Action? Disconnected { add { } remove { } }
        public void Connect(string address, int port, Action? onSuccess, Action<BaseErrorMessage>? onError) { }
        public void Disconnect() { }
        public void Subscribe<T>(Vantor.Net.Tcp.EventHandler<T> handler) where T : Message { }
        public void Unsubscribe<T>(Vantor.Net.Tcp.EventHandler<T> handler) where T : Message { }

        /// <summary>
        /// Stores the callback instead of calling it, so a ping stays unanswered until Answer is
        /// invoked. The request must be an EchoArgs.
        /// </summary>
        public void Request<TRequest, TResponse>(TRequest request, Action<BaseErrorMessage?, TResponse?> callback)
            where TRequest : Message where TResponse : Message =>
            Pings.Add(((request as EchoArgs)!.Data, (e, r) => callback(e, r as TResponse)));
    }

    [Fact]
    public void A_ping_unanswered_by_the_next_tick_times_out_and_a_failed_one_also_stops_the_ping()
    {
        var peer = new HandPeer();
        var ping = new NetPing(peer);
        var timeouts = 0;
        ping.TimeOutEvent += () => timeouts++;

        ping.Tick();
        peer.Pings[0].Answer(null, new EchoRes { Data = 0 });
        ping.Tick();
        Assert.Equal(0, timeouts);
        Assert.Equal(1, peer.Pings[1].Data);

        // Ping 1 is still open, so this tick counts a timeout and also sends the next request.
        ping.Tick();
        Assert.Equal(1, timeouts);
        peer.Pings[2].Answer(null, new EchoRes { Data = 1 });
        ping.Tick();
        Assert.Equal(1, timeouts);
        // The fourth request carries 2, not 3: the timed-out ping did not use up a number.
        Assert.Equal(2, peer.Pings[3].Data);
        ping.Tick();
        Assert.Equal(2, timeouts);

        var world = new Vantor.Engine.World(new Vantor.Engine.ManualClocks(new DateTime(2026, 1, 1)));
        ping.Start(world);
        Assert.True(ping.IsRunning);
        // The index takes the latest request, however many Start has sent.
        peer.Pings[^1].Answer(new ErrorMessage("gone"), null);
        Assert.Equal(3, timeouts);
        Assert.False(ping.IsRunning);
    }
}
