using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3;
using Vantor.Services.Platform;
using Vantor.UI;

namespace Vantor.Meta.Ads;

/// <summary>
/// The game's rewarded videos, from two networks: the global one first, the regional one when the global has no
/// video for the zone. It follows each zone's readiness on both and reports every change, plays a video for a zone,
/// decides whether it earned the reward, counts the views in the profile and reports each step to analytics.
/// The window that asked for the video pays the reward.
/// </summary>
public sealed class AdsManager
{
    public const string GlobalName = "Veyro";
    public const string RegionalName = "Kornuda";
    /// <summary>The global network's reward is confirmed this long after its video closes.</summary>
    public const float RewardDelay = 0.1f;
    const string LogLine = "ADMANAGER ------------------------------------------------------------------------------------------ PROVIDER: {0}, STATUS: {1}, ZONE: {2}";

    /// <summary>Every zone, in the order each request cycle walks them.</summary>
    public static readonly EAdZone[] Zones = [EAdZone.MainPage, EAdZone.Match3Start, EAdZone.Match3Lose, EAdZone.Match3Finish];

    /// <summary>Log lines only.</summary>
    public enum Status { Failed = 0, Loaded = 1, Requested = 2, Closed = 3, Expire = 4 }

    public event Action<bool>? AdRewardStatus;
    public event Action<EAdZone, bool>? VideoReadyToPlay;

    readonly World _world;
    readonly IRewardedAds _global;
    readonly IRewardedAds _regional;
    readonly Func<PlayerProfileV3?> _profile;
    readonly Action _save;
    readonly bool[] _globalReady = new bool[Zones.Length];
    readonly bool[] _regionalReady = new bool[Zones.Length];
    readonly string[] _names = new string[Zones.Length];
    EAdZone _currAdZone;
    bool _showing;

    public AdsManager(World world, IRewardedAds global, IRewardedAds regional, Func<PlayerProfileV3?> profile, Action save)
    {
        _world = world;
        _global = global;
        _regional = regional;
        _profile = profile;
        _save = save;
        for (var i = 0; i < Zones.Length; i++) _names[i] = Zones[i].ToString();
        world.FrameEnded += Poll;
        global.Answered += OnGlobalAnswered;
        regional.Answered += OnRegionalAnswered;
    }

    /// <summary>The manager over the platform's two networks, or none when the host has no platform services.</summary>
    public static AdsManager? FromPlatform(World world, Func<PlayerProfileV3?> profile, Action save) =>
        PlatformServices.Current is { } platform ? new AdsManager(world, platform.GlobalAds, platform.RegionalAds, profile, save) : null;

    public EAdZone CurrentZone => _currAdZone;
    public bool IsShowing => _showing;

    /// <summary>Whether a video can be shown in the zone: either network holds one.</summary>
    public bool IsReady(EAdZone zone) => Index(zone) is var i and >= 0 && (_regionalReady[i] || _globalReady[i]);

    /// <summary>Asks both networks for a fresh video in every zone, the global one first.</summary>
    public void RequestForVideoAd()
    {
        for (var i = 0; i < Zones.Length; i++)
        {
            _global.Request(_names[i]);
            Log(GlobalName, Status.Requested, i);
        }
        for (var i = 0; i < Zones.Length; i++)
        {
            Log(RegionalName, Status.Requested, i);
            LevelAnalytics.Design("Ad:" + _names[i] + ":" + RegionalName + ":RequestAd");
            _regional.Request(_names[i]);
        }
        Poll();
    }

    /// <summary>Tells every zone's readiness as it stands, for a listener that has just subscribed.</summary>
    public void ReportAllZones()
    {
        Poll();
        for (var i = 0; i < Zones.Length; i++) VideoReadyToPlay?.Invoke(Zones[i], _regionalReady[i] || _globalReady[i]);
    }

    /// <summary>Shows a video for the zone: the global network's when it has one, else the regional's, else nothing.</summary>
    public void PlayVideoAd(EAdZone zone)
    {
        var i = Index(zone);
        if (i < 0 || _showing) return;
        _currAdZone = zone;
        Poll();
        if (_globalReady[i]) Show(_global, i);
        else if (_regionalReady[i])
        {
            EngineLog.Info("ADMANAGER regional video for " + _names[i]);
            Show(_regional, i);
        }
    }

    void Show(IRewardedAds network, int i)
    {
        _showing = true;
        LevelAnalytics.Design("Ad:" + _names[i] + ":TryWatch");
        if (ReferenceEquals(network, _global)) _global.Show(_names[i], outcome => OnGlobalEnded(i, outcome));
        else _regional.Show(_names[i], outcome => OnRegionalEnded(i, outcome));
    }

    void OnGlobalEnded(int i, AdOutcome outcome)
    {
        _showing = false;
        var name = _names[i];
        if (outcome == AdOutcome.Failed)
        {
            Log(GlobalName, Status.Failed, i);
            LevelAnalytics.Design("Ad:" + name + ":" + GlobalName + ":AdFailedToShow");
            _globalReady[i] = false;
            Report(i);
            // The regional network stands in for a global video that would not show.
            if (_regionalReady[i]) Show(_regional, i);
            return;
        }
        var watched = outcome == AdOutcome.Rewarded;
        Log(GlobalName, Status.Closed, i);
        LevelAnalytics.Design("Ad:" + name + ":" + GlobalName + ":AdClosedWatchCompleted" + (watched ? "True" : "False"));
        // A global video closed before its end reports nothing more: no reward, and no end of video.
        if (watched) _world.Timers.After(RewardDelay, () => ShouldPlayerBeRewarded(true));
        _global.Request(name);
        Poll();
    }

    void OnRegionalEnded(int i, AdOutcome outcome)
    {
        _showing = false;
        Log(RegionalName, Status.Closed, i);
        _regional.Request(_names[i]);
        Poll();
        ShouldPlayerBeRewarded(outcome == AdOutcome.Rewarded);
    }

    /// <summary>The end of a video: reported, counted for the zone of the last request, and raised.</summary>
    public void ShouldPlayerBeRewarded(bool status)
    {
        var zone = _currAdZone.ToString();
        LevelAnalytics.Design("Ad:" + zone + (status ? ":WatchedSuccess" : ":WatchedFailure"));
        if (_profile() is { } profile)
        {
            var ints = profile.IntVariables ??= [];
            ints[zone] = ints.GetValueOrDefault(zone) + 1;
            _save();
        }
        AdRewardStatus?.Invoke(status);
    }

    /// <summary>Follows both networks' readiness; every change of either is reported for its zone.</summary>
    void Poll()
    {
        for (var i = 0; i < Zones.Length; i++)
        {
            var global = _global.IsReady(_names[i]);
            var regional = _regional.IsReady(_names[i]);
            if (global == _globalReady[i] && regional == _regionalReady[i]) continue;
            if (global != _globalReady[i]) Log(GlobalName, global ? Status.Loaded : Status.Failed, i);
            if (regional != _regionalReady[i]) Log(RegionalName, regional ? Status.Loaded : Status.Failed, i);
            _globalReady[i] = global;
            _regionalReady[i] = regional;
            Report(i);
        }
    }

    /// <summary>A global request that brought no video is reported; one that did shows in <see cref="Poll"/>.</summary>
    void OnGlobalAnswered(string placement, AdFill fill)
    {
        var i = Array.IndexOf(_names, placement);
        if (i < 0 || fill == AdFill.Filled) return;
        Log(GlobalName, Status.Failed, i);
        EngineLog.Warning("ADMANAGER " + GlobalName + " could not load a video for " + placement + ": " + fill);
        LevelAnalytics.Design("Ad:" + placement + ":" + GlobalName + ":AdFailedToLoad");
        Poll();
    }

    /// <summary>Every answer of the regional network is reported by its kind.</summary>
    void OnRegionalAnswered(string placement, AdFill fill)
    {
        var i = Array.IndexOf(_names, placement);
        if (i < 0) return;
        if (fill != AdFill.Filled) Log(RegionalName, Status.Failed, i);
        LevelAnalytics.Design("Ad:" + placement + ":" + RegionalName + fill switch
        {
            AdFill.Filled => ":AdAvailable",
            AdFill.NoFill => ":NoAdAvailable",
            AdFill.NoNetwork => ":NoNetwork",
            _ => ":Error",
        });
        Poll();
    }

    void Report(int i) => VideoReadyToPlay?.Invoke(Zones[i], _regionalReady[i] || _globalReady[i]);

    void Log(string provider, Status status, int i) => EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, LogLine, provider, status, _names[i]));

    static int Index(EAdZone zone) => Array.IndexOf(Zones, zone);

    /// <summary>Stops following the networks.</summary>
    public void Dispose()
    {
        _world.FrameEnded -= Poll;
        _global.Answered -= OnGlobalAnswered;
        _regional.Answered -= OnRegionalAnswered;
    }
}
