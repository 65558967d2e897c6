/*
 * Builds the bar's widgets in code and stores them in the fields that the class's event handlers
 * and Open work on. BuildLayout starts with the top panel and the play button, with Medallion
 * making each round button and Side adding those of the left edge to _side. RestackSide walks that
 * list, so it must run again after a side button is shown or hidden. The challenge button, the
 * play arrow and the random-levels bubble are built hidden and switched on later.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// What the bar looks like: the top panel along the top; the big play button at the lower right with the room
/// medallions beside it and the challenge medallion above it; the side medallions down the left edge.
/// </summary>
public sealed partial class SceneUiController
{
    static readonly Vector2 PlaySize = new(360, 150);
    static readonly Vector2 IconSize = new(120, 128);
    static readonly Vector2 RandomLevelsBoxSize = new(800, 400);
    const float Margin = 40f;
    const float LabelWidth = 190f;
    const float ColumnGap = 176f;
    const float RowGap = 190f;
    const float GiggleFirst = 10f, GiggleEvery = 120f, GiggleSeconds = 0.6f, GiggleDegrees = 12f;

    TopPanel _topPanel = null!;
    Match3Button _mach3Btn = null!;
    SettingButton _settingBtn = null!;
    ShopButtonInUiCanvas _blueprintBtn = null!;
    LevelsButton _levelsBtn = null!;
    LuxuryButton _luxuryButton = null!;
    EventButton _eventButton = null!;
    SeeAdsBtn _seeAdsBtn = null!;
    Button _socialButton = null!, _specialOfferButton = null!, _dailyRewardBtn = null!, _randomTutorialOkBtn = null!;
    Text _specialOfferText = null!, _dailyRewardText = null!;
    Daily.DailyRewardButton _dailyReward = null!;
    GameObject _randomLevelsTutorial = null!, _tutDialogueBox = null!;
    Text _tutorialText = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        var panel = Ui.Object("top-panel", root);
        // The panel starts inactive; OnOpened and OnClosed open and close it along with the bar.
        panel.GameObject.SetActive(false);
        _topPanel = panel.AddComponent<TopPanel>();

        _mach3Btn = PlayButton(root);

        // The room medallions run leftwards from the play button.
        var x = -Margin - PlaySize.X - 40 - IconSize.X / 2;
        const float roomY = Margin + 46 + 64;
        // Measured from the lower right corner, x is -40 - 360 - 40 - 60 = -500 here, then -676
        // and -852, one ColumnGap of 176 apart; roomY is 150 for all three.
        _levelsBtn = Medallion(root, "levels", "bar-levels", HomeTexts.Levels, new(1f, 0f), new(x, roomY)).AddComponent<LevelsButton>();
        x -= ColumnGap;
        _blueprintBtn = Medallion(root, "shop", "bar-shop", HomeTexts.Shop, new(1f, 0f), new(x, roomY)).AddComponent<ShopButtonInUiCanvas>();
        x -= ColumnGap;
        _luxuryButton = Medallion(root, "luxury", "bar-luxury", HomeTexts.Luxury, new(1f, 0f), new(x, roomY)).AddComponent<LuxuryButton>();

        _eventButton = ChallengeButton(root);

        // The side medallions run down the left edge under the energy counter.
        var y = SideTop;
        // The order of these calls is the order down the edge: Side places a button at y and
        // lowers y by one SideStep for the next.
        _settingBtn = Side(root, "settings", "bar-settings", HomeTexts.Settings, ref y).AddComponent<SettingButton>();
        _dailyRewardBtn = Side(root, "daily", "bar-daily", HomeTexts.Daily, ref y);
        _dailyRewardText = LabelOf(_dailyRewardBtn);
        // The label counts down to the next claim.
        _dailyReward = _dailyRewardBtn.AddComponent<Daily.DailyRewardButton>();
        _dailyReward._timeLeftToDailyText = _dailyRewardText;
        _specialOfferButton = Side(root, "offer", "bar-offer", HomeTexts.Offer, ref y);
        _specialOfferText = LabelOf(_specialOfferButton);
        Giggle(_specialOfferButton.GameObject);
        _socialButton = Side(root, "social", "bar-social", HomeTexts.Social, ref y);
        var video = Side(root, "video", "bar-video", HomeTexts.Video, ref y);
        _seeAdsBtn = video.AddComponent<SeeAdsBtn>();
        _seeAdsBtn._Btn = video;
        // The waiting time takes the label's place while it runs.
        _seeAdsBtn._timerText = LabelOf(video);
        _seeAdsBtn.IdleText = HomeTexts.Video;

        BuildRandomLevelsBubble(root);
    }

    /// <summary>
    /// Depends on the child name "label" that Medallion gives its text; a renamed child makes this
    /// throw.
    /// </summary>
    static Text LabelOf(Button button) => button.GameObject.Find("label")!.GetComponent<Text>()!;

    Match3Button PlayButton(GameObject root)
    {
        var button = Ui.Button("match3", root, HomeSprites.PlayYellow, PlaySize);
        var image = button.TargetGraphic!;
        image.Type = ImageType.Sliced;
        button.GetComponent<RectTransform>()!.Place(new(1f, 0f), PlaySize, new(-Margin - PlaySize.X / 2, Margin + PlaySize.Y / 2));
        // The same white in all three states means no tint on hover or press; Match3Button gets
        // separate pressed pictures below.
        button.NormalColor = button.HoverColor = button.PressedColor = Color.White;
        var label = Ui.Text("label", button.GameObject, HomeTexts.Play, 60f, Color.White);
        label.Weight = FontWeight.Black;
        label.OutlineColor = KitColors.Walnut;
        label.OutlineWidth = 4f;
        label.Wrap = false;
        label.RectTransform.Stretch(24, 26, 24, 10);
        var play = button.AddComponent<Match3Button>();
        play._match3Btn = button;
        play.yellowBtn = HomeSprites.PlayYellow;
        play.yellowBtnPressed = HomeSprites.PlayYellowPressed;
        play.PurpleBtn = HomeSprites.PlayPurple;
        play.PurpleBtnPressed = HomeSprites.PlayPurplePressed;
        // A starting colour only: UpdateData sets it again from its randomMatch3Level flag.
        play.SetColor(false);
        var arrow = Ui.Image("arrow", button.GameObject, HomeSprites.Hand);
        arrow.RaycastTarget = false;
        arrow.PreserveAspect = true;
        arrow.RectTransform.Place(new(0.5f, 1f), new(150, 150), new(0, 80));
        arrow.Transform.LocalAngle = 180f;
        arrow.GameObject.SetActive(false);
        // Moves the arrow between 80 and 110 and back without end, 0.45 seconds each way.
        arrow.RectTransform.AnchoredYTo(110f, 0.45f).SetLoops(-1, LoopType.Yoyo);
        play._arrow = arrow.GameObject;
        return play;
    }

    /// <summary>A round picture button with its name under it, outlined so that it reads over the room.</summary>
    static Button Medallion(GameObject root, string name, string picture, string text, Vector2 anchor, Vector2 at)
    {
        var button = Ui.Button(name, root, HomeSprites.Get(picture), IconSize);
        button.GetComponent<RectTransform>()!.Place(anchor, IconSize, at);
        button.HoverColor = new(255, 250, 235);
        button.PressedColor = new(215, 205, 190);
        var label = Ui.Text("label", button.GameObject, text, Kit.MinTextSize + 2, KitColors.Cream);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 4f;
        label.Wrap = false;
        label.RectTransform.Place(new(0.5f, 0f), new(LabelWidth, 44), new(0, -14));
        KitText.Fit(label, LabelWidth);
        return button;
    }

    Button Side(GameObject root, string name, string picture, string text, ref float y)
    {
        var button = Medallion(root, name, picture, text, new(0f, 1f), new(Margin + 60 + IconSize.X / 2, y));
        y -= SideStep;
        // Joins the list whether or not it will show, in creation order, which RestackSide keeps.
        _side.Add(button.GetComponent<RectTransform>()!);
        return button;
    }

    const float SideStep = RowGap - 20;
    /// <summary>
    /// Offsets from the top edge are negative, so this lies 120 below the top panel's height; each
    /// SideStep of 170 goes further down.
    /// </summary>
    const float SideTop = -TopPanel.Height - 120f;
    readonly List<RectTransform> _side = [];

    /// <summary>The side medallions that show close up from the top, so that a hidden one leaves no gap.</summary>
    void RestackSide()
    {
        var y = SideTop;
        foreach (var rt in _side)
        {
            // Looks at the button's own flag, so the stack comes out right even while the whole
            // bar is hidden. With the daily button hidden, the offer moves up from SideTop - 340
            // to SideTop - 170.
            if (!rt.GameObject.ActiveSelf) continue;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
            y -= SideStep;
        }
    }

    /// <summary>The offer's medallion shakes now and then, so that it is noticed.</summary>
    void Giggle(GameObject o)
    {
        var shake = World.Tweens.Sequence(o);
        // One round lasts GiggleEvery exactly: 10 seconds of rest, five moves of 0.12 seconds,
        // then 120 - 10 - 0.6 = 109.4 seconds of rest.
        shake.AppendInterval(GiggleFirst);
        // Swings to 12, -12, 12 and -12 degrees; the fifth move, after the loop, brings the
        // medallion back upright, so the next round starts from 0.
        for (var i = 0; i < 4; i++)
            shake.Append(o.TweenTo(() => o.Transform.LocalAngle, a => o.Transform.LocalAngle = a, i % 2 == 0 ? GiggleDegrees : -GiggleDegrees, GiggleSeconds / 5));
        shake.Append(o.TweenTo(() => o.Transform.LocalAngle, a => o.Transform.LocalAngle = a, 0f, GiggleSeconds / 5));
        shake.AppendInterval(GiggleEvery - GiggleFirst - GiggleSeconds);
        shake.SetLoops(-1);
    }

    EventButton ChallengeButton(GameObject root)
    {
        var holder = Ui.Object("challenge", root);
        holder.Place(new(1f, 0f), new(PlaySize.X, 220), new(-Margin - PlaySize.X / 2, Margin + PlaySize.Y + 150));
        var events = Medallion(holder.GameObject, "events", "bar-challenge", HomeTexts.Challenge, new(0.5f, 0.5f), new(0, 20));
        // Shares the events medallion's place, so the two must not show at once; this one starts
        // hidden and EventButton holds both.
        var career = Medallion(holder.GameObject, "career", "bar-career", HomeTexts.Career, new(0.5f, 0.5f), new(0, 20));
        career.GameObject.SetActive(false);
        var plate = Ui.Image("timer-plate", holder.GameObject, KitSprites.Inset);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new(0.5f, 0f), new(200, 46), new(0, 0));
        var timer = Ui.Text("timer", plate.GameObject, "", Kit.MinTextSize, KitColors.Ink);
        timer.Weight = FontWeight.Bold;
        timer.Wrap = false;
        // Keeps the countdown's digits in left-to-right order amid right-to-left text.
        timer.Direction = TextDirection.LeftToRight;
        timer.RectTransform.Stretch(4, 2, 4, 0);
        var button = holder.AddComponent<EventButton>();
        button._eventsBtn = events;
        button._careerBtn = career;
        button._challengeTimer = timer;
        // UpdateData and Open switch it on when a challenge is available.
        holder.GameObject.SetActive(false);
        return button;
    }

    void BuildRandomLevelsBubble(GameObject root)
    {
        var bubble = Ui.Object("random-levels", root);
        bubble.Stretch();
        // While the bubble shows, only its OK answers.
        var veil = Ui.Image("veil", bubble.GameObject, null, new Color(0, 0, 0, 1));
        // Colour parts run to 255, so an alpha of 1 leaves the veil all but invisible while it
        // still covers the whole bar and takes the clicks.
        veil.RectTransform.Stretch();
        // A message with an answer is a window: the kit's own panel, as every dialog wears.
        var box = Kit.Inset("box", RandomLevelsBoxSize);
        box.Sprite = KitSprites.Panel;
        box.GameObject.SetParent(bubble.GameObject);
        box.RectTransform.Place(new(1f, 0f), RandomLevelsBoxSize, new(-Margin - RandomLevelsBoxSize.X / 2, Margin + PlaySize.Y + 435));
        _tutorialText = Kit.Paragraph("text", HomeTexts.RandomLevelsFirst, 640);
        _tutorialText.GameObject.SetParent(box.GameObject);
        _tutorialText.RectTransform.Place(new(0.5f, 1f), new(640, 180), new(0, -135));
        _randomTutorialOkBtn = Kit.Button("random-ok", HomeTexts.Ok, Tone.Confirm, 240);
        _randomTutorialOkBtn.GameObject.SetParent(box.GameObject);
        _randomTutorialOkBtn.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(240, Kit.ButtonSize.Y), new(0, 105));
        // Two handles on the bubble: the box alone is scaled when it pops up or shrinks, while the
        // outer object, veil included, is switched on and off.
        _tutDialogueBox = box.GameObject;
        _randomLevelsTutorial = bubble.GameObject;
        bubble.GameObject.SetActive(false);
    }
}
