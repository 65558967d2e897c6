/*
 * Tests how the factory chooses between the stub and the TCP proxy, and then how each behaves. The
 * stub tests read their results straight after the call, so its callbacks must run before the call
 * returns. The TCP test talks to a LoopbackServer over a real socket, and its callbacks arrive
 * while the world is stepped, which StepUntil does until the expected number of outcomes is
 * reached.
 */
using Dravo.Common;
using Vantor.Engine;
using Vantor.Game.Tests.Net.Tcp;
using Vantor.Net.Proxy;

namespace Vantor.Game.Tests.Net.Proxy;

public class ServerProxyTests
{
    static World NewWorld() => new(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));

    /// <summary>
    /// The last row shows that the whole address is compared: starting with the word offline is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("offline", typeof(ServerProxyStub))]
    [InlineData("OFFLINE", typeof(ServerProxyStub))]
    [InlineData("OffLine", typeof(ServerProxyStub))]
    [InlineData("127.0.0.1", typeof(ServerProxyTcp))]
    [InlineData("offline.example", typeof(ServerProxyTcp))]
    public void The_address_offline_in_any_case_gives_the_stand_in(string address, Type proxy)
    {
        var world = NewWorld();
        Assert.IsType(proxy, ServerProxyFactory.Create(address, world));
        // The dispatcher object in the persistent scene belongs to the TCP proxy alone, so
        // choosing the stub must leave none behind.
        var dispatcher = world.PersistentScene.Find(ServerProxyTcp.DispatcherName);
        Assert.Equal(proxy == typeof(ServerProxyTcp), dispatcher is not null);
    }

    [Fact]
    public void The_stand_in_refuses_an_empty_key_and_hands_out_a_new_key_per_registration()
    {
        var stub = new ServerProxyStub();
        List<string> outcomes = [];
        // A request without AuthKey takes the error callback; one with any text in it, such as k,
        // is let in.
        stub.Login(new LoginArgs(), r => outcomes.Add("in"), e => outcomes.Add(e.Message!));
        stub.Login(new LoginArgs { AuthKey = "k" }, r => outcomes.Add("in " + r.AbGroup), e => outcomes.Add(e.Message!));
        Assert.Equal(["Failed to Login!", "in Group_A"], outcomes);

        string? first = null, second = null;
        stub.Register(new RegisterArgs(), r => first = r.AuthKey, null);
        stub.Register(new RegisterArgs(), r => second = r.AuthKey, null);
        // 36 characters is the length of a GUID written with its hyphens.
        Assert.Equal(36, first!.Length);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void The_stand_in_offers_one_live_event_an_hour_either_side_of_now()
    {
        var now = new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
        Vantor.Data.LiveOpEventData? live = null;
        // The clock is passed in, so the window can be checked exactly: 07:00 to 09:00 around
        // 08:00.
        new ServerProxyStub(() => now).GetLiveOps(new Vantor.common.LiveOps.LiveOpArgs(), r => live = r.data, null);
        Assert.Equal((9L, "Kashan", "Event_11"), (live!.Id, live.Name, live.AssetsKey));
        Assert.Equal((now.AddHours(-1), now.AddHours(1)), (live.InitiateDate, live.ExpirationDate));
        Assert.Equal(128, live.ReadInt("TutorialStepStarted"));
        Assert.Equal(-1, live.DownloadSize);
    }

    [Fact]
    public void The_stand_in_accepts_a_profile_upload_only_when_it_reads_as_a_saved_profile()
    {
        // The formatters must be set up before the profile is serialized directly on the next
        // line.
        Vantor.Serialization.MessagePackStartup.Initialize();
        var profile = MessagePack.MessagePackSerializer.Serialize(new Vantor.Data.PlayerProfile { Id = "device" });
        List<string> outcomes = [];
        // The four uploads are a real profile, an array of the wrong shape, no data and a lone nil
        // byte. Nil is valid MessagePack but holds no profile, so it is refused like the others.
        foreach (var data in new[] { profile, [0x92, 0x01], null, [0xc0] })
            new ServerProxyStub().SyncProfile(new SyncProfileArgs { Data = data }, _ => outcomes.Add("synced"),
                e => outcomes.Add(e.Message!));
        Assert.Equal(["synced", "Could not deserialize Profile", "Could not deserialize Profile",
            "Could not deserialize Profile"], outcomes);
    }

    [Fact]
    public void The_tcp_proxy_logs_in_over_the_channel_and_forwards_an_error_reply_unchanged()
    {
        var world = NewWorld();
        using var server = new LoopbackServer();
        var proxy = new ServerProxyTcp(world);
        List<string> outcomes = [];
        proxy.Connect(new ConnectionInfo { Address = "127.0.0.1", Port = server.Port }, () => outcomes.Add("connected"),
            e => outcomes.Add("failed " + e.Message));
        // The server takes the connection first; the success callback then needs world steps to
        // arrive.
        server.Accept();
        StepUntil(world, () => outcomes.Count == 1);
        Assert.Equal("connected", outcomes[0]);

        proxy.Login(new LoginArgs { UserId = 4, AuthKey = "k" }, r => outcomes.Add("login " + r.AbGroup), null);
        proxy.Register(new RegisterArgs(), null, e => outcomes.Add(e.GetType().Name + " " + ((BanError)e).Reason));
        // Frames are read in the order they were sent, login before register.
        var login = server.ReadFrame();
        var register = server.ReadFrame();
        Assert.Equal(4, Assert.IsType<LoginArgs>(login.Message).UserId);
        Assert.IsType<RegisterArgs>(register.Message);
        // A reply carries the negated id of its request. Answering register first shows that
        // replies are matched by id and not by order, which is why the ban precedes the login in
        // the outcomes.
        server.Send(-register.Id, new BanError { Reason = "spam" });
        server.Send(-login.Id, new LoginRes { AbGroup = "Group_B" });
        StepUntil(world, () => outcomes.Count == 3);
        Assert.Equal(["connected", "BanError spam", "login Group_B"], outcomes);
    }

    /// <summary>
    /// Steps the world until the condition holds, checking it before each step, so a condition that
    /// is already true costs none.
    /// </summary>
    static void StepUntil(World world, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // A reply that does not come fails the test after Patience instead of hanging it.
            Assert.True(clock.Elapsed < LoopbackServer.Patience, "gave up waiting");
            world.Step();
            // The pause gives the socket time to deliver between steps.
            Thread.Sleep(1);
        }
    }
}
