using Vantor.Analytic;
using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Controllers;
using Vantor.Services.Platform;
using Vantor.StateMachine;
using Vantor.UI.WindowKit;

namespace Vantor.Boot;

/// <summary>
/// The controller of the first scene: it shows the splash bar and runs the boot machine "Preload FSM", which
/// initialises the application, hands the player's test group to the asset loader and releases the held load of
/// the loading scene. With no start mode set it first offers the modes to choose from.
/// </summary>
public sealed class PreloadController : Controller
{
    public const string MachineName = "Preload FSM";
    public const string StartTimeKey = "StartTime";
    const float StartTimer = 3f;
    const float BarSeconds = 10f;

    public GameMode gameMode = GameMode.Offline;
    /// <summary>The mode list of the settings menu; shown only when no mode is set.</summary>
    public GameObject? dropdown;
    public Button? selectButton;
    public KitBar? _progressBar;
    float _progressTimer;
    Fsm<PreloadController>? _fsm;
    internal AssetLoader? _assetLoader;
    internal ProfileModule? _profileModule;
    internal GameData? _gameData;
    /// <summary>The background load of the loading scene, held until the machine releases it.</summary>
    public static PendingSceneLoad? _loadNextSceneOperation;

    public Fsm<PreloadController>? Machine => _fsm;
    public GameData? GameData => _gameData;
    public ProfileModule? ProfileModule => _profileModule;
    public AppSettings? AppSettings => Context?.Get<App>()?.Settings;
    public float ProgressTimer => _progressTimer;

    protected override void OnAwake()
    {
        if (PlatformServices.Current?.Storage.Settings is { } settings)
        {
            settings.SetFloat(StartTimeKey, (float)World.Time.RealTime);
            settings.Save();
        }
        _progressTimer = StartTimer;
        if (_progressBar is not null) _progressBar.Value = StartTimer / BarSeconds;
        // The desktop never dims the screen on its own account, so keeping it awake needs nothing here.
        Analytics.Init();
        Analytics.ReportEvent("Launch:Preload:Awake:Start");

        var init = new InitializeApp();
        var offline = new OfflineModeState();
        var next = new NextSceneState();
        var debug = new GoToMatch3Debug();
        Transition.CreateAndAssign(init, offline);
        Transition.CreateAndAssign(offline, next);
        _fsm = new Fsm<PreloadController>(this, init, autoStart: false) { Name = MachineName };
        _fsm.AddState(offline);
        _fsm.AddState(next);
        _fsm.AddState(debug);

        if (gameMode != GameMode.None)
        {
            dropdown?.SetActive(false);
            selectButton?.GameObject.SetActive(false);
            _fsm.Start();
        }
        else OpenSettingsMenu();
    }

    void OpenSettingsMenu()
    {
        dropdown?.SetActive(true);
        if (selectButton is null) return;
        selectButton.GameObject.SetActive(true);
        selectButton.Clicked += OnSelect;
    }

    /// <summary>The names the settings menu lists: every mode but <see cref="GameMode.None"/>, in order.</summary>
    public static List<string> ModeNames()
    {
        List<string> names = [];
        foreach (var mode in Enum.GetValues<GameMode>())
            if (mode != GameMode.None) names.Add(mode.ToString());
        return names;
    }

    /// <summary>An entry of the mode list was chosen.</summary>
    public void OnModeChosen(string name)
    {
        if (Enum.TryParse<GameMode>(name, out var mode)) gameMode = mode;
    }

    void OnSelect()
    {
        if (selectButton is not null) selectButton.Clicked -= OnSelect;
        dropdown?.SetActive(false);
        selectButton?.GameObject.SetActive(false);
        if (gameMode == GameMode.None) gameMode = GameMode.RemoteHost;
        _fsm?.Start();
    }

    protected override void Update(float deltaTime)
    {
        _fsm?.Update(deltaTime);
        _progressTimer += deltaTime;
        if (_loadNextSceneOperation is { } load)
            _progressTimer = load.AllowSceneActivation ? Math.Clamp(_progressTimer, 8f, 10f) : Math.Clamp(_progressTimer, 0f, 9f);
        if (_progressBar is not null) _progressBar.Value = _progressTimer / BarSeconds;
    }
}
