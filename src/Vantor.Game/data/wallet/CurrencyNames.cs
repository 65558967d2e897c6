/*
 * Turns a currency into text by using its enum value as an index into a fixed table.
 */
namespace Vantor.Data;

/// <summary>The text form of each currency, as names and analytics texts spell it.</summary>
public static class CurrencyNames
{
    /// <summary>
    /// Must match both the enum and the table; Wallet also sizes its list form by it.
    /// </summary>
    public const int Count = 13;

    /// <summary>
    /// Order matters: each text sits at its currency's numeric value.
    /// </summary>
    static readonly string[] Texts =
    [
        nameof(CurrencyName.Coin), nameof(CurrencyName.Gem), nameof(CurrencyName.Coupon), nameof(CurrencyName.Energy),
        nameof(CurrencyName.PreGameBlasterPowerUp), nameof(CurrencyName.InGameBlasterPowerUp),
        nameof(CurrencyName.HammerPowerUp), nameof(CurrencyName.PreGameRainbowPowerUp),
        nameof(CurrencyName.InGameRainbowPowerUp), nameof(CurrencyName.SquarePowerUp), nameof(CurrencyName.FatPowerUp),
        nameof(CurrencyName.ExtraMovePack), nameof(CurrencyName.LuxuryDollar),
    ];

    /// <summary>
    /// The unsigned cast rejects negatives too, so -1 gives "-1" and 13 gives "13" instead of an
    /// index error.
    /// </summary>
    public static string Text(this CurrencyName currency) =>
        (uint)currency < Count ? Texts[(int)currency] : ((int)currency).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
