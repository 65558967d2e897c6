using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Routes the frame's pointer, wheel and key events to the UI, in the input phase (before any update).
/// The pointer is raycast through the canvases from the top down; the first graphic that is a raycast target
/// takes it, even when transparent. A release goes to what was pressed wherever it happens, a click needs the
/// release over the pressed object and no drag, and a press and release in one frame are both delivered.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Logical pixels the pointer must move from its press before a drag begins.</summary>
    public const float DragThreshold = 10f;
    const int MaxPointers = 10;

    static readonly ConditionalWeakTable<World, EventSystem> Systems = new();

    readonly World _world;
    readonly PointerEvent[] _pointers = new PointerEvent[MaxPointers];
    readonly List<CanvasEntry> _canvases = [];
    readonly List<GameObject> _hovered = [];
    readonly List<GameObject> _chain = [];
    CanvasEntry[] _sorted = new CanvasEntry[16];
    int _sequence;

    EventSystem(World world)
    {
        _world = world;
        for (var i = 0; i < MaxPointers; i++) _pointers[i] = new PointerEvent(i);
        world.BeforeUpdate += OnBeforeUpdate;
    }

    /// <summary>The world's event system, made and hooked into its input phase on first use.</summary>
    public static EventSystem For(World world) => Systems.GetValue(world, static w => new EventSystem(w));

    /// <summary>When false, no UI receives input; the events stay in <see cref="Input.Events"/> for others.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object with keyboard focus (a text input), if any.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The state of a pointer (0 is the mouse or first finger).</summary>
    public PointerEvent Pointer(int index) => _pointers[Math.Clamp(index, 0, MaxPointers - 1)];

    /// <summary>
    /// Whether the pointer was over a UI raycast target at its last event this frame or before; the game's tap
    /// detection on scene objects asks this and leaves the tap to the UI when it is true.
    /// </summary>
    public bool IsPointerOverUI(int pointer = 0) => Pointer(pointer).Hit is { } hit && hit.GameObject;

    /// <summary>
    /// Whether the pointer's last press went down over a UI raycast target, as it was at that moment; unlike asking
    /// the UI later in the frame, this stays right when the press itself closed the window it landed on.
    /// </summary>
    public bool WasPressOverUI(int pointer = 0) => Pointer(pointer).PressHit is not null;

    /// <summary>Whether a UI raycast target lies at this point of the logical screen now.</summary>
    public bool IsOverUI(Vector2 screen) => Raycast(screen) is not null;

    public void Select(GameObject? target)
    {
        if (Selected == target) return;
        var old = Selected;
        Selected = target;
        if (old) Send(old!, Kind.Deselect, null);
        if (target) Send(target!, Kind.Select, null);
    }

    void OnBeforeUpdate(float deltaTime)
    {
        if (!Enabled) return;
        var events = _world.Input.Events;
        for (var i = 0; i < events.Count; i++) Handle(events[i]);
    }

    void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown: Down(Pointer(e.Pointer), e.Position); break;
            case InputKind.PointerMove: Move(Pointer(e.Pointer), e.Position); break;
            case InputKind.PointerUp: Up(Pointer(e.Pointer), e.Position); break;
            case InputKind.Wheel: Wheel(Pointer(e.Pointer), e.Position, e.Wheel); break;
            case InputKind.KeyDown when Selected: SendKey(Selected!, e.Key, '\0'); break;
            case InputKind.Text when Selected: SendKey(Selected!, Key.None, e.Character); break;
        }
    }

    void Down(PointerEvent p, Vector2 position)
    {
        if (p.IsPressed) Up(p, p.Position); // a lost release: finish the old press first
        MoveTo(p, position);
        p.IsPressed = true;
        p.PressPosition = position;
        p.IsDragging = false;
        p.EligibleForClick = true;
        p.PressHit = p.Hit;
        var start = p.Hit?.GameObject;
        var down = FindHandler(start, Kind.Down);
        p.ClickTarget = FindHandler(start, Kind.Click);
        p.Pressed = down ?? p.ClickTarget;
        p.Dragged = FindHandler(start, Kind.Drag);
        Select(FindHandler(start, Kind.Select));
        if (down is not null) Send(down, Kind.Down, p);
    }

    void Move(PointerEvent p, Vector2 position)
    {
        MoveTo(p, position);
        if (!p.IsPressed || p.Dragged is not { } dragged || !dragged) return;
        if (!p.IsDragging && Vector2.Distance(position, p.PressPosition) >= DragThreshold)
        {
            p.IsDragging = true;
            p.EligibleForClick = false;
            Send(dragged, Kind.BeginDrag, p);
        }
        if (p.IsDragging && p.Delta != Vector2.Zero) Send(dragged, Kind.Drag, p);
    }

    void Up(PointerEvent p, Vector2 position)
    {
        if (position != p.Position) Move(p, position);
        else MoveTo(p, position);
        if (!p.IsPressed) return;
        p.IsPressed = false;
        if (p.IsDragging && p.Dragged is { } dragged && dragged) Send(dragged, Kind.EndDrag, p);
        if (p.Pressed is { } pressed && pressed) Send(pressed, Kind.Up, p);
        var under = FindHandler(p.Hit?.GameObject, Kind.Click);
        if (p.EligibleForClick && under is not null && under == p.ClickTarget) Send(under, Kind.Click, p);
        p.IsDragging = false;
        p.Pressed = null;
        p.Dragged = null;
        p.ClickTarget = null;
    }

    void Wheel(PointerEvent p, Vector2 position, float steps)
    {
        MoveTo(p, position);
        if (FindHandler(p.Hit?.GameObject, Kind.Scroll) is { } target)
        {
            p.Scroll = steps;
            Send(target, Kind.Scroll, p);
            p.Scroll = 0;
        }
    }

    void MoveTo(PointerEvent p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        p.Hit = Raycast(position);
        if (p.Pointer == 0) UpdateHover(p);
    }

    void UpdateHover(PointerEvent p)
    {
        _chain.Clear();
        for (var o = p.Hit?.GameObject; o is not null; o = o.Parent) _chain.Add(o);
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var o = _hovered[i];
            if (_chain.Contains(o)) continue;
            _hovered.RemoveAt(i);
            if (o) Send(o, Kind.Exit, p);
        }
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var o = _chain[i];
            if (_hovered.Contains(o)) continue;
            _hovered.Add(o);
            Send(o, Kind.Enter, p);
        }
    }

    /// <summary>The topmost raycast target at this point of the logical screen, through every canvas.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        _canvases.Clear();
        _sequence = 0;
        var scenes = _world.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++) GatherCanvases(scenes[i]);
        var count = _canvases.Count;
        if (_sorted.Length < count) _sorted = new CanvasEntry[Math.Max(count, _sorted.Length * 2)];
        _canvases.CopyTo(_sorted);
        _sorted.AsSpan(0, count).Sort(TopFirst.Comparison);
        Graphic? hit = null;
        for (var i = 0; i < count; i++)
        {
            var canvas = _sorted[i].Canvas;
            _sorted[i] = default;
            if (hit is not null) continue;
            if (!canvas.IsRoot && !BlocksAbove(canvas.GameObject.Parent)) continue;
            if (!Matrix3x2.Invert(canvas.CanvasToScreen, out var inv)) continue;
            hit = UiRaycast.Node(canvas.GameObject, Vector2.Transform(screen, inv), root: true);
        }
        return hit;
    }

    static bool BlocksAbove(GameObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Enabled: true } g)
            {
                if (!g.BlocksRaycasts) return false;
                if (g.IgnoreParentGroups) break;
            }
        return true;
    }

    void GatherCanvases(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) GatherCanvases(roots[i]);
    }

    void GatherCanvases(GameObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        if (o.GetComponent<Canvas>() is { Enabled: true } c) _canvases.Add(new CanvasEntry(c, c.Layer, c.SortingOrder, _sequence++));
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) GatherCanvases(children[i]);
    }

    enum Kind { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag, Scroll, Select, Deselect }

    static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.Enter => c is IPointerEnterHandler,
        Kind.Exit => c is IPointerExitHandler,
        Kind.BeginDrag or Kind.EndDrag or Kind.Drag => c is IDragHandler,
        Kind.Scroll => c is IScrollHandler,
        _ => c is ISelectHandler,
    };

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled component handling the kind.</summary>
    static GameObject? FindHandler(GameObject? start, Kind kind)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].Enabled && Handles(components[i], kind)) return o;
        }
        return null;
    }

    void Send(GameObject target, Kind kind, PointerEvent? e)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down when c is IPointerDownHandler h: h.OnPointerDown(e!); break;
                    case Kind.Up when c is IPointerUpHandler h: h.OnPointerUp(e!); break;
                    case Kind.Click when c is IPointerClickHandler h: h.OnPointerClick(e!); break;
                    case Kind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(e!); break;
                    case Kind.Exit when c is IPointerExitHandler h: h.OnPointerExit(e!); break;
                    case Kind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(e!); break;
                    case Kind.Drag when c is IDragHandler h: h.OnDrag(e!); break;
                    case Kind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(e!); break;
                    case Kind.Scroll when c is IScrollHandler h: h.OnScroll(e!); break;
                    case Kind.Select when c is ISelectHandler h: h.OnSelect(); break;
                    case Kind.Deselect when c is ISelectHandler h: h.OnDeselect(); break;
                }
            }
            catch (Exception ex) { _world.Report(ex, target.Name); }
        }
    }

    void SendKey(GameObject target, Key key, char character)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IKeyboardHandler h || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (key != Key.None) h.OnKey(key);
                else h.OnText(character);
            }
            catch (Exception ex) { _world.Report(ex, target.Name); }
        }
    }

    readonly record struct CanvasEntry(Canvas Canvas, DrawLayer Layer, int Order, int Sequence);

    sealed class TopFirst : IComparer<CanvasEntry>
    {
        // Span sorting with a cached delegate allocates nothing; sorting with an IComparer makes a delegate each time.
        public static readonly Comparison<CanvasEntry> Comparison = new TopFirst().Compare;

        public int Compare(CanvasEntry a, CanvasEntry b)
        {
            var c = ((int)b.Layer).CompareTo((int)a.Layer);
            if (c != 0) return c;
            c = b.Order.CompareTo(a.Order);
            return c != 0 ? c : b.Sequence.CompareTo(a.Sequence);
        }
    }
}
