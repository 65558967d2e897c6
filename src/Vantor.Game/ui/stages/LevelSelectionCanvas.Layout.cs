using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.UI.Stages;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the stage selection looks like: a ribbon title at the top with the close button at its left and the
/// career/challenge switch between its two tabs at its right, the two carousels across the screen below, and an
/// arrow at each side for stepping card by card.
/// </summary>
public sealed partial class LevelSelectionCanvas
{
    const float CarouselHeight = 900f;
    const float CarouselY = -70f;
    const float HeaderY = -78f;
    static readonly Vector2 TabSize = new(210, 84);
    static readonly Vector2 SwitchSize = new(150, 84);
    // The carousel is set a little smaller than its cards' own size, so that the cards on either side of the
    // middle one stand clear of the screen's edges and leave the arrows a margin of their own beside them.
    const float CarouselScale = 0.87f;
    static readonly Vector2 ArrowSize = new(100, 100);
    const float ArrowX = 900f;

    /// <summary>The chapter pictures of the career: each chapter after the first opens with its own.</summary>
    public static readonly ChapterImageCollection ChapterImages = new()
    {
        ChapterImages = [new ChapterImage { ChapterIndex = 1, sprite = StageSprites.ChapterAddress(1) }],
    };

    CanvasGroup _group = null!;
    Button _closeBtn = null!, _switchBtn = null!, _next = null!, _previous = null!;
    Text _careerText = null!, _challengeText = null!;
    Image _careerTab = null!, _challengeTab = null!;
    NormalStageSelector _careerSelector = null!;
    ChallengeStageSelector _challengeSelector = null!;

    protected override void BuildLayout()
    {
        var o = GameObject;
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _group.Alpha = 0f;

        // The hub's shade darkens the room; this keeps its taps from reaching the room through the gaps.
        var catcher = Ui.Image("catcher", o, null, new Color(0, 0, 0, 0));
        catcher.RaycastTarget = true;
        catcher.RectTransform.Stretch();

        _careerSelector = Carousel<NormalStageSelector>(o, "career");
        _careerSelector._chapterImages = ChapterImages;
        _challengeSelector = Carousel<ChallengeStageSelector>(o, "challenge");
        _challengeSelector.GameObject.SetActive(false);

        var ribbon = Ui.Image("ribbon", o, KitSprites.Ribbon);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new(0.5f, 1f), new(640, 128), new(0, HeaderY + 10));
        var title = Ui.Text("title", ribbon.GameObject, StageTexts.WindowTitle, Kit.TitleSize, KitColors.Cream);
        title.Weight = FontWeight.Black;
        title.OutlineColor = KitColors.LapisDeep;
        title.OutlineWidth = 3f;
        title.Wrap = false;
        title.RectTransform.Stretch(130, 34, 130, 14);

        _closeBtn = Kit.CloseButton("close");
        _closeBtn.GameObject.SetParent(o);
        _closeBtn.GetComponent<RectTransform>()!.Place(new(0f, 1f), Kit.CloseSize, new(90, HeaderY));

        BuildSwitch(o);

        _previous = Arrow(o, "previous", -ArrowX, mirrored: true);
        _next = Arrow(o, "next", ArrowX, mirrored: false);
    }

    static T Carousel<T>(GameObject parent, string name) where T : StageSelectorBase, new()
    {
        var area = Ui.Image(name, parent, null, new Color(0, 0, 0, 0));
        // The whole band takes the press and release of a swipe, between the cards as on them.
        area.RaycastTarget = true;
        area.RectTransform.AnchorMin = new(0f, 0.5f);
        area.RectTransform.AnchorMax = new(1f, 0.5f);
        area.RectTransform.SizeDelta = new(0f, CarouselHeight);
        area.RectTransform.AnchoredPosition = new(0f, CarouselY);
        area.Transform.LocalScale = new(CarouselScale, CarouselScale, 1f);
        return area.AddComponent<T>();
    }

    void BuildSwitch(GameObject o)
    {
        var holder = Ui.Object("mode", o);
        holder.Place(new(1f, 1f), new(TabSize.X * 2 + SwitchSize.X + 24, TabSize.Y), new(-360, HeaderY));
        // Reading from the right: the career tab first, then the switch, then the challenge tab.
        _careerTab = Tab(holder.GameObject, "career-tab", StageTexts.Career, TabSize.X / 2 + SwitchSize.X / 2 + 12, out _careerText);
        _challengeTab = Tab(holder.GameObject, "challenge-tab", StageTexts.Challenge, -(TabSize.X / 2 + SwitchSize.X / 2 + 12), out _challengeText);
        var image = Ui.Image("switch", holder.GameObject, StageSprites.Switch);
        image.PreserveAspect = true;
        image.RectTransform.Place(new(0.5f, 0.5f), SwitchSize);
        _switchBtn = image.AddComponent<Button>();
        _switchBtn.HoverColor = new(255, 248, 232);
        _switchBtn.PressedColor = new(225, 215, 200);
        _switchBtn.GameObject.SetActive(false);
        _careerTab.GameObject.SetActive(false);
        _challengeTab.GameObject.SetActive(false);
    }

    static Image Tab(GameObject parent, string name, string text, float x, out Text label)
    {
        var tab = Ui.Image(name, parent, StageSprites.TabOff);
        tab.Type = ImageType.Sliced;
        // The tab under a label takes its click, the label itself none: a player taps the word, not the little switch.
        tab.RaycastTarget = true;
        tab.AddComponent<Button>();
        tab.RectTransform.Place(new(0.5f, 0.5f), TabSize, new(x, 0));
        label = Ui.Text("label", tab.GameObject, text, Kit.LabelSize + 2, KitColors.Cream);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 3f;
        label.Wrap = false;
        label.RectTransform.Stretch(12, 8, 12, 4);
        return tab;
    }

    static Button Arrow(GameObject parent, string name, float x, bool mirrored)
    {
        var button = Kit.IconButton(name, StageSprites.Arrow, Tone.Neutral, ArrowSize.X);
        button.GameObject.SetParent(parent);
        button.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), ArrowSize, new(x, CarouselY));
        if (mirrored && button.GameObject.Find("icon") is { } icon) icon.Transform.LocalScale = new(-1f, 1f, 1f);
        return button;
    }

    /// <summary>An arrow shows only where there is a card to step to.</summary>
    void RefreshArrows()
    {
        var visible = _careerOn ? (StageSelectorBase)_careerSelector : _challengeSelector;
        var count = _careerOn ? _careerSelector.Widgets.Count : _challengeSelector.ActiveCount;
        var index = Math.Clamp(visible.WidgetIndex, 0, Math.Max(0, count - 1));
        SetShown(_previous, index > 0);
        SetShown(_next, index < count - 1);
    }

    static void SetShown(Button button, bool shown)
    {
        if (button.GameObject.ActiveSelf != shown) button.GameObject.SetActive(shown);
    }

    // What a test or the tour reads of the window.
    public float Alpha => _group.Alpha;
    public bool IsSwitchShown => _switchBtn.GameObject.ActiveSelf;
    public bool AreLabelsShown => _careerTab.GameObject.ActiveSelf && _challengeTab.GameObject.ActiveSelf;
    public float SwitchScaleX => _switchBtn.Transform.LocalScale.X;
    public Button CloseButton => _closeBtn;
    public Button SwitchButton => _switchBtn;
    public Text CareerLabel => _careerText;
    public Text ChallengeLabel => _challengeText;
    public Button NextArrow => _next;
    public Button PreviousArrow => _previous;
}
