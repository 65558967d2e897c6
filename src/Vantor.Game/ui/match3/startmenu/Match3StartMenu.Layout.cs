using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// What the start menu looks like: a tall card in the level's art with the level's name on its header, the goals
/// in a well, the four pre-game power-ups, and a large play button; Selka and Parvo stand either side of it.
/// </summary>
public sealed partial class Match3StartMenu
{
    public static readonly Vector2 BodySize = new(1000, 900);
    // The card and its ribbon stay under the home's top strip of counters, which shows behind the card: the card
    // sits low, and the ribbon lies across its top edge rather than above it.
    const float BodyY = -65f;
    const float HeaderHeight = 150f;
    const float HeaderDrop = 55f;
    public static readonly Vector2 CharacterSize = new(440, 525);
    const float CharacterInset = 250f;
    // The characters are busts cut off at the chest: the pivot sits high enough that the cut stays below the
    // screen's edge at the rest height, also through the rise's overshoot, so they never hang in the air.
    const float CharacterPivotY = 0.4f;
    // The goals sit under the header beside the power-ups, or in the middle of the card when a level has none.
    const float GoalsWithPowerUpsY = -310f;
    const float GoalsAloneY = -400f;
    // A power-up's note sits this much below the goals well's middle, clear of the header's ribbon; the power-ups'
    // label it would reach steps aside while it shows.
    const float NoteLift = -24f;
    Image _goalsWell = null!;

    readonly GoalItemTemplate _goalTemplate = new(130);
    RectTransform _powerUpButtonsParent = null!, _questParent = null!, _mainBody = null!;
    Text _powerUpParentHeader = null!, _levelNo = null!;
    Image _header = null!, _Bg = null!, _selka = null!, _parvo = null!;
    Sprite? _normalLevelHeader, _hardLevelHeader, _randomLevelHeader, _luxuryLevelHeader;
    Sprite? _normalLevelBg, _hardLevelBg, _randomLevelBg, _luxuryLevelBg;
    Button _closeBtn = null!, _playButton = null!, _seeAdsBtn = null!;
    readonly List<PowerUpButton> _powerUpButtons = [];
    readonly List<PowerUpTutorialGroup> _powerUpTutorialGroups = [];
    Match3StartTransition _startTransition = null!, _endTransition = null!;
    readonly List<CharacterImageSet> _characterImages = [];
    public Sprite? defaultSelka, defaultParvo;

    public RectTransform MainBody => _mainBody;
    public Text LevelNo => _levelNo;
    public Image Background => _Bg;
    public Image Header => _header;
    public Button PlayButton => _playButton;
    public Button CloseButton => _closeBtn;
    public Button VideoButton => _seeAdsBtn;
    public RectTransform PowerUpBar => _powerUpButtonsParent;
    public IReadOnlyList<PowerUpButton> PowerUpButtons => _powerUpButtons;
    public IReadOnlyList<PowerUpTutorialGroup> TutorialGroups => _powerUpTutorialGroups;
    public List<CharacterImageSet> CharacterImages => _characterImages;

    /// <summary>The art the menu wears for the level it was set up for.</summary>
    public LevelArt ShownArt { get; private set; }

    void ShowArt(LevelArt art)
    {
        ShownArt = art;
        (_header.Sprite, _Bg.Sprite) = art switch
        {
            LevelArt.Hard => (_hardLevelHeader, _hardLevelBg),
            LevelArt.Luxury => (_luxuryLevelHeader, _luxuryLevelBg),
            LevelArt.Random => (_randomLevelHeader, _randomLevelBg),
            _ => (_normalLevelHeader, _normalLevelBg),
        };
        _Bg.Sprite ??= KitSprites.Panel;
        _Bg.Type = _Bg.Sprite == KitSprites.Panel ? ImageType.Sliced : ImageType.Simple;
        _header.Color = _header.Sprite is null ? HeaderTint(art) : Color.White;
        _header.Sprite ??= KitSprites.Ribbon;
        _levelNo.OutlineColor = art.HeaderOutline();
        var purple = art is LevelArt.Hard or LevelArt.Luxury;
        PlayButtonArt(purple ? "play-button-purple" : "play-button-yellow", purple ? PurpleOutline : KitColors.Outline(Tone.Cost));
    }

    // The label's outline is the darkest shade of the face it lies on, as on every kit button.
    static readonly Color PurpleOutline = Color.Hex("#41234A");

    /// <summary>The play button wears the level's colour once its pictures are drawn; until then it is the kit's green.</summary>
    void PlayButtonArt(string name, Color outline)
    {
        if (Match3Sprites.Ui(name) is not { } face) return;
        _playButton.GetComponent<KitButtonFace>()?.Recolour(outline);
        var pressed = Match3Sprites.Ui(name + "-pressed") ?? face;
        var image = _playButton.GetComponent<Image>()!;
        image.Sprite = face;
        image.Type = face.IsSliced ? ImageType.Sliced : ImageType.Simple;
        _playButton.HoverSprite = face;
        _playButton.PressedSprite = pressed;
        _playButton.DisabledSprite = face;
        _playButton.RefreshLook();
    }

    static Color HeaderTint(LevelArt art) => art switch
    {
        LevelArt.Hard => Color.Hex("#E0566B"),
        LevelArt.Luxury => Color.Hex("#F6C453"),
        LevelArt.Random => Color.Hex("#A77BD8"),
        _ => Color.White,
    };

    protected override void BuildLayout()
    {
        _normalLevelHeader = Match3Sprites.Ui("header-normal");
        _hardLevelHeader = Match3Sprites.Ui("header-hard");
        _luxuryLevelHeader = Match3Sprites.Ui("header-luxury");
        _randomLevelHeader = Match3Sprites.Ui("header-random");
        _normalLevelBg = Match3Sprites.Ui("bg-normal");
        _hardLevelBg = Match3Sprites.Ui("bg-hard");
        _luxuryLevelBg = Match3Sprites.Ui("bg-luxury");
        _randomLevelBg = Match3Sprites.Ui("bg-random");
        defaultSelka = Match3Sprites.Character("Selka_Happy");
        defaultParvo = Match3Sprites.Character("Parvo_Excited");
        _characterImages.AddRange(CharacterImageSet.Load(nameof(Match3StartMenu), defaultSelka, defaultParvo));

        _selka = Character("selka", new(0f, 0f), CharacterInset);
        _parvo = Character("parvo", new(1f, 0f), -CharacterInset);

        _mainBody = Ui.Object("body", GameObject);
        _mainBody.Place(new(0.5f, 0.5f), BodySize, new(0, BodyY));
        _Bg = Ui.Image("background", _mainBody.GameObject, KitSprites.Panel);
        _Bg.Type = ImageType.Sliced;
        _Bg.RectTransform.Stretch();

        _header = Ui.Image("header", _mainBody.GameObject, KitSprites.Ribbon);
        _header.RaycastTarget = false;
        _header.RectTransform.Place(new(0.5f, 1f), new(760, HeaderHeight), new(0, -HeaderDrop));
        _levelNo = Ui.Text("level", _header.GameObject, "", 48, KitColors.Cream);
        _levelNo.Weight = FontWeight.Black;
        _levelNo.OutlineColor = KitColors.LapisDeep;
        _levelNo.OutlineWidth = 3f;
        _levelNo.Wrap = false;
        // The name sits between the band's two gold lines, not on the upper one.
        _levelNo.RectTransform.Stretch(150, 20, 150, 36);

        _closeBtn = Kit.CloseButton("close");
        _closeBtn.GameObject.SetParent(_mainBody.GameObject);
        _closeBtn.GetComponent<RectTransform>()!.Place(new(0f, 1f), Kit.CloseSize, new(30, -30));

        var goals = _goalsWell = Kit.Inset("goals-well", new(820, 290));
        goals.GameObject.SetParent(_mainBody.GameObject);
        goals.RectTransform.Place(new(0.5f, 1f), new(820, 290), new(0, GoalsWithPowerUpsY));
        var goalsLabel = Kit.Label("goals-label", Match3Texts.Goals, 36, new(300, 56), weight: FontWeight.Bold);
        goalsLabel.GameObject.SetParent(goals.GameObject);
        goalsLabel.RectTransform.Place(new(0.5f, 1f), new(300, 56), new(0, -40));
        _questParent = Ui.Object("goals", goals.GameObject);
        _questParent.Place(new(0.5f, 0.5f), new(780, 190), new(0, -26));

        _powerUpParentHeader = Kit.Label("powerups-label", Match3Texts.PowerUps, 36, new(300, 56), weight: FontWeight.Bold);
        _powerUpParentHeader.GameObject.SetParent(_mainBody.GameObject);
        _powerUpParentHeader.RectTransform.Place(new(0.5f, 1f), new(300, 56), new(0, -490));
        var buttons = new Component[PowerUps.PreGame.Length];
        for (var i = 0; i < PowerUps.PreGame.Length; i++)
        {
            var button = PowerUpButtonTemplate.Build(PowerUps.Of(PowerUps.PreGame[i])!);
            _powerUpButtons.Add(button);
            buttons[i] = button;
        }
        _powerUpButtonsParent = Kit.Row("powerups", 36, buttons);
        _powerUpButtonsParent.GameObject.SetParent(_mainBody.GameObject);
        _powerUpButtonsParent.AnchorMin = _powerUpButtonsParent.AnchorMax = new(0.5f, 1f);
        _powerUpButtonsParent.AnchoredPosition = new(0, -640);

        _playButton = Kit.Button("play", Match3Texts.Play, Tone.Confirm, 440);
        _playButton.GameObject.SetParent(_mainBody.GameObject);
        _playButton.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(440, 130), new(0, 110));
        _seeAdsBtn = Kit.Button("video", "+1 " + Match3Texts.Moves, Tone.Neutral, 230);
        _seeAdsBtn.GameObject.SetParent(_mainBody.GameObject);
        _seeAdsBtn.GetComponent<RectTransform>()!.Place(new(0f, 0f), new(230, 120), new(160, 110));
        _seeAdsBtn.GameObject.SetActive(false);

        string[] explains = [Match3Texts.PreBlasterExplain, Match3Texts.PreRainbowExplain, Match3Texts.SquareExplain, Match3Texts.FatExplain];
        var tutorials = Ui.Object("tutorials", _mainBody.GameObject).Stretch();
        for (var i = 0; i < _powerUpButtons.Count; i++)
        {
            var button = _powerUpButtons[i];
            var group = PowerUpTutorialTemplate.Build(tutorials.GameObject, button.Data, TutorialLevels.PreGame[i], explains[i],
                button.GetComponent<RectTransform>()!, Match3Texts.NowPlay, _playButton.GetComponent<RectTransform>()!,
                // The row runs from the right: the first half's hints read leftwards, into the window.
                i < _powerUpButtons.Count / 2 ? PointFrom.AboveWordLeft : PointFrom.AboveWordRight, _powerUpParentHeader.GameObject);
            // The note lies over the goals well, which is lower and narrower than the note, and hides it whole
            // rather than leaving its edges and label showing around the note.
            group._steps[0].GetComponent<RectTransform>()!.AnchoredPosition = new(0, BodySize.Y / 2 + GoalsWithPowerUpsY + NoteLift);
            _powerUpTutorialGroups.Add(group);
        }

        _startTransition = AddTransition(TransitionAction._open);
        _endTransition = AddTransition(TransitionAction._close);
        openUiTransition = _startTransition;
        closeUiTransition = _endTransition;
        Match3StartTransition.StartPose(_mainBody, _selka, _parvo);
    }

    Image Character(string name, Vector2 anchor, float x)
    {
        var image = Ui.Image(name, GameObject);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(anchor, CharacterSize, new(x, Match3StartTransition.CharacterY), new Vector2(0.5f, CharacterPivotY));
        return image;
    }

    Match3StartTransition AddTransition(TransitionAction action)
    {
        var transition = AddComponent<Match3StartTransition>();
        transition._transitionAction = action;
        transition._menuBody = _mainBody;
        transition._selkaCharacter = _selka;
        transition._parvoImage = _parvo;
        return transition;
    }
}
