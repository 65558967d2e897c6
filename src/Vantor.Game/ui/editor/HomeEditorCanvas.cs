using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Services.Platform;
using Vantor.UI.Editor;
using Vantor.UI.Home;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The window through which the player decorates a room: one floating element per offered spot; pick one, drag
/// its tool icon onto it, try the variants in the chooser, confirm or cancel. It checks the price before a
/// preview, charges a luxury variant itself, fills the room's progress bar and then tells the room, which pays
/// the task and plays the next dialogue. A tap on a bought model in the room re-opens its chooser.
/// </summary>
public sealed partial class HomeEditorCanvas : KitWindow
{
    /// <summary>A spot this high up (percent) or higher gets the bottom chooser; so does one near a side.</summary>
    public const int ChooserHeightRule = 30;
    public const int ChooserSideMin = 16;
    public const int ChooserSideMax = 84;

    public event Action<bool>? RayCastChanged;
    public event Action? CloseUiWindow;
    public event Action? OnActionReleased;
    public event Action? OnNotEnoughResourceFinished;
    public event Action? OnNotEnoughResourceStarted;
    public event Action<ActionSetData>? OnActionSelected;
    public event Action<ActionSetData, ItemData>? OnSetViewChanged;
    public event Action<ActionSetData, int>? OnSetChangeConfirmed;
    public event Action<ActionSetData?, int, bool>? OnCancelSetChange;
    public event Action<ActionSetData>? OnLoadSetPreviewForFirstTime;

    /// <summary>The tool icons by picture name, shared by every editor; the spot elements read them.</summary>
    public static Dictionary<string, Sprite> Icons { get; } = [];

    readonly List<SetUiElement> _uiElements = [];
    SetUiElement? _selectedUiElement;
    VfxManager? _vfxManager;
    Image _thisPanel = null!;
    ActionSetData? _activeData;
    Wallet? _wallet;
    bool _isChallengeLevel;
    Func<GameObject, string, SetUiElement> _setUiElementTemplate = SetUiElement.Create;
    RectTransform _actionsParent = null!;
    Text _notEnoughSource = null!;
    RectTransform _notEnoughBox = null!;
    public Sprite?[] IconSprites = [];
    SetView _setViewDown = null!, _setViewUp = null!;
    StagePrizeProgressUI _stagePrizeProgressUiDown = null!, _stagePrizeProgressUiUp = null!;
    GameObject _stopRaycast = null!;
    LuxuryReferenceView _luxuryItemsRefView = null!;
    Button _luxuryRefBtn = null!;
    bool _isTutorialActive;
    Stage? _stage;
    SetView? _activeSetView;
    StagePrizeProgressUI? _activeStagePrizeProgressUi;
    bool _isPurchasedBefore;
    bool _isLuxuryItemPurchased;
    int _activeIndex;
    Sequence? _notEnoughSequence;

    public bool HasLuxuryItems { get; private set; }

    // What tests, the tour and the tutorial read.
    public IReadOnlyList<SetUiElement> UiElements => _uiElements;
    public ActionSetData? ActiveData => _activeData;
    public SetView? ActiveSetView => _activeSetView;
    public SetView SetViewDown => _setViewDown;
    public SetView SetViewUp => _setViewUp;
    public StagePrizeProgressUI? ActiveProgressBar => _activeStagePrizeProgressUi;
    public StagePrizeProgressUI ProgressBarDown => _stagePrizeProgressUiDown;
    public StagePrizeProgressUI ProgressBarUp => _stagePrizeProgressUiUp;
    public bool IsCatchingTaps => _thisPanel.RaycastTarget;
    public bool IsTapBlockerOn => _stopRaycast.ActiveSelf;
    public bool IsTutorialActive => _isTutorialActive;
    public Text NotEnoughText => _notEnoughSource;
    public LuxuryReferenceView LuxuryView => _luxuryItemsRefView;
    public GameObject LuxuryButton => _luxuryRefBtn.GameObject;
    public int ActiveIndex => _activeIndex;

    /// <summary>The picture of a tool icon, or none while the atlas lacks it.</summary>
    public static Sprite? Icon(DecorSetIcon icon)
    {
        if (Icons.Count == 0) LoadIcons(null);
        return Icons.GetValueOrDefault(icon.ToString());
    }

    static void LoadIcons(Sprite?[]? sprites)
    {
        Icons.Clear();
        if (sprites is null || sprites.Length == 0)
        {
            var found = new List<Sprite?>();
            foreach (var name in Enum.GetNames<DecorSetIcon>()) found.Add(EditorSprites.Get(name));
            sprites = [.. found];
        }
        foreach (var sprite in sprites)
            if (sprite is not null) Icons[sprite.Name] = sprite;
    }

    protected override void OnBuilt() => Wire();

    /// <summary>On every room entry: keeps the room, wallet and effects, clears the elements, readies the carousel.</summary>
    public void Init(VfxManager? vfxManager, Wallet? wallet, Stage stage, IReadOnlyList<ActionSet> itemSets, bool isChallenge)
    {
        Init();
        _stage = stage;
        _wallet = wallet;
        _vfxManager = vfxManager;
        DestroyUiElements();
        _isChallengeLevel = isChallenge;
        _luxuryRefBtn.GameObject.SetActive(false);
        _luxuryItemsRefView.Init([.. itemSets]);
        HasLuxuryItems = _luxuryItemsRefView._levelHasLuxury();
    }

    void Wire()
    {
        LoadIcons(IconSprites);
        foreach (var view in (SetView[])[_setViewDown, _setViewUp])
        {
            view.OnItemSelected += SetViewOnOnItemSelected;
            view.OnCancelButtonClicked += data => CancelSetChange(data);
            view.OnOkButtonClicked += CheckForLuxuryCurrency;
        }
        _luxuryRefBtn.Clicked += LoadLuxuryRefView;
        _luxuryItemsRefView.ItemClicked += luxuryItemsRefView_ItemClicked;
        _luxuryItemsRefView.OkClicked += CheckForLuxuryCurrency;
        // The carousel's Cancel with no card picked names no spot, yet a preview from the chooser may be on
        // show beneath it: what is cancelled is the spot being previewed.
        _luxuryItemsRefView.CancelClicked += _ => CancelSetChange(_activeData);
        _thisPanelButton.Clicked += CanvasClicked;
    }

    public override void Open()
    {
        Init();
        base.Open();
        foreach (var element in _uiElements) element.TweenUpSelectorElement();
    }

    public override void Close()
    {
        if (IsBuilt)
            foreach (var element in _uiElements) element.TweenDownSelectorElement();
        base.Close();
    }

    public void SetTutorialState(bool state) => _isTutorialActive = state;

    public int GetTotalHomeDecorCompleted() => _stage?.GetCompletedActionsCount() ?? 0;

    public int GetTotalActionsCount() => _stage?.GetActionsCount() ?? 0;

    // ---- spot elements ----

    public void LoadActiveSetUiElements(List<ActionSetData> activeSets)
    {
        Init();
        DestroyUiElements();
        foreach (var data in activeSets)
        {
            var element = _setUiElementTemplate(_actionsParent.GameObject, SetUiElement.ObjectName(data.Info));
            element.Init(data, _vfxManager, _isChallengeLevel);
            element.SetRectPos();
            element.ActionSelected += SelectAction;
            element.SetPreviewConfirmed += LoadSetPreview;
            _uiElements.Add(element);
            element.TweenUpSelectorElement();
        }
    }

    void DestroyUiElements()
    {
        foreach (var element in _uiElements)
        {
            element.ActionSelected -= SelectAction;
            element.SetPreviewConfirmed -= LoadSetPreview;
            element.GameObject.SetActive(false);
            GameObject.Destroy(element.GameObject);
        }
        _uiElements.Clear();
        _selectedUiElement = null;
    }

    void CollapseAll()
    {
        foreach (var element in _uiElements) element.TweenDownSelectorElement();
    }

    void ReleaseSelection()
    {
        _activeData = null;
        OnActionReleased?.Invoke();
        if (_selectedUiElement is { } selected)
        {
            selected.ReleaseAction();
            _selectedUiElement = null;
        }
    }

    void SelectAction(SetUiElement element, ActionSetData data)
    {
        ReleaseSelection();
        _activeData = data;
        _selectedUiElement = element;
        OnActionSelected?.Invoke(data);
        CollapseAll();
        RaycastOn(true);
    }

    // ---- luxury carousel ----

    public void LoadLuxuryRefView()
    {
        Init();
        _activeSetView?.GameObject.SetActive(false);
        _activeStagePrizeProgressUi?.GameObject.SetActive(false);
        _activeStagePrizeProgressUi = null;
        ShowLuxuryButton(false);
        _luxuryItemsRefView.GameObject.SetActive(true);
        _luxuryItemsRefView.LoadItems();
        RaycastOn(true);
    }

    void luxuryItemsRefView_ItemClicked(ActionSetData data, ItemData item)
    {
        if (ReferenceEquals(data, _activeData)) return;
        if (_activeData is { } previous) OnCancelSetChange?.Invoke(previous, ItemIndex.Luxury, true);
        _isPurchasedBefore = true;
        _isLuxuryItemPurchased = false;
        OnSetViewChanged?.Invoke(data, item);
        _activeData = data;
    }

    // ---- the not-enough message and tap catching ----

    public void ShowNotEnoughResources(bool isLuxury)
    {
        _notEnoughSource.Value = isLuxury ? EditorTexts.NotEnoughLuxury : _isChallengeLevel ? EditorTexts.NotEnoughCoupons : EditorTexts.NotEnoughCoins;
        OnNotEnoughResourceStarted?.Invoke();
        PlayNotEnough();
        PlatformServices.Current?.Analytics.Design(EditorTexts.NoCoinShownEvent);
    }

    void RaycastOn(bool on)
    {
        _thisPanel.RaycastTarget = on;
        RayCastChanged?.Invoke(_thisPanel.RaycastTarget);
    }

    void ShowLuxuryButton(bool shown)
    {
        if (HasLuxuryItems) _luxuryRefBtn.GameObject.SetActive(shown);
    }
}
