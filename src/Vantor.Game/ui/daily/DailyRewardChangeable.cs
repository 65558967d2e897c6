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

    /// <summary>
    /// The server's days over the calendar's: no picture format is served, so a day whose crate names no picture of
    /// the daily atlas keeps the picture of the same day in <paramref name="current"/> rather than going blank.
    /// </summary>
    public static List<DayReward> KeepPictures(List<DayReward> served, List<DayReward>? current, Func<string?, bool> known)
    {
        for (var i = 0; i < served.Count; i++)
        {
            if (current is null || i >= current.Count || current[i] is not { } before) continue;
            var day = served[i];
            if (!known(day.RewardSprite)) day.RewardSprite = before.RewardSprite;
            if (!known(day.RewardSpriteOpened)) day.RewardSpriteOpened = before.RewardSpriteOpened;
        }
        return served;
    }
}
