namespace Vantor.Data;

/// <summary>The thirteen currencies of the wallet; 4 to 10 are the power-up stocks.</summary>
public enum CurrencyName
{
    Coin = 0,
    Gem = 1,
    Coupon = 2,
    Energy = 3,
    PreGameBlasterPowerUp = 4,
    InGameBlasterPowerUp = 5,
    HammerPowerUp = 6,
    PreGameRainbowPowerUp = 7,
    InGameRainbowPowerUp = 8,
    SquarePowerUp = 9,
    FatPowerUp = 10,
    ExtraMovePack = 11,
    LuxuryDollar = 12,
}
