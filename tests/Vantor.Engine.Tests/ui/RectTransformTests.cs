/*
 * Checks how a RectTransform turns anchors, pivot, position and size into a rectangle, with y
 * running upwards. Each test builds its own UiScene, hangs boxes under its root and compares Rect
 * or ScreenRect with numbers worked out by hand. The rectangles are read straight after a property
 * is set, with no world step between.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class RectTransformTests
{
    /// <summary>
    /// The span between the anchors adds to the size, so sizeDelta is the whole size only where the
    /// anchors meet. In the fourth row they span the parent: 1000 - 20 = 980 wide. In the last row
    /// the top edge is 50 + 500 - 10 = 540, and a pivot of 1 puts the bottom at 540 - 80 = 460.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in a 1000x500 parent at (100, 50)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(500, 250, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(30, 40), new(110, 70, 30, 40) },
        { Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(100, 50), new(995, 495, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new(110, 55, 980, 490) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 80), new(100, 460, 1000, 80) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Anchors_place_the_rect_in_the_parent(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var ui = new UiScene();
        var parent = Ui.Object("Parent", ui.Root).Place(Vector2.Zero, new(1000, 500), new(100, 50), Vector2.Zero);
        var child = Ui.Object("Child", parent.GameObject);
        child.AnchorMin = min; child.AnchorMax = max; child.Pivot = pivot;
        child.AnchoredPosition = pos; child.SizeDelta = size;
        Assert.Equal(expected, child.Rect);
        Assert.Equal(expected, child.ScreenRect);
    }

    [Fact]
    public void Moving_a_parent_moves_the_children_and_scale_applies_about_the_pivot()
    {
        var ui = new UiScene();
        var parent = Ui.Object("Parent", ui.Root).Place(new(0.5f, 0.5f), new(400, 200));
        var child = Ui.Object("Child", parent.GameObject).Stretch(10, 10, 10, 10);
        // The 400x200 parent is centred on (960, 540), so its corner is (760, 440) and the inset
        // of 10 gives (770, 450).
        Assert.Equal(new Rect(770, 450, 380, 180), child.Rect);

        parent.AnchoredPosition = new(100, 0);
        Assert.Equal(new Rect(870, 450, 380, 180), child.Rect);

        parent.Transform.LocalScale = new(0.5f, 0.5f, 1);
        // Half size about the parent's pivot (1060, 540).
        var r = child.ScreenRect;
        Assert.Equal(965, r.X, 3); Assert.Equal(495, r.Y, 3); Assert.Equal(190, r.Width, 3); Assert.Equal(90, r.Height, 3);
    }

    [Fact]
    public void Offsets_keep_the_other_edge_in_place()
    {
        var ui = new UiScene();
        var rt = Ui.Object("Box", ui.Root).Stretch(10, 20, 30, 40);
        Assert.Equal(new Rect(10, 20, 1880, 1020), rt.Rect);
        rt.OffsetMin = new(50, 20);
        Assert.Equal(new Rect(50, 20, 1840, 1020), rt.Rect);
        // OffsetMax counts from the parent's top right corner, so an inset is negative: 1920 - 50
        // - 100 = 1770.
        rt.OffsetMax = new(-100, -40);
        Assert.Equal(new Rect(50, 20, 1770, 1020), rt.Rect);
        // Insets wider than the parent leave an empty rectangle, not a mirrored one.
        var inner = Ui.Object("Inner", rt.GameObject).Stretch(1000, 0, 1000, 0);
        // 1770 - 2000 would be -230, which is held at 0.
        Assert.Equal(0, inner.Rect.Width);
    }
}
