using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.HomeDesign.Tutorial;
using Vantor.UI.Home;

namespace Vantor.UI.Editor;

/// <summary>
/// The first room with the window hub and its editor, set up without the home loop: how the tour and a developer
/// look at the editor and the tutorial's steps over the real room.
/// </summary>
public sealed class EditorGallery
{
    public const string RoomTitle = "Vemi_room";

    public GameUiManager Hub { get; }
    public RoomScene Room { get; }
    public Stage Stage { get; }
    public PlayerProfileV3 Profile { get; }
    public TutorialSegment? Tutorial { get; }
    public HomeEditorCanvas Editor => Hub.HomeEditorCanvas;

    EditorGallery(GameUiManager hub, RoomScene room, PlayerProfileV3 profile)
    {
        Hub = hub;
        Room = room;
        Stage = room.Root.GetComponent<Stage>()!;
        Profile = profile;
        Tutorial = room.Root.GetComponentInChildren<TutorialSegment>(includeInactive: true);
    }

    /// <summary>Hides the screens the world shows, then builds the hub and the room and takes the room into use.</summary>
    public static EditorGallery Open(World world, uint coins = 250)
    {
        var hub = GalleryStage.Hub(world);
        var profile = HomeGallery.SamplePlayer(lastLevelWon: 0);
        profile.Wallet!.SetValue(CurrencyName.Coin, coins);
        hub.SetProfile(profile);
        var data = StageList.Find(StageList.Load(), RoomTitle) ?? throw new InvalidDataException("no room " + RoomTitle);
        var room = RoomSceneBuilder.Build(world, ContentPaths.Root, data);
        var gallery = new EditorGallery(hub, room, profile);
        gallery.Stage.Enter(profile.Wallet, hub, data, null, null, loadedBySystem: false);
        hub.OpenSceneUiController();
        gallery.Editor.Open();
        return gallery;
    }

    /// <summary>Offers these spots as the room does.</summary>
    public void Offer(params string[] infos)
    {
        List<ActionSetData> list = [];
        foreach (var info in infos)
            if (Stage.Spot(info) is { } spot) list.Add(spot.Data);
        Editor.LoadActiveSetUiElements(list);
    }

    /// <summary>Marks a spot bought on its first variant, as if its task were done.</summary>
    public void Buy(string info)
    {
        if (Stage.Spot(info) is not { } spot) return;
        spot.State.IsPurchased = true;
        spot.State.AppliedIndex = ItemIndex.FirstVariant;
        spot.SetState(spot.State);
    }

    public SetUiElement? Element(string info)
    {
        foreach (var e in Editor.UiElements)
            if (e.Data?.Info == info) return e;
        return null;
    }

    /// <summary>Shows tutorial step <paramref name="step"/> with every step before it done.</summary>
    public void ShowStep(int step)
    {
        if (Tutorial is null) return;
        Tutorial.SetStep(step - 1, step - 1);
        Tutorial.ShowStep(step, fromInit: false);
    }
}
