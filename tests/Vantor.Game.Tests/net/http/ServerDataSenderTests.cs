/*
 * Tests ServerDataSender against a LoopbackServer: the paths it asks for, how faults are answered,
 * the test group lookup, and when profiles are loaded or uploaded. A call only starts a request
 * and its callback runs from Pump, so Until and Replies alternate short sleeps with Pump until the
 * expected result is seen. The constructor sets App.DeviceUid and ServerDataSender.Instance,
 * static state behind the module calls that name no sender. Game time is a field that the tests
 * move by hand.
 */
using Newtonsoft.Json;
using Vantor.AppLifeCycle;
using Vantor.Data;
using Vantor.Game.Tests.Data;
using Vantor.Server;

namespace Vantor.Game.Tests.Net.Http;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class ServerDataSenderTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly ProfileFolder _folder = new();
    readonly ServerDataSender _sender;
    /// <summary>
    /// The sender reads this through its GameSeconds delegate, so adding to it moves the save clock
    /// without waiting.
    /// </summary>
    double _gameSeconds = 1000;

    public ServerDataSenderTests()
    {
        App.DeviceUid = "dev-1";
        // The short timeout keeps the stalled cases quick: 700 ms is well inside the 4 seconds or
        // so that Until allows.
        _sender = new ServerDataSender(new ServerSettings { serverAddressMain = _server.Address, timeout = TimeSpan.FromMilliseconds(700) }, "unused")
        {
            GameSeconds = () => _gameSeconds,
        };
        // 500 seconds back is more than the 300 required between server saves, so a test's first
        // save goes through at once.
        _sender.lastSaveTime = (float)_gameSeconds - 500;
        ServerDataSender.Instance = _sender;
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>Runs frames until the condition holds; fails after a few seconds.</summary>
    void Until(Func<bool> done)
    {
        for (var i = 0; i < 400 && !done(); i++)
        {
            Thread.Sleep(10);
            _sender.Pump();
        }
        Assert.True(done(), "timed out");
    }

    List<string> Replies(Action<Action<string>> call)
    {
        var replies = new List<string>();
        call(replies.Add);
        Assert.Empty(replies);
        Until(() => replies.Count > 0);
        // One more wait and Pump give an unwanted second reply the chance to arrive, so callers
        // can check that there was exactly one.
        Thread.Sleep(50);
        _sender.Pump();
        return replies;
    }

    [Fact]
    public void Read_calls_ask_for_their_paths_with_every_piece_encoded()
    {
        var config = new UserConfig { OccasionalShopOffers = "spring sale", LevelBasedShopOffers = "a&b", WeeklyShopOffers = "w" };
        Replies(r => _sender.GetUserConfig("", r));
        Replies(r => _sender.GetUserConfig("Offline", r));
        Replies(r => _sender.GetShopOffers(config, r));
        Replies(r => _sender.GetShopDataJson("", r));
        Replies(r => _sender.GetUpdatedStageData("g/../x", r));
        Replies(r => _sender.GetPrize("a?b#c/../", r));
        // Encoding keeps each piece inside its own segment or query value: "a&b" travels as a%26b
        // and cannot start another parameter, and each "/" in "g/../x" becomes %2F. An empty
        // config or shop name asks for Default.
        Assert.Equal(
        [
            "GET /api/v1/remoteConfig/Default",
            "GET /api/v1/remoteConfig/Offline",
            "GET /api/v1/ShopOffer?occasional=spring%20sale&levelBased=a%26b&weekly=w",
            "GET /api/v1/Shop/Default",
            "GET /api/v1/StageDataUpdates/g%2F..%2Fx",
            "GET /api/v1/award/validate/a%3Fb%23c%2F..%2F",
        ], _server.Requests.Select(q => q.Method + " " + q.Target));
        // Encoding leaves dots as they are, and a URL parser resolves "." and ".." as whole
        // segments into a different path. These names must therefore be answered with an error
        // before a request goes out, which the unchanged count of six confirms.
        var dots = Replies(r => _sender.GetPrize("..", r));
        Assert.StartsWith("error: ", dots.Single());
        foreach (var name in new[] { ".", ".." })
        {
            Assert.Equal(ServerDataSender.Error, Replies(r => _sender.GetUserConfig(name, r)).Single());
            Assert.Equal(ServerDataSender.Error, Replies(r => _sender.GetUpdatedDailyRewards(name, r)).Single());
        }
        Assert.Equal(6, _server.Requests.Count);
    }

    [Fact]
    public void The_server_is_chosen_when_each_request_is_built()
    {
        // Made without an address, the client answers from the built-in server until a custom one is set.
        var offline = new ServerDataSender(new ServerSettings { timeout = TimeSpan.FromMilliseconds(700) }, _folder.Path);
        var replies = new List<string>();
        offline.SetCustomAddress(_server.Address);
        offline.UseCustomAddress(true);
        offline.GetGameData("g", replies.Add);
        // Switching back must not affect the request already started: "g" goes to the custom
        // server and "h" to the built-in one, so both are answered but only one is recorded.
        offline.UseCustomAddress(false);
        offline.GetGameData("h", replies.Add);
        for (var i = 0; i < 300 && replies.Count < 2; i++)
        {
            Thread.Sleep(10);
            offline.Pump();
        }
        Assert.Equal(2, replies.Count);
        Assert.Equal(["GET /api/v1/GameData/g"], _server.Requests.Select(q => q.Method + " " + q.Target));
    }

    /// <summary>
    /// Each row holds a label, the raw response (null stalls) and the reply the caller should get.
    /// A complete 200 reply is passed on as it is, even when empty or HTML; error statuses,
    /// timeouts, cut bodies and bodies over ReplyLimit become "error".
    /// </summary>
    public static TheoryData<string, string?, string> Faults => new()
    {
        { "500", LoopbackServer.Status(500, "{\"x\":1}"), "error" },
        { "404", LoopbackServer.Status(404, ""), "error" },
        { "stall", null, "error" },
        { "cut", LoopbackServer.Cut("{\"MaximumEnergy\":"), "error" },
        { "empty", LoopbackServer.Ok(""), "" },
        { "html", LoopbackServer.Ok("<html>sign in</html>", "text/html"), "<html>sign in</html>" },
        { "past the size bound", LoopbackServer.Ok(new string(' ', ServerDataSender.ReplyLimit + 1)), "error" },
        { "past the size bound, with no length given", "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string(' ', ServerDataSender.ReplyLimit + 1), "error" },
    };

    [Theory, MemberData(nameof(Faults))]
    public void Every_fault_answers_exactly_once(string what, string? answer, string expected)
    {
        _server.Answer = _ => answer;
        Assert.True(Replies(r => _sender.GetGameData("Balance", r)) is [var reply] && reply == expected, what);
        // LoadProfile meets the same fault and must give null in every row, even for the empty and
        // HTML replies that pass as answers above. Starting from a real profile shows that null
        // was really handed over.
        PlayerProfileV3? loaded = ProfileFolder.Playable();
        var loads = 0;
        _sender.LoadProfile(_folder.Module(), p => { loaded = p; loads++; });
        Until(() => loads > 0);
        Assert.Equal((1, (PlayerProfileV3?)null), (loads, loaded));
    }

    /// <summary>
    /// A failing status is asked again, up to five requests in total. A 200 reply without a
    /// GroupName is not repeated and settles the group as Offline after one.
    /// </summary>
    [Theory]
    [InlineData(500, "", 5, "Offline")]
    [InlineData(200, "{}", 1, "Offline")]
    [InlineData(200, "{\"GroupName\":\"B7\"}", 1, "B7")]
    public void The_test_group_is_asked_up_to_five_times(int status, string body, int asks, string group)
    {
        _server.Answer = _ => status == 200 ? LoopbackServer.Ok(body) : LoopbackServer.Status(status, body);
        var module = _folder.Module();
        module.Create();
        var calls = 0;
        _sender.Register(module, () => calls++);
        Until(() => calls > 0);
        Thread.Sleep(50);
        _sender.Pump();
        Assert.Equal((1, asks, group), (calls, _server.Requests.Count(q => q.Target == "/api/v1/userGroups/dev-1"), module.GetLatestActiveProfile()!.AbGroup));
    }

    [Fact]
    public void A_refused_connection_fails_once()
    {
        // A server that is started and then disposed yields a port on which nothing listens any
        // more, so the connection is refused.
        var closed = new LoopbackServer();
        var address = closed.Address;
        closed.Dispose();
        var sender = new ServerDataSender(new ServerSettings { serverAddressMain = address }, "unused");
        var replies = new List<string>();
        sender.GetShopDataJson("x", replies.Add);
        for (var i = 0; i < 300 && replies.Count == 0; i++) { Thread.Sleep(10); sender.Pump(); }
        Assert.Equal(["error"], replies);
    }

    static string Pack(string savedData) => JsonConvert.SerializeObject(new SaveDataPack { ID = "dev-1", SavedData = savedData });

    static string Stored(int level)
    {
        var p = ProfileFolder.Playable();
        p.State!.LastMatch3LevelWon = level;
        // Quotes and Persian letters have to survive the profile's JSON being embedded as a string
        // in the pack's JSON.
        p.StringVariables!["name"] = "مریم \"نیک\"";
        return ProfileJson.Write(p);
    }

    /// <summary>
    /// The local profile is at level 40, so a stored 39 or 40 may be overwritten and a stored 41
    /// may not. A blank copy counts as none and allows the upload. A reply that failed or cannot be
    /// read blocks it, since the stored level is then unknown.
    /// </summary>
    public static TheoryData<string, string?, bool> Copies => new()
    {
        { "stored copy behind", LoopbackServer.Ok(Pack(Stored(39))), true },
        { "stored copy level", LoopbackServer.Ok(Pack(Stored(40))), true },
        { "stored copy ahead", LoopbackServer.Ok(Pack(Stored(41))), false },
        { "stored copy ahead, escaped", LoopbackServer.Ok(JsonConvert.SerializeObject(new SaveDataPack { SavedData = Stored(41) }, new JsonSerializerSettings { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii })), false },
        { "cleared copy", LoopbackServer.Ok(Pack(" ")), true },
        { "no copy", LoopbackServer.Ok(Pack("")), true },
        { "portal page", LoopbackServer.Ok("<html>wifi login</html>", "text/html"), false },
        { "cut reply", LoopbackServer.Cut("{\"ID\":\"dev-1\",\"SavedData\":\"{"), false },
        { "server error", LoopbackServer.Status(500, ""), false },
        { "unreadable stored copy", LoopbackServer.Ok(Pack("{\"State\":")), false },
    };

    [Fact]
    public void A_server_copy_without_the_players_id_is_no_profile()
    {
        // Its wallet and state read as empty: taken for the player, it would start at level 0 and be saved.
        _server.Answer = _ => LoopbackServer.Ok(Pack("{\"Wallet\":{},\"State\":{}}"));
        var module = _folder.Module();
        var calls = 0;
        module.Load(_ => calls++);
        Until(() => calls > 0);
        Assert.Null(module.GetLatestActiveProfile());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_local_files_unreadable_the_servers_copy_is_the_last_source(bool serverHasCopy)
    {
        // A folder in the main file's place: the server is still asked, and only without its copy is the player told.
        Directory.CreateDirectory(_folder.Files.Main);
        _server.Answer = _ => serverHasCopy ? LoopbackServer.Ok(Pack(Stored(12))) : LoopbackServer.Ok(Pack(""));
        var module = _folder.Module();
        var calls = 0;
        module.Load(_ => calls++);
        Until(() => calls > 0);
        var loaded = module.GetLatestActiveProfile()?.State?.LastMatch3LevelWon;
        Assert.Equal(serverHasCopy ? (12, null) : (null, ProfileModule.StorageErrorMessage), (loaded, module.StorageError));
    }

    [Theory, MemberData(nameof(Copies))]
    public void The_profile_copy_is_uploaded_only_over_a_copy_that_is_not_ahead(string what, string? ask, bool uploads)
    {
        // The /saveData request with an empty SavedData is the question for the stored copy, and
        // only it gets the scripted reply; the upload and the other targets get "ok".
        _server.Answer = q => q.Target == "/saveData" && q.Body.Contains("\"SavedData\":\"\"", StringComparison.Ordinal) ? ask : LoopbackServer.Ok("ok");
        var module = _folder.Module();
        module.Create().State!.LastMatch3LevelWon = 40;
        module.Save();
        // The last of the five other uploads, as the order checked below shows. The wait after it
        // leaves time for a second /saveData to appear.
        Until(() => _server.Requests.Count(q => q.Target == "/luxurydata") == 1);
        Thread.Sleep(150);
        _sender.Pump();
        var saves = _server.Requests.Where(q => q.Target == "/saveData").ToList();
        Assert.Equal("{\"ID\":\"dev-1\",\"SavedData\":\"\"}", saves[0].Body);
        Assert.True((saves.Count == 2) == uploads, what);
        if (uploads)
            Assert.Equal(40, ProfileModule.FromJson(JsonConvert.DeserializeObject<SaveDataPack>(saves[1].Body)!.SavedData)!.State!.LastMatch3LevelWon);
        // These five go out in this order whatever the stored copy was; only the profile copy is
        // held back.
        Assert.Equal(["/playerprofile", "/purchasedata", "/scenedata", "/eventdata", "/luxurydata"],
            _server.Requests.Where(q => q.Target != "/saveData").Select(q => q.Target));
    }

    [Fact]
    public void Server_saves_pass_once_per_three_hundred_seconds()
    {
        var module = _folder.Module();
        module.Create();
        int Asks() => _server.Requests.Count(q => q.Target == "/playerprofile");
        module.Save();
        Until(() => Asks() == 1);
        // The saves fall at 1000, 1010, 1300 and 1300.5. The second is inside the 300 seconds, and
        // the last two are half a second apart, so only one of them may pass and the total stays
        // at 2.
        _gameSeconds += 10;
        module.Save();
        _gameSeconds += 290;
        module.Save();
        _gameSeconds += 0.5;
        module.Save();
        Until(() => Asks() == 2);
        Thread.Sleep(100);
        _sender.Pump();
        Assert.Equal(2, Asks());
    }

    [Fact]
    public void A_recorded_install_source_is_kept()
    {
        var module = _folder.Module();
        var p = module.Create();
        p.StringVariables!["InstallSource"] = "campaign-7";
        _sender.SaveProfile(module);
        Assert.Equal("campaign-7", p.StringVariables["InstallSource"]);
        p.StringVariables.Remove("InstallSource");
        _sender.SaveProfile(module);
        Assert.Equal(" ", p.StringVariables["InstallSource"]);
        // The stored space does not count as a recorded source, so a link that comes later
        // replaces it, unlike "campaign-7".
        _sender._installRef = "deep-link";
        _sender.SaveProfile(module);
        Assert.Equal("deep-link", p.StringVariables["InstallSource"]);
    }
}
