namespace Dravo.Common;

/// <summary>Asks for the server's shop items.</summary>
public sealed class ShopItemsArgs : Message;

/// <summary>The server's shop items.</summary>
public sealed class ShopItemsRes : Message
{
    public List<ShopItem?>? Items { get; set; }
}

/// <summary>One shop item: its store product id, the gems it gives, its price and description.</summary>
public sealed class ShopItem : Message
{
    public string? SKU { get; set; }
    public int GemCount { get; set; }
    public int Price { get; set; }
    public string? Description { get; set; }
}
