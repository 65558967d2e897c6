using Vantor.Timers;

namespace Vantor.Data;

/// <summary>An offer on sale on the weekdays it lists, by the UTC calendar.</summary>
public sealed class WeeklyShopOfferData : ShopOfferData
{
    const int DaysInWeek = 7;

    public List<DayOfWeek>? activeDayOfWeek;

    public override bool IsOfferAvailable(PlayerProfileV3? profile)
    {
        if (profile is null) return false;
        var now = GameTime.Now;
        if (activeDayOfWeek is null || !activeDayOfWeek.Contains(now.DayOfWeek)) return false;
        return NotBought(profile);
    }

    /// <summary>To the end of the unbroken run of listed days after today.</summary>
    public override TimeSpan GetExpiryTime()
    {
        var now = GameTime.Now;
        var k = 0;
        // With every day listed the run never ends; six further days is the whole week.
        while (k < DaysInWeek - 1 && activeDayOfWeek is not null && activeDayOfWeek.Contains(now.AddDays(k + 1).DayOfWeek))
            k++;
        var nextMidnight = now.AddDays(1).Date;
        return nextMidnight - now + TimeSpan.FromDays(k);
    }
}
