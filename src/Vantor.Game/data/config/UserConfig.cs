namespace Vantor.Data;

/// <summary>The names of the server data sets chosen for the player by the remote configuration.</summary>
public sealed class UserConfig
{
    public const string Default = "Default";

    public string? ShopName = Default;
    public string? GameDataName = Default;
    public string? LevelBasedShopOffers = Default;
    public string? WeeklyShopOffers = Default;
    public string? OccasionalShopOffers = Default;

    /// <summary>Applies the remote configuration's pairs in order; keys match ignoring case, others are ignored.</summary>
    public void Apply(IEnumerable<Pair?> pairs)
    {
        foreach (var pair in pairs)
        {
            if (pair?.key is not { } key) continue;
            if (Is(key, "shop")) ShopName = pair.value;
            else if (Is(key, "gameData")) GameDataName = pair.value;
            else if (Is(key, nameof(WeeklyShopOffers))) WeeklyShopOffers = pair.value;
            else if (Is(key, nameof(LevelBasedShopOffers))) LevelBasedShopOffers = pair.value;
            else if (Is(key, nameof(OccasionalShopOffers))) OccasionalShopOffers = pair.value;
        }
    }

    // Ordinal: the five names are plain ASCII, and a culture's own case rules (a Turkish dotted i) must not
    // make "shop" miss its key on some devices.
    static bool Is(string key, string name) => string.Equals(key, name, StringComparison.OrdinalIgnoreCase);
}
