/*
 * Tests GetServerTime against a scripted server and clocks moved by hand. Before any answer the
 * local UTC time is given; after one, later failures are answered by carrying that time forward on
 * a clock that wall-clock jumps do not touch. The constructor replaces the static GameTime.Clocks,
 * so Dispose has to reset it.
 */
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Server;
using Vantor.Timers;

namespace Vantor.Game.Tests.Net.Http;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class ServerTimeTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly ManualClocks _clocks = new(new DateTime(2025, 3, 5, 9, 0, 0, DateTimeKind.Utc), TimeZoneInfo.FindSystemTimeZoneById("Asia/Tehran"));

    public ServerTimeTests() => GameTime.Clocks = _clocks;

    public void Dispose()
    {
        _server.Dispose();
        GameTime.ResetClocks();
    }

    DateTime Ask(ServerDataSender sender)
    {
        DateTime? answer = null;
        sender.GetServerTime(t => answer = t);
        Assert.Null(answer);
        for (var i = 0; i < 300 && answer is null; i++) { Thread.Sleep(5); sender.Pump(); }
        return answer ?? throw new TimeoutException();
    }

    [Fact]
    public void Server_time_is_utc_and_estimated_on_a_clock_that_never_jumps()
    {
        var sender = new ServerDataSender(new ServerSettings { worldTimeAddress = _server.Address, timeout = TimeSpan.FromMilliseconds(500) }, "unused");
        _server.Answer = _ => LoopbackServer.Status(503, "");
        var offline = Ask(sender);
        Assert.Equal((DateTimeKind.Utc, _clocks.UtcNow), (offline.Kind, offline));

        // The offset must be applied and not dropped: 15:30 at +03:30 is 12:00 UTC.
        _server.Answer = _ => LoopbackServer.Ok("{\"utc_datetime\":\"2025-03-05T15:30:00.000000+03:30\"}");
        Assert.Equal(new DateTime(2025, 3, 5, 12, 0, 0, DateTimeKind.Utc), Ask(sender));
        Assert.Equal("/api/ip", _server.Requests[^1].Target);

        // A stalled server forces the estimate: 12:00 plus the 90.5 seconds advanced is
        // 12:01:30.5, and the three-day jump adds nothing.
        _server.Answer = _ => null;
        _clocks.Advance(TimeSpan.FromMilliseconds(90_500));
        _clocks.JumpWallClock(TimeSpan.FromDays(3));
        Assert.Equal(new DateTime(2025, 3, 5, 12, 1, 30, 500, DateTimeKind.Utc), Ask(sender));

        // A page that is not the expected JSON counts as a failure and leaves the estimate
        // unchanged.
        _server.Answer = _ => LoopbackServer.Ok("<html>portal</html>");
        Assert.Equal(new DateTime(2025, 3, 5, 12, 1, 30, 500, DateTimeKind.Utc), Ask(sender));
    }
}
