using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Services.DevConsole;

/// <summary>
/// Console commands that add to the player's balances, earned with the source "Cheat". The object that owns the
/// player's wallet sets <see cref="Wallet"/>; without one the commands answer that there is none.
/// </summary>
public sealed class CurrencyCommands : Component
{
    public const string CheatSource = "Cheat";
    public const string NoWallet = "No wallet is loaded";

    public Wallet? Wallet { get; set; }

    protected override void Start() => TerminalMethods.AddObjectMethodsToTerminal(this);

    [TerminalCommand("coin", "coin(amount) adds coins")]
    public string AddCoins(int amount) => Add(CurrencyName.Coin, amount);

    [TerminalCommand("gem", "gem(amount) adds gems")]
    public string AddGems(int amount) => Add(CurrencyName.Gem, amount);

    [TerminalCommand("energy", "energy(amount) adds energy")]
    public string AddEnergy(int amount) => Add(CurrencyName.Energy, amount);

    [TerminalCommand("luxury", "luxury(amount) adds luxury dollars")]
    public string AddLuxury(int amount) => Add(CurrencyName.LuxuryDollar, amount);

    [TerminalCommand("currency", "currency(name,amount) adds any currency, e.g. currency(HammerPowerUp,3)")]
    public string AddCurrency(CurrencyName currency, int amount) => Add(currency, amount);

    string Add(CurrencyName currency, int amount)
    {
        if (Wallet is null) return NoWallet;
        if (amount <= 0) return "The amount must be positive";
        if (!Wallet.Earn(currency, (uint)amount, CheatSource)) return "Could not add " + currency;
        return currency + ": " + Wallet.GetAmount(currency);
    }
}
