using Vantor.Timers;

namespace Vantor.Data;

/// <summary>One balance of the wallet, with its cap and the moments it last grew and was spent.</summary>
public sealed class Currency
{
    public string? Name;
    public uint Amount;

    /// <summary>The largest balance an earn may reach; 0 means no cap.</summary>
    public uint Capacity;

    public DateTime LastEarnTime;
    public DateTime LastPayTime;

    [Newtonsoft.Json.JsonIgnore]
    public bool IsCapped => Capacity != 0;

    /// <summary>Adds the amount, up to the cap; false when the balance did not change.</summary>
    public bool Earn(uint amount)
    {
        // A balance past 4,294,967,295 would wrap to almost nothing: it stops at the top instead.
        var sum = (ulong)Amount + amount;
        var next = sum > uint.MaxValue ? uint.MaxValue : (uint)sum;
        if (IsCapped && next > Capacity) next = Capacity;
        if (next == Amount) return false;
        Amount = next;
        LastEarnTime = GameTime.Now;
        return true;
    }

    public bool Pay(uint amount)
    {
        if (Amount < amount) return false;
        Amount -= amount;
        LastPayTime = GameTime.Now;
        return true;
    }
}
