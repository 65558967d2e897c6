using Vantor.Timers;

namespace Vantor.Data;

/// <summary>An offer inside a fixed window of UTC instants.</summary>
public sealed class OccasionalShopOfferData : ShopOfferData
{
    /// <summary>Seconds since 1970-01-01 00:00:00 UTC.</summary>
    public int StartDate;
    /// <summary>Seconds on sale.</summary>
    public int activeDuration;

    public override bool IsOfferAvailable(PlayerProfileV3? profile)
    {
        var start = DateTime.UnixEpoch.AddSeconds(StartDate);
        _expireTime = start.AddSeconds(activeDuration);
        var now = GameTime.Now;
        if (now <= start || now > _expireTime) return false;
        return profile is not null && NotBought(profile);
    }
}
