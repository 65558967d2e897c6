using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Meta.Video;
using Vantor.StateMachine;
using Vantor.UI.Home;

namespace Vantor.Boot;

/// <summary>
/// The controller of the loading scene: it waits for the module context, opens the loading window, loads every
/// module behind the window's bar, checks the version, registers the challenge module, and waits for the start
/// button; a new player sees the intro video and the opening first. Then the home scene loads.
/// </summary>
public sealed class LoadingController : Controller
{
    public const string MachineName = "Loading FSM";
    public const string HomeScene = "MainMenu";
    public const string IntroVideoScene = "IntroVideo";

    internal UiModule? _uiModule;
    internal AssetLoader? _assetLoader;
    internal LoadingWindow? _loadingWindow;
    internal LoadingScreen? _loadingScreen;
    internal PlayerProfileV3? _profile;
    internal VideoManager? _videoManager;
    internal AudioPlayer? _audioPlayer;
    public Text? _debugIDText;
    public Image? _tempBackground;
    Fsm<LoadingController>? _fsm;

    public Fsm<LoadingController>? Machine => _fsm;
    public LoadingWindow? Window => _loadingWindow;
    public VideoManager? Videos => _videoManager;

    protected override void OnAwake() => StartRoutine(WaitForContext());

    IEnumerator<object?> WaitForContext()
    {
        while (Context is null)
        {
            EngineLog.Error("stuck here");
            yield return null;
        }
        LoadingState[] states =
        [
            new AssetCatalogState(), new LoadGameDataState(), new LoadModulesState(), new DownloadLiveOpsState(), new GoToNextSceneState(),
        ];
        for (var i = 0; i + 1 < states.Length; i++) Transition.CreateAndAssign(states[i], states[i + 1]);
        _fsm = new Fsm<LoadingController>(this, states[0], autoStart: false) { Name = MachineName };
        foreach (var state in states) _fsm.AddState(state);
        _fsm.Start();
    }

    protected override void Update(float deltaTime) => _fsm?.Update(deltaTime);

    internal void MakeSoundAndVideo()
    {
        var sound = Resources.Load<Prefab>(AudioModule.PlayerTemplate)?.Instantiate(null);
        _audioPlayer = sound?.GetComponent<AudioPlayer>();
        if (_audioPlayer is null)
        {
            sound = new GameObject(AudioModule.PlayerTemplate, world: World);
            _audioPlayer = sound.AddComponent<AudioPlayer>();
            _audioPlayer._audioData = BuiltInData.Audio();
        }
        VideoManagerTemplate.Register();
        var video = Resources.Load<Prefab>(VideoManager.TemplateName)!.Instantiate(null);
        video.SetActive(true);
        _videoManager = video.GetComponent<VideoManager>();
    }
}
