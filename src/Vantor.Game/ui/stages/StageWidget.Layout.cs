using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Home;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Stages;

/// <summary>
/// What a card looks like, top to bottom: the ribbon with the room's name, its photo (greyed and padlocked while
/// locked, filled in colour as it downloads, stamped when finished or expired) with the luxury stars on its lower
/// edge, the story, the challenge's countdown and progress or its re-open offer, and the enter button.
/// </summary>
public sealed partial class StageWidget
{
    public static readonly Vector2 CardSize = new(600, 860);
    static readonly Vector2 PhotoSize = new(540, 310);
    const float PhotoTop = 120f;
    const float TextWidth = 520f;
    const float DescriptionTop = 440f;
    const float NormalDescriptionHeight = 270f;
    // A challenge card keeps room below its story for the countdown and the progress bar: the story is set a
    // little smaller and tighter there, so three lines fit above them.
    const float ChallengeDescriptionHeight = 120f;
    const float ChallengeDescriptionSize = Kit.MinTextSize;
    const float ChallengeLineSpacing = 0.9f;
    const float NormalDescriptionSize = Kit.MinTextSize + 2;
    const float EventTop = 562f;
    const float EventHeight = 160f;
    const float TimerHeight = 40f;
    const float ProgressBarShort = 70f;
    static readonly Vector2 ReOpenSize = new(260, 100);
    const float ReOpenLift = 12f;
    const float EnterY = 74f;
    const float EnterBesideSizeX = 90f;
    const float StarSize = 46f;
    const float CompletedStartScale = 1.6f;
    static readonly Color GreyPhoto = new(140, 132, 124);
    static readonly Color LockVeil = new(51, 34, 27, 120);

    Image _frame = null!;
    Image _stagePhoto = null!, _downloadBar = null!;
    GameObject _downloadSize = null!, _levelCompleteText = null!, _levelExpiredText = null!, _levelLocked = null!;
    GameObject _normalHeader = null!, _eventHeader = null!, _eventOpenArts = null!, _eventCloseArts = null!;
    GameObject _challengeTimerGroup = null!, _enterBtnDeactive = null!;
    Text _title = null!, _description = null!, _eventTitle = null!, _reOpenPriceText = null!, _downloadSizeText = null!;
    Text _challengeTimer = null!, _downloadPercent = null!, _enterBtnText = null!;
    Button _enterBtn = null!, _reOpenChallengeBtn = null!;
    StagePrizeProgressUI _progressBar = null!;
    LuxuryRating _luxuryRating = null!;
    bool _built;

    /// <summary>Makes a card under <paramref name="parent"/>, its left edge at its anchor, ready for <see cref="Init"/>.</summary>
    public static StageWidget Create(GameObject parent, string name)
    {
        var root = Ui.Object(name, parent);
        root.SizeDelta = CardSize;
        var card = root.AddComponent<StageWidget>();
        card.EnsureBuilt();
        return card;
    }

    void EnsureBuilt()
    {
        if (_built) return;
        _built = true;
        using (Kit.For(World)) Build();
    }

    void Build()
    {
        var o = GameObject;
        _frame = Ui.Image("frame", o, StageSprites.CardFrame);
        _frame.Type = ImageType.Sliced;
        _frame.RectTransform.Stretch();
        // The frame takes the press of a swipe, so the carousel behind hears it.
        _frame.RaycastTarget = true;

        BuildPhoto(o);
        BuildHeaders(o);

        _description = Kit.Paragraph("description", "", TextWidth, NormalDescriptionSize);
        _description.GameObject.SetParent(o);
        _description.VerticalAlign = TextVerticalAlign.Middle;
        PlaceTop(_description.RectTransform, new(TextWidth, NormalDescriptionHeight), DescriptionTop);

        BuildEventArts(o);
        BuildBottom(o);
    }

    void BuildHeaders(GameObject o)
    {
        _normalHeader = Header(o, "header", out _title, KitColors.LapisDeep);
        _eventHeader = Header(o, "event-header", out _eventTitle, KitColors.Outline(Tone.Close));
        _eventHeader.SetActive(false);
    }

    static GameObject Header(GameObject o, string name, out Text title, Color outline)
    {
        var ribbon = Ui.Image(name, o, KitSprites.Ribbon);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        // The ribbon's tails stay inside the card's frame, so that two cards side by side never seem to overlap.
        PlaceTop(ribbon.RectTransform, new(CardSize.X - 60, 112), -14);
        title = Ui.Text("title", ribbon.GameObject, "", Kit.TitleSize - 4, KitColors.Cream);
        title.Weight = FontWeight.Black;
        title.OutlineColor = outline;
        title.OutlineWidth = 3f;
        title.Wrap = false;
        title.RectTransform.Place(new(0.5f, 0.5f), new(CardSize.X - 200, 64), new(0, 10));
        return ribbon.GameObject;
    }

    void BuildPhoto(GameObject o)
    {
        var frame = Kit.Inset("photo-frame", PhotoSize);
        frame.GameObject.SetParent(o);
        frame.RaycastTarget = false;
        PlaceTop(frame.RectTransform, PhotoSize, PhotoTop);
        var f = frame.GameObject;

        _stagePhoto = Ui.Image("photo", f, null, GreyPhoto);
        _stagePhoto.RaycastTarget = false;
        _stagePhoto.RectTransform.Stretch(10, 10, 10, 10);
        _downloadBar = Ui.Image("photo-fill", f, null);
        _downloadBar.Type = ImageType.Filled;
        _downloadBar.FillMethod = FillMethod.Horizontal;
        // Reading runs from the right, and so does the filling.
        _downloadBar.FillOrigin = 1;
        _downloadBar.RaycastTarget = false;
        _downloadBar.RectTransform.Stretch(10, 10, 10, 10);

        var veil = Ui.Image("locked", f, null, LockVeil);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch(10, 10, 10, 10);
        var padlock = Ui.Image("padlock", veil.GameObject, StageSprites.Lock);
        padlock.PreserveAspect = true;
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(new(0.5f, 0.5f), new(150, 170), new(0, 10));
        _levelLocked = veil.GameObject;

        _levelCompleteText = Stamp(f, "completed", StageSprites.Check, StageTexts.Completed);
        _levelExpiredText = Stamp(f, "expired", StageSprites.Hourglass, StageTexts.Expired);

        _downloadPercent = Ui.Text("percent", f, "0%", Kit.TitleSize, KitColors.Cream);
        _downloadPercent.Weight = FontWeight.Black;
        _downloadPercent.OutlineColor = KitColors.Ink;
        _downloadPercent.OutlineWidth = 4f;
        _downloadPercent.Direction = TextDirection.LeftToRight;
        _downloadPercent.RectTransform.Place(new(0.5f, 0.5f), new(240, 70));
        _downloadPercent.GameObject.SetActive(false);

        var stars = Ui.Object("stars", f);
        stars.Place(new(0.5f, 0f), new(StarSize * 5 + 16, StarSize), new(0, 8));
        _luxuryRating = stars.AddComponent<LuxuryRating>();
        var on = new GameObject[LuxuryRating.StarCount];
        var off = new GameObject[LuxuryRating.StarCount];
        for (var i = 0; i < LuxuryRating.StarCount; i++)
        {
            // The first star sits at the right, where reading begins.
            var x = (2 - i) * (StarSize + 4);
            on[i] = Star(stars.GameObject, "star-on-" + i, HomeSprites.StarOn, x);
            off[i] = Star(stars.GameObject, "star-off-" + i, HomeSprites.StarOff, x);
        }
        _luxuryRating.OnStars = on;
        _luxuryRating.OffStars = off;
        stars.GameObject.SetActive(false);
    }

    static GameObject Star(GameObject parent, string name, Sprite sprite, float x)
    {
        var star = Ui.Image(name, parent, sprite);
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        star.RectTransform.Place(new(0.5f, 0.5f), new(StarSize, StarSize), new(x, 0));
        return star.GameObject;
    }

    static GameObject Stamp(GameObject parent, string name, Sprite sprite, string text)
    {
        var root = Ui.Object(name, parent);
        root.Place(new(0.5f, 0.5f), new(300, 240));
        var mark = Ui.Image("mark", root.GameObject, sprite);
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        mark.RectTransform.Place(new(0.5f, 1f), new(160, 160), new(0, -80));
        var label = Ui.Text("label", root.GameObject, text, Kit.LabelSize + 4, KitColors.Cream);
        label.Weight = FontWeight.Black;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 4f;
        label.Wrap = false;
        label.RectTransform.Place(new(0.5f, 0f), new(300, 60), new(0, 30));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    void BuildEventArts(GameObject o)
    {
        var open = Ui.Object("event-open", o);
        PlaceTop(open, new(TextWidth, EventHeight), EventTop);
        _eventOpenArts = open.GameObject;
        var timer = Kit.Label("timer", "", Kit.MinTextSize + 2, new(TextWidth, TimerHeight), weight: FontWeight.Bold);
        timer.Color = KitColors.Walnut;
        timer.GameObject.SetParent(open.GameObject);
        timer.RectTransform.Place(new(0.5f, 1f), new(TextWidth, TimerHeight), new(0, -TimerHeight / 2));
        _challengeTimer = timer;
        _challengeTimerGroup = timer.GameObject;
        // The prize marks hang half past the bar's ends: the bar is short enough that they stay inside the frame.
        _progressBar = StagePrizeProgressUI.Create(open.GameObject, TextWidth - ProgressBarShort);
        var bar = _progressBar.GetComponent<RectTransform>()!;
        bar.Place(new(0.5f, 0f), bar.SizeDelta, new(0, bar.SizeDelta.Y / 2));
        _eventOpenArts.SetActive(false);

        // The re-open offer lives only here, among what an expired challenge shows: a running challenge never offers it.
        var closed = Ui.Object("event-closed", o);
        PlaceTop(closed, new(TextWidth, EventHeight), EventTop);
        _eventCloseArts = closed.GameObject;
        var note = Kit.Label("over", StageTexts.ChallengeOver, Kit.MinTextSize + 2, new(TextWidth, TimerHeight), weight: FontWeight.Bold);
        note.Color = KitColors.Outline(Tone.Close);
        note.GameObject.SetParent(closed.GameObject);
        note.RectTransform.Place(new(0.5f, 1f), new(TextWidth, TimerHeight), new(0, -TimerHeight / 2));
        _reOpenChallengeBtn = Kit.CostButton("reopen", CurrencyName.Gem, new GameData().EventReOpenPrice, ReOpenSize.X);
        _reOpenChallengeBtn.GameObject.SetParent(closed.GameObject);
        // A little lower than a full button and lifted off the group's foot, so it does not touch the enter button below.
        _reOpenChallengeBtn.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), ReOpenSize, new(0, ReOpenLift + ReOpenSize.Y / 2));
        _reOpenPriceText = _reOpenChallengeBtn.GameObject.Find("price/amount")!.GetComponent<Text>()!;
        _eventCloseArts.SetActive(false);
    }

    void BuildBottom(GameObject o)
    {
        _enterBtn = Kit.Button("enter", StageTexts.Locked, Tone.Confirm, 300);
        _enterBtn.GameObject.SetParent(o);
        _enterBtn.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(300, Kit.ButtonSize.Y), new(0, EnterY));
        _enterBtnText = _enterBtn.GameObject.Find("label")!.GetComponent<Text>()!;
        // Catches the taps a greyed button must not pass on; the button's own disabled look does the greying.
        var blocker = Ui.Image("enter-blocker", _enterBtn.GameObject, null, new Color(0, 0, 0, 0));
        blocker.RaycastTarget = true;
        blocker.RectTransform.Stretch();
        _enterBtnDeactive = blocker.GameObject;

        var size = Ui.Object("download-size", o);
        size.Place(new(0.5f, 0f), new(200, 110), new(-185, EnterY));
        _downloadSize = size.GameObject;
        var icon = Ui.Image("icon", size.GameObject, StageSprites.Download);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new(1f, 0.5f), new(72, 72), new(-36, 0));
        _downloadSizeText = Ui.Text("size", size.GameObject, "", Kit.MinTextSize, KitColors.Ink);
        _downloadSizeText.Weight = FontWeight.Bold;
        _downloadSizeText.LineSpacing = 0.95f;
        _downloadSizeText.RectTransform.Place(new(0f, 0.5f), new(124, 110), new(62, 0));
        ShowDownloadSize(false);
    }

    /// <summary>
    /// Shows or hides the download size; the enter button stands in the card's middle, and steps aside to the
    /// right only while the size stands at its left.
    /// </summary>
    void ShowDownloadSize(bool shown)
    {
        _downloadSize.SetActive(shown);
        _enterBtn.GetComponent<RectTransform>()!.AnchoredPosition = new(shown ? EnterBesideSizeX : 0f, EnterY);
    }

    void ShowHeader(bool challenge)
    {
        _normalHeader.SetActive(!challenge);
        _eventHeader.SetActive(challenge);
        _frame.Sprite = challenge ? StageSprites.ChallengeFrame : StageSprites.CardFrame;
        var height = challenge ? ChallengeDescriptionHeight : NormalDescriptionHeight;
        _description.FontSize = challenge ? ChallengeDescriptionSize : NormalDescriptionSize;
        _description.LineSpacing = challenge ? ChallengeLineSpacing : 1f;
        PlaceTop(_description.RectTransform, new(TextWidth, height), DescriptionTop);
    }

    /// <summary>Centres a part across the card with its top edge <paramref name="top"/> px below the card's.</summary>
    static void PlaceTop(RectTransform rt, Vector2 size, float top) =>
        rt.Place(new(0.5f, 1f), size, new(0, -top - size.Y / 2));

    // What a test or the tour reads of the card.
    public string TitleText => _title.Value;
    public string EventTitleText => _eventTitle.Value;
    public string EnterText => _enterBtnText.Value;
    public bool DescriptionFits => _description.Fits;
    public string DownloadSizeText => _downloadSizeText.Value;
    public string PercentText => _downloadPercent.Value;
    public float BarFill => _downloadBar.FillAmount;
    public bool IsEnterInteractable => _enterBtn.Interactable;
    public bool IsLockShown => _levelLocked.ActiveSelf;
    public bool IsCompletedShown => _levelCompleteText.ActiveSelf;
    public bool IsExpiredShown => _levelExpiredText.ActiveSelf;
    public bool IsOpenArtsShown => _eventOpenArts.ActiveSelf;
    public bool IsCloseArtsShown => _eventCloseArts.ActiveSelf;
    public bool IsTimerShown => _challengeTimerGroup.ActiveSelf;
    public bool IsProgressShown => _progressBar.GameObject.ActiveSelf;
    public bool IsStarsShown => _luxuryRating.GameObject.ActiveSelf;
    public bool IsReOpenInteractable => _reOpenChallengeBtn.Interactable;
    public string ReOpenPriceText => _reOpenPriceText.Value;
    public Button EnterButton => _enterBtn;
    public Button ReOpenButton => _reOpenChallengeBtn;
    public Transform CompletedMark => _levelCompleteText.Transform;
}
