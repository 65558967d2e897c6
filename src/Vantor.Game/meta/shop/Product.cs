namespace Vantor.Meta.Shop;

/// <summary>A shop product: what its button shows and what buying it grants, in order.</summary>
public sealed class Product
{
    public string? Title;
    public string? Sku;

    /// <summary>Price in Toman.</summary>
    public uint Price;

    /// <summary>Discount in percent.</summary>
    public int DiscountRate;

    public ProductEarning[] Earnings = [];
    public bool BestSelling;
    public bool Economy;
    public DevPayloadType? DevPayload;
}
