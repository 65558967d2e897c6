using System.Numerics;

namespace Vantor.Engine;

/// <summary>Space kept free inside a layout's rectangle, in logical pixels.</summary>
public readonly record struct Padding(float Left = 0, float Bottom = 0, float Right = 0, float Top = 0)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Base of the layouts: places the active children again whenever the tree or its own rectangle changes (checked
/// in late update), or at once when <see cref="Rebuild"/> is called.
/// </summary>
public abstract class LayoutGroup : Component
{
    int _hierarchyVersion = -1;
    int _transformVersion = -1;

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>Places the children now, so their rectangles are right in this same frame.</summary>
    public void Rebuild()
    {
        Arrange(RectTransform.Rect);
        _hierarchyVersion = World.HierarchyVersion;
        _transformVersion = Transform.Version;
    }

    protected internal override void OnEnable() => Rebuild();

    protected internal override void LateUpdate(float deltaTime)
    {
        // Arranging touches only the children, so this object's own version stays put when nothing else moved.
        if (World.HierarchyVersion != _hierarchyVersion || Transform.Version != _transformVersion) Rebuild();
    }

    protected abstract void Arrange(Rect rect);

    /// <summary>Active children with a rect transform, in sibling order.</summary>
    protected int ActiveChildren(Span<RectTransform?> into)
    {
        var n = 0;
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count && n < into.Length; i++)
        {
            var c = children[i];
            if (c.ActiveSelf && !c.IsDestroyed && c.GetComponent<RectTransform>() is { } rt) into[n++] = rt;
        }
        return n;
    }

    /// <summary>Sets a child's rectangle to the given one (in the parent's canvas pixels) keeping its pivot.</summary>
    protected static void PlaceChild(RectTransform child, Rect parent, float x, float y, float w, float h)
    {
        var anchor = new Vector2(0, 0);
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        child.SizeDelta = new(w, h);
        child.AnchoredPosition = new Vector2(x - parent.X, y - parent.Y) + child.Pivot * new Vector2(w, h);
    }
}

/// <summary>Where children sit across the free space of a layout.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Lines its children up in a row, with spacing and padding. In right-to-left order (the default, as a Persian
/// reader expects) the first child is on the right.
/// </summary>
public sealed class HorizontalLayout : LayoutGroup
{
    const int MaxChildren = 256;

    public bool RightToLeft { get; set; } = true;
    /// <summary>Widens the children to share the row's width.</summary>
    public bool ExpandWidth { get; set; }
    /// <summary>Sets the children's height to the row's height.</summary>
    public bool ExpandHeight { get; set; } = true;
    /// <summary>Where the row sits when it is narrower than the space: start is the reading start.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Center;

    protected override void Arrange(Rect rect)
    {
        Span<RectTransform?> children = new RectTransform?[Math.Min(MaxChildren, GameObject.ChildCount)];
        var n = ActiveChildren(children);
        if (n == 0) return;
        var p = Padding;
        var inner = new Rect(rect.X + p.Left, rect.Y + p.Bottom, rect.Width - p.Left - p.Right, rect.Height - p.Bottom - p.Top);
        var total = Spacing * (n - 1);
        for (var i = 0; i < n; i++) total += children[i]!.SizeDelta.X;
        var expandedWidth = (inner.Width - Spacing * (n - 1)) / n;
        if (ExpandWidth) total = inner.Width;
        var free = inner.Width - total;
        var startFromLeft = RightToLeft ? Align == LayoutAlign.End : Align == LayoutAlign.Start;
        var offset = Align == LayoutAlign.Center ? free / 2 : startFromLeft ? 0 : free;
        var x = inner.X + offset;
        for (var k = 0; k < n; k++)
        {
            var child = children[RightToLeft ? n - 1 - k : k]!;
            var w = ExpandWidth ? expandedWidth : child.SizeDelta.X;
            var h = ExpandHeight ? inner.Height : child.SizeDelta.Y;
            PlaceChild(child, rect, x, inner.Y + (inner.Height - h) / 2, w, h);
            x += w + Spacing;
        }
    }
}

/// <summary>
/// Places its children in a grid of equal cells, row by row from the top; in right-to-left order (the default)
/// each row starts on the right. <see cref="Columns"/> fixes the row length; zero fits as many as the width holds.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    const int MaxChildren = 1024;

    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Space between cells across and down; <see cref="LayoutGroup.Spacing"/> is not used by grids.</summary>
    public Vector2 CellSpacing { get; set; }
    public int Columns { get; set; }
    public bool RightToLeft { get; set; } = true;
    /// <summary>Centres the grid's rows across the free width.</summary>
    public bool CenterRows { get; set; } = true;

    /// <summary>The size the grid takes with its current children, so a scroll view's content can be sized to it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Span<RectTransform?> children = new RectTransform?[Math.Min(MaxChildren, GameObject.ChildCount)];
            var n = ActiveChildren(children);
            var columns = ColumnCount(RectTransform.Rect.Width);
            var rows = (n + columns - 1) / columns;
            return new(Padding.Left + Padding.Right + columns * CellSize.X + Math.Max(0, columns - 1) * CellSpacing.X,
                Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
        }
    }

    int ColumnCount(float width)
    {
        if (Columns > 0) return Columns;
        var inner = width - Padding.Left - Padding.Right;
        return Math.Max(1, (int)((inner + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
    }

    protected override void Arrange(Rect rect)
    {
        Span<RectTransform?> children = new RectTransform?[Math.Min(MaxChildren, GameObject.ChildCount)];
        var n = ActiveChildren(children);
        if (n == 0) return;
        var columns = ColumnCount(rect.Width);
        var rowWidth = columns * CellSize.X + (columns - 1) * CellSpacing.X;
        var innerWidth = rect.Width - Padding.Left - Padding.Right;
        var left = rect.X + Padding.Left + (CenterRows ? (innerWidth - rowWidth) / 2 : RightToLeft ? innerWidth - rowWidth : 0);
        var top = rect.YMax - Padding.Top;
        for (var i = 0; i < n; i++)
        {
            var row = i / columns;
            var col = i % columns;
            if (RightToLeft) col = columns - 1 - col;
            var x = left + col * (CellSize.X + CellSpacing.X);
            var y = top - (row + 1) * CellSize.Y - row * CellSpacing.Y;
            PlaceChild(children[i]!, rect, x, y, CellSize.X, CellSize.Y);
        }
    }
}
