using System.Numerics;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;

namespace Vantor.UI.Stages;

/// <summary>
/// A horizontal carousel of stage cards on a strip that slides: a swipe of <see cref="SwipeDistance"/> px or more
/// moves one card, and the strip then slides until the chosen card stands in the middle. A swipe that starts on a
/// card's button reaches the carousel as a drag, since the button keeps the press; either way it moves alike.
/// </summary>
public abstract class StageSelectorBase : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SwipeDistance = 150f;
    public const float DefaultTweenTime = 0.35f;
    // Wide enough that neighbouring cards and the chapter arch stand clearly apart, small enough that both
    // neighbours of the middle card still stand whole inside the screen and clear of the arrows.
    public const float CardGap = 76f;

    public event Action<StageData>? EnterButtonClicked;
    public event Action<StageData>? ReOpenEventConfirmed;
    public event Action? NotEnoughGem;
    public event Action? CurrentLevelCompleted;
#pragma warning disable CS0067 // No carousel downloads a challenge by name; the event is kept for the window to forward.
    public event Action<string>? DownloadChallenge;
#pragma warning restore CS0067
    public event Action<string>? DownloadAlert;

    protected readonly List<StageWidget> _stageWidgets = [];
    protected int _lastChapterIndex;
    protected GameState? _state;
    protected int _widgetIndex;
    protected int _activeLevelWidgetIndex;
    protected AssetLoader? _assetLoader;
    protected float _halfWidth;
    public float initPos, finalPos;
    protected List<StageData> _stageDataList = [];
    public float _tweenTime = DefaultTweenTime;

    RectTransform? _stagesParent;

    public IReadOnlyList<StageWidget> Widgets => _stageWidgets;
    public int WidgetIndex => _widgetIndex;
    public int ActiveLevelWidgetIndex => _activeLevelWidgetIndex;
    public int LastChapterIndex => _lastChapterIndex;
    public RectTransform Strip => _stagesParent ??= MakeStrip();

    /// <summary>Where the strip stands now, in the viewport's middle coordinates.</summary>
    public float StripPosition => Strip.AnchoredPosition.X;

    /// <summary>The cards among which a swipe may move; the career carousel moves among all of them.</summary>
    protected virtual int AlignCount => _stageWidgets.Count;

    /// <summary>The card standing at <paramref name="index"/> of the carousel's order.</summary>
    protected virtual StageWidget? AlignCard(int index) => index >= 0 && index < _stageWidgets.Count ? _stageWidgets[index] : null;

    RectTransform MakeStrip()
    {
        var strip = Ui.Object("stages", GameObject);
        // The strip hangs from the viewport's middle by its left edge: a card's position on it, plus half a card,
        // is how far the strip must slide left to bring that card to the middle.
        strip.AnchorMin = strip.AnchorMax = new(0.5f, 0.5f);
        strip.Pivot = new(0f, 0.5f);
        strip.SizeDelta = StageWidget.CardSize;
        return strip;
    }

    public virtual void OnPointerDown(PointerEvent e) => initPos = e.Position.X;

    public virtual void OnPointerUp(PointerEvent e)
    {
        // A drag has already been measured from its press at its end, which comes just before this release.
        if (e.IsDragging) return;
        finalPos = e.Position.X;
        DoAlignWidget(null);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e)
    {
        initPos = e.PressPosition.X;
        finalPos = e.Position.X;
        DoAlignWidget(null);
    }

    /// <summary>One card on or back, as a swipe would: the arrows beside the carousel use it.</summary>
    public void Step(int direction)
    {
        initPos = 0f;
        finalPos = direction > 0 ? -SwipeDistance : SwipeDistance;
        DoAlignWidget(null);
    }

    public void ResetPos(Action? callback)
    {
        _widgetIndex = _activeLevelWidgetIndex;
        DoAlignWidget(callback);
        foreach (var widget in _stageWidgets) widget.SetLuxuryRating();
    }

    /// <summary>
    /// Moves by the last swipe, clamps to the cards there are, and slides the strip to the card. The callback
    /// always comes, after the slide or at once when there is no card to slide to, so a close never hangs.
    /// </summary>
    public virtual void DoAlignWidget(Action? callback)
    {
        var count = AlignCount;
        var d = finalPos - initPos;
        if (MathF.Abs(d) >= SwipeDistance)
        {
            if (d < 0 && _widgetIndex < count - 1) _widgetIndex++;
            else if (d > 0 && _widgetIndex > 0) _widgetIndex--;
        }
        finalPos = initPos;
        if (count <= 0 || AlignCard(Math.Clamp(_widgetIndex, 0, count - 1)) is not { } card)
        {
            callback?.Invoke();
            return;
        }
        _widgetIndex = Math.Clamp(_widgetIndex, 0, count - 1);
        var x = card.GetComponent<RectTransform>()!.AnchoredPosition.X;
        var strip = Strip;
        var target = new Vector2(-_halfWidth - x, 0f);
        World.Tweens.To(() => strip.AnchoredPosition, p => strip.AnchoredPosition = p, target, _tweenTime, strip)
            .OnComplete(() => callback?.Invoke());
    }

    public virtual void Init(List<StageData> stages, AssetLoader? assetLoader, GameData? gameData)
    {
        _assetLoader = assetLoader;
        _stageDataList = stages;
        _stageWidgets.Clear();
        // Cards and dividers of an earlier list go; destroyed, they read as absent at once.
        foreach (var child in Strip.GameObject.Children.ToArray()) GameObject.Destroy(child);
        _lastChapterIndex = 0;
    }

    public virtual void SetState(GameState? state)
    {
        _state = state;
        foreach (var widget in _stageWidgets)
        {
            StageState? saved = null;
            if (widget.Data.Title is { } title && state?.StageStates is { } states) states.TryGetValue(title, out saved);
            widget.SetState(saved);
        }
        if (_stageWidgets.Count > 0)
        {
            Strip.SizeDelta = new(StageWidget.CardSize.X * (_lastChapterIndex + _stageWidgets.Count + 2), StageWidget.CardSize.Y);
            _halfWidth = StageWidget.CardSize.X * 0.5f;
        }
    }

    /// <summary>A new card on the strip, its events joined to the carousel's.</summary>
    protected StageWidget AddCard(StageData data, GameData? gameData, bool challenge)
    {
        var card = StageWidget.Create(Strip.GameObject, "card-" + data.Title);
        var rt = card.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new(0f, 0.5f);
        rt.Pivot = new(0f, 0.5f);
        card.EnterButtonClicked += Widget_EnterButtonClicked;
        card.DownloadAlert += text => DownloadAlert?.Invoke(text);
        if (challenge)
        {
            card.ReOpenEventConfirmed += Widget_ReOpenEventConfirmed;
            card.NotEnoughGem += Widget_NotEnoughGem;
        }
        card.Init(data, _assetLoader, gameData);
        _stageWidgets.Add(card);
        return card;
    }

    /// <summary>Lays the strip's shown pieces out from its left edge, one gap apart, in their order.</summary>
    protected void LayOut()
    {
        var x = 0f;
        foreach (var child in Strip.GameObject.Children)
        {
            if (child.IsDestroyed || !child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt) continue;
            rt.AnchoredPosition = new(x, 0f);
            x += rt.SizeDelta.X + CardGap;
        }
    }

    protected void Widget_EnterButtonClicked(StageData data) => EnterButtonClicked?.Invoke(data);
    protected void Widget_ReOpenEventConfirmed(StageData data) => ReOpenEventConfirmed?.Invoke(data);
    protected void Widget_NotEnoughGem() => NotEnoughGem?.Invoke();
    protected virtual void OnCurrentLevelCompleted() => CurrentLevelCompleted?.Invoke();

    public void NextWidget()
    {
        _widgetIndex++;
        DoAlignWidget(null);
    }

    /// <summary>Plays the completion of the card titled <paramref name="title"/>; without one the flow goes on at once.</summary>
    public virtual void LevelCompleted(string title)
    {
        foreach (var widget in _stageWidgets)
        {
            if (widget.Data.Title != title) continue;
            widget.LevelCompleted(OnCurrentLevelCompleted);
            return;
        }
        OnCurrentLevelCompleted();
    }
}
