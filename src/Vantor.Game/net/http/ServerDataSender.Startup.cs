using Vantor.Logger;
using Vantor.Notifications;
using Vantor.Server.Startup;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Server;

// The platform clients the HTTP client starts when it is made: push messages shown again as local notifications,
// deep links kept as the install source, the advertising identifier and the attribution client.
public sealed partial class ServerDataSender
{
    public const string DefaultTrackerToken = "Default";
    const double PushNotificationDelayMinutes = 1;

    /// <summary>The attribution client's user id; empty until it reports one.</summary>
    public string lumarcId = "";

    bool _clientsStarted;

    /// <summary>Starts the three clients once per process; a later call does nothing.</summary>
    public void StartPlatformClients(IPushMessaging? push, IAdvertisingIdentifier? advertising, IAttribution? attribution)
    {
        if (_clientsStarted) return;
        _clientsStarted = true;
        push?.CheckAndFixDependencies(status =>
        {
            if (status != IPushMessaging.Available)
            {
                EngineLog.Error("Could not resolve all push dependencies: " + status);
                return;
            }
            push.MessageReceived += OnMessageReceived;
            push.DeepLinkReceived += OnDeepLinkReceived;
        });
        advertising?.Request((id, _, _) => adid = id);
        if (attribution is not null)
        {
            EngineLog.Info("attribution " + attribution.AppId + " with tracker " + DefaultTrackerToken);
            // A desktop install is opened by no link; a client that was, hands it over as the install source.
            if (attribution.DeferredDeepLink is { Length: > 0 } link) _installRef = link;
        }
    }

    /// <summary>A pushed message with a notification part is shown again as a local notification a minute later.</summary>
    void OnMessageReceived(object? sender, PushMessage? message)
    {
        if (message?.Notification is not { } notification) return;
        NotificationManager.ScheduleNotification(notification.Title, notification.Body, GameTime.LocalNow.AddMinutes(PushNotificationDelayMinutes));
    }

    void OnDeepLinkReceived(string link)
    {
        EngineLog.Info("deep link " + link);
        _installRef = link;
    }

    /// <summary>The attribution client reported its user id.</summary>
    public void OnAttributionId(string id) => lumarcId = id;
}
