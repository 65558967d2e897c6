using System.Globalization;
using Vantor.Logger;
using Vantor.Timers;

namespace Vantor.Server;

// The server time: a world-time service, else an estimate from the last answer and a clock that never jumps.
public sealed partial class ServerDataSender
{
    DateTime _lastSyncedServerTime;
    long _lastSyncedServerTimeCpu = -1;

    /// <summary>The last time the world-time service answered, and the monotonic milliseconds then (-1: never).</summary>
    public DateTime LastSyncedServerTime => _lastSyncedServerTime;
    public long LastSyncedServerTimeCpu => _lastSyncedServerTimeCpu;

    /// <summary>Milliseconds on the monotonic clock.</summary>
    public static long ElapsedTime() => (long)(GameTime.Clocks.MonotonicSeconds * 1000);

    /// <summary>Answers the current time in UTC, later, once.</summary>
    public void GetServerTime(Action<DateTime> callback)
    {
        // The world-time service is never the built-in server: it has an address of its own or is not asked.
        if (string.IsNullOrEmpty(_settings.worldTimeAddress))
        {
            // No world-time service is set: the device clock stands in for it.
            Post(() => callback(GameTime.Now));
            return;
        }
        _ = SendAsync(_http.Value, HttpMethod.Get, _settings.worldTimeAddress.TrimEnd('/') + "/api/ip", null, false, reply =>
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

    static readonly Newtonsoft.Json.JsonSerializerSettings TextsOnly = new() { DateParseHandling = Newtonsoft.Json.DateParseHandling.None };

    static bool TryReadTime(string text, out DateTime utc)
    {
        utc = default;
        try
        {
            var values = Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, object?>>(text, TextsOnly);
            if (values is null || !values.TryGetValue("utc_datetime", out var value) || value is not string stamp) return false;
            if (!DateTimeOffset.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)) return false;
            utc = parsed.UtcDateTime;
            return true;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }
}
