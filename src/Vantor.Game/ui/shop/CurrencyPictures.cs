using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Home;

namespace Vantor.UI.Shop;

/// <summary>The lists of currency pictures the shop's panels look pictures up in.</summary>
public static class CurrencyPictures
{
    /// <summary>The picture of the first entry for <paramref name="currency"/>; none when the list has no such entry.</summary>
    public static Sprite? Find(IReadOnlyList<CurrencyImagePair>? list, CurrencyName currency)
    {
        if (list is null) return null;
        foreach (var pair in list)
            if (pair._name == currency) return pair._sprite;
        return null;
    }

    /// <summary>One entry per currency, from the currency atlas.</summary>
    public static List<CurrencyImagePair> All()
    {
        var list = new List<CurrencyImagePair>();
        foreach (var currency in Enum.GetValues<CurrencyName>())
            list.Add(new CurrencyImagePair { _name = currency, _sprite = WindowKit.KitSprites.Icon(currency) });
        return list;
    }
}
