using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.Server;
using Vantor.UI.Offers;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The special offers: a carousel with one page per timed offer, of which only those available at opening show;
/// the player swipes between them and a buy hands the offer to the online shop, which treats it as a product.
/// The screen is built once per home-scene start and is not on the hub's back-key stack.
/// </summary>
public sealed partial class ShopOffersScreen : KitWindow
{
    public const string ShopOfferVisitsCount = "ShopOfferVisitsCount";
    public const float SwipeThreshold = 150f;
    public const float FocusedDotScale = 1.5f;

    public event Action<ShopOfferData>? OnShopBtnClicked;

    readonly List<ShopOfferData> _shopOfferDatas = [];
    List<ShopOfferElement>? _shopOfferScreens;
    Image[] _focusedOfferIndicators = [];
    public float _tweenTime = 0.5f;
    float _initPos, _finalPos;
    int _widgetIndex;
    int _activeOfferCount;
    PlayerProfileV3? _playerProfileV3;
    bool _subscribed;

    public IReadOnlyList<ShopOfferData> Offers => _shopOfferDatas;
    public IReadOnlyList<ShopOfferElement> Pages => _shopOfferScreens ?? [];
    public IReadOnlyList<Image> Dots => _focusedOfferIndicators;
    public int CurrentIndex => _widgetIndex;
    public RectTransform Carousel => _shopOfferScreenParrent;
    public Button CloseButton => _closeBtn;

    /// <summary>How many offers run now; asking shows the available pages and hides the others.</summary>
    public int ActiveOfferCount => GetActiveOffers();

    protected override void OnBuilt() => _closeBtn.Clicked += CloseBTnPressed;

    /// <summary>Builds the pages from the profile's offers: level-based, then weekly, then occasional.</summary>
    public void Init(PlayerProfileV3 profileV3, AssetLoader? loader)
    {
        Init();
        if (!_subscribed)
        {
            _subscribed = true;
            _pointerDragEventCatcher.PointerDown += OnPointerDown;
            _pointerDragEventCatcher.PointerUp += OnPointerUp;
        }
        _playerProfileV3 = profileV3;
        if (profileV3.ShopOfferCollection is not { } collection) return;

        _shopOfferDatas.Clear();
        AddAll(collection.LevelBased);
        AddAll(collection.Weekly);
        AddAll(collection.Occasional);

        _shopOfferScreens ??= [];
        foreach (var old in _shopOfferScreens)
        {
            old.OnShopBtnClicked -= OnPageBuy;
            GameObject.Destroy(old.GameObject);
        }
        _shopOfferScreens.Clear();
        foreach (var offer in _shopOfferDatas)
        {
            var page = MakePage();
            _shopOfferScreens.Add(page);
            page.OnShopBtnClicked += OnPageBuy;
            _ = page.Init(offer, profileV3, loader);
            page.GameObject.SetActive(true);
        }

        foreach (var dot in _focusedOfferIndicators) GameObject.Destroy(dot.GameObject);
        _focusedOfferIndicators = new Image[_shopOfferDatas.Count];
        for (var i = 0; i < _focusedOfferIndicators.Length; i++) _focusedOfferIndicators[i] = MakeDot();
        if (_widgetIndex >= _shopOfferDatas.Count) _widgetIndex = 0;

        if (_shopOfferDatas.Count > 0) MarkViewed(_widgetIndex);
    }

    void AddAll<T>(List<T?>? offers) where T : ShopOfferData
    {
        if (offers is null) return;
        foreach (var offer in offers)
            if (offer is not null) _shopOfferDatas.Add(offer);
    }

    void MarkViewed(int index)
    {
        _focusedOfferIndicators[index].Transform.LocalScale = new(FocusedDotScale, FocusedDotScale, 1);
        var name = _shopOfferDatas[index].UniqueName ?? "";
        if (_playerProfileV3 is not { } profile) return;
        var ints = profile.IntVariables ??= [];
        if (ints.TryGetValue(name, out var views)) ints[name] = views + 1;
        else
        {
            ints.Add(name, 0);
            LevelAnalytics.Design("ShopOffer:" + name + ":Viewed");
        }
        ServerDataSender.Instance.ProfileModule?.Save();
    }

    /// <summary>Shows the pages and dots of the offers available now, hides the others, and counts them.</summary>
    public int GetActiveOffers()
    {
        var count = 0;
        for (var i = 0; i < _shopOfferDatas.Count; i++)
        {
            var available = _shopOfferDatas[i].IsOfferAvailable(_playerProfileV3);
            if (_shopOfferScreens is { } pages && i < pages.Count) pages[i].GameObject.SetActive(available);
            if (i < _focusedOfferIndicators.Length) _focusedOfferIndicators[i].GameObject.SetActive(available);
            if (available) count++;
        }
        _activeOfferCount = count;
        return count;
    }

    public override void Open()
    {
        Init();
        if (_playerProfileV3 is { } profile)
        {
            var ints = profile.IntVariables ??= [];
            ints[ShopOfferVisitsCount] = (ints.TryGetValue(ShopOfferVisitsCount, out var visits) ? visits : 0) + 1;
        }
        // Each opening starts afresh: no swipe left over, the first page that shows, and every dot at rest.
        _initPos = _finalPos = 0f;
        GetActiveOffers();
        foreach (var dot in _focusedOfferIndicators) dot.Transform.LocalScale = System.Numerics.Vector3.One;
        _widgetIndex = FirstShown();
        ArrangePages();
        DoAlignWidget();
        base.Open();
    }

    int FirstShown()
    {
        if (_shopOfferScreens is null) return 0;
        for (var i = 0; i < _shopOfferScreens.Count; i++)
            if (IsShown(i)) return i;
        return 0;
    }

    bool IsShown(int i) => _shopOfferScreens is { } pages && i >= 0 && i < pages.Count && pages[i].GameObject.ActiveSelf && pages[i].Enabled;

    /// <summary>Moves to the page the last swipe points at, and slides the carousel there.</summary>
    public void DoAlignWidget()
    {
        if (_shopOfferScreens is not { Count: > 0 } pages) return;
        ArrangePages();
        if (_widgetIndex < _focusedOfferIndicators.Length) _focusedOfferIndicators[_widgetIndex].Transform.LocalScale = System.Numerics.Vector3.One;
        var swipe = _finalPos - _initPos;
        if (swipe < -SwipeThreshold) _widgetIndex = Step(+1);
        else if (swipe > SwipeThreshold) _widgetIndex = Step(-1);
        var x = pages[_widgetIndex].GetComponent<RectTransform>()!.AnchoredPosition.X;
        World.Tweens.KillAll(_shopOfferScreenParrent);
        World.Tweens.To(() => _shopOfferScreenParrent.AnchoredPosition, p => _shopOfferScreenParrent.AnchoredPosition = p, new System.Numerics.Vector2(-x, 0), _tweenTime, _shopOfferScreenParrent);
        if (_widgetIndex < _focusedOfferIndicators.Length) _focusedOfferIndicators[_widgetIndex].Transform.LocalScale = new(FocusedDotScale, FocusedDotScale, 1);
    }

    int Step(int direction)
    {
        for (var i = _widgetIndex + direction; i >= 0 && i < _shopOfferScreens!.Count; i += direction)
            if (IsShown(i)) return i;
        return _widgetIndex;
    }

    /// <summary>Moves on to the next page that shows, as a swipe to the left does.</summary>
    public void ShowNext()
    {
        _initPos = 0f;
        _finalPos = -2 * SwipeThreshold;
        DoAlignWidget();
    }

    public void OnPointerDown(PointerEvent pointer) => _initPos = pointer.Position.X;

    public void OnPointerUp(PointerEvent pointer)
    {
        _finalPos = pointer.Position.X;
        DoAlignWidget();
    }

    void OnPageBuy(ShopOfferData offer)
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        OnShopBtnClicked?.Invoke(offer);
    }

    /// <summary>The online shop has granted an offer: the screen has done its work.</summary>
    public void ShopPurchaseSuccessful(Product product)
    {
        if (GameObject.ActiveInHierarchy && _shopOfferScreens is { Count: > 0 }) Close();
    }

    public void CloseBTnPressed()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        Close();
    }

    /// <summary>The screen is not on the hub's stack; the hub hands it the back key when it is the one shown.</summary>
    public override void OnBackBtnPressed() => CloseBTnPressed();
}
