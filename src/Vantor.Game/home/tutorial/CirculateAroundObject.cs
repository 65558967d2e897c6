using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>A shade over the screen with a hole around the target, which lets taps through.</summary>
public sealed class CirculateAroundObject : HighlightBehavior
{
    public GameObject? _inverseMask;

    public override void Show() => _inverseMask?.SetActive(true);

    public override void Hide() => _inverseMask?.SetActive(false);
}
