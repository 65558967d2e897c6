using Vantor.Core.BuiltIn;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.Home;
using Vantor.UI.Match3;

namespace Vantor.UI;

/// <summary>
/// The built-in templates of the window system: "CanvasRoot", the canvas every window lives under, and
/// "Ui/Windows/GameUiManager", the hub with its children in drawing order, bottom to top.
/// </summary>
public static class HubTemplates
{
    public const string HubPath = UiModule.WindowsFolder + "/" + nameof(GameUiManager);
    public const string LoadingIconName = "loading-icon";

    /// <summary>Registers both templates; a second call replaces them.</summary>
    public static void Register(World world)
    {
        Resources.Add(UiModule.CanvasRootPath, new Prefab(UiModule.CanvasRootPath, _ => Ui.Canvas(UiModule.CanvasRootPath, world: world).GameObject));
        Resources.Add(HubPath, Prefab.Of<GameUiManager>(nameof(GameUiManager), BuildHub));
    }

    static GameObject BuildHub(GameObject? parent)
    {
        var world = parent?.World ?? World.Current ?? throw new InvalidOperationException("No world to build the hub in.");
        var o = new GameObject(nameof(GameUiManager), parent, world);
        o.SetActive(false);
        o.AddComponent<RectTransform>().Stretch();
        var hub = o.AddComponent<GameUiManager>();
        var windows = hub.modalWindows;

        // Bottom to top: what the room shows, the match-3 backdrop and panel, the menus' shade and the menus,
        // the dialogue's shade and the dialogue, then what can open over any of them.
        Add<HomeEditorCanvas>(windows, Child<HomeEditorCanvas>(o));
        Add<SceneUiController>(windows, Child<SceneUiController>(o));
        Add<GameUiBackground>(windows, Child<GameUiBackground>(o));
        Add<Match3GameUi>(windows, Match3GameUi.Create(o));
        var menuDim = Dim(o, "dimming-0");
        Add<LevelSelectionCanvas>(windows, Child<LevelSelectionCanvas>(o));
        Add<SettingMenu>(windows, Child<SettingMenu>(o));
        Add<Match3StartMenu>(windows, Match3StartMenu.Create(o));
        Add<PreMatch3AnimatedView>(windows, PreMatch3AnimatedView.Create(o));
        Add<PauseMenu>(windows, PauseMenu.Create(o));
        Add<Match3OutOfMoves>(windows, Match3OutOfMoves.Create(o));
        Add<ExitConfirmAfterMove>(windows, ExitConfirmAfterMove.Create(o));
        Add<EnergyReduction>(windows, EnergyReduction.Create(o));
        Add<Match3Win>(windows, Match3Win.Create(o));
        Add<BlueprintController>(windows, Child<BlueprintController>(o));
        Add<HomeLevelWinning>(windows, Child<HomeLevelWinning>(o));
        Add<CoinsAnimator>(windows, Child<CoinsAnimator>(o));
        Add<LuxurySourceUi>(windows, Child<LuxurySourceUi>(o));
        Add<EventPopUp>(windows, Child<EventPopUp>(o));
        Add<SocialMenu>(windows, Child<SocialMenu>(o));
        Add<RateUsMenu>(windows, Child<RateUsMenu>(o));
        Add<ShopOffersScreen>(windows, Child<ShopOffersScreen>(o));
        Add<DailyRewardUI>(windows, Child<DailyRewardUI>(o));
        var dialogueDim = Dim(o, "dimming-1");
        Add<DlgUiController>(windows, Child<DlgUiController>(o));
        Add<NoEnergy>(windows, NoEnergy.Create(o));
        Add<PowerUpPurchase>(windows, PowerUpPurchase.Create(o));
        Add<ShopMenu>(windows, Child<ShopMenu>(o));
        Add<PurchaseSuccessScreen>(windows, Child<PurchaseSuccessScreen>(o));
        Add<AlertBox>(windows, Child<AlertBox>(o));
        Add<ExitGame>(windows, Child<ExitGame>(o));
        hub.Bind([menuDim, dialogueDim], LoadingIcon(o));
        return o;
    }

    static void Add<T>(List<Window> windows, GameObject root) where T : Window =>
        windows.Add(root.GetComponent<T>() ?? throw new InvalidOperationException(root.Name + " has no " + typeof(T).Name + "."));

    /// <summary>A hidden window root over the whole hub; the window builds its own parts in its init step.</summary>
    static GameObject Child<T>(GameObject parent) where T : Window, new()
    {
        var o = new GameObject(typeof(T).Name, parent, parent.World);
        o.SetActive(false);
        o.AddComponent<RectTransform>().Stretch();
        o.AddComponent<T>();
        return o;
    }

    /// <summary>A full-screen shade, invisible and letting taps through until it is turned on.</summary>
    static Image Dim(GameObject parent, string name)
    {
        var image = Ui.Image(name, parent, null, new Color(24, 14, 10, 0));
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        return image;
    }

    static GameObject LoadingIcon(GameObject parent)
    {
        var image = Ui.Image(LoadingIconName, parent, HubSprites.Loading);
        image.RaycastTarget = true;
        image.PreserveAspect = true;
        image.RectTransform.Place(new(0.5f, 0.5f), new(160, 160));
        image.AddComponent<Spin>();
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>Turns the loading icon while it shows.</summary>
    sealed class Spin : Component
    {
        const float DegreesPerSecond = -240f;

        protected override void Update(float deltaTime) =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, DegreesPerSecond * deltaTime * MathF.PI / 180f);
    }
}
