using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// What the win screen looks like: a dimmed screen, a ribbon "you win", the coins and coupons won on two plates
/// (or the luxury level's number), Selka and Parvo rising from below, the next button and the gem video under them.
/// </summary>
public sealed partial class Match3Win
{
    public static readonly Vector2 CharacterSize = new(500, 600);
    // The characters are busts cut off at the chest. They hang from a point this far above the screen's bottom
    // edge, by a point this far up their own height, so that at their rest heights (-200 and -240) the cut lies
    // below the edge, also through the rise's overshoot, and they never float in the air.
    const float CharacterStandHeight = 240f;
    const float CharacterPivotY = 0.2f;
    public static readonly Vector2 PlateSize = new(330, 150);
    // Two plates stand far enough apart that the "great" medallion between them shows whole, not as a sliver.
    const float PlateOffset = 255f;
    const float PlateHeight = 120f;

    Button _nextButton = null!, _seeAdsBtn = null!;
    Text _gemsToGetFromVideoAd = null!;
    Match3WinTransition _winTransition = null!, _closeTransition = null!;
    readonly List<CharacterImageSet> _characterImages = [];
    public Sprite? defaultSelka, defaultParvo;

    public Match3WinTransition OpenTransition => _winTransition;
    public Button NextButton => _nextButton;
    public Button VideoButton => _seeAdsBtn;
    public List<CharacterImageSet> CharacterImages => _characterImages;

    protected override void BuildLayout()
    {
        defaultSelka = Match3Sprites.Character("Selka_Excited");
        defaultParvo = Match3Sprites.Character("Parvo_Happy");
        _characterImages.AddRange(CharacterImageSet.Load(nameof(Match3Win), defaultSelka, defaultParvo));
        var background = Ui.Image("dim", GameObject, null, KitColors.Ink);
        background.RectTransform.Stretch();
        background.SetAlpha(0f);

        var ribbon = Ui.Image("ribbon", GameObject, KitSprites.Ribbon);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new(0.5f, 0.5f), new(760, 150), new(0, 330));
        var title = Ui.Text("title", ribbon.GameObject, Match3Texts.YouWin, 60, KitColors.Cream);
        title.Weight = FontWeight.Black;
        title.OutlineColor = KitColors.LapisDeep;
        title.OutlineWidth = 4f;
        title.Wrap = false;
        title.RectTransform.Stretch(150, 36, 150, 14);

        // The bursts glow behind the reward plates, so the numbers stay readable.
        var bursts = new WinBursts(GameObject);
        var coinPlate = Plate("coins", CurrencyName.Coin, new(PlateOffset, PlateHeight), out var coinsText);
        var couponPlate = Plate("coupons", CurrencyName.Coupon, new(-PlateOffset, PlateHeight), out var couponsText);
        var luxury = Ui.Text("luxury-level", GameObject, "", 96, KitColors.Cream);
        luxury.Weight = FontWeight.Black;
        luxury.OutlineColor = KitColors.Ink;
        luxury.OutlineWidth = 4f;
        luxury.Direction = TextDirection.LeftToRight;
        luxury.Wrap = false;
        luxury.RectTransform.Place(new(0.5f, 0.5f), new(300, 130), new(0, 120));
        luxury.GameObject.SetActive(false);

        var stand = Ui.Object("characters", GameObject);
        stand.Place(new(0.5f, 0f), Vector2.Zero, new(0, CharacterStandHeight));
        var selka = CharacterImage("selka", stand.GameObject, new(-640, 0));
        var parvo = CharacterImage("parvo", stand.GameObject, new(640, 0));

        _nextButton = Kit.Button("next", Match3Texts.Next, Tone.Confirm, 380);
        _seeAdsBtn = Kit.Button("video", "", Tone.Neutral, 430);
        _seeAdsBtn.GameObject.Find("label")!.SetActive(false);
        var face = Kit.Row("face", 10,
            _gemsToGetFromVideoAd = Kit.Label("gems", "0", 40, new(100, 64), onPicture: true, FontWeight.Black),
            Kit.Icon(CurrencyName.Gem, 60, "icon"),
            Kit.Label("what", Match3Texts.WatchVideo, 32, new(170, 64), onPicture: true, FontWeight.Bold));
        _gemsToGetFromVideoAd.Direction = TextDirection.LeftToRight;
        face.GameObject.SetParent(_seeAdsBtn.GameObject);
        face.AnchoredPosition = new(0, 10);
        var buttons = Kit.Column("buttons", 24, _nextButton, _seeAdsBtn);
        buttons.GameObject.SetParent(GameObject);
        buttons.AnchoredPosition = new(0, -200);
        _seeAdsBtn.GameObject.SetActive(false);

        _winTransition = AddTransition(TransitionAction._open);
        _closeTransition = AddTransition(TransitionAction._close);
        openUiTransition = _winTransition;
        closeUiTransition = _closeTransition;

        Match3WinTransition AddTransition(TransitionAction action)
        {
            var t = AddComponent<Match3WinTransition>();
            t._transitionAction = action;
            t._background = background;
            t._buttonsParent = buttons;
            t._parvoImage = parvo;
            t._selkaCharacter = selka;
            t._coinsWonText = coinsText;
            t._couponsWonText = couponsText;
            t._luxuryLevelWonText = luxury;
            t._youWinCoinVfx = bursts.YouWinCoin;
            t._youWinCouponVfx = bursts.YouWinCoupon;
            t._youWinBothVfx = bursts.YouWinBoth;
            t._greatCoinVfx = bursts.GreatCoin;
            t._greatCouponVfx = bursts.GreatCoupon;
            t._greatBothVfx = bursts.GreatBoth;
            t._greatLuxuryVfx = bursts.GreatLuxury;
            t._coinRotationVfx = coinPlate;
            t._couponRotateVfx = couponPlate;
            t._luxRotateVfxOn = bursts.LuxuryRotate;
            return t;
        }
        StartPose();
    }

    GameObject Plate(string name, CurrencyName currency, Vector2 at, out Text amount)
    {
        var plate = Kit.Inset(name, PlateSize);
        plate.GameObject.SetParent(GameObject);
        plate.RectTransform.Place(new(0.5f, 0.5f), PlateSize, at);
        var icon = Kit.Icon(currency, 110, "icon");
        icon.GameObject.SetParent(plate.GameObject);
        icon.RectTransform.Place(new(1f, 0.5f), new(110, 110), new(-70, 0));
        amount = Ui.Text("amount", plate.GameObject, "", 60, KitColors.Ink);
        amount.Weight = FontWeight.Black;
        amount.Direction = TextDirection.LeftToRight;
        amount.Wrap = false;
        amount.RectTransform.Stretch(20, 10, 130, 10);
        amount.GameObject.SetActive(false);
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>The plates stand side by side when both were won; a lone one stands in the middle, over its burst.</summary>
    void PlacePlates(string status)
    {
        var both = status == Match3WinTransition.Both;
        Place(_winTransition._coinRotationVfx, both ? PlateOffset : 0f);
        Place(_winTransition._couponRotateVfx, both ? -PlateOffset : 0f);

        static void Place(GameObject plate, float x)
        {
            if (plate.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new(x, PlateHeight);
        }
    }

    static Image CharacterImage(string name, GameObject stand, Vector2 at)
    {
        var image = Ui.Image(name, stand);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(new(0.5f, 0.5f), CharacterSize, at, new Vector2(0.5f, CharacterPivotY));
        return image;
    }

    /// <summary>The pose the open sequence starts from: screen clear, characters below it, buttons at scale 0.</summary>
    void StartPose()
    {
        _winTransition._background.SetAlpha(0f);
        foreach (var character in new[] { _winTransition._parvoImage, _winTransition._selkaCharacter })
        {
            character.SetAlpha(0f);
            var rt = character.RectTransform;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = -2f * rt.SizeDelta.Y };
        }
        _winTransition._buttonsParent.Transform.LocalScale = Vector3.Zero;
    }
}
