using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>Arrows that bob over the target by their own animation while the step is shown.</summary>
public sealed class AnimatedArrow : HighlightBehavior
{
    public List<GameObject> _ArrowObject = [];

    public override void Show()
    {
        foreach (var arrow in _ArrowObject) arrow.SetActive(true);
    }

    public override void Hide()
    {
        foreach (var arrow in _ArrowObject) arrow.SetActive(false);
    }
}
