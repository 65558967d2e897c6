using System.Globalization;
using Vantor.Data;
using Vantor.Meta.Challenges;
using Vantor.Timers;

namespace Vantor.UI.Home;

/// <summary>When a challenge ends for this player, and how its time left (or to its start) is written on cards and windows.</summary>
public static class ChallengeEnd
{
    public const string ToEnd = " تا پایان چالش";
    public const string ToStart = " تا آغاز چالش";

    /// <summary>The challenge's end under the name <paramref name="name"/> (its own name when null).</summary>
    public static DateTime Of(ChallengeEventData challenge, PlayerProfileV3? profile, string? name = null)
    {
        name ??= challenge.Name;
        var key = ChallengeModule.StatusKey(name);
        var times = profile?.TimeVariable;
        // A paid re-open gives the challenge its own extra time.
        if (times is not null && times.TryGetValue(key + ChallengeModule.ReopenSuffix, out var reopened)) return reopened;
        if (!challenge.HasValidDates) return DateTime.MinValue;
        if (!challenge.IsFixedEvent) return challenge.ExpirationDate;
        // A fixed challenge lasts its length from the player's own start, which begins the first time it is asked.
        var ownKey = ChallengeModule.StatusKey(challenge.Name);
        DateTime start;
        if (times is null) start = GameTime.Now;
        else if (!times.TryGetValue(ownKey, out start))
        {
            start = GameTime.Now;
            times[ownKey] = start;
        }
        return start + (challenge.ExpirationDate - challenge.InitiateDate);
    }

    /// <summary>"2 روز و 3 ساعت و 5 دقیقه  تا پایان چالش": days, hours and minutes that are above zero, then the ending.</summary>
    public static string Text(TimeSpan left, bool toEnd)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var text = "";
        if (left.Days > 0) text += left.Days.ToString(CultureInfo.InvariantCulture) + " روز و ";
        if (left.Hours > 0) text += left.Hours.ToString(CultureInfo.InvariantCulture) + " ساعت و ";
        if (left.Minutes > 0) text += left.Minutes.ToString(CultureInfo.InvariantCulture) + " دقیقه ";
        return text + (toEnd ? ToEnd : ToStart);
    }
}
