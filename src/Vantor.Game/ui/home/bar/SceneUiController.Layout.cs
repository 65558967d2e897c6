using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// What the bar looks like: the top panel along the top; the big play button at the lower right with the room
/// buttons beside it; the challenge button above them; the side buttons down the left edge.
/// </summary>
public sealed partial class SceneUiController
{
    static readonly Vector2 PlaySize = new(360, 150);
    const float Margin = 40f;
    const float SideWidth = 250f;
    const float RoomButtonWidth = 220f;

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
    GameObject _randomLevelsTutorial = null!, _tutDialogueBox = null!;
    Text _tutorialText = null!;

    void BuildLayout()
    {
        var root = GameObject;
        var panel = Ui.Object("top-panel", root);
        panel.GameObject.SetActive(false);
        _topPanel = panel.AddComponent<TopPanel>();

        _mach3Btn = PlayButton(root);

        // The room buttons run leftwards from the play button.
        var x = -Margin - PlaySize.X - 24 - RoomButtonWidth / 2;
        _levelsBtn = Bottom(root, "levels", HomeTexts.Levels, Tone.Neutral, ref x).AddComponent<LevelsButton>();
        _blueprintBtn = Bottom(root, "shop", HomeTexts.Shop, Tone.Cost, ref x).AddComponent<ShopButtonInUiCanvas>();
        _luxuryButton = Bottom(root, "luxury", HomeTexts.Luxury, Tone.Neutral, ref x).AddComponent<LuxuryButton>();

        _eventButton = ChallengeButton(root);

        // The side buttons run down the left edge under the energy counter.
        var y = -TopPanel.Height - 70f - 60f;
        _settingBtn = Side(root, "settings", HomeTexts.Settings, Tone.Neutral, ref y).AddComponent<SettingButton>();
        _dailyRewardBtn = Side(root, "daily", HomeTexts.Daily, Tone.Confirm, ref y);
        _dailyRewardText = _dailyRewardBtn.GameObject.Find("label")!.GetComponent<Text>()!;
        _specialOfferButton = Side(root, "offer", HomeTexts.Offer, Tone.Cost, ref y);
        _specialOfferText = _specialOfferButton.GameObject.Find("label")!.GetComponent<Text>()!;
        _socialButton = Side(root, "social", HomeTexts.Social, Tone.Confirm, ref y);
        var video = Side(root, "video", HomeTexts.Video, Tone.Neutral, ref y);
        _seeAdsBtn = video.AddComponent<SeeAdsBtn>();
        _seeAdsBtn._Btn = video;
        var timer = Ui.Text("timer", video.GameObject, "", Kit.MinTextSize, KitColors.Cream);
        timer.OutlineColor = KitColors.Ink;
        timer.OutlineWidth = 3f;
        timer.Wrap = false;
        timer.Direction = TextDirection.LeftToRight;
        timer.RectTransform.Place(new(0.5f, 0f), new(SideWidth, 40), new(0, -18));
        _seeAdsBtn._timerText = timer;

        BuildRandomLevelsBubble(root);
    }

    Match3Button PlayButton(GameObject root)
    {
        var button = Ui.Button("match3", root, HomeSprites.PlayYellow, PlaySize);
        var image = button.TargetGraphic!;
        image.Type = ImageType.Sliced;
        button.GetComponent<RectTransform>()!.Place(new(1f, 0f), PlaySize, new(-Margin - PlaySize.X / 2, Margin + PlaySize.Y / 2));
        button.NormalColor = button.HoverColor = button.PressedColor = Color.White;
        var label = Ui.Text("label", button.GameObject, HomeTexts.Play, 56f, Color.White);
        label.Weight = FontWeight.Black;
        label.OutlineColor = KitColors.Walnut;
        label.OutlineWidth = 4f;
        label.Wrap = false;
        label.RectTransform.Stretch(24, 24, 24, 12);
        var play = button.AddComponent<Match3Button>();
        play._match3Btn = button;
        play.yellowBtn = HomeSprites.PlayYellow;
        play.yellowBtnPressed = HomeSprites.PlayYellowPressed;
        play.PurpleBtn = HomeSprites.PlayPurple;
        play.PurpleBtnPressed = HomeSprites.PlayPurplePressed;
        play.SetColor(false);
        var arrow = Ui.Image("arrow", button.GameObject, HomeSprites.Hand);
        arrow.RaycastTarget = false;
        arrow.PreserveAspect = true;
        arrow.RectTransform.Place(new(0.5f, 1f), new(150, 150), new(0, 80));
        arrow.Transform.LocalAngle = 180f;
        arrow.GameObject.SetActive(false);
        var bob = arrow.RectTransform.AnchoredYTo(110f, 0.45f);
        bob.SetLoops(-1, LoopType.Yoyo);
        play._arrow = arrow.GameObject;
        return play;
    }

    static Button Bottom(GameObject root, string name, string text, Tone tone, ref float x)
    {
        var button = Kit.Button(name, text, tone, RoomButtonWidth);
        button.GameObject.SetParent(root);
        button.GetComponent<RectTransform>()!.Place(new(1f, 0f), new(RoomButtonWidth, Kit.ButtonSize.Y), new(x, Margin + 15 + Kit.ButtonSize.Y / 2));
        x -= RoomButtonWidth + 20;
        return button;
    }

    static Button Side(GameObject root, string name, string text, Tone tone, ref float y)
    {
        var button = Kit.Button(name, text, tone, SideWidth);
        button.GameObject.SetParent(root);
        button.GetComponent<RectTransform>()!.Place(new(0f, 1f), new(SideWidth, Kit.ButtonSize.Y), new(Margin + SideWidth / 2, y));
        y -= Kit.ButtonSize.Y + 34;
        return button;
    }

    EventButton ChallengeButton(GameObject root)
    {
        var holder = Ui.Object("challenge", root);
        holder.Place(new(1f, 0f), new(PlaySize.X, 200), new(-Margin - PlaySize.X / 2, Margin + PlaySize.Y + 130));
        var events = Kit.Button("events", HomeTexts.Challenge, Tone.Cost, PlaySize.X);
        events.GameObject.SetParent(holder.GameObject);
        events.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(PlaySize.X, Kit.ButtonSize.Y), new(0, Kit.ButtonSize.Y / 2 + 50));
        var career = Kit.Button("career", HomeTexts.Career, Tone.Neutral, PlaySize.X);
        career.GameObject.SetParent(holder.GameObject);
        career.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(PlaySize.X, Kit.ButtonSize.Y), new(0, Kit.ButtonSize.Y / 2 + 50));
        career.GameObject.SetActive(false);
        var plate = Ui.Image("timer-plate", holder.GameObject, KitSprites.Inset);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new(0.5f, 0f), new(220, 48), new(0, 26));
        var timer = Ui.Text("timer", plate.GameObject, "", Kit.MinTextSize, KitColors.Ink);
        timer.Weight = FontWeight.Bold;
        timer.Wrap = false;
        timer.Direction = TextDirection.LeftToRight;
        timer.RectTransform.Stretch(4, 2, 4, 0);
        var button = holder.AddComponent<EventButton>();
        button._eventsBtn = events;
        button._careerBtn = career;
        button._challengeTimer = timer;
        holder.GameObject.SetActive(false);
        return button;
    }

    void BuildRandomLevelsBubble(GameObject root)
    {
        var bubble = Ui.Object("random-levels", root);
        bubble.Stretch();
        // While the bubble shows, only its OK answers.
        var veil = Ui.Image("veil", bubble.GameObject, null, new Color(0, 0, 0, 1));
        veil.RectTransform.Stretch();
        var box = Kit.Inset("box", new(720, 330));
        box.GameObject.SetParent(bubble.GameObject);
        box.RectTransform.Place(new(1f, 0f), new(720, 330), new(-Margin - 360, Margin + PlaySize.Y + 380));
        _tutorialText = Kit.Paragraph("text", HomeTexts.RandomLevelsFirst, 640);
        _tutorialText.GameObject.SetParent(box.GameObject);
        _tutorialText.RectTransform.Place(new(0.5f, 1f), new(640, 180), new(0, -110));
        _randomTutorialOkBtn = Kit.Button("random-ok", HomeTexts.Ok, Tone.Confirm, 240);
        _randomTutorialOkBtn.GameObject.SetParent(box.GameObject);
        _randomTutorialOkBtn.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(240, Kit.ButtonSize.Y), new(0, 80));
        _tutDialogueBox = box.GameObject;
        _randomLevelsTutorial = bubble.GameObject;
        bubble.GameObject.SetActive(false);
    }
}
