using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>A prize's mark along the decoration progress bar.</summary>
public sealed class PrizeIndicator : Component
{
    public Image? _prizeImage;

    public void Init(Sprite? picture)
    {
        if (_prizeImage is null) return;
        _prizeImage.Sprite = picture;
        _prizeImage.Enabled = picture is not null;
    }
}
