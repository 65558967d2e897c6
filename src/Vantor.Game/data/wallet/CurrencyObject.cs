namespace Vantor.Data;

/// <summary>One balance in the wallet's list form, which the statistics upload carries.</summary>
public sealed class CurrencyObject
{
    public string? _currencyName;
    public uint _amount;
}
