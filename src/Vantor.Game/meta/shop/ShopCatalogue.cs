using Newtonsoft.Json;
using Vantor.Data;

namespace Vantor.Meta.Shop;

/// <summary>
/// Reads the server's catalogue and offers. A reply that holds "error", is empty, is not JSON or lists nothing
/// counts as the error reply, so the caller falls back as for a failed call. Enumeration members may come as
/// numbers or as names.
/// </summary>
public static class ShopCatalogue
{
    public const string ErrorMark = "error";

    static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MaxDepth = 32,
    };

    /// <summary>The catalogue of a reply; false when the reply is the error reply or lists no product.</summary>
    public static bool TryRead(string? reply, out ShopData data)
    {
        data = new ShopData();
        if (!TryParse<ShopData>(reply, out var parsed) || parsed.products is null) return false;
        var kept = new List<Product>();
        foreach (var product in parsed.products)
            if (product is not null) kept.Add(Repaired(product));
        data.products = kept;
        return kept.Count > 0;
    }

    /// <summary>The offers of a reply; false when the reply is the error reply or holds no offer group.</summary>
    public static bool TryReadOffers(string? reply, out ShopOfferCollection offers)
    {
        offers = new ShopOfferCollection();
        if (!TryParse<ShopOfferCollection>(reply, out var parsed)) return false;
        if (parsed.LevelBased is null && parsed.Weekly is null && parsed.Occasional is null) return false;
        offers = parsed;
        return true;
    }

    static Product Repaired(Product product)
    {
        product.Earnings ??= [];
        var earnings = new List<ProductEarning>();
        foreach (var earning in product.Earnings)
            if (earning is not null) earnings.Add(earning);
        product.Earnings = [.. earnings];
        return product;
    }

    static bool TryParse<T>(string? reply, out T value) where T : class
    {
        value = null!;
        if (string.IsNullOrWhiteSpace(reply) || reply.Contains(ErrorMark, StringComparison.Ordinal)) return false;
        try
        {
            if (JsonConvert.DeserializeObject<T>(reply, Settings) is not { } parsed) return false;
            value = parsed;
            return true;
        }
        catch (JsonException) { return false; }
        catch (ArgumentException) { return false; }
    }
}
