/*
 * Registers the start-up's scene builders and window templates by name, then loads the first
 * scene. Registering only stores the factories; a scene's objects are made when its builder is run
 * with the Scene to fill. The preload and loading builders assemble their visuals first and then a
 * controller on a switched-off object, which is switched on once its fields are set. From there
 * the controllers carry the start-up on.
 */
using Vantor.Analytic;
using Vantor.Core.AssetStreaming;
using Vantor.Core.BuiltIn;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Meta.Video;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.UI;
using Vantor.UI.Home;
using Vantor.UI.WindowKit;

namespace Vantor.Boot;

/// <summary>
/// The start-up's scenes and templates: "PreloadScene" (the splash, the HTTP client and the boot machine),
/// "LoadingScene" (the loading window and its machine), "IntroVideo" (the opening cut-scene) and the home scene
/// "MainMenu" that they lead to.
/// </summary>
public static class BootScenes
{
    /// <summary>
    /// Start loads the scene by the same name Register gives it, so both use this constant.
    /// </summary>
    public const string PreloadScene = "PreloadScene";
    /// <summary>
    /// Looked up in the "video" folder under the content root.
    /// </summary>
    public const string IntroClip = "intro.webp";
    public const string IntroTrack = "IntroVideoTheme";
    /// <summary>
    /// The key ends in the class name, so renaming the window class changes its resource path too.
    /// </summary>
    public const string LoadingWindowPath = UiModule.WindowsFolder + "/" + nameof(LoadingWindow);
    public const string LoadingScreenPath = UiModule.WindowsFolder + "/" + nameof(LoadingScreen);

    /// <summary>Registers the scenes and templates and loads the first scene.</summary>
    public static void Start(World world)
    {
        // Must come before LoadScene, which finds the builder by its registered name.
        Register(world);
        world.LoadScene(PreloadScene);
    }

    public static void Register(World world)
    {
        HubTemplates.Register(world);
        VideoManagerTemplate.Register();
        // The factory captures this world, so the window is created in it whatever parent is
        // passed.
        Resources.Add(LoadingWindowPath, Prefab.Of<LoadingWindow>(nameof(LoadingWindow), parent => WindowRoot<LoadingWindow>(parent, world)));
        Resources.Add(LoadingScreenPath, Prefab.Of<LoadingScreen>(nameof(LoadingScreen), parent => WindowRoot<LoadingScreen>(parent, world)));
        world.RegisterScene(PreloadScene, BuildPreload);
        world.RegisterScene(InitializeApp.LoadingSceneName, BuildLoading);
        world.RegisterScene(LoadingController.IntroVideoScene, BuildIntro);
        Meta.HomeLoop.HomeScene.Register(world);
    }

    /// <summary>
    /// The root is switched off before the window component is added, so the window does not start
    /// up while it is still being assembled. The RectTransform goes on first, stretched to fill its
    /// parent.
    /// </summary>
    static GameObject WindowRoot<T>(GameObject? parent, World world) where T : Window, new()
    {
        var o = new GameObject(typeof(T).Name, parent, world);
        o.SetActive(false);
        o.AddComponent<RectTransform>().Stretch();
        o.AddComponent<T>();
        return o;
    }

    static void BuildPreload(Scene scene)
    {
        var world = scene.World;
        // Without platform services no new sender is made and no platform clients are started;
        // Attach below then works on whatever sender Instance already holds.
        if (PlatformServices.Current is { } services)
        {
            // Instance is replaced before the clients start and before Attach, so both act on the
            // new sender.
            ServerDataSender.Instance = new ServerDataSender(ServerSettings.From(services.Settings), Path.Combine(AssetLoader.ContentRoot, "server"));
            ServerDataSender.Instance.StartPlatformClients(new Server.Startup.DesktopPushMessaging(), new Server.Startup.DesktopAdvertisingIdentifier(), services.Attribution);
        }
        ServerDataSender.Instance.Attach(world);
        using var building = Kit.For(world);
        var canvas = Ui.Canvas("splash", world: world);
        canvas.AddComponent<SplashScreenAnalytic>();
        Ui.Image("wall", canvas.GameObject, BootSprites.Wall).RectTransform.Stretch();
        var ribbon = Ui.Image("title", canvas.GameObject, KitSprites.Get("ribbon"));
        ribbon.Type = ImageType.Sliced;
        ribbon.RectTransform.Place(new(0.5f, 0.58f), new(920, 210));
        var title = Ui.Text("title-text", ribbon.GameObject, LoadingTexts.Title, 104f, KitColors.Cream);
        title.Weight = FontWeight.Black;
        title.OutlineColor = KitColors.Outline(Tone.Neutral);
        title.OutlineWidth = 5f;
        title.RectTransform.Stretch(40, 34, 40, 20);
        // Starts at 0.3 and is handed to the boot controller below, which holds it as its progress
        // bar.
        var bar = Kit.Bar("splash-progress", 0.3f, 820, Tone.Cost);
        bar.GameObject.SetParent(canvas.GameObject);
        bar.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(820, 56), new(0, 190));

        var holder = new GameObject("preload", world: world);
        // Kept off while the bar and game mode are assigned, so the controller finds both set when
        // it wakes.
        holder.SetActive(false);
        var boot = holder.AddComponent<PreloadController>();
        boot._progressBar = bar;
        boot.gameMode = HomeDesign.Controllers.GameMode.Offline;
        holder.SetActive(true);
    }

    static void BuildLoading(Scene scene)
    {
        var world = scene.World;
        using var building = Kit.For(world);
        // The negative sorting order puts the backdrop behind canvases of order 0 and above.
        var canvas = Ui.Canvas("loading-backdrop", -10, world: world);
        var background = Ui.Image("temp-background", canvas.GameObject, BootSprites.Wall);
        background.RectTransform.Stretch();
        var holder = new GameObject("loading", world: world);
        holder.SetActive(false);
        // The controller receives the backdrop image itself, and gets it before the holder is
        // switched on.
        holder.AddComponent<LoadingController>()._tempBackground = background;
        holder.SetActive(true);
    }

    static void BuildIntro(Scene scene)
    {
        var world = scene.World;
        var canvas = Ui.Canvas("intro-video", 30000, world: world);
        // Fills the screen with black behind the frame, which keeps the clip's proportions and may
        // leave margins.
        var picture = Ui.Image("picture", canvas.GameObject, color: Color.Black);
        picture.RectTransform.Stretch();
        var frame = Ui.Image("frame", canvas.GameObject);
        frame.PreserveAspect = true;
        // The frame lets presses through to what lies beneath it.
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch();
        var player = frame.AddComponent<VideoPlayer>();
        var path = Path.Combine(ContentPaths.Root, "video", IntroClip);
        // A missing or unreadable clip leaves the player without one: the cut-scene ends at once and the opening
        // goes on, where a failed scene would leave the new player on a hidden loading window for good.
        VideoClip? clip = null;
        // An absent file is passed over without a log line. An unreadable one is logged, but only
        // ContentException is caught; another exception would still leave the builder.
        if (File.Exists(path))
        {
            try { clip = VideoClip.Load(path); }
            catch (ContentException e) { EngineLog.Error("the intro clip cannot be read: " + e.Message); }
        }
        if (clip is not null)
        {
            player.Clip = clip;
            // The clip is held only by a local here, so the player takes over its ownership.
            player.OwnsClip = true;
            player.SoundTrack = IntroTrack;
        }
        else frame.GameObject.SetActive(false);
        // Added with or without a clip; without one it sits on the switched-off frame.
        frame.AddComponent<IntroVideoScreenAnalytic>().Player = player;
    }
}
