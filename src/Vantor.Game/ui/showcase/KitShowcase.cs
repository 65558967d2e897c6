using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Showcase;

/// <summary>
/// The scene that shows the window kit on the tiled backdrop, until the game's boot takes the start-up over:
/// the window system is brought up as the boot will do it, and the showcase window opens through it.
/// </summary>
public static class KitShowcase
{
    public const string SceneName = "KitShowcase";
    public const string WindowPath = UiModule.WindowsFolder + "/KitShowcaseWindow";
    public const string ReopenButton = "reopen";

    /// <summary>Registers the scene with the world; load it with <see cref="SceneName"/>.</summary>
    public static void Register(World world) => world.RegisterScene(SceneName, Build);

    /// <summary>Registers the scene and loads it (it appears in the next frame).</summary>
    public static void Start(World world)
    {
        Register(world);
        world.LoadScene(SceneName);
    }

    static void Build(Scene scene)
    {
        var world = scene.World;
        Backdrop(world, out var behind);

        Resources.Add(UiModule.CanvasRootPath, new Prefab(UiModule.CanvasRootPath, _ => Ui.Canvas(UiModule.CanvasRootPath, world: world).GameObject));
        Resources.Add(WindowPath, Prefab.Of<KitShowcaseWindow>("KitShowcaseWindow", parent =>
        {
            var o = new GameObject("KitShowcaseWindow", parent, world);
            o.SetActive(false);
            o.AddComponent<RectTransform>().Stretch();
            o.AddComponent<KitShowcaseWindow>();
            return o;
        }));

        var holder = new GameObject("_ModuleContainer", world: world);
        var context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: false));
        var ui = context.Register<UiModule>();
        ui.Load(null);
        ui.Init();

        var window = ui.OpenWindow<KitShowcaseWindow>();
        using var building = Kit.For(world);
        var reopen = Kit.Button(ReopenButton, ShowcaseTexts.Reopen, Tone.Neutral, 320);
        reopen.GameObject.SetParent(behind.GameObject);
        reopen.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), new(320, Kit.ButtonSize.Y));
        reopen.GameObject.SetActive(false);
        reopen.Clicked += () => window.Open();
        window.Opened += _ => reopen.GameObject.SetActive(false);
        window.Closed += _ => reopen.GameObject.SetActive(true);
        window.Open();
    }

    /// <summary>The warm tiled wall behind everything, on a canvas of its own below the windows.</summary>
    static void Backdrop(World world, out Canvas canvas)
    {
        canvas = Ui.Canvas("backdrop", sortingOrder: -100, world: world);
        var texture = Pictures.LoadPng(Path.Combine(ContentPaths.Root, "textures", "backdrop.png"), "backdrop");
        var sprite = new Sprite("backdrop", texture, new Rect(0, 0, texture.Width, texture.Height));
        var image = Ui.Image("wall", canvas.GameObject, sprite);
        image.RaycastTarget = false;
    }
}
