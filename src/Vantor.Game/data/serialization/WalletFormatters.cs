using Vantor.Data;

namespace Vantor.Serialization;

// Only the balances are stored: locks, the list form and the back reference live in memory.
sealed class WalletFormatter() : MapFormatter<Wallet>(
    Key<Dictionary<CurrencyName, Currency?>?>("_currencies", w => w._currencies!, (ref Wallet w, Dictionary<CurrencyName, Currency?>? v) => w._currencies = Clean(v)))
{
    // An absent table reads as an empty one; a nil entry has no balance to keep.
    static Dictionary<CurrencyName, Currency> Clean(Dictionary<CurrencyName, Currency?>? read)
    {
        var table = new Dictionary<CurrencyName, Currency>();
        if (read is null) return table;
        foreach (var (name, entry) in read)
            if (entry is not null) table[name] = entry;
        return table;
    }
}

sealed class CurrencyFormatter() : MapFormatter<Currency>(
    Key("Name", c => c.Name, (ref Currency c, string? v) => c.Name = v),
    Key("Amount", c => c.Amount, (ref Currency c, uint v) => c.Amount = v),
    Key("Capacity", c => c.Capacity, (ref Currency c, uint v) => c.Capacity = v),
    Key("LastEarnTime", c => c.LastEarnTime, (ref Currency c, DateTime v) => c.LastEarnTime = v, TimestampFormatter.Instance),
    Key("LastPayTime", c => c.LastPayTime, (ref Currency c, DateTime v) => c.LastPayTime = v, TimestampFormatter.Instance));
