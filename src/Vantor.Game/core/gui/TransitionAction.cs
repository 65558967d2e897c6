namespace Vantor.Core.Modules.GUI;

/// <summary>Whether a transition plays a widget in or out.</summary>
public enum TransitionAction
{
    _open = 0,
    _close = 1,
}
