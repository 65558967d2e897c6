using Vantor.Core.AssetStreaming;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Match3.LevelData;
using Vantor.Match3.View;
using Vantor.Meta.Energy;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.UI;

namespace Vantor.Match3;

/// <summary>
/// Brings up what a level needs, as the boot and the home controller will: the modules, the window hub, the
/// energy module and the level controller, and then plays the career levels one after another, each from its
/// start menu. It stands in for the home loop until that exists.
/// </summary>
public sealed class LevelSession
{
    public const string SceneName = "LevelSession";
    public const string LevelsFolder = "levels";
    public const string BackdropTexture = "backdrop";
    const int BackdropOrder = -1000;

    readonly World _world;
    LoadableContext _context = null!;
    ProfileModule _profiles = null!;
    PlayerProfileV3 _profile = null!;
    GameData _gameData = new();

    LevelSession(World world) => _world = world;

    public IContext Context => _context;
    public PlayerProfileV3 Profile => _profile;
    public GameData GameData => _gameData;
    public GameUiManager Hub { get; private set; } = null!;
    public PuzzleController Controller { get; private set; } = null!;
    public EnergyModule Energy { get; private set; } = null!;
    public IReadOnlyList<BoardData> Levels { get; private set; } = [];
    /// <summary>Whether the first level's start menu has been asked for.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Whether a level ending opens the next one's start menu by itself, as the home button would.</summary>
    public bool PlayOn = true;

    /// <summary>Raised once the first start menu is up.</summary>
    public event Action<LevelSession>? Ready;

    /// <summary>Starts the session in <paramref name="world"/>; <paramref name="profiles"/> replaces the player's own files.</summary>
    public static LevelSession Start(World world, ProfileModule? profiles = null, GameData? gameData = null)
    {
        var session = new LevelSession(world);
        session.Begin(profiles, gameData);
        return session;
    }

    void Begin(ProfileModule? profiles, GameData? gameData)
    {
        HubTemplates.Register(_world);
        PuzzleControllerTemplate.Register();
        // A new player's profile is asked of the server, and its answer comes in the frames of the world the
        // sender is attached to: after an earlier session in this process, that would be a world long gone.
        ServerDataSender.Instance.Attach(_world);
        Backdrop();
        var holder = new GameObject("_ModuleContainer", world: _world);
        holder.DontDestroyOnLoad();
        _context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: true));
        _gameData = gameData ?? BuiltInData.DefaultGameData();

        var assets = _context.Register<AssetLoader>();
        assets.Init();
        assets.Load(null);
        _context.Register<AudioModule>().Load(null);
        if (profiles is not null)
        {
            _context.AddInstance(profiles);
            profiles.OnRegister(_context);
            _profiles = profiles;
        }
        else _profiles = _context.Register<ProfileModule>();
        var ui = _context.Register<UiModule>();
        ui.Load(null);
        ui.Init();
        Vantor.Core.Controllers.Controller.Context = _context;
        _profiles.Load(_ => OnProfile());
    }

    void OnProfile()
    {
        var isNew = _profiles.GetLatestActiveProfile() is null;
        _profile = _profiles.GetLatestActiveProfile() ?? _profiles.Create();
        _profile.CheckForNull();
        if (isNew)
        {
            _profile.Wallet!.Earn(CurrencyName.Energy, _gameData.InitialEnergy, "Initial");
            _profile.Wallet.Earn(CurrencyName.Coin, _gameData.InitialCoins, "Initial");
            _profile.State!.EnergyCollectStartTime = Timers.GameTime.Now;
        }

        Energy = _context.Register<EnergyModule>();
        Energy.Init(_gameData);

        var ui = _context.Get<UiModule>()!;
        Hub = ui.OpenWindow<GameUiManager>();
        Hub.SetData(_gameData, _context.Get<AudioModule>()?.GetAudioPlayer(), _context.Get<AssetLoader>());
        Hub.SetProfile(_profile);
        Hub.SetEnergyModule(Energy);
        Hub.CheckForShopData += answer => answer(null);
        Hub.SeeRewardedAd += OnSeeRewardedAd;

        Levels = LevelFile.ReadFolder(Path.Combine(ContentPaths.Root, LevelsFolder), BoardViewDataFile.Load());
        var template = Resources.Load<Prefab>(PuzzleController.TemplateName)!;
        var o = template.Instantiate(null);
        o.DontDestroyOnLoad();
        Controller = o.GetComponent<PuzzleController>()!;
        Controller.WinMatch3Level += OnWin;
        Controller.Exit += OnExit;
        Controller.CheckForAds += TellVideoWindows;
        _profiles.Save();
        EnterNext();
        IsReady = true;
        Ready?.Invoke(this);
    }

    /// <summary>The next career level: the one after the last won, the last level once all are won.</summary>
    public BoardData NextLevel()
    {
        var next = (_profile.State?.LastMatch3LevelWon ?? 0) + 1;
        BoardData? last = null;
        foreach (var level in Levels)
        {
            if (level.index == next) return level;
            if (last is null || level.index > last.index) last = level;
        }
        return last ?? throw new InvalidOperationException("No level is shipped.");
    }

    public void EnterNext() => Enter(NextLevel());

    public void Enter(BoardData level, bool luxury = false)
    {
        TellVideoWindows();
        Controller.GameObject.SetActive(true);
        Controller.Enter(level, _gameData, false, false, luxury);
    }

    void OnWin(BoardData level, uint coins, uint coupons, bool luxury)
    {
        var state = _profile.State!;
        if (level.index > state.LastMatch3LevelWon) state.LastMatch3LevelWon = level.index;
        (_profile.IntVariables ??= [])[Strings.CurrentMatch3Retries] = 0;
        _profiles.Save();
        EngineLog.Info("level " + level.index + " won: " + coins + " coins, " + coupons + " coupons");
    }

    void OnExit(bool luxury)
    {
        Controller.GameObject.SetActive(false);
        // With no home screen yet, the next level's start menu stands in for the home button.
        if (PlayOn) _world.Later(EnterNext);
    }

    /// <summary>A window asked for a rewarded video: it plays, and only a video watched to its end pays.</summary>
    void OnSeeRewardedAd(EAdZone zone)
    {
        if (PlatformServices.Current?.GlobalAds is not { } ads) return;
        ads.Show(zone.ToString(), outcome =>
        {
            if (outcome != AdOutcome.Rewarded) return;
            var ints = _profile.IntVariables ??= [];
            ints[Strings.AdsWatched] = (ints.TryGetValue(Strings.AdsWatched, out var watched) ? watched : 0) + 1;
            _profiles.Save();
            Hub.AdRewardReceived();
        });
    }

    /// <summary>Tells each window that offers a video whether one can be shown in its zone now.</summary>
    void TellVideoWindows()
    {
        var ads = PlatformServices.Current?.GlobalAds;
        var won = _profile.State?.LastMatch3LevelWon ?? 0;
        Hub.Match3StartMenu.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Start)) ?? false, won);
        Hub.Match3OutOfMoves.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Lose)) ?? false, won);
        Hub.Match3Win.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Finish)) ?? false, won);
    }

    /// <summary>The warm tiled wall behind the windows and under the board, where the room will stand.</summary>
    void Backdrop()
    {
        var path = Path.Combine(ContentPaths.Root, "textures", BackdropTexture + ".png");
        if (!File.Exists(path)) return;
        var canvas = Ui.Canvas("backdrop", BackdropOrder, CanvasRenderMode.Camera, world: _world);
        canvas.GameObject.DontDestroyOnLoad();
        var texture = Pictures.LoadPng(path, BackdropTexture);
        var image = Ui.Image("wall", canvas.GameObject, new Sprite(BackdropTexture, texture, new Rect(0, 0, texture.Width, texture.Height)));
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
    }
}
