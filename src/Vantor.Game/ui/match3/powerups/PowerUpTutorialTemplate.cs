using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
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
        PointFrom pointFrom = PointFrom.Left, GameObject? coveredLabel = null)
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
        var step2 = Pointer(nextTarget.GameObject, "point-next", next);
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
        var label = Ui.Text("say", rt.GameObject, text, 32, KitColors.Cream);
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 3f;
        label.Weight = FontWeight.Bold;
        label.Wrap = false;
        label.Align = toLeft ? TextAlign.Right : TextAlign.Left;
        var labelWidth = PointerWidth - hand - 12;
        label.RectTransform.Place(new(toLeft ? 0f : 1f, 0.5f), new(labelWidth, 50), new(toLeft ? labelWidth / 2 : -labelWidth / 2, 0));
        var step = rt.AddComponent<PowerUpTutorialStep>();
        step._covers = coveredLabel;
        return step;
    }

    /// <summary>
    /// A hand left of <paramref name="target"/>, pointing at it, with a word to its left; it never catches a tap.
    /// Pointing from the side keeps the hand off the buttons above and below, which share the column.
    /// </summary>
    static PowerUpTutorialStep Pointer(GameObject target, string name, string text)
    {
        var rt = Ui.Object(name, target);
        rt.Place(new(0f, 0.5f), new(PointerWidth, 120), new(-PointerWidth / 2 - 10, 0));
        var hand = Ui.Image("hand", rt.GameObject, Match3Sprites.Ui("hand") ?? KitSprites.Icon(CurrencyName.Energy));
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        hand.RectTransform.Place(new(1f, 0.5f), new(90, 90), new(-50, 0));
        hand.Transform.LocalAngle = -90f;
        var label = Ui.Text("say", rt.GameObject, text, 32, KitColors.Cream);
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 3f;
        label.Weight = FontWeight.Bold;
        label.Wrap = false;
        label.RectTransform.Place(new(0f, 0.5f), new(PointerWidth - 110, 50), new((PointerWidth - 110) / 2, 0));
        return rt.AddComponent<PowerUpTutorialStep>();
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
