using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.Services.Platform;

/// <summary>
/// World time from a JSON service: a GET of the address answered with "unixtime" (seconds) or "utc_datetime" /
/// "datetime" (ISO 8601). Any failure, a slow answer included, reads as no answer.
/// </summary>
public sealed class HttpWorldTime(HttpClient http, string address) : IWorldTime
{
    public async Task<DateTime?> FetchUtcAsync(CancellationToken cancel = default)
    {
        try
        {
            using var reply = await http.GetAsync(address, cancel).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) return null;
            return Parse(await reply.Content.ReadAsStringAsync(cancel).ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return null;
        }
    }

    public static DateTime? Parse(string body)
    {
        JObject json;
        try
        {
            using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None };
            json = JObject.Load(reader);
        }
        catch (JsonException) { return null; }
        if (json["unixtime"] is JValue { Type: JTokenType.Integer or JTokenType.Float } unix)
            return DateTime.UnixEpoch.AddSeconds(unix.Value<double>());
        foreach (var key in (ReadOnlySpan<string>)["utc_datetime", "datetime"])
            if (json[key] is JValue { Type: JTokenType.String } v
                && DateTimeOffset.TryParse(v.Value<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
                return at.UtcDateTime;
        return null;
    }
}

/// <summary>The internet probe against a set address: reachable when it answers with a success in time.</summary>
public sealed class HttpInternetProbe(HttpClient http, string address) : IInternetProbe
{
    public async Task<bool> IsReachableAsync(CancellationToken cancel = default)
    {
        try
        {
            using var reply = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            return reply.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
