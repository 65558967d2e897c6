/*
 * Turns each tracked event or revenue into a fresh JSON object, which one shared step stamps with
 * time and app id before handing it to the event log.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>Attribution as lines of JSON in the data folder ("attribution.jsonl"). A desktop install has no deep link.</summary>
public sealed class LocalAttribution(EventLog log, Clocks clocks, string appId) : IAttribution
{
    public const string FileName = "attribution.jsonl";

    public string AppId { get; } = appId;
    public string? DeferredDeepLink => null;

    public void TrackEvent(string token) => Write(new JObject { ["kind"] = "event", ["token"] = token });

    public void TrackRevenue(string token, double amount, string currency) =>
        Write(new JObject { ["kind"] = "revenue", ["token"] = token, ["amount"] = amount, ["currency"] = currency });

    void Write(JObject line)
    {
        // The round-trip format with the invariant culture keeps the timestamp text the same under
        // any system locale.
        line["t"] = clocks.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        line["app"] = AppId;
        log.Write(line);
    }
}
