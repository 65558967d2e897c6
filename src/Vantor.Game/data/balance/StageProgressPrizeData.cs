using Vantor.Meta.Shop;

namespace Vantor.Data;

/// <summary>A prize along a room's decoration progress, paid when the room's finished count reaches it.</summary>
public sealed class StageProgressPrizeData
{
    public int AfterDecorCount;
    /// <summary>What the prize gives; an energy amount is minutes of infinite energy.</summary>
    public List<ProductEarning> Earnings = [];
    /// <summary>The address of the prize's mark on the progress bar.</summary>
    public string? PrizeSprite;
}
