using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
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
    const float EdgeMargin = 60f;
    const float ScrollHeight = 830f;

    Button _closeBtn = null!;
    RectTransform _bundlesParent = null!, _simplesParent = null!, _contentPanel = null!;
    CanvasGroup _canvasGroup = null!;
    Text _empty = null!;
    readonly List<CurrencyPicture> _spriteList = [];
    readonly List<ShopButtonImagePair> _shopBtnSprites = [];

    void BuildLayout()
    {
        _spriteList.AddRange(CurrencyPicture.All());
        _shopBtnSprites.AddRange(ShopSprites.ButtonPictures());
        _canvasGroup = GameObject.AddComponent<CanvasGroup>();
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();

        var dialog = Kit.Dialog(ShopTexts.Title, DialogSize).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!;
        var scroll = Ui.ScrollView("products", body.GameObject, new(DialogSize.X - 112, ScrollHeight), 0, horizontal: true);
        _contentPanel = scroll.Content;
        _simplesParent = Strip("simples", _contentPanel.GameObject);
        _bundlesParent = Strip("bundles", _contentPanel.GameObject);
        _empty = Kit.Label("empty", ShopTexts.Empty, Kit.LabelSize, new(900, 60));
        _empty.GameObject.SetParent(body.GameObject);
        _empty.GameObject.SetActive(false);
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
        _bundlesParent.AnchoredPosition = new(-EdgeMargin - simpleWidth - (simpleWidth > 0 ? ContentMargin - 2 * EdgeMargin : 0), 0);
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

    SimpleShopBtn MakeSimple(GameObject parent)
    {
        using var scope = Kit.For(World);
        var card = Card("simple", parent, SimpleSize);
        var button = card.GameObject.AddComponent<SimpleShopBtn>();
        button.ShowName = Title(card, SimpleSize, 30);
        button.Image = Picture(card, new(210, 150), new(0, 72));
        button._gemsToGet = Amount(card, new(0, -22));
        Prices(button, card, SimpleSize, 230);
        Badges(button, card, SimpleSize);
        return button;
    }

    BundleShopBtn MakeBundle(GameObject parent)
    {
        using var scope = Kit.For(World);
        var card = Card("bundle", parent, BundleSize);
        var button = card.GameObject.AddComponent<BundleShopBtn>();
        button.ShowName = Title(card, BundleSize, 36);
        button.Image = Picture(card, new(360, 300), new(0, 175));
        button._gemsToGet = Amount(card, new(0, -5));
        button._gemsToGet.Value = "";
        var gem = Kit.Icon(CurrencyName.Gem, 64, "gem");
        gem.GameObject.SetParent(card.GameObject);
        gem.RectTransform.Place(new(0.5f, 0.5f), new(64, 64), new(120, -5));
        var lines = Ui.Object("contents", card.GameObject);
        lines.Place(new(0.5f, 0.5f), new(BundleSize.X - 40, 170), new(0, -120));
        var grid = lines.AddComponent<GridLayout>();
        grid.CellSize = new(190, 78);
        grid.CellSpacing = new(10, 8);
        grid.Columns = 2;
        button._elementsParent = lines;
        button._bundleElement = Line;
        Prices(button, card, BundleSize, 360);
        Badges(button, card, BundleSize);
        return button;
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

    static Text Title(Image card, Vector2 size, float fontSize)
    {
        var title = Kit.Label("title", "", fontSize, new(size.X - 40, 50), weight: FontWeight.Bold);
        title.Color = KitColors.Walnut;
        title.GameObject.SetParent(card.GameObject);
        title.RectTransform.Place(new(0.5f, 1f), new(size.X - 40, 50), new(0, -36));
        return title;
    }

    static Image Picture(Image card, Vector2 size, Vector2 at)
    {
        var picture = Ui.Image("picture", card.GameObject);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new(0.5f, 0.5f), size, at);
        return picture;
    }

    static Text Amount(Image card, Vector2 at)
    {
        var amount = Kit.Label("amount", "", 46, new(220, 62), onPicture: true, FontWeight.Black);
        amount.Color = Color.Hex("#E9F8FF");
        amount.OutlineColor = KitColors.LapisDeep;
        amount.GameObject.SetParent(card.GameObject);
        amount.RectTransform.Place(new(0.5f, 0.5f), new(220, 62), at);
        return amount;
    }

    static void Prices(ShopButton button, Image card, Vector2 size, float buyWidth)
    {
        var old = Kit.Label("old-price", "", 28, new(size.X - 40, 42));
        old.Color = KitColors.Walnut;
        old.GameObject.SetParent(card.GameObject);
        old.RectTransform.Place(new(0.5f, 0f), new(size.X - 40, 42), new(0, 150));
        var strike = Ui.Image("strike", old.GameObject, ShopSprites.Strike);
        strike.RaycastTarget = false;
        strike.Type = ImageType.Sliced;
        strike.RectTransform.Place(new(0.5f, 0.5f), new(MathF.Min(size.X - 80, 220), 18));
        button.Price = old;
        button.discountRedLine = strike.GameObject;

        var buy = Kit.Button("buy", "", Tone.Cost, buyWidth);
        buy.GameObject.SetParent(card.GameObject);
        buy.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(buyWidth, Kit.ButtonSize.Y), new(0, 72));
        button._newPrice = buy.GameObject.Find("label")!.GetComponent<Text>()!;
        button._newPrice.FontSize = 34;
        button.BindBuyButton(buy);
    }

    static void Badges(ShopButton button, Image card, Vector2 size)
    {
        button._bestSellingBadge = Ribbon("best-selling", card, ShopSprites.BestSelling, ShopTexts.BestSelling, size);
        button._economyBadge = Ribbon("economy", card, ShopSprites.Economy, ShopTexts.Economy, size);
        var discount = Ui.Image("discount", card.GameObject, ShopSprites.Discount);
        discount.RaycastTarget = false;
        discount.RectTransform.Place(new(0f, 1f), new(110, 110), new(34, -34));
        var percent = Ui.Text("percent", discount.GameObject, "", 30, Color.White);
        percent.Weight = FontWeight.Black;
        percent.Direction = TextDirection.LeftToRight;
        percent.OutlineColor = Color.Hex("#6E0F22");
        percent.OutlineWidth = 3f;
        percent.Wrap = false;
        percent.RectTransform.Stretch(8, 18, 8, 14);
        button._discountBadge = discount.GameObject;
        button._discountAmount = percent;
    }

    static GameObject Ribbon(string name, Image card, Sprite sprite, string text, Vector2 size)
    {
        var ribbon = Ui.Image(name, card.GameObject, sprite);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new(1f, 1f), new(170, 64), new(-70, 6));
        var label = Ui.Text("label", ribbon.GameObject, text, 28, Color.White);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RectTransform.Stretch(10, 10, 10, 6);
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }
}
