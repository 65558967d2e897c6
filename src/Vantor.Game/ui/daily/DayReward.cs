using Vantor.Meta.Shop;

namespace Vantor.UI.Daily;

/// <summary>One calendar day: the pictures of its closed and opened crate, in the atlas "daily", and what it pays.</summary>
public sealed class DayReward
{
    public string? RewardSprite;
    public string? RewardSpriteOpened;
    public List<ProductEarning>? Earnings = [];
}
