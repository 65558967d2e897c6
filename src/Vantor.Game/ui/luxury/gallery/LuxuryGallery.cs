using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.Meta.Luxury;
using Vantor.Timers;
using Vantor.UI.Home;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Luxury;

/// <summary>
/// Shows the luxury challenge window in its states with a sample player, and the editor's luxury carousel and
/// close-up over a room with luxury spots: how the tour and a developer look at them without playing there.
/// </summary>
public static class LuxuryGallery
{
    public const int CanvasOrder = 50;
    public const string Fresh = "luxury-window";
    public const string Running = "luxury-series";
    public const string Failed = "luxury-failed";
    public const string Rules = "luxury-rules";
    public const string Reference = "luxury-reference";
    public const string CloseUp = "luxury-closeup";

    public static readonly string[] WindowPages = [Fresh, Running, Failed, Rules];
    public static readonly string[] RoomPages = [Reference, CloseUp];

    /// <summary>The shipped challenge, running today and tomorrow so that every page shows a live series.</summary>
    public static LuxurySourceData TodayData()
    {
        var data = LuxurySourceUi.ReadData();
        var today = GameTime.LocalNow.DayOfWeek;
        data.ActiveDaysOfTheWeek = [today, (DayOfWeek)(((int)today + 1) % 7)];
        return data;
    }

    /// <summary>Opens the luxury window as <paramref name="page"/> shows it, over the tiled backdrop.</summary>
    public static LuxurySourceUi Show(World world, string page)
    {
        using var building = Kit.For(world);
        var window = GalleryStage.Window<LuxurySourceUi>(GalleryStage.Canvas(world, "luxury-gallery", CanvasOrder));
        window._data = TodayData();
        var profile = HomeGallery.SamplePlayer(lastLevelWon: 12);
        var ints = profile.IntVariables ??= [];
        if (page != Fresh)
        {
            ints[LuxuryKeys.TutorialStep] = LuxuryTexts.TutorialSteps.Length - 1;
            ints[LuxuryKeys.ActiveLevelSetIndex] = LuxurySourceState.NoSet;
            ints[LuxuryKeys.FailureCount] = page == Failed ? LuxurySeries.MaxFailures : 1;
            ints[LuxuryKeys.LastLevelWonIndex] = page == Failed ? 0 : 1;
            (profile.TimeVariable ??= [])[LuxuryKeys.LastTimeWasActive] = DateTime.SpecifyKind(GameTime.LocalNow, DateTimeKind.Unspecified);
        }
        window.Init(profile);
        // The device clock stands in for the server's: the page needs no answer to come.
        window._isTimeInitialized = true;
        window._openTime = DateTime.SpecifyKind(GameTime.LocalNow, DateTimeKind.Unspecified);
        window.Open();
        if (page == Rules)
        {
            window.InfoWindow.Init();
            window.InfoWindow.Open();
        }
        return window;
    }

    /// <summary>
    /// Builds a room with luxury spots (the first listed that has some; else the first room, with stand-in
    /// luxury pieces on four spots) with the hub and its editor, buys every spot, and opens the carousel; with
    /// <paramref name="closeUp"/> the first card is picked, so the camera cuts to its close-up.
    /// </summary>
    public static HomeEditorCanvas ShowRoom(World world, bool closeUp)
    {
        var hub = GalleryStage.Hub(world);
        var profile = HomeGallery.SamplePlayer(lastLevelWon: 30);
        hub.SetProfile(profile);

        var (data, file) = LuxuryRoom();
        var room = RoomSceneBuilder.Build(world, ContentPaths.Root, data, file);
        foreach (var spot in room.Spots)
            if (spot.Data.HasLuxuryVariant && !HasLuxuryModel(spot))
            {
                var stand = new GameObject(spot.GameObject.Name + "_Luxury", spot.GameObject);
                stand.AddComponent<ItemData>().Index = ItemIndex.Luxury;
                stand.AddComponent<Item>();
                spot.Data.GatherItems();
            }
        var stage = room.Root.GetComponent<Stage>()!;
        stage.Enter(profile.Wallet!, hub, data, null, null, loadedBySystem: false);
        foreach (var spot in room.Spots)
            spot.SetState(new ActionSetState { IsPurchased = true, AppliedIndex = ItemIndex.FirstVariant, HasLuxuryVariant = spot.Data.HasLuxuryVariant });
        var editor = hub.HomeEditorCanvas;
        editor.Open();
        editor.LoadLuxuryRefView();
        if (closeUp && editor.LuxuryView.Cards.Count > 0) editor.LuxuryView.Cards[0].OnBtnClicked();
        return editor;
    }

    static bool HasLuxuryModel(ActionSet spot)
    {
        foreach (var item in spot.GameObject.GetComponentsInChildren<ItemData>(includeInactive: true))
            if (item.Index == ItemIndex.Luxury) return true;
        return false;
    }

    static (StageData, RoomFile) LuxuryRoom()
    {
        var stages = StageList.Load();
        foreach (var stage in stages)
        {
            if (stage.Title is not { } title || !File.Exists(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, title))) continue;
            var file = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, title));
            foreach (var spot in file.Spots)
                if (spot.HasLuxuryVariant) return (stage, file);
        }
        // A room whose definition has not been written yet still shows its luxury pieces.
        var rooms = Path.Combine(ContentPaths.Root, RoomFile.Folder);
        if (Directory.Exists(rooms))
            foreach (var folder in Directory.GetDirectories(rooms))
            {
                var title = Path.GetFileName(folder);
                var path = RoomSceneBuilder.RoomFilePath(ContentPaths.Root, title);
                if (!File.Exists(path)) continue;
                var file = RoomSceneBuilder.ReadRoomFile(path);
                foreach (var spot in file.Spots)
                    if (spot.HasLuxuryVariant) return (new StageData { Title = title, Address = title, ShowTitle = title }, file);
            }
        var first = StageList.Find(stages, EditorGalleryRoom) ?? throw new InvalidDataException("no room " + EditorGalleryRoom);
        var fixture = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, EditorGalleryRoom));
        string[] spots = ["Table", "Shelf", "Lamp", "Plant"];
        foreach (var spot in fixture.Spots)
        {
            if (Array.IndexOf(spots, spot.Name) < 0) continue;
            spot.HasLuxuryVariant = true;
            spot.LuxuryPrice = 5;
            spot.LuxCamera = new RoomLuxCameraFile { Position = [1.6f, 1.5f, 1.8f], Target = [0f, 0.7f, 0f], Fov = 28f };
        }
        return (first, fixture);
    }

    const string EditorGalleryRoom = "Vemi_room";
}
