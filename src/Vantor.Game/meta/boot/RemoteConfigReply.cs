using Newtonsoft.Json;
using Vantor.Data;
using Vantor.Server;

namespace Vantor.Boot;

/// <summary>The remote configuration: a JSON array of key-value pairs naming the server data sets for the player.</summary>
public static class RemoteConfigReply
{
    /// <summary>One pair of the reply.</summary>
    public sealed class Pair
    {
        public string? key;
        public string? value;
    }

    /// <summary>
    /// Stores each known key's value in <paramref name="config"/>, keys compared without regard to letter case, the
    /// later of two equal keys winning. A reply that holds "error", is empty or is not such an array changes nothing.
    /// </summary>
    public static void Apply(string? reply, UserConfig config)
    {
        if (!ServerReply.IsUsable(reply)) return;
        List<Pair>? pairs;
        try { pairs = JsonConvert.DeserializeObject<List<Pair>>(reply!); }
        catch (JsonException) { return; }
        if (pairs is null) return;
        foreach (var pair in pairs)
        {
            if (pair?.key is not { } key) continue;
            if (Same(key, "shop")) config.ShopName = pair.value;
            else if (Same(key, "gameData")) config.GameDataName = pair.value;
            else if (Same(key, "WeeklyShopOffers")) config.WeeklyShopOffers = pair.value;
            else if (Same(key, "LevelBasedShopOffers")) config.LevelBasedShopOffers = pair.value;
            else if (Same(key, "OccasionalShopOffers")) config.OccasionalShopOffers = pair.value;
        }
    }

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
