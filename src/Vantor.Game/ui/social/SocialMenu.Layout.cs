/*
 * Builds the social menu's frame and, on request, one row per action. BuildLayout creates the
 * scrim, the dialog and the stretched container that rows go into, so it must run before
 * NewButton. NewButton assembles a row and hands its parts to a SocialBtnUi, whose Init still has
 * to supply the gem count and the button's state. Rows are placed by index, not by a layout
 * component, so the caller must pass consecutive indexes from 0.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Social;
using Vantor.UI.Daily;
using Vantor.UI.Match3;
using Vantor.UI.Social;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the social menu looks like: a dialog with one well per action, icon at the right, then its words, its gems and its button.</summary>
public sealed partial class SocialMenu
{
    public static readonly Vector2 DialogSize = new(1240, 640);
    static readonly Vector2 RowSize = new(1100, 190);
    const float RowGap = 24f;
    public const string GoText = "بزن بریم";

    Button _closeBtn = null!;
    GameObject _buttonsParents = null!;

    /// <summary>
    /// Uses the enum member's name, so Instagram gives "social-Instagram"; renaming a member also
    /// renames its button object.
    /// </summary>
    public static string ButtonName(SocialActionName name) => "social-" + name;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog(SocialTexts.Title, DialogSize).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        _buttonsParents = Ui.Object("actions", dialog.Content!.GameObject).Stretch().GameObject;
        Match3Dialog.Pop(this, dialog);
    }

    SocialBtnUi NewButton(SocialActionData data, int index)
    {
        var well = Kit.Inset("action-" + data._actionName, RowSize);
        well.GameObject.SetParent(_buttonsParents);
        // Offsets run down from the top of the container to the row's centre: half a row plus a
        // margin of 20 puts row 0 at -115, and each further row lies 190 + 24 = 214 lower, so row
        // 1 is at -329.
        well.RectTransform.Place(new(0.5f, 1f), RowSize, new(0, -RowSize.Y / 2 - 20 - index * (RowSize.Y + RowGap)));
        var ui = well.AddComponent<SocialBtnUi>();

        var icon = Ui.Image("icon", well.GameObject, SocialSprites.Icon(data._actionName));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new(1f, 0.5f), new(140, 140), new(-100, 0));
        ui._icon = icon;

        // The show name is written only here and kept in no field of SocialBtnUi, so a later Init
        // with other data leaves it unchanged. Measured from the right edge, the text box covers
        // 185 to 655 and the icon 30 to 170, which leaves 15 between them.
        var name = Kit.Label("name", data.ShowName ?? "", Kit.TitleSize - 4, new(470, 60), weight: FontWeight.Bold);
        name.Align = TextAlign.Right;
        name.GameObject.SetParent(well.GameObject);
        name.RectTransform.Place(new(1f, 0.5f), new(470, 60), new(-420, 36));
        var description = Kit.Label("description", data.Description ?? "", Kit.MinTextSize + 2, new(470, 50));
        description.Align = TextAlign.Right;
        description.GameObject.SetParent(well.GameObject);
        description.RectTransform.Place(new(1f, 0.5f), new(470, 50), new(-420, -30));
        ui._description = description;

        // Starts empty because SocialBtnUi.Init writes the amount.
        var prize = Kit.Label("prize", "", 40, new(120, 60), weight: FontWeight.Black);
        prize.Direction = TextDirection.LeftToRight;
        prize.GameObject.SetParent(well.GameObject);
        // Read from the right as every amount in the game: the gem, then how many. The prize stands where the
        // check mark will, which takes its place once the task is done.
        prize.Align = TextAlign.Right;
        prize.RectTransform.Place(new(0.5f, 0.5f), new(120, 60), new(-120, 0));
        // A child of the prize label, so hiding the prize on completion hides the gem with it. It
        // is switched off for a reward of zero, where Init leaves the text empty too.
        var gem = Kit.Icon(CurrencyName.Gem, 64, "gem");
        gem.GameObject.SetParent(prize.GameObject);
        gem.RectTransform.Place(new(1f, 0.5f), new(64, 64), new(44, 0));
        gem.GameObject.SetActive(data.GemAmount > 0);
        ui._prize = prize;

        var go = Kit.Button(ButtonName(data._actionName), GoText, Tone.Confirm, 260);
        go.GameObject.SetParent(well.GameObject);
        go.GetComponent<RectTransform>()!.Place(new(0f, 0.5f), new(260, Kit.ButtonSize.Y), new(170, 0));
        ui._actionBtn = go;

        var check = Ui.Image("check", well.GameObject, DailySprites.Check);
        check.RaycastTarget = false;
        check.RectTransform.Place(new(0f, 0.5f), new(96, 96), new(330, 0));
        // Hidden until SetState or OnDone shows it for a completed action.
        check.GameObject.SetActive(false);
        ui._checkMark = check;
        return ui;
    }
}
