using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Editor;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Builds the tutorial of one power-up: step 0 a note with its OK button, step 1 a pointer over the power-up's
/// button, step 2 a pointer over where to go next. Only the OK button takes taps, so no step ever covers play,
/// close or the board.
/// </summary>
public static class PowerUpTutorialTemplate
{
    /// <summary>Tall enough for three lines of text over the OK button: what the power-up does and the gift line.</summary>
    public static readonly Vector2 NoteSize = new(860, 420);
    /// <summary>What the text leaves of the note's width: the icon, the gap and the walnut frame on both sides.</summary>
    const float TextInset = 260;
    const float PointerWidth = 470;

    public static PowerUpTutorialGroup Build(GameObject parent, PowerUpData data, int level, string explain, RectTransform button, string next, RectTransform nextTarget,
        PointFrom pointFrom = PointFrom.Left, GameObject? coveredLabel = null, bool pointAway = false)
    {
        var root = Ui.Object("tutorial-" + data.CurrencyName, parent).Stretch();
        var group = root.AddComponent<PowerUpTutorialGroup>();
        group._powerUpType = data;
        group._match3LevelToShow = level;
        group._explainText = explain;

        var note = Kit.Inset("note", NoteSize,
            Kit.Row("what", 16,
                Kit.Icon(data.CurrencyName, 110, "icon"),
                // Sized for the note with its gift line, the longest it ever reads.
                group._explain = Kit.Paragraph("explain", PowerUpTutorialGroup.NoteText(explain, true), NoteSize.X - TextInset, 32)),
            group._okBtn = Kit.Button("ok", Match3Texts.Ok, Tone.Confirm, 240));
        // A note without its gift line is shorter than its box: it stands in the box's middle, beside the icon.
        group._explain.VerticalAlign = TextVerticalAlign.Middle;
        note.Sprite = KitSprites.Panel;
        note.GameObject.SetParent(root.GameObject);
        note.RectTransform.Place(new(0.5f, 0.5f), NoteSize, new(0, 60));
        var step0 = note.AddComponent<PowerUpTutorialStep>();
        step0._covers = coveredLabel;

        var step1 = pointFrom != PointFrom.Left
            ? PointerAbove(button, "point-powerup", Match3Texts.TapPowerUp, pointFrom == PointFrom.AboveWordLeft, coveredLabel)
            : Pointer(button.GameObject, "point-powerup", Match3Texts.TapPowerUp);
        var step2 = Pointer(nextTarget.GameObject, "point-next", next, pointAway);
        group._steps = [step0, step1, step2];
        foreach (var step in group._steps) step.GameObject.SetActive(false);
        return group;
    }

    /// <summary>
    /// A hand just over <paramref name="target"/>, pointing down at it, with the word beside it on the side of the
    /// row's middle. Used for a row of buttons, where a hint from the side would lie on the neighbouring button. The
    /// word takes the place of the row's title, <paramref name="coveredLabel"/>, which steps aside while it shows.
    /// </summary>
    static PowerUpTutorialStep PointerAbove(RectTransform target, string name, string text, bool toLeft, GameObject? coveredLabel)
    {
        const float hand = 80f, lift = 6f, height = 70f;
        var rt = Ui.Object(name, target.GameObject);
        rt.Place(new(0.5f, 1f), new(PointerWidth, height), new(0, lift + height / 2), new(toLeft ? 1f - hand / 2 / PointerWidth : hand / 2 / PointerWidth, 0.5f));
        var handImage = Ui.Image("hand", rt.GameObject, Match3Sprites.Ui("hand") ?? KitSprites.Icon(CurrencyName.Energy));
        handImage.RaycastTarget = false;
        handImage.PreserveAspect = true;
        handImage.RectTransform.Place(new(toLeft ? 1f : 0f, 0.5f), new(hand, hand), new(toLeft ? -hand / 2 : hand / 2, 0));
        handImage.Transform.LocalAngle = 180f;
        var bubble = Bubble(rt.GameObject, text, height);
        bubble.RectTransform.Place(new(toLeft ? 1f : 0f, 0.5f), bubble.RectTransform.SizeDelta,
            new(toLeft ? -hand - 6 - bubble.RectTransform.SizeDelta.X / 2 : hand + 6 + bubble.RectTransform.SizeDelta.X / 2, 0));
        var step = rt.AddComponent<PowerUpTutorialStep>();
        step._covers = coveredLabel;
        return step;
    }

    /// <summary>
    /// A hand left of <paramref name="target"/> with its word in a bubble; it never catches a tap. Pointing from the
    /// side keeps the hand off the buttons above and below, which share the column. Pointing at the target, the
    /// bubble stands left of the hand; pointing away (<paramref name="away"/>, at what lies left of the target), the
    /// hand leads and the bubble follows it, next to the target.
    /// </summary>
    static PowerUpTutorialStep Pointer(GameObject target, string name, string text, bool away = false)
    {
        const float hand = 90f, gap = 6f;
        var rt = Ui.Object(name, target);
        var bubble = Bubble(rt.GameObject, text, BubbleHeight);
        var bubbleWidth = bubble.RectTransform.SizeDelta.X;
        var width = hand + gap + bubbleWidth;
        rt.Place(new(0f, 0.5f), new(width, 120), new(-width / 2 - 10, 0));
        var handImage = Ui.Image("hand", rt.GameObject, Match3Sprites.Ui("hand") ?? KitSprites.Icon(CurrencyName.Energy));
        handImage.RaycastTarget = false;
        handImage.PreserveAspect = true;
        handImage.RectTransform.Place(new(away ? 0f : 1f, 0.5f), new(hand, hand), new(away ? hand / 2 : -hand / 2, 0));
        handImage.Transform.LocalAngle = away ? 90f : -90f;
        bubble.RectTransform.Place(new(away ? 1f : 0f, 0.5f), bubble.RectTransform.SizeDelta, new(away ? -bubbleWidth / 2 : bubbleWidth / 2, 0));
        return rt.AddComponent<PowerUpTutorialStep>();
    }

    const float BubbleHeight = 70f;
    const float BubblePadding = 22f;

    /// <summary>
    /// The hint's word in ink on a cream bubble as wide as the word, the one the room's tutorial speaks in: a hint
    /// often lies on the board, a character or the panel's edge, where outlined letters alone are hard to read.
    /// </summary>
    static Image Bubble(GameObject parent, string text, float height)
    {
        var box = Ui.Image("bubble", parent, EditorSprites.InfoBox ?? KitSprites.Inset);
        box.Type = ImageType.Sliced;
        box.RaycastTarget = false;
        var label = Ui.Text("say", box.GameObject, text, 32, KitColors.Ink);
        label.Weight = FontWeight.Bold;
        label.Wrap = false;
        label.Align = TextAlign.Center;
        var width = MathF.Ceiling(label.PreferredSize.X) + 2 * BubblePadding;
        box.RectTransform.SizeDelta = new(width, height);
        label.RectTransform.Stretch();
        return box;
    }
}
/// <summary>Where a tutorial's hint stands as it points at a power-up's button.</summary>
public enum PointFrom
{
    /// <summary>Beside the button, for a column of buttons.</summary>
    Left,
    /// <summary>Over the button with the word on its left, for the right half of a row of buttons.</summary>
    AboveWordLeft,
    /// <summary>Over the button with the word on its right, for the left half of a row.</summary>
    AboveWordRight,
}
