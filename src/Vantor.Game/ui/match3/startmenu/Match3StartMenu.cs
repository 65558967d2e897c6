/*
 * Shows the window before a level and turns its buttons into events for a controller. Init fills
 * it from the board and the profile: title, art, goals, tutorial, power-up counts and character
 * pictures. A play click only raises PlayClicked; a listener can answer with ConfirmPlay, or fold
 * the body away with HideBody and bring it back with ShowBody. ConfirmPlay and the close click
 * both end in Close, and OnClosed then tells them apart by _closeBtnClicked. Call Init before
 * Open, because Open resets the animation pose but not the content.
 */
using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The window before every match-3 level: its number and art, its goals, the pre-game power-ups, play, an optional
/// video for extra moves and, late enough in the home tutorial, close. It decides nothing: it shows state and raises
/// events. Every way out passes through the closing animation, whose end raises exactly one of
/// <see cref="PlayConfirmed"/> and <see cref="CloseBtnClicked"/>, then <see cref="UiWidget.Closed"/>.
/// </summary>
public sealed partial class Match3StartMenu : AdReceiverWindow
{
    public const string ZoneName = "Match3Start";
    /// <summary>The home tutorial step after which the menu may be closed without playing.</summary>
    public const int CloseAfterTutorialStep = 13;
    public const int VideoFromLevelWon = 2;
    public const float BodyFoldSeconds = 0.2f;
    public const float BodyUnfoldSeconds = 0.3f;

    /// <summary>
    /// Init is the only reader, so VideoAvailable has to be called before Init to affect the video
    /// button.
    /// </summary>
    bool _isAdAvailable;

    public event Action? PlayClicked;
    public event Action? PlayConfirmed;
    public event Action? CloseBtnClicked;
#pragma warning disable CS0067 // Declared for the level controller; which moment of the tutorial raises it was never settled.
    public event Action? PowerUpTutorialFinished;
#pragma warning restore CS0067
    public event Action? ExtraMovesByAdsConfirmed;
    public event Action<PowerUpData>? PowerUpSelected;
    public event Action<PowerUpData>? PowerUpReleased;

    PowerUpData? _activeTutData;
    /// <summary>
    /// True after a close click, false after ConfirmPlay. Both set it before calling Close, because
    /// OnClosed reads it to choose the event.
    /// </summary>
    bool _closeBtnClicked;
    bool _isLuxuryLevel;
    PuzzleQuestData? _data;
    QuestViewGenerator? _viewGenerator;
    Dictionary<string, GameObject>? _questItemsToShow;
    Wallet? _wallet;
    /// <summary>
    /// Set by HideBody, cleared by ShowBody and Open; while it is true, clicks on play and close
    /// are dropped.
    /// </summary>
    bool _bodyFolded;

    public bool IsLuxuryLevel => _isLuxuryLevel;
    public PowerUpData? ActiveTutorial => _activeTutData;
    public IReadOnlyDictionary<string, GameObject> QuestItems => _questItemsToShow ??= [];

    public void Init(BoardData boardData, PlayerProfileV2 profile, bool randomLevel, bool isLuxuryLevel)
    {
        AdZone = EAdZone.Match3Start;
        Init();
        _wallet = profile.Wallet;
        // A board without quest data gets an empty object, so that reading questDatas below does
        // not fail on null.
        _data = boardData.questData ?? new PuzzleQuestData();
        _isLuxuryLevel = isLuxuryLevel;

        // The suffix follows isHardLevel alone: a hard level that is also random keeps the suffix
        // although it wears the random art.
        _levelNo.Value = Match3Texts.Level + boardData.index.ToString(CultureInfo.InvariantCulture) + (boardData.isHardLevel ? Match3Texts.HardSuffix : "");
        var art = boardData.isHardLevel ? LevelArt.Hard : isLuxuryLevel ? LevelArt.Luxury : LevelArt.Normal;
        if (randomLevel) art = LevelArt.Random;
        ShowArt(art);

        _powerUpButtonsParent.GameObject.SetActive(boardData.hasBooster);
        _powerUpParentHeader.GameObject.SetActive(boardData.hasBooster);
        _goalsWell.RectTransform.AnchoredPosition = new(0, boardData.hasBooster ? GoalsWithPowerUpsY : GoalsAloneY);

        // Goals from an earlier Init are cleared before new ones are built under the same parent;
        // otherwise both sets would show.
        _questItemsToShow ??= [];
        QuestViewGenerator.Clear(_questItemsToShow);
        // The comparison is strict: with step 13 finished the button stays hidden, with step 14 it
        // shows.
        _closeBtn.GameObject.SetActive(profile.TutorialStepFinished > CloseAfterTutorialStep);
        _viewGenerator = new QuestViewGenerator();
        _questItemsToShow = _viewGenerator.InitQuestView(_goalTemplate, _questParent.GameObject, _data.questDatas);

        // At most one tutorial runs: the first group whose Show returns data wins and the later
        // groups are not asked. A luxury level asks none, so the field stays null.
        _activeTutData = null;
        if (!isLuxuryLevel)
            foreach (var group in _powerUpTutorialGroups)
                if (group.Show(boardData.index, profile) is { } shown) { _activeTutData = shown; break; }

        // Needs all three: a video ready, a last won level of at least 2 (a missing state counts
        // as 0), and no tutorial on screen. It must come after the tutorial loop, which sets
        // _activeTutData.
        _seeAdsBtn.GameObject.SetActive(_isAdAvailable && (profile.State?.LastMatch3LevelWon ?? 0) >= VideoFromLevelWon && _activeTutData is null);

        if (boardData.hasBooster)
            foreach (var button in _powerUpButtons)
            {
                // The amount is capped at int.MaxValue before the cast, so a larger balance cannot
                // wrap to a wrong or negative count; without a wallet the count is 0.
                button.SetState((int)Math.Min(int.MaxValue, _wallet?.GetAmount(button.Data.CurrencyName) ?? 0));
                // Removing a handler that is not attached does nothing, so removing first keeps a
                // single subscription even when Init runs twice without a close between.
                button.PowerUpButtonSelected -= OnPowerUpSelected;
                button.PowerUpButtonReleased -= OnPowerUpReleased;
                button.PowerUpButtonSelected += OnPowerUpSelected;
                button.PowerUpButtonReleased += OnPowerUpReleased;
                if (PowerUps.AllowedBy(boardData, button.Data.CurrencyName) is { } allowed) button.SetAvailability(allowed);
            }

        var (selka, parvo) = CharacterImageSet.Pick(_characterImages, profile.State?.LatestLoadedLevel, ref defaultSelka, ref defaultParvo);
        _startTransition.SetCharacterImages(selka, parvo);
        _endTransition.SetCharacterImages(selka, parvo);
    }

    public override void Open()
    {
        _bodyFolded = false;
        // The opening transition tweens from wherever the body and characters are, so they must be
        // put in the start pose before the base class starts it.
        Match3StartTransition.StartPose(_mainBody, _selka, _parvo);
        base.Open();
    }

    /// <summary>Play goes ahead: the tutorials end and the menu closes; its closed step raises <see cref="PlayConfirmed"/>.</summary>
    public void ConfirmPlay()
    {
        foreach (var group in _powerUpTutorialGroups) group.Finish();
        _closeBtnClicked = false;
        Close();
    }

    public void HideBody(Action? callback)
    {
        // Folded away for the no-energy window: play and close wait until the body is back.
        _bodyFolded = true;
        // Height goes first, then width, 0.2 seconds each, so the callback runs after about 0.4
        // seconds, once the body is gone.
        var body = _mainBody.Transform;
        var fold = World.Tweens.Sequence(GameObject);
        fold.Append(body.ScaleYTo(Match3StartTransition.FoldedHeight, BodyFoldSeconds));
        fold.Append(body.ScaleXTo(0f, BodyFoldSeconds));
        if (callback is not null) fold.OnComplete(callback);
    }

    public void ShowBody()
    {
        // Cleared before the tween, so play and close take clicks again at once, while the body is
        // still unfolding for 0.6 seconds.
        _bodyFolded = false;
        var body = _mainBody.Transform;
        var unfold = World.Tweens.Sequence(GameObject);
        unfold.Append(body.ScaleXTo(1f, BodyUnfoldSeconds));
        unfold.Append(body.ScaleYTo(1f, BodyUnfoldSeconds));
    }

    public void SelectPowerUp(PowerUpData data)
    {
        // Buttons are matched by reference, so pass the PowerUpData instance the button holds; an
        // equal copy matches none. State -1 replaces the count until UnSelectPowerUp puts the
        // wallet's amount back.
        foreach (var button in _powerUpButtons)
            if (ReferenceEquals(button.Data, data)) button.SetState(-1);
        foreach (var group in _powerUpTutorialGroups) group.PowerUpBtnSelected(data);
    }

    public void UnSelectPowerUp(PowerUpData data)
    {
        foreach (var button in _powerUpButtons)
            if (ReferenceEquals(button.Data, data))
                button.SetState((int)Math.Min(int.MaxValue, _wallet?.GetAmount(data.CurrencyName) ?? 0));
    }

    /// <summary>The video's reward: extra moves; the menu stays open until the level controller confirms play.</summary>
    public override void RewardConfirmed() => ExtraMovesByAdsConfirmed?.Invoke();

    /// <summary>Whether a video is ready; the video button follows it at the next opening only.</summary>
    public override void VideoAvailable(bool isAvailable, int lastMatch3LevelWon)
    {
        _isAdAvailable = isAvailable;
        AdZone = EAdZone.Match3Start;
    }

    protected override void OnEnable()
    {
        _closeBtn.Clicked += OnCloseClicked;
        _playButton.Clicked += OnPlayClicked;
        _seeAdsBtn.Clicked += OnSeeAds;
    }

    protected override void OnDisable()
    {
        _closeBtn.Clicked -= OnCloseClicked;
        _playButton.Clicked -= OnPlayClicked;
        _seeAdsBtn.Clicked -= OnSeeAds;
    }

    void OnPlayClicked()
    {
        if (IsClosing || _bodyFolded) return;
        // An active video button at this point means the offer was showing when play was pressed,
        // which is what gets reported.
        if (_seeAdsBtn.GameObject.ActiveSelf) Match3Analytics.AdNotWatched(ZoneName);
        PlayClicked?.Invoke();
    }

    void OnCloseClicked()
    {
        if (IsClosing || _bodyFolded) return;
        _closeBtnClicked = true;
        Close();
    }

    void OnSeeAds()
    {
        if (IsClosing) return;
        InvokeAdsBtnClick();
    }

    public override void OnBackBtnPressed()
    {
        // Back is ignored while Init's tutorial is set; otherwise it acts as a close click, with
        // the same guards.
        if (_activeTutData is not null) return;
        OnCloseClicked();
    }

    void OnPowerUpSelected(PowerUpData data) => PowerUpSelected?.Invoke(data);

    void OnPowerUpReleased(PowerUpData data) => PowerUpReleased?.Invoke(data);

    protected override void OnClosed()
    {
        // Raised before the goals are cleared and before the base class finishes closing, so
        // listeners still find QuestItems filled.
        if (_closeBtnClicked) CloseBtnClicked?.Invoke();
        else PlayConfirmed?.Invoke();
        if (_questItemsToShow is not null) QuestViewGenerator.Clear(_questItemsToShow);
        foreach (var button in _powerUpButtons)
        {
            button.PowerUpButtonSelected -= OnPowerUpSelected;
            button.PowerUpButtonReleased -= OnPowerUpReleased;
        }
        base.OnClosed();
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<Match3StartMenu>(nameof(Match3StartMenu), parent);
}
