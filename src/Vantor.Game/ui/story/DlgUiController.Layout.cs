/*
 * Builds the dialogue window's objects in code and hands them to the components that animate them.
 * BuildLayout fills the fields that InitBlock, GoNext and Skip use without null checks, so it must
 * run before OnBuilt subscribes to the sequence view. Bar and LineBox make the mirrored pairs:
 * DlgBlackMask scales the bars, DlgSequenceView moves the boxes, and each DlgSingleView fades and
 * fills its own. The tree is left idle, with the bars flat and both boxes and the skip button
 * inactive, until a block starts.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the dialogue window looks like: a tap area over the whole screen, a black bar at the top and at the
/// bottom, a line box on each side (portrait, speech panel, name plate, line) and the skip button in the top bar.
/// </summary>
public sealed partial class DlgUiController
{
    public const float BarHeight = 150f;
    public static readonly Vector2 PortraitSize = new(500, 600);
    public static readonly Vector2 BoxSize = new(1060, 300);
    public static readonly Vector2 PlateSize = new(420, 96);
    /// <summary>
    /// Offsets from the middle of the line box, mirrored by side. For the left box the portrait is
    /// centred at -640 and covers -890 to -390, while the panel is centred at 170 and covers -360
    /// to 700, which leaves a gap of 30.
    /// </summary>
    const float PortraitX = 640f;
    const float BoxX = 170f;
    const float BoxY = 40f;
    const float BodyTextSize = 36f;
    const float NameTextSize = 34f;

    protected override void BuildLayout()
    {
        // Alpha 0 keeps the tap area invisible while it still takes taps; the bars, portraits,
        // panels and plates turn their own raycasts off so as not to catch them.
        var tap = Ui.Image("advance", GameObject, null, new Color(0, 0, 0, 0));
        tap.RectTransform.Stretch();
        tap.RaycastTarget = true;
        tap.AddComponent<Button>().Clicked += GoNext;

        _blackMask = AddComponent<DlgBlackMask>();
        _blackMask._topPanel = Bar("bar-top", top: true);
        _blackMask._bottomPanel = Bar("bar-bottom", top: false);

        _sequenceView = AddComponent<DlgSequenceView>();
        _sequenceView._dlgUiController = this;
        _sequenceView._leftSingleView = LineBox("box-left", -1);
        _sequenceView._rightSingleView = LineBox("box-right", 1);

        _skipDlgBtn = Kit.Button("skip", StoryTexts.Skip, Tone.Neutral, 240);
        _skipDlgBtn.GameObject.SetParent(GameObject);
        // The offset of -75 is half of BarHeight, which centres the button in the top bar; change
        // the two together.
        _skipDlgBtn.GetComponent<RectTransform>()!.Place(new(0f, 1f), new(240, Kit.ButtonSize.Y), new(150, -75));
        _skipDlgBtn.Clicked += Skip;
        _skipProgImage = Ui.Image("skip-progress", _skipDlgBtn.GameObject, null, new Color(255, 255, 255, 60));
        _skipProgImage.RectTransform.Stretch(12, 22, 12, 8);
        // The strip covers part of the button, so it must let presses through to it.
        _skipProgImage.RaycastTarget = false;
        _skipProgImage.Type = ImageType.Filled;
        _skipProgImage.FillMethod = FillMethod.Horizontal;
        _skipProgImage.FillAmount = 0f;
        _skipDlgBtn.GameObject.SetActive(false);
        // Needs both panels assigned above. It sets their Y scale to 0, so the bars keep their
        // height but stay unseen until MoveIn.
        _blackMask.Collapse();
    }

    RectTransform Bar(string name, bool top)
    {
        var bar = Ui.Image(name, GameObject, null, new Color(12, 8, 6, 235));
        bar.RaycastTarget = false;
        var rt = bar.RectTransform;
        rt.AnchorMin = new(0, top ? 1 : 0);
        rt.AnchorMax = new(1, top ? 1 : 0);
        // The pivot lies on the screen's edge because DlgBlackMask scales Y: the bar then grows
        // out of that edge, where a centred pivot would open it from its own middle.
        rt.Pivot = new(0.5f, top ? 1 : 0);
        rt.SizeDelta = new(0, BarHeight);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A line box; <paramref name="side"/> is -1 for the left box and 1 for the right one.</summary>
    DlgSingleView LineBox(string name, int side)
    {
        var root = Ui.Object(name, GameObject);
        // Anchored at the bottom centre, so position (0, 0) is the resting place DlgSequenceView
        // slides the box to.
        root.AnchorMin = root.AnchorMax = new(0.5f, 0f);
        root.Pivot = new(0.5f, 0f);
        root.SizeDelta = new(1920, PortraitSize.Y);
        var view = root.AddComponent<DlgSingleView>();

        var portrait = Ui.Image("portrait", root.GameObject);
        portrait.RaycastTarget = false;
        portrait.PreserveAspect = true;
        portrait.RectTransform.Place(new(0.5f, 0f), PortraitSize, new(side * PortraitX, 0), new Vector2(0.5f, 0f));

        var group = Ui.Object("speech", root.GameObject);
        group.Place(new(0.5f, 0f), BoxSize, new(-side * BoxX, BoxY + BoxSize.Y / 2));
        // The group holds the speech panel but not the portrait, so fading it leaves the portrait
        // visible.
        var canvasGroup = group.AddComponent<CanvasGroup>();
        var box = Ui.Image("panel", group.GameObject, StorySprites.Get("speech-box") ?? KitSprites.Panel);
        box.Type = ImageType.Sliced;
        box.RectTransform.Stretch();
        box.RaycastTarget = false;

        var plate = Ui.Image("name-plate", box.GameObject, StorySprites.Get("name-plate") ?? KitSprites.Ribbon);
        // For the right box this gives -210 - 40 = -250 from the right corner, for the left box
        // 250 from the left one: the plate starts 40 in from the corner either way.
        plate.RaycastTarget = false;
        // The name plate sits on the panel's upper edge, on the portrait's side.
        plate.RectTransform.Place(new(side > 0 ? 1f : 0f, 1f), PlateSize, new(side > 0 ? -PlateSize.X / 2 - 40 : PlateSize.X / 2 + 40, 8));
        var speaker = Ui.Text("speaker", box.GameObject, "", NameTextSize, KitColors.Cream);
        speaker.Weight = FontWeight.Black;
        speaker.OutlineColor = KitColors.LapisDeep;
        speaker.OutlineWidth = 3f;
        speaker.Wrap = false;
        // Copies the plate's anchor and offset, so the plate must be placed first.
        speaker.RectTransform.Place(plate.RectTransform.AnchorMin, new(PlateSize.X - 120, 60), plate.RectTransform.AnchoredPosition + new Vector2(0, 4));

        var body = Ui.Text("line", box.GameObject, "", BodyTextSize, KitColors.Ink);
        body.Wrap = true;
        body.Align = TextAlign.Right;
        body.VerticalAlign = TextVerticalAlign.Middle;
        body.LineSpacing = 1.2f;
        body.RectTransform.Stretch(70, 40, 70, 70);

        view._dlgBox = box;
        view._boxGroup = canvasGroup;
        view._characterImage = portrait;
        view._header = plate;
        view._charName = speaker;
        view._dialogueBody = body;
        // Reads the fields assigned just above, so it has to come after them.
        view.Prepare();
        root.GameObject.SetActive(false);
        return view;
    }
}
