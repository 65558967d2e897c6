using System.Diagnostics;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// Every outside service the game talks to, made from the settings: a stand-in where nothing is set, the real
/// address where one is. The host makes one (<see cref="Create"/>), ticks it each frame, and the game reaches
/// it through <see cref="Current"/>.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    public const string GlobalNetwork = "global";
    public const string RegionalNetwork = "regional";

    readonly HttpClient? _http;
    readonly Action _poll;

    // The wallet's "Source:" and "Sink:" events and the player's test group (custom dimension 01) reach the
    // analytics client of the services in use.
    static PlatformServices()
    {
        Vantor.Data.EconomyEvents.Design += (text, value) => Current?.Analytics.Design(text, value);
        Vantor.Data.ProfileModule.AbGroupChanged += group => Current?.Analytics.SetDimension(Vantor.Analytic.ClientAnalyticsReporter.AbGroupDimension, group ?? "");
    }

    PlatformServices(World world, PlatformSettings settings, Engine.Storage storage, HttpClient http, Func<ProcessStartInfo, bool>? start)
    {
        _http = http;
        Settings = settings;
        Storage = storage;
        var clocks = world.Clocks;
        var device = new DeviceWorldTime(clocks);
        WorldTime = settings.worldTimeAddress.Length > 0 ? new HttpWorldTime(http, settings.worldTimeAddress) : device;
        Probe = settings.probeAddress.Length > 0 ? new HttpInternetProbe(http, settings.probeAddress) : device;
        GlobalAds = new BuiltInRewardedAds(world, GlobalNetwork, http, settings.globalAdsAddress, settings.globalAdsKey);
        RegionalAds = new BuiltInRewardedAds(world, RegionalNetwork, http, settings.regionalAdsAddress, settings.regionalAdsKey);
        Analytics = new LocalAnalytics(new EventLog(storage.Files, LocalAnalytics.FileName, settings.analyticsMaxBytes, http, settings.analyticsAddress), clocks);
        Attribution = new LocalAttribution(new EventLog(storage.Files, LocalAttribution.FileName, settings.analyticsMaxBytes, http, settings.attributionAddress), clocks, settings.attributionAppId);
        var notifications = new DesktopNotifications(clocks, start);
        Notifications = notifications;
        Links = new SystemLinkOpener(start);
        Downloads = settings.contentCatalogueAddress.Length > 0 ? new RemoteContent(http, settings.contentCatalogueAddress, storage.Files,
                storage.Folder is { } folder ? Path.Combine(folder, RemoteContent.Folder) : null)
            : null;
        _poll = notifications.Poll;
        world.FrameEnded += _poll;
        World = world;
    }

    public static PlatformServices? Current { get; set; }

    public World World { get; }
    public PlatformSettings Settings { get; }
    public Engine.Storage Storage { get; }
    public IWorldTime WorldTime { get; }
    public IInternetProbe Probe { get; }
    public IRewardedAds GlobalAds { get; }
    public IRewardedAds RegionalAds { get; }
    public IAnalytics Analytics { get; }
    public IAttribution Attribution { get; }
    public INotifications Notifications { get; }
    public ILinkOpener Links { get; }
    /// <summary>The remote catalogue, or null when none is set (all content is then built in).</summary>
    public RemoteContent? Downloads { get; }

    /// <summary>
    /// The services for these settings; for tests, <paramref name="handler"/> replaces the network and
    /// <paramref name="startProcess"/> the programs started for notifications and links.
    /// </summary>
    public static PlatformServices Create(World world, PlatformSettings settings, Engine.Storage storage,
        HttpMessageHandler? handler = null, Func<ProcessStartInfo, bool>? startProcess = null)
    {
        var http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        http.Timeout = settings.Timeout;
        return new PlatformServices(world, settings, storage, http, startProcess);
    }

    public void Dispose()
    {
        World.FrameEnded -= _poll;
        _http?.Dispose();
        if (Current == this) Current = null;
    }
}
