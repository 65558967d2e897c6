using Newtonsoft.Json;
using Vantor.Core.AssetStreaming;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.Logger;
using Vantor.Match3;
using Vantor.Match3.LevelData;
using Vantor.Match3.View;
using Vantor.Meta.Challenges;
using Vantor.Meta.Energy;
using Vantor.Meta.Social;
using Vantor.Meta.Video;
using Vantor.Server;
using Vantor.UI;
using Vantor.UI.Home;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// Sets up every service of the home side once: the room list, the profile's balance, sound, the cut-scene
/// player, the window hub, the level controller and energy; asks the server for the offers and the room updates;
/// chooses the room to load and reads the levels. It finishes once both replies are in AND the sequence has ended,
/// so the loading state never starts before the next room is chosen.
/// </summary>
public sealed class InitState : MetaState
{
    public const string DisplayName = "Meta Init";
    public const string LevelsFolder = "levels";
    public const string SocialActionFolder = "GameSetting/SocialActionData";

    int _isInitialized;
    bool _sequenceDone;
    StageData? _nextStageData;
    string? _openStageSelectorActiveStage;

    public InitState() => Name = DisplayName;

    /// <summary>Server replies received so far (each a success or a failure).</summary>
    public int RepliesReceived => _isInitialized;
    public bool SequenceDone => _sequenceDone;

    protected override void OnEnter()
    {
        base.OnEnter();
        _isInitialized = 0;
        _sequenceDone = false;
        Log.SetLevel(Log.Level.Debug);
        _ = RunSequence();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_isInitialized > 1 && _sequenceDone) Finished();
    }

    protected override void OnExit()
    {
        stateContext = new LoadingStateContext(_nextStageData, loadedBySystem: true, _openStageSelectorActiveStage);
    }

    async Task RunSequence()
    {
        var context = Controller.Context!;
        var meta = Agent;
        meta._assetLoader = context.Get<AssetLoader>();

        meta._stageDataList = StageList.Load();
        meta._stageDataList.Sort((a, b) => a.StageIndex.CompareTo(b.StageIndex));
        // A room is data: its scene is built from its files under its address, for either loader to find.
        RoomSceneBuilder.RegisterAll(meta.World, meta._stageDataList, ContentPaths.Root);

        meta._socialActionDataList = BuiltInData.LoadAll<SocialActionData>(SocialActionFolder);

        meta._profileModule = context.Get<ProfileModule>();
        meta._profile = meta._profileModule?.GetLatestActiveProfile();
        meta._gameData = meta._profile?.GameData ?? BuiltInData.DefaultGameData();
        if (meta._profile?.Wallet is { } wallet && wallet.GetCapacity(CurrencyName.Energy) == 0)
        {
            // A player whose energy cap was never set up starts full.
            wallet.SetCapacity(CurrencyName.Energy, meta._gameData.MaximumEnergy);
            wallet.SetValue(CurrencyName.Energy, meta._gameData.MaximumEnergy);
        }

        meta._audioModule = context.Get<AudioModule>();
        meta._audioPlayer = meta._audioModule?.GetAudioPlayer();
        if (meta._profile?.State is { } state) meta._audioPlayer?.SetSoundSetting(state.IsMusicOn, state.IsSfxOn);

        VideoManagerTemplate.Register();
        if (Resources.Load<Prefab>(VideoManager.TemplateName)?.Instantiate(null) is { } video)
        {
            video.DontDestroyOnLoad();
            video.SetActive(true);
            meta._videoManager = video.GetComponent<VideoManager>();
        }

        meta._challengeModule = context.Get<ChallengeModule>() ?? context.Register<ChallengeModule>();

        var ui = context.Get<UiModule>()!;
        // The window module forgot its windows when it was initialised again at the end of the start-up: the
        // loading screen that is showing must be found, or a second one would cover the game for ever.
        meta._loadingScreen = meta.World.FindObjectOfType<LoadingScreen>(includeInactive: true) ?? ui.OpenWindow<LoadingScreen>();
        var hub = meta._gameUi = ui.OpenWindow<GameUiManager>();
        hub.SetData(meta._gameData, meta._stageDataList, meta._audioPlayer, meta._assetLoader);
        if (meta._profile is { } profile) hub.SetProfile(profile);

        PuzzleControllerTemplate.Register();
        if (Resources.Load<Prefab>(PuzzleController.TemplateName)?.Instantiate(null) is { } puzzle)
        {
            puzzle.DontDestroyOnLoad();
            puzzle.SetActive(false);
            meta._puzzle = puzzle.GetComponent<PuzzleController>();
        }

        meta._energyModule = context.Get<EnergyModule>() ?? context.Register<EnergyModule>();
        meta._energyModule.Init(meta._gameData);
        hub.SetEnergyModule(meta._energyModule);

        var server = ServerDataSender.Instance;
        var config = meta._profile?.UserConfig ?? new UserConfig();
        server.GetShopOffers(config, OnShopOffers);
        server.GetUpdatedStageData(meta._profile?.AbGroup, OnStageUpdates);

        var choice = await StageChoice.Choose(meta._stageDataList, meta._profile, meta._gameData, meta._challengeModule, meta._assetLoader);
        _nextStageData = choice.Stage;
        _openStageSelectorActiveStage = choice.OpenStageSelectorActiveStage;

        meta._match3Levels = ReadLevels();
        _sequenceDone = true;
    }

    static List<BoardData> ReadLevels()
    {
        var folder = Path.Combine(ContentPaths.Root, LevelsFolder);
        if (!Directory.Exists(folder)) return [];
        try { return LevelFile.ReadFolder(folder, BoardViewDataFile.Load()); }
        catch (Exception e)
        {
            EngineLog.Error("the levels could not be read: " + e.Message);
            return [];
        }
    }

    void OnShopOffers(string reply)
    {
        var meta = Agent;
        // A reply that is not the offers' JSON, or that holds no offer group (such as "{}"), counts as a failure:
        // the saved offers stay rather than being replaced by none.
        if (meta._profile is { } profile && ServerReply.IsUsable(reply) && Shop.ShopCatalogue.TryReadOffers(reply, out var offers))
            profile.ShopOfferCollection = offers;
        if (meta._gameUi is { } hub && meta._profile is { } player) Shop.HomeShop.OffersReady(hub, player, meta._assetLoader);
        _isInitialized++;
    }

    void OnStageUpdates(string reply)
    {
        if (ServerReply.IsUsable(reply))
        {
            try
            {
                if (JsonConvert.DeserializeObject<List<StageDataChangeable?>>(reply) is { } updates)
                    StageDataMerge.Apply(Agent._stageDataList, updates);
            }
            catch (JsonException) { }
        }
        _isInitialized++;
    }
}
