/*
 * Runs the stage window's behaviour over the controls made in BuildLayout: which carousel is on
 * show, opening, closing, and passing the carousels' events on to the owner. Init fills both
 * carousels, SetState and SetChallengeData then give them the player's progress, and Open relies
 * on the challenge card count that leaves behind. The field _careerOn picks the carousel that
 * calls go to. Closing takes time, so _closing blocks input meanwhile and _generation tells late
 * callbacks that the window was opened again.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.UI.Stages;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The stage selection: the career carousel with every normal room in chapters, and the challenge carousel with
/// the rooms of the challenges on for the player, one shown at a time and flipped by the switch. It fades in,
/// and on closing fades out and lets the shown carousel slide back to the player's room before it hides.
/// </summary>
public sealed partial class LevelSelectionCanvas : KitWindow
{
    public const string NormalOption = "Normal";
    public const string ChallengeOption = "Challenge";
    public const float OpenFadeSeconds = 0.3f;
    public const float CloseFadeSeconds = 0.2f;

    public event Action<StageData>? EnterButtonClicked;
    public event Action? ReOpenEventConfirmed;
    public event Action? CloseBtnClicked;
    public event Action? CurrentLevelCompleted;
#pragma warning disable CS0067 // No carousel asks for a challenge download by name: the event stays silent.
    public event Action<string>? DownloadChallenge;
#pragma warning restore CS0067
    public event Action<string>? NotEnoughGem;

    /// <summary>A card needs the hub's alert (sender "LevelSelector"): a room cannot be fetched offline.</summary>
    public event Action<string>? DownloadAlert;

    /// <summary>
    /// Outlives a closing, so an Open without a known option returns to the mode last shown.
    /// </summary>
    bool _careerOn = true;
    GameState? _cashedState;
    /// <summary>
    /// Whether the switch and its tabs are offered. It comes from the challenges' status, while
    /// entering the challenge mode also needs ActiveCount above zero.
    /// </summary>
    bool _switchStatus;
    bool _closing;
    /// <summary>
    /// Raised by Open and captured by Close. If Close captured 3 and Open then made it 4, the late
    /// fade callback sees 3 against 4 and leaves the reopened window alone.
    /// </summary>
    int _generation;

    public bool CareerOn => _careerOn;
    public bool SwitchStatus => _switchStatus;
    public GameState? CashedState => _cashedState;
    public NormalStageSelector careerSelector => _careerSelector;
    public ChallengeStageSelector challengeSelector => _challengeSelector;

    /// <summary>Whether the window stands open for the player: shown and not on its way out.</summary>
    public bool IsShowing => GameObject.ActiveInHierarchy && !_closing;

    public void Init(List<StageData> stages, AssetLoader? assetLoader, GameData? gameData)
    {
        Init();
        _careerSelector.Init(stages, assetLoader, gameData);
        _challengeSelector.Init(stages, assetLoader, gameData);
        _careerText.RaycastTarget = false;
        _challengeText.RaycastTarget = false;
    }

    public void SetState(GameState? state)
    {
        Init();
        _careerSelector.SetState(state);
        _challengeSelector.SetState(state);
        _cashedState = state;
    }

    public void SetChallengeData(PlayerProfileV3 profile, ChallengeModule module)
    {
        Init();
        _switchStatus = false;
        foreach (var challenge in module.challengeEvents)
            if (module.GetStatus(challenge, profile) is >= ChallengeState.UpComing and <= ChallengeState.Completed)
            {
                _switchStatus = true;
                break;
            }
        _switchBtn.GameObject.SetActive(_switchStatus);
        // Recounts the cards on show; Open and OnSwitchMode read that count through ActiveCount.
        _challengeSelector.SetChallengeState(profile, module);
    }

    public void Open(string menuOption)
    {
        Init();
        // Any other option, such as the one the parameterless Open passes, leaves the mode as it
        // was.
        if (menuOption == NormalOption) _careerOn = true;
        else if (menuOption == ChallengeOption) _careerOn = false;
        // With no challenge card to show, the challenge mode would open on nothing.
        if (!_careerOn && _challengeSelector.ActiveCount <= 0) _careerOn = true;
        // Makes the callbacks of a closing still under way stale before the window is shown again.
        _generation++;
        _closing = false;
        SwitchButtonUi();
        base.Open();
        ShowMode();
        _careerSelector.ResetPos(null);
        _challengeSelector.ResetPos(null);
        Fade(1f, OpenFadeSeconds, null);
    }

    public override void Open() => Open("");

    void ShowMode()
    {
        _challengeSelector.GameObject.SetActive(!_careerOn);
        _careerSelector.GameObject.SetActive(_careerOn);
        RefreshArrows();
    }

    void SwitchButtonUi()
    {
        var t = _switchBtn.Transform;
        var s = t.LocalScale;
        // Mirrors the switch picture for the career mode. Taking the absolute value first makes
        // repeated calls harmless: a scale of 1 or -1 gives -1 for career and 1 for challenge.
        t.LocalScale = s with { X = _careerOn ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
        _careerTab.GameObject.SetActive(_switchStatus);
        _challengeTab.GameObject.SetActive(_switchStatus);
        _careerTab.Sprite = _careerOn ? StageSprites.TabOn : StageSprites.TabOff;
        _challengeTab.Sprite = _careerOn ? StageSprites.TabOff : StageSprites.TabOn;
    }

    // A label switches to its own mode; the mode already shown stays.
    void OnCareerTab()
    {
        if (!_careerOn) OnSwitchMode();
    }

    void OnChallengeTab()
    {
        if (_careerOn) OnSwitchMode();
    }

    void OnSwitchMode()
    {
        if (_closing) return;
        // The switch leads nowhere while no challenge card is on show.
        if (_careerOn && _challengeSelector.ActiveCount <= 0) return;
        _careerOn = !_careerOn;
        SwitchButtonUi();
        ShowMode();
        _careerSelector.ResetPos(null);
        _challengeSelector.ResetPos(null);
    }

    /// <summary>Fades out, lets the shown carousel slide back to the player's card, then hides.</summary>
    public override void Close()
    {
        if (!GameObject.ActiveInHierarchy) return;
        _closing = true;
        var generation = _generation;
        // Three steps in a chain: the fade, the slide back, then the base close that hides the
        // window. The generation is checked after both waits, since an Open may come during
        // either.
        Fade(0f, CloseFadeSeconds, () =>
        {
            if (generation != _generation) return;
            // Chosen when the fade ends, yet still the carousel the player saw, because
            // OnSwitchMode is ignored while closing.
            var visible = _careerOn ? (StageSelectorBase)_careerSelector : _challengeSelector;
            visible.ResetPos(() =>
            {
                if (generation == _generation) base.Close();
            });
        });
    }

    /// <summary>Hides both carousels, then closes as <see cref="Close"/> does.</summary>
    public void ForceClose()
    {
        _careerSelector.GameObject.SetActive(false);
        _challengeSelector.GameObject.SetActive(false);
        Close();
    }

    protected override void OnClosed()
    {
        // Ends the phase in which the switch, room entry and the close button are ignored.
        _closing = false;
        base.OnClosed();
    }

    /// <summary>
    /// A null done means nothing waits for the fade, as on opening; Close passes the slide back as
    /// its next step.
    /// </summary>
    void Fade(float alpha, float seconds, Action? done)
    {
        var group = _group;
        var tween = World.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds, group);
        if (done is not null) tween.OnComplete(done);
    }

    void OnEnterButtonClicked(StageData data)
    {
        if (_closing) return;
        // Listeners run before the closing starts, so they find _closing still unset.
        EnterButtonClicked?.Invoke(data);
        Close();
    }

    void OnCloseBtnClicked()
    {
        if (_closing) return;
        // Here the closing starts first, so listeners of CloseBtnClicked already find IsShowing
        // false.
        Close();
        CloseBtnClicked?.Invoke();
    }

    public override void OnBackBtnPressed()
    {
        base.OnBackBtnPressed();
        OnCloseBtnClicked();
    }

    public void LevelCompleted(string stageTitle)
    {
        // The mode decides who is told, not the title: the hidden carousel does not hear of the
        // completion.
        if (_careerOn) _careerSelector.LevelCompleted(stageTitle);
        else _challengeSelector.LevelCompleted(stageTitle);
    }

    public void NextWidget()
    {
        if (_careerOn) _careerSelector.NextWidget();
        else _challengeSelector.NextWidget();
        RefreshArrows();
    }

    /// <summary>
    /// Takes 1 for the next card and -1 for the previous one, and refreshes the arrows at once
    /// instead of waiting for Update.
    /// </summary>
    void StepShown(int direction)
    {
        var visible = _careerOn ? (StageSelectorBase)_careerSelector : _challengeSelector;
        visible.Step(direction);
        RefreshArrows();
    }

    /// <summary>
    /// Needs the controls BuildLayout makes. A subscription added here needs its match in
    /// OnDisable, or the handler would run twice after the window is hidden and shown again.
    /// </summary>
    protected override void OnEnable()
    {
        _closeBtn.Clicked += OnCloseBtnClicked;
        _switchBtn.Clicked += OnSwitchMode;
        _careerTab.GetComponent<Button>()!.Clicked += OnCareerTab;
        _challengeTab.GetComponent<Button>()!.Clicked += OnChallengeTab;
        _careerSelector.CurrentLevelCompleted += OnCareerLevelCompleted;
        _challengeSelector.ReOpenEventConfirmed += OnChallengeReOpened;
        _challengeSelector.DownloadChallenge += OnDownloadChallenge;
        _challengeSelector.NotEnoughGem += OnNotEnoughGem;
        _careerSelector.EnterButtonClicked += OnEnterButtonClicked;
        _challengeSelector.EnterButtonClicked += OnEnterButtonClicked;
        _careerSelector.DownloadAlert += OnDownloadAlert;
        _challengeSelector.DownloadAlert += OnDownloadAlert;
        _next.Clicked += OnNextArrow;
        _previous.Clicked += OnPreviousArrow;
    }

    protected override void OnDisable()
    {
        _closeBtn.Clicked -= OnCloseBtnClicked;
        _switchBtn.Clicked -= OnSwitchMode;
        _careerTab.GetComponent<Button>()!.Clicked -= OnCareerTab;
        _challengeTab.GetComponent<Button>()!.Clicked -= OnChallengeTab;
        _careerSelector.CurrentLevelCompleted -= OnCareerLevelCompleted;
        _challengeSelector.ReOpenEventConfirmed -= OnChallengeReOpened;
        _challengeSelector.DownloadChallenge -= OnDownloadChallenge;
        _challengeSelector.NotEnoughGem -= OnNotEnoughGem;
        _careerSelector.EnterButtonClicked -= OnEnterButtonClicked;
        _challengeSelector.EnterButtonClicked -= OnEnterButtonClicked;
        _careerSelector.DownloadAlert -= OnDownloadAlert;
        _challengeSelector.DownloadAlert -= OnDownloadAlert;
        _next.Clicked -= OnNextArrow;
        _previous.Clicked -= OnPreviousArrow;
    }

    void OnCareerLevelCompleted() => CurrentLevelCompleted?.Invoke();
    /// <summary>
    /// The room is dropped on the way: listeners learn that a challenge was reopened, not which.
    /// </summary>
    void OnChallengeReOpened(StageData _) => ReOpenEventConfirmed?.Invoke();
    void OnDownloadChallenge(string name) => DownloadChallenge?.Invoke(name);
    void OnNotEnoughGem() => NotEnoughGem?.Invoke("");
    void OnDownloadAlert(string text) => DownloadAlert?.Invoke(text);
    void OnNextArrow() => StepShown(1);
    void OnPreviousArrow() => StepShown(-1);

    /// <summary>
    /// The card index can change without passing through this class, as when GoToWidget is called
    /// on the exposed careerSelector, so the arrows are checked on each update. SetShown touches a
    /// button only when its visibility differs.
    /// </summary>
    protected override void Update(float deltaTime) => RefreshArrows();
}
