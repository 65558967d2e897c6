/*
 * Builds one card for each action set that has a luxury variant and turns card clicks, OK and
 * Cancel into events for its owner. Init stores the room's sets and resets the strip, and
 * LoadItems must follow it to build the cards. Scroll position and selection are separate state:
 * arrows and swipes change only _activeItemIndex and end in Align, which moves the strip, while a
 * card click changes only _activeItem, which OK and Cancel report.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.UI.Editor;

/// <summary>
/// The luxury carousel inside the editor: one card per spot of the room that has a luxury variant. A card of a
/// bought spot previews its luxury variant; OK buys it, Cancel leaves. Three cards show at a time.
/// </summary>
public sealed partial class LuxuryReferenceView : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int VisibleCards = 3;
    /// <summary>
    /// Least pointer travel along x that counts as a swipe; a drag of exactly 70 counts.
    /// </summary>
    public const float SwipeDistance = 70f;
    public const float ScrollSeconds = 0.3f;

    public event Action<ActionSetData, ItemData>? ItemClicked;
    public event Action<ActionSetData, int>? OkClicked;
    public event Action<ActionSetData?>? CancelClicked;

    public RectTransform? _itemsParent;
    public Func<GameObject, LuxuryRefItem>? _itemTemplate;
    public Button? _rightBtn, _leftBtn, _okBtn, _cancelBtn;
    public ActionSet[] _actions = [];
    public List<LuxuryRefItem> _refItems = new(10);
    /// <summary>
    /// How many card steps the strip is scrolled by, not which card is picked. Align keeps it from
    /// 0 to Count - VisibleCards, or at 0 when there are fewer cards than that.
    /// </summary>
    public int _activeItemIndex;
    public float _initPos, _finalPos;
    public float _leftMargin;
    public float _itemsSpacing;
    /// <summary>
    /// The set of the last clicked card. It is null after a load or Cancel, and OK then does
    /// nothing.
    /// </summary>
    public ActionSetData? _activeItem;
    Tween? _scroll;

    public IReadOnlyList<LuxuryRefItem> Cards => _refItems;
    public int ActiveItemIndex => _activeItemIndex;

    public void Init(ActionSet[] actions)
    {
        _actions = actions;
        Clear();
        // Index and strip go back together for a new room: one with fewer cards would otherwise open on an
        // empty strip. Reopened in the same room, the carousel stays where the player left it.
        _activeItemIndex = 0;
        // A scroll still running would go on writing the strip's position after the reset below,
        // so it is killed first.
        _scroll?.Kill();
        _scroll = null;
        if (_itemsParent is not null) _itemsParent.AnchoredPosition = Vector2.Zero;
    }

    public bool _levelHasLuxury()
    {
        foreach (var action in _actions)
            if (action.Data.HasLuxuryVariant) return true;
        return false;
    }

    protected override void OnEnable()
    {
        if (_rightBtn is not null) _rightBtn.Clicked += Right;
        if (_leftBtn is not null) _leftBtn.Clicked += Left;
        if (_okBtn is not null) _okBtn.Clicked += Ok;
        if (_cancelBtn is not null) _cancelBtn.Clicked += Cancel;
    }

    protected override void OnDisable()
    {
        if (_rightBtn is not null) _rightBtn.Clicked -= Right;
        if (_leftBtn is not null) _leftBtn.Clicked -= Left;
        if (_okBtn is not null) _okBtn.Clicked -= Ok;
        if (_cancelBtn is not null) _cancelBtn.Clicked -= Cancel;
    }

    /// <summary>
    /// Cards are unsubscribed before they are destroyed, so that none can still call back into this
    /// view. The selection goes too, since it came from a card that is leaving.
    /// </summary>
    void Clear()
    {
        _activeItem = null;
        foreach (var card in _refItems)
        {
            card.BtnClicked -= CardClicked;
            GameObject.Destroy(card.GameObject);
        }
        _refItems.Clear();
    }

    public void LoadItems()
    {
        Clear();
        if (_itemsParent is null || _itemTemplate is null) return;
        foreach (var action in _actions)
        {
            if (!action.Data.HasLuxuryVariant) continue;
            var card = _itemTemplate(_itemsParent.GameObject);
            ItemData? luxury = null;
            // Inactive children are searched too, so a luxury item that is switched off is still
            // found. If several match, the last one wins.
            foreach (var item in action.GameObject.GetComponentsInChildren<ItemData>(includeInactive: true))
                if (item.Index == ItemIndex.Luxury) luxury = item;
            card.SetState(action.State, action.Data, luxury);
            card.BtnClicked += CardClicked;
            _refItems.Add(card);
        }
        foreach (var card in _refItems) card.SetGreenBg(false);
        // This only paints the first card. _activeItem stays null, so OK does nothing yet, and a
        // click on this card still raises ItemClicked.
        if (_refItems.Count > 0) _refItems[0].SetGreenBg(true);
        LayOutCards();
    }

    void CardClicked(LuxuryRefItem card, ActionSetData data, ItemData item)
    {
        // A second click on the picked card stops here, so ItemClicked is raised once per change
        // of selection.
        if (ReferenceEquals(_activeItem, data)) return;
        foreach (var c in _refItems) c.SetGreenBg(false);
        _activeItem = data;
        ItemClicked?.Invoke(data, item);
        card.SetGreenBg(true);
    }

    void Ok()
    {
        if (_activeItem is not null) OkClicked?.Invoke(_activeItem, ItemIndex.Luxury);
    }

    void Cancel()
    {
        // The selection is cleared before the event is raised, so a handler that comes back into
        // this view finds nothing picked. Listeners get the old value, which is null if no card
        // was clicked.
        var active = _activeItem;
        _activeItem = null;
        CancelClicked?.Invoke(active);
    }

    void Left()
    {
        if (_activeItemIndex <= 0) return;
        _activeItemIndex--;
        Align();
    }

    void Right()
    {
        // With three cards or fewer the right side is 0 or negative, so the strip never moves.
        if (_activeItemIndex >= _refItems.Count - VisibleCards) return;
        _activeItemIndex++;
        Align();
    }

    public void OnPointerDown(PointerEvent e) => _initPos = e.Position.X;

    public void OnPointerUp(PointerEvent e)
    {
        _finalPos = e.Position.X;
        Align();
    }

    /// <summary>A swipe from <paramref name="from"/> to <paramref name="to"/> (pointer x) over the carousel.</summary>
    public void Swipe(float from, float to)
    {
        _initPos = from;
        _finalPos = to;
        Align();
    }

    /// <summary>
    /// Turns the pointer travel into at most one step, however long the swipe. The arrows change
    /// the index beforehand and arrive with both positions at 0 from the last call, so they only
    /// get the clamp and the scroll.
    /// </summary>
    void Align()
    {
        var d = _finalPos - _initPos;
        if (MathF.Abs(d) >= SwipeDistance)
        {
            if (d < 0 && _activeItemIndex < _refItems.Count - 1) _activeItemIndex++;
            else if (d > 0 && _activeItemIndex > 0) _activeItemIndex--;
        }
        _initPos = _finalPos = 0;
        // With five cards the highest index is 5 - 3 = 2: a leftward swipe at 2 raises it to 3 and
        // this line brings it back. With two cards the inner Max gives 0, which keeps Clamp's
        // upper bound from falling below its lower one.
        _activeItemIndex = Math.Clamp(_activeItemIndex, 0, Math.Max(0, _refItems.Count - VisibleCards));
        if (_refItems.Count == 0 || _itemsParent is not { } strip) return;
        var x = -(_leftMargin + CardWidth) * _activeItemIndex;
        _scroll?.Kill();
        _scroll = strip.TweenTo(() => strip.AnchoredPosition, p => strip.AnchoredPosition = p, new Vector2(x, 0), ScrollSeconds);
    }
}
