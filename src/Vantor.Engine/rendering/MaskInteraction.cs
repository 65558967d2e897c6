namespace Vantor.Engine;

/// <summary>How a world renderer reacts to sprite masks whose order range holds its own order.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
