/*
 * Builds the fixed parts of an offer page and keeps the ones that change in fields for the other
 * half of the class to fill. The glow and the character hang on the page itself, while texts,
 * pictures and the button sit in an inset panel, the well, and are placed from its edges. Labels
 * start empty, apart from the time caption and the buy button, whose words don't depend on the
 * offer.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Earnings;
using Vantor.UI.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Offers;

/// <summary>
/// What an offer page looks like: the character standing at the left, and at the right the title, the product
/// picture with its discount badge, the contents, the old and new prices, the buy button and the time left.
/// </summary>
public sealed partial class ShopOfferElement
{
    // The page reaches down to the dialog's frame, so that the character's torso, which runs off the bottom of the
    // portrait, ends at the frame and not in the air.
    public static readonly Vector2 PageSize = new(1600, 820);
    /// <summary>
    /// Half the height the page has beyond 720, which is 50. It raises the well above the page's
    /// centre: 700 high, it spans 110 to 810 on a page of 820 and leaves the spare room at the
    /// bottom.
    /// </summary>
    const float Lift = (820 - 720) / 2f;

    EarningUI _earningUI = null!;
    Image _shopOfferImage = null!, _characterImage = null!;
    Text _headerText = null!, _timeLeftToBuy = null!, _offerPercentOffText = null!, _offerPriceText = null!, _offerUnDiscountedPriceText = null!;
    Button _buyBtn = null!;
    RectTransform _strike = null!;

    protected override void BuildLayout()
    {
        var root = GameObject;
        // Made before the character so that it lies behind it.
        var glow = Ui.Image("glow", root, ShopSprites.Glow);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new(0f, 0f), new(680, 680), new(310, 420));
        _characterImage = Ui.Image("character", root);
        _characterImage.PreserveAspect = true;
        _characterImage.RaycastTarget = false;
        // Centred at 360 with a height of 720, the picture's box starts exactly at the page's
        // bottom edge.
        _characterImage.RectTransform.Place(new(0f, 0f), new(600, 720), new(310, 360));

        var well = Ui.Image("well", root, KitSprites.Inset);
        well.Type = ImageType.Sliced;
        well.RaycastTarget = false;
        well.RectTransform.Place(new(1f, 0.5f), new(1000, 700), new(-510, Lift));

        _headerText = Kit.Label("header", "", 50, new(900, 70), weight: FontWeight.Black);
        _headerText.Color = KitColors.Walnut;
        Put(_headerText, well, new(0.5f, 1f), new(0, -52));

        _shopOfferImage = Ui.Image("product", well.GameObject);
        _shopOfferImage.PreserveAspect = true;
        _shopOfferImage.RaycastTarget = false;
        _shopOfferImage.RectTransform.Place(new(1f, 1f), new(260, 260), new(-170, -230));

        // Follows the product picture because it overlaps that picture's upper right corner and
        // has to lie on top.
        var badge = Ui.Image("discount", well.GameObject, ShopSprites.Discount);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new(1f, 1f), new(140, 140), new(-70, -130));
        _offerPercentOffText = Ui.Text("percent", badge.GameObject, "", 36, Color.White);
        _offerPercentOffText.Weight = FontWeight.Black;
        // Keeps the number and its sign in order beside the right-to-left texts of the page.
        _offerPercentOffText.Direction = TextDirection.LeftToRight;
        _offerPercentOffText.OutlineColor = Color.Hex("#6E0F22");
        _offerPercentOffText.OutlineWidth = 3f;
        _offerPercentOffText.Wrap = false;
        _offerPercentOffText.RectTransform.Stretch(8, 30, 8, 22);

        _earningUI = EarningPanel.Build(well.GameObject, new(620, 330));
        _earningUI.GetComponent<RectTransform>()!.Place(new(0f, 1f), new(620, 330), new(340, -270));

        _offerUnDiscountedPriceText = Kit.Label("old-price", "", 34, new(420, 52));
        _offerUnDiscountedPriceText.Color = KitColors.Walnut;
        Put(_offerUnDiscountedPriceText, well, new(0f, 0f), new(250, 190));
        // A child of the old price, so hiding that text hides the line too. The width of 260 is a
        // start value that WriteTexts replaces with the measured one.
        var strike = Ui.Image("strike", _offerUnDiscountedPriceText.GameObject, ShopSprites.Strike);
        strike.RaycastTarget = false;
        // Slicing lets the line change width without distorting its ends.
        strike.Type = ImageType.Sliced;
        strike.RectTransform.Place(new(0.5f, 0.5f), new(260, 14));
        _strike = strike.RectTransform;

        _offerPriceText = Kit.Label("price", "", 46, new(420, 64), weight: FontWeight.Black);
        _offerPriceText.Color = KitColors.Ink;
        Put(_offerPriceText, well, new(0f, 0f), new(250, 130));

        _buyBtn = Kit.Button("buy", OfferTexts.Buy, Tone.Cost, 380);
        _buyBtn.GameObject.SetParent(well.GameObject);
        _buyBtn.GetComponent<RectTransform>()!.Place(new(1f, 0f), new(380, Kit.ButtonSize.Y), new(-250, 140));

        // The caption stands to the right of the time, as a right-to-left reader expects.
        var clock = Kit.Label("time-left-label", OfferTexts.TimeLeft, 30, new(300, 48));
        clock.Color = KitColors.Walnut;
        Put(clock, well, new(1f, 0f), new(-340, 40));
        _timeLeftToBuy = Kit.Label("time-left", "", 34, new(220, 48), weight: FontWeight.Bold);
        _timeLeftToBuy.Direction = TextDirection.LeftToRight;
        _timeLeftToBuy.Color = Color.Hex("#C9304A");
        Put(_timeLeftToBuy, well, new(1f, 0f), new(-590, 40));
    }

    /// <summary>
    /// Moves a label into its parent before placing it, since the anchor is relative to the parent.
    /// The size given when the label was made is handed back unchanged.
    /// </summary>
    static void Put(Text text, Image parent, Vector2 anchor, Vector2 at)
    {
        text.GameObject.SetParent(parent.GameObject);
        text.RectTransform.Place(anchor, text.RectTransform.SizeDelta, at);
    }
}
