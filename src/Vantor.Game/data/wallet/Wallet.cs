using System.Globalization;
using Newtonsoft.Json;
using Vantor.HomeDesign.Utils;
using Vantor.Timers;

namespace Vantor.Data;

/// <summary>
/// The player's balances. Every earning and payment of the game goes through <see cref="Earn"/> and
/// <see cref="Pay"/>, which also keep the profile's statistics counters and report the economy's design events.
/// </summary>
public sealed class Wallet
{
    const string Shop = "Shop";
    const string Tutorial = "Tutorial";
    const string PreGameReleased = "PreGameReleased";
    const string PreGameSelect = "PreGameSelect";
    const string InGameUse = "InGameUse";
    const string EnergyRefill = "EnergyRefill";
    const string MoreMove = "MoreMove";
    const string OutOfMoveScreen = "OutOfMoveScreen";

    /// <summary>The balances in order of creation; the one member that is saved.</summary>
    public Dictionary<CurrencyName, Currency> _currencies = [];

    /// <summary>The list form for the statistics upload; refreshed by <see cref="OnBeforeSerialize"/>, never read back.</summary>
    public List<CurrencyObject> _currencyObjects = NewListForm();

    readonly Dictionary<CurrencyName, DateTime> _lockedCurrencies = [];
    PlayerProfileV3? _playerProfileV3;

    /// <summary>Raised on every change of a balance, with the currency and its amount afterwards.</summary>
    public event Action<CurrencyName, uint>? CurrencyChanged;

    static List<CurrencyObject> NewListForm()
    {
        var list = new List<CurrencyObject>(CurrencyNames.Count);
        for (var i = 0; i < CurrencyNames.Count; i++)
            list.Add(new CurrencyObject { _currencyName = ((CurrencyName)i).Text(), _amount = 0 });
        return list;
    }

    /// <summary>Binds the wallet to the profile whose counters it keeps; called after every load and creation.</summary>
    public void Init(PlayerProfileV3 profile)
    {
        _playerProfileV3 = profile;
        // A damaged JSON copy may hold a null table or null balances; every earn and pay would then fail.
        _currencies ??= [];
        foreach (var (name, entry) in _currencies)
            if (entry is null) _currencies.Remove(name);
    }

    [JsonIgnore]
    public PlayerProfileV3? Profile => _playerProfileV3;

    public bool Earn(CurrencyName currency, uint amount, string source, int match3Level = -1)
    {
        var entry = GetOrAdd(currency);
        if (source == PreGameReleased) AddCounter(PowerUpCounters.Usage(currency), -(long)amount);
        if (currency == CurrencyName.Gem)
        {
            if (source == Shop) AddCounter(Strings.TotalEarnedGemByProductPurchases, amount);
            else if (source != Tutorial)
            {
                Vantor.Logger.EngineLog.Info("gem added from non tutorial source");
                AddCounter(Strings.TotalEarnedGemByPlaying, amount);
            }
        }
        if (currency == CurrencyName.Coin && source != Shop) AddCounter(Strings.TotalCoinEarnedByPlaying, amount);
        if (PowerUpCounters.IsPowerUp(currency) && source != Shop && source != Tutorial)
            AddCounter(Strings.TotalPowerupsEarnedByPlaying, amount);

        if (!(currency == CurrencyName.Gem && source == Tutorial))
        {
            var text = match3Level == -1
                ? "Source:" + currency.Text() + ":" + source
                : "Source:" + currency.Text() + ":" + source + ":" + match3Level.ToString(CultureInfo.InvariantCulture);
            EconomyEvents.Report(text, amount);
        }

        if (IsCurrencyLocked(currency)) return false;
        // An earn on a capped balance that lies above its cap brings it down to the cap, and counts as a change.
        if (!entry.Earn(amount)) return false;
        CurrencyChanged?.Invoke(currency, entry.Amount);
        return true;
    }

    public bool Pay(CurrencyName currency, uint amount, string target, int match3Level = -1)
    {
        if (IsCurrencyLocked(currency)) return false;
        if (!_currencies.TryGetValue(currency, out var entry)) return false;
        if (!entry.Pay(amount)) return false;
        CurrencyChanged?.Invoke(currency, entry.Amount);

        if (currency == CurrencyName.Gem)
        {
            if (target == EnergyRefill) AddCounter(Strings.TotalGemsUsedOnRefillEnergy, amount);
            else if (target == MoreMove)
            {
                var total = AddCounter(Strings.TotalGemsUsedOnMoreMove, amount);
                Vantor.Logger.EngineLog.Info("TotalGemsUsedOnMoreMove in profile " + total.ToString(CultureInfo.InvariantCulture));
            }
            else if (PowerUpCounters.PowerUpOfTarget(target) is { } powerUp)
            {
                AddCounter(PowerUpCounters.Gems(powerUp), amount);
                EconomyEvents.Report("Sink:Gem:Booster:" + NextLevel(), amount);
            }
        }
        if (target == PreGameSelect || target == InGameUse)
        {
            AddCounter(PowerUpCounters.Usage(currency), amount);
            EconomyEvents.Report("Sink:Booster:Match3Level:" + NextLevel(), amount);
        }

        var sink = match3Level != -1 && (target == EnergyRefill || target == OutOfMoveScreen)
            ? "Sink:" + currency.Text() + ":" + target + ":" + PadLevel(match3Level)
            : "Sink:" + currency.Text() + ":" + target;
        EconomyEvents.Report(sink, amount);
        return true;
    }

    static string PadLevel(int level)
    {
        var digits = level.ToString(CultureInfo.InvariantCulture);
        if (level >= 1000) return digits;
        if (level >= 100) return "0" + digits;
        if (level >= 10) return "00" + digits;
        return "000" + digits;
    }

    string NextLevel() =>
        ((_playerProfileV3?.State?.LastMatch3LevelWon ?? 0) + 1).ToString(CultureInfo.InvariantCulture);

    public uint GetAmount(CurrencyName currency) => _currencies.TryGetValue(currency, out var c) ? c.Amount : 0;

    public uint GetCapacity(CurrencyName currency) => _currencies.TryGetValue(currency, out var c) ? c.Capacity : 0;

    public DateTime? GetLastEarnTime(CurrencyName currency) =>
        _currencies.TryGetValue(currency, out var c) ? c.LastEarnTime : null;

    public DateTime? GetLastPayTime(CurrencyName currency) =>
        _currencies.TryGetValue(currency, out var c) ? c.LastPayTime : null;

    /// <summary>Sets the cap and clamps the balance into it, without an event; a currency never held is left alone.</summary>
    public void SetCapacity(CurrencyName currency, uint capacity)
    {
        if (!_currencies.TryGetValue(currency, out var entry)) return;
        entry.Capacity = capacity;
        // The clamp goes through single precision, as it always has: balances up to 2^24 come back exact.
        var clamped = Math.Clamp((float)(double)entry.Amount, 0f, (float)(double)capacity);
        entry.Amount = (uint)clamped;
    }

    public void SetValue(CurrencyName currency, uint amount)
    {
        if (IsCurrencyLocked(currency)) return;
        GetOrAdd(currency).Amount = amount;
        CurrencyChanged?.Invoke(currency, amount);
    }

    /// <summary>Locks the currency for the duration; a lock already in force is neither extended nor shortened.</summary>
    public void LockCurrency(CurrencyName currency, TimeSpan duration)
    {
        _lockedCurrencies.TryAdd(currency, GameTime.Now + duration);
        CurrencyChanged?.Invoke(currency, GetAmount(currency));
    }

    public void UnlockCurrency(CurrencyName currency)
    {
        _lockedCurrencies.Remove(currency);
        CurrencyChanged?.Invoke(currency, GetAmount(currency));
    }

    public bool IsCurrencyLocked(CurrencyName currency)
    {
        if (!_lockedCurrencies.TryGetValue(currency, out var end)) return false;
        if (end < GameTime.Now) UnlockCurrency(currency);
        return end > GameTime.Now;
    }

    /// <summary>Refreshes the list form from the balances, just before the statistics upload writes it.</summary>
    public void OnBeforeSerialize()
    {
        if (_currencyObjects.Count != CurrencyNames.Count) _currencyObjects = NewListForm();
        foreach (var (name, entry) in _currencies)
        {
            if ((uint)name >= CurrencyNames.Count) continue;
            var item = _currencyObjects[(int)name];
            item._currencyName = name.Text();
            item._amount = entry.Amount;
        }
    }

    public void OnAfterDeserialize() { }

    /// <summary>Walks the balances; prints nothing.</summary>
    public void Print()
    {
        foreach (var _ in _currencies) { }
    }

    Currency GetOrAdd(CurrencyName currency)
    {
        if (!_currencies.TryGetValue(currency, out var entry))
        {
            entry = new Currency { Name = currency.Text() };
            _currencies.Add(currency, entry);
        }
        return entry;
    }

    long AddCounter(string name, long delta)
    {
        var profile = _playerProfileV3;
        if (profile is null) return 0;
        profile.IntVariables ??= [];
        profile.IntVariables.TryGetValue(name, out var value);
        var next = unchecked((int)(value + delta));
        profile.IntVariables[name] = next;
        return next;
    }
}
