using Vantor.Data;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// What one decoration task is: its key, price, group, icon, place on the screen and variants. Authored with the
/// room; the stage data may override price and title; <see cref="ItemsData"/> is gathered when the spot is created.
/// </summary>
public sealed class ActionSetData : Component
{
    public DecorType DecorType;
    /// <summary>The spot's key, unique in its room, a save key: never rename it.</summary>
    public string Info = "";
    public CurrencyName CurrencyType = CurrencyName.Coin;
    public int Price;
    public string ShowTitle = "";
    public int GroupNo = 1;
    public DecorSetIcon Icon;
    public LuxCamera? LuxCamera;
    public bool HasLuxuryVariant;
    public CurrencyName LuxuryCurrencyType = CurrencyName.LuxuryDollar;
    public int LuxuryPrice;
    /// <summary>Percent of the screen width, from the left edge.</summary>
    public int XScreenPosition;
    /// <summary>Percent of the screen height, from the bottom edge.</summary>
    public int YScreenPosition;
    public ItemData[] ItemsData = [];

    protected override void Awake() => GatherItems();

    /// <summary>The <see cref="ItemData"/> of the spot's active children, in hierarchy order.</summary>
    public void GatherItems()
    {
        List<ItemData> items = [];
        foreach (var child in GameObject.Children)
            if (child.ActiveSelf && child.GetComponent<ItemData>() is { } data) items.Add(data);
        ItemsData = [.. items];
    }
}
