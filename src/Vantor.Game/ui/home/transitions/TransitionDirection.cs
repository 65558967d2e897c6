namespace Vantor.UI.Home;

/// <summary>Which way a fade goes: in to full, out to nothing.</summary>
public enum TransitionDirection
{
    _in = 0,
    _out = 1,
}
