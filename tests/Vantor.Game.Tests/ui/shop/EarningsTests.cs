/*
 * Opens the purchase success screen in a headless hub and checks how it presents earnings: the gem
 * counter, the tiles for other currencies, their layout, and the ways to close it. OpenSuccess
 * passes the earnings to the screen, opens it and runs frames; the tests then read texts, sizes
 * and screen rectangles from the panel it returns. One ShopScene lasts for a whole test, so a test
 * that opens the screen again first closes it and runs 40 frames. The same panel is then filled
 * anew, which lets state left from the previous opening show up.
 */
using Vantor.Data;
using Vantor.Meta.Shop;
using Vantor.UI;
using Vantor.UI.Earnings;

namespace Vantor.Game.Tests.UI.Shop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. ShopScene needs that, because it listens
/// to the static LevelAnalytics event and its disposal clears static resources and resets the game
/// clocks.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class EarningsTests : IDisposable
{
    readonly ShopScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static ProductEarning E(CurrencyName currency, uint amount) => new() { Currency = currency, Amount = amount };

    /// <summary>
    /// Init must come before Open, as it supplies the earnings and the title. The 240 frames give
    /// the counter time to finish, since the tests compare the final number and not one on the way
    /// up.
    /// </summary>
    EarningUI OpenSuccess(params ProductEarning[] earnings)
    {
        var screen = _scene.Hub.PurchaseSuccessScreen;
        screen.Init(earnings, "خرید موفق");
        screen.Open();
        _scene.Driver.Frames(240);
        return screen.EarningUI;
    }

    /// <summary>
    /// Hidden tiles stay in the dictionary's values, so the filter on ActiveSelf is what limits the
    /// result to the tiles a player would see.
    /// </summary>
    static List<PowerupEarningUIElement> Tiles(EarningUI panel) =>
        [.. panel._powerupEarningUiElements!.Values.Where(t => t.GameObject.ActiveSelf)];

    [Fact]
    public void Gems_count_up_in_their_own_counter_and_other_currencies_appear_as_tiles_in_order()
    {
        var panel = OpenSuccess(E(CurrencyName.Gem, 12345));
        Assert.False(panel._powerupEarningUITransform!.GameObject.ActiveSelf);
        Assert.Equal("12345", panel._gemEarningUi!._gemCountText!.Value);
        // Five digits give 115 here and the single digit further down gives 27, so four more
        // digits add 88, or 22 apiece.
        Assert.Equal(115, panel._gemEarningUi.PreferredWidth);

        _scene.Hub.PurchaseSuccessScreen.CloseBTNPressed();
        _scene.Driver.Frames(40);
        // The hammer has amount 0 and must get no visible tile: three earnings go in, but two
        // columns and two texts come out. Energy is written as minutes, the coin as a count with
        // an x.
        panel = OpenSuccess(E(CurrencyName.Coin, 3), E(CurrencyName.Energy, 60), E(CurrencyName.HammerPowerUp, 0));
        Assert.False(panel._gemEarningUi!.GameObject.ActiveSelf);
        Assert.Equal(2, panel.ConstraintCount);
        Assert.Equal(["x3", "60دقیقه"], Tiles(panel).Select(t => t._powerupCountText!.Value));
        Assert.Equal("خرید موفق", _scene.Hub.PurchaseSuccessScreen.Title);

        // A second opening reuses one tile per currency; five currencies clamp the columns to three.
        _scene.Hub.PurchaseSuccessScreen.CloseBTNPressed();
        _scene.Driver.Frames(40);
        // Seven earnings hold five currencies besides the gem, because Coin comes twice. The later
        // coin amount replaces the earlier one, so the tile reads x5 and not the sum x6.
        panel = OpenSuccess(E(CurrencyName.Coin, 1), E(CurrencyName.Coupon, 1), E(CurrencyName.Energy, 1), E(CurrencyName.FatPowerUp, 1), E(CurrencyName.Coin, 5), E(CurrencyName.SquarePowerUp, 2), E(CurrencyName.Gem, 5));
        Assert.Equal(5, panel._powerupEarningUiElements!.Count);
        Assert.Equal(3, panel.ConstraintCount);
        Assert.Equal("x5", panel._powerupEarningUiElements[CurrencyName.Coin]._powerupCountText!.Value);
        Assert.Equal(27, panel._gemEarningUi!.PreferredWidth);
    }

    [Fact]
    public void A_long_count_steps_down_to_stay_inside_its_tile_and_a_short_one_keeps_its_size()
    {
        var panel = OpenSuccess(E(CurrencyName.Energy, 120), E(CurrencyName.Coin, 3));
        // These two text objects are kept across the second opening; the coin's amount stays 3,
        // which makes its font size the reference for full size.
        var energy = panel._powerupEarningUiElements![CurrencyName.Energy]._powerupCountText!;
        var coin = panel._powerupEarningUiElements[CurrencyName.Coin]._powerupCountText!;
        Assert.Equal("120دقیقه", energy.Value);
        // The margin counts twice, once for the left and once for the right side of the tile.
        Assert.True(energy.PreferredSize.X <= EarningPanel.TileSize.X - 2 * PowerupEarningUIElement.CountMargin,
            $"the count is {energy.PreferredSize.X} wide in a tile of {EarningPanel.TileSize.X}");
        Assert.True(energy.FontSize < coin.FontSize);

        // The same tile, given a short count the next time, is back at full size.
        _scene.Hub.PurchaseSuccessScreen.CloseBTNPressed();
        _scene.Driver.Frames(40);
        panel = OpenSuccess(E(CurrencyName.Energy, 5), E(CurrencyName.Coin, 3));
        Assert.Equal(coin.FontSize, panel._powerupEarningUiElements![CurrencyName.Energy]._powerupCountText!.FontSize);
    }

    [Fact]
    public void Tiles_stand_in_the_panels_middle_without_gems_and_below_the_gem_counter_with_them()
    {
        foreach (var withGems in new[] { false, true })
        {
            var earnings = withGems ? new[] { E(CurrencyName.Gem, 50), E(CurrencyName.Coin, 3) } : [E(CurrencyName.Coin, 3)];
            var panel = OpenSuccess(earnings);
            // Single also proves that exactly one tile shows; with gems present, the gem must not
            // get a tile of its own.
            var tile = Tiles(panel).Single().GetComponent<Engine.RectTransform>()!.ScreenRect;
            var box = panel.GetComponent<Engine.RectTransform>()!.ScreenRect;
            if (withGems)
            {
                var gems = panel._gemEarningUi!.GetComponent<Engine.RectTransform>()!.ScreenRect;
                // Either vertical order passes and touching edges are allowed; an overlap in
                // height fails.
                Assert.True(tile.Y >= gems.YMax || tile.YMax <= gems.Y, $"the tile at {tile} covers the gem counter at {gems}");
            }
            else Assert.InRange(tile.Center.Y - box.Center.Y, -2f, 2f);
            _scene.Hub.PurchaseSuccessScreen.CloseBTNPressed();
            _scene.Driver.Frames(40);
        }
    }

    [Fact]
    public void Few_earnings_fill_the_success_panel_and_everything_stays_inside_it_clear_of_its_button()
    {
        // Grown says whether the panel must be scaled above 1. Up to three tiles fit in one row,
        // with or without gems, and leave room to grow; the last case has five tiles, which take
        // two rows of at most three columns.
        var cases = new (ProductEarning[] Earnings, bool Grown)[]
        {
            ([E(CurrencyName.Gem, 400)], true),
            ([E(CurrencyName.HammerPowerUp, 3)], true),
            ([E(CurrencyName.Gem, 400), E(CurrencyName.Coin, 500)], true),
            ([E(CurrencyName.Gem, 120), E(CurrencyName.Coin, 1000), E(CurrencyName.SquarePowerUp, 2), E(CurrencyName.Energy, 60)], true),
            ([E(CurrencyName.Gem, 5), E(CurrencyName.Coin, 1), E(CurrencyName.Coupon, 1), E(CurrencyName.Energy, 1), E(CurrencyName.FatPowerUp, 1), E(CurrencyName.SquarePowerUp, 2)], false),
        };
        var screen = _scene.Hub.PurchaseSuccessScreen;
        foreach (var (earnings, grown) in cases)
        {
            var panel = OpenSuccess(earnings);
            var what = string.Join("+", earnings.Select(e => e.Currency));
            // The comparison with 1 binds tighter than the equality, so this reads as grown ==
            // (scale > 1). A case with false therefore passes at a scale of 1 or less.
            Assert.True(grown == panel.Transform.LocalScale.X > 1f, what + " at scale " + panel.Transform.LocalScale.X);
            var frame = screen.GameObject.FindDeep("dialog")!.GetComponent<Engine.RectTransform>()!.ScreenRect;
            var ok = screen.GameObject.FindDeep(PurchaseSuccessScreen.OkButtonName)!.GetComponent<Engine.RectTransform>()!.ScreenRect;
            var pieces = Tiles(panel).Select(t => t.GetComponent<Engine.RectTransform>()!.ScreenRect).ToList();
            if (panel._gemEarningUi!.GameObject.ActiveSelf)
            {
                // The counter's row runs the panel's width; what shows of it is the gem and its number.
                var gems = panel._gemEarningUi.GetComponent<Engine.RectTransform>()!.ScreenRect;
                // The counter contributes two pieces, image and number, so a count of exactly two
                // below means that no tile is showing.
                pieces.Add(panel._gemEarningUi._gemImage!.RectTransform.ScreenRect);
                pieces.Add(panel._gemEarningUi._gemCountText!.RectTransform.ScreenRect);
                // A gem counter alone stands in the panel's middle, not at its top over an empty band.
                if (pieces.Count == 2)
                    Assert.InRange(gems.Center.Y - panel.GetComponent<Engine.RectTransform>()!.ScreenRect.Center.Y, -2f, 2f);
            }
            foreach (var piece in pieces)
            {
                // Pieces may touch the frame's edge but not cross it; the button check that
                // follows likewise accepts a piece wholly above or wholly below.
                Assert.True(piece.X >= frame.X && piece.XMax <= frame.XMax && piece.Y >= frame.Y && piece.YMax <= frame.YMax, $"{what}: {piece} leaves the panel {frame}");
                Assert.True(piece.YMax <= ok.Y || piece.Y >= ok.YMax, $"{what}: {piece} lies on the button {ok}");
            }
            screen.CloseBTNPressed();
            _scene.Driver.Frames(40);
        }
    }

    [Fact]
    public void The_success_screen_closes_by_its_button_and_by_the_back_key_and_pays_nothing()
    {
        // Taken before either opening: if showing 50 gems paid them out, the wallet would have
        // grown by 100 at the end.
        var gems = _scene.Profile.Wallet!.GetAmount(CurrencyName.Gem);
        OpenSuccess(E(CurrencyName.Gem, 50));
        _scene.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        Assert.False(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        OpenSuccess(E(CurrencyName.Gem, 50));
        // Calls the back handler directly, so this covers the screen's own response and not the
        // routing of the key.
        _scene.Hub.PurchaseSuccessScreen.OnBackBtnPressed();
        _scene.Driver.Frames(40);
        Assert.False(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.Equal(gems, _scene.Profile.Wallet.GetAmount(CurrencyName.Gem));
    }
}
