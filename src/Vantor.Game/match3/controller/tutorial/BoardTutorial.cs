using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;
using Vantor.Match3.View;

namespace Vantor.Match3;

/// <summary>
/// One step of a level's in-board tutorial: a character's note beside the board and the swaps the player may
/// make while it shows, read from the arrow tiles of its tilemap. It hides once the player's swap has played out
/// (or at its OK button), and the board view then shows the next step.
/// </summary>
public sealed class BoardTutorial : Component, IBoardTutorialStep
{
    public const float CharacterDialogBounceDurarion = 0.4f;
    public const float CharacterDialogBouncePower = 1.5f;
    public const string DialogFrameName = "dialog-frame";
    public const string OkButtonName = "ok-button";
    static readonly Func<float, float> DialogBounce = Vantor.UI.Match3.Match3Eases.OutBack(CharacterDialogBouncePower);

    /// <summary>Raised whenever the hide check runs; the board view updates the pause button with it.</summary>
    public static event Action? OndeActiveBtnWhenTutorealDown;

    /// <summary>
    /// Whether a swap would be played on the running board; set by the level controller. A step none of whose
    /// swaps would play gives way at once, or the board would refuse every move.
    /// </summary>
    public static Func<Point, Direction, bool>? SwapWouldPlay;

    public Action? OnHide { get; set; }
    public bool HideByFall = true;
    public string AnalaticsEvent = "";
    public readonly List<ValidMove> validMoves = [];

    Tilemap? _tileMap;
    Point _boardOffset;
    bool _fallCompleted;
    bool _swapStarted;
    bool _hooked;

    public Point BoardOffset => _boardOffset;

    protected override void Awake()
    {
        _tileMap = FindInChildren<Tilemap>(GameObject);
    }

    protected override void OnEnable()
    {
        if (!HideByFall || _hooked) return;
        _hooked = true;
        FallState.FallComplete += OnFallComplete;
        SwapState.ExitState += OnSwapExit;
        SwapState.EnterState += OnSwapEnter;
    }

    protected override void OnDisable()
    {
        if (!_hooked) return;
        _hooked = false;
        FallState.FallComplete -= OnFallComplete;
        SwapState.ExitState -= OnSwapExit;
        SwapState.EnterState -= OnSwapEnter;
    }

    public void SetData(Point boardOffset, int width, int height)
    {
        if (AnalaticsEvent.Length > 0) LevelAnalytics.Design(AnalaticsEvent);
        EaseInDialog();
        _boardOffset = boardOffset;
        validMoves.Clear();
        _tileMap ??= FindInChildren<Tilemap>(GameObject);
        if (_tileMap is null) return;
        for (var c = 0; c < width; c++)
            for (var r = 0; r < height; r++)
            {
                var cell = new Vector2Int(boardOffset.x + c, boardOffset.y + r);
                if (_tileMap.GetTile(cell) is not { } tile) continue;
                var name = tile.Name;
                var direction = name.Contains("left", StringComparison.Ordinal) ? Direction.Left
                    : name.Contains("right", StringComparison.Ordinal) ? Direction.Right
                    : name.Contains("up", StringComparison.Ordinal) ? Direction.Top
                    : name.Contains("down", StringComparison.Ordinal) ? Direction.Bottom
                    : Direction.None;
                if (direction == Direction.None) continue;
                validMoves.Add(new ValidMove(new Point(c, r), direction));
                _tileMap.SetTile(cell, null);
            }
    }

    public bool IsValidSwap(Point pos, Direction direction)
    {
        foreach (var move in validMoves)
            if (move.Position == pos && move.Direction == direction) return true;
        return false;
    }

    void EaseInDialog()
    {
        if (FindByName(GameObject, DialogFrameName) is not { } frame) return;
        if (FindByName(GameObject, OkButtonName) is { } ok) ok.SetParent(frame);
        var scale = frame.Transform.LocalScale;
        frame.Transform.LocalScale = Vector3.Zero;
        frame.Transform.ScaleTo(scale, CharacterDialogBounceDurarion).SetEase(DialogBounce);
    }

    internal void OnSwapExit() => Transform.LocalScale = Vector3.Zero;

    internal void OnFallComplete()
    {
        _fallCompleted = true;
        _swapStarted = false;
        Hide();
    }

    internal void OnSwapEnter()
    {
        _swapStarted = true;
        // A step with no swap of its own, or one none of whose swaps plays any more after a refill or a reshuffle,
        // would refuse every move: it gives way.
        if (!_fallCompleted && (validMoves.Count == 0 || (SwapWouldPlay is { } wouldPlay && !AnyPlays(wouldPlay))))
            _fallCompleted = true;
        Hide();
    }

    bool AnyPlays(Func<Point, Direction, bool> wouldPlay)
    {
        foreach (var move in validMoves)
            if (wouldPlay(move.Position, move.Direction)) return true;
        return false;
    }

    /// <summary>The hide check: with <see cref="HideByFall"/>, only once a swap has played out.</summary>
    public void Hide()
    {
        if (HideByFall)
        {
            if (_swapStarted && _fallCompleted)
            {
                EngineLog.Info("Hiding tutorial");
                var hide = OnHide;
                OnHide = null;
                _swapStarted = false;
                _fallCompleted = false;
                hide?.Invoke();
            }
            OndeActiveBtnWhenTutorealDown?.Invoke();
            return;
        }
        EngineLog.Info("Hiding tutorial");
        var onHide = OnHide;
        OnHide = null;
        onHide?.Invoke();
        OndeActiveBtnWhenTutorealDown?.Invoke();
    }

    static GameObject? FindByName(GameObject root, string name)
    {
        var queue = new Queue<GameObject>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            if (o.Name == name) return o;
            foreach (var child in o.Children) queue.Enqueue(child);
        }
        return null;
    }

    static T? FindInChildren<T>(GameObject root) where T : Component
    {
        if (root.GetComponent<T>() is { } own) return own;
        foreach (var child in root.Children)
            if (FindInChildren<T>(child) is { } found) return found;
        return null;
    }
}
