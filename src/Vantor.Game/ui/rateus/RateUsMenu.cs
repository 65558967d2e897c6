using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Social;
using Vantor.Services.Store;
using Vantor.UI.Rating;
using Vantor.UI.Social;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// Asks for a rating of one to five stars. Four or five open the store's rating page; fewer are taken at once, in
/// the game. A rating done is reported as the rate-us action, so the window is not offered again. Later, the close
/// button and the back key close it without a rating.
/// </summary>
public sealed partial class RateUsMenu : KitWindow
{
    public const int StoreRating = 4;

    public event Action<SocialActionData>? RateDone;
    public event Action<SocialActionData>? FailedToOpenApp;
    public event Action? CloseBtnClicked;

    SocialActionData _data = new() { _actionName = SocialActionName.RateUs, _actionType = SocialActionType.OneShutReward, ShowName = "فروشگاه" };
    int _rating;
    OutsideVisit? _storeVisit;

    /// <summary>Opens the store's rating page for the package; false when it could not. Unset, the store links.</summary>
    public Func<string, bool> OpenStore { get; set; } = package => new StoreIntents().Like(package);

    /// <summary>The game's own package id, passed to the store.</summary>
    public Func<string> PackageId { get; set; } = () => ConfigsModel.Read().GamePackageId;

    /// <summary>The rate-us record of the game's social actions, read at each opening; without one a record of its own is used.</summary>
    public Func<SocialActionData?>? DataSource { get; set; }

    public int Rating => _rating;
    public IReadOnlyList<RatingStar> Stars => _stars;
    public bool CanRate => _rateBtn.Interactable;
    public SocialActionData Data => _data;

    protected override void OnBuilt()
    {
        foreach (var star in _stars) star.Clicked += OnStarClicked;
        Reset();
    }

    /// <summary>The rate-us record of the social actions, when the game has one.</summary>
    public void SetData(SocialActionData? data)
    {
        if (data is { _actionName: SocialActionName.RateUs }) _data = data;
    }

    protected override void OnEnable()
    {
        _later.Clicked += Later;
        _rateBtn.Clicked += Rate;
        _closeBtn.Clicked += Later;
    }

    protected override void OnDisable()
    {
        _later.Clicked -= Later;
        _rateBtn.Clicked -= Rate;
        _closeBtn.Clicked -= Later;
    }

    public override void Open()
    {
        SetData(DataSource?.Invoke());
        base.Open();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Reset();
    }

    /// <summary>Every star gray and the rate button unusable; the rating chosen before stays.</summary>
    void Reset()
    {
        _rateBtn.Interactable = false;
        foreach (var star in _stars) star.SetGray();
    }

    void OnStarClicked(int index)
    {
        _rating = index;
        _rateBtn.Interactable = true;
        for (var i = 0; i < _stars.Count; i++)
        {
            if (i < index) _stars[i].SetYellow();
            else _stars[i].SetGray();
        }
    }

    public void Rate()
    {
        if (_rating <= 0) return;
        LevelAnalytics.Design("RateValue_" + _rating.ToString(CultureInfo.InvariantCulture));
        LevelAnalytics.Design("RateValue", _rating);
        var data = _data;
        if (_rating < StoreRating) RateDone?.Invoke(data);
        else
        {
            // The store visit outlives the window, which closes in this same step.
            _storeVisit ??= new OutsideVisit(World);
            _storeVisit.Start(OpenStorePage, () => RateDone?.Invoke(data), () => FailedToOpenApp?.Invoke(data));
        }
        CloseWindow();
    }

    bool OpenStorePage()
    {
        // A store app that is missing, or a store that is not served, must not throw out of the button.
        try { return OpenStore(PackageId()); }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException or Newtonsoft.Json.JsonException or System.ComponentModel.Win32Exception)
        {
            Logger.EngineLog.Warning("the store page could not be opened: " + e.Message);
            return false;
        }
    }

    void Later() => CloseWindow();

    void CloseWindow()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        CloseBtnClicked?.Invoke();
        Close();
    }

    public override void OnBackBtnPressed() => CloseWindow();
}
