using System.Globalization;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Shop;

/// <summary>One line of a bundle's contents: the currency's picture and how much of it comes.</summary>
public sealed class BundleElement : Component
{
    public Image? _currencyImage;
    public Text? _countToBeAdded;

    public void Init(Sprite? sprite, CurrencyName currency, int count)
    {
        if (_currencyImage is not null) _currencyImage.Sprite = sprite;
        if (_countToBeAdded is null) return;
        _countToBeAdded.Value = Count(currency, count);
        // "X3" reads from the left, as everywhere in the game; "60دقیقه" is Persian and reads from the right.
        _countToBeAdded.Direction = currency == CurrencyName.Energy ? TextDirection.RightToLeft : TextDirection.LeftToRight;
    }

    /// <summary>Energy comes as minutes of infinite energy, "60دقیقه"; anything else as "X3".</summary>
    public static string Count(CurrencyName currency, int count) =>
        currency == CurrencyName.Energy
            ? count.ToString(CultureInfo.InvariantCulture) + ShopTexts.Minutes
            : ShopTexts.Times + count.ToString(CultureInfo.InvariantCulture);
}
