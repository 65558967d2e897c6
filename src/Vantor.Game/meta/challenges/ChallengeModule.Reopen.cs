using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Timers;

namespace Vantor.Meta.Challenges;

// Buying more time for a challenge: the gems are paid, the challenge runs for ten more hours from now, and the
// home loop hears of it through Reopened (it saves, refreshes the hub and keeps the statistics).
public partial class ChallengeModule
{
    public static readonly TimeSpan ReopenTime = TimeSpan.FromHours(10);
    public const string ReopenTarget = "Event_Resume:";

    /// <summary>Raised with the challenge room after a paid re-open.</summary>
    public event Action<StageData>? Reopened;

    /// <summary>
    /// Re-opens the challenge of <paramref name="stage"/> for <paramref name="price"/> gems (the game data's
    /// `EventReOpenPrice`): false, with nothing changed, when the wallet is short.
    /// </summary>
    public bool Reopen(PlayerProfileV3 profile, StageData stage, uint price)
    {
        if (profile.Wallet is not { } wallet || !wallet.Pay(CurrencyName.Gem, price, ReopenTarget + stage.Address)) return false;
        var ints = profile.IntVariables ??= [];
        ints[Strings.TotalGemsUsedOnEventsReopen] = ints.GetValueOrDefault(Strings.TotalGemsUsedOnEventsReopen) + (int)price;
        (profile.TimeVariable ??= [])[StatusKey(stage.Title) + ReopenSuffix] = GameTime.Now + ReopenTime;
        Reopened?.Invoke(stage);
        return true;
    }
}
