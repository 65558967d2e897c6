/*
 * Checks that NotificationManager registers its channel lazily and passes scheduling and
 * cancelling on to the platform. The manager holds its platform in a static member, so the
 * constructor plugs in a recording one before each test and Dispose takes it out again.
 */
using Vantor.Notifications;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Services.Notifications;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the manager's
/// state is static.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class NotificationManagerTests : IDisposable
{
    sealed class Platform : INotifications
    {
        public readonly List<NotificationChannel> Channels = [];
        readonly List<ScheduledNotification> _pending = [];
        public IReadOnlyList<ScheduledNotification> Pending => _pending;
        public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);
        /// <summary>
        /// Cancelling first keeps at most one pending notification per id.
        /// </summary>
        public void Schedule(int id, string title, string body, DateTime fireUtc) { Cancel(id); _pending.Add(new(id, title, body, fireUtc)); }
        public void Cancel(int id) => _pending.RemoveAll(n => n.Id == id);
        public void CancelAll() => _pending.Clear();
    }

    readonly Platform _platform = new();

    public NotificationManagerTests()
    {
        NotificationManager.Platform = _platform;
        // Without this, a channel registered by an earlier test could keep the first schedule here
        // from registering one.
        NotificationManager.ForgetChannel();
    }

    public void Dispose() => NotificationManager.Platform = null;

    [Fact]
    public void The_channel_is_set_up_by_the_first_schedule_only_and_cancelling_needs_none()
    {
        NotificationManager.CancelNotification(12345);
        Assert.Empty(_platform.Channels);

        var full = NotificationManager.ScheduleNotification("full", "energy", new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var back = NotificationManager.ScheduleNotification("back", "in three days", new DateTime(2030, 1, 4, 0, 0, 0, DateTimeKind.Utc));
        // Two schedules leave a single channel, compared by value.
        Assert.Equal([new NotificationChannel("channel_id", "Local Channel", "Local notifications", 4)], _platform.Channels);
        Assert.NotEqual(full, back);

        NotificationManager.CancelNotification(full);
        Assert.Equal(["back"], _platform.Pending.Select(n => n.Title));
    }
}
