using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

// The level's in-board tutorial steps, shown one after the other: each step's hide shows the next.
public partial class BoardView
{
    public const string TutorialFolder = "Match3/Tutorials/";

    int _currentTutorialIndex;
    int _TutorialStep;
    List<string> _tutorialTemplates = [];
    static GameObject? _currentTutorial;
    static IBoardTutorialStep? _currentStep;

    /// <summary>Raised when the level's last tutorial step is done: the pause button may show again.</summary>
    public static event Action? TutorealFinishedActivePauseBTN;

    /// <summary>Raised each time a tutorial step is shown.</summary>
    public static event Action? deActivePauseButton;

    /// <summary>Whether an in-board tutorial runs; the in-game panel's own flag follows it.</summary>
    public static bool isTutorealActive
    {
        get => _tutorialActive;
        set
        {
            _tutorialActive = value;
            Vantor.UI.Match3.Match3GameUi.isTutorealActive = value;
        }
    }

    static bool _tutorialActive;

    /// <summary>
    /// Whether the board has waited for the player since its level began. The level is built behind its start
    /// menu, so a note asked for then keeps out of sight until play starts.
    /// </summary>
    public static bool InPlay { get; private set; }

    static void OnSwapEntered() => InPlay = true;

    public int TutorialStep => _TutorialStep;

    public virtual bool HasTutorial => _currentTutorial;

    public virtual bool IsValidSwap(Point pos, Direction direction) =>
        !_currentTutorial || _currentStep == null || _currentStep.IsValidSwap(pos, direction);

    void PrepareTutorials(BoardData boardData)
    {
        _currentTutorialIndex = 0;
        _TutorialStep = 0;
        _tutorialTemplates = boardData.boardTutorialPrefabs == null ? [] : [.. boardData.boardTutorialPrefabs];
        isTutorealActive = false;
        InPlay = false;
        Vantor.Match3.BoardStates.SwapState.EnterState -= OnSwapEntered;
        Vantor.Match3.BoardStates.SwapState.EnterState += OnSwapEntered;
    }

    /// <summary>The visible cells holding a module whose id has one of <paramref name="idParts"/> in it.</summary>
    public List<Point> CellsWith(IReadOnlyList<string> idParts)
    {
        List<Point> found = [];
        if (idParts.Count == 0) return found;
        foreach (var cell in _cells)
        {
            if (!cell.IsVisible) continue;
            foreach (var part in idParts)
                if (cell.HasModuleWithID(part))
                {
                    found.Add(cell.position);
                    break;
                }
        }
        return found;
    }

    // A level left in the middle of a step must not hold the next level's pause button off.
    void DisposeTutorials()
    {
        _tutorialTemplates.Clear();
        RemoveTutorial();
        isTutorealActive = false;
        InPlay = false;
        Vantor.Match3.BoardStates.SwapState.EnterState -= OnSwapEntered;
    }

    static void RemoveTutorial()
    {
        if (_currentTutorial) GameObject.Destroy(_currentTutorial);
        _currentTutorial = null;
        _currentStep = null;
    }

    public virtual void ShowNextTutorial()
    {
        RemoveTutorial();
        if (_currentTutorialIndex < _tutorialTemplates.Count)
        {
            var name = _tutorialTemplates[_currentTutorialIndex];
            _currentTutorialIndex++;
            if (Resources.Load<Prefab>(TutorialFolder + name) is { } template && _gridObject != null)
            {
                isTutorealActive = true;
                deActivePauseButton?.Invoke();
                var step = template.Instantiate(_gridObject);
                step.SetActive(true);
                _currentTutorial = step;
                _currentStep = step.GetComponent<IBoardTutorialStep>();
                if (_currentStep != null)
                {
                    _currentStep.SetData(_tilemapSettings.boardOffset, _tilemapSettings.width, _tilemapSettings.height);
                    var round = _round;
                    _currentStep.OnHide = () =>
                    {
                        if (round != _round) return;
                        ShowNextTutorial();
                    };
                }
            }
            else EngineLog.Error("No tutorial template named " + name);
        }
        _TutorialStep++;
    }

    /// <summary>
    /// Each hide check of a step, told through the steps' static event: the tutorial is over once the step after
    /// the last has been asked for.
    /// </summary>
    void DeActivePauseBTN()
    {
        EngineLog.Info("Tutoreal Has Finished  ");
        if (_tutorialTemplates.Count < _TutorialStep)
        {
            isTutorealActive = false;
            TutorealFinishedActivePauseBTN?.Invoke();
        }
        else isTutorealActive = true;
    }
}
