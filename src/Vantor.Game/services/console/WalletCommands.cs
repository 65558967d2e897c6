using Vantor.AppLifeCycle;
using Vantor.Core.Controllers;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Timers;

namespace Vantor.Services.DevConsole;

/// <summary>
/// The meta controller's developer commands that need only the wallet, the logger and the clocks: add or deplete
/// currencies, switch the channel logs, the luxury challenge's clock source, and the device id. The object that
/// owns the player's wallet sets <see cref="Wallet"/>; without one the wallet commands change nothing. The meta
/// controller registers its own commands (tutorial, levels, energy, test group, server, rooms) with
/// <see cref="TerminalMethods.AddObjectMethodsToTerminal"/> when it starts; the first registration of a name wins.
/// </summary>
public sealed class WalletCommands : Component
{
    public const string CheatSource = "Cheat";
    public const string DepleteEnergySource = "cheat";
    public const string DepleteGemSource = "CheatDeplete";
    public const string DepletePowerUpSource = "CheatDeplete";
    const int FirstPowerUp = (int)CurrencyName.PreGameBlasterPowerUp;
    const int LastPowerUp = (int)CurrencyName.FatPowerUp;

    Wallet? _wallet;

    /// <summary>The wallet the commands change; unset, the wallet of the loaded profile.</summary>
    public Wallet? Wallet
    {
        get => _wallet ?? Controller.Context?.Get<ProfileModule>()?.GetLatestActiveProfile()?.Wallet;
        set => _wallet = value;
    }

    protected override void Start() => TerminalMethods.AddObjectMethodsToTerminal(this);

    [TerminalCommand("enableLogs", "enable logs")]
    public string EnableLogs()
    {
        Vantor.Logger.Log.SetLevel(Vantor.Logger.Log.Level.Debug);
        return "LogLevel is Debug";
    }

    [TerminalCommand("disableLogs", "disable logs")]
    public string DisableLogs()
    {
        Vantor.Logger.Log.SetLevel(Vantor.Logger.Log.Level.Disable);
        return "LogLevel is Disable";
    }

    [TerminalCommand("coin", "coin(x) adds x coins to your wallet")]
    public void AddCoins(uint amount) => Wallet?.Earn(CurrencyName.Coin, amount, CheatSource);

    [TerminalCommand("cop", "cop(x) adds x coupons to your wallet")]
    public void AddCoupons(uint amount) => Wallet?.Earn(CurrencyName.Coupon, amount, CheatSource);

    [TerminalCommand("gem", "gem(x) adds x gems to your wallet")]
    public void AddGems(uint amount) => Wallet?.Earn(CurrencyName.Gem, amount, CheatSource);

    [TerminalCommand("lux", "lux(x) adds x luxury dollars to your wallet")]
    public void AddLuxury(uint amount) => Wallet?.Earn(CurrencyName.LuxuryDollar, amount, CheatSource);

    [TerminalCommand("de", "depletes energy")]
    public string DepleteEnergy()
    {
        PayAll(CurrencyName.Energy, DepleteEnergySource);
        return "energy depleted";
    }

    [TerminalCommand("dp", "depletes powerups")]
    public string DepletePowerUps()
    {
        for (var i = FirstPowerUp; i <= LastPowerUp; i++) PayAll((CurrencyName)i, DepletePowerUpSource);
        return "powerups depleted";
    }

    [TerminalCommand("dg", "depletes gems")]
    public string DepleteGems()
    {
        PayAll(CurrencyName.Gem, DepleteGemSource);
        return "gems depleted";
    }

    [TerminalCommand("di", "get device id")]
    public string DeviceId() => App.DeviceUid;

    [TerminalCommand("lt", "lt() Allows to use Local time for luxury challenge")]
    public void AllowLocalTime() => GameTime.AllowLocalTime = true;

    [TerminalCommand("nlt", "nlt() forces to use Server time for luxury challenge")]
    public void ForceServerTime() => GameTime.AllowLocalTime = false;

    void PayAll(CurrencyName currency, string source)
    {
        if (Wallet is null) return;
        var amount = Wallet.GetAmount(currency);
        if (amount > 0) Wallet.Pay(currency, amount, source);
    }
}
