/*
 * Builds a row per social action and relays the rows' events as its own, so an owner subscribes to
 * the menu and not to the rows. Init comes before Open: it makes the rows and keeps the profile,
 * and opening only refreshes them against it. A finished action is logged, closes the menu if it
 * still stands open, and is then passed on.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Social;
using Vantor.UI.Social;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The social actions and their free gems, one row each. A row's action opens its page; a done action closes the
/// menu and is reported, and the play state pays it once. Its close button and the back key close it.
/// </summary>
public sealed partial class SocialMenu : KitWindow
{
    public event Action? CloseBtnClicked;
    public event Action<SocialActionData>? ActionDone;
    public event Action<SocialActionData>? ActionStarted;
    public event Action<SocialActionData>? FailedToOpenApp;
    public event Action<string>? NoInternetConnection;

    readonly List<SocialBtnUi> _actionBtns = [];
    PlayerProfileV2? _profile;

    public IReadOnlyList<SocialBtnUi> Buttons => _actionBtns;

    /// <summary>The link handler the actions open their pages with; unset, the platform's.</summary>
    public Services.Platform.ILinkOpener? Links { get; set; }

    /// <summary>
    /// Links is read here and handed to the rows, so set it beforehand. Old rows are cleared first,
    /// which lets a second call replace the list instead of doubling it.
    /// </summary>
    public void Init(List<SocialActionData> dataList, PlayerProfileV2? profile)
    {
        Init();
        _profile = profile;
        ClearList();
        for (var i = 0; i < dataList.Count; i++)
        {
            var button = NewButton(dataList[i], i);
            button.Init(dataList[i], profile, Links);
            button.ActionDone += OnActionDone;
            button.ActionStarted += OnActionStarted;
            button.FailedToOpenApp += OnFailedToOpenApp;
            button.NoInternetConnection += OnNoInternet;
            _actionBtns.Add(button);
        }
    }

    public override void Open()
    {
        base.Open();
        // Refreshes against the profile object kept from Init; a different profile needs a new
        // Init.
        foreach (var button in _actionBtns) button.SetState(_profile);
    }

    public void ClearList()
    {
        foreach (var button in _actionBtns)
        {
            button.ActionDone -= OnActionDone;
            button.ActionStarted -= OnActionStarted;
            button.FailedToOpenApp -= OnFailedToOpenApp;
            button.NoInternetConnection -= OnNoInternet;
            GameObject.Destroy(button.GameObject);
        }
        _actionBtns.Clear();
    }

    protected override void OnEnable() => _closeBtn.Clicked += OnCloseBtnClicked;

    protected override void OnDisable() => _closeBtn.Clicked -= OnCloseBtnClicked;

    void OnActionDone(SocialActionData data)
    {
        LevelAnalytics.Design("Reward_" + data._actionName);
        // The answer may come when the menu is hidden or already closing, hence the check;
        // ActionDone is raised either way.
        if (GameObject.ActiveInHierarchy && !IsClosing) Close();
        ActionDone?.Invoke(data);
    }

    void OnActionStarted(SocialActionData data) => ActionStarted?.Invoke(data);

    void OnFailedToOpenApp(SocialActionData data) => FailedToOpenApp?.Invoke(data);

    void OnNoInternet() => NoInternetConnection?.Invoke(SocialTexts.NoInternet);

    public void OnCloseBtnClicked()
    {
        // A second press during closing is dropped, so CloseBtnClicked is not raised twice for one
        // closing.
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        CloseBtnClicked?.Invoke();
        Close();
    }

    public override void OnBackBtnPressed() => OnCloseBtnClicked();
}
