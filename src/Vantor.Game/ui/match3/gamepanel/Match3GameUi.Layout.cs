/*
 * Builds the in-game panel's controls in code and switches its art by level kind. BuildLayout
 * loads the art, then makes the card with its header, moves plate, goals area and coupon counter,
 * then the pause button, the power-up column and one tutorial group per power-up. The order
 * matters at the end, because each group points at a button that must already exist. ShowArt
 * relies on the sprites and images BuildLayout stored, so it can run only afterwards. Art that is
 * missing is replaced by the window kit's own sprites.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// What the in-game panel looks like: a tall card left of the board with the level, the moves on their plate,
/// the goals and the coupons; the in-game power-ups stand in a column right of the board; pause sits at the top
/// left. Only buttons catch taps: the rest of the screen belongs to the board.
/// </summary>
public sealed partial class Match3GameUi
{
    public static readonly Vector2 PanelSize = new(440, 900);
    const float PanelX = 250f;
    /// <summary>
    /// Negative because the column is anchored to the right edge and this counts inward from it.
    /// </summary>
    const float PowerUpsX = -170f;

    // Three goals to a row leave a margin inside the frame on both sides, rather than touching it.
    readonly GoalItemTemplate _goalTemplate = new(100, gap: 16, perRow: 3, fromTop: true);
    RectTransform _panel = null!, _questParent = null!, _powerUpsParent = null!;
    Text _powerUpParentHeader = null!, _remainingMoves = null!, _totalCoupons = null!, _levelNo = null!;
    /// <summary>
    /// In the order of PowerUps.InGame. The same index picks the button's tutorial level, its
    /// explanation and its entry in _powerUpTutorialGroups, so the orders must stay in step.
    /// </summary>
    readonly List<PowerUpButton> _powerUpButtons = [];
    GameObject _coupons = null!;
    Image _header = null!, _Bg = null!;
    Sprite? _normalLevelHeader, _hardLevelHeader, _luxuryLevelHeader;
    Sprite? _normalLevelBg, _hardLevelBg, _luxuryLevelBg;
    Button _pauseButton = null!, _winGame = null!, _loseGame = null!;
    ParticleWrapper _addMovesEffect = null!;
    readonly List<PowerUpTutorialGroup> _powerUpTutorialGroups = [];
    /// <summary>What a note over the level must leave in sight: the level's name, the moves and the goals' title.</summary>
    readonly List<RectTransform> _readouts = [];

    public Text RemainingMoves => _remainingMoves;
    public Text TotalCoupons => _totalCoupons;
    public Text LevelNo => _levelNo;
    public Button PauseButton => _pauseButton;
    public GameObject Coupons => _coupons;
    public RectTransform PowerUpBar => _powerUpsParent;
    public IReadOnlyList<PowerUpButton> PowerUpButtons => _powerUpButtons;
    public IReadOnlyList<PowerUpTutorialGroup> TutorialGroups => _powerUpTutorialGroups;
    public ParticleWrapper AddMovesEffect => _addMovesEffect;

    /// <summary>
    /// Picks the header and background for the level's kind; anything but Hard and Luxury gets the
    /// normal pair. A hard level without its own background, for example, ends up with the kit's
    /// panel, drawn sliced, while its header is chosen separately.
    /// </summary>
    void ShowArt(LevelArt art)
    {
        (_header.Sprite, _Bg.Sprite) = art switch
        {
            LevelArt.Hard => (_hardLevelHeader, _hardLevelBg),
            LevelArt.Luxury => (_luxuryLevelHeader, _luxuryLevelBg),
            _ => (_normalLevelHeader, _normalLevelBg),
        };
        // The fallback must come before the type is set, because the type is decided by comparing
        // the final sprite with the kit's panel: that one is sliced, drawn art is shown whole.
        _Bg.Sprite ??= KitSprites.Panel;
        _Bg.Type = _Bg.Sprite == KitSprites.Panel ? ImageType.Sliced : ImageType.Simple;
        _header.Sprite ??= KitSprites.Ribbon;
        // Replaces the outline colour BuildLayout gave the level's name, so it matches the header
        // now shown.
        _levelNo.OutlineColor = art.HeaderOutline();
    }

    /// <summary>
    /// Runs once per panel: the button, tutorial and readout lists are only added to here, so a
    /// second run would leave duplicates in them.
    /// </summary>
    protected override void BuildLayout()
    {
        // Each of these may be null when the art is absent; ShowArt fills the gap when it uses
        // them.
        _normalLevelHeader = Match3Sprites.Ui("header-normal");
        _hardLevelHeader = Match3Sprites.Ui("header-hard");
        _luxuryLevelHeader = Match3Sprites.Ui("header-luxury");
        _normalLevelBg = Match3Sprites.Ui("goal-panel-normal");
        _hardLevelBg = Match3Sprites.Ui("goal-panel-hard");
        _luxuryLevelBg = Match3Sprites.Ui("goal-panel-luxury");

        var panel = _panel = Ui.Object("panel", GameObject);
        panel.Place(new(0f, 0.5f), PanelSize, new(PanelX, -20));
        _Bg = Ui.Image("background", panel.GameObject, KitSprites.Panel);
        _Bg.Type = ImageType.Sliced;
        // Switched off on the background, header and plate alike. A new image on the card needs
        // the same, or it would take taps itself.
        _Bg.RaycastTarget = false;
        _Bg.RectTransform.Stretch();

        _header = Ui.Image("header", panel.GameObject, KitSprites.Ribbon);
        _header.RaycastTarget = false;
        // The band is 480 wide on a card of 440, so it overhangs by 20 on each side.
        _header.RectTransform.Place(new(0.5f, 1f), new(480, 120), new(0, 20));
        _levelNo = Ui.Text("level", _header.GameObject, "", 40, KitColors.Cream);
        _levelNo.Weight = FontWeight.Black;
        _levelNo.OutlineColor = KitColors.LapisDeep;
        _levelNo.OutlineWidth = 3f;
        _levelNo.Wrap = false;
        // The name sits between the band's two gold lines, not on the upper one.
        _levelNo.RectTransform.Stretch(110, 18, 110, 28);

        var movesLabel = Kit.Label("moves-label", Match3Texts.Moves, 34, new(200, 50), weight: FontWeight.Bold);
        movesLabel.GameObject.SetParent(panel.GameObject);
        movesLabel.RectTransform.Place(new(0.5f, 1f), new(200, 50), new(0, -130));
        // Kept apart from the plate's final sprite because null also decides the plate's image
        // type, the number's colour and whether it gets an outline.
        var plateSprite = Match3Sprites.Ui("moves-plate");
        var plate = Ui.Image("moves-plate", panel.GameObject, plateSprite ?? KitSprites.Inset);
        plate.Type = plateSprite is null ? ImageType.Sliced : ImageType.Simple;
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new(0.5f, 1f), new(220, 140), new(0, -240));
        // On the drawn plate the number is cream with an ink edge; on the kit's well it is plain ink.
        _remainingMoves = Ui.Text("moves", plate.GameObject, "0", 84, plateSprite is null ? KitColors.Ink : KitColors.Cream);
        _remainingMoves.Weight = FontWeight.Black;
        if (plateSprite is not null)
        {
            _remainingMoves.OutlineColor = KitColors.Ink;
            _remainingMoves.OutlineWidth = 4f;
        }
        _remainingMoves.Wrap = false;
        _remainingMoves.Direction = TextDirection.LeftToRight;
        _remainingMoves.RectTransform.Stretch(0, 8, 0, 0);
        var addMoves = Ui.Object("add-moves", plate.GameObject);
        addMoves.Place(new(0.5f, 0.5f), new(10, 10));
        BrushParticles.Burst(addMoves.AddComponent<ParticleSystem>(), 0.8f, KitColors.Saffron, 30, 40, "spark");
        addMoves.AddComponent<UiParticles>();
        _addMovesEffect = addMoves.AddComponent<ParticleWrapper>();

        var goalsLabel = Kit.Label("goals-label", Match3Texts.Goals, 34, new(200, 50), weight: FontWeight.Bold);
        goalsLabel.GameObject.SetParent(panel.GameObject);
        goalsLabel.RectTransform.Place(new(0.5f, 1f), new(200, 50), new(0, -350));
        // Needs all four to exist already, so it follows the goals' title.
        _readouts.AddRange([_header.RectTransform, movesLabel.RectTransform, plate.RectTransform, goalsLabel.RectTransform]);
        _questParent = Ui.Object("goals", panel.GameObject);
        // Three goals of 100 with two gaps of 16 take 332 of the 400 units, which leaves 34 on
        // each side.
        _questParent.Place(new(0.5f, 1f), new(400, 360), new(0, -570));

        var coupons = Kit.Counter(CurrencyName.Coupon, 0, plus: false, width: 260, name: "coupons");
        coupons.GameObject.SetParent(panel.GameObject);
        coupons.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(260, 92), new(0, 80));
        _coupons = coupons.GameObject;
        // Found by child name; without an "amount" child in the counter this throws.
        _totalCoupons = coupons.GameObject.Find("amount")!.GetComponent<Text>()!;
        _totalCoupons.Value = "0";
        // Starts hidden, so code with coupons to show has to activate the counter as well as set
        // its number.
        _coupons.SetActive(false);

        var pauseSprite = Match3Sprites.Ui("pause");
        // With art this is a 120-unit icon, without it a worded button 180 wide; the width given
        // to Place below follows the same test. The anchor (1, 1) puts it in the top right corner,
        // 140 in and 90 down.
        _pauseButton = pauseSprite is not null
            ? Kit.IconButton("pause", pauseSprite, Tone.Neutral, 120)
            : Kit.Button("pause", Match3Texts.Paused, Tone.Neutral, 180);
        _pauseButton.GameObject.SetParent(GameObject);
        _pauseButton.GetComponent<RectTransform>()!.Place(new(1f, 1f), new(pauseSprite is null ? 180 : 120, 120), new(-140, -90));

        _powerUpParentHeader = Kit.Label("powerups-label", Match3Texts.PowerUps, 34, new(220, 50), onPicture: true, FontWeight.Bold);
        // One slot longer than the power-ups: the title takes slot 0, so power-up i goes into slot
        // i + 1.
        var buttons = new Component[PowerUps.InGame.Length + 1];
        buttons[0] = _powerUpParentHeader;
        for (var i = 0; i < PowerUps.InGame.Length; i++)
        {
            var button = PowerUpButtonTemplate.Build(PowerUps.Of(PowerUps.InGame[i])!);
            _powerUpButtons.Add(button);
            buttons[i + 1] = button;
        }
        _powerUpsParent = Kit.Column("powerups", 30, buttons);
        _powerUpsParent.GameObject.SetParent(GameObject);
        _powerUpsParent.AnchorMin = _powerUpsParent.AnchorMax = new(1f, 0.5f);
        _powerUpsParent.AnchoredPosition = new(PowerUpsX, -20);
        _powerUpParentHeader.GameObject.SetActive(false);

        // Developer shortcuts, left unbound and hidden in the shipped panel.
        _winGame = Kit.Button("developer-win", "+", Tone.Neutral, 120);
        _loseGame = Kit.Button("developer-lose", "-", Tone.Neutral, 120);
        foreach (var developer in new[] { _winGame, _loseGame })
        {
            developer.GameObject.SetParent(GameObject);
            developer.GameObject.SetActive(false);
        }

        // One text per in-game power-up, in the order of PowerUps.InGame. The loop below indexes
        // it by button, so a fourth power-up without a text here would throw.
        string[] explains = [Match3Texts.InBlasterExplain, Match3Texts.HammerExplain, Match3Texts.InRainbowExplain];
        var tutorials = Ui.Object("tutorials", GameObject);
        // A holder of zero size at the middle of the right edge. Its children's anchors all fall
        // on that one point, so the note's offset of (-560, 200) is measured from there.
        tutorials.AnchorMin = tutorials.AnchorMax = new(1f, 0.5f);
        tutorials.SizeDelta = Vector2.Zero;
        for (var i = 0; i < _powerUpButtons.Count; i++)
        {
            var button = _powerUpButtons[i];
            // The button's rectangle is passed twice, for the hint at the button and for the one
            // after it is chosen; pointAway turns that second hint toward the board.
            var group = PowerUpTutorialTemplate.Build(tutorials.GameObject, button.Data, TutorialLevels.InGame[i], explains[i],
                button.GetComponent<RectTransform>()!, Match3Texts.NowUseOnBoard, button.GetComponent<RectTransform>()!, pointAway: true);
            // The note sits left of the power-ups, over the board's edge rather than its middle.
            group._steps[0].GetComponent<RectTransform>()!.AnchoredPosition = new(-560, 200);
            _powerUpTutorialGroups.Add(group);
        }
    }
}
