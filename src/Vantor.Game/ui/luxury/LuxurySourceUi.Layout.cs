/*
 * Builds the luxury window's parts and leaves them in the fields that the other half of the class
 * reads. BuildLayout runs once, from KitWindow.Init, and OnBuilt subscribes to the buttons right
 * after it. It makes the rows first, then the dialog that holds them, then what lies over the
 * dialog: the rules button, the rules window and the tutorial box. Texts and states set here are
 * only starting values, which Redraw and Tick replace.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Services.Overlay;
using Vantor.UI.Luxury;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the luxury window looks like: the series' levels across the top, the chances and the countdown
/// beneath, the start and furniture buttons at the bottom, the rules button in the corner.</summary>
public sealed partial class LuxurySourceUi
{
    /// <summary>Every set of the challenge has this many levels, one item each.</summary>
    public const int LevelItemCount = 4;
    public static readonly Vector2 DialogSize = new(1500, 920);
    static readonly Vector2 StartSize = new(380, 140);
    static readonly Vector2 MarkSize = new(96, 96);
    static readonly Vector2 TutorialBoxSize = new(1400, 316);
    const float TimerWidth = 520f;
    /// <summary>
    /// How far a tutorial highlight reaches beyond each side of the part it lights.
    /// </summary>
    const float HighlightMargin = 18f;

    /// <summary>
    /// Null until BuildLayout has run, so the first Init must come before any use of these fields
    /// or of the properties that read them.
    /// </summary>
    Button _startBtn = null!, _refBtn = null!, _infoBtn = null!, _closeBtn = null!;
    /// <summary>
    /// Filled in display order, and the index carries meaning: Redraw lights the marks whose index
    /// is below the failure count.
    /// </summary>
    readonly List<FailureIndicator> _failureIndicators = [];
    /// <summary>
    /// The index is the level's position in the series, counted from 0; Redraw and Match3Result
    /// look items up by it.
    /// </summary>
    readonly List<LuxuryMLevelItem> _mLevelCheckMarks = [];
    Text _timerText = null!, _timerHeader = null!, _startLabel = null!;
    Image _startImage = null!;
    /// <summary>
    /// Redraw swaps these two on the start button's image as starting becomes possible or not.
    /// </summary>
    Sprite? _enabledStartBtn, _disabledStartBtn;
    LuxuryTutorial _tutorial = null!;
    LuxuryInfoWindow _luxuryInfoWindow = null!;
    KitDialog _dialog = null!;

    protected override void BuildLayout()
    {
        // Must be set before StartButton is called, which gives the enabled picture to the new
        // button.
        _enabledStartBtn = LuxurySprites.StartEnabled;
        _disabledStartBtn = LuxurySprites.StartDisabled;

        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();

        var items = new Component[LevelItemCount];
        for (var i = 0; i < LevelItemCount; i++)
        {
            // The player sees levels numbered from 1, while the list and the series count from 0.
            var item = LuxuryMLevelItem.Create(World, i + 1);
            _mLevelCheckMarks.Add(item);
            items[i] = item;
        }
        var levels = Kit.Row("levels", 70, items);

        var marks = new Component[Meta.Luxury.LuxurySeries.MaxFailures];
        for (var i = 0; i < marks.Length; i++) marks[i] = FailureMark(i);
        var chances = Kit.Row("chances", 18, [Kit.Label("chances-label", LuxuryTexts.Chances, 36, new(160, 70), weight: FontWeight.Bold), .. marks]);

        // Both labels stay empty until the first Tick writes the caption and the countdown.
        _timerHeader = Kit.Label("timer-header", "", 32, new(TimerWidth, 50));
        _timerText = Kit.Label("timer", "", 40, new(TimerWidth, 60), weight: FontWeight.Bold);
        var timer = Kit.Inset("timer-well", new(TimerWidth + 40, 140), _timerHeader, _timerText);

        _startBtn = StartButton();
        _refBtn = Kit.Button("reference", LuxuryTexts.Reference, Tone.Neutral, 340);

        _dialog = Kit.Dialog(LuxuryTexts.Title, DialogSize,
            Kit.Row("intro", 24, Crest(), Kit.Label("intro-text", LuxuryTexts.Intro, 36, new(900, 64))),
            levels,
            Kit.Row("status", 120, chances, timer),
            Kit.Row("buttons", 60, _startBtn, _refBtn)).In(GameObject);
        // The dialog makes its own close button, so this can only be taken once the dialog exists;
        // OnBuilt subscribes to it.
        _closeBtn = _dialog.CloseButton!;

        _infoBtn = InfoButton();
        _infoBtn.GameObject.SetParent(_dialog.GameObject);
        // Moves the button from the centre to the dialog's top right corner: 96 wide and centred
        // 70 in and 60 down, it stands 22 from the right edge and 12 from the top.
        _infoBtn.GetComponent<RectTransform>()!.Place(new(1f, 1f), new(96, 96), new(-70, -60));

        var info = new GameObject("LuxuryInfoWindow", GameObject);
        // Switched off before the window component is added, so its layout is built unseen. OnInfo
        // calls Init again before opening, which builds nothing twice because KitWindow remembers
        // that it is built.
        info.SetActive(false);
        info.AddComponent<RectTransform>().Stretch();
        _luxuryInfoWindow = info.AddComponent<LuxuryInfoWindow>();
        _luxuryInfoWindow.Init();

        // Comes after the rows and the start button, because each highlight becomes a child of the
        // part it lights.
        BuildTutorial(levels, chances, _startBtn.GetComponent<RectTransform>()!);

        // Two transitions of one type sit on the dialog, told apart by their Action; the window
        // keeps one for opening and one for closing.
        var open = _dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = _dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = open;
        closeUiTransition = close;
    }

    /// <summary>
    /// Makes one slot with its mark and also adds it to _failureIndicators, so calls must run in
    /// index order, once per slot.
    /// </summary>
    FailureIndicator FailureMark(int index)
    {
        var slot = new GameObject("failure-" + (index + 1), null, World);
        slot.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), MarkSize);
        var image = slot.AddComponent<Image>();
        image.Sprite = LuxurySprites.FailSlot;
        image.RaycastTarget = false;
        var mark = Ui.Image("failed", slot, LuxurySprites.FailMark);
        mark.RaycastTarget = false;
        var indicator = slot.AddComponent<FailureIndicator>();
        indicator._failed = mark.GameObject;
        // State 0 is a chance still left and 1 a spent one, as Redraw sets them: with two
        // failures, slots 0 and 1 get 1.
        indicator.SetState(0);
        _failureIndicators.Add(indicator);
        return indicator;
    }

    Image Crest()
    {
        var o = new GameObject("crest", null, World);
        o.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), new(110, 110));
        var image = o.AddComponent<Image>();
        image.Sprite = LuxurySprites.Crest;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Besides returning the button, sets _startImage and _startLabel, which Redraw changes later.
    /// </summary>
    Button StartButton()
    {
        var o = new GameObject("start", null, World);
        o.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), StartSize);
        _startImage = o.AddComponent<Image>();
        _startImage.Sprite = _enabledStartBtn;
        var button = o.AddComponent<Button>();
        _startLabel = Ui.Text("label", o, LuxuryTexts.Start, Kit.ButtonTextSize + 6, KitColors.Cream);
        _startLabel.Weight = FontWeight.Black;
        _startLabel.OutlineColor = KitColors.Walnut;
        _startLabel.OutlineWidth = 4f;
        _startLabel.RectTransform.Stretch(20, 22, 20, 10);
        return button;
    }

    Button InfoButton()
    {
        var o = new GameObject("info", null, World);
        o.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), new(96, 96));
        var image = o.AddComponent<Image>();
        image.Sprite = LuxurySprites.Info;
        image.PreserveAspect = true;
        return o.AddComponent<Button>();
    }

    void BuildTutorial(RectTransform levels, RectTransform chances, RectTransform start)
    {
        var box = Kit.Inset("tutorial-box", TutorialBoxSize);
        // The same framed card as the room tutorials' words, so that it stands out of the window it lies on.
        box.Sprite = Editor.EditorSprites.InfoBox ?? box.Sprite;
        box.GameObject.SetParent(GameObject);
        // The box takes the clicks that land on it, so they do not reach the window's parts
        // beneath.
        box.RaycastTarget = true;
        var boxRect = box.RectTransform;
        // Step positions are measured from the same centre. At 316 high, the box spans -418 to
        // -102 for the levels and -86 to 230 for the other two steps.
        boxRect.Place(new(0.5f, 0.5f), TutorialBoxSize);
        var text = Kit.Label("tutorial-text", "", 32, new(LuxuryTutorial.TextWidth, 120));
        text.Wrap = true;
        text.Align = TextAlign.Center;
        text.GameObject.SetParent(box.GameObject);
        text.RectTransform.Place(new(0.5f, 1f), new(LuxuryTutorial.TextWidth, 130), new(0, -90));
        var ok = Kit.Button("tutorial-ok", LuxuryTexts.TutorialOk, Tone.Confirm, 220);
        ok.GameObject.SetParent(box.GameObject);
        ok.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), Kit.ButtonSize with { X = 220 }, new(0, 78));
        box.GameObject.SetActive(false);

        // Each step lights its part of the window. The box is as wide as the window's rows and covers whole rows
        // of it, never half of one, so no part it does not speak of peeks out beside it: under the levels it hides
        // the chances, the countdown and the buttons; for those it lies over the levels.
        (RectTransform Target, Vector2 BoxAt)[] steps =
        [
            (levels, new(0, -260)),
            (chances, new(0, 72)),
            (start, new(0, 72)),
        ];
        var tutorial = GameObject.AddComponent<LuxuryTutorial>();
        List<LuxuryTutorialStep> made = [];
        for (var i = 0; i < steps.Length; i++)
        {
            // As a child of its target the highlight follows it, and the negative insets below
            // push it 18 past every edge. It takes no clicks, so the start button still works
            // under it.
            var glow = Ui.Image("tutorial-step-" + (i + 1), steps[i].Target.GameObject, LuxurySprites.Highlight);
            glow.Type = ImageType.Sliced;
            glow.RaycastTarget = false;
            glow.RectTransform.Stretch(-HighlightMargin, -HighlightMargin, -HighlightMargin, -HighlightMargin);
            var step = glow.AddComponent<LuxuryTutorialStep>();
            step._dlgPos = steps[i].BoxAt;
            // Words are matched to steps by index, so TutorialSteps needs an entry for each step
            // or this throws.
            step._tutDialogue = LuxuryTexts.TutorialSteps[i];
            glow.GameObject.SetActive(false);
            made.Add(step);
        }
        // The order here is the order shown. LuxuryTutorial hooks the OK button in OnEnable and
        // passes over a null one, so these fields have to be set before it is enabled.
        tutorial._steps = [.. made];
        tutorial._dlgBox = boxRect;
        tutorial._tutDlgText = text;
        tutorial._dialogueOk = ok;
        _tutorial = tutorial;
    }
}
