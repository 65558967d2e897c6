using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Editor;
using Vantor.UI.Home;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the editor looks like, bottom to top: the tap blocker, the empty panel that cancels, the spot elements,
/// both progress bars, both choosers, the luxury button and carousel, and the not-enough message.
/// </summary>
public sealed partial class HomeEditorCanvas
{
    public const float NotEnoughGrowScale = 1.5f;
    public const float NotEnoughGrowSeconds = 0.3f;
    public const float NotEnoughRise = 80f;
    public const float NotEnoughRiseSeconds = 0.8f;
    public const float NotEnoughHold = 0.5f;
    public const float NotEnoughShrinkSeconds = 0.5f;
    // Its size before the grow, and where its centre starts: grown and risen, its top edge stays clear of the
    // top strip's counters.
    static readonly Vector2 NotEnoughSize = new(560, 110);
    const float NotEnoughY = -(TopPanel.Height + 20f + NotEnoughRise + 110f * NotEnoughGrowScale / 2f);
    public const float BarWidth = 640f;
    const float BarEdge = 40f;

    Button _thisPanelButton = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        var blocker = Ui.Image("tap-blocker", root, null, Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.RaycastTarget = true;
        _stopRaycast = blocker.GameObject;
        _stopRaycast.SetActive(false);

        _thisPanel = Ui.Image("panel", root, null, Color.Clear);
        _thisPanel.RectTransform.Stretch();
        _thisPanel.RaycastTarget = false;
        _thisPanelButton = _thisPanel.AddComponent<Button>();
        _thisPanelButton.NormalColor = _thisPanelButton.HoverColor = _thisPanelButton.PressedColor = Color.Clear;

        _actionsParent = Ui.Object("spots", root);

        _stagePrizeProgressUiDown = Bar(root, top: false);
        _stagePrizeProgressUiUp = Bar(root, top: true);
        _setViewDown = SetView.Create(root, top: false, "chooser-down");
        _setViewUp = SetView.Create(root, top: true, "chooser-up");

        _luxuryRefBtn = Kit.Button("luxury", EditorTexts.LuxuryButton, Tone.Cost, 200);
        _luxuryRefBtn.GameObject.SetParent(root);
        _luxuryRefBtn.GetComponent<RectTransform>()!.Place(new(1f, 0.5f), new(200, Kit.ButtonSize.Y), new(-130, 0));
        _luxuryRefBtn.GameObject.SetActive(false);
        _luxuryItemsRefView = LuxuryReferenceView.Create(root);

        // The message is a small kit panel under the top strip of counters: in the middle of the screen it lay on
        // the very spot the player had just tried to furnish.
        var box = Ui.Image("not-enough", root, KitSprites.Panel);
        box.Type = ImageType.Sliced;
        box.RaycastTarget = false;
        _notEnoughBox = box.RectTransform;
        _notEnoughBox.Place(new(0.5f, 1f), NotEnoughSize, new(0, NotEnoughY));
        _notEnoughBox.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _notEnoughSource = Ui.Text("not-enough-text", box.GameObject, "", 40f, KitColors.Ink);
        _notEnoughSource.Weight = FontWeight.Black;
        _notEnoughSource.Wrap = false;
        _notEnoughSource.RaycastTarget = false;
        _notEnoughSource.RectTransform.Stretch(36, 16, 36, 16);
    }

    static StagePrizeProgressUI Bar(GameObject root, bool top)
    {
        var bar = StagePrizeProgressUI.Create(root, BarWidth, top ? "progress-up" : "progress-down");
        var rt = bar.GetComponent<RectTransform>()!;
        var height = rt.SizeDelta.Y;
        rt.Place(new(0.5f, top ? 1f : 0f), rt.SizeDelta, new(0, top ? -BarEdge - height / 2 : BarEdge + height / 2));
        bar.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>Grows under the top strip, rises a little and shrinks away; the shrink's start tells the listeners.</summary>
    void PlayNotEnough()
    {
        var rt = _notEnoughBox;
        _notEnoughSequence?.Kill();
        rt.AnchoredPosition = new(0, NotEnoughY);
        rt.SizeDelta = NotEnoughSize with { X = MathF.Max(NotEnoughSize.X, MathF.Ceiling(_notEnoughSource.PreferredSize.X) + 80f) };
        rt.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _notEnoughSequence = World.Tweens.Sequence(this)
            .Append(rt.Transform.ScaleTo(new Vector3(NotEnoughGrowScale, NotEnoughGrowScale, 1f), NotEnoughGrowSeconds))
            .Append(rt.TweenTo(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, NotEnoughY + NotEnoughRise, NotEnoughRiseSeconds))
            .AppendInterval(NotEnoughHold)
            .AppendCallback(() => OnNotEnoughResourceFinished?.Invoke())
            .Append(rt.Transform.ScaleTo(new Vector3(0f, 0f, 1f), NotEnoughShrinkSeconds));
    }
}
