using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>A currency and its picture, for screens that list earnings.</summary>
public sealed class CurrencyImagePair
{
    public CurrencyName _name;
    public Sprite? _sprite;
}
