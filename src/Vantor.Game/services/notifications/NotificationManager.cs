using Vantor.Core.DI;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Notifications;

/// <summary>
/// Schedules and cancels the game's local notifications on its one channel. Every operation is static; the
/// energy module keeps an instance only because it owns the service's lifetime.
/// </summary>
public class NotificationManager : Module
{
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Local Channel";
    public const string ChannelDescription = "Local notifications";
    public const int ChannelImportance = 4;
    public const string LargeIcon = "icon_0";

    static readonly NotificationChannel _channel = new(ChannelId, ChannelName, ChannelDescription, ChannelImportance);
    static bool _initialized;
    static int _lastId = -1;

    /// <summary>Whether the channel has been set up in this process; the first schedule does it.</summary>
    public static bool IsInitialized => _initialized;

    /// <summary>The schedule notifications go to; the platform's unless a test gives its own.</summary>
    public static INotifications? Platform { get; set; }

    static INotifications? Target => Platform ?? PlatformServices.Current?.Notifications;

    /// <summary>
    /// Schedules a notice and returns its identifier. A time marked UTC is taken as it is; any other is the
    /// device's local time and is turned into the same instant in UTC.
    /// </summary>
    public static int ScheduleNotification(string title, string description, DateTime fireTime)
    {
        // The channel is set up once per process, by the first schedule; cancelling needs none.
        if (!_initialized && Target is { } platform)
        {
            platform.RegisterChannel(_channel);
            _initialized = true;
        }
        // Ids of an earlier run may still be saved in the profile: start from the clock so a new one never meets them.
        if (_lastId < 0) _lastId = (int)(GameTime.Now.Ticks / TimeSpan.TicksPerSecond % 1_000_000_000);
        var id = ++_lastId;
        Target?.Schedule(id, title, description, ToUtc(fireTime));
        return id;
    }

    /// <summary>Forgets that the channel was set up, as a new process would.</summary>
    internal static void ForgetChannel() => _initialized = false;

    public static void CancelNotification(int id) => Target?.Cancel(id);

    public static void CancelNotifications() => Target?.CancelAll();

    public static DateTime ToUtc(DateTime fireTime) => fireTime.Kind == DateTimeKind.Utc
        ? fireTime
        : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(fireTime, DateTimeKind.Unspecified), GameTime.Clocks.LocalZone);
}
