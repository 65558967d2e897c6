using Vantor.Data;
using Vantor.Match3;

namespace Vantor.UI.Match3;

/// <summary>
/// The seven power-ups, each one record for the whole run: windows and the level controller compare them by
/// identity, so every button and every event carries these very instances.
/// </summary>
public static class PowerUps
{
    static List<PowerUpData>? _all;

    /// <summary>All seven, in currency order, read once from the built-in records.</summary>
    public static IReadOnlyList<PowerUpData> All => _all ??= BuiltInData.PowerUps();

    /// <summary>The record of a power-up currency, or null when there is none.</summary>
    public static PowerUpData? Of(CurrencyName currency)
    {
        foreach (var data in All)
            if (data.CurrencyName == currency) return data;
        return null;
    }

    public static readonly CurrencyName[] PreGame =
        [CurrencyName.PreGameBlasterPowerUp, CurrencyName.PreGameRainbowPowerUp, CurrencyName.SquarePowerUp, CurrencyName.FatPowerUp];

    public static readonly CurrencyName[] InGame =
        [CurrencyName.InGameBlasterPowerUp, CurrencyName.HammerPowerUp, CurrencyName.InGameRainbowPowerUp];

    /// <summary>Whether the level allows the power-up; null for a currency that no level switch governs.</summary>
    public static bool? AllowedBy(BoardData board, CurrencyName currency) => currency switch
    {
        CurrencyName.PreGameBlasterPowerUp => board.PreGameBlaster,
        CurrencyName.PreGameRainbowPowerUp => board.PreGameRainbow,
        CurrencyName.SquarePowerUp => board.PreGameStar,
        CurrencyName.FatPowerUp => board.PreGameJumbo,
        CurrencyName.InGameBlasterPowerUp => board.InGameBlaster,
        CurrencyName.HammerPowerUp => board.Hammer,
        CurrencyName.InGameRainbowPowerUp => board.InGameRainbow,
        _ => null,
    };

    /// <summary>The profile's key that marks a power-up's tutorial as acknowledged: "HammerPowerUp_tut".</summary>
    public static string TutorialKey(CurrencyName currency) => currency.ToString() + "_tut";
}
