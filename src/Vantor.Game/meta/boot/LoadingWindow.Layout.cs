/*
 * Builds the loading window's widgets once and leaves them in their starting state, so that
 * showing a part later means switching it on or moving it. BuildLayout makes the first page, then
 * calls BuildDialogue for the new player's opening and BuildSelector for the card that follows it,
 * and last adds the alert box and the two fades. Portrait, SpeechBox and Under are shared helpers
 * for making and parenting pieces. The fields hold null until BuildLayout has run.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI;
using Vantor.UI.WindowKit;

namespace Vantor.Boot;

/// <summary>What the loading window looks like: the wall, the title and the two decorators, the bar at the foot.</summary>
public sealed partial class LoadingWindow
{
    static readonly Vector2 PortraitSize = new(520, 620);
    /// <summary>
    /// Measured from the bottom right corner to the portrait's centre: 200 inside the edge, with
    /// half a width of 260, leaves 60 of the picture cut off by it. The left one mirrors this.
    /// </summary>
    static readonly Vector2 RightCharacterAt = new(-200, 250);
    static readonly Vector2 LeftCharacterAt = new(200, 250);
    /// <summary>
    /// The starting place outside the window: the centre is 700 past the edge, so the near side of
    /// a 520 wide portrait is still 440 away from it.
    /// </summary>
    static readonly Vector2 RightCharacterOff = new(700, 250);
    static readonly Vector2 LeftCharacterOff = new(-700, 250);
    static readonly Vector2 BoxSize = new(860, 300);
    static readonly Vector2 PlateSize = new(380, 96);
    // Two lines and a button: a taller card would leave a bare field of cream.
    static readonly Vector2 SelectorSize = new(900, 540);
    const float SpeakerTextSize = 34f;
    // The box stands just over the portraits' heads, near the one who speaks.
    const float BoxLift = 40f;
    // The speech inside the box's walnut frame.
    const float TextInsetX = 64f;
    /// <summary>
    /// With both insets taken off on each side, the 860 by 300 box leaves 732 by 212 for the
    /// speech.
    /// </summary>
    const float TextInsetY = 44f;
    const float BarWidth = 820;

    public KitBar loadProgress = null!;
    public Text moduleName = null!;
    public Button loadButton = null!;
    public Button downloadContentButton = null!;
    public Text downloadInfo = null!;
    /// <summary>
    /// Despite its name, _selkaBigImage holds the ribbon behind the title; the two portraits are
    /// the other fields.
    /// </summary>
    public Image _leftCharacter = null!, _rightCharacter = null!, _selkaBigImage = null!;
    public LoadingMenuTransition _transition = null!;
    public Image _dialoguePanel = null!;
    public Image _tutorialCharacterRight = null!, _tutorialCharacterLeft = null!;
    public Image _tutorialDialogueBoxRight = null!, _tutorialDialogueBoxLeft = null!;
    public RectTransform _dialogueRight = null!, _dialogueLeft = null!;
    /// <summary>
    /// Null when the atlas or the pose is missing, so check before using either as a replacement
    /// picture.
    /// </summary>
    public Sprite? _charNextSpriteRight, _charNextSpriteLeft;
    public Image _tutorialLevelSelector = null!;
    CanvasGroup _selectorGroup = null!;
    public Button _startGame = null!;
    public AlertBox _alertBox = null!;
    Button _continue = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        var wall = Ui.Image("wall", root, BootSprites.Wall);
        wall.RectTransform.Stretch();

        // The first page: Selka and Parvo either side of the title.
        _rightCharacter = Portrait("right-character", root, "Selka_Happy", new(1, 0), new(-330, 330));
        _leftCharacter = Portrait("left-character", root, "Parvo_Happy", new(0, 0), new(330, 330));
        _selkaBigImage = Ui.Image("title", root, KitSprites.Get("ribbon"));
        _selkaBigImage.Type = ImageType.Sliced;
        // Decoration only: with this off, the ribbon does not catch presses meant for something
        // else.
        _selkaBigImage.RaycastTarget = false;
        _selkaBigImage.RectTransform.Place(new(0.5f, 0.62f), new(920, 210));
        var title = Ui.Text("title-text", _selkaBigImage.GameObject, LoadingTexts.Title, 104f, KitColors.Cream);
        title.Weight = FontWeight.Black;
        title.OutlineColor = KitColors.Outline(Tone.Neutral);
        title.OutlineWidth = 5f;
        title.RectTransform.Stretch(40, 34, 40, 20);

        // Kit pieces are made without a parent, so each one goes through Under or SetParent before
        // it is placed.
        loadProgress = Under(Kit.Bar("load-progress", 0, BarWidth, Tone.Cost), root);
        loadProgress.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(BarWidth, 56), new(0, 190));
        moduleName = Kit.Label("module-name", "", 28f, new(BarWidth, 50), onPicture: true);
        moduleName.GameObject.SetParent(root);
        // The progress line is Latin text, "Loaded: " and a module, in a window whose other
        // wording is Persian.
        moduleName.Direction = TextDirection.LeftToRight;
        moduleName.RectTransform.Place(new(0.5f, 0), new(BarWidth, 50), new(0, 130));
        loadButton = Under(Kit.Button("start", LoadingTexts.Start, Tone.Confirm, 440), root);
        // Stands in the same place as the bar, 190 above the foot, which is why it starts switched
        // off.
        loadButton.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(440, Kit.ButtonSize.Y), new(0, 190));
        loadButton.GameObject.SetActive(false);
        downloadContentButton = Under(Kit.Button("download", LoadingTexts.Download, Tone.Neutral, 300), root);
        downloadContentButton.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(300, Kit.ButtonSize.Y), new(0, 330));
        downloadContentButton.GameObject.SetActive(false);
        downloadInfo = Kit.Label("download-info", "", 28f, new(600, 50), onPicture: true);
        // A child of the download button, so it is hidden and shown with it and needs no switch of
        // its own.
        downloadInfo.GameObject.SetParent(downloadContentButton.GameObject);
        downloadInfo.RectTransform.Place(new(0.5f, 1), new(600, 50), new(0, 40));

        BuildDialogue(root);
        BuildSelector(root);

        _alertBox = new GameObject(nameof(AlertBox), root, World).AddComponent<AlertBox>();
        // Stays off until CheckVersion finds a newer version and switches it on.
        _alertBox.GameObject.SetActive(false);
        _alertBox.AddComponent<RectTransform>().Stretch();

        _transition = AddComponent<LoadingMenuTransition>();
        _transition.Action = TransitionAction._open;
        // Opening and closing are two components of one type that differ in Action. Both look for
        // a CanvasGroup on this object before adding one, so they fade the same group.
        var close = AddComponent<LoadingMenuTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = _transition;
        closeUiTransition = close;
    }

    /// <summary>
    /// Sets the stage for the opening: portraits outside the edges, the right box flattened, the
    /// left box off, and the whole panel off until the dialogue is shown.
    /// </summary>
    void BuildDialogue(GameObject root)
    {
        // Ink at 45% opacity over the whole window dims the first page while leaving it visible
        // behind the speakers.
        _dialoguePanel = Ui.Image("dialogue", root, color: KitColors.Ink.WithAlpha(0.45f));
        _dialoguePanel.RectTransform.Stretch();
        var panel = _dialoguePanel.GameObject;
        _tutorialCharacterRight = Portrait("tutorial-right", panel, "Selka_Happy", new(1, 0), RightCharacterOff);
        _tutorialCharacterLeft = Portrait("tutorial-left", panel, "Parvo_Happy", new(0, 0), LeftCharacterOff);
        _charNextSpriteRight = BootSprites.Character("Selka_Excited");
        _charNextSpriteLeft = BootSprites.Character("Parvo_Excited");
        (_tutorialDialogueBoxRight, _dialogueRight) = SpeechBox("box-right", panel, new(180, BoxLift), LoadingTexts.OpeningRight, LoadingTexts.SpeakerRight, 1);
        // Zero height makes the box invisible though it is active, so it can unfold by raising y
        // to 1. The left box keeps its full scale and is switched off instead.
        _tutorialDialogueBoxRight.Transform.LocalScale = new(1, 0, 1);
        (_tutorialDialogueBoxLeft, _dialogueLeft) = SpeechBox("box-left", panel, new(-180, BoxLift), LoadingTexts.OpeningLeft, LoadingTexts.SpeakerLeft, -1);
        _tutorialDialogueBoxLeft.GameObject.SetActive(false);
        _continue = Under(Kit.Button("continue", LoadingTexts.Continue, Tone.Neutral, 300), panel);
        _continue.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(300, Kit.ButtonSize.Y), new(0, 110));
        _continue.Clicked += NextDialogue;
        _dialoguePanel.GameObject.SetActive(false);
    }

    void BuildSelector(GameObject root)
    {
        _tutorialLevelSelector = Ui.Image("stage-selector", root, color: Color.Clear);
        // Placed 1100 below the middle, about twice the card's height of 540, so it has to be
        // moved up as well as switched on.
        _tutorialLevelSelector.RectTransform.Place(new(0.5f, 0.5f), SelectorSize, new(0, -1100));
        // One group over the holder lets the card, its text and its button fade together.
        _selectorGroup = _tutorialLevelSelector.AddComponent<CanvasGroup>();
        // Made before the card because Kit.Dialog takes it as part of the content.
        _startGame = Kit.Button("stage-start", LoadingTexts.SelectorStart, Tone.Confirm, 360);
        var card = Kit.Dialog(LoadingTexts.SelectorTitle, SelectorSize,
            Kit.Paragraph("stage-text", LoadingTexts.SelectorText, 700, align: TextAlign.Center),
            _startGame).In(_tutorialLevelSelector.GameObject);
        card.GetComponent<RectTransform>()!.Stretch();
        // The opening goes one way only: the card has no close button.
        card.CloseButton?.GameObject.SetActive(false);
        _tutorialLevelSelector.GameObject.SetActive(false);
    }

    /// <summary>
    /// Hands back the same piece with its own type, so making, parenting and storing it fit in one
    /// statement.
    /// </summary>
    static T Under<T>(T part, GameObject parent) where T : Component
    {
        part.GameObject.SetParent(parent);
        return part;
    }

    static Image Portrait(string name, GameObject parent, string pose, Vector2 anchor, Vector2 at)
    {
        // Without a sprite the image is made fully transparent, so a missing atlas leaves an empty
        // place instead of a plain rectangle.
        var image = Ui.Image(name, parent, BootSprites.Character(pose), BootSprites.Character(pose) is null ? Color.Clear : null);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rt = image.RectTransform;
        // With both anchors on one point, SizeDelta is the portrait's real size and does not grow
        // with the window.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new(0.5f, 0.5f);
        rt.SizeDelta = PortraitSize;
        rt.AnchoredPosition = at;
        return image;
    }

    /// <summary>A speech box on the wall, with its speaker's name on a ribbon at the upper edge, on the speaker's side.</summary>
    static (Image Box, RectTransform Text) SpeechBox(string name, GameObject parent, Vector2 offsetFromCentre, string line, string speaker, int side)
    {
        var box = Kit.Inset(name, BoxSize);
        // On the wall a speech box is a framed panel, as in the story's dialogues, not a well cut into one.
        box.Sprite = KitSprites.Panel;
        box.GameObject.SetParent(parent);
        // The anchor is at 62% of the panel's height; the offset then moves the box 180 to its
        // speaker's side and up by BoxLift.
        box.RectTransform.Place(new(0.5f, 0.62f), BoxSize, offsetFromCentre);
        var text = Kit.Paragraph(name + "-text", line, BoxSize.X - 2 * TextInsetX, align: TextAlign.Right);
        text.GameObject.SetParent(box.GameObject);
        text.RectTransform.Stretch(TextInsetX, TextInsetY, TextInsetX, TextInsetY);
        // The text starts hidden apart from its box, which is why the method returns both: the
        // caller can show the words after the box.
        text.GameObject.SetActive(false);

        // The same name ribbon as the story's dialogues, so the opening reads as the first of them.
        var plate = Ui.Image(name + "-speaker", box.GameObject, KitSprites.Ribbon);
        plate.RaycastTarget = false;
        // For side 1 the anchor is the right edge and the offset is -(190 + 60) = -250; for side
        // -1 it is the left edge and +250. Either way the ribbon keeps 60 from the box's corner.
        plate.RectTransform.Place(new(side > 0 ? 1f : 0f, 1f), PlateSize, new(side * -(PlateSize.X / 2 + 60), 10));
        var who = Ui.Text(name + "-speaker-name", plate.GameObject, speaker, SpeakerTextSize, KitColors.Cream);
        who.Weight = FontWeight.Black;
        who.OutlineColor = KitColors.LapisDeep;
        who.OutlineWidth = 3f;
        who.Wrap = false;
        who.Align = TextAlign.Center;
        who.VerticalAlign = TextVerticalAlign.Middle;
        // Leaves 200 of the plate's 380 for the name, which stays on one line because wrapping is
        // off.
        who.RectTransform.Stretch(90, 18, 90, 10);
        return (box, text.RectTransform);
    }
}
