/*
 * Drives one social action from click to completion. Init binds the data and picks the action
 * object, and SetState derives the look from the profile. A click runs the connectivity probe,
 * then raises ActionStarted and, except for RateUs, opens the page through an OutsideVisit, whose
 * outcome ends in OnDone or FailedToOpenApp. The _probing flag and IsCompleted keep clicks from
 * overlapping or repeating a finished action.
 */
using System.Globalization;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Social;
using Vantor.Services.Platform;

namespace Vantor.UI.Social;

/// <summary>
/// One social action in the menu: its icon, description and gems, or a check mark once done. A click asks the
/// probe, then opens the action's page (the rate-us action leaves that to the rate-us window).
/// </summary>
public sealed class SocialBtnUi : Component
{
    public event Action<SocialActionData>? ActionDone;
    public event Action<SocialActionData>? ActionStarted;
    public event Action<SocialActionData>? FailedToOpenApp;
    public event Action? NoInternetConnection;

    public Button? _actionBtn;
    public Image? _checkMark;
    public Text? _prize;
    public Text? _description;
    public Image? _icon;
    SocialAction? _socialAction;
    SocialActionData? _data;
    OutsideVisit? _visit;
    bool _probing;

    public SocialActionData? Data => _data;
    public bool IsCompleted { get; private set; }

    protected override void OnEnable()
    {
        // Subscribes only if the button is already assigned; one assigned later is hooked up at
        // the next enable. Replacing _actionBtn while enabled would leave the handler on the old
        // button.
        if (_actionBtn is not null) _actionBtn.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_actionBtn is not null) _actionBtn.Clicked -= OnClicked;
    }

    public void Init(SocialActionData data, PlayerProfileV2? profile, ILinkOpener? links = null)
    {
        _data = data;
        if (_icon is not null) _icon.Sprite = SocialSprites.Icon(data._actionName);
        if (_prize is not null) _prize.Value = data.GemAmount > 0 ? data.GemAmount.ToString(CultureInfo.InvariantCulture) : "";
        if (_description is not null) _description.Value = data.Description ?? "";
        // A name without a case gives no action object, which SetState turns into a disabled
        // button that never counts as done.
        _socialAction = data._actionName switch
        {
            SocialActionName.Instagram => new SocialMediaFollow(data, links),
            SocialActionName.RateUs => new RateUs(data),
            _ => null,
        };
        SetState(profile);
    }

    /// <summary>Done means the profile holds the action's name; only the two served actions can be done.</summary>
    public void SetState(PlayerProfileV2? profile)
    {
        // Only the key's presence counts: a stored value of 0 still means done, while a null
        // profile or null IntVariables means not done.
        IsCompleted = _socialAction is not null && _data is not null && profile?.IntVariables is { } ints && ints.ContainsKey(_data._actionName.ToString());
        _checkMark?.GameObject.SetActive(IsCompleted);
        if (_actionBtn is not null) _actionBtn.Interactable = !IsCompleted && _socialAction is not null;
        _prize?.GameObject.SetActive(!IsCompleted);
    }

    void OnClicked()
    {
        if (_data is not { } data || _socialAction is null || IsCompleted || _probing) return;
        // Drops a visit still waiting from an earlier click, so its late outcome cannot be
        // reported alongside the new one.
        _visit?.Stop();
        _probing = true;
        ConnectivityCheck.Run(World, reachable =>
        {
            // Cleared before the result is examined, so the player can click again after a failed
            // probe.
            _probing = false;
            if (!reachable)
            {
                NoInternetConnection?.Invoke();
                return;
            }
            ActionStarted?.Invoke(data);
            if (data._actionName != SocialActionName.RateUs) OpenApp(data);
        });
    }

    void OpenApp(SocialActionData data)
    {
        var action = _socialAction!;
        _visit ??= new OutsideVisit(World);
        // Start runs the first callback at once, so Opened is read right after ApplyAction has set
        // the page going. The action and data are captured, so the outcome concerns what was
        // clicked even if Init rebinds the button meanwhile.
        _visit.Start(() =>
        {
            action.ApplyAction();
            return action is SocialMediaFollow { Opened: true };
        }, () => OnDone(data), () => FailedToOpenApp?.Invoke(data));
    }

    void OnDone(SocialActionData data)
    {
        // Updates this view without writing to the profile; a later SetState with a profile
        // lacking the action's name would undo it.
        IsCompleted = true;
        _checkMark?.GameObject.SetActive(true);
        if (_actionBtn is not null) _actionBtn.Interactable = false;
        _prize?.GameObject.SetActive(false);
        ActionDone?.Invoke(data);
    }

    /// <summary>
    /// Cancels the timer and unsubscribes from the world's pause event, so no outcome reaches a
    /// destroyed button.
    /// </summary>
    protected override void OnDestroy() => _visit?.Stop();
}
