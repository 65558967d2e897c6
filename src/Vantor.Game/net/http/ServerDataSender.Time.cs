using Newtonsoft.Json.Linq;
using Vantor.Logger;
using Vantor.Timers;

namespace Vantor.Server;

// The server time: a world-time service, else an estimate from the last answer and a clock that never jumps.
public sealed partial class ServerDataSender
{
    DateTime _lastSyncedServerTime;
    long _lastSyncedServerTimeCpu = -1;

    /// <summary>Milliseconds on the monotonic clock.</summary>
    public static long ElapsedTime() => (long)(GameTime.Clocks.MonotonicSeconds * 1000);

    /// <summary>Answers the current time in UTC, later, once.</summary>
    public void GetServerTime(Action<DateTime> callback)
    {
        if (string.IsNullOrEmpty(_settings.worldTimeAddress))
        {
            // No world-time service is set: the device clock stands in for it.
            Post(() => callback(GameTime.Now));
            return;
        }
        _ = SendAsync(HttpMethod.Get, _settings.worldTimeAddress.TrimEnd('/') + "/api/ip", null, false, reply =>
        {
            if (reply.Ok && TryReadTime(reply.Text, out var utc))
            {
                _lastSyncedServerTime = utc;
                _lastSyncedServerTimeCpu = ElapsedTime();
                callback(utc);
                return;
            }
            EngineLog.Error("failed to get server time " + reply.Text);
            callback(_lastSyncedServerTimeCpu == -1
                ? GameTime.Now
                : _lastSyncedServerTime.AddMilliseconds(ElapsedTime() - _lastSyncedServerTimeCpu));
        });
    }

    static bool TryReadTime(string text, out DateTime utc)
    {
        utc = default;
        try
        {
            if (JToken.Parse(text) is not JObject obj) return false;
            if (obj["utc_datetime"] is not JValue value || value.Value is null) return false;
            var parsed = value.Value is DateTime dt ? new DateTimeOffset(dt)
                : DateTimeOffset.Parse(value.ToString(System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
            utc = parsed.UtcDateTime;
            return true;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
        {
            return false;
        }
    }
}
