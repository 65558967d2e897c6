/*
 * Turns each kind of analytics event into one JSON object and hands it to the event log, which
 * stores it. The public event methods only name their fields; Write adds the time, the kind and
 * the current dimensions, so a dimension affects only events written after it is set.
 */
using Newtonsoft.Json.Linq;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>Analytics as lines of JSON in the data folder ("analytics.jsonl"); posted on only when an address is set.</summary>
public sealed class LocalAnalytics(EventLog log, Clocks clocks) : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    /// <summary>
    /// Must match the length of the array below and the three entries that Write lists.
    /// </summary>
    const int Dimensions = 3;

    readonly string[] _dimensions = ["", "", ""];

    public void SetDimension(int index, string value)
    {
        // Callers count from 1, so index 2 fills slot 1, and 0 or 4 throws before anything
        // changes.
        if (index is < 1 or > Dimensions) throw new ArgumentOutOfRangeException(nameof(index), "dimensions are 1 to 3");
        _dimensions[index - 1] = value;
    }

    public void Design(string eventId, float? value = null) =>
        Write("design", new JObject { ["id"] = eventId, ["value"] = value });

    public void Progression(string status, string progression, int? score = null) =>
        Write("progression", new JObject { ["status"] = status, ["id"] = progression, ["score"] = score });

    public void Resource(string flow, string currency, float amount, string itemType, string itemId) =>
        Write("resource", new JObject { ["flow"] = flow, ["currency"] = currency, ["amount"] = amount, ["itemType"] = itemType, ["itemId"] = itemId });

    public void Business(string currency, long amount, string itemType, string itemId, string cartType) =>
        Write("business", new JObject { ["currency"] = currency, ["amount"] = amount, ["itemType"] = itemType, ["itemId"] = itemId, ["cartType"] = cartType });

    public void Ad(string action, string adType, string network, string placement) =>
        Write("ad", new JObject { ["action"] = action, ["adType"] = adType, ["network"] = network, ["placement"] = placement });

    public void Error(string severity, string message) =>
        Write("error", new JObject { ["severity"] = severity, ["message"] = message });

    void Write(string kind, JObject fields)
    {
        var line = new JObject { ["t"] = clocks.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture), ["kind"] = kind };
        // Optional numbers left null are dropped rather than written as null: Design("x") yields
        // only t, kind, id and dims.
        foreach (var (key, value) in fields) if (value is not null && value.Type != JTokenType.Null) line[key] = value;
        // Unset dimensions are written as empty strings, so a value's position in the array still
        // tells which dimension it is.
        line["dims"] = new JArray(_dimensions[0], _dimensions[1], _dimensions[2]);
        log.Write(line);
    }
}
