using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Shop;

/// <summary>A currency and its picture, the entries of the lists the shop's panels look pictures up in.</summary>
public sealed class CurrencyPicture
{
    public CurrencyName _name;
    public Sprite? _sprite;

    /// <summary>The picture of the first entry for <paramref name="currency"/>; none when the list has no such entry.</summary>
    public static Sprite? Find(IReadOnlyList<CurrencyPicture>? list, CurrencyName currency)
    {
        if (list is null) return null;
        foreach (var pair in list)
            if (pair._name == currency) return pair._sprite;
        return null;
    }

    /// <summary>One entry per currency, from the currency atlas.</summary>
    public static List<CurrencyPicture> All()
    {
        var list = new List<CurrencyPicture>();
        foreach (var currency in Enum.GetValues<CurrencyName>())
            list.Add(new CurrencyPicture { _name = currency, _sprite = WindowKit.KitSprites.Icon(currency) });
        return list;
    }
}
