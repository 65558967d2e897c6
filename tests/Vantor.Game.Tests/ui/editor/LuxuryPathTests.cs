/*
 * Follows the carousel that lists every luxury spot of the room and cuts the camera to a close-up
 * when a card is picked. Tests mark spots as bought, load the carousel, click cards and then its
 * OK or cancel button. Picking, paying and applying happen at different moments, with fades
 * between them, so the waits decide which stage a check sees. Event lines, dollars, camera
 * position and spot state are compared to prove the steps come in the right order.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.Game.Tests.UI.Editor;

/// <summary>The editor's luxury carousel over a room with four luxury spots: buying, cancelling, the close-up, scrolling.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LuxuryPathTests : IDisposable
{
    readonly LuxuryRoom _room = new();

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// The cards follow the order of the room's spots: Table 0, Shelf 1, Lamp 2, Plant 3. The list
    /// is read on each call, so it fits a carousel that was loaded again.
    /// </summary>
    GameObject Card(int i) => _room.Editor.LuxuryView.Cards[i].GameObject;

    [Fact]
    public void A_variant_bought_from_the_carousel_in_a_fresh_run_is_paid_once_and_applied_after_the_close_up()
    {
        // A luxury card can be picked only when its spot has been bought, which is why the Lamp's
        // card is open and the Table's is not.
        _room.Bought("Lamp");
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        var cards = _room.Editor.LuxuryView.Cards;
        Assert.Equal(4, cards.Count);
        Assert.False(cards[0].CanBePicked); // Table: not bought yet
        var lamp = 2;
        Assert.True(cards[lamp].CanBePicked);

        // The third card is in view: pick it, and the room cuts to its close-up.
        _room.Click(Card(lamp));
        Assert.Contains("changed Lamp 4", _room.Heard);
        // At 0.8 seconds the camera is already at the close-up but the view is still dark. Another
        // 0.5 brings the total to 1.3, the time the other tests wait before pressing a button.
        _room.Story.Wait(0.8f);
        Assert.True(_room.Camera.IsLuxuryCamActive);
        Assert.Equal(_room.Spot("Lamp").Data.LuxCamera!.Transform.Position, _room.Room.Camera.Transform.Position);
        // While the view is dark the black panel takes every tap: OK is not heard.
        _room.Click(_room.Carousel("ok"));
        Assert.Equal(20u, _room.Wallet.GetAmount(CurrencyName.LuxuryDollar));
        _room.Story.Wait(0.5f);

        // No progress bar is on show: OK pays the dollars and confirms at once; the camera fades home first.
        _room.Click(_room.Carousel("ok"));
        Assert.Equal(20u - LuxuryRoom.Price, _room.Wallet.GetAmount(CurrencyName.LuxuryDollar));
        Assert.Contains("confirmed Lamp 4", _room.Heard);
        // Dollars are taken and the event is raised on the click, but the state changes only after
        // the camera's fade. Code that reads the state in between still sees the luxury variant as
        // not bought.
        Assert.False(_room.Spot("Lamp").State.IsLuxuryPurchased);
        _room.Story.Wait(1.2f);
        Assert.True(_room.Spot("Lamp").State.IsLuxuryPurchased);
        Assert.Equal(4, _room.Spot("Lamp").State.AppliedIndex);
        Assert.Equal(_room.Camera._defaultPosition, _room.Room.Camera.Transform.Position);

        // The card now shows the check and takes no pick; the dollars were paid once.
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        Assert.False(_room.Editor.LuxuryView.Cards[lamp].CanBePicked);
        Assert.Equal(20u - LuxuryRoom.Price, _room.Wallet.GetAmount(CurrencyName.LuxuryDollar));
    }

    [Fact]
    public void Cancelling_the_carousel_with_no_card_picked_takes_back_the_preview_beneath_it()
    {
        _room.Bought("Lamp", "Plant");
        var lamp = _room.Spot("Lamp");
        _room.Editor.LoadSetPreview(lamp.Data, lamp.State);
        _room.Driver.Frames(2);
        // The carousel opens over the Lamp's running preview. With no card picked, cancel has to
        // end that preview too, or it would stay behind with the taps still caught.
        _room.Click(_room.Editor.LuxuryButton);
        Assert.True(_room.Editor.LuxuryView.GameObject.ActiveSelf);

        _room.Click(_room.Carousel("cancel"));
        Assert.Contains("cancel Lamp 0 False", _room.Heard);
        Assert.False(_room.Editor.LuxuryView.GameObject.ActiveSelf);
        Assert.False(_room.Editor.IsCatchingTaps);
    }

    [Fact]
    public void Picking_another_card_takes_back_the_first_and_cancel_ends_the_close_up_before_the_model_returns()
    {
        _room.Bought("Lamp", "Plant");
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        _room.Click(Card(2));
        _room.Story.Wait(1.3f);
        // One step to the right brings the fourth card into view, and the wait lets the scroll
        // finish before the click is aimed at it.
        _room.Click(_room.Editor.LuxuryView.GameObject.FindDeep("right")!);
        _room.Story.Wait(0.4f);
        _room.Click(Card(3));
        // Switching cards raises a cancel for the first one with its luxury index 4 and a True
        // flag. The plain cancel further down gives index 0 and False.
        Assert.Contains("cancel Lamp 4 True", _room.Heard);
        _room.Story.Wait(1.3f);
        Assert.Equal(_room.Spot("Plant").Data.LuxCamera!.Transform.Position, _room.Room.Camera.Transform.Position);

        _room.Click(_room.Carousel("cancel"));
        Assert.Contains("cancel Plant 0 False", _room.Heard);
        Assert.False(_room.Camera.IsLuxuryCamActive);
        // The close-up is marked as ended at once, but the camera stands at its default position
        // only after the fade.
        _room.Story.Wait(1.1f);
        Assert.Equal(_room.Camera._defaultPosition, _room.Room.Camera.Transform.Position);
        Assert.Equal(1, _room.Spot("Plant").State.AppliedIndex);
    }

    [Fact]
    public void The_carousel_scrolls_by_arrow_and_swipe_keeps_its_place_when_reopened_and_a_new_room_starts_it_at_the_first_card()
    {
        var view = _room.Editor.LuxuryView;
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        var right = view.GameObject.FindDeep("right")!;
        _room.Click(right);
        _room.Click(right);
        // Four cards and two taps still give index 1, so the carousel does not run on past its
        // last card.
        Assert.Equal(1, view.ActiveItemIndex);
        // This swipe goes 70 to the left, which asks for the next card; at the last place it
        // changes nothing.
        view.Swipe(900, 830);
        Assert.Equal(1, view.ActiveItemIndex);
        // A swipe to the right of 69 is too short and one of 70 is enough, so the limit itself
        // counts as a swipe.
        view.Swipe(800, 869);
        Assert.Equal(1, view.ActiveItemIndex);
        view.Swipe(800, 870);
        Assert.Equal(0, view.ActiveItemIndex);
        _room.Click(right);
        _room.Story.Wait(0.4f);
        var scrolled = view._itemsParent!.AnchoredPosition.X;
        // The card row moves to the left as the index grows, so its x turns negative.
        Assert.True(scrolled < -100);

        // Opened again in the same room, it stands where it was left; a new room starts it at the first card.
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        Assert.Equal((1, scrolled), (view.ActiveItemIndex, view._itemsParent.AnchoredPosition.X));
        view.Init([.. _room.Room.Spots]);
        Assert.Equal(0, view.ActiveItemIndex);
        Assert.Equal(0f, view._itemsParent.AnchoredPosition.X);
        // The position is checked again after the time a scroll takes, so a movement still running
        // from before Init would be caught.
        _room.Story.Wait(0.4f);
        Assert.Equal(0f, view._itemsParent.AnchoredPosition.X);
    }

    [Fact]
    public void A_luxury_variant_bought_is_still_applied_when_the_room_is_built_again_from_its_saved_state()
    {
        _room.Bought("Shelf");
        _room.Editor.LoadLuxuryRefView();
        _room.Driver.Frames(2);
        _room.Click(Card(1));
        _room.Story.Wait(1.3f);
        _room.Click(_room.Carousel("ok"));
        // The state must be saved after this wait, since the purchase is written to it only when
        // the fade has ended.
        _room.Story.Wait(1.3f);
        Assert.True(_room.Spot("Shelf").State.IsLuxuryPurchased);
        var saved = MessagePack.MessagePackSerializer.Serialize(_room.Stage.GetState());
        // Dispose runs again when the test ends, so the room has to accept a second call.
        _room.Dispose();

        using var again = new LuxuryRoom();
        // Bought is not called on this room, so whatever it shows as purchased can come only from
        // the saved bytes.
        again.Stage.SetState(MessagePack.MessagePackSerializer.Deserialize<Vantor.HomeDesign.Data.StageState>(saved));
        again.Driver.Frames(2);
        var shelf = again.Spot("Shelf");
        Assert.True(shelf.State.IsLuxuryPurchased);
        Assert.Equal(ItemIndex.Luxury, shelf.State.AppliedIndex);
        // The state alone is not enough: the luxury model itself must be switched on in the
        // rebuilt room.
        Assert.True(shelf.GameObject.FindDeep("Shelf_Luxury")!.ActiveSelf);
        again.Editor.LoadLuxuryRefView();
        again.Driver.Frames(2);
        Assert.False(again.Editor.LuxuryView.Cards[1].CanBePicked);
    }
}
