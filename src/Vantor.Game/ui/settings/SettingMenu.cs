using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.Server;
using Vantor.UI.Settings;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The settings: music and sound switches, and a field for a gift code that the game server checks. Every switch
/// change is raised at once; a code's answer is raised as its earnings or as a warning. Its close button and the
/// back key close it.
/// </summary>
public sealed partial class SettingMenu : KitWindow
{
    public event Action<bool, bool>? SoundSettingsChanged;
    public event Action<string>? ErrorGetPrize;
    public event Action<List<ProductEarning>>? GetPrizeEarnings;
    public event Action? CloseBtnClicked;
    /// <summary>The free-gems button: the hub opens the social menu in the settings' place.</summary>
    public event Action? SocialBtnClicked;

    bool _isMusicOn = true;
    bool _isSfxOn = true;
    bool _checking;

    /// <summary>Checks a code with the game server; unset, the live server client. Its answer comes in a later frame.</summary>
    public Action<string, Action<string>> CheckCode { get; set; } = (code, answer) => ServerDataSender.Instance.GetPrize(code, answer);

    /// <summary>Whether the free-gems button shows at this opening; during a level it does not.</summary>
    public Func<bool>? SocialAvailable { get; set; }

    public bool MusicOn => _isMusicOn;
    public bool SfxOn => _isSfxOn;
    public bool IsChecking => _checking;
    public bool CanSubmit => _getPrizeBtn.Interactable;
    public TextInput CodeField => _prizeCode;

    /// <summary>Takes the audio player's switches and shows them.</summary>
    public void Init(bool isMusicOn, bool isSfxOn)
    {
        Init();
        _isMusicOn = isMusicOn;
        _isSfxOn = isSfxOn;
        ShowSwitches();
    }

    public void SetSoundSetting(bool isMusicOn, bool isSfxOn) => Init(isMusicOn, isSfxOn);

    protected override void OnEnable()
    {
        _closeBtn.Clicked += OnCloseBtnClicked;
        _getPrizeBtn.Clicked += SubmitCode;
        _musicToggle.Changed += OnMusicChanged;
        _soundToggle.Changed += OnSfxChanged;
        _socialBtn.Clicked += OnSocialClicked;
        _socialBtn.GameObject.SetActive(SocialAvailable?.Invoke() ?? true);
        _getPrizeBtn.Interactable = !_checking;
    }

    protected override void OnDisable()
    {
        _closeBtn.Clicked -= OnCloseBtnClicked;
        _getPrizeBtn.Clicked -= SubmitCode;
        _musicToggle.Changed -= OnMusicChanged;
        _soundToggle.Changed -= OnSfxChanged;
        _socialBtn.Clicked -= OnSocialClicked;
    }

    void OnSocialClicked()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        OnCloseBtnClicked();
        SocialBtnClicked?.Invoke();
    }

    void OnMusicChanged(bool on)
    {
        _isMusicOn = on;
        ShowSwitches();
        OnSoundSettingsChanged();
    }

    void OnSfxChanged(bool on)
    {
        _isSfxOn = on;
        ShowSwitches();
        OnSoundSettingsChanged();
    }

    void OnSoundSettingsChanged() => SoundSettingsChanged?.Invoke(_isMusicOn, _isSfxOn);

    void ShowSwitches()
    {
        _musicToggle.IsOn = _isMusicOn;
        _soundToggle.IsOn = _isSfxOn;
        _musicIcon.Sprite = _isMusicOn ? _speakerOn : _speakerOff;
        _soundIcon.Sprite = _isSfxOn ? _speakerOn : _speakerOff;
    }

    /// <summary>Sends the typed code; one check at a time, and the answer is handled even if the window has closed meanwhile.</summary>
    public void SubmitCode()
    {
        if (_checking) return;
        var code = _prizeCode.Value;
        if (!GiftCode.IsSendable(code))
        {
            ErrorGetPrize?.Invoke(SettingTexts.WrongCode);
            CloseIfOpen();
            return;
        }
        _checking = true;
        _getPrizeBtn.Interactable = false;
        CheckCode(code, OnCodeAnswered);
    }

    void OnCodeAnswered(string answer)
    {
        _checking = false;
        _getPrizeBtn.Interactable = true;
        var earnings = ReadEarnings(answer);
        if (earnings is null) ErrorGetPrize?.Invoke(SettingTexts.WrongCode);
        else GetPrizeEarnings?.Invoke(earnings);
        // The player may have closed the window while the server thought: it is not closed (and its close path not run) twice.
        CloseIfOpen();
    }

    /// <summary>The earnings of a valid code's answer; none for the error text, an empty or unreadable reply.</summary>
    public static List<ProductEarning>? ReadEarnings(string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer) || answer.Contains("error", StringComparison.Ordinal)) return null;
        try
        {
            var pack = PlainJson.Read<PrizeResponsePack>(answer);
            if (pack?.Earnings is not { } list) return null;
            var earnings = new List<ProductEarning>(list.Count);
            foreach (var earning in list)
                if (earning is { Amount: > 0 } && Enum.IsDefined(earning.Currency)) earnings.Add(earning);
            return earnings.Count > 0 ? earnings : null;
        }
        catch (Newtonsoft.Json.JsonException) { return null; }
    }

    void CloseIfOpen()
    {
        if (GameObject.ActiveInHierarchy && !IsClosing) OnCloseBtnClicked();
    }

    public void OnCloseBtnClicked()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        _getPrizeBtn.Interactable = !_checking;
        CloseBtnClicked?.Invoke();
        Close();
    }

    public override void OnBackBtnPressed() => OnCloseBtnClicked();
}
