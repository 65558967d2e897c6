using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.HomeDesign.Reward;
using Vantor.HomeDesign.Rooms;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The story windows over the first room, each as a player meets it, for the tour: the dialogue, the blueprint
/// roll, the coins flight and the reward show. The room scene is loaded first; each page then opens on a canvas of
/// its own.
/// </summary>
public static class StoryGallery
{
    public const string FirstRoom = "Vemi_room";
    public const string Dialogue = "dialogue";
    public const string Blueprint = "blueprint";
    public const string Coins = "coins";
    public const string Reward = "reward";
    public const int CanvasOrder = 60;

    public static StageData FirstRoomData() =>
        StageList.Find(StageList.Load(), FirstRoom) ?? throw new InvalidDataException("No definition of " + FirstRoom);

    /// <summary>Loads the first room as the only scene; <paramref name="loaded"/> comes with its controller once it is built.</summary>
    public static void LoadRoom(World world, string contentRoot, Action<Stage> loaded)
    {
        var stage = FirstRoomData();
        RoomSceneBuilder.RegisterAll(world, [stage], contentRoot);
        void Built(RoomScene scene)
        {
            RoomSceneBuilder.Built -= Built;
            world.Later(() => loaded(scene.Root.GetComponent<Stage>()!));
        }
        RoomSceneBuilder.Built += Built;
        world.LoadScene(stage.Address!);
    }

    /// <summary>The room's dialogue window playing <paramref name="block"/>.</summary>
    public static DlgUiController ShowDialogue(World world, Stage stage, string block)
    {
        var window = Make<DlgUiController>(world, "story-dialogue");
        var player = new DlgManager(stage._dialogueData);
        player.Init(window);
        player.PlayBlock(block);
        return window;
    }

    public static BlueprintController ShowBlueprint(World world, Sprite? picture)
    {
        var window = Make<BlueprintController>(world, "story-blueprint");
        window.SetImage(picture);
        window.Open();
        return window;
    }

    public static CoinsAnimator ShowCoins(World world, uint coins, uint coupons)
    {
        var window = Make<CoinsAnimator>(world, "story-coins");
        window.Init(coins, coupons, null);
        window.Open(null);
        return window;
    }

    /// <summary>Starts the room's reward show as on its last task.</summary>
    public static RewardController ShowReward(Stage stage)
    {
        var reward = stage._reward ?? throw new InvalidOperationException("The room has no reward show.");
        reward.GameObject.SetActive(true);
        reward.ShowReward(isFirstTime: true, isLoadedBySystem: false, null);
        return reward;
    }

    static T Make<T>(World world, string name) where T : Window, new()
    {
        using var building = Kit.For(world);
        var root = new GameObject(typeof(T).Name, GalleryStage.Canvas(world, name, CanvasOrder, backdrop: false), world);
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        var window = root.AddComponent<T>();
        window.Init();
        return window;
    }
}
