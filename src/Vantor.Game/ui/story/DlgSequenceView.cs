using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign.Dialogue;
using Vantor.Services.Platform;
using Direction = Vantor.HomeDesign.Dialogue.Direction;
using SequencePosition = Vantor.HomeDesign.Dialogue.SequencePosition;

namespace Vantor.UI;

/// <summary>
/// Plays one sequence of a block in its line box: the box slides in, each tap shows the next line, and after the
/// last line the box slides back out and <see cref="SequenceFinished"/> is raised.
/// </summary>
public sealed class DlgSequenceView : Component
{
    public const float SideEntry = 500f;
    public const float BottomEntry = -550f;
    public const float MoveSeconds = 0.5f;
    public const float LineSettleSeconds = 0.1f;

    public event Action? SequenceFinished;

    public DlgSingleView _rightSingleView = null!;
    public DlgSingleView _leftSingleView = null!;
    DlgSingleView? _singleView;
    DlgSequenceData? _seqData;
    public DlgUiController _dlgUiController = null!;
    Tween? _tween;
    Vector2 _originalPos;
    int _activeLine;
    bool _isLinePlaying;
    bool _finishTweenPlaying;
    int _lineGeneration;

    public DlgSingleView? ActiveView => _singleView;
    public int ActiveLine => _activeLine;
    public bool IsLinePlaying => _isLinePlaying;
    public bool IsLeaving => _finishTweenPlaying;

    public void StartSequence(DlgSequenceData sequence)
    {
        _tween?.Kill();
        _seqData = sequence;
        _activeLine = 0;
        _singleView = sequence.PositionOnPage == SequencePosition.Right ? _rightSingleView : _leftSingleView;
        var view = _singleView;
        _originalPos = sequence.EntranceDirection == Direction.Horizontal
            ? new Vector2(sequence.PositionOnPage == SequencePosition.Left ? -SideEntry : SideEntry, 0)
            : new Vector2(0, BottomEntry);
        view.Root.AnchoredPosition = _originalPos;
        view.GameObject.SetActive(true);
        var line = sequence.LineDataList[0];
        view.Fill(line);
        _isLinePlaying = true;
        var generation = ++_lineGeneration;
        _tween = MoveBox(view, Vector2.Zero).OnComplete(() => OnEntered(view, generation));
        Design(line.AnalaticsEventOnShow);
    }

    void OnEntered(DlgSingleView view, int generation)
    {
        view.FadeIn();
        World.Tweens.DelayedCall(LineSettleSeconds, () => { if (generation == _lineGeneration) _isLinePlaying = false; }, this);
    }

    /// <summary>A tap: finish the line's appearance, or show the next line, or send the box away.</summary>
    public void GoNext()
    {
        if (_singleView is not { } view || _seqData is null) return;
        if (_isLinePlaying)
        {
            // A completed tween calls back a frame later; the jump must show the box now.
            if (_tween is { IsActive: true } move && !_finishTweenPlaying)
            {
                move.Kill();
                view.Root.AnchoredPosition = Vector2.Zero;
                OnEntered(view, _lineGeneration);
            }
            view.CompleteTweens();
            return;
        }
        if (_activeLine + 1 < _seqData.LineDataList.Count)
        {
            var line = _seqData.LineDataList[++_activeLine];
            Design(line.AnalaticsEventOnShow);
            _isLinePlaying = true;
            view.Fill(line);
            var generation = ++_lineGeneration;
            view.Blink(() => World.Tweens.DelayedCall(LineSettleSeconds, () =>
            {
                if (generation != _lineGeneration) return;
                _isLinePlaying = false;
                view.FadeIn();
            }, this));
            return;
        }
        if (!_finishTweenPlaying) Leave(RaiseFinished);
    }

    /// <summary>Sends the box away and then <paramref name="whenBack"/>; nothing when it is leaving already.</summary>
    public void Skip(Action whenBack)
    {
        if (_singleView is null || _finishTweenPlaying) return;
        Leave(whenBack);
    }

    void Leave(Action whenBack)
    {
        var view = _singleView!;
        view.GoOff();
        _finishTweenPlaying = true;
        ++_lineGeneration;
        if (_tween is { IsActive: true } running)
        {
            // Jump the entry to its end without its fade-in: the box is going away.
            running.Kill();
            view.Root.AnchoredPosition = Vector2.Zero;
        }
        _tween = MoveBox(view, _originalPos).OnComplete(() =>
        {
            _isLinePlaying = false;
            _finishTweenPlaying = false;
            view.Clear();
            view.GameObject.SetActive(false);
            whenBack();
        });
    }

    /// <summary>Stops everything at once and hides both boxes, for a window that is closed in the middle of a block.</summary>
    public void ResetViews()
    {
        _tween?.Kill();
        _tween = null;
        ++_lineGeneration;
        _isLinePlaying = false;
        _finishTweenPlaying = false;
        _singleView = null;
        _seqData = null;
        foreach (var view in new[] { _leftSingleView, _rightSingleView })
        {
            view.GoOff();
            view.Clear();
            view.GameObject.SetActive(false);
        }
    }

    void RaiseFinished() => SequenceFinished?.Invoke();

    Tween<Vector2> MoveBox(DlgSingleView view, Vector2 to)
    {
        var rt = view.Root;
        return rt.TweenTo(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, MoveSeconds).SetEase(Ease.InOutExpo);
    }

    static void Design(string? eventId)
    {
        if (!string.IsNullOrEmpty(eventId)) PlatformServices.Current?.Analytics.Design(eventId);
    }
}
