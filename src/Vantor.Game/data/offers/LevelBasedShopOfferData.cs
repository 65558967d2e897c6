using Vantor.Timers;

namespace Vantor.Data;

/// <summary>An offer that runs for a fixed time from the player's first sight of it on a given room.</summary>
public sealed class LevelBasedShopOfferData : ShopOfferData
{
    public const string StartedPrefix = "ShopOfferStarted:";

    /// <summary>Seconds on sale.</summary>
    public int activeDuration;
    public string? LevelName;

    public override bool IsOfferAvailable(PlayerProfileV3? profile)
    {
        if (profile is null) return false;
        if (profile.State?.StageStates is not { } states) return false;
        Vantor.HomeDesign.Data.StageState? furthest = null;
        foreach (var state in states.Values)
        {
            if (state is null || state.IsChallenge || state.Index <= 0) continue;
            if (furthest is null || state.Index > furthest.Index) furthest = state;
        }
        if (furthest is null || furthest.Name != LevelName) return false;
        profile.TimeVariable ??= [];
        var key = StartedPrefix + UniqueName;
        if (!profile.TimeVariable.TryGetValue(key, out var start))
        {
            profile.TimeVariable.Add(key, GameTime.Now);
            // The first sight starts the clock: its end is known from now, or the page would read as expired.
            _expireTime = GameTime.Now.AddSeconds(activeDuration);
            return true;
        }
        _expireTime = start.AddSeconds(activeDuration);
        if (GameTime.Now > _expireTime) return false;
        return NotBought(profile);
    }
}
