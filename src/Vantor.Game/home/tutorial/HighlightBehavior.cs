using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>How a tutorial step points at its target: arrows, a moving hand or a mask around it.</summary>
public abstract class HighlightBehavior : Component
{
    public abstract void Show();
    public abstract void Hide();
}
