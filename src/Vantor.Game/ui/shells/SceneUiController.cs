using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The home screen's button bar over the room. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class SceneUiController : AdReceiverWindow
{
    public event Action? DailyRewardBtnPressed;
    public event Action? SettingBtnPressed;
    public event Action? ShopBtnPressed;
    public event Action? ShopOfferBtnPressed;
    public event Action? Mach3BtnPressed;
    public event Action? LevelsBtnPressed;
    public event Action<bool>? LuxuryBtnPressed;
    public event Action? GemBtnPressed;
    public event Action? SocialBtnPressed;
    public event Action<string>? NoInternetConnection;
    public event Action? InstaActionDone;
    public event Action? InstaFailedToOpenApp;
    public event Action? EventSwitchBtnClicked;
    public event Action? EventTimeFinished;
    public event Action<uint>? VideoAdSuccessful;

    bool _isOpen;

    /// <summary>Whether the bar is up.</summary>
    public bool IsOpen => _isOpen;

    public void Open(int lastMatch3Level, int instaAdded)
    {
        _isOpen = true;
        base.Open();
    }

    public override void Close()
    {
        if (!_isOpen) return;
        _isOpen = false;
        base.Close();
    }

    public void ActivateShopOfferButton(bool isActive) { }

    public override void RewardConfirmed() { }
}
