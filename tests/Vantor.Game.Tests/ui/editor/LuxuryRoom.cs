using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Game.Tests.Home;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Editor;

/// <summary>
/// The first room as a fixture for the luxury paths: four of its spots get a luxury variant (a fifth model, item
/// index 4) and a close-up, so the room is built with the luxury camera and the carousel has cards to scroll.
/// </summary>
public sealed class LuxuryRoom : IDisposable
{
    public static readonly string[] LuxurySpots = ["Table", "Shelf", "Lamp", "Plant"];
    public const int Price = 5;

    public StoryHub Story { get; } = new();
    public PlayerProfileV3 Profile { get; } = ProfileFolder.Playable();
    public RoomScene Room { get; }
    public Stage Stage { get; }
    public HomeEditorCanvas Editor => Story.Hub.HomeEditorCanvas;
    public Driver.Driver Driver => Story.Driver;
    public Wallet Wallet => Profile.Wallet!;
    public LuxuryCameraControl Camera => Room.Camera.GetComponent<LuxuryCameraControl>()!;
    public List<string> Heard { get; } = [];

    public LuxuryRoom(uint dollars = 20)
    {
        Story.Hub.SetProfile(Profile);
        Wallet.Earn(CurrencyName.Coin, 5000, "Test");
        Wallet.Earn(CurrencyName.LuxuryDollar, dollars, "Test");
        var data = StageList.Find(StageList.Load(), "Vemi_room") ?? throw new InvalidOperationException("no Vemi_room");
        var file = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, "Vemi_room"));
        foreach (var spot in file.Spots)
        {
            if (Array.IndexOf(LuxurySpots, spot.Name) < 0) continue;
            spot.HasLuxuryVariant = true;
            spot.LuxuryPrice = Price;
            spot.LuxCamera = new RoomLuxCameraFile { Position = [1.5f, 1.4f, 1.5f], Target = [0f, 0.6f, 0f], Fov = 26f };
        }
        Room = RoomSceneBuilder.Build(Story.Host.World, ContentPaths.Root, data, file);
        // The shipped model has no luxury pieces: each luxury spot gets a stand-in fifth model.
        foreach (var name in LuxurySpots)
        {
            var spot = Room.Spot(name)!;
            var luxury = new GameObject(name + "_Luxury", spot.GameObject);
            luxury.AddComponent<ItemData>().Index = ItemIndex.Luxury;
            luxury.AddComponent<Item>();
            spot.Data.GatherItems();
        }
        Stage = Room.Root.GetComponent<Stage>()!;
        Stage.Enter(Wallet, Story.Hub, data, null, null, loadedBySystem: false);
        var e = Editor;
        e.OnSetViewChanged += (d, i) => Heard.Add("changed " + d.Info + " " + i.Index);
        e.OnSetChangeConfirmed += (d, i) => Heard.Add("confirmed " + d.Info + " " + i);
        e.OnCancelSetChange += (d, i, f) => Heard.Add("cancel " + d?.Info + " " + i + " " + f);
        Editor.Open();
        Driver.Frames(2);
    }

    /// <summary>Marks these spots bought with their first variant, as a saved room would have them.</summary>
    public void Bought(params string[] spots)
    {
        foreach (var name in spots)
            Stage.Spot(name)!.SetState(new ActionSetState { IsPurchased = true, AppliedIndex = ItemIndex.FirstVariant, HasLuxuryVariant = true });
    }

    public ActionSet Spot(string name) => Stage.Spot(name)!;

    public void Click(GameObject o)
    {
        Driver.ClickAt(o.GetComponent<RectTransform>()!.ScreenCenter);
        Driver.Frames(2);
    }

    public GameObject Carousel(string name) => Editor.LuxuryView.GameObject.FindDeep(name)!;

    public void Dispose() => Story.Dispose();
}
