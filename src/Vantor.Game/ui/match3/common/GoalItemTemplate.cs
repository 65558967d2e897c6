using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The goal item of a match-3 window: the goal's picture on a round plate with its count beneath (a check mark
/// once done). Items are laid side by side from the right, or one under another, in their parent.
/// </summary>
public sealed class GoalItemTemplate(float size, bool column = false, float gap = 16, int perRow = int.MaxValue, bool fromTop = false)
{
    public float Size => size;

    public GameObject Instantiate(GameObject parent)
    {
        var rt = Ui.Object("goal", parent);
        rt.Place(new(0.5f, 0.5f), new(size, size + CountHeight));
        var plate = Ui.Image("plate", rt.GameObject);
        Match3Sprites.Show(plate, Match3Sprites.Ui("goal-plate"));
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new(0.5f, 1f), new(size, size), new(0, -size / 2));
        var picture = Ui.Image("picture", rt.GameObject);
        picture.Enabled = false;
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.RectTransform.Place(new(0.5f, 1f), new(size * 0.78f, size * 0.78f), new(0, -size / 2));
        var count = Ui.Text("count", rt.GameObject, "0", CountSize, KitColors.Cream);
        count.Weight = FontWeight.Black;
        count.OutlineColor = KitColors.Ink;
        count.OutlineWidth = 3f;
        count.Wrap = false;
        count.RectTransform.Place(new(0.5f, 0f), new(size + 20, CountHeight), new(0, CountHeight / 2));
        var check = Ui.Image("done", rt.GameObject);
        Match3Sprites.Show(check, Match3Sprites.Ui("goal-done"));
        check.RaycastTarget = false;
        check.PreserveAspect = true;
        check.RectTransform.Place(new(0.5f, 0f), new(CountHeight, CountHeight), new(0, CountHeight / 2));
        if (check.Sprite is null)
        {
            // Until its picture is drawn, the mark is a bold tick in the kit's green.
            var tick = Ui.Text("tick", check.GameObject, "✓", 44, Color.Hex("#4E9A2E"));
            tick.Weight = FontWeight.Black;
            tick.OutlineColor = KitColors.Cream;
            tick.OutlineWidth = 3f;
            tick.Wrap = false;
            tick.RectTransform.Stretch();
        }
        check.GameObject.SetActive(false);

        var element = rt.AddComponent<UiQuestElement>();
        element._doneCheck = check;
        element._questCount = count;
        var item = rt.AddComponent<GoalItem>();
        item.Picture = picture;
        item.Count = count;
        item.Element = element;
        return rt.GameObject;
    }

    const float CountSize = 36f;
    const float CountHeight = 52f;

    /// <summary>Lays out the live items of <paramref name="parent"/> about its centre.</summary>
    public void Arrange(GameObject parent)
    {
        var live = 0;
        foreach (var child in parent.Children) if (IsItem(child)) live++;
        if (column)
        {
            var down = size + CountHeight + gap;
            var first = (live - 1) * down / 2;
            var k = 0;
            foreach (var child in parent.Children)
                if (IsItem(child) && child.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0, first - k++ * down);
            return;
        }
        // Rows of at most perRow, right to left: the first goal sits at the right end of the top row.
        var across = size + gap;
        var rowHeight = size + CountHeight + gap;
        var rows = live == 0 ? 0 : (live - 1) / Math.Max(1, perRow) + 1;
        // Rows hang from the top of a tall parent, or sit about its middle.
        var top = fromTop && parent.GetComponent<RectTransform>() is { } box
            ? (box.SizeDelta.Y - size - CountHeight) / 2
            : (rows - 1) * rowHeight / 2;
        var i = 0;
        foreach (var child in parent.Children)
        {
            if (!IsItem(child) || child.GetComponent<RectTransform>() is not { } rt) continue;
            var row = i / perRow;
            var inRow = Math.Min(perRow, live - row * perRow);
            var col = i % perRow;
            rt.AnchoredPosition = new Vector2((inRow - 1) * across / 2 - col * across, top - row * rowHeight);
            i++;
        }
    }

    // Only goal items take a place: a destroyed one is leaving, and other parts may share the parent.
    static bool IsItem(GameObject child) => child && child.GetComponent<GoalItem>() is not null;
}
