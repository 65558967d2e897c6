/*
 * Checks the wallet's balances, caps, locks and play counters, and the analytics texts it raises
 * for earning and paying. Each test drives the Wallet of a fresh playable profile and compares
 * what two listeners collected: _events holds the analytics lines and _changes the balance
 * notifications. The clock and the Design event are static, so the constructor attaches to them,
 * Dispose detaches, and the class shares a collection whose tests run one at a time. Locks expire
 * only when a test advances the manual clock.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Timers;

namespace Vantor.Game.Tests.Data;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class WalletTests : IDisposable
{
    readonly ManualClocks _clocks = new(new DateTime(2025, 3, 7, 22, 0, 0, DateTimeKind.Utc));
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();
    readonly List<string> _events = [];
    readonly List<(CurrencyName, uint)> _changes = [];
    Wallet W => _profile.Wallet!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so both lists start empty. Field initialisers
    /// run before this body, which means the profile is made before the manual clock is in place.
    /// </summary>
    public WalletTests()
    {
        GameTime.Clocks = _clocks;
        EconomyEvents.Design += OnDesign;
        W.CurrencyChanged += (c, a) => _changes.Add((c, a));
    }

    /// <summary>
    /// Joins text and value into one string, so an earn of 5 energy reads Source:Energy:Refill=5
    /// and a single comparison covers both.
    /// </summary>
    void OnDesign(string text, float value) => _events.Add(text + "=" + value);

    public void Dispose()
    {
        // The event is static, so a handler left attached would go on hearing the payments of
        // later tests.
        EconomyEvents.Design -= OnDesign;
        GameTime.ResetClocks();
    }

    /// <summary>
    /// A counter that was never written reads as 0, so tests need not create it first.
    /// </summary>
    int Counter(string name) => _profile.IntVariables!.TryGetValue(name, out var v) ? v : 0;

    [Fact]
    public void The_wallet_events_reach_the_analytics_client_in_use()
    {
        var world = new World(_clocks);
        using var services = Vantor.Services.Platform.PlatformServices.Create(world, Vantor.Services.Platform.PlatformSettings.Offline(), Storage.InMemory());
        // Current is static and has to be set before the wallet is used, because the events go to
        // whichever services it holds at that time. The finally block clears it even when a call
        // throws.
        Vantor.Services.Platform.PlatformServices.Current = services;
        try
        {
            W.Earn(CurrencyName.Coin, 40, "Match3Level", 7);
            W.Pay(CurrencyName.Coin, 15, "HomeDecor");
        }
        finally { Vantor.Services.Platform.PlatformServices.Current = null; }
        var lines = System.Text.Encoding.UTF8.GetString(services.Storage.Files.Read(Vantor.Services.Platform.LocalAnalytics.FileName)!);
        Assert.Contains("\"Source:Coin:Match3Level:7\"", lines);
        Assert.Contains("\"Sink:Coin:HomeDecor\"", lines);
    }

    [Fact]
    public void Earning_caps_counts_and_reports_even_when_refused()
    {
        W.SetValue(CurrencyName.Energy, 4);
        W.SetCapacity(CurrencyName.Energy, 5);
        _changes.Clear();
        // From 4 with a cap of 5, earning 5 adds only 1. The earn still succeeds, and the
        // notification carries the new balance, 5, not the amount added.
        Assert.True(W.Earn(CurrencyName.Energy, 5, "Refill"));
        Assert.Equal([(CurrencyName.Energy, 5u)], _changes);
        Assert.False(W.Earn(CurrencyName.Energy, 1, "Refill"));
        // The reports carry the amounts asked for: 5 although only 1 fitted, and 1 although the
        // full wallet refused it.
        Assert.Equal(["Source:Energy:Refill=5", "Source:Energy:Refill=1"], _events);

        Assert.True(W.Earn(CurrencyName.Gem, 50, "Tutorial"));
        Assert.Equal(0, Counter(Strings.TotalEarnedGemByPlaying));
        // Still the two energy reports, so gems earned from the tutorial raise no analytics event,
        // and they leave the played-for counter at 0 as well.
        Assert.Equal(2, _events.Count);
        W.Earn(CurrencyName.Coupon, 3, "Match3Level", 12);
        Assert.Equal("Source:Coupon:Match3Level:12=3", _events[^1]);
        W.Earn(CurrencyName.Coin, 10, "Initial");
        W.Earn(CurrencyName.Coin, 10, "Shop");
        // Both earns reach the balance, now 20, but only one of the two tens enters this counter,
        // so the source name decides what counts as earned by playing.
        Assert.Equal(10, Counter(Strings.TotalCoinEarnedByPlaying));

        W.LockCurrency(CurrencyName.Coin, TimeSpan.FromMinutes(10));
        // The second lock does not lengthen the first: after 11 minutes coins can be earned again,
        // which a ten-hour lock would still prevent.
        W.LockCurrency(CurrencyName.Coin, TimeSpan.FromHours(10));
        Assert.False(W.Earn(CurrencyName.Coin, 5, "Match3Level"));
        // The locked earn is refused, yet its 5 is added to the counter, taking it from 10 to 15.
        Assert.Equal(15, Counter(Strings.TotalCoinEarnedByPlaying));
        _clocks.Advance(TimeSpan.FromMinutes(11));
        _changes.Clear();
        Assert.True(W.Earn(CurrencyName.Coin, 5, "Match3Level"));
        // The first earn after the lock runs out notifies twice, once with the unchanged 20 and
        // once with the new 25. Without an expired lock there is one notification, as with energy
        // above.
        Assert.Equal([(CurrencyName.Coin, 20u), (CurrencyName.Coin, 25u)], _changes);
    }

    [Fact]
    public void An_earn_past_the_largest_balance_stops_there()
    {
        W.SetValue(CurrencyName.Coin, uint.MaxValue - 1);
        // Plain uint addition would wrap round to 8 here. The balance stops at the maximum
        // instead, and the earn succeeds because 1 could still be added; the next finds no room
        // and is refused.
        Assert.True(W.Earn(CurrencyName.Coin, 10, "Cheat"));
        Assert.Equal(uint.MaxValue, W.GetAmount(CurrencyName.Coin));
        Assert.False(W.Earn(CurrencyName.Coin, 10, "Cheat"));
    }

    /// <summary>
    /// The level is written with four digits for extra move packs and for gems spent on energy, and
    /// -1 leaves it out. The other rows pass a level that does not appear in the text.
    /// </summary>
    public static TheoryData<CurrencyName, string, int, string> Sinks => new()
    {
        { CurrencyName.ExtraMovePack, "OutOfMoveScreen", 7, "Sink:ExtraMovePack:OutOfMoveScreen:0007" },
        { CurrencyName.ExtraMovePack, "OutOfMoveScreen", 123, "Sink:ExtraMovePack:OutOfMoveScreen:0123" },
        { CurrencyName.ExtraMovePack, "OutOfMoveScreen", 1234, "Sink:ExtraMovePack:OutOfMoveScreen:1234" },
        { CurrencyName.ExtraMovePack, "OutOfMoveScreen", -1, "Sink:ExtraMovePack:OutOfMoveScreen" },
        { CurrencyName.Gem, "EnergyRefill", 45, "Sink:Gem:EnergyRefill:0045" },
        { CurrencyName.Gem, "MoreMove", 12, "Sink:Gem:MoreMove" },
        { CurrencyName.Coin, "HomeDecor", 3, "Sink:Coin:HomeDecor" },
    };

    [Theory, MemberData(nameof(Sinks))]
    public void Payments_report_their_sink(CurrencyName currency, string target, int level, string text)
    {
        W.SetValue(currency, 100);
        Assert.True(W.Pay(currency, 1, target, level));
        Assert.Equal(text + "=1", _events[^1]);
    }

    [Fact]
    public void Payments_refuse_without_entry_or_balance_and_count_power_ups()
    {
        // Even a payment of nothing is refused when the currency has no entry, and the refusal
        // must not create one.
        Assert.False(W.Pay(CurrencyName.LuxuryDollar, 0, "x"));
        Assert.False(W._currencies.ContainsKey(CurrencyName.LuxuryDollar));
        W.SetValue(CurrencyName.Gem, 90);
        Assert.False(W.Pay(CurrencyName.Gem, 91, "MoreMove"));
        Assert.True(W.Pay(CurrencyName.Gem, 90, "HammerPowerUp"));
        Assert.Equal(90, Counter(Strings.TotalGemsUsedOnHammer));
        // This is the first event of the test, so neither refused payment was reported. A hammer
        // bought with gems is reported as Booster:1, not under its target name.
        Assert.Equal("Sink:Gem:Booster:1=90", _events[0]);
        W.SetValue(CurrencyName.HammerPowerUp, 2);
        Assert.True(W.Pay(CurrencyName.HammerPowerUp, 1, "InGameUse"));
        Assert.Equal(1, Counter(Strings.TotalUsedHammer));
        // Handing back a hammer picked before the game undoes its use, so the counter drops from 1
        // to 0. Coins cannot be handed back this way, and the attempt throws.
        W.Earn(CurrencyName.HammerPowerUp, 1, "PreGameReleased");
        Assert.Equal(0, Counter(Strings.TotalUsedHammer));
        Assert.Throws<ArgumentOutOfRangeException>(() => W.Earn(CurrencyName.Coin, 1, "PreGameReleased"));
    }

    [Fact]
    public void A_zero_capacity_zeroes_the_balance_silently_and_leaves_earns_uncapped()
    {
        // Setting a cap on a currency the wallet does not hold creates no entry, so the cap is set
        // again below once SetValue has made one.
        W.SetCapacity(CurrencyName.Energy, 5);
        Assert.False(W._currencies.ContainsKey(CurrencyName.Energy));
        W.SetValue(CurrencyName.Energy, 7);
        _changes.Clear();
        W.SetCapacity(CurrencyName.Energy, 5);
        Assert.Equal(5u, W.GetAmount(CurrencyName.Energy));
        // Zero has two effects: the present balance is cut to 0, and from then on it means no cap,
        // so 50 can be earned.
        W.SetCapacity(CurrencyName.Energy, 0);
        Assert.Equal(0u, W.GetAmount(CurrencyName.Energy));
        // Neither the cut from 7 to 5 nor the one to 0 raises CurrencyChanged, so a listener does
        // not learn of them.
        Assert.Empty(_changes);
        Assert.True(W.Earn(CurrencyName.Energy, 50, "x"));
        Assert.Equal(50u, W.GetAmount(CurrencyName.Energy));
    }

    [Fact]
    public void The_wallet_round_trips_through_file_and_json_without_locks_or_growth()
    {
        W.Earn(CurrencyName.Gem, 5, "Shop");
        W.SetCapacity(CurrencyName.Gem, 9);
        W.LockCurrency(CurrencyName.Gem, TimeSpan.FromHours(1));
        var fromFile = ProfileCodec.Decode(ProfileCodec.Encode(_profile), out _)!;
        // The lock does not survive the file, while the amount, the cap and the last earn time do.
        Assert.False(fromFile.Wallet!.IsCurrencyLocked(CurrencyName.Gem));
        Assert.Equal((5u, 9u), (fromFile.Wallet.GetAmount(CurrencyName.Gem), fromFile.Wallet.GetCapacity(CurrencyName.Gem)));
        // The clock never moves in this test, so the time of the earn equals the present time.
        Assert.Equal(_clocks.UtcNow, fromFile.Wallet.GetLastEarnTime(CurrencyName.Gem));

        var json = ProfileJson.Write(_profile);
        Assert.Contains("\"Gem\":{\"Name\":\"Gem\",\"Amount\":5", json);
        // The profile goes through JSON twice, so that entries added on each load would show up in
        // the count of 13.
        var fromJson = ProfileModule.FromJson(ProfileJson.Write(ProfileModule.FromJson(json)!))!;
        Assert.Equal(13, fromJson.Wallet!._currencyObjects.Count);
        Assert.Equal(5u, fromJson.Wallet.GetAmount(CurrencyName.Gem));
    }
}
