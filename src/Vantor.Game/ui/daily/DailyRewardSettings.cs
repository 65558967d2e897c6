using Newtonsoft.Json;
using Vantor.HomeDesign.Dialogue;

namespace Vantor.UI.Daily;

/// <summary>
/// The built-in calendar: seven days of rewards and the stories told across them, one story for each run of seven
/// days, used in turn. Read from "DailyRewardSettings/DailyRewardSetting".
/// </summary>
public sealed class DailyRewardSettings
{
    public const string AssetPath = "DailyRewardSettings/DailyRewardSetting";
    public const int Days = 7;

    public List<SceneDialogueData>? Stories = [];
    public List<DayReward>? DailyRewards = [];

    /// <summary>Whether the calendar can be shown: seven days, each with its pictures and a list of earnings.</summary>
    [JsonIgnore]
    public bool IsUsable => IsUsableList(DailyRewards);

    public static bool IsUsableList(List<DayReward>? days)
    {
        if (days is null || days.Count < Days) return false;
        for (var i = 0; i < Days; i++)
            if (days[i] is not { Earnings: not null }) return false;
        return true;
    }

    /// <summary>The built-in asset, or none when it is missing, damaged or holds fewer than seven days.</summary>
    public static DailyRewardSettings? LoadBuiltIn()
    {
        try
        {
            var settings = Data.BuiltInData.Load<DailyRewardSettings>(AssetPath);
            return settings is { IsUsable: true } ? settings : null;
        }
        catch (JsonException) { return null; }
    }
}
