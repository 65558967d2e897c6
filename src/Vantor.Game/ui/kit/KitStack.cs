using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// Lays its children out in a row or a column by their own sizes, with a gap between them. A row starts at the
/// right, as Persian reads; a column starts at the top. The stack takes the size of what it holds.
/// </summary>
public sealed class KitStack : Component
{
    public StackAxis Axis { get; set; }
    public float Spacing { get; set; }

    /// <summary>Places the active children again, after one of them changed size or was shown or hidden.</summary>
    public void Rebuild()
    {
        var rt = GetComponent<RectTransform>()!;
        var along = 0f;
        var across = 0f;
        var count = 0;
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            if (GameObject.GetChild(i) is not { ActiveSelf: true } child || child.GetComponent<RectTransform>() is not { } c) continue;
            var size = c.SizeDelta;
            along += (count++ > 0 ? Spacing : 0) + (Axis == StackAxis.Row ? size.X : size.Y);
            across = MathF.Max(across, Axis == StackAxis.Row ? size.Y : size.X);
        }
        rt.SizeDelta = Axis == StackAxis.Row ? new(along, across) : new(across, along);

        var at = along / 2;
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            if (GameObject.GetChild(i) is not { ActiveSelf: true } child || child.GetComponent<RectTransform>() is not { } c) continue;
            var size = c.SizeDelta;
            var extent = Axis == StackAxis.Row ? size.X : size.Y;
            var middle = at - extent / 2;
            c.AnchorMin = c.AnchorMax = new(0.5f, 0.5f);
            c.Pivot = new(0.5f, 0.5f);
            c.AnchoredPosition = Axis == StackAxis.Row ? new Vector2(middle, 0) : new Vector2(0, middle);
            at -= extent + Spacing;
        }
    }
}

/// <summary>Which way a stack runs.</summary>
public enum StackAxis
{
    Row,
    Column,
}
