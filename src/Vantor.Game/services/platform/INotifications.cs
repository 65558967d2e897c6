namespace Vantor.Services.Platform;

/// <summary>Local notifications on one channel, by id: a new schedule under an id replaces the old one.</summary>
public interface INotifications
{
    /// <summary>Sets up the channel notifications are sent on; a platform without channels has nothing to do.</summary>
    void RegisterChannel(Vantor.Notifications.NotificationChannel channel) { }

    void Schedule(int id, string title, string body, DateTime fireUtc);
    void Cancel(int id);
    void CancelAll();
    IReadOnlyList<ScheduledNotification> Pending { get; }
}

/// <summary>One notification waiting for its time.</summary>
public readonly record struct ScheduledNotification(int Id, string Title, string Body, DateTime FireUtc);
