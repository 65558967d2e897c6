/*
 * Checks the room editor from the offer of a spot to its purchase, cancellation or later change,
 * and the layout rules of its chooser, info box and message. Most tests go through EditorRoom:
 * they offer a spot, drop its tool on the circle, press buttons by name and compare the recorded
 * event lines. Others set a spot's data first and look at which view or box the editor picks.
 * Coins, the placed-furniture counter and the spot's saved state are read to tell a paid change
 * from a free one.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.UI;
using Vantor.UI.Editor;

namespace Vantor.Game.Tests.UI.Editor;

/// <summary>
/// Each test gets its own room from the field below, and the shared collection keeps xUnit from
/// running these tests beside others of that collection.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeEditorTests : IDisposable
{
    readonly EditorRoom _room = new();

    HomeEditorCanvas Editor => _room.Editor;

    public void Dispose() => _room.Dispose();

    void Wait(float seconds) => _room.Story.Wait(seconds);

    [Fact]
    public void A_spot_is_picked_dragged_tried_and_bought_at_its_price()
    {
        _room.Offer("Sofa");
        var sofa = _room.Spot("Sofa");
        // Both numbers are read before the drop, so the later checks are on the difference: the
        // price taken once and the counter up by exactly one.
        var coins = _room.Wallet.GetAmount(CurrencyName.Coin);
        var placed = _room.Profile.IntVariables![Strings.FurniturePlacedCount];

        _room.Drop("Sofa");
        // The whole list is compared, so the order matters: the old selection is released, the
        // spot selected, the preview announced, and only then is the bar asked to close.
        Assert.Equal(["released", "selected Sofa", "first preview Sofa", "close bar"], _room.Heard);
        Assert.True(Editor.IsTapBlockerOn);
        Assert.True(Editor.IsCatchingTaps);
        // A spot halfway up gets the bottom chooser and the top bar; the bar previews one more task done.
        Assert.Same(Editor.SetViewDown, Editor.ActiveSetView);
        Assert.Same(Editor.ProgressBarUp, Editor.ActiveProgressBar);
        Assert.True(Editor.ProgressBarUp.PreviewAmount > Editor.ProgressBarUp.FillAmount);
        Assert.Equal(ItemIndex.FirstVariant, Editor.SetViewDown.SelectedIndex);

        _room.Driver.Click("thumb-2");
        Assert.Equal("changed Sofa 2", _room.Heard[^1]);
        _room.Driver.Click("ok");
        // OK does not confirm at once on a first purchase. The event must come within the 1.5
        // seconds waited next.
        Assert.DoesNotContain(_room.Heard, h => h.StartsWith("confirmed", StringComparison.Ordinal));
        Wait(1.5f);
        Assert.Equal("confirmed Sofa 2", _room.Heard[^1]);
        Assert.Equal(coins - (uint)sofa.Price, _room.Wallet.GetAmount(CurrencyName.Coin));
        Assert.Equal(placed + 1, _room.Profile.IntVariables[Strings.FurniturePlacedCount]);
        Assert.True(_room.Stage.Spot("Sofa")!.State.IsPurchased);
        Assert.Equal(2, _room.Stage.Spot("Sofa")!.State.AppliedIndex);
        Assert.False(Editor.IsTapBlockerOn);
        Assert.False(Editor.IsCatchingTaps);
        Assert.Empty(Editor.UiElements);
        Assert.Null(Editor.ActiveSetView);
    }

    [Fact]
    public void The_not_enough_message_stands_under_the_counters_and_off_the_spot_just_tried()
    {
        using var poor = new EditorRoom(coins: 0);
        poor.Offer("Sofa");
        var spot = poor.Element("Sofa").GetComponent<RectTransform>()!.ScreenRect;
        poor.Drop("Sofa");
        poor.Story.Wait(1.2f); // grown and risen, not yet shrinking
        var message = poor.Editor.NotEnoughText.GameObject.Parent!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(message.Width > 0 && message.Height > 0);
        // Screen y grows upwards, so the message's top edge has to stay at or below the lower edge
        // of the counter panel.
        Assert.True(message.YMax <= LogicalScreen.Height - Vantor.UI.Home.TopPanel.Height, $"the message reaches {message.YMax}");
        // The product is the area of the overlap. It is zero as soon as either side is zero, so
        // rectangles that only touch still pass.
        Assert.Equal(0f, message.Intersect(spot).Width * message.Intersect(spot).Height);
    }

    [Fact]
    public void Too_few_coins_shows_the_message_and_cancels_without_paying()
    {
        using var poor = new EditorRoom(coins: 0);
        // 99 coins are below the sofa's price, so the drop must end in the message. The balance is
        // compared with 99 afterwards to prove nothing was taken.
        poor.Wallet.Earn(CurrencyName.Coin, 99, "Test");
        poor.Offer("Sofa");
        poor.Drop("Sofa");
        // The cancel carries index 0 because no variant was ever shown. No "first preview" line
        // may stand in the list.
        Assert.Equal(["released", "selected Sofa", "not enough", "cancel Sofa 0 False", "released"], poor.Heard);
        Assert.Equal("سکه‌هامون کمه!", poor.Editor.NotEnoughText.Value);
        // The zero-width non-joiner cannot be seen in the text above. Checking for it by its code
        // still catches its loss if it vanished from both strings.
        Assert.Contains('\u200C', poor.Editor.NotEnoughText.Value);
        Assert.Equal(99u, poor.Wallet.GetAmount(CurrencyName.Coin));
        Assert.False(poor.Editor.IsTapBlockerOn);
        Assert.False(poor.Editor.IsCatchingTaps);
        Assert.Null(poor.Editor.ActiveSetView);
        // The message runs on after the cancel; its end is what brings the selectors back, so a
        // retry is tested only after this wait.
        poor.Story.Wait(2.2f);
        Assert.Equal("not enough ends", poor.Heard[^1]);
        // The selectors come back: the task can be tried again.
        Assert.Equal(Vector3.One, poor.Element("Sofa").Selector!.Transform.LocalScale);
    }

    [Fact]
    public void Exactly_enough_coins_opens_the_preview()
    {
        using var exact = new EditorRoom(coins: 0);
        // The balance equals the price, so this fails if the editor asks for more than the price
        // instead of at least the price.
        exact.Wallet.Earn(CurrencyName.Coin, (uint)exact.Spot("Sofa").Price, "Test");
        exact.Offer("Sofa");
        exact.Drop("Sofa");
        Assert.Contains("first preview Sofa", exact.Heard);
    }

    [Fact]
    public void Cancel_puts_the_selectors_back_and_a_tap_on_the_empty_editor_cancels_too_unless_the_tutorial_runs()
    {
        _room.Offer("Sofa");
        _room.Drop("Sofa");
        _room.Driver.Click("thumb-3");
        _room.Driver.Click("cancel");
        // The cancel is the last line but one, since another event follows it. Its index is 3, the
        // variant under preview when the button was pressed.
        Assert.Equal("cancel Sofa 3 False", _room.Heard[^2]);
        Assert.Null(Editor.ActiveSetView);
        Assert.False(Editor.IsCatchingTaps);
        Assert.False(_room.Stage.Spot("Sofa")!.State.IsPurchased);
        // The selectors need this time to pop up again before the next Drop can tap one.
        Wait(0.8f);

        _room.Drop("Sofa");
        // While the tutorial runs, a tap on the empty editor must leave the preview open. The same
        // call cancels it once the state is switched off.
        Editor.SetTutorialState(true);
        Editor.CanvasClicked();
        Assert.NotNull(Editor.ActiveSetView);
        Editor.SetTutorialState(false);
        _room.Heard.Clear();
        Editor.CanvasClicked();
        Assert.Equal(2, _room.Heard.Count);
        Assert.StartsWith("cancel Sofa", _room.Heard[0]);
        Assert.Null(Editor.ActiveSetView);
    }

    [Fact]
    public void A_drop_short_of_the_circle_returns_the_icon_without_a_preview()
    {
        _room.Offer("Sofa");
        var icon = _room.IconOf("Sofa");
        var home = icon.AnchoredPosition;
        // Two units too far along one axis is enough to miss, and the icon must then be back at
        // the exact position read before the drag.
        _room.Drop("Sofa", miss: new Vector2(SetInfoUi.DropDistance + 2, 0));
        Assert.DoesNotContain("first preview Sofa", _room.Heard);
        Assert.Equal(home, icon.AnchoredPosition);
        // The reach is measured on each axis alone. Here both offsets are 4 inside it, though the
        // straight-line miss is about 1.41 times as long. The selector is still open from the
        // first drop, so it is not tapped again.
        _room.Drop("Sofa", miss: new Vector2(SetInfoUi.DropDistance - 4, SetInfoUi.DropDistance - 4), select: false);
        Assert.Contains("first preview Sofa", _room.Heard);
    }

    [Fact]
    public void A_bought_spot_reopens_on_its_variant_and_confirms_at_once_for_free()
    {
        _room.Offer("Sofa");
        _room.Drop("Sofa");
        _room.Driver.Click("thumb-3");
        _room.Driver.Click("ok");
        Wait(1.5f);
        // The spot's dialogue (and a prize, if any) now cover the room; the player reads them and goes on.
        var hub = _room.Story.Hub;
        // Either screen may or may not be up after a purchase, so each is closed only when active.
        if (hub.PurchaseSuccessScreen.GameObject.ActiveSelf) hub.PurchaseSuccessScreen.Close();
        if (hub.DlgUiController.GameObject.ActiveSelf) hub.DlgUiController.Close();
        Editor.Open();
        Wait(0.5f);
        // Coins and counter are read again after the first purchase, because the second change
        // must leave both as they are now.
        var coins = _room.Wallet.GetAmount(CurrencyName.Coin);
        var placed = _room.Profile.IntVariables![Strings.FurniturePlacedCount];
        var spot = _room.Stage.Spot("Sofa")!;
        _room.Heard.Clear();

        // The spot's stored state is passed along, and because it says purchased, the chooser
        // starts on the applied variant 3 and no first preview is announced.
        Editor.LoadSetPreview(spot.Data, spot.State);
        Wait(0.1f);
        Assert.Equal(3, Editor.ActiveSetView!.SelectedIndex);
        Assert.DoesNotContain("first preview Sofa", _room.Heard);
        _room.Driver.Click("thumb-1");
        _room.Driver.Click("ok");
        // No wait stands between OK and this check: a bought spot confirms within the click. The
        // joined list is only the failure message.
        Assert.True(_room.Heard[^1] == "confirmed Sofa 1", string.Join(", ", _room.Heard));
        Assert.Equal(coins, _room.Wallet.GetAmount(CurrencyName.Coin));
        Assert.Equal(placed, _room.Profile.IntVariables[Strings.FurniturePlacedCount]);
        Assert.False(Editor.IsTapBlockerOn);
    }

    /// <summary>
    /// The rows fit this rule: y of 30 or more puts the chooser at the bottom. Below that, a first
    /// preview still goes to the bottom near a side, as at x 15, 85 or 90, but not at 50 or 84. For
    /// a bought spot the sides do not count, so (90, 20) gives bottom first and top later.
    /// </summary>
    [Theory]
    // x, y -> bottom chooser on a first preview, bottom chooser for a bought spot
    [InlineData(90, 20, true, false)]
    [InlineData(50, 30, true, true)]
    [InlineData(50, 29, false, false)]
    [InlineData(15, 10, true, false)]
    [InlineData(84, 10, false, false)]
    [InlineData(85, 60, true, true)]
    public void The_chooser_goes_to_the_edge_away_from_the_spot_with_the_bar_at_the_other(int x, int y, bool firstBottom, bool boughtBottom)
    {
        var sofa = _room.Spot("Sofa");
        sofa.XScreenPosition = x;
        sofa.YScreenPosition = y;
        _room.Offer("Sofa");
        _room.Drop("Sofa");
        Assert.Equal(firstBottom, ReferenceEquals(Editor.ActiveSetView, Editor.SetViewDown));
        Assert.Equal(firstBottom, ReferenceEquals(Editor.ActiveProgressBar, Editor.ProgressBarUp));
        // The first preview is cancelled before the second is loaded, so the two placements are
        // judged separately.
        Editor.CanvasClicked();

        // A hand-made state is enough to be treated as bought; the sofa is never paid for in this
        // test.
        Editor.LoadSetPreview(sofa, new ActionSetState { Name = "Sofa", IsPurchased = true, AppliedIndex = 2 });
        Assert.Equal(boughtBottom, ReferenceEquals(Editor.ActiveSetView, Editor.SetViewDown));
        Assert.Equal(boughtBottom, ReferenceEquals(Editor.ActiveProgressBar, Editor.ProgressBarUp));
    }

    [Fact]
    public void A_cleaner_is_confirmed_at_once_and_leaves_no_blocker_or_catching_panel()
    {
        _room.Spot("Trash").XScreenPosition = 20;
        // Two spots are offered although one is used, so the empty UiElements below shows that a
        // confirmation clears the other spot's element as well.
        _room.Offer("Trash", "Sofa");
        // The panel lets go before the confirmation: its dialogue turns the room's taps off, and a later
        // let-go would turn them on again under the dialogue.
        var order = new List<string>();
        // RayCastChanged is not recorded in Heard, so a separate list puts both events in one
        // order.
        Editor.RayCastChanged += on => order.Add("catching " + on);
        Editor.OnSetChangeConfirmed += (d, i) => order.Add("confirmed");
        _room.Drop("Trash");
        Assert.Equal("confirmed Trash 1", _room.Heard[^1]);
        Assert.Equal(["catching True", "catching False", "confirmed"], order);
        Assert.Null(Editor.ActiveSetView);
        Assert.Empty(Editor.UiElements);
        Assert.False(Editor.IsTapBlockerOn);
        Assert.False(Editor.IsCatchingTaps);
    }

    /// <summary>
    /// Groups 9 and 10 mark the edge of the padding: 9 becomes 09, while 10 gets no extra zero.
    /// </summary>
    [Theory]
    [InlineData(false, 7, "Sofa", "Projects:Vemi_room:07Sofa")]
    [InlineData(true, 12, "Lamp", "Challenge:Vemi_room:12Lamp")]
    [InlineData(false, 9, "Wall", "Projects:Vemi_room:09Wall")]
    [InlineData(false, 10, "Wall", "Projects:Vemi_room:10Wall")]
    public void The_first_purchase_event_writes_the_group_in_two_digits_before_the_key(bool challenge, int group, string info, string expected) =>
        Assert.Equal(expected, HomeEditorCanvas.FirstPurchaseEvent(challenge, "Vemi_room", group, info));

    /// <summary>
    /// The value 50 belongs to the right and to the top: (50, 50) gives TopRight, and one less on
    /// either axis moves the box to the other side.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "TopRight")]
    [InlineData(49, 50, "TopLeft")]
    [InlineData(50, 49, "BottomRight")]
    [InlineData(10, 10, "BottomLeft")]
    public void The_info_box_points_away_from_the_spots_quadrant(int x, int y, string box)
    {
        var sofa = _room.Spot("Sofa");
        sofa.XScreenPosition = x;
        sofa.YScreenPosition = y;
        _room.Offer("Sofa");
        var group = _room.Element("Sofa").Group!;
        Assert.Equal(box, group._activeInfoBox!.GameObject.Name);
        // All templates exist at once, so the others must be switched off; two active boxes would
        // lie over each other.
        Assert.Single(group.InfoTemplates.Values, t => t.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_long_task_title_shrinks_to_its_line_instead_of_running_under_the_tool()
    {
        var sofa = _room.Spot("Sofa");
        // The title is set before Offer, because the element takes its text when it is made.
        sofa.ShowTitle = "جمع‌کردن خرت‌وپرت‌ها";
        _room.Offer("Sofa");
        var title = _room.Element("Sofa").Group!._activeInfoBox!._infoText!;
        Assert.Equal(sofa.ShowTitle, title.Value);
        // The line before shows that the text is kept whole, so it can fit only by being drawn
        // smaller.
        Assert.True(title.PreferredSize.X <= title.RectTransform.Rect.Width, title.PreferredSize.X + " > " + title.RectTransform.Rect.Width);
    }

    [Fact]
    public void The_chooser_skips_the_old_model_and_widens_for_a_luxury_variant()
    {
        // The sofa replaces an old model: four item entries, the old one first.
        var sofa = _room.Spot("Sofa");
        Assert.Equal(ItemIndex.Old, sofa.ItemsData[0].Index);
        var view = Editor.SetViewDown;
        view.GameObject.SetActive(true);
        // A null state stands for a spot that was not bought. The view's items begin at variant 1,
        // so item position 0 holds index 1, one off from the data list.
        view.Init(sofa, null);
        Assert.Equal([1, 2, 3], view.Items.Take(3).Select(i => i.Data!.Index));
        Assert.False(view.Items[SetView.LuxuryThumbnail].GameObject.ActiveSelf);
        var narrow = view.GetComponent<Vantor.Engine.RectTransform>()!.Size.X;

        sofa.HasLuxuryVariant = true;
        sofa.LuxuryPrice = 30;
        // The same view is filled again, so Init must undo its earlier layout: the luxury
        // thumbnail and its price appear and the view grows wider than before.
        view.Init(sofa, null);
        Assert.True(view.Items[SetView.LuxuryThumbnail].GameObject.ActiveSelf);
        Assert.True(view._luxuryPrice!.ActiveSelf);
        Assert.True(view.GetComponent<Vantor.Engine.RectTransform>()!.Size.X > narrow);
        // Once the luxury variant is owned its price is hidden, and the view starts on the applied
        // index 4.
        view.Init(sofa, new ActionSetState { IsPurchased = true, IsLuxuryPurchased = true, AppliedIndex = 4 });
        Assert.False(view._luxuryPrice!.ActiveSelf);
        Assert.Equal(4, view.SelectedIndex);
    }
}
