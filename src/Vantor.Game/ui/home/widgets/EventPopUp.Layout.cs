/*
 * Builds the challenge pop-up's fixed parts and keeps references to those that change later.
 * Pictures and texts start empty here; Open fills them, and Tick rewrites the countdown. The
 * fields are null until BuildLayout has run, so it must come before any code that uses them,
 * including the click handlers' subscription in OnEnable.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>What the challenge pop-up looks like: a dialog titled with the room, its photo and story, the countdown, and the enter button.</summary>
public sealed partial class EventPopUp
{
    public static readonly Vector2 DialogSize = new(1000, 820);

    Image _stagePhoto = null!;
    Text _title = null!, _description = null!, _challengeTimer = null!;
    GameObject _challengeTimerGroup = null!;
    Button _enterBtn = null!;
    Button? _closeBtn;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var photo = Kit.Inset("photo-frame", new(560, 300));
        _stagePhoto = Ui.Image("photo", photo.GameObject, null);
        _stagePhoto.PreserveAspect = true;
        _stagePhoto.RaycastTarget = false;
        // A margin of 12 on each side leaves 536 by 276 of the 560 by 300 frame for the photo.
        _stagePhoto.RectTransform.Stretch(12, 12, 12, 12);
        // Open reads this width of 820 back from the label to fit the room's title into it.
        _title = Kit.Label("room-title", "", Kit.TitleSize, new(820, 64), weight: FontWeight.Black);
        _description = Kit.Paragraph("description", "", 820);
        _description.RectTransform.SizeDelta = new(820, 96);
        var timer = Kit.Label("timer", "", Kit.LabelSize, new(820, 56), weight: FontWeight.Bold);
        timer.Color = KitColors.Walnut;
        _challengeTimer = timer;
        _challengeTimerGroup = timer.GameObject;
        var dialog = Kit.Dialog(HomeTexts.Challenge, DialogSize,
            photo, _title, _description, timer,
            _enterBtn = Kit.Button("enter", HomeTexts.Enter, Tone.Confirm, 380)).In(GameObject);
        _closeBtn = dialog.CloseButton;
        Match3.Match3Dialog.Pop(this, dialog);
    }
}
