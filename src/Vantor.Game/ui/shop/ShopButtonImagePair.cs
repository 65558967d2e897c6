using Vantor.Engine;
using Vantor.Meta.Shop;

namespace Vantor.UI.Shop;

/// <summary>One product picture of the shop, by the name a product's payload gives.</summary>
public sealed class ShopButtonImagePair
{
    public ShopBtnImageName _imageName;
    public Sprite? _sprite;
}
