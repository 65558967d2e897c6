using Vantor.Core.Modules.GUI;
using Vantor.Logger;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// Base of every window that offers a rewarded video: it asks for one through <see cref="SeeAdsBtnClicked"/>,
/// and the hub hands the reward back through <see cref="RewardConfirmed"/> once the video was watched to its end.
/// </summary>
public abstract class AdReceiverWindow : KitWindow
{
    /// <summary>The placement this window's videos count under.</summary>
    public EAdZone AdZone;

    public event Action<AdReceiverWindow>? SeeAdsBtnClicked;

    /// <summary>Called from the window's watch-a-video button.</summary>
    protected void InvokeAdsBtnClick()
    {
        EngineLog.Info("watch ad button for " + AdZone);
        SeeAdsBtnClicked?.Invoke(this);
    }

    /// <summary>The video of this window's request was watched to its end: pay the window's reward.</summary>
    public abstract void RewardConfirmed();

    /// <summary>Whether a video can be shown in this window's zone now.</summary>
    public virtual void VideoAvailable(bool isAvailable, int lastMatch3LevelWon) { }
}
