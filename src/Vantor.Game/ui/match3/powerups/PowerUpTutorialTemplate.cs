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
    public static readonly Vector2 NoteSize = new(860, 340);
    /// <summary>What the text leaves of the note's width: the icon, the gap and the walnut frame on both sides.</summary>
    const float TextInset = 300;
    const float PointerWidth = 470;

    public static PowerUpTutorialGroup Build(GameObject parent, PowerUpData data, int level, string explain, RectTransform button, string next, RectTransform nextTarget)
    {
        var root = Ui.Object("tutorial-" + data.CurrencyName, parent).Stretch();
        var group = root.AddComponent<PowerUpTutorialGroup>();
        group._powerUpType = data;
        group._match3LevelToShow = level;

        var note = Kit.Inset("note", NoteSize,
            Kit.Row("what", 16,
                Kit.Icon(data.CurrencyName, 110, "icon"),
                Kit.Paragraph("explain", explain, NoteSize.X - TextInset, 32)),
            group._okBtn = Kit.Button("ok", Match3Texts.Ok, Tone.Confirm, 240));
        note.Sprite = KitSprites.Panel;
        note.GameObject.SetParent(root.GameObject);
        note.RectTransform.Place(new(0.5f, 0.5f), NoteSize, new(0, 60));
        var step0 = note.AddComponent<PowerUpTutorialStep>();

        var step1 = Pointer(button.GameObject, "point-powerup", Match3Texts.TapPowerUp);
        var step2 = Pointer(nextTarget.GameObject, "point-next", next);
        group._steps = [step0, step1, step2];
        foreach (var step in group._steps) step.GameObject.SetActive(false);
        return group;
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
