/*
 * Plays the windows around a match-3 level against a simulated world: out-of-moves with its pack
 * offer, the power-up purchase, the in-level panel, the win screen and the pre-level view. A
 * typical test makes a window through Match3Scene, subscribes to its events, opens it, steps
 * simulated time and then compares what was reported and what shows. No real time passes, so
 * animation timing is checked by the number of seconds stepped. The goal map read here is static
 * on Match3GameUi, which is why the class sits in the non-parallel collection and disposes its
 * scene after a test.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.UI.Match3;

[Collection(nameof(Match3WindowsCollection))]
public sealed class LevelWindowsTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so wallet, profile and world start fresh
    /// and no case sees another's gems.
    /// </summary>
    readonly Match3Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The wallet is filled before Init and Open, so the window opens on the balances under test.
    /// The result says 3 of the level's 12 glass1 goals are left, and the half second stepped at
    /// the end lets the opening run before a test clicks.
    /// </summary>
    Match3OutOfMoves OutOfMoves(int level, uint gems, uint packs)
    {
        var window = _scene.Make<Match3OutOfMoves>(Match3OutOfMoves.Create);
        _scene.Wallet.SetValue(CurrencyName.Gem, gems);
        _scene.Wallet.SetValue(CurrencyName.ExtraMovePack, packs);
        var result = new Match3Result { winStatus = WinStatus.Lose };
        result.RemainingQuests.Add(new QuestData { QuestName = "glass1", count = 3 });
        window.Init(result, new GameData(), Match3Scene.Level(level, ("glass1", 12)), _scene.Profile);
        window.Open();
        _scene.StepSeconds(0.5f);
        return window;
    }

    /// <summary>
    /// The three clicks differ only in gems and in whether the offer was already seen: at exactly
    /// the price there is no offer, one gem short it opens, and short again it stays shut.
    /// PurchaseBtnClicked fires on all three, hence the count of 3.
    /// </summary>
    [Fact]
    public void The_pack_offer_opens_once_per_level_index_when_gems_are_short_and_buying_is_reported_every_time()
    {
        var price = (uint)new GameData().ExtraMovesPriceByGem;
        // The offer belongs to certain level indexes, so the test takes one from the data instead
        // of fixing a number that a change of the list would break.
        var offerLevel = new ExtraMovePackData().levelsHaveExtraMoveOption[0];
        var window = OutOfMoves(offerLevel, price, 0);
        var bought = 0;
        window.PurchaseBtnClicked += () => bought++;
        window.BuyMovesButton.Click();
        Assert.False(window.MovePackMenu.GameObject.ActiveSelf, "with the gems there, no offer");

        _scene.Wallet.SetValue(CurrencyName.Gem, price - 1);
        window.BuyMovesButton.Click();
        Assert.True(window.MovePackMenu.GameObject.ActiveSelf);
        window.MovePackMenu.CloseBtnClicked();
        // The offer needs time to close; without this wait, a menu still folding away could be
        // mistaken for one opened a second time.
        _scene.StepSeconds(0.5f);
        window.BuyMovesButton.Click();
        Assert.False(window.MovePackMenu.GameObject.ActiveSelf, "once per level index");
        Assert.Equal(3, bought);

        // Lost and played again: still no second offer at that level.
        window.OnConfirmedLooseGame();
        // This is the same window initialised again, not a new one, so the check shows that a
        // fresh Init does not forget the offer already made.
        var again = OutOfMovesAgain(window, offerLevel);
        again.BuyMovesButton.Click();
        Assert.False(again.MovePackMenu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Starts another round on a window that has been used before. The wallet is left as the
    /// previous round left it, and the new result lists no remaining quests.
    /// </summary>
    Match3OutOfMoves OutOfMovesAgain(Match3OutOfMoves window, int level)
    {
        window.Init(new Match3Result(), new GameData(), Match3Scene.Level(level, ("glass1", 12)), _scene.Profile);
        window.Open();
        _scene.StepSeconds(0.5f);
        return window;
    }

    [Fact]
    public void Owned_packs_show_as_a_count_and_a_double_click_uses_one_pack()
    {
        var window = OutOfMoves(2, 0, 2);
        Assert.True(window.UsePackButton.GameObject.ActiveSelf);
        Assert.False(window.BuyMovesButton.GameObject.ActiveSelf);
        Assert.Equal("2 x", window.PackCount.Value);
        var used = 0;
        // The handler closes the window inside the first click, so the second click lands on a
        // closing window. Of 2 packs, one is spent and "1 x" remains; a second use would leave 0.
        window.ExtraMoveFromPackConfirmed += () => { used++; window.Close(); };
        window.UsePackButton.Click();
        window.UsePackButton.Click();
        Assert.Equal(1, used);
        Assert.Equal(1u, _scene.Wallet.GetAmount(CurrencyName.ExtraMovePack));
        Assert.Equal("1 x", window.PackCount.Value);

        // This is the same object as window, so the handler added earlier still runs and closes it
        // again. Spending the last pack takes the count from 1 to 0, and the buy button replaces
        // the use button.
        var last = OutOfMovesAgain(window, 2);
        window.ExtraMoveFromPackConfirmed += () => { };
        last.UsePackButton.Click();
        Assert.False(last.UsePackButton.GameObject.ActiveSelf);
        Assert.True(last.BuyMovesButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Giving_up_hides_at_once_reports_an_unwatched_video_and_one_video_reward_hides_the_button_for_good()
    {
        var window = OutOfMoves(2, 0, 0);
        window.VideoAvailable(true, 1);
        Assert.False(window.VideoButton.GameObject.ActiveSelf);
        // The last argument is a tolerance: within one unit of zero counts as the middle. With the
        // video button showing, the same measure has to be off by more than that.
        Assert.Equal(0f, GiveUpX(window), 1f);
        window.VideoAvailable(true, 2);
        Assert.True(window.VideoButton.GameObject.ActiveSelf);
        Assert.NotEqual(0f, GiveUpX(window), 1f);
        var seen = new List<string>();
        window.Closed += _ => seen.Add("closed");
        // Recording ActiveSelf inside the handler proves the order: by the time giving up is
        // reported, Closed has been raised and the window is already hidden, with no frame stepped
        // in between.
        window.ConfirmedLooseGame += () => seen.Add("gave-up:" + window.GameObject.ActiveSelf);
        window.GiveUpButton.Click();
        Assert.Equal(["closed", "gave-up:False"], seen);
        Assert.Single(_scene.Design, "Ad:Match3Lose:NotWatched");

        OutOfMovesAgain(window, 2);
        // Once a reward is confirmed, the button stays hidden even for VideoAvailable(true, 5),
        // although a 2 was enough to show it earlier.
        window.RewardConfirmed();
        window.Close();
        _scene.StepSeconds(0.5f);
        window.VideoAvailable(true, 5);
        Assert.False(window.VideoButton.GameObject.ActiveSelf);
        Assert.Equal(0f, GiveUpX(window), 1f);
    }

    // Alone in its row, the give-up button stands in the row's middle rather than in the video's neighbour's place.
    static float GiveUpX(Match3OutOfMoves window) => window.GiveUpButton.GetComponent<RectTransform>()!.AnchoredPosition.X;

    /// <summary>
    /// The old price is worked back from the discounted one: 49,000 at 30% off is 49,000 / 0.7 =
    /// 70,000, and 490 at 99% off is 490 / 0.01 = 49,000. At 100% the divisor would be zero, so the
    /// badge and old price stay hidden, as they do at 0%.
    /// </summary>
    [Theory]
    [InlineData(49000u, 0, "", "49,000 تومان", false)]
    [InlineData(49000u, 30, "70,000 تومان", "49,000 تومان", true)]
    [InlineData(490u, 99, "49,000 تومان", "490 تومان", true)]
    [InlineData(490u, 100, "", "490 تومان", false)] // a whole discount has no old price
    public void The_pack_offer_shows_the_old_price_struck_through_only_with_a_discount(uint price, int rate, string old, string now, bool badge)
    {
        var window = _scene.Make<Match3OutOfMoves>(Match3OutOfMoves.Create);
        var offer = window.MovePackMenu;
        offer.Product = new Vantor.Meta.Shop.Product { Price = price, DiscountRate = rate, Earnings = [new Vantor.Meta.Shop.ProductEarning { Currency = CurrencyName.ExtraMovePack, Amount = 3 }] };
        offer.Init(null);
        Assert.Equal(now, offer.NewPrice.Value);
        Assert.Equal(badge, offer.DiscountBadge.ActiveSelf);
        Assert.Equal(badge, offer.Price.GameObject.ActiveSelf);
        // With no discount the old price's object is inactive, so its text is not examined.
        if (badge) Assert.Equal(old, offer.Price.Value);
        if (rate == 30) Assert.Equal("30%", offer.DiscountAmount.Value);
        Assert.Equal("3 X 5 حرکت", offer.EarningAmount.Value);
    }

    /// <summary>
    /// The click method is called twice directly, and the subscriber closes the window during the
    /// first call. The second call therefore meets a closing window and must add nothing to the
    /// list.
    /// </summary>
    [Fact]
    public void A_power_up_purchase_is_reported_once_however_fast_the_player_clicks_while_it_closes()
    {
        var window = _scene.Make<PowerUpPurchase>(PowerUpPurchase.Create);
        var hammer = PowerUps.Of(CurrencyName.HammerPowerUp)!;
        _scene.Wallet.SetValue(CurrencyName.Gem, 1000);
        window.Open(hammer, _scene.Wallet, true);
        _scene.StepSeconds(0.5f);
        var bought = new List<(PowerUpData, bool)>();
        window.PurchaseBtnClicked += (d, inGame) => { bought.Add((d, inGame)); window.Close(); };
        window.OnPurchaseBtnClicked();
        window.OnPurchaseBtnClicked();
        Assert.Equal([(hammer, true)], bought);
        // The balance changes while the window is closing, as it would when a purchase is paid
        // for; the window must still end up inactive.
        _scene.Wallet.SetValue(CurrencyName.Gem, 900);
        _scene.StepSeconds(0.5f);
        Assert.False(window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Goal counts lag their report by about a second and do not merge. The first report (10 left)
    /// comes at 0 s and the second (7 left) at about 0.5 s, so the count reads 12 at about 0.95 s,
    /// 10 at about 1.05 s and 7 at about 1.55 s.
    /// </summary>
    [Fact]
    public void The_panel_shows_moves_at_once_and_goal_counts_a_second_later_one_report_a_frame()
    {
        var panel = _scene.Make<Match3GameUi>(Match3GameUi.Create);
        panel.Init(Match3Scene.Level(3, ("glass1", 12), ("simple-red", 20)), _scene.Profile, false, false, 3);
        panel.Open();
        // The level's 20 moves plus the 3 passed as the last argument of Init.
        Assert.Equal("23", panel.RemainingMoves.Value);
        var glass = Match3GameUi.QuestItems["glass1"].GetComponent<UiQuestElement>()!;
        Assert.Equal(12, glass.Count);

        panel.UpdateOnMatches(Report(19, 10));
        Assert.Equal("19", panel.RemainingMoves.Value);
        _scene.StepSeconds(0.5f);
        panel.UpdateOnMatches(Report(18, 7));
        _scene.StepSeconds(0.45f);
        Assert.Equal(12, glass.Count);
        _scene.StepSeconds(0.1f);
        Assert.Equal(10, glass.Count);
        _scene.StepSeconds(0.5f);
        Assert.Equal(7, glass.Count);

        panel.AddMoves(5);
        // The last report left 18 moves, yet the label reads 5 and not 23: AddMoves shows the
        // number it is given.
        Assert.Equal("5", panel.RemainingMoves.Value);
        // The level has no wood1 goal, so the lookup answers with the fallback position instead of
        // failing.
        Assert.Equal(Match3GameUi.NoQuestPosition, Match3GameUi.QuestItemPosition("wood1"));
        panel.Close();
        _scene.StepSeconds(0.5f);
        // The map is static and outlives the panel, so closing has to take the level's goals out
        // of it; the coupon entry alone stays.
        Assert.Equal([Match3GameUi.CouponQuest], Match3GameUi.QuestItems.Keys);
    }

    /// <summary>
    /// The glass argument is how many are still to be collected, not how many the move cleared.
    /// </summary>
    static MoveData Report(int moves, int glass)
    {
        var data = new MoveData { RemainingMoves = moves };
        data.RemainingQuests.Add(new QuestData { QuestName = "glass1", count = glass });
        return data;
    }

    /// <summary>
    /// Coins count only on a level that is not random, coupons whenever there are any. So 84 coins
    /// with 12 coupons is Both, the same on a random level is CouponsOnly, and a random level
    /// without coupons falls to Luxury even though its luxury number is 0.
    /// </summary>
    [Theory]
    [InlineData(84u, 60u, 12u, 0, false, Match3WinTransition.Both)]
    [InlineData(84u, 60u, 0u, 0, false, Match3WinTransition.CoinsOnly)]
    [InlineData(84u, 60u, 12u, 0, true, Match3WinTransition.CouponsOnly)]
    [InlineData(0u, 0u, 0u, 4, false, Match3WinTransition.Luxury)]
    [InlineData(84u, 60u, 0u, 0, true, Match3WinTransition.Luxury)]
    public void The_win_sequence_follows_what_was_won_and_a_random_level_never_counts_coins(uint coins, uint reward, uint coupons, int luxury, bool random, string status)
    {
        var win = _scene.Make<Match3Win>(Match3Win.Create);
        win.SetData(coins, reward, coupons, luxury, null, random, 30, _scene.Profile);
        Assert.Equal(status, win.OpenTransition.WinStatus);
        var next = 0;
        win.WinNextBtnClicked += () => next++;
        win.Open();
        _scene.StepSeconds(5f);
        // Compared to two decimals, since the scale is the end of an animation.
        Assert.Equal(1f, win.NextButton.Transform.Parent!.LocalScale.X, 2);
        var luxuryText = win.OpenTransition._luxuryLevelWonText;
        // A random level won without coupons has no number to show: no blank number plate either.
        Assert.Equal(luxury > 0, luxuryText.GameObject.ActiveSelf);
        if (status == Match3WinTransition.Luxury)
        {
            Assert.Equal(luxury > 0, win.OpenTransition._luxRotateVfxOn.ActiveSelf);
            Assert.Equal(luxury > 0, win.OpenTransition._greatLuxuryVfx.ActiveSelf);
            Assert.Equal(255, win.OpenTransition._parvoImage.Color.A);
        }
        if (luxury > 0) Assert.Equal("4", luxuryText.Value);
        // The plate shows the first argument, 84, and not the sum with the reward of 60.
        if (status is Match3WinTransition.Both or Match3WinTransition.CoinsOnly) Assert.Equal("84", win.OpenTransition._coinsWonText.Value);
        // A lone plate stands in the middle, over its burst; two stand side by side.
        var coinPlate = win.OpenTransition._coinRotationVfx.GetComponent<RectTransform>()!.AnchoredPosition.X;
        var couponPlate = win.OpenTransition._couponRotateVfx.GetComponent<RectTransform>()!.AnchoredPosition.X;
        Assert.Equal(status == Match3WinTransition.Both, coinPlate > 0f && couponPlate < 0f);
        if (status == Match3WinTransition.CoinsOnly) Assert.Equal(0f, coinPlate);
        if (status == Match3WinTransition.CouponsOnly) Assert.Equal(0f, couponPlate);
        // Two clicks in a row must move on once, or a level could be skipped.
        win.NextButton.Click();
        win.NextButton.Click();
        Assert.Equal(1, next);
    }

    [Fact]
    public void The_pre_level_view_sweeps_its_brush_shows_the_goals_and_finishes_once_so_play_can_start()
    {
        var view = _scene.Make<PreMatch3AnimatedView>(PreMatch3AnimatedView.Create);
        var seen = new List<string>();
        view.PreMatch3Started += () => seen.Add("started");
        view.PreMatch3Finished += () => seen.Add("finished:" + view.GameObject.ActiveSelf);
        view.Init(Match3Scene.Level(3, ("glass1", 12), ("wood1", 8)).questData!, null, "Vemi_room");
        Assert.False(view.QuestItems["glass1"].Parent!.ActiveSelf, "the goals wait for the brush");
        view.Open();
        // Started is raised inside Open, before a frame has been stepped.
        Assert.Equal(["started"], seen);
        _scene.StepSeconds(BrushSeconds);
        Assert.True(view.QuestItems["glass1"].Parent!.ActiveSelf);
        _scene.StepSeconds(4f);
        // The view is already inactive when it reports the finish, and its goal items are gone, so
        // a listener can start play with nothing left over the board.
        Assert.Equal(["started", "finished:False"], seen);
        Assert.Empty(view.QuestItems);
    }

    /// <summary>
    /// Time to step after Open until the goals are showing; the rest of the sequence needs the
    /// further 4 seconds.
    /// </summary>
    const float BrushSeconds = 1.2f;

    /// <summary>
    /// The value is rounded before the blank is chosen: 0.49 becomes 0 and shows nothing, while 0.5
    /// goes up to 1. Rounding halves to even would turn 0.5 into 0 and fail that row.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.49f, "")]
    [InlineData(0.5f, "1")]
    [InlineData(59.6f, "60")]
    public void Counted_rewards_are_whole_numbers_and_blank_at_zero(float value, string shown) =>
        Assert.Equal(shown, Match3WinTransition.Format(value));
}
