using Newtonsoft.Json;

namespace Vantor.UI.Daily;

/// <summary>The server's replacement for the calendar's seven days.</summary>
public sealed class DailyRewardChangeable
{
    public List<DayReward>? DailyRewards;

    /// <summary>
    /// The days of a server reply, or none when the reply is the error text, empty, unreadable, or lists fewer
    /// than seven days: the built-in list then stays.
    /// </summary>
    public static List<DayReward>? Read(string? reply)
    {
        if (string.IsNullOrWhiteSpace(reply) || reply.Contains("error", StringComparison.Ordinal)) return null;
        try
        {
            var read = JsonConvert.DeserializeObject<DailyRewardChangeable>(reply, new JsonSerializerSettings { MaxDepth = 16 });
            return DailyRewardSettings.IsUsableList(read?.DailyRewards) ? read!.DailyRewards : null;
        }
        catch (JsonException) { return null; }
    }
}
