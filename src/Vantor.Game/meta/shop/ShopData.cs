namespace Vantor.Meta.Shop;

/// <summary>The shop catalogue, as the server or the built-in asset gives it.</summary>
public sealed class ShopData
{
    public List<Product> products = [];
}
