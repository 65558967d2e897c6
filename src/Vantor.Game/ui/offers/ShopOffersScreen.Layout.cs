using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.Offers;
using Vantor.UI.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the offers screen looks like: a wide dialog whose masked carousel shows one page at a time, a swipe
/// catcher behind the pages, and a row of dots beneath, one per available offer.
/// </summary>
public sealed partial class ShopOffersScreen
{
    public static readonly Vector2 DialogSize = new(1760, 1000);
    public const float PageSpacing = 80f;
    public const float PagePadding = 0f;
    const float DotSize = 30f;
    const float DotGap = 26f;
    const float PageCentre = -20f;

    RectTransform _shopOfferScreenParrent = null!, _focusedOfferIndicatorParrent = null!;
    PointerDragEventCatcher _pointerDragEventCatcher = null!;
    Button _closeBtn = null!;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog(OfferTexts.Title, DialogSize).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!;

        var catcher = Ui.Image("swipe", body.GameObject, null, Color.Clear);
        catcher.RaycastTarget = true;
        catcher.RectTransform.Place(new(0.5f, 0.5f), ShopOfferElement.PageSize, new(0, PageCentre));
        _pointerDragEventCatcher = catcher.AddComponent<PointerDragEventCatcher>();

        var viewport = Ui.Object("viewport", body.GameObject);
        viewport.Place(new(0.5f, 0.5f), ShopOfferElement.PageSize, new(0, PageCentre));
        viewport.AddComponent<Mask>();
        _shopOfferScreenParrent = Ui.Object("pages", viewport.GameObject);
        _shopOfferScreenParrent.Place(new(0.5f, 0.5f), ShopOfferElement.PageSize);

        _focusedOfferIndicatorParrent = Ui.Object("dots", body.GameObject);
        _focusedOfferIndicatorParrent.Place(new(0.5f, 0f), new(600, 40), new(0, 10));
        Match3Dialog.Pop(this, dialog);
    }

    ShopOfferElement MakePage()
    {
        using var scope = Kit.For(World);
        var o = new GameObject("offer-page", _shopOfferScreenParrent.GameObject, World);
        o.SetActive(false);
        o.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), ShopOfferElement.PageSize);
        var page = o.AddComponent<ShopOfferElement>();
        page.Init();
        return page;
    }

    Image MakeDot()
    {
        var dot = Ui.Image("dot", _focusedOfferIndicatorParrent.GameObject, ShopSprites.Dot);
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new(0.5f, 0.5f), new(DotSize, DotSize));
        return dot;
    }

    /// <summary>The shown pages side by side, the first at the start; the dots centred in a row beneath.</summary>
    void ArrangePages()
    {
        if (_shopOfferScreens is null) return;
        var size = ShopOfferElement.PageSize;
        var slot = 0;
        for (var i = 0; i < _shopOfferScreens.Count; i++)
        {
            if (!IsShown(i)) continue;
            _shopOfferScreens[i].GetComponent<RectTransform>()!.AnchoredPosition = new(PagePadding + slot * (size.X + PageSpacing), 0);
            slot++;
        }
        if (slot > 0) _shopOfferScreenParrent.SizeDelta = new(PageSpacing * (slot - 1) + size.X * slot + 2 * PagePadding, size.Y);

        var shown = 0;
        foreach (var dot in _focusedOfferIndicators) if (dot.GameObject.ActiveSelf) shown++;
        var x = -(shown - 1) * (DotSize + DotGap) / 2f;
        foreach (var dot in _focusedOfferIndicators)
        {
            if (!dot.GameObject.ActiveSelf) continue;
            // The dots follow the pages: the first offer's dot at the left, as its page.
            dot.RectTransform.AnchoredPosition = new(x, 0);
            x += DotSize + DotGap;
        }
    }
}
