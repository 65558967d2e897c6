/*
 * Takes the player from a ready context to the home scene in five steps, which LoadingController
 * links in the order they stand here. Each state does its work in OnEnter or in callbacks and
 * calls Finished to hand over to the next. They share data through the controller's fields,
 * reached as Agent, and fetch modules from Controller.Context. The order matters: LoadModulesState
 * creates the window, sound and video that GoToNextSceneState subscribes to.
 */
using Vantor.Analytic;
using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Meta.Challenges;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.Services.Store;
using Vantor.StateMachine;
using Vantor.UI;
using Vantor.UI.Home;

namespace Vantor.Boot;

/// <summary>A state of the loading machine; its agent is the <see cref="LoadingController"/>.</summary>
public abstract class LoadingState : State<LoadingController>;

/// <summary>Waits for the asset loader in the context, asking again every 50 ms.</summary>
public sealed class AssetCatalogState : LoadingState
{
    const float RetrySeconds = 0.05f;
    float _wait;

    public AssetCatalogState() => Name = "Load GameData Sate";

    protected override void OnEnter()
    {
        base.OnEnter();
        FirstLaunchEvents.Send(FirstLaunchEvents.LoadingStartButtonShow);
        _wait = 0;
        // The first try is made at once, so a loader that is already registered costs no waiting.
        TryTake();
    }

    protected override void OnUpdate(float deltaTime)
    {
        _wait += deltaTime;
        if (_wait < RetrySeconds) return;
        // Starts again from zero and drops the overshoot. With frames of 16 ms the sum is 48 ms
        // after three and 64 ms after four, so the retry falls on every fourth frame.
        _wait = 0;
        TryTake();
    }

    void TryTake()
    {
        if (Controller.Context?.Get<AssetLoader>() is { } loader)
        {
            Agent._assetLoader = loader;
            Finished();
        }
        else EngineLog.Error("stuck here");
    }
}

/// <summary>Silences the channel logger and finishes at once.</summary>
public sealed class LoadGameDataState : LoadingState
{
    public LoadGameDataState() => Name = "Load GameData Sate";

    protected override void OnEnter()
    {
        base.OnEnter();
        Log.SetLevel(Log.Level.Disable);
        Finished();
    }
}

/// <summary>Opens the loading window and loads every module behind its bar; then the version check.</summary>
public sealed class LoadModulesState : LoadingState
{
    public const string CurrentVersionRecord = "CurrentVersion";
    public const string LatestVersionRecord = "LatestVersion";
    public const int CatalogDimension = 2;

    LoadableContext? _loadableContext;
    /// <summary>
    /// Set at the end of Done and read by OnUpdate, which makes the actual change of state. It also
    /// turns away a second Done.
    /// </summary>
    bool _finished;
    VersionRecord? _currentVersion, _latestVersion;

    public LoadModulesState() => Name = "Load Modules State";

    protected override void OnEnter()
    {
        base.OnEnter();
        var ui = Agent._uiModule = Controller.Context!.Get<UiModule>()!;
        ui.Init();
        Agent._tempBackground?.GameObject.SetActive(false);
        var window = Agent._loadingWindow = ui.OpenWindow<LoadingWindow>();
        // Obtained together with the loading window, but its Open call waits for EnterHome.
        Agent._loadingScreen = ui.OpenWindow<LoadingScreen>();
        // Fills the controller's _audioPlayer and _videoManager, so it has to come before the
        // sound is handed to the window below.
        Agent.MakeSoundAndVideo();
        _currentVersion = BuiltInData.Load<VersionRecord>(CurrentVersionRecord);
        _latestVersion = BuiltInData.Load<VersionRecord>(LatestVersionRecord);
        PlatformServices.Current?.Analytics.SetDimension(CatalogDimension, _latestVersion?.CatalogVersion ?? "");
        // May be null when there is no profile module or no active profile; the later uses check
        // for that.
        Agent._profile = Controller.Context.Get<ProfileModule>()?.GetLatestActiveProfile();
        window.SetProgressValue(0);
        window.DeactivateStartButton();
        if (Agent._audioPlayer is { } sound) window.SetAudioPlayer(sound);
        // Subscribed before Open, so the event is not missed even if the window opens at once.
        // Module loading begins from it, when the window is already open.
        window.Opened += OnWindowOpened;
        window.Open();
        if (Agent._debugIDText is { } debug && Agent._profile is { } profile)
            debug.Value = profile.Id + "\n" + ServerDataSender.Instance.adid + "\n" + ProfileModule.AppVersion;
    }

    void OnWindowOpened(UiWidget _)
    {
        // Removed on the first call, so opening the window again cannot start a second load.
        Agent._loadingWindow!.Opened -= OnWindowOpened;
        _loadableContext = Controller.Context as LoadableContext;
        // A context of another kind has nothing to load here, so the state goes straight to the
        // start button.
        if (_loadableContext is null) { Done(); return; }
        // Attached before Load so that no progress is lost. The end is recognised by progress
        // reaching 1; the callback given to Load only names the module on the window.
        _loadableContext.LoadProgress += OnProgress;
        _loadableContext.Load(module => Agent._loadingWindow?.SetProgressInfo(string.Format(LoadingTexts.LoadedFormat, module)));
    }

    void OnProgress(float p)
    {
        Agent._loadingWindow?.SetProgressValue(p);
        if (p >= 1f) Done();
    }

    /// <summary>
    /// Ends the loading once, however often progress reports 1. The start button comes first and
    /// the version check is wrapped, so a problem with version data is logged and does not keep the
    /// player out.
    /// </summary>
    void Done()
    {
        if (_finished) return;
        Agent._loadingWindow?.ActiveStartButton();
        if (Agent._profile?.StringVariables is { } texts) texts.TryAdd("version", ProfileModule.AppVersion);
        try { CheckVersion(); }
        catch (Exception) { EngineLog.Error("Loading Version Data Problem"); }
        _finished = true;
    }

    void CheckVersion()
    {
        // A missing record or a current version equal to or above the latest gives no alert: 4
        // against 4 is silent, 3 against 4 shows it.
        if (_currentVersion is null || _latestVersion is null || _currentVersion.Version >= _latestVersion.Version) return;
        var alert = Agent._loadingWindow!.AlertBox;
        // Built before it is switched on: its buttons are bound as it is enabled, and do not exist until then.
        alert.Init();
        alert.GameObject.SetActive(true);
        var body = string.IsNullOrEmpty(_latestVersion.UpdateMessage) ? LoadingTexts.UpdateBody : _latestVersion.UpdateMessage;
        alert.SetText(body, AlertType.Info, "", LoadingTexts.UpdateHeader);
        // The alert does not hold up the loading: Done sets _finished right after this method, and
        // the machine moves on while the box is open.
        alert.OKBtnClicked += OnUpdateOk;
        alert.Open();
    }

    /// <summary>The alert has closed itself; the game's page opens in the main regional store.</summary>
    void OnUpdateOk(string _)
    {
        Agent._loadingWindow!.AlertBox.OKBtnClicked -= OnUpdateOk;
        var store = new StoreIntents();
        // If the store configuration cannot be read, the error is logged and the player simply
        // stays in the game.
        try { store.OpenAPP(ConfigsModel.Read().GamePackageId); }
        catch (Exception e) when (e is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Error("the store configuration cannot be read: " + e.Message);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }

    protected override void OnExit()
    {
        // Removing a handler that is no longer attached does nothing in C#, so this is correct
        // whether or not the window ever opened.
        if (_loadableContext is not null) _loadableContext.LoadProgress -= OnProgress;
        if (Agent._loadingWindow is { } window)
        {
            window.Opened -= OnWindowOpened;
            // Clears the last "Loaded" line from under the bar.
            window.SetProgressInfo("");
        }
    }
}

/// <summary>Registers the challenge module with the built-in challenges joined to the profile's saved copies.</summary>
public sealed class DownloadLiveOpsState : LoadingState
{
    public const string ChallengesFolder = "ChallengeEventData";
    ProfileModule? _profileModule;
    AssetLoader? _assetLoader;

    public DownloadLiveOpsState() => Name = "Download liveOp State";

    protected override void OnEnter()
    {
        base.OnEnter();
        var context = Controller.Context!;
        _profileModule = context.Get<ProfileModule>();
        _assetLoader = context.Get<AssetLoader>();
        var builtIn = BuiltInData.LoadAll<ChallengeEventData>(ChallengesFolder);
        // An already registered module is reused, so the context gets a new one only when it has
        // none.
        var challenges = context.Get<ChallengeModule>() ?? context.Register<ChallengeModule>();
        var profile = _profileModule?.GetLatestActiveProfile();
        // Without a profile there are no saved copies to join, and the built-in challenges are
        // used as they are.
        challenges.challengeEvents = profile is null ? builtIn : ChallengeMerge.Merge(builtIn, profile);
        Finished();
    }
}

/// <summary>
/// Waits for the start button. A new player first sees the intro video and the opening; everyone then goes to
/// the home scene. Only the first press counts, so a double click cannot start the video or the home scene twice.
/// </summary>
public sealed class GoToNextSceneState : LoadingState
{
    ProfileModule? _pm;
    Camera? mainCam;
    bool _finished;
    /// <summary>
    /// Guards the start button, while _entering guards EnterHome, which can be reached from the
    /// button or from the end of the opening.
    /// </summary>
    bool _started;
    bool _entering;

    public GoToNextSceneState() => Name = "Goto Next Scene State";

    protected override void OnEnter()
    {
        base.OnEnter();
        _pm = Controller.Context!.Get<ProfileModule>();
        // Kept in a field so that OnVideoFinished switches on the same camera that OnVideoLoaded
        // switched off; null when no object has the tag.
        mainCam = Agent.World.FindWithTag("MainCamera")?.GetComponent<Camera>();
        Agent._loadingWindow!.OnStartButtonClicked(OnStartPressed);
        if (Agent._videoManager is { } video)
        {
            video.VideoSceneLoaded += OnVideoLoaded;
            video.VideoClipFinished += OnVideoFinished;
        }
        Agent._loadingWindow.StageSelectorEnter += OnOpeningFinished;
    }

    void OnStartPressed()
    {
        if (_started) return;
        _started = true;
        FirstLaunchEvents.Send(FirstLaunchEvents.LoadingStartButtonPressed);
        var profile = _pm?.GetLatestActiveProfile();
        // A negative TutorialStepFinished marks a new player: -1 leads to the video, 0 straight
        // home. It stays negative until OnOpeningFinished, so a game closed during the video shows
        // the opening again next time. Without a profile the player goes home.
        if (profile is { TutorialStepFinished: < 0 })
        {
            profile.TutorialStepStarted = 0;
            _pm!.Save();
            Agent._debugIDText?.GameObject.SetActive(false);
            Agent._videoManager?.LoadVideo(LoadingController.IntroVideoScene, null);
            return;
        }
        EnterHome();
    }

    void OnVideoLoaded()
    {
        Agent._loadingWindow?.GameObject.SetActive(false);
        if (mainCam is not null) mainCam.GameObject.SetActive(false);
    }

    /// <summary>
    /// The window has to be active again before it can show the dialogue. The dialogue's end
    /// arrives as StageSelectorEnter and leads to OnOpeningFinished.
    /// </summary>
    void OnVideoFinished()
    {
        Agent._loadingWindow?.GameObject.SetActive(true);
        if (mainCam is not null) mainCam.GameObject.SetActive(true);
        Agent._loadingWindow?.ShowTutorialDialogue();
    }

    void OnOpeningFinished()
    {
        var profile = _pm?.GetLatestActiveProfile();
        // Saved before the home scene loads, so the next start skips the video and the opening.
        if (profile is not null) profile.TutorialStepFinished = 0;
        _pm?.Save();
        EnterHome();
    }

    void EnterHome()
    {
        if (_entering) return;
        _entering = true;
        // The context is initialised before the scene change, so this has been done by the time
        // the home scene is loaded.
        Controller.Context!.Init();
        Agent._loadingScreen?.Open();
        Agent._loadingWindow?.Close();
        if (Agent.World.HasScene(LoadingController.HomeScene)) Agent.World.LoadScene(LoadingController.HomeScene);
        else EngineLog.Error("the home scene \"" + LoadingController.HomeScene + "\" is not part of this build");
        // Set even when the scene is missing from the build; that case is logged and the state
        // still ends.
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }

    /// <summary>
    /// The video manager and the window can outlive this state, so its handlers are taken off them
    /// here.
    /// </summary>
    protected override void OnExit()
    {
        if (Agent._videoManager is { } video)
        {
            video.VideoSceneLoaded -= OnVideoLoaded;
            video.VideoClipFinished -= OnVideoFinished;
        }
        if (Agent._loadingWindow is { } window) window.StageSelectorEnter -= OnOpeningFinished;
    }
}
