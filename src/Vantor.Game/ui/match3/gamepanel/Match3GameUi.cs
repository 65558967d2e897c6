using System.Globalization;
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardStates;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The panel beside the board while a level is played: level, moves, coupons, one counter per goal, the in-game
/// power-ups and pause. Moves and coupons follow each progress report at once, the goal counters
/// <see cref="GoalLagSeconds"/> later, so that the pieces flying to them arrive first.
/// </summary>
public sealed partial class Match3GameUi : KitWindow
{
    public const float GoalLagSeconds = 1.0f;
    public const string CouponQuest = "coupon";
    public const string CameraTag = "match3_camera";
    public const int PauseAfterTutorialStep = 13;
    public const int DeveloperWinAmount = 700;
    public const int DeveloperLoseAmount = 1;
    /// <summary>Where a goal flight goes when no counter of that name is shown.</summary>
    public static readonly Vector2 NoQuestPosition = new(-4, 0);

    public event Action? PauseBtnClicked;
    public event Action<PowerUpData>? PowerUpReleased;
    public event Action<PowerUpData>? PowerUpSelected;
#pragma warning disable CS0067 // The developer buttons stay unbound in the shipped layout.
    public event Action<int>? WinBtnClicked;
    public event Action<int>? LoseBtnClicked;
#pragma warning restore CS0067

    Wallet? _wallet;
    PuzzleQuestData? _data;
    QuestViewGenerator? _viewGenerator;
    readonly List<float> remainingTimes = [];
    readonly List<MoveData> remainingMoveDatas = [];

    static Dictionary<string, GameObject>? _questItemsToShow;
    /// <summary>The camera that draws the level; goal positions are given in its world.</summary>
    public static Camera? match3Camera;
    /// <summary>A board tutorial is showing: the pause button stays off.</summary>
    public static bool isTutorealActive;

    public static IReadOnlyDictionary<string, GameObject> QuestItems => _questItemsToShow ??= [];
    public int PendingReports => remainingTimes.Count;

    public void Init(BoardData boardData, PlayerProfileV2? profile, bool randomLevel, bool isLuxuryLevel, int extraMoves)
    {
        isTutorealActive = false;
        match3Camera = World.FindWithTag(CameraTag)?.GetComponent<Camera>();
        GoalTargets.Resolver = QuestItemPosition;
        Init();
        ClearGoalCounters();
        _data = boardData.questData ?? new PuzzleQuestData();
        _wallet = profile?.Wallet;
        _levelNo.Value = Match3Texts.Level + boardData.index.ToString(CultureInfo.InvariantCulture);
        ShowArt(boardData.isHardLevel ? LevelArt.Hard : isLuxuryLevel ? LevelArt.Luxury : LevelArt.Normal);
        _powerUpsParent.GameObject.SetActive(boardData.hasBooster);

        _viewGenerator = new QuestViewGenerator();
        _questItemsToShow ??= [];
        _questItemsToShow.Clear();
        _questItemsToShow = _viewGenerator.InitQuestView(_goalTemplate, _questParent.GameObject, _data.questDatas);
        _questItemsToShow[CouponQuest] = _coupons;

        _remainingMoves.Value = (extraMoves + _data.totalMoves).ToString(CultureInfo.InvariantCulture);
        _totalCoupons.Value = "0";
        remainingTimes.Clear();
        remainingMoveDatas.Clear();

        ShowPowerUpTutorialsAfterNotes(boardData.index, profile);
        if (_powerUpTutorialGroups.Count > 0 && _powerUpTutorialGroups[0].GameObject.Parent is { } layer
            && layer.GetComponent<RectTransform>() is { } layerRect)
            layerRect.AnchoredPosition = _powerUpsParent.AnchoredPosition;

        if (boardData.hasBooster)
            foreach (var button in _powerUpButtons)
            {
                if (_wallet is not null) button.SetState(Owned(button.Data));
                button.PowerUpButtonSelected -= OnPowerUpSelected;
                button.PowerUpButtonReleased -= OnPowerUpReleased;
                button.PowerUpButtonSelected += OnPowerUpSelected;
                button.PowerUpButtonReleased += OnPowerUpReleased;
                if (PowerUps.AllowedBy(boardData, button.Data.CurrencyName) is { } allowed) button.SetAvailability(allowed);
            }

        if (profile is not null) _pauseButton.GameObject.SetActive(profile.TutorialStepFinished > PauseAfterTutorialStep);
        FollowBoard();
    }

    /// <summary>
    /// The board's own notes come first: a power-up's note waits for the board's first wait for the player, and
    /// then, when the board shows notes, until the last of them is gone, so that only one note is ever up.
    /// </summary>
    void ShowPowerUpTutorialsAfterNotes(int level, PlayerProfileV2? profile)
    {
        ForgetHeldPowerUpTutorials();
        if (profile is null) return;
        foreach (var group in _powerUpTutorialGroups) group.Show(-1, profile);
        _heldTutorialLevel = level;
        _heldTutorialProfile = profile;
        // Without a level camera the panel is shown on its own, with no board to wait for.
        if (match3Camera is null) ShowHeldPowerUpTutorials();
        else if (BoardView.InPlay) AfterBoardNotes();
        else SwapState.EnterState += AfterBoardNotes;
    }

    void AfterBoardNotes()
    {
        SwapState.EnterState -= AfterBoardNotes;
        if (BoardView.isTutorealActive) BoardView.TutorealFinishedActivePauseBTN += ShowHeldPowerUpTutorials;
        else ShowHeldPowerUpTutorials();
    }

    void ShowHeldPowerUpTutorials()
    {
        var level = _heldTutorialLevel;
        var profile = _heldTutorialProfile;
        ForgetHeldPowerUpTutorials();
        if (level < 0 || profile is null) return;
        foreach (var group in _powerUpTutorialGroups) group.Show(level, profile);
    }

    void ForgetHeldPowerUpTutorials()
    {
        SwapState.EnterState -= AfterBoardNotes;
        BoardView.TutorealFinishedActivePauseBTN -= ShowHeldPowerUpTutorials;
        _heldTutorialLevel = -1;
        _heldTutorialProfile = null;
    }

    int _heldTutorialLevel = -1;
    PlayerProfileV2? _heldTutorialProfile;

    int Owned(PowerUpData data) => (int)Math.Min(int.MaxValue, _wallet?.GetAmount(data.CurrencyName) ?? 0);

    /// <summary>The board's states and its tutorial switch the pause button on and off; never a handler twice.</summary>
    void FollowBoard()
    {
        UnfollowBoard();
        SwapState.EnterState += EnablePauseButton;
        SwapState.ExitState += DisablePauseButton;
        FallState.FallComplete += EnablePauseButton;
        BoardView.TutorealFinishedActivePauseBTN += EnablePauseButton;
        BoardView.deActivePauseButton += DisablePauseButton;
    }

    void UnfollowBoard()
    {
        SwapState.EnterState -= EnablePauseButton;
        SwapState.ExitState -= DisablePauseButton;
        FallState.FallComplete -= EnablePauseButton;
        BoardView.TutorealFinishedActivePauseBTN -= EnablePauseButton;
        BoardView.deActivePauseButton -= DisablePauseButton;
    }

    // The board view keeps its own copy of the flag as well; either one holds the button off.
    public void EnablePauseButton() => _pauseButton.Interactable = !isTutorealActive && !BoardView.isTutorealActive;

    public void DisablePauseButton() => _pauseButton.Interactable = false;

    public void UpdateOnMatches(MoveData data)
    {
        _remainingMoves.Value = data.RemainingMoves.ToString(CultureInfo.InvariantCulture);
        remainingTimes.Add(GoalLagSeconds);
        remainingMoveDatas.Add(data);
        _totalCoupons.Value = data.TotalCoupons.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update(float deltaTime)
    {
        if (remainingTimes.Count == 0) return;
        for (var i = 0; i < remainingTimes.Count; i++) remainingTimes[i] -= deltaTime;
        if (remainingTimes[0] > 0f) return;
        var report = remainingMoveDatas[0];
        if (_questItemsToShow is not null)
            foreach (var (name, item) in _questItemsToShow)
                foreach (var quest in report.RemainingQuests)
                    if (quest.QuestName == name && item.GetComponent<UiQuestElement>() is { } element) element.SetCount(quest.count);
        remainingTimes.RemoveAt(0);
        remainingMoveDatas.RemoveAt(0);
    }

    public void AddMoves(int extraMoves)
    {
        _remainingMoves.Value = extraMoves.ToString(CultureInfo.InvariantCulture);
        _addMovesEffect.Play(null);
    }

    public void SelectPowerUp(PowerUpData data)
    {
        foreach (var button in _powerUpButtons)
            if (ReferenceEquals(button.Data, data)) button.SetState(-1);
        foreach (var group in _powerUpTutorialGroups) group.PowerUpBtnSelected(data);
    }

    public void UnSelectPowerUp(PowerUpData data)
    {
        foreach (var button in _powerUpButtons)
            if (ReferenceEquals(button.Data, data)) button.SetState(Owned(data));
    }

    public void UsePowerUp(PowerUpData data)
    {
        Match3Analytics.Design("Design_PowerUps_" + data.BoosterType + "_Used");
        UnSelectPowerUp(data);
        foreach (var group in _powerUpTutorialGroups) group.Finish();
    }

    /// <summary>The level is won: the panel stays under the win window, its tutorial hints do not.</summary>
    public void StopTutorials()
    {
        foreach (var group in _powerUpTutorialGroups) group.Stop();
    }

    /// <summary>
    /// The screen rectangles a note over the level must not cover: the level's name, the moves, each goal, the
    /// coupons, the power-up buttons and pause, those of them that show. Into <paramref name="frames"/> go the
    /// cards that hold them, the goals' card and the power-ups' column, to their frames' edges.
    /// </summary>
    public void CollectNoteKeepClear(List<Rect> into, List<Rect>? frames = null)
    {
        if (frames is not null)
        {
            if (_panel.GameObject.ActiveInHierarchy) frames.Add(_panel.ScreenRect);
            if (_powerUpsParent.GameObject.ActiveInHierarchy) frames.Add(_powerUpsParent.ScreenRect);
        }
        foreach (var readout in _readouts)
            if (readout.GameObject.ActiveInHierarchy) into.Add(readout.ScreenRect);
        foreach (var goal in _questParent.GameObject.Children)
            if (goal.ActiveInHierarchy && goal.GetComponent<RectTransform>() is { } rt) into.Add(rt.ScreenRect);
        if (_coupons.ActiveInHierarchy && _coupons.GetComponent<RectTransform>() is { } coupons) into.Add(coupons.ScreenRect);
        foreach (var button in _powerUpButtons)
            if (button.GameObject.ActiveInHierarchy && button.GetComponent<RectTransform>() is { } rt) into.Add(rt.ScreenRect);
        if (_pauseButton.GameObject.ActiveInHierarchy && _pauseButton.GetComponent<RectTransform>() is { } pause) into.Add(pause.ScreenRect);
    }

    public void SetChallengeState(bool isChallengeAvailable)
    {
        _coupons.SetActive(isChallengeAvailable);
        _powerUpParentHeader.GameObject.SetActive(isChallengeAvailable);
    }

    /// <summary>Where the goal counter named <paramref name="questName"/> sits, in the level camera's world.</summary>
    public static Vector2 QuestItemPosition(string questName)
    {
        if (_questItemsToShow is null || !_questItemsToShow.TryGetValue(questName, out var item) || !item
            || item.GetComponent<RectTransform>() is not { } rt)
            return NoQuestPosition;
        var camera = match3Camera ?? Camera.Main(item.World);
        if (camera is null || !camera.TryScreenToPlane(rt.ScreenCenter, out var world)) return NoQuestPosition;
        return new Vector2(world.X, world.Y);
    }

    public override void Close()
    {
        ClearGoalCounters();
        foreach (var button in _powerUpButtons)
        {
            button.PowerUpButtonSelected -= OnPowerUpSelected;
            button.PowerUpButtonReleased -= OnPowerUpReleased;
        }
        base.Close();
    }

    void ClearGoalCounters()
    {
        if (_questItemsToShow is not null) QuestViewGenerator.Clear(_questItemsToShow, CouponQuest);
    }

    protected override void OnEnable() => _pauseButton.Clicked += OnPause;

    protected override void OnDisable()
    {
        _pauseButton.Clicked -= OnPause;
        UnfollowBoard();
        ForgetHeldPowerUpTutorials();
    }

    void OnPause()
    {
        if (IsClosing) return;
        PauseBtnClicked?.Invoke();
    }

    /// <summary>The back key pauses, even while the pause button is hidden.</summary>
    public override void OnBackBtnPressed() => PauseBtnClicked?.Invoke();

    void OnPowerUpSelected(PowerUpData data) => PowerUpSelected?.Invoke(data);

    void OnPowerUpReleased(PowerUpData data) => PowerUpReleased?.Invoke(data);

    /// <summary>Forgets the shared goal map and camera; for tests and a fresh start.</summary>
    public static void ResetShared()
    {
        _questItemsToShow = null;
        match3Camera = null;
        isTutorealActive = false;
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<Match3GameUi>(nameof(Match3GameUi), parent);
}
