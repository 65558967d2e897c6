/*
 * Tests what ServerDataSender.StartPlatformClients connects: pushed messages become scheduled
 * notifications and links become the install source. Notices keeps the schedule in a list,
 * Attribution supplies an optional deferred link, and FailingPush reports a failed check and shows
 * whether anyone subscribed. The tests start the clients and then raise messages and links by
 * hand. The clock and the notification platform are static, so the constructor sets them and
 * Dispose puts them back.
 */
using Vantor.Engine;
using Vantor.Notifications;
using Vantor.Server;
using Vantor.Server.Startup;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Game.Tests.Net.Http;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class StartupClientsTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    readonly ServerDataSender _sender = new(new ServerSettings(), Path.Combine(Path.GetTempPath(), "no-server"));
    readonly Notices _schedule = new();
    readonly DesktopPushMessaging _push = new();

    public StartupClientsTests()
    {
        GameTime.Clocks = new ManualClocks(Now, TimeZoneInfo.Utc);
        NotificationManager.Platform = _schedule;
    }

    public void Dispose()
    {
        NotificationManager.Platform = null;
        GameTime.ResetClocks();
    }

    sealed class Notices : INotifications
    {
        readonly List<ScheduledNotification> _pending = [];
        public IReadOnlyList<ScheduledNotification> Pending => _pending;
        public void Schedule(int id, string title, string body, DateTime fireUtc) => _pending.Add(new(id, title, body, fireUtc));
        public void Cancel(int id) => _pending.RemoveAll(n => n.Id == id);
        public void CancelAll() => _pending.Clear();
    }

    sealed class Attribution(string? link) : IAttribution
    {
        public string AppId => "plinthoraappidx";
        public string? DeferredDeepLink => link;
        public void TrackEvent(string token) { }
        public void TrackRevenue(string token, double amount, string currency) { }
    }

    sealed class FailingPush : IPushMessaging
    {
        public event Action<object?, PushMessage?>? MessageReceived;
        public event Action<string>? DeepLinkReceived;
        /// <summary>
        /// An event can be compared with null only inside the class that declares it, so the check
        /// for handlers has to live here.
        /// </summary>
        public bool Subscribed => MessageReceived is not null || DeepLinkReceived is not null;
        /// <summary>
        /// Reports at once, within the call, so the test can check as soon as StartPlatformClients
        /// returns.
        /// </summary>
        public void CheckAndFixDependencies(Action<string> onStatus) => onStatus("unavailable");
    }

    [Fact]
    public void A_pushed_notification_shows_again_a_minute_later_and_data_alone_shows_nothing()
    {
        _sender.StartPlatformClients(_push, new DesktopAdvertisingIdentifier(), new Attribution(null));
        // Neither a message with data only nor a null message carries a notification, so nothing
        // may be scheduled.
        _push.Receive(new PushMessage(null, new Dictionary<string, string> { ["k"] = "v" }));
        _push.Receive(null);
        Assert.Empty(_schedule.Pending);
        _push.Receive(new PushMessage(new PushNotification("سلام", "اتاق تازه آماده است")));
        var shown = Assert.Single(_schedule.Pending);
        // The manual clock stands at 14:00, so the notice is due at exactly 14:01.
        Assert.Equal(("سلام", "اتاق تازه آماده است", Now.AddMinutes(1)), (shown.Title, shown.Body, shown.FireUtc));
    }

    [Fact]
    public void The_install_source_is_a_space_until_a_link_comes_and_then_the_latest_link()
    {
        _sender.StartPlatformClients(_push, new DesktopAdvertisingIdentifier(), new Attribution(null));
        Assert.Equal(" ", _sender._installRef);
        Assert.Equal("", _sender.adid);
        _push.Link("plinthora://room/1");
        _push.Link("plinthora://room/2");
        Assert.Equal("plinthora://room/2", _sender._installRef);
        // The clients start once per process.
        _sender.StartPlatformClients(new FailingPush(), null, new Attribution("other"));
        // Had the second start taken effect, its deferred link "other" would stand here.
        Assert.Equal("plinthora://room/2", _sender._installRef);
    }

    [Fact]
    public void A_failed_dependency_check_leaves_messages_and_links_unheard_and_a_deferred_link_is_kept()
    {
        var push = new FailingPush();
        _sender.StartPlatformClients(push, null, new Attribution("plinthora://deferred"));
        Assert.False(push.Subscribed);
        // The deferred link comes from attribution and not from push messaging, so the failed
        // check does not lose it.
        Assert.Equal("plinthora://deferred", _sender._installRef);
    }
}
