/*
 * Runs as a chain of callbacks, each step starting the next from its completion: OnEnter loads the
 * asset loader, then come App, UiModule and ProfileModule. OnProfileLoaded splits the path: an
 * existing profile goes straight to the remote configuration, a new one is registered with the
 * server first, and both meet in RequestRemoteConfig, ChooseGameData and Finish. The steps share
 * _context and the Agent's fields, which must be filled in this order because later steps read
 * them. Finish only sets _finished; OnUpdate sees it and leaves the state.
 */
using Vantor.Analytic;
using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Controllers;
using Vantor.HomeDesign.Utils;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.Services.Store;
using Vantor.Timers;

namespace Vantor.Boot;

/// <summary>
/// The boot's first state: builds the module container and the global context, loads the core modules one after
/// another, loads or creates the profile and brings it up to date, fetches the remote configuration and the
/// game-balance record, grants what a first launch gets, saves, and then finishes.
/// </summary>
public sealed class InitializeApp : PreloadState
{
    public const string DisplayName = "Init App state";
    public const string ContainerName = "_ModuleContainer";
    public const string LoadingSceneName = "LoadingScene";
    public const int StoreDimension = 3;

    /// <summary>
    /// Set in OnEnter before the first Load call, so the callbacks can read it with "!".
    /// LoadingController later works with this same context.
    /// </summary>
    LoadableContext? _context;
    bool _finished;

    public LoadableContext? Context => _context;
    public bool IsChainFinished => _finished;

    public InitializeApp() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        var store = ConfigsModel.Read().CurrentStore.ToString();
        Client?.SetDimension(StoreDimension, store);
        FirstLaunchEvents.Send(FirstLaunchEvents.PreloadLoadingStart);
        Analytics.ReportEvent("Launch:Preload:Init:Enter");

        // The container must outlive the scene it is made in, because the loading scene goes on
        // using the modules held by this context.
        var holder = new GameObject(ContainerName, world: Agent.World);
        holder.DontDestroyOnLoad();
        _context = new LoadableContext(new ImplicitModuleFactory(holder, persistence: true));
        var watch = holder.AddComponent<StorageNotices.CannotSaveWatch>();
        _context.Register<App>();
        _context.Register<ProfileModule>();
        _context.Register<AssetLoader>();
        _context.Register<AudioModule>();
        // The watch is added to the holder before any module is registered, so it gets its profile
        // module here, once there is one.
        watch.Profiles = _context.Get<ProfileModule>();
        var loader = _context.Get<AssetLoader>()!;
        loader.Init();
        loader.Load(_ => OnAssetLoaderLoaded(loader));
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }

    protected override void OnExit() => Analytics.ReportEvent("Launch:Preload:Init:Exit");

    static IAnalytics? Client => PlatformServices.Current?.Analytics;

    void OnAssetLoaderLoaded(AssetLoader loader)
    {
        Analytics.ReportEvent("Launch:Preload:AssetLoader:Loaded");
        // UpdateRecords reads this field to pass on the profile's AbGroup, so it has to be set
        // before the profile step.
        Agent._assetLoader = loader;
        var app = _context!.Get<App>()!;
        app.Load(_ => OnAppLoaded(app));
    }

    void OnAppLoaded(App app)
    {
        Analytics.ReportEvent("Launch:Preload:App:Loaded");
        app.SetMode(Agent.gameMode);
        // Unlike the four modules registered in OnEnter, the UI module joins the context only now,
        // after App has loaded and received its mode.
        var ui = _context!.Register<UiModule>();
        ui.Load(_ => OnUiLoaded());
    }

    void OnUiLoaded()
    {
        Analytics.ReportEvent("Launch:Preload:Ui:Loaded");
        // LoadingController.WaitForContext loops until this is non-null. Setting it here holds the
        // loading machine back until the asset loader, App and UI module have loaded.
        Controller.Context = _context;
        if (Agent.gameMode == GameMode.Offline)
            PreloadController._loadNextSceneOperation = new PendingSceneLoad(Agent.World, LoadingSceneName);
        var profiles = _context!.Get<ProfileModule>()!;
        Agent._profileModule = profiles;
        profiles.Load(_ => OnProfileLoaded(profiles));
    }

    void OnProfileLoaded(ProfileModule profiles)
    {
        Analytics.ReportEvent("Launch:Preload:Profile:Loaded");
        // No copy could be read, yet one exists: a new player here would be saved over it. The start stops.
        if (profiles.StorageError is { } unreadable)
        {
            // Returning with _finished still false keeps OnUpdate from ever leaving this state,
            // and Finish, the one place here that saves, is not reached.
            StorageNotices.ShowUnreadable(Agent.World, unreadable);
            return;
        }
        var profile = profiles.GetLatestActiveProfile();
        if (profile is not null)
        {
            profile.Wallet ??= new Wallet();
            profile.Wallet.Init(profile);
            // A profile saved before its first grant (the game closed in between) has neither a balance
            // record nor anything in its wallet: it is still a first launch.
            var firstLaunch = profile.GameData is null && IsEmpty(profile.Wallet);
            UpdateRecords(profile);
            // The first-launch answer is worked out before this call because ChooseGameData fills
            // GameData, after which the test would say no.
            RequestRemoteConfig(profile, firstLaunch);
            return;
        }
        profile = profiles.Create();
        profile.State ??= new GameState();
        profile.State.EnergyCollectStartTime = GameTime.Now;
        profile.IntVariables ??= [];
        profile.StringVariables ??= [];
        profile.Wallet!.Init(profile);
        UpdateRecords(profile);
        // The configuration is requested from the registration's callback, so a new profile is
        // registered before its AbGroup is used to ask for settings.
        ServerDataSender.Instance.Register(profiles, () => RequestRemoteConfig(profile, firstLaunch: true));
    }

    /// <summary>
    /// A wallet with no currencies counts as empty, and so does one whose amounts are all zero; a
    /// single amount above zero is enough to say otherwise.
    /// </summary>
    static bool IsEmpty(Wallet wallet)
    {
        foreach (var currency in wallet._currencies.Values)
            if (currency.Amount > 0) return false;
        return true;
    }

    /// <summary>
    /// Runs once per start for new and existing profiles alike. It creates missing collections,
    /// adds missing records and counts the session, and leaves existing records as they are, so
    /// repeated starts add no duplicates.
    /// </summary>
    void UpdateRecords(PlayerProfileV3 profile)
    {
        profile.ProfileSceneDatas ??= [];
        profile.ProfileEventDatas ??= [];
        profile.StringVariables ??= [];
        profile.IntVariables ??= [];
        profile.StringVariables.TryAdd(Strings.MarketName, ConfigsModel.Read().CurrentStore.ToString());
        if (profile.State?.StageStates is { } stages)
            foreach (var (title, stage) in stages)
            {
                if (stage is null) continue;
                // The stage's title is the key in both lists: a challenge gets an event record,
                // any other stage a scene record, and only if no record has that title yet.
                if (stage.IsChallenge)
                {
                    if (!profile.ProfileEventDatas.Exists(e => e?.EventName == title)) profile.ProfileEventDatas.Add(NewEventRecord(title));
                }
                else if (!profile.ProfileSceneDatas.Exists(s => s?.SceneName == title)) profile.ProfileSceneDatas.Add(NewSceneRecord(title));
            }
        var ints = profile.IntVariables;
        // The cast drops the fraction: a RealTime of 150 gives 2.
        ints[Strings.ThisSessionTimePassedSync] = (int)(Agent.World.Time.RealTime / 60);
        ints[Strings.TotalSessionCount] = ints.GetValueOrDefault(Strings.TotalSessionCount) + 1;
        // TryAdd writes 0 only where the name is absent, so running totals survive later starts.
        foreach (var name in (string[])[Strings.TotalSessionsLengthMinute, Strings.ShopVisitsCount, Strings.ShopOfferVisitsCount, Strings.NumberOfMatch3Retries])
            ints.TryAdd(name, 0);
        // Counted from the saved stages only for a profile that lacks the entry. Two stages with 3
        // and 1 purchased spots give 4; with no stage states it is 0. Later starts keep the stored
        // number.
        if (!ints.ContainsKey(Strings.FurniturePlacedCount))
        {
            var placed = 0;
            if (profile.State?.StageStates is { } all)
                foreach (var stage in all.Values)
                    if (stage?.ActionStates is { } spots)
                        foreach (var spot in spots.Values)
                            if (spot is { IsPurchased: true }) placed++;
            ints[Strings.FurniturePlacedCount] = placed;
        }
        if (Agent._assetLoader is { } loader) loader.abGroup = profile.AbGroup;
        Client?.Design("Technical:App_Open");
        profile.launchCount++;
    }

    /// <summary>
    /// The numbers begin at -1, which cannot be confused with a real level or count of 0.
    /// </summary>
    static ProfileSceneData NewSceneRecord(string title) => new()
    {
        SceneName = title,
        CurrentMatch3LevelAtUnlock = -1,
        CurrentPlayerSessionLengthAtUnlock = -1,
        CurrentPlayerSessionCounAtUnlock = -1,
        NumberOfFurnituresPlaced = -1,
        TotalTriesAtUnlock = -1,
        CurrentMatch3LvAtEnter = -1,
    };

    static ProfileEventData NewEventRecord(string title) => new()
    {
        EventName = title,
        CurrentMatch3LevelAtUnlock = -1,
        CurrentPlayerSessionLengthAtUnlock = -1,
        CurrentPlayerSessionCounAtUnlock = -1,
        NumberOfFurnituresPlaced = -1,
        TotalTriesAtUnlock = -1,
        CurrentMatch3LvAtEnter = -1,
    };

    void RequestRemoteConfig(PlayerProfileV3 profile, bool firstLaunch) =>
        ServerDataSender.Instance.GetUserConfig(profile.AbGroup, reply =>
        {
            // ChooseGameData reads UserConfig without a null check, so it must exist by the end of
            // this callback. An existing one is kept and the reply applied to it.
            profile.UserConfig ??= new UserConfig();
            RemoteConfigReply.Apply(reply, profile.UserConfig);
            ChooseGameData(profile, firstLaunch);
        });

    /// <summary>
    /// Picks the balance record by name. The default name needs no request; any other is fetched,
    /// and a reply that is unusable or not valid JSON falls back to KeptOrBuiltIn, so both ways end
    /// in Finish.
    /// </summary>
    void ChooseGameData(PlayerProfileV3 profile, bool firstLaunch)
    {
        var name = profile.UserConfig!.GameDataName;
        if (name == UserConfig.Default)
        {
            Finish(profile, KeptOrBuiltIn(profile), firstLaunch);
            return;
        }
        ServerDataSender.Instance.GetGameData(name, reply =>
        {
            GameData? chosen = null;
            if (ServerReply.IsUsable(reply))
            {
                try { chosen = PlainJson.Read<GameData>(reply); }
                catch (Newtonsoft.Json.JsonException) { chosen = null; }
            }
            // Replaced only by a record that was really read, so a failed download leaves the
            // profile's earlier one in place.
            if (chosen is not null) profile.GameData = chosen;
            Finish(profile, chosen ?? KeptOrBuiltIn(profile), firstLaunch);
        });
    }

    /// <summary>
    /// Prefers the profile's own record, then the built-in asset, then a plain GameData if the
    /// asset is missing. What it builds is stored in the profile, so the next start finds it as the
    /// kept one.
    /// </summary>
    static GameData KeptOrBuiltIn(PlayerProfileV3 profile)
    {
        if (profile.GameData is { } kept) return kept;
        var data = new GameData();
        if (BuiltInData.Load<GameDataObject>(BuiltInData.GameDataDefault) is { } asset) data.SetData(asset);
        profile.GameData = data;
        return data;
    }

    void Finish(PlayerProfileV3 profile, GameData data, bool firstLaunch)
    {
        Agent._gameData = data;
        var wallet = profile.Wallet!;
        // A wallet without an energy entry skips this step instead of having a capacity set for
        // it.
        if (wallet._currencies.ContainsKey(CurrencyName.Energy)) wallet.SetCapacity(CurrencyName.Energy, data.MaximumEnergy);
        if (firstLaunch)
        {
            wallet.Earn(CurrencyName.Coin, data.InitialCoins, "Initial");
            wallet.Earn(CurrencyName.Energy, data.InitialEnergy, "Initial");
        }
        profile.StringVariables!.TryAdd(Strings.MarketName, data.MarketName ?? "");
        // The balance record and the first grants go into the same save, so a saved GameData comes
        // together with its opening coins and energy.
        Agent._profileModule?.Save();
        // Only a flag, since this may run inside a server callback; the state changes on the next
        // OnUpdate.
        _finished = true;
    }
}
