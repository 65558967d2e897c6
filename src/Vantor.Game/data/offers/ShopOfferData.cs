using Newtonsoft.Json;
using Vantor.Meta.Shop;
using Vantor.Timers;

namespace Vantor.Data;

/// <summary>A timed special offer: a bundle of currencies sold at a discount while its kind's rule says so.</summary>
public abstract class ShopOfferData
{
    public const string BoughtPrefix = "ShopOfferBought:";

    public string? UniqueName;
    public bool MultiplePurchase;
    public string? Sku;
    public string? Title;
    public string? Description;
    /// <summary>Price in Toman.</summary>
    public uint Price;
    public uint UnDiscountPrice;
    /// <summary>The discount in percent, despite the name.</summary>
    public int DiscountPrice;
    public ProductEarning[]? Earning;
    public DevPayload? developerPayload;

    [JsonIgnore] protected DateTime _expireTime = DateTime.MinValue;

    public abstract bool IsOfferAvailable(PlayerProfileV3? profile);

    /// <summary>The time left on sale; negative once past.</summary>
    public virtual TimeSpan GetExpiryTime() => _expireTime - GameTime.Now;

    /// <summary>The rule that ends every kind's check: a single-purchase offer stops once bought.</summary>
    protected bool NotBought(PlayerProfileV3 profile) =>
        MultiplePurchase || profile.IntVariables is not { } ints || !ints.ContainsKey(BoughtPrefix + UniqueName);

    /// <summary>Picture names for the offer's page.</summary>
    public sealed class DevPayload
    {
        public string? ProductSpriteName;
        public string? CharacterSpriteName;
    }
}
