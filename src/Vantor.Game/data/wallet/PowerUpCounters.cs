/*
 * Maps power-up currencies to the profile keys under which Wallet keeps their statistics.
 * PowerUpOfTarget recognises a payment target as a power-up, and Gems then names the counter for
 * the gems spent; Usage names the counter for the pieces used. A new power-up needs an entry in
 * all three switches and a value inside the range that IsPowerUp tests.
 */
using Vantor.HomeDesign.Utils;

namespace Vantor.Data;

/// <summary>The profile counters of each power-up: how many were used, and how many gems were spent on it.</summary>
static class PowerUpCounters
{
    /// <summary>
    /// Relies on the power-ups having adjacent enum values, 4 to 10 with both ends included.
    /// </summary>
    public static bool IsPowerUp(CurrencyName currency) =>
        currency >= CurrencyName.PreGameBlasterPowerUp && currency <= CurrencyName.FatPowerUp;

    /// <summary>
    /// Throws for a currency that is not a power-up, such as Coin. Wallet calls it for the sources
    /// and targets PreGameReleased, PreGameSelect and InGameUse, so those texts may go only with
    /// power-ups.
    /// </summary>
    public static string Usage(CurrencyName currency) => currency switch
    {
        CurrencyName.PreGameBlasterPowerUp => Strings.TotalUsedPreCross,
        CurrencyName.InGameBlasterPowerUp => Strings.TotalUsedInCross,
        CurrencyName.HammerPowerUp => Strings.TotalUsedHammer,
        CurrencyName.PreGameRainbowPowerUp => Strings.TotalUsedPreRainbow,
        CurrencyName.InGameRainbowPowerUp => Strings.TotalUsedInRainbow,
        CurrencyName.SquarePowerUp => Strings.TotalUsedStar,
        CurrencyName.FatPowerUp => Strings.TotalUsedJumbo,
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };

    /// <summary>
    /// Wallet passes only a result of PowerUpOfTarget, whose seven values all have an arm here.
    /// </summary>
    public static string Gems(CurrencyName currency) => currency switch
    {
        CurrencyName.PreGameBlasterPowerUp => Strings.TotalGemsUsedOnPreCross,
        CurrencyName.InGameBlasterPowerUp => Strings.TotalGemsUsedOnInCross,
        CurrencyName.HammerPowerUp => Strings.TotalGemsUsedOnHammer,
        CurrencyName.PreGameRainbowPowerUp => Strings.TotalGemsUsedOnPreRainbow,
        CurrencyName.InGameRainbowPowerUp => Strings.TotalGemsUsedOnInRainbow,
        CurrencyName.SquarePowerUp => Strings.TotalGemsUsedOnStar,
        CurrencyName.FatPowerUp => Strings.TotalGemsUsedOnJumbo,
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };

    /// <summary>The text of a power-up currency used as a payment target, or null for another target.</summary>
    public static CurrencyName? PowerUpOfTarget(string target) => target switch
    {
        nameof(CurrencyName.PreGameBlasterPowerUp) => CurrencyName.PreGameBlasterPowerUp,
        nameof(CurrencyName.InGameBlasterPowerUp) => CurrencyName.InGameBlasterPowerUp,
        nameof(CurrencyName.HammerPowerUp) => CurrencyName.HammerPowerUp,
        nameof(CurrencyName.PreGameRainbowPowerUp) => CurrencyName.PreGameRainbowPowerUp,
        nameof(CurrencyName.InGameRainbowPowerUp) => CurrencyName.InGameRainbowPowerUp,
        nameof(CurrencyName.SquarePowerUp) => CurrencyName.SquarePowerUp,
        nameof(CurrencyName.FatPowerUp) => CurrencyName.FatPowerUp,
        _ => null,
    };
}
