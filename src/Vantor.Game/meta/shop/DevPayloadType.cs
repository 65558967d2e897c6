namespace Vantor.Meta.Shop;

/// <summary>Presentation data of a product: its button's picture.</summary>
public sealed class DevPayloadType
{
    public ShopBtnImageName ShopBtnImage;
}
