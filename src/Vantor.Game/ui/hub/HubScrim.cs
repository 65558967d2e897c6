using Vantor.Engine;

namespace Vantor.UI;

/// <summary>A soft full-screen shade behind a dialog that also keeps taps from reaching what lies beneath.</summary>
public static class HubScrim
{
    public const byte DefaultAlpha = 90;

    public static Image Add(GameObject parent, byte alpha = DefaultAlpha)
    {
        var image = Ui.Image("scrim", parent, null, new Color(20, 12, 8, alpha));
        image.RectTransform.Stretch();
        image.RaycastTarget = true;
        return image;
    }
}
