using Vantor.Meta.Shop;

namespace Vantor.Meta.Luxury;

/// <summary>The reward of one level of a luxury series: its position in the series and what it pays, if anything.</summary>
public sealed class LuxurySourceReward
{
    public int levelIndex;
    public ProductEarning? prizeEarning;
}
