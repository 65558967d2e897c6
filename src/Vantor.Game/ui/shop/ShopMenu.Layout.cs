using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Home;
using Vantor.UI.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the shop looks like: a wide dialog whose scrolling content holds, from the right, the two rows of gem
/// products and then the bundles, each product a cream well with its picture, number, prices and buy button.
/// </summary>
public sealed partial class ShopMenu
{
    public static readonly Vector2 DialogSize = new(1800, 1000);
    public static readonly Vector2 SimpleSize = new(300, 395);
    public static readonly Vector2 BundleSize = new(440, 810);
    const float RowGap = 20f;
    // The content is wider than its products by a fixed margin. A short part of it at the right, where the shop
    // opens, so that the first page shows whole cards; the rest at the left, so that the far end does not cut the
    // last bundles at the frame either.
    const float EdgeMargin = 100f;
    const float ScrollHeight = 830f;

    Button _closeBtn = null!;
    RectTransform _bundlesParent = null!, _simplesParent = null!, _contentPanel = null!;
    CanvasGroup _canvasGroup = null!;
    ScrollView _scroll = null!;
    Text _empty = null!;
    readonly List<CurrencyImagePair> _spriteList = [];
    readonly List<ShopButtonImagePair> _shopBtnSprites = [];

    protected override void BuildLayout()
    {
        _spriteList.AddRange(CurrencyPictures.All());
        _shopBtnSprites.AddRange(ShopSprites.ButtonPictures());
        _canvasGroup = GameObject.AddComponent<CanvasGroup>();
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();

        var dialog = Kit.Dialog(ShopTexts.Title, DialogSize).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!;
        _scroll = Ui.ScrollView("products", body.GameObject, new(DialogSize.X - 112, ScrollHeight), 0, horizontal: true);
        _contentPanel = _scroll.Content;
        _simplesParent = Strip("simples", _contentPanel.GameObject);
        _bundlesParent = Strip("bundles", _contentPanel.GameObject);
        _empty = Kit.Label("empty", ShopTexts.Empty, Kit.LabelSize, new(900, 60));
        _empty.GameObject.SetParent(body.GameObject);
        _empty.GameObject.SetActive(false);
    }

    /// <summary>Scrolls to the far end of the products, where the last bundles stand.</summary>
    public void ScrollToEnd()
    {
        var hidden = _contentPanel.SizeDelta.X - _scroll.Viewport.Rect.Width;
        _contentPanel.AnchoredPosition = new(MathF.Max(0, hidden), 0);
    }

    static RectTransform Strip(string name, GameObject parent)
    {
        var strip = Ui.Object(name, parent);
        strip.AnchorMin = strip.AnchorMax = new(1f, 0.5f);
        strip.Pivot = new(1f, 0.5f);
        strip.SizeDelta = new(0, ScrollHeight);
        return strip;
    }

    /// <summary>Places the strips from the right and the buttons inside them: gem products in columns of two, bundles in a row.</summary>
    void Arrange(float simpleWidth)
    {
        _simplesParent.AnchoredPosition = new(-EdgeMargin, 0);
        _bundlesParent.AnchoredPosition = new(-EdgeMargin - (simpleWidth > 0 ? simpleWidth + StripGap : 0), 0);
        int simple = 0, bundle = 0;
        foreach (var button in _shopBtns!)
        {
            var rt = button.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new(1f, 0.5f);
            if (button is SimpleShopBtn)
            {
                var column = simple / 2;
                var row = simple % 2;
                rt.AnchoredPosition = new(-column * (SimpleSize.X + StripGap) - SimpleSize.X / 2, row == 0 ? (SimpleSize.Y + RowGap) / 2 : -(SimpleSize.Y + RowGap) / 2);
                simple++;
            }
            else
            {
                rt.AnchoredPosition = new(-bundle * (BundleSize.X + StripGap) - BundleSize.X / 2, 0);
                bundle++;
            }
        }
    }

    // Where each part of a card stands, as its centre's distance below the card's top edge.
    // The struck-out price has a band of its own between the amount and the buy button, and the button is wide
    // enough for the largest price with its "تومان".
    // It sits in the middle of that band, as large as the buy button's price so it can be read at a glance.
    static readonly CardLook SimpleLook = new(TitleY: 38, TitleSize: 30, PictureY: 116, Picture: new(200, 104), AmountY: 186,
        OldPriceY: 246, BuyBottom: 12, BuyWidth: 270, DiscountAt: new(56, -120), RibbonAt: new(-66, -86));
    static readonly CardLook BundleLook = new(TitleY: 40, TitleSize: 36, PictureY: 214, Picture: new(360, 266), AmountY: 390,
        OldPriceY: 654, BuyBottom: 14, BuyWidth: 360, DiscountAt: new(66, -150), RibbonAt: new(-90, -96));
    const float OldPriceSize = 34f;
    // The bundle's content lines, their middle below the card's top: two rows between the gems and the old price.
    const float LinesY = 506f;
    const float BuyHeight = 100f;
    // Over the icons of the right column of content lines, so the gems read as the first line.
    const float GemIconX = 157f;
    const float GemGap = 14f;

    readonly record struct CardLook(float TitleY, float TitleSize, float PictureY, Vector2 Picture, float AmountY,
        float OldPriceY, float BuyBottom, float BuyWidth, Vector2 DiscountAt, Vector2 RibbonAt);

    SimpleShopBtn MakeSimple(GameObject parent)
    {
        using var scope = Kit.For(World);
        var card = Card("simple", parent, SimpleSize);
        var button = card.GameObject.AddComponent<SimpleShopBtn>();
        Common(button, card, SimpleSize, SimpleLook);
        button._gemsToGet = Amount(card, new(0, -SimpleLook.AmountY));
        return button;
    }

    BundleShopBtn MakeBundle(GameObject parent)
    {
        using var scope = Kit.For(World);
        var card = Card("bundle", parent, BundleSize);
        var button = card.GameObject.AddComponent<BundleShopBtn>();
        Common(button, card, BundleSize, BundleLook);
        // The amount stands against the gem at its right, as each content line's count stands beside its icon.
        button._gemsToGet = Amount(card, new(GemIconX - 32 - GemGap - 110, -BundleLook.AmountY));
        button._gemsToGet.Align = TextAlign.Right;
        button._gemsToGet.Value = "";
        var gem = Kit.Icon(CurrencyName.Gem, 64, "gem");
        gem.GameObject.SetParent(card.GameObject);
        gem.RectTransform.Place(new(0.5f, 1f), new(64, 64), new(GemIconX, -BundleLook.AmountY));
        button._gemIcon = gem.GameObject;
        var lines = Ui.Object("contents", card.GameObject);
        lines.Place(new(0.5f, 1f), new(BundleSize.X - 40, 170), new(0, -LinesY));
        var grid = lines.AddComponent<GridLayout>();
        grid.CellSize = new(190, 78);
        grid.CellSpacing = new(10, 8);
        grid.Columns = 2;
        button._elementsParent = lines;
        button._bundleElement = Line;
        return button;
    }

    static void Common(ShopButton button, Image card, Vector2 size, CardLook look)
    {
        var title = Kit.Label("title", "", look.TitleSize, new(size.X - 40, 50), weight: FontWeight.Bold);
        title.Color = KitColors.Walnut;
        title.GameObject.SetParent(card.GameObject);
        title.RectTransform.Place(new(0.5f, 1f), new(size.X - 40, 50), new(0, -look.TitleY));
        button.ShowName = title;

        var picture = Ui.Image("picture", card.GameObject);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new(0.5f, 1f), look.Picture, new(0, -look.PictureY));
        button.Image = picture;

        var old = Kit.Label("old-price", "", OldPriceSize, new(size.X - 40, 50), weight: FontWeight.Bold);
        old.Color = KitColors.Walnut;
        old.GameObject.SetParent(card.GameObject);
        old.RectTransform.Place(new(0.5f, 1f), new(size.X - 40, 50), new(0, -look.OldPriceY));
        var strike = Ui.Image("strike", old.GameObject, ShopSprites.Strike);
        strike.RaycastTarget = false;
        strike.Type = ImageType.Sliced;
        strike.RectTransform.Place(new(0.5f, 0.5f), new(200, 12));
        button.Price = old;
        button.discountRedLine = strike.GameObject;

        var buy = Kit.Button("buy", "", Tone.Cost, look.BuyWidth);
        buy.GameObject.SetParent(card.GameObject);
        buy.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(look.BuyWidth, BuyHeight), new(0, look.BuyBottom + BuyHeight / 2));
        button._newPrice = buy.GameObject.Find("label")!.GetComponent<Text>()!;
        button._newPrice.FontSize = 34;
        button.BindBuyButton(buy);

        button._bestSellingBadge = Ribbon("best-selling", card, ShopSprites.BestSelling, ShopTexts.BestSelling, look.RibbonAt);
        button._economyBadge = Ribbon("economy", card, ShopSprites.Economy, ShopTexts.Economy, look.RibbonAt);
        var discount = Ui.Image("discount", card.GameObject, ShopSprites.Discount);
        discount.RaycastTarget = false;
        discount.RectTransform.Place(new(0f, 1f), new(100, 100), look.DiscountAt);
        var percent = Ui.Text("percent", discount.GameObject, "", 30, Color.White);
        percent.Weight = FontWeight.Black;
        percent.Direction = TextDirection.LeftToRight;
        percent.OutlineColor = Color.Hex("#6E0F22");
        percent.OutlineWidth = 3f;
        percent.Wrap = false;
        percent.RectTransform.Stretch(8, 16, 8, 12);
        button._discountBadge = discount.GameObject;
        button._discountAmount = percent;
    }

    BundleElement Line(GameObject parent)
    {
        using var scope = Kit.For(World);
        var line = Ui.Object("line", parent);
        line.SizeDelta = new(190, 78);
        var element = line.AddComponent<BundleElement>();
        var icon = Ui.Image("icon", line.GameObject);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new(1f, 0.5f), new(72, 72), new(-38, 0));
        var count = Ui.Text("count", line.GameObject, "", 32, KitColors.Ink);
        count.Weight = FontWeight.Bold;
        count.Wrap = false;
        count.RectTransform.Place(new(0f, 0.5f), new(110, 56), new(58, 0));
        element._currencyImage = icon;
        element._countToBeAdded = count;
        return element;
    }

    static Image Card(string name, GameObject parent, Vector2 size)
    {
        var card = Kit.Inset(name, size);
        card.GameObject.SetParent(parent);
        return card;
    }

    static Text Amount(Image card, Vector2 at)
    {
        var amount = Kit.Label("amount", "", 46, new(220, 62), onPicture: true, FontWeight.Black);
        amount.Color = Color.Hex("#E9F8FF");
        amount.OutlineColor = KitColors.LapisDeep;
        amount.GameObject.SetParent(card.GameObject);
        amount.RectTransform.Place(new(0.5f, 1f), new(220, 62), at);
        return amount;
    }

    static GameObject Ribbon(string name, Image card, Sprite sprite, string text, Vector2 at)
    {
        var ribbon = Ui.Image(name, card.GameObject, sprite);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new(1f, 1f), new(140, 54), at);
        var label = Ui.Text("label", ribbon.GameObject, text, 28, Color.White);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RectTransform.Stretch(12, 8, 12, 4);
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }
}
