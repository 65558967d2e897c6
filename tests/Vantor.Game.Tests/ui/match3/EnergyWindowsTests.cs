/*
 * Checks two energy windows: the one offering a refill for gems, and the short notice that energy
 * was lost. The scene supplies the world, the wallet and the log of design events, and the
 * constructor sets energy to 0 with a capacity of 5. Show fills the wallet, hands it to the refill
 * window with the price and the countdown source, and opens it. Tests then click refill and
 * compare the wallet, the shop request and the closing state.
 */
using Vantor.Data;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.UI.Match3;

[Collection(nameof(Match3WindowsCollection))]
public sealed class EnergyWindowsTests : IDisposable
{
    const uint Price = 120;
    readonly Match3Scene _scene = new();
    readonly NoEnergy _window;
    /// <summary>
    /// Reads 25:07 on the countdown. Tests change it while the window is open.
    /// </summary>
    TimeSpan _toNext = TimeSpan.FromMinutes(25) + TimeSpan.FromSeconds(7);
    int _asked;

    public EnergyWindowsTests()
    {
        _window = _scene.Make<NoEnergy>(NoEnergy.Create);
        _scene.Wallet.SetValue(CurrencyName.Energy, 0);
        _scene.Wallet.SetCapacity(CurrencyName.Energy, 5);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The window is given this method and not a fixed time, so it sees later changes of _toNext,
    /// and _asked tells how often it looked.
    /// </summary>
    TimeSpan TimeToNext()
    {
        _asked++;
        return _toNext;
    }

    void Show(uint gems, uint energy = 0)
    {
        // Balances are set before the window opens, and the half second after it lets the opening
        // animation pass.
        _scene.Wallet.SetValue(CurrencyName.Gem, gems);
        _scene.Wallet.SetValue(CurrencyName.Energy, energy);
        _window.SetData(_scene.Wallet, Price, TimeToNext, null);
        _window.Open();
        _scene.StepSeconds(0.5f);
    }

    /// <summary>
    /// The price buys a full store, not single units: in the second row 150 - 120 leaves 30 gems,
    /// and energy goes from 2 to 5, not to 7.
    /// </summary>
    [Theory]
    [InlineData(Price, 0u, 0u, 5u, true)]       // exactly the price: paid, energy full to its capacity
    [InlineData(Price + 30, 2u, 30u, 5u, true)]
    [InlineData(Price - 1, 0u, Price - 1, 0u, false)] // one gem short: nothing paid, the shop is asked for
    [InlineData(Price * 2, 5u, Price * 2, 5u, true)]  // energy came back while open: nothing to pay for
    public void A_refill_pays_only_for_missing_energy_and_only_when_the_gems_are_there(uint gems, uint energy, uint gemsAfter, uint energyAfter, bool closes)
    {
        Show(gems, energy);
        var shop = 0;
        _window.NotEnoughGemsToRefill += () => shop++;
        _window.FindRefill().Click();
        Assert.Equal(gemsAfter, _scene.Wallet.GetAmount(CurrencyName.Gem));
        Assert.Equal(energyAfter, _scene.Wallet.GetAmount(CurrencyName.Energy));
        Assert.Equal(closes ? 0 : 1, shop);
        Assert.Equal(closes, _window.IsClosing);
        // The event is expected only when the refill is refused for want of gems, which is also
        // the only case that leaves the window open.
        Assert.Equal(!closes, _scene.Design.Contains("Monetization:Energy:RefillEnergyButtonPressed"));
    }

    [Fact]
    public void Infinite_energy_bought_over_the_window_makes_the_refill_free_and_the_window_close()
    {
        Show(Price * 3, 1);
        // Energy stands at 1 of 5, so it is the one-hour lock that makes the refill free, not a
        // full store.
        _scene.Wallet.LockCurrency(CurrencyName.Energy, TimeSpan.FromHours(1));
        _window.FindRefill().Click();
        Assert.Equal(Price * 3, _scene.Wallet.GetAmount(CurrencyName.Gem));
        Assert.True(_window.IsClosing);
    }

    [Fact]
    public void A_double_click_on_refill_pays_once()
    {
        Show(Price * 3, 0);
        var refill = _window.FindRefill();
        refill.Click();
        _scene.Wallet.SetValue(CurrencyName.Energy, 0); // spent again before the close animation ends
        refill.Click();
        // 360 gems less one payment of 120 leave 240; a second payment would leave 120.
        Assert.Equal(Price * 2, _scene.Wallet.GetAmount(CurrencyName.Gem));
        _scene.StepSeconds(1f);
        Assert.False(_window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_countdown_shows_minutes_and_seconds_once_a_second_however_often_the_window_is_set_up()
    {
        Show(0);
        Assert.Equal("25:07", _window.TimerText);
        // The hour is dropped from the text: 1:02:03 reads "02:03".
        _toNext = TimeSpan.FromHours(1) + TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(3);
        _window.SetData(_scene.Wallet, Price, TimeToNext, null);
        _window.SetData(_scene.Wallet, Price, TimeToNext, null);
        Assert.Equal("02:03", _window.TimerText);
        _toNext = TimeSpan.Zero;
        // Counting starts here, so the questions asked during set-up are left out.
        _asked = 0;
        _scene.StepSeconds(3f);
        // One countdown asks three or four times in three seconds. If each of the three SetData
        // calls had left its own running, there would be about nine.
        Assert.InRange(_asked, 3, 4);
        // A remaining time of zero leaves the last text in place.
        Assert.Equal("02:03", _window.TimerText);
    }

    [Fact]
    public void The_energy_reduction_swells_closes_itself_and_reports_as_closing_starts_then_swells_from_nothing()
    {
        var window = _scene.Make<EnergyReduction>(EnergyReduction.Create);
        var order = new List<string>();
        // Notes whether the window is still active at that moment, so "True" below proves the
        // report comes before it disappears.
        window.CloseBtnClicked += () => order.Add("close-clicked:" + window.GameObject.ActiveSelf);
        window.Closed += _ => order.Add("closed");
        // The scale before opening, against which the pop is measured.
        var rest = window.ReducedEnergy.Transform.LocalScale.X;
        window.Open();
        _scene.StepSeconds(Vantor.UI.WindowKit.KitPopTransition.OpenSeconds + 0.1f);
        Assert.True(window.ReducedEnergy.Transform.LocalScale.X > rest, "it pops in large once the window is open");
        // Once the pop and the swell have run their time the window starts to close by itself,
        // with no click.
        _scene.StepSeconds(EnergyReduction.PopSeconds + EnergyReduction.SwellSeconds);
        Assert.Equal(["close-clicked:True"], order);
        // The level is left as closing starts, and the notice stays up over what opens next long enough to read.
        _scene.StepSeconds(EnergyReduction.ReadSeconds - 0.1f);
        Assert.Equal(["close-clicked:True"], order);
        _scene.StepSeconds(1f);
        Assert.Equal(["close-clicked:True", "closed"], order);
        // Scale 0 after closing is what lets the next opening swell from nothing.
        Assert.Equal(0f, window.ReducedEnergy.Transform.LocalScale.X);
    }
}

/// <summary>
/// Lets tests click the refill button as a component, found by name at whatever depth, with no
/// pointer or layout involved. A renamed button makes the lookup fail with a null reference.
/// </summary>
static class NoEnergyFinding
{
    public static Vantor.Engine.Button FindRefill(this NoEnergy window) =>
        window.GameObject.FindDeep("refill")!.GetComponent<Vantor.Engine.Button>()!;
}
