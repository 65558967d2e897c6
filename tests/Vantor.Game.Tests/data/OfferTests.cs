/*
 * Checks when shop offers are on sale and which challenge events survive a merge, with time moved
 * by hand. xUnit builds a new instance for each case, so each one starts at Friday 22:00 UTC with
 * a fresh playable profile. The constructor installs the clock in GameTime and Dispose takes it
 * out again. Tests advance the clock or edit the profile and then ask the same offer again, so the
 * order of steps matters.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Timers;

namespace Vantor.Game.Tests.Data;

/// <summary>
/// GameTime.Clocks is shared by the whole process; tests of one collection do not run in parallel
/// with each other.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class OfferTests : IDisposable
{
    // A Friday.
    readonly ManualClocks _clocks = new(new DateTime(2025, 3, 7, 22, 0, 0, DateTimeKind.Utc));
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();

    public OfferTests() => GameTime.Clocks = _clocks;
    public void Dispose() => GameTime.ResetClocks();

    /// <summary>
    /// Friday has two hours left, so Friday and Saturday give 2 + 24 = 26. Moved back to Thursday,
    /// the offer is off sale but its expiry still counts to the end of Saturday: 2 + 48 = 50. With
    /// all seven days listed the run ends after a week.
    /// </summary>
    public static TheoryData<DayOfWeek[], int, bool, double> Weekly => new()
    {
        { [DayOfWeek.Friday, DayOfWeek.Saturday], 0, true, 26 },
        { [DayOfWeek.Friday], 0, true, 2 },
        { [DayOfWeek.Friday, DayOfWeek.Saturday], -1, false, 50 },
        { Enum.GetValues<DayOfWeek>(), 0, true, 2 + 6 * 24 },
    };

    [Theory, MemberData(nameof(Weekly))]
    public void Weekly_offers_run_to_the_end_of_their_listed_days(DayOfWeek[] days, int dayShift, bool onSale, double hours)
    {
        _clocks.Advance(TimeSpan.FromDays(dayShift));
        var offer = new WeeklyShopOfferData { UniqueName = "w", activeDayOfWeek = [.. days] };
        Assert.Equal(onSale, offer.IsOfferAvailable(_profile));
        Assert.Equal(TimeSpan.FromHours(hours), offer.GetExpiryTime());
    }

    [Fact]
    public void A_level_based_offer_starts_at_first_sight_on_the_furthest_room()
    {
        _profile.State!.StageStates!["a"] = new StageState { Name = "a", Index = 1 };
        _profile.State.StageStates["b"] = new StageState { Name = "b", Index = 2 };
        _profile.State.StageStates["c"] = new StageState { Name = "c", Index = 9, IsChallenge = true };
        var offer = new LevelBasedShopOfferData { UniqueName = "lb", LevelName = "b", activeDuration = 3600 };
        Assert.True(offer.IsOfferAvailable(_profile));
        // The first query opened the window. Its last second still counts: on sale at 3600, off at
        // 3601.
        _clocks.Advance(TimeSpan.FromSeconds(3600));
        Assert.True(offer.IsOfferAvailable(_profile));
        _clocks.Advance(TimeSpan.FromSeconds(1));
        Assert.False(offer.IsOfferAvailable(_profile));
        // A new UniqueName gets its own window. Room c has the highest Index but is a challenge,
        // so b is the furthest room and an offer for a stays shut.
        Assert.True(new LevelBasedShopOfferData { UniqueName = "x", LevelName = "b", activeDuration = 10 }.IsOfferAvailable(_profile));
        Assert.False(new LevelBasedShopOfferData { UniqueName = "y", LevelName = "a", activeDuration = 10 }.IsOfferAvailable(_profile));
    }

    [Fact]
    public void Occasional_offers_are_a_window_of_instants_and_bought_ones_stop()
    {
        var start = (int)(_clocks.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var offer = new OccasionalShopOfferData { UniqueName = "o", StartDate = start, activeDuration = 60 };
        // The start instant lies outside the window and the end instant inside it: off at 0
        // seconds, on at 60.
        Assert.False(offer.IsOfferAvailable(_profile));
        _clocks.Advance(TimeSpan.FromSeconds(60));
        Assert.True(offer.IsOfferAvailable(_profile));
        _profile.IntVariables![ShopOfferData.BoughtPrefix + "o"] = 1;
        Assert.False(offer.IsOfferAvailable(_profile));
        offer.MultiplePurchase = true;
        Assert.True(offer.IsOfferAvailable(_profile));
    }

    [Fact]
    public void Challenges_with_impossible_dates_are_left_out_and_not_saved()
    {
        var good = new ChallengeEventData { Id = "1", Name = "spring", InitiateYear = 2024, InitiateMonth = 3, InitiateDay = 20, InitiateHour = 14, InitiateMinuite = 30, ExpirationYear = 2024, ExpirationMonth = 4, ExpirationDay = 1 };
        var bad = new ChallengeEventData { Id = "2", Name = "never", InitiateYear = 2024, InitiateMonth = 2, InitiateDay = 30, ExpirationYear = 2024, ExpirationMonth = 3, ExpirationDay = 1 };
        _profile.ChallengeEventDataSaveables!.Add(new ChallengeEventDataSaveable(bad));
        // 30 February cannot become a date, so that event leaves both the result and the profile's
        // saved list, where the good one is added.
        var merged = ChallengeMerge.Merge([good, bad], _profile);
        Assert.Equal(["1"], merged.Select(d => d.Id));
        Assert.Equal(["1"], _profile.ChallengeEventDataSaveables.Select(s => s!.Id));
        Assert.Equal(new DateTime(2024, 3, 20, 14, 30, 0), good.InitiateDate);
        good.InitiateHour = 15;
        Assert.Equal(15, good.InitiateDate.Hour);
        var live = new LiveOpEventData(new ChallengeEventData { Id = "3", MinMatch3Level = 10, MaxMatch3Level = 40, InitiateYear = 2024, InitiateMonth = 1, InitiateDay = 2, ExpirationYear = 2024, ExpirationMonth = 1, ExpirationDay = 1 });
        Assert.Equal((10, 40, 0, (string?)null, 40f), (live.ReadInt("Min"), live.ReadInt("Max"), live.ReadInt("none"), live.ReadString("Min"), live.ReadFloat("Max")));
        // An expiry one day before the start gives a negative duration; it is not clamped to zero.
        Assert.Equal(TimeSpan.FromDays(-1), live.Duration);
    }
}
