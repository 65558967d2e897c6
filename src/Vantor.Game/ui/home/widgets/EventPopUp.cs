using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Challenges;
using Vantor.Timers;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>The challenge pop-up: the challenge room's photo, title and story, how long until it starts or ends, and an enter button.</summary>
public sealed partial class EventPopUp : KitWindow
{
    public const float TickSeconds = 30f;

    public event Action? EnterButtonClicked;

    /// <summary>The title of the room shown; the hub finds the room's record by it.</summary>
    public string? DataTitle { get; private set; }
    public ChallengeEventData? _challenge;
    public bool _timerStarted;
    public PlayerProfileV3? _profile;

    bool _countToStart;
    WorldTimer? _timer;

    public string TimerText => _challengeTimer.Value;
    public string TitleText => _title.Value;

    protected override void OnEnable()
    {
        _enterBtn.Clicked += OnOKBtnClicked;
        if (_closeBtn is not null) _closeBtn.Clicked += OnOKBtnClicked;
    }

    protected override void OnDisable()
    {
        _enterBtn.Clicked -= OnOKBtnClicked;
        if (_closeBtn is not null) _closeBtn.Clicked -= OnOKBtnClicked;
    }

    /// <summary>
    /// Shows the room <paramref name="stageTitle"/> for <paramref name="challenge"/>; a room that is not the
    /// challenge's (by name, ignoring case) is not shown at all.
    /// </summary>
    public void Open(string? stageTitle, string? showTitle, string? description, Sprite? photo, ChallengeEventData challenge, ChallengeState status, PlayerProfileV3? profile)
    {
        Init();
        _profile = profile;
        DataTitle = stageTitle;
        _title.Value = showTitle ?? "";
        WindowKit.KitText.Fit(_title, _title.RectTransform.SizeDelta.X);
        _description.Value = description ?? "";
        _stagePhoto.Sprite = photo;
        _stagePhoto.Enabled = photo is not null;
        if (!string.Equals(stageTitle, challenge.Name, StringComparison.OrdinalIgnoreCase))
        {
            if (GameObject.ActiveSelf) Close();
            return;
        }
        _challenge = challenge;
        _challengeTimerGroup.SetActive(true);
        // Each opening counts toward what this status awaits: a challenge that has begun since the last one no
        // longer counts to its start.
        _timer?.Cancel();
        _timer = null;
        _timerStarted = false;
        if (status is ChallengeState.InProgress or ChallengeState.Announced or ChallengeState.UpComing)
        {
            _timerStarted = true;
            _countToStart = status == ChallengeState.UpComing;
            _timer = World.Timers.Every(TickSeconds, Tick);
            Tick();
        }
        else _challengeTimer.Value = "";
        Open();
    }

    void Tick()
    {
        if (_challenge is null) return;
        var now = GameTime.Now;
        var left = _countToStart
            ? (_challenge.HasValidDates ? _challenge.InitiateDate - now : TimeSpan.Zero)
            : ChallengeEnd.Of(_challenge, _profile, DataTitle) - now;
        _challengeTimer.Value = ChallengeEnd.Text(left, toEnd: !_countToStart);
    }

    void OnOKBtnClicked()
    {
        if (IsClosing || !GameObject.ActiveInHierarchy) return;
        Close();
        EnterButtonClicked?.Invoke();
    }

    public override void OnBackBtnPressed()
    {
        base.OnBackBtnPressed();
        OnOKBtnClicked();
    }
}
