using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// A close-up marker for a spot's luxury variant: its position and rotation are where the room camera cuts to.
/// Its own camera, if any, is switched off when the room starts.
/// </summary>
public sealed class LuxCamera : Component
{
    public Camera? _thisCam;

    public void DisableCam()
    {
        if (_thisCam is not null) _thisCam.Enabled = false;
    }
}
