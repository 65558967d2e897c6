/*
 * Exercises the platform services one by one: world time, the internet probe, analytics,
 * notifications, links, rewarded ads and remote content. The outside world is replaced at its
 * edges: FakeNetwork answers HTTP, ManualClocks holds the time, MemoryFileStore holds files, and a
 * delegate receives process starts instead of launching them. Tests that involve time therefore
 * move the clock or step the world themselves and then read what was recorded.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Services.Platform;

public sealed class ServicesTests
{
    /// <summary>
    /// The same instant as unixtime 1774008000 in the cases below, and UTC so that due times can be
    /// added to it directly.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 20, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The third case carries an offset: 15:30 at +03:30 is 12:00 UTC. A body with no known field
    /// and one that is not JSON both give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"unixtime": 1774008000}""", "2026-03-20T12:00:00")]
    [InlineData("""{"utc_datetime": "2026-03-20T12:00:00.000+00:00"}""", "2026-03-20T12:00:00")]
    [InlineData("""{"datetime": "2026-03-20T15:30:00+03:30"}""", "2026-03-20T12:00:00")]
    [InlineData("""{"nothing": 1}""", null)]
    [InlineData("""not json""", null)]
    public void World_time_reads_the_common_answers(string body, string? expected) =>
        Assert.Equal(expected is null ? null : DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), HttpWorldTime.Parse(body));

    [Fact]
    public async Task A_set_address_is_asked_and_a_failure_falls_back_to_no_answer()
    {
        // The host decides the answer: up.test gives a time of 0, which reads as the Unix epoch,
        // and any other host gives a 502.
        var net = new FakeNetwork(r => r.RequestUri!.Host == "up.test" ? FakeNetwork.Ok("""{"unixtime": 0}""") : FakeNetwork.Status(HttpStatusCode.BadGateway));
        using var http = new HttpClient(net);
        Assert.Equal(DateTime.UnixEpoch, await new HttpWorldTime(http, "http://up.test/api/ip").FetchUtcAsync());
        Assert.Null(await new HttpWorldTime(http, "http://down.test/api/ip").FetchUtcAsync());
        Assert.True(await new HttpInternetProbe(http, "http://up.test/").IsReachableAsync());
        Assert.False(await new HttpInternetProbe(http, "http://down.test/").IsReachableAsync());
        // The exact list shows that each call sent one request, to the address it was given, with
        // no retry after a failure.
        Assert.Equal(["http://up.test/api/ip", "http://down.test/api/ip", "http://up.test/", "http://down.test/"], net.Requests.Select(r => r.Url));
    }

    [Fact]
    public async Task With_nothing_set_time_is_the_device_clock_the_probe_passes_and_nothing_is_sent()
    {
        // FakeNetwork records a request before it calls this, so the empty Requests check below
        // still catches one whose exception was swallowed by a service.
        var net = new FakeNetwork(_ => throw new InvalidOperationException("nothing should reach the network"));
        var world = new World(new ManualClocks(Start));
        using var services = PlatformServices.Create(world, PlatformSettings.Offline(), Engine.Storage.InMemory(), net, _ => true);
        Assert.Equal(Start, await services.WorldTime.FetchUtcAsync());
        Assert.True(await services.Probe.IsReachableAsync());
        services.Analytics.Design("Source:Match3Level:Coin", 40);
        services.Attribution.TrackRevenue("buy", 9.5, "IRR");
        Assert.True(services.GlobalAds.IsReady("MainPage"));
        Assert.Null(services.Downloads);
        Assert.Empty(net.Requests);
        // With no address set, the analytics and revenue events end up in local files, which is
        // why both must exist by now.
        Assert.True(services.Storage.Files.Exists(LocalAnalytics.FileName));
        Assert.True(services.Storage.Files.Exists(LocalAttribution.FileName));
    }

    [Fact]
    public void Analytics_lines_carry_the_event_and_dimensions_and_the_file_stays_capped()
    {
        var files = new MemoryFileStore();
        var analytics = new LocalAnalytics(new EventLog(files, LocalAnalytics.FileName, 2048), new ManualClocks(Start));
        analytics.SetDimension(1, "groupA");
        analytics.Design("Sink:Shop:Hammer", 2);
        // Read before the loop below, which writes enough lines to push this first one out of the
        // current file.
        var first = JObject.Parse(Encoding.UTF8.GetString(files.Read(LocalAnalytics.FileName)!).Split('\n')[0]);
        Assert.Equal("design", (string?)first["kind"]);
        Assert.Equal("Sink:Shop:Hammer", (string?)first["id"]);
        // Dimensions are numbered from 1 when set but stored from 0, so dimension 1 is dims[0].
        Assert.Equal("groupA", (string?)first["dims"]![0]);

        // Two hundred lines do not fit in 2048 bytes. The current file and the ".old" one must
        // each stay within the cap, and the newest line has to be in the current file.
        for (var i = 0; i < 200; i++) analytics.Progression("Complete", "Level" + i, i);
        Assert.True(files.Size(LocalAnalytics.FileName) <= 2048);
        Assert.True(files.Size(LocalAnalytics.FileName + ".old") <= 2048);
        Assert.Contains("Level199", Encoding.UTF8.GetString(files.Read(LocalAnalytics.FileName)!));
        // Dimension 4 is out of range and throws; it is not dropped silently.
        Assert.Throws<ArgumentOutOfRangeException>(() => analytics.SetDimension(4, "x"));
    }

    [Fact]
    public async Task An_analytics_address_that_is_set_gets_each_line()
    {
        var net = new FakeNetwork(_ => FakeNetwork.Ok());
        using var http = new HttpClient(net);
        var log = new EventLog(new MemoryFileStore(), LocalAnalytics.FileName, 1 << 20, http, "http://collect.test/e");
        new LocalAnalytics(log, new ManualClocks(Start)).Error("Error", "boom");
        // Sending is asynchronous, so the requests are looked at only after Flushed completes.
        await log.Flushed;
        var (method, url, body) = Assert.Single(net.Requests);
        Assert.Equal(HttpMethod.Post, method);
        Assert.Equal("http://collect.test/e", url);
        Assert.Contains("boom", body);
    }

    [Fact]
    public void Notifications_fire_once_when_due_through_an_argument_list_and_cancel_by_id()
    {
        var clocks = new ManualClocks(Start);
        var started = new List<ProcessStartInfo>();
        var n = new DesktopNotifications(clocks, info => { started.Add(info); return true; });
        n.Schedule(1, "energy", "full; rm -rf ~", Start.AddMinutes(30));
        n.Schedule(2, "come back", "x", Start.AddDays(3));
        n.Schedule(1, "energy", "full again", Start.AddMinutes(10));   // replaces id 1
        n.Schedule(3, "luxury", "x", Start.AddMinutes(5));
        // What remains is id 1, now due at 10 minutes, and id 2, due in three days. At 11 minutes
        // only id 1 may fire, although its first schedule said 30.
        n.Cancel(3);

        n.Poll();
        Assert.Empty(started);
        clocks.Advance(TimeSpan.FromMinutes(11));
        n.Poll();
        // A second poll at the same time must start nothing, since a fired notification leaves the
        // pending list.
        n.Poll();
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal("notify-send", info.FileName);
        // The title and text are separate arguments, so no shell parses them, and "--" ends the
        // options, so a title that starts with a dash is not read as one.
        Assert.Equal(["--app-name=Plinthora", "--", "energy", "full again"], info.ArgumentList);
        Assert.Equal([2], n.Pending.Select(p => p.Id));
        n.CancelAll();
        Assert.Empty(n.Pending);
    }

    [Fact]
    public void The_services_look_at_the_notification_schedule_every_frame_and_stop_when_disposed()
    {
        var clocks = new ManualClocks(Start);
        var world = new World(clocks);
        var shown = new List<string>();
        var services = PlatformServices.Create(world, PlatformSettings.Offline(), Engine.Storage.InMemory(),
            startProcess: info => { shown.Add(info.ArgumentList[^1]); return true; });
        services.Notifications.Schedule(7, "energy", "full", Start.AddSeconds(1));
        world.Step();
        // The clock has not moved, so a step alone must not fire it; two seconds later the next
        // step does.
        Assert.Single(services.Notifications.Pending);
        clocks.Advance(TimeSpan.FromSeconds(2));
        world.Step();
        Assert.Empty(services.Notifications.Pending);
        Assert.Equal(["full"], shown);

        // Already overdue, as the clock stands at two seconds past Start. It would fire on the
        // next step if the disposed services were still polling.
        services.Notifications.Schedule(8, "energy", "full", Start);
        services.Dispose();
        world.Step();
        Assert.Single(services.Notifications.Pending);
    }

    [Theory]
    [InlineData("https://plinthora.example/store", true)]
    [InlineData("mailto:support@plinthora.example?subject=log", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.example/ $(reboot)", false)]
    [InlineData("--help", false)]
    [InlineData("not a link", false)]
    public void Only_web_mail_and_store_links_reach_the_handler_and_always_as_one_argument(string link, bool opened)
    {
        // Stays null unless the opener tries to start a process, so it tells a refused link from
        // an opened one apart from the return value.
        ProcessStartInfo? seen = null;
        var opener = new SystemLinkOpener(info => { seen = info; return true; });
        Assert.Equal(opened, opener.Open(link));
        Assert.Equal(opened, seen is not null);
        if (seen is null) return;
        Assert.False(seen.UseShellExecute);
        // The whole link, query included, must arrive unchanged as the last argument.
        Assert.Equal(link, seen.ArgumentList[^1]);
    }

    [Fact]
    public void The_built_in_clip_rewards_only_when_watched_to_its_end()
    {
        var world = new World(new ManualClocks(Start));
        var ads = new BuiltInRewardedAds(world, PlatformServices.GlobalNetwork);
        var outcomes = new List<AdOutcome>();

        ads.Show("Match3Lose", outcomes.Add);
        ads.Show("Match3Lose", outcomes.Add);   // one clip at a time
        // The second Show has already failed at once, while the first clip is still running after
        // these sixty steps and has reported nothing.
        for (var i = 0; i < 60; i++) world.Step();
        Assert.Equal([AdOutcome.Failed], outcomes);
        // Closing before the end gives Skipped, not Rewarded, and removes the clip's screen.
        Ui.Find(world, AdClipScreen.CloseButtonName)!.GetComponent<Button>()!.Click();
        world.Step();
        world.Step();
        Assert.Equal([AdOutcome.Failed, AdOutcome.Skipped], outcomes);
        Assert.Null(Ui.Find(world, AdClipScreen.CloseButtonName));

        ads.Show("MainPage", outcomes.Add);
        // Sixty steps for each second of the clip, plus three to spare, so that it reaches its end
        // and closes.
        for (var i = 0; i < (int)(AdClipScreen.ClipSeconds * 60) + 3; i++) world.Step();
        Assert.Equal(AdOutcome.Rewarded, outcomes[^1]);
        Assert.Null(Ui.Find(world, "ad-clip"));
    }

    [Fact]
    public async Task A_set_ad_address_decides_readiness_and_hears_the_ending()
    {
        // One answer for each kind of fill: 200 becomes Filled, 503 Error and a thrown
        // HttpRequestException NoNetwork. Match3Start matches no case and gets the 404, which
        // becomes NoFill.
        var net = new FakeNetwork(r =>
        {
            if (r.Method == HttpMethod.Post) return FakeNetwork.Ok();
            var query = r.RequestUri!.Query;
            if (query.Contains("placement=MainPage")) return FakeNetwork.Ok();
            if (query.Contains("placement=Match3Lose")) return FakeNetwork.Status(HttpStatusCode.ServiceUnavailable);
            if (query.Contains("placement=Match3Finish")) throw new HttpRequestException("no route to host");
            return FakeNetwork.Status(HttpStatusCode.NotFound);
        });
        using var http = new HttpClient(net);
        var world = new World(new ManualClocks(Start));
        var ads = new BuiltInRewardedAds(world, "regional", http, "http://ads.test/fill", "k1");
        var answers = new Dictionary<string, AdFill>();
        ads.Answered += (placement, fill) => answers[placement] = fill;
        // Nothing has been requested yet, so a placement is not ready even though the server would
        // fill it.
        Assert.False(ads.IsReady("MainPage"));
        foreach (var placement in new[] { "MainPage", "Match3Start", "Match3Lose", "Match3Finish" }) ads.Request(placement);
        // Gives the replies real time and steps the world in turn, stopping once all four are in.
        // After 100 rounds it gives up, and a missing answer then fails the comparison below.
        for (var i = 0; i < 100 && answers.Count < 4; i++)
        {
            await Task.Delay(10);
            world.Step();
        }
        Assert.True(ads.IsReady("MainPage"));
        Assert.False(ads.IsReady("Match3Start"));
        Assert.Equal(new Dictionary<string, AdFill>
        {
            ["MainPage"] = AdFill.Filled,
            ["Match3Start"] = AdFill.NoFill,
            ["Match3Lose"] = AdFill.Error,
            ["Match3Finish"] = AdFill.NoNetwork,
        }, answers);
        Assert.Contains(net.Requests, r => r.Url.Contains("network=regional") && r.Url.Contains("key=k1"));
    }

    [Fact]
    public async Task Remote_content_is_kept_only_when_its_hash_matches()
    {
        var good = "stage two"u8.ToArray();
        var hash = Convert.ToHexStringLower(SHA256.HashData(good));
        // Both entries carry the hash of the good bytes. The server sends "tampered" for stage-3,
        // which matches neither that hash nor the size of 5.
        var catalogue = new JObject
        {
            ["version"] = "7",
            ["files"] = new JArray(
                new JObject { ["name"] = "stage-2.bundle", ["url"] = "files/stage-2.bundle", ["size"] = good.Length, ["sha256"] = hash },
                new JObject { ["name"] = "stage-3.bundle", ["url"] = "files/stage-3.bundle", ["size"] = 5, ["sha256"] = hash }),
        };
        // The catalogue's urls are relative, so they resolve against its own address:
        // "files/stage-2.bundle" is asked for under /dlc/.
        var net = new FakeNetwork(r => r.RequestUri!.AbsolutePath switch
        {
            "/dlc/catalogue.json" => FakeNetwork.Ok(catalogue.ToString()),
            "/dlc/files/stage-2.bundle" => FakeNetwork.Ok(good),
            _ => FakeNetwork.Ok("tampered"u8.ToArray()),
        });
        using var http = new HttpClient(net);
        var files = new MemoryFileStore();
        var content = new RemoteContent(http, "http://cdn.test/dlc/catalogue.json", files);

        Assert.True(await content.FetchCatalogueAsync());
        // Nine bytes and five make 14 while neither file is stored. An unknown name gives -1 for
        // the whole request.
        Assert.Equal(good.Length + 5, content.DownloadSize(["stage-2.bundle", "stage-3.bundle"]));
        Assert.Equal(-1, content.DownloadSize(["unknown"]));
        Assert.True(await content.DownloadAsync("stage-2.bundle"));
        Assert.False(await content.DownloadAsync("stage-3.bundle"));
        Assert.Equal(good, files.Read("downloads/stage-2.bundle"));
        Assert.False(files.Exists("downloads/stage-3.bundle"));
        // Stage-2 is stored and no longer counts, while the rejected stage-3 still needs its 5
        // bytes.
        Assert.Equal(5, content.DownloadSize(["stage-2.bundle", "stage-3.bundle"]));
    }

    [Fact]
    public async Task A_catalogue_naming_a_file_outside_its_folder_is_refused()
    {
        // The hash is filled in with 64 hex digits to be well formed, so that the name ".." is
        // what gets the catalogue refused.
        var bad = """{"version":"1","files":[{"name":"..","url":"x","size":1,"sha256":"%"}]}""".Replace("%", new string('a', 64));
        using var http = new HttpClient(new FakeNetwork(_ => FakeNetwork.Ok(bad)));
        var content = new RemoteContent(http, "http://cdn.test/c.json", new MemoryFileStore());
        Assert.False(await content.FetchCatalogueAsync());
        Assert.Null(content.Catalogue);
    }
}
