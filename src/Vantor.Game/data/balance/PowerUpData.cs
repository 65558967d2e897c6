using Vantor.Match3.Cells.Modules;

namespace Vantor.Data;

/// <summary>A power-up's definition: its wallet stock, the booster it puts on the board, when it is used and its price.</summary>
public sealed class PowerUpData
{
    public CurrencyName CurrencyName;
    public BoosterType BoosterType;
    public Situation Situation;
    /// <summary>The address of the power-up's picture.</summary>
    public string? PowerUpImage;
    public string? ShowName;
    public string? Description;
    public uint PriceByGem;
    /// <summary>Units of the stock that one purchase earns.</summary>
    public int NumberOfPacks;
    /// <summary>Boosters that one used unit puts on the board.</summary>
    public int ItemsInPack;
    public string? PowerUpBoughtAdjustEvent;
    public string? PowerUpUsedAdjustEvent;
}
