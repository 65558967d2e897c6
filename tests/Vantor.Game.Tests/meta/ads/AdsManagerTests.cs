/*
 * Checks the manager that plays rewarded videos from a global network and falls back to a regional
 * one. A test builds it over two networks, built-in clips or fakes whose fill and endings it sets,
 * then requests, plays and runs frames. Event handlers gather the outcome in lists of design ids,
 * endings and readiness reports, next to a save counter and the view counts in the profile. The
 * fakes queue answers and endings on the world, so frames must run before these are asserted.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Match3;
using Vantor.Meta.Ads;
using Vantor.Services.Platform;
using Vantor.UI;

namespace Vantor.Game.Tests.Meta.Ads;

/// <summary>Rewarded videos from the global network, with the regional one standing in, in every zone.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class AdsManagerTests : IDisposable
{
    readonly Driver.HeadlessDriverHost _host = Driver.HeadlessDriverHost.Create(new DateTime(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc));
    readonly Driver.Driver _driver;
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();
    readonly List<string> _design = [];
    readonly List<bool> _ended = [];
    readonly List<(EAdZone, bool)> _ready = [];
    int _saves;

    public AdsManagerTests()
    {
        _driver = new Driver.Driver(_host);
        // The event is static and outlives the test, so Dispose has to take the handler off again;
        // otherwise finished tests would go on recording ids.
        LevelAnalytics.DesignReported += OnDesign;
    }

    void OnDesign(string id, float? value) => _design.Add(id);

    public void Dispose() => LevelAnalytics.DesignReported -= OnDesign;

    /// <summary>
    /// Handlers are attached once the manager exists, so the lists hold only what it raises after
    /// its construction. Saves are merely counted, nothing is written.
    /// </summary>
    AdsManager Manager(IRewardedAds global, IRewardedAds regional)
    {
        var ads = new AdsManager(_host.World, global, regional, () => _profile, () => _saves++);
        ads.AdRewardStatus += _ended.Add;
        ads.VideoReadyToPlay += (zone, ready) => _ready.Add((zone, ready));
        return ads;
    }

    /// <summary>
    /// Views are stored in the profile under the zone's name; a zone without an entry reads as 0.
    /// </summary>
    int Views(EAdZone zone) => _profile.IntVariables!.GetValueOrDefault(zone.ToString());

    public static TheoryData<EAdZone> Zones => [EAdZone.MainPage, EAdZone.Match3Start, EAdZone.Match3Finish, EAdZone.Match3Lose];

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_built_in_clip_watched_to_its_end_rewards_and_closed_early_does_not(EAdZone zone)
    {
        var ads = Manager(new BuiltInRewardedAds(_host.World, PlatformServices.GlobalNetwork), new BuiltInRewardedAds(_host.World, PlatformServices.RegionalNetwork));
        ads.RequestForVideoAd();
        ads.PlayVideoAd(zone);
        _driver.Frames(2);
        _driver.WaitFor(AdClipScreen.CloseButtonName);
        // The clip's length in frames at 60 a second, plus 20 spare so that its ending is handled
        // too.
        _driver.Frames((int)(AdClipScreen.ClipSeconds * 60) + 20);
        Assert.Equal([true], _ended);
        Assert.Equal(1, Views(zone));
        Assert.Contains("Ad:" + zone + ":Veyro:AdClosedWatchCompletedTrue", _design);
        Assert.Contains("Ad:" + zone + ":WatchedSuccess", _design);
        // The built-in clip is always there: every regional request is answered with a video.
        Assert.Contains("Ad:" + zone + ":Kornuda:AdAvailable", _design);
        Assert.DoesNotContain(_design, d => d.EndsWith(":AdFailedToLoad", StringComparison.Ordinal));

        ads.PlayVideoAd(zone);
        // Half a second in, the clip is still running when its close button is clicked.
        _driver.Frames(30);
        _driver.Click(AdClipScreen.CloseButtonName).Frames(30);
        // Closed before its end: no reward, and the global network reports nothing more.
        Assert.Equal([true], _ended);
        Assert.Equal(1, Views(zone));
        Assert.Contains("Ad:" + zone + ":Veyro:AdClosedWatchCompletedFalse", _design);
        Assert.Null(Ui.Find(_host.World, AdClipScreen.CloseButtonName));
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void Without_a_global_video_the_regional_one_plays_and_closed_early_counts_a_failed_view(EAdZone zone)
    {
        var regional = new FakeAds(_host.World, "regional");
        var ads = Manager(new FakeAds(_host.World, "global") { Fill = false }, regional);
        ads.RequestForVideoAd();
        Assert.True(ads.IsReady(zone));
        ads.PlayVideoAd(zone);
        // Finish only queues the ending; the manager hears of it in the frames that follow.
        regional.Finish(AdOutcome.Skipped);
        _driver.Frames(2);
        Assert.Equal([false], _ended);
        // A skipped regional video still counts as a view, whereas the built-in clip closed early
        // on the global network leaves the count as it was.
        Assert.Equal(1, Views(zone));
        Assert.Contains("Ad:" + zone + ":WatchedFailure", _design);
        ads.PlayVideoAd(zone);
        regional.Finish(AdOutcome.Rewarded);
        _driver.Frames(2);
        Assert.Equal([false, true], _ended);
        Assert.Equal(2, _saves);
    }

    [Fact]
    public void With_no_video_anywhere_nothing_plays_and_each_zone_reports_not_ready()
    {
        var ads = Manager(new FakeAds(_host.World, "global") { Fill = false }, new FakeAds(_host.World, "regional") { Fill = false });
        ads.RequestForVideoAd();
        // Drops the reports made by the request, so the exact list below comes from ReportAllZones
        // alone.
        _ready.Clear();
        ads.ReportAllZones();
        // The order matters in this comparison: Match3Lose is reported before Match3Finish.
        Assert.Equal([(EAdZone.MainPage, false), (EAdZone.Match3Start, false), (EAdZone.Match3Lose, false), (EAdZone.Match3Finish, false)], _ready);
        ads.PlayVideoAd(EAdZone.MainPage);
        _driver.Frames(20);
        Assert.Empty(_ended);
        // Without a video the call ends before an attempt is reported, so not even a TryWatch
        // event appears.
        Assert.DoesNotContain(_design, d => d.EndsWith(":TryWatch", StringComparison.Ordinal));
    }

    [Fact]
    public void A_zone_stays_ready_while_either_network_holds_a_video()
    {
        var global = new FakeAds(_host.World, "global");
        var regional = new FakeAds(_host.World, "regional");
        var ads = Manager(global, regional);
        ads.RequestForVideoAd();
        regional.Fill = false;
        _driver.Frames(2);
        Assert.True(ads.IsReady(EAdZone.Match3Lose));
        // The fakes raise nothing when Fill changes, so the not-ready report can only come from
        // the manager reading their readiness again.
        global.Fill = false;
        _driver.Frames(2);
        Assert.False(ads.IsReady(EAdZone.Match3Lose));
        Assert.Contains((EAdZone.Match3Lose, false), _ready);
    }

    public static TheoryData<AdFill, string> RegionalAnswers => new()
    {
        { AdFill.Filled, "Kornuda:AdAvailable" },
        { AdFill.NoFill, "Kornuda:NoAdAvailable" },
        { AdFill.Error, "Kornuda:Error" },
        { AdFill.NoNetwork, "Kornuda:NoNetwork" },
    };

    [Theory]
    [MemberData(nameof(RegionalAnswers))]
    public void Each_answer_to_a_request_cycle_is_reported_for_every_zone(AdFill fill, string regionalEvent)
    {
        // The regional Fill is set to agree with its Answer, so the zone is ready only in the
        // Filled case; the global network refuses every time.
        var ads = Manager(new FakeAds(_host.World, "global") { Fill = false, Answer = AdFill.NoFill },
            new FakeAds(_host.World, "regional") { Fill = fill == AdFill.Filled, Answer = fill });
        ads.RequestForVideoAd();
        // Two cycles with the same answer: were only changes of readiness reported, the second
        // would be lost and the counts below would be 1.
        ads.RequestForVideoAd();
        _driver.Frames(2);
        foreach (var zone in AdsManager.Zones)
        {
            Assert.Equal(2, _design.Count(d => d == "Ad:" + zone + ":Kornuda:RequestAd"));
            // Every answer counts, also one that leaves the readiness as it was.
            Assert.Equal(2, _design.Count(d => d == "Ad:" + zone + ":" + regionalEvent));
            Assert.Equal(2, _design.Count(d => d == "Ad:" + zone + ":Veyro:AdFailedToLoad"));
            Assert.Equal(fill == AdFill.Filled, ads.IsReady(zone));
        }
        // The global network reports its failed loads alone here, with no request event of the
        // kind the regional one has.
        Assert.DoesNotContain(_design, d => d.Contains(":Veyro:") && !d.EndsWith(":AdFailedToLoad", StringComparison.Ordinal));
    }

    /// <summary>A network whose fill and endings the test decides.</summary>
    sealed class FakeAds(World world, string network) : IRewardedAds
    {
        /// <summary>
        /// The callback of the video being shown, held until Finish; a further Show replaces it.
        /// </summary>
        Action<AdOutcome>? _done;
        public bool Fill = true;
        public string Network { get; } = network;
        public bool IsReady(string placement) => Fill;
        /// <summary>How the next requests are answered; none while null.</summary>
        public AdFill? Answer;
        public event Action<string, AdFill>? Answered;
        public void Request(string placement)
        {
            // The answer is fixed at the time of the request and delivered later, so changing
            // Answer afterwards does not alter one already queued.
            if (Answer is { } fill) world.Later(() => Answered?.Invoke(placement, fill));
        }
        public void Show(string placement, Action<AdOutcome> done) => _done = done;

        public void Finish(AdOutcome outcome)
        {
            // Taken and cleared before queueing, so each Show ends at most once; Finish with
            // nothing shown does nothing.
            var done = _done;
            _done = null;
            world.Later(() => done?.Invoke(outcome));
        }
    }
}
