/*
 * Gets the room's scene loaded and finishes only when the world reports it. Begin asks the asset
 * loader for the download size and either loads at once or starts a download; progress arrives
 * through OnProgress, while OnUpdate watches for the end and repeats a request that takes too
 * long. Both paths meet in LoadScene, which acts once per entry. OnSceneLoaded then builds the
 * context for the enter state.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Tutorial;
using Vantor.Logger;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// Loads the chosen room's scene, downloading it first when it is not on the device. A download that has not
/// finished is asked for again every 300 s; a failed one offers to retry or to load the first room instead.
/// </summary>
public sealed class LoadingStageState : MetaState
{
    public const string DisplayName = "Meta Loading Stage State";
    public const string DownloadSender = "DownloadLevel";
    public const string DownloadFailedText = "برای دریافت به روز رسانی به اینترنت وصل شوید";
    public const string AlertHeader = "توجه";
    public const string DownloadFailedEvent = "Download_Level_OnStart_Failed";
    public const string DownloadFailedError = "Download ON Startup app failed";
    /// <summary>The two room scenes built into the application, loaded by the engine's own loader.</summary>
    public static readonly string[] BuiltInRooms = ["Level_1", "Level_2"];

    AssetLoader? _loader;
    LoadingStateContext? _loadingContext;
    bool _downloading;
    /// <summary>
    /// A fraction from 0 to 1, in spite of its name.
    /// </summary>
    float _downloadProgressPercent;
    float _downloadTimeOutTimer;
    readonly float _downloadTimeOutDuration = 300f;
    Task<long>? _downloadSizeTask;
    string _key = "";
    StageData? targetStageData;
    /// <summary>
    /// Keeps the alert's handlers from being attached twice, which would make one click start two
    /// downloads.
    /// </summary>
    bool _alertOpen;
    bool _loadAsked;

    public LoadingStageState() => Name = DisplayName;

    public bool IsDownloading => _downloading;
    public float DownloadTimeOutDuration => _downloadTimeOutDuration;

    protected override void OnEnter()
    {
        base.OnEnter();
        _loadAsked = false;
        _ = Begin();
    }

    async Task Begin()
    {
        _loader = Controller.Context?.Get<AssetLoader>();
        // Attached before any load is asked for, so that the event cannot be missed; OnExit
        // detaches it.
        Agent.World.SceneLoaded += OnSceneLoaded;
        if (stateContext is not LoadingStateContext loading || loading.nextStageData is null)
        {
            EngineLog.Error("Next Stage is not defined!");
            return;
        }
        _loadingContext = loading;
        targetStageData = loading.nextStageData;
        _key = targetStageData.Address ?? "";
        // Above 0 there are bytes to fetch first, 0 goes straight to LoadScene, and below 0, also
        // used when there is no loader, makes LoadScene use the engine's loader.
        var size = _loader is null ? -1 : await _loader.GetDownloadSize(_key);
        Agent._loadingScreen?.SetDownloadSize(size);
        if (size > 0) StartDownload();
        else LoadScene(_key, size);
    }

    /// <summary>
    /// A scene that no catalogue lists is one the application carries: the engine loads it from the same scene
    /// table the asset loader would end in, so a built-in room and a catalogued one go the same way.
    /// </summary>
    void LoadScene(string address, long size)
    {
        // The direct load, the fallback room and both end checks in OnUpdate can get here; the
        // flag lets only the first one through until OnEnter resets it.
        if (_loadAsked) return;
        _loadAsked = true;
        var world = Agent.World;
        if (size < 0 || Array.IndexOf(BuiltInRooms, address) >= 0 || _loader is null)
        {
            if (world.HasScene(address)) world.LoadScene(address);
            else EngineLog.Error("the room scene \"" + address + "\" is not part of this build");
            return;
        }
        _ = _loader.LoadScene(address, LoadSceneMode.Single);
    }

    void StartDownload()
    {
        _downloading = true;
        _downloadTimeOutTimer = 0;
        // Each download sizes itself and starts from nothing: a fraction or a size left from an earlier room
        // would end this one before anything arrived.
        _downloadSizeTask = null;
        _downloadProgressPercent = 0;
        _loader?.DownloadAssets(_key, OnProgress);
    }

    void OnProgress(float fraction, long bytes)
    {
        // A negative fraction reports a failure. The analytics reports go out each time, but a
        // second alert is not opened while one waits for its answer. _downloading stays true, so
        // the timer in OnUpdate runs on behind the alert.
        if (fraction < 0)
        {
            HomeAnalytics.Design(DownloadFailedEvent);
            HomeAnalytics.Error(DownloadFailedError);
            if (_alertOpen || Agent._gameUi is not { } hub) return;
            _alertOpen = true;
            hub.AlertBox.SetText(DownloadFailedText, AlertType.Warning, DownloadSender, AlertHeader);
            hub.AlertBox.OKBtnClicked += OnRetry;
            hub.AlertBox.CloseBtnClicked += OnLoadStarting;
            hub.OpenAlertBox(0);
            return;
        }
        _downloadProgressPercent = Math.Clamp(fraction, 0f, 1f);
        Agent._loadingScreen?.SetDownloadPercent(_downloadProgressPercent);
    }

    /// <summary>
    /// Called before an answer is acted on and again in OnExit; removing a handler that is not
    /// attached does nothing.
    /// </summary>
    void Unsubscribe()
    {
        _alertOpen = false;
        if (Agent._gameUi is not { } hub) return;
        hub.AlertBox.OKBtnClicked -= OnRetry;
        hub.AlertBox.CloseBtnClicked -= OnLoadStarting;
    }

    void OnRetry(string sender)
    {
        // The hub's alert box carries a sender name, and answers to alerts of other senders are
        // ignored.
        if (sender != DownloadSender) return;
        Unsubscribe();
        StartDownload();
    }

    void OnLoadStarting(string sender)
    {
        if (sender != DownloadSender) return;
        Unsubscribe();
        _downloading = false;
        _downloadTimeOutTimer = 0;
        var meta = Agent;
        var starting = StageChoice.Find(meta._stageDataList, meta._gameData.StartingStage);
        // The enter state finds its room by this title, so it must name the room whose scene is
        // loaded instead.
        if (meta._profile?.State is { } state) state.LatestLoadedLevel = meta._gameData.StartingStage;
        if (starting is null) return;
        if (_loadingContext is not null) _loadingContext.nextStageData = starting;
        targetStageData = starting;
        _key = starting.Address ?? "";
        _ = LoadStarting(starting);
    }

    async Task LoadStarting(StageData starting)
    {
        var size = _loader is null ? -1 : await _loader.GetDownloadSize(starting.Address ?? "");
        LoadScene(starting.Address ?? "", size);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_downloading) return;
        _downloadTimeOutTimer += deltaTime;
        var screen = Agent._loadingScreen;
        // The reported fraction and the loading screen's own DownloadPercent must both reach 1;
        // without a screen the fraction alone decides.
        if (_downloadProgressPercent >= 1f && (screen is null || screen.DownloadPercent >= 1f))
        {
            _downloading = false;
            LoadScene(_loadingContext?.nextStageData?.Address ?? _key, 0);
            return;
        }
        // The first frame starts the query and later frames read it once completed, so Result does
        // not block. A size of 0 or less ends the download even if full progress was never
        // reported.
        if (_downloadSizeTask is null) _downloadSizeTask = _loader?.GetDownloadSize(_key);
        else if (_downloadSizeTask.IsCompletedSuccessfully && _downloadSizeTask.Result <= 0)
        {
            _downloading = false;
            LoadScene(_loadingContext?.nextStageData?.Address ?? _key, 0);
            return;
        }
        // Asks again for the same key and keeps the progress so far, which StartDownload would
        // reset to 0.
        if (_downloadTimeOutTimer >= _downloadTimeOutDuration)
        {
            _loader?.DownloadAssets(_key, OnProgress);
            _downloadTimeOutTimer = 0;
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        var stage = FindIn<Stage>(scene);
        // A scene without a Stage is ignored and the state goes on waiting.
        if (stage is null) return;
        var tutorial = FindIn<TutorialSegment>(scene);
        stateContext = new EnterStageStateContext(stage, tutorial, _loadingContext?.loadedBySystem ?? false,
            _loadingContext?.OpenStageSelectorActiveStage);
        Finished();
    }

    static T? FindIn<T>(Scene scene) where T : Component
    {
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }

    protected override void OnExit()
    {
        // If left attached, a later scene load would call Finished on a state already left.
        Agent.World.SceneLoaded -= OnSceneLoaded;
        Unsubscribe();
        _downloading = false;
    }
}
