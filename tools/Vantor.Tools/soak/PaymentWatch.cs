using Vantor.Data;

namespace Vantor.Tools.Soak;

/// <summary>
/// Watches the wallet's economy events against the profile's records over each action: a one-off payment or
/// reward (a decoration, a luxury piece, a re-opening, extra moves, a refill, a level's prize, a day's gift, a
/// shop grant) comes at most once for one tap unless the records grew by as many, and a decoration is never
/// bought without its price being paid.
/// </summary>
sealed class PaymentWatch : IDisposable
{
    // The targets of payments and sources of rewards that one tap may cause once; the rest (energy over time,
    // boosters, the cheat console) are not one-offs.
    static readonly string[] OneOffSinks =
        ["HomeDecor", "LuxuryFurniture", "Event_Resume", "MoreMove", "EnergyRefill", "OutOfMoveScreen", "Initial", "Match3Level"];
    static readonly string[] OneOffSources =
        ["Match3Level", "DesignProgress", "DailyAward", "Shop", "LevelComplete", "AddMatch3Win", "LuxuryMenu", "SocialAction", "AddMain", "Prize By Code"];

    const string SpotSink = "HomeDecor";
    const string ShopSource = "Shop";

    readonly Dictionary<string, int> _counts = [];
    readonly List<string> _order = [];
    Records _before;

    public PaymentWatch() => EconomyEvents.Design += OnDesign;

    public void Dispose() => EconomyEvents.Design -= OnDesign;

    /// <summary>The profile's records before an action.</summary>
    public void Begin(PlayerProfileV3? profile)
    {
        _counts.Clear();
        _order.Clear();
        _before = Records.Of(profile);
    }

    /// <summary>The fault the action's events show against the records after it, or null.</summary>
    public string? End(PlayerProfileV3? profile)
    {
        var after = Records.Of(profile);
        var bought = after.Spots - _before.Spots;
        var purchases = after.Purchases - _before.Purchases;
        foreach (var key in _order)
        {
            var count = _counts[key];
            // A decoration's price is paid in the frame the spot is bought: never more often than spots were bought.
            var spot = key.StartsWith("Sink:", StringComparison.Ordinal) && key.EndsWith(":" + SpotSink, StringComparison.Ordinal);
            var allowed = spot ? bought : key.EndsWith(":" + ShopSource, StringComparison.Ordinal) ? purchases : 0;
            if (count > (spot ? allowed : Math.Max(1, allowed)))
                return $"{key} came {count} times for one tap (records grew by {allowed}): {string.Join(", ", _order)}";
        }
        var paidSpots = 0;
        foreach (var key in _order)
            if (key.StartsWith("Sink:", StringComparison.Ordinal) && key.EndsWith(":" + SpotSink, StringComparison.Ordinal)) paidSpots += _counts[key];
        // Price-free spots would be bought with nothing paid; the rooms price every spot.
        if (profile is not null && profile == _before.Profile && bought > paidSpots)
            return $"{bought} decoration(s) bought with {paidSpots} payment(s)";
        return null;
    }

    void OnDesign(string text, float value)
    {
        var parts = text.Split(':');
        // "Sink:Booster:..." counts boosters used, not a currency paid.
        if (parts.Length < 3 || parts[1] == "Booster") return;
        var oneOff = parts[0] switch
        {
            "Sink" => Array.IndexOf(OneOffSinks, parts[2]) >= 0,
            "Source" => Array.IndexOf(OneOffSources, parts[2]) >= 0,
            _ => false,
        };
        if (!oneOff) return;
        var key = parts[0] + ":" + parts[1] + ":" + parts[2];
        if (_counts.TryGetValue(key, out var n)) _counts[key] = n + 1;
        else
        {
            _counts[key] = 1;
            _order.Add(key);
        }
    }

    readonly record struct Records(PlayerProfileV3? Profile, int Spots, int Purchases)
    {
        public static Records Of(PlayerProfileV3? p)
        {
            if (p is null) return default;
            var spots = 0;
            if (p.State?.StageStates is { } rooms)
                foreach (var room in rooms.Values)
                    if (room?.ActionStates is { } states)
                        foreach (var spot in states.Values)
                            if (spot is { IsPurchased: true }) spots++;
            return new Records(p, spots, p.ProfilePurchaseDatas?.Count ?? 0);
        }
    }
}
