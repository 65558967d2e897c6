/*
 * Builds one playable room without a display and gives the editor tests short ways to act on it as
 * a player would. The constructor ties profile, wallet, stage and editor together, then turns the
 * editor's events into lines of text in Heard, so a test can compare their order as plain strings.
 * The usual path is Offer, which shows selectors for some spots, then Drop, which taps one and
 * drags its tool. Element and IconOf find the pieces that Offer made.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Game.Tests.Home;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Editor;

/// <summary>The first room built headless with the window hub and its room controller, ready for the editor.</summary>
public sealed class EditorRoom : IDisposable
{
    public StoryHub Story { get; } = new();
    public PlayerProfileV3 Profile { get; } = ProfileFolder.Playable();
    public RoomScene Room { get; }
    public Stage Stage { get; }
    public HomeEditorCanvas Editor => Story.Hub.HomeEditorCanvas;
    public Driver.Driver Driver => Story.Driver;
    public Wallet Wallet => Profile.Wallet!;
    public List<string> Heard { get; } = [];

    /// <summary>
    /// The coins are added to what the profile holds.
    /// </summary>
    public EditorRoom(uint coins = 1000)
    {
        Story.Hub.SetProfile(Profile);
        Wallet.Earn(CurrencyName.Coin, coins, "Test");
        var data = StageList.Find(StageList.Load(), "Vemi_room") ?? throw new InvalidOperationException("no Vemi_room");
        Room = RoomSceneBuilder.Build(Story.Host.World, ContentPaths.Root, data);
        Stage = Room.Root.GetComponent<Stage>()!;
        Stage.Enter(Wallet, Story.Hub, data, null, null, loadedBySystem: false);
        // The handlers are attached before Open, so events raised while the editor opens are
        // recorded too.
        var e = Editor;
        e.OnActionSelected += d => Heard.Add("selected " + d.Info);
        e.OnActionReleased += () => Heard.Add("released");
        e.OnLoadSetPreviewForFirstTime += d => Heard.Add("first preview " + d.Info);
        e.OnSetViewChanged += (d, i) => Heard.Add("changed " + d.Info + " " + i.Index);
        e.OnSetChangeConfirmed += (d, i) => Heard.Add("confirmed " + d.Info + " " + i);
        // The spot may be null here, and then the line simply has no name between its two spaces.
        e.OnCancelSetChange += (d, i, f) => Heard.Add("cancel " + d?.Info + " " + i + " " + f);
        e.OnNotEnoughResourceStarted += () => Heard.Add("not enough");
        e.OnNotEnoughResourceFinished += () => Heard.Add("not enough ends");
        e.CloseUiWindow += () => Heard.Add("close bar");
        Editor.Open();
        Driver.Frames(2);
    }

    /// <summary>
    /// This is the stage's own data object, so a test can change a position or title on it before
    /// Offer and the editor will see the change.
    /// </summary>
    public ActionSetData Spot(string info) => Stage.Spot(info)!.Data;

    /// <summary>Offers these spots, as the room does, and waits for their selectors to pop up.</summary>
    public void Offer(params string[] infos)
    {
        List<ActionSetData> list = [];
        foreach (var info in infos) list.Add(Spot(info));
        Editor.LoadActiveSetUiElements(list);
        Story.Wait(0.8f);
    }

    /// <summary>Taps the selector of the offered spot, then drags its tool icon onto its circle, off by <paramref name="miss"/>.</summary>
    public void Drop(string info, Vector2 miss = default, bool select = true)
    {
        // Pass select as false when the selector was already tapped by an earlier Drop, so that it
        // is not tapped a second time.
        var element = Element(info);
        if (select)
        {
            Driver.ClickAt(element.Selector!.GetComponent<RectTransform>()!.ScreenCenter);
            Story.Wait(0.4f);
        }
        // Both positions are read after the wait, when the selector's animation has run, because
        // the drag uses fixed screen points.
        var icon = IconOf(info);
        var circle = element.Group!.GetComponent<RectTransform>()!.ScreenCenter;
        Driver.DragBetween(icon.ScreenCenter, circle + miss);
        Driver.Frames(2);
    }

    public Vantor.UI.Editor.SetUiElement Element(string info)
    {
        // Works only while the spot is on offer: a confirmed change empties UiElements, and the
        // search then throws with the spot's name.
        foreach (var e in Editor.UiElements)
            if (e.Data?.Info == info) return e;
        throw new InvalidOperationException("no element for " + info);
    }

    /// <summary>
    /// Needs an earlier Offer, which chooses the active info box, but no tap on the selector.
    /// </summary>
    public RectTransform IconOf(string info) =>
        Element(info).Group!._activeInfoBox!.Draggable!.GetComponent<RectTransform>()!;

    public void Dispose() => Story.Dispose();
}
